using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A prayer of the guild temple, its price and what it gains.</summary>
[TableFile("UnionPrayCfg")]
public class GuildPrayCfg : ICfg
{
    /// <summary>Prayer id, sent with the prayer request.</summary>
    public int id;

    public MoneyType moneyType;
    public int moneyValue;

    /// <summary>Guild currency gained.</summary>
    public int addUnionMoney;

    /// <summary>Guild honour gained.</summary>
    public int addHonor;

    /// <summary>Own contribution gained.</summary>
    public int addMyHonor;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        moneyType = TableToType.ToEnum<MoneyType>(cells[1]);
        moneyValue = TableToType.ToInt(cells[2]);
        addUnionMoney = TableToType.ToInt(cells[3]);
        addHonor = TableToType.ToInt(cells[4]);
        addMyHonor = TableToType.ToInt(cells[5]);
    }
}
