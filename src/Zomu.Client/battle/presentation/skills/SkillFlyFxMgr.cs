using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Flies one projectile from the attacker to a cell on the battle's game-time timer and reports its arrival once:
/// when it comes within reach of the cell, when its effect cannot be placed or disappears, or at the latest after
/// <see cref="MaxFlightTime"/>. An empty effect name arrives at once, inside the constructor.
/// </summary>
public sealed class SkillFlyFxMgr
{
    /// <summary>Game time after launch at which a projectile counts as arrived wherever it is.</summary>
    public const int MaxFlightTime = 1500;

    /// <summary>Closer than this to the target, the projectile has arrived.</summary>
    public const float ArriveDistance = 0.6f;

    public Handler? callback;
    public Transform? attackTf;
    public string fxName;
    public double delayTime;
    public double flySpeed;
    public Vector3 targetPos;
    public GameObject? fxGo;

    private readonly Handler _step;
    private readonly Handler _end;
    private TimerScaleManager? _timer;
    private bool _ended;

    public SkillFlyFxMgr(Transform? attackTf, string? fxName, double delayTime, double flySpeed, float x, float y, Handler? callback)
    {
        this.attackTf = attackTf;
        this.fxName = fxName ?? string.Empty;
        this.delayTime = delayTime;
        this.flySpeed = flySpeed;
        this.callback = callback;
        _step = Step;
        _end = End;
        if (this.fxName.Length == 0)
        {
            End();
            return;
        }
        targetPos = BattleMapPositionUtil.GetPosition((int)x, (int)y);
        SkillPlay.ScaledWait((int)(delayTime * 1000), Launch, "projectile " + this.fxName);
    }

    private void Launch()
    {
        _timer = BattleMap.scaleTimeMgr;
        var start = attackTf != null ? BattleMapUtil.GetBattleMapTf.InverseTransformPoint(attackTf.position) : targetPos;
        var fx = SkillUtil.PlayFx(fxName, start);
        if (fx == null || _timer == null)
        {
            End();
            return;
        }
        fxGo = fx.gameObject;
        OutLog.SkillPlayLog("---[SkillPlay]---创建飞行特效：" + fxGo.name);
        fx.LookAt(BattleMapUtil.GetBattleMapTf.TransformPoint(targetPos));
        _timer.DoFrameLoop(1, _step);
        _timer.DoOnce(MaxFlightTime, _end);
    }

    private void Step()
    {
        if (fxGo == null)
        {
            End();
            return;
        }
        var tf = fxGo.transform;
        if (Vector3.Distance(tf.localPosition, targetPos) < ArriveDistance)
        {
            End();
            return;
        }
        tf.localPosition += Vector3.Normalize(targetPos - tf.localPosition) * (float)(flySpeed * Time.deltaTime);
    }

    private void End()
    {
        if (_ended) return;
        _ended = true;
        _timer?.RemoveHandler(_step);
        _timer?.RemoveHandler(_end);
        OutLog.SkillPlayLog("---[SkillPlay]---销毁飞行特效：" + (fxGo != null ? fxGo.name : string.Empty));
        if (fxGo != null) EngineObject.Destroy(fxGo);
        callback?.Invoke();
    }
}
