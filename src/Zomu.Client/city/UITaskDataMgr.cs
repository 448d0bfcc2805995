namespace Zomu.Client.City;

/// <summary>The player's task lists by kind, as the server last sent them; dropped at a forced logout.</summary>
public sealed class UITaskDataMgr : PureSingletonForcible<UITaskDataMgr>
{
    /// <summary>The lists by kind; a kind is absent until its first list arrives.</summary>
    public readonly Dictionary<TaskType, List<UITaskNetVo.TaskVo>> TaskDic = new();

    /// <summary>The novice list without the task that only counts the others; the same objects as in <see cref="TaskDic"/>.</summary>
    public List<UITaskNetVo.TaskVo> NoviceWelfareList = new();

    /// <summary>Login day to true for each day with a claimable novice task, as the last novice check found.</summary>
    public readonly Dictionary<int, bool> RedNovicePoint = new();

    /// <summary>Keeps a kind's new list and tells the screens and badges that read it.</summary>
    public void SetData(TaskType type, List<UITaskNetVo.TaskVo> data)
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

    /// <summary>A claimable achievement.</summary>
    public bool AchievementHavePoint() =>
        TaskDic.TryGetValue(TaskType.Achievement, out var list) && list.Exists(t => t.state == TaskState.Finished);

    /// <summary>A claimable daily task, or a weekly activity box ready to open.</summary>
    public bool EveryDayHavePoint()
    {
        if (!TaskDic.TryGetValue(TaskType.EveryDay, out var list)) return false;
        if (list.Exists(t => t.state == TaskState.Finished)) return true;
        return UIWelfareDataMgr.WeekActivoVo.Exists(w => w.state == 1);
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
