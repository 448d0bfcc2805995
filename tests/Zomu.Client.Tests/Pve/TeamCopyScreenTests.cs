/*
 * Opens the team copy list, information, room and card choice screens on the sample views and
 * checks what they show and send as the clock, the bag and the server frames change. The
 * constructor builds the views, tables, player, cards and a clock set to a Wednesday at 10:00;
 * Dispose clears the shared state again. Cell gives one list entry that tests fill with a Copy of
 * their own, and Room registers the room screen, posts the creating reply and returns the panel.
 * After a clock change or a showing, Host.Run has to pass frames before timers and panels move on,
 * and Take empties the record so that the next check starts clean.
 */
using System.Globalization;
using System.Text;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Arena;
using Zomu.Client.Giant;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Pve;

/// <summary>The team copy list, copy information, room and card choice screens over the sample views, and the rules page.</summary>
[Collection("EngineLog")]
public sealed class TeamCopyScreenTests : IDisposable
{
    private const long Me = 7001;
    private const long Mate = 7002;

    private readonly PanelFixture _panels;
    private readonly KitProbe _kit;
    private readonly ServerClock _clock = new();
    /// <summary>
    /// The bonus factors read by runs done are 3, 2, 1; a start needs two players; the client names
    /// servers 1 and 2. Several expected values below rest on these three rules.
    /// </summary>
    private readonly GlobalRules _rules = new(("team_double", "3,2,1"), ("team_min_playermember", "2"), ("client_display_severId", "1,2"));

    public TeamCopyScreenTests()
    {
        // The panel fixture is built before the probe and released after it.
        _panels = new PanelFixture();
        _panels.AddViews("UI_TeamCopy/UI_TeamCopy", "UI_TeamCopy/PART_TeamCopy", "UI_TeamCopy/UI_TCopy_Infor", "UI_TeamCopy/UI_TCopy_Room",
            "UI_TeamCopy/UI_TeamCopyPreset", "UI_Workshop/UI_WF_Rule", "UI_Bag/PART_Item", "UI_Cards/Part_CardStar");
        BagItemUtil.Reset();
        _kit = new KitProbe();
        _kit.Tables.Reload(TeamStageCfgHelper.instance.ReloadConfig, TeamExpCfgHelper.instance.ReloadConfig, MonsterCfgHelper.instance.ReloadConfig,
            DropOutCfgHelper.instance.ReloadConfig);
        // Level 30 is the bound in the level test, where a copy asking for 31 is refused and one
        // asking for 30 is opened.
        PlayerData.playerVo = new PlayerRecord { guid = Me, level = 30 };
        UICardDataMgr.instance.cardAllList =
            [new PlayerCardRecord { cardId = 9001, baseId = 5 }, new PlayerCardRecord { cardId = 9002, baseId = 6 }, new PlayerCardRecord { cardId = 9003, baseId = 7 }];
        UITeamStageReception.Init(ENetModule.TEAM_FUBEN);
        _clock.Shows("2026/07/08 10:00:00");
    }

    /// <summary>
    /// The room and the run count live in shared state that would reach the next test, so they are
    /// cleared first; the helpers are then released with the panels last.
    /// </summary>
    public void Dispose()
    {
        UITeamStageDataMgr.instance.ClearTeam();
        TeamStageCounter.NeedNum = 0;
        _clock.Dispose();
        _rules.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>The week of 2026/07/05: Sunday the 5th to Saturday the 11th.</summary>
    private static string Day(DayOfWeek day, int hour, int minute = 0) => $"2026/07/{5 + (int)day:00} {hour:00}:{minute:00}:00";

    /// <summary>
    /// The window text is weekday, start hour and end hour, with Sunday as 0: "3,10,12" is
    /// Wednesday from 10 to 12. The default level of 20 lies below the player's 30, so level is no
    /// hindrance unless a test asks for it.
    /// </summary>
    private static TeamStageCfg Copy(string window, int level = 20, int cost = 2, int join = 1) => new()
    {
        id = 1,
        fubenName = "team_copy_1",
        openDay = window.Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToList(),
        openLv = level,
        costCoupon = cost,
        costMember = join,
    };

    /// <summary>
    /// A panel is ready only after some frames, so three are run before it is fetched.
    /// </summary>
    private T Show<T>(EPanelID id, PanelData? data = null) where T : UIBasePanel
    {
        PanelFixture.Open(id, data);
        _panels.Host.Run(3);
        return (T)_panels.Manager.GetPanel(id)!;
    }

    /// <summary>
    /// The list is replaced by one copy open all Wednesday until 23, which gives a live cell that
    /// tests then fill through UpdateItem.
    /// </summary>
    private UITeamStageItem Cell()
    {
        var list = Show<UITeamStagePanel>(EPanelID.TeamCopy);
        list.grid!.UpdateList([Copy("3,0,23")], true);
        return list.grid.itemList[0];
    }

    private static void Frame(TeamStageCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.TEAM_FUBEN, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>
    /// Here cards is a count: 2 brings base ids 5 and 6, which the player owns. Name and icon are
    /// serialised as JSON strings, so markup and path characters reach the client unchanged.
    /// </summary>
    private static string Member(long id, bool ready = false, int cards = 0, string name = "m", string icon = "head_1", int server = 1) =>
        $$"""{"playerId":{{id}},"playerName":{{System.Text.Json.JsonSerializer.Serialize(name)}},"serverId":{{server}},"playerIcon":{{System.Text.Json.JsonSerializer.Serialize(icon)}},"playerLevel":30,"isReady":{{(ready ? "true" : "false")}},"totalFight":100,"rrovideCards":[{{string.Join(',', Enumerable.Range(5, cards).Select(b => $$"""{"cardBaseId":{{b}},"cardLv":10,"cardStar":2,"minTypeAdd":0}"""))}}]}""";

    /// <summary>Enters a room through the information screen's registration, as a player does, and returns the room screen.</summary>
    private UITeamStageRoomPanel Room(long creator, params string[] members)
    {
        // The registration has to come before the reply, because an accepted reply opens only a
        // screen that was asked for.
        OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);
        var team = $$"""{"teamId":4294967297,"createPlayerId":{{creator}},"fubenId":1,"teamMembers":[{{string.Join(',', members)}}]}""";
        Frame(TeamStageCmd.CREATE_TEAM, "{\"result\":0,\"teamVo\":" + team + "}");
        _panels.Host.Run(3);
        // Drops what entering the room recorded, so tests see only their own sends and dialogs.
        _kit.Take();
        return (UITeamStageRoomPanel)_panels.Manager.GetPanel(EPanelID.TCopyRoom)!;
    }

    private static void Click(GameObject? go) => go!.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// A button counts as enabled when its collider is on, since without it no click can land.
    /// </summary>
    private static bool Enabled(GameObject? button) => button!.GetComponent<Zomu.Platform.Rendering.BoxCollider>()!.enabled;

    /// <summary>
    /// Countdowns start one second short: from Friday 21:00 to Saturday 2:00 is five hours, shown
    /// as 04:59:59. Window "6,22,1" also covers the wrap of the week, where the day after Saturday
    /// is Sunday, number 0.
    /// </summary>
    public static TheoryData<string, string, bool, string> Windows => new()
    {
        // a window running past midnight counts to the next day's end hour while it began today
        { "5,20,2", Day(DayOfWeek.Friday, 21), true, "04:59:59" },
        { "5,20,2", Day(DayOfWeek.Saturday, 1), true, "00:59:59" },
        { "5,20,2", Day(DayOfWeek.Saturday, 2), false, "20:00-2:00" },
        { "5,20,2", Day(DayOfWeek.Friday, 19), false, "20:00-2:00" },
        { "6,22,1", Day(DayOfWeek.Saturday, 23), true, "01:59:59" },
        { "6,22,1", Day(DayOfWeek.Sunday, 0, 30), true, "00:29:59" },
        // the end hour is not part of the window
        { "3,10,12", Day(DayOfWeek.Wednesday, 12), false, "10:00-12:00" },
        { "3,10,12", Day(DayOfWeek.Wednesday, 10), true, "01:59:59" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_cell_counts_down_to_its_windows_end_while_open_and_shows_its_hours_while_closed(string window, string now, bool open, string time)
    {
        var cell = Cell();
        // The clock moves only after the cell exists, so the result comes from UpdateItem and not
        // from the first showing.
        _clock.Shows(now);
        cell.UpdateItem(Copy(window));

        Assert.Equal(open, cell.isOpen);
        // The running mark and the date label exclude each other; the time label serves both
        // states, as countdown or as opening hours.
        Assert.Equal(open, cell.ING!.activeSelf);
        Assert.Equal(!open, cell.DateLabel!.gameObject.activeSelf);
        Assert.Equal(time, cell.TimeLabel!.text);
    }

    [Fact]
    public void A_count_down_reaching_zero_greys_the_cell_and_keeps_its_last_text()
    {
        var cell = Cell();
        // Two seconds before the end the first text is already 00:00:01, so a single tick brings
        // it to zero.
        _clock.Shows("2026/07/08 11:59:58");
        cell.UpdateItem(Copy("3,10,12"));
        Assert.Equal("00:00:01", cell.TimeLabel!.text);

        _clock.Shows("2026/07/08 12:00:00");
        // The host runs 60 frames to the second, so 75 frames hold one tick and not a second one.
        _panels.Host.Run(75);
        Assert.False(cell.isOpen);
        Assert.False(cell.ING!.activeSelf);
        Assert.True(cell.DateLabel!.gameObject.activeSelf);
        // The cell is closed but was not filled again, so it still shows the zero and not the
        // window's hours.
        Assert.Equal("00:00:00", cell.TimeLabel.text);
    }

    [Fact]
    public void A_cell_given_another_copy_or_disposed_stops_its_count_down()
    {
        var cell = Cell();
        cell.UpdateItem(Copy("3,8,12"));
        // From 10:00 to 11:00 is one hour, less the first second. If the first copy's timer went
        // on, two ticks would fall in the next second and the text would read 00:59:57.
        cell.UpdateItem(Copy("3,8,11"));
        Assert.Equal("00:59:59", cell.TimeLabel!.text);
        _panels.Host.Run(65);
        // one timer ran the second copy's second, not two
        Assert.Equal("00:59:58", cell.TimeLabel.text);

        cell.Dispose();
        // Over two seconds pass, enough for a timer that was still alive to change the text.
        _panels.Host.Run(130);
        Assert.Equal("00:59:58", cell.TimeLabel.text);
    }

    [Theory]
    // the copy's day tomorrow, yesterday, today, and two days away (shown as today)
    [InlineData(DayOfWeek.Saturday, "0,9,11", "2026/7/12")]
    [InlineData(DayOfWeek.Sunday, "6,9,11", "2026/7/4")]
    [InlineData(DayOfWeek.Wednesday, "3,12,14", "2026/7/8")]
    [InlineData(DayOfWeek.Wednesday, "5,12,14", "2026/7/8")]
    public void A_closed_cell_names_the_date_of_its_copys_day(DayOfWeek today, string window, string date)
    {
        var cell = Cell();
        // At 8 o'clock none of these windows has begun, so the cell is closed and shows a date.
        // The dates run from Sunday the 5th: on Saturday the 11th a Sunday copy names the 12th,
        // and on Sunday a Saturday copy names the 4th.
        _clock.Shows(Day(today, 8));
        cell.UpdateItem(Copy(window));
        Assert.Equal(date, cell.DateLabel!.text);
    }

    [Fact]
    public void A_closed_copy_still_takes_a_click_and_says_it_is_not_open_and_a_low_level_says_so()
    {
        var cell = Cell();
        // Window day 4 is Thursday and the clock stands on Wednesday, so the copy is closed, yet
        // its cell must still take the click to be able to explain itself.
        cell.UpdateItem(Copy("4,10,12"));
        _kit.Take();
        Click(cell.gameObject);
        Assert.Equal(["dialog " + Language.text("ui_teamCopy_notOpen")], _kit.Take());

        // One level above the player's 30 is refused by a toast; the equal level further down is
        // enough.
        cell.UpdateItem(Copy("3,10,12", level: 31));
        _panels.Host.Run(60);
        Click(cell.gameObject);
        Assert.Equal(["toast error_10"], _kit.Take());

        cell.UpdateItem(Copy("3,10,12", level: 30));
        _panels.Host.Run(60);
        Click(cell.gameObject);
        // The information screen is opened with the copy's own row as its data.
        Assert.Equal(["open TCopyInfo " + typeof(TeamStageCfg).FullName], _kit.Take());
    }

    [Theory]
    [InlineData(0, "Clear no. 1 today: rewards ×3")]
    [InlineData(1, "Clear no. 2 today: rewards ×2")]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void The_double_reward_note_shows_while_todays_runs_are_below_the_last_double(int runs, string? note)
    {
        // The count is the index into "3,2,1": 0 gives ×3 and 1 gives ×2. At 2 the factor is a
        // plain 1, so no note shows, and a negative count shows none either.
        TeamStageCounter.NeedNum = runs;
        var info = Show<UITeamStageInfoPanel>(EPanelID.TCopyInfo, new PanelData(TeamStageCfgHelper.instance.GetCfg("1")));
        Assert.Equal(note != null, info.DoubleTimes!.gameObject.activeSelf);
        if (note != null) Assert.Equal(note, info.DoubleTimes.text);
    }

    [Fact]
    public void The_information_shows_the_enemies_rewards_and_costs_and_enters_only_with_enough_tickets()
    {
        var copy = TeamStageCfgHelper.instance.GetCfg("1")!;
        // Holds exactly the price of joining, which is too little for creating; one bag thus
        // serves both halves of the test.
        UIBagDataMgr.instance.bagAllList = [new GoodsRecord { baseId = UIBagConst.CouponCard, goodsNum = copy.costMember }];
        var info = Show<UITeamStageInfoPanel>(EPanelID.TCopyInfo, new PanelData(copy));
        Assert.Equal(copy.capability.ToString(CultureInfo.InvariantCulture), info.enemies!.Fight!.text);
        Assert.Equal(copy.AllMonster.Count, info.enemies.cardList.Count(c => c.go.activeSelf));
        Assert.Equal(copy.reward.Count, info.fixedDrops.Count(c => c.GoItem!.activeSelf));
        // Random drops can outnumber the cells on the screen, so the count of lit cells is capped
        // by the cells there are.
        Assert.Equal(Math.Min(copy.dropCfg.Count, info.randomDrops.Count), info.randomDrops.Count(c => c.GoItem!.activeSelf));
        Assert.Equal(copy.costCoupon.ToString(CultureInfo.InvariantCulture), info.CreateCost!.text);
        Assert.Equal(copy.costMember.ToString(CultureInfo.InvariantCulture), info.JoinCost!.text);
        Assert.Equal(UITeamStageUtil.GetTitleIcon(copy.type), info.TitleSprite!.spriteName);
        _kit.Take();

        // too few to create: nothing sent, nothing registered
        UITeamStageInfoLogic.Enter(copy, true);
        Assert.Equal(["dialog " + Language.text("ui_teamCopy_couponNotEnough")], _kit.Take());

        UITeamStageInfoLogic.Enter(copy, false);
        // The order matters to the check: the information screen is hidden, the join request goes
        // out with teamId 0, and the room screen is registered so that the coming reply can open
        // it.
        Assert.Equal(["hide TCopyInfo", $$"""send 25/2 {"fubenId":{{copy.id}},"teamId":0}""", "pending TCopyRoom"], _kit.Take());
    }

    [Fact]
    public void The_creators_start_waits_for_enough_members_every_other_ready_and_its_own_two_cards()
    {
        // The creator brings both cards from the start, so at first only the missing second player
        // holds the start back.
        var room = Room(Me, Member(Me, cards: 2));
        var needsPlayers = Language.textFilled("ui_teamCopy_needPlayers", 2);
        Assert.False(Enabled(room.ReadyBtn));
        Assert.Equal("Start", room.ReadyLabel!.text);
        // the greyed start and every empty slot say it waits for a second player
        Assert.Equal(needsPlayers, room.StartTip!.text);
        Assert.Equal([false, true, true, true], room.players.Select(p => p.EmptyTip!.gameObject.activeSelf));
        Assert.All(room.players.Skip(1), p => Assert.Equal(needsPlayers, p.EmptyTip!.text));

        // Mate joins unready. The tip moves to the next reason, and the empty slots no longer ask
        // for players but say they are open.
        Frame(TeamStageCmd.PUSH_JOIN, $$"""{"teamMemberVo":{{Member(Mate, cards: 2)}}}""");
        Assert.False(Enabled(room.ReadyBtn));
        Assert.Equal(Language.text("ui_teamCopy_waitReady"), room.StartTip.text);
        Assert.Equal([false, false, true, true], room.players.Select(p => p.EmptyTip!.gameObject.activeSelf));
        Assert.Equal(Language.text("ui_teamCopy_openSlot"), room.players[2].EmptyTip!.text);
        Frame(TeamStageCmd.PUSH_MEMBERINFO, $$"""{"teamMemberVo":{{Member(Mate, ready: true, cards: 2)}}}""");
        Assert.True(Enabled(room.ReadyBtn));
        Assert.Equal(string.Empty, room.StartTip.text);
        // The room's strength is the sum over its members, here 100 + 100.
        Assert.Equal("200", room.PowerLabel!.text);

        // Mate is still ready, so the creator's own card count, now one of two, is the only reason
        // left; the card button stays on so that this can be mended.
        Frame(TeamStageCmd.CHANGE_CARD, $$"""{"result":0,"teamMemberVo":{{Member(Me, cards: 1)}}}""");
        Assert.False(Enabled(room.ReadyBtn));
        Assert.Equal(Language.textFilled("ui_teamCopy_needCards", 2), room.StartTip.text);
        Assert.True(Enabled(room.ChangeCardBtn));
    }

    [Fact]
    public void The_kick_button_shows_in_the_other_members_slots_of_the_creator_only()
    {
        // We are the creator in slot 0, so the kick button belongs to slot 1 alone: not to
        // ourselves and not to the two empty slots.
        var room = Room(Me, Member(Me), Member(Mate));
        Assert.Equal([false, true, false, false], room.players.Select(p => p.ShotOffBtn!.activeSelf));
        // empty slots invite
        Assert.Equal([false, false, true, true], room.players.Select(p => p.InvitationBtn!.activeSelf));
        Click(room.players[1].ShotOffBtn);
        Assert.Equal([$$"""send 25/10 {"playerId":{{Mate}}}"""], _kit.Take());

        // The first room is cleared and frames are run, so the second room is entered from no room
        // at all.
        UITeamStageDataMgr.instance.ClearTeam();
        _panels.Host.Run(3);
        // Now Mate is the creator and we are a plain member, who may kick nobody.
        var member = Room(Mate, Member(Mate), Member(Me));
        Assert.All(member.players, p => Assert.False(p.ShotOffBtn!.activeSelf));
    }

    [Fact]
    public void A_ready_member_can_no_longer_change_cards_and_its_button_cancels()
    {
        // A member who is not the creator sees a ready button, which waits for two cards in the
        // same way as the creator's start does.
        var room = Room(Mate, Member(Mate, cards: 2), Member(Me, cards: 1));
        Assert.False(Enabled(room.ReadyBtn));
        Assert.Equal("Ready", room.ReadyLabel!.text);
        Assert.Equal(Language.textFilled("ui_teamCopy_needCards", 2), room.StartTip!.text);

        Frame(TeamStageCmd.CHANGE_CARD, $$"""{"result":0,"teamMemberVo":{{Member(Me, cards: 2)}}}""");
        Assert.True(Enabled(room.ReadyBtn));
        Assert.Equal(string.Empty, room.StartTip.text);
        UITeamStageRoomLogic.ReadyOrStart();
        // The press only sends the request; the screen changes when the server's reply brings our
        // member back as ready, so the test posts that reply itself.
        Frame(TeamStageCmd.READY, $$"""{"result":0,"teamMemberVo":{{Member(Me, ready: true, cards: 2)}}}""");
        Assert.False(Enabled(room.ChangeCardBtn));
        Assert.Equal("Not ready", room.ReadyLabel.text);
        Assert.True(room.players[1].Ready!.activeSelf);
        UITeamStageRoomLogic.ReadyOrStart();
        // One method serves both presses: it sends command 4 while we are not ready and command 6
        // once we are.
        Assert.Equal(["send 25/4", "send 25/6"], _kit.Take().Where(e => e.StartsWith("send", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, "ui_teamCopy_DestroyRoom")]
    [InlineData(false, "ui_teamCopy_QuitRoom")]
    public void Leaving_asks_first_and_the_creators_question_says_the_room_ends(bool creator, string question)
    {
        // The member order is the same in both cases, so only the creator's id can change the
        // question.
        Room(creator ? Me : Mate, Member(Mate), Member(Me));
        UITeamStageRoomLogic.Leave();
        // The dialog is the only thing recorded, which means that no leave request goes out before
        // the player answers.
        Assert.Equal(["dialog " + Language.text(question)], _kit.Take());
    }

    [Fact]
    public void A_members_name_is_shown_as_written_and_a_portrait_that_is_no_icon_name_stays_empty()
    {
        using var log = new LogCapture();
        var room = Room(Me, Member(Me), Member(Mate, name: "[b]Ann", icon: "../secret"));
        // processedText is the text after markup handling; the tag is still in it, so it was shown
        // and not applied.
        Assert.Equal("[b]Ann", room.players[1].Name!.processedText);
        // The icon text holds a path, so no texture is loaded and the reason is logged.
        Assert.Null(room.players[1].Icon!.mainTexture);
        Assert.Contains("is no icon name", log.File(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, "North")]
    // listed by the ranking but not among the servers the client names
    [InlineData(3, "")]
    // named by the client but not listed
    [InlineData(2, "")]
    public void The_server_is_named_only_for_the_servers_the_client_names_and_the_ranking_lists(int server, string name)
    {
        // A server is named only when it is in both lists: the rule names 1 and 2, the ranking
        // lists 1 and 3, which leaves 1.
        UIRankArenaDataMgr.instance.serverIdList = new UIRankArenaRecords.GetServerIdList { rankServer = [new() { id = 1, name = "North" }, new() { id = 3, name = "South" }] };
        var room = Room(Me, Member(Me, server: server));
        Assert.Equal(name, room.players[0].Server!.text);
    }

    [Fact]
    public void An_invitation_rests_the_invitation_buttons_for_a_minute_and_a_new_showing_brings_them_back()
    {
        var room = Room(Me, Member(Me));
        MessageCenter.PostMessage(EMessage.TeamCopy_SendInvitionSuccess);
        Assert.False(room.CanInvitation);
        Assert.False(Enabled(room.players[1].InvitationBtn));
        // 59 seconds at 60 frames each keep the buttons resting; the 90 frames that follow carry
        // the count to 60.5 seconds, past the minute.
        _panels.Host.Run(60 * 59);
        Assert.False(room.CanInvitation);
        _panels.Host.Run(90);
        Assert.True(room.CanInvitation);
        Assert.True(Enabled(room.players[1].InvitationBtn));

        // A second rest is started and cut short: only a few frames pass before the screen is
        // shown again, so it is the new showing and not the timer that ends it.
        MessageCenter.PostMessage(EMessage.TeamCopy_SendInvitionSuccess);
        PanelFixture.HideView(EPanelID.TCopyRoom);
        _panels.Host.Run(3);
        PanelFixture.Open(EPanelID.TCopyRoom);
        _panels.Host.Run(3);
        Assert.True(room.CanInvitation);
    }

    [Fact]
    public void The_card_choice_takes_two_cards_and_its_fight_needs_both()
    {
        // Our member brings no cards, so entering this room also empties the chosen list before
        // the clicks are counted.
        Room(Mate, Member(Mate), Member(Me));
        UITeamStageRoomLogic.ChangeCards();
        _panels.Host.Run(3);
        // A logic object made by the test is bound to the open panel, so its click handlers can be
        // called directly.
        var logic = new UITeamStagePresetLogic();
        logic.InitPanel(_panels.Manager.GetPanel(EPanelID.TCopyPreset)!);
        // Three owned cards are clicked in turn; with two chosen the third is turned away, and the
        // earlier ones are not replaced.
        foreach (var id in new long[] { 9001, 9002, 9003 }) logic.OnLibraryClick(new PartCardItem { cardVo = UICardDataMgr.instance.GetCard(id) });
        Assert.Equal([9001L, 9002L], UITeamStageDataMgr.instance.CardIdList);

        // A click on a card in the bar takes it out again and leaves the other chosen.
        logic.OnBarClick(new PartCardItem { cardVo = UICardDataMgr.instance.GetCard(9001) });
        Assert.Equal([9002L], UITeamStageDataMgr.instance.CardIdList);
    }

    /// <summary>
    /// The data is a title key and a text key parted by a bar. Without a bar there is no title and
    /// the whole string is the text key, shown as written when the language has no entry for it.
    /// </summary>
    [Theory]
    [InlineData("UI_ZD_Title|UI_ZuduiRule", "Team copy rules", "1. Each team copy")]
    [InlineData("rules_text_only", "", "rules_text_only")]
    public void The_rules_page_shows_its_title_and_text_keys_in_the_players_language(string keys, string title, string text)
    {
        var page = Show<UIWorkShopRulePanel>(EPanelID.WorkShop_Rule, new PanelData(keys));
        Assert.Equal(title, page.title!.text);
        Assert.StartsWith(text, page.content!.text, StringComparison.Ordinal);
    }
}
