using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>Display texts and sprite names of the mining screens, and the prompt that raises the stamina cap.</summary>
public static class UIMiningUtil
{
    /// <summary>The sprite status of a cell the server has not revealed.</summary>
    public const int Unrevealed = 88;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The cell sprite of a status; the empty name for a mined cell (-1).</summary>
    public static string GetFieldName(int type) => type == -1 ? string.Empty : "田_" + type.ToString(Inv);

    public static string GetLandTexture(int landLine) => MiningCfgHelper.instance.GetLineLandTexture(landLine);

    public static string GetProjectTexture(int deep) => DeepCfgHelper.instance.GetCfg(deep)?.projIcon ?? string.Empty;

    public static string GetDeepName(int deep) => DeepCfgHelper.instance.GetCfg(deep)?.LandName ?? string.Empty;

    public static string GetBossLevel(int level) => "Lv" + level.ToString(Inv);

    public static string GetBoomNum(bool justNum)
    {
        var n = UIBagUtil.GetBombNum().ToString(Inv);
        return justNum ? n : "x" + n;
    }

    public static long PowerCount => UIBagUtil.ItemCount((int)MoneyType.Power);

    public static int PowerCap => WorldRule.init_power_max + WorldRule.buy_power_add * (PlayerData.playerVo?.buyPowerNum ?? 0);

    public static string GetPowerNum() => TextUtil.GetProgressText(PowerCount, PowerCap, false);

    public static string GetResetNum() => "x" + UIBagUtil.ItemCount(WorldRule.mining_reset_cost_item).ToString(Inv);

    public static string GetUseBombNum() => GetHaveNum(UIBagConst.BombID);

    public static string GetHaveNum(int itemID) => Language.text("ui_mining_ItemHaveNum", UIBagUtil.ItemCount(itemID), ItemCfgHelper.instance.GetItemName(itemID));

    public static string GetCostItemNum(int cost, int itemID) => Language.text("ui_mining_ItemCostNum", cost, ItemCfgHelper.instance.GetItemName(itemID));

    public static string GetCostDia(int cost) => Language.text("ui_mining_DiamondsCostNum", cost);

    /// <summary>The diamonds of the next stamina-cap purchase.</summary>
    public static int NextCapPrice => BuyCountCfgHelper.instance.GetCfg((PlayerData.playerVo?.buyPowerNum ?? 0) + 1)?.buyPow ?? 0;

    /// <summary>Raises the stamina cap after the player confirms its price.</summary>
    public static void BuyPower()
    {
        var price = NextCapPrice;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_mining_BuyPower", price, WorldRule.buy_power_add), "ui_Confirm", "ui_Cancel", UIRoleRequest.BuyPower, null, 0, false);
    }
}
