namespace Zomu.Client.Config;

public class UnionLevelCfgHelper : BaseCfgHelper<UnionLevelCfgHelper, UnionLevelCfg>
{
    /// <summary>Level 0 is read as level 1, so a guild just founded finds its row.</summary>
    public override UnionLevelCfg? GetCfg(int level) => base.GetCfg(level == 0 ? 1 : level);
}
