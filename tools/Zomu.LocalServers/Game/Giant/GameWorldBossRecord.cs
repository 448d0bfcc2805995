namespace Zomu.LocalServers.Game;

/// <summary>A role's world-boss standing, kept in the players file: the day's fights and purchases, and per boss its best damage and score.</summary>
public sealed class GameWorldBossRecord
{
    /// <summary>The server day (days since 1970 in the role's zone) the counts below are of.</summary>
    public long day;

    public int used;
    public int bought;

    /// <summary>The most damage one fight dealt, by boss row.</summary>
    public Dictionary<int, int> best = new();

    /// <summary>The score, by boss row.</summary>
    public Dictionary<int, int> score = new();

    public void Fill()
    {
        best ??= new Dictionary<int, int>();
        score ??= new Dictionary<int, int>();
    }
}
