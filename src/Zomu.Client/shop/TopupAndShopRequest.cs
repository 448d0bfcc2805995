namespace Zomu.Client.Shop;

/// <summary>The way into the card pools: asks for their whole state, whose answer opens the hub outside the start-up data.</summary>
public static class TopupAndShopRequest
{
    public static void InitTopupAndshop()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.SHOP, (int)UIShopCmd.GET_OPEN_AND_END_TIME, null, false);
    }
}
