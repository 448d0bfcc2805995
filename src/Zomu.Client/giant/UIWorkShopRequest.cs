namespace Zomu.Client.Giant;

/// <summary>Senders of the workshop module.</summary>
public static class UIWorkShopRequest
{
    public static void GetMyWorkShop()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WORK_SHOP, (int)EWorkShopCmd.GET_INFO, null, false);
    }
}
