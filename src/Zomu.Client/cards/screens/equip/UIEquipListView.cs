/*
 * Keeps a growing pool of candidate cells for the equipment change screen. UpdateList adds cells
 * until there is one per piece, hides the surplus, hands the first piece to the parent panel and
 * queues a scroll reset on the frame timer. A click goes through Choose, which replaces that
 * selection. The selection itself lives in the parent panel's OnSelect, so the marks on the cells
 * must be kept in step with it. Dispose has to run when the list is dropped, because the timer may
 * still hold the reset.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The change screen's candidates: one cell per piece, the first selected, scrolled back to the start after each update;
/// a click makes its cell's piece the screen's selection, marked on that cell alone.
/// </summary>
public sealed class UIEquipListView : IReleasable
{
    public const string CellPrefab = "UI_Cards/PART_Equip";

    public readonly UIGrid? grid;
    public GameObject? Equip_Prefab;
    public readonly List<UIEquipItem> itemList = new();
    public readonly UIChangeEquipPanel parentPanel;
    public readonly UIScrollView? scrollView;
    /// <summary>
    /// Kept in a field so that Dispose can remove the very delegate that UpdateList gave the timer.
    /// </summary>
    private readonly Handler _toStart;

    public UIEquipListView(GameObject list, UIChangeEquipPanel parent)
    {
        parentPanel = parent;
        scrollView = list.GetComponent<UIScrollView>();
        grid = list.FindThenScript<UIGrid>("Grid");
        _toStart = () => ScrollViewUtil.ResetPositionToLeft(scrollView);
    }

    public void UpdateList(List<Equipment> pieces)
    {
        // AddCell returning false ends the loop; without that check a prefab that fails to load
        // would spin here forever. Cells are never removed: 5 pieces and then 2 leaves five cells,
        // with the last three hidden.
        while (itemList.Count < pieces.Count && AddCell())
        {
        }
        for (var i = 0; i < itemList.Count; i++)
        {
            var shown = i < pieces.Count;
            itemList[i].go.SetActive(shown);
            if (shown) itemList[i].UpdateData(pieces[i]);
        }
        grid?.Reposition();
        if (pieces.Count == 0)
        {
            parentPanel.OnSelect = null;
        }
        else
        {
            parentPanel.OnSelect = pieces[0];
            // Cells beyond the pieces are skipped, as they are hidden; each gets its mark set anew
            // by the update that shows it again.
            for (var i = 0; i < pieces.Count && i < itemList.Count; i++) itemList[i].SetSelect(i == 0);
        }
        TimerManager.instance.DoFrameOnce(1, _toStart);
    }

    public void SetNotSelect()
    {
        foreach (var item in itemList) item.SetSelect(false);
    }

    public void Dispose()
    {
        TimerManager.instance.RemoveHandler(_toStart);
        foreach (var item in itemList) item.Dispose();
    }

    private bool AddCell()
    {
        // Loaded once and shared by the cells; after a failed load the field stays null, so the
        // next update tries again.
        Equip_Prefab ??= AssetMgr.LoadUIPrefab(CellPrefab);
        if (Equip_Prefab == null || grid == null)
        {
            OutLog.LogError("change equipment: the candidate cell " + CellPrefab + " does not load; no pieces are listed");
            return false;
        }
        var cell = GameObjectUtil.AddChild(grid.gameObject, Equip_Prefab);
        cell.name = "Equip" + itemList.Count.ToString(CultureInfo.InvariantCulture);
        var item = new UIEquipItem(cell);
        // The handler captures the cell, not a piece, so after a later update a click selects the
        // piece the cell holds by then.
        MyEventListener.Get(cell).onClick = _ => Choose(item);
        itemList.Add(item);
        return true;
    }

    private void Choose(UIEquipItem item)
    {
        // A cell without a piece leaves the current selection and its mark as they are.
        if (item.equipment == null) return;
        SetNotSelect();
        parentPanel.OnSelect = item.equipment;
        item.SetSelect(true);
    }
}
