namespace Zomu.Client.Shop;

/// <summary>Display helpers of the shop's currencies.</summary>
public static class UIShopUtil
{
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
}
