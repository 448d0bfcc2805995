using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>
/// What one camera draws of the 3D scene in a frame: the active renderers on its layers, each with the matrix that
/// places it (a mirrored one turned along its own X): the solid ones, then the see-through ones, each in the order
/// they were switched on. The backend draws from it;
/// built once a frame per camera, it keeps its storage, so a steady scene allocates nothing.
/// </summary>
public sealed class SceneDrawList
{
    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);

    private readonly List<SceneDraw> _items = new();

    public IReadOnlyList<SceneDraw> Items => _items;

    public int Count => _items.Count;

    public void Build(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        _items.Clear();
        var view = camera.worldToCameraMatrix;
        // the solid ones first: a see-through one blends with what is drawn already, so one switched on before the
        // ground it lies on (the ground hidden and shown again) would otherwise blend with the empty background
        Add(camera, renderers, view, seeThrough: false);
        Add(camera, renderers, view, seeThrough: true);
    }

    private void Add(Camera camera, IReadOnlyList<Renderer> renderers, Matrix4x4 view, bool seeThrough)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.color.a < 1f != seeThrough || !camera.DrawsLayer(r.gameObject.layer)) continue;
            var toWorld = r.mirrorX ? MirrorX * r.transform.localToWorldMatrix : r.transform.localToWorldMatrix;
            var depth = Vector3.Transform(toWorld.Translation, view).Z;
            _items.Add(new SceneDraw(r, toWorld, depth));
        }
    }
}
