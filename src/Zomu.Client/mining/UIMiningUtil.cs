using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>The mining screens' texts and sprite names from the state, the bag and the tables, and the stamina-cap purchase.</summary>
public static class UIMiningUtil
{
    /// <summary>The sprite of a cell the server has not revealed.</summary>
    public const int Unrevealed = 88;

    /// <summary>The look of a mined cell: no cell sprite, its line's ground showing.</summary>
    public const int Mined = -1;

    /// <summary>The cell sprite of a status: none for a mined cell, else "田_" and the value.</summary>
    public static string GetFieldName(int type) => type == Mined ? string.Empty : "田_" + type.ToString(CultureInfo.InvariantCulture);

    // the looks of the cell kinds while the field has no art of its own: the ores in the dig table's order, then
    // the unrevealed ground, rock and the boss, each far from the others so that no two kinds read alike
    private static readonly Color[] OreLooks =
    [
        new(0.93f, 0.80f, 0.30f), new(0.45f, 0.80f, 0.38f), new(0.35f, 0.65f, 0.95f), new(0.70f, 0.45f, 0.90f),
        new(0.95f, 0.58f, 0.25f), new(0.30f, 0.80f, 0.75f), new(0.95f, 0.60f, 0.75f), new(0.75f, 0.85f, 0.95f),
    ];

    private static readonly Color UnrevealedLook = new(0.28f, 0.32f, 0.40f);
    private static readonly Color RockLook = new(0.56f, 0.52f, 0.47f);
    private static readonly Color BossLook = new(0.86f, 0.20f, 0.20f);

    /// <summary>The colour a cell of <paramref name="status"/> draws in while its sprite has no art; the legend draws the same.</summary>
    public static Color CellLook(int status)
    {
        switch (status)
        {
            case Unrevealed: return UnrevealedLook;
            case (int)MiningStatus.Obstacle: return RockLook;
            case (int)MiningStatus.Boss: return BossLook;
        }
        var ores = MiningDropCfgHelper.instance.GetAllCfg();
        var order = 0;
        for (var i = 0; i < ores.Count; i++)
        {
            if (ores[i].id == status) return OreLooks[order % OreLooks.Length];
            if (ores[i].id is not ((int)MiningStatus.Obstacle or (int)MiningStatus.Boss or Unrevealed)) order++;
        }
        // a status the dig table lacks: past the table's ores, so it does not look like one of them
        return OreLooks[(ores.Count + Math.Abs(status)) % OreLooks.Length];
    }

    public static string GetLandTexture(int landLine) => MiningCfgHelper.instance.GetLineLandTexture(landLine);

    public static string GetProjectTexture(int deep) => DigDepthCfgHelper.instance.GetCfg(deep)?.projIcon ?? string.Empty;

    public static string GetDeepName(int deep) => DigDepthCfgHelper.instance.GetCfg(deep)?.LandName ?? string.Empty;

    public static string GetBossLevel(int level) => "Lv" + level.ToString(CultureInfo.InvariantCulture);

    public static string GetBoomNum(bool justNum)
    {
        var count = Count(UIBagConst.BombID).ToString(CultureInfo.InvariantCulture);
        return justNum ? count : "x" + count;
    }

    /// <summary>The Power the player holds against its cap.</summary>
    public static string GetPowerNum() => TextUtil.GetProgressText(Count((int)MoneyType.Power), PowerCap, false);

    /// <summary>The Power cap: the base and the raises bought.</summary>
    public static int PowerCap => WorldRule.init_power_max + (WorldRule.buy_power_add * (PlayerData.playerVo?.buyPowerNum ?? 0));

    public static string GetResetNum() => "x" + Count(WorldRule.mining_reset_cost_item).ToString(CultureInfo.InvariantCulture);

    public static string GetUseBombNum() => GetHaveNum(UIBagConst.BombID);

    public static string GetHaveNum(int itemID) => Language.text("ui_mining_ItemHaveNum", Count(itemID), ItemName(itemID));

    public static string GetCostItemNum(int cost, int itemID) => Language.text("ui_mining_ItemCostNum", cost, ItemName(itemID));

    public static string GetCostDia(int cost) => Language.text("ui_mining_DiamondsCostNum", cost);

    /// <summary>Diamonds that finish a project at once: the per-minute price for each whole minute left, truncated.</summary>
    public static int SpeedUpCost(int secondsLeft, float perMinute) => (int)(perMinute * Math.Max(0, secondsLeft / 60));

    /// <summary>
    /// The line the field scrolls to so that a cell shows: the top for a cell of the first six lines, else three lines
    /// above the cell's.
    /// </summary>
    public static int LockLine(int index, int lineLength) => lineLength * 6 < index ? (index / lineLength) - 3 : 0;

    /// <summary>Bombs that blow up the boss of a level; none, logged, for a level without its boss row.</summary>
    public static int? ExplodeCost(int level)
    {
        if (BossCfgHelper.instance.GetBossByLevel(level) is { } boss) return boss.explodeCost;
        OutLog.LogError("mining boss level " + level + " has no boss row; it cannot be blown up", Environment.StackTrace);
        return null;
    }

    /// <summary>The project of a depth and duration; none, logged, when the table has no such row.</summary>
    public static MiningSweepCfg? SweepCfg(int deep, int diggType)
    {
        if (MiningSweepCfgHelper.instance.GetCfg(deep, diggType) is { } row) return row;
        OutLog.LogError("no mining project of depth " + deep + " and duration " + diggType, Environment.StackTrace);
        return null;
    }

    /// <summary>Raises the stamina cap for diamonds, after the player confirms its price.</summary>
    public static void BuyPower()
    {
        var price = BuyCountCfgHelper.instance.GetCfg((PlayerData.playerVo?.buyPowerNum ?? 0) + 1)?.buyPow ?? 0;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_mining_BuyPower", price, WorldRule.buy_power_add), "ui_Confirm", "ui_Cancel", UIRoleRequest.BuyPower, null, 0, false);
    }

    private static long Count(int itemID) => UIBagUtil.ItemCount(itemID);

    private static string ItemName(int itemID) => ItemCfgHelper.instance.GetCfg(itemID)?.name ?? string.Empty;
}
