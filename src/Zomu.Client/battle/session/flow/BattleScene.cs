using System.Numerics;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// The "Battle" scene: the camera's pivot "CameraParent" with "Main Camera" under it. The battle load brings the
/// map, the battle map component and the actors into it; the camera starts over the middle of the battle's map,
/// looking down on it at an angle, until the battle cameras take it over.
/// </summary>
public static class BattleScene
{
    public const string CameraParentName = "CameraParent";
    public const string MainCameraName = "Main Camera";

    /// <summary>The camera's pitch, in degrees, and its distance behind the pivot until the battle camera sets the map's own.</summary>
    public const int Pitch = 40;
    public const float StartDistance = 40f;

    /// <summary>A narrow lens from far away: the map reads nearly flat, with little perspective.</summary>
    public const float FieldOfView = 15f;

    /// <summary>The scale of a drag: world units per screen height of finger travel.</summary>
    public const float DragSize = 12f;

    public static void Build()
    {
        var pivot = new GameObject(CameraParentName);
        var (width, height) = BattleDataMgr.mapInfo is { } map ? (map.width, map.height) : (8, 8);
        pivot.transform.position = new Vector3(width / 2f, 0f, height / 2f);
        var cameraObject = new GameObject(MainCameraName);
        cameraObject.transform.SetParent(pivot.transform, false);
        cameraObject.transform.localPosition = new Vector3(0f, StartDistance * MathF.Tan(Pitch * MathF.PI / 180f), -StartDistance);
        cameraObject.transform.localEulerAngles = new Vector3(Pitch, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.orthographicSize = DragSize;
        camera.farClipPlane = 500f;
        camera.backgroundColor = new Color(0.12f, 0.15f, 0.21f);
    }
}
