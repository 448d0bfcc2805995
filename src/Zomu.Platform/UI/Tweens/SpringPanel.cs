using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// Moves a panel's content to a target local position with an exponential spring of the given strength (in real
/// time), keeping the panel's clip region still on screen, and reports when it arrives.
/// </summary>
public sealed class SpringPanel : Behaviour
{
    public Vector3 target;
    public float strength = 10f;
    [NonSerialized] public Action? onFinished;

    private UIPanel? _panel;
    private UIScrollView? _scrollView;

    /// <summary>Starts (or retargets) the spring on the panel's object.</summary>
    public static SpringPanel Begin(GameObject go, Vector3 position, float strength)
    {
        ArgumentNullException.ThrowIfNull(go);
        var sp = go.GetComponent<SpringPanel>() ?? go.AddComponent<SpringPanel>();
        sp.target = position;
        sp.strength = strength;
        sp.onFinished = null;
        sp.enabled = true;
        return sp;
    }

    public override void Awake()
    {
        _panel = gameObject.GetComponent<UIPanel>();
        _scrollView = gameObject.GetComponent<UIScrollView>();
    }

    public override void Update() => Advance(Timing.Time.unscaledDeltaTime);

    internal void Advance(float dt)
    {
        var t = transform;
        var before = t.localPosition;
        var k = 1f - MathF.Exp(-strength * MathF.Max(dt, 0f));
        var after = Vector3.Lerp(before, target, k);
        var done = (after - target).LengthSquared() < 0.01f;
        if (done) after = target;
        t.localPosition = after;
        var moved = after - before;
        if (_panel is not null && moved != Vector3.Zero) _panel.clipOffset -= new Vector2(moved.X, moved.Y);
        _scrollView?.UpdateScrollbars(false);
        if (!done) return;
        enabled = false;
        var finished = onFinished;
        finished?.Invoke();
        _scrollView?.NotifySpringStopped();
    }
}
