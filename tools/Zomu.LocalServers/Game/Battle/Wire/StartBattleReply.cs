namespace Zomu.LocalServers.Game;

/// <summary>The reply to a battle start: who acts first and the turn's end on the server clock.</summary>
public sealed class StartBattleReply
{
    public int offensiveGroupId;
    public long offensiveCardId;
    public long roundEndTime;
    public int currRound;
}
