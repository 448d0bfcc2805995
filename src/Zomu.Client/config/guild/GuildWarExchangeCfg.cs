using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Goods of the guild-war exchange shop.</summary>
[TableFile("UnionExchangeCfg")]
public class GuildWarExchangeCfg : ICfg
{
    public int id;
    public int itemId;

    /// <summary>Amount per purchase.</summary>
    public int count;

    public int price;

    /// <summary>Purchase limit.</summary>
    public int upperLimit;

    /// <summary>The item sold, looked up at each call.</summary>
    public ItemCfg? GetItemCfg() => ItemCfgHelper.instance.GetCfg(itemId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        itemId = TableToType.ToInt(cells[1]);
        count = TableToType.ToInt(cells[2]);
        price = TableToType.ToInt(cells[3]);
        upperLimit = TableToType.ToInt(cells[4]);
    }
}
