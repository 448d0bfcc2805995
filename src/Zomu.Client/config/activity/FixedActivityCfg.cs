using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A gift pack sold for money, with its purchase limit.</summary>
public class FixedActivityCfg : ICfg
{
    public int id;

    /// <summary>Period of the purchase limit: 0 none, 1 a day, 2 a week, 3 a month.</summary>
    public int type;

    /// <summary>Purchases allowed in one period.</summary>
    public int buyCount;

    /// <summary>Not read by the client.</summary>
    public string week = string.Empty;

    /// <summary>Not read by the client.</summary>
    public int showLv;

    /// <summary>Not read by the client.</summary>
    public int index;

    /// <summary>The payment order that buys the pack.</summary>
    public int orderId;

    /// <summary>The reward that lists the pack's contents.</summary>
    public int rewardId;

    public string giftImage = string.Empty;
    public string giftName = string.Empty;

    /// <summary>Language key of the rebate badge; an empty cell shows none.</summary>
    public string Rebate = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        buyCount = TableToType.ToInt(cells[2]);
        week = cells[3];
        showLv = TableToType.ToInt(cells[4]);
        index = TableToType.ToInt(cells[5]);
        orderId = TableToType.ToInt(cells[6]);
        rewardId = TableToType.ToInt(cells[7]);
        giftImage = cells[8];
        giftName = cells[9];
        Rebate = cells[10];
    }
}
