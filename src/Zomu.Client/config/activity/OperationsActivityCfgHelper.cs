namespace Zomu.Client.Config;

public class OperationsActivityCfgHelper : BaseCfgHelper<OperationsActivityCfgHelper, OperationsActivityCfg>
{
    /// <summary>The first activity in file order with this id, or none.</summary>
    public OperationsActivityCfg? GetoperCare(int ItemId) => cfgList.Find(r => r.id == ItemId);

    public OperationsActivityCfg? GetBySort(int sort) => cfgList.Find(r => r.sort == sort);
}
