namespace Zomu.LocalServers.Game;

/// <summary>The activity module's commands this server answers, and the pushes it sends.</summary>
public enum ActivityCommand
{
    GetActivityInfo = 1,
    GetTimeTreasure = 2,
    GetDiscountedPacks = 6,
    PackPaid = 7,
    PackCanBuy = 8,
    WeekActive = 11,
    BuyFixedGift = 24,
    OfferPushed = 10001,
    OfferGone = 10002,
    WeekActivePushed = 10003,
}
