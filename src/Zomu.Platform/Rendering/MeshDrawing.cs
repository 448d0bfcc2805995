using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.UI;

namespace Zomu.Platform.Rendering;

/// <summary>
/// Puts a mesh's triangles into the UI's draw list: sub-mesh k with material k (the last material for the rest), its
/// main texture over the first texture coordinates where the mesh has them, else the material's colour.
/// </summary>
internal static class MeshDrawing
{
    public static void Fill(DrawList list, UIRoot root, Mesh mesh, IReadOnlyList<Material?> materials, Material? fallback, Matrix4x4 toWorld, Color drawColor, bool grey)
    {
        var v = mesh.vertices;
        if (v.Length == 0) return;
        var screen = new Vector2[v.Length];
        for (var i = 0; i < v.Length; i++) screen[i] = root.WorldToScreen(Vector3.Transform(v[i], toWorld));
        var uv = mesh.uv.Length == v.Length ? mesh.uv : null;
        for (var sub = 0; sub < mesh.subMeshCount; sub++)
        {
            var material = materials.Count == 0 ? fallback : materials[Math.Min(sub, materials.Count - 1)];
            var tint = material?.color ?? Color.white;
            var colour = new Color(drawColor.r * tint.r, drawColor.g * tint.g, drawColor.b * tint.b, drawColor.a * tint.a);
            var texture = material?.mainTexture is { isReleased: false } t && uv != null ? t : null;
            var tris = mesh.GetTriangles(sub);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var (a, b, c) = (tris[i], tris[i + 1], tris[i + 2]);
                if ((uint)a >= (uint)v.Length || (uint)b >= (uint)v.Length || (uint)c >= (uint)v.Length) continue;
                if (texture is null) list.AddTriangle(screen[a], screen[b], screen[c], colour, grey);
                else list.AddTexturedTriangle(screen[a], screen[b], screen[c], Flip(uv![a]), Flip(uv[b]), Flip(uv[c]), texture, colour, grey);
            }
        }
    }

    // a mesh counts its texture coordinates from the bottom row, the pixels run from the top
    private static Vector2 Flip(Vector2 uv) => new(uv.X, 1f - uv.Y);
}
