/*
 * Checks the chat cache, the send throttle and the reception of chat frames directly, without
 * opening the chat screen. The constructor resets the account, loads the tables and sets a player
 * with a known name and leave time; each test then fills the cache through SetData or AddData, or
 * feeds it a frame, and reads back its lists, flags and partners. The cache, the throttle's send
 * times and the notice queue are shared statics that outlive a test, so they are reset both before
 * and after it. SetData has to come before AddData, because a line arriving without a history is
 * dropped.
 */
using System.Globalization;
using System.Text;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The chat cache and its reception: the loaded history, the partners of private lines, the lists of the tabs, the
/// badge, the send throttle and which system lines reach the notice marquee.
/// </summary>
[Collection("EngineLog")]
public sealed class ChatDataTests : IDisposable
{
    /// <summary>
    /// A private line's partner is whichever end does not bear this name, so tests put it as sender
    /// for outgoing lines and as target for incoming ones.
    /// </summary>
    private const string Me = "Chatterbox";

    /// <summary>The player's last leave, which the loaded lines are read up to.</summary>
    private static readonly DateTime Left = new(2026, 12, 29, 10, 0, 0);

    private readonly TableScope _tables = new();
    private readonly DialogRecorder _dialogs = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Filled by the Chat_Add handler; a line that the cache drops leaves it empty.
    /// </summary>
    private readonly List<UIChatMessageRecord> _added = new();
    /// <summary>
    /// Held in a field because removal needs the same delegate that was registered; a second lambda
    /// with the same body would not match it.
    /// </summary>
    private readonly Handler<UIChatMessageRecord> _onAdd;

    public ChatDataTests()
    {
        ClientReset.Account();
        _tables.SampleTables();
        _tables.Reload(NoticeCfgHelper.instance.ReloadConfig, LanguageCfgHelper.instance.ReloadConfig, LanguageTypeCfgHelper.instance.ReloadConfig);
        SettingData.setting.language = SettingInfo.LanguageId.english;
        // Subtracting two DateTimes ignores their kind, so Left becomes milliseconds since 1970
        // with no time zone shift. The lines' times are written from the same Left, so both sides
        // compare directly.
        PlayerData.playerVo = new PlayerRecord { name = Me, leaveGameTime = (long)(Left - DateTime.UnixEpoch).TotalMilliseconds };
        // The send times are static: entries left by another test would count towards the burst
        // and refuse a send that should pass.
        UIChatUtil.sendTime.Clear();
        UINoticeMgr.instance.MessageQueue.Clear();
        _onAdd = c => _added.Add(c);
        MessageCenter.AddMessage(EMessage.Chat_Add, _onAdd);
    }

    public void Dispose()
    {
        // A handler left behind would go on collecting the lines of later tests.
        MessageCenter.RemoveMessage(EMessage.Chat_Add, _onAdd);
        UIChatUtil.sendTime.Clear();
        UINoticeMgr.instance.MessageQueue.Clear();
        ClientReset.Account();
        _log.Dispose();
        _dialogs.Dispose();
        _tables.Dispose();
    }

    private static UIChatDataMgr Chat => UIChatDataMgr.instance;

    /// <summary>
    /// Writes whole seconds in the invariant culture, so the text does not change with the
    /// machine's regional settings.
    /// </summary>
    private static string At(DateTime t) => t.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// A line with a target gets the target id 7, one without gets 0. The time may be null, for
    /// lines whose order depends only on their arrival.
    /// </summary>
    private static UIChatMessageRecord Line(ChannelType channel, string content, string? time, string name = "Mira", string target = "") =>
        new() { channel = (int)channel, content = content, time = time, name = name, targetPlayerName = target, targetPlayerId = target.Length == 0 ? 0 : 7 };

    private static List<string?> Contents(IEnumerable<UIChatMessageRecord> lines) => lines.Select(l => l.content).ToList();

    /// <summary>How many lines the history keeps from a load of that many, one a minute after the leave: always the newest.</summary>
    [Theory]
    [InlineData(15, 10)]
    [InlineData(10, 10)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void A_loaded_history_keeps_its_ten_newest_lines(int loaded, int kept)
    {
        // handed over newest first, as nothing says the server sorts them
        var lines = Enumerable.Range(0, loaded).Reverse().Select(i => Line(ChannelType.World, "m" + i, At(Left.AddMinutes(i)))).ToList();
        Chat.SetData(lines);
        // For 15 loaded and 10 kept the range starts at 5, so m5 to m14 are expected, oldest
        // first. As the lines went in newest first, this checks the sorting as well as the cut.
        Assert.Equal(Enumerable.Range(loaded - kept, kept).Select(i => (string?)("m" + i)), Contents(Chat.AllChatData!));
    }

    [Fact]
    public void Lines_within_one_second_keep_the_servers_order_and_an_unreadable_time_sorts_first()
    {
        Chat.SetData([
            Line(ChannelType.World, "late", At(Left.AddSeconds(5))),
            Line(ChannelType.World, "b", "2026-12-29 10:00:01"),
            Line(ChannelType.World, "a", "2026-12-29 10:00:01.900"),
            Line(ChannelType.World, "empty", string.Empty),
            Line(ChannelType.World, "garbled", "yesterday-ish"),
        ]);
        // The empty and the garbled time both come before the dated lines and keep their own order
        // of arrival; neither line is thrown away.
        Assert.Equal(["empty", "garbled", "b", "a", "late"], Contents(Chat.AllChatData!));
        // A line without a readable time counts as read, so it cannot light the badge.
        Assert.True(Chat.AllChatData![0].isRead);
        Assert.True(Chat.AllChatData[1].isRead);
    }

    /// <summary>A loaded line is read exactly when it was sent before the last leave; an unread private one lights the badge.</summary>
    [Theory]
    [InlineData(ChannelType.Private, -60, true, false)]
    [InlineData(ChannelType.Private, 60, false, true)]
    [InlineData(ChannelType.World, 60, false, false)]
    [InlineData(ChannelType.Union, 60, false, false)]
    public void A_loaded_line_is_read_by_the_leave_time_and_only_unread_private_lines_light_the_badge(ChannelType channel, int secondsAfterLeave, bool read, bool badge)
    {
        // A private line is addressed to the player, which makes it an incoming one from Warden.
        // With -60 it is sent at 09:59:00, before the leave at 10:00:00, and is read; with 60 it
        // is sent at 10:01:00 and is unread.
        Chat.SetData([Line(channel, "x", At(Left.AddSeconds(secondsAfterLeave)), "Warden", channel == ChannelType.Private ? Me : string.Empty)]);
        Assert.Equal(read, Chat.AllChatData![0].isRead);
        Assert.Equal(badge, Chat.GetRedPoint());
    }

    [Fact]
    public void The_badge_is_off_without_a_history_and_a_guild_line_lights_it_until_the_flag_is_cleared()
    {
        // After the account reset there is no history at all, and the badge must cope with that
        // rather than fail.
        Assert.False(Chat.GetRedPoint());
        Chat.SetData([]);
        // The guild part of the badge hangs on a flag that an arriving line raises, not on the
        // line's read state: clearing the flag alone puts the badge out, though the line stays in
        // the history.
        Chat.AddData(Line(ChannelType.Union, "guild news", At(Left)));
        Assert.True(Chat.guildNewMessage);
        Assert.True(Chat.GetRedPoint());
        Chat.guildNewMessage = false;
        Assert.False(Chat.GetRedPoint());
    }

    [Fact]
    public void Partners_come_from_both_directions_in_order_of_first_appearance_and_never_twice()
    {
        // The first two lines are one conversation seen from both ends and must give Warden once;
        // the world line gives no partner.
        Chat.SetData([
            Line(ChannelType.Private, "to Warden", At(Left), Me, "Warden"),
            Line(ChannelType.Private, "from Warden", At(Left.AddSeconds(1)), "Warden", Me),
            Line(ChannelType.Private, "from Sentry", At(Left.AddSeconds(2)), "Sentry", Me),
            Line(ChannelType.World, "world", At(Left.AddSeconds(3)), "Drifter"),
        ]);
        Assert.Equal(["Warden", "Sentry"], Chat.FriendList);
        // The result tells whether a partner was added: a known name and an empty name both give
        // false and leave the list alone.
        Assert.False(Chat.FriendListAdd(Line(ChannelType.Private, "again", null, "Warden", Me)));
        Assert.False(Chat.FriendListAdd(Line(ChannelType.Private, "nameless", null, Me, string.Empty)));
        // An arriving line adds its partner too, at the end, so the order of first appearance
        // holds beyond the load.
        Chat.AddData(Line(ChannelType.Private, "new one", At(Left.AddSeconds(4)), Me, "Lamplighter"));
        Assert.Equal(["Warden", "Sentry", "Lamplighter"], Chat.FriendList);
    }

    /// <summary>Each tab's list in history order; every list is new and becomes the shown one.</summary>
    [Theory]
    [InlineData(UIChannelType.General, "w,g,s,p")]
    [InlineData(UIChannelType.World, "w")]
    [InlineData(UIChannelType.Private, "p")]
    [InlineData(UIChannelType.Union, "g")]
    public void Each_tab_lists_its_channel_and_the_general_tab_everything(UIChannelType tab, string shown)
    {
        Chat.SetData([
            Line(ChannelType.World, "w", At(Left)),
            Line(ChannelType.Union, "g", At(Left.AddSeconds(1))),
            Line(ChannelType.System, "s", At(Left.AddSeconds(2)), string.Empty),
            Line(ChannelType.Private, "p", At(Left.AddSeconds(3)), "Warden", Me),
        ]);
        // Asking for a tab's list also makes it the shown one, the list to which later lines are
        // appended.
        var list = Chat.GetChatByType((int)tab);
        Assert.Equal(shown.Split(','), Contents(list));
        Assert.Same(list, Chat.shownChat);
        // The general tab holds the same lines as the history but needs a list of its own: an
        // arriving line is appended to both, and would stand twice in a shared one.
        Assert.NotSame(Chat.AllChatData, list);
    }

    [Fact]
    public void An_arriving_line_joins_the_history_and_the_shown_list_and_is_posted_but_a_line_before_the_history_is_dropped()
    {
        // No SetData has run yet, so the line neither starts a history nor is posted to listeners.
        Chat.AddData(Line(ChannelType.World, "too early", null));
        Assert.Null(Chat.AllChatData);
        Assert.Empty(_added);

        Chat.SetData([Line(ChannelType.World, "w", At(Left))]);
        // Fetched before the line arrives and read again afterwards, so the test sees that the
        // cache extends this same list instead of replacing it.
        var shown = Chat.GetChatByType((int)UIChannelType.World);
        var line = Line(ChannelType.World, "now", At(Left.AddSeconds(1)));
        Chat.AddData(line);
        Assert.Same(line, _added.Single());
        Assert.Equal(["w", "now"], Contents(Chat.AllChatData!));
        Assert.Equal(["w", "now"], Contents(shown));
    }

    [Fact]
    public void A_long_session_keeps_the_newest_two_hundred_lines_in_the_history_and_the_shown_list()
    {
        Chat.SetData([]);
        // The shown list is taken while still empty; it has to be trimmed in place along with the
        // history, or the two would differ at the end.
        var shown = Chat.GetChatByType((int)UIChannelType.World);
        for (var i = 0; i < 205; i++) Chat.AddData(Line(ChannelType.World, "m" + i, null));
        Assert.Equal(UIChatDataMgr.MaxKept, Chat.AllChatData!.Count);
        // 205 lines against a limit of 200 push out the five oldest, m0 to m4, so m5 comes first.
        Assert.Equal("m5", Chat.AllChatData[0].content);
        Assert.Equal(Contents(Chat.AllChatData), Contents(shown));
    }

    /// <summary>
    /// Sends at these seconds from a start, each accepted or not: five kept sends within five seconds refuse the next
    /// until twenty seconds after the last accepted one; a refusal extends nothing.
    /// </summary>
    [Theory]
    [InlineData("0,1,2,3,4,10,25", "yyyyyny")]
    [InlineData("0,1,2,3,4", "yyyyy")]
    [InlineData("0,1,2,3,4,10,23,24", "yyyyynny")]
    [InlineData("0,10,20,30,40,50,51", "yyyyyyy")]
    [InlineData("0,0,0,0,0,0", "yyyyyn")]
    public void The_throttle_refuses_a_burst_of_sends_for_twenty_seconds(string seconds, string accepted)
    {
        var start = new DateTime(2026, 12, 29, 12, 0, 0);
        // Each call may record a send, so order matters; Concat runs the sequence once, from left
        // to right. In "0,1,2,3,4,10,23,24" the fifth send at 4 starts the wait, 10 and 23 are
        // refused, and 24, exactly twenty seconds later, passes.
        var got = string.Concat(seconds.Split(',').Select(s => UIChatUtil.CheckSend(start.AddSeconds(int.Parse(s, CultureInfo.InvariantCulture))) ? 'y' : 'n'));
        Assert.Equal(accepted, got);
        // Each refusal shows the text once, and an accepted send shows nothing.
        Assert.Equal(accepted.Count(c => c == 'n'), _dialogs.Saying("You are sending too fast. Wait a moment.").Count);
    }

    [Fact]
    public void The_send_after_the_wait_leaves_one_kept_entry()
    {
        var start = new DateTime(2026, 12, 29, 12, 0, 0);
        // The burst ends at 4, the send at 10 is refused and not recorded, and 25 lies past the
        // wait that ends at 24. That send clears the five old entries and leaves only itself.
        foreach (var s in new[] { 0, 1, 2, 3, 4, 10, 25 }) UIChatUtil.CheckSend(start.AddSeconds(s));
        Assert.Equal([start.AddSeconds(25)], UIChatUtil.sendTime);
    }

    /// <summary>
    /// Passes a JSON body through the client's own dispatch, as if it had come from the server. The
    /// outcome can be read as soon as the call returns.
    /// </summary>
    private static void Receive(EChatCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.Chat, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>Which system lines the reception hands to the notice marquee: those of a notice row, or with a text.</summary>
    [Theory]
    [InlineData(2, 5, "", true)]
    [InlineData(2, 0, "Maintenance tonight", true)]
    [InlineData(2, 0, "", false)]
    [InlineData(0, 0, "a world line", false)]
    [InlineData(2, 9999, "", true)]
    public void Only_system_lines_with_a_notice_or_a_text_reach_the_marquee(int channel, int noticeId, string content, bool marquee)
    {
        // Has to run before the first frame, so that chat frames find their handlers.
        UIChatReception.Init(ENetModule.Chat);
        var notices = new List<UIChatMessageRecord>();
        // The marquee is recognised by the request to open the notice panel with the chat record
        // as its data; other panels are ignored.
        Handler<EPanelID, PanelData> onOpen = (id, data) =>
        {
            if (id == EPanelID.Notice && data.data is UIChatMessageRecord chat) notices.Add(chat);
        };
        MessageCenter.AddMessage(EMessage.Open_View, onOpen);
        try
        {
            // The empty list creates the history; without it the line that follows would be
            // dropped.
            Receive(EChatCmd.GET_CHAT_LIST, "{\"result\":0,\"chatList\":[]}");
            // Doubled braces stand for literal ones in the interpolated text. Channel 2 is the
            // system channel and 0 the world. The id 9999 passes though it has no row, since an id
            // other than zero is enough; with id 0 the line needs a text.
            Receive(EChatCmd.Chat, $"{{\"channel\":{channel},\"noticeId\":{noticeId},\"content\":\"{content}\",\"name\":\"\",\"time\":\"\"}}");
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, onOpen);
        }
        // The line joins the history in each case; the marquee comes on top of that and does not
        // replace it.
        Assert.Single(Chat.AllChatData!);
        Assert.Equal(marquee, notices.Count == 1);
    }

    [Fact]
    public void A_notice_without_a_row_shows_its_raw_text_and_a_notice_row_fills_its_parameters()
    {
        Assert.Equal("raw", new UIChatMessageRecord { noticeId = 9999, content = "raw" }.LanguageContent);
        // A parameter is written as kind, colon, value; for "0:Eve" the value goes into the row's
        // text as it stands.
        Assert.Equal("Welcome, Eve! The first week's rewards are waiting.", new UIChatMessageRecord { noticeId = 5, paramString = ["0:Eve"] }.LanguageContent);
        Assert.Equal("System", new UIChatMessageRecord().Name);
    }
}
