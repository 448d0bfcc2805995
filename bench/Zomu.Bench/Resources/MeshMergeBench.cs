using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Resources.Scripts;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Bench.Resources;

/// <summary>
/// Merging the MeshMerge sample's three grids (30,000, 30,000 and 10,000 vertices, two materials) into their two parts
/// with <see cref="CombineMeshes"/>, beside the floor: copying the same positions, normals, texture coordinates and
/// triangles (moved by their offsets) into one set of arrays and nothing else.
/// </summary>
[MemoryDiagnoser]
public class MeshMergeBench
{
    /// <summary>The sample scene's grids, (columns, rows).</summary>
    private static readonly (int Columns, int Rows)[] Grids = [(150, 200), (200, 150), (100, 100)];

    private Mesh[] _meshes = [];
    private GameObject? _root;

    [GlobalSetup]
    public void Setup()
    {
        _ = new EngineHost(new HeadlessClock(1.0 / 60.0));
        _meshes = Grids.Select(g => Mesh.Grid(g.Columns, g.Rows, new Vector2(180, 180))).ToArray();
        if (_meshes.Sum(m => m.vertexCount) != 70_000) throw new InvalidOperationException("the sample's meshes hold 70,000 vertices");
    }

    /// <summary>A merge removes its sources' renderers, so each one starts from fresh sources; the copy gets the same setup, so both run alike.</summary>
    [IterationSetup]
    public void Sources()
    {
        if (_root != null) EngineObject.DestroyImmediate(_root);
        _root = new GameObject("Sources");
        Material[] materials = [new() { name = "stone" }, new() { name = "moss" }];
        for (var i = 0; i < _meshes.Length; i++)
        {
            var go = new GameObject("Grid" + i);
            go.transform.SetParent(_root.transform, false);
            go.transform.localPosition = new Vector3(200 * i, 0, 0);
            go.AddComponent<MeshFilter>().mesh = _meshes[i];
            go.AddComponent<MeshRenderer>().sharedMaterial = materials[i % 2];
        }
    }

    [Benchmark]
    public int CombineMeshes() => Zomu.Client.Resources.Scripts.CombineMeshes.CombineMesh(_root!).Sum(m => m.vertexCount);

    [Benchmark(Baseline = true)]
    public int CopyArrays()
    {
        var count = _meshes.Sum(m => m.vertexCount);
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uv = new Vector2[count];
        var triangles = new int[_meshes.Sum(m => m.triangles.Length)];
        int v = 0, t = 0;
        foreach (var mesh in _meshes)
        {
            mesh.vertices.CopyTo(vertices, v);
            mesh.normals.CopyTo(normals, v);
            mesh.uv.CopyTo(uv, v);
            foreach (var index in mesh.triangles) triangles[t++] = index + v;
            v += mesh.vertexCount;
        }
        return vertices.Length + normals.Length + uv.Length + triangles.Length;
    }
}
