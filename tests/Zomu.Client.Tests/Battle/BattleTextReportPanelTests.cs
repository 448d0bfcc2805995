/*
 * Opens the real report panel over a battle and feeds it through BattleTextReportMgr, then reads
 * the result from the panel's own objects: label texts, scroll position, and whether the confirm
 * is active. The constructor prepares views, table and panel in that order, and each test fetches
 * the open panel with Report. Lines reach the panel through the manager and not by a direct call,
 * so the tests cover the message path between the two as well.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Util;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>The text report on its own views: the lines and their indent, a line without a row, the list following its end, and the confirm that lets the end go on.</summary>
[Collection("EngineLog")]
public sealed class BattleTextReportPanelTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;

    /// <summary>
    /// The line and title views and the TextReportCfg rows have to be in place before the panel
    /// opens, because it builds its lines from them. Reload makes the table take up the bytes just
    /// supplied, and the short run lets the opened panel settle before a test measures it.
    /// </summary>
    public BattleTextReportPanelTests()
    {
        _ui.AddViews("UI_Battle/Fiexd/UI_SkipArithmetic", "UI_Battle/TextReport/TextReport_Line", "UI_Battle/TextReport/TextReport_Title");
        _battle = new BattleScope();
        _battle.Tables.Bytes("TextReportCfg", CfgTablePacker.PackFor("TextReportCfg", ContentFiles.Read("TextReportCfg")));
        CfgContentRules.AllTables()["TextReportCfg"].Reload();
        PanelFixture.Open(EPanelID.BattleTextReport);
        _ui.Host.Run(2);
    }

    /// <summary>
    /// Torn down in the reverse order of creation: the battle was built on top of the UI fixture.
    /// </summary>
    public void Dispose()
    {
        _battle.Dispose();
        _ui.Dispose();
    }

    private static UIBattleTextReportPanel Report() => Assert.IsType<UIBattleTextReportPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleTextReport));

    /// <summary>
    /// Follows the child order under the table, so comparing the result also checks the order of
    /// the lines.
    /// </summary>
    private static List<string> Lines(UIBattleTextReportPanel report) =>
        Enumerable.Range(0, report.table!.transform.childCount)
            .Select(i => report.table.transform.GetChild(i).gameObject.FindThenScript<UILabel>("Label")!.text).ToList();

    private static void Line(EReportLevel level, int id, params object?[] args) => BattleTextReportMgr.CreateReportInfo(level, id, args);

    [Fact]
    public void Lines_stack_in_order_a_detail_line_is_indented_by_two_spaces_and_one_without_a_row_is_left_out()
    {
        Line(EReportLevel.One, TextReportKey.Round, 1);
        Line(EReportLevel.Two, TextReportKey.Buff, "Aria", "Guard");
        Line(EReportLevel.One, 999);
        Line(EReportLevel.One, TextReportKey.Death, "Slime");
        Assert.Equal(
            [Language.text("textreport_17", 1), "  " + Language.text("textreport_14", "Aria", "Guard"), Language.text("textreport_16", "Slime")],
            Lines(Report()));
        // The complaint may land in either of the two logs, so their counts are added and one hit
        // in either is enough.
        Assert.True(_battle.EngineLines("report line 999 has no row") + _battle.LogLines("report line 999 has no row") > 0);
    }

    [Fact]
    public void The_list_stays_while_the_lines_fit_then_follows_the_last_with_a_margin()
    {
        var report = Report();
        var start = report.uiPanel!.transform.localPosition.Y;
        Line(EReportLevel.One, TextReportKey.Round, 1);
        _ui.Host.Run(30);
        Assert.Equal(start, report.uiPanel.transform.localPosition.Y);
        // Thirty lines are enough to overfill the view; the assertion that expected is above zero
        // proves it, since otherwise the list would have no reason to move.
        for (var i = 0; i < 30; i++) Line(EReportLevel.Two, TextReportKey.Move, "Aria", i, i);
        _ui.Host.Run(120);
        // The resting place is the height of the content less the height of the view, plus the
        // margin. Both the spring's target and the position reached are held to it within half a
        // unit.
        var expected = report.scrollView!.bounds.size.Y - report.uiPanel.GetViewSize().Y + UIBattleTextReportPanel.Margin;
        Assert.True(expected > 0);
        var spring = report.uiPanel.gameObject.GetComponent<Zomu.Platform.UI.SpringPanel>();
        Assert.True(spring != null, "no spring");
        Assert.Equal(expected, spring!.target.Y, 0.5f);
        Assert.Equal(expected, report.uiPanel.transform.localPosition.Y, 0.5f);
    }

    [Fact]
    public void The_confirm_shows_only_after_the_end_and_a_tap_closes_the_report_before_the_end_goes_on()
    {
        var report = Report();
        Assert.False(report.closeGo!.activeSelf);
        Line(EReportLevel.One, TextReportKey.Win, "Aria");
        Assert.False(report.closeGo.activeSelf);
        // Starts as true so that only the callback, finding the panel already hidden, can turn it
        // false.
        var shownWhenRun = true;
        var runs = 0;
        BattleTextReportMgr.instance.PushEnd(() =>
        {
            runs++;
            shownWhenRun = report.IsShown;
        });
        Assert.True(report.closeGo.activeSelf);
        _ui.Click(0, -225);
        Assert.Equal((1, false), (runs, shownWhenRun));
        // a hidden report hears no more lines
        var count = report.table!.transform.childCount;
        Line(EReportLevel.One, TextReportKey.Round, 2);
        Assert.Equal(count, report.table.transform.childCount);
    }
}
