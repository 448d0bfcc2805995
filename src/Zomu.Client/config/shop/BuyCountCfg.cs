using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The diamond prices of the n-th purchase (the key) of each kind of repeated purchase.</summary>
public class BuyCountCfg : ICfg
{
    /// <summary>The number of the purchase, 1 for the first.</summary>
    public int id;

    public int branch_num;
    public int buyGold;

    /// <summary>A training-camp reset.</summary>
    public int resetCost;

    /// <summary>Stamina.</summary>
    public int buyPow;

    public int refreshShop;

    /// <summary>A welfare exchange refresh.</summary>
    public int exchange;

    /// <summary>An extra escort robbery.</summary>
    public int buyGadget;

    public int buyConvoy;

    /// <summary>A copy attempt.</summary>
    public int buyCopy;

    public int buyCopyActivity;

    /// <summary>A copy ticket.</summary>
    public int buyFubenCoupon;

    /// <summary>A ranked-arena fight.</summary>
    public int battleCounts;

    /// <summary>Mining stamina.</summary>
    public int buy50Pow;

    public int buyRoulette;

    /// <summary>A make-up sign-in.</summary>
    public int newSignBu;

    /// <summary>More equipment-bag room.</summary>
    public int buyEquNum;

    public int buyPrayNum;

    /// <summary>An extra giant or world-boss fight.</summary>
    public int buyWbossum;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        branch_num = TableToType.ToInt(cells[1]);
        buyGold = TableToType.ToInt(cells[2]);
        resetCost = TableToType.ToInt(cells[3]);
        buyPow = TableToType.ToInt(cells[4]);
        refreshShop = TableToType.ToInt(cells[5]);
        exchange = TableToType.ToInt(cells[6]);
        buyGadget = TableToType.ToInt(cells[7]);
        buyConvoy = TableToType.ToInt(cells[8]);
        buyCopy = TableToType.ToInt(cells[9]);
        buyCopyActivity = TableToType.ToInt(cells[10]);
        buyFubenCoupon = TableToType.ToInt(cells[11]);
        battleCounts = TableToType.ToInt(cells[12]);
        buy50Pow = TableToType.ToInt(cells[13]);
        buyRoulette = TableToType.ToInt(cells[14]);
        newSignBu = TableToType.ToInt(cells[15]);
        buyEquNum = TableToType.ToInt(cells[16]);
        buyPrayNum = TableToType.ToInt(cells[17]);
        buyWbossum = TableToType.ToInt(cells[18]);
    }
}
