/*
 * Takes a signed-in client out of the game in several ways and checks what is cleared and what
 * survives. A logout is either asked for through SDKChannel.Logout, which sends request 1/5 and
 * depends on the answer, or forced with UILoginMgr.CompelLogout. Tests script the server's answer
 * before entering the city, then advance frames until the login scene is up and loading is over.
 * Timings come from the client's own clock, so long waits can be passed by stepping it.
 */
using System.Text.Json;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Resources.Scene;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Device;
using Zomu.Platform.Timing;

namespace Zomu.Integration.Tests.Road;

/// <summary>Leaving the game, asked for or forced, and what the client keeps across it: its process loops and its device id.</summary>
[Collection("GameSocket")]
public sealed class LogoutTests
{
    /// <summary>The main city with music playing and toasts waiting behind a running one.</summary>
    private static void PlayingWithToasts()
    {
        SoundMgr.instance!.PlayBgSound(SoundPath.BGM_Loding, true);
        Assert.True(SoundMgr.instance.bgSound!.isPlaying);
        // One text would start running and leave nothing queued. With three, some are still
        // waiting, so the later check for an empty queue has something to prove.
        UIDialog.JustShowText("ui_Confirm");
        UIDialog.JustShowText("ui_Confirm");
        UIDialog.JustShowText("ui_Confirm");
        Assert.NotEmpty(UIDialog.TextQueue);
    }

    /// <summary>
    /// Call it after PlayingWithToasts: without music and queued toasts beforehand, the checks on
    /// both would pass whatever the logout did.
    /// </summary>
    private static void AssertLeftCleanly(RoadHarness h)
    {
        Assert.True(h.Client.OnLoginScene);
        Assert.False(UIMainCityDataMgr.isGameing);
        Assert.Null(PlayerData.playerVo);
        Assert.False(SoundMgr.instance!.bgSound!.isPlaying);
        Assert.Empty(UIDialog.TextQueue);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.LabDialog));
    }

    [Fact]
    public void The_channel_logout_tells_the_server_and_its_reply_ends_on_Login_with_the_music_stopped_and_no_toast_left()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("paul", "secret1", RoadHarness.ServerId, "Paul", 2);
        h.ToMainCity("paul");
        PlayingWithToasts();

        SDKChannel.Logout();
        h.RunUntil(() => h.FramesOf(1, 5).Length == 1, "the logout request");
        // nothing happens before the server has answered
        Assert.False(UILoginMgr.logoutState);
        // Loading must be over as well, since the clean-up is judged on the finished login scene
        // and not on one still being entered.
        h.RunUntil(() => h.Client.OnLoginScene && !LoadLevelMgr.instance.isLoading, "the logout");
        AssertLeftCleanly(h);
    }

    [Fact]
    public void A_logout_the_server_leaves_unanswered_still_ends_on_Login_once_the_request_wait_is_over()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("quinn", "secret1", RoadHarness.ServerId, "Quinn", 2);
        // The empty handler takes the request and sends nothing back, which leaves the client to
        // its own time limit.
        h.Servers.Game.Handle(1, 5, _ => { });
        h.ToMainCity("quinn");
        PlayingWithToasts();

        SDKChannel.Logout();
        var asked = Time.realtimeSinceStartup;
        h.RunUntil(() => h.Client.OnLoginScene && !LoadLevelMgr.instance.isLoading, "the logout after the wait", seconds: 30);
        h.SentOne(1, 5);
        // The lower bound shows that the client waited its full time for the answer. The five
        // seconds above it leave room for loading the login scene.
        Assert.InRange(Time.realtimeSinceStartup - asked, WorldRule.waiting_times, WorldRule.waiting_times + 5);
        // the player asked to leave: no offer to reconnect on the way
        Assert.Empty(h.DialogsSaying("ui_connect_break"));
        AssertLeftCleanly(h);
    }

    [Fact]
    public void A_refused_logout_keeps_the_player_in_the_game_past_the_request_wait()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("rosa", "secret1", RoadHarness.ServerId, "Rosa", 2);
        // The non-zero result is a refusal, which the client shows as the toast error_5.
        h.Servers.Game.ScriptReply(1, 5, "{\"result\":5}");
        h.ToMainCity("rosa");

        SDKChannel.Logout();
        h.RunUntil(() => h.Toasts.Contains("error_5"), "the refusal");
        // Two seconds past the moment at which an unanswered logout would have gone to the login
        // scene, so a wait left running after the refusal would show up here.
        var end = Time.realtimeSinceStartup + WorldRule.waiting_times + 2;
        h.RunUntil(() => Time.realtimeSinceStartup > end, "the request wait to pass", seconds: 30);
        Assert.False(h.Client.OnLoginScene);
        Assert.True(UIMainCityDataMgr.isGameing);
        Assert.NotNull(PlayerData.playerVo);
    }

    [Fact]
    public void After_a_forced_logout_the_hidden_panel_sweep_and_the_reachability_check_still_run()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("sam", "secret1", RoadHarness.ServerId, "Sam", 2);
        h.ToMainCity("sam");
        UILoginMgr.CompelLogout();
        h.RunUntil(() => h.Client.OnLoginScene && UIManager.Instance!.IsOnShowing(EPanelID.Login), "the login screen");

        // a panel hidden for more than ten minutes goes with the next sweep
        var manager = UIManager.Instance!;
        var clock = (HeadlessClock)h.Client.Host.Clock;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Login);
        // Hiding alone keeps the panel, so its absence further down is the work of the sweep.
        Assert.NotNull(manager.GetPanel(EPanelID.Login));
        clock.Step = 30;
        // 23 frames of 30 s make 690 s, which is past the 600 s limit and leaves 90 s for a sweep
        // to come round.
        h.Client.RunFrames(23);
        // Back to ordinary frame steps, because the waits that follow would otherwise leap 30 s
        // with each frame.
        clock.Step = 1.0 / 60.0;
        Assert.Null(manager.GetPanel(EPanelID.Login));

        // back in the game, a lost network still turns into the reconnection prompt
        GameConnect.ConnectToServer();
        // The first opening came with the original entry, so the second one marks the return to
        // the city.
        h.RunUntil(() => UIMainCityDataMgr.isGameing && h.Views.Count(v => v == ("open", EPanelID.MainCity)) == 2, "the main city again");
        var offline = GameInitMgr.NetworkAvailable;
        GameInitMgr.NetworkAvailable = () => false;
        try
        {
            h.RunUntil(() => h.DialogsSaying("ui_connect_break").Count == 1, "the reconnection prompt");
            Assert.True(GameConnect.isResetConnect);
        }
        finally
        {
            // The check is a static delegate that outlives this test, so it is put back even when
            // an assertion fails. Otherwise later tests would find themselves offline.
            GameInitMgr.NetworkAvailable = offline;
        }
    }

    [Fact]
    public void A_forced_logout_in_the_middle_of_the_start_up_batch_leaves_no_wait_indicator_and_no_batch_state()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("tara", "secret1", RoadHarness.ServerId, "Tara", 2);
        // the ranked arena's server list never comes, so the batch stays open
        h.Servers.Game.Handle(28, 9, _ => { });
        h.ToLoginScene();
        // In milliseconds, and set before Connect starts the batch. It is kept short so that the 3
        // s wait below certainly passes it.
        GameInitRequest.batchTimeout = 2000;
        h.Connect("tara");
        // All replies but the last are in, so the forced logout lands while the batch is still
        // open.
        h.RunUntil(() => h.Loading.Count > 0 && h.Loading[^1].text == "loading 16/17(GetRankIDList)", "the batch to wait for its last reply");
        Assert.True(GameInitRequest.isInitRequest);

        UILoginMgr.CompelLogout();
        h.RunUntil(() => h.Client.OnLoginScene && !LoadLevelMgr.instance.isLoading, "the forced logout");
        // past the batch's time-out: no dialog about missing data for a batch that is gone
        var end = Time.realtimeSinceStartup + 3;
        h.RunUntil(() => Time.realtimeSinceStartup > end, "the batch time-out to pass");
        Assert.DoesNotContain(h.Client.Dialogs, d => d.data.Text == Language.text("ui_startup_data_missing", "GetRankIDList"));
        Assert.False(UIWaiting.isShowing);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.Waiting));
        Assert.False(GameInitRequest.isInitRequest);
        Assert.False(GameInitRequest.isGettingAfterData);
        Assert.Equal(0, GameInitRequest.receptionNum);
        Assert.Empty(GameInitRequest.type);
    }

    [Fact]
    public void The_master_sign_in_and_the_Account_login_carry_one_device_id_kept_across_a_restart()
    {
        using var h = new RoadHarness();
        string SignIn()
        {
            // Clears earlier requests, so that the sign-in found below belongs to this call and
            // not to a previous one.
            h.Servers.Master.ClearRequests();
            SDKChannel.Login([LoginPattern.Visitor]);
            h.RunUntil(() => h.Servers.Master.Gets.Any(g => g.Endpoint == LoginServerMgr.ACCOUNT_LOGIN), "the master sign-in");
            var master = h.Servers.Master.Gets.First(g => g.Endpoint == LoginServerMgr.ACCOUNT_LOGIN);
            // A visitor has no account name, so the device id serves as the name too.
            Assert.Equal(master["device"], master["visitor_name"]);
            return master["device"];
        }

        h.ToLoginScene();
        var first = SignIn();
        Assert.Matches("^[0-9a-f]{32}$", first);
        SettingData.setting.loginPattern = LoginPattern.Visitor;
        RoadHarness.Choose(h.Servers.Game.Port);
        GameConnect.ConnectToServer();
        h.RunUntil(() => h.FramesOf(1, 1).Length == 1, "the Account login");
        using (var login = JsonDocument.Parse(h.FramesOf(1, 1)[0].body))
        {
            Assert.Equal(first, login.RootElement.GetProperty("visitor_name").GetString());
            // The Account login puts other text and a bar before the id, so only the end of the
            // field is compared.
            Assert.EndsWith("|" + first, login.RootElement.GetProperty("device").GetString());
        }

        // a new process on the same data folder is the same device
        h.ToLoginScene();
        Assert.Equal(first, SignIn());
        Assert.Equal(first, SystemInfo.deviceUniqueIdentifier);
    }
}
