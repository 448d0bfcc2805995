namespace Zomu.Client.Config;

public class TotalTopupCfgHelper : BaseCfgHelper<TotalTopupCfgHelper, TotalTopupCfg>
{
    /// <summary>The first step of a kind, file order.</summary>
    public TotalTopupCfg? GetOne(int type) => cfgList.Find(r => r.type == type);
}
