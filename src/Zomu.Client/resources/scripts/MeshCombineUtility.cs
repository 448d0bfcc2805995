using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>
/// The per-material combine of <see cref="CombineChildrenReinforce"/> and the atlas merge that puts many textured
/// meshes into one mesh over one packed texture.
/// </summary>
public static class MeshCombineUtility
{
    public const string CombinedMeshName = "Combined Mesh";

    /// <summary>The shader the atlas merge's material asks for; kept as its name.</summary>
    public const string AtlasShader = "Legacy Shaders/Decal";

    public const int AtlasMaxSize = 1024;

    /// <summary>
    /// One new mesh of the instances' sub-meshes, each moved by its matrix. Strip mode would join triangle lists into
    /// strips that describe no triangles the sources had, so the indices are always written as a triangle list.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<MeshInstance> combines, bool generateStrips)
    {
        ArgumentNullException.ThrowIfNull(combines);
        _ = generateStrips;
        var parts = combines.Where(c => c.mesh != null).ToList();
        var vertexCount = parts.Sum(c => c.mesh!.vertexCount);
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var tangents = new Vector4[vertexCount];
        var uv = new Vector2[vertexCount];
        var uv1 = new Vector2[vertexCount];
        int o1 = 0, o2 = 0, o3 = 0, o4 = 0, o5 = 0;
        foreach (var c in parts) Copy(c.mesh!.vertexCount, c.mesh.vertices, vertices, ref o1, c.transform);
        foreach (var c in parts) CopyNormal(c.mesh!.vertexCount, c.mesh.normals, normals, ref o2, c.transform);
        foreach (var c in parts) CopyTangents(c.mesh!.vertexCount, c.mesh.tangents, tangents, ref o3, c.transform);
        foreach (var c in parts) Copy(c.mesh!.vertexCount, c.mesh.uv, uv, ref o4);
        foreach (var c in parts) Copy(c.mesh!.vertexCount, c.mesh.uv2, uv1, ref o5);

        var triangles = new List<int>();
        var offset = 0;
        foreach (var c in parts)
        {
            var m = c.mesh!;
            foreach (var t in m.GetTriangles(Math.Clamp(c.subMeshIndex, 0, m.subMeshCount - 1))) triangles.Add(t + offset);
            offset += m.vertexCount;
        }
        var mesh = new Mesh
        {
            name = CombinedMeshName,
            vertices = vertices,
            normals = normals,
            tangents = tangents,
            uv = uv,
            uv2 = uv1,
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Positions as full points (divided by w), written from <paramref name="offset"/>, which then moves past this mesh.</summary>
    public static void Copy(int vertexcount, Vector3[] src, Vector3[] dst, ref int offset, Matrix4x4 transform)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dst);
        for (var i = 0; i < src.Length && i < vertexcount; i++)
        {
            var p = Vector4.Transform(new Vector4(src[i], 1), transform);
            dst[offset + i] = MathF.Abs(p.W) > 1e-12f ? new Vector3(p.X, p.Y, p.Z) / p.W : new Vector3(p.X, p.Y, p.Z);
        }
        offset += vertexcount;
    }

    public static void CopyNormal(int vertexcount, Vector3[] src, Vector3[] dst, ref int offset, Matrix4x4 transform)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dst);
        var normalMatrix = InverseTranspose(transform);
        for (var i = 0; i < src.Length && i < vertexcount; i++)
        {
            var n = Vector3.TransformNormal(src[i], normalMatrix);
            dst[offset + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : n;
        }
        offset += vertexcount;
    }

    public static void CopyTangents(int vertexcount, Vector4[] src, Vector4[] dst, ref int offset, Matrix4x4 transform)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dst);
        var normalMatrix = InverseTranspose(transform);
        for (var i = 0; i < src.Length && i < vertexcount; i++)
        {
            var t = Vector3.TransformNormal(new Vector3(src[i].X, src[i].Y, src[i].Z), normalMatrix);
            dst[offset + i] = new Vector4(t, src[i].W);
        }
        offset += vertexcount;
    }

    public static void Copy(int vertexcount, Vector2[] src, Vector2[] dst, ref int offset)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dst);
        Array.Copy(src, 0, dst, offset, Math.Min(src.Length, vertexcount));
        offset += vertexcount;
    }

    private static Matrix4x4 InverseTranspose(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

    /// <summary>The atlas merge of the mesh filters of the objects of <paramref name="goList"/> that are active themselves.</summary>
    public static void CombineMesh(GameObject gameObject, IReadOnlyList<GameObject> goList)
    {
        ArgumentNullException.ThrowIfNull(goList);
        var filters = new List<MeshFilter>();
        foreach (var go in goList)
        {
            if (go is { activeSelf: true } && go.GetComponent<MeshFilter>() is { } filter) filters.Add(filter);
        }
        CombineMesh(gameObject, filters);
    }

    /// <summary>
    /// Merges the filters' meshes onto <paramref name="gameObject"/> as one mesh over one atlas of their main textures,
    /// each mesh's texture coordinates moved into its texture's rectangle; the sources' objects are destroyed.
    /// </summary>
    public static void CombineMesh(GameObject gameObject, IReadOnlyList<MeshFilter> mMfList)
    {
        ArgumentNullException.ThrowIfNull(mMfList);
        if (mMfList.Count == 0) return;
        var materials = mMfList.Select(f => f.gameObject.GetComponent<MeshRenderer>()?.sharedMaterial).ToList();
        AtlasMerge(gameObject, mMfList, materials, new AtlasSettings(TextureFormat.RGB24, TextureFormat.RGB24, 0, AtlasShader, DestroySources: true));
    }

    /// <summary>What the two atlas merges do differently.</summary>
    internal readonly record struct AtlasSettings(TextureFormat CopyFormat, TextureFormat AtlasFormat, int Padding, string? Shader, bool DestroySources);

    /// <summary>Filter i takes material i's texture rectangle; a material without a readable main texture leaves an empty place.</summary>
    internal static void AtlasMerge(GameObject gameObject, IReadOnlyList<MeshFilter> filters, IReadOnlyList<Material?> materials, AtlasSettings settings)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var renderer = gameObject.AddComponent<MeshRenderer>();
        var target = gameObject.AddComponent<MeshFilter>();
        var copies = materials.Select(m => CopyForAtlas(m, settings.CopyFormat)).ToList();
        var material = materials.FirstOrDefault(m => m != null) is { } firstMaterial ? new Material(firstMaterial) : new Material();
        if (settings.Shader != null) material.shaderName = settings.Shader;
        renderer.sharedMaterial = material;
        var (atlas, rects) = TextureAtlasPacker.Pack(gameObject.name + " atlas", copies, settings.Padding, AtlasMaxSize, settings.AtlasFormat);
        material.mainTexture = atlas;

        // the merged mesh lies in the target's own space, so it shows where its sources stood wherever the target is
        var toTarget = gameObject.transform.worldToLocalMatrix;
        var records = new List<CombineInstance>();
        for (var i = 0; i < filters.Count; i++)
        {
            var filter = filters[i];
            if (filter.transform == gameObject.transform || filter.mesh is null) continue;
            var own = filter.mesh.Copy();
            var rect = i < rects.Length ? rects[i] : default;
            own.uv = Array.ConvertAll(own.uv, uv => new Vector2(rect.x + (uv.X * rect.width), rect.y + (uv.Y * rect.height)));
            records.Add(new CombineInstance(own, filter.transform.localToWorldMatrix * toTarget));
            if (settings.DestroySources) EngineObject.Destroy(filter.gameObject);
            else filter.gameObject.SetActive(false);
        }
        var mesh = new Mesh { name = CombinedMeshName };
        mesh.CombineMeshes(records);
        target.mesh = mesh;
    }

    private static Texture2D? CopyForAtlas(Material? material, TextureFormat format)
    {
        if (material?.GetTexture(Material.MainTextureProperty) is not Texture2D texture) return null;
        if (texture.isReadable) return texture.CopyAs(texture.name, format);
        EngineLog.Error($"texture '{texture.name}' cannot be read back; its mesh keeps an empty place in the atlas");
        return null;
    }
}
