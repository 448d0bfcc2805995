/*
 * Connects message centre events to the recharge shop panel. The constructor prepares the
 * observers, and InitPanel hands the panel the delegates that start and stop them, along with its
 * close action.
 */
using Zomu.Client.Activities;

namespace Zomu.Client.Shop;

/// <summary>The recharge shop's logic: finished payments, pack lists, tab jumps, badges and the VIP events reach the panel while it is shown.</summary>
public sealed class TopupShopLogic : UIBaseLogic<TopupShopPanel>
{
    private readonly MessageObservers _observers;

    public TopupShopLogic()
    {
        // Each handler looks up panel when its message arrives, so the observers can be built
        // before a panel exists, and a message without one does nothing.
        _observers = new MessageObservers()
            .On(EMessage.Topup_OnFinished, () => panel?.Refresh())
            .On<List<DiscountedPackRecord>>(EMessage.OpenRechargeGiftRefresh, packs => panel?.RefreshGift(packs))
            .On<CustomTabType>(EMessage.RechargeShopChange, tab => panel?.RefreshChange(tab))
            .On<int, bool>(EMessage.CustomTaps_RedPointCheck, (index, boo) => panel?.ChangeTapRedPointState(index, boo))
            .On(EMessage.VIPLevel_Refresh, () => panel?.VipView?.RefreshVipLevel())
            .On(EMessage.VIP_BuyGift_Success, () => panel?.VipView?.UpdateBuyBtn());
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.RechargeShop);
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
