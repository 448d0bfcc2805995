namespace Zomu.Client.Battle.Session;

/// <summary>The end of a friendly duel.</summary>
public class FriendPkBattleEndPush
{
    public int winnerGroup;

    /// <summary>The side that gave up; -1 when the key is absent.</summary>
    public int surrenderGroup = -1;

    public bool isDraw;
    public int battleType;
    public long captainId;
}
