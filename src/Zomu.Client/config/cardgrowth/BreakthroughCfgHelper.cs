namespace Zomu.Client.Config;

public class BreakthroughCfgHelper : BaseCfgHelper<BreakthroughCfgHelper, BreakthroughCfg>
{
    /// <summary>The slots of a breakthrough group in file order; none (not an empty list) for a group without rows.</summary>
    public List<BreakthroughCfg>? GetGroundId(int Cardid)
    {
        List<BreakthroughCfg>? result = null;
        foreach (var row in cfgList)
        {
            if (row.breachGrounpId != Cardid) continue;
            (result ??= new List<BreakthroughCfg>()).Add(row);
        }
        return result;
    }
}
