namespace Zomu.Rename;

/// <summary>One word of the glossary: the old word met in code, data and history, the English word code uses.</summary>
public sealed record GlossaryWord(string Old, string English, string StaysIn);

/// <summary>
/// The glossary is one or more Markdown tables headed "old word | English word | where it stays in data", one row a
/// concept; the first column may hold several spellings of one word separated by '/' ("Copy/Fuben"). In a page with a
/// "## Glossary" heading (the contributors' guide) every such table from that heading to the next "## " section is read,
/// under sub-headings or not; prose and tables of other headers (suffixes, words that stay) are notes beside it.
/// </summary>
public static class Glossary
{
    public const string Heading = "## Glossary";

    public static List<GlossaryWord> Parse(string markdown)
    {
        var words = new List<GlossaryWord>();
        var lines = markdown.Replace("\r\n", "\n").Split('\n');
        var start = Array.FindIndex(lines, l => l.TrimEnd().Equals(Heading, StringComparison.Ordinal));
        // a table is read when its header names the glossary's columns; null outside a table, its verdict inside one
        bool? glossaryTable = null;
        foreach (var raw in lines.Skip(Math.Max(start, 0) + (start >= 0 ? 1 : 0)))
        {
            var line = raw.Trim();
            if (start >= 0 && line.StartsWith("## ", StringComparison.Ordinal)) break;
            if (!line.StartsWith('|'))
            {
                glossaryTable = null;
                continue;
            }
            var cells = line.Trim('|').Split('|').Select(c => c.Trim().Trim('`')).ToArray();
            if (glossaryTable is null)
            {
                glossaryTable = cells[0].Equals("old word", StringComparison.OrdinalIgnoreCase);
                continue;
            }
            if (glossaryTable != true) continue;
            if (cells.Length < 2 || cells[0].Length == 0 || cells[0].All(c => c is '-' or ':' or ' ')) continue;
            foreach (var spelling in cells[0].Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                words.Add(new GlossaryWord(spelling.Trim('`'), cells[1], cells.Length > 2 ? cells[2] : ""));
        }
        return words;
    }
}

/// <summary>
/// The check that keeps old words out of new type names: a name carries an old word where the word stands as one
/// word of the name, in any case ("JJC" in UIJJCPanel and UIJjcPanel, "Copy" in UICopyPanel but not in Copyright).
/// </summary>
public static class NameGuard
{
    /// <summary>
    /// The guard over a source tree: the type names under src/ and tools/ that carry an old word of the glossary,
    /// less those the table of renames lists as bound (kept on purpose, because data names them).
    /// </summary>
    public static List<(string TypeName, List<string> Words)> Check(string root, string glossaryMarkdown, IEnumerable<RenameRow> table) =>
        Offenders(
            TypeNames.Collect(root, ["src", "tools"]),
            Glossary.Parse(glossaryMarkdown).Select(w => w.Old),
            table.Where(r => r.Bound && !r.IsMember).Select(r => r.OldName));

    /// <summary>Each type name that carries an old word, with the words it carries; names listed as bound pass.</summary>
    public static List<(string TypeName, List<string> Words)> Offenders(
        IEnumerable<string> typeNames, IEnumerable<string> oldWords, IEnumerable<string> boundNames)
    {
        var bound = new HashSet<string>(boundNames, StringComparer.Ordinal);
        var words = oldWords.Distinct(StringComparer.OrdinalIgnoreCase).ToList();
        var found = new List<(string, List<string>)>();
        foreach (var name in typeNames.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            if (bound.Contains(name)) continue;
            var carried = words.Where(w => Carries(name, w)).ToList();
            if (carried.Count > 0) found.Add((name, carried));
        }
        return found;
    }

    public static bool Carries(string name, string word)
    {
        if (word.Length == 0) return false;
        for (var at = name.IndexOf(word, StringComparison.OrdinalIgnoreCase); at >= 0;
             at = name.IndexOf(word, at + 1, StringComparison.OrdinalIgnoreCase))
        {
            if (StartsWord(name, at) && EndsWord(name, at + word.Length)) return true;
        }
        return false;
    }

    // a word starts at the name's start, at a capital, or after a digit or underscore
    private static bool StartsWord(string name, int at) =>
        at == 0 || char.IsUpper(name[at]) || !char.IsLetter(name[at - 1]);

    // and ends at the name's end or before a capital, a digit or an underscore ("Tap" ends in TapItem, not in Tape)
    private static bool EndsWord(string name, int end) =>
        end == name.Length || char.IsUpper(name[end]) || !char.IsLetter(name[end]);
}
