using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>A box of <see cref="size"/> around <see cref="center"/> in the object's local space, so it turns and scales with the transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var toWorld = transform.localToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false; // flattened to zero scale: nothing to hit
        // the local direction is left unnormalised, so a distance along it is the same distance in the world
        var o = Vector3.Transform(ray.origin, toLocal) - center;
        var d = Vector3.TransformNormal(ray.direction, toLocal);
        var half = size * 0.5f;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var hi = MathF.Abs(half[i]);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var s = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                axis = i;
                sign = s;
            }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        // a ray starting inside the box does not hit it, as with the engine this stands in for
        if (axis < 0 || enter < 0f || enter > maxDistance) return false;
        var localNormal = Vector3.Zero;
        localNormal[axis] = sign;
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        hit = new RaycastHit
        {
            point = ray.GetPoint(enter),
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : localNormal,
            distance = enter,
            collider = this,
        };
        return true;
    }
}
