namespace Zomu.Client.Items;

/// <summary>The equipment bag's list: one cell per piece under the view's "Grid", from "UI_Equip/PART_Full_Equip".</summary>
public sealed class UIBaseEquipListView : IReleasable
{
    public const string CellPath = "UI_Equip/PART_Full_Equip";

    public readonly GameObject view;
    public readonly UIItemGrid<UIBaseEquipItem>? grid;

    public UIBaseEquipListView(GameObject view, UIEquipBasePanel parent)
    {
        this.view = view;
        var gridObject = view.FindCom("Grid");
        if (gridObject != null) grid = new UIItemGrid<UIBaseEquipItem>(gridObject, CellPath, view.GetComponent<UIScrollView>(), parent);
    }

    /// <summary>One cell per piece in list order, the view back at its top.</summary>
    public void UpdateList(List<Equipment> list) => grid?.UpdateList(new List<object?>(list), true);

    public void SetAllNotSelect() => grid?.ForeachItem(c => c.SetSelectMark(false));

    /// <summary>The shown cell of the piece with that uid, or none.</summary>
    public UIBaseEquipItem? CellOf(string uid) =>
        grid?.itemList.Find(c => c.gameObject != null && c.gameObject.activeSelf && c.equip?.uid == uid);

    public void Dispose() => grid?.Dispose();
}
