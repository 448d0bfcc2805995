namespace Zomu.LocalServers.Game;

/// <summary>The shop module's commands this server answers; the start-up batch's others are answered empty.</summary>
public enum ShopCommand
{
    BuyItem = 1,
    RefreshShop = 2,
    GetShopInfo = 3,
    OpenTreasure = 4,
    BuyVipGift = 5,
    GetVipGiftRecord = 6,
    DiamondBuyGold = 7,
    GetOpenAndEndTime = 8,
    BuyWithWallet = 10,
    GetCardPoolReward = 11,
    GetCardPoolShopInfo = 12,
    GetCardTaskReward = 13,
    BuyTreasureCard = 9,

    /// <summary>Pushed: a pool task's new count and state.</summary>
    SendCardTaskReward = 10001,
}
