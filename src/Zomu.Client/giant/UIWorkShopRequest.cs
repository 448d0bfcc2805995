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

    /// <summary>Sends a cooking's result: the third argument is the experience, the fourth the success-rate bonus.</summary>
    public static void MakeFood(int item1, int item2, int addExp, int addPer)
    {
        UIWaiting.Show();
        var body = new UIWorkShopNetVo.MakeFoodCVo { itemId1 = item1, itemId2 = item2, addCookExp = addExp, addSuccessRatio = addPer };
        GameSocket.SendMessage(ENetModule.WORK_SHOP, (int)EWorkShopCmd.MAKE_FOOD, body, false);
    }
}
