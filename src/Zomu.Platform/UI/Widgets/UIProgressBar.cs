using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// A value from 0 to 1 shown by its foreground widget: a filled sprite's fill amount, or else the widget's drawn
/// region. <see cref="Set"/> with notify false changes the value without telling the change callbacks (a scroll view
/// moving its bar, a screen restoring a saved value).
/// </summary>
public class UIProgressBar : Behaviour
{
    public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public UIWidget? foregroundWidget;
    public UIWidget? backgroundWidget;
    /// <summary>Moved along the background to the value's place.</summary>
    public Transform? thumb;
    public FillDirection fillDirection = FillDirection.LeftToRight;
    /// <summary>Values snap to this many even steps; 0 or 1 for a continuous value.</summary>
    public int numberOfSteps;
    [SerializeField] private float mValue = 1f;
    public readonly List<EventDelegate> onChange = new();

    /// <summary>The bar whose change callbacks are running.</summary>
    public static UIProgressBar? current { get; private set; }

    public float value
    {
        get => mValue;
        set => Set(value, true);
    }

    public bool isHorizontal => fillDirection is FillDirection.LeftToRight or FillDirection.RightToLeft;

    public bool isInverted => fillDirection is FillDirection.RightToLeft or FillDirection.TopToBottom;

    public override void Start() => ForceUpdate();

    public void Set(float v, bool notify = true)
    {
        v = Snap(Math.Clamp(v, 0f, 1f));
        if (MathF.Abs(mValue - v) < 1e-6f)
        {
            ForceUpdate();
            return;
        }
        mValue = v;
        ForceUpdate();
        if (!notify) return;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onChange); }
        finally { current = previous; }
    }

    private float Snap(float v)
    {
        if (numberOfSteps <= 1) return v;
        var steps = numberOfSteps - 1;
        return MathF.Round(v * steps) / steps;
    }

    /// <summary>Shows the current value on the foreground and the thumb.</summary>
    public void ForceUpdate()
    {
        var v = mValue;
        if (foregroundWidget is UIBasicSprite { type: UIBasicSprite.Type.Filled } filled)
        {
            filled.fillAmount = v;
            filled.fillDirection = isHorizontal ? UIBasicSprite.FillDirection.Horizontal : UIBasicSprite.FillDirection.Vertical;
            filled.invert = isInverted;
        }
        else if (foregroundWidget is not null)
        {
            foregroundWidget.drawRegion = fillDirection switch
            {
                FillDirection.LeftToRight => new Vector4(0, 0, v, 1),
                FillDirection.RightToLeft => new Vector4(1 - v, 0, 1, 1),
                FillDirection.BottomToTop => new Vector4(0, 0, 1, v),
                _ => new Vector4(0, 1 - v, 1, 1),
            };
        }
        if (thumb is not null && (backgroundWidget ?? foregroundWidget) is { } track && ReferenceEquals(thumb.parent, track.transform.parent))
        {
            var r = track.LocalRect();
            var p = track.transform.localPosition;
            var t = isInverted ? 1 - v : v;
            var pos = thumb.localPosition;
            thumb.localPosition = isHorizontal
                ? pos with { X = p.X + r.X + (r.Z - r.X) * t }
                : pos with { Y = p.Y + r.Y + (r.W - r.Y) * t };
        }
    }

    /// <summary>The value under a screen point along the bar's track.</summary>
    protected float ValueAt(System.Numerics.Vector2 screen)
    {
        var track = backgroundWidget ?? foregroundWidget;
        if (track is null) return mValue;
        var rect = track.screenRect;
        var t = isHorizontal
            ? (rect.width <= 0 ? 0 : (screen.X - rect.x) / rect.width)
            : (rect.height <= 0 ? 0 : (rect.yMax - screen.Y) / rect.height);
        t = Math.Clamp(t, 0f, 1f);
        return isInverted ? 1 - t : t;
    }
}
