using System.Text.RegularExpressions;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Architecture;

/// <summary>
/// The architecture page opens with a map from each feature to its folders: every folder of the client and of the
/// stand-in game server is named there, and the page keeps a sub-heading at least every 80 lines. A folder added,
/// moved or renamed without the map following it fails here with its path.
/// </summary>
public sealed partial class ArchitectureMapTests
{
    private static string Root => Path.GetFullPath(Path.Combine(ContentFiles.ConfigFolder, "..", ".."));

    private static string Page => File.ReadAllText(Path.Combine(Root, "docs", "architecture.md"));

    [Fact]
    public void The_map_names_every_folder_of_the_client_and_of_the_stand_in_game_server()
    {
        var units = MapUnits(Page);
        Assert.NotEmpty(units);
        var missing = Folders(Path.Combine(Root, "src", "Zomu.Client"), string.Empty)
            .Concat(Folders(Path.Combine(Root, "tools", "Zomu.LocalServers", "Game"), "Game/"))
            .Where(folder => !units.Any(u => Names(u, folder)))
            .ToList();
        Assert.True(missing.Count == 0, "docs/architecture.md's map does not name: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_page_has_a_sub_heading_at_least_every_80_lines()
    {
        var lines = Page.Split('\n');
        var last = 0;
        var longest = (from: 0, length: 0);
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith('#') && i < lines.Length - 1) continue;
            if (i - last > longest.length) longest = (last + 1, i - last);
            last = i;
        }
        Assert.True(longest.length <= 80, $"docs/architecture.md runs {longest.length} lines without a heading from line {longest.from}");
    }

    [Theory]
    [InlineData("| battles | `battle/session/` (`net/`, `net/push/`) |", "battle/session/net/push", true)]
    [InlineData("| battles | `battle/session/` (`net/`) |", "battle/session/net/push", false)]
    [InlineData("- `core/` (`util/`,\n  `util/fp/`)", "core/util/fp", true)]
    [InlineData("| mail | `mail/screens/` |", "mail", false)]
    public void A_folder_is_named_by_its_path_or_by_its_parent_and_the_rest_in_one_entry(string map, string folder, bool named)
    {
        var units = MapUnits("## Map: from a feature to its folders\n\n" + map + "\n");
        Assert.Equal(named, units.Any(u => Names(u, folder)));
    }

    /// <summary>The map section's entries: a table row, a list item with its wrapped lines, or a paragraph.</summary>
    internal static List<string> MapUnits(string page)
    {
        var start = page.IndexOf("\n## Map", StringComparison.Ordinal);
        if (start < 0 && page.StartsWith("## Map", StringComparison.Ordinal)) start = 0;
        if (start < 0) return [];
        var end = page.IndexOf("\n## ", start + 4, StringComparison.Ordinal);
        var section = page[start..(end < 0 ? page.Length : end)];
        var units = new List<string>();
        var current = "";
        foreach (var line in section.Split('\n'))
        {
            var starts = line.StartsWith('|') || line.StartsWith("- ", StringComparison.Ordinal) || line.Length == 0;
            if (starts && current.Length > 0)
            {
                units.Add(current);
                current = "";
            }
            current += " " + line;
        }
        if (current.Length > 0) units.Add(current);
        return units;
    }

    /// <summary>Whether an entry names a folder: its whole path, or its parent's path and the rest beside it.</summary>
    internal static bool Names(string unit, string folder)
    {
        var tokens = Token().Matches(unit).Select(m => m.Groups[1].Value.TrimEnd('/')).ToHashSet(StringComparer.Ordinal);
        if (tokens.Contains(folder)) return true;
        var parts = folder.Split('/');
        for (var cut = 1; cut < parts.Length; cut++)
        {
            if (tokens.Contains(string.Join('/', parts[..cut])) && tokens.Contains(string.Join('/', parts[cut..]))) return true;
        }
        return false;
    }

    private static IEnumerable<string> Folders(string root, string prefix) =>
        Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)
            .Select(d => prefix + Path.GetRelativePath(root, d).Replace('\\', '/'))
            .Where(d => !Regex.IsMatch(d, "(^|/)(bin|obj)(/|$)") &&
                        Directory.EnumerateFiles(Path.Combine(root, d[prefix.Length..]), "*", SearchOption.AllDirectories).Any())
            .Order(StringComparer.Ordinal);

    [GeneratedRegex("`([A-Za-z][\\w./-]*/)`")]
    private static partial Regex Token();
}
