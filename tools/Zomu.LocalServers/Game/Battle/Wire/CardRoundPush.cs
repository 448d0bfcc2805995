namespace Zomu.LocalServers.Game;

/// <summary>Push 10004: the next card of the side on turn.</summary>
public sealed class CardRoundPush
{
    public int offensiveGroupId;
    public long offensiveCardId;

    /// <summary>Server-clock end of that card's time.</summary>
    public long stopTime;

    public bool isMoveAbout;
    public long captainId;
}
