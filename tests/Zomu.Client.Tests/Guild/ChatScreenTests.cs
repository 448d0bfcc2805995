/*
 * Opens the real chat panel over a history the test writes and drives it as a player would, by
 * clicks and submits, while further lines arrive through the cache's AddData. The outcome is read
 * from the active cells, the recorded dialogs and the frames noted by the probe. Open loads the
 * history first, then shows the panel and empties the probe, so Sent reports only what the test
 * itself caused. Headers, texts and notice links are also checked on their static functions,
 * without a panel. Player, cache, throttle and service time are shared state, which is why the
 * constructor sets them and Dispose hides the panel and restores the clock.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Battle.Session;
using Zomu.Client.UI.Common;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The chat screen on its real layouts over a history the test writes: where an arriving line goes by channel, tab
/// and partner, the lines' headers and colours, the partner column, the refusals of a send and the notice links.
/// </summary>
[Collection("EngineLog")]
public sealed class ChatScreenTests : IDisposable
{
    private const string Me = "Chatterbox";
    private const long Now = 1_800_000_000_000;

    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly DialogRecorder _dialogs = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Read by the initialiser, before the constructor body overwrites the service time, so Dispose
    /// can put the old value back.
    /// </summary>
    private readonly long _time = TimerManager.serviceTime;

    public ChatScreenTests()
    {
        _panels.AddViews("UI_Main/UI_Chat", "UI_Main/PART_ChatContent", "UI_Main/PART_SelectedFriend", "UI_Battle/Fiexd/PART_Chat");
        _kit = new KitProbe();
        // The notice and expression rows must be loaded before a panel opens, because the lines
        // and the picker look them up while they are built.
        _kit.Tables.Reload(NoticeCfgHelper.instance.ReloadConfig, ExpressionCfgHelper.instance.ReloadConfig, TeamStageCfgHelper.instance.ReloadConfig);
        PlayerData.playerVo!.name = Me;
        // Any id other than zero puts the player in a guild, so a guild send is allowed unless a
        // test sets the id to 0.
        PlayerData.playerVo.guildId = 1001;
        UIChatUtil.sendTime.Clear();
        // A fixed time keeps the tests independent of the machine's clock.
        TimerManager.serviceTime = Now;
    }

    public void Dispose()
    {
        // a shown screen keeps listening for lines; hidden, it lets the next test's screen be the only one
        PanelFixture.HideView(EPanelID.Chat);
        // Runs the host once more while the panel and its fixtures still exist, before they are
        // taken down below.
        _panels.Host.Run(1);
        UIChatUtil.sendTime.Clear();
        TimerManager.serviceTime = _time;
        _log.Dispose();
        _dialogs.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// The lines share one time, and lines of the same second keep the order they were handed over
    /// in, so a test's list order is also the history order.
    /// </summary>
    private static UIChatMessageRecord Line(ChannelType channel, string content, string name = "Mira", string target = "") =>
        new() { channel = (int)channel, content = content, name = name, targetPlayerName = target, targetPlayerId = target.Length == 0 ? 0 : 7, time = "2026-12-29 10:00:00" };

    /// <summary>A history with a world, a guild, a system line and a conversation with Warden.</summary>
    private static List<UIChatMessageRecord> History() =>
    [
        Line(ChannelType.World, "hello all"),
        Line(ChannelType.Union, "guild talk", "Sentry"),
        Line(ChannelType.System, "maintenance", string.Empty),
        Line(ChannelType.Private, "to Warden", Me, "Warden"),
        Line(ChannelType.Private, "from Warden", "Warden", Me),
    ];

    /// <summary>
    /// Fills the cache before the panel opens, because the panel builds its lines and partner
    /// column from it. A partner's name goes in as the panel's data and selects that conversation.
    /// The final Take throws away what opening itself caused the probe to note.
    /// </summary>
    private UIChatPanel Open(string? partner = null, List<UIChatMessageRecord>? history = null)
    {
        UIChatDataMgr.instance.SetData(history ?? History());
        PanelFixture.Open(EPanelID.Chat, partner == null ? null : new PanelData(partner));
        _panels.Host.Run(3);
        var chat = (UIChatPanel)_panels.Manager.GetPanel(EPanelID.Chat)!;
        Assert.True(chat.IsShown);
        _kit.Take();
        return chat;
    }

    /// <summary>
    /// Cells that are switched off stay in the list and may still hold an older line, so only
    /// active ones count as shown.
    /// </summary>
    private static List<string?> Shown(UIChatPanel chat) =>
        chat.chatListView!.ChatList.Where(c => c.go.activeSelf).Select(c => c.vo?.content).ToList();

    /// <summary>
    /// Calls the handler directly, with no hit test. Where none is wired the call throws, so a
    /// missing handler fails the test instead of passing silently.
    /// </summary>
    private static void Click(GameObject go) => MyEventListener.Get(go).onClick!(go);

    /// <summary>
    /// The tabs are numbered 0 for everything, 1 for the world, 2 for private lines and 3 for the
    /// guild; these are not the channel numbers that go out in a frame.
    /// </summary>
    private static void Tap(UIChatPanel chat, int tab)
    {
        var go = chat.gameObject.FindCom("Tabs/Chat_" + tab)!;
        Click(go);
    }

    /// <summary>
    /// Single throws when no active cell, or more than one, bears the name, so each lookup also
    /// proves that the partner is listed once.
    /// </summary>
    private static UIChatFriendItem Partner(UIChatPanel chat, string name) => chat.friendListView!.ChatFriendList.Single(c => c.go.activeSelf && c.FriendName == name);

    /// <summary>
    /// Taking empties the probe, so a second call reports only later frames, and entries of other
    /// kinds are lost. A test that needs those as well has to take the list itself.
    /// </summary>
    private List<string> Sent() => _kit.Take().Where(l => l.StartsWith("send", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Opening_shows_everything_on_the_first_tab_with_the_last_system_line_and_clears_the_guild_flag()
    {
        UIChatDataMgr.instance.guildNewMessage = true;
        var chat = Open();
        Assert.Equal(0, chat.OpenTabIndex);
        Assert.Equal(ChannelType.World, chat.nowChannel);
        Assert.Equal(["hello all", "guild talk", "maintenance", "to Warden", "from Warden"], Shown(chat));
        // The strip shows the newest system line in the common colour, not in the colour of the
        // system channel.
        Assert.Equal(UIChatItem.ColorCommon + "maintenance", chat.SystemChat!.text);
        Assert.False(UIChatDataMgr.instance.guildNewMessage);
        // Warden's dot stays lit although his lines are visible on the first tab: only opening his
        // conversation marks them read.
        Assert.True(Partner(chat, "Warden").mark!.activeSelf);
        // the lines keep their index order by name
        Assert.Equal(["PART_ChatContent000000", "PART_ChatContent000001"], chat.chatListView!.ChatList.Take(2).Select(c => c.go.name));
    }

    [Fact]
    public void Without_system_lines_the_strip_says_so()
    {
        var chat = Open(history: [Line(ChannelType.World, "hi")]);
        Assert.Equal("No system news yet.", chat.SystemChat!.text);
    }

    [Fact]
    public void Opening_with_a_new_name_adds_and_selects_that_partner_on_the_private_tab()
    {
        var chat = Open("Lamplighter");
        Assert.Equal(2, chat.OpenTabIndex);
        Assert.Equal(ChannelType.Private, chat.nowChannel);
        // The new name goes to the end of the cache's own partner list, not just into the column
        // on screen.
        Assert.Equal(["Warden", "Lamplighter"], UIChatDataMgr.instance.FriendList);
        Assert.Equal("Lamplighter", chat.OnSelectItem!.FriendName);
        Assert.True(Partner(chat, "Lamplighter").Selected!.activeSelf);
        Assert.False(Partner(chat, "Warden").Selected!.activeSelf);
        // The private tab shows the selected partner's lines only; Lamplighter has none, so
        // Warden's two must not appear.
        Assert.Empty(Shown(chat));
    }

    [Fact]
    public void A_tap_on_the_private_tab_selects_the_first_partner_and_shows_the_conversation_read()
    {
        var chat = Open();
        // Nobody was selected before, so the tab takes the first partner. Showing the conversation
        // marks its lines read, which puts out both the partner's dot and the badge.
        Tap(chat, 2);
        Assert.Equal("Warden", chat.OnSelectItem!.FriendName);
        Assert.Equal(["to Warden", "from Warden"], Shown(chat));
        Assert.False(Partner(chat, "Warden").mark!.activeSelf);
        Assert.False(UIChatDataMgr.instance.GetRedPoint());
    }

    [Fact]
    public void Without_partners_the_private_tab_lists_every_private_line_and_selects_none()
    {
        // A world line alone yields no partner, so the tab has to open with nothing selected
        // instead of reaching for the first entry of an empty column.
        var chat = Open(history: [Line(ChannelType.World, "hi")]);
        Tap(chat, 2);
        Assert.Null(chat.OnSelectItem);
        Assert.Empty(Shown(chat));
    }

    /// <summary>
    /// Where an arriving line goes, by the tab open (with Warden selected on the private tab): into the list at once,
    /// or not; and whether a private line from Warden lights his dot.
    /// </summary>
    [Theory]
    [InlineData(0, ChannelType.World, true)]
    [InlineData(1, ChannelType.World, true)]
    [InlineData(3, ChannelType.World, false)]
    [InlineData(0, ChannelType.Union, false)]
    [InlineData(3, ChannelType.Union, true)]
    [InlineData(1, ChannelType.Union, false)]
    [InlineData(0, ChannelType.Private, true)]
    [InlineData(1, ChannelType.Private, false)]
    [InlineData(2, ChannelType.Private, true)]
    [InlineData(2, ChannelType.World, false)]
    public void An_arriving_line_is_shown_at_once_where_it_belongs(int tab, ChannelType channel, bool shown)
    {
        var chat = Open();
        Tap(chat, tab);
        // The private case comes from a partner already in the column and is addressed to the
        // player, so no new partner is involved.
        var line = Line(channel, "new", "Warden", channel == ChannelType.Private ? Me : string.Empty);
        UIChatDataMgr.instance.AddData(line);
        // None of the prepared lines reads "new", so finding it last means the arriving line got a
        // cell. A guild line on the first tab does not get one at once; it waits for the next
        // rebuild.
        Assert.Equal(shown, Shown(chat).LastOrDefault() == "new");
        // On the private tab Warden is selected, so his line counts as read on arrival and his dot
        // stays dark; on the other tabs it is lit.
        if (channel == ChannelType.Private) Assert.Equal(tab != 2, Partner(chat, "Warden").mark!.activeSelf);
    }

    [Fact]
    public void A_long_session_shows_the_newest_two_hundred_lines_in_order_with_no_more_cells_than_that()
    {
        var chat = Open();
        Tap(chat, 1);
        // With the world line of the prepared history, 231 lines pass through the tab. The newest
        // 200 remain, which are m30 to m229.
        for (var i = 0; i < 230; i++) UIChatDataMgr.instance.AddData(Line(ChannelType.World, "m" + i));
        var cells = chat.chatListView!.ChatList;
        // The count covers inactive cells too, so the cells of dropped lines must be reused and
        // not merely hidden.
        Assert.Equal(UIChatDataMgr.MaxKept, cells.Count);
        Assert.Equal(Enumerable.Range(30, 200).Select(i => (string?)("m" + i)), Shown(chat));
        // the table lays the lines out by name: that order is the order shown
        var byName = cells.OrderBy(c => c.go.name, StringComparer.Ordinal).Select(c => c.vo!.content);
        // A reused cell needs a new name along with its new line; with the old name the newest
        // line would be laid out at the old one's place.
        Assert.Equal(Shown(chat), byName);
    }

    [Fact]
    public void A_private_line_from_a_new_partner_adds_the_partner_and_keeps_the_selection()
    {
        var chat = Open();
        Tap(chat, 2);
        // Sentry is not yet in the column. His line must add him and light his dot, yet neither
        // move the selection nor show up in Warden's conversation.
        UIChatDataMgr.instance.AddData(Line(ChannelType.Private, "hi there", "Sentry", Me));
        Assert.Equal(["Warden", "Sentry"], chat.friendListView!.shownList);
        Assert.Equal("Warden", chat.OnSelectItem!.FriendName);
        Assert.True(Partner(chat, "Warden").Selected!.activeSelf);
        Assert.False(Partner(chat, "Sentry").Selected!.activeSelf);
        Assert.True(Partner(chat, "Sentry").mark!.activeSelf);
        Assert.Equal(["to Warden", "from Warden"], Shown(chat));
    }

    [Fact]
    public void A_system_line_refreshes_the_strip_and_rebuilds_the_first_tab()
    {
        var chat = Open();
        // The guild line enters the cache but gets no cell on the first tab. The system line then
        // rebuilds that tab from the cache, which brings both in, in order of arrival.
        UIChatDataMgr.instance.AddData(Line(ChannelType.Union, "guild later", "Sentry"));
        Assert.NotEqual("guild later", Shown(chat)[^1]);
        UIChatDataMgr.instance.AddData(Line(ChannelType.System, "restart soon", string.Empty));
        Assert.Equal(["guild later", "restart soon"], Shown(chat).TakeLast(2));
        Assert.Equal(UIChatItem.ColorCommon + "restart soon", chat.SystemChat!.text);
    }

    [Fact]
    public void A_second_tap_on_the_selected_partner_offers_the_delete_which_keeps_the_messages()
    {
        var chat = Open();
        Tap(chat, 2);
        var warden = Partner(chat, "Warden");
        // The tap on the tab has already selected Warden, so this click is the second one and
        // opens the delete button.
        Click(warden.go);
        Assert.True(chat.DestroyFriendItem!.activeSelf);
        Click(chat.Btn_Delete!);
        Assert.False(chat.DestroyFriendItem.activeSelf);
        Assert.Empty(UIChatDataMgr.instance.FriendList);
        Assert.Null(chat.OnSelectItem);
        // Deleting takes the name off the partner list only; both private lines stay in the
        // history.
        Assert.Equal(2, UIChatDataMgr.instance.AllChatData!.Count(m => m.channel == (int)ChannelType.Private));
        // the name comes back with Warden's next line
        UIChatDataMgr.instance.AddData(Line(ChannelType.Private, "still there?", "Warden", Me));
        Assert.Equal(["Warden"], chat.friendListView!.shownList);
    }

    /// <summary>Refusals of a send, text and expression alike, with their texts; nothing goes out.</summary>
    [Theory]
    [InlineData(3, 0, true, "You are not in a guild yet.")]
    [InlineData(3, 0, false, "You are not in a guild yet.")]
    [InlineData(2, 1001, true, "Choose whom to talk to first.")]
    [InlineData(2, 1001, false, "Choose whom to talk to first.")]
    public void A_send_the_channel_cannot_take_is_refused_with_its_text(int tab, int unionId, bool text, string says)
    {
        PlayerData.playerVo!.guildId = unionId;
        // The history has no private line, so on the private tab there is no partner to select and
        // a send has no target.
        var chat = Open(history: [Line(ChannelType.World, "hi")]);
        Tap(chat, tab);
        if (text)
        {
            chat.Input!.SetValue("hello", false);
            Click(chat.gameObject.FindCom("SendBtn")!);
        }
        else
        {
            // An expression is sent by clicking its cell, so it must pass the same channel checks
            // as typed text.
            Click(chat.ExpressionView!.AllItem[0].go);
        }
        Assert.Single(_dialogs.Saying(says));
        Assert.Empty(Sent());
        // The refusal comes before the throttle records anything, so a refused send does not count
        // towards a burst.
        Assert.Empty(UIChatUtil.sendTime);
    }

    [Fact]
    public void An_empty_input_is_refused_and_a_typed_line_goes_as_typed_to_the_selected_partner()
    {
        var chat = Open();
        Click(chat.gameObject.FindCom("SendBtn")!);
        Assert.Single(_dialogs.Saying("Type something to send first."));
        Assert.Empty(Sent());

        Tap(chat, 2);
        // The spaces and the colour tag must go out untouched; brackets are escaped only when a
        // line is displayed.
        chat.Input!.SetValue(" [ff0000]hi ", false);
        chat.Input.Submit();
        // The private tab has index 2, but the frame carries 3, the number of the private channel.
        Assert.Equal(["send 3/1 {\"channel\":3,\"content\":\" [ff0000]hi \",\"targetPlayerName\":\"Warden\",\"expressionId\":0}"], Sent());
        Assert.Equal(string.Empty, chat.Input.value);
    }

    [Fact]
    public void An_expression_goes_out_with_its_id_and_the_picker_closes()
    {
        var chat = Open();
        Click(chat.gameObject.FindCom("ExpressionBtn")!);
        Assert.True(chat.ExpressionView!.go!.activeSelf);
        var cells = chat.ExpressionView.AllItem.Where(c => c.go.activeSelf).ToList();
        // The picker offers only the rows of the chat type, in table order, so a cell's position
        // matches its row.
        Assert.Equal(ExpressionCfgHelper.instance.GetByType(ExpressionType.Chat).Select(r => r.id), cells.Select(c => c.expressionCfg!.id));
        Click(cells[1].go);
        // An expression travels as an id with empty text. From the first tab it goes to channel 0,
        // the world, and names no target.
        Assert.Equal(["send 3/1 {\"channel\":0,\"content\":\"\",\"targetPlayerName\":\"\",\"expressionId\":" + cells[1].expressionCfg!.id + "}"], Sent());
        Assert.False(chat.ExpressionView.go.activeSelf);
    }

    [Fact]
    public void A_sixth_quick_send_is_refused_and_not_sent()
    {
        var chat = Open();
        // Six sends follow each other without a pause: five are recorded and go out, and the sixth
        // meets the full burst and is stopped.
        for (var i = 0; i < 6; i++)
        {
            chat.Input!.SetValue("line " + i, false);
            chat.SendText();
        }
        Assert.Equal(5, Sent().Count);
        Assert.Single(_dialogs.Saying("You are sending too fast. Wait a moment."));
    }

    /// <summary>A line's header and text colour by channel and kind; names and typed text show as written.</summary>
    [Theory]
    [InlineData(ChannelType.World, "Mira", "", 0, "[b5a888]Mira  2026-12-29 10:00:00", "[b5a888]")]
    [InlineData(ChannelType.World, Me, "", 0, "[b5a888]Me  2026-12-29 10:00:00", "[b5a888]")]
    [InlineData(ChannelType.Union, "Sentry", "", 0, "[4977FF]Sentry  2026-12-29 10:00:00", "[4977FF]")]
    [InlineData(ChannelType.Private, Me, "Warden", 0, "[c448de]Me to Warden  2026-12-29 10:00:00", "[c448de]")]
    [InlineData(ChannelType.Private, "Warden", Me, 0, "[c448de]Warden to Me  2026-12-29 10:00:00", "[c448de]")]
    [InlineData(ChannelType.System, "", "", 0, "[fff10d]System : 2026-12-29 10:00:00", "[b5a888]")]
    [InlineData(ChannelType.System, "", "", 5, "[fff10d]System : 2026-12-29 10:00:00", "[fff10d]")]
    [InlineData(ChannelType.Union, "", "", 5, "[02e4ff]System : 2026-12-29 10:00:00", "[02e4ff]")]
    [InlineData(ChannelType.World, "[ff0000]Eve", "", 0, "[b5a888][[]ff0000]Eve  2026-12-29 10:00:00", "[b5a888]")]
    public void A_line_has_the_header_and_colour_of_its_channel(ChannelType channel, string name, string target, int noticeId, string header, string colour)
    {
        // The content starts with a colour tag on purpose: an opening bracket must come out as
        // "[[]", so that "[00ff00]typed" is shown as written and does not recolour the line.
        var vo = Line(channel, "[00ff00]typed", name, target);
        vo.noticeId = noticeId;
        // Used only when the line has a notice row; its "[b]" checks that parameter values are
        // escaped like typed text.
        vo.paramString = ["0:[b]Eve"];
        Assert.Equal(header, UIChatItem.Header(vo));
        var text = UIChatItem.Text(vo);
        Assert.StartsWith(colour, text, StringComparison.Ordinal);
        // Without a notice the line's own content is shown; with notice 5 the row's text replaces
        // it, and "[00ff00]typed" does not appear.
        if (noticeId == 0) Assert.Equal(colour + "[[]00ff00]typed", text);
        else Assert.Equal(colour + "Welcome, [[]b]Eve! The first week's rewards are waiting.", text);
    }

    [Fact]
    public void Bad_lines_show_what_they_can_and_say_what_is_missing()
    {
        // The first line names an expression without a row and has an empty time; the second names
        // a notice without a row and has an unreadable time. Neither may keep the panel from
        // opening.
        var chat = Open(history: [
            new UIChatMessageRecord { channel = 0, name = "Mira", expressionId = 999, time = "" },
            new UIChatMessageRecord { channel = 2, name = "", noticeId = 9999, content = "raw [b]text", time = "not a time" },
        ]);
        var cells = chat.chatListView!.ChatList.Where(c => c.go.activeSelf).ToList();
        Assert.False(cells[0].PlayChatGO!.activeSelf);
        Assert.True(cells[0].ChatIconGO!.activeSelf);
        // Without a row the notice falls back on its raw content, still escaped and in the system
        // colour.
        Assert.Equal(UIChatItem.ColorSystem + "raw [[]b]text", cells[1].PlayChat!.text);
        Assert.Contains("expression 999 has no row", _log.AllText(), StringComparison.Ordinal);
        Assert.Contains("notice 9999 has no row", _log.AllText(), StringComparison.Ordinal);
    }

    private static UIChatMessageRecord Notice(int noticeId, int type, params string[] parameters) =>
        new() { channel = 2, name = string.Empty, noticeId = noticeId, type = type, paramString = parameters.ToList(), time = "2026-12-29 10:00:00" };

    /// <summary>Which notice lines get a live link: type 1 and one of the three rows with an action.</summary>
    [Theory]
    [InlineData(14, 1, true)]
    [InlineData(34, 1, true)]
    [InlineData(39, 1, true)]
    [InlineData(14, 0, false)]
    [InlineData(301, 1, false)]
    public void Only_the_linked_notices_of_type_one_have_a_live_link(int noticeId, int type, bool live)
    {
        // For returns the click action itself, or null when the notice has no live link, so no
        // click is needed here.
        Assert.Equal(live, UIChatLinks.For(Notice(noticeId, type, "0:1", "0:2")) != null);
    }

    /// <summary>
    /// Presses OK in the newest dialog; with no dialog recorded the index throws, so a question
    /// that was never asked fails the test.
    /// </summary>
    private void Yes() => _dialogs.Dialogs[^1].data.onOKClick!();

    [Fact]
    public void A_replay_link_asks_and_then_replays_the_battle_it_names_and_the_chat_reopens_after()
    {
        var chat = Open(history: [Notice(14, 1, "0:Warden", "11:replay-1001")]);
        var label = chat.chatListView!.ChatList[0].PlayChat!;
        var link = label.links.Single();
        // The link carries the replay's id in angle brackets; the frame sent further down has it
        // without them.
        Assert.Equal("<replay-1001>", link.url);
        chat.chatListView.ChatList[0].ClickFuncion!.curFun!(label.gameObject, link.url);
        Assert.Single(_dialogs.Saying("Watch the replay of this battle?"));
        // Opening the question must send nothing; the request goes out only after the answer.
        Assert.Empty(Sent());
        Yes();
        Assert.Equal(["send 6/8 {\"videoId\":\"replay-1001\"}"], Sent());
        Assert.True(BackMainCityMgr.instance.isFromChat);
    }

    /// <summary>The room link: its 64-bit id passed whole, a level below the copy's refused, bad links stopped or sent as room 0.</summary>
    [Theory]
    [InlineData("<4300000017>", "23:1", 30, "send 19/")]
    [InlineData("<4300000017>", "23:1", 5, "refused")]
    [InlineData("<room>", "23:1", 30, "send 19/")]
    [InlineData("<4300000017>", "23:999", 30, "stopped")]
    public void A_room_link_joins_the_room_it_names(string url, string copy, int level, string outcome)
    {
        PlayerData.playerVo!.level = level;
        // The first parameter names the copy, and the room id comes from the link. 4300000017 is
        // beyond the 32-bit range, so an id kept in an int along the way would arrive changed.
        var vo = Notice(34, 1, copy, "0:4300000017");
        UIChatLinks.For(vo)!(null!, url);
        // The question comes in each of the cases, so level and copy are judged only after the
        // player agrees.
        Assert.Single(_dialogs.Saying("Join this team's room?"));
        Yes();
        // Taken once and kept, because taking empties the probe and both the frame and the pending
        // entry are checked.
        var all = _kit.Take();
        var sent = all.Where(l => l.StartsWith("send", StringComparison.Ordinal)).ToList();
        if (outcome == "send 19/")
        {
            var frame = Assert.Single(sent);
            // "<room>" is not a number, so the request goes out with room 0 instead of being held
            // back.
            Assert.Contains(url == "<room>" ? "\"teamId\":0" : "\"teamId\":4300000017", frame, StringComparison.Ordinal);
            Assert.Contains("pending TCopyRoom", all);
        }
        else
        {
            // Level 5 and copy 999 both end here: the player agreed, yet no frame leaves.
            Assert.Empty(sent);
        }
    }

    [Theory]
    [InlineData(new[] { "0:1001", "0:2" }, true)]
    [InlineData(new[] { "0:1001" }, false)]
    [InlineData(new[] { "0:abc", "0:2" }, false)]
    [InlineData(new[] { "39:abc", "0:2" }, false)]
    [InlineData(new[] { "0:1001", "2" }, false)]
    [InlineData(new[] { "0:-5", "0:2" }, false)]
    [InlineData(new[] { "0:1001", "0:2", "0:Maker" }, true)]
    [InlineData(new string[0], false)]
    public void A_trial_link_asks_and_joins_only_with_its_project_and_stage(string[] parameters, bool sends)
    {
        PlayerData.playerVo!.level = 60;
        // The project and stage come from the parameters, not from the link, so "<x>" does no
        // harm. "0:1001" and "0:2" give id 1001 and gateId 2, and a third parameter changes
        // nothing. A missing stage, letters, a negative number or a value without its kind stops
        // the link before the question.
        UIChatLinks.For(Notice(39, 1, parameters))!(null!, "<x>");
        // a link that names no project and stage as kind and digits asks nothing and is only logged
        if (sends) Yes();
        else Assert.Empty(_dialogs.Dialogs);
        var sent = Sent();
        if (sends)
        {
            var frame = Assert.Single(sent);
            Assert.Contains("\"id\":1001", frame, StringComparison.Ordinal);
            Assert.Contains("\"gateId\":2", frame, StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(sent);
        }
    }
}
