namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's ranked arena, kept in the players file: its rank, today's fights and purchases, the likes it may still
/// give, the sample players its wins moved and the likes it gave them, its records, and the fight or reward due.
/// </summary>
public sealed class GameRankArena
{
    public int rank;
    public int restBattleCount;
    public int buyCounts;
    public int canLike;

    /// <summary>The server day (days since 1970 on the server clock) today's counts are of; 0 before the first.</summary>
    public long day;

    /// <summary>Likes the role's own row has received.</summary>
    public int like;

    /// <summary>The sample players that stand at a rank not their own, moved there by the role's wins.</summary>
    public List<GameRankPlace> placed = new();

    /// <summary>Likes given to sample players, above their own count.</summary>
    public List<GameRankPlace> liked = new();

    /// <summary>The role's fights, oldest first.</summary>
    public List<GameRankRecord> records = new();

    /// <summary>The challenge accepted whose battle has not ended yet; none without one.</summary>
    public GameRankPlace? fight;

    /// <summary>Flip-card rewards owed: one for each fight and sweep not yet rewarded.</summary>
    public int rewardsDue;

    /// <summary>Makes whole what a players file left null.</summary>
    public void Fill()
    {
        placed ??= new List<GameRankPlace>();
        liked ??= new List<GameRankPlace>();
        records ??= new List<GameRankRecord>();
        placed.RemoveAll(p => p == null);
        liked.RemoveAll(p => p == null);
        records.RemoveAll(r => r == null);
        foreach (var r in records) r.Fill();
    }
}
