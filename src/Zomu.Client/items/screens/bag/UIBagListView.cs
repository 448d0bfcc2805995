using System.Numerics;

namespace Zomu.Client.Items;

/// <summary>The bag's scrolling grid of item cells: bag entries on a tab, or every recipe of the synthesis list.</summary>
public sealed class UIBagListView : UIBagBaseView
{
    public BagItemOptions? options;
    public UILoopGrid<UIBagItem>? bagGrid;
    private readonly Handler _selectFirst;

    public UIBagListView(UIBagPanel parent, GameObject go)
        : base(parent, go)
    {
        _selectFirst = SelectFirst;
    }

    public override void OnBindPanelElements()
    {
        var grid = go.FindCom("Grid");
        var scroll = go.GetComponent<UIScrollView>();
        if (grid == null || scroll == null)
        {
            OutLog.LogError("the bag's list has no grid or scroll view; it shows nothing", Environment.StackTrace);
            return;
        }
        // the right side shows what a cell holds, so a press selects rather than opening the details popup
        options = new BagItemOptions(OnItemClick, 1f, true, true, true, parentPanel, false, Vector2.Zero);
        bagGrid = new UILoopGrid<UIBagItem>(grid, BagItemUtil.ItemView, scroll, parentPanel);
        bagGrid.SetInitArgs([options]);
    }

    /// <summary>Bag entries; with <paramref name="boo"/> back to the top and, a frame later, the first one selected.</summary>
    public void UpdateList(List<GoodsRecord> mGoodsList, bool boo)
    {
        ArgumentNullException.ThrowIfNull(mGoodsList);
        Fill(mGoodsList.ConvertAll(g => (object?)new UIBagItemData(g)), boo);
    }

    /// <summary>Recipes, makeable or not; <paramref name="tipsNum"/> is not used.</summary>
    public void UpdateList(List<ItemCfg> mGoodsList, int tipsNum, bool boo)
    {
        ArgumentNullException.ThrowIfNull(mGoodsList);
        Fill(mGoodsList.ConvertAll(r => (object?)new UIBagItemData(r, false, false)), boo);
    }

    /// <summary>No cell is selected and the screen forgets what it remembered.</summary>
    public void SetAllNotSelect()
    {
        bagGrid?.ForeachItem(c => c.SetSelected(false));
        parentPanel.Onselect = null;
        parentPanel.OnSelectCfg = null;
    }

    /// <summary>Hides the list and lets go of the cells' icons; the grid stays for the next opening.</summary>
    public override void Dispose()
    {
        TimerManager.instance.RemoveHandler(_selectFirst);
        bagGrid?.Dispose();
        base.Dispose();
    }

    private void Fill(List<object?> data, bool boo)
    {
        if (bagGrid == null) return;
        bagGrid.UpdateList(data, boo);
        if (boo && data.Count > 0) TimerManager.instance.DoFrameOnce(1, _selectFirst, true);
    }

    private void SelectFirst()
    {
        if (bagGrid != null && bagGrid.itemDic.TryGetValue(0, out var first)) OnItemClick(first);
    }

    private void OnItemClick(UIBagItem cell)
    {
        bagGrid?.ForeachItem(c => c.SetSelected(false));
        cell.SetSelected(true);
    }
}
