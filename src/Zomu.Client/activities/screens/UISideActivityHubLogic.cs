namespace Zomu.Client.Activities;

/// <summary>
/// The side-activity hub's logic. Mining asks for the field and the escort for its state, whose replies open their
/// screens; the workshop's reply opens its screen because the tile asked for it.
/// </summary>
public sealed class UISideActivityHubLogic : UIBaseLogic<UISideActivityHubPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnMining = _ => UIMiningRequest.GetMiningInfo();
        p.OnHusong = _ => UIEscortRequest.GetEscortInfo();
        p.OnWorkshop = _ => OnWorkshop();
        p.OnAssociation = _ => ActivityCopy(ActivityStageType.OfferReward);
        p.OnRune = _ => ActivityCopy(ActivityStageType.Institute);
        p.OnTrain = _ => ActivityCopy(ActivityStageType.Train);
        p.OnAwaken = _ => ActivityCopy(ActivityStageType.Awaken);
        var observers = new MessageObservers()
            .On(EMessage.EscortInfo_Get, OpenView)
            .On<bool>(EMessage.RedPoint_Mining, p.SetMiningMark)
            .On<bool>(EMessage.RedPoint_Escort, p.SetHusongMark)
            .On<bool>(EMessage.RedPoint_WorkShop, p.SetWorkshopMark)
            .On(EMessage.Level_Refresh, p.SetAllLock);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    public static void OnWorkshop()
    {
        UIWorkShopDataMgr.boo = true;
        UIWorkShopRequest.GetMyWorkShop();
    }

    public static void OpenView() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Escort);

    private static void ActivityCopy(ActivityStageType type)
    {
        UIActivityStageRequest.GetStageInfo();
        OpenViewMgr.instance.AddView(EPanelID.CopyActivity, new PanelData(type));
    }
}
