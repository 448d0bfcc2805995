namespace Zomu.Client.City;

/// <summary>The hub's task shortcut: the most urgent everyday task and the most urgent achievement.</summary>
public sealed class UIMainShortcutTaskView
{
    public readonly GameObject? go;
    public readonly UiMainCityPanel panel;
    public readonly UIMainShortcutTaskItem everyDayItem;
    public readonly UIMainShortcutTaskItem missionItem;
    public readonly UIGrid? grid;

    public UIMainShortcutTaskView(GameObject? go, UiMainCityPanel panel)
    {
        this.go = go;
        this.panel = panel;
        grid = go.FindThenScript<UIGrid>("Grid3");
        everyDayItem = new UIMainShortcutTaskItem(go.FindCom("Grid3/PART_MainTask1"), this);
        missionItem = new UIMainShortcutTaskItem(go.FindCom("Grid3/PART_MainTask2"), this);
    }

    public void Refresh()
    {
        var data = UITaskDataMgr.instance;
        var daily = Pick(data[TaskType.EveryDay]);
        var mission = Pick(data[TaskType.Achievement]);
        everyDayItem.UpdateItem(daily);
        missionItem.UpdateItem(mission);
        grid?.Reposition();
        go?.SetActive(daily != null || mission != null);
        panel.LimitActivitiesTabel?.Reposition();
    }

    /// <summary>The first claimable task in list order; else, of those not claimed, the one of the smallest weight.</summary>
    public static UITaskRecords.TaskRecord? Pick(List<UITaskRecords.TaskRecord> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var kept = list.FindAll(t => t.state != TaskState.WasGot);
        return kept.Find(t => t.state == TaskState.Finished) ?? kept.OrderBy(t => t.cfg?.weight ?? int.MaxValue).FirstOrDefault();
    }

    public void Dispose()
    {
    }
}
