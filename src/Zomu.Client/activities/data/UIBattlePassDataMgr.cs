namespace Zomu.Client.Activities;

/// <summary>The battle passes' state as the server last sent it, with the passes still running and their badge; dropped at a forced logout.</summary>
public sealed class UIBattlePassDataMgr : PureSingletonForcible<UIBattlePassDataMgr>
{
    /// <summary>The last whole state; none until the state's first reply.</summary>
    public UIBattlePassRecords.BattlePassInfoRecord? info;

    /// <summary>Pass types with a step not yet claimed; empty until the state comes, so every pass is closed until then.</summary>
    public List<int> typeOpen = new();

    /// <summary>Some open pass has a step the player may claim now.</summary>
    public bool IsBattlePassRedPoint;

    /// <summary>The pass types with such a step.</summary>
    public List<int> BattlePassTypeRedPoint = new();

    public void SetBattlePassInfo(UIBattlePassRecords.BattlePassInfoRecord vo)
    {
        info = vo;
        SetOpen();
        RedBattlePassPoint();
        MessageCenter.PostMessage(EMessage.UI_WarMakesRefresh);
    }

    /// <summary>The passes still running: those of the table with a step in the state that is not claimed.</summary>
    public void SetOpen()
    {
        typeOpen = new List<int>();
        var running = new HashSet<int>();
        foreach (var task in info?.taskList ?? [])
        {
            if (task.state != 2 && Row(task) is { } row) running.Add(row.type);
        }
        foreach (var pass in BattlePassCfgHelper.instance.GetAllCfg())
        {
            if (running.Contains(pass.type) && !typeOpen.Contains(pass.type)) typeOpen.Add(pass.type);
        }
    }

    /// <summary>
    /// The badge: a claimable step of an open pass, on the free track or on the paid track of a pass bought. It is
    /// also worked out again when the login days change, since the open passes follow them.
    /// </summary>
    public void RedBattlePassPoint()
    {
        IsBattlePassRedPoint = false;
        BattlePassTypeRedPoint = new List<int>();
        var open = BattlePassCfgHelper.instance.GetOpenAllCfg();
        if (info != null)
        {
            foreach (var task in info.taskList)
            {
                if (task.state != 1 || Row(task) is not { } row) continue;
                if (row.isCharge == BattlePassTaskCfg.Paid && !info.buyList.Contains(row.type)) continue;
                if (!open.Exists(p => p.type == row.type)) continue;
                if (!BattlePassTypeRedPoint.Contains(row.type)) BattlePassTypeRedPoint.Add(row.type);
                IsBattlePassRedPoint = true;
            }
        }
        MessageCenter.PostMessage(EMessage.UI_WarMakesRefreshRedPoint);
    }

    /// <summary>One step's new state; a step the state does not hold yet is added.</summary>
    public void RefreshBattlePassInfo(UIBattlePassRecords.TaskState taskState)
    {
        if (info == null)
        {
            // kept, so the step is not lost when the whole state comes later and agrees
            OutLog.Log("battle pass step " + taskState.id + " pushed before the pass state; it starts the state");
            info = new UIBattlePassRecords.BattlePassInfoRecord();
        }
        var task = info.taskList.Find(t => t.id == taskState.id);
        if (task != null) task.state = taskState.state;
        else info.taskList.Add(taskState);
        SetOpen();
        RedBattlePassPoint();
        MessageCenter.PostMessage(EMessage.UI_WarMakesRefreshInfo, taskState.id);
    }

    /// <summary>The passes' progress anew; the steps' states stay as they are.</summary>
    public void RefreshTaskSchedule(List<UIBattlePassRecords.TaskValue> list)
    {
        info ??= new UIBattlePassRecords.BattlePassInfoRecord();
        info.planList = list;
        MessageCenter.PostMessage(EMessage.UI_Refresh_ScheduleTask);
    }

    /// <summary>
    /// A wallet purchase went through: when it bought a pass's paid track, the whole state is asked for again. Only
    /// the whole state carries the passes bought; the step pushes carry one step's state and the progress push only
    /// its values, so without this ask the paid track would stay locked and its buy button offered until the next
    /// start, and the paid steps would light no red dot.
    /// </summary>
    public static void AfterPurchase(int orderId)
    {
        if (orderId != 0 && BattlePassCfgHelper.instance.GetAllCfg().Any(p => p.orderId == orderId)) UIBattlePassRequest.GetBattlePassInfo();
    }

    /// <summary>The step's row; a step the table lacks is logged and left out, since the table must hold every step the server sends.</summary>
    private static BattlePassTaskCfg? Row(UIBattlePassRecords.TaskState task)
    {
        var row = task.cfg;
        if (row == null) OutLog.LogError("battle pass step " + task.id + " has no row in BattlePassTaskCfg; left out", Environment.StackTrace);
        return row;
    }
}
