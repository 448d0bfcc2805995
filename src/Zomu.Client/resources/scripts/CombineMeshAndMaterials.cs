namespace Zomu.Client.Resources.Scripts;

/// <summary>
/// At start, merges every mesh under its object into one mesh over one atlas of their main textures (10 pixels apart),
/// keeping the first material's shader; the sources' objects are switched off.
/// </summary>
public sealed class CombineMeshAndMaterials : Behaviour
{
    public const int Padding = 10;

    public override void Start() => CombineMesh();

    public void CombineMesh()
    {
        // both lists are taken before the merge adds its own renderer and filter
        var filters = gameObject.GetComponentsInChildren<MeshFilter>();
        var materials = gameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.sharedMaterial).ToList();
        if (filters.Length == 0) return;
        MeshCombineUtility.AtlasMerge(gameObject, filters, materials,
            new MeshCombineUtility.AtlasSettings(TextureFormat.ARGB32, TextureFormat.RGBA32, Padding, null, DestroySources: false));
    }
}
