/*
 * Answers ray queries by testing each registered collider whose object's layer is in the mask.
 * Raycast keeps only the nearest hit, while RaycastAll gathers one hit per collider and sorts
 * them. Both read the live collider list of the current host's world.
 */
namespace Zomu.Platform.Rendering;

/// <summary>Ray casts against the active colliders of the current host's world.</summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits set, so layers 0 to 31 pass.
    /// </summary>
    public const int DefaultRaycastLayers = -1;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var found = false;
        var colliders = RenderRegistry.Of(EngineHost.RequireCurrent().World).colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!InMask(c, layerMask)) continue;
            // Once something is hit, its distance becomes the limit for the rest; the strict
            // comparison keeps the earlier collider on a tie.
            if (c.Raycast(ray, out var h, found ? hit.distance : maxDistance) && (!found || h.distance < hit.distance))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Every collider the ray meets within the distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        var colliders = RenderRegistry.Of(EngineHost.RequireCurrent().World).colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (InMask(c, layerMask) && c.Raycast(ray, out var h, maxDistance)) hits.Add(h);
        }
        // This sort is not stable, so hits at equal distances come in no fixed order.
        hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }

    private static bool InMask(Collider c, int layerMask)
    {
        var layer = c.gameObject.layer;
        // A shift count wraps at 32, so without the range check layer 32 would pass as layer 0.
        return (uint)layer < 32 && (layerMask & (1 << layer)) != 0;
    }
}
