using System.Runtime.CompilerServices;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>
/// The cameras, renderers and colliders of one world that are switched on in an active object. Components
/// join on enable and leave on disable, so a ray cast or a frame's render never walks the whole scene tree.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<World, RenderRegistry> ByWorld = new();

    internal readonly List<Camera> cameras = new();
    internal readonly List<Renderer> renderers = new();
    internal readonly List<Collider> colliders = new();
    private readonly List<Camera> _sorted = new();
    private bool _sortDirty = true;

    public static RenderRegistry Of(World world) => ByWorld.GetValue(world, static _ => new RenderRegistry());

    /// <summary>The active renderers, in the order they were switched on.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The active cameras in ascending depth (equal depths in the order they were switched on).</summary>
    public IReadOnlyList<Camera> CamerasByDepth
    {
        get
        {
            if (_sortDirty || !IsSorted())
            {
                _sorted.Clear();
                _sorted.AddRange(cameras);
                // insertion sort: stable and allocation free for the handful of cameras a scene has
                for (var i = 1; i < _sorted.Count; i++)
                {
                    var c = _sorted[i];
                    var j = i - 1;
                    while (j >= 0 && _sorted[j].depth > c.depth)
                    {
                        _sorted[j + 1] = _sorted[j];
                        j--;
                    }
                    _sorted[j + 1] = c;
                }
                _sortDirty = false;
            }
            return _sorted;
        }
    }

    private bool IsSorted()
    {
        for (var i = 1; i < _sorted.Count; i++)
        {
            if (_sorted[i - 1].depth > _sorted[i].depth) return false;
        }
        return true;
    }

    internal void Add(Camera camera)
    {
        cameras.Add(camera);
        _sortDirty = true;
    }

    internal void Remove(Camera camera)
    {
        cameras.Remove(camera);
        _sortDirty = true;
    }
}
