using System.Collections;
using System.Globalization;
using System.Numerics;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Cards;

/// <summary>
/// Fills the polygon through its corner objects (a card's grades on a radar) as a mesh drawn just in front of or
/// just behind the widget it sits in. Callers move the corners and ask for <see cref="Draw"/>; nothing is rebuilt
/// per frame.
/// </summary>
public sealed class PolygonDrawer : Behaviour
{
    public enum RenderType
    {
        FRONT = 0,
        BACK = 1,
    }

    /// <summary>Without corners set, the view's own children of this name (0, 1, ...) are the corners.</summary>
    public const string CornerName = "Sphere_";

    /// <summary>The wait before the target's place in the draw order is read: the UI has built its draw call by then.</summary>
    public const float QueueDelay = 0.03f;

    public Material? material;
    public Transform[] vertices = [];
    public MeshRenderer? mRenderer;
    public MeshFilter? mFilter;
    public UIWidget? m_target;
    public RenderType m_type;
    public int m_depth;
    public MeshRenderer[] _renderers = [];

    private readonly WaitForSecondsRealtime _queueDelay = new(QueueDelay);
    private bool _drawn;

    /// <summary>How many meshes have been built; each <see cref="Draw"/> makes a new one.</summary>
    public int Builds { get; private set; }

    public override void Awake() => _renderers = gameObject.GetComponentsInChildren<MeshRenderer>(true);

    public override void OnEnable()
    {
        if (_drawn) return;
        _drawn = true;
        Draw();
    }

    /// <summary>A new mesh through the corners as they stand; the fill's place in the draw order is set a moment later.</summary>
    public void Draw()
    {
        _drawn = true;
        var corners = Corners();
        var p2 = new Vector2[corners.Length];
        var p3 = new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var local = corners[i].localPosition;
            p2[i] = new Vector2(local.X, local.Y);
            p3[i] = local;
        }
        var mesh = new Mesh { vertices = p3, triangles = new Triangulator(p2).Triangulate() };
        Builds++;
        if (mRenderer == null)
        {
            mRenderer = gameObject.GetOrAddComponent<MeshRenderer>();
            if (Array.IndexOf(_renderers, mRenderer) < 0) _renderers = [.. _renderers, mRenderer];
        }
        mRenderer.material = material;
        mFilter ??= gameObject.GetOrAddComponent<MeshFilter>();
        mFilter.mesh = mesh;
        m_target ??= NearestWidget();
        if (m_target == null) return;
        var host = (Behaviour?)Engine.Instance ?? this;
        host.StartRoutine(SetQueue(m_target));
    }

    private IEnumerator SetQueue(UIWidget target)
    {
        yield return _queueDelay;
        var queue = m_type == RenderType.FRONT ? target.depth + m_depth : target.depth - m_depth;
        foreach (var renderer in _renderers)
        {
            if (renderer == null) continue;
            // each renderer gets a material of its own, so one radar's order never moves another's
            var own = (renderer.material ?? material ?? new Material()).Copy();
            own.renderQueue = queue;
            renderer.material = own;
        }
    }

    private Transform[] Corners()
    {
        if (vertices.Length > 0) return vertices;
        var found = new List<Transform>();
        using (ViewLookup.Quiet())
        {
            for (var i = 0; transform.Find(CornerName + i.ToString(CultureInfo.InvariantCulture)) is { } corner; i++) found.Add(corner);
        }
        vertices = found.ToArray();
        return vertices;
    }

    private UIWidget? NearestWidget()
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<UIWidget>() is { } widget) return widget;
        }
        return null;
    }
}
