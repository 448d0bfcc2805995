/*
 * Lists the bag's sell-only goods in reusable cells and shows what they fetch together. Each
 * showing reads the goods afresh from UIBagDataMgr, adds cells if there are too few, fills them in
 * order and hides the surplus. The buttons only invoke OnClose and OnGet, which
 * UIShopSellGoodsLogic assigns.
 */
using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>The popup that offers to sell every goods of the bag that exists only to be sold, with their total price.</summary>
public sealed class UIShopSellGoodsPanel : UIBasePanel
{
    public Action? OnClose;
    public Action? OnGet;
    public GameObject? grid;
    public UILabel? TotalMoney;
    public readonly List<UIBagItem> WillSellList = new();

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        grid = gameObject.FindCom("ItemCost/Grid");
        TotalMoney = gameObject.FindThenScript<UILabel>("PriceGolds/Label");
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => OnClose?.Invoke();
        if (gameObject.FindCom("GetBtn") is { } get) MyEventListener.Get(get).onClick = _ => OnGet?.Invoke();
    }

    public override void OnShowPanel()
    {
        var goods = UIBagDataMgr.instance.GetJustSell();
        while (WillSellList.Count < goods.Count && BagItemUtil.GetBagItem(grid) is { } cell) WillSellList.Add(cell);
        // Cells are kept between showings, so 5 cells with 3 goods fill the first three and hide
        // the last two.
        for (var i = 0; i < WillSellList.Count; i++)
        {
            var shown = i < goods.Count;
            WillSellList[i].gameObject?.SetActive(shown);
            if (shown) WillSellList[i].UpdateItem(goods[i]);
        }
        grid?.GetComponent<UIGrid>()?.Reposition();
        // The total covers the goods list, not the cells: 3 at price 10 and 2 at price 5 give 40.
        // Goods without a config row add 0, and the price is widened to long before multiplying so
        // a large stack does not overflow an int.
        if (TotalMoney != null) TotalMoney.text = Total(goods).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What the goods fetch: each row's price times the amount held.</summary>
    public static long Total(IEnumerable<GoodsRecord> goods) => goods.Sum(g => (long)(ItemCfgHelper.instance.GetCfg(g.baseId)?.price ?? 0) * g.goodsNum);

    public override void OnHidePanel()
    {
        foreach (var cell in WillSellList) cell.Dispose();
    }
}
