namespace Zomu.LocalServers.Game;

/// <summary>The result codes of the bag's refusals; the client shows each as its text "error_" + code.</summary>
public static class BagResult
{
    public const int ItemNotEnough = 3;
    public const int GoldNotEnough = 4;
    public const int DiamondNotEnough = 9;

    /// <summary>Tickets past what the role may hold.</summary>
    public const int NotMatchCondition = 472;

    /// <summary>A use of a count below 1, of an unknown or unusable item, or with a choice the item does not offer.</summary>
    public const int CannotUse = 541;

    /// <summary>A sale of a count below 1, or of an unknown or unsellable item.</summary>
    public const int CannotSell = 545;

    /// <summary>A synthesis of a count below 1, or of an item no recipe makes.</summary>
    public const int CannotCompound = 562;
}
