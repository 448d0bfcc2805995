namespace Zomu.Client.Config;

public class TipsCfgHelper : BaseCfgHelper<TipsCfgHelper, TipsCfg>
{
    /// <summary>The localised text of one row drawn uniformly from the file; empty without rows.</summary>
    public string GetRandom()
    {
        var rows = GetAllCfg();
        return rows.Count == 0 ? string.Empty : rows[Random.Shared.Next(rows.Count)].Tips;
    }
}
