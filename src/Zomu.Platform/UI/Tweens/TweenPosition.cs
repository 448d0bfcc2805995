/*
 * Carries an object from where it stands when Begin is called to a target position, with OnUpdate
 * writing each step through value.
 */
using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>Moves its object, in its parent's space or in world space.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 from;
    public Vector3 to;
    public bool worldSpace;

    public Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set
        {
            if (worldSpace) transform.position = value;
            else transform.localPosition = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.Lerp(from, to, factor);

    public static TweenPosition Begin(GameObject go, float duration, Vector3 position, bool worldSpace = false)
    {
        var t = Begin<TweenPosition>(go, duration);
        // Set before value is read, because the getter picks its space by this flag and a reused
        // tween may hold an earlier one.
        t.worldSpace = worldSpace;
        t.from = t.value;
        t.to = position;
        EndIfInstant(t);
        return t;
    }
}
