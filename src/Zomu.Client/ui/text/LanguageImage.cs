namespace Zomu.Client.UI;

/// <summary>Shows a per-language sprite or texture on its object when it is enabled.</summary>
public sealed class LanguageImage : Behaviour
{
    /// <summary>One sprite or texture name per language, at the language's id - 1; an empty name leaves the picture.</summary>
    public List<string> imageNames = new();

    public override void OnEnable()
    {
        try
        {
            var n = (int)SettingData.setting.language;
            if (n < 1 || n > imageNames.Count || string.IsNullOrEmpty(imageNames[n - 1])) return;
            var name = imageNames[n - 1];
            if (gameObject.GetComponent<UISprite>() is { } sprite)
            {
                sprite.spriteName = name;
                return;
            }
            if (gameObject.GetComponent<UITexture>() is { } texture) texture.mainTexture = AssetMgr.LoadTexture(name);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
