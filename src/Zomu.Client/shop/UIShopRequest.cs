using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>Senders of the shop module; each shows the wait indicator, before or after sending as the command has it.</summary>
public static class UIShopRequest
{
    /// <summary>The store's key of the last draw-ticket purchase's item, followed by the account id.</summary>
    public const string TreasureItemIdKey = "treasureItemId";

    /// <summary>The store's key of the last draw-ticket purchase's count, followed by the account id.</summary>
    public const string TreasureItemNumKey = "treasureItemNum";

    /// <summary>
    /// Buys the goods shown at <paramref name="index"/> of the shop's list. The server counts positions in the list it
    /// sent, before the empty entries were dropped, so the position sent is that one.
    /// </summary>
    public static void BuyItem(ShopType shopType, int index)
    {
        var position = UIShopDataMgr.instance.allShopData.TryGetValue(shopType, out var data) ? data.ServerIndexOf(index) : index;
        Before(UIShopCmd.BUY_ITEM, new UIShopRecords.BuyItemArgs { shopType = shopType, index = position });
    }

    /// <summary>A paid refresh; the shop is kept for the analytics record of its reply.</summary>
    public static void RefreshShop(ShopType shopType)
    {
        UIShopDataMgr.instance.refreshing = shopType;
        Before(UIShopCmd.REFESH_SHOP, new UIShopRecords.RefreshShopArgs { shopType = shopType });
    }

    public static void GetShopInfo(ShopType shopType) => Before(UIShopCmd.GET_SHOP_INFO, new UIShopRecords.GetShopInfoArgs { shopType = shopType });

    /// <summary><paramref name="num"/> draws (1 or 10) of the pool <paramref name="type"/>.</summary>
    public static void BuyTreasure(int type, int num) => Before(UIShopCmd.OPEN_TREASURE, new UIShopRecords.OpenTreasureArgs { tresureType = type, num = num });

    public static void BuyVipGift(int vipLv) => After(UIShopCmd.BUY_VIP_GIFT, new UIShopRecords.BuyVipGiftArgs { giftId = vipLv });

    public static void GetVipGiftRecord() => After(UIShopCmd.GET_BUY_VIP_GIFT_RECORD, null);

    /// <summary><paramref name="buyNum"/> gold purchases at once; the reply lists each one.</summary>
    public static void BuyCoin(int buyNum) => After(UIShopCmd.DIMAOND_BUY_GOLD, new UIShopRecords.BuyGoldArgs { buyNum = buyNum });

    /// <summary>
    /// Buys <paramref name="shopNum"/> draw tickets of the item <paramref name="shopType"/>; the purchase is kept in the
    /// store for the analytics record of its reply.
    /// </summary>
    public static void RefreshShopCard(int shopType, int shopNum)
    {
        var account = AccountSuffix();
        KeyValueStore.Shared.SetInt(TreasureItemIdKey + account, shopType);
        KeyValueStore.Shared.SetInt(TreasureItemNumKey + account, shopNum);
        Before(UIShopCmd.BUY_TREASURE_CARD, new UIShopRecords.BuyTreasureCardArgs { itemId = shopType, num = shopNum });
    }

    /// <summary>Buys the product <paramref name="Giftid"/> (an <c>OrderCfg</c> id) with the wallet currency.</summary>
    public static void BuyKa(int Giftid)
    {
        UIShopDataMgr.instance.currentBuyId = Giftid;
        Before(UIShopCmd.Buy_Ka, new UIOperationsRecords.BuyGiftArgs { giftId = Giftid });
    }

    public static void GetCardPoolReward(int Type, int cfgId) => Before(UIShopCmd.GET_CARD_POOL_REWARD, new UIShopRecords.CardPoolRewardArgs { siteType = Type, id = cfgId });

    /// <summary>The shop of one card pool site; its answer opens the pool shop.</summary>
    public static void GetCardPoolShopInfo(int type) => Before(UIShopCmd.GET_CARD_SHOP_INFO, new UIShopRecords.CardPoolShopArgs { siteType = type });

    public static void GetCardPoolTaskReward(int taskId) => Before(UIShopCmd.GET_CARD_TASK_REWARD, new UIShopRecords.CardTaskRewardArgs { id = taskId });

    /// <summary>The account id the per-account store keys end with.</summary>
    public static string AccountSuffix() => (PlayerData.accountVo?.account_id ?? 0).ToString(CultureInfo.InvariantCulture);

    private static void Before(UIShopCmd cmd, object body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.SHOP, (int)cmd, body, false);
    }

    private static void After(UIShopCmd cmd, object? body)
    {
        GameSocket.SendMessage(ENetModule.SHOP, (int)cmd, body, false);
        UIWaiting.Show();
    }
}
