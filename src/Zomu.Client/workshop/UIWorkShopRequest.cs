namespace Zomu.Client.Giant;

/// <summary>Senders of the workshop module; each shows the wait indicator, and only the purchase keeps its body for the reply.</summary>
public static class UIWorkShopRequest
{
    public static void GetMyWorkShop() => Send(EWorkShopCmd.GET_INFO, null);

    public static void GetFriendWorkShop() => Send(EWorkShopCmd.GET_FRIEND_WORKSHOP, null);

    /// <summary>Puts raw material <paramref name="itemID"/> into own machine <paramref name="MachineID"/>.</summary>
    public static void Production(int itemID, int MachineID) =>
        Send(EWorkShopCmd.PRODUCTION, new UIWorkShopRecords.ProductionArgs { itemId = itemID, machineId = MachineID });

    /// <summary>A speed-up of an own machine, or a help at a friend's: the owner tells the server which.</summary>
    public static void AddSpead(long playID, int MachineID) =>
        Send(EWorkShopCmd.ACCELERATE, new UIWorkShopRecords.AccelerateArgs { playerId = playID, machineId = MachineID });

    /// <summary>A pick-up of an own product, or a steal from a friend's.</summary>
    public static void PickUp(long playID, int MachineID) =>
        Send(EWorkShopCmd.PICKUP, new UIWorkShopRecords.PickupArgs { playerId = playID, machineId = MachineID });

    /// <summary>Buys <paramref name="num"/> speed-up items; the body comes back with the reply for its purchase record.</summary>
    public static void BuyAccelerate(int num)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WORK_SHOP, (int)EWorkShopCmd.BUY_ACCELERATE, new QuickBuyRecord.BuyCountArgs { buyNum = num }, true);
    }

    /// <summary>Cooks <paramref name="item1"/> with <paramref name="item2"/>, claiming what the minigame earned.</summary>
    public static void MakeFood(int item1, int item2, int addExp, int addPer) =>
        Send(EWorkShopCmd.MAKE_FOOD, new UIWorkShopRecords.MakeFoodArgs { itemId1 = item1, itemId2 = item2, addCookExp = addExp, addSuccessRatio = addPer });

    public static void GetWorkShopEvent() => Send(EWorkShopCmd.GET_RECORD_LIST, null);

    private static void Send(EWorkShopCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WORK_SHOP, (int)cmd, body, false);
    }
}
