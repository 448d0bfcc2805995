/*
 * Tests the guard that splits type names into words and reports those it does not know. The cases
 * go from splitting one name, through building the known words and parsing the allowed entries, to
 * a check over a source tree on disk. WordGuard gets its words as arguments, so each test sets its
 * own vocabulary.
 */
namespace Zomu.Rename.Tests;

public class WordGuardTests
{
    private static readonly HashSet<string> Known = new(
        ["ui", "panel", "list", "view", "reward", "vip", "card", "type", "event", "receiver", "plot", "item", "texture", "sdk", "cfg", "interface"],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A run of capitals passes if it divides into known words: UIVIP is ui and vip, while UIJJC is
    /// reported whole. In ISDKinterface the last capital belongs to the small letters after it,
    /// leaving ISD and Kinterface. A leading I, E or e is accepted before another word, but not
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("UIRewardListView", "")]
    [InlineData("UIJiangliPanel", "Jiangli")]
    [InlineData("UIRewradListView", "Rewrad")]
    [InlineData("UIVIPPanel", "")]
    [InlineData("UIJJCPanel", "UIJJC")]
    [InlineData("IUIEventReceiver", "")]
    [InlineData("EUICardType", "")]
    [InlineData("ePlotItem", "")]
    [InlineData("Texture2D", "D")]
    [InlineData("ISDKInterface", "")]
    [InlineData("ISDKinterface", "ISD, Kinterface")]
    [InlineData("UICardCfg_2Item", "")]
    [InlineData("IPanel", "")]
    [InlineData("I", "I")]
    public void Every_word_of_a_name_is_known_and_a_run_of_capitals_reads_as_known_words(string name, string unknown) =>
        Assert.Equal(unknown, string.Join(", ", WordGuard.UnknownWords(name, Known)));

    [Fact]
    public void Known_words_come_from_the_list_the_glossary_English_column_and_the_allowed_terms_only()
    {
        const string glossary = "## Glossary\n\n| old word | English word | where |\n| --- | --- | --- |\n| JJC | arena (a ranked duel) | keys |\n";
        const string list = "# a comment\npanel\n\n";
        // A term adds its word to the known ones; a bound entry only exempts that one type name.
        var allowed = WordGuard.ParseAllowed("# word\tkind\treason\nMgr\tterm\ta manager\nUIJiangliPanel\tbound\ta layout names it\n", out var errors);

        var known = WordGuard.KnownWords(glossary, list, allowed);

        Assert.Empty(errors);
        Assert.Equal(["a", "arena", "duel", "Mgr", "panel", "ranked"], known.Order(StringComparer.OrdinalIgnoreCase));
        // UIArenaMgr passes through the term and UIJiangliPanel through its bound entry; JJC is
        // only an old word, so it stays unknown.
        Assert.Equal(["UIJJCPanel"], WordGuard.Offenders(["UIArenaPanel", "UIJJCPanel", "UIJiangliPanel", "UIArenaMgr"], known.Append("UI").ToHashSet(StringComparer.OrdinalIgnoreCase),
            allowed.Where(a => a.Kind == "bound").Select(a => a.Word)).Select(o => o.TypeName));
    }

    /// <summary>
    /// The cases are a missing reason, an unknown kind and a blank reason.
    /// </summary>
    [Theory]
    [InlineData("Mgr\tterm")]
    [InlineData("Mgr\tword\ta manager")]
    [InlineData("Mgr\tterm\t ")]
    public void An_allowed_entry_without_a_known_kind_or_a_reason_is_an_error(string line)
    {
        var entries = WordGuard.ParseAllowed(line, out var errors);

        Assert.Empty(entries);
        Assert.Equal(["line 1: an entry is word, kind (term or bound), reason"], errors);
    }

    [Fact]
    public void The_guard_over_a_tree_reads_src_tools_and_tests_and_leaves_build_output()
    {
        using var tree = new TempTree();
        tree.Write("src/Game/Screens.cs", "namespace Game; public class UIRewardPanel { public class UIJiangliItem { } }");
        tree.Write("tools/Server/Rewards.cs", "namespace Server; internal sealed class RewradList { }");
        tree.Write("tests/Game.Tests/PanelTests.cs", "namespace Game.Tests; public class UIPanelTset { }");
        tree.Write("src/Game/obj/Generated.cs", "namespace Game; public class Shengcheng { }");
        tree.Write("bench/Bench.cs", "namespace Bench; public class Ceshi { }");

        var offenders = WordGuard.Check(tree.Root, "", "ui\nreward\npanel\nlist\nitem\n", "");

        // Ordered by type name, not by folder; the nested type is found too.
        Assert.Equal(["RewradList: Rewrad", "UIJiangliItem: Jiangli", "UIPanelTset: Tset"], offenders.Select(o => $"{o.TypeName}: {string.Join(", ", o.Words)}"));
    }
}
