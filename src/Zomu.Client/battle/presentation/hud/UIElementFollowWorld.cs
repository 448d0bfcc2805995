using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Keeps a widget over a fixed point of the battle map, one unit above it, following the camera's moves. Without a
/// main camera the widget keeps its last place.
/// </summary>
public sealed class UIElementFollowWorld : Behaviour
{
    /// <summary>How far above the point the widget floats, in world units.</summary>
    public static readonly Vector3 Lift = new(0, 1, 0);

    public Vector3 targetPos;

    public void SetWorldLocalPosition(Vector3 point)
    {
        targetPos = point;
        PlaceOverMap(transform, targetPos);
    }

    public override void Update() => PlaceOverMap(transform, targetPos);

    /// <summary>Puts the widget one unit over a point given under the battle map's root, wherever that root stands.</summary>
    public static bool PlaceOverMap(Transform widget, Vector3 mapPoint)
    {
        var map = BattleMap();
        var world = map != null ? map.transform.TransformPoint(mapPoint) : mapPoint;
        return Place(widget, world + Lift);
    }

    private static GameObject? _map;
    private static EngineHost? _mapHost;
    private static int _mapFrame = -1;

    /// <summary>
    /// The battle map's root, searched for once a frame: a search walks the whole scene, and every bar and number asks
    /// for it each frame. A root destroyed or hidden since is searched for again at once.
    /// </summary>
    private static GameObject? BattleMap()
    {
        var host = EngineHost.Current;
        var frame = Zomu.Platform.Timing.Time.frameCount;
        if (!ReferenceEquals(host, _mapHost) || frame != _mapFrame || _map == null || !_map.activeInHierarchy)
        {
            _map = GameObject.Find(HBattleMapUtil.BattleMapName);
            (_mapHost, _mapFrame) = (host, frame);
        }
        return _map;
    }

    /// <summary>Puts the widget where the world point shows on the screen; false when there is no camera or UI root to do it with.</summary>
    public static bool Place(Transform widget, Vector3 world)
    {
        if (Camera.main is not { } camera) return false;
        var root = widget.gameObject.GetComponentInParent<UIRoot>();
        if (root == null) return false;
        var screen = camera.WorldToScreenPoint(world);
        var ui = root.ScreenToWorld(new Vector2(screen.X, screen.Y));
        widget.position = new Vector3(ui.X, ui.Y, 0);
        return true;
    }
}
