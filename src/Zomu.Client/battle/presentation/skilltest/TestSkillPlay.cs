using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// One attacker's strike in the skill-effect test scene: the battle's effect timeline step for step, on the global
/// game-time timer, without values, damage numbers or deaths. The damage step only shakes the camera, the hit
/// reaction plays whenever the defender does not evade, and the sounds play on the scene root's source.
/// </summary>
public sealed class TestSkillPlay
{
    public TestSkillActor? attackActor;
    public TestSkillActor? targetActor;
    public TestSkillEffectCfg cfgEffect = new();

    /// <summary>A merge partner's strike: the defender neither reacts at the start nor turns.</summary>
    public bool isMergeTeam;

    public Vector2 targetPos;

    public Handler? SkillEffectHandler;

    private bool _finished;

    private static int Ms(float seconds) => (int)(seconds * 1000f);

    /// <summary>A wait on the game-time timer; below 1 ms within this call.</summary>
    private static void Wait(int ms, Handler action)
    {
        if (ms < 1) action();
        else TimerScaleManager.instance.DoOnce(ms, action);
    }

    public void StartPlay(TestSkillActor attacker, TestSkillActor target, TestSkillEffectCfg effect, bool mergeTeam, Handler? finish)
    {
        (attackActor, targetActor, cfgEffect, isMergeTeam, SkillEffectHandler) = (attacker, target, effect, mergeTeam, finish);
        targetPos = target.vector2;
        Wait(Ms(cfgEffect.preSkillInterval), PlayStartFx);
    }

    private void PlayStartFx()
    {
        OutLog.SkillPlayLog("---[SkillPlay]---播放起手特效");
        try
        {
            if (attackActor is { } attacker && targetActor is { } target)
            {
                var fx = SkillFxMgr.instance;
                fx.PlayFx(cfgEffect.weapon1, cfgEffect.skeleton1, attacker.transform);
                fx.PlayFx(cfgEffect.weapon2, cfgEffect.skeleton2, attacker.transform);
                attacker.actorAnimator?.PlayAnimation(cfgEffect.startSelfAnim);
                fx.PlayFx(cfgEffect.startSelfFx, attacker.transform, attacker.vector2, targetPos);
                TestSkillEffectMain.PlaySound(cfgEffect.startSound);
                if (!isMergeTeam)
                {
                    target.actorAnimator?.PlayAnimation(cfgEffect.startTargetAnim);
                    fx.PlayFx(cfgEffect.startTargetFx, target.transform);
                }
                Face(attacker.transform, target.transform.position);
                if (!isMergeTeam) Face(target.transform, attacker.transform.position);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        SkillEffectPlay.Reactions(cfgEffect, attackActor?.transform, targetPos, (ms, action, _) => Wait(ms, action), PlayEvaFx, PlayHitFx);
    }

    private void PlayEvaFx()
    {
        OutLog.SkillPlayLog("---[SkillPlay]---播放闪避特效");
        if (targetActor is { eva: true } target) target.actorAnimator?.EvaState(cfgEffect.evaInterval);
    }

    private void PlayHitFx()
    {
        OutLog.SkillPlayLog("---[SkillPlay]---播放受击特效");
        try
        {
            if (cfgEffect.flyExplosionFx.Length > 0) SkillUtil.PlayFx(cfgEffect.flyExplosionFx, targetPos);
            if (targetActor is { eva: false } target)
            {
                target.actorAnimator?.HitState(cfgEffect.hitInterval);
                SkillFxMgr.instance.PlayFx(cfgEffect.hitFx, targetPos);
                TestSkillEffectMain.PlaySound(cfgEffect.hitSound);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        Wait(Ms(cfgEffect.damageTriggerTime), PlayDamageFx);
        Wait(Ms(cfgEffect.hitInterval), HitEnd);
    }

    private static void PlayDamageFx() => MessageCenter.PostMessage(EMessage.Battle_Shapk);

    private void HitEnd()
    {
        OutLog.SkillPlayLog("---[SkillPlay]---受击结束");
        try
        {
            SkillFxMgr.instance.DestroyFx(cfgEffect.weapon1, cfgEffect.skeleton1);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        Wait(Ms(cfgEffect.postSkillInterval), Finish);
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        SkillEffectHandler?.Invoke();
    }

    /// <summary>Turns about the vertical axis toward a point, to the exact angle.</summary>
    private static void Face(Transform who, Vector3 point)
    {
        var from = who.position;
        if (Math.Abs(point.X - from.X) + Math.Abs(point.Z - from.Z) < 1e-4f) return;
        who.localEulerAngles = new Vector3(0, MathF.Atan2(point.X - from.X, point.Z - from.Z) * 180f / MathF.PI, 0);
    }
}
