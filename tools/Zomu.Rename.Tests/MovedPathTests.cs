using Microsoft.CodeAnalysis.CSharp;

namespace Zomu.Rename.Tests;

public class MovedPathTests
{
    private static readonly Dictionary<string, string> Renames = new() { ["UICopyPanel"] = "UIStagePanel", ["CfgTable"] = "TableCheck" };

    [Theory]
    [InlineData("src/pve/UICopyPanel.cs", "public class UIStagePanel { }", "src/pve/UIStagePanel.cs")]
    [InlineData("src/pve/UICopyPanel.Events.cs", "public partial class UIStagePanel { }", "src/pve/UIStagePanel.Events.cs")]
    [InlineData("src/check/CfgTable{U}.cs", "public class TableCheck<U> { }", "src/check/TableCheck{U}.cs")]
    [InlineData("src/pve/Screens.cs", "public class UIStagePanel { }", "src/pve/Screens.cs")]
    [InlineData("src/pve/UICopyPanel.cs", "public class UICopyPanelTests { UIStagePanel p; }", "src/pve/UICopyPanel.cs")]
    [InlineData("src/pve/UICopyPanelItem.cs", "public class UIStagePanelItem { }", "src/pve/UICopyPanelItem.cs")]
    public void A_file_moves_only_when_named_after_the_type_it_still_declares(string path, string code, string moved) =>
        Assert.Equal(moved, SolutionRenamer.MovedPath(path, Renames, CSharpSyntaxTree.ParseText(code).GetRoot()));
}
