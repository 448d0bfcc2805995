namespace Zomu.Client.Shop;

/// <summary>Commands of the shop module: requests from 1, the server's push from 10001.</summary>
public enum UIShopCmd
{
    BUY_ITEM = 1,
    REFESH_SHOP = 2,
    GET_SHOP_INFO = 3,
    OPEN_TREASURE = 4,
    BUY_VIP_GIFT = 5,
    GET_BUY_VIP_GIFT_RECORD = 6,
    DIMAOND_BUY_GOLD = 7,
    GET_OPEN_AND_END_TIME = 8,
    BUY_TREASURE_CARD = 9,
    Buy_Ka = 10,
    GET_CARD_POOL_REWARD = 11,
    GET_CARD_SHOP_INFO = 12,
    GET_CARD_TASK_REWARD = 13,
    Send_CARD_TASK_REWARD = 10001,
}
