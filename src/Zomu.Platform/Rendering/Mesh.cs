using System.Numerics;
using Zomu.Platform.UI;

namespace Zomu.Platform.Rendering;

/// <summary>
/// Corners in the local space of the object that shows the mesh, what each corner carries (normal, tangent, four
/// texture-coordinate channels, colour, bone weights), and triangles over them in sub-meshes, one per material of the
/// renderer. An optional channel is empty when the mesh does not have it.
/// </summary>
public sealed class Mesh
{
    private readonly List<int[]> _subMeshes = [[]];
    private readonly List<BlendShapeFrame> _blendShapes = [];
    private string _name = "";

    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Vector4[] tangents = [];
    public Vector2[] uv = [];
    public Vector2[] uv2 = [];
    public Vector2[] uv3 = [];
    public Vector2[] uv4 = [];
    public Color32[] colors32 = [];
    public BoneWeight[] boneWeights = [];
    public Matrix4x4[] bindposes = [];

    public string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public Bounds bounds { get; private set; }

    public int vertexCount => vertices.Length;

    /// <summary>Setting it keeps the first sub-meshes and adds empty ones or drops the last.</summary>
    public int subMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            var count = Math.Max(1, value);
            while (_subMeshes.Count > count) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < count) _subMeshes.Add([]);
        }
    }

    /// <summary>Every sub-mesh's triangles one after the other; setting it makes them the only sub-mesh.</summary>
    public int[] triangles
    {
        get => _subMeshes.Count == 1 ? _subMeshes[0] : _subMeshes.SelectMany(s => s).ToArray();
        set
        {
            _subMeshes.Clear();
            _subMeshes.Add(value ?? []);
        }
    }

    public int triangleCount => _subMeshes.Sum(s => s.Length) / 3;

    public int blendShapeCount => _blendShapes.Select(f => f.name).Distinct(StringComparer.Ordinal).Count();

    public IReadOnlyList<BlendShapeFrame> blendShapeFrames => _blendShapes;

    /// <summary>
    /// A flat grid in the XY plane, centred on the origin, of <paramref name="columns"/> × <paramref name="rows"/>
    /// vertices spanning <paramref name="size"/>, facing -Z, with texture coordinates over the whole of it.
    /// </summary>
    public static Mesh Grid(int columns, int rows, Vector2 size)
    {
        if (columns < 2 || rows < 2) throw new ArgumentOutOfRangeException(nameof(columns), "a grid needs two vertices a side");
        var vertices = new Vector3[columns * rows];
        var uv = new Vector2[vertices.Length];
        var normals = new Vector3[vertices.Length];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var u = c / (float)(columns - 1);
                var v = r / (float)(rows - 1);
                var i = (r * columns) + c;
                vertices[i] = new Vector3((u - 0.5f) * size.X, (v - 0.5f) * size.Y, 0);
                uv[i] = new Vector2(u, v);
                normals[i] = -Vector3.UnitZ;
            }
        }
        var tris = new int[(columns - 1) * (rows - 1) * 6];
        var t = 0;
        for (var r = 0; r + 1 < rows; r++)
        {
            for (var c = 0; c + 1 < columns; c++)
            {
                var i = (r * columns) + c;
                (tris[t], tris[t + 1], tris[t + 2]) = (i, i + columns, i + 1);
                (tris[t + 3], tris[t + 4], tris[t + 5]) = (i + 1, i + columns, i + columns + 1);
                t += 6;
            }
        }
        var mesh = new Mesh { vertices = vertices, uv = uv, normals = normals, triangles = tris };
        mesh.RecalculateBounds();
        return mesh;
    }

    public int[] GetTriangles(int submesh) => _subMeshes[submesh];

    public void SetTriangles(int[] tris, int submesh)
    {
        ArgumentNullException.ThrowIfNull(tris);
        if (submesh < 0 || submesh >= _subMeshes.Count) throw new ArgumentOutOfRangeException(nameof(submesh), $"the mesh has {_subMeshes.Count} sub-meshes");
        _subMeshes[submesh] = tris;
    }

    public void AddBlendShapeFrame(string shapeName, float frameWeight, Vector3[] deltaVertices, Vector3[]? deltaNormals = null, Vector3[]? deltaTangents = null)
    {
        ArgumentNullException.ThrowIfNull(shapeName);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (deltaVertices.Length != vertices.Length)
            throw new ArgumentException($"a blend shape moves each of the {vertices.Length} vertices, got {deltaVertices.Length}", nameof(deltaVertices));
        _blendShapes.Add(new BlendShapeFrame(shapeName, frameWeight, deltaVertices, deltaNormals, deltaTangents));
    }

    public void ClearBlendShapes() => _blendShapes.Clear();

    /// <summary>Empties the corners and triangles; the blend shapes stay, as they do in the engine this stands for.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        tangents = [];
        uv = uv2 = uv3 = uv4 = [];
        colors32 = [];
        boneWeights = [];
        _subMeshes.Clear();
        _subMeshes.Add([]);
        bounds = default;
    }

    /// <summary>A deep copy: no array is shared with this mesh.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh
        {
            name = name,
            vertices = (Vector3[])vertices.Clone(),
            normals = (Vector3[])normals.Clone(),
            tangents = (Vector4[])tangents.Clone(),
            uv = (Vector2[])uv.Clone(),
            uv2 = (Vector2[])uv2.Clone(),
            uv3 = (Vector2[])uv3.Clone(),
            uv4 = (Vector2[])uv4.Clone(),
            colors32 = (Color32[])colors32.Clone(),
            boneWeights = (BoneWeight[])boneWeights.Clone(),
            bindposes = (Matrix4x4[])bindposes.Clone(),
            bounds = bounds,
        };
        copy._subMeshes.Clear();
        copy._subMeshes.AddRange(_subMeshes.Select(s => (int[])s.Clone()));
        copy._blendShapes.AddRange(_blendShapes);
        return copy;
    }

    /// <summary>
    /// Makes this mesh the given meshes put together, each moved by its matrix, into one sub-mesh or one per instance
    /// (the instance's own sub-mesh). A channel goes in when every mesh has it.
    /// </summary>
    public void CombineMeshes(IReadOnlyList<CombineInstance> combine, bool mergeSubMeshes = true)
    {
        ArgumentNullException.ThrowIfNull(combine);
        var parts = combine.Where(c => c.mesh != null).ToList();
        var positions = new List<Vector3>();
        var norms = new List<Vector3>();
        var uvs = new List<Vector2>();
        var subs = new List<int[]>();
        var all = new List<int>();
        var withNormals = parts.TrueForAll(c => c.mesh!.normals.Length == c.mesh.vertexCount);
        var withUv = parts.TrueForAll(c => c.mesh!.uv.Length == c.mesh.vertexCount);
        foreach (var c in parts)
        {
            var m = c.mesh!;
            var offset = positions.Count;
            positions.AddRange(m.vertices.Select(v => Vector3.Transform(v, c.transform)));
            if (withNormals) norms.AddRange(m.normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, c.transform))));
            if (withUv) uvs.AddRange(m.uv);
            var tris = mergeSubMeshes ? m.triangles : m.GetTriangles(Math.Clamp(c.subMeshIndex, 0, m.subMeshCount - 1));
            var moved = tris.Select(t => t + offset).ToArray();
            if (mergeSubMeshes) all.AddRange(moved);
            else subs.Add(moved);
        }
        Clear();
        vertices = [.. positions];
        normals = withNormals ? [.. norms] : [];
        uv = withUv ? [.. uvs] : [];
        if (mergeSubMeshes)
        {
            triangles = [.. all];
        }
        else
        {
            subMeshCount = Math.Max(1, subs.Count);
            for (var i = 0; i < subs.Count; i++) SetTriangles(subs[i], i);
        }
        RecalculateBounds();
    }

    /// <summary>Each corner's normal is the normalised sum of the faces around it, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        foreach (var (a, b, c) in Triangles())
        {
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }
        for (var i = 0; i < sums.Length; i++) sums[i] = sums[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(sums[i]);
        normals = sums;
    }

    /// <summary>Tangents along the first texture coordinate's u, made orthogonal to the normals; none without both.</summary>
    public void RecalculateTangents()
    {
        if (uv.Length != vertices.Length || normals.Length != vertices.Length)
        {
            tangents = [];
            return;
        }
        var tan = new Vector3[vertices.Length];
        var bit = new Vector3[vertices.Length];
        foreach (var (a, b, c) in Triangles())
        {
            var e1 = vertices[b] - vertices[a];
            var e2 = vertices[c] - vertices[a];
            var d1 = uv[b] - uv[a];
            var d2 = uv[c] - uv[a];
            var det = (d1.X * d2.Y) - (d2.X * d1.Y);
            if (MathF.Abs(det) < 1e-12f) continue;
            var r = 1f / det;
            var s = ((e1 * d2.Y) - (e2 * d1.Y)) * r;
            var t = ((e2 * d1.X) - (e1 * d2.X)) * r;
            tan[a] += s;
            tan[b] += s;
            tan[c] += s;
            bit[a] += t;
            bit[b] += t;
            bit[c] += t;
        }
        var result = new Vector4[vertices.Length];
        for (var i = 0; i < result.Length; i++)
        {
            var n = normals[i];
            var t = tan[i] - (n * Vector3.Dot(n, tan[i]));
            t = t.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(t);
            var w = Vector3.Dot(Vector3.Cross(n, t), bit[i]) < 0 ? -1f : 1f;
            result[i] = new Vector4(t, w);
        }
        tangents = result;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    private IEnumerable<(int A, int B, int C)> Triangles()
    {
        var n = vertices.Length;
        foreach (var sub in _subMeshes)
        {
            for (var i = 0; i + 2 < sub.Length; i += 3)
            {
                var (a, b, c) = (sub[i], sub[i + 1], sub[i + 2]);
                if ((uint)a < (uint)n && (uint)b < (uint)n && (uint)c < (uint)n) yield return (a, b, c);
            }
        }
    }
}
