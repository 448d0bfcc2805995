/*
 * Holds nothing but named constants: a nested enum that numbers the kinds of player-field change,
 * with no state or logic.
 */
namespace Zomu.Client.Session;

/// <summary>Shared enumerations of the game records.</summary>
public static class GameType
{
    /// <summary>Which player field a Role parameter push changes.</summary>
    public enum ParamChangeType
    {
        /// <summary>
        /// Zero is also the enum's default, so a variable never assigned reads as a level change,
        /// not as "none".
        /// </summary>
        LEVEL = 0,
        VIP_LEVEL = 1,
        PLAYER_EXP = 2,
        PLAYER_VIP_EXP = 3,
        UNION_ID = 4,
        UNION_NAME = 5,
        MY_GIVE_COUNT = 6,
        GUIDE_ID = 7,
        TITLE = 8,
        BUY_GOLD_NUM = 9,
        CREATEDAYS = 10,
        LOGINCOUNT = 11,
        CUMULATIVECHARGEVALUE = 12,
        CUMULACTIVECONSUMEVALUE = 13,
        COOK_LEVEL = 14,
        COOK_EXP = 15,
        BUYCOUPONCOUNTS = 16,
        RANK = 17,
        PAY_ITEM_COUNT = 18,
        COUPON = 19,
        MAXCOUPON = 20,
        RANKBATTLECOUNT = 21,
        COUPONCOUNTS = 22,
        GET_CODE = 23,
        /// <summary>
        /// The values run from 0 to 24 without a gap, so 25 is the next free number.
        /// </summary>
        GuidDillCount = 24,
    }
}
