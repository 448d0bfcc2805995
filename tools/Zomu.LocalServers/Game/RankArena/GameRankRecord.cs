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

    public void Fill()
    {
        parts ??= new List<GameRankPart>();
        parts.RemoveAll(p => p == null);
        videoId ??= string.Empty;
    }
}
