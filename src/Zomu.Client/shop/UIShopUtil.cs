namespace Zomu.Client.Shop;

/// <summary>The shop screen's tabs, the shops and currencies they stand for, their sprites and the shop's texts.</summary>
public static class UIShopUtil
{
    /// <summary>The draw-ticket animation of the card-pool screens.</summary>
    public const string TreasureAnimationName = "UI_choukadaoju_Anim";

    /// <summary>The shop of a tab; the common shop for any tab without one of its own.</summary>
    public static ShopType GetShopType(UIShopTab tap) => tap switch
    {
        UIShopTab.Tactics => ShopType.ARENASHOP,
        UIShopTab.Train => ShopType.TRAINSHOP,
        UIShopTab.Guild => ShopType.GUILDSHOP,
        UIShopTab.Food => ShopType.FOODSHOP,
        UIShopTab.Friend => ShopType.FRIENDSHOP,
        UIShopTab.CuiQu => ShopType.LEACH,
        UIShopTab.Student => ShopType.STUDENTSHOP,
        _ => ShopType.GOLDSHOP,
    };

    /// <summary>The tab of a shop; the common tab for any other value.</summary>
    public static UIShopTab GetShopTap(ShopType type) => type switch
    {
        ShopType.ARENASHOP => UIShopTab.Tactics,
        ShopType.TRAINSHOP => UIShopTab.Train,
        ShopType.GUILDSHOP => UIShopTab.Guild,
        ShopType.FOODSHOP => UIShopTab.Food,
        ShopType.FRIENDSHOP => UIShopTab.Friend,
        ShopType.LEACH => UIShopTab.CuiQu,
        ShopType.STUDENTSHOP => UIShopTab.Student,
        _ => UIShopTab.Common,
    };

    /// <summary>The currency a tab shows; diamonds for the common tab and any other.</summary>
    public static MoneyType GetMoneyType(UIShopTab tap) => tap switch
    {
        UIShopTab.Tactics => MoneyType.Medal,
        UIShopTab.Train => MoneyType.TrainPoint,
        UIShopTab.Guild => MoneyType.GuildPoint,
        UIShopTab.Food => MoneyType.Diamonds,
        UIShopTab.Friend => MoneyType.FriendPoint,
        UIShopTab.CuiQu => MoneyType.CuiQu,
        UIShopTab.Student => MoneyType.StudentPoint,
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

    public static string GetIconName(UIShopTab tap) => GetIconName(GetMoneyType(tap));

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
