namespace Zomu.Client.City;

/// <summary>What the task screens share.</summary>
public static class UITaskUtil
{
    /// <summary>The sprite of a task's state mark; a task in progress has none.</summary>
    public static string GetStateIcon(TaskState state) => state switch
    {
        TaskState.Finished => "感叹号",
        TaskState.WasGot => "成就-领取-勾",
        _ => string.Empty,
    };

    /// <summary>The task's goal in words: a rank by its name, a story stage by chapter and section, anything else by its number.</summary>
    public static string Describe(TaskCfg cfg, int targetValue)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        switch (cfg.conditionType)
        {
            case ConditionType.ArenaPosition:
                return Language.text(cfg.condition, DanCfgHelper.instance.GetCfg(targetValue)?.name ?? string.Empty);
            case ConditionType.CrossMainLine:
                var stage = StageMainCfgHelper.instance.GetCfg(targetValue);
                return Language.text(cfg.condition, TextUtil.NumToChinese(stage?.Chapter() ?? 0), TextUtil.NumToChinese(stage?.Section() ?? 0));
            default:
                return Language.text(cfg.condition, targetValue);
        }
    }

    /// <summary>
    /// Takes the player to the feature of a task in progress, when it is open (else its tip says why); a story stage
    /// only once the player may enter it.
    /// </summary>
    public static void GoTo(UITaskRecords.TaskRecord task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.cfg is not { JumpId: not 0 } cfg) return;
        var module = (ModuleType)cfg.JumpId;
        if (ModuleOpenCfgHelper.CheackOpenFlag(module, true) != OpenFlag.Open) return;
        var arg = cfg.Jumpargs == 0 ? -1 : cfg.Jumpargs;
        switch (module)
        {
            case ModuleType.OtherStage:
                if (StageBranchCfgHelper.instance.GetCfg(arg) is not { } branch)
                {
                    OutLog.LogError("跳转关卡失败，关卡ID为:" + arg);
                    return;
                }
                var unlock = StageBranchTypeCfgHelper.instance.GetCfg(branch.evolve)?.unlock ?? int.MaxValue;
                if ((PlayerData.playerVo?.level ?? 0) >= unlock) JumpMapper.Jump(ModuleType.Map_StroyLine, arg, null);
                else UIDialog.JustShowText(Language.text("jump_stage_not_reach"));
                break;
            case ModuleType.MainStage:
                if (StoryProgressMgr.nextPassMainId >= arg) JumpMapper.Jump(ModuleType.Map_PlotLine, arg, null);
                else UIDialog.JustShowText(Language.text("jump_stage_not_reach"));
                break;
            default:
                JumpMapper.Jump(module, arg, null);
                break;
        }
    }
}
