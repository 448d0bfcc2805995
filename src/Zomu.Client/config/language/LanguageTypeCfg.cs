namespace Zomu.Client.Config;

/// <summary>A language the player can choose, and the text column it reads.</summary>
public class LanguageTypeCfg : ICfg
{
    public int id;

    /// <summary>The language's own name, shown as it stands.</summary>
    public string description = string.Empty;

    public string icon = string.Empty;
    public string logo = string.Empty;

    /// <summary>Field name of the <see cref="LanguageCfg"/> column to read.</summary>
    public string LanguageName = string.Empty;

    public string GetKey() => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        description = cells[1];
        icon = cells[2];
        logo = cells[3];
        LanguageName = cells[4];
    }
}
