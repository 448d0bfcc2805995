namespace Zomu.Client.Giant;

/// <summary>What the world-boss screens compute from their data: ranks with ties, reward band bounds, the fight gate and the giants' slots.</summary>
public static class WorldBossRules
{
    /// <summary>
    /// The rank (from 0) of each entry of a list sorted by score, best first: equal scores share the best place, and the
    /// next different score keeps its own position (900, 700, 700, 500 rank 0, 1, 1, 3).
    /// </summary>
    public static List<int> Ranks(IReadOnlyList<int> sortedScores)
    {
        ArgumentNullException.ThrowIfNull(sortedScores);
        var ranks = new List<int>(sortedScores.Count);
        for (var i = 0; i < sortedScores.Count; i++)
            ranks.Add(i > 0 && sortedScores[i] == sortedScores[i - 1] ? ranks[i - 1] : i);
        return ranks;
    }

    /// <summary>
    /// Each reward band's previous rank: the id of the row before for rows from the third on, and the row's own index
    /// for the first two (so ids 1, 2, 3, 5, 10 read as ranks 1, 2, 3, 4-5 and 6-10).
    /// </summary>
    public static List<(int previous, int id)> Bands(IReadOnlyList<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var bands = new List<(int, int)>(ids.Count);
        for (var i = 0; i < ids.Count; i++) bands.Add((i >= 2 ? ids[i - 1] : i, ids[i]));
        return bands;
    }

    /// <summary>Whether the boss may be fought now: open, a fight left, and the player at its level.</summary>
    public static bool CanFight(BossInfo? boss, int fightsLeft, int playerLevel) =>
        boss is { isOpen: true, cfg: { } cfg } && fightsLeft > 0 && playerLevel >= cfg.openLv;

    /// <summary>
    /// The giants' places on the map's deployable slots: a stored slot among the slots keeps it, one outside them (or
    /// taken before) moves to the lowest free slot; with none free the giant stands nowhere (-1). The positions change in place.
    /// </summary>
    public static List<int> Place(IReadOnlyList<long> giants, List<UIArenaRecords.CardPosRecord> positions, IReadOnlyList<int> slots)
    {
        ArgumentNullException.ThrowIfNull(giants);
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(slots);
        var free = slots.Where(s => !positions.Exists(p => p.index == s)).Order().ToList();
        var taken = new HashSet<int>();
        var placed = new List<int>(giants.Count);
        foreach (var id in giants)
        {
            var pos = positions.Find(p => p.cardId == id);
            if (pos == null)
            {
                placed.Add(-1);
                continue;
            }
            if (!slots.Contains(pos.index) || taken.Contains(pos.index))
            {
                if (free.Count == 0)
                {
                    OutLog.LogWarning("world-boss formation: giant " + id + " finds no free start cell; it is not shown");
                    placed.Add(-1);
                    continue;
                }
                OutLog.LogWarning("world-boss formation: giant " + id + " stood at place " + pos.index + ", outside the map's free start cells; it moves to place " + free[0]);
                pos.index = free[0];
                free.RemoveAt(0);
            }
            taken.Add(pos.index);
            placed.Add(pos.index);
        }
        return placed;
    }
}
