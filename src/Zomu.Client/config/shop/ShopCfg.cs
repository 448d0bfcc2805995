using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One goods entry of an item shop.</summary>
public class ShopCfg : ICfg
{
    public int id;
    public int itemId;

    /// <summary>Amount of the item per purchase.</summary>
    public int number;

    /// <summary>The shop selling the goods; a purchase names it.</summary>
    public ShopType pos;

    public int weight;

    /// <summary>Currency of the price.</summary>
    public MoneyType moneyType;

    public int moneyNum;

    /// <summary>Rebate shown on the goods; 0 shows none.</summary>
    public int tiem_Rebate;

    public string condition = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        itemId = TableToType.ToInt(cells[1]);
        number = TableToType.ToInt(cells[2]);
        pos = TableToType.ToEnum<ShopType>(cells[3]);
        weight = TableToType.ToInt(cells[4]);
        moneyType = TableToType.ToEnum<MoneyType>(cells[5]);
        moneyNum = TableToType.ToInt(cells[6]);
        tiem_Rebate = TableToType.ToInt(cells[7]);
        condition = cells[8];
    }
}
