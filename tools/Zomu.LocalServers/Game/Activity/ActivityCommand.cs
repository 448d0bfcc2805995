/*
 * Numbers the activity messages: ActivityModule's constructor ties request values to handlers, and
 * its Push calls name the values sent unasked.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The activity module's commands this server answers, and the pushes it sends.</summary>
public enum ActivityCommand
{
    GetActivityInfo = 1,
    GetTimeTreasure = 2,
    GetScoreReward = 4,
    GetDiscountedPacks = 6,
    /// <summary>
    /// Sent by the server despite its low number: BuyPack pushes it after answering a successful
    /// purchase.
    /// </summary>
    PackPaid = 7,
    PackCanBuy = 8,
    WeekActive = 11,
    WeekBoxClaim = 12,
    PlayRoulette = 15,
    RouletteState = 16,
    CustomPageInfo = 19,
    OnlineTime = 20,
    OnlineTimePack = 21,
    CustomPageSingle = 22,
    BuyOffer = 23,
    BuyFixedGift = 24,
    OfferPushed = 10001,
    OfferGone = 10002,
    WeekActivePushed = 10003,
    CustomPageReset = 10005,
    CustomPageDot = 10006,
    CustomPageDots = 10007,
}
