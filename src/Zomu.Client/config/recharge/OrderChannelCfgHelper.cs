namespace Zomu.Client.Config;

public class OrderChannelCfgHelper : BaseCfgHelper<OrderChannelCfgHelper, OrderChannelCfg>
{
    /// <summary>The first channel of that id in file order, or none.</summary>
    public OrderChannelCfg? GetOneCgf(int ItemId) => cfgList.Find(r => r.id == ItemId);
}
