/*
 * Finds where a ray first meets a mesh. Raycast moves each triangle to world space, gets its
 * distance from Intersect and narrows the limit with each hit, so the last triangle kept is the
 * nearest.
 */
using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>A collider shaped as a mesh (its object's filter's mesh unless one is set): rays hit its triangles from either side.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? sharedMesh;

    /// <summary>
    /// Looked up once, so a mesh given to the filter later is not picked up; while this stays null,
    /// Raycast reports a miss.
    /// </summary>
    public override void Awake() => sharedMesh ??= gameObject.GetComponent<MeshFilter>()?.mesh;

    public override bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (sharedMesh is not { } mesh) return false;
        var toWorld = transform.localToWorldMatrix;
        var v = mesh.vertices;
        var t = mesh.triangles;
        var best = maxDistance;
        var found = false;
        var normal = Vector3.UnitY;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            // The cast turns a negative index into a huge one, so one comparison covers both ends.
            if ((uint)t[i] >= (uint)v.Length || (uint)t[i + 1] >= (uint)v.Length || (uint)t[i + 2] >= (uint)v.Length) continue;
            var a = Vector3.Transform(v[t[i]], toWorld);
            var b = Vector3.Transform(v[t[i + 1]], toWorld);
            var c = Vector3.Transform(v[t[i + 2]], toWorld);
            if (!Intersect(ray, a, b, c, out var distance) || distance > best) continue;
            best = distance;
            found = true;
            normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(normal, ray.direction) > 0) normal = -normal;
        }
        if (!found) return false;
        hit = new RaycastHit { point = ray.origin + (ray.direction * best), normal = normal, distance = best, collider = this };
        return true;
    }

    /// <summary>
    /// Solves for the weights u of b and w of c: from (0.25, 0.25, -5) along +Z, triangle (0,0,0),
    /// (1,0,0), (0,1,0) gives 0.25, 0.25 and distance 5.
    /// </summary>
    private static bool Intersect(Ray ray, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(ray.direction, e2);
        var det = Vector3.Dot(e1, p);
        // Near zero, the ray is parallel to the triangle or the triangle has no area.
        if (MathF.Abs(det) < 1e-9f) return false;
        var inv = 1f / det;
        var s = ray.origin - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        var w = Vector3.Dot(ray.direction, q) * inv;
        if (w < 0 || u + w > 1) return false;
        distance = Vector3.Dot(e2, q) * inv;
        return distance >= 0;
    }
}
