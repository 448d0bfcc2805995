namespace Zomu.Client.Config;

public class TreasureShopCfgHelper : BaseCfgHelper<TreasureShopCfgHelper, TreasureShopCfg>
{
    /// <summary>A new list of a site's goods, file order.</summary>
    public List<TreasureShopCfg> shopCfgList(int siteType) => cfgList.Where(r => r.siteType == siteType).ToList();
}
