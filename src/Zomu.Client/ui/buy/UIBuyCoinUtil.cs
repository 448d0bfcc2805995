namespace Zomu.Client.UI;

/// <summary>The numbers of the gold exchange, from the player's purchases today and the VIP row's daily limit.</summary>
public static class UIBuyCoinUtil
{
    /// <summary>Gold purchases made today.</summary>
    public static int BuyCount => PlayerData.playerVo?.buyGoldCount ?? 0;

    /// <summary>Gold purchases a day at the player's VIP level; none without a VIP row.</summary>
    public static int Limit => PlayerData.playerVo?.CurVipCfg?.buy_gold_everyday ?? 0;

    /// <summary>At or past the day's limit (a count the server raised past it included): no purchase is offered.</summary>
    public static bool LimitReached => BuyCount >= Limit;

    /// <summary>Purchases left and the day's limit, "left/limit"; never below 0 left.</summary>
    public static string GetBuyNum() => TextUtil.GetProgressText(Math.Max(0, Limit - BuyCount), Limit, false);

    /// <summary>The diamonds of the next purchase.</summary>
    public static int BuyCost() => BuyCountCfgHelper.instance.GetCfg(BuyCount + 1)?.buyGold ?? 0;

    /// <summary>The gold of the next purchase before a lucky multiple.</summary>
    public static int BuyWillGet() => (int)Math.Min(int.MaxValue, WorldRule.buy_gold_base + ((long)WorldRule.buy_gold_by * BuyCount));

    /// <summary>The text of a lucky multiple; empty for none (0, 1 or below) and for a multiple without a row.</summary>
    public static string GetCrits(int crits)
    {
        if (crits <= 1) return string.Empty;
        var row = CritChanceCfgHelper.instance.GetCfg(crits);
        if (row == null)
        {
            EngineLog.Warning("gold exchange: lucky multiple " + crits + " has no row; it is not shown");
            return string.Empty;
        }
        return Language.text("ui_shop_goldCrits", row.color, row.multiple);
    }
}
