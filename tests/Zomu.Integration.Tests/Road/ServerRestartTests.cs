/*
 * Covers what outlives a game server: player records in the players file, and the peer login that
 * lets a client reconnect. The first test goes through a client and a real restart, in the order
 * push, snapshot, restart, reconnect, compare. The other two work on GameAccountStore directly,
 * without a client. Each test that writes a file uses a unique temporary name and removes it in
 * its finally block.
 */
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

[Collection("GameSocket")]
public sealed class ServerRestartTests
{
    [Fact]
    public void The_game_server_restarted_during_the_main_city_takes_the_reconnection_and_nothing_of_the_player_is_lost()
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N") + ".json");
        // Declared outside the try so that the finally block can stop the second server. It stays
        // null if the test fails before the restart.
        LocalGameServer? restarted = null;
        try
        {
            using var h = new RoadHarness(file);
            var seeded = h.World.SeedPlayer("ivy", "secret1", RoadHarness.ServerId, "Ivy", 6);
            h.ToMainCity("ivy");
            // Parameter 0 ends up as the level and parameter 7 as currGuide, as the stored record
            // shows further down. The wait is on the later push, so the snapshot is taken once
            // that one has reached the client.
            h.Role.PushParam(seeded, 0, "9");
            h.Role.PushParam(seeded, 7, "guide_3");
            h.RunUntil(() => PlayerData.playerVo!.currGuide == "guide_3", "the pushes before the restart");
            var before = RoadHarness.Json(PlayerData.playerVo);

            // a new server process: its accounts come from the file alone
            (restarted, var world) = h.RestartGameServer(file);

            h.Client.Press(h.DialogsSaying("ui_connect_break")[0]);
            h.RunUntil(() => h.FramesOf(2, 10).Length == 1, "the reconnection request");
            h.RunUntil(() => restarted.Connections.Any(c => world.PlayerOf(c) != null), "the server to take the reconnection");
            // Extra frames give a late return to the login scene or a second reset time to happen
            // before the state is checked.
            h.Client.RunFrames(30);

            Assert.False(h.Client.OnLoginScene);
            Assert.True(UIMainCityDataMgr.isGameing);
            Assert.False(GameConnect.isResetConnect);
            Assert.Equal(before, RoadHarness.Json(PlayerData.playerVo));
            var stored = world.Store.Find("ivy")!.players[RoadHarness.ServerId];
            Assert.Equal((9, "guide_3", "Ivy"), (stored.level, stored.currGuide, stored.name));

            // the restarted server keeps serving the player: a push reaches the restored record
            restarted.Module<RoleModule>().PushParam(stored, 2, "77");
            h.RunUntil(() => PlayerData.playerVo!.exp == 77, "a push from the restarted server");
        }
        finally
        {
            restarted?.Dispose();
            File.Delete(file);
        }
    }

    [Fact]
    public void A_reconnection_from_another_peer_or_for_another_player_is_refused()
    {
        var store = new GameAccountStore();
        var world = new GameWorld(store);
        var a = world.SeedPlayer("jack", "pw", 1, "Jack", 1);
        var b = world.SeedPlayer("kate", "pw", 1, "Kate", 1);
        // Ties the address to jack's login on server 1. A reconnection must match both: the same
        // address with jack's guid is found, another address or kate's guid is not, and forgetting
        // the address ends it for jack too.
        store.RememberPeerLogin("10.0.0.5", "jack", 1);
        Assert.Equal(a.guid, store.FindReconnect("10.0.0.5", a.guid)?.player.guid);
        Assert.Null(store.FindReconnect("10.0.0.6", a.guid));
        Assert.Null(store.FindReconnect("10.0.0.5", b.guid));
        store.ForgetPeerLogin("10.0.0.5");
        Assert.Null(store.FindReconnect("10.0.0.5", a.guid));
    }

    [Fact]
    public void An_account_keeps_the_password_of_its_first_login_and_a_broken_players_file_is_set_aside()
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var store = new GameAccountStore(file);
            store.LoginOrCreate("liam", "right", false, out var first);
            // A mismatch leaves the stored password alone: "right" is still accepted below by a
            // new store that reads the same file.
            store.LoginOrCreate("liam", "wrong", false, out var second);
            Assert.True(first);
            Assert.False(second);
            Assert.DoesNotContain("right", File.ReadAllText(file));
            new GameAccountStore(file).LoginOrCreate("liam", "right", false, out var again);
            Assert.True(again);

            // Text that cannot be parsed must not stop the store from opening. It starts empty, so
            // liam is gone, and exactly one file with the ".broken-" suffix keeps the old content.
            File.WriteAllText(file, "{ not json");
            var fresh = new GameAccountStore(file);
            Assert.Null(fresh.Find("liam"));
            Assert.Single(Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(file) + ".broken-*"));
        }
        finally
        {
            // The wildcard also removes the set-aside copy, whose name begins with the players
            // file's name.
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(file) + "*")) File.Delete(f);
        }
    }
}
