namespace Zomu.Client.Shop;

/// <summary>Senders of the shop module.</summary>
public static class UIShopRequest
{
    public static void GetVipGiftRecord()
    {
        GameSocket.SendMessage(ENetModule.SHOP, (int)EShopCmd.GET_BUY_VIP_GIFT_RECORD, null, false);
        UIWaiting.Show();
    }
}
