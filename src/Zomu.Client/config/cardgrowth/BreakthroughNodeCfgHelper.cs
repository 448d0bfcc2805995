namespace Zomu.Client.Config;

public class BreakthroughNodeCfgHelper : BaseCfgHelper<BreakthroughNodeCfgHelper, BreakthroughNodeCfg>
{
    /// <summary>The levels of a node group in file order; an empty list for a group without rows.</summary>
    public List<BreakthroughNodeCfg> GetNodeGrounId(int GroundId)
    {
        var result = new List<BreakthroughNodeCfg>();
        foreach (var row in cfgList)
        {
            if (row.nodeGrounpId == GroundId) result.Add(row);
        }
        return result;
    }
}
