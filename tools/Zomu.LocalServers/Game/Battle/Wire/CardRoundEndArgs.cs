namespace Zomu.LocalServers.Game;

/// <summary>Request 6/3: the acting card's turn is over.</summary>
public sealed class CardRoundEndArgs
{
    public int groupId;
    public long cardId;
    public long playerId;
}
