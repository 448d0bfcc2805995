/*
 * Merges the skinned and static meshes found under an object into one mesh, or into several when
 * they hold too many vertices for one. CombineMesh gathers the sources, then fills one fresh
 * MergeLists per part through Merge and MergeMeshInto, turns it into a mesh in Assemble and hangs
 * that on an object in Attach. The lists of a part run in parallel: entry i of a filled vertex
 * channel belongs to vertex i, and bindposes[i] to bones[i]. Sources must be appended one after
 * another, since each takes its index offset from the vertices already there, and unused vertices
 * may only be dropped once the last source is in. The texture check and the path helper at the end
 * stand apart from the merge.
 */
using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>
/// Merges the static and skinned meshes under its object when the object is created: one sub-mesh per material,
/// bones and bind poses joined, the blend shapes of one source kept, lightmap coordinates moved into their lightmap,
/// vertices no triangle uses dropped, and parts of at most <see cref="MaxVertices"/> vertices. A source that went in
/// whole loses its renderer; the source objects stay.
/// </summary>
public sealed class CombineMeshes : Behaviour
{
    /// <summary>The most vertices one merged mesh holds; 16-bit indices with one value kept back.</summary>
    public const int MaxVertices = 65534;

    public const string NothingToCombine = "No meshes found in children. There's nothing to combine.";

    /// <summary>
    /// Means that no source has named a lightmap yet. It lies outside the range NamesLightmap
    /// accepts, so if it is still set at the end, Attach leaves the renderer's lightmap index
    /// alone.
    /// </summary>
    private const int NoFixedLightmap = -999;

    /// <summary>
    /// Scale 1 and offset 0: second coordinates of skinned meshes pass through unchanged, (0.3,
    /// 0.7) staying (0.3, 0.7).
    /// </summary>
    private static readonly Vector4 SkinnedScaleOffset = new(1, 1, 0, 0);

    public override void Awake() => CombineMesh(gameObject);

    /// <summary>
    /// Only 0 to 253 name a lightmap; -1, 254 and 255 count as having none.
    /// </summary>
    public static bool NamesLightmap(int index) => index is >= 0 and <= 253;

    public static List<Mesh> CombineMesh(GameObject aGO) => CombineMesh(aGO, []);

    /// <summary>
    /// Returns the merged meshes in part order. An entry of skipSubmeshNames reads object name,
    /// mesh name and sub-mesh index joined by underscores, such as Arm_Body_0. With no mesh to
    /// merge it throws before any object has been created or changed.
    /// </summary>
    public static List<Mesh> CombineMesh(GameObject aGO, IReadOnlyCollection<string> skipSubmeshNames)
    {
        ArgumentNullException.ThrowIfNull(aGO);
        ArgumentNullException.ThrowIfNull(skipSubmeshNames);
        var skinned = aGO.GetComponentsInChildren<SkinnedMeshRenderer>();
        var statics = aGO.GetComponentsInChildren<MeshRenderer>();

        // The first static renderer that names a lightmap fixes it for the whole merge, because a
        // merged renderer carries a single index. With indices -1, 2, 3, 2 the lightmap becomes 2
        // and the third renderer is left out.
        var lightmap = NoFixedLightmap;
        var lightmapped = new List<MeshRenderer>();
        var n = 0;
        // A long, so that adding up many vertex counts cannot overflow.
        var total = 0L;
        foreach (var r in skinned)
        {
            if (r.sharedMesh is not { } mesh) continue;
            n++;
            total += mesh.vertexCount;
        }
        foreach (var r in statics)
        {
            if (MeshOf(r) is not { } mesh) continue;
            if (!NamesLightmap(r.lightmapIndex))
            {
                // no lightmap: always merged
            }
            else if (lightmap == NoFixedLightmap)
            {
                lightmap = r.lightmapIndex;
            }
            else if (r.lightmapIndex != lightmap)
            {
                continue;
            }
            lightmapped.Add(r);
            n++;
            total += mesh.vertexCount;
        }
        if (n == 0) throw new ApplicationException(NothingToCombine);

        // Comes after the count check, so the exception leaves no empty object behind.
        var root = RootFor(aGO);
        // One skinned renderer, even without a mesh, makes the whole result skinned.
        var isSkinned = skinned.Length > 0;
        var sources = new List<Source>();
        foreach (var r in skinned)
        {
            if (r.sharedMesh is { } mesh) sources.Add(new Source(r, mesh, r.bones, r.sharedMaterials, SkinnedScaleOffset));
        }
        // A skinned result gets no lightmap index in Attach, so there the static meshes are taken
        // whatever lightmap they name; otherwise only those that passed the lightmap choice above.
        foreach (var r in isSkinned ? statics : lightmapped.ToArray())
        {
            if (MeshOf(r) is { } mesh && r.gameObject != root.gameObject) sources.Add(new Source(r, mesh, null, r.sharedMaterials, r.lightmapScaleOffset));
        }

        // Up to the limit the root itself carries the mesh; above it each part gets a child
        // object. Sources of 40000 and 30000 vertices make 70000, hence two parts.
        var split = total > MaxVertices;
        var quality = skinned.Length > 0 ? skinned[0].quality : SkinQuality.Auto;
        // Marks each source that was merged or given up; the loop runs until none is left false.
        var done = new bool[sources.Count];
        var result = new List<Mesh>();
        var part = 1;
        var first = 0;
        while (true)
        {
            var target = root;
            if (split)
            {
                // With an identity pose under the root, a part's space equals the root's, so every
                // part lines up with the others.
                var child = new GameObject("Merged part " + part++);
                child.transform.SetParent(root, false);
                child.transform.localPosition = Vector3.Zero;
                child.transform.localRotation = Quaternion.Identity;
                child.transform.localScale = Vector3.One;
                target = child.transform;
            }
            var lists = new MergeLists();
            var count = 0;
            var took = 0;
            Mesh? baseMesh = null;
            // Only the first part can carry blend shapes, and only those of one source. That
            // source goes in ahead of the rest, so its vertices start at offset 0 of the part.
            if (result.Count == 0 && isSkinned)
            {
                var b = sources.FindIndex(s => s.bones != null && s.mesh.blendShapeCount > 0);
                if (b >= 0)
                {
                    baseMesh = BlendShapeBase(sources[b].mesh);
                    Merge(sources[b], lists, target, skipSubmeshNames, isSkinned);
                    count += sources[b].mesh.vertexCount;
                    done[b] = true;
                    took++;
                }
            }
            // Sources before first are all done; the blend shape source may be done further on,
            // hence the test inside the loop.
            for (var i = first; i < sources.Count; i++)
            {
                if (done[i]) continue;
                var s = sources[i];
                if (s.mesh.vertexCount > MaxVertices)
                {
                    // it could never fit a part: it keeps its renderer, and the meshes after it still merge
                    EngineLog.Warning($"{s.renderer.gameObject.name}: mesh '{s.mesh.name}' has {s.mesh.vertexCount} vertices, more than {MaxVertices}; it is left as it is");
                    done[i] = true;
                    continue;
                }
                // Stops at the first source that does not fit, which keeps the source order; that
                // source opens the next part. At 40000 vertices taken, one of 30000 would reach
                // 70000 and waits.
                if (count + s.mesh.vertexCount > MaxVertices) break;
                Merge(s, lists, target, skipSubmeshNames, isSkinned);
                count += s.mesh.vertexCount;
                done[i] = true;
                took++;
            }
            var merged = Assemble(lists, baseMesh);
            merged.name = target.gameObject.name;
            Attach(target.gameObject, merged, lists, isSkinned, quality, lightmap);
            result.Add(merged);
            // The search gives -1 once every source is done. A round that merged nothing ends the
            // loop too, so it cannot run forever.
            first = Array.IndexOf(done, false);
            if (first < 0 || took == 0) break;
        }
        return result;
    }

    /// <summary>
    /// Null when the object has no filter or the filter no mesh; callers then pass the renderer
    /// over.
    /// </summary>
    private static Mesh? MeshOf(MeshRenderer r) => r.gameObject.GetComponent<MeshFilter>()?.mesh;

    /// <summary>
    /// An object that has a renderer is itself a source, so it cannot also be the target. The
    /// result then goes to a new sibling with the same local pose, which keeps it in the same
    /// place.
    /// </summary>
    private static Transform RootFor(GameObject aGO)
    {
        if (aGO.GetComponent<SkinnedMeshRenderer>() is null && aGO.GetComponent<MeshRenderer>() is null) return aGO.transform;
        var name = aGO.name + "_Merged";
        // Tries names until one is free: Hero_Merged, then Hero_Merged_0, Hero_Merged_1 and so on.
        for (var k = 0; GameObject.Find(name) is not null; k++) name = aGO.name + "_Merged_" + k;
        var root = new GameObject(name);
        root.transform.SetParent(aGO.transform.parent, false);
        root.transform.localPosition = aGO.transform.localPosition;
        root.transform.localRotation = aGO.transform.localRotation;
        root.transform.localScale = aGO.transform.localScale;
        return root.transform;
    }

    /// <summary>
    /// Works on a copy, because the source mesh is shared and must keep its data. The emptied copy
    /// is what Assemble fills instead of a new mesh.
    /// </summary>
    private static Mesh BlendShapeBase(Mesh source)
    {
        var copy = source.Copy();
        copy.Clear();
        copy.bindposes = [];
        return copy;
    }

    private static void Merge(Source s, MergeLists l, Transform target, IReadOnlyCollection<string> skip, bool isSkinned)
    {
        var from = s.renderer.transform;
        var scale = from.localScale;
        // An odd number of negative factors in the source's local scale mirrors it, which turns
        // its triangles inside out: (-1, 1, 1) gives -1 and asks for swapped corners, (-1, -1, 1)
        // gives 1 and does not.
        var whole = MergeMeshInto(s.mesh, s.bones, s.materials, l.vertices, l.normals, l.uv1s, l.uv2s, l.uv3s, l.uv4s, l.colors32, l.boneWeights,
            l.bones, l.bindposes, l.subMeshes, scale.X * scale.Y * scale.Z < 0, s.scaleOffset, from, target, s.renderer.gameObject.name + "_" + s.mesh.name, skip);
        // A source with a skipped sub-mesh keeps its renderer, since that sub-mesh is drawn
        // nowhere else.
        if (!whole || s.renderer.gameObject == target.gameObject) return;
        if (s.renderer is SkinnedMeshRenderer || isSkinned)
        {
            Destroy(s.renderer);
            return;
        }
        // Switched off first, so it stops drawing even if the destruction only takes effect later.
        s.renderer.enabled = false;
        Destroy(s.renderer);
        Destroy(s.renderer.gameObject.GetComponent<MeshFilter>());
    }

    private static Mesh Assemble(MergeLists l, Mesh? baseMesh)
    {
        // Must run before anything is copied to the mesh, as it shortens the vertex lists and
        // renumbers the triangles together.
        RemoveUnusedVertices(l.vertices, l.normals, l.uv1s, l.uv2s, l.uv3s, l.uv4s, l.colors32, l.boneWeights, l.subMeshes);
        var mesh = baseMesh ?? new Mesh();
        mesh.vertices = [.. l.vertices];
        if (l.normals.Count > 0) mesh.normals = [.. l.normals];
        // AppendChannel pads absent coordinates with zeros, so a channel of nothing but zeros has
        // nothing to tell and is left out.
        if (l.uv1s.Exists(v => v != Vector2.Zero)) mesh.uv = [.. l.uv1s];
        if (l.uv2s.Exists(v => v != Vector2.Zero)) mesh.uv2 = [.. l.uv2s];
        if (l.uv3s.Exists(v => v != Vector2.Zero)) mesh.uv3 = [.. l.uv3s];
        if (l.uv4s.Exists(v => v != Vector2.Zero)) mesh.uv4 = [.. l.uv4s];
        if (l.colors32.Exists(c => c.r != 0 || c.g != 0 || c.b != 0)) mesh.colors32 = [.. l.colors32];
        if (l.bindposes.Count > 0) mesh.bindposes = [.. l.bindposes];
        if (l.boneWeights.Count > 0)
        {
            // Weights are only valid with one entry per vertex; otherwise the mesh is built
            // without them and a warning is logged.
            if (l.boneWeights.Count == l.vertices.Count) mesh.boneWeights = [.. l.boneWeights];
            else EngineLog.Warning("Nr of bone weights not equal to nr of vertices.");
        }
        mesh.subMeshCount = Math.Max(1, l.subMeshes.Count);
        var k = 0;
        // Sub-mesh k belongs to the k-th material added. Attach lists the materials in the same
        // order, and changing one order without the other would mix up the materials.
        foreach (var (_, tris) in l.subMeshes) mesh.SetTriangles([.. tris], k++);
        // Normals are computed only if no source brought any, and before the tangents, which are
        // derived from them.
        if (l.normals.Count == 0) mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void Attach(GameObject target, Mesh mesh, MergeLists l, bool isSkinned, SkinQuality quality, int lightmap)
    {
        Material?[] materials = [.. l.subMeshes.Keys];
        if (isSkinned)
        {
            var r = target.GetComponent<SkinnedMeshRenderer>() ?? target.AddComponent<SkinnedMeshRenderer>();
            r.quality = quality;
            r.sharedMesh = mesh;
            r.sharedMaterials = materials;
            r.bones = [.. l.bones];
            return;
        }
        var renderer = target.GetComponent<MeshRenderer>() ?? target.AddComponent<MeshRenderer>();
        if (NamesLightmap(lightmap)) renderer.lightmapIndex = lightmap;
        renderer.sharedMaterials = materials;
        (target.GetComponent<MeshFilter>() ?? target.AddComponent<MeshFilter>()).mesh = mesh;
    }

    /// <summary>Appends one source mesh to a part's lists; true when every one of its sub-meshes went in.</summary>
    public static bool MergeMeshInto(Mesh? fromMesh, Transform?[]? fromBones, Material?[] fromMaterials, List<Vector3> vertices, List<Vector3> normals,
        List<Vector2> uv1s, List<Vector2> uv2s, List<Vector2> uv3s, List<Vector2> uv4s, List<Color32> colors32, List<BoneWeight> boneWeights,
        List<Transform?> bones, List<Matrix4x4> bindposes, OrderedDictionary<Material, List<int>> subMeshes, bool usesNegativeScale,
        Vector4 lightmapScaleOffset, Transform fromTransform, Transform topTransform, string submeshName, IReadOnlyCollection<string> skipSubmeshNames)
    {
        ArgumentNullException.ThrowIfNull(fromMaterials);
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(bones);
        ArgumentNullException.ThrowIfNull(fromTransform);
        ArgumentNullException.ThrowIfNull(topTransform);
        ArgumentNullException.ThrowIfNull(skipSubmeshNames);
        if (fromMesh is null) return false;
        // Number of this source's first vertex in the part, added to each of its triangle indices:
        // with 100 vertices present, triangle (0, 1, 2) becomes (100, 101, 102).
        var offset = vertices.Count;
        var count = fromMesh.vertexCount;
        var positions = fromMesh.vertices;
        var weights = fromMesh.boneWeights;
        var poses = fromMesh.bindposes;

        // Bones place a skinned mesh, not its renderer's own pose, so that pose is set to identity
        // while the matrices below are read. The finally block puts it back even when something
        // throws.
        var saved = (fromTransform.localPosition, fromTransform.localRotation, fromTransform.localScale);
        if (fromBones != null)
        {
            fromTransform.localPosition = Vector3.Zero;
            fromTransform.localRotation = Quaternion.Identity;
            fromTransform.localScale = Vector3.One;
        }
        try
        {
            var boneless = fromBones is null || fromBones.Length == 0;
            var sourceBones = fromBones ?? [];
            // A mesh without bones that joins a part with bones gets its own transform as its one
            // bone, with full weight. Its vertices end up in the target's space, so the bind pose
            // leads from there through the world into the mesh's own space.
            if (boneless && bones.Count > 0)
            {
                sourceBones = [fromTransform];
                poses = [topTransform.localToWorldMatrix * fromTransform.worldToLocalMatrix];
                weights = new BoneWeight[count];
                Array.Fill(weights, new BoneWeight { weight0 = 1 });
            }

            // Gives the merged index of each source bone. With merged bones Hip, Spine and source
            // bones Spine, Arm it becomes 1, 2, and Arm is appended.
            var map = new int[sourceBones.Length];
            var move = false;
            for (var i = 0; i < sourceBones.Length; i++)
            {
                var bone = sourceBones[i];
                var pose = i < poses.Length ? poses[i] : Matrix4x4.Identity;
                // Living bones match by identity, while all missing or destroyed ones share a
                // single slot.
                var k = bones.FindIndex(b => EngineObject.IsAlive(b) ? b == bone : !EngineObject.IsAlive(bone));
                if (k < 0)
                {
                    map[i] = bones.Count;
                    bones.Add(bone);
                    bindposes.Add(pose);
                    continue;
                }
                map[i] = k;
                // A merged bone has one bind pose, that of the source which added it first. A
                // source with a different one must have its vertices moved to fit.
                if (bindposes[k] == pose) continue;
                move = true;
                if (EngineObject.IsAlive(bone))
                    EngineLog.Info(fromTransform.gameObject.name + ": The bindpose of " + bone!.gameObject.name + " is different, vertices will be moved to match the bindpose of the merged mesh");
                else
                    OutLog.LogWatch(fromTransform.gameObject.name + ": There is an error in the bonestructure. A bone could not be found.");
            }

            var moved = positions;
            if (move && weights.Length == count)
            {
                // A clone, so the array read from the source mesh stays as it was.
                moved = (Vector3[])positions.Clone();
                for (var v = 0; v < count; v++) moved[v] = MoveToMergedPose(positions[v], weights[v], sourceBones, poses, bones, bindposes, map);
            }

            // The weights keep their values; only their bone indices change from the source's
            // numbering to the merged one.
            foreach (var w in weights)
            {
                boneWeights.Add(w with
                {
                    boneIndex0 = Mapped(map, w.boneIndex0),
                    boneIndex1 = Mapped(map, w.boneIndex1),
                    boneIndex2 = Mapped(map, w.boneIndex2),
                    boneIndex3 = Mapped(map, w.boneIndex3),
                });
            }

            // Row vectors: from the source's space to the world, then into the target's. Only
            // boneless positions go through it; skinned ones stay in their bind space, where the
            // bones pick them up.
            var m = fromTransform.localToWorldMatrix * topTransform.worldToLocalMatrix;
            foreach (var p in moved) vertices.Add(boneless ? Vector3.Transform(p, m) : p);

            if (fromMesh.normals.Length > 0)
            {
                // The third and second rows are where z and y point after the move. Building a
                // pure rotation from them keeps scale out of the normals.
                var turn = LookRotation(new Vector3(m.M31, m.M32, m.M33), new Vector3(m.M21, m.M22, m.M23));
                foreach (var nrm in fromMesh.normals) normals.Add(Vector3.TransformNormal(nrm, turn));
            }

            AppendChannel(uv1s, fromMesh.uv, count, uv => uv);
            // Moves the coordinates into the source's area of the lightmap: scale (0.5, 0.5) and
            // offset (0.25, 0) take (1, 1) to (0.75, 0.5).
            AppendChannel(uv2s, fromMesh.uv2, count, uv => new Vector2(lightmapScaleOffset.Z + (lightmapScaleOffset.X * uv.X), lightmapScaleOffset.W + (lightmapScaleOffset.Y * uv.Y)));
            AppendChannel(uv3s, fromMesh.uv3, count, uv => uv);
            AppendChannel(uv4s, fromMesh.uv4, count, uv => uv);
            AppendChannel(colors32, fromMesh.colors32, count, c => c);

            var whole = true;
            // Sub-meshes without a matching material slot, and spare materials, are ignored.
            var subCount = Math.Min(fromMaterials.Length, fromMesh.subMeshCount);
            for (var j = 0; j < subCount; j++)
            {
                // The vertices are already in the lists; those that no other sub-mesh uses go when
                // the part is assembled.
                if (skipSubmeshNames.Contains(submeshName + "_" + j))
                {
                    whole = false;
                    continue;
                }
                var tris = fromMesh.GetTriangles(j);
                // An empty sub-mesh or an empty material slot adds nothing and leaves whole as it
                // is.
                if (tris.Length == 0 || fromMaterials[j] is not { } material) continue;
                // Sources that share a material share one triangle list, and so one sub-mesh.
                if (!subMeshes.TryGetValue(material, out var list)) subMeshes.Add(material, list = []);
                for (var t = 0; t + 2 < tris.Length; t += 3)
                {
                    list.Add(tris[t] + offset);
                    // Swapping the last two corners, (0, 1, 2) to (0, 2, 1), turns a mirrored
                    // triangle's front outwards again.
                    list.Add((usesNegativeScale ? tris[t + 2] : tris[t + 1]) + offset);
                    list.Add((usesNegativeScale ? tris[t + 1] : tris[t + 2]) + offset);
                }
            }
            return whole;
        }
        finally
        {
            if (fromBones != null) (fromTransform.localPosition, fromTransform.localRotation, fromTransform.localScale) = saved;
        }
    }

    /// <summary>
    /// Finds where the source's bind poses put the vertex in the world, then goes back through the
    /// merged ones. With one bone at the origin, a source pose of +1 and a merged pose of +3 along
    /// x, x = 5 goes to 6 and back to 3, which the merged pose again puts at 6. If the first bone
    /// is missing, the vertex stays.
    /// </summary>
    private static Vector3 MoveToMergedPose(Vector3 vertex, BoneWeight w, Transform?[] sourceBones, Matrix4x4[] poses, List<Transform?> bones, List<Matrix4x4> bindposes, int[] map)
    {
        if ((uint)w.boneIndex0 >= (uint)sourceBones.Length || !EngineObject.IsAlive(sourceBones[w.boneIndex0])) return vertex;
        Span<(int Index, float Weight)> influences = [(w.boneIndex0, w.weight0), (w.boneIndex1, w.weight1), (w.boneIndex2, w.weight2), (w.boneIndex3, w.weight3)];
        var p = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            var (index, weight) = influences[i];
            // The unsigned comparison rejects negative indices along with those past the end.
            if ((i > 0 && weight <= 0) || (uint)index >= (uint)sourceBones.Length || !EngineObject.IsAlive(sourceBones[index])) continue;
            p += ApplyBindPose(vertex, sourceBones[index]!, index < poses.Length ? poses[index] : Matrix4x4.Identity, weight);
        }
        var result = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            var (index, weight) = influences[i];
            if ((i > 0 && weight <= 0) || (uint)index >= (uint)map.Length) continue;
            var k = map[index];
            if (!EngineObject.IsAlive(bones[k])) continue;
            result += UnApplyBindPose(p, bones[k]!, bindposes[k], weight);
        }
        return result;
    }

    /// <summary>
    /// An index outside the source's bones falls back to merged bone 0.
    /// </summary>
    private static int Mapped(int[] map, int index) => (uint)index < (uint)map.Length ? map[index] : 0;

    /// <summary>
    /// Adds exactly count entries, so the channel stays level with the vertices. A source channel
    /// of any other length counts as absent and is filled with defaults.
    /// </summary>
    private static void AppendChannel<T>(List<T> list, T[] source, int count, Func<T, T> convert)
    {
        if (source.Length == count)
        {
            foreach (var value in source) list.Add(convert(value));
        }
        else
        {
            for (var i = 0; i < count; i++) list.Add(default!);
        }
    }

    /// <summary>The turn that points z along <paramref name="forward"/> with y towards <paramref name="up"/>.</summary>
    private static Matrix4x4 LookRotation(Vector3 forward, Vector3 up)
    {
        // A forward axis shorter than about 0.000001, or below an up axis parallel to it, gives no
        // direction to turn to, so nothing is turned.
        if (forward.LengthSquared() < 1e-12f) return Matrix4x4.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) return Matrix4x4.Identity;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        return new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
    }

    /// <summary>Where the bone puts the vertex, by the given share of its influence.</summary>
    public static Vector3 ApplyBindPose(Vector3 vertex, Transform bone, Matrix4x4 bindpose, float boneWeight)
    {
        ArgumentNullException.ThrowIfNull(bone);
        // The weight scales the translation too, so the result is a share of the position: a point
        // at 8 with weight 0.25 gives 2. Shares whose weights sum to 1 add up to the blended
        // position.
        return Vector3.Transform(vertex, bindpose * bone.localToWorldMatrix * boneWeight);
    }

    /// <summary>
    /// The way back from the world to the bind space, again scaled by the weight so that the
    /// results of several bones can be summed.
    /// </summary>
    public static Vector3 UnApplyBindPose(Vector3 vertex, Transform bone, Matrix4x4 bindpose, float boneWeight)
    {
        ArgumentNullException.ThrowIfNull(bone);
        Matrix4x4.Invert(bindpose * bone.localToWorldMatrix, out var inverse);
        return Vector3.Transform(vertex, inverse * boneWeight);
    }

    /// <summary>Drops the vertices no triangle uses, from every list that has entries, and renumbers the triangles.</summary>
    public static void RemoveUnusedVertices(List<Vector3> vs, List<Vector3> ns, List<Vector2> uv1s, List<Vector2> uv2s, List<Vector2> uv3s, List<Vector2> uv4s,
        List<Color32> colors32, List<BoneWeight> bws, OrderedDictionary<Material, List<int>> subMeshes)
    {
        ArgumentNullException.ThrowIfNull(vs);
        ArgumentNullException.ThrowIfNull(subMeshes);
        var used = new bool[vs.Count];
        foreach (var (_, tris) in subMeshes)
        {
            foreach (var t in tris)
            {
                if ((uint)t < (uint)used.Length) used[t] = true;
            }
        }
        // Counts the kept vertices before each one, which is its new number if it stays. Used,
        // unused, used gives 0, 1, 1, so triangle index 2 becomes 1.
        var newIndex = new int[vs.Count];
        var kept = 0;
        for (var i = 0; i < used.Length; i++)
        {
            newIndex[i] = kept;
            if (used[i]) kept++;
        }
        if (kept == vs.Count) return;
        Compact(vs, used);
        Compact(ns, used);
        Compact(uv1s, used);
        Compact(uv2s, used);
        Compact(uv3s, used);
        Compact(uv4s, used);
        Compact(colors32, used);
        Compact(bws, used);
        foreach (var (_, tris) in subMeshes)
        {
            for (var i = 0; i < tris.Count; i++)
            {
                if ((uint)tris[i] < (uint)newIndex.Length) tris[i] = newIndex[tris[i]];
            }
        }
    }

    /// <summary>
    /// Shifts the kept entries forward in place; the write position never passes the read position.
    /// An empty list is an absent channel and stays empty.
    /// </summary>
    private static void Compact<T>(List<T>? list, bool[] used)
    {
        if (list is null || list.Count == 0) return;
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            if (r < used.Length && !used[r]) continue;
            list[w++] = list[r];
        }
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>Logs every renderer under this object whose main texture cannot be read back, for a merge tool to report.</summary>
    public void InspectTextureReadWrite()
    {
        foreach (var renderer in gameObject.GetComponentsInChildren<UIWidget>())
        {
            // Widgets other than these two renderer kinds give null and are passed over.
            var materials = renderer switch
            {
                MeshRenderer m => m.sharedMaterials,
                SkinnedMeshRenderer s => s.sharedMaterials,
                _ => null,
            };
            if (materials is null) continue;
            foreach (var material in materials)
            {
                // A missing material, or a main texture that is not a Texture2D, is passed over.
                // The line is logged per material, so one object can appear several times.
                if (material?.GetTexture(Material.MainTextureProperty) is Texture2D { isReadable: false })
                    OutLog.LogWatch("不可读写:" + GetHierarchyPath(renderer.gameObject));
            }
        }
    }

    /// <summary>
    /// Climbs from the object to its topmost parent, then reverses the names, giving for example
    /// Root/Body/Arm.
    /// </summary>
    public static string GetHierarchyPath(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var names = new List<string>();
        for (var t = go.transform; t is not null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>
    /// Bones are null for a static mesh; both the blend shape search and MergeMeshInto go by that.
    /// </summary>
    private sealed record Source(UIWidget renderer, Mesh mesh, Transform?[]? bones, Material?[] materials, Vector4 scaleOffset);

    private sealed class MergeLists
    {
        public readonly List<Vector3> vertices = [];
        public readonly List<Vector3> normals = [];
        public readonly List<Vector2> uv1s = [];
        public readonly List<Vector2> uv2s = [];
        public readonly List<Vector2> uv3s = [];
        public readonly List<Vector2> uv4s = [];
        public readonly List<Color32> colors32 = [];
        public readonly List<BoneWeight> boneWeights = [];
        public readonly List<Transform?> bones = [];
        public readonly List<Matrix4x4> bindposes = [];
        /// <summary>
        /// Compares materials by instance, so two separate materials with equal settings keep
        /// separate sub-meshes.
        /// </summary>
        public readonly OrderedDictionary<Material, List<int>> subMeshes = new(ReferenceEqualityComparer.Instance);
    }
}
