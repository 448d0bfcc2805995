namespace Zomu.Client.Resources.Scripts;

/// <summary>Puts an icon or a texture of the asset bundles into the UI texture widget of its object at start.</summary>
public sealed class LoadTextureToThis : Behaviour
{
    public bool icons;
    public bool textures;
    public string key = "";

    public override void Start()
    {
        if (gameObject.GetComponent<UITexture>() is not { } widget) return;
        if (icons) widget.mainTexture = AssetMgr.LoadIcon(key);
        else if (textures) widget.mainTexture = AssetMgr.LoadTexture(key);
    }
}
