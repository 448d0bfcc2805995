using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>Turns its object once at start by the point a ray through the middle of the main camera's view meets.</summary>
public sealed class CameraParallel : Behaviour
{
    public const float RayLength = 1000f;

    private static readonly RaycastPlane Fallback = new(new Vector3(5, 0, 2), new Vector3(1, 0, 8));

    public override void Start()
    {
        if (Camera.main is not { } camera) return;
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Vector3 point;
        if (Physics.Raycast(ray, out var hit, RayLength)) point = hit.point;
        else if (Fallback.Raycast(ray, out var enter)) point = ray.GetPoint(enter);
        else return;
        transform.Rotate(point);
    }
}
