using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The actions of the plot steps, one per step type, on the battle scene. Each writes its step to the plot log
/// first and never changes the step. A step naming an actor that is not on the map does nothing; a waiting action
/// then runs its continuation at once. An argument that cannot be read throws, and the interpreter logs it.
/// </summary>
public static class PlotStepActions
{
    /// <summary>The frames between an HP change to 0 and the death it brings.</summary>
    public const int DeathFrames = 40;

    /// <summary>How long a teleported actor stays out of view, on the scaled clock.</summary>
    public const int TeleportGap = 500;

    /// <summary>
    /// The action of a step that takes no continuation; false for a number that names no such step (the waiting
    /// types are not run here).
    /// </summary>
    public static bool Run(PlotCfgStep step)
    {
        switch (step.plotType)
        {
            case EPlotType.创建机甲: Summon(step); return true;
            case EPlotType.删除机甲: Remove(step); return true;
            case EPlotType.隐藏机甲: HideActor(step); return true;
            case EPlotType.显示机甲: ShowActor(step); return true;
            case EPlotType.改变方向: ChangeDirection(step); return true;
            case EPlotType.播放动作: Action(step); return true;
            case EPlotType.播放特效: PlayFX(step); return true;
            case EPlotType.播放声音: PlaySound(step); return true;
            case EPlotType.播放背景音乐: MapChangeBGS(step); return true;
            case EPlotType.屏幕震动: Shapk(step); return true;
            case EPlotType.删除特效: RemoveFX(step); return true;
            case EPlotType.相机聚焦: MapSelectTarget(step); return true;
            case EPlotType.传送机甲: Teleport(step); return true;
            case EPlotType.添加Buff: AddBuff(step); return true;
            case EPlotType.移除Buff: RemoveBuff(step); return true;
            case EPlotType.改变基础数值: ChangeBaseValue(step); return true;
            case EPlotType.完全恢复: Recover(step); return true;
            case EPlotType.设置自动战斗: SetAuto(step); return true;
            case EPlotType.改变天气特效: ChangeWeatherEffect(step); return true;
            case EPlotType.恢复原天气特效: ResetWeatherEffect(step); return true;
            default: return false;
        }
    }

    public static void Summon(PlotCfgStep step)
    {
        Log("summon", step);
        var record = BattleCardRecord.CreateBattleCardVo(BattleActorUtil.npcCardId, step.modelId, step.x, step.y, step.d, step.modelAlias);
        var actor = BattleActorUtil.CreateActor(record, true, step.CardItem);
        if (step.CardItem is { } chara) BattleMap.timeMgr?.DoFrameOnce(1, () => actor.SetTexture(chara));
        new BattleSummonActor().Summon(actor, null, step.cameraFocus, 500);
    }

    public static void Remove(PlotCfgStep step)
    {
        Log("remove", step);
        var actors = BattleActorMgr.instance;
        foreach (var alias in Aliases(step.modelAlias))
        {
            if (actors.GetAliasByTarget(alias) is { } actor)
            {
                if (step.cameraFocus) Focus(actor);
                BattleActorUtil.RemoveActor(actor);
            }
            else if (actors.GetAliasByHideTarget(alias) is { } hidden)
            {
                BattleActorUtil.RemoveHideActor(hidden);
            }
        }
    }

    public static void HideActor(PlotCfgStep step)
    {
        Log("hide", step);
        foreach (var alias in Aliases(step.modelAlias))
        {
            if (BattleActorMgr.instance.GetAliasToHideTarget(alias) is not { } actor) continue;
            if (step.cameraFocus) Focus(actor);
            BattleActorUtil.ShowHideActor(actor, false);
        }
    }

    public static void ShowActor(PlotCfgStep step)
    {
        Log("show", step);
        foreach (var alias in Aliases(step.modelAlias))
        {
            if (BattleActorMgr.instance.GetAliasToShowTarget(alias) is not { } actor) continue;
            BattleActorUtil.ShowHideActor(actor, true);
            if (step.cameraFocus) Focus(actor);
        }
    }

    public static void Move(PlotCfgStep step, Handler finish)
    {
        Log("move", step);
        if (Living(step.modelAlias) is not { actorInfo: { } info } actor)
        {
            finish();
            return;
        }
        BattleDataMgr.SetActivityActor(info, step.cameraFocus);
        actor.actorMove.MoveAction(step.vector2(), finish, false);
    }

    public static void ChangeDirection(PlotCfgStep step)
    {
        Log("turn", step);
        if (Living(step.modelAlias) is not { actorInfo: { } info } actor) return;
        info.battleCardVo.d = step.d;
        actor.SetPositionChanged();
    }

    public static void Action(PlotCfgStep step)
    {
        Log("animation", step);
        if (Living(step.modelAlias) is not { actorInfo: { } info } actor) return;
        BattleDataMgr.SetActivityActor(info, step.cameraFocus);
        actor.actorAnimator.PlayAnimation(step.value);
    }

    public static void PlayFX(PlotCfgStep step)
    {
        Log("effect", step);
        if (step.cameraFocus) MessageCenter.PostMessage(EMessage.Battle_Camera_Focus, step.vector2());
        if (!PlotNames.Check(step.value, "effect", step)) return;
        if (SkillUtil.PlayFx(step.value, step.vector2()) is { } fx) fx.gameObject.name = step.modelAlias;
    }

    public static void RemoveFX(PlotCfgStep step)
    {
        Log("remove effect", step);
        if (step.modelAlias.Length == 0) return;
        if (BattleMapUtil.GetBattleMapTf.Find(step.modelAlias) is { } fx) EngineObject.Destroy(fx.gameObject);
    }

    public static void PlaySound(PlotCfgStep step)
    {
        Log("sound", step);
        if (PlotNames.Check(step.value, "sound", step)) SoundMgr.instance?.PlayBattleEffectSound(step.value);
    }

    public static void MapChangeBGS(PlotCfgStep step)
    {
        Log("music", step);
        if (PlotNames.Check(step.value, "music", step)) SoundMgr.instance?.PlayBgSound(step.value, true);
    }

    public static void Shapk(PlotCfgStep step)
    {
        Log("shake", step);
        MessageCenter.PostMessage(EMessage.Battle_Shapk);
    }

    public static void MapSelectTarget(PlotCfgStep step)
    {
        Log("camera", step);
        if (Living(step.modelAlias) is { actorInfo: { } info }) BattleDataMgr.SetActivityActor(info, true);
        else MessageCenter.PostMessage(EMessage.Battle_Camera_Focus, step.vector2());
    }

    public static void ShowText(PlotCfgStep step, Handler finish)
    {
        Log("dialogue", step);
        var actor = Living(step.modelAlias) ?? BattleActorMgr.instance.GetPositionTarget(step.x, step.y);
        if (actor?.actorInfo is not { } info)
        {
            finish();
            return;
        }
        BattleDataMgr.SetActivityActor(info, step.cameraFocus);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PlotDialogue, new PanelData(new PlotDialogueRecord(info, step, finish)));
    }

    public static void BlackSceneAndText(PlotCfgStep step, Handler finish)
    {
        Log("black screen", step);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PlotBlackScene, new PanelData(new PlotDialogueRecord(null, step, finish)));
    }

    public static void PlotNarratage(PlotCfgStep step, Handler finish)
    {
        Log("narration", step);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PlotDialogue, new PanelData(new PlotDialogueRecord(null, step, finish)));
    }

    public static void Teleport(PlotCfgStep step)
    {
        Log("teleport", step);
        if (Living(step.modelAlias) is not { actorInfo: { } info } actor) return;
        BattleDataMgr.SetActivityActor(info, step.cameraFocus);
        BattleActorUtil.ShowHideActor(actor, false);
        (info.battleCardVo.x, info.battleCardVo.y, info.battleCardVo.d) = (step.x, step.y, step.d);
        var focus = step.cameraFocus;
        (BattleMap.scaleTimeMgr ??= new TimerScaleManager()).DoOnce(TeleportGap, () => new BattleSummonActor().Summon(actor, null, focus, 500));
    }

    /// <summary>A scripted attack played as the server would push it; the continuation when the playback ends.</summary>
    public static void UseSkill(PlotCfgStep step, Handler finish)
    {
        Log("skill", step);
        var slot = Whole(step.value, step);
        if (Living(step.modelAlias) is not { actorInfo: { } attacker })
        {
            finish();
            return;
        }
        var targets = Aliases(step.targetAlias).Select(Living).Where(a => a?.actorInfo != null).Select(a => a!.actorInfo!).ToList();
        var skill = attacker.GetSkill(slot);
        if (targets.Count == 0 || SkillUtil.Empty(skill))
        {
            finish();
            return;
        }
        BattleDataMgr.SetActivityActor(attacker, step.cameraFocus);
        var strike = new SingleAttackRecord { attackDamgeVo = Record(attacker, skill!.id) };
        foreach (var target in targets)
        {
            var record = Record(target, 0);
            record.dhp = step.skillDamage;
            record.hp = (int)Math.Max(0, target.hp - step.skillDamage);
            strike.defenDamageVos.Add(record);
        }
        var push = new CardAttackPush
        {
            mainAttackCardId = attacker.cardId,
            attackSkillType = skill.cfgSkill?.type ?? (ESkillType)slot,
            attackSVolist = { strike },
        };
        new SkillPlay().StartPlaySkill(push, finish);
    }

    public static void AddBuff(PlotCfgStep step)
    {
        Log("add buff", step);
        var buff = Whole(step.value, step);
        if (Living(step.modelAlias) is not { actorInfo: { } info } actor) return;
        BattleDataMgr.SetActivityActor(info, step.cameraFocus);
        SkillBuffMgr.instance.AddBuff(actor, buff, false);
    }

    public static void RemoveBuff(PlotCfgStep step)
    {
        Log("remove buff", step);
        var buff = Whole(step.value, step);
        if (Living(step.modelAlias) is not { actorInfo: { } info }) return;
        BattleDataMgr.SetActivityActor(info, step.cameraFocus);
        SkillBuffMgr.instance.RemoveBuff(info, buff);
    }

    public static void ChangeBaseValue(PlotCfgStep step)
    {
        Log("change value", step);
        var change = Whole(step.value, step);
        if (Living(step.modelAlias) is not { actorInfo: { } info } actor) return;
        switch (step.baseValueType)
        {
            case EPlotBaseValue.改变HP:
                info.hp += change;
                MessageCenter.PostMessage(EMessage.Battle_Change_Hp, actor);
                if (info.hp <= 0) TimerManager.instance.DoFrameOnce(DeathFrames, () => BattleActorUtil.DeathActor(actor));
                break;
            case EPlotBaseValue.改变MP:
                info.mp += change;
                MessageCenter.PostMessage(EMessage.Battle_Change_Mp, actor);
                break;
            case EPlotBaseValue.改变怒气:
                info.rage += change;
                MessageCenter.PostMessage(EMessage.Battle_Change_Rage, actor);
                break;
            case EPlotBaseValue.ChangeSP:
                info.sp += change;
                MessageCenter.PostMessage(EMessage.Battle_Change_Sp, actor);
                break;
        }
    }

    public static void Recover(PlotCfgStep step)
    {
        Log("recover", step);
        if (Living(step.modelAlias) is not { actorInfo: { } info }) return;
        BattleDataMgr.SetActivityActor(info, step.cameraFocus);
        info.ResetInfo();
    }

    /// <summary>No guide waits on a plot here; the plot goes on at once.</summary>
    public static void CallGuide(PlotCfgStep step, Handler finish)
    {
        Log("guide", step);
        finish();
    }

    public static void SetAuto(PlotCfgStep step)
    {
        Log("auto", step);
        BattleDataMgr.autoAI = Whole(step.value, step) == 1;
    }

    public static void ChangeWeatherEffect(PlotCfgStep step)
    {
        Log("weather", step);
        if (!PlotNames.Check(step.value, "weather effect", step)) throw new InvalidOperationException("weather effect \"" + step.value + "\" is no catalogue name");
        var template = BattleResCache.LoadWeatherFx(step.value)
            ?? throw new InvalidOperationException("weather effect \"" + step.value + "\" has no template");
        PlaceWeather(template);
    }

    public static void ResetWeatherEffect(PlotCfgStep step)
    {
        Log("weather back", step);
        RestoreMapWeather();
    }

    /// <summary>The map's own weather back in place of whatever a plot or a preview put there.</summary>
    public static void RestoreMapWeather()
    {
        PlaceWeather(null);
        var map = BattleDataMgr.mapInfo;
        if (map?.mapCfg is not { } cfg || WeatherCfgHelper.instance.GetCfg(cfg.weatherId) is not { fx.Length: > 0 } row) return;
        if (BattleResCache.LoadWeatherFx(row.fx) is { } template) PlaceWeather(template);
    }

    /// <summary>One weather effect on the map at a time: the shown one goes, the template's instance (if any) takes its place.</summary>
    public static void PlaceWeather(GameObject? template)
    {
        if (BattleDataMgr.mapInfo is not { } map) return;
        if (map.weatherEffectGo != null) EngineObject.Destroy(map.weatherEffectGo);
        map.weatherEffectGo = template == null ? null : EngineObject.Instantiate(template);
    }

    private static DamageRecord Record(BattleActorInfo info, int skillId) => new()
    {
        groupId = info.groupId,
        cardId = info.cardId,
        skillId = skillId,
        maxHp = info.maxHp,
        maxMp = info.maxMp,
        hp = (int)info.hp,
        mp = info.mp,
        rage = info.rage,
        sp = info.sp,
        buffList = info.buffDic.Keys.ToList(),
    };

    private static BattleActor? Living(string alias) => alias.Length == 0 ? null : BattleActorMgr.instance.GetAliasByTarget(alias);

    private static void Focus(BattleActor actor)
    {
        if (actor.actorInfo is { } info) MessageCenter.PostMessage(EMessage.Battle_Camera_Focus, info.vector2);
    }

    private static IEnumerable<string> Aliases(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The step's value as a whole number; anything else fails the step.</summary>
    private static int Whole(string value, PlotCfgStep step) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException("value \"" + value + "\" of a " + step.plotType + " step is no whole number");

    private static void Log(string what, PlotCfgStep step) => OutLog.PlotLog(what, Util.ToJson(step));
}
