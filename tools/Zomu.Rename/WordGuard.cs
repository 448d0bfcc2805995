namespace Zomu.Rename;

/// <summary>
/// The guard's second half: every word of a type name is an English word of the project's list, a word of the
/// glossary's English column, or an allowed game term (the allowed list), so a new transliteration or misspelling
/// fails even before the glossary knows it. A run of capitals is read as words when it splits into known ones
/// ("UIVIP" is UI and VIP; "UIJJC" leaves JJC unknown).
/// </summary>
public static class WordGuard
{
    public const string WordListFile = "english-words.txt";
    public const string AllowedFile = "allowed-words.tsv";

    /// <summary>One entry of the allowed list: a word or a whole type name, what kind it is, and why it stands.</summary>
    public sealed record Allowed(string Word, string Kind, string Reason);

    /// <summary>The kinds an allowed entry may be: a game term of the glossary, or a name data binds.</summary>
    public static readonly string[] Kinds = ["term", "bound"];

    /// <summary>Each type name under src/, tools/ and tests/ with the words of it that no list knows.</summary>
    public static List<(string TypeName, List<string> Words)> Check(string root, string glossaryMarkdown, string wordList, string allowedList)
    {
        var known = KnownWords(glossaryMarkdown, wordList, ParseAllowed(allowedList, out _));
        var boundNames = ParseAllowed(allowedList, out _).Where(a => a.Kind == "bound").Select(a => a.Word);
        return Offenders(TypeNames.Collect(root, ["src", "tools", "tests"]), known, boundNames);
    }

    public static HashSet<string> KnownWords(string glossaryMarkdown, string wordList, IEnumerable<Allowed> allowed)
    {
        var known = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in wordList.Replace("\r\n", "\n").Split('\n'))
        {
            var word = line.Trim();
            if (word.Length > 0 && !word.StartsWith('#')) known.Add(word);
        }
        foreach (var entry in Glossary.Parse(glossaryMarkdown))
        {
            foreach (var word in entry.English.Split([' ', '-', '(', ')', ',', ';', ':', '/', '`', '.'], StringSplitOptions.RemoveEmptyEntries))
            {
                foreach (var part in Words(word)) known.Add(part);
            }
        }
        foreach (var entry in allowed.Where(a => a.Kind == "term")) known.Add(entry.Word);
        return known;
    }

    public static List<Allowed> ParseAllowed(string text, out List<string> errors)
    {
        errors = new List<string>();
        var entries = new List<Allowed>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0 || lines[i].TrimStart().StartsWith('#')) continue;
            var cells = lines[i].Split('\t');
            if (cells.Length < 3 || !Kinds.Contains(cells[1].Trim()) || cells[2].Trim().Length == 0)
            {
                errors.Add($"line {i + 1}: an entry is word, kind ({string.Join(" or ", Kinds)}), reason");
                continue;
            }
            entries.Add(new Allowed(cells[0].Trim(), cells[1].Trim(), cells[2].Trim()));
        }
        return entries;
    }

    public static List<(string TypeName, List<string> Words)> Offenders(IEnumerable<string> typeNames, IReadOnlySet<string> known, IEnumerable<string> boundNames)
    {
        var bound = new HashSet<string>(boundNames, StringComparer.Ordinal);
        var found = new List<(string, List<string>)>();
        foreach (var name in typeNames.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            if (bound.Contains(name)) continue;
            var unknown = UnknownWords(name, known);
            if (unknown.Count > 0) found.Add((name, unknown));
        }
        return found;
    }

    public static List<string> UnknownWords(string name, IReadOnlySet<string> known)
    {
        var unknown = new List<string>();
        var words = Words(name);
        for (var i = 0; i < words.Count; i++)
        {
            var word = words[i];
            // an interface's I and an enumeration's E lead a name as prefixes, not words
            if (i == 0 && words.Count > 1 && word is "I" or "E" or "e") continue;
            if (known.Contains(word)) continue;
            if (IsCapitals(word) && (Splits(word, known) || (i == 0 && word.Length > 1 && word[0] is 'I' or 'E' && Splits(word[1..], known)))) continue;
            unknown.Add(word);
        }
        return unknown.Distinct(StringComparer.OrdinalIgnoreCase).ToList();
    }

    /// <summary>
    /// The words of a name: a capital with its small letters, a run of capitals up to the capital that starts the next
    /// word, small letters at the start; digits and underscores only part them ("UIJJCPanel2_item" is "UIJJC",
    /// "Panel", "item").
    /// </summary>
    public static List<string> Words(string name)
    {
        var words = new List<string>();
        var i = 0;
        while (i < name.Length)
        {
            if (!char.IsLetter(name[i]))
            {
                i++;
                continue;
            }
            var start = i;
            if (char.IsUpper(name[i]))
            {
                var end = i;
                while (end < name.Length && char.IsUpper(name[end])) end++;
                if (end - i > 1)
                {
                    // "JJCPanel": the capitals but the last, which starts "Panel"
                    var last = end < name.Length && char.IsLower(name[end]) ? end - 1 : end;
                    words.Add(name[i..last]);
                    i = last;
                    continue;
                }
                i++;
            }
            while (i < name.Length && char.IsLower(name[i])) i++;
            words.Add(name[start..i]);
        }
        return words;
    }

    private static bool IsCapitals(string word) => word.All(char.IsUpper);

    // whether a run of capitals reads as known words one after another ("UIVIP": UI, VIP)
    private static bool Splits(string run, IReadOnlySet<string> known)
    {
        var reach = new bool[run.Length + 1];
        reach[0] = true;
        for (var end = 1; end <= run.Length; end++)
        {
            for (var start = 0; start < end && !reach[end]; start++)
                reach[end] = reach[start] && known.Contains(run[start..end]);
        }
        return reach[run.Length];
    }
}
