using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// Fills the mesh of its object's <see cref="MeshFilter"/> inside the UI, in the material's colour. The material's
/// render queue is its place in the draw order: it stands for the widget's depth, so a mesh can sit just in front of
/// or just behind the widget it belongs to.
/// </summary>
public sealed class MeshRenderer : UIWidget
{
    private Material? _material;
    private MeshFilter? _filter;

    public Material? material
    {
        get => _material;
        set
        {
            _material = value;
            if (value != null) depth = value.renderQueue;
        }
    }

    /// <summary>The render queue changed on the material already set: the draw order follows it.</summary>
    public void ApplyQueue()
    {
        if (_material != null) depth = _material.renderQueue;
    }

    internal override void Fill(DrawList list, UIRoot root)
    {
        _filter ??= gameObject.GetComponent<MeshFilter>();
        if (_filter?.mesh is not { } mesh) return;
        var v = mesh.vertices;
        var t = mesh.triangles;
        var tint = _material?.color ?? Color.white;
        var colour = new Color(drawColor.r * tint.r, drawColor.g * tint.g, drawColor.b * tint.b, drawColor.a * tint.a);
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            if ((uint)t[i] >= (uint)v.Length || (uint)t[i + 1] >= (uint)v.Length || (uint)t[i + 2] >= (uint)v.Length) continue;
            list.AddTriangle(Screen(root, v[t[i]]), Screen(root, v[t[i + 1]]), Screen(root, v[t[i + 2]]), colour, drawGrey);
        }
    }

    private Vector2 Screen(UIRoot root, Vector3 local) => root.WorldToScreen(Vector3.Transform(local, worldMatrix));
}
