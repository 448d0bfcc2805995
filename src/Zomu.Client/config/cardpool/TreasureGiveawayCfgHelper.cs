namespace Zomu.Client.Config;

public class TreasureGiveawayCfgHelper : BaseCfgHelper<TreasureGiveawayCfgHelper, TreasureGiveawayCfg>
{
    /// <summary>The progress rewards of the advanced pool, file order.</summary>
    public List<TreasureGiveawayCfg> GetAdvancedCfgList() => cfgList.Where(r => r.siteType == 2).ToList();

    /// <summary>The first reward of a site at that round, or none; the screens ask for the round after the ones taken.</summary>
    public TreasureGiveawayCfg? GetRareScheduleCfg(int type, int index) => cfgList.Find(r => r.siteType == type && r.round == index);
}
