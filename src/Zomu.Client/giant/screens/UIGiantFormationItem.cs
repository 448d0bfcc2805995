namespace Zomu.Client.Giant;

/// <summary>A giant's cell in the bottom bar of the world-boss formation: the card cell with only the giant's frame and picture.</summary>
public sealed class UIGiantFormationItem
{
    public const string Quality = "CardQuality_17";

    public readonly GameObject go;
    private readonly UISprite? _quality;
    private readonly UITexture? _image;

    public UIGiantFormationItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        this.go = go;
        using (ViewLookup.Quiet())
        {
            foreach (var name in new[] { "Background", "Level", "Stars", "Attribute" }) go.FindCom(name)?.SetActive(false);
        }
        _quality = go.FindThenScript<UISprite>("Icon");
        _image = go.FindThenScript<UITexture>("Icon/Image");
    }

    public void UpdateItem(MonsterCfg? cfg)
    {
        if (_quality != null) _quality.spriteName = Quality;
        if (_image != null) _image.mainTexture = cfg is { icon.Length: > 0 } ? AssetMgr.LoadIcon(cfg.icon) : null;
    }

    public void Dispose()
    {
        if (_image != null) _image.mainTexture = null;
    }
}
