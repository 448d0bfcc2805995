namespace Zomu.Client.Activities;

/// <summary>One line of the time-treasure ranking.</summary>
public sealed class UIActivityScoreRankRecord
{
    public int rank;
    public string playerName = string.Empty;
    public int serverId;
    public int score;
}
