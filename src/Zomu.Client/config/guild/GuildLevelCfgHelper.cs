namespace Zomu.Client.Config;

public class GuildLevelCfgHelper : BaseCfgHelper<GuildLevelCfgHelper, GuildLevelCfg>
{
    /// <summary>Level 0 is read as level 1, so a guild just founded finds its row.</summary>
    public override GuildLevelCfg? GetCfg(int level) => base.GetCfg(level == 0 ? 1 : level);
}
