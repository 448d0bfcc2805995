namespace Zomu.Client.Config;

public class UnionBossCfgHelper : BaseCfgHelper<UnionBossCfgHelper, UnionBossCfg>
{
    /// <summary>The boss of a guild level and tab, the first in file order.</summary>
    public UnionBossCfg? GetCfg(int level, int type) => cfgList.Find(r => r.bossLevel == level && r.bossType == type);

    public UnionBossCfg? GetOneCfg(int MonsterId) => cfgList.Find(r => r.monsterId == MonsterId);
}
