using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// Shakes its object back and forth along <see cref="strength"/>, <see cref="vibrato"/> times over the duration,
/// dying away to nothing. The swing is added to the object's position and taken off again each frame, so whatever
/// else moves the object meanwhile (a camera gliding to a cell) keeps its say, and a shake never leaves it displaced.
/// </summary>
public sealed class TweenShakePosition : UITweener
{
    public Vector3 strength;

    /// <summary>Swings over the whole shake.</summary>
    public int vibrato = 10;

    private Vector3 _applied;

    /// <summary>The swing at a factor of the shake: none at its start and its end.</summary>
    public static Vector3 Offset(Vector3 strength, int vibrato, float factor) =>
        factor <= 0f || factor >= 1f ? Vector3.Zero : strength * ((1f - factor) * MathF.Sin(factor * vibrato * 2f * MathF.PI));

    protected override void OnUpdate(float factor, bool isFinished)
    {
        var offset = isFinished ? Vector3.Zero : Offset(strength, vibrato, factor);
        transform.localPosition = transform.localPosition - _applied + offset;
        _applied = offset;
    }

    public override void OnDisable()
    {
        transform.localPosition -= _applied;
        _applied = Vector3.Zero;
    }

    /// <summary>Starts a shake of <paramref name="go"/> for <paramref name="duration"/> seconds, restarting one already running.</summary>
    public static TweenShakePosition Shake(GameObject go, float duration, Vector3 strength, int vibrato = 10)
    {
        var t = Begin<TweenShakePosition>(go, duration);
        t.strength = strength;
        t.vibrato = vibrato;
        EndIfInstant(t);
        return t;
    }
}
