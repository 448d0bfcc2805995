using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// A mesh moved by bones. The stand-in does not pose it: it is drawn in its bind pose, like a
/// <see cref="MeshRenderer"/>'s mesh, while the bones, weights and quality are kept as data.
/// </summary>
public sealed class SkinnedMeshRenderer : UIWidget
{
    [SerializeField]
    private Material?[] _materials = [];

    public Mesh? sharedMesh;
    public Transform?[] bones = [];
    public SkinQuality quality = SkinQuality.Auto;
    public bool castShadows = true;
    public bool receiveShadows = true;

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => _materials = value is null ? [] : [value];
    }

    public Material?[] sharedMaterials
    {
        get => _materials;
        set => _materials = value ?? [];
    }

    internal override void Fill(DrawList list, UIRoot root)
    {
        if (sharedMesh is { } mesh) MeshDrawing.Fill(list, root, mesh, _materials, null, worldMatrix, drawColor, drawGrey);
    }
}
