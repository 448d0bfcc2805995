namespace Zomu.Client.Config;

public class ActivityStageLevelCfgHelper : BaseCfgHelper<ActivityStageLevelCfgHelper, ActivityStageLevelCfg>
{
    /// <summary>A new list of one activity copy's difficulty levels, file order.</summary>
    public List<ActivityStageLevelCfg> GetCfgByType(int typeID) => cfgList.Where(r => r.fubenType == typeID).ToList();
}
