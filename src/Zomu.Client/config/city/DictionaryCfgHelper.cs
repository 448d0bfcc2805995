namespace Zomu.Client.Config;

public class DictionaryCfgHelper : BaseCfgHelper<DictionaryCfgHelper, DictionaryCfg>
{
    /// <summary>A new list of a tab's entries, file order.</summary>
    public List<DictionaryCfg> GetCfgListByTapId(int tapId) => cfgList.Where(r => r.tapId == tapId).ToList();
}
