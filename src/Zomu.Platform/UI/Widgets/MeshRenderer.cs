using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// Fills the mesh of its object's <see cref="MeshFilter"/> inside the UI: sub-mesh k with material k, textured with
/// its main texture where the mesh has texture coordinates, else in the material's colour. The first material's render
/// queue is its place in the draw order: it stands for the widget's depth, so a mesh can sit just in front of or just
/// behind the widget it belongs to. Lightmaps and shadows are kept as data; nothing draws them.
/// </summary>
public sealed class MeshRenderer : UIWidget
{
    /// <summary>The lightmap index of a renderer without a lightmap.</summary>
    public const int NoLightmap = -1;

    [SerializeField]
    private Material?[] _materials = [];
    private MeshFilter? _filter;

    public int lightmapIndex = NoLightmap;

    /// <summary>Scale (x, y) and offset (z, w) of the second texture coordinates into the lightmap.</summary>
    public Vector4 lightmapScaleOffset = new(1, 1, 0, 0);

    public bool castShadows = true;
    public bool receiveShadows = true;

    public Material? material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            _materials = value is null ? [] : [value];
            ApplyQueue();
        }
    }

    public Material? sharedMaterial
    {
        get => material;
        set => material = value;
    }

    public Material?[] sharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            ApplyQueue();
        }
    }

    /// <summary>The render queue changed on the material already set: the draw order follows it.</summary>
    public void ApplyQueue()
    {
        if (material is { } m) depth = m.renderQueue;
    }

    internal override void Fill(DrawList list, UIRoot root)
    {
        if (!EngineObject.IsAlive(_filter)) _filter = gameObject.GetComponent<MeshFilter>();
        if (_filter?.mesh is not { } mesh) return;
        MeshDrawing.Fill(list, root, mesh, _materials, null, worldMatrix, drawColor, drawGrey);
    }
}
