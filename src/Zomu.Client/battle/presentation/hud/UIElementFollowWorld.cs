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
        var map = BattleMapUtil.FindBattleMap();
        var world = map != null ? map.transform.TransformPoint(mapPoint) : mapPoint;
        return Place(widget, world + Lift);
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
