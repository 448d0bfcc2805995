namespace Zomu.Client.Session;

/// <summary>The language choice at first start.</summary>
public sealed class UISelectLanguageMgr : PureSingleton<UISelectLanguageMgr>
{
    private bool _loaded;

    /// <summary>True when the player already chose a language; loads the settings first when they are not loaded.</summary>
    public bool IsSelect()
    {
        if (!_loaded && SettingData.setting.langulage == SettingInfo.Langulage.none)
        {
            SettingData.InitSystemSet();
        }
        _loaded = true;
        return SettingData.setting.langulage != SettingInfo.Langulage.none;
    }
}
