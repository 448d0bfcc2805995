using Zomu.Rename;

namespace Zomu.Client.Tests.Architecture;

/// <summary>
/// One English word per concept: a type declared under src/ or tools/ may not carry an old word of the glossary in
/// CONTRIBUTING.md (a transliteration, a misspelling, a second word for one concept), unless the table of renames
/// lists it as bound by data. A new screen named after an old word fails here with the word and the English one; one
/// named with a word that is not English at all (a transliteration the glossary does not know yet, a misspelling) fails
/// on the word list.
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

    [Fact]
    public void Every_word_of_every_type_name_under_src_tools_and_tests_is_English_a_glossary_word_or_an_allowed_term()
    {
        var offenders = WordGuard.Check(Root, Read("CONTRIBUTING.md"), Read(WordList), Read(AllowedList));

        Assert.True(offenders.Count == 0, "type names with a word that is not English, not the glossary's and not an allowed game term " +
            $"(rename the type, or add an English word to {WordList}, a game term to {AllowedList} and the glossary):\n" +
            string.Join("\n", offenders.Select(o => $"{o.TypeName}: {string.Join(", ", o.Words)}")));
    }

    [Theory]
    [InlineData("UIJiangliPanel", "Jiangli")]
    [InlineData("UIRewradListView", "Rewrad")]
    [InlineData("UIJJCRewardPanel", "UIJJC")]
    [InlineData("UIRewardListView", "")]
    [InlineData("UIDanRankPanel", "")]
    public void A_new_type_named_with_a_transliteration_or_a_misspelling_fails_the_shipped_lists(string name, string unknown)
    {
        var known = WordGuard.KnownWords(Read("CONTRIBUTING.md"), Read(WordList), WordGuard.ParseAllowed(Read(AllowedList), out _));

        Assert.Equal(unknown, string.Join(", ", WordGuard.UnknownWords(name, known)));
    }

    [Fact]
    public void Each_allowed_entry_is_a_game_term_the_glossary_names_or_a_type_that_data_binds()
    {
        var contributing = Read("CONTRIBUTING.md");
        var glossary = contributing[contributing.IndexOf(Glossary.Heading, StringComparison.Ordinal)..];
        var entries = WordGuard.ParseAllowed(Read(AllowedList), out var errors);

        Assert.Empty(errors);
        Assert.All(entries.Where(e => e.Kind == "term"), e => Assert.Contains($"`{e.Word}`", glossary, StringComparison.Ordinal));
        var declared = TypeNames.Collect(Root, ["src", "tools", "tests"]);
        Assert.All(entries.Where(e => e.Kind == "bound"), e => Assert.Contains(e.Word, declared));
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

    private const string WordList = "tools/Zomu.Rename/" + WordGuard.WordListFile;
    private const string AllowedList = "tools/Zomu.Rename/" + WordGuard.AllowedFile;

    private static string Read(string relative) => File.ReadAllText(Path.Combine(Root, relative));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zomu.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Zomu.sln not found above " + AppContext.BaseDirectory);
    }
}
