namespace Zomu.Client.Shop;

/// <summary>The recharge shop's start-up request: the shop's open and end times.</summary>
public static class TopupAndshopRe
{
    public static void InitTopupAndshop()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.SHOP, (int)EShopCmd.GET_OPEN_AND_END_TIME, null, false);
    }
}
