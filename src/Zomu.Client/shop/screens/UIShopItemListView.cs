/*
 * Turns a shop's parallel lists of goods ids and sold flags into cell data and hands them to one
 * item grid. Each update passes a complete new list, and an empty one clears the view. SetIsBuy
 * instead marks one existing cell without rebuilding the list.
 */
namespace Zomu.Client.Shop;

/// <summary>The shop screen's goods list over its scroll view.</summary>
public sealed class UIShopItemListView : IReleasable
{
    public const string CellView = "UI_TopupAndShop/PART_Goods";

    public readonly GameObject? go;
    public readonly UIItemGrid<UIShopItem>? shopGrid;

    public UIShopItemListView(GameObject? go, UIBasePanel panel)
    {
        this.go = go;
        if (go.FindCom("Grid") is { } grid) shopGrid = new UIItemGrid<UIShopItem>(grid, CellView, go!.GetComponent<UIScrollView>(), panel);
    }

    /// <summary>One cell per goods, in list order; cell i stands for goods i.</summary>
    public void UpdateList(List<int> items, List<bool> isSold, bool resetToTop)
    {
        var cells = new List<object?>();
        // A flag list shorter than the goods list leaves the rest unsold: with 3 goods and 2
        // flags, the third cell gets false.
        for (var i = 0; i < items.Count; i++) cells.Add(new UIShopItemData { shopID = items[i], isSold = i < isSold.Count && isSold[i] });
        shopGrid?.UpdateList(cells, resetToTop);
    }

    public void HideAll() => shopGrid?.UpdateList(new List<object?>(), true);

    public void SetIsBuy(int index) => shopGrid?.itemList.Find(c => c.index == index)?.SetIsBuy();

    public void OnShowPanel()
    {
    }

    public void Dispose()
    {
        foreach (var cell in shopGrid?.itemList ?? new List<UIShopItem>()) cell.Dispose();
    }
}
