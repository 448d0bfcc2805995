/*
 * Covers the check that keeps old words out of type names, from the single match up to a whole
 * source tree. Carries decides whether one name holds one word, Offenders applies a word list to
 * many names, Glossary.Parse takes the word list from a markdown page, and Check joins them: it
 * reads the glossary text, collects the types declared under a root and excuses the names that the
 * rename table marks as bound.
 */
namespace Zomu.Rename.Tests;

public class NameGuardTests
{
    [Theory]
    [InlineData("UIJJCPanel", "JJC", true)]
    [InlineData("UIJjcRankItem", "JJC", true)]
    [InlineData("UIJJCEBarrleBuZhPanel", "BuZh", true)]
    [InlineData("UICopyDataMgr", "Copy", true)]
    [InlineData("CopyrightLabel", "Copy", false)]
    [InlineData("UITapItem", "Tap", true)]
    [InlineData("TapeRecorder", "Tap", false)]
    [InlineData("UntappedSlot", "Tap", false)]
    [InlineData("UITaskNetVo", "Vo", true)]
    [InlineData("UIVoicePanel", "Vo", false)]
    [InlineData("Fuben_2Reward", "Fuben", true)]
    [InlineData("StageFubenx", "Fuben", false)]
    [InlineData("UIBattleFiexdPanel", "fiexd", true)]
    public void A_word_counts_only_where_it_stands_as_a_word_of_the_name(string name, string word, bool carries) =>
        Assert.Equal(carries, NameGuard.Carries(name, word));

    /// <summary>
    /// "jjc" repeats "JJC" in another case, yet the word is reported once, in the first spelling.
    /// UnionCfg carries "Union" and passes only because it is in the bound list.
    /// </summary>
    [Fact]
    public void Offenders_name_each_word_they_carry_and_bound_names_pass()
    {
        var offenders = NameGuard.Offenders(
            ["UIJJCCopyPanel", "UnionCfg", "UIStagePanel", "UIJJCPanel"],
            ["JJC", "Copy", "Union", "jjc"],
            ["UnionCfg"]);

        Assert.Equal(["UIJJCCopyPanel", "UIJJCPanel"], offenders.Select(o => o.TypeName));
        Assert.Equal(["JJC", "Copy"], offenders[0].Words);
    }

    /// <summary>
    /// A cell with two spellings gives two entries that share the other cells, so words[1] is Fuben
    /// with the English of Copy's row. Backticks are stripped.
    /// </summary>
    [Fact]
    public void Glossary_reads_every_spelling_of_the_first_table_and_leaves_prose_and_later_tables()
    {
        const string markdown = """
            # Glossary

            Words that stay in data, and the word code uses.

            | old word | English word | where it stays in data |
            | --- | --- | --- |
            | `Copy` / `Fuben` | stage | panel members, layout folders UI_Copy |
            | JJC | arena | wire commands |

            | old | new |
            | --- | --- |
            | `CVo` | `Args` |
            """;

        var words = Glossary.Parse(markdown);

        Assert.Equal(["Copy", "Fuben", "JJC"], words.Select(w => w.Old));
        Assert.Equal("stage", words[1].English);
        Assert.Equal("panel members, layout folders UI_Copy", words[0].StaysIn);
    }

    [Fact]
    public void In_a_page_with_a_glossary_heading_the_table_under_it_is_read_and_an_earlier_one_is_not()
    {
        const string markdown = """
            # Contributing

            | command | does |
            | --- | --- |
            | build | builds |

            ## Glossary

            | old word | English word | where it stays in data |
            | --- | --- | --- |
            | JJC | arena | wire commands |
            """;

        Assert.Equal(["JJC"], Glossary.Parse(markdown).Select(w => w.Old));
    }

    /// <summary>
    /// A "###" heading does not end the section, but the next "##" does, so Leve is left out
    /// although its table has the right header. The CVo table is inside the section and is skipped
    /// for its header, "old" instead of "old word".
    /// </summary>
    [Fact]
    public void Every_glossary_table_of_the_section_is_read_under_its_sub_headings_and_the_next_section_is_not()
    {
        const string markdown = """
            ## Glossary

            ### Transliterations

            | old word | English word | where it stays in data |
            | --- | --- | --- |
            | JJC | arena | wire commands |

            ### Misspellings

            | old word | English word | where it stays in data |
            | --- | --- | --- |
            | Frist | first | none known |

            | old | code's word | where it stays |
            | --- | --- | --- |
            | `CVo` | `Args` | the JSON keys |

            ## Logging

            | old word | English word | where it stays in data |
            | --- | --- | --- |
            | Leve | level | none known |
            """;

        Assert.Equal(["JJC", "Frist"], Glossary.Parse(markdown).Select(w => w.Old));
    }

    [Fact]
    public void The_guard_over_a_tree_reads_declared_type_names_only_and_leaves_build_output_and_bound_rows_out()
    {
        using var tree = new TempTree();
        // The comment, the string and the field's type must add nothing; the nested class, enum,
        // record struct and delegate must each be found.
        tree.Write("src/Game/Screens.cs", """
            namespace Game;
            // UIJJCComment is only a comment; "UICopyString" only a string
            public class UIJJCPanel { public class CopyCell { } private UIJJCPanel? self; }
            public enum ETapKind { First }
            public record struct FubenVo(int Id);
            public delegate void JJCDone();
            public class UnionCfg { }
            """);
        tree.Write("tools/Server/Arena.cs", "namespace Server; internal sealed class JJCModule { }");
        tree.Write("src/Game/obj/Generated.cs", "namespace Game; public class CopyGenerated { }");
        tree.Write("tests/Game.Tests/CopyTests.cs", "namespace Game.Tests; public class CopyTests { }");
        // No heading stands above this table, and it is read all the same. "Copy/Fuben" splits
        // without spaces around the slash.
        const string glossary = "| old word | English word | stays |\n|---|---|---|\n| JJC | arena | |\n| Copy/Fuben | stage | |\n| Tap | tab | |\n| Union | guild | |\n";
        // Only a "yes" in the last cell excuses a name: UnionCfg passes, while UIJJCPanel has a
        // row too and is still reported. Parse errors are dropped here, so a malformed first row
        // would show up as UnionCfg among the offenders.
        var table = RenameTable.Parse("UnionCfg\tGuildCfg\tsrc/Game\tyes\nUIJJCPanel\tUIArenaPanel\tsrc/Game\tno\n", out _);

        var offenders = NameGuard.Check(tree.Root, glossary, table).Select(o => o.TypeName);

        // The names come sorted, not in the order of the files: UIJJCPanel is declared first and
        // listed last.
        Assert.Equal(["CopyCell", "ETapKind", "FubenVo", "JJCDone", "JJCModule", "UIJJCPanel"], offenders);
    }
}
