/*
 * Gives the numbers by which OperationsModule binds each request to its handler in its
 * constructor; the two from 10001 up are sent by the module unasked.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The operations activity module's commands this server answers, and its push.</summary>
public enum OperationsCommand
{
    CumulativeInfo = 1,
    SevenDays = 2,
    SevenDayReward = 6,
    SevenDiscounts = 18,
    SevenDiscountBuy = 19,
    MonthCard = 3,
    FestivalInfo = 4,
    CumulativeReward = 5,
    CardReward = 8,
    FestivalBuy = 9,
    CollectCounts = 13,
    CollectExchange = 14,
    RedeemCode = 10,
    FestivalLogin = 11,
    FestivalLoginDay = 12,
    InviteInfo = 16,
    InviteReward = 17,
    PushCardBought = 10001,
    /// <summary>
    /// Sent from a clock timer, only for followed activities whose open state differs from the one
    /// last announced.
    /// </summary>
    PushActivityStatus = 10002,
}
