namespace Zomu.Client.Battle.Session;

/// <summary>Ends the acting card's turn.</summary>
public class CardRoundEndArgs
{
    public int groupId;
    public long cardId;

    /// <summary>Team copy only: the player who ends the turn.</summary>
    public long playerId;
}
