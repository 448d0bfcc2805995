/*
 * Runs the guild hub from a server reply to what the player sees and sends. Record and Member
 * write the guild as JSON, Reply posts it through the network reception, and Open waits for the
 * panel and empties the traffic record. Tests then call the buttons' handlers directly and read
 * labels, dialogs and recorded sends. Actions that need consent leave a dialog, which Yes
 * confirms, and the send is checked after that. Server time is fixed, so offline times come out
 * the same on each run.
 */
using System.Globalization;
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The guild hub on its real layouts over a guild record the test writes: the card, the member list and what each
/// rank may do there, the officer's popup, the level-up and the buttons to the other guild screens.
/// </summary>
[Collection("EngineLog")]
public sealed class GuildHubScreenTests : IDisposable
{
    private const long Me = 1001;
    private const long Elder = 1002;
    /// <summary>
    /// A plain member at position 0, despite the name: the title ui_guild_Veteran belongs to
    /// position 1, which Elder holds.
    /// </summary>
    private const long Veteran = 1003;
    private const long Newcomer = 1004;
    private const long Now = 1_800_000_000_000;
    private const long ThreeHours = 3 * 3600 * 1000;

    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly DialogRecorder _dialogs = new();
    private readonly LogCapture _log = new();
    private readonly long _time = TimerManager.serviceTime;

    public GuildHubScreenTests()
    {
        _panels.AddViews("UI_Guild/UI_Guild", "UI_Guild/PART_member");
        _kit = new KitProbe();
        // The member limits and the honour a level costs come from this table, so figures such as
        // 4/35 in the tests depend on its rows.
        _kit.Tables.Reload(GuildLevelCfgHelper.instance.ReloadConfig);
        // Registers the guild's reception for its module, without which the bodies posted by Reply
        // would not reach it.
        UIGuildReception.Init(ENetModule.UNION);
        PlayerData.playerVo!.guid = Me;
        PlayerData.playerVo.name = "Warden";
        TimerManager.serviceTime = Now;
    }

    /// <summary>
    /// The fixtures are released in reverse order of their creation, the panels last because they
    /// were built first.
    /// </summary>
    public void Dispose()
    {
        TimerManager.serviceTime = _time;
        _log.Dispose();
        _dialogs.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// A guild of level 3 listed out of order: a plain member of 22 and one of 35 (both offline three hours), the
    /// player, and an elder whose name carries markup.
    /// </summary>
    private static string Record(GuildPosition me = GuildPosition.PRESIDENT, int level = 3, int honor = 20000, string icon = "公会图标3") =>
        $$"""
        {"result":0,"unionId":7001,"unionLv":{{level}},"honor":{{honor}},"unionName":"Lanterns","Notice":"[ff0000]Welcome[-] all",
         "memenberNum":4,"unionIcon":"{{icon}}","myPosition":{{(int)me}},"myHonor":120,"unionMenList":[
          {{Member(Newcomer, "Lamplighter", 22, false, 0, 15)}},
          {{Member(Me, "Warden", 30, true, (int)me, 900)}},
          {{Member(Elder, "[b]Sentry[/b]", 24, true, me == GuildPosition.PRESIDENT ? 1 : 2, 300)}},
          {{Member(Veteran, "Old Keeper", 35, false, 0, 40)}}]}
        """;

    /// <summary>
    /// Builds one entry of the member list. The name goes in unescaped, so it must not hold quotes
    /// or backslashes. The leave time is written for online members as well, which lets the tests
    /// show that it is ignored for them. The two usual cards share baseId 5, yet count as two.
    /// </summary>
    private static string Member(long id, string name, int level, bool online, int position, int honor) =>
        $$"""{"infoVo":{"playerId":{{id}},"name":"{{name}}","icon":"","level":{{level}},"isOnline":{{(online ? "true" : "false")}},"leaveGameTime":{{Now - ThreeHours}},"oftenCardList":[{"baseId":5,"level":40},{"baseId":5,"level":12}]},"honor":{{honor}},"position":{{position}}}""";

    /// <summary>
    /// Encoded as UTF-8 because the icon names are not ASCII.
    /// </summary>
    private static void Reply(UIGuildCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.UNION, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>
    /// The reply itself opens the hub; the frames give the panel time to load. Taking the record at
    /// the end discards what opening sent, so later checks see just what the test caused.
    /// </summary>
    private UIGuildPanel Open(string record)
    {
        Reply(UIGuildCmd.GET_UNION_INFO, record);
        _panels.Host.Run(3);
        var hub = (UIGuildPanel)_panels.Manager.GetPanel(EPanelID.Guild)!;
        Assert.True(hub.IsShown);
        _kit.Take();
        return hub;
    }

    /// <summary>
    /// The grid can hold inactive cells, so the rows are those whose object is active, in display
    /// order.
    /// </summary>
    private static List<UIGuildMemberItem> Rows(UIGuildPanel hub) =>
        hub.memberView!.memberGrid!.itemList.Where(r => r.gameObject!.activeSelf).ToList();

    /// <summary>
    /// Searches afresh on each call and throws unless exactly one row has the id, so a missing or
    /// doubled member fails here.
    /// </summary>
    private static UIGuildMemberItem Row(UIGuildPanel hub, long id) => Rows(hub).Single(r => r.CurData!.infoVo!.playerId == id);

    /// <summary>
    /// Invokes the handler itself, so a disabled button would still react. Whether a player could
    /// press it is checked apart, by Pressable.
    /// </summary>
    private static void Click(GameObject go) => MyEventListener.Get(go).onClick!(go);

    private static void Click(UIGuildPanel hub, string path) => Click(hub.gameObject.FindCom(path)!);

    private static bool Pressable(GameObject button) => button.GetComponent<UIButton>()!.isEnabled && button.GetComponent<BoxCollider>()!.enabled;

    /// <summary>
    /// Empties the record and keeps the sends; lines for opened screens are lost, so a test that
    /// needs those calls Take itself.
    /// </summary>
    private List<string> Sent() => _kit.Take().Where(l => l.StartsWith("send", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Confirms the newest dialog, so it must be called before another one is raised.
    /// </summary>
    private void Yes() => _dialogs.Dialogs[^1].data.onOKClick!();

    [Fact]
    public void The_card_and_the_notice_show_the_guild_as_written_and_the_members_by_rank_then_level()
    {
        var hub = Open(Record());
        var card = hub.infoView!;
        Assert.Equal("公会图标3", card.GuildIcon!.spriteName);
        Assert.Equal("Lanterns", card.GuildName!.text);
        Assert.Equal("7001", card.GuildID!.text);
        Assert.Equal("4/35", card.GuildNum!.text);
        Assert.Equal(("3", "20000"), (card.GuildLV!.text, card.Guildrongyao!.text));
        Assert.Equal(LabelTextUtil.Escape("[ff0000]Welcome[-] all"), hub.Notice!.text);

        var rows = Rows(hub);
        // The record lists 1004, 1001, 1002, 1003. Rank comes first, then level from high to low,
        // which puts the member of level 35 ahead of the one of 22.
        Assert.Equal([Me, Elder, Veteran, Newcomer], rows.Select(r => r.CurData!.infoVo!.playerId));
        Assert.Equal(LabelTextUtil.Name("[b]Sentry[/b]"), rows[1].memberName!.text);
        // The opening bracket is itself escaped, so the label shows the markup as text instead of
        // applying it.
        Assert.StartsWith("[[]b]", rows[1].memberName!.text, StringComparison.Ordinal);
        Assert.Equal(
            [Language.text("ui_guild_Master"), Language.text("ui_guild_Veteran"), Language.text("ui_guild_Member"), Language.text("ui_guild_Member")],
            rows.Select(r => r.memberzhiwu!.text));
        Assert.Equal(["30", "24", "35", "22"], rows.Select(r => r.memberLevel!.text));
        Assert.Equal(["900", "300", "40", "15"], rows.Select(r => r.memberGongxian!.text));
        // only the offline ones say since when, three hours on the server's clock
        Assert.Equal([false, false, true, true], rows.Select(r => r.FriendOfflineTime!.gameObject.activeSelf));
        Assert.Equal(UIFriendUtil.GetOutLineString(Now - ThreeHours), rows[2].FriendOfflineTime!.text);
        // Guards the line above, which compares against the same helper: the text must really
        // mention the three hours.
        Assert.Contains("3", rows[2].FriendOfflineTime!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_icon_that_is_none_of_the_guild_icons_shows_the_first_and_says_so()
    {
        var hub = Open(Record(icon: "../../secret"));
        Assert.Equal(UIGuildUtil.AllIcons[0], hub.infoView!.GuildIcon!.spriteName);
        Assert.Contains("none of the guild icons", _log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_without_members_draws_the_card_and_an_empty_list()
    {
        // The body has no unionMenList, so the member list is missing rather than empty. The card
        // still counts from memenberNum, 0, against the 25 of level 1.
        var hub = Open("""{"result":0,"unionId":7001,"unionLv":1,"honor":0,"unionName":"Alone","memenberNum":0,"unionIcon":"公会图标1","myPosition":2}""");
        Assert.Equal("0/25", hub.infoView!.GuildNum!.text);
        Assert.Empty(Rows(hub));
        Assert.Contains("lists no members", _log.AllText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// When the player is not the president, Record raises 1002 to position 2, so the guild still
    /// has one. That is why an elder may manage 1003 and 1004 but not 1002, and a plain member
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(GuildPosition.PRESIDENT, true, new[] { Elder, Veteran, Newcomer })]
    [InlineData(GuildPosition.ELDERS, true, new[] { Veteran, Newcomer })]
    [InlineData(GuildPosition.MEMENBER, false, new long[0])]
    public void Each_rank_sees_the_officer_buttons_and_the_management_of_the_members_it_may_manage(GuildPosition me, bool officer, long[] managed)
    {
        var hub = Open(Record(me));
        var card = hub.infoView!;
        Assert.Equal(officer, card.ShenqingBtn!.activeSelf);
        Assert.Equal(officer, card.SettingBtn!.activeSelf);
        Assert.Equal(officer, card.UplvBtn!.activeSelf);
        Assert.Equal(officer, hub.changegongaoBtn!.activeSelf);
        Assert.True(card.mBtn_quit_guild!.activeSelf);
        Assert.Equal(managed, Rows(hub).Where(r => r.Btn_Management!.activeSelf).Select(r => r.CurData!.infoVo!.playerId));
    }

    [Fact]
    public void The_add_friend_button_is_hidden_on_the_own_row_and_on_friends_and_a_tap_asks_the_player()
    {
        // Set before the hub opens, because the rows decide on their buttons when they are drawn.
        UIFriendDataMgr.instance.friendAllList = [new FriendInfo { playerInfoVo = new OtherPlayerRecord { playerId = Elder } }];
        var hub = Open(Record());
        Assert.Equal([false, false, true, true], Rows(hub).Select(r => r.Btn_AddFriend!.activeSelf));

        Click(Row(hub, Veteran).Btn_AddFriend!);
        Assert.Equal(["send 10/1 {\"playerId\":1003}"], _kit.Take());

        // a friend made since the list was drawn is not asked again
        UIFriendDataMgr.instance.friendAllList.Add(new FriendInfo { playerInfoVo = new OtherPlayerRecord { playerId = Newcomer } });
        Click(Row(hub, Newcomer).Btn_AddFriend!);
        Assert.Empty(_kit.Take());
    }

    /// <summary>
    /// An elder cannot rise further and a plain member cannot sink further, so for the president
    /// one of the two is grey. Promoting, demoting and transferring are the president's, which
    /// leaves an elder with the kick.
    /// </summary>
    [Theory]
    [InlineData(GuildPosition.PRESIDENT, Elder, false, true, true)]
    [InlineData(GuildPosition.PRESIDENT, Veteran, true, false, true)]
    [InlineData(GuildPosition.ELDERS, Veteran, false, false, false)]
    public void The_popup_greys_what_the_rank_may_not_do_and_kick_always_works(GuildPosition me, long member, bool up, bool down, bool transfer)
    {
        var hub = Open(Record(me));
        var view = hub.memberView!;
        Click(Row(hub, member).Btn_Management!);
        Assert.True(view.Management!.activeSelf);
        // The popup remembers the row it was opened from, and the actions apply to that member;
        // closing must clear it.
        Assert.Same(Row(hub, member), view.OnManagementMember);
        Assert.Equal((up, down, transfer, true), (Pressable(view.Btn_PositionUp!), Pressable(view.Btn_PositionDown!), Pressable(view.Btn_Transfer!), Pressable(view.Btn_Kick!)));

        // the background closes it
        Click(hub, "Management/Bg");
        Assert.False(view.Management.activeSelf);
        Assert.Null(view.OnManagementMember);
    }

    [Theory]
    [InlineData(GuildPosition.PRESIDENT, Veteran, "Btn_PositionUp", "ui_guild_SetVeteran", "send 18/14 {\"playerId\":1003,\"position\":1}")]
    [InlineData(GuildPosition.PRESIDENT, Elder, "Btn_PositionDown", "ui_guild_SetDownVeteran", "send 18/14 {\"playerId\":1002,\"position\":0}")]
    [InlineData(GuildPosition.PRESIDENT, Elder, "Btn_Transfer", "ui_guild_TransferMaster", "send 18/15 {\"playerId\":1002}")]
    [InlineData(GuildPosition.PRESIDENT, Elder, "Btn_Kick", "ui_guild_KickMember", "send 18/13 {\"playerId\":1002}")]
    [InlineData(GuildPosition.ELDERS, Newcomer, "Btn_Kick", "ui_guild_KickMember", "send 18/13 {\"playerId\":1004}")]
    public void A_popup_action_asks_with_the_members_name_sends_on_yes_and_closes(GuildPosition me, long member, string button, string key, string sent)
    {
        var hub = Open(Record(me));
        var view = hub.memberView!;
        // Read before the action, while the row is certainly there, for the text expected in the
        // question.
        var name = Row(hub, member).CurData!.infoVo!.name;
        Click(Row(hub, member).Btn_Management!);
        Click(hub, "Management/" + button);
        Assert.Equal(Language.textFilled(key, LabelTextUtil.Name(name)), _dialogs.Dialogs[^1].data.Text);
        // Until the answer, nothing has been sent and the popup stays open behind the question.
        Assert.Empty(_kit.Frames());
        Assert.True(view.Management!.activeSelf);

        Yes();
        Assert.Equal([sent], Sent());
        Assert.False(view.Management.activeSelf);
    }

    /// <summary>
    /// Two conditions must hold: the player is an elder or the president, and the member's rank is
    /// strictly lower. Elder on elder fails on the second, member on member on both.
    /// </summary>
    [Theory]
    [InlineData(GuildPosition.PRESIDENT, GuildPosition.PRESIDENT, false)]
    [InlineData(GuildPosition.PRESIDENT, GuildPosition.ELDERS, true)]
    [InlineData(GuildPosition.ELDERS, GuildPosition.ELDERS, false)]
    [InlineData(GuildPosition.ELDERS, GuildPosition.PRESIDENT, false)]
    [InlineData(GuildPosition.ELDERS, GuildPosition.MEMENBER, true)]
    [InlineData(GuildPosition.MEMENBER, GuildPosition.MEMENBER, false)]
    public void A_kick_is_for_an_officer_on_a_lower_rank(GuildPosition me, GuildPosition member, bool allowed) =>
        Assert.Equal(allowed, UIGuildMemberView.Allowed(UIGuildMemberView.MemberAction.Kick, me, member));

    [Fact]
    public void A_greyed_action_sends_nothing_even_when_reached()
    {
        var hub = Open(Record(GuildPosition.ELDERS));
        Click(Row(hub, Veteran).Btn_Management!);
        // Calls the action without its button, to prove that the rank is checked there too and not
        // just by greying: no question appears and nothing is sent.
        hub.memberView!.Take(UIGuildMemberView.MemberAction.Promote);
        hub.memberView.Take(UIGuildMemberView.MemberAction.Transfer);
        Assert.Empty(_dialogs.Dialogs);
        Assert.Empty(_kit.Take());
    }

    /// <summary>
    /// From level 3 the next level costs 16000, so 20000 is enough and 15999 is one short. Level 5
    /// offers no next level and hides the button. The last column holds the end of the text key and
    /// the honour named in it, parted by a space.
    /// </summary>
    [Theory]
    [InlineData(3, 20000, true, false, "upLevelTips 16000")]
    [InlineData(3, 15999, true, true, "cantUpLv 16000")]
    [InlineData(5, 999999, false, false, null)]
    [InlineData(9, 0, true, true, "cantUpLv 25000")]
    public void The_level_up_button_follows_the_next_levels_honour(int level, int honor, bool shown, bool grey, string? says)
    {
        var hub = Open(Record(level: level, honor: honor));
        var button = hub.infoView!.UplvBtn!;
        Assert.Equal(shown, button.activeSelf);
        if (!shown)
        {
            // Without a button to tap, the level-up is called directly and must not even raise a
            // question.
            UIGuildLogic.LevelUp();
            Assert.Empty(_dialogs.Dialogs);
            return;
        }
        // Grey is a matter of colour here, because the tap must still get through to explain what
        // is missing.
        Assert.Equal(grey, button.GetComponentInChildren<UISprite>()!.color == ColorUtil.GetGrey);
        // greyed or not, the button still takes the tap
        Assert.True(button.GetComponent<BoxCollider>()!.enabled && button.GetComponent<UIButton>()!.isEnabled);
        Click(button);
        var parts = says!.Split(' ');
        Assert.Equal(Language.text("ui_guild_" + parts[0], parts[1]), _dialogs.Dialogs[^1].data.Text);
        Assert.Empty(_kit.Frames());
    }

    [Fact]
    public void A_level_up_on_yes_sends_and_its_reply_redraws_the_card()
    {
        var hub = Open(Record(level: 3, honor: 20000));
        Click(hub.infoView!.UplvBtn!);
        Yes();
        Assert.Equal(["send 18/23"], Sent());

        // The honour left, 4000, is the 20000 less the 16000 spent. The button stays visible,
        // since level 4 still has a next one.
        Reply(UIGuildCmd.ADD_UNION_LEVEL, """{"result":0,"unionLevel":4,"honor":4000}""");
        Assert.Equal(("4", "4000", "4/40"), (hub.infoView.GuildLV!.text, hub.infoView.Guildrongyao!.text, hub.infoView.GuildNum!.text));
        Assert.True(hub.infoView.UplvBtn!.activeSelf);
    }

    [Fact]
    public void Holding_a_head_shows_the_members_usual_cards_beside_the_row_and_letting_go_hides_them()
    {
        var hub = Open(Record());
        var row = Row(hub, Veteran);
        // The press handler takes true for holding and false for letting go; the test plays both.
        var press = MyEventListener.Get(row.HeadIcon!.gameObject).onPress!;
        press(row.HeadIcon.gameObject, true);
        var tips = hub.tipHeroView!;
        Assert.True(tips.go.activeSelf);
        Assert.Equal(2, tips.CardList.Count(c => c.gameObject!.activeSelf));
        press(row.HeadIcon.gameObject, false);
        Assert.False(tips.go.activeSelf);
    }

    /// <summary>
    /// Three of the buttons ask the server first and are recorded as a send; the others open their
    /// screen at once. Contains allows for further lines in the record.
    /// </summary>
    [Theory]
    [InlineData("TabBar/Btn0", "send 18/18")]
    [InlineData("TabBar/Btn1", "open Shop Guild")]
    [InlineData("TabBar/Btn2", "send 18/22")]
    [InlineData("TabBar/Btn3", "open GuildBuild")]
    [InlineData("TabBar/Btn4", "open GuildActivity")]
    [InlineData("TabBar/RuleBtn", "open WorkShop_Rule ui_guild_ruleTitle|ui_guild_rule")]
    [InlineData("Info/ShenqingBtn", "send 18/5")]
    [InlineData("Info/SettingBtn", "open GuildCreate Zomu.Client.Guild.UIGuildRecords+GetGuildInfoReply")]
    [InlineData("NoticeBox/changegongaoBtn", "open GuildNotice")]
    public void Each_button_of_the_hub_asks_for_or_opens_its_screen(string path, string effect)
    {
        var hub = Open(Record());
        Click(hub, path);
        Assert.Contains(effect, _kit.Take());
    }

    [Fact]
    public void The_badges_follow_their_events_while_shown()
    {
        var hub = Open(Record());
        // The flag sent with the event switches the badge on or off: the apply mark sits on the
        // guild card, the event mark on the hub itself.
        MessageCenter.PostMessage(EMessage.RedPoint_GuildApply, true);
        MessageCenter.PostMessage(EMessage.RedPoint_GuildEvent, true);
        Assert.True(hub.infoView!.ApplyMark!.activeSelf && hub.EventMark!.activeSelf);
        MessageCenter.PostMessage(EMessage.RedPoint_GuildEvent, false);
        Assert.False(hub.EventMark.activeSelf);
    }

    [Fact]
    public void Leaving_asks_first_and_its_reply_hides_the_hub()
    {
        var hub = Open(Record(GuildPosition.MEMENBER));
        Click(hub.infoView!.mBtn_quit_guild!);
        Assert.Equal(Language.text("ui_guild_QuitTips"), _dialogs.Dialogs[^1].data.Text);
        Assert.Empty(_kit.Frames());
        Yes();
        Assert.Equal(["send 18/9"], Sent());

        // The hub hides on the server's reply, not on the answer to the question, and needs some
        // frames to do so.
        Reply(UIGuildCmd.EXIT_UNION, """{"result":0}""");
        _panels.Host.Run(3);
        Assert.False(hub.IsShown);
    }

    [Fact]
    public void A_redraw_closes_an_open_popup_and_hiding_lets_go_of_the_heads()
    {
        var hub = Open(Record());
        Click(Row(hub, Veteran).Btn_Management!);
        // A redraw may hand the rows to other members, so a popup left open could act on the wrong
        // one.
        MessageCenter.PostMessage(EMessage.Guild_Member_Refresh);
        Assert.False(hub.memberView!.Management!.activeSelf);

        // Copied before hiding, so the cells can still be examined whatever the grid does with its
        // own list.
        var cells = hub.memberView.memberGrid!.itemList.ToList();
        PanelFixture.HideView(EPanelID.Guild);
        _panels.Host.Run(3);
        Assert.All(cells, c => Assert.Null(c.CurData));
        // hidden, it no longer follows the guild's events
        MessageCenter.PostMessage(EMessage.RedPoint_GuildEvent, true);
        Assert.False(hub.EventMark!.activeSelf);
    }
}
