using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Goods of a pool shop, paid for with a product.</summary>
public class TreasureShopCfg : ICfg
{
    public int id;
    public int siteType;

    /// <summary>The contents.</summary>
    public int rewardId;

    /// <summary>The product paid for the goods.</summary>
    public int orderId;

    /// <summary>Purchase limit.</summary>
    public int times;

    /// <summary>1: the limit renews every day.</summary>
    public int isReset;

    public string tips = string.Empty;
    public string icon = string.Empty;
    public string _name = string.Empty;

    /// <summary>Background texture of the pool shop panel.</summary>
    public string texTure = string.Empty;

    public int discount;

    /// <summary>A new list of the contents' drop entries.</summary>
    public List<DropOutCfg> outCfg => RewardCfgHelper.instance.GetCfg(rewardId).OutCfg;

    public OrderCfg? orderCfg => OrderCfgHelper.instance.GetCfg(orderId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        siteType = TableToType.ToInt(cells[1]);
        rewardId = TableToType.ToInt(cells[2]);
        orderId = TableToType.ToInt(cells[3]);
        times = TableToType.ToInt(cells[4]);
        isReset = TableToType.ToInt(cells[5]);
        tips = cells[6];
        icon = cells[7];
        _name = cells[8];
        texTure = cells[9];
        discount = TableToType.ToInt(cells[10]);
    }
}
