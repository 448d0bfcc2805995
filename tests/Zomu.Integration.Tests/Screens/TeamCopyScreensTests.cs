using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The team copies against the local servers on Wednesday at 10:30 on the servers' clock, inside the noon bazaar's
/// window: the client signed in as the seeded coop@zomu.test and a second player, coop2@zomu.test, on the wire beside
/// it. The list, the information, a room made and joined, the cards, readiness and the start into the battle, kicks,
/// a destroyed room and the invitation pause, every change reaching the client's room by a reply or a push.
/// </summary>
[Collection("GameSocket")]
public sealed class TeamCopyScreensTests
{
    private const int Module = 25;
    private const int Bazaar = 8;
    private static readonly DateTimeOffset InWindow = new(2026, 3, 4, 10, 30, 0, TimeSpan.Zero);

    private static BattleRoad SignedIn()
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath), clockStart: InWindow);
        b.Road.Connect("coop@zomu.test", "zomu_coop");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    /// <summary>The second player on the wire, signed in to the same server.</summary>
    private static StandInWire Second(BattleRoad b)
    {
        var wire = new StandInWire(b.Road.Servers.Game.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, """{"user":"coop2@zomu.test","password":"zomu_coop2","serverId":1}""")["result"]!);
        return wire;
    }

    /// <summary>The reply to a request of the second player, past the pushes that come before it.</summary>
    private static JsonObject Ask(StandInWire wire, int command, string body = "{}") => wire.Reply(Module, command, body);

    private static JsonObject Until(StandInWire wire, int command) => wire.Until(Module, command);

    private static long Guid(BattleRoad b, string user) => b.Road.World.Store.Find(user)!.players.Values.Single().guid;

    private static List<long> Cards(BattleRoad b, string user) =>
        b.Road.World.Cards.List(b.Road.World.Store.Find(user)!.players.Values.Single()).ConvertAll(c => c.cardId);

    private static bool Shown(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    private static bool Lit(GameObject button) => button.GetComponent<Zomu.Platform.Rendering.BoxCollider>()!.enabled;

    private static UITeamStagePanel OpenList(BattleRoad b)
    {
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/MenuCenter/Grid/Guide_Main_TeamCopy"));
        b.RunUntil(() => Shown(EPanelID.TeamCopy), "the team copy list");
        b.Road.Client.RunFrames(5);
        return Panel<UITeamStagePanel>(EPanelID.TeamCopy);
    }

    private static UITeamStageRoomPanel Enter(BattleRoad b, string button)
    {
        var list = Shown(EPanelID.TeamCopy) ? Panel<UITeamStagePanel>(EPanelID.TeamCopy) : OpenList(b);
        Click(b.Road.Client, list.grid!.itemList[0].gameObject!);
        b.RunUntil(() => Shown(EPanelID.TCopyInfo), "the copy information");
        Click(b.Road.Client, Child(Panel<UITeamStageInfoPanel>(EPanelID.TCopyInfo), button));
        b.RunUntil(() => Shown(EPanelID.TCopyRoom), "the room");
        return Panel<UITeamStageRoomPanel>(EPanelID.TCopyRoom);
    }

    [Fact]
    public void A_room_made_joined_readied_and_started_sends_both_into_the_battle_and_the_list_comes_back()
    {
        using var b = SignedIn();
        var list = OpenList(b);
        Assert.Single(b.Road.FramesOf(Module, 12));
        var shown = TeamStageCfgHelper.instance.GetNowCfg();
        Assert.Equal(shown.Select(c => c.id), list.grid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.data!.id));
        var (open, closed) = (list.grid.itemList[0], list.grid.itemList[1]);
        Assert.Equal(Bazaar, open.data!.id);
        Assert.True(open.ING!.activeSelf);
        Assert.StartsWith("01:29:", open.TimeLabel!.text, StringComparison.Ordinal);
        Assert.False(closed.isOpen);
        Assert.Equal("20:00-22:00", closed.TimeLabel!.text);
        Assert.Equal("2026/3/4", closed.DateLabel!.text);
        Assert.All(list.stoneLabels, l => Assert.Equal("0", l!.text));

        Click(b.Road.Client, closed.gameObject!);
        Assert.Contains(b.Road.Client.Dialogs, d => d.data.Text == Language.text("ui_teamCopy_notOpen"));
        UIDialog.Hide();

        Click(b.Road.Client, open.gameObject!);
        b.RunUntil(() => Shown(EPanelID.TCopyInfo), "the copy information");
        var info = Panel<UITeamStageInfoPanel>(EPanelID.TCopyInfo);
        Assert.Equal(open.data.AllMonster.Count, info.enemies!.cardList.Count(c => c.go.activeSelf));
        Assert.Equal(open.data.capability.ToString(System.Globalization.CultureInfo.InvariantCulture), info.enemies.Fight!.text);
        Assert.Equal(open.data.reward.Count, info.fixedDrops.Count(c => c.GoItem!.activeSelf));
        Assert.Equal(("2", "1"), (info.CreateCost!.text, info.JoinCost!.text));
        Assert.True(info.DoubleTimes!.gameObject.activeSelf);

        Click(b.Road.Client, Child(info, "CreateRoomBtn"));
        b.RunUntil(() => Shown(EPanelID.TCopyRoom), "the room");
        Assert.Single(b.Road.FramesOf(Module, 1));
        var room = Panel<UITeamStageRoomPanel>(EPanelID.TCopyRoom);
        Assert.False(Lit(room.ReadyBtn!));
        var teamId = UITeamStageDataMgr.instance.team!.teamId;
        Assert.True(teamId > uint.MaxValue);

        // the second player joins the copy's first room with a free slot; the client hears it by push
        using var two = Second(b);
        var joined = Ask(two, 2, $$"""{"fubenId":{{Bazaar}},"teamId":0}""");
        Assert.Equal(teamId, (long)joined["teamVo"]!["teamId"]!);
        var mate = Guid(b, "coop2@zomu.test");
        b.RunUntil(() => room.players[1].teamMember?.playerId == mate, "the mate in the second slot");
        Assert.Equal(2, ((JsonArray)joined["teamVo"]!["teamMembers"]!).Count);

        // the card choice takes two, not a third; its fight sends them
        Click(b.Road.Client, room.ChangeCardBtn!);
        b.RunUntil(() => Shown(EPanelID.TCopyPreset), "the card choice");
        var preset = Panel<UITeamStagePresetPanel>(EPanelID.TCopyPreset);
        var cells = new List<PartCardItem>();
        preset.libraryListView!.CardGrid!.ForeachItem(cells.Add);
        preset.OnCarditemClick!(cells[0]);
        Click(b.Road.Client, Child(preset, "PART_Buttom/Guide_Fight_FightBtn"));
        Assert.Contains(Language.text("ui_teamCopy_enterTips", 2), b.Road.Toasts);
        Assert.Empty(b.Road.FramesOf(Module, 5));
        foreach (var cell in cells.Skip(1).Take(2)) preset.OnCarditemClick!(cell);
        Assert.Equal([cells[0].cardVo!.cardId, cells[1].cardVo!.cardId], UITeamStageDataMgr.instance.CardIdList);
        Click(b.Road.Client, Child(preset, "PART_Buttom/Guide_Fight_FightBtn"));
        b.RunUntil(() => UITeamStageDataMgr.instance.team!.teamMembers[0].rrovideCards.Count == 2, "our two cards in the room");
        Assert.False(Shown(EPanelID.TCopyPreset));
        Assert.False(Lit(room.ReadyBtn!));

        var theirs = Cards(b, "coop2@zomu.test");
        Assert.Equal(0, (int)Ask(two, 5, $$"""{"cards":[{{theirs[0]}},{{theirs[1]}}]}""")["result"]!);
        Assert.Equal(0, (int)Ask(two, 4)["result"]!);
        b.RunUntil(() => Lit(room.ReadyBtn!), "the start lit");
        Assert.True(room.players[1].Ready!.activeSelf);

        Click(b.Road.Client, room.ReadyBtn!);
        Until(two, 10005);
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the team copy battle", 60);
        Assert.Equal(EBattleType.TeamCopy, UIPresetTeamMgr.instance.battleType);
        // the cards went with the card change, so the battle is entered with none
        var enter = Assert.Single(b.Road.FramesOf(6, 6));
        Assert.Contains("\"battleType\":10", enter.body, StringComparison.Ordinal);
        Assert.Contains("\"group\":[]", enter.body, StringComparison.Ordinal);
    }

    [Fact]
    public void A_kick_closes_the_kicked_room_a_creators_leave_closes_the_members_and_an_invitation_rests_a_minute()
    {
        using var b = SignedIn();
        using var two = Second(b);
        var me = PlayerData.playerVo!.guid;
        var mate = Guid(b, "coop2@zomu.test");

        // the creator kicks the mate from its slot; the mate hears it
        var room = Enter(b, "CreateRoomBtn");
        Ask(two, 2, $$"""{"fubenId":{{Bazaar}},"teamId":0}""");
        b.RunUntil(() => room.players[1].teamMember?.playerId == mate, "the mate joined");
        Assert.Equal([false, true, false, false], room.players.Select(p => p.ShotOffBtn!.activeSelf));
        Click(b.Road.Client, room.players[1].ShotOffBtn!);
        Assert.Equal(mate, (long)Until(two, 10007)["playerId"]!);
        b.RunUntil(() => room.players[1].teamMember == null, "the mate gone");

        // an invitation greys every invitation button for a minute
        Click(b.Road.Client, room.players[1].InvitationBtn!);
        b.RunUntil(() => !room.CanInvitation, "the invitation pause");
        Assert.All(room.players.Skip(1), p => Assert.False(Lit(p.InvitationBtn!)));
        UIDialog.Hide();
        b.Road.Client.RunFrames(60 * 30);
        Assert.False(room.CanInvitation);
        b.RunUntil(() => room.CanInvitation, "the invitations back", 45);

        // the creator's close asks whether to end the room
        Click(b.Road.Client, Child(room, "Closed"));
        var question = b.Road.Client.Dialogs.Last(d => d.data.Text == Language.text("ui_teamCopy_DestroyRoom")).data;
        question.onOKClick?.Invoke();
        b.RunUntil(() => !Shown(EPanelID.TCopyRoom) && UITeamStageDataMgr.instance.team == null, "our room closed");
        UIDialog.Hide();

        // in the mate's room, its kick closes ours
        Assert.Equal(0, (int)Ask(two, 1, $$"""{"fubenId":{{Bazaar}}}""")["result"]!);
        room = Enter(b, "JoinRoomBtn");
        Assert.Equal(mate, UITeamStageDataMgr.instance.team!.createPlayerId);
        Assert.All(room.players, p => Assert.False(p.ShotOffBtn!.activeSelf));
        Assert.Equal(0, (int)Ask(two, 10, $$"""{"playerId":{{me}}}""")["result"]!);
        b.RunUntil(() => !Shown(EPanelID.TCopyRoom) && UITeamStageDataMgr.instance.team == null, "our room closed by the kick");

        // joined again, the mate's leave destroys the room and closes ours
        room = Enter(b, "JoinRoomBtn");
        Assert.Equal(0, (int)Ask(two, 3)["result"]!);
        b.RunUntil(() => !Shown(EPanelID.TCopyRoom) && UITeamStageDataMgr.instance.team == null, "our room closed by its end");
    }
}
