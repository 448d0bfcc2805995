namespace Zomu.Client.Shop;

/// <summary>Commands of the shop module used so far.</summary>
public enum EShopCmd
{
    GET_BUY_VIP_GIFT_RECORD = 6,
    DIMAOND_BUY_GOLD = 7,
    GET_OPEN_AND_END_TIME = 8,
    GET_CARD_SHOP_INFO = 12,
}
