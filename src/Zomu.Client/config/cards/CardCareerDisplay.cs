namespace Zomu.Client.Config;

/// <summary>
/// The careers a player's level does not show yet: the global rule "card_career_display" lists entries of a career
/// number and a level joined by "_", separated by "|"; a career stays hidden while the level is below its entry's.
/// An entry that does not read hides nothing.
/// </summary>
public static class CardCareerDisplay
{
    public static HashSet<int> HiddenCareers(int playerLevel)
    {
        var hidden = new HashSet<int>();
        foreach (var entry in WorldRule.card_career_display.Split('|'))
        {
            if (TryEntry(entry, out var careerNumber, out var openLevel) && openLevel > playerLevel) hidden.Add(careerNumber);
        }
        return hidden;
    }

    /// <summary>
    /// The entries that name one of the career tabs (0 to <paramref name="tabs"/> - 1), for the screens that show
    /// or hide those tabs. An entry that does not read or names no tab is logged and left out.
    /// </summary>
    public static List<(int career, int level)> TabEntries(int tabs)
    {
        var entries = new List<(int, int)>();
        foreach (var entry in WorldRule.card_career_display.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!TryEntry(entry, out var career, out var level))
            {
                OutLog.LogError("card_career_display entry \"" + entry + "\" is not a career and a level; it is left out", Environment.StackTrace);
                continue;
            }
            if (career < 0 || career >= tabs)
            {
                OutLog.LogWarning("card_career_display entry \"" + entry + "\" names no career tab; it is left out");
                continue;
            }
            entries.Add((career, level));
        }
        return entries;
    }

    /// <summary>One entry: a career number and a level joined by "_", both whole numbers.</summary>
    private static bool TryEntry(string entry, out int career, out int level)
    {
        career = level = 0;
        var parts = entry.Split('_');
        return parts.Length == 2 && CfgFormat.TryWhole(parts[0], out career) && CfgFormat.TryWhole(parts[1], out level);
    }
}
