namespace Zomu.Client.Giant;

/// <summary>Commands of the workshop module; requests from 1, the machine push from 10001.</summary>
public enum EWorkShopCmd
{
    GET_INFO = 1,
    GET_FRIEND_WORKSHOP = 2,
    PRODUCTION = 3,
    ACCELERATE = 4,
    PICKUP = 5,
    BUY_ACCELERATE = 6,
    MAKE_FOOD = 7,
    GET_RECORD_LIST = 8,
    PUSH_MACHINE_INFO = 10001,
}
