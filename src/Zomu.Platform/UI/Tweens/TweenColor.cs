/*
 * Blends a widget's colour from the one it has when Begin is called to a target, as the inherited
 * Update advances the factor given to OnUpdate.
 */
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>Changes the tint of the widget on its object.</summary>
public sealed class TweenColor : UITweener
{
    public Color from = Color.white;
    public Color to = Color.white;

    /// <summary>
    /// Without a widget, reads give white and writes are dropped.
    /// </summary>
    public Color value
    {
        get => gameObject.GetComponent<UIWidget>()?.color ?? Color.white;
        set
        {
            var w = gameObject.GetComponent<UIWidget>();
            if (w is not null) w.color = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Color.Lerp(from, to, factor);

    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var t = Begin<TweenColor>(go, duration);
        t.from = t.value;
        t.to = color;
        EndIfInstant(t);
        return t;
    }
}
