namespace Zomu.Client.Config;

public class OperActivityCfgHelper : BaseCfgHelper<OperActivityCfgHelper, OperActivityCfg>
{
    /// <summary>The first activity in file order with this id, or none.</summary>
    public OperActivityCfg? GetoperCare(int ItemId) => cfgList.Find(r => r.id == ItemId);

    public OperActivityCfg? GetBySort(int sort) => cfgList.Find(r => r.sort == sort);
}
