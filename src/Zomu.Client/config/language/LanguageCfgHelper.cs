namespace Zomu.Client.Config;

public class LanguageCfgHelper : BaseCfgHelper<LanguageCfgHelper, LanguageCfg>
{
    /// <summary>
    /// The raw text of the key in the chosen language (may be empty); the key itself when the table
    /// has no such row. The setting is read at every call, so a language switch needs no reload.
    /// </summary>
    public string GetText(string? id)
    {
        var row = GetCfg(id);
        if (row == null) return id ?? string.Empty;
        var language = LanguageTypeCfgHelper.instance.GetCfg((int)SettingData.setting.langulage);
        if (language == null) return row.simplified_chinese;
        // a language row naming no column reads like a missing language row
        return row.Column(language.LanguageName) ?? row.simplified_chinese;
    }
}
