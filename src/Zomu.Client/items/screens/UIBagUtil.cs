namespace Zomu.Client.Items;

/// <summary>
/// The checks every paying screen runs before it sends a request, with the messages that explain a shortage and
/// lead to where more can be had. None of them sends anything; callers stop on false.
/// </summary>
public static class UIBagUtil
{
    public const string FragmentBorder = "图标碎片底框";
    public const string ItemBorder = "图标底框";

    private static readonly Handler OpenRechargeShop = () => JumpMapper.Jump(ModuleType.RechargeShop, 1, null);
    private static readonly Handler BuyClearCardHandler = BuyClearCard;

    /// <summary>How many of an item the player holds, from the bag; the core's item lists test through it too.</summary>
    public static Func<int, long> ItemCount { get; set; } = BagCount;

    /// <summary>Whether the player holds <paramref name="num"/> of the currency; when not, says so (diamonds lead to the recharge shop).</summary>
    public static bool CheckMoneyEnough(MoneyType type, int num)
    {
        if (ItemCount((int)type) >= num) return true;
        if (type == MoneyType.Diamonds) UIDialog.ShowTwoBtn(ShortageText(type)!, "ui_yes", "ui_no", OpenRechargeShop, null, 0, false);
        else if (ShortageText(type) is { } text) UIDialog.Show(text);
        return false;
    }

    /// <summary>Whether the player holds <paramref name="num"/> of the item; when not, says so (sweep tickets are offered for sale).</summary>
    public static bool CheckItemEnough(int itemID, int num)
    {
        if (ItemCount(itemID) >= num) return true;
        if (itemID == UIBagConst.ClearCard) UIDialog.ShowTwoBtn("ui_Item_NotEnough_ClearCard", "ui_yes", "ui_no", BuyClearCardHandler, null, 0, false);
        else UIDialog.Show("ui_Item_NotEnough");
        return false;
    }

    /// <summary>The same test as <see cref="CheckItemEnough"/>, without a word.</summary>
    public static bool ISItemEnough(int itemId, int num) => ItemCount(itemId) >= num;

    /// <summary>The quick-buy panel for sweep tickets.</summary>
    public static void BuyClearCard() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining_BuyBomb, new PanelData(UIBagConst.ClearCard));

    /// <summary>The quick-buy panel for the workshop's speed-up item.</summary>
    public static void BuyAccSpead() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining_BuyBomb, new PanelData(WorldRule.workshop_speed_up));

    public static int GetBombNum() => (int)ItemCount(UIBagConst.BombID);

    /// <summary>The shortage message of a currency; none for those that fail without a word (team and VIP experience).</summary>
    public static string? ShortageText(MoneyType type) => type switch
    {
        MoneyType.Gold => "ui_Gold_NotEnough",
        MoneyType.Diamonds => "ui_Diamonds_NotEnough",
        MoneyType.Medal => "ui_Medal_NotEnough",
        MoneyType.Point => "ui_Point_NotEnough",
        MoneyType.Power => "ui_Power_NotEnough",
        MoneyType.SkillPoint => "ui_SkillPoint_NotEnough",
        MoneyType.GuildPoint => "ui_GuildPoint_NotEnough",
        MoneyType.FriendPoint => "ui_FriendPoint_NotEnough",
        MoneyType.TrainPoint => "ui_TrainPoint_NotEnough",
        MoneyType.CuiQu => "ui_CuiQut_NotEnough",
        MoneyType.StudentPoint => "ui_StudentPoint_NotEnough",
        _ => null,
    };

    /// <summary>What <see cref="ItemCount"/> reads unless a test puts something else there.</summary>
    public static long BagCount(int itemId) => UIBagDataMgr.instance.GetItemNum(itemId);

    /// <summary>The frame of an item cell: card fragments have their own.</summary>
    public static string GetBorderName(bool isFragment) => isFragment ? FragmentBorder : ItemBorder;
}
