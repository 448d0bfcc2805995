namespace Zomu.Client.Activities;

/// <summary>The battle pass screen's logic: it repaints on the passes' state events only, while it is shown.</summary>
public sealed class UIBattlePassLogic : UIBaseLogic<UIBattlePassPanel>
{
    private readonly MessageObservers _observers;

    public UIBattlePassLogic()
    {
        _observers = new MessageObservers()
            .On(EMessage.UI_WarMakesRefresh, () => panel?.Refresh())
            .On(EMessage.UI_WarMakesRefreshRedPoint, () => panel?.RefreshMark())
            .On(EMessage.UI_Refresh_ScheduleTask, () => panel?.RefreshTaskSchedule())
            .On<int>(EMessage.UI_WarMakesRefreshInfo, id => panel?.RefreshItemInfo(id));
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
