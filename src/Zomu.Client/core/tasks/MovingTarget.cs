using System.Numerics;

namespace Zomu.Client.Core.Tasks;

/// <summary>
/// Watches whether a scene object of the guide has come to rest: three samples over the duration, the first
/// one that shows no approach to the parent's origin reports a stop.
/// </summary>
public class MovingTarget : DelayTween
{
    public const GameDebug.LogLevel lvl = GameDebug.LogLevel.ERROR;
    public const float movingThreshHole = 1.0f;
    public const int checkMovingMaxCount = 3;

    public Vector3 lastOutPosition;

    public static Action StartDelay(GameObject target, float duration, Action? whenStopMoving, Action? whenTimeout)
    {
        var last = target.transform.localPosition;
        var spacing = duration / checkMovingMaxCount;
        var stopped = false;
        void Check()
        {
            if (stopped) return;
            var now = target.transform.localPosition;
            if (DetectMoving(now, last, spacing))
            {
                last = now;
                return;
            }
            stopped = true;
            GameDebug.LogWithFormat(lvl, "MovingTarget {0} is stop", target.name);
            whenStopMoving?.Invoke();
        }
        var checks = new Action?[checkMovingMaxCount];
        for (var i = 0; i < checks.Length; i++) checks[i] = Check;
        return DelayTween.StartDelay(target, duration, whenTimeout, checks);
    }

    /// <summary>Moving only while it comes at least 1.0 (squared length) closer to the origin; <paramref name="deltaTime"/> takes no part.</summary>
    public static bool DetectMoving(Vector3 nowPos, Vector3 lastPos, float deltaTime)
    {
        var delta = nowPos - lastPos;
        GameDebug.LogWithFormat(lvl, "nowPos={0}:sqr={5},lastPos={1}:sqr={4},delta={2}:sqr={3}",
            nowPos, lastPos, delta, delta.LengthSquared(), lastPos.LengthSquared(), nowPos.LengthSquared());
        if (delta.LengthSquared() < movingThreshHole) return false;
        return lastPos.LengthSquared() - nowPos.LengthSquared() >= 1.0f;
    }
}
