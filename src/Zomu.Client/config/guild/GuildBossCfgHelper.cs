namespace Zomu.Client.Config;

public class GuildBossCfgHelper : BaseCfgHelper<GuildBossCfgHelper, GuildBossCfg>
{
    /// <summary>The boss of a guild level and tab, the first in file order.</summary>
    public GuildBossCfg? GetCfg(int level, int type) => cfgList.Find(r => r.bossLevel == level && r.bossType == type);

    public GuildBossCfg? GetOneCfg(int MonsterId) => cfgList.Find(r => r.monsterId == MonsterId);
}
