using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>The surface normal at the hit, in world space, unit length.</summary>
    public Vector3 normal;
    public float distance;
    public Collider? collider;

    public readonly Transform? transform => collider?.transform;
}
