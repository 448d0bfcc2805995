using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The ranked arena's sample players: one at every rank, made from the rank it starts at (its home rank), so any
/// rank a role holds has players around it. A sample player's id is <see cref="FirstId"/> plus its home rank; the
/// better its home rank, the higher its combat power and likes.
/// </summary>
public static class RankArenaSamples
{
    public const long FirstId = 770000;

    /// <summary>The highest home rank a sample player has.</summary>
    public const int Last = 9999;

    private static readonly string[] Names =
    [
        "Aldric", "Brina", "Caspian", "Delphine", "Edric", "Fiora", "Gideon", "Halva", "Isolde", "Jorund", "Kestrel", "Lunara",
    ];

    private static readonly int[] CardKinds = [7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17];

    public static bool IsSample(long playerId) => playerId > FirstId && playerId <= FirstId + Last;

    public static long IdOf(int homeRank) => FirstId + homeRank;

    public static int HomeRank(long playerId) => (int)(playerId - FirstId);

    public static string Name(long playerId)
    {
        var home = HomeRank(playerId);
        var name = Names[(home - 1) % Names.Length];
        return home > Names.Length ? name + " " + (((home - 1) / Names.Length) + 1).ToString(CultureInfo.InvariantCulture) : name;
    }

    public static string Icon(long playerId) => "head_" + ((HomeRank(playerId) % 5) + 1).ToString(CultureInfo.InvariantCulture);

    public static int Level(long playerId) => Math.Max(1, 40 - HomeRank(playerId));

    /// <summary>Combat power: falling with the home rank, never below 500.</summary>
    public static int Fight(long playerId) => Math.Max(500, 20000 - (150 * HomeRank(playerId)));

    /// <summary>The likes a sample player starts with.</summary>
    public static int Likes(long playerId) => Math.Max(0, 40 - (3 * HomeRank(playerId)));

    /// <summary>The three card rows of a sample player's team.</summary>
    public static List<int> Cards(long playerId)
    {
        var home = HomeRank(playerId);
        return [CardKinds[home % CardKinds.Length], CardKinds[(home + 3) % CardKinds.Length], CardKinds[(home + 6) % CardKinds.Length]];
    }

    /// <summary>The sample player's cards as a card record shows them, its power shared among them.</summary>
    public static List<object> CardRecords(long playerId)
    {
        var kinds = Cards(playerId);
        var level = Level(playerId);
        var share = Fight(playerId) / kinds.Count;
        return kinds.Select((kind, i) => (object)new { cardId = (playerId * 10) + i + 1, baseId = kind, level, star = 1, fighting = (long)share }).ToList();
    }
}
