/*
 * Exercises the Engine component and the static GameInitMgr behind it: screen width, master
 * address, heartbeat, server clock, return from the background, timers, settings, keys and
 * received frames. Some tests call a step directly with a chosen frame time; others build an
 * EngineHost, add the component and let Tick or Run play whole frames. The host must exist before
 * the component, which finds it without being handed it. Since the reconnect flag, the ping
 * spinner, the heartbeat counter and the timer list are static, the constructor and Dispose both
 * reset state, and tests that add more clean up after themselves.
 */
using System.Net;
using System.Net.Sockets;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Time;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Core.Net;

[Collection("EngineLog")]
public sealed class EngineTests : IDisposable
{
    /// <summary>
    /// Filled by Record through the static UIDialog.Shown event, to which each test instance
    /// subscribes for its own lifetime.
    /// </summary>
    private readonly List<(EPanelID id, PanelData data)> _dialogs = new();
    // the dialogs are checked by their language keys: no language table is loaded, whatever a test before loaded
    private readonly Zomu.Client.Tests.Config.TableScope _tables = new();

    /// <summary>
    /// Does the same resets as Dispose, because a test of another class may have left the flag, the
    /// spinner or the counter set.
    /// </summary>
    public EngineTests()
    {
        _tables.Reload(Zomu.Client.Config.LanguageCfgHelper.instance.ReloadConfig);
        UIDialog.Shown += Record;
        GameConnect.isResetConnect = false;
        UIWaiting.Hide();
        GameInitMgr.ResetForTests();
    }

    public void Dispose()
    {
        _tables.Dispose();
        UIDialog.Shown -= Record;
        GameConnect.isResetConnect = false;
        UIWaiting.Hide();
        GameInitMgr.ResetForTests();
    }

    private void Record(EPanelID id, PanelData data) => _dialogs.Add((id, data));

    /// <summary>
    /// The shape is height divided by width, and only a value below 0.66 gets the wide 1560.
    /// 720/1280 is 0.5625 and gets it; 768/1024 is 0.75, 660/1000 is just 0.66 and the portrait
    /// 1280/720 is about 1.78, so these stay at 1280.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1560)] // landscape 16:9
    [InlineData(1024, 768, 1280)] // 4:3
    [InlineData(1000, 660, 1280)] // exactly the threshold
    [InlineData(720, 1280, 1280)] // portrait
    public void The_UI_reference_width_follows_the_screen_shape(int width, int height, int expected)
    {
        _ = new EngineHost { ScreenWidth = width, ScreenHeight = height };
        var go = new GameObject("Engine");
        var engine = go.AddComponent<Engine>();
        Assert.Equal(expected, engine.uiReferenceWidth);
        Assert.Equal(expected, EngineRule.GameWidth);
        Assert.Equal(expected, Engine.ReferenceWidth(width, height, 0.66f));
    }

    /// <summary>
    /// Each address is a different word, so a mix-up between two types shows. Values outside the
    /// enum, here 7 and -1, fall back to the intranet address.
    /// </summary>
    [Theory]
    [InlineData(NetAddressType.Intranet, "intranet")]
    [InlineData(NetAddressType.iOS_internet, "ios")]
    [InlineData(NetAddressType.Android_internet, "android")]
    [InlineData(NetAddressType.StoreChannel, "store")]
    [InlineData(NetAddressType.TestServer, "test")]
    [InlineData((NetAddressType)7, "intranet")]
    [InlineData((NetAddressType)(-1), "intranet")]
    public void The_master_address_is_the_one_the_address_type_names(NetAddressType type, string expected)
    {
        var settings = new EngineSettings
        {
            intranetAddress = "intranet",
            iOS_internetAddress = "ios",
            Android_internetAddress = "android",
            StoreChannel = "store",
            TestServer = "test",
            AddressType = type,
        };
        _ = new EngineHost();
        var go = new GameObject("Engine");
        var engine = go.AddComponent<Engine>();
        engine.Configure(settings);
        Assert.Equal(expected, engine.masterAddress);
        Assert.Equal(expected, settings.MasterAddressFor(type));
    }

    /// <summary>A game socket connected to a listener of this test, so that the heartbeat can go out.</summary>
    [Theory]
    [InlineData(new[] { 0.9f, 0.9f, 0.3f }, new[] { false, false, true })]
    [InlineData(new[] { 1f, 1f, 1f }, new[] { false, false, true })]
    [InlineData(new[] { 2f, 0.5f }, new[] { false, true })]
    [InlineData(new[] { 2.5f, 2.5f }, new[] { true, true })]
    public void The_heartbeat_goes_out_at_the_first_frame_after_more_than_two_seconds(float[] frames, bool[] sent)
    {
        // The counter must pass two seconds, not just reach them. With 0.9, 0.9 and 0.3 it stands
        // at 1.8 and then 2.1, so the third frame sends; with three frames of 1 it is exactly 2
        // after the second, which is not enough, and the third sends.
        using var connected = new LoopbackSocket();
        for (var i = 0; i < frames.Length; i++)
        {
            // The heartbeat is recognized by the growth of the socket's queue, so the size is read
            // anew before each frame.
            var before = connected.Socket.QueuedBytes;
            GameInitMgr.PingSynchronization(frames[i]);
            Assert.Equal(sent[i], connected.Socket.QueuedBytes > before);
            Assert.Equal(sent[i], UIWaiting.isPing);
            // Lowers isPing again so that the next frame is judged by its own heartbeat and not by
            // the one before.
            UIWaiting.Hide();
        }
    }

    /// <summary>
    /// The third frame brings the counter to about 2.1, and it goes back to 0, not to the 0.1 above
    /// the limit. Intervals are therefore counted afresh from the frame that sent.
    /// </summary>
    [Fact]
    public void After_a_heartbeat_the_counter_restarts_from_zero_not_from_the_surplus()
    {
        using var connected = new LoopbackSocket();
        GameInitMgr.PingSynchronization(0.9f);
        GameInitMgr.PingSynchronization(0.9f);
        // Compared to four decimals because the sum of two floats need not be exactly 1.8.
        Assert.Equal(1.8f, GameInitMgr._timeNum, 4);
        GameInitMgr.PingSynchronization(0.3f);
        Assert.Equal(0f, GameInitMgr._timeNum);
    }

    [Fact]
    public void No_heartbeat_while_reconnecting_or_disconnected_but_the_counter_still_restarts()
    {
        using (var connected = new LoopbackSocket())
        {
            // The socket is connected here, so only the reconnect flag can hold the heartbeat
            // back.
            GameConnect.isResetConnect = true;
            var before = connected.Socket.QueuedBytes;
            GameInitMgr.PingSynchronization(2.1f);
            Assert.Equal(before, connected.Socket.QueuedBytes);
            Assert.Equal(0f, GameInitMgr._timeNum);
        }
        // The flag is lowered first, so in this half the missing connection is the only reason for
        // sending nothing.
        GameConnect.isResetConnect = false;
        _ = new GameSocket();
        GameInitMgr.PingSynchronization(2.1f);
        Assert.False(UIWaiting.isPing);
        Assert.Equal(0f, GameInitMgr._timeNum);
    }

    /// <summary>
    /// The fraction of a millisecond is cut off, not rounded: 0.0167 seconds are 16.7 milliseconds
    /// and add 16.
    /// </summary>
    [Theory]
    [InlineData(0.0167f, 16)]
    [InlineData(1f, 1000)]
    [InlineData(0f, 0)]
    public void Each_frame_adds_its_whole_milliseconds_to_the_server_clock(float seconds, long added)
    {
        // The server clock is static and keeps its value between tests, so only the difference is
        // checked.
        var before = TimerManager.serviceTime;
        GameInitMgr.PingSynchronization(seconds);
        Assert.Equal(before + added, TimerManager.serviceTime);
    }

    /// <summary>
    /// The limit is exclusive: 120 seconds away pass without a dialog, 120.5 bring it up.
    /// </summary>
    [Theory]
    [InlineData(120f, false)]
    [InlineData(120.5f, true)]
    [InlineData(5f, false)]
    public void A_return_after_more_than_120_seconds_asks_for_the_forced_logout(float away, bool dialog)
    {
        Engine.ReturnFromBackground(away);
        Assert.Equal(dialog, _dialogs.Count == 1);
        if (!dialog) return;
        var data = Assert.IsType<UIDialogData>(_dialogs[0].data.data);
        Assert.Equal(EPanelID.OneBtnDialog, _dialogs[0].id);
        Assert.Equal(("ui_connect_break", "ui_Confirm"), (data.Text, data.Btn_Yes));
        Assert.NotNull(data.onOKClick);
    }

    [Fact]
    public void The_background_time_is_measured_on_the_real_clock()
    {
        // A clock moved by hand, so the pauses of 100 and 121 seconds take no real time and fall
        // on either side of the 120 second limit.
        var clock = new HeadlessClock();
        var host = new EngineHost(clock);
        var go = new GameObject("Engine");
        var engine = go.AddComponent<Engine>();
        // Plot mode keeps the socket, the update and the network steps out of the frames, which
        // leaves the pause handling to be seen alone.
        engine.isPlot = true;
        // Both event managers are static and are emptied before the first frame, so that nothing
        // left by an earlier test runs in it.
        UIThreadEventMgr.ResetForTests();
        UIEventMgr.Clear();
        host.Tick();
        host.SetPaused(true);
        clock.Advance(100);
        host.Tick();
        host.SetPaused(false);
        Assert.Empty(_dialogs);
        host.SetPaused(true);
        clock.Advance(121);
        host.Tick();
        host.SetPaused(false);
        Assert.Single(_dialogs);
    }

    [Fact]
    public void Init_twice_registers_the_receivers_once_and_starts_one_reachability_loop()
    {
        // Counted before the first Init because other tests may have left timers behind. Two calls
        // together may add only one, the reachability loop.
        var timers = TimerManager.instance.ScheduledCount;
        GameInitMgr.Init();
        // Read between the two calls, so it shows that the first Init alone registers the
        // receivers.
        var reception = NetReceptionMgr.HasReception(ENetModule.Role);
        GameInitMgr.Init();
        Assert.True(reception);
        Assert.True(GameInitMgr.isInit);
        Assert.Equal(timers + 1, TimerManager.instance.ScheduledCount);
        Assert.Same(UIRoleReception.Instance, UIRoleReception.Instance);
    }

    [Fact]
    public void Plot_editor_mode_starts_no_socket_no_update_and_no_network_step_but_timers_still_run()
    {
        UIThreadEventMgr.ResetForTests();
        UIEventMgr.Clear();
        var host = new EngineHost(new HeadlessClock(0.5));
        var go = new GameObject("Engine");
        var engine = go.AddComponent<Engine>();
        engine.isPlot = true;
        // The socket and the server clock are remembered before the run, since both are static;
        // plot mode must leave each as it was.
        var socket = GameSocket.Instance;
        var clock = TimerManager.serviceTime;
        var fired = 0;
        // The counterpart to the steps that stay away: this timer has to fire exactly once within
        // the ten frames.
        TimerManager.instance.DoOnce(100, () => fired++);
        host.Run(10);
        Assert.Same(socket, GameSocket.Instance);
        Assert.Null(GameLoad.instance);
        Assert.Equal(clock, TimerManager.serviceTime);
        Assert.Equal(0f, GameInitMgr._timeNum);
        Assert.Equal(1, fired);
        Assert.False(GameInitMgr.isInit);
        UIThreadEventMgr.ResetForTests();
    }

    /// <summary>
    /// The failing service is put at the front and the counting one at the end, so a throw that
    /// escaped would keep the second from its turn. Three calls on each also show that a service
    /// that throws stays in the list.
    /// </summary>
    [Fact]
    public void A_failing_timer_service_does_not_stop_the_others()
    {
        UIThreadEventMgr.ResetForTests();
        UIEventMgr.Clear();
        var host = new EngineHost();
        var go = new GameObject("Engine");
        var engine = go.AddComponent<Engine>();
        engine.isPlot = true;
        var failing = new Failing();
        var counting = new Counting();
        TimerManager.timerList.Insert(0, failing);
        TimerManager.timerList.Add(counting);
        try
        {
            host.Run(3);
            Assert.Equal(3, failing.Calls);
            Assert.Equal(3, counting.Calls);
        }
        finally
        {
            // The list is static; a failing service left in it would throw in the frames of later
            // tests.
            TimerManager.RemoveTimer(failing);
            TimerManager.RemoveTimer(counting);
            UIThreadEventMgr.ResetForTests();
        }
    }

    private sealed class Failing : IAnimatable
    {
        public int Calls;

        public void AdvanceTime()
        {
            // Counted before the throw, so a failed call is counted too.
            Calls++;
            throw new InvalidOperationException("broken timer service");
        }
    }

    private sealed class Counting : IAnimatable
    {
        public int Calls;

        public void AdvanceTime() => Calls++;
    }

    [Fact]
    public void Settings_come_from_a_file_and_the_command_line_and_refuse_unknown_names()
    {
        // A fresh name for each run keeps two runs on one machine from sharing the file.
        var file = Path.Combine(Path.GetTempPath(), "zomu-settings-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{\"packVer\": 7, \"AddressType\": \"TestServer\", \"TestServer\": \"http://test:1\", \"isPlot\": true}");
        try
        {
            // The file supplies the version, the address type and plot mode, --set adds a single
            // value by name, and --master wins over the test server address that the file gives.
            var settings = EngineSettings.Parse(["--settings", file, "--set", "channelId=42", "--master", "http://other:2"]);
            Assert.Equal((7, NetAddressType.TestServer, true, 42), (settings.packVer, settings.AddressType, settings.isPlot, settings.channelId));
            Assert.Equal("http://other:2", settings.MasterAddressFor(NetAddressType.TestServer));
            // A misspelled name is refused with an exception, so it cannot be passed over
            // unnoticed.
            Assert.Throws<FormatException>(() => EngineSettings.Parse(["--set", "packVersion=3"]));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Escape_asks_whether_to_quit_and_F2_opens_the_ping_spinner()
    {
        UIThreadEventMgr.ResetForTests();
        UIEventMgr.Clear();
        var host = new EngineHost();
        var engine = new GameObject("Engine").AddComponent<Engine>();
        engine.isPlot = true;
        host.Tick();
        // A key that is fed in takes effect in the next Tick, so each one is followed by a frame.
        host.Input.FeedKeyDown(Zomu.Platform.Controls.KeyCode.Escape);
        host.Tick();
        var data = Assert.IsType<UIDialogData>(Assert.Single(_dialogs).data.data);
        Assert.Equal(("ui_are_you_sure_to_exit", "ui_Confirm", "ui_Cancel"), (data.Text, data.Btn_Yes, data.Btn_No));
        // Still down after Escape, which leaves F2 as the only cause when it is up below.
        Assert.False(UIWaiting.isPing);
        host.Input.FeedKeyDown(Zomu.Platform.Controls.KeyCode.F2);
        host.Tick();
        Assert.True(UIWaiting.isPing);
        // Confirming stands for the player's press on the first button; the quit is looked for
        // after one more frame.
        data.onOKClick!();
        host.Tick();
        Assert.True(host.HasQuit);
        UIThreadEventMgr.ResetForTests();
    }

    /// <summary>
    /// Implements the interface directly, so it can be registered with AddReception and needs no
    /// Init.
    /// </summary>
    private sealed class Seen : INetReception
    {
        public readonly List<(int cmd, string json, string clientJson)> Calls = new();

        public void ProcessNetMessage(int mCmd, string json, string clientJson) => Calls.Add((mCmd, json, clientJson));
    }

    [Fact]
    public void Received_frames_go_to_the_modules_reception_and_all_but_the_heartbeat_reply_are_noted()
    {
        _ = new EngineHost();
        var engine = new GameObject("Engine").AddComponent<Engine>();
        var seen = new Seen();
        NetReceptionMgr.AddReception(ENetModule.UNION, seen);
        // The heartbeat reply is command 2 of Role, so the real role reception has to be
        // registered to handle it.
        UIRoleReception.Init(ENetModule.Role);
        try
        {
            using var log = new LogCapture();
            engine.ProcessNetMessage(new Msg(0, ENetModule.UNION, 10001, "{\"a\":1}"u8.ToArray()), "{\"q\":2}");
            engine.ProcessNetMessage(new Msg(0, ENetModule.Role, 2, "{\"last_packate_time\":123}"u8.ToArray()), "");
            var text = log.File();
            Assert.Equal((10001, "{\"a\":1}", "{\"q\":2}"), Assert.Single(seen.Calls));
            Assert.Contains("ReceiveMessage  module = UNION(18) , cmd = 10001", text);
            // Left out of the log but still handled: the check after the block finds its time,
            // 123, in the server clock.
            Assert.DoesNotContain("module = Role", text);
        }
        finally
        {
            NetReceptionMgr.RemoveReception(ENetModule.UNION);
        }
        Assert.Equal(123, TimerManager.serviceTime);
    }
}
