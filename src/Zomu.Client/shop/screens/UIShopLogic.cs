namespace Zomu.Client.Shop;

/// <summary>The item shop screen's logic: the paid refresh, and the screen redrawn as the shops' data changes.</summary>
public sealed class UIShopLogic : UIBaseLogic<UIShopPanel>
{
    private readonly MessageObservers _observers;

    public UIShopLogic()
    {
        _observers = new MessageObservers()
            .On<ShopType>(EMessage.Shop_Refresh_Data, OnRefreshData)
            .On<ShopType, int>(EMessage.Shop_BuyItem_Success, OnBuyItemSuccess);
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
        p.OnRefresh = Refresh;
    }

    public void OnRefreshData(ShopType type)
    {
        panel?.SetGroup(UIShopUtil.GetShopTap(type));
        panel?.UpdateRefreshTime();
    }

    /// <summary>The goods' tab rebuilds when shown, keeping its scroll; the currency held follows in any case.</summary>
    public void OnBuyItemSuccess(ShopType type, int index)
    {
        if (panel is not { } p) return;
        if (UIShopUtil.GetShopTap(type) == p.shopTap) p.JustRefreshView(p.shopTap, false);
        p.RefreshCurMoney();
    }

    /// <summary>Asks before paying; nothing happens until the tab's goods have arrived.</summary>
    private void Refresh()
    {
        if (panel is not { } p) return;
        var shop = UIShopUtil.GetShopType(p.shopTap);
        if (!UIShopDataMgr.instance.allShopData.TryGetValue(shop, out var data)) return;
        var price = UIShopPanel.RefreshPrice(data);
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(UIShopUtil.GetRefreshTips(price, ItemCfgHelper.instance.GetItemName((int)MoneyType.Diamonds)), "ui_Confirm", "ui_Cancel", () => UIShopRequest.RefreshShop(shop), null, 0, false);
    }
}
