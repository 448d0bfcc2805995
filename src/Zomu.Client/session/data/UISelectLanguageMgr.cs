namespace Zomu.Client.Session;

/// <summary>The language choice at first start: whether one is needed, the rows offered, the confirmation.</summary>
public sealed class UISelectLanguageMgr : PureSingleton<UISelectLanguageMgr>
{
    /// <summary>The language id after which the panel shows its hint line.</summary>
    public const int TipsLanguageId = (int)SettingInfo.LanguageId.simplified_chinese;

    /// <summary>True when the player already chose a language; loads the settings first when they are not loaded.</summary>
    public bool IsSelect()
    {
        if (!SettingData.isLoaded) SettingData.InitSystemSet();
        return SettingData.setting.language != SettingInfo.LanguageId.none;
    }

    /// <summary>The languages the panel lists, in table order.</summary>
    public IReadOnlyList<LanguageTypeCfg> Languages => LanguageTypeCfgHelper.instance.GetAllCfg();

    /// <summary>Whether the hint line shows while this row is the selected one.</summary>
    public static bool ShowsTips(LanguageTypeCfg? row) => row != null && row.id == TipsLanguageId;

    /// <summary>The panel's confirm button: stores the chosen language, writes the file and goes to the "Login" scene.</summary>
    public void Confirm(LanguageTypeCfg? row)
    {
        if (row == null) return;
        SettingData.setting.language = (SettingInfo.LanguageId)row.id;
        SettingData.SaveUserSetting();
        SceneManager.LoadScene(SceneRule.Login);
    }
}
