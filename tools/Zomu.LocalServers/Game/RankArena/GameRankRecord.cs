namespace Zomu.LocalServers.Game;

/// <summary>One ranked fight as its record goes to the client.</summary>
public sealed class GameRankRecord
{
    public List<GameRankPart> parts = new();
    public long winner;
    public bool isDraw;
    public string videoId = string.Empty;
    public long time;
    public bool isShare;

    /// <summary>
    /// A seeded record's age in hours: its time is worked out from the server clock when the role first meets the
    /// arena after it, so a seeded role's records are always that old on the day it plays; 0 once worked out.
    /// </summary>
    public double ageHours;

    public void Fill()
    {
        parts ??= new List<GameRankPart>();
        parts.RemoveAll(p => p == null);
        videoId ??= string.Empty;
    }
}
