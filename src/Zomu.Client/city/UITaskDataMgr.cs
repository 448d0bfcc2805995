namespace Zomu.Client.City;

/// <summary>The player's task lists by kind, as the server last sent them; dropped at a forced logout.</summary>
public sealed class UITaskDataMgr : PureSingletonForcible<UITaskDataMgr>
{
    /// <summary>The lists by kind; a kind is absent until its first list arrives.</summary>
    public readonly Dictionary<TaskType, List<UITaskRecords.TaskRecord>> TaskDic = new();

    /// <summary>The novice list without the task that only counts the others; the same objects as in <see cref="TaskDic"/>.</summary>
    public List<UITaskRecords.TaskRecord> NoviceWelfareList = new();

    /// <summary>Login day to true for each day with a claimable novice task, as the last novice check found.</summary>
    public readonly Dictionary<int, bool> RedNovicePoint = new();

    /// <summary>Keeps a kind's new list and tells the screens and badges that read it.</summary>
    public void SetData(TaskType type, List<UITaskRecords.TaskRecord> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        TaskDic[type] = data;
        switch (type)
        {
            case TaskType.EveryDay:
                data.RemoveAll(t => t.state == TaskState.WasGot);
                MessageCenter.PostMessage(EMessage.EveryDay_GetInfo);
                MessageCenter.PostMessage(EMessage.RedPoint_EveryDay_Check);
                MessageCenter.PostMessage(EMessage.Refresh_MainCityTask);
                break;
            case TaskType.Achievement:
                MessageCenter.PostMessage(EMessage.Achievement_GetInfo);
                MessageCenter.PostMessage(EMessage.RedPoint_Achievement_Check);
                MessageCenter.PostMessage(EMessage.Refresh_MainCityTask);
                break;
            case TaskType.NoviceWelfare:
                NoviceWelfareList = data.FindAll(t => t.cfg?.conditionType != ConditionType.FinishedNovice);
                MessageCenter.PostMessage(EMessage.Welfare_GetNoviceInfo);
                MessageCenter.PostMessage(EMessage.RedPoint_Novice_Check);
                break;
        }
    }

    /// <summary>
    /// The list of a type. A type whose list has not arrived reads as an empty list (logged) rather than failing the
    /// screen that asked before the start-up data was in.
    /// </summary>
    public List<UITaskRecords.TaskRecord> this[TaskType type]
    {
        get
        {
            if (TaskDic.TryGetValue(type, out var list)) return list;
            OutLog.LogWarning("task list " + (int)type + " asked for before it arrived; read as empty");
            return new List<UITaskRecords.TaskRecord>();
        }
    }

    /// <summary>A new list of the novice tasks of one login day, in list order.</summary>
    public List<UITaskRecords.TaskRecord> GetNoviceList(int day) => NoviceWelfareList.FindAll(t => t.day == day);

    /// <summary>After a successful claim: the task leaves its list or is marked claimed, as its type wants.</summary>
    public void SetTaskIsGot(int taskID)
    {
        var cfg = TaskCfgHelper.instance.GetCfg(taskID);
        if (cfg == null)
        {
            OutLog.LogWarning("claimed task " + taskID + " has no task row; ignored");
            return;
        }
        switch (cfg.type)
        {
            case TaskType.EveryDay:
                if (TaskDic.TryGetValue(TaskType.EveryDay, out var daily)) daily.RemoveAll(t => t.taskId == taskID);
                MessageCenter.PostMessage(EMessage.EveryDay_GetReward, taskID);
                MessageCenter.PostMessage(EMessage.RedPoint_EveryDay_Check);
                MessageCenter.PostMessage(EMessage.Refresh_MainCityTask);
                break;
            case TaskType.Achievement:
                var list = TaskDic.GetValueOrDefault(TaskType.Achievement);
                var follower = TaskCfgHelper.instance.GetAllCfg().FirstOrDefault(r => r.preTaskId == taskID);
                if (follower != null)
                {
                    list?.RemoveAll(t => t.taskId == taskID);
                    UITaskRequest.GetTaskList(TaskType.Achievement, false);
                }
                else if (Find(list, taskID) is { } done)
                {
                    done.state = TaskState.WasGot;
                }
                MessageCenter.PostMessage(EMessage.Achievement_GetReward, taskID);
                MessageCenter.PostMessage(EMessage.RedPoint_Achievement_Check);
                MessageCenter.PostMessage(EMessage.Refresh_MainCityTask);
                break;
            case TaskType.NoviceWelfare:
                if (Find(TaskDic.GetValueOrDefault(TaskType.NoviceWelfare), taskID) is { } novice) novice.state = TaskState.WasGot;
                MessageCenter.PostMessage(EMessage.Welfare_Novice_GetReward, taskID);
                MessageCenter.PostMessage(EMessage.RedPoint_Novice_Check);
                break;
        }
    }

    /// <summary>The server reports a task done and claimable.</summary>
    public void SetTaskIsFinished(int taskID)
    {
        if (TaskCfgHelper.instance.GetCfg(taskID) is not { } cfg || !TaskDic.TryGetValue(cfg.type, out var list)) return;
        if (Find(list, taskID) is not { } task)
        {
            OutLog.LogWarning("curTaskID can't find task.task ID  in server = " + taskID);
            return;
        }
        task.state = TaskState.Finished;
        switch (cfg.type)
        {
            case TaskType.EveryDay:
                MessageCenter.PostMessage(EMessage.EveryDay_IsFinished, taskID);
                MessageCenter.PostMessage(EMessage.RedPoint_EveryDay_Check);
                MessageCenter.PostMessage(EMessage.Refresh_MainCityTask);
                break;
            case TaskType.Achievement:
                UIGuideDataMgr.instance.CheckGuide(taskID);
                MessageCenter.PostMessage(EMessage.Achievement_IsFinished, taskID);
                MessageCenter.PostMessage(EMessage.RedPoint_Achievement_Check);
                MessageCenter.PostMessage(EMessage.Refresh_MainCityTask);
                break;
            case TaskType.NoviceWelfare:
                MessageCenter.PostMessage(EMessage.Welfare_Novice_IsFinished, taskID);
                MessageCenter.PostMessage(EMessage.RedPoint_Novice_Check);
                break;
        }
    }

    /// <summary>The server reports a task's progress; only a finish push changes its state.</summary>
    public void SetTaskValue(int taskID, int value)
    {
        if (TaskCfgHelper.instance.GetCfg(taskID) is not { } cfg)
        {
            OutLog.LogWarning("curTaskID can't find task. when task id = " + taskID);
            return;
        }
        if (!TaskDic.TryGetValue(cfg.type, out var list)) return;
        if (Find(list, taskID) is not { } task)
        {
            OutLog.LogWarning("curTaskID can't find task. when task id in server = " + taskID);
            return;
        }
        task.currValue = value;
        switch (cfg.type)
        {
            case TaskType.EveryDay:
                MessageCenter.PostMessage(EMessage.EveryDay_ValueChange, taskID);
                MessageCenter.PostMessage(EMessage.Refresh_MainCityTask);
                break;
            case TaskType.Achievement:
                MessageCenter.PostMessage(EMessage.Achievement_ValueChange, taskID);
                MessageCenter.PostMessage(EMessage.Refresh_MainCityTask);
                break;
            case TaskType.NoviceWelfare:
                MessageCenter.PostMessage(EMessage.Welfare_Novice_ValueChange, taskID);
                break;
        }
    }

    private static UITaskRecords.TaskRecord? Find(List<UITaskRecords.TaskRecord>? list, int taskID) => list?.Find(t => t.taskId == taskID);

    /// <summary>A claimable achievement.</summary>
    public bool AchievementHavePoint() =>
        TaskDic.TryGetValue(TaskType.Achievement, out var list) && list.Exists(t => t.state == TaskState.Finished);

    /// <summary>A claimable daily task, or a weekly activity box ready to open.</summary>
    public bool EveryDayHavePoint()
    {
        if (!TaskDic.TryGetValue(TaskType.EveryDay, out var list)) return false;
        if (list.Exists(t => t.state == TaskState.Finished)) return true;
        return UIWelfareDataMgr.WeekActivityVo.Exists(w => w.state == 1);
    }

    /// <summary>A claimable novice task of a day the player has reached; notes each such day.</summary>
    public bool NoviceHavePoint()
    {
        RedNovicePoint.Clear();
        if (!TaskDic.ContainsKey(TaskType.NoviceWelfare)) return false;
        var days = PlayerData.playerVo?.cumulativeLoginDays ?? 0;
        var found = false;
        foreach (var task in NoviceWelfareList)
        {
            if (task.day > days || task.state != TaskState.Finished) continue;
            RedNovicePoint[task.day] = true;
            found = true;
        }
        return found;
    }
}
