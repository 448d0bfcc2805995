using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;

using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// A rectangle of the UI: size, pivot, depth and tint. A plain widget draws nothing (an input catcher or a
/// container); sprites, textures and labels derive from it. Alpha multiplies down the tree; the tint of a plain
/// widget does too, while a sprite's, texture's or label's tints only itself. A tint equal to one of the grey flag
/// colours, (0, 1, 0) or (1, 0, 1), draws this widget and everything below it in greyscale instead of tinting it.
/// </summary>
public class UIWidget : Behaviour
{
    public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

    public Color color = Color.white;
    public Pivot pivot = Pivot.Center;
    public int width = 100;
    public int height = 100;
    public int depth;
    /// <summary>Keeps a box collider on the same object matched to the widget's rectangle.</summary>
    public bool autoResizeBoxCollider = true;
    /// <summary>The drawn part of the rectangle, 0 to 1 (x0, y0, x1, y1 from the bottom left); progress bars set it.</summary>
    public Vector4 drawRegion = new(0, 0, 1, 1);

    // filled in by the root's layout pass each frame
    internal Matrix4x4 worldMatrix = Matrix4x4.Identity;
    internal Rect screenRect;
    internal Color drawColor = Color.white;
    internal bool drawGrey;
    internal float drawScale = 1f;

    public float alpha
    {
        get => color.a;
        set => color = color with { a = value };
    }

    public Vector2 localSize => new(width, height);

    public Vector2 pivotOffset => PivotOffset(pivot);

    /// <summary>The panel that draws this widget: the nearest one on this object or above it.</summary>
    public UIPanel? panel => IsAttached ? gameObject.GetComponentInParent<UIPanel>() : null;

    /// <summary>The alpha it is drawn with: its own times every widget's and panel's above it.</summary>
    public float finalAlpha
    {
        get
        {
            var a = color.a;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var w = t.gameObject.GetComponent<UIWidget>();
                if (w is not null && w.enabled) a *= w.color.a;
                var p = t.gameObject.GetComponent<UIPanel>();
                if (p is not null && p.enabled) a *= p.alpha;
            }
            var own = gameObject.GetComponent<UIPanel>();
            return own is not null ? a * own.alpha : a;
        }
    }

    /// <summary>Active, enabled, not faded out and inside its panel's clip region.</summary>
    public bool isVisible
    {
        get
        {
            if (!isActiveAndEnabled || finalAlpha < 0.001f) return false;
            var p = panel;
            return p is null || p.IsVisible(this);
        }
    }

    public void SetDimensions(int w, int h)
    {
        width = Math.Max(w, 0);
        height = Math.Max(h, 0);
    }

    /// <summary>Resizes the widget to its content's natural size; a plain widget has none.</summary>
    public virtual void MakePixelPerfect()
    {
    }

    /// <summary>Local rectangle as (left, bottom, right, top).</summary>
    internal Vector4 LocalRect()
    {
        var o = PivotOffset(pivot);
        var left = -o.X * width;
        var bottom = -o.Y * height;
        return new Vector4(left, bottom, left + width, bottom + height);
    }

    /// <summary>Corners in local space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] localCorners
    {
        get
        {
            var r = LocalRect();
            return [new(r.X, r.Y, 0), new(r.X, r.W, 0), new(r.Z, r.W, 0), new(r.Z, r.Y, 0)];
        }
    }

    public Vector3[] worldCorners
    {
        get
        {
            var corners = localCorners;
            var m = transform.localToWorldMatrix;
            for (var i = 0; i < corners.Length; i++) corners[i] = Vector3.Transform(corners[i], m);
            return corners;
        }
    }

    /// <summary>Matches the box collider on this object to the widget's rectangle.</summary>
    public void ResizeCollider()
    {
        var box = gameObject.GetComponent<BoxCollider>();
        if (box is null) return;
        var r = LocalRect();
        box.center = new Vector3((r.X + r.Z) * 0.5f, (r.Y + r.W) * 0.5f, box.center.Z);
        box.size = new Vector3(width, height, box.size.Z);
    }

    public static Vector2 PivotOffset(Pivot pivot) => pivot switch
    {
        Pivot.TopLeft => new Vector2(0f, 1f),
        Pivot.Top => new Vector2(0.5f, 1f),
        Pivot.TopRight => new Vector2(1f, 1f),
        Pivot.Left => new Vector2(0f, 0.5f),
        Pivot.Center => new Vector2(0.5f, 0.5f),
        Pivot.Right => new Vector2(1f, 0.5f),
        Pivot.BottomLeft => new Vector2(0f, 0f),
        Pivot.Bottom => new Vector2(0.5f, 0f),
        _ => new Vector2(1f, 0f),
    };

    /// <summary>Whether a tint is one of the two grey flag colours (alpha aside).</summary>
    public static bool IsGreyFlag(Color c) =>
        (Near(c.r, 0f) && Near(c.g, 1f) && Near(c.b, 0f)) || (Near(c.r, 1f) && Near(c.g, 0f) && Near(c.b, 1f));

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.002f;

    /// <summary>Brings cached content (a label's text layout) up to date before drawing and hits.</summary>
    internal virtual void PrepareLayout(ITextMeasurer measurer)
    {
    }

    /// <summary>Appends this widget's primitives; the layout pass has set its screen rectangle and colour.</summary>
    internal virtual void Fill(DrawList list, UIRoot root)
    {
    }

    /// <summary>The screen rectangle cut down to <see cref="drawRegion"/>.</summary>
    internal Rect RegionRect()
    {
        var r = screenRect;
        var d = drawRegion;
        if (d == new Vector4(0, 0, 1, 1)) return r;
        var x0 = r.x + r.width * Math.Clamp(d.X, 0f, 1f);
        var x1 = r.x + r.width * Math.Clamp(d.Z, 0f, 1f);
        // region y runs from the bottom, screen y from the top
        var y0 = r.yMax - r.height * Math.Clamp(d.W, 0f, 1f);
        var y1 = r.yMax - r.height * Math.Clamp(d.Y, 0f, 1f);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
