/*
 * Checks how the tab-separated rename table is read and how its names are put into documentation.
 * RenameTable.Parse returns the good rows and, through its out parameter, one message for each bad
 * one, so a broken row does not stop the rest. A row renames a type, a member written as
 * Type.member, or a folder written with a trailing slash. RewriteDoc then takes pairs of old and
 * new names and replaces them in text.
 */
namespace Zomu.Rename.Tests;

public class RenameTableTests
{
    [Fact]
    public void Rows_keep_their_line_folder_and_bound_mark_and_member_rows_split_at_the_dot()
    {
        const string text = "# old\tnew\tfolder\tbound\n\nUICopyPanel\tUIStagePanel\tsrc/Zomu.Client/pve/\tno\r\n" +
                            "  # a heading\nLoginCVo.acc\taccount\tsrc/Zomu.Client/session\tYes\n";

        var rows = RenameTable.Parse(text, out var errors);

        Assert.Empty(errors);
        Assert.Equal(new RenameRow(3, "UICopyPanel", "UIStagePanel", "src/Zomu.Client/pve", false), rows[0]);
        Assert.True(rows[1].Bound);
        Assert.True(rows[1].IsMember);
        Assert.Equal(("LoginCVo", "acc"), (rows[1].TypeName, rows[1].MemberName));
        Assert.Equal(("UICopyPanel", ""), (rows[0].TypeName, rows[0].MemberName));
    }

    /// <summary>
    /// The broken row must be the last line of each text, with no line break after it: the asserts
    /// take the number of lines as its line number, and one less as the count of rows kept. In the
    /// two-line cases the first row stays and the later one, which clashes with it, is refused.
    /// </summary>
    [Theory]
    [InlineData("UICopyPanel\tUIStagePanel\tsrc", "3 cells")]
    [InlineData("UICopyPanel\tUI Stage\tsrc\tno", "not a pair of C# names")]
    [InlineData("2Copy\tStage\tsrc\tno", "not a pair of C# names")]
    [InlineData("A.B.C\tD\tsrc\tno", "not a pair of C# names")]
    [InlineData("UICopyPanel\tGame.UIStagePanel\tsrc\tno", "not a pair of C# names")]
    [InlineData("UICopyPanel\tUIStagePanel\tsrc\tmaybe", "not yes or no")]
    [InlineData("UICopyPanel\tUICopyPanel\tsrc\tno", "keeps its name")]
    [InlineData("LoginCVo.acc\tacc\tsrc\tno", "keeps its name")]
    [InlineData("UICopyPanel\tUIStagePanel\tsrc\tno\nUICopyPanel\tUIStageView\tsrc\tno", "renamed already on line 1")]
    [InlineData("UICopyPanel\tUIStagePanel\tsrc\tno\nUIFubenPanel\tUIStagePanel\tsrc\tno", "new name of line 1 too")]
    [InlineData("copy/\tstage\tsrc/Zomu.Client/config\tno", "a folder row renames 'old/' to 'new/'")]
    [InlineData("copy\tstage/\tsrc/Zomu.Client/config\tno", "a folder row renames 'old/' to 'new/'")]
    [InlineData("copy/\tstage/\t\tno", "a folder row renames 'old/' to 'new/'")]
    [InlineData("co py/\tstage/\tsrc\tno", "a folder row renames 'old/' to 'new/'")]
    [InlineData("copy/\tcopy/\tsrc\tno", "keeps its name")]
    public void A_broken_row_is_reported_with_its_line_and_left_out(string text, string error)
    {
        var rows = RenameTable.Parse(text, out var errors);

        var report = Assert.Single(errors);
        Assert.Contains(error, report);
        Assert.StartsWith("line " + text.Split('\n').Length, report);
        Assert.Equal(text.Split('\n').Length - 1, rows.Count);
    }

    [Fact]
    public void A_folder_row_names_the_folder_and_its_new_path_under_the_folder_holding_it()
    {
        var row = Assert.Single(RenameTable.Parse("copy/\tstage/\tsrc/Zomu.Client/config/\tno\n", out var errors));

        Assert.Empty(errors);
        Assert.True(row.IsFolder);
        Assert.False(row.IsMember);
        // Both paths are the row's folder joined with the name, without the slash that marks a
        // folder row.
        Assert.Equal(("src/Zomu.Client/config/copy", "src/Zomu.Client/config/stage"), (row.OldPath, row.NewPath));
    }

    /// <summary>
    /// A clash needs the same scope. Two members may both become "account" because their types
    /// differ, and one type name may be renamed twice, even to the same new name, because the
    /// folders differ; within one folder the second row would be an error.
    /// </summary>
    [Fact]
    public void Members_of_different_types_and_one_name_in_two_folders_are_rows_of_their_own()
    {
        var rows = RenameTable.Parse("LoginCVo.acc\taccount\tsrc\tno\nBindCVo.acc\taccount\tsrc\tno\n" +
                                     "BattleWageCardVo\tBattleWageCardRecord\tsrc/Zomu.Client\tno\n" +
                                     "BattleWageCardVo\tBattleWageCardRecord\ttools/Zomu.LocalServers\tno\n", out var errors);

        Assert.Empty(errors);
        Assert.Equal(4, rows.Count);
    }

    /// <summary>
    /// '_' counts as part of a word, so _UICopyPanel is left alone, as is the longer
    /// UICopyPanelItem. The table line holds both the old and the new name, and replacing there
    /// would turn it into "UIStagePanel | UIStagePanel". "Error" is passed as a pair but not
    /// replaced, since a name of a single word cannot be told from ordinary prose.
    /// </summary>
    [Fact]
    public void A_doc_line_takes_the_new_name_for_each_whole_word_and_a_line_naming_both_or_a_name_of_one_word_stays()
    {
        const string doc = "The stage list is UICopyPanel (UICopyPanelItem is its cell).\n" +
                           "| UICopyPanel | UIStagePanel |\n" +
                           "`UICopyPanel.Open()` and _UICopyPanel stay apart; the level Error logs an Error.";

        var rewritten = SolutionRenamer.RewriteDoc(doc, [("UICopyPanel", "UIStagePanel"), ("Error", "ErrorCodeReply")]);

        Assert.Equal("The stage list is UIStagePanel (UICopyPanelItem is its cell).\n" +
                     "| UICopyPanel | UIStagePanel |\n" +
                     "`UIStagePanel.Open()` and _UICopyPanel stay apart; the level Error logs an Error.", rewritten);
    }
}
