namespace Zomu.Client.UI;

/// <summary>
/// The gold exchange's logic: nothing is offered at or past the day's limit; one purchase, or every purchase left at
/// the current price after a confirmation of the total, once the diamonds cover it.
/// </summary>
public sealed class UIBuyCoinLogic : UIBaseLogic<UIBuyCoinPanel>
{
    private readonly Handler<List<UIShopRecords.GoldPurchaseRecord>> _onBuyGold;
    private readonly Handler _onRefresh;

    public UIBuyCoinLogic()
    {
        _onBuyGold = records => panel?.OnBuyGold(records);
        _onRefresh = () => panel?.RefreshNumbers();
    }

    public override void InitPanel()
    {
        if (panel == null) return;
        panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.BuyCoin);
        panel.OnBuyOne = _ => BuyOne();
        panel.OnBuyMany = _ => BuyMany();
        panel.OnVip = _ =>
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.BuyCoin);
            JumpMapper.Jump(ModuleType.Shop_VIP, 1, null);
        };
        panel.AddObserver = () =>
        {
            MessageCenter.AddMessage(EMessage.BuyGold, _onBuyGold);
            MessageCenter.AddMessage(EMessage.BuyGold_Refresh, _onRefresh);
        };
        panel.RemoveObserver = () =>
        {
            MessageCenter.RemoveMessage(EMessage.BuyGold, _onBuyGold);
            MessageCenter.RemoveMessage(EMessage.BuyGold_Refresh, _onRefresh);
        };
    }

    public static void BuyOne()
    {
        if (UIBuyCoinUtil.LimitReached) return;
        if (UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, UIBuyCoinUtil.BuyCost())) UIShopRequest.BuyCoin(1);
    }

    /// <summary>How many purchases "buy many" makes: those left at the current price, no more than are left today.</summary>
    public static int ManyCount()
    {
        var count = UIBuyCoinUtil.BuyCount;
        return Math.Max(0, Math.Min(BuyCountCfgHelper.instance.BuyGoldToNextCount(count), UIBuyCoinUtil.Limit - count));
    }

    public static void BuyMany()
    {
        if (UIBuyCoinUtil.LimitReached) return;
        var k = ManyCount();
        var total = (int)Math.Min(int.MaxValue, (long)k * UIBuyCoinUtil.BuyCost());
        if (k <= 0 || !UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, total)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_shop_buyManyTips", total, k), () => UIShopRequest.BuyCoin(k), null);
    }
}
