namespace Zomu.Client.Config;

public class OrderCfgHelper : BaseCfgHelper<OrderCfgHelper, OrderCfg>
{
    /// <summary>The first product of that id in file order, or none.</summary>
    public OrderCfg? GetHuoCgf(int ItemId) => cfgList.Find(r => r.id == ItemId);
}
