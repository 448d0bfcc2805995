namespace Zomu.Client.Config;

public class BreachNodeCfgHelper : BaseCfgHelper<BreachNodeCfgHelper, BreachNodeCfg>
{
    /// <summary>The levels of a node group in file order; an empty list for a group without rows.</summary>
    public List<BreachNodeCfg> GetNodeGrounId(int GroundId)
    {
        var result = new List<BreachNodeCfg>();
        foreach (var row in cfgList)
        {
            if (row.nodeGrounpId == GroundId) result.Add(row);
        }
        return result;
    }
}
