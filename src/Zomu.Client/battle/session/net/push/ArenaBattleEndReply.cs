namespace Zomu.Client.Battle.Session;

/// <summary>The end of an arena battle with its counters.</summary>
public class ArenaBattleEndReply
{
    public long winnerPlayerId;

    /// <summary>The side that gave up; -1 when the key is absent.</summary>
    public int surrenderGroup = -1;

    public int winnerGroup;
    public bool isDraw;

    /// <summary>Win streak.</summary>
    public int straight;

    public int winCount;
    public int drawNum;

    /// <summary>Defeats.</summary>
    public int fiaureNum;

    public RewardResultRecord? myReward;
    public int arenaScore;

    /// <summary>The arena rank after the battle.</summary>
    public int arenaDan;

    public long captainId;
}
