/*
 * Opens the escort event log on records made in the test and reads the visible lines. Show stores
 * the records in the shared escort manager and then opens the panel, which reads them from there.
 * The list keeps its cells from one showing to the next, so lines are judged by the active cells
 * and not by the length of the cell list.
 */
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Client.Tests.Arena.EscortProbe;

namespace Zomu.Client.Tests.Arena;

/// <summary>The escort event log on the guild's event list: newest first, each a notice line with its time.</summary>
[Collection("EngineLog")]
public sealed class EscortEventTests : IDisposable
{
    private readonly EscortProbe _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Builds one record: the notice number picks the text's table row, and the parameters are the
    /// values given for that text.
    /// </summary>
    private static UIEscortRecords.EscortEventRecord Line(int notice, string time, params string[] parameters)
    {
        var line = new UIEscortRecords.EscortEventRecord { recordId = notice, _time = time };
        line._paramArr.AddRange(parameters);
        return line;
    }

    private UIEscortEventPanel Show(params UIEscortRecords.EscortEventRecord[] lines)
    {
        var log = new UIEscortRecords.EscortRecordReply();
        log.recordVos.AddRange(lines);
        Escort.escortRecord = log;
        return _p.Open<UIEscortEventPanel>(EPanelID.EscortEvent);
    }

    /// <summary>
    /// Skips inactive cells, which stay in the list after a longer log.
    /// </summary>
    private static List<string> Times(UIEscortEventPanel log) =>
        log.EventGrid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.TimeLabel!.text).ToList();

    [Fact]
    public void Records_a_b_c_show_as_c_b_a_under_the_escort_title_and_the_close_button_hides_the_log()
    {
        // Notice 9101 must be in the table before the log is opened, because a line looks up its
        // text by that number.
        _p.Kit.Tables.Load<Zomu.Client.Config.NoticeCfgHelper, Zomu.Client.Config.NoticeCfg>("9101\tui_escort_cantLoot\t1");
        var log = Show(Line(9101, "A"), Line(9101, "B"), Line(9101, "C"));
        Assert.Equal(Language.text("UI_Escort_EventTitle"), log.TitleName!.text);
        Assert.Equal(["C", "B", "A"], Times(log));
        Assert.Equal(Language.text("ui_escort_cantLoot"), log.EventGrid!.itemList[0].Content!.text);
        _p.Kit.Take();
        log.OnClose!(log.gameObject);
        Assert.Contains("hide EscortEvent", _p.Kit.Take());

        // a shorter log later hides the lines it no longer has
        PanelFixture.HideView(EPanelID.EscortEvent);
        // Gives the hide a frame to run before the panel is opened again.
        _p.Panels.Host.Run(1);
        Assert.Equal(["D"], Times(Show(Line(9101, "D"))));
    }

    [Fact]
    public void A_line_of_an_unknown_notice_is_logged_and_left_blank()
    {
        // No table row has this number. The line must stay blank and the number must reach the
        // log, without stopping the screen.
        var log = Show(Line(123456, "T"));
        Assert.Equal(string.Empty, log.EventGrid!.itemList[0].Content!.text);
        Assert.Contains("123456", _p.Log.AllText(), StringComparison.Ordinal);
    }
}
