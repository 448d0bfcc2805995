/*
 * Tests the mesh mergers: CombineMeshes for static and skinned meshes, the per-material and
 * atlas-building ones, and the retired CombineChildren. Static and Skinned build grid meshes whose
 * vertex counts and corner positions are easy to work out, so the expected numbers can be traced
 * by hand. CombineMeshes is called directly and returns its parts, while the component mergers do
 * their work once added to an object and ticked. Checks that a source has lost its renderer come
 * after a tick.
 */
using System.Numerics;
using Zomu.Client.Resources.Scripts;
using Zomu.Client.Tests.Support;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Resources.Scripts;

[Collection("EngineLog")]
public sealed class MeshMergeTests : IDisposable
{
    private readonly SceneHost _scene = new();
    /// <summary>
    /// Shared by the tests and compared by reference, so the order of a merged renderer's materials
    /// can be checked exactly.
    /// </summary>
    private readonly Material _stone = new() { name = "stone" };
    private readonly Material _moss = new() { name = "moss" };

    public void Dispose() => _scene.Dispose();

    /// <summary>A grid of about <paramref name="vertices"/> vertices (columns × 100) under <paramref name="parent"/>.</summary>
    private static GameObject Static(Transform parent, string name, int columns, int rows, params Material[] materials)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // The mesh has columns × rows vertices, so 300 by 100 gives 30000. It is centred on its
        // object and 10 units wide and high: a 2 by 2 grid has vertex 0 at (-5, -5, 0) and vertex
        // 3 at (5, 5, 0). Many expected positions below rest on this.
        var mesh = Mesh.Grid(columns, rows, new Vector2(10, 10));
        mesh.name = name.ToLowerInvariant();
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = materials;
        return go;
    }

    private static GameObject Root(string name = "Root") => new(name);

    private static MeshRenderer? RendererOf(GameObject go) => go.GetComponent<MeshRenderer>();

    [Fact]
    public void Seventy_thousand_vertices_make_two_named_parts_of_sixty_and_ten_thousand()
    {
        var root = Root();
        Static(root.transform, "A", 300, 100, _stone);
        Static(root.transform, "B", 300, 100, _moss);
        Static(root.transform, "C", 100, 100, _stone);

        var parts = CombineMeshes.CombineMesh(root);
        _scene.Tick();

        // A and B fill the first part with 30000 + 30000 vertices; C's 10000 would bring it to
        // 70000, over the limit for one mesh, so it opens a second part.
        Assert.Equal([60000, 10000], parts.Select(m => m.vertexCount));
        var first = root.transform.Find("Merged part 1")!.gameObject;
        var second = root.transform.Find("Merged part 2")!.gameObject;
        Assert.Same(parts[0], first.GetComponent<MeshFilter>()!.mesh);
        Assert.Same(parts[1], second.GetComponent<MeshFilter>()!.mesh);
        // sub-mesh k is the k-th material met
        Assert.Equal([_stone, _moss], RendererOf(first)!.sharedMaterials);
        Assert.Equal(2, parts[0].subMeshCount);
        Assert.Equal([_stone], RendererOf(second)!.sharedMaterials);
        foreach (var source in new[] { "A", "B", "C" })
        {
            Assert.Null(RendererOf(root.transform.Find(source)!.gameObject));
            Assert.Null(root.transform.Find(source)!.gameObject.GetComponent<MeshFilter>());
        }
    }

    [Fact]
    public void A_merge_under_the_limit_stays_on_the_root_with_positions_in_its_space()
    {
        var root = Root();
        root.transform.localPosition = new Vector3(100, 0, 0);
        var a = Static(root.transform, "A", 2, 2, _stone);
        a.transform.localPosition = new Vector3(5, 0, 0);

        var mesh = Assert.Single(CombineMeshes.CombineMesh(root));

        Assert.Same(mesh, root.GetComponent<MeshFilter>()!.mesh);
        // Vertex 0 lies at x = -5 in the grid and A is shifted by 5, which gives 0. The root's own
        // offset of 100 must not show up, because the vertices are stored in the root's space.
        Assert.Equal(new Vector3(0, -5, 0), mesh.vertices[0]);
        Assert.Null(root.transform.Find("Merged part 1"));
    }

    [Fact]
    public void An_object_merging_its_own_renderer_gets_a_sibling_named_after_it_and_a_taken_name_is_numbered()
    {
        var parent = Root("Parent");
        var own = Static(parent.transform, "Rock", 2, 2, _stone);
        own.transform.localPosition = new Vector3(1, 2, 3);
        // This object is not under the parent, yet its name still counts as taken, so the merged
        // sibling becomes Rock_Merged_0.
        _ = new GameObject("Rock_Merged");

        CombineMeshes.CombineMesh(own);
        _scene.Tick();

        var merged = parent.transform.Find("Rock_Merged_0");
        Assert.NotNull(merged);
        Assert.Equal(new Vector3(1, 2, 3), merged.localPosition);
        Assert.Null(RendererOf(own));
        Assert.Equal(4, merged.gameObject.GetComponent<MeshFilter>()!.mesh!.vertexCount);
    }

    [Fact]
    public void The_first_lightmap_is_fixed_and_a_renderer_of_another_stays_out()
    {
        var root = Root();
        var three = Static(root.transform, "Three", 2, 2, _stone);
        var five = Static(root.transform, "Five", 2, 2, _stone);
        var none = Static(root.transform, "None", 2, 2, _stone);
        (RendererOf(three)!.lightmapIndex, RendererOf(five)!.lightmapIndex, RendererOf(none)!.lightmapIndex) = (3, 5, 255);
        // With second-channel coordinates of (1, 1), this rectangle gives 0.1 + 0.5 · 1 = 0.6 and
        // 0.2 + 0.25 · 1 = 0.45.
        RendererOf(three)!.lightmapScaleOffset = new Vector4(0.5f, 0.25f, 0.1f, 0.2f);
        three.GetComponent<MeshFilter>()!.mesh!.uv2 = [Vector2.One, Vector2.One, Vector2.One, Vector2.One];

        var mesh = Assert.Single(CombineMeshes.CombineMesh(root));
        _scene.Tick();

        Assert.Equal(8, mesh.vertexCount);
        Assert.Equal(3, RendererOf(root)!.lightmapIndex);
        Assert.NotNull(RendererOf(five));
        Assert.Null(RendererOf(three));
        Assert.Null(RendererOf(none));
        // the second channel moved into the lightmap's rectangle: (z + x·u, w + y·v)
        Assert.Equal(new Vector2(0.6f, 0.45f), mesh.uv2[0]);
    }

    [Fact]
    public void Nothing_to_merge_is_refused_and_leaves_the_scene_as_it_was()
    {
        var root = Root();
        new GameObject("Empty").transform.SetParent(root.transform, false);
        var hidden = Static(root.transform, "Hidden", 2, 2, _stone);
        // An inactive object does not count as a source, so the root has nothing to merge although
        // a mesh hangs below it.
        hidden.SetActive(false);

        var e = Assert.Throws<ApplicationException>(() => CombineMeshes.CombineMesh(root));

        Assert.Equal("No meshes found in children. There's nothing to combine.", e.Message);
        Assert.Equal(2, root.transform.childCount);
        Assert.Null(root.GetComponent<MeshFilter>());
        Assert.NotNull(RendererOf(hidden));
    }

    [Fact]
    public void A_skipped_sub_mesh_leaves_its_triangles_and_vertices_out_and_its_source_keeps_its_renderer()
    {
        var root = Root();
        var go = Static(root.transform, "Wall", 3, 2, _stone, _moss);
        var mesh = go.GetComponent<MeshFilter>()!.mesh!;
        var tris = mesh.triangles;
        // the left square in sub-mesh 0, the right one in sub-mesh 1; vertices 0 and 3 belong to the left only
        mesh.subMeshCount = 2;
        // A 3 by 2 grid has two squares of two triangles each, so the first six indices are the
        // left square and the last six the right one.
        mesh.SetTriangles(tris[..6], 0);
        mesh.SetTriangles(tris[6..], 1);

        // A skip key is made of the object's name, the mesh's name and the sub-mesh index, joined
        // by underscores. Static gives the mesh the object's name in lower case, hence
        // Wall_wall_0.
        var merged = Assert.Single(CombineMeshes.CombineMesh(root, ["Wall_wall_0"]));
        _scene.Tick();

        Assert.Equal(4, merged.vertexCount);
        Assert.Equal(1, merged.subMeshCount);
        Assert.Equal([_moss], RendererOf(root)!.sharedMaterials);
        // With two of the six vertices left out, the remaining triangles must be renumbered to
        // 0..3; the old indices 4 and 5 would point past the end.
        Assert.All(merged.triangles, t => Assert.InRange(t, 0, 3));
        Assert.NotNull(RendererOf(go));
    }

    [Fact]
    public void Negative_scale_swaps_each_triangles_second_and_third_index()
    {
        var root = Root();
        var go = Static(root.transform, "Mirror", 2, 2, _stone);
        go.transform.localScale = new Vector3(-1, 1, 1);
        var before = go.GetComponent<MeshFilter>()!.mesh!.triangles;

        var merged = Assert.Single(CombineMeshes.CombineMesh(root)).triangles;

        // Mirroring on one axis turns a triangle's winding round and would make it face the other
        // way. Swapping the last two indices, (a, b, c) to (a, c, b), turns it back.
        for (var t = 0; t < before.Length; t += 3) Assert.Equal([before[t], before[t + 2], before[t + 1]], merged[t..(t + 3)]);
    }

    [Fact]
    public void Channels_that_are_all_zero_are_dropped_and_others_kept()
    {
        var root = Root();
        var go = Static(root.transform, "Plain", 2, 2, _stone);
        var mesh = go.GetComponent<MeshFilter>()!.mesh!;
        mesh.uv3 = new Vector2[4];
        // Black with full alpha counts as empty, so an alpha of 255 alone does not keep the colour
        // channel. By contrast, the single 0.5 in uv4 below is enough to keep that whole channel.
        mesh.colors32 = [new(0, 0, 0, 255), new(0, 0, 0, 255), new(0, 0, 0, 255), new(0, 0, 0, 255)];
        mesh.uv4 = [Vector2.Zero, Vector2.Zero, Vector2.Zero, new(0, 0.5f)];

        var merged = Assert.Single(CombineMeshes.CombineMesh(root));

        Assert.Empty(merged.uv2);
        Assert.Empty(merged.uv3);
        Assert.Empty(merged.colors32);
        Assert.Equal(4, merged.uv.Length);
        Assert.Equal(new Vector2(0, 0.5f), merged.uv4[3]);
    }

    [Fact]
    public void A_mesh_over_the_limit_keeps_its_renderer_and_the_meshes_after_it_still_merge()
    {
        var root = Root();
        // 300 × 220 = 66000 vertices, too many for one merged mesh even on its own. It is passed
        // over with a warning, and the four vertices of Small still make up the first part.
        var huge = Static(root.transform, "Huge", 300, 220, _stone);
        Static(root.transform, "Small", 2, 2, _moss);

        using var log = new LogCapture();
        var parts = CombineMeshes.CombineMesh(root);
        _scene.Tick();

        Assert.Equal(4, parts[0].vertexCount);
        Assert.NotNull(RendererOf(huge));
        Assert.Null(RendererOf(root.transform.Find("Small")!.gameObject));
        Assert.Contains(log.Warnings, w => w.Contains("66000 vertices", StringComparison.Ordinal));
    }

    private static (GameObject Go, SkinnedMeshRenderer Renderer) Skinned(Transform parent, string name, Transform[] bones, int columns = 2, int rows = 5)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var mesh = Mesh.Grid(columns, rows, Vector2.One);
        mesh.name = name;
        // Each vertex hangs with full weight on one bone, and the bones take turns: with two
        // bones, vertices 0, 2, 4 follow the first and 1, 3, 5 the second.
        mesh.boneWeights = Enumerable.Range(0, mesh.vertexCount).Select(i => new BoneWeight { boneIndex0 = i % bones.Length, weight0 = 1 }).ToArray();
        // The bind pose is taken from where the bones stand now, so the skeleton starts out
        // undeformed. A merge that is correct must then leave the vertices where they are.
        mesh.bindposes = bones.Select(b => b.worldToLocalMatrix).ToArray();
        var r = go.AddComponent<SkinnedMeshRenderer>();
        (r.sharedMesh, r.bones, r.sharedMaterials, r.quality) = (mesh, bones, [new Material()], SkinQuality.Bone2);
        return (go, r);
    }

    [Fact]
    public void Two_skinned_meshes_on_one_skeleton_share_its_bones_and_no_vertex_moves()
    {
        var root = Root();
        var hip = new GameObject("Hip").transform;
        hip.SetParent(root.transform, false);
        var knee = new GameObject("Knee").transform;
        knee.SetParent(hip, false);
        knee.localPosition = new Vector3(0, -1, 0);
        var (a, _) = Skinned(root.transform, "LegA", [hip, knee]);
        var (b, _) = Skinned(root.transform, "LegB", [hip, knee]);
        var original = a.GetComponent<SkinnedMeshRenderer>()!.sharedMesh!.vertices.Concat(b.GetComponent<SkinnedMeshRenderer>()!.sharedMesh!.vertices).ToArray();

        using var log = new LogCapture();
        var mesh = Assert.Single(CombineMeshes.CombineMesh(root));
        _scene.Tick();

        var merged = root.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal([hip, knee], merged.bones);
        // Both legs name the same two bones with equal bind poses, so the merged mesh needs two
        // entries and not four. The 2 × 10 vertices keep the order LegA, LegB.
        Assert.Equal(2, mesh.bindposes.Length);
        Assert.Equal(original, mesh.vertices);
        Assert.Equal(SkinQuality.Bone2, merged.quality);
        Assert.Equal(20, mesh.boneWeights.Length);
        Assert.DoesNotContain(log.Engine, l => l.Contains("bindpose", StringComparison.Ordinal));
        Assert.Null(a.GetComponent<SkinnedMeshRenderer>());
    }

    [Fact]
    public void A_part_after_the_skinned_meshes_takes_the_remaining_static_ones()
    {
        var root = Root();
        var bone = new GameObject("Bone").transform;
        bone.SetParent(root.transform, false);
        Skinned(root.transform, "Body", [bone]);
        var sixty = Static(root.transform, "Sixty", 300, 200, _stone);
        var thirty = Static(root.transform, "Thirty", 300, 100, _moss);

        var parts = CombineMeshes.CombineMesh(root);
        _scene.Tick();

        // The skinned mesh goes in first with 2 × 5 = 10 vertices and the 60000 static ones still
        // fit beside it. Another 30000 would not, so they become a part of their own.
        Assert.Equal([60010, 30000], parts.Select(m => m.vertexCount));
        Assert.Null(RendererOf(sixty));
        Assert.Null(RendererOf(thirty));
        // the static mesh joined the skinned part bound to its own object
        var first = root.transform.Find("Merged part 1")!.gameObject.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal([bone, sixty.transform], first.bones);
        Assert.Equal(60010, parts[0].boneWeights.Length);
    }

    [Fact]
    public void The_first_skinned_mesh_with_blend_shapes_lends_the_merged_mesh_its_shapes()
    {
        var root = Root();
        var bone = new GameObject("Bone").transform;
        bone.SetParent(root.transform, false);
        Skinned(root.transform, "Plain", [bone]);
        var (_, face) = Skinned(root.transform, "Face", [bone]);
        // The frame needs one offset per vertex, and the default 2 by 5 grid has ten.
        face.sharedMesh!.AddBlendShapeFrame("smile", 100, new Vector3[10]);

        var mesh = Assert.Single(CombineMeshes.CombineMesh(root));

        Assert.Equal(1, mesh.blendShapeCount);
        Assert.Equal(20, mesh.vertexCount);
        // its source went in first
        Assert.Equal(face.sharedMesh.vertices[0], mesh.vertices[0]);
    }

    [Fact]
    public void A_shared_bone_with_another_bind_pose_moves_the_vertices_onto_the_merged_pose()
    {
        var root = Root();
        var bone = new GameObject("Bone").transform;
        bone.SetParent(root.transform, false);
        Skinned(root.transform, "First", [bone]);
        var (_, second) = Skinned(root.transform, "Second", [bone]);
        second.sharedMesh!.bindposes = [Matrix4x4.CreateTranslation(0, 1, 0)];

        using var log = new LogCapture();
        var mesh = Assert.Single(CombineMeshes.CombineMesh(root));

        // under the second bind pose the bone put its vertices one unit up; the merged pose must put them there too
        var v = second.sharedMesh.vertices[0];
        // Index 10 is the first vertex of Second, because the ten vertices of First come before
        // it.
        Assert.Equal(v.Y + 1, mesh.vertices[10].Y, 4);
        Assert.Contains(log.Engine, l => l.Contains("Second: The bindpose of Bone is different", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_texture_is_named_by_its_path()
    {
        var root = Root();
        var fine = Static(root.transform, "Fine", 2, 2, new Material { mainTexture = new Texture2D("open", 1, 1, new byte[4]) });
        var wall = Static(root.transform, "Wall", 2, 2, new Material { mainTexture = new Texture2D("locked", 1, 1, new byte[4]) { isReadable = false } });
        Static(wall.transform, "Bare", 2, 2, new Material());
        // another lightmap keeps the wall out of the merge, so its renderer is still there to be looked at
        (RendererOf(fine)!.lightmapIndex, RendererOf(wall)!.lightmapIndex) = (3, 5);
        var merger = root.AddComponent<CombineMeshes>();

        using var log = new LogCapture();
        merger.InspectTextureReadWrite();

        // Only the locked texture may be reported: the readable one and the material without a
        // texture must not add a line. The path is written from the scene root down, so the object
        // can be found in the hierarchy.
        var line = Assert.Single(log.Engine, l => l.Contains("不可读写:", StringComparison.Ordinal));
        Assert.Contains("不可读写:Root/Wall", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_retired_merger_only_says_so()
    {
        var root = Root();
        Static(root.transform, "A", 2, 2, _stone);

        using var log = new LogCapture();
        root.AddComponent<CombineChildren>();

        Assert.Equal("<CombineChildren>脚本已经废弃，请使用<CombineMeshes>合并网格", log.SingleError());
        // Adding the component does no merging at all, so the root must not have received a mesh.
        Assert.Null(root.GetComponent<MeshFilter>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_per_material_merger_makes_one_mesh_per_material(int materials)
    {
        var root = Root();
        var a = Static(root.transform, "A", 2, 2, _stone);
        var b = Static(root.transform, "B", 2, 2, materials == 1 ? _stone : _moss);
        b.transform.localPosition = new Vector3(20, 0, 0);

        root.AddComponent<CombineChildrenReinforce>();
        _scene.Tick();

        Assert.False(RendererOf(a)!.enabled);
        Assert.False(RendererOf(b)!.enabled);
        // Where the result goes depends on the number of materials: with one, the root itself
        // carries the mesh; with two, each material gets a child named Combined mesh.
        var targets = materials == 1 ? [root] : Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).gameObject).Where(g => g.name == "Combined mesh").ToArray();
        Assert.Equal(materials, targets.Length);
        foreach (var target in targets)
        {
            Assert.True(RendererOf(target)!.enabled);
            Assert.Equal(materials == 1 ? 8 : 4, target.GetComponent<MeshFilter>()!.mesh!.vertexCount);
        }
        // Vertex 7 is the last corner of B: (5, 5, 0) in its grid plus the shift of 20 along x.
        if (materials == 1) Assert.Equal(new Vector3(25, 5, 0), root.GetComponent<MeshFilter>()!.mesh!.vertices[7]);
    }

    [Fact]
    public void The_quad_test_merges_fifty_blue_quads_over_one_opaque_atlas()
    {
        // The texture has four pixels of four bytes, with alpha 200 in three of them and 4 in the
        // last. The atlas has to come out at 255 throughout, so the source alpha is not carried
        // over.
        var template = Static(Root("Templates").transform, "Quad", 2, 2, new Material { mainTexture = new Texture2D("quad", 2, 2, [.. Enumerable.Repeat((byte)200, 12), 1, 2, 3, 4]) });
        var holder = Root("Holder");
        holder.AddComponent<TestQuadDiagonal>().quadPrefab = template;
        _scene.Tick(2);

        var renderer = RendererOf(holder)!;
        var atlas = renderer.sharedMaterial!.mainTexture!;
        Assert.Equal(TextureFormat.RGB24, atlas.format);
        Assert.Equal(MeshCombineUtility.AtlasShader, renderer.sharedMaterial.shaderName);
        Assert.Equal(Color.blue, renderer.sharedMaterial.color);
        Assert.All(Enumerable.Range(0, atlas.width * atlas.height), p => Assert.Equal(255, atlas.rgba[(p * 4) + 3]));
        var mesh = holder.GetComponent<MeshFilter>()!.mesh!;
        Assert.Equal(200, mesh.vertexCount);
        Assert.Equal(0, holder.transform.childCount);
        // each quad's texture coordinates lie inside its own rectangle of the atlas: no two quads share one
        var corners = Enumerable.Range(0, 50).Select(q => mesh.uv[(q * 4) + 3]).ToArray();
        Assert.Equal(50, corners.Distinct().Count());
        Assert.All(mesh.uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
        // The last quad stands at (49, 0, 49), and its final corner adds (5, 5, 0).
        Assert.Equal(new Vector3(54, 5, 49), mesh.vertices[199]);
    }

    [Fact]
    public void The_material_merger_packs_each_texture_apart_keeps_the_shader_and_switches_the_sources_off()
    {
        var root = Root();
        // A 4 by 4 texture takes 64 bytes and the 8 by 8 one 256. The different widths let the
        // checks below tell the two atlas rectangles apart.
        var red = new Texture2D("red", 4, 4, [.. Enumerable.Repeat<byte>(255, 64)]);
        var a = Static(root.transform, "A", 2, 2, new Material { shaderName = "Unlit", mainTexture = red });
        var b = Static(root.transform, "B", 2, 2, new Material { mainTexture = new Texture2D("green", 8, 8, new byte[256]) });
        b.transform.localPosition = new Vector3(20, 0, 0);

        root.AddComponent<CombineMeshAndMaterials>();
        _scene.Tick();

        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
        var renderer = RendererOf(root)!;
        // The merged material takes the shader of A, the first source; B's material names none.
        Assert.Equal("Unlit", renderer.sharedMaterial!.shaderName);
        var atlas = renderer.sharedMaterial.mainTexture!;
        var mesh = root.GetComponent<MeshFilter>()!.mesh!;
        Assert.Equal(8, mesh.vertexCount);
        // the two rectangles keep the padding between them, so no coordinate of one mesh reaches into the other's
        var (aMin, aMax) = (mesh.uv.Take(4).Min(uv => uv.X) * atlas.width, mesh.uv.Take(4).Max(uv => uv.X) * atlas.width);
        var (bMin, bMax) = (mesh.uv.Skip(4).Min(uv => uv.X) * atlas.width, mesh.uv.Skip(4).Max(uv => uv.X) * atlas.width);
        Assert.Equal((4f, 8f), (aMax - aMin, bMax - bMin));
        // Either texture may lie on the left. One of the two differences is negative, and the
        // larger one is the gap between the rectangles.
        Assert.True(MathF.Max(aMin - bMax, bMin - aMax) >= CombineMeshAndMaterials.Padding, $"A at {aMin}..{aMax}, B at {bMin}..{bMax}");
        Assert.Equal(new Vector3(25, 5, 0), mesh.vertices[7]);
    }
}
