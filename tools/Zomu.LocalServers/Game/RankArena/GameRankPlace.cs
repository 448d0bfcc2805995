namespace Zomu.LocalServers.Game;

/// <summary>A sample player and a number: the rank it stands at, or the likes given to it.</summary>
public sealed class GameRankPlace
{
    public long playerId;
    public int value;
}
