namespace Zomu.Client.Items;

/// <summary>Item ids the client's own code names.</summary>
public static class UIBagConst
{
    /// <summary>The sweep ticket.</summary>
    public const int ClearCard = 100;

    /// <summary>The co-op copy's entry ticket.</summary>
    public const int CouponCard = 102;

    public const int BombID = 20201;
    public const int UniversalPieceID = 10000;

    /// <summary>Goods ids below this are counters (currencies and tickets); the items proper start here.</summary>
    public const int FirstItemId = 10000;
}
