namespace Zomu.LocalServers.Game;

/// <summary>Push 10012: the end of a friendly duel, without rewards.</summary>
public sealed class FriendPkBattleEndPush
{
    public int winnerGroup;

    /// <summary>The side that gave up, or 0.</summary>
    public int surrenderGroup;

    public bool isDraw;
    public int battleType;
}
