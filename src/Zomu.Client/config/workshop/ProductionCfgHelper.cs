namespace Zomu.Client.Config;

public class ProductionCfgHelper : BaseCfgHelper<ProductionCfgHelper, ProductionCfg>
{
    /// <summary>The first production, file order, that makes this item.</summary>
    public ProductionCfg? GetByproductioItemID(int productioItemId) => cfgList.Find(r => r.productioItemId == productioItemId);

    /// <summary>The first production, file order, that consumes this material.</summary>
    public ProductionCfg? GeyByMaterialID(int id) => cfgList.Find(r => r.itemId == id);
}
