namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's real-time arena state, as the players file keeps it: the client's arena information by its wire names,
/// the arena team with its cells, and the day the day's counts belong to.
/// </summary>
public sealed class GameArena
{
    public int myDan = 1;
    public int score;
    public int winningStreak;
    public int totalWinNum;
    public int totalFiaureNum;
    public int totalDrawNum;
    public int dayWinNum;
    public int dayFiaureNum;
    public int dayDrawNum;
    public bool isGetDailyReward;
    public List<CardPosition> cardPoslist = new();
    public List<GameArenaRecord> records = new();

    /// <summary>The server day (yyyy-MM-dd) the day's counts and the box are of; none until first read, which makes it that day.</summary>
    public string? day;

    public int DayBattles => dayWinNum + dayFiaureNum + dayDrawNum;
}

/// <summary>One recorded arena battle: both sides, the winner, the replay's id and when it was fought.</summary>
public sealed class GameArenaRecord
{
    public List<GameArenaPart> parts = new();
    public long winner;
    public bool isDraw;
    public string videoId = string.Empty;
    public long time;
    public bool isShare;
}

/// <summary>One side of a recorded arena battle.</summary>
public sealed class GameArenaPart
{
    public long playerId;
    public string name = string.Empty;
    public string icon = string.Empty;
    public string title = string.Empty;
    public int dan;
    public int score;
    public int addScore;
    public int addMoney;
    public List<int> oftenCardList = new();
}
