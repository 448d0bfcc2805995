namespace Zomu.Client.Battle.Session;

/// <summary>The next card to act.</summary>
public class CardRoundPush
{
    public int offensiveGroupId;
    public long offensiveCardId;

    /// <summary>Server-clock end of that card's time.</summary>
    public long stopTime;

    /// <summary>The card's turn flags are cleared before it acts.</summary>
    public bool isMoveAbout;

    public long captainId;
}
