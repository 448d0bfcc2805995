/*
 * Plays the first story battle through a BattleRelay whose Fault drops, doubles or damages chosen
 * server frames, and checks that client and server still agree at the end. A test sets its fault
 * before entering the battle when the frame to spoil may come early, enters with Enter, and hands
 * over to PlaysToItsEnd, which compares the end screen, the live role and the players file. The
 * relay calls Fault on its own tasks while the test ticks the client, so waits look at the relay's
 * Changed queue to learn that a fault has struck. The random source is static and is put back in
 * Dispose.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.UI;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The first story battle through a relay that loses, repeats, adds or spoils the server's battle frames, or drops
/// the connection: each battle still ends by itself on auto or by the player's own moves, the player keeps the
/// reward, and the players file holds what the server holds.
/// </summary>
[Collection("GameSocket")]
public sealed class BattleFaultRoadTests : IDisposable
{
    /// <summary>
    /// System.Text.Json leaves out public fields by default; without this option, differences held
    /// in fields would escape the comparisons.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case writes to a file of its own.
    /// </summary>
    private readonly string _players = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N") + ".json");
    private readonly BattleRoad _b;
    private readonly BattleRelay _relay;

    public BattleFaultRoadTests()
    {
        // A fixed seed, set before the battle exists, makes the client's battle rolls repeatable.
        Zomu.Client.Battle.Rules.BattleRandom.Use(new Random(4));
        _b = new BattleRoad(playersFile: _players);
        // The relay needs the game server's port, so the road is built first.
        _relay = new BattleRelay(_b.Road.Servers.Game.Port);
    }

    /// <summary>
    /// The relay and the road go before the files, so the server has stopped using them by the time
    /// they are deleted. The folder is checked first because Directory.Delete throws when it is
    /// missing.
    /// </summary>
    public void Dispose()
    {
        Zomu.Client.Battle.Rules.BattleRandom.Use(null);
        _relay.Dispose();
        _b.Dispose();
        File.Delete(_players);
        var recordings = Zomu.LocalServers.Game.BattleRecordings.FolderBeside(_players);
        if (Directory.Exists(recordings)) Directory.Delete(recordings, true);
    }

    /// <summary>
    /// Hands back the very same array: the relay compares references, and a copy would be noted in
    /// Changed as a fault.
    /// </summary>
    private static IReadOnlyList<byte[]> Pass(RelayFrame f) => [f.Bytes];

    private static bool IsPush(RelayFrame f, EBattleCmd cmd) => f.Module == 6 && f.Command == (int)cmd;

    /// <summary>A rule that spoils the first frame <paramref name="match"/> takes, once, and passes the rest.</summary>
    private static Func<RelayFrame, IReadOnlyList<byte[]>> Once(Func<RelayFrame, bool> match, Func<RelayFrame, IReadOnlyList<byte[]>> spoil)
    {
        var done = 0;
        // The match is tested first, so frames of other kinds do not use up the single shot.
        // Exchange returns 0 to the first taker and 1 afterwards; it is atomic because the relay
        // calls this from the task of whichever connection is open.
        return f => match(f) && Interlocked.Exchange(ref done, 1) == 0 ? spoil(f) : Pass(f);
    }

    /// <summary>Into the battle proper through the relay; by hand (the test's player) or on auto.</summary>
    private LocalBattle Enter(bool auto)
    {
        _b.EnterFirstBattle(_relay.Port);
        // The server's own battle object is returned, so tests can compare its phase and result
        // with what the client shows.
        var battle = _b.Road.World.Battles.BattleOf(_b.Role) ?? throw new Xunit.Sdk.XunitException("the stand-in holds no battle");
        _b.RunUntil(() => BattleDataMgr.IsBattleing, "the battle proper");
        if (auto) BattleDataMgr.autoAI = true;
        else _b.Player.Enabled = true;
        return battle;
    }

    /// <summary>The battle ends by itself: its end screen shows, the win is the role's, and the file holds it.</summary>
    private void PlaysToItsEnd(LocalBattle battle, string goodsBefore)
    {
        // Either end screen will do, because the faults may change how the battle goes; a loss
        // skips the reward checks below.
        _b.RunUntil(() => _b.Events.Opened.Contains(EPanelID.BattleWin) || _b.Events.Opened.Contains(EPanelID.BattleFail), "the battle's end screen", 300);
        Assert.Equal(BattlePhase.Over, battle.Phase);
        var role = _b.Role;
        if (battle.Won)
        {
            Assert.Equal(1, role.LastPassMainId);
            Assert.NotEqual(goodsBefore, Goods(role));
        }
        // The file is compared with the role in memory as a whole, so progress or goods not yet
        // written would fail here.
        Assert.Equal(Saved(role), _b.Road.World.Store.Read(() => JsonSerializer.Serialize(role, Fields)));
    }

    /// <summary>The reconnection prompt's button, tapped as a player taps it (the prompt then leaves the screen).</summary>
    private void TapReconnect()
    {
        // Exactly one prompt must have been raised; a second drop in the same test would not pass
        // this wait.
        _b.RunUntil(() => _b.Road.DialogsSaying("ui_connect_break").Count == 1, "the reconnection prompt");
        var prompt = Zomu.Client.UI.Framework.UIManager.Instance!.GetPanel(EPanelID.OneBtnDialog)!;
        Zomu.Integration.Tests.Screens.ScreenTouch.Click(_b.Road.Client, Zomu.Integration.Tests.Screens.ScreenTouch.Child(prompt, "Grid/Btn_0"));
    }

    /// <summary>
    /// Joins goods, gold and diamonds into one string, used just to see that something changed
    /// between entering and winning.
    /// </summary>
    private string Goods(GamePlayer role) => _b.Road.World.Store.Read(() => JsonSerializer.Serialize(role.goods, Fields) + role.gold + role.diamond);

    /// <summary>The role as the players file holds it.</summary>
    private string Saved(GamePlayer role)
    {
        // A second store opened on the same path reads what is on disk, not the objects the
        // running server holds.
        var store = new GameAccountStore(_players);
        var saved = store.Players().Single(p => p.guid == role.guid);
        return store.Read(() => JsonSerializer.Serialize(saved, Fields));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_turn_push_is_asked_for_again_once_the_turn_s_time_is_out_and_the_battle_plays_to_its_end(bool auto)
    {
        // Whichever of the two turn pushes comes first is dropped, as an empty list delivers
        // nothing.
        _relay.Fault = Once(f => IsPush(f, EBattleCmd.PUSH_BIG_ROUND_START) || IsPush(f, EBattleCmd.PUSH_ROUND_INFO), _ => []);
        var battle = Enter(auto);
        var goods = Goods(_b.Role);
        _b.RunUntil(() => !_relay.Changed.IsEmpty, "the lost push");
        // Frame 2/10 is the client's request for the battle's state, sent without any help from
        // the test.
        _b.RunUntil(() => _b.Road.FramesOf(2, 10).Length > 0, "the battle's state asked for", 120);
        PlaysToItsEnd(battle, goods);
    }

    [Theory]
    [InlineData(EBattleCmd.PUSH_CHANGE_WAVE, "half")]
    [InlineData(EBattleCmd.PUSH_CHANGE_WAVE, "empty")]
    [InlineData(EBattleCmd.PUSH_BIG_ROUND_START, "half")]
    [InlineData(EBattleCmd.PUSH_BIG_ROUND_START, "empty")]
    [InlineData(EBattleCmd.PUSH_ATTACK, "half")]
    [InlineData(EBattleCmd.PUSH_ATTACK, "empty")]
    [InlineData(EBattleCmd.PUSH_ROUND_INFO, "empty")]
    [InlineData(EBattleCmd.PUSH_CARD_MOVE, "half")]
    [InlineData(EBattleCmd.PUSH_BATTLE_END_NORMAL, "half")]
    [InlineData(EBattleCmd.PUSH_BATTLE_END_NORMAL, "empty")]
    public void A_battle_push_replaced_once_still_lets_the_battle_on_auto_play_to_its_end(EBattleCmd kind, string replacement)
    {
        // "half" cuts the JSON in the middle, so a body of 101 characters keeps 50 and no longer
        // parses; "{}" parses but has no fields. The two reach different failures in the client.
        _relay.Fault = Once(f => IsPush(f, kind), f => [f.WithBody(replacement == "half" ? f.Body[..(f.Body.Length / 2)] : "{}")]);
        var battle = Enter(auto: true);
        var goods = Goods(_b.Role);
        PlaysToItsEnd(battle, goods);
        // Proves that the push did come and was replaced; without this, a battle that never sent
        // it would pass.
        Assert.Single(_relay.Changed);
    }

    [Fact]
    public void Every_battle_push_twice_plays_once_and_the_battle_on_auto_plays_to_its_end()
    {
        // Commands above 10001 are delivered twice, while 10001 itself and ordinary replies go
        // through once.
        _relay.Fault = f => f.Module == 6 && f.Command > 10001 ? [f.Bytes, f.Bytes] : [f.Bytes];
        var battle = Enter(auto: true);
        var goods = Goods(_b.Role);
        PlaysToItsEnd(battle, goods);
        Assert.Single(_b.Events.Opened, p => p is EPanelID.BattleWin or EPanelID.BattleFail);
        // A push acted on twice could make the client send a move out of turn, which the server
        // would refuse.
        Assert.Null(battle.LastRefusal);
    }

    [Fact]
    public void A_replay_reply_nobody_asked_for_is_dropped_and_the_live_battle_plays_on()
    {
        var battle = Enter(auto: true);
        var goods = Goods(_b.Role);
        // A well-formed replay answer with a winner in it, so it is the missing request, not a bad
        // body, that must stop it. JsonArray(5) holds the single element 5; it is not a capacity.
        var recording = new JsonObject
        {
            ["result"] = 0,
            ["actionTypes"] = new JsonArray(5),
            ["actionVideos"] = new JsonArray("{\"winnerGroup\":2,\"isDraw\":false}"),
        }.ToJsonString();
        // Capturing starts before the frame is injected, or the log line could be missed.
        using var log = new LogCapture();
        _relay.Inject(6, (int)EBattleCmd.REPLAY_BATTLE, recording);
        _b.RunUntil(() => log.AllText().Contains("not asked for", StringComparison.Ordinal), "the stray reply logged");
        Assert.False(ReplayBattleMgr.replay);
        Assert.True(BattleDataMgr.IsBattleing);
        PlaysToItsEnd(battle, goods);
    }

    [Fact]
    public void An_unreadable_battle_start_shows_the_failure_dialog_and_leaves_the_player_where_they_were()
    {
        _relay.Fault = Once(f => IsPush(f, EBattleCmd.PUSH_INIT_BATTLE), f => [f.WithBody(f.Body[..(f.Body.Length / 2)])]);
        // The sign-in is spelled out here because EnterFirstBattle waits for a battle map, which
        // this spoiled start never brings.
        RoadHarness.Choose(_relay.Port);
        Zomu.Client.Session.SettingData.setting.loginPattern = Zomu.Client.Session.LoginPattern.Visitor;
        Zomu.Client.Session.GameConnect.ConnectToServer();
        _b.Road.RunUntil(() => _b.Road.Opened(EPanelID.CreateRole), "the role creation screen");
        Assert.True(Zomu.Client.Session.UICreateRoleUtil.Confirm(2, "Vera", "head_2"));
        _b.RunUntil(() => !_relay.Changed.IsEmpty, "the spoiled start");
        _b.RunUntil(() => _b.Road.Client.Dialogs.Any(d => d.data.Text == Zomu.Client.Config.Language.text("error_13")), "the failure dialog");
        // The extra frames give a battle scene that opens late the chance to show up before the
        // checks.
        _b.Road.Client.RunFrames(30);
        Assert.False(BattleDataMgr.IsBattleScene);
        Assert.Null(BattleDataMgr.mapInfo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_right_after_the_start_resumes_the_battle_and_every_card_plays_on_to_its_end(bool auto)
    {
        var battle = Enter(auto);
        var goods = Goods(_b.Role);
        _relay.Cut();
        TapReconnect();
        // Waits for the state request that follows the reconnection, so the battle goes on from
        // the server's state.
        _b.RunUntil(() => _b.Road.FramesOf(2, 10).Length == 1, "the reconnection");
        PlaysToItsEnd(battle, goods);
        // every card of ours that lived took its turns after the drop, not only the first
        Assert.True(_b.Sent.Count(f => f.command == (int)EBattleCmd.CARD_ROUND_OVER) > battle.Field.AllOurs.Count);
    }

    [Fact]
    public void A_drop_as_the_battle_ends_shows_the_result_the_server_holds_after_the_reconnection()
    {
        // The connection is cut from inside the fault, at the moment the end push passes, so the
        // client loses both the push and the link.
        _relay.Fault = Once(f => IsPush(f, EBattleCmd.PUSH_BATTLE_END_NORMAL), _ =>
        {
            _relay.Cut();
            return [];
        });
        var battle = Enter(auto: true);
        var goods = Goods(_b.Role);
        // The client cannot learn of the end by itself here, so the wait watches the server's
        // battle.
        _b.RunUntil(() => battle.Phase == BattlePhase.Over, "the battle's end on the server", 900);
        TapReconnect();
        PlaysToItsEnd(battle, goods);
    }

    [Fact]
    public void A_server_killed_while_the_end_is_held_back_shows_the_result_it_stored_after_the_reconnection()
    {
        _relay.Fault = Once(f => IsPush(f, EBattleCmd.PUSH_BATTLE_END_NORMAL), _ => []);
        var battle = Enter(auto: true);
        // Taken before the restart, because Role is looked up through the server's open
        // connections.
        var role = _b.Role;
        _b.RunUntil(() => !_relay.Changed.IsEmpty, "the end held back", 900);
        // The end push was already on its way, so the server must have closed the battle before it
        // is replaced.
        Assert.Equal(BattlePhase.Over, battle.Phase);
        var (server, world) = _b.Road.RestartGameServer(_players);
        using (server)
        {
            TapReconnect();
            // The end is checked here and not through PlaysToItsEnd, because the result now has to
            // come from the restarted server's world.
            _b.RunUntil(() => _b.Events.Opened.Contains(EPanelID.BattleWin) || _b.Events.Opened.Contains(EPanelID.BattleFail), "the battle's end screen", 300);
            Assert.True(BattleDataMgr.IsBattleScene);
            // the restarted server serves the role as the file held it, the win's progress in it
            var stored = world.Store.Players().Single(p => p.guid == role.guid);
            if (battle.Won) Assert.Equal(1, stored.LastPassMainId);
        }
    }
}
