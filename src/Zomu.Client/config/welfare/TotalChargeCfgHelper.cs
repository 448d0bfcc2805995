namespace Zomu.Client.Config;

public class TotalChargeCfgHelper : BaseCfgHelper<TotalChargeCfgHelper, TotalChargeCfg>
{
    /// <summary>The first step of a kind, file order.</summary>
    public TotalChargeCfg? GetOne(int type) => cfgList.Find(r => r.type == type);
}
