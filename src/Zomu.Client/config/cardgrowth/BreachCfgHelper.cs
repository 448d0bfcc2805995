namespace Zomu.Client.Config;

public class BreachCfgHelper : BaseCfgHelper<BreachCfgHelper, BreachCfg>
{
    /// <summary>The slots of a breakthrough group in file order; none (not an empty list) for a group without rows.</summary>
    public List<BreachCfg>? GetGroundId(int Cardid)
    {
        List<BreachCfg>? result = null;
        foreach (var row in cfgList)
        {
            if (row.breachGrounpId != Cardid) continue;
            (result ??= new List<BreachCfg>()).Add(row);
        }
        return result;
    }
}
