/*
 * Shows one shop tab at a time, with shopTap as the shared state from which the goods, the
 * currency and the refresh price are looked up. Binding finds the child objects and builds the tab
 * group; showing the panel then selects shopTap through that group, whose callback OnShopTapChange
 * redraws the tab from UIShopDataMgr. A tab whose shop data has not arrived shows an empty list
 * and a price of 0. UIShopLogic supplies OnRefresh and calls back into the panel when shop data
 * changes or a purchase succeeds.
 */
using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>The item shop screen: one shop per tab, its goods, the currency held, the next refresh's price and hour.</summary>
public sealed class UIShopPanel : UIBasePanel
{
    /// <summary>The feature each tab needs; the common tab needs none.</summary>
    public static readonly IReadOnlyList<ModuleType?> TabFeature =
    [
        null, ModuleType.Shop_Arena, ModuleType.Shop_Training, ModuleType.Shop_Guild, ModuleType.Shop_Food,
        ModuleType.Shop_Friend, ModuleType.CuiQu, ModuleType.StudentShop,
    ];

    public const string RefreshCostIcon = "顶-钻石";

    public Action? OnRefresh;
    public UIShopItemListView? itemListView;
    public GameObject? Currency;
    public UISprite? CurrencyIcon;
    public UILabel? currencyNum;
    public UISprite? costIcon;
    public UILabel? costNum;
    public UILabel? RefreshTime;
    public UIGroup? ShopTapGroup;
    public UIShopTab shopTap = UIShopTab.Common;
    public UIScrollView? shopPanelView;
    public GameObject? ViewLeft;
    public GameObject? ViewRight;
    public readonly List<GameObject> tapButtons = new();

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    /// <summary>
    /// Opening data that is missing or is not a tab selects the common tab, so a choice from an
    /// earlier opening does not carry over.
    /// </summary>
    public override void InitData(PanelData? data) => shopTap = data?.data is UIShopTab tap ? tap : UIShopTab.Common;

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Currency = gameObject.FindCom("Animation/Currency");
        CurrencyIcon = gameObject.FindThenScript<UISprite>("Animation/Currency/CurrencyIcon");
        currencyNum = gameObject.FindThenScript<UILabel>("Animation/Currency/Num");
        costIcon = gameObject.FindThenScript<UISprite>("Animation/CostCurrency/CurrencyIcon");
        costNum = gameObject.FindThenScript<UILabel>("Animation/CostCurrency/Num");
        RefreshTime = gameObject.FindThenScript<UILabel>("Animation/NextTime/RefreshTime");
        shopPanelView = gameObject.FindThenScript<UIScrollView>("Animation/Panel");
        ViewLeft = gameObject.FindCom("Animation/BottomGuide/Left");
        ViewRight = gameObject.FindCom("Animation/BottomGuide/Right");
        if (shopPanelView != null) shopPanelView.onDragFinished = ScrollViewFinished;
        itemListView = new UIShopItemListView(gameObject.FindCom("Animation/Panel"), this);
        if (gameObject.FindCom("Animation/CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Shop);
        // OnRefresh is read at the moment of the click, so it may be assigned after binding; while
        // it is null the button does nothing.
        if (gameObject.FindCom("Animation/RefreshBtn") is { } refresh) MyEventListener.Get(refresh).onClick = _ => OnRefresh?.Invoke();
        // The list outlives a single binding, so it is emptied first to keep a second binding from
        // adding the buttons twice.
        tapButtons.Clear();
        if (gameObject.FindCom("Animation/ShopTap") is { } holder)
        {
            for (var i = 0; i < holder.transform.childCount; i++)
            {
                if (holder.FindCom("shopBtn_" + i.ToString(CultureInfo.InvariantCulture)) is not { } button) continue;
                tapButtons.Add(button);
                ShowTab(button, i);
            }
        }
        ShopTapGroup = new UIGroup(tapButtons, OnShopTapChange, CheckShop);
    }

    /// <summary>Tabs 1 to 4 grey while their feature is not open; tabs 5 to 7 are not shown at all until it is.</summary>
    private static void ShowTab(GameObject button, int index)
    {
        // An index past the table or a null entry counts as open without asking the config, which
        // is how tab 0 is handled.
        var open = index >= TabFeature.Count || TabFeature[index] is not { } feature || ModuleOpenCfgHelper.CheackOpenFlag(feature, false) == OpenFlag.Open;
        if (index >= 5 && index < TabFeature.Count) button.SetActive(open);
        if (open) ColorUtil.Colour(button.GetComponent<UIWidget>());
        foreach (var w in button.GetComponentsInChildren<UIWidget>(true)) ColorUtil.SetGray(w, !open);
    }

    /// <summary>A tab whose feature is hidden refuses the click; one locked by level shows its level and still switches.</summary>
    public bool CheckShop(int index)
    {
        shopTap = (UIShopTab)index;
        if (index < 1 || index >= TabFeature.Count || TabFeature[index] is not { } feature) return true;
        return ModuleOpenCfgHelper.CheackOpenFlag(feature, true) != OpenFlag.Close;
    }

    public override void OnShowPanel()
    {
        if (UIBagDataMgr.instance.GetJustSell().Count > 0) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Shop_SellGoods);
        // The tab is selected before the arrows are worked out, because they depend on the scroll
        // view that the tab's goods fill.
        UpdateRefreshTime();
        ShopTapGroup?.Change((int)shopTap);
        ScrollViewFinished();
    }

    public override void OnHidePanel() => itemListView?.Dispose();

    public void OnShopTapChange(int index)
    {
        shopTap = (UIShopTab)index;
        var shop = UIShopUtil.GetShopType(shopTap);
        if (CurrencyIcon != null) CurrencyIcon.spriteName = UIShopUtil.GetIconName(shopTap);
        if (costIcon != null) costIcon.spriteName = RefreshCostIcon;
        RefreshCurMoney();
        // The price drops to 0 first because JustRefreshView writes one only when the shop's data
        // exists; otherwise the previous tab's price would stay on screen.
        if (costNum != null) costNum.text = "0";
        Currency?.SetActive(shopTap != UIShopTab.Common);
        // Without data the list is emptied, so the previous tab's goods do not remain under the
        // new tab.
        if (UIShopDataMgr.instance.ContainsKey(shop)) JustRefreshView(shopTap, true);
        else itemListView?.HideAll();
    }

    /// <summary>The tab's goods and the price of its next refresh.</summary>
    public void JustRefreshView(UIShopTab tap, bool resetToTop)
    {
        if (!UIShopDataMgr.instance.allShopData.TryGetValue(UIShopUtil.GetShopType(tap), out var data)) return;
        // The price row is today's refresh count plus one: after 2 refreshes row 3 is read, and a
        // missing row gives 0.
        if (costNum != null) costNum.text = RefreshPrice(data).ToString(CultureInfo.InvariantCulture);
        itemListView?.UpdateList(data.shopItems, data.itemSold, resetToTop);
    }

    /// <summary>The diamonds the shop's next refresh of the day costs.</summary>
    public static int RefreshPrice(ShopData data) => BuyCountCfgHelper.instance.GetCfg(data.refreshCountToDay + 1)?.refreshShop ?? 0;

    public void RefreshCurMoney()
    {
        // The currency follows shopTap, so shopTap must already hold the new tab when this runs,
        // as it does in OnShopTapChange.
        if (currencyNum != null) currencyNum.text = UIBagDataMgr.instance.GetItemNum((int)UIShopUtil.GetMoneyType(shopTap)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Rebuilds the tab only when it is the one selected.</summary>
    public void SetGroup(UIShopTab tap)
    {
        // Data for another tab needs no redraw here, since OnShopTapChange reads the stored data
        // when that tab is selected.
        if (tap == shopTap) ShopTapGroup?.Change((int)tap);
    }

    public void UpdateRefreshTime()
    {
        if (RefreshTime != null) RefreshTime.text = UIShopDataMgr.instance.nextRefreshTime;
    }

    public void ScrollViewFinished()
    {
        var sv = shopPanelView;
        // With nothing to scroll sideways, neither arrow has a direction to point to.
        if (sv == null || !sv.canMoveHorizontally)
        {
            ViewLeft?.SetActive(false);
            ViewRight?.SetActive(false);
            return;
        }
        // The position runs from 0 at the left end to 1 at the right: at 0 only the right arrow
        // shows, at 0.4 both, at 1 only the left.
        var x = ScrollViewUtil.CurrentPosition(sv).X;
        ViewLeft?.SetActive(x > 0f);
        ViewRight?.SetActive(x < 1f);
    }

    public void SetIsBuy(ShopType type, int index)
    {
        // An index only has meaning within its own shop, so a purchase from a shop on another tab
        // must not mark a cell here.
        if (UIShopUtil.GetShopTap(type) == shopTap) itemListView?.SetIsBuy(index);
    }
}
