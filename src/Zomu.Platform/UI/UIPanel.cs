using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;

using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// A drawing layer of widgets. Panels draw in ascending <see cref="depth"/>, and inside a panel its widgets draw in
/// ascending widget depth; hits go the other way. A clipping panel cuts its content to its clip region, which sits
/// at <see cref="baseClipRegion"/> moved by <see cref="clipOffset"/> in the panel's local space; scrolling moves the
/// panel one way and the offset the other, so the region stays put on screen while the content moves.
/// </summary>
public sealed class UIPanel : Behaviour
{
    public delegate void OnClippingMoved(UIPanel panel);

    public int depth;
    public UIDrawCall.Clipping clipping = UIDrawCall.Clipping.None;
    /// <summary>Centre x, y and size width, height of the clip region in local space.</summary>
    public Vector4 baseClipRegion = new(0, 0, 300, 200);
    public Vector2 clipSoftness = new(4, 4);
    [SerializeField] private Vector2 mClipOffset;
    [SerializeField] private float mAlpha = 1f;

    /// <summary>Told every time the clip offset changes (a scroll, a spring, a reset).</summary>
    [NonSerialized] public OnClippingMoved? onClipMove;

    // the layout pass fills these each frame
    internal readonly List<UIWidget> drawWidgets = new();
    internal readonly List<HitTarget> hitTargets = new();
    internal Matrix4x4 worldMatrix = Matrix4x4.Identity;
    internal bool hasScreenClip;
    internal Rect screenClip;
    internal int order;

    internal struct HitTarget
    {
        internal BoxCollider collider;
        internal Rect rect;
        internal int depth;
        internal int order;
    }

    public float alpha
    {
        get => mAlpha;
        set => mAlpha = Math.Clamp(value, 0f, 1f);
    }

    public Vector2 clipOffset
    {
        get => mClipOffset;
        set
        {
            if (mClipOffset == value) return;
            mClipOffset = value;
            onClipMove?.Invoke(this);
        }
    }

    public bool hasClipping => clipping == UIDrawCall.Clipping.SoftClip;

    /// <summary>Whether the panel bounds its content: clipping, or constraining without clipping.</summary>
    public bool hasClipRegion => clipping != UIDrawCall.Clipping.None;

    /// <summary>The clip region as it is now: centre moved by the offset, and its size (the screen's when not clipping).</summary>
    public Vector4 finalClipRegion
    {
        get
        {
            if (!hasClipRegion)
            {
                var size = ScreenSizeInUnits();
                return new Vector4(mClipOffset.X, mClipOffset.Y, size.X, size.Y);
            }
            return new Vector4(baseClipRegion.X + mClipOffset.X, baseClipRegion.Y + mClipOffset.Y, baseClipRegion.Z, baseClipRegion.W);
        }
    }

    /// <summary>The size of what the panel shows: its clip region's, or the screen's in UI units.</summary>
    public Vector2 viewSize => hasClipRegion ? new Vector2(baseClipRegion.Z, baseClipRegion.W) : ScreenSizeInUnits();

    public Vector2 GetViewSize() => viewSize;

    /// <summary>The widgets drawn by this panel in the last layout pass, in drawing order.</summary>
    public IReadOnlyList<UIWidget> widgets => drawWidgets;

    public static int CompareFunc(UIPanel a, UIPanel b) => a.depth.CompareTo(b.depth);

    /// <summary>Whether the widget's rectangle meets this panel's clip region; always true without clipping.</summary>
    public bool IsVisible(UIWidget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        if (!hasClipRegion) return true;
        var wr = WorldBounds(widget.transform.localToWorldMatrix, widget.LocalRect());
        return wr.Overlaps(WorldClip());
    }

    /// <summary>Whether a world point lies inside the clip region.</summary>
    public bool IsVisible(Vector3 worldPosition)
    {
        if (!hasClipRegion) return true;
        var clip = WorldClip();
        return worldPosition.X >= clip.x && worldPosition.X <= clip.xMax && worldPosition.Y >= clip.y && worldPosition.Y <= clip.yMax;
    }

    /// <summary>Clip region in local space as (left, bottom, right, top).</summary>
    internal Vector4 LocalClip()
    {
        var r = finalClipRegion;
        return new Vector4(r.X - r.Z * 0.5f, r.Y - r.W * 0.5f, r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);
    }

    private Rect WorldClip() => WorldBounds(transform.localToWorldMatrix, LocalClip());

    /// <summary>World-space bounds (y up) of a local (left, bottom, right, top) rectangle.</summary>
    internal static Rect WorldBounds(Matrix4x4 m, Vector4 r)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X, r.W), m);
        var c = Vector2.Transform(new Vector2(r.Z, r.W), m);
        var d = Vector2.Transform(new Vector2(r.Z, r.Y), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private Vector2 ScreenSizeInUnits()
    {
        var root = IsAttached ? gameObject.GetComponentInParent<UIRoot>() : null;
        if (root is not null) return new Vector2(root.activeWidth, root.activeHeight);
        var host = EngineHost.Current;
        return host is null ? new Vector2(1280, 720) : new Vector2(host.ScreenWidth, host.ScreenHeight);
    }
}
