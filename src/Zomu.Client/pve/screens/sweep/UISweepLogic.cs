namespace Zomu.Client.Pve;

/// <summary>
/// The sweep screen's logic. The client does not check the tickets before a sweep: the server refuses a shortage,
/// and only a branch stage's spent clears stop the buttons here.
/// </summary>
public sealed class UISweepLogic : UIBaseLogic<UISweepPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnSweepOne = _ => One();
        p.OnSweepTen = _ => ManyOne();
        p.OnSweepItem = _ =>
        {
            if (UIBagUtil.BagCount(UIBagConst.ClearCard) < UISweepPanel.ClearCardOfferBelow) UIBagUtil.BuyClearCard();
        };
        p.OnStaminaItem = _ =>
        {
            if (UIBagUtil.BagCount(UIBagConst.CouponCard) < UISweepPanel.CouponOfferBelow) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BuyAndUsePower);
        };
        var observers = new MessageObservers()
            .On(EMessage.TeamCopy_Coupon_Refresh, p.UpdateInfo)
            .On(EMessage.Level_Refresh, p.UpdateInfo)
            .On(EMessage.Sweep_Finished, p.UpdateInfo);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    public void One() => Sweep(1);

    public void ManyOne()
    {
        if (panel is { } p) Sweep(p.PluralTimes);
    }

    private void Sweep(int times)
    {
        if (panel is not { mData: { } stage } p) return;
        if (p.IsBranch && p.currentClearTime == 0) return;
        UIStageRequest.StageSweep(stage.LevedId, (int)stage.EBattleType, times);
        p.UpdateInfo();
    }
}
