/*
 * Hands equipment rows to an item grid that draws them as cells; without a "Grid" child the grid
 * stays null and the methods here do nothing.
 */
namespace Zomu.Client.Items;

/// <summary>The making catalogue's list: one cell per equipment row under the view's "Grid", from "UI_Equip/PART_New_Equip".</summary>
public sealed class UINewEquipListView : IReleasable
{
    public const string CellPath = "UI_Equip/PART_New_Equip";

    public readonly GameObject view;
    public readonly UIItemGrid<UINewEquipItem>? grid;

    public UINewEquipListView(GameObject view, UIBasePanel parent)
    {
        this.view = view;
        var gridObject = view.FindCom("Grid");
        if (gridObject != null) grid = new UIItemGrid<UINewEquipItem>(gridObject, CellPath, view.GetComponent<UIScrollView>(), parent);
    }

    /// <summary>
    /// Copies the rows into a new untyped list for the grid; UINewEquipItem.UpdateItem checks the
    /// type again.
    /// </summary>
    public void UpdateList(IEnumerable<EquipCfg> rows) => grid?.UpdateList(new List<object?>(rows), true);

    public void RefreshData() => grid?.ForeachItem(c => c.RefreshData());

    public void Dispose() => grid?.Dispose();
}
