namespace Zomu.Client.Config;

public class FubenCfgHelper : BaseCfgHelper<FubenCfgHelper, FubenCfg>
{
    /// <summary>A new list of one activity copy's difficulty levels, file order.</summary>
    public List<FubenCfg> GetCfgByType(int typeID) => cfgList.Where(r => r.fubenType == typeID).ToList();
}
