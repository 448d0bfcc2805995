namespace Zomu.Client.Config;

public class GuildTreeCfgHelper : BaseCfgHelper<GuildTreeCfgHelper, GuildTreeCfg>
{
    /// <summary>Level 0 is read as level 1; the temple and the furnace keep the plain lookup.</summary>
    public override GuildTreeCfg? GetCfg(int key) => base.GetCfg(key == 0 ? 1 : key);
}
