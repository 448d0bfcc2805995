using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>Turns its object between two sets of Euler angles (degrees), each angle moving on its own.</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 from;
    public Vector3 to;

    public Vector3 value
    {
        get => transform.localEulerAngles;
        set => transform.localEulerAngles = value;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.Lerp(from, to, factor);

    public static TweenRotation Begin(GameObject go, float duration, Vector3 eulerAngles)
    {
        var t = Begin<TweenRotation>(go, duration);
        t.from = t.value;
        t.to = eulerAngles;
        EndIfInstant(t);
        return t;
    }
}
