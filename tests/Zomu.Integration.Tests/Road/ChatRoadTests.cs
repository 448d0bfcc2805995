/*
 * Runs the chat screen end to end: a real client signs in through the road harness, and a second
 * raw connection speaks for another player, so a line can be checked at both ends. The constructor
 * builds both sides for each test, which then opens the panel, acts through clicks or wire frames
 * and ticks the client until the result shows. Message 3/1 carries chat lines in both directions,
 * and the tests compare three views of it: the frames the client sent, what reached the other wire
 * and the cells on screen. The static send times in UIChatUtil outlive a test, so they are cleared
 * on both ends of it.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Core.Events;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Screens;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The client signed in as Chatterbox (social@zomu.test, a member of "Lanterns") against the stand-in while Warden
/// (guild@zomu.test, its president) talks on a wire of his own: the chat screen over the history, lines of each
/// channel both ways, the partners, the refusals of a send, an expression and a replay link.
/// </summary>
[Collection("GameSocket")]
public sealed class ChatRoadTests : IDisposable
{
    private const string Me = "Chatterbox";

    /// <summary>
    /// Initialised before the constructor body runs, so the game server's port is known by the time
    /// Warden's wire connects to it.
    /// </summary>
    private readonly RoadHarness _h = RoadHarness.InSeededCity("social@zomu.test", "zomu_social");
    private readonly StandInWire _warden;

    public ChatRoadTests()
    {
        // The quick-send limit reads static state; times left by an earlier test would make a send
        // here count as too often.
        UIChatUtil.sendTime.Clear();
        _warden = new StandInWire(_h.Servers.Game.Port);
        Assert.Equal(0, (int)_warden.Ask(1, 1, "{\"user\":\"guild@zomu.test\",\"password\":\"zomu_guild\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        // The wire is closed before the harness, since the harness holds the server that the wire
        // is connected to.
        UIChatUtil.sendTime.Clear();
        _warden.Dispose();
        _h.Dispose();
    }

    /// <summary>
    /// Posts the open message and ticks the client until the panel is shown; a partner name travels
    /// as panel data and makes the screen open on that conversation.
    /// </summary>
    private UIChatPanel Open(string? partner = null)
    {
        if (partner == null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Chat);
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Chat, new PanelData(partner));
        _h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.Chat) is UIChatPanel { IsShown: true }, "the chat screen");
        _h.Client.RunFrames(3);
        return ScreenTouch.Panel<UIChatPanel>(EPanelID.Chat);
    }

    /// <summary>
    /// Reads only active cells, in the order of the list, so the last entry is the bottom line. The
    /// result can be empty, where indexing from the end throws but LastOrDefault gives null.
    /// </summary>
    private static List<string> Shown(UIChatPanel chat) =>
        chat.chatListView!.ChatList.Where(c => c.go.activeSelf).Select(c => c.vo!.LanguageContent).ToList();

    private void Click(UIChatPanel chat, string path) => ScreenTouch.Click(_h.Client, ScreenTouch.Child(chat, path));

    /// <summary>
    /// Sends through the button, so it works only while no dialog covers the screen; the refusal
    /// test calls SendText directly for that reason.
    /// </summary>
    private void Say(UIChatPanel chat, string text)
    {
        chat.Input!.SetValue(text, false);
        Click(chat, "SendBtn");
    }

    /// <summary>Warden sends a line; the next line pushed to his wire is the one the server delivered.</summary>
    private JsonObject WardenSays(int channel, string content, string target = "")
    {
        // The text goes into the JSON unescaped, so content and target must hold no quotes or
        // backslashes.
        _warden.Send(3, 1, $"{{\"channel\":{channel},\"content\":\"{content}\",\"targetPlayerName\":\"{target}\",\"expressionId\":0}}");
        // Waiting here means the server has handled the line before the test goes on. Lines of
        // Chatterbox that also reach Warden must be read first, or this returns one of those
        // instead.
        return _warden.Until(3, 1);
    }

    /// <summary>
    /// Bodies of the chat lines the client itself sent, the latest at the end; tests compare the
    /// count before and after to prove that nothing went out.
    /// </summary>
    private List<string> SentBodies() => _h.FramesOf(3, 1).Select(f => f.body).ToList();

    [Fact]
    public void The_chat_opens_on_everything_with_the_history_and_the_last_system_line_and_clears_the_guild_flag()
    {
        WardenSays(1, "Boss at eight, everyone.");
        // The flag must be seen set before the screen opens, otherwise finding it cleared
        // afterwards would prove nothing.
        _h.RunUntil(() => UIChatDataMgr.instance.guildNewMessage, "the guild line");
        Assert.True(UIChatDataMgr.instance.GetRedPoint());

        var chat = Open();
        Assert.Equal(0, chat.OpenTabIndex);
        var shown = Shown(chat);
        Assert.Contains("Yes, join us at eight. Bring your best healer.", shown);
        Assert.Contains("Boss at eight, everyone.", shown);
        Assert.Contains("Lamplighter won ten arena fights in a row!", shown);
        var system = UIChatDataMgr.instance.GetSystemChat();
        Assert.Equal(UIChatItem.Text(system[^1]), chat.SystemChat!.text);
        Assert.False(UIChatDataMgr.instance.guildNewMessage);
        // Warden's line since the last visit is unread, the one before it read
        var warden = UIChatDataMgr.instance.AllChatData!.Where(m => m.channel == (int)ChannelType.Private).ToList();
        // The list runs from older to newer, so the read line comes first and the unread one
        // second.
        Assert.Equal([true, false], warden.Select(m => m.isRead));
        Assert.True(chat.friendListView!.ChatFriendList[0].mark!.activeSelf);
    }

    [Fact]
    public void A_world_line_reaches_both_at_the_bottom_and_a_guild_line_the_guild_tab()
    {
        var chat = Open();
        Say(chat, "Hello, city!");
        var delivered = _warden.Until(3, 1);
        Assert.Equal(("Hello, city!", Me, 0), ((string)delivered["content"]!, (string)delivered["name"]!, (int)delivered["channel"]!));
        _h.RunUntil(() => Shown(chat)[^1] == "Hello, city!", "my world line at the bottom");

        WardenSays(0, "Hello back!");
        _h.RunUntil(() => Shown(chat)[^1] == "Hello back!", "Warden's world line at the bottom");

        // Tab numbers are not wire channels: the tab Chat_3 sends channel 1, while the private tab
        // Chat_2 sends channel 3.
        ScreenTouch.Click(_h.Client, ScreenTouch.Child(chat, "Tabs/Chat_3"));
        Assert.Equal(ChannelType.Union, chat.nowChannel);
        Say(chat, "Count me in.");
        Assert.Equal("Count me in.", (string)_warden.Until(3, 1)["content"]!);
        // The wait can start while the tab shows no line, hence LastOrDefault.
        _h.RunUntil(() => Shown(chat).LastOrDefault() == "Count me in.", "my guild line on the guild tab");
        Assert.Contains("\"channel\":1", SentBodies()[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_private_line_shows_in_the_partners_conversation_and_as_a_dot_elsewhere()
    {
        var chat = Open();
        // Tapping the tab selects a partner by itself, unlike OpenTab called from code, which
        // leaves none selected.
        ScreenTouch.Click(_h.Client, ScreenTouch.Child(chat, "Tabs/Chat_2"));
        Assert.Equal("Warden", chat.OnSelectItem!.FriendName);
        Say(chat, "On my way.");
        var mine = _warden.Until(3, 1);
        Assert.Equal(("On my way.", "Warden", 3), ((string)mine["content"]!, (string)mine["targetPlayerName"]!, (int)mine["channel"]!));
        Assert.NotEqual(0L, (long)mine["targetPlayerId"]!);
        _h.RunUntil(() => Shown(chat).LastOrDefault() == "On my way.", "my line in the conversation");

        WardenSays(3, "Great.", Me);
        _h.RunUntil(() => Shown(chat).LastOrDefault() == "Great.", "Warden's line in the conversation");

        ScreenTouch.Click(_h.Client, ScreenTouch.Child(chat, "Tabs/Chat_1"));
        WardenSays(3, "Bring potions too.", Me);
        // Waits until the line is in the data, because its absence from the screen would also hold
        // before it arrived.
        _h.RunUntil(() => UIChatDataMgr.instance.AllChatData!.Exists(m => m.content == "Bring potions too."), "the second line");
        Assert.DoesNotContain("Bring potions too.", Shown(chat));
        Assert.True(chat.friendListView!.ChatFriendList[0].mark!.activeSelf);
    }

    [Fact]
    public void Opening_with_a_name_selects_that_partner_and_a_second_tap_offers_the_delete()
    {
        var chat = Open("Sentry");
        Assert.Equal(2, chat.OpenTabIndex);
        Assert.Equal("Sentry", chat.OnSelectItem!.FriendName);
        Assert.Equal(["Warden", "Sentry"], chat.friendListView!.shownList);

        var warden = chat.friendListView.ChatFriendList[0];
        // The first tap only moves the selection from Sentry to Warden; the delete button appears
        // on a tap of the partner already selected.
        ScreenTouch.Click(_h.Client, warden.go);
        Assert.Equal("Warden", chat.OnSelectItem!.FriendName);
        Assert.False(chat.DestroyFriendItem!.activeSelf);
        ScreenTouch.Click(_h.Client, warden.go);
        Assert.True(chat.DestroyFriendItem.activeSelf);
        ScreenTouch.Click(_h.Client, chat.Btn_Delete!);
        Assert.Equal(["Sentry"], chat.friendListView.shownList);
        Assert.False(chat.DestroyFriendItem.activeSelf);
        // Deleting takes the partner out of the list but leaves the two private lines in the
        // stored data.
        Assert.Equal(2, UIChatDataMgr.instance.AllChatData!.Count(m => m.channel == (int)ChannelType.Private));
    }

    [Fact]
    public void Sends_the_channel_cannot_take_and_a_sixth_quick_send_are_refused_and_nothing_goes_out()
    {
        var chat = Open();
        var before = SentBodies().Count;

        // the private tab opened by the code selects no partner; each refusal's dialog stays up, so the later sends
        // go from the screen's send itself
        chat.OpenTab(UIChannelType.Private);
        Say(chat, "to nobody");
        Assert.Single(_h.DialogsSaying("ui_chat_NotSelectFriend"));

        // Clears the guild in the client's data only, so the refusal seen next is the client's
        // own.
        PlayerData.playerVo!.guildId = 0;
        chat.OpenTab(UIChannelType.Union);
        chat.Input!.SetValue("to no guild", false);
        chat.SendText();
        Assert.Single(_h.DialogsSaying("ui_chat_UnhaveGuild"));
        // Gives a wrongly sent frame ten ticks to go out before the count is compared.
        _h.Client.RunFrames(10);
        Assert.Equal(before, SentBodies().Count);

        chat.OpenTab(UIChannelType.World);
        // Sends "quick 0" to "quick 5": the first five go out, giving before + 5, and the sixth
        // raises the dialog. The two refused sends above do not use up the allowance.
        for (var i = 0; i < 6; i++)
        {
            chat.Input.SetValue("quick " + i, false);
            chat.SendText();
            _h.Client.RunFrames(10);
        }
        Assert.Single(_h.DialogsSaying("ui_chat_TooOften"));
        Assert.Equal(before + 5, SentBodies().Count);
        Assert.DoesNotContain(SentBodies(), b => b.Contains("quick 5", StringComparison.Ordinal));
    }

    [Fact]
    public void An_expression_goes_out_with_its_id_and_reaches_the_other_side()
    {
        var chat = Open();
        Click(chat, "ExpressionBtn");
        var cell = chat.ExpressionView!.AllItem[1];
        ScreenTouch.Click(_h.Client, cell.go);
        var delivered = _warden.Until(3, 1);
        // An expression travels as its id with empty content, so the id alone tells the receiver
        // what to show.
        Assert.Equal((cell.expressionCfg!.id, string.Empty), ((int)delivered["expressionId"]!, (string)delivered["content"]!));
        Assert.Contains($"\"expressionId\":{cell.expressionCfg.id}", SentBodies()[^1], StringComparison.Ordinal);
        Assert.False(chat.ExpressionView.go!.activeSelf);
        _h.RunUntil(() => chat.chatListView!.ChatList.Last(c => c.go.activeSelf).ChatIconGO!.activeSelf, "the expression line");
    }

    [Fact]
    public void A_replay_link_asks_and_then_asks_the_server_for_the_replay()
    {
        var chat = Open();
        // Scrolls the list to its start before the replay line is looked up, since the tap below
        // goes to a screen position and not to an object.
        chat.chatListView!.view!.SetDragAmount(0, 0, false);
        _h.Client.RunFrames(3);
        var line = chat.chatListView.ChatList.First(c => c.go.activeSelf && c.vo!.noticeId == UIChatLinks.ReplayNotice);
        var label = line.PlayChat!;
        var link = label.links.Single();
        // a tap on the link's first letter, as a player would
        _h.Client.Host.Input.Click(Vector(label, link.start));
        _h.Client.RunFrames(3);
        var ask = Assert.Single(_h.DialogsSaying("ui_chat_ReplayBattle"));
        // The tap alone must send nothing; the request goes out only once the dialog is confirmed.
        Assert.Empty(_h.FramesOf(6, 8));
        ask.onOKClick!();
        _h.RunUntil(() => _h.FramesOf(6, 8).Length == 1, "the replay request");
        Assert.Contains(Zomu.LocalServers.Game.ChatModule.SampleReplay, _h.FramesOf(6, 8)[0].body, StringComparison.Ordinal);
    }

    /// <summary>The screen point over a character of a label, found by walking its first line.</summary>
    internal static System.Numerics.Vector2 Vector(Zomu.Platform.UI.UILabel label, int index)
    {
        var root = label.GetComponentInParent<Zomu.Platform.UI.UIRoot>()!;
        var corners = label.worldCorners;
        var top = corners[1];
        // Tries one unit at a time along a row 10 below the top left corner, so a label 200 wide
        // is probed at offsets 0 to 199. A character that falls on a later line is not found and
        // ends in the exception.
        for (var x = 0; x < label.width; x++)
        {
            var p = root.WorldToScreen(new System.Numerics.Vector3(top.X + x, top.Y - 10, 0));
            if (label.GetCharacterIndexAtPosition(p) == index) return p;
        }
        throw new InvalidOperationException("no point over character " + index);
    }

    [Fact]
    public void The_stand_in_delivers_no_guild_line_of_a_role_without_a_guild_and_no_private_line_to_an_unknown_name()
    {
        using var loner = new StandInWire(_h.Servers.Game.Port);
        Assert.Equal(0, (int)loner.Ask(1, 1, "{\"user\":\"loner@zomu.test\",\"password\":\"zomu_loner\",\"serverId\":1}")["result"]!);
        loner.Send(3, 1, "{\"channel\":1,\"content\":\"anyone?\",\"targetPlayerName\":\"\",\"expressionId\":0}");
        loner.Send(3, 1, "{\"channel\":3,\"content\":\"hello?\",\"targetPlayerName\":\"Nobody\",\"expressionId\":0}");
        // The sender's own wire is checked too, because a delivered line would come back to it as
        // well as reach the others.
        loner.AssertNothingPushed();
        Assert.True(_warden.Quiet());
        var history = loner.Ask(3, 2, string.Empty)["chatList"]!.AsArray();
        Assert.DoesNotContain(history, l => (int)l!["channel"]! is 1 or 3);
        // Shows that the history is not empty, without which the check above would pass on no
        // lines at all.
        Assert.Contains(history, l => (int)l!["channel"]! == 2);
    }
}
