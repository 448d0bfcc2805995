using System.Text.Json;
using System.Text.RegularExpressions;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

/// <summary>
/// The texts a player reads from the sample content: every row of the language table, and so every key a view's label
/// or a table's cell names, has a text in each language the player may choose, so no screen shows a raw key in any of them.
/// </summary>
public sealed class LanguageKeyContentTests
{
    // the columns of the languages the language choice offers, by the column each of its rows names
    private static readonly Lazy<(int column, string name)[]> Offered = new(() =>
    {
        var header = File.ReadLines(Path.Combine(ContentFiles.ConfigFolder, "LanguageCfg.txt")).First().Split('\t');
        var choices = ContentFiles.Rows("LanguageTypeCfg").ConvertAll(r => r.Split('\t')[4]);
        return [.. choices.Select(name => (Array.IndexOf(header, name), name))];
    });

    // a label text that reads as a key: words joined by underscores, no spaces; anything else is shown as written
    private static readonly Regex KeyLike = new("^[A-Za-z][A-Za-z0-9]*_[A-Za-z0-9_]*$");

    // a cell that names pictures, whose names may happen to equal keys (the camp textures)
    private static readonly Regex PictureCell = new("icon|texture|picture|image|img|halfbody", RegexOptions.IgnoreCase);

    private static readonly Lazy<Dictionary<string, string[]>> Texts = new(() =>
        File.ReadAllLines(Path.Combine(ContentFiles.ConfigFolder, "LanguageCfg.txt")).Skip(1)
            .Where(l => l.Length > 0).Select(l => l.Split('\t'))
            .GroupBy(c => c[0]).ToDictionary(g => g.Key, g => g.Last()));

    private static string UiFolder => Path.Combine(ContentFiles.ConfigFolder, "..", "ui");

    /// <summary>What is wrong with a key a view or a row names: no row (the screen shows the key), or a language without its text.</summary>
    private static IEnumerable<string> Faults(string key, string where)
    {
        if (!Texts.Value.TryGetValue(key, out var row))
        {
            yield return where + " names \"" + key + "\", which has no text and shows as the key";
            yield break;
        }
        foreach (var (column, name) in Offered.Value)
        {
            if (column >= row.Length || row[column].Length == 0) yield return where + " names \"" + key + "\", which has no " + name + " text";
        }
    }

    private static IEnumerable<string> LabelTexts(JsonElement node)
    {
        if (node.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in node.EnumerateObject())
            {
                if (property.Name == "text" && property.Value.ValueKind == JsonValueKind.String) yield return property.Value.GetString()!;
                else foreach (var text in LabelTexts(property.Value)) yield return text;
            }
        }
        else if (node.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in node.EnumerateArray())
            {
                foreach (var text in LabelTexts(item)) yield return text;
            }
        }
    }

    [Fact]
    public void Every_row_of_the_language_table_has_its_text_in_each_language_the_player_may_choose()
    {
        // a text a screen's code names reaches no view or table, so the rows are held whole
        // a choice naming a column the table lacks would leave its language unchecked
        Assert.NotEmpty(Offered.Value);
        Assert.DoesNotContain(Offered.Value, o => o.column < 1);
        var faults = Texts.Value.Keys.SelectMany(key => Faults(key, "the language table")).ToList();
        Assert.True(faults.Count == 0, faults.Count + " texts missing:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_key_a_view_names_has_its_text_in_each_offered_language()
    {
        var faults = new List<string>();
        var keys = 0;
        foreach (var file in Directory.GetFiles(UiFolder, "*.json", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == "palette.json") continue;
            using var layout = JsonDocument.Parse(File.ReadAllText(file));
            var view = Path.GetRelativePath(UiFolder, file);
            foreach (var text in LabelTexts(layout.RootElement).Where(t => t.Length > 0).Distinct())
            {
                if (!Texts.Value.ContainsKey(text) && !KeyLike.IsMatch(text)) continue;
                keys++;
                faults.AddRange(Faults(text, view));
            }
        }
        Assert.True(keys > 300, "keys found in the views: " + keys);
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_key_a_table_row_names_has_its_text_in_each_offered_language()
    {
        // a cell holds keys when at least half of its values are keys: a value there that is none shows as itself
        var faults = new List<string>();
        var cells = 0;
        foreach (var file in Directory.GetFiles(ContentFiles.ConfigFolder, "*.txt"))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            if (table is "LanguageCfg" or "WorldRule") continue;
            var lines = File.ReadAllLines(file).Where(l => l.Length > 0).ToList();
            var header = lines[0].Split('\t');
            var rows = lines.Skip(1).Select(l => l.Split('\t')).ToList();
            for (var cell = 0; cell < header.Length; cell++)
            {
                var values = rows.Where(r => cell < r.Length && r[cell].Length > 0).Select(r => r[cell]).ToList();
                if (PictureCell.IsMatch(header[cell]) || values.Count == 0 || values.Count(Texts.Value.ContainsKey) * 2 < values.Count) continue;
                cells++;
                foreach (var value in values.Distinct()) faults.AddRange(Faults(value, table + "." + header[cell]));
            }
        }
        Assert.True(cells > 50, "cells of keys found: " + cells);
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_battle_menus_element_line_names_the_elements_as_the_other_screens_do_in_the_order_the_rules_give(int column)
    {
        // the element names of the terrain and card screens
        var names = new Dictionary<EElementType, string>
        {
            [EElementType.Water] = Texts.Value["UI_Attribute_Water"][column],
            [EElementType.Fire] = Texts.Value["UI_Attribute_Fire"][column],
            [EElementType.Wood] = Texts.Value["UI_Attribute_Timber"][column],
            [EElementType.Thunder] = Texts.Value["UI_Attribute_Radar"][column],
        };
        var line = Texts.Value["ui_battle_menu_attr_1"][column];
        var named = names
            .SelectMany(n => Regex.Matches(line, Regex.Escape(n.Value)).Select(m => (m.Index, element: n.Key)))
            .OrderBy(m => m.Index).Select(m => m.element).ToList();

        // four pairs, each the stronger element before the weaker, together the whole ring
        Assert.Equal(8, named.Count);
        var pairs = Enumerable.Range(0, 4).Select(i => ActorElementUtil.GetRestrainType(named[2 * i], named[(2 * i) + 1])).ToList();
        Assert.Equal(
            new[] { EElementRestrainType.Water_Fire, EElementRestrainType.Fire_Wood, EElementRestrainType.Wood_Thunder, EElementRestrainType.Thunder_Water },
            pairs.Order());
    }
}
