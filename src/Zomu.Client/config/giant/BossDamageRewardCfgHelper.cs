namespace Zomu.Client.Config;

public class BossDamageRewardCfgHelper : BaseCfgHelper<BossDamageRewardCfgHelper, BossDamageRewardCfg>
{
    /// <summary>A new list of one type's rows by <see cref="BossDamageRewardCfg.id"/>, rows of one id keeping their file order.</summary>
    public List<BossDamageRewardCfg> GetBossDamageRewardCfgList(int type) =>
        cfgList.Where(r => r.type == type).OrderBy(r => r.id).ToList();
}
