using Zomu.Rename;

namespace Zomu.Client.Tests.Architecture;

/// <summary>
/// One English word per concept: a type declared under src/ or tools/ may not carry an old word of the glossary in
/// CONTRIBUTING.md (a transliteration, a misspelling, a second word for one concept), unless the table of renames
/// lists it as bound by data. A new screen named after an old word fails here with the word and the English one.
/// </summary>
public sealed class TypeNameGuardTests
{
    private static readonly string Root = FindRoot();

    [Fact]
    public void No_type_under_src_or_tools_carries_an_old_word_of_the_glossary()
    {
        var glossary = File.ReadAllText(Path.Combine(Root, "CONTRIBUTING.md"));
        var table = RenameTable.Parse(File.ReadAllText(Path.Combine(Root, "tools", "Zomu.Rename", "renames.tsv")), out var errors);
        Assert.Empty(errors);
        var english = Glossary.Parse(glossary).ToDictionary(w => w.Old, w => w.English, StringComparer.OrdinalIgnoreCase);

        var offenders = NameGuard.Check(Root, glossary, table);

        Assert.True(offenders.Count == 0, "type names with an old word (old word → the word code uses):\n" + string.Join("\n",
            offenders.Select(o => $"{o.TypeName}: {string.Join(", ", o.Words.Select(w => $"{w} → {english[w]}"))}")));
    }

    [Theory]
    [InlineData("Copy", "stage")]
    [InlineData("Fuben", "stage")]
    [InlineData("JJC", "arena")]
    [InlineData("Union", "guild")]
    [InlineData("BuZh", "formation")]
    public void The_glossary_the_guard_reads_holds_the_words_it_must_keep_out(string old, string english)
    {
        // a glossary the guard cannot find or parse would let every name through
        var words = Glossary.Parse(File.ReadAllText(Path.Combine(Root, "CONTRIBUTING.md")));

        Assert.Contains(words, w => w.Old == old && w.English.Contains(english, StringComparison.Ordinal));
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zomu.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Zomu.sln not found above " + AppContext.BaseDirectory);
    }
}
