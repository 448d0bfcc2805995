using System.Numerics;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// The "Battle" scene: the camera's pivot "CameraParent" with "Main Camera" under it. The battle load brings the
/// map, the battle map component and the actors into it; the camera starts over the middle of the battle's map,
/// looking down on it at an angle, until the battle cameras take it over.
/// </summary>
public static class HBattleScene
{
    public const string CameraParentName = "CameraParent";
    public const string MainCameraName = "Main Camera";

    /// <summary>Where the camera stands from the pivot: behind the map's near edge and above it.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 9f, -7.5f);

    public static void Build()
    {
        var pivot = new GameObject(CameraParentName);
        var (width, height) = HBattleDataMgr.mapInfo is { } map ? (map.width, map.height) : (8, 8);
        pivot.transform.position = new Vector3(width / 2f, 0f, height / 2f);
        var cameraObject = new GameObject(MainCameraName);
        cameraObject.transform.SetParent(pivot.transform, false);
        cameraObject.transform.localPosition = CameraOffset;
        cameraObject.transform.LookAt(pivot.transform.position);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = new Color(0.12f, 0.15f, 0.21f);
    }
}
