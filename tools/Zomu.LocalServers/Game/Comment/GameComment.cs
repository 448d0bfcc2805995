namespace Zomu.LocalServers.Game;

/// <summary>One comment on a card kind, as the players file keeps it: the wire fields and the roles that liked it.</summary>
public sealed class GameComment
{
    public int indexId;
    public string content = string.Empty;
    public string name = string.Empty;
    public long time;
    public long playerId;
    public List<long> likedBy = new();

    /// <summary>Likes of roles that are not in this file (the seeded crowd): counted, never liked again.</summary>
    public int seededLikes;

    public int Likes => seededLikes + likedBy.Count;

    public void Fill()
    {
        content ??= string.Empty;
        name ??= string.Empty;
        likedBy ??= new List<long>();
    }

    public object Wire() => new { indexId, content, name, likeNumber = Likes, time, playerId };
}
