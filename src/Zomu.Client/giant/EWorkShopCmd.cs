namespace Zomu.Client.Giant;

/// <summary>Commands of the workshop module used so far.</summary>
public enum EWorkShopCmd
{
    GET_INFO = 1,
    BUY_ACCELERATE = 6,
    MAKE_FOOD = 7,
}
