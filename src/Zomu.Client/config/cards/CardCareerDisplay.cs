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
            var parts = entry.Split('_');
            if (parts.Length < 2 || !CfgFormat.TryWhole(parts[0], out var careerNumber) || !CfgFormat.TryWhole(parts[1], out var openLevel)) continue;
            if (openLevel > playerLevel) hidden.Add(careerNumber);
        }
        return hidden;
    }
}
