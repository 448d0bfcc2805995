/*
 * Checks the two overlays that block input: the request wait with its delayed animation and
 * time-out, and the short blocker used while screens change. Tests call the static UIWaiting and
 * UIPanelWaiting methods, advance the fixture's frames and compare the clock time at which a state
 * first holds. Rules, reconnect counters and dialog queues are static, so the constructor sets
 * them and Dispose resets them. A connected LoopbackSocket decides whether a time-out ends quietly
 * or leads to Relogin.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;

namespace Zomu.Client.Tests.UI.Kit;

[Collection("EngineLog")]
public sealed class WaitingTests : IDisposable
{
    private const int PurchaseTime = 60;
    private readonly PanelFixture _ui = new();
    private readonly List<EPanelID> _dialogs = new();

    public WaitingTests()
    {
        Rules(uiWaitingTime: 1.5f, waitingTimes: 10f);
        GameConnect.reConnectTimes = 0;
        GameConnect.isResetConnect = false;
        UIDialog.Shown += OnDialog;
    }

    public void Dispose()
    {
        UIDialog.Shown -= OnDialog;
        UIDialog.ClearQueues();
        // The wait and the dialog queues are cleared while the panel manager still exists;
        // _ui.Dispose destroys it.
        UIWaiting.Hide();
        WorldRule.Reset();
        GameConnect.reConnectTimes = 0;
        GameConnect.isResetConnect = false;
        _ui.Dispose();
    }

    private void OnDialog(EPanelID id, PanelData data) => _dialogs.Add(id);

    /// <summary>The rules row with the purchase time and the two wait times set, everything else left at its default.</summary>
    private static void Rules(float uiWaitingTime, float waitingTimes)
    {
        // Fill reads the row cell by cell, so the cells up to 10 must parse; an empty cell further
        // on may stop it without harm, as the values before it are already stored.
        var cells = Enumerable.Repeat(string.Empty, 300).ToArray();
        cells[0] = "False";
        cells[1] = "0";
        cells[2] = PurchaseTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cells[3] = "False";
        for (var i = 5; i <= 8; i++) cells[i] = "False";
        // The invariant culture writes 1.5 with a point whatever the machine's locale is.
        cells[9] = uiWaitingTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cells[10] = waitingTimes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            WorldRule.Fill(cells);
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            // the cells after the wait times are not needed here
        }
        // The catch above would also hide a failure in an early cell, so this proves that the
        // three needed values did arrive.
        Assert.Equal((PurchaseTime, uiWaitingTime, waitingTimes), (WorldRule.ios_transaction_time, WorldRule.ui_waiting_time, WorldRule.waiting_times));
    }

    private UiWaitingPanel Panel => Assert.IsType<UiWaitingPanel>(_ui.Manager.GetPanel(EPanelID.Waiting));

    private bool Cover => Panel.viewBg!.activeSelf;

    private bool Animation => Panel.animRoot!.activeSelf;

    private bool Up => _ui.Manager.IsOnShowing(EPanelID.Waiting);

    /// <summary>Runs until the condition holds; the real time it first held.</summary>
    private float Until(Func<bool> condition, float limit)
    {
        // The limit is in seconds at the fixture's 60 frames a second, so 3 means 180 ticks. The
        // result is the time since the host's clock started, not since this call, so it equals a
        // delay when the wait began before the first frame. On a miss the result is NaN, which
        // fails InRange.
        for (var i = 0; i < limit * 60f; i++)
        {
            _ui.Host.Tick();
            if (condition()) return Zomu.Platform.Timing.Time.realtimeSinceStartup;
        }
        return float.NaN;
    }

    /// <summary>
    /// The delay of 1.5 s and the time-out of 10 s come from the rules row. Both count from Show,
    /// so the close is expected at 10 s on the clock and not at 11.5 s. Without a socket no dialog
    /// follows.
    /// </summary>
    [Fact]
    public void A_request_wait_covers_at_once_animates_after_its_delay_and_closes_at_its_time_out_without_a_socket()
    {
        UIWaiting.Show();
        Assert.False(Cover);
        _ui.Host.Tick();
        Assert.True(Cover);
        Assert.False(Animation);
        Assert.InRange(Until(() => Animation, 3f), 1.5f, 1.55f);
        Assert.InRange(Until(() => !Up, 10f), 10f, 10.05f);
        Assert.False(UIWaiting.isShowing);
        Assert.Empty(_dialogs);
    }

    /// <summary>
    /// Cover and animation start in the same frame here, whereas a request wait covers first and
    /// animates later.
    /// </summary>
    [Fact]
    public void The_ping_form_shows_nothing_and_blocks_nothing_for_3_s_then_cover_and_animation()
    {
        UIWaiting.ShowPing();
        var cover = Until(() => Cover, 5f);
        Assert.InRange(cover, 3f, 3.05f);
        Assert.True(Animation);
    }

    [Fact]
    public void The_time_out_with_the_socket_connected_calls_Relogin_once()
    {
        using var socket = new LoopbackSocket();
        UIWaiting.ShowPing();
        var panel = Panel;
        var relogin = Until(() => panel.notifyRelogin, 12f);
        Assert.InRange(relogin, 9f, 9.05f);
        // Two more seconds of frames would reveal a second Relogin through another dialog or a
        // higher count.
        _ui.Host.Run(120);
        Assert.Equal(new[] { EPanelID.OneBtnDialog }, _dialogs);
        Assert.Equal(1, GameConnect.reConnectTimes);
        Assert.True(GameConnect.isResetConnect);
        Assert.False(Up);
    }

    [Fact]
    public void A_repeating_heartbeat_does_not_restart_the_time_out_of_a_silent_server()
    {
        using var socket = new LoopbackSocket();
        UIWaiting.ShowPing();
        var panel = Panel;
        float relogin = float.NaN;
        // ShowPing is repeated at about 2, 4, 6 and 8 s, and the time-out must still fall at 9 s,
        // within the fifth pass. If a repeat restarted it, no pass would see it and the result
        // would stay NaN.
        for (var second = 0; second < 12 && float.IsNaN(relogin); second += 2)
        {
            // the heartbeat's repeat two seconds later, the server still silent
            relogin = Until(() => panel.notifyRelogin, 2f);
            UIWaiting.ShowPing();
        }
        Assert.InRange(relogin, 9f, 9.05f);
        Assert.Equal(1, GameConnect.reConnectTimes);
    }

    /// <summary>
    /// A plain request would bring 10 s, but it must not shorten the running 60 s. Hide sets the
    /// time back to 0, after which the next request takes its 10 s from the rules again.
    /// </summary>
    [Fact]
    public void A_purchase_wait_keeps_its_time_out_through_later_requests()
    {
        UIWaiting.Show(PurchaseTime);
        _ui.Host.Tick();
        UIWaiting.Show();
        Assert.Equal(PurchaseTime, Panel.offlineTime);
        UIWaiting.Hide();
        Assert.Equal(0f, Panel.offlineTime);
        UIWaiting.Show();
        Assert.Equal(10f, Panel.offlineTime);
    }

    [Fact]
    public void With_the_rules_row_unloaded_a_request_still_takes_its_own_times()
    {
        // Clears the row the constructor filled, so the 5 s can come from the argument alone.
        WorldRule.Reset();
        UIWaiting.Show(5f);
        Assert.Equal(5f, Panel.offlineTime);
    }

    /// <summary>
    /// The blocker shows at once, while the stage browser's Open_View follows within the next two
    /// frames and carries SaveIndex 3 as its data.
    /// </summary>
    [Fact]
    public void The_screen_change_blocker_opens_the_stage_browser_a_frame_later_with_its_saved_page()
    {
        var opened = new List<(EPanelID, object?)>();
        Zomu.Client.Core.Events.Handler<EPanelID, PanelData> onOpen = (id, data) => opened.Add((id, data?.data));
        Zomu.Client.Core.Events.MessageCenter.AddMessage(Zomu.Client.Core.Events.EMessage.Open_View, onOpen);
        try
        {
            Zomu.Client.Diystage.UIStageBrowserDataMgr.instance.SaveIndex = 3;
            UIPanelWaiting.ShowPanel(EPanelID.BuildingEMU);
            Assert.True(_ui.Manager.IsOnShowing(EPanelID.PanelWaiting));
            Assert.Empty(opened);
            _ui.Host.Run(2);
            Assert.Equal(new[] { (EPanelID.BuildingEMU, (object?)3) }, opened);
        }
        finally
        {
            Zomu.Client.Core.Events.MessageCenter.RemoveMessage(Zomu.Client.Core.Events.EMessage.Open_View, onOpen);
        }
    }

    [Fact]
    public void The_blocker_closes_when_another_panel_becomes_active_or_300_ms_after_EditcardHide()
    {
        UIPanelWaiting.Show();
        // Opening another panel closes the blocker within the call, without a frame in between.
        PanelFixture.Open(PanelFixture.SecondaryId);
        Assert.False(_ui.Manager.IsOnShowing(EPanelID.PanelWaiting));
        UIPanelWaiting.Show();
        UIPanelWaiting.EditcardHide();
        // No frame has run before this, so the clock time found is the delay itself.
        Assert.InRange(Until(() => !_ui.Manager.IsOnShowing(EPanelID.PanelWaiting), 1f), 0.3f, 0.35f);
    }
}
