namespace Zomu.Platform.Animation;

/// <summary>
/// A curve through keyframes in time order, cubic (Hermite) between neighbours by their tangents, and held at the
/// first and last values outside them. A curve without keys is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys.OrderBy(k => k.time)];
    }

    public IReadOnlyList<Keyframe> keys => _keys;

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0 : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0, slope), new Keyframe(timeEnd, valueEnd, slope, 0));
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0 || float.IsNaN(time)) return 0;
        if (time <= _keys[0].time) return _keys[0].value;
        if (time >= _keys[^1].time) return _keys[^1].value;
        var i = 1;
        while (_keys[i].time < time) i++;
        var (a, b) = (_keys[i - 1], _keys[i]);
        var span = b.time - a.time;
        if (span <= 0) return b.value;
        var t = (time - a.time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (((2 * t3) - (3 * t2) + 1) * a.value) + ((t3 - (2 * t2) + t) * span * a.outTangent)
            + (((-2 * t3) + (3 * t2)) * b.value) + ((t3 - t2) * span * b.inTangent);
    }
}
