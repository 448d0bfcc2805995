namespace Zomu.Client.Arena;

/// <summary>
/// Pictures named by another player's record: a head, a frame. Only a bare icon name is looked up; anything else leaves
/// the picture empty with a warning, so a record cannot reach outside the icons.
/// </summary>
public static class ArenaPictures
{
    public static void Icon(UITexture? texture, string? icon, string what)
    {
        if (texture == null) return;
        if (UIPlayerFaceItem.IsIconName(icon))
        {
            texture.mainTexture = AssetMgr.LoadIcon(icon!);
            return;
        }
        texture.mainTexture = null;
        OutLog.LogWarning($"arena: {what} of {icon?.Length ?? 0} characters is no icon name; shown empty");
    }

    /// <summary>A texture of the content, named by our own data or tables.</summary>
    public static void Texture(UITexture? texture, string? name)
    {
        if (texture != null) texture.mainTexture = string.IsNullOrEmpty(name) ? null : AssetMgr.LoadTexture(name);
    }

    /// <summary>Another player's frame: none for an empty name, and only a bare name is looked up.</summary>
    public static void Frame(UITexture? texture, string? title, string what)
    {
        if (texture == null) return;
        if (string.IsNullOrEmpty(title))
        {
            texture.mainTexture = null;
            return;
        }
        if (UIPlayerFaceItem.IsIconName(title))
        {
            texture.mainTexture = AssetMgr.LoadTexture(title);
            return;
        }
        texture.mainTexture = null;
        OutLog.LogWarning($"arena: {what} of {title.Length} characters is no texture name; shown empty");
    }
}
