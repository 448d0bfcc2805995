/*
 * Feeds team copy replies and pushes to the reception as raw frames and checks what they leave
 * behind in the room, the chosen cards, the posted messages and the screens. The constructor sets
 * the player, three owned cards and the reception, which has to exist before Frame can reach it.
 * Member, Room and Card build the JSON bodies, and EnterRoom puts the client in a room and then
 * clears what that recorded. Tests then post one or more frames and read the room through Rooms,
 * the events through _messages and the toasts, dialogs and sends through _kit.
 */
using System.Text;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Storage;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The team copy room as the client mirrors it: what each reply and push does to the room, its cards and the screens.</summary>
[Collection("EngineLog")]
public sealed class TeamCopyRoomTests : IDisposable
{
    /// <summary>
    /// Me is also the guid of the player record, so a member with this id counts as our own; Mate
    /// is somebody else in the room.
    /// </summary>
    private const long Me = 7001;
    private const long Mate = 7002;

    /// <summary>
    /// Field initialisers run before the constructor body, so the probe and the recorder are in
    /// place before any game data is set.
    /// </summary>
    private readonly KitProbe _kit = new();
    private readonly MessageRecorder _messages = new MessageRecorder().Watch(EMessage.TeamCopy_Member_Refresh, EMessage.TeamCopy_SendInvitionSuccess);

    /// <summary>
    /// Card ids and base ids differ on purpose: the server names a card by baseId, while the chosen
    /// list holds cardId, so base 5 must come out as 9001, 6 as 9002 and 7 as 9003.
    /// </summary>
    public TeamCopyRoomTests()
    {
        PlayerData.playerVo = new PlayerRecord { guid = Me, level = 30 };
        UICardDataMgr.instance.cardAllList =
            [new PlayerCardRecord { cardId = 9001, baseId = 5 }, new PlayerCardRecord { cardId = 9002, baseId = 6 }, new PlayerCardRecord { cardId = 9003, baseId = 7 }];
        UITeamStageReception.Init(ENetModule.TEAM_FUBEN);
        // Starts from 0 so that a test which watches this value sets its own.
        UITeamStageReception.Instance!.TeamStates = 0;
    }

    private static UITeamStageDataMgr Rooms => UITeamStageDataMgr.instance;

    /// <summary>
    /// Takes the same way in as a frame from the network: the module picks the reception, cmd the
    /// handler, and the body is UTF-8 JSON.
    /// </summary>
    private static void Frame(TeamStageCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.TEAM_FUBEN, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>
    /// The name goes in as it stands, so a quote in it would break the JSON. The cards argument is
    /// a comma-joined run of Card texts, and the key rrovideCards must keep this spelling, which is
    /// the record's own.
    /// </summary>
    private static string Member(long id, bool ready = false, string cards = "", string name = "m") =>
        $$"""{"playerId":{{id}},"playerName":"{{name}}","serverId":1,"playerIcon":"head_1","playerLevel":30,"isReady":{{(ready ? "true" : "false")}},"totalFight":100,"rrovideCards":[{{cards}}]}""";

    /// <summary>
    /// The creator is Me in every room built here, whether or not Me is among the members.
    /// </summary>
    private static string Room(long teamId, params string[] members) =>
        $$"""{"teamId":{{teamId}},"createPlayerId":{{Me}},"fubenId":1,"teamMembers":[{{string.Join(',', members)}}]}""";

    private static string Card(int baseId) => $$"""{"cardBaseId":{{baseId}},"cardLv":10,"cardStar":2,"minTypeAdd":0}""";

    /// <summary>
    /// Creating the room records events of its own; both records are emptied so that later checks
    /// see only the frame under test.
    /// </summary>
    private void EnterRoom(params string[] members)
    {
        Frame(TeamStageCmd.CREATE_TEAM, $$"""{"result":0,"teamVo":{{Room(5, members)}}}""");
        _kit.Take();
        _messages.Events.Clear();
    }

    /// <summary>
    /// Needs a room: with no team this fails instead of giving an empty list.
    /// </summary>
    private List<long> MemberIds() => Rooms.team!.teamMembers.ConvertAll(m => m.playerId);

    [Theory]
    [InlineData("5,7", new long[] { 9001, 9003 })]
    [InlineData("", new long[0])]
    // a card we no longer own is left out, the others keep their order
    [InlineData("7,99,5", new long[] { 9003, 9001 })]
    public void A_room_takes_the_cards_our_own_member_brings(string bases, long[] ids)
    {
        // Card 9002 is chosen beforehand and is also what Mate brings as base 6, so it would show
        // up if the old choice were kept or the wrong member read.
        Rooms.AddBattleCard(9002);
        var cards = bases.Length == 0 ? string.Empty : string.Join(',', bases.Split(',').Select(b => Card(int.Parse(b, System.Globalization.CultureInfo.InvariantCulture))));
        using var log = new LogCapture();
        // Registers the room screen as waiting to open; the successful reply must use that up, so
        // it is opened once and no longer reported as pending.
        OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);

        Frame(TeamStageCmd.CREATE_TEAM, $$"""{"result":0,"teamVo":{{Room(5, Member(Me, cards: cards), Member(Mate, cards: Card(6)))}}}""");

        Assert.Equal(ids, Rooms.CardIdList);
        Assert.Equal([EPanelID.TCopyRoom], _messages.Opened);
        Assert.DoesNotContain(_kit.Take(), e => e.StartsWith("pending", StringComparison.Ordinal));
        // Base id 99 belongs to no owned card: it is left out of the list and named in the log,
        // and the other two cases must not log it.
        Assert.Equal(bases.Contains("99", StringComparison.Ordinal), log.File().Contains("card row 99", StringComparison.Ordinal));
    }

    [Fact]
    public void A_room_without_our_member_keeps_the_chosen_cards_and_opens_nothing_unasked()
    {
        // Mate's card 5 must not replace the earlier choice, as only our own member sets it. No
        // screen was registered before the reply, so none may open although the room is entered.
        Rooms.AddBattleCard(9002);
        Frame(TeamStageCmd.JOIN_TEAM, $$"""{"result":0,"teamVo":{{Room(5, Member(Mate, cards: Card(5)))}}}""");
        Assert.Equal([9002L], Rooms.CardIdList);
        Assert.NotNull(Rooms.team);
        Assert.Empty(_messages.Opened);
    }

    [Theory]
    [InlineData(TeamStageCmd.CREATE_TEAM)]
    [InlineData(TeamStageCmd.JOIN_TEAM)]
    public void A_refused_create_or_join_shows_its_text_and_leaves_the_room_screen_pending(TeamStageCmd cmd)
    {
        // Set to a value other than the starting 0, so that a refusal which resets it would be
        // seen.
        UITeamStageReception.Instance!.TeamStates = 1;
        OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);
        Frame(cmd, """{"result":472}""");
        Assert.Null(Rooms.team);
        Assert.Equal(1, UITeamStageReception.Instance.TeamStates);
        // The toast text is keyed by the result code, and the registered screen is still pending,
        // which shows that the refusal neither opened nor dropped it.
        Assert.Equal(["toast error_472", "pending TCopyRoom"], _kit.Take());
    }

    [Theory]
    [InlineData(TeamStageCmd.CREATE_TEAM, UITeamStageReception.CreateFightEvent)]
    [InlineData(TeamStageCmd.JOIN_TEAM, UITeamStageReception.JoinFightEvent)]
    public void The_fight_is_recorded_as_made_or_joined_by_the_last_room_entered(TeamStageCmd entered, string recorded)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zomu-teamcopy-" + Guid.NewGuid().ToString("N"));
        var previous = AppPaths.DataFolder;
        try
        {
            // The fight event is written to a file under the data folder, so that folder is
            // pointed at a fresh temporary one for the length of the test.
            AppPaths.DataFolder = folder;
            // The room is first entered the other way and then the way under test, so only a state
            // overwritten by the last entry gives the expected name.
            Frame(entered == TeamStageCmd.CREATE_TEAM ? TeamStageCmd.JOIN_TEAM : TeamStageCmd.CREATE_TEAM, $$"""{"result":0,"teamVo":{{Room(5, Member(Me))}}}""");
            Frame(entered, $$"""{"result":0,"teamVo":{{Room(6, Member(Me))}}}""");
            // A refused fight comes first and must write nothing; the single line found below
            // belongs to the accepted one.
            Frame(TeamStageCmd.FIGHT, """{"result":1}""");
            Frame(TeamStageCmd.FIGHT, """{"result":0}""");
            var line = Assert.Single(File.ReadAllLines(Path.Combine(folder, GameAnalytics.FileName)));
            Assert.Contains("\"name\":\"" + recorded + "\"", line, StringComparison.Ordinal);
        }
        finally
        {
            // The folder setting is shared by the whole process, so it is put back even when an
            // assertion fails, and before the temporary folder is deleted.
            AppPaths.DataFolder = previous;
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(TeamStageCmd.READY, Mate, true, new[] { Me, Mate })]
    [InlineData(TeamStageCmd.CHANGE_CARD, Me, false, new[] { Me, Mate })]
    [InlineData(TeamStageCmd.CANCEL_READY, Mate, false, new[] { Me, Mate })]
    [InlineData(TeamStageCmd.PUSH_MEMBERINFO, Mate, true, new[] { Me, Mate })]
    // a player new to the room takes the first free slot
    [InlineData(TeamStageCmd.PUSH_JOIN, 7003, false, new[] { Me, Mate, 7003 })]
    [InlineData(TeamStageCmd.PUSH_MEMBERINFO, 7003, true, new[] { Me, Mate, 7003 })]
    public void A_member_record_replaces_its_member_in_place_or_joins_at_the_end(TeamStageCmd cmd, long who, bool ready, long[] order)
    {
        EnterRoom(Member(Me), Member(Mate));
        // Pushes carry the member alone, while replies also need a result of 0 to be applied.
        var body = cmd is TeamStageCmd.PUSH_JOIN or TeamStageCmd.PUSH_MEMBERINFO
            ? $$"""{"teamMemberVo":{{Member(who, ready, Card(6))}}}"""
            : $$"""{"result":0,"teamMemberVo":{{Member(who, ready, Card(6))}}}""";
        Frame(cmd, body);
        Assert.Equal(order, MemberIds());
        // Single fails if the record was added beside the old one instead of replacing it. The
        // entered member had no cards, so card 6 shows that the whole record was taken over and
        // not just the ready flag.
        var member = Rooms.team!.teamMembers.Single(m => m.playerId == who);
        Assert.Equal((ready, 6), (member.isReady, member.rrovideCards.Single().cardBaseId));
        Assert.Equal([EMessage.TeamCopy_Member_Refresh], _messages.Events);
    }

    [Theory]
    [InlineData(TeamStageCmd.READY)]
    [InlineData(TeamStageCmd.CHANGE_CARD)]
    [InlineData(TeamStageCmd.KICK)]
    [InlineData(TeamStageCmd.EXIT_TEAM)]
    public void A_refused_room_change_changes_nothing(TeamStageCmd cmd)
    {
        EnterRoom(Member(Me), Member(Mate));
        // One body serves the four commands: it names a player to remove and a ready member to
        // store, so a handler that went on past the refusal would change the room.
        Frame(cmd, $$"""{"result":1911,"playerId":{{Mate}},"teamMemberVo":{{Member(Mate, true)}}}""");
        Assert.Equal([Me, Mate], MemberIds());
        Assert.False(Rooms.team!.teamMembers[1].isReady);
        Assert.Empty(_messages.Events);
        Assert.Equal(["toast error_1911"], _kit.Take());
    }

    [Fact]
    public void Leaving_kicks_and_the_rooms_end_each_take_us_out_or_a_member_away()
    {
        EnterRoom(Member(Me), Member(Mate), Member(7003));
        // The three ways of removing a member each name a player: a kick reply, a push that
        // somebody was removed and a push that somebody left.
        Frame(TeamStageCmd.KICK, $$"""{"result":0,"playerId":{{Mate}}}""");
        Assert.Equal([Me, 7003L], MemberIds());
        Frame(TeamStageCmd.PUSH_TICKED, """{"playerId":7003}""");
        Frame(TeamStageCmd.PUSH_EXIT, """{"playerId":7003}""");
        // a push naming nobody of the room still redraws, and removes nothing
        Assert.Equal([Me], MemberIds());
        // Three frames give three redraw messages, the last of them for player 7003, who was
        // already gone.
        Assert.Equal(3, _messages.Events.Count);
        Assert.Empty(_kit.Take());

        // The same push that removed another member ends the room for us when it names our own id,
        // and the room screen is hidden.
        Frame(TeamStageCmd.PUSH_TICKED, $$"""{"playerId":{{Me}}}""");
        Assert.Null(Rooms.team);
        Assert.Equal(["hide TCopyRoom"], _kit.Take());

        // Leaving by our own wish and the end of the room come out the same: no team, a hidden
        // screen and no member redraw. Each pass enters a new room first, because the one before
        // has ended.
        foreach (var (cmd, body) in new[] { (TeamStageCmd.EXIT_TEAM, """{"result":0}"""), (TeamStageCmd.PUSH_DESTOY, string.Empty) })
        {
            EnterRoom(Member(Me), Member(Mate));
            Frame(cmd, body);
            Assert.Null(Rooms.team);
            Assert.Equal(["hide TCopyRoom"], _kit.Take());
            Assert.Empty(_messages.Events);
        }
    }

    [Theory]
    [InlineData(TeamStageCmd.PUSH_JOIN, "{\"teamMemberVo\":MEMBER}")]
    [InlineData(TeamStageCmd.PUSH_MEMBERINFO, "{\"teamMemberVo\":MEMBER}")]
    [InlineData(TeamStageCmd.READY, "{\"result\":0,\"teamMemberVo\":MEMBER}")]
    [InlineData(TeamStageCmd.PUSH_EXIT, "{\"playerId\":7002}")]
    [InlineData(TeamStageCmd.PUSH_TICKED, "{\"playerId\":7002}")]
    [InlineData(TeamStageCmd.KICK, "{\"result\":0,\"playerId\":7002}")]
    public void Member_records_while_in_no_room_are_logged_and_ignored(TeamStageCmd cmd, string body)
    {
        using var log = new LogCapture();
        // Attribute arguments must be constants, so the cases hold the word MEMBER and the built
        // record is put in here.
        Frame(cmd, body.Replace("MEMBER", Member(Mate), StringComparison.Ordinal));
        Assert.Null(Rooms.team);
        Assert.Empty(_messages.Events);
        Assert.Contains("in no room; ignored", log.File(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(TeamStageCmd.PUSH_JOIN, "not json")]
    [InlineData(TeamStageCmd.PUSH_MEMBERINFO, "{\"teamMemberVo\":7}")]
    [InlineData(TeamStageCmd.PUSH_EXIT, "")]
    [InlineData(TeamStageCmd.CHANGE_CARD, "{\"result\":0}")]
    [InlineData(TeamStageCmd.CREATE_TEAM, "{\"result\":0}")]
    [InlineData(TeamStageCmd.PUSH_TEAM_CHAT, "{\"info\":\"hi\",\"playerId\":7002}")]
    [InlineData((TeamStageCmd)77, "{\"result\":0}")]
    public void A_broken_or_unread_frame_changes_nothing(TeamStageCmd cmd, string body)
    {
        EnterRoom(Member(Me), Member(Mate));
        // The reference is kept so that a room rebuilt with equal contents would also fail the
        // check below.
        var room = Rooms.team;
        using var log = new LogCapture();
        Frame(cmd, body);
        Assert.Same(room, Rooms.team);
        Assert.Equal([Me, Mate], MemberIds());
        Assert.Empty(_messages.Events);
        Assert.Empty(_kit.Take());
        // The chat push and the command number 77 are passed over without an error in the log; the
        // frames that cannot be read, or that lack their member or team, must log one.
        Assert.Equal(cmd is TeamStageCmd.PUSH_TEAM_CHAT or (TeamStageCmd)77, !log.File().Contains("Error]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_room_id_past_32_bits_is_sent_and_kept_whole()
    {
        // 2^32 + 1 is 4294967297; cut to 32 bits it would become 1, so any narrowing on the way
        // out or back in is seen.
        const long far = (1L << 32) + 1;
        UITeamStageRequest.JoinTeam(0, far);
        Assert.Equal((25, 2, "{\"fubenId\":0,\"teamId\":4294967297}"), Assert.Single(_kit.Frames()));
        Frame(TeamStageCmd.JOIN_TEAM, $$"""{"result":0,"teamVo":{{Room(far, Member(Me))}}}""");
        Assert.Equal(far, Rooms.team!.teamId);
    }

    [Fact]
    public void The_start_push_enters_a_team_copy_battle_with_no_cards_of_its_own()
    {
        // Our member brings two cards, which makes the empty group below meaningful: they are not
        // sent again with the enter request.
        EnterRoom(Member(Me, cards: Card(5) + "," + Card(6)), Member(Mate, true));
        Frame(TeamStageCmd.PUSH_START_FIGHT, string.Empty);
        Assert.Equal(EBattleType.TeamCopy, UIPresetTeamMgr.instance.battleType);
        var enter = Assert.Single(_kit.Frames());
        // The start push carries no body; the client answers it by asking to enter the battle,
        // with type 10 for a team copy.
        Assert.Equal((6, 6), (enter.module, enter.cmd));
        Assert.Contains("\"battleType\":10", enter.body, StringComparison.Ordinal);
        Assert.Contains("\"group\":[]", enter.body, StringComparison.Ordinal);
        // Starting the fight does not end the room.
        Assert.NotNull(Rooms.team);
    }

    [Fact]
    public void The_runs_of_the_day_are_kept_and_open_the_list_and_an_invitation_is_confirmed()
    {
        Frame(TeamStageCmd.GET_Team_Juan, """{"teamCount":2}""");
        Assert.Equal(2, TeamStageCounter.NeedNum);
        Assert.True(UIPanelWaiting.isShowing);
        // The waiting flag is shared by the whole process, so it is cleared before the test goes
        // on.
        UIPanelWaiting.Hide();

        EnterRoom(Member(Me));
        Frame(TeamStageCmd.INVITATION, """{"result":0}""");
        Assert.Equal([EMessage.TeamCopy_SendInvitionSuccess], _messages.Events);
        Assert.Equal(["dialog " + Language.text("ui_teamCopy_SendInvitionSuccess")], _kit.Take());
    }

    [Fact]
    public void The_chosen_cards_hold_five_owned_cards_at_most_and_outlive_the_room()
    {
        UICardDataMgr.instance.cardAllList = Enumerable.Range(1, 7).Select(i => new PlayerCardRecord { cardId = 9000 + i, baseId = i }).ToList();
        // Seven ids are offered to a list that holds five: 9006 is owned but finds it full, and
        // 8000 is not owned.
        foreach (var id in new long[] { 9001, 9002, 9003, 9004, 9005, 9006, 8000 }) Rooms.AddBattleCard(id);
        Assert.Equal([9001L, 9002, 9003, 9004, 9005], Rooms.CardIdList);
        Rooms.RemoveBattleCard(9003);
        Assert.False(Rooms.ContainsBattleList(9003));
        // A room without our own member leaves the choice alone, so what is compared afterwards is
        // the hand-made list of four, and the end of the room must not clear it.
        EnterRoom(Member(Mate));
        Frame(TeamStageCmd.PUSH_DESTOY, string.Empty);
        Assert.Equal([9001L, 9002, 9004, 9005], Rooms.CardIdList);
    }

    /// <summary>
    /// Type 3 has no title of its own and falls back to the purple one that type 0 uses.
    /// </summary>
    [Theory]
    [InlineData(0, UITeamStageUtil.PurpleTitle)]
    [InlineData(1, UITeamStageUtil.RedTitle)]
    [InlineData(2, UITeamStageUtil.GreenTitle)]
    [InlineData(3, UITeamStageUtil.PurpleTitle)]
    public void A_copys_type_picks_its_title(int type, string sprite) => Assert.Equal(sprite, UITeamStageUtil.GetTitleIcon(type));

    [Fact]
    public void The_tickets_read_as_held_over_the_levels_most()
    {
        // The row id is the player level: the player is level 30, so this row's maxTicket of 10 is
        // the right-hand number.
        _kit.Tables.Load<TeamExpCfgHelper, TeamExpCfg>(Zomu.Client.Tests.Config.RowText.Of<TeamExpCfg>(("id", 30), ("maxTicket", 10)));
        _kit.Tables.Reload(() => TeamExpCfgHelper.instance.ReloadConfig());
        // The coupons held give the left-hand number, 3.
        UIBagDataMgr.instance.bagAllList.Add(new GoodsRecord { baseId = UIBagConst.CouponCard, goodsNum = 3 });
        Assert.Equal("3/10", UITeamStageUtil.GetEnterNum());
    }

    [Theory]
    [InlineData("[b]Boss[/b]", "head_1", "head_1")]
    [InlineData("[ff0000]Ann", "../cards/x", null)]
    [InlineData("Ann", "icons/head_1", null)]
    [InlineData("Ann", "", null)]
    public void A_members_name_is_shown_as_written_and_its_portrait_only_by_a_bare_icon_name(string name, string icon, string? shown)
    {
        var member = new UITeamStageRecords.TeamMemberRecord { playerId = Mate, playerName = name, playerIcon = icon };
        var runs = new List<TextRun>();
        // The name goes through the markup parser the way a label would send it: coming back
        // unchanged and in one run means that none of its brackets acted as a tag.
        Assert.Equal(name, TextMarkup.Parse(UITeamStageUtil.MemberName(member), runs));
        Assert.Single(runs);
        // A slash in the icon text or an empty one gives null, so a name from the server cannot
        // point to another folder.
        Assert.Equal(shown, UITeamStageUtil.MemberIcon(member));
    }

    /// <summary>
    /// Messages are released before the probe, and the waiting flag is cleared in case a test left
    /// it showing.
    /// </summary>
    public void Dispose()
    {
        _messages.Dispose();
        _kit.Dispose();
        UIPanelWaiting.Hide();
    }
}
