namespace Zomu.Client.Config;

public class RandomNameCfgHelper : BaseCfgHelper<RandomNameCfgHelper, RandomNameCfg>
{
    /// <summary>A new list, in file order, of the rows of the language of the current settings.</summary>
    public List<RandomNameCfg> GetByLanguage()
    {
        var language = (int)SettingData.setting.language;
        return GetAllCfg().Where(r => r.language == language).ToList();
    }
}
