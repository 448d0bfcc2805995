namespace Zomu.Client.Items;

/// <summary>Bag checks. The bag's holdings come from its data manager, which plugs its count in here.</summary>
public static class UIBagUtil
{
    /// <summary>How many of an item the player holds; nothing until the bag is loaded.</summary>
    public static Func<int, long> ItemCount { get; set; } = _ => 0;

    public static bool ISItemEnough(int itemId, int num) => ItemCount(itemId) >= num;

    /// <summary>
    /// Whether the player holds <paramref name="num"/> of a currency; when not, says so: diamonds offer the recharge
    /// shop, the other wallet currencies (gold to training points) name themselves in a plain dialog, the rest say nothing.
    /// </summary>
    public static bool CheckMoneyEnough(MoneyType type, int num)
    {
        if (ItemCount((int)type) >= num) return true;
        if (type == MoneyType.Diamonds) UIDialog.ShowTwoBtn("ui_Diamonds_NotEnough", "ui_yes", "ui_no", OpenRechargeShop, null, 0, false);
        else if (type <= MoneyType.TrainPoint) UIDialog.Show("ui_" + type + "_NotEnough");
        return false;
    }

    private static void OpenRechargeShop() => JumpMapper.Jump(ModuleType.RechargeShop, 1, null);
}
