namespace Zomu.Client.City;

/// <summary>The task screen's logic: it redraws the screen as the task data changes while it is shown.</summary>
public sealed class UITaskMissionLogic : UIBaseLogic<UITaskMissionPanel>
{
    private readonly List<(EMessage id, Delegate handler)> _observers;

    public UITaskMissionLogic()
    {
        _observers =
        [
            (EMessage.Achievement_GetReward, (Handler<int>)(id => panel?.RefreshItem(id))),
            (EMessage.Achievement_IsFinished, (Handler<int>)(id => panel?.RefreshItem(id))),
            (EMessage.Achievement_ValueChange, (Handler<int>)(id => panel?.RefreshItem(id))),
            (EMessage.Achievement_GetInfo, (Handler)(() => panel?.RefreshTaskAll((int)TaskMission.Achievement))),
            (EMessage.EveryDay_IsFinished, (Handler<int>)(id => panel?.OnGetEveryDayReward(id))),
            (EMessage.EveryDay_ValueChange, (Handler<int>)(id => panel?.OnGetEveryDayReward(id))),
            (EMessage.EveryDay_GetReward, (Handler<int>)(_ => panel?.RefreshTaskAll((int)TaskMission.everyDay))),
            (EMessage.RedPoint_Achievement, (Handler<bool>)(_ => panel?.SetRedPoint())),
        ];
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = () => _observers.ForEach(o => MessageCenter.Add(o.id, o.handler));
        p.RemoveObserver = () => _observers.ForEach(o => MessageCenter.Remove(o.id, o.handler));
    }
}
