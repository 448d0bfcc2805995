namespace Zomu.Client.Battle.Session;

/// <summary>The answer to the start of the battle proper: who acts first. It has no result.</summary>
public class StartBattleReply
{
    public int offensiveGroupId;
    public long offensiveCardId;

    /// <summary>Server-clock time at which the current turn ends.</summary>
    public long roundEndTime;

    public int currRound;
}
