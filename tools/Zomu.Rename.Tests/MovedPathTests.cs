/*
 * Pins two decisions of SolutionRenamer: where a source file goes once its types have new names,
 * and which rename rows hold for a file at a given path. The first test hands over the path, a map
 * of old to new names and the syntax tree of code that already bears the new names; the second
 * gets such a map from rows of old name, new name and folder.
 */
using Microsoft.CodeAnalysis.CSharp;

namespace Zomu.Rename.Tests;

public class MovedPathTests
{
    private static readonly Dictionary<string, string> Renames = new() { ["UICopyPanel"] = "UIStagePanel", ["CfgTable"] = "TableCheck" };

    /// <summary>
    /// The file name is compared up to its first '.' or '{', and the rest is kept: ".Events" and
    /// "{U}" survive the move. UICopyPanelItem.cs stays because its name is longer than the key.
    /// The fifth case stays because UIStagePanel is only the type of a field there, not declared.
    /// </summary>
    [Theory]
    [InlineData("src/pve/UICopyPanel.cs", "public class UIStagePanel { }", "src/pve/UIStagePanel.cs")]
    [InlineData("src/pve/UICopyPanel.Events.cs", "public partial class UIStagePanel { }", "src/pve/UIStagePanel.Events.cs")]
    [InlineData("src/check/CfgTable{U}.cs", "public class TableCheck<U> { }", "src/check/TableCheck{U}.cs")]
    [InlineData("src/pve/Screens.cs", "public class UIStagePanel { }", "src/pve/Screens.cs")]
    [InlineData("src/pve/UICopyPanel.cs", "public class UICopyPanelTests { UIStagePanel p; }", "src/pve/UICopyPanel.cs")]
    [InlineData("src/pve/UICopyPanelItem.cs", "public class UIStagePanelItem { }", "src/pve/UICopyPanelItem.cs")]
    public void A_file_moves_only_when_named_after_the_type_it_still_declares(string path, string code, string moved) =>
        Assert.Equal(moved, SolutionRenamer.MovedPath(path, Renames, CSharpSyntaxTree.ParseText(code).GetRoot()));

    /// <summary>
    /// The deepest folder wins, whatever the order of the rows: Holder.cs lies under both
    /// src/Zomu.Client and its battle/nested folder, and gets NestedWageCard. The bench path lies
    /// under no row's folder, so the map has no entry and the lookup gives null.
    /// </summary>
    [Theory]
    [InlineData("/repo/src/Zomu.Client/battle/net/BattleWageCardVo.cs", "BattleWageCardRecord")]
    [InlineData("/repo/tools/Zomu.LocalServers/Wire/BattleWageCardVo.cs", "WageCardWire")]
    [InlineData("/repo/src/Zomu.Client/battle/nested/Holder.cs", "NestedWageCard")]
    [InlineData("/repo/bench/BattleWageCardVo.cs", null)]
    public void A_name_in_two_folders_moves_each_file_by_its_own_folders_row(string path, string? expected)
    {
        (string, string, string)[] rows =
        [
            ("BattleWageCardVo", "BattleWageCardRecord", "src/Zomu.Client"),
            ("BattleWageCardVo", "WageCardWire", "tools/Zomu.LocalServers"),
            ("BattleWageCardVo", "NestedWageCard", "src/Zomu.Client/battle/nested"),
        ];

        var renames = SolutionRenamer.RenamesUnder("/repo", path, rows);

        Assert.Equal(expected, renames.GetValueOrDefault("BattleWageCardVo"));
    }
}
