namespace Zomu.Client.Config;

public class StrongHoldCfgHelper : BaseCfgHelper<StrongHoldCfgHelper, StrongHoldCfg>
{
    /// <summary>The first stronghold of a type, file order.</summary>
    public StrongHoldCfg? TypeGetCfg(int type) => cfgList.Find(r => r.strongHoldType == type);
}
