namespace Zomu.Client.City;

/// <summary>One row of the hub's task shortcut: a task's name, goal and progress, its go button or its claim button.</summary>
public sealed class UIMainShortcutTaskItem
{
    public readonly GameObject? go;
    public readonly UILabel? TaskName;
    public readonly UILabel? TaskVule;
    public readonly UILabel? TaskDis;
    public readonly GameObject? jumpBtn;
    public readonly GameObject? GetBtn;
    public UITaskRecords.TaskRecord? taskVo;

    public UIMainShortcutTaskItem(GameObject? go, UIMainShortcutTaskView owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.go = go;
        TaskName = go.FindThenScript<UILabel>("TaskName");
        TaskVule = go.FindThenScript<UILabel>("TaskVule");
        TaskDis = go.FindThenScript<UILabel>("TaskTips");
        jumpBtn = go.FindCom("Normal");
        GetBtn = go.FindCom("Complete");
        if (go != null) MyEventListener.Get(go).onClick = _ => OnClick();
    }

    /// <summary>Shows a task, or hides the row when there is none.</summary>
    public void UpdateItem(UITaskRecords.TaskRecord? task)
    {
        if (task == null)
        {
            go?.SetActive(false);
            return;
        }
        go?.SetActive(true);
        taskVo = task;
        var cfg = task.cfg;
        if (TaskDis != null) TaskDis.text = cfg == null ? string.Empty : UITaskUtil.Describe(cfg, task.targetValue);
        if (TaskVule != null) TaskVule.text = TextUtil.GetProgressText(task.currValue, task.targetValue, false);
        if (TaskName != null) TaskName.text = cfg?.Name ?? string.Empty;
        GetBtn?.SetActive(task.state == TaskState.Finished);
        jumpBtn?.SetActive(task.state == TaskState.Doing && cfg is { JumpId: not 0 });
    }

    public void Dispose()
    {
    }

    /// <summary>A claimable task is claimed; one in progress goes to its feature when that is open.</summary>
    public void OnClick()
    {
        if (taskVo == null || taskVo.state == TaskState.WasGot) return;
        if (taskVo.state == TaskState.Finished)
        {
            UITaskRequest.GetTaskReward(taskVo.taskId);
            return;
        }
        UITaskUtil.GoTo(taskVo);
    }
}
