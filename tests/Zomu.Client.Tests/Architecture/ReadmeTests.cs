using System.Text.Json;
using System.Text.RegularExpressions;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Architecture;

/// <summary>
/// The README is a player's first page: it fits on two screens, and every name of the window it quotes (a button, a
/// tab, a place, written in double quotes) is one a view layout shows, in English, so the page cannot send a player to
/// a button the window does not have.
/// </summary>
public sealed partial class ReadmeTests
{
    private static string Root => Path.GetFullPath(Path.Combine(ContentFiles.ConfigFolder, "..", ".."));

    private static readonly Lazy<HashSet<string>> Shown = new(ShownTexts);

    [Fact]
    public void The_readme_fits_on_two_screens()
    {
        var lines = File.ReadAllLines(Path.Combine(Root, "README.md")).Length;
        Assert.True(lines <= 120, $"README.md has {lines} lines; the detail belongs in docs/");
    }

    [Fact]
    public void Every_name_the_readme_quotes_is_shown_by_a_view()
    {
        var quoted = QuotedNames(File.ReadAllText(Path.Combine(Root, "README.md")));
        Assert.NotEmpty(quoted);
        var unknown = quoted.Where(n => !Shown.Value.Contains(n)).ToList();
        Assert.True(unknown.Count == 0, "README.md quotes names no view shows: " + string.Join(", ", unknown.Select(n => '"' + n + '"')));
    }

    [Theory]
    [InlineData("the hub's \"Workshop\" button", "Workshop", true)]
    [InlineData("the top bar's \"Menu\", then \"Giants\"", "Giants", true)]
    [InlineData("the hub's \"side button\"", "side button", false)]
    [InlineData("the \"Giant\" button of the top bar", "Giant", false)]
    public void A_quoted_name_is_found_only_where_a_view_shows_it(string text, string name, bool shown)
    {
        Assert.Contains(name, QuotedNames(text));
        Assert.Equal(shown, Shown.Value.Contains(name));
    }

    [Fact]
    public void Code_and_indented_commands_are_not_read_as_names()
    {
        const string text = "Run `dotnet run -- --set \"a b\"`:\n\n    echo \"not a name\"\n\nThen \"Menu\".";
        Assert.Equal(["Menu"], QuotedNames(text));
    }

    /// <summary>The double-quoted names of a Markdown text, leaving out code spans and indented code.</summary>
    internal static List<string> QuotedNames(string markdown)
    {
        var names = new List<string>();
        foreach (var line in markdown.Split('\n'))
        {
            if (line.StartsWith("    ", StringComparison.Ordinal) && line.TrimStart().Length > 0 && !line.TrimStart().StartsWith('-')) continue;
            var prose = CodeSpan().Replace(line, string.Empty);
            names.AddRange(Quoted().Matches(prose).Select(m => m.Groups[1].Value));
        }
        return names;
    }

    /// <summary>The English text of every label of every view layout: its text key's row, or its literal text.</summary>
    private static HashSet<string> ShownTexts()
    {
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(Path.Combine(ContentFiles.ConfigFolder, "LanguageCfg.txt")))
        {
            var cells = line.Split('\t');
            if (cells.Length > 3 && cells[0].Length > 0) english.TryAdd(cells[0], cells[3]);
        }
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "content", "ui"), "*.json", SearchOption.AllDirectories))
        {
            JsonDocument document;
            try
            {
                document = JsonDocument.Parse(File.ReadAllText(file), options);
            }
            catch (JsonException)
            {
                continue; // not a layout (the palette is written for people)
            }
            using (document) Collect(document.RootElement, english, shown);
        }
        return shown;
    }

    private static void Collect(JsonElement node, Dictionary<string, string> english, HashSet<string> shown)
    {
        if (node.ValueKind != JsonValueKind.Object) return;
        if (node.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
        {
            foreach (var component in components.EnumerateArray())
            {
                if (component.TryGetProperty("type", out var type) && type.GetString() == "UILabel" &&
                    component.TryGetProperty("fields", out var fields) && fields.TryGetProperty("text", out var text) &&
                    text.GetString() is { Length: > 0 } value)
                {
                    shown.Add(english.TryGetValue(value, out var words) ? words : value);
                }
            }
        }
        if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in children.EnumerateArray()) Collect(child, english, shown);
        }
    }

    [GeneratedRegex("`[^`]*`")]
    private static partial Regex CodeSpan();

    [GeneratedRegex("\"([^\"\\n]+)\"")]
    private static partial Regex Quoted();
}
