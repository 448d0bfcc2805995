/*
 * Drives the real client and a second, scripted member against the same local game server, so that
 * each checks what the other causes. A test signs the client in through SignedIn, opens the second
 * member's connection with Mate, and acts for that member through Ask, while the client acts
 * through UITeamStageRequest. The client's mirror of the room, read through Room, changes only as
 * frames run, so every action is followed by RunUntil on the state it should produce. The room
 * view is queued before a create or join request, because a successful answer is what opens it.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Guild;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Servers;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// A co-op room as the client mirrors it against the local servers: coop@zomu.test in the client makes the room,
/// coop2@zomu.test joins it over a bare connection, and the client's room follows every reply and push up to the
/// start, whose battle the client fights with both members' cards on its side.
/// </summary>
[Collection("GameSocket")]
public sealed class TeamCopyRoadTests
{
    private const int Copy = 8;

    /// <summary>
    /// Starts the server clock at Wednesday 11:00 plus the given hours, so 10 gives 21:00, and
    /// returns once the main city is open and ten more frames have run. The caller disposes the
    /// result.
    /// </summary>
    private static BattleRoad SignedIn(int hoursPastEleven = 0)
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath), clockStart: DateTimeOffset.FromUnixTimeMilliseconds(StandInTeamCopyTests.Wednesday11).AddHours(hoursPastEleven));
        b.Road.Connect("coop@zomu.test", "zomu_coop");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    /// <summary>
    /// Logs in on the port of the servers that b runs, so b has to outlive the connection. A
    /// refused login fails here, not at a later request.
    /// </summary>
    private static StandInWire Mate(BattleRoad b)
    {
        var wire = new StandInWire(b.Road.Servers.Game.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, "{\"user\":\"coop2@zomu.test\",\"password\":\"zomu_coop2\",\"serverId\":1}")["result"]!);
        return wire;
    }

    /// <summary>
    /// Sends a module 25 command and reads frames until the reply with the same command number.
    /// Pushes that arrive before that reply are dropped, so a push a test wants to check must be
    /// read before the next Ask.
    /// </summary>
    private static JsonObject Ask(StandInWire wire, int command, string body = "{}")
    {
        wire.Send(25, command, body);
        while (true)
        {
            var f = wire.Next();
            if (f.Module == 25 && f.Command == command) return (JsonObject)JsonNode.Parse(f.BodyText())!;
        }
    }

    /// <summary>
    /// Reads the manager afresh on each access, since the team can be replaced or cleared while
    /// frames run. Wait for a non-null team first, or this throws.
    /// </summary>
    private static UITeamStageRecords.TeamRecord Room => UITeamStageDataMgr.instance.team ?? throw new Xunit.Sdk.XunitException("the client is in no room");

    [Fact]
    public void The_room_follows_replies_and_pushes_and_its_start_brings_a_battle_of_both_members_cards()
    {
        using var b = SignedIn();
        OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);
        UITeamStageRequest.CreateTeam(Copy);
        b.RunUntil(() => UITeamStageDataMgr.instance.team != null, "the room made");
        Assert.Equal(TeamStageModule.FirstRoomId, Room.teamId);
        Assert.Contains(b.Road.OpenedWithData, o => o.id == EPanelID.TCopyRoom);

        using var mate = Mate(b);
        var coop2 = b.Road.World.Store.Find("coop2@zomu.test")!.players.Values.Single();
        // the id the client holds, past 32 bits, names the room whole
        Assert.Equal(0, (int)Ask(mate, 2, $"{{\"fubenId\":0,\"teamId\":{Room.teamId}}}")["result"]!);
        b.RunUntil(() => Room.teamMembers.Count == 2, "the member's arrival by push");
        // Card ids come from the server's store, as this member has no client to list them.
        // Indexes 1 and 2 are used below, so the account needs at least three cards.
        var cards = b.Road.World.Cards.List(coop2).ConvertAll(c => c.cardId);
        Assert.Equal(0, (int)Ask(mate, 5, $"{{\"cards\":[{cards[1]},{cards[2]}]}}")["result"]!);
        Assert.Equal(0, (int)Ask(mate, 4)["result"]!);
        // The creator is member 0 and whoever joins is member 1; the indexes below rely on this.
        b.RunUntil(() => Room.teamMembers[1].isReady, "the member ready by push");
        Assert.Equal(2, Room.teamMembers[1].rrovideCards.Count);

        // our own two cards, sent as the battle-start bar sends them
        foreach (var id in UICardDataMgr.instance.cardAllList.Skip(1).Take(2).Select(c => c.cardId)) UITeamStageDataMgr.instance.AddBattleCard(id);
        UITeamStageRequest.ChangeCard(UITeamStageDataMgr.instance.CardIdList);
        b.RunUntil(() => Room.teamMembers[0].rrovideCards.Count == 2, "our cards in our member");

        UITeamStageRequest.Fight();
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the co-op battle", 60);
        Assert.Equal(EBattleType.TeamCopy, UIPresetTeamMgr.instance.battleType);
        // The enter request carries an empty group, yet the battle holds the second member's two
        // cards, so the line-up comes from the room and not from this request.
        var enter = b.Road.SentOne(6, 6);
        Assert.Contains("\"battleType\":10", enter.body, StringComparison.Ordinal);
        Assert.Contains("\"group\":[]", enter.body, StringComparison.Ordinal);
        Assert.Equal(2, BattleDataMgr.mapInfo!.GetInitPushVo()!.ourarmy!.cardSVos[0].cardSVos.Count(c => c.playerId == coop2.guid));
        Assert.True(BattleDataMgr.IsTeamCopy());
        Assert.True(BattleDataMgr.IsDuiZhang);
        // the creator's card change came first
        Assert.Equal(10004, mate.Next().Command);
        // Still unread here, because the last Ask stopped at the reply to the ready command and
        // everything after it stayed queued.
        mate.Expect(25, 10005);

        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleRecode), "the reward record", 120);
        b.Player.Enabled = false;
        Assert.Equal(1, b.Road.Servers.Game.Module<TeamStageModule>().RunsToday(b.Role));
        Assert.Equal(1, TeamStageCounter.NeedNum);

        // after the battle the copy list opens again
        b.Road.Client.RunFrames(130);
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        b.RunUntil(() => b.Road.Opened(EPanelID.TeamCopy) || b.Road.OpenedWithData.Any(o => o.id == EPanelID.TeamCopy), "the copy list after the battle", 60);
    }

    [Fact]
    public void The_seeded_chats_room_link_tapped_joins_the_mates_room_whose_start_brings_the_battle()
    {
        // Wednesday 21:00, inside the sample room's copy's evening window
        using var b = SignedIn(10);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Chat);
        b.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.Chat) is UIChatPanel { IsShown: true }, "the chat screen");
        b.Road.Client.RunFrames(3);
        var chat = (UIChatPanel)UIManager.Instance!.GetPanel(EPanelID.Chat)!;
        // Scrolls the list to its start, then lets frames run so the labels are in place before a
        // click position is computed from one.
        chat.chatListView!.view!.SetDragAmount(0, 0, false);
        b.Road.Client.RunFrames(3);
        var label = chat.chatListView.ChatList.First(c => c.go.activeSelf && c.vo!.noticeId == UIChatLinks.RoomNotice).PlayChat!;
        b.Road.Client.Host.Input.Click(ChatRoadTests.Vector(label, label.links.Single().start));
        b.Road.Client.RunFrames(3);
        Assert.Single(b.Road.DialogsSaying("ui_teamCopy_EnterRoom")).onOKClick!();

        b.RunUntil(() => UITeamStageDataMgr.instance.team != null, "the sample room joined");
        var mate = b.Road.World.Store.Find(TeamStageModule.MateUser)!.players.Values.Single().guid;
        Assert.Equal((TeamStageModule.SampleRoom, mate), (Room.teamId, Room.createPlayerId));
        Assert.Contains(b.Road.OpenedWithData, o => o.id == EPanelID.TCopyRoom);

        // The client joined this time, so its cards and ready state are looked for in member 1.
        foreach (var id in UICardDataMgr.instance.cardAllList.Skip(1).Take(2).Select(c => c.cardId)) UITeamStageDataMgr.instance.AddBattleCard(id);
        UITeamStageRequest.ChangeCard(UITeamStageDataMgr.instance.CardIdList);
        b.RunUntil(() => Room.teamMembers[1].rrovideCards.Count == 2, "our cards in our member");
        UITeamStageRequest.Ready();
        b.RunUntil(() => Room.teamMembers[1].isReady, "ready");
        // The client sends no start request here: the mate starts the battle after the ready, once
        // the clock has moved on.
        b.Clock.Advance(TimeSpan.FromSeconds(1));
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the battle the mate starts", 60);
        Assert.Equal(EBattleType.TeamCopy, UIPresetTeamMgr.instance.battleType);
    }

    [Fact]
    public void A_kick_or_a_closed_room_takes_the_client_out_and_a_refused_join_leaves_the_room_screen_pending()
    {
        using var b = SignedIn();
        using var mate = Mate(b);
        Assert.Equal(0, (int)Ask(mate, 1, $"{{\"fubenId\":{Copy}}}")["result"]!);

        OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);
        // Room id 0 names no room, so the join goes by copy and finds the mate's room.
        UITeamStageRequest.JoinTeam(Copy, 0);
        b.RunUntil(() => UITeamStageDataMgr.instance.team != null, "the room joined");
        Assert.Equal(2, Room.teamMembers.Count);
        // Takes the join push off the wire before the kick is asked, since Ask would otherwise
        // skip over it.
        mate.Expect(25, 10001);
        var me = b.Role.guid;
        Assert.Equal(0, (int)Ask(mate, 10, $"{{\"playerId\":{me}}}")["result"]!);
        b.RunUntil(() => UITeamStageDataMgr.instance.team == null, "the kick");
        Assert.Contains(("hide", EPanelID.TCopyRoom), b.Road.Views);

        OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);
        UITeamStageRequest.JoinTeam(Copy, 0);
        b.RunUntil(() => UITeamStageDataMgr.instance.team != null, "the room joined again");
        mate.Expect(25, 10001);
        // Sent by the creator, this command ends the room for the client too, which leaves none
        // for the third join to find.
        Assert.Equal(0, (int)Ask(mate, 3)["result"]!);
        b.RunUntil(() => UITeamStageDataMgr.instance.team == null, "the room closed by its creator");

        OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);
        UITeamStageRequest.JoinTeam(Copy, 0);
        b.RunUntil(() => b.Road.Toasts.Contains("error_" + TeamStageModule.NoSuchRoom), "the refusal's text");
        Assert.Null(UITeamStageDataMgr.instance.team);
        // Only a room's arrival uses up the queued view, so after a refusal it is still waiting.
        Assert.Contains(OpenViewMgr.instance.NeedOpenView, v => v.panelID == EPanelID.TCopyRoom);
    }
}
