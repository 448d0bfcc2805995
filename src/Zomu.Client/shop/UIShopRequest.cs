namespace Zomu.Client.Shop;

/// <summary>Senders of the shop module.</summary>
public static class UIShopRequest
{
    public static void GetVipGiftRecord()
    {
        GameSocket.SendMessage(ENetModule.SHOP, (int)EShopCmd.GET_BUY_VIP_GIFT_RECORD, null, false);
        UIWaiting.Show();
    }

    /// <summary><paramref name="buyNum"/> gold purchases at once; the reply lists each one.</summary>
    public static void BuyCoin(int buyNum)
    {
        GameSocket.SendMessage(ENetModule.SHOP, (int)EShopCmd.DIMAOND_BUY_GOLD, new UIShopNetVo.BuyGoldCVo { buyNum = buyNum }, false);
        UIWaiting.Show();
    }

    /// <summary>The shop of one card pool site; its answer opens the pool shop.</summary>
    public static void GetCardPoolShopInfo(int type)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.SHOP, (int)EShopCmd.GET_CARD_SHOP_INFO, new UIShopNetVo.CardPoolShopCVo { siteType = type }, false);
    }
}
