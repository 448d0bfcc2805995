namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Plays one attack push as the player sees it: our merge or super skill's cut-in, the first strike (one timeline
/// per attacker, side by side), the second strike, the counterattack, then the caller's finish handler. One object
/// per push, kept alive by the handlers its timers and timelines hold; the actors count as busy while it plays.
/// </summary>
public sealed class SkillPlay
{
    /// <summary>How long our merge or super skill's cut-in shows, in game time.</summary>
    public const int CutInTime = 1500;

    /// <summary>The pause before the second strike, in game time.</summary>
    public const int SecondAttackGap = 500;

    /// <summary>After a super skill, real time until the camera goes back to its normal distance.</summary>
    public const int CameraResetTime = 2000;

    public CardAttackPush? attackVo;

    public Handler? SkillPlayHandler;

    /// <summary>First-strike timelines that have not reported their end yet.</summary>
    public int callbackNum;

    private bool _finished;

    public void StartPlaySkill(CardAttackPush vo, Handler? finish)
    {
        OutLog.SkillPlayLog("---[SkillPlay]---开始播放技能");
        MessageCenter.PostMessage(EMessage.Battle_Clear_TargetFlag);
        BattleQuadMgr.instance.ClearAll();
        BattleDataMgr.actorActive = true;
        attackVo = vo;
        SkillPlayHandler = finish;
        var ours = BattleDataMgr.mapInfo is { } map && vo.attackGroupId == map.GetOurGroupId();
        if (ours && vo.attackSkillType == ESkillType.Merge)
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleBigMerge, new PanelData(vo));
            ScaledWait(CutInTime, () => EndCutIn(EPanelID.BattleBigMerge), "merge cut-in");
        }
        else if (ours && vo.attackSkillType == ESkillType.Super)
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleBigSuper, new PanelData(vo));
            ScaledWait(CutInTime, () => EndCutIn(EPanelID.BattleBigSuper), "super cut-in");
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.BattleFiexd);
        }
        else
        {
            PlayOneAttack();
        }
    }

    public void PlayOneAttack()
    {
        var entries = attackVo?.attackSVolist;
        if (entries == null || entries.Count == 0)
        {
            SkillPlayFinish(ESkillPlayType.None);
            return;
        }
        OutLog.SkillPlayLog("---[SkillPlay]---播放一次攻击");
        callbackNum = entries.Count;
        // copied: a timeline ending inside its own start must not see the list it is walked from change
        foreach (var (entry, index) in entries.ToList().Select((e, i) => (e, i)))
        {
            var type = entries.Count == 2 ? (index == 0 ? ESkillPlayType.MergeA : ESkillPlayType.MergeB) : ESkillPlayType.None;
            if (entry == null)
            {
                OutLog.LogError("attack push of card " + attackVo!.mainAttackCardId + ": strike " + index + " is empty", Environment.StackTrace);
                PlaySecondAttack(type);
                continue;
            }
            entry.defenDamageVos ??= new List<DamageRecord>();
            new SkillEffectPlay().StartPlay(entry.attackDamgeVo, entry.defenDamageVos, PlaySecondAttack, type);
        }
    }

    public void PlaySecondAttack(ESkillPlayType type)
    {
        if (callbackNum-- != 1) return;
        var vo = attackVo!;
        if (vo.attackSVolist is { Count: 2 } pair)
        {
            // the two halves subtract their shares one after the other; whichever ends last sets the server's values
            SyncMeageSkillDamageInfo(pair[1]?.defenDamageVos);
            SkillEffectPlay.CheckDeath(pair[1]?.defenDamageVos);
            SkillEffectPlay.CheckDeath(pair[0]?.defenDamageVos);
        }
        if (vo.secondAttack == null || vo.secondDfDamageVos is not { Count: > 0 } targets)
        {
            PlayCounterattack(ESkillPlayType.None);
            return;
        }
        OutLog.SkillPlayLog("---[SkillPlay]---播放二次攻击");
        PostMark(EMessage.Battle_Show_SecondBlow, vo.secondAttack);
        ScaledWait(SecondAttackGap, () => new SkillEffectPlay().StartPlay(vo.secondAttack, targets, PlayCounterattack, ESkillPlayType.None), "second strike");
    }

    public void PlayCounterattack(ESkillPlayType type)
    {
        var vo = attackVo!;
        if (vo.counterattack == null || vo.counterDfDamageVos is not { Count: > 0 } targets)
        {
            SkillPlayFinish(ESkillPlayType.None);
            return;
        }
        OutLog.SkillPlayLog("---[SkillPlay]---播放反击");
        PostMark(EMessage.Battle_Show_StrikeBack, vo.counterattack);
        new SkillEffectPlay().StartPlay(vo.counterattack, targets, SkillPlayFinish, ESkillPlayType.None);
    }

    public void SkillPlayFinish(ESkillPlayType type)
    {
        if (_finished) return;
        _finished = true;
        if (attackVo?.attackSkillType == ESkillType.Super)
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleFiexd);
            if (BattleMap.timeMgr is { } timer) timer.DoOnce(CameraResetTime, ResetCamera);
        }
        BattleDataMgr.actorActive = false;
        OutLog.SkillPlayLog("---[SkillPlay]---技能播放完成");
        if (SkillPlayHandler == null) return;
        OutLog.SkillPlayLog("---[SkillPlay]---技能播放完成，执行回调");
        SkillPlayHandler();
    }

    /// <summary>The server's final values of a merge strike into its targets; cards no longer on the map are passed over.</summary>
    public static void SyncMeageSkillDamageInfo(List<DamageRecord>? targets)
    {
        foreach (var record in targets ?? new List<DamageRecord>())
        {
            if (record == null) continue;
            if (record.Actor() is not { actorInfo: { } info } actor)
            {
                OutLog.SkillPlayLog("---[SkillPlay]---合体技同步，角色已死亡:" + record.cardId);
                continue;
            }
            record.WriteInto(info, true);
            SkillEffectPlay.PostStats(actor);
            MessageCenter.PostMessage(EMessage.Battle_Change_Hp, actor);
        }
    }

    /// <summary>A wait on the battle's game-time timer; under 1 ms it runs at once, inside this call.</summary>
    internal static void ScaledWait(int delay, Handler action, string what)
    {
        if (delay < 1) action();
        else BattleDelay.Scaled(delay, action, what);
    }

    private static void ResetCamera() => MessageCenter.PostMessage(EMessage.Battle_Big_Camera, TouchCamera.ECameraZoom.None);

    private void EndCutIn(EPanelID panel)
    {
        MessageCenter.PostMessage(EMessage.Destroy_View, panel);
        PlayOneAttack();
    }

    /// <summary>The mark over the card that strikes again or back, where its object stands on the map; none when it is gone.</summary>
    private static void PostMark(EMessage mark, DamageRecord record)
    {
        if (record.Actor() is not { } actor)
        {
            OutLog.SkillPlayLog("---[SkillPlay]---card " + record.cardId + " is not on the map; its mark is not shown");
            return;
        }
        var p = actor.transform.localPosition;
        MessageCenter.PostMessage(mark, p.X, p.Y, p.Z);
    }
}
