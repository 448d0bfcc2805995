/*
 * Fades from the alpha shown when Begin is called to a target: the inherited Update advances a
 * factor, and OnUpdate writes the blend through value.
 */
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>Fades the widget (or else the panel) on its object.</summary>
public sealed class TweenAlpha : UITweener
{
    public float from = 1f;
    public float to = 1f;

    /// <summary>
    /// A widget wins over a panel when both are present; with neither, reads give 1 and writes do
    /// nothing.
    /// </summary>
    public float value
    {
        get
        {
            var w = gameObject.GetComponent<UIWidget>();
            if (w is not null) return w.alpha;
            return gameObject.GetComponent<UIPanel>()?.alpha ?? 1f;
        }
        set
        {
            var w = gameObject.GetComponent<UIWidget>();
            if (w is not null)
            {
                w.alpha = value;
                return;
            }
            var p = gameObject.GetComponent<UIPanel>();
            if (p is not null) p.alpha = value;
        }
    }

    /// <summary>
    /// From 1 to 0.2, a factor of 0.5 gives 0.6.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;

    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var t = Begin<TweenAlpha>(go, duration);
        t.from = t.value;
        t.to = alpha;
        EndIfInstant(t);
        return t;
    }
}
