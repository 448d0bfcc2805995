namespace Zomu.Client.Pve;

/// <summary>The branch copy screen's logic: bought tickets, a chosen tab and a new copy state redraw it while shown.</summary>
public sealed class UIStageBranchLogic : UIBaseLogic<UIStageBranchPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnBuyClearCard = _ => UIBagUtil.BuyClearCard();
        var observers = new MessageObservers()
            .On(EMessage.Copy_On_Buy_ClearCard, p.RefreshCardNum)
            .On(EMessage.Copy_Branch_OnSelect, p.RefreshBranch)
            .On(EMessage.Copy_Branch_Refresh, p.Refresh);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
