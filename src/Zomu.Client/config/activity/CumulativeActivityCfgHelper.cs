namespace Zomu.Client.Config;

public class CumulativeActivityCfgHelper : BaseCfgHelper<CumulativeActivityCfgHelper, CumulativeActivityCfg>
{
    /// <summary>A new list of one activity's steps, file order; empty when it has none.</summary>
    public List<CumulativeActivityCfg> GetByGroup(int activityID) => cfgList.FindAll(r => r.activityId == activityID);
}
