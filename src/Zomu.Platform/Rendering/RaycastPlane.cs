using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>An infinite plane a ray can be tested against (named apart from the numerics library's plane): the points p with dot(normal, p) + distance = 0.</summary>
public readonly struct RaycastPlane
{
    public RaycastPlane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.LengthSquared() > 0f ? Vector3.Normalize(inNormal) : Vector3.UnitY;
        distance = -Vector3.Dot(normal, inPoint);
    }

    public Vector3 normal { get; }

    public float distance { get; }

    /// <summary>
    /// Where the ray meets the plane: true with the distance along it when it meets the plane ahead; false with 0
    /// for a ray parallel to it, and false with a negative distance when the plane lies behind the ray's origin.
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        var along = Vector3.Dot(ray.direction, normal);
        var height = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = height / along;
        return enter > 0f;
    }
}
