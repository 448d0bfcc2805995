namespace Zomu.Client.City;

/// <summary>The achievement tab: claimable achievements first, then those in progress, then the claimed ones.</summary>
public sealed class UITaskMissionView
{
    public const string CellView = "UI_Mission/PART_Mission";

    public readonly GameObject? go;
    public readonly UIItemGrid<UITaskMissionItem>? taskGrid;

    public UITaskMissionView(GameObject? go, UIBasePanel panel)
    {
        this.go = go;
        if (go.FindCom("Grid") is { } grid) taskGrid = new UIItemGrid<UITaskMissionItem>(grid, CellView, go!.GetComponent<UIScrollView>(), panel);
    }

    public void Show() => go?.SetActive(true);

    public void Hide() => go?.SetActive(false);

    /// <summary>The list again from the task data; the data's own list is put in id order on the way.</summary>
    public void RefreshAll() => taskGrid?.UpdateList(ListUtil.ToObjectList(DisplayOrder(UITaskDataMgr.instance[TaskType.Achievement])), true);

    /// <summary>Sorts the list by id in place, then gives finished, in-progress and claimed tasks in that order.</summary>
    public static List<UITaskRecords.TaskRecord> DisplayOrder(List<UITaskRecords.TaskRecord> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Sort((a, b) => a.taskId.CompareTo(b.taskId));
        return list.Where(t => t.state == TaskState.Finished)
            .Concat(list.Where(t => t.state is not TaskState.Finished and not TaskState.WasGot))
            .Concat(list.Where(t => t.state == TaskState.WasGot))
            .ToList();
    }

    /// <summary>A task that changed: in progress, only its cell redraws; otherwise its place may change, so the list is rebuilt.</summary>
    public void RefreshItem(int taskID)
    {
        var task = UITaskDataMgr.instance[TaskType.Achievement].Find(t => t.taskId == taskID);
        if (task == null) return;
        if (task.state != TaskState.Doing)
        {
            RefreshAll();
            return;
        }
        if (taskGrid == null) return;
        var index = taskGrid.infoList.IndexOf(task);
        if (index >= 0) taskGrid.UpdateItem(task, index);
    }
}
