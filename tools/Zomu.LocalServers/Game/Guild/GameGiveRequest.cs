namespace Zomu.LocalServers.Game;

/// <summary>A member's request for fragments of one item, named as the client's request record names them.</summary>
public sealed class GameGiveRequest
{
    public long requestPlayerId;
    public int requestItem;
    public int requestNum;

    /// <summary>Server time in ms.</summary>
    public long endTime;

    public int currNum;

    /// <summary>Fragments the asker has collected already.</summary>
    public int receiveNum;
}
