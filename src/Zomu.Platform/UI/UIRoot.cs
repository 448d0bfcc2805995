using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;

using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// The top of a UI tree. Its content is laid out in UI units: <see cref="manualHeight"/> units fill the screen's
/// height (720 by default) unless the <see cref="manualWidth"/> the client chose would then not fit across, in which
/// case the width decides. The root's own scale turns units into pixels, so world space under it is screen pixels
/// from the screen's centre, y upwards. While enabled it is a draw source of its host: every frame it lays out its
/// tree once for input and once for drawing, without allocating once the screen has settled.
/// </summary>
public sealed class UIRoot : Behaviour, IDrawSource
{
    public int manualHeight = 720;
    public int manualWidth = 1280;
    public int drawOrder = 100;

    private readonly List<UIPanel> _panels = new();
    private UIContext? _context;
    private EngineHost? _host;
    private float _scale = 1f;
    private int _screenWidth = 1280;
    private int _screenHeight = 720;
    private int _order;

    public static IReadOnlyList<UIRoot> list => UIContext.Current.roots;

    public int DrawOrder => drawOrder;

    /// <summary>Screen pixels per UI unit.</summary>
    public float scale => _scale;

    /// <summary>The screen's height in UI units.</summary>
    public float activeHeight => _screenHeight / _scale;

    public float activeWidth => _screenWidth / _scale;

    /// <summary>UI units per screen pixel.</summary>
    public float pixelSizeAdjustment => 1f / _scale;

    /// <summary>The panels of the last layout pass, in drawing order.</summary>
    public IReadOnlyList<UIPanel> panels => _panels;

    public override void Awake()
    {
        if (gameObject.GetComponent<UIPanel>() is null) gameObject.AddComponent<UIPanel>();
        UpdateScale(OwnerWorld?.Host.ScreenWidth ?? 1280, OwnerWorld?.Host.ScreenHeight ?? 720);
    }

    public override void OnEnable()
    {
        _host = OwnerWorld!.Host;
        _context = UIContext.Of(_host);
        if (!_context.roots.Contains(this)) _context.roots.Add(this);
        if (!_host.DrawSources.Contains(this)) _host.DrawSources.Add(this);
    }

    public override void OnDisable()
    {
        _context?.roots.Remove(this);
        _host?.DrawSources.Remove(this);
    }

    public Vector2 ScreenToWorld(Vector2 screen) => new(screen.X - _screenWidth * 0.5f, _screenHeight * 0.5f - screen.Y);

    public Vector2 WorldToScreen(Vector3 world) => new(_screenWidth * 0.5f + world.X, _screenHeight * 0.5f - world.Y);

    private void UpdateScale(int screenWidth, int screenHeight)
    {
        _screenWidth = Math.Max(screenWidth, 1);
        _screenHeight = Math.Max(screenHeight, 1);
        var byHeight = _screenHeight / (float)Math.Max(manualHeight, 1);
        var byWidth = _screenWidth / (float)Math.Max(manualWidth, 1);
        _scale = MathF.Min(byHeight, byWidth);
        transform.localScale = new Vector3(_scale, _scale, 1f);
    }

    // ---- layout ----------------------------------------------------------------------------------

    /// <summary>
    /// Places every active widget and collider on screen, gives each its panel, colour and grey flag, and orders the
    /// panels and their widgets by depth.
    /// </summary>
    internal void RunLayout(int screenWidth, int screenHeight)
    {
        UpdateScale(screenWidth, screenHeight);
        for (var i = 0; i < _panels.Count; i++)
        {
            _panels[i].drawWidgets.Clear();
            _panels[i].hitTargets.Clear();
        }
        _panels.Clear();
        _order = 0;
        var parent = transform.parent;
        var start = parent is null ? Matrix4x4.Identity : parent.localToWorldMatrix;
        Walk(transform, start, null, Color.white, false);
        SortPanels();
        for (var i = 0; i < _panels.Count; i++) SortWidgets(_panels[i].drawWidgets);
    }

    private int Walk(Transform t, Matrix4x4 parentWorld, UIPanel? panel, Color tint, bool grey)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return int.MinValue;
        var world = LocalMatrix(t) * parentWorld;

        var ownPanel = go.GetComponent<UIPanel>();
        if (ownPanel is not null && ownPanel.enabled)
        {
            BeginPanel(ownPanel, world, panel);
            panel = ownPanel;
            tint.a *= ownPanel.alpha;
        }

        var maxDepth = int.MinValue;
        var widget = go.GetComponent<UIWidget>();
        if (widget is not null && widget.enabled && panel is not null)
        {
            var own = widget.color;
            if (UIWidget.IsGreyFlag(own))
            {
                grey = true;
                own = new Color(1f, 1f, 1f, own.a);
            }
            var drawn = new Color(tint.r * own.r, tint.g * own.g, tint.b * own.b, tint.a * own.a);
            // a plain widget (a button's or a group's root) tints what it holds, so a button's press shades its
            // picture and caption; a sprite, texture or label passes on only its alpha, so a coloured frame or
            // backdrop does not dye the texts and icons laid over it
            tint = widget.GetType() == typeof(UIWidget) ? drawn : tint with { a = drawn.a };
            widget.PrepareLayout(Measurer);
            widget.worldMatrix = world;
            widget.drawColor = drawn;
            widget.drawGrey = grey;
            widget.drawScale = new Vector2(world.M21, world.M22).Length();
            widget.screenRect = ToScreen(Unrotated(world, widget.LocalRect()));
            panel.drawWidgets.Add(widget);
            maxDepth = widget.depth;
        }

        var children = t.children;
        for (var i = 0; i < children.Count; i++) maxDepth = Math.Max(maxDepth, Walk(children[i], world, panel, tint, grey));

        var box = go.GetComponent<BoxCollider>();
        if (box is not null && box.enabled && panel is not null)
        {
            if (widget is not null && widget.enabled && widget.autoResizeBoxCollider) widget.ResizeCollider();
            var c = box.center;
            var s = box.size;
            var local = new Vector4(c.X - s.X * 0.5f, c.Y - s.Y * 0.5f, c.X + s.X * 0.5f, c.Y + s.Y * 0.5f);
            panel.hitTargets.Add(new UIPanel.HitTarget
            {
                collider = box,
                rect = ToScreen(UIPanel.WorldBounds(world, local)),
                depth = widget is not null && widget.enabled ? widget.depth : maxDepth == int.MinValue ? 0 : maxDepth,
                order = _order++,
            });
        }
        return maxDepth;
    }

    /// <summary>The node's local matrix, built directly for the usual unrotated UI node.</summary>
    internal static Matrix4x4 LocalMatrix(Transform t)
    {
        if (!t.localRotation.IsIdentity) return t.localMatrix;
        var p = t.localPosition;
        var s = t.localScale;
        return new Matrix4x4(s.X, 0, 0, 0, 0, s.Y, 0, 0, 0, 0, s.Z, 0, p.X, p.Y, p.Z, 1);
    }

    private void BeginPanel(UIPanel p, Matrix4x4 world, UIPanel? parent)
    {
        p.worldMatrix = world;
        p.order = _panels.Count;
        p.drawWidgets.Clear();
        p.hitTargets.Clear();
        p.hasScreenClip = false;
        if (p.hasClipping)
        {
            p.hasScreenClip = true;
            p.screenClip = ToScreen(UIPanel.WorldBounds(world, p.LocalClip()));
        }
        if (parent is not null && parent.hasScreenClip)
        {
            p.screenClip = p.hasScreenClip ? p.screenClip.Intersect(parent.screenClip) : parent.screenClip;
            p.hasScreenClip = true;
        }
        _panels.Add(p);
    }

    /// <summary>
    /// World rectangle of a local one drawn upright: its size scaled by the node's axes, around its moved centre. The
    /// draw list has no rotated quads, so a turned widget keeps its size instead of swelling to its bounding box.
    /// </summary>
    private static Rect Unrotated(Matrix4x4 m, Vector4 r)
    {
        var centre = Vector2.Transform(new Vector2((r.X + r.Z) * 0.5f, (r.Y + r.W) * 0.5f), m);
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        var w = (r.Z - r.X) * sx;
        var h = (r.W - r.Y) * sy;
        return new Rect(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h);
    }

    private Rect ToScreen(Rect world) =>
        new(_screenWidth * 0.5f + world.x, _screenHeight * 0.5f - world.yMax, world.width, world.height);

    // stable insertion sorts: the lists come in tree order and are mostly sorted already
    private void SortPanels()
    {
        for (var i = 1; i < _panels.Count; i++)
        {
            var p = _panels[i];
            var j = i - 1;
            while (j >= 0 && _panels[j].depth > p.depth)
            {
                _panels[j + 1] = _panels[j];
                j--;
            }
            _panels[j + 1] = p;
        }
    }

    private static void SortWidgets(List<UIWidget> widgets)
    {
        for (var i = 1; i < widgets.Count; i++)
        {
            var w = widgets[i];
            var j = i - 1;
            while (j >= 0 && widgets[j].depth > w.depth)
            {
                widgets[j + 1] = widgets[j];
                j--;
            }
            widgets[j + 1] = w;
        }
    }

    // ---- hits ------------------------------------------------------------------------------------

    /// <summary>
    /// The object of the top-most enabled collider under the screen point as of the last layout pass: the highest
    /// panel that has one there, and in it the highest widget depth (the later in the tree among equals).
    /// </summary>
    public GameObject? Raycast(Vector2 screen)
    {
        for (var i = _panels.Count - 1; i >= 0; i--)
        {
            var p = _panels[i];
            if (p.hasScreenClip && !p.screenClip.Contains(screen.X, screen.Y)) continue;
            var best = -1;
            for (var k = 0; k < p.hitTargets.Count; k++)
            {
                var h = p.hitTargets[k];
                if (!h.rect.Contains(screen.X, screen.Y)) continue;
                if (best < 0 || h.depth > p.hitTargets[best].depth || (h.depth == p.hitTargets[best].depth && h.order > p.hitTargets[best].order)) best = k;
            }
            if (best >= 0) return p.hitTargets[best].collider.gameObject;
        }
        return null;
    }

    /// <summary>Every object with an enabled collider under the screen point, top-most first.</summary>
    public void RaycastAll(Vector2 screen, List<GameObject> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        for (var i = _panels.Count - 1; i >= 0; i--)
        {
            var p = _panels[i];
            if (p.hasScreenClip && !p.screenClip.Contains(screen.X, screen.Y)) continue;
            var first = into.Count;
            for (var k = 0; k < p.hitTargets.Count; k++)
            {
                var h = p.hitTargets[k];
                if (!h.rect.Contains(screen.X, screen.Y)) continue;
                // insert by depth, later in the tree first among equals, keeping this panel's hits together
                var at = into.Count;
                while (at > first && Above(p, h, into[at - 1])) at--;
                into.Insert(at, h.collider.gameObject);
            }
        }
    }

    private static bool Above(UIPanel p, UIPanel.HitTarget h, GameObject other)
    {
        for (var k = 0; k < p.hitTargets.Count; k++)
        {
            var o = p.hitTargets[k];
            if (!ReferenceEquals(o.collider.gameObject, other)) continue;
            return h.depth > o.depth || (h.depth == o.depth && h.order > o.order);
        }
        return false;
    }

    // ---- drawing ---------------------------------------------------------------------------------

    public void BuildDrawList(DrawList list, int screenWidth, int screenHeight)
    {
        RunLayout(screenWidth, screenHeight);
        for (var i = 0; i < _panels.Count; i++)
        {
            var p = _panels[i];
            if (p.drawWidgets.Count == 0) continue;
            if (p.hasScreenClip) list.PushClip(p.screenClip);
            for (var k = 0; k < p.drawWidgets.Count; k++)
            {
                var w = p.drawWidgets[k];
                if (w.drawColor.a <= 0.001f) continue;
                w.Fill(list, this);
            }
            if (p.hasScreenClip) list.PopClip();
        }
    }

    /// <summary>The host's text measurer, for widgets laying out text.</summary>
    internal ITextMeasurer Measurer => _host?.TextMeasurer ?? HeadlessTextMeasurer.Instance;

    /// <summary>
    /// The font sizes the labels of <paramref name="tree"/> would be laid out and drawn at under this root, smallest
    /// first: each label's own size, and that size in screen pixels at the root's scale.
    /// </summary>
    public IReadOnlyList<int> TextSizesOf(GameObject tree)
    {
        var sizes = new SortedSet<int>();
        foreach (var label in tree.GetComponentsInChildren<UILabel>(true))
        {
            var size = Math.Max(label.fontSize, 1);
            sizes.Add(size);
            sizes.Add(Math.Max(1, (int)MathF.Round(size * _scale)));
        }
        return sizes.ToArray();
    }

    /// <summary>Has the host ready the font at <paramref name="fontSize"/> before a text first needs it.</summary>
    public void PrepareText(int fontSize) => Measurer.Prepare(fontSize);
}
