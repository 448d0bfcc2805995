/*
 * Connects task messages to the task panel: a changed achievement refreshes by its id, a changed
 * everyday task updates in its own view, and a newly loaded achievement list or a claimed everyday
 * reward selects and rebuilds the whole tab.
 */
namespace Zomu.Client.City;

/// <summary>The task screen's logic: it redraws the screen as the task data changes while it is shown.</summary>
public sealed class UITaskMissionLogic : UIBaseLogic<UITaskMissionPanel>
{
    private readonly MessageObservers _observers;

    public UITaskMissionLogic()
    {
        // Each handler looks up panel when its message arrives, so the list can be built before a
        // panel exists, and a message without one does nothing.
        _observers = new MessageObservers()
            .On<int>(EMessage.Achievement_GetReward, id => panel?.RefreshItem(id))
            .On<int>(EMessage.Achievement_IsFinished, id => panel?.RefreshItem(id))
            .On<int>(EMessage.Achievement_ValueChange, id => panel?.RefreshItem(id))
            .On(EMessage.Achievement_GetInfo, () => panel?.RefreshTaskAll((int)TaskTab.Achievement))
            .On<int>(EMessage.EveryDay_IsFinished, id => panel?.OnGetEveryDayReward(id))
            .On<int>(EMessage.EveryDay_ValueChange, id => panel?.OnGetEveryDayReward(id))
            .On<int>(EMessage.EveryDay_GetReward, _ => panel?.RefreshTaskAll((int)TaskTab.everyDay))
            .On<bool>(EMessage.RedPoint_Achievement, _ => panel?.SetRedPoint());
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        // The subscription is only handed over here. Messages are followed from the time
        // AddObserver is called until RemoveObserver is.
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
