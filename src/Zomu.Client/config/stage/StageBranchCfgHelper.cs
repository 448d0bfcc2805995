namespace Zomu.Client.Config;

public class StageBranchCfgHelper : BaseCfgHelper<StageBranchCfgHelper, StageBranchCfg>
{
    public IStageCfg? GetBaseCfg(int key) => GetCfg(key);

    /// <summary>
    /// A new list, file order, of a branch type's stages whose VIP range holds the player's VIP level. A
    /// stage whose range lacks either bound is not listed.
    /// </summary>
    public List<StageBranchCfg> GetCfgByStep(int evolve)
    {
        var vip = PlayerData.playerVo?.vipLevel ?? 0;
        return cfgList.Where(r => r.evolve == evolve && r.vipLevel.Count >= 2 && r.vipLevel[0] <= vip && r.vipLevel[1] >= vip).ToList();
    }
}
