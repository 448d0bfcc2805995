/*
 * Drives the client over loopback against local servers, from login through the start-up requests
 * into the main city, and then through losses, refusals and logouts. A test seeds an account where
 * it needs one, starts the road through a RoadHarness, waits with RunUntil for a visible result,
 * and then checks the recorded frames, views, dialogs and events. Requests are identified by their
 * module and command pair, with the two tables giving the order expected in the two start-up
 * batches. The client state under test, such as PlayerData, GameConnect and GameInitRequest, is
 * static, so waits and checks read it directly and not through the harness.
 */
using System.Text.Json;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because they
/// read and change static client state that a parallel test would overwrite.
/// </summary>
[Collection("GameSocket")]
public sealed class GameRoadTests
{
    /// <summary>
    /// The 17 requests whose replies move the loading bar, in sending order. The number is repeated
    /// in the Take(17), the k / 17f fractions and the "/17" texts below, so a change here must be
    /// carried through to those.
    /// </summary>
    private static readonly (int module, int command)[] Counted =
        [(8, 1), (4, 1), (5, 1), (31, 1), (7, 3), (9, 4), (3, 2), (21, 7), (23, 1), (18, 22), (18, 5), (14, 8), (17, 2), (10, 2), (12, 7), (28, 1), (28, 9)];

    /// <summary>
    /// The 27 requests of the second batch, in sending order. The repeated pairs are separate
    /// requests and must stay: (16, 1) goes out three times, (22, 1) and (22, 4) twice.
    /// </summary>
    private static readonly (int module, int command)[] SecondBatch =
    [
        (20, 1), (10, 3), (11, 4), (12, 3), (12, 5), (13, 1), (14, 6), (16, 1), (16, 1), (16, 1), (17, 1), (22, 1), (22, 1), (22, 4),
        (22, 4), (22, 11), (17, 16), (15, 1), (15, 8), (15, 4), (24, 1), (22, 2), (22, 18), (17, 11), (22, 3), (15, 12), (32, 1),
    ];

    /// <summary>
    /// Gives the position of the first matching frame, or -1 when there is none, so a lower bound
    /// on the result also fails for a request that was never sent.
    /// </summary>
    private static int IndexOf((int connection, int module, int command, string body)[] frames, int module, int command) =>
        Array.FindIndex(frames, f => f.module == module && f.command == command);

    /// <summary>
    /// The seeded player has passed stage 3, so the road ends in the city and no stage entry (7, 1)
    /// may be sent.
    /// </summary>
    [Fact]
    public void An_existing_account_goes_through_the_start_up_batch_into_the_main_city()
    {
        using var h = new RoadHarness();
        var player = h.World.SeedPlayer("alice", "secret1", RoadHarness.ServerId, "Alice", lastPassMainId: 3);
        h.ToMainCity("alice");

        var frames = h.Frames;
        // heartbeats keep their own clock: on a busy machine one may go out before the login
        var road = frames.Where(f => (f.module, f.command) != (2, 2)).ToList();
        Assert.Equal((1, 1), (road[0].module, road[0].command));
        using (var login = JsonDocument.Parse(road[0].body))
        {
            var root = login.RootElement;
            Assert.Equal("alice", root.GetProperty("user").GetString());
            Assert.Equal(RoadHarness.ServerId, root.GetProperty("serverId").GetInt32());
            Assert.Equal("", root.GetProperty("visitor_name").GetString());
            // Three parts joined by bars: digits, any text, and 32 lowercase hex digits. An
            // account login leaves visitor_name empty but still fills the device.
            Assert.Matches(@"^\d+\|.+\|[0-9a-f]{32}$", root.GetProperty("device").GetString());
        }
        // the language goes first, then the counted requests in their order
        Assert.Contains(frames, f => (f.module, f.command) == (2, 2));
        Assert.Equal((1, 6), (road[1].module, road[1].command));
        // With heartbeats removed, position 0 is the login and 1 the language, so the counted
        // batch takes 2 to 18 and the second batch 19 to 45.
        Assert.Equal(Counted, road.Skip(2).Take(17).Select(f => (f.module, f.command)));

        Assert.Equal(17, h.Loading.Count);
        for (var k = 1; k <= 17; k++)
        {
            // One report is expected per counted request, the k-th at k/17: the first is about
            // 0.05882, the last exactly 1. The text is compared only up to the bracket, as a
            // request's name follows it.
            Assert.Equal(k / 17f, h.Loading[k - 1].fraction, 5);
            Assert.StartsWith("loading " + k + "/17(", h.Loading[k - 1].text);
        }
        Assert.Equal("loading 17/17(Over)", h.Loading[^1].text);

        // the second batch, then the request to enter the city, whose reply opens it
        var enter = IndexOf(frames, 2, 3);
        // This index comes from the unfiltered frames, where heartbeats can push it further back,
        // hence a loose bound and not an exact position.
        Assert.True(enter > 20);
        Assert.Equal(SecondBatch, road.Skip(19).Take(27).Select(f => (f.module, f.command)));
        // the scene switch hides its loading screen two seconds after the scene, and entering the city hides it
        // again; on a busy machine the first comes before the second, which then finds it hidden already
        var views = h.Views.Where(v => v.id is EPanelID.LoadingScene or EPanelID.Login or EPanelID.MainCity).Select(v => v.what + " " + v.id).ToList();
        // Drops an entry equal to the one just before it, so two hides of the loading screen in a
        // row count as one. Repeats with another view between them would remain and fail the
        // comparison.
        Assert.Equal(["open Login", "open LoadingScene", "hide LoadingScene", "hide Login", "open MainCity"],
            views.Where((v, i) => i == 0 || v != views[i - 1]));
        Assert.True(UIMainCityDataMgr.isGameing);
        Assert.Equal(player.guid, PlayerData.playerVo!.guid);
        Assert.Equal("Alice", PlayerData.playerVo.name);
        Assert.NotNull(PlayerData.accountVo);

        // every one of the 24 reporting replies is taken by the phase, and no later reply is swallowed
        h.RunUntil(() => !GameInitRequest.isGettingAfterData, "the second batch's phase to end");
        // Fewer than the 27 requests sent: not every request of the second batch counts towards
        // the end of the phase.
        Assert.Equal(24, GameInitRequest.receptionAfterDataNum);
        Assert.Empty(h.FramesOf(7, 1));
    }

    [Fact]
    public void A_new_account_creates_its_role_first_and_a_role_without_a_passed_stage_enters_the_first_story_stage()
    {
        using var h = new RoadHarness();
        h.ToLoginScene();
        h.Connect("bob");
        h.RunUntil(() => h.Opened(EPanelID.CreateRole), "the role creation screen");
        // the login scene opens its own screen first, which hides the language panel and opens the notice; the road hides them
        Assert.Equal(["hide Login", "hide LoginAccount", "hide LoginUpdateLog", "open CreateRole"],
            h.Views.Where(v => (v.what, v.id) is not ("open", EPanelID.Login) and not ("open", EPanelID.LoginUpdateLog) and not ("hide", EPanelID.SelectLanguage))
                .Select(v => v.what + " " + v.id));
        // The login itself succeeded, so the account record is there, while the player record
        // stays empty until a role exists.
        Assert.Null(PlayerData.playerVo);
        Assert.NotNull(PlayerData.accountVo);

        // a name of blanks alone never leaves the client
        Assert.False(UICreateRoleUtil.Confirm(1, "      ", "head_2"));
        // The name is valid here, so this refusal comes from the first argument, 0. The frames run
        // afterwards give a wrongly sent request time to show up.
        Assert.False(UICreateRoleUtil.Confirm(0, "Bob", "head_2"));
        h.Client.RunFrames(10);
        Assert.Empty(h.FramesOf(2, 1));

        // The choice 2 travels as scriptId 2 but gives startCardId 4, so the two numbers are not
        // interchangeable. The blanks around the name are trimmed before sending.
        Assert.True(UICreateRoleUtil.Confirm(2, "  Bob ", "head_2"));
        h.RunUntil(() => h.FramesOf(7, 1).Length == 1, "the first story stage's entry");
        using (var create = JsonDocument.Parse(h.SentOne(2, 1).body))
        {
            Assert.Equal(4, create.RootElement.GetProperty("startCardId").GetInt32());
            Assert.Equal("Bob", create.RootElement.GetProperty("name").GetString());
            Assert.Equal("head_2", create.RootElement.GetProperty("icon").GetString());
            Assert.Equal(2, create.RootElement.GetProperty("scriptId").GetInt32());
        }
        Assert.Equal("Bob", PlayerData.playerVo!.name);
        Assert.Equal(2, PlayerData.playerVo.scriptId);
        Assert.Equal("{\"levelId\":1,\"isSweep\":false,\"type\":1}", h.SentOne(7, 1).body);
        // The city entry is requested on this road too, yet the city screen must not open, because
        // the story stage takes its place.
        h.SentOne(2, 3);
        Assert.False(h.Opened(EPanelID.MainCity));
    }

    /// <summary>
    /// Confirm returns true because the name passes the client's own check. Only the server knows
    /// that carol's role holds it, and its refusal arrives later as a toast.
    /// </summary>
    [Fact]
    public void A_taken_name_is_refused_and_the_screen_stays()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("carol", "pw", RoadHarness.ServerId, "Taken", 1);
        h.ToLoginScene();
        h.Connect("dave");
        h.RunUntil(() => h.Opened(EPanelID.CreateRole), "the role creation screen");
        Assert.True(UICreateRoleUtil.Confirm(1, "Taken", "head_1"));
        h.RunUntil(() => h.Toasts.Contains("error_212"), "the name conflict toast");
        Assert.Null(PlayerData.playerVo);
        Assert.False(GameInitRequest.isInitRequest);
    }

    [Fact]
    public void A_dropped_connection_asks_to_reconnect_and_restores_the_player_with_the_reconnection_command()
    {
        using var h = new RoadHarness();
        var player = h.World.SeedPlayer("erin", "secret1", RoadHarness.ServerId, "Erin", 5);
        h.ToMainCity("erin");
        // Kept as text, not as a reference: if the record were changed in place, a reference would
        // be compared with itself and always match.
        var before = RoadHarness.Json(PlayerData.playerVo);
        var firstConnection = h.Frames[0].connection;

        h.Servers.Game.DropConnections();
        h.RunUntil(() => h.DialogsSaying("ui_connect_break").Count == 1, "the reconnection prompt");
        Assert.True(GameConnect.isResetConnect);
        // The attempt is already counted when the prompt appears, before the button is pressed.
        Assert.Equal(1, GameConnect.reConnectTimes);

        h.Client.Press(h.DialogsSaying("ui_connect_break")[0]);
        h.RunUntil(() => h.FramesOf(2, 10).Length == 1, "the reconnection request");
        var reconnect = h.FramesOf(2, 10)[0];
        Assert.NotEqual(firstConnection, reconnect.connection);
        Assert.Equal("{\"playerId\":" + player.guid + "}", reconnect.body);
        Assert.DoesNotContain(h.Frames, f => f.connection == reconnect.connection && f.module == 1 && f.command == 1);
        // A restored connection clears both the flag and the counter, so a later loss starts
        // counting from one again.
        Assert.False(GameConnect.isResetConnect);
        Assert.Equal(0, GameConnect.reConnectTimes);

        // the server took it: the heartbeat goes on over the new connection and the player stays in the city
        var pings = h.FramesOf(2, 2).Count(f => f.connection == reconnect.connection);
        // The baseline is taken after the reconnection request was seen, so only a heartbeat sent
        // later can end this wait.
        h.RunUntil(() => h.FramesOf(2, 2).Count(f => f.connection == reconnect.connection) > pings, "a heartbeat on the new connection");
        Assert.True(UIMainCityDataMgr.isGameing);
        Assert.False(h.Client.OnLoginScene);
        Assert.Equal(before, RoadHarness.Json(PlayerData.playerVo));
    }

    [Fact]
    public void The_fourth_loss_in_a_row_forces_the_logout_and_the_next_login_is_an_account_login()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("frank", "secret1", RoadHarness.ServerId, "Frank", 2);
        h.ToMainCity("frank");
        // Kept so that the server can come back on the same port, where the client still expects
        // it.
        var port = h.Servers.Game.Port;

        h.Servers.Game.Stop();
        // The stop is the first loss and brings prompt 1. Pressing it fails as loss 2, then loss
        // 3, each with a new prompt; the third press leads to the fourth loss, which logs out
        // without a prompt. Dialogs accumulate in the list, so the newest is at prompt - 1.
        for (var prompt = 1; prompt <= 3; prompt++)
        {
            h.RunUntil(() => h.DialogsSaying("ui_connect_break").Count == prompt, "prompt " + prompt);
            h.Client.Press(h.DialogsSaying("ui_connect_break")[prompt - 1]);
        }
        h.RunUntil(() => h.Client.OnLoginScene, "the forced logout");
        Assert.Equal(3, h.DialogsSaying("ui_connect_break").Count);
        Assert.False(UIMainCityDataMgr.isGameing);
        Assert.False(GameConnect.isResetConnect);
        Assert.Null(PlayerData.playerVo);

        // the server is back: the login screen's next connection logs in, it does not restore the former player
        h.Servers.Game.Start(port);
        // Marks the end of the old traffic, so that the first login is not mistaken for the new
        // one.
        var seen = h.Frames.Length;
        GameConnect.ConnectToServer();
        // the heartbeat runs on any open connection, so it may go out before the login does
        (int module, int command)[] Requests() => h.Frames.Skip(seen).Where(f => (f.module, f.command) != (2, 2)).Select(f => (f.module, f.command)).ToArray();
        h.RunUntil(() => Requests().Length > 0, "the first request on the new connection");
        Assert.Equal((1, 1), Requests()[0]);
        Assert.Empty(h.FramesOf(2, 10));
        // The first visit to the city is already recorded, so it takes a second opening in the
        // views to prove that the new login arrived.
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && h.Views.Count(v => v == ("open", EPanelID.MainCity)) == 2, "the main city again");
    }

    [Fact]
    public void A_first_connection_that_fails_from_the_login_screen_is_only_reported()
    {
        using var h = new RoadHarness();
        h.ToLoginScene();
        // Read while the server still runs. Choosing this port after the stop points the client at
        // an address where nothing listens.
        var port = h.Servers.Game.Port;
        h.Servers.Game.Stop();
        RoadHarness.Choose(port);
        GameConnect.ConnectToServer();
        h.RunUntil(() => h.DialogsSaying("ui_not_connect_server").Count == 1, "the connection failure dialog");
        Assert.Equal(0, GameConnect.reConnectTimes);
        Assert.False(GameConnect.isResetConnect);
        Assert.Empty(h.DialogsSaying("ui_connect_break"));
    }

    /// <summary>
    /// One unanswered request must hold back the city entry, and the retry must ask only for what
    /// is missing.
    /// </summary>
    [Fact]
    public void A_silent_server_ends_the_batch_in_a_dialog_naming_what_is_missing_and_its_retry_completes_it()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("gina", "secret1", RoadHarness.ServerId, "Gina", 4);
        var asked = 0;
        // the first ask for the ranked arena's server list goes unanswered
        h.Servers.Game.Handle(28, 9, r =>
        {
            // The first ask raises the counter to 1 and gets no reply; the retry raises it to 2
            // and is answered.
            if (Interlocked.Increment(ref asked) > 1) r.Reply("{\"result\":0,\"rankServer\":[]}");
        });
        h.ToLoginScene();
        // Shortens the wait for the missing reply and must be set before Connect starts the batch.
        GameInitRequest.batchTimeout = 3000;
        h.Connect("gina");
        var missing = Language.text("ui_startup_data_missing", "GetRankIDList");
        h.RunUntil(() => h.Client.Dialogs.Any(d => d.data.Text == missing), "the time-out dialog");
        Assert.Equal("loading 16/17(GetRankIDList)", h.Loading[^1].text);
        Assert.False(h.Opened(EPanelID.MainCity));
        Assert.Empty(h.FramesOf(2, 3));

        h.Client.Press(h.Client.Dialogs.Last(d => d.data.Text == missing).data);
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city after the retry");
        Assert.Equal(2, h.FramesOf(28, 9).Length);
        // Request (28, 9) went out twice but (8, 1) only once, which shows that the retry does not
        // repeat the answered part of the batch.
        h.SentOne(8, 1);
        Assert.Equal("loading 17/17(Over)", h.Loading[^1].text);
    }

    [Fact]
    public void Parameter_pushes_update_the_player_record_and_the_leave_notice_logs_out()
    {
        using var h = new RoadHarness();
        var player = h.World.SeedPlayer("hank", "secret1", RoadHarness.ServerId, "Hank", 4);
        h.ToMainCity("hank");
        var vo = PlayerData.playerVo!;

        h.Role.PushParam(player, 0, "12");
        h.Role.PushParam(player, 5, "Night Owls");
        h.Role.PushParam(player, 18, "3");
        // The same value is pushed twice on purpose: type 18 appends to a list without removing
        // duplicates, giving [3, 3], whereas the other types pushed here replace a value.
        h.Role.PushParam(player, 18, "3");
        h.Role.PushParam(player, 22, "3");
        h.Role.PushParam(player, 1, "2");
        // Waits for the last push sent. Messages on one connection arrive in order, so the earlier
        // ones have been applied by then.
        h.RunUntil(() => vo.vipLevel == 2, "the pushes");
        Assert.Equal(12, vo.level);
        Assert.Equal("Night Owls", vo.guildName);
        Assert.Equal([3, 3], vo.pay_item_count);
        Assert.Equal(3, vo.buyTeamStageCounts);
        // Types 18 and 22 change the record but post no event, so five kinds of push leave three
        // events.
        Assert.Equal([EMessage.Level_Refresh, EMessage.GuildID_Refresh, EMessage.VIPLevel_Refresh], h.Events);

        // a broken number changes nothing and posts nothing; the connection carries on
        h.Servers.Game.Push(2, 10001, "{\"paramType\":0,\"paramValue\":\"twelve\"}");
        h.Role.PushParam(player, 2, "40");
        // The valid push follows the broken one on the same connection, so once exp is 40 the
        // broken one has been handled. The fourth event belongs to exp.
        h.RunUntil(() => vo.exp == 40, "the push after the broken one");
        Assert.Equal(12, vo.level);
        Assert.Equal(4, h.Events.Count);

        h.Role.NotifyLeave(player, 1);
        h.RunUntil(() => h.DialogsSaying("ui_account_login_elsewhere").Count == 1, "the leave notice");
        // The notice alone does not log out; the return to the login scene waits for the button.
        Assert.False(h.Client.OnLoginScene);
        h.Client.Press(h.DialogsSaying("ui_account_login_elsewhere")[0]);
        h.RunUntil(() => h.Client.OnLoginScene, "the forced logout");
        Assert.Null(PlayerData.playerVo);
    }

    /// <summary>
    /// Checks the built login record without sending it: the 32 characters of visitor_name are also
    /// the last part of device, and a second call must give the same identifier.
    /// </summary>
    [Fact]
    public void A_visitor_login_sends_the_device_identifier_twice()
    {
        using var h = new RoadHarness();
        h.ToLoginScene();
        SettingData.setting.loginPattern = LoginPattern.Visitor;
        var vo = UIAccountRequest.GetAccountVo();
        Assert.Equal(32, vo.visitor_name.Length);
        Assert.EndsWith("|" + vo.visitor_name, vo.device);
        Assert.Equal(vo.visitor_name, UIAccountRequest.GetAccountVo().visitor_name);
    }

    [Fact]
    public void A_refused_reconnection_returns_to_the_login_scene_without_a_message()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("mia", "secret1", RoadHarness.ServerId, "Mia", 2);
        h.ToMainCity("mia");
        // the server no longer knows this peer's login, as after a logout elsewhere
        h.World.Store.ForgetPeerLogin("127.0.0.1");
        h.Servers.Game.DropConnections();
        h.RunUntil(() => h.DialogsSaying("ui_connect_break").Count == 1, "the reconnection prompt");
        // Counted while the prompt is already listed, so an equal count at the end means the
        // refusal added no dialog.
        var dialogs = h.Client.Dialogs.Count;
        h.Client.Press(h.DialogsSaying("ui_connect_break")[0]);
        h.RunUntil(() => h.Client.OnLoginScene, "the forced logout");
        h.SentOne(2, 10);
        Assert.Equal(dialogs, h.Client.Dialogs.Count);
        Assert.Null(PlayerData.playerVo);
    }

    /// <summary>
    /// Unlike the forced logouts, this one tells the server with its own request (1, 5).
    /// </summary>
    [Fact]
    public void The_account_logout_leaves_the_game()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("noah", "secret1", RoadHarness.ServerId, "Noah", 2);
        h.ToMainCity("noah");
        UIAccountRequest.LoginOut();
        h.RunUntil(() => h.Client.OnLoginScene, "the logout");
        h.SentOne(1, 5);
        Assert.False(UIMainCityDataMgr.isGameing);
    }

    [Fact]
    public void A_refused_entry_into_the_main_city_is_shown_with_a_retry()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("olga", "secret1", RoadHarness.ServerId, "Olga", 2);
        // The refusal answers the first ask only; the second, sent by the dialog's button, is let
        // in.
        h.Servers.Game.ScriptReply(2, 3, "{\"result\":13}");
        h.ToLoginScene();
        h.Connect("olga");
        h.RunUntil(() => h.DialogsSaying("error_13").Count == 1, "the refusal");
        Assert.False(h.Opened(EPanelID.MainCity));
        h.Client.Press(h.DialogsSaying("error_13")[0]);
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city after asking again");
        Assert.Equal(2, h.FramesOf(2, 3).Length);
    }
}
