using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The numbered tab buttons of the card screens (a path followed by 1 to n), and the career tabs the rule
/// "card_career_display" ties to a level: the library and the card book show and hide theirs alike.
/// </summary>
public static class CardScreenTabs
{
    /// <summary>The tab objects the screen has, in order; a missing one is left out.</summary>
    public static List<GameObject> Find(GameObject root, string path, int count)
    {
        ArgumentNullException.ThrowIfNull(root);
        var tabs = new List<GameObject>();
        for (var i = 1; i <= count; i++)
        {
            if (root.FindCom(path + i.ToString(CultureInfo.InvariantCulture)) is { } tab) tabs.Add(tab);
        }
        return tabs;
    }

    /// <summary>Each career tab the rule names shows from its level on; the others stay as the layout has them.</summary>
    public static void ShowByLevel(GameObject root, string path, int tabs)
    {
        ArgumentNullException.ThrowIfNull(root);
        var level = PlayerData.playerVo?.level ?? 0;
        foreach (var (career, openLevel) in CardCareerDisplay.TabEntries(tabs))
        {
            GameObject? tab;
            using (ViewLookup.Quiet()) tab = root.FindCom(path + (career + 1).ToString(CultureInfo.InvariantCulture));
            tab?.SetActive(level >= openLevel);
        }
    }
}
