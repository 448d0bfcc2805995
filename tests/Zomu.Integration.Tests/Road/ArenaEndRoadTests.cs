/*
 * Plays an arena match through a relay placed between client and server, and has the relay slip in
 * a battle end directly behind the init push. The constructor builds the road and then the relay
 * on its server's port; the test installs its fault, and Match signs in and clicks through to the
 * fight. The assertions then follow the client from the early end, through the battle's start, to
 * the result screen.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// A real-time arena fight through a relay that changes the server's battle frames: whatever comes, the fight ends by
/// itself with the arena's result screen.
/// </summary>
[Collection("GameSocket")]
public sealed class ArenaEndRoadTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 3, 2, 12, 10, 0, TimeSpan.Zero);
    private readonly BattleRoad _b;
    private readonly BattleRelay _relay;

    public ArenaEndRoadTests()
    {
        _b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath), clockStart: Noon);
        _relay = new BattleRelay(_b.Road.Servers.Game.Port);
    }

    public void Dispose()
    {
        // Reverse order of construction: the relay goes first because it is connected to the
        // server that the road owns.
        _relay.Dispose();
        _b.Dispose();
    }

    /// <summary>Signed in through the relay, then matched from the arena's screens as a player does it.</summary>
    private void Match()
    {
        Zomu.Client.Session.SettingData.setting.accountName = "arena@zomu.test";
        Zomu.Client.Session.SettingData.setting.accountPw = "zomu_arena";
        Zomu.Client.Session.SettingData.setting.loginPattern = Zomu.Client.Session.LoginPattern.Email;
        // Points the client at the relay's port instead of the server's. This and the account
        // settings must be in place before ConnectToServer, or the battle frames would bypass the
        // fault.
        RoadHarness.Choose(_relay.Port);
        Zomu.Client.Session.GameConnect.ConnectToServer();
        _b.Road.RunUntil(() => _b.Road.Opened(EPanelID.MainCity), "the main city");
        _b.Road.Client.RunFrames(10);
        Zomu.Client.Core.Events.MessageCenter.PostMessage(Zomu.Client.Core.Events.EMessage.Open_View, EPanelID.JJCMenu);
        // Each click is preceded by a wait for its panel, since the panel and its child are looked
        // up at the moment of the click.
        _b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCMenu), "the PvP menu");
        Click(_b.Road.Client, Child(Panel<UIArenaMenuPanel>(EPanelID.JJCMenu), "DuanweiJJC"));
        _b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJC), "the arena's main screen");
        Click(_b.Road.Client, Child(Panel<UIArenaPanel>(EPanelID.JJC), "Guide_Fight_FightBtn"));
        _b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the arena team");
        Click(_b.Road.Client, Child(Panel<UIPresetTeamPanel>(EPanelID.PresetTeam), "PART_Buttom/Guide_Fight_FightBtn"));
    }

    [Fact]
    public void An_arena_end_right_after_the_init_push_shows_the_result_once_the_battle_has_begun()
    {
        const int score = 77;
        var done = 0;
        // Set before Match so that the init push cannot slip by. The returned list replaces the
        // incoming frame: one entry forwards it unchanged, two send an extra frame after it.
        _relay.Fault = f =>
        {
            // The exchange is the last operand, so it runs only for an init push. The first one
            // reads 0 and gets the added end; a later one reads 1 and passes through untouched.
            if (f.Module != 6 || f.Command != (int)EBattleCmd.PUSH_INIT_BATTLE || Interlocked.Exchange(ref done, 1) != 0) return [f.Bytes];
            var init = JsonNode.Parse(f.Body)!;
            var end = new JsonObject
            {
                ["winnerGroup"] = init["ourarmy"]?["groupId"]?.GetValue<int>() ?? 1,
                ["isDraw"] = false,
                ["surrenderGroup"] = -1,
                ["arenaScore"] = score,
                ["arenaDan"] = _b.Role.arena!.myDan,
            };
            return [f.Bytes, new RelayFrame(6, (int)EBattleCmd.PUSH_BATTLE_END, "", f.Bytes).WithBody(end.ToJsonString())];
        };
        Match();
        _b.RunUntil(() => !_relay.Changed.IsEmpty, "the end sent after the init push", 30);
        // The end has left the relay while the client has no map yet, which shows that it really
        // came before the battle had begun.
        Assert.Null(BattleDataMgr.mapInfo);
        _b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCBattleResult), "the arena's result", 60);
        // A map present at the result screen means the early end was held until the battle was set
        // up, not applied at once or dropped.
        Assert.NotNull(BattleDataMgr.mapInfo);
        Assert.False(BattleDataMgr.IsBattleing);
        // The score of 77 was made up by the fault, so finding it here ties the screen to the
        // injected end.
        Assert.Equal(score, Panel<UIArenaBattleResultPanel>(EPanelID.JJCBattleResult).endVo!.arenaScore);
    }
}
