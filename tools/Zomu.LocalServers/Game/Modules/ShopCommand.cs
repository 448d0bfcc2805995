namespace Zomu.LocalServers.Game;

/// <summary>The shop module's commands this server answers; the start-up batch's others are answered empty.</summary>
public enum ShopCommand
{
    DiamondBuyGold = 7,
    GetCardPoolShopInfo = 12,
}
