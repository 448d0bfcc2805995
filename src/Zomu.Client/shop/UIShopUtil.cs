namespace Zomu.Client.Shop;

/// <summary>The shop screen's tabs, the shops and currencies they stand for, their sprites and the shop's texts.</summary>
public static class UIShopUtil
{
    /// <summary>The draw-ticket animation of the card-pool screens.</summary>
    public const string TreasureAnimationName = "UI_choukadaoju_Anim";

    /// <summary>The shop of a tab; the common shop for any tab without one of its own.</summary>
    public static ShopType GetShopType(UIShopTap tap) => tap switch
    {
        UIShopTap.Tactics => ShopType.ARENASHOP,
        UIShopTap.Train => ShopType.TRAINSHOP,
        UIShopTap.Guild => ShopType.GUILDSHOP,
        UIShopTap.Food => ShopType.FOODSHOP,
        UIShopTap.Friend => ShopType.FRIENDSHOP,
        UIShopTap.CuiQu => ShopType.LEACH,
        UIShopTap.Student => ShopType.STUDENTSHOP,
        _ => ShopType.GOLDSHOP,
    };

    /// <summary>The tab of a shop; the common tab for any other value.</summary>
    public static UIShopTap GetShopTap(ShopType type) => type switch
    {
        ShopType.ARENASHOP => UIShopTap.Tactics,
        ShopType.TRAINSHOP => UIShopTap.Train,
        ShopType.GUILDSHOP => UIShopTap.Guild,
        ShopType.FOODSHOP => UIShopTap.Food,
        ShopType.FRIENDSHOP => UIShopTap.Friend,
        ShopType.LEACH => UIShopTap.CuiQu,
        ShopType.STUDENTSHOP => UIShopTap.Student,
        _ => UIShopTap.Common,
    };

    /// <summary>The currency a tab shows; diamonds for the common tab and any other.</summary>
    public static MoneyType GetMoneyType(UIShopTap tap) => tap switch
    {
        UIShopTap.Tactics => MoneyType.Medal,
        UIShopTap.Train => MoneyType.TrainPoint,
        UIShopTap.Guild => MoneyType.GuildPoint,
        UIShopTap.Food => MoneyType.Diamonds,
        UIShopTap.Friend => MoneyType.FriendPoint,
        UIShopTap.CuiQu => MoneyType.CuiQu,
        UIShopTap.Student => MoneyType.StudentPoint,
        _ => MoneyType.Diamonds,
    };

    /// <summary>The sprite of a currency in the shared atlas; gold's for any other value.</summary>
    public static string GetIconName(MoneyType moneyType) => moneyType switch
    {
        MoneyType.Diamonds => "顶-钻石",
        MoneyType.Medal => "图标-战术硬币",
        MoneyType.Point => "星1",
        MoneyType.Power or MoneyType.VIPExp => string.Empty,
        MoneyType.SkillPoint => "图标-技能点",
        MoneyType.GuildPoint => "图标-公会硬币",
        MoneyType.FriendPoint => "图标-友情硬币",
        MoneyType.TrainPoint => "图标-训练硬币",
        MoneyType.TeamExp => "团队exp图标",
        MoneyType.CuiQu => ItemCfgHelper.instance.GetTextureName((int)MoneyType.CuiQu),
        MoneyType.StudentPoint => "icon_item_17",
        _ => "顶-金币",
    };

    public static string GetIconName(UIShopTap tap) => GetIconName(GetMoneyType(tap));

    /// <summary>The sprite of the currency a shop sells for; diamonds' for any other value.</summary>
    public static string GetIconName(ShopType type) => GetIconName(type switch
    {
        ShopType.ARENASHOP => MoneyType.Medal,
        ShopType.TRAINSHOP => MoneyType.TrainPoint,
        ShopType.GUILDSHOP => MoneyType.GuildPoint,
        ShopType.FRIENDSHOP => MoneyType.FriendPoint,
        ShopType.LEACH => MoneyType.CuiQu,
        ShopType.STUDENTSHOP => MoneyType.StudentPoint,
        _ => MoneyType.Diamonds,
    });

    /// <summary>"Buy ... for ...?": the price, the currency's name, and the goods' name with its amount.</summary>
    public static string GetBuyTips(ShopCfg curCfg) =>
        Language.text("ui_shop_wantBuy", curCfg.moneyNum, ItemCfgHelper.instance.GetItemName((int)curCfg.moneyType), ItemCfgHelper.instance.GetItemName(curCfg.itemId) + "x" + curCfg.number);

    public static string GetRefreshTips(int value, string name) => Language.text("ui_shop_refresh", value, name);

    public static string GetPriceLabel(int price) => Language.text("ui_shop_diamondPrice", price);
}
