namespace Zomu.Client.Config.Framework;

/// <summary>The item shops; goods rows name the shop that sells them, and a purchase names it to the server.</summary>
public enum ShopType
{
    None = 0,
    ARENASHOP = 1,
    TRAINSHOP = 2,
    GOLDSHOP = 3,
    GUILDSHOP = 4,
    FOODSHOP = 5,
    FRIENDSHOP = 6,
    LEACH = 7,
    STUDENTSHOP = 8,
}
