namespace Zomu.Client.Config;

public class LanguageCfgHelper : BaseCfgHelper<LanguageCfgHelper, LanguageCfg>
{
    /// <summary>
    /// The raw text of the key in the chosen language (may be empty); the key itself when the table
    /// has no such row. The setting is read at every call, so a language switch needs no reload.
    /// </summary>
    public string GetText(string? id) => GetTextIn(id, LanguageTypeCfgHelper.instance.GetCfg((int)SettingData.setting.language));

    /// <summary>
    /// The raw text of the key in the given language (may be empty), whatever the setting says: the language
    /// panel shows its own texts in the row a player is pointing at before the choice is stored.
    /// </summary>
    public string GetTextIn(string? id, LanguageTypeCfg? language)
    {
        var row = GetCfg(id);
        if (row == null) return id ?? string.Empty;
        if (language == null) return row.simplified_chinese;
        // a language row naming no column reads like a missing language row
        return row.Column(language.LanguageName) ?? row.simplified_chinese;
    }
}
