using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// One attacker's part of one strike: its animation, weapons and opening effects, an optional projectile, the
/// targets' evasion and hit reactions, the moment the server's results are written into the actors, the removal of
/// the dead, and for a super skill a presentation that hides all but the fighters. Every step waits its time from
/// the skill's effect row on the battle's game-time timer, so it follows the battle speed.
/// </summary>
public sealed class SkillEffectPlay
{
    /// <summary>Below this share of the expected time in real time, the game clock counts as sped up.</summary>
    public const double FastClockShare = 0.5;

    public DamageRecord? attackVo;

    public SkillCfg? cfgSkill;

    public List<DamageRecord> targetList = new();

    public Vector2 targetPos;

    public Handler<ESkillPlayType>? callPlayFinish;

    public ESkillPlayType playType;

    /// <summary>Real time in ms when the waits began.</summary>
    public long localTimer;

    private SkillEffectCfg effect = new();
    private bool _finished;

    private bool IsSuper => cfgSkill?.type == ESkillType.Super;

    private static int Ms(float seconds) => (int)(seconds * 1000f);

    public void StartPlay(DamageRecord? attacker, List<DamageRecord>? targets, Handler<ESkillPlayType>? finish, ESkillPlayType type)
    {
        attackVo = attacker;
        targetList = targets ?? new List<DamageRecord>();
        callPlayFinish = finish;
        playType = type;
        cfgSkill = attacker == null ? null : SkillCfgHelper.instance.GetCfg(attacker.skillId);
        if (!CheckCanPlaySkill(attacker, targetList) || cfgSkill == null)
        {
            OutLog.SkillPlayLog("---[SkillPlay]---技能不可播放，也许角色已死亡");
            if (attacker != null && cfgSkill == null) OutLog.LogError("skill " + attacker.skillId + " of card " + attacker.cardId + " has no SkillCfg row; its strike is not played", Environment.StackTrace);
            Finish();
            return;
        }
        effect = cfgSkill.cfgEffect ?? new SkillEffectCfg();
        var attackActor = attackVo!.Actor()!;
        try
        {
            targetPos = targetList[0].Actor()?.actorInfo?.vector2 ?? Vector2.Zero;
            if (IsSuper) SkillFxMgr.instance.PlayFx("FX_dazhao", attackActor.transform);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        if (cfgSkill.type is not (ESkillType.Merge or ESkillType.Super)) SoundMgr.instance?.PlayEffectSound(cfgSkill.sound);
        MessageCenter.PostMessage(EMessage.Battle_Camera_Attack_Focus, attackActor.actorInfo?.vector2 ?? Vector2.Zero, targetPos);
        HideSceenCorrelation();
        localTimer = TimerUtils.GetTotalMilliseconds();
        SkillPlay.ScaledWait(Ms(effect.preSkillInterval), PlayStartFx, "skill opening");
    }

    /// <summary>The attacker is on the map and, once the cards no longer on it are dropped from the list, a target remains.</summary>
    public static bool CheckCanPlaySkill(DamageRecord? attacker, List<DamageRecord> targets)
    {
        if (attacker?.Actor() == null) return false;
        targets.RemoveAll(t => t == null || t.Actor() == null);
        return targets.Count > 0;
    }

    /// <summary>Cards left without HP, or already gone, leave the map and the list.</summary>
    public static void CheckDeath(List<DamageRecord>? targets)
    {
        if (targets == null) return;
        try
        {
            var dead = targets.Where(t => t == null || t.Actor() is not { actorInfo: { } info } || info.hp <= 0).ToList();
            foreach (var record in dead)
            {
                if (record == null) continue;
                OutLog.SkillPlayLog("---[SkillPlay]---计算是否死亡，把死亡角色从目标列表中移除:" + record.cardId);
                BattleActorUtil.DeathActor(record.Actor());
            }
            targets.RemoveAll(dead.Contains);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void PlayStartFx()
    {
        OutLog.SkillPlayLog("---[SkillPlay]---播放起手特效");
        try
        {
            if (attackVo?.Actor() is { } attacker)
            {
                var fx = SkillFxMgr.instance;
                fx.PlayFx(effect.weapon1, effect.skeleton1, attacker.transform);
                fx.PlayFx(effect.weapon2, effect.skeleton2, attacker.transform);
                attacker.actorAnimator.PlayAnimation(effect.startSelfAnim);
                fx.PlayFx(effect.startSelfFx, attacker.transform, attacker.actorInfo?.vector2 ?? Vector2.Zero, targetPos);
                SoundMgr.instance?.PlayBattleEffectSound(effect.startSound);
                var targets = LiveTargets().ToList();
                if (playType != ESkillPlayType.MergeB)
                {
                    foreach (var target in targets)
                    {
                        target.actorAnimator.PlayAnimation(effect.startTargetAnim);
                        fx.PlayFx(effect.startTargetFx, target.transform);
                    }
                }
                if (targets.Count > 0) Face(attacker.transform, targets[0].transform.position);
                if (playType != ESkillPlayType.MergeB)
                {
                    foreach (var target in targets) Face(target.transform, attacker.transform.position);
                }
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        Reactions(effect, attackVo?.Actor()?.transform, targetPos, SkillPlay.ScaledWait, PlayEvaFx, PlayHitFx);
    }

    /// <summary>
    /// The way from a strike's opening to its reactions, by the effect row: a projectile whose arrival plays the
    /// evasion and the hit together, or the row's wait for each; a launch that fails plays both at once, so the
    /// strike still ends. The skill test scene plays the same way on its own timer.
    /// </summary>
    internal static void Reactions(SkillEffectCfg effect, Transform? from, Vector2 targetPos, Action<int, Handler, string> wait, Handler evasion, Handler hit)
    {
        void Arrived()
        {
            evasion();
            hit();
        }

        try
        {
            if (effect.isFly)
            {
                OutLog.SkillPlayLog("---[SkillPlay]---播放飞行特效，完成后播放受击特效");
                _ = new SkillFlyFxMgr(from, effect.flyFx, effect.flyTriggerTime, effect.flySpeed, targetPos.X, targetPos.Y, Arrived);
            }
            else
            {
                OutLog.SkillPlayLog("---[SkillPlay]---请求受击时间等待:" + Ms(effect.hitTriggerTime));
                wait(Ms(effect.evaTriggerTime), evasion, "evasion reaction");
                wait(Ms(effect.hitTriggerTime), hit, "hit reaction");
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            Arrived();
        }
    }

    private void PlayEvaFx()
    {
        OutLog.SkillPlayLog("---[SkillPlay]---播放闪避特效");
        try
        {
            foreach (var record in targetList)
            {
                if (record.eva && record.Actor() is { } actor) actor.actorAnimator.EvaState(effect.evaInterval);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void PlayHitFx()
    {
        OutLog.SkillPlayLog("---[SkillPlay]---播放受击特效");
        try
        {
            if (effect.flyExplosionFx.Length > 0) SkillUtil.PlayFx(effect.flyExplosionFx, targetPos);
            foreach (var record in targetList)
            {
                if (record.eva || record.Actor() is not { } actor) continue;
                if (effect.hasHit) actor.actorAnimator.HitState(effect.hitInterval);
                SkillFxMgr.instance.PlayFx(effect.hitFx, actor.transform);
                SoundMgr.instance?.PlayBattleEffectSound(effect.hitSound);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        SkillPlay.ScaledWait(Ms(effect.damageTriggerTime), PlayDamageFx, "damage step");
        SkillPlay.ScaledWait(Ms(effect.hitInterval), HitEnd, "hit end");
    }

    private void PlayDamageFx()
    {
        try
        {
            if (attackVo != null) SettingDamageVo(attackVo, true);
            var attackElement = attackVo?.Actor()?.actorInfo?.ElementType() ?? EElementType.None;
            foreach (var record in targetList)
            {
                var targetElement = record.Actor()?.actorInfo?.ElementType() ?? EElementType.None;
                record.restrainType = ActorElementUtil.GetRestrainType(attackElement, targetElement);
                SettingDamageVo(record, false);
                if (record.crit || IsSuper) MessageCenter.PostMessage(EMessage.Battle_Shapk);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>One record into its card: maxima, MP, rage and SP, HP, buffs, then the damage it shows.</summary>
    public void SettingDamageVo(DamageRecord record, bool isAttacker)
    {
        try
        {
            if (record.Actor() is not { actorInfo: { } info } actor)
                throw new InvalidOperationException("card " + record.cardId + " of group " + record.groupId + " is not on the map; its values are not written");
            record.WriteInto(info, false);
            PostStats(actor);
            if (isAttacker || playType == ESkillPlayType.None) info.hp = record.hp;
            else info.hp -= HpChange(record);
            MessageCenter.PostMessage(EMessage.Battle_Change_Hp, actor);
            SkillBuffMgr.instance.CheckBuffFxGo(actor, record.buffList);
            OutLog.BattleLog("伤害计算,cardId:" + record.cardId + "伤害数据:" + Util.ToJson(record));
            if (record.dhp != 0 || record.bhp is { Count: > 0 } || record.Absorbamage != 0 || record.eva)
                MessageCenter.PostMessage(EMessage.Battle_Add_Damage, record);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Tells the bars that SP, rage and MP changed.</summary>
    internal static void PostStats(BattleActor actor)
    {
        MessageCenter.PostMessage(EMessage.Battle_Change_Sp, actor);
        MessageCenter.PostMessage(EMessage.Battle_Change_Rage, actor);
        MessageCenter.PostMessage(EMessage.Battle_Change_Mp, actor);
    }

    /// <summary>The HP a record takes away: its first loss and every further one.</summary>
    public static long HpChange(DamageRecord record) => record.dhp + (record.bhp?.Sum() ?? 0);

    private void HitEnd()
    {
        OutLog.SkillPlayLog("---[SkillPlay]---受击结束");
        try
        {
            SkillFxMgr.instance.DestroyFx(effect.weapon1, effect.skeleton1);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        ShowSceenCorrelation();
        SkillPlay.ScaledWait(Ms(effect.postSkillInterval), EffectPlayFinish, "skill end");
    }

    private void EffectPlayFinish()
    {
        // a clock sped up by hand shows as far less real time than the row's waits take in game time
        var expected = (effect.preSkillInterval + effect.hitTriggerTime + effect.hitInterval + effect.postSkillInterval) * 1000.0 / Math.Max(Time.timeScale, 0.01f);
        var real = TimerUtils.GetTotalMilliseconds() - localTimer;
        if (expected >= 1000 && real < expected * FastClockShare)
            OutLog.Log("skill " + attackVo?.skillId + " played in " + real + " ms of real time against " + (long)expected + " ms expected; the game clock may be sped up");
        Finish();
    }

    /// <summary>
    /// The end of the timeline. A single attacker's dead leave before the next step hears of the end, so no later
    /// strike or turn sees a card at 0 HP still on the map; a merge pair's dead are left to the playback.
    /// </summary>
    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        if (playType == ESkillPlayType.None) CheckDeath(targetList);
        callPlayFinish?.Invoke(playType);
    }

    /// <summary>Shows every actor of both sides, or hides all but the attacker and the targets.</summary>
    public void ShowOrHideOrderActor(bool isShow)
    {
        var actors = BattleActorMgr.instance;
        var attacker = attackVo?.Actor();
        var keep = LiveTargets().ToHashSet();
        foreach (var actor in actors.roleList.Concat(actors.enemyList).ToList())
        {
            if (actor == null) continue;
            if (isShow) actor.gameObject.SetActive(true);
            else if (actor != attacker && !keep.Contains(actor)) actor.gameObject.SetActive(false);
        }
    }

    private void HideSceenCorrelation()
    {
        if (!IsSuper) return;
        var effectsOff = !SettingData.setting.EffEctSet && (PlayerData.playerVo?.vipLevel ?? 0) >= WorldRule.battle_AOE_close_vip;
        if (effectsOff) return;
        ShowOrHideOrderActor(false);
        MessageCenter.PostMessage(EMessage.Battle_Big_Camera, TouchCamera.ECameraZoom.ZoomIn);
        MessageCenter.PostMessage(EMessage.Battle_ShowOrHideMap, false);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ActorTopFlag);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.BattleActorHp);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TerrainEffect);
        if (attackVo?.Actor() is { } attacker) SkillFxMgr.instance.PlayBigSkillFx("FX_diguang", attacker.transform);
    }

    private void ShowSceenCorrelation()
    {
        if (!IsSuper) return;
        ShowOrHideOrderActor(true);
        MessageCenter.PostMessage(EMessage.Battle_Big_Camera, TouchCamera.ECameraZoom.ZoomOut);
        MessageCenter.PostMessage(EMessage.Battle_ShowOrHideMap, true);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ActorTopFlag);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleActorHp);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TerrainEffect);
        SkillFxMgr.instance.DestroyFx("FX_diguang", string.Empty);
    }

    private IEnumerable<BattleActor> LiveTargets()
    {
        foreach (var record in targetList)
        {
            if (record.Actor() is { } actor) yield return actor;
        }
    }

    /// <summary>Turns about the vertical axis only, in whole degrees, toward a point.</summary>
    private static void Face(Transform who, Vector3 point)
    {
        var from = who.position;
        if (Math.Abs(point.X - from.X) + Math.Abs(point.Z - from.Z) < 1e-4f) return;
        var yaw = ActorMove.Heading(MathF.Atan2(point.X - from.X, point.Z - from.Z) * 180f / MathF.PI);
        who.localEulerAngles = new Vector3(0, yaw, 0);
    }
}
