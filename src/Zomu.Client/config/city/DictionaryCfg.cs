using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>An entry of the story-line codex.</summary>
public class DictionaryCfg : ICfg
{
    public int id;

    /// <summary>The entry's tab.</summary>
    public int tapId;

    public string _tapName = string.Empty;

    /// <summary>The entry's texture; empty for a page of text only.</summary>
    public string campTextures = string.Empty;

    public string campCon = string.Empty;

    public string TapName => Language.text(_tapName);

    public string CampCon => Language.text(campCon);

    /// <summary>The entry's texture; none for a page of text only or a texture that is missing.</summary>
    public Texture2D? CampTexture => campTextures.Length == 0 ? null : AssetMgr.LoadTexture(campTextures);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        tapId = TableToType.ToInt(cells[1]);
        _tapName = cells[2];
        campTextures = cells[3];
        campCon = cells[4];
    }
}
