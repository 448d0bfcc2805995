/*
 * Gathers the visible meshes at and below its object, groups them by material and builds one
 * merged mesh per group. Start calls Combine directly or through the CombineLate routine; Combine
 * collects the groups and retires the sources, then Fill puts each merged mesh on a target object.
 * Sources must be retired before Fill runs, because the object's own renderer may be among them
 * and Fill switches it on again.
 */
using System.Collections;
using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>
/// Merges the meshes of its object and active descendants into one mesh per material at start, or some frames later:
/// one material on the object itself, several as "Combined mesh" children. The sources are switched off or destroyed.
/// </summary>
public sealed class CombineChildrenReinforce : Behaviour
{
    public const string CombinedChildName = "Combined mesh";

    public int frameToWait;
    public bool generateTriangleStrips = true;
    public bool combineOnStart = true;
    public bool destroyAfterOptimized;
    public bool castShadow = true;
    public bool receiveShadow = true;
    /// <summary>
    /// Matters only for the child objects; a single merged mesh sits on this object, which has its
    /// layer already.
    /// </summary>
    public bool keepLayer = true;
    public bool addMeshCollider;

    public override void Start()
    {
        if (combineOnStart && frameToWait == 0) Combine();
        else StartRoutine(CombineLate());
    }

    public IEnumerator CombineLate()
    {
        // Each null lets one frame pass; with 0 the loop yields nothing and Combine runs on the
        // routine's first step.
        for (var i = 0; i < frameToWait; i++) yield return null;
        Combine();
    }

    public void Combine()
    {
        var toLocal = transform.worldToLocalMatrix;
        // Materials are grouped by identity, so two separate materials with equal settings stay
        // apart. The ordered dictionary creates the children in the order the materials were first
        // met.
        var byMaterial = new OrderedDictionary<Material, List<MeshInstance>>(ReferenceEqualityComparer.Instance);
        foreach (var filter in gameObject.GetComponentsInChildren<MeshFilter>())
        {
            var renderer = filter.gameObject.GetComponent<MeshRenderer>();
            // Disabled renderers and filters without a mesh are neither merged nor retired.
            if (renderer is not { enabled: true } || filter.mesh is not { } mesh) continue;
            var materials = renderer.sharedMaterials;
            for (var i = 0; i < materials.Length; i++)
            {
                // An empty slot is skipped while the index moves on, so later materials keep their
                // own submesh.
                if (materials[i] is not { } material) continue;
                if (!byMaterial.TryGetValue(material, out var list)) byMaterial.Add(material, list = []);
                // Surplus materials reuse the last submesh: three materials on two submeshes take
                // 0, 1 and 1. The matrix product leads from the source's space through the world
                // into this object's space.
                list.Add(new MeshInstance(mesh, Math.Min(i, mesh.subMeshCount - 1), filter.transform.localToWorldMatrix * toLocal));
            }
            if (destroyAfterOptimized && combineOnStart) Destroy(filter.gameObject);
            else if (destroyAfterOptimized) DestroyImmediate(filter.gameObject);
            else renderer.enabled = false;
        }
        // With no group at all the loop below creates nothing.
        if (byMaterial.Count == 1)
        {
            var (material, instances) = byMaterial.First();
            Fill(gameObject, material, instances);
            return;
        }
        foreach (var (material, instances) in byMaterial)
        {
            var child = new GameObject(CombinedChildName);
            if (keepLayer) child.layer = gameObject.layer;
            child.transform.SetParent(transform, false);
            // The merged vertices are already in this object's space, so the child must add no
            // transform of its own.
            child.transform.localScale = Vector3.One;
            child.transform.localRotation = Quaternion.Identity;
            child.transform.localPosition = Vector3.Zero;
            Fill(child, material, instances);
        }
    }

    private void Fill(GameObject target, Material material, List<MeshInstance> instances)
    {
        var filter = target.GetComponent<MeshFilter>() ?? target.AddComponent<MeshFilter>();
        filter.mesh = MeshCombineUtility.Combine(instances, generateTriangleStrips);
        var renderer = target.GetComponent<MeshRenderer>() ?? target.AddComponent<MeshRenderer>();
        renderer.material = material;
        // Combine may have just disabled this very renderer as a source.
        renderer.enabled = true;
        // Needs the merged mesh, so it has to come after the filter is filled.
        if (addMeshCollider) target.AddComponent<MeshCollider>().sharedMesh = filter.mesh;
        renderer.castShadows = castShadow;
        renderer.receiveShadows = receiveShadow;
    }

    /// <summary>Merges under every other such script below, then stops this one.</summary>
    public void CallCombineOnAllChilds()
    {
        foreach (var other in gameObject.GetComponentsInChildren<CombineChildrenReinforce>())
        {
            // The search also returns this script, which must be passed over; the others merge
            // with their own settings.
            if (other != this) other.Combine();
        }
        enabled = false;
        combineOnStart = false;
    }
}
