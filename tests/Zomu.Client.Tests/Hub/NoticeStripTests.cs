using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Hub;

/// <summary>The system notice strip over the sample notice rows: what each line shows, its passes, and the queue.</summary>
[Collection("EngineLog")]
public sealed class NoticeStripTests : IDisposable
{
    private readonly TableScope _tables = new();
    private readonly PanelFixture _ui = new();
    private readonly MessageRecorder _messages = new();

    public NoticeStripTests()
    {
        ClientReset.Account();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        _tables.SampleTables();
        _tables.Reload(NoticeCfgHelper.instance.ReloadConfig, LanguageCfgHelper.instance.ReloadConfig, LanguageTypeCfgHelper.instance.ReloadConfig);
        // the fixture lends the notice id to a sample screen; the real strip takes it back
        PanelTable.Reload();
        UILogicManager.Instance.ResetForTests();
        UILogicManager.Instance.InitManager();
        _ui.AddViews("UI_Main/UI_Notice");
    }

    public void Dispose()
    {
        ClientReset.Account();
        _messages.Dispose();
        _ui.Dispose();
        _tables.Dispose();
    }

    private static UINoticePanel? Strip => UIManager.Instance!.GetPanel(EPanelID.Notice) as UINoticePanel;

    private static bool Shown => UIManager.Instance!.IsOnShowing(EPanelID.Notice);

    [Theory]
    // a plain line scrolls three times, shown as written
    [InlineData(0, "Tonight [ff0000]at[-] 23:00", null, "Tonight [[]ff0000]at[[]-] 23:00", 3)]
    // a notice row: its template with the parameters shown as written, as often as its row says
    [InlineData(5, "", "0:[b]Eve", "Welcome, [[]b]Eve! The first week's rewards are waiting.", 2)]
    [InlineData(2, "", "0:Ann|0:Mira", "Ann drew the card Mira!", 1)]
    // a role named like a language key keeps its name
    [InlineData(5, "", "0:adv_1", "Welcome, adv_1! The first week's rewards are waiting.", 2)]
    // a notice id without a row: one pass of the raw text, escaped
    [InlineData(99, "raw [i]text", null, "raw [[]i]text", 1)]
    public void A_line_shows_its_text_with_outside_parts_escaped_and_the_passes_of_its_row(int noticeId, string content, string? parameters, string shows, int passes)
    {
        var chat = new UIChatMessageRecord { channel = 2, noticeId = noticeId, content = content, paramString = parameters?.Split('|').ToList() };
        var (text, count) = UINoticePanel.NoticeText(chat);
        Assert.Contains(shows, text);
        Assert.Equal(passes, count);
    }

    /// <summary>The chat record's own text, which the top bar's chat line escapes as a whole: names as written, markup left to it.</summary>
    [Theory]
    [InlineData("0:adv_1", "Welcome, adv_1! The first week's rewards are waiting.")]
    [InlineData("0:[b]Eve", "Welcome, [b]Eve! The first week's rewards are waiting.")]
    public void The_chat_records_notice_text_keeps_a_name_as_written(string parameter, string shows)
    {
        var chat = new UIChatMessageRecord { channel = 2, noticeId = 5, paramString = [parameter] };
        Assert.Contains(shows, chat.LanguageContent, StringComparison.Ordinal);
    }

    [Fact]
    public void A_notice_row_with_no_loops_still_scrolls_once()
    {
        _tables.Load<NoticeCfgHelper, NoticeCfg>(RowText.Of<NoticeCfg>(("id", 1), ("content", "notice_1"), ("loopTime", 0)));
        UINoticeMgr.instance.StartShow(new UIChatMessageRecord { channel = 2, noticeId = 1 });
        var seconds = Strip!.TP_Text!.duration;
        _ui.Host.Run((int)(seconds * 60) + 10);
        Assert.False(Shown);
    }

    [Fact]
    public void Lines_arriving_while_one_scrolls_follow_it_in_order_with_their_own_passes_and_the_strip_hides_after_the_last()
    {
        var shown = new List<(string text, double at)>();
        UINoticeMgr.instance.StartShow(new UIChatMessageRecord { channel = 2, content = "first" });
        UINoticeMgr.instance.StartShow(new UIChatMessageRecord { channel = 2, noticeId = 5, paramString = ["0:Eve"] });
        UINoticeMgr.instance.StartShow(new UIChatMessageRecord { channel = 2, content = "third" });
        Assert.Equal(2, UINoticeMgr.instance.MessageQueue.Count);
        var strip = Strip!;
        var t = 0.0;
        var last = string.Empty;
        while (Shown && t < 400)
        {
            if (strip.Text!.text != last)
            {
                last = strip.Text.text;
                shown.Add((last, t));
            }
            _ui.Host.Run(6);
            t += 0.1;
        }
        Assert.False(Shown);
        Assert.Equal(["first", "Welcome, Eve! The first week's rewards are waiting.", "third"], shown.Select(s => s.text));
        // each line holds the strip for its passes of its own length at 100 units a second
        var first = UINoticePanel.PassSeconds(Width("first"));
        Assert.InRange(shown[1].at - shown[0].at, (3 * first) - 0.2, (3 * first) + 0.2);
        var second = UINoticePanel.PassSeconds(Width(shown[1].text));
        Assert.InRange(shown[2].at - shown[1].at, (2 * second) - 0.2, (2 * second) + 0.2);
    }

    [Fact]
    public void A_pass_lasts_the_labels_width_and_the_margins_at_100_units_a_second()
    {
        Assert.Equal(10f, UINoticePanel.PassSeconds(530));
        UINoticeMgr.instance.StartShow(new UIChatMessageRecord { channel = 2, content = "a line of some length" });
        var strip = Strip!;
        var width = Width("a line of some length");
        Assert.Equal(UINoticePanel.PassSeconds(width), strip.TP_Text!.duration, 3);
        Assert.Equal(new System.Numerics.Vector3(235, 0, 0), strip.TP_Text.from);
        Assert.Equal(new System.Numerics.Vector3(-(width + 235), 0, 0), strip.TP_Text.to);
    }

    private static float Width(string text)
    {
        var label = Strip!.Text!;
        var saved = label.text;
        label.text = text;
        var width = label.printedSize.X;
        label.text = saved;
        return width;
    }
}
