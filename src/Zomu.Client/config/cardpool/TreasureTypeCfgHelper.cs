namespace Zomu.Client.Config;

public class TreasureTypeCfgHelper : BaseCfgHelper<TreasureTypeCfgHelper, TreasureTypeCfg>
{
    /// <summary>A new list of a site's pools, file order.</summary>
    public List<TreasureTypeCfg> GetCfgByType(SiteType st) => cfgList.Where(r => r.siteType == (int)st).ToList();

    /// <summary>The first pool of that id, or none.</summary>
    public TreasureTypeCfg? GetTopup(int num) => cfgList.Find(r => r.id == num);

    /// <summary>Every pool, file order; the rows stay as they are for every other reader.</summary>
    public IReadOnlyList<TreasureTypeCfg> GetAll() => GetAllCfg();
}
