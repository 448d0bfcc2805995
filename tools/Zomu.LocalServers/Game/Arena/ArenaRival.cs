namespace Zomu.LocalServers.Game;

/// <summary>A sample player the arena matches a role against: its id, name, head, dan, score and the five cards it shows.</summary>
public sealed record ArenaRival(long Id, string Name, string Icon, int Dan, int Score, IReadOnlyList<int> Cards)
{
    /// <summary>The rivals in the order matches meet them; one writes label markup into its name, as a player may.</summary>
    public static readonly IReadOnlyList<ArenaRival> Samples =
    [
        new(910001, "Rival Mara", "head_4", 5, 18, [8, 9, 10, 11, 12]),
        new(910002, "[ff0000]Red[-] Baron", "head_5", 10, 40, [7, 13, 14, 15, 16]),
        new(910003, "Quiet Tam", "head_3", 2, 6, [9, 10, 11, 12, 17]),
    ];
}
