/*
 * Checks the guild hub as president, elder and plain member see it, and how it follows changes
 * made by others. The client opens the hub through OpenHub, and Rows, Row and Ids read the member
 * list as drawn, while members on the wire send requests or wait for pushes. Most changes are
 * proved twice, by the request sent and by the redrawn list or label. Waits come before the checks
 * because the list changes only when the server's push or reply has been handled.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.GuildScreens;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The guild hub against the local servers, the client signed in as one of the seeded members of Lanterns and the
/// others on the wire beside it: the card and the member list as each rank sees them, the officer's popup, the
/// level-up, an application admitted, promotion, kicking and leaving reaching every open hub, the add-friend button,
/// the held head and the rule page.
/// </summary>
[Collection("GameSocket")]
public sealed class GuildHubScreensTests
{
    private const int Union = 18;
    /// <summary>
    /// The module number of friend frames, next to 18 for the guild; the two number their commands
    /// separately.
    /// </summary>
    private const int Friend = 10;

    /// <summary>
    /// Reads the player's id from the server's store by account name, so it also works for someone
    /// outside the guild. Single throws if the account has no player or several.
    /// </summary>
    private static long Guid(BattleRoad b, string user) => b.Road.World.Store.Find(user)!.players.Values.Single().guid;

    /// <summary>
    /// Starts from the main city. Opening the hub must ask for the guild exactly once, which is
    /// measured against the count before the tap.
    /// </summary>
    private static UIGuildPanel OpenHub(BattleRoad b)
    {
        var asked = b.Road.FramesOf(Union, 2).Length;
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/MenuCenter/Grid/Guide_Main_Guild"));
        b.RunUntil(() => Shown(EPanelID.Guild), "the guild hub");
        b.Road.Client.RunFrames(5);
        Assert.Equal(asked + 1, b.Road.FramesOf(Union, 2).Length);
        return Panel<UIGuildPanel>(EPanelID.Guild);
    }

    /// <summary>
    /// Rows kept in the grid but switched off are left out, otherwise a removed member could still
    /// be counted.
    /// </summary>
    private static List<UIGuildMemberItem> Rows(UIGuildPanel hub) =>
        hub.memberView!.memberGrid!.itemList.FindAll(r => r.gameObject!.activeSelf);

    /// <summary>
    /// Finds the row again on each call instead of keeping it, since a promotion or a kick can move
    /// or refill rows.
    /// </summary>
    private static UIGuildMemberItem Row(UIGuildPanel hub, long id) => Rows(hub).Single(r => r.CurData!.infoVo!.playerId == id);

    /// <summary>
    /// Keeps the order on the screen, so tests can check a member's place as well as his presence.
    /// </summary>
    private static List<long> Ids(UIGuildPanel hub) => Rows(hub).ConvertAll(r => r.CurData!.infoVo!.playerId);

    [Fact]
    public void Wardens_hub_shows_the_card_and_the_members_by_rank_then_level_with_offline_times()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        var hub = OpenHub(b);
        var guild = UIGuildDataMgr.instance.guildData!;
        var card = hub.infoView!;
        Assert.Equal(guild.guildIcon, card.GuildIcon!.spriteName);
        Assert.Contains(card.GuildIcon.spriteName, UIGuildUtil.AllIcons);
        Assert.Equal("Lanterns", card.GuildName!.text);
        Assert.Equal(guild.guildId.ToString(System.Globalization.CultureInfo.InvariantCulture), card.GuildID!.text);
        Assert.Equal(UIGuildUtil.GetPeopleNum(guild.memenberNum, 3), card.GuildNum!.text);
        // The guild is at level 3, so the limit after the slash comes from that level's row.
        Assert.EndsWith("/" + GuildLevelCfgHelper.instance.GetCfg(3)!.maxMeneber, card.GuildNum.text, StringComparison.Ordinal);
        Assert.Equal("3", card.GuildLV!.text);
        Assert.Equal(guild.honor.ToString(System.Globalization.CultureInfo.InvariantCulture), card.Guildrongyao!.text);
        // The label holds the escaped notice, so comparing it with the raw text would fail as soon
        // as the notice contained something to escape.
        Assert.Equal(LabelTextUtil.Escape(guild.Notice), hub.Notice!.text);
        Assert.False(string.IsNullOrEmpty(hub.Notice.text));

        var rows = Rows(hub);
        Assert.Equal(5, rows.Count);
        // Rank decides first: president, then elder. Only the three plain members after them are
        // ordered by level, 35, 22 and 12.
        Assert.Equal(["Warden", "Sentry"], rows.Take(2).Select(r => r.memberName!.text));
        Assert.Equal([35, 22, 12], rows.Skip(2).Select(r => r.CurData!.infoVo!.level));
        // Lamplighter is the member of level 22, so he stands at index 3, between the other two.
        Assert.Equal(Guid(b, "member@zomu.test"), rows[3].CurData!.infoVo!.playerId);
        Assert.Equal(
            [Language.text("ui_guild_Master"), Language.text("ui_guild_Veteran"), Language.text("ui_guild_Member"), Language.text("ui_guild_Member"), Language.text("ui_guild_Member")],
            rows.Select(r => r.memberzhiwu!.text));
        // only Warden is online; the sample member left about three hours ago on the servers' clock
        Assert.Equal([false, true, true, true, true], rows.Select(r => r.FriendOfflineTime!.gameObject.activeSelf));
        Assert.Contains(Language.text("ui_friend_outLineTime_Hours"), rows[2].FriendOfflineTime!.text, StringComparison.Ordinal);
        // the president manages every other member and sees his officer buttons
        Assert.Equal([false, true, true, true, true], rows.Select(r => r.Btn_Management!.activeSelf));
        // The president gets the applications, settings, level-up and notice buttons together; a
        // plain member sees none of these four.
        Assert.True(card.ShenqingBtn!.activeSelf && card.SettingBtn!.activeSelf && card.UplvBtn!.activeSelf && hub.changegongaoBtn!.activeSelf);
    }

    [Fact]
    public void An_elders_popup_greys_promote_demote_and_transfer_and_its_kick_removes_a_member_from_the_list()
    {
        using var b = SignedIn("elder@zomu.test", "zomu_elder");
        var hub = OpenHub(b);
        var member = Guid(b, "member@zomu.test");
        var rows = Rows(hub);
        // an elder manages the plain members only
        Assert.Equal([false, false, true, true, true], rows.Select(r => r.Btn_Management!.activeSelf));

        // Opens the popup from Lamplighter's row, and the buttons tapped in it act on that member.
        Click(b.Road.Client, Row(hub, member).Btn_Management!);
        b.Road.Client.RunFrames(2);
        var view = hub.memberView!;
        Assert.True(view.Management!.activeSelf);
        // In order: promote, demote, transfer, kick. An elder may only kick, and the other three
        // stay visible but greyed.
        Assert.Equal((false, false, false, true), (Pressable(view.Btn_PositionUp!), Pressable(view.Btn_PositionDown!), Pressable(view.Btn_Transfer!), Pressable(view.Btn_Kick!)));

        Click(b.Road.Client, view.Btn_Kick!);
        b.Road.Client.RunFrames(2);
        Assert.Equal(Language.textFilled("ui_guild_KickMember", "Lamplighter"), b.Road.Client.Dialogs[^1].data.Text);
        Yes(b);
        // The row goes only after the server's push, so the list is waited for before the frame
        // and the count are checked.
        b.RunUntil(() => !Ids(hub).Contains(member), "the kicked member out of the list (10008)");
        Assert.Contains(b.Road.FramesOf(Union, 13), f => f.body.Contains(member.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.False(view.Management.activeSelf);
        // Five members less the kicked one.
        Assert.Equal(4, Rows(hub).Count);
    }

    [Fact]
    public void A_plain_member_sees_no_officer_buttons_and_leaving_hides_the_hub_and_reaches_the_presidents()
    {
        using var b = SignedIn("member@zomu.test", "zomu_member");
        // Warden must be on the wire before the member leaves, as the push about it is read from
        // him.
        using var warden = Beside(b, "guild@zomu.test", "zomu_guild");
        var hub = OpenHub(b);
        var card = hub.infoView!;
        Assert.False(card.ShenqingBtn!.activeSelf || card.SettingBtn!.activeSelf || card.UplvBtn!.activeSelf || hub.changegongaoBtn!.activeSelf);
        Assert.All(Rows(hub), r => Assert.False(r.Btn_Management!.activeSelf));
        // not Warden's friend: asked for on every other row, never on his own
        Assert.False(Row(hub, Guid(b, "member@zomu.test")).Btn_AddFriend!.activeSelf);

        Click(b.Road.Client, card.mBtn_quit_guild!);
        b.Road.Client.RunFrames(2);
        Assert.Equal(Language.text("ui_guild_QuitTips"), b.Road.Client.Dialogs[^1].data.Text);
        Yes(b);
        b.RunUntil(() => !Shown(EPanelID.Guild), "the hub hidden after leaving");
        var button = Child(Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity), "BottomBar/MenuCenter/Grid/Guide_Main_Guild");
        // The hub being hidden does not yet mean that the city's buttons are back, so that gets
        // its own wait.
        b.RunUntil(() => button.activeInHierarchy, "the main city back");
        var left = warden.Until(Union, 10008);
        Assert.Equal(Guid(b, "member@zomu.test"), (long)left["playerId"]!);
    }

    [Fact]
    public void The_level_up_asks_sends_and_redraws_and_a_second_login_sees_the_new_level()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        var hub = OpenHub(b);
        // The price of a level stands in the row of the level being reached: going from 3 to 4
        // reads row 4.
        var need = GuildLevelCfgHelper.instance.GetCfg(4)!.needHonor;
        // Makes sure the seed can pay, so a shortage shows up here and not as a timeout further
        // down.
        Assert.True(UIGuildDataMgr.instance.guildData!.honor >= need);
        Click(b.Road.Client, hub.infoView!.UplvBtn!);
        b.Road.Client.RunFrames(2);
        Assert.Equal(Language.text("ui_guild_upLevelTips", need), b.Road.Client.Dialogs[^1].data.Text);
        Yes(b);
        b.RunUntil(() => hub.infoView.GuildLV!.text == "4", "the guild at level 4");
        Assert.Single(b.Road.FramesOf(Union, 23));
        Assert.EndsWith("/" + GuildLevelCfgHelper.instance.GetCfg(4)!.maxMeneber, hub.infoView.GuildNum!.text, StringComparison.Ordinal);

        // Signs in only after the level-up, so the 4 in the reply must come from the server's
        // stored guild and not from a push.
        using var elder = Beside(b, "elder@zomu.test", "zomu_elder");
        var seen = elder.Reply(Union, 2, "{}");
        Assert.Equal(4, (int)seen["unionLv"]!);
    }

    [Fact]
    public void Loners_admitted_application_is_inserted_into_every_open_hub_at_its_place()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var elder = Beside(b, "elder@zomu.test", "zomu_elder");
        // Loner belongs to no guild yet; his request to join is sent from the wire.
        using var loner = Beside(b, "loner@zomu.test", "zomu_loner");
        var hub = OpenHub(b);
        var lonerId = Guid(b, "loner@zomu.test");
        var guildId = UIGuildDataMgr.instance.guildData!.guildId;

        Assert.Equal(0, (int)loner.Reply(Union, 7, $$"""{"unionId":{{guildId}}}""")["result"]!);
        // The badge appears through the push alone, while the hub is open and before the
        // applications are asked for.
        b.RunUntil(() => hub.infoView!.ApplyMark!.activeSelf, "the application's badge (10001)");

        Click(b.Road.Client, hub.infoView!.ShenqingBtn!);
        // applyList can still be null before the reply; the comparison with true keeps the wait
        // going in that case.
        b.RunUntil(() => UIGuildDataMgr.instance.applyList?.Any(a => a.playerId == lonerId) == true, "the applications (18/5)");
        UIGuildRequest.AcceptApply(lonerId, true);
        b.RunUntil(() => Ids(hub).Contains(lonerId), "loner in the list (10007)");
        // a plain member of 22 goes after the members of 35 and 22 already listed
        // Drifter (22) goes after Lamplighter (22), before Chatterbox (12)
        Assert.Equal(lonerId, Ids(hub)[^2]);
        // The elder is told of the new member too, although Warden was the one who admitted him.
        Assert.Equal(lonerId, (long)elder.Until(Union, 10007)["infoVo"]!["playerId"]!);
        // the seeded sample's application still waits; answering it too takes the badge off
        Assert.True(hub.infoView.ApplyMark!.activeSelf);
        // The second argument is the answer: true admitted Loner, false turns this one down.
        // Either way the application counts as answered.
        UIGuildRequest.AcceptApply(UIGuildDataMgr.instance.applyList!.First(a => a.playerId != lonerId).playerId, false);
        b.RunUntil(() => !hub.infoView.ApplyMark!.activeSelf, "the badge off with the applications answered");
    }

    [Fact]
    public void A_promotion_moves_the_member_among_the_elders_and_a_kicked_player_keeps_his_hub_until_he_asks_again()
    {
        using var b = SignedIn("member@zomu.test", "zomu_member");
        using var warden = Beside(b, "guild@zomu.test", "zomu_guild");
        var hub = OpenHub(b);
        var me = Guid(b, "member@zomu.test");

        // Position 1 is an elder, as the wait below confirms through GuildPosition.ELDERS.
        Assert.Equal(0, (int)warden.Reply(Union, 14, $$"""{"playerId":{{me}},"position":1}""")["result"]!);
        b.RunUntil(() => Row(hub, me).CurData!.position == (int)GuildPosition.ELDERS, "the promotion (10009)");
        // Behind Warden and Sentry, and now ahead of the level 35 member: the new rank outweighs
        // the lower level of 22.
        Assert.Equal(me, Ids(hub)[2]);
        Assert.Equal(Language.text("ui_guild_Veteran"), Row(hub, me).memberzhiwu!.text);

        Assert.Equal(0, (int)warden.Reply(Union, 13, $$"""{"playerId":{{me}}}""")["result"]!);
        // The kick clears the player's guildId to 0, which later makes the guild button ask for
        // the list of guilds.
        b.RunUntil(() => PlayerData.playerVo!.guildId == 0, "the kick (10003)");
        b.Road.Client.RunFrames(5);
        // The kicked player is told who did it, by rank and by name.
        Assert.Equal(Language.text("ui_guild_beKicked", Language.text("ui_guild_Master"), "Warden"), b.Road.Client.Dialogs[^1].data.Text);
        UIDialog.Hide();
        // the hub stays as it was until it is closed; the next guild button asks for the guild list
        Assert.True(Shown(EPanelID.Guild));
        // The old rows are still drawn, his own included, even though the client already knows
        // that he has no guild.
        Assert.Contains(me, Ids(hub));
        Click(b.Road.Client, Child(Panel<Zomu.Client.City.UiMainTopPanel>(EPanelID.MainTopBar), "TopLeft/HomeBtn/BackBtn"));
        var button = Child(Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity), "BottomBar/MenuCenter/Grid/Guide_Main_Guild");
        b.RunUntil(() => !Shown(EPanelID.Guild) && button.activeInHierarchy, "the main city again");
        // Counted before the tap, so that a guild list asked for earlier cannot satisfy the wait.
        var lists = b.Road.FramesOf(Union, 4).Length;
        Click(b.Road.Client, button);
        b.RunUntil(() => b.Road.FramesOf(Union, 4).Length == lists + 1, "the guild list asked (18/4)");
    }

    [Fact]
    public void The_add_friend_button_asks_and_the_members_acceptance_makes_both_friends()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var member = Beside(b, "member@zomu.test", "zomu_member");
        var hub = OpenHub(b);
        var memberId = Guid(b, "member@zomu.test");
        var row = Row(hub, memberId);
        // The button is offered for a member who is not yet a friend, and the next check shows it
        // hidden on one's own row.
        Assert.True(row.Btn_AddFriend!.activeSelf);
        Assert.False(Row(hub, Guid(b, "guild@zomu.test")).Btn_AddFriend!.activeSelf);

        Click(b.Road.Client, row.Btn_AddFriend);
        b.RunUntil(() => b.Road.FramesOf(Friend, 1).Length == 1, "the friend application (10/1)");
        // Searches the whole push for Warden's id, so the check does not depend on which field
        // carries it.
        Assert.Contains(Guid(b, "guild@zomu.test").ToString(System.Globalization.CultureInfo.InvariantCulture), member.Until(Friend, 10003).ToJsonString(), StringComparison.Ordinal);
        Assert.Equal(0, (int)member.Reply(Friend, 5, $$"""{"playerId":{{Guid(b, "guild@zomu.test")}},"agree":true}""")["result"]!);
        b.RunUntil(() => UIFriendDataMgr.instance.IsFriend(memberId), "Lamplighter among Warden's friends");
        // Posts the refresh by hand so that the rows are redrawn with the new friendship before
        // the button is checked.
        MessageCenter.PostMessage(EMessage.Guild_Member_Refresh);
        Assert.False(Row(hub, memberId).Btn_AddFriend!.activeSelf);
    }

    [Fact]
    public void A_held_head_shows_the_members_cards_and_the_rule_button_opens_the_guilds_rules()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        var hub = OpenHub(b);
        // Index 2 is the first plain member, the one of level 35.
        var row = Rows(hub)[2];
        var head = row.HeadIcon!.gameObject;
        MyEventListenerPress(head, true);
        var tips = hub.tipHeroView!;
        Assert.True(tips.go.activeSelf);
        var cards = row.CurData!.infoVo!.oftenCardList.Count(c => c.cfg != null);
        Assert.True(cards > 0);
        // The tip shows as many cards as it has slots for. With 7 usable cards and 5 slots, 5 are
        // active; with 3 cards, the spare slots stay hidden.
        Assert.Equal(Math.Min(cards, tips.CardList.Count), tips.CardList.Count(c => c.gameObject!.activeSelf));
        // Letting go hides the tip at once, without running a frame.
        MyEventListenerPress(head, false);
        Assert.False(tips.go.activeSelf);

        Click(b.Road.Client, Child(hub, "TabBar/RuleBtn"));
        b.RunUntil(() => Shown(EPanelID.WorkShop_Rule), "the rule page");
        // The page alone does not tell which rules it shows, so the data it was opened with is
        // compared too.
        Assert.Contains(b.Road.OpenedWithData, o => o.id == EPanelID.WorkShop_Rule && Equals(o.data.data, UIGuildPanel.Rules));
    }

    /// <summary>
    /// Calls the press handler directly, with true for holding and false for letting go. It throws
    /// if nothing has set onPress on that object, so a head without a handler fails the test.
    /// </summary>
    private static void MyEventListenerPress(GameObject go, bool down) => Zomu.Client.UI.Common.MyEventListener.Get(go).onPress!(go, down);
}
