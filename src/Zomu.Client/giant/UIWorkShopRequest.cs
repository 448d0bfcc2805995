namespace Zomu.Client.Giant;

/// <summary>Senders of the workshop module.</summary>
public static class UIWorkShopRequest
{
    public static void GetMyWorkShop()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WORK_SHOP, (int)EWorkShopCmd.GET_INFO, null, false);
    }

    /// <summary>Buys <paramref name="num"/> speed-up items; the body comes back with the reply for its purchase record.</summary>
    public static void BuyAccelerate(int num)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WORK_SHOP, (int)EWorkShopCmd.BUY_ACCELERATE, new QuickBuyRecord.BuyCountCVo { buyNum = num }, true);
    }
}
