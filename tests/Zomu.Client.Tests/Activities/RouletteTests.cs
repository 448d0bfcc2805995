/*
 * Spins the prize wheel frame by frame and checks where it stops, how long each step lasts and
 * what state it is left in. Open shows the wheel's tab and answers its status request,
 * StartRoulette sends the spin, Reply posts the result, and RunToRest advances frames while noting
 * each move. Draws replaces the wheel's random source, which makes the stop time and the number of
 * slowing steps known in advance. Replies name slots from 1, while mCurrentIndex and
 * mList_roulette count from 0, so slot 3 is index 2.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The prize wheel on the operations screen's sample view, its replies handed in as the activity reception posts
/// them, on the headless frame clock: where it stops, how fast it steps, its labels, and what ends a spin.
/// </summary>
[Collection("EngineLog")]
public sealed class RouletteTests : IDisposable
{
    /// <summary>
    /// The time one host frame is taken to last; frame counts and tolerances below are worked out
    /// from it, so 90 frames are 1.5 seconds.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();
    private readonly ServerClock _clock = new();

    public RouletteTests()
    {
        // Makes the client's component types known to the layouts before the views that use them
        // are added.
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews("UI_Operate/UI_Operate", "UI_Bag/PART_Item");
        _probe.Tables.Reload(OperationsActivityCfgHelper.instance.ReloadConfig, TurntableCfgHelper.instance.ReloadConfig, BuyCountCfgHelper.instance.ReloadConfig);
        // Lies inside the event's dates, which the last test reads from the labels.
        _clock.Shows("2026/12/28 18:00:00");
        // Needed by the refused spin, whose reply goes in as a command through the reception and
        // not as a posted message.
        UIActivityReception.Init(Zomu.Client.Core.Net.ENetModule.ACTIVITY);
    }

    public void Dispose()
    {
        _ui.Manager.ClosePanel(EPanelID.Operate);
        // The queue of won items is static, so a prize left by one test would be counted by the
        // next.
        UIGetItemMgr.Clear();
        _clock.Dispose();
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>Draws handed out in order: the stop timer's milliseconds, then the slowing steps.</summary>
    private sealed class Draws(params int[] values) : Random
    {
        private readonly Queue<int> _values = new(values);

        public override int Next(int minValue, int maxValue)
        {
            // Each draw uses up one value, and a draw beyond those given throws, so a spin that
            // draws more often than expected fails the test.
            var value = _values.Dequeue();
            // The upper bound of Next is exclusive, hence the minus one. This also checks that the
            // values a test picks are ones the wheel could really draw.
            Assert.InRange(value, minValue, maxValue - 1);
            return value;
        }
    }

    /// <summary>The screen on the wheel's tab, its state asked for.</summary>
    private UIRoulette Open(params int[] won)
    {
        PanelFixture.Open(EPanelID.Operate, new PanelData(UIOperationsType.Roulette));
        _ui.Host.Run(2);
        var screen = (UIOperationsPanel)_ui.Manager.GetPanel(EPanelID.Operate)!;
        Assert.Same(screen.rouletteView, screen.CurView);
        Assert.Contains("send 17/16", _probe.Take());
        var wheel = screen.rouletteView!.roulette!;
        // Answers the status request just checked. Without arguments nothing has been won yet;
        // Open(1, 2) marks the first two slots.
        MessageCenter.PostMessage(EMessage.Get_Roulette_Status, new RouletteRewardRecord { receiveTurntable = won.ToList() });
        return wheel;
    }

    /// <summary>
    /// Takes the slot won by this spin, then the full list of slots won so far including it.
    /// </summary>
    private static void Reply(int itemsId, params int[] won) =>
        MessageCenter.PostMessage(EMessage.Get_Roulette_Reward, new RouletteRewardRecord { itemsId = itemsId, receiveTurntable = won.ToList() });

    /// <summary>Runs frames until the wheel is free again, noting the time of each move of the highlight.</summary>
    private List<float> RunToRest(UIRoulette wheel, float seconds = 10f)
    {
        var moves = new List<float>();
        var index = wheel.mCurrentIndex;
        // Despite its name, mLock_goBtn is true when the button is free, so the loop runs while a
        // spin is on. The seconds are only a limit for spins that do not end.
        for (var t = 0f; t < seconds && !wheel.mLock_goBtn; t += Frame)
        {
            _ui.Host.Run(1);
            if (wheel.mCurrentIndex == index) continue;
            index = wheel.mCurrentIndex;
            moves.Add(Zomu.Client.Core.Time.FrameClock.Current.Time);
        }
        return moves;
    }

    /// <summary>
    /// The result is the won slot's index less the slowing steps, wrapped round the wheel. For slot
    /// 1 with 5 steps on 8 slots, 0 - 5 = -5 wraps to 3, and on 12 slots to 7.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 12, 7)]
    [InlineData(1, 5, 8, 3)]
    [InlineData(8, 3, 8, 4)]
    [InlineData(6, 7, 8, 6)]
    [InlineData(4, 3, 8, 0)]
    public void The_slow_down_starts_so_many_slots_before_the_won_one(int itemsId, int slowSteps, int slots, int index) =>
        Assert.Equal(index, UIRoulette.StopIndex(itemsId, slowSteps, slots));

    /// <summary>
    /// The price depends on how many slots are won, not on which. Twelve won on eight slots still
    /// reads complete, so the test for a finished wheel must not be an exact match.
    /// </summary>
    [Theory]
    [InlineData(0, 8, "roulette_first_free")]
    [InlineData(1, 8, "40")]
    [InlineData(3, 8, "80")]
    [InlineData(7, 8, "160")]
    [InlineData(8, 8, "roulette_complete")]
    [InlineData(12, 8, "roulette_complete")]
    public void The_cost_reads_free_then_the_next_spins_price_then_complete_on_a_wheel_won_out(int won, int slots, string text) =>
        Assert.Equal(Language.text(text), UIRoulette.CostText(won, slots));

    [Fact]
    public void The_first_steps_last_half_a_second_then_three_and_one_tenths_then_a_frame_each()
    {
        var wheel = Open();
        Assert.True(wheel.mBool_canPlay);
        var start = Zomu.Client.Core.Time.FrameClock.Current.Time;
        wheel.StartRoulette();
        Assert.Equal(["send 17/15"], _probe.Take());
        Assert.Equal(0, wheel.mCurrentIndex);
        var moves = RunToRest(wheel, 1.5f);
        // Putting the start time first makes the wait before the first move a step too, so each
        // entry is the gap between two neighbouring times.
        var steps = moves.Prepend(start).Zip(moves, (a, b) => b - a).ToList();

        // A move is only seen at the end of a frame, so each step may look up to two frames longer
        // than its interval.
        Assert.InRange(steps[0], 0.5f, 0.5f + 2 * Frame);
        Assert.InRange(steps[1], 0.3f, 0.3f + 2 * Frame);
        Assert.InRange(steps[2], 0.1f, 0.1f + 2 * Frame);
        Assert.All(steps.Skip(3), s => Assert.InRange(s, Frame / 2, 2 * Frame));
        // no reply: it turns on at full speed
        Assert.True(wheel.mBool_onShowing);
        Assert.False(wheel.mLock_goBtn);
    }

    [Fact]
    public void After_the_reply_and_its_stop_timer_the_wheel_slows_over_its_steps_onto_the_won_slot_and_pays_it()
    {
        var wheel = Open();
        // A stop time of 2100 milliseconds, then four slowing steps. For slot 3 the slow-down
        // starts at 2 - 4 = -2, which wraps to index 6.
        wheel.random = new Draws(2100, 4);
        wheel.StartRoulette();
        _ui.Host.Run(90);
        Reply(3, 3);
        Assert.Equal(UIRoulette.StopIndex(3, 4, 8), wheel.mGoelIndex);

        // the stop timer runs on real time: before it the wheel does not stop, whatever slot passes by
        for (var i = 0; i < 120; i++) _ui.Host.Run(1);
        // The 120 frames since the reply make 2.0 seconds, just short of the 2.1 drawn, so the
        // wheel must still be turning.
        Assert.True(wheel.mBool_onShowing);
        var moves = RunToRest(wheel);

        Assert.True(wheel.mLock_goBtn);
        Assert.Equal(2, wheel.mCurrentIndex);
        Assert.True(wheel.mList_roulette[2].Won);
        Assert.True(wheel.mList_roulette[2].Highlighted);
        Assert.Equal(-1, wheel.mGoelIndex);
        // The prize may still be queued or may already be on display, so the two are added; either
        // way there must be exactly one.
        Assert.Equal(1, UIGetItemMgr.Waiting + (UIGetItemMgr.IsFeeding ? 1 : 0));
        Assert.Equal("1/8", wheel.mLbl_count!.text);
        Assert.Equal("40", wheel.mLbl_cost!.text);
        // the last four steps slow down, each longer than the one before, up to at most half a second
        var last = moves.TakeLast(5).Zip(moves.TakeLast(4), (a, b) => b - a).ToList();
        // The last five move times give four gaps, one for each slowing step drawn. Sorting them
        // must change nothing, which means no step is shorter than the one before.
        Assert.True(last.SequenceEqual(last.Order()), string.Join(", ", last));
        Assert.All(last, s => Assert.InRange(s, 0.01f, 0.5f + 2 * Frame));
    }

    [Fact]
    public void A_reply_at_once_takes_its_slow_down_from_the_interval_then_so_the_wheel_ends_well_below_half_a_second()
    {
        var wheel = Open();
        wheel.random = new Draws(2000, 5);
        wheel.StartRoulette();
        _ui.Host.Run(1);
        Reply(1, 1);
        // One frame in, the wheel's interval already stands at 0.3, so the remaining 0.2 up to
        // half a second is spread over five steps of 0.04.
        Assert.Equal((0.5f - 0.3f) / 5, wheel.mSpeed_slowDown, 4);
        var moves = RunToRest(wheel);
        Assert.Equal(0, wheel.mCurrentIndex);
        // By the time it slows the wheel runs at about a frame per step, so five additions of 0.04
        // end near 0.2 seconds.
        Assert.InRange(moves[^1] - moves[^2], 0.15f, 0.25f);
    }

    [Fact]
    public void Hiding_ends_a_spin_without_its_prize_and_the_next_showing_starts_idle()
    {
        var wheel = Open();
        wheel.random = new Draws(2000, 3);
        wheel.StartRoulette();
        _ui.Host.Run(30);
        Reply(5, 5);
        _ui.Manager.ClosePanel(EPanelID.Operate);
        // More than three seconds pass, longer than the 2000 milliseconds drawn, so a stop timer
        // that survived the closing would have fired by now.
        _ui.Host.Run(200);

        Assert.True(wheel.mLock_goBtn);
        Assert.False(wheel.mBool_onShowing);
        Assert.False(wheel.mBool_waitingShow);
        Assert.False(wheel.Slowing);
        Assert.Equal(-1, wheel.mGoelIndex);
        Assert.Equal(0, UIGetItemMgr.Waiting);
        Assert.False(wheel.mList_roulette[4].Won);

        // shown again: the state is asked for anew and marks the slot the interrupted spin won
        var again = Open(5);
        // The panel keeps the same wheel object, so anything left over from the interrupted spin
        // would still be there.
        Assert.Same(wheel, again);
        Assert.True(again.mList_roulette[4].Won);
        again.StartRoulette();
        Assert.Equal(["send 17/15"], _probe.Take());
    }

    [Fact]
    public void A_reply_naming_a_slot_the_wheel_lacks_stops_it_and_frees_the_button()
    {
        var wheel = Open();
        wheel.random = new Draws(2000, 3);
        wheel.StartRoulette();
        _ui.Host.Run(10);
        Reply(9, 9);
        // Read straight after the reply, so any move in the 200 frames that follow counts as a
        // failure to stop.
        var at = wheel.mCurrentIndex;
        _ui.Host.Run(200);

        Assert.True(wheel.mLock_goBtn);
        Assert.False(wheel.mBool_onShowing);
        Assert.Equal(at, wheel.mCurrentIndex);
        Assert.Equal(0, UIGetItemMgr.Waiting);
        Assert.Contains("names slot 9, which the wheel lacks", _log.File(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_spin_stops_the_wheel_where_it_is_and_changes_no_mark()
    {
        var wheel = Open(1, 2);
        wheel.StartRoulette();
        _ui.Host.Run(40);
        _probe.Take();
        // Sent through the reception because that is where the error becomes a toast. The list
        // repeats the two slots already won, so the marks and the 2/8 count must stay the same.
        ActivityProbe.Activity(EActivityCmd.PLAY_ROULETTE, "{\"itemsId\":0,\"receiveTurntable\":[1,2],\"error\":2901}");
        var at = wheel.mCurrentIndex;
        _ui.Host.Run(60);

        Assert.True(wheel.mLock_goBtn);
        Assert.Equal(at, wheel.mCurrentIndex);
        Assert.Contains("toast error_2901", _probe.Take());
        Assert.Equal([true, true, false, false, false, false, false, false], wheel.mList_roulette.Select(s => s.Won));
        Assert.Equal("2/8", wheel.mLbl_count!.text);
    }

    /// <summary>
    /// With all eight slots won, the toast is the only thing noted after the press, which proves
    /// that no spin was sent, and the button stays free.
    /// </summary>
    [Fact]
    public void A_wheel_won_out_reads_complete_and_its_button_sends_nothing()
    {
        var wheel = Open(1, 2, 3, 4, 5, 6, 7, 8);
        Assert.Equal(Language.text("roulette_complete"), wheel.mLbl_cost!.text);
        Assert.False(wheel.mBool_canPlay);
        wheel.StartRoulette();
        Assert.Equal(["toast roulette_times_overlimit"], _probe.Take());
        Assert.True(wheel.mLock_goBtn);
    }

    /// <summary>
    /// Expected dates are formatted with the current culture, as the labels are, so the test does
    /// not depend on the machine's settings.
    /// </summary>
    [Fact]
    public void The_dates_read_in_the_players_culture_and_a_row_without_them_says_they_cannot_be_read()
    {
        var wheel = Open();
        Assert.Equal(new DateTime(2026, 12, 25).ToString(System.Globalization.CultureInfo.CurrentCulture), wheel.mLbl_event_start_data!.text);
        Assert.Equal(new DateTime(2027, 1, 31, 23, 59, 59).ToString(System.Globalization.CultureInfo.CurrentCulture), wheel.mLbl_event_end_data!.text);

        // A row with an id but no dates must put the notice in the first label and empty the
        // second, so that no earlier end date stays on show.
        wheel.ShowDates(new OperationsActivityCfg { id = 16, isvisible = 1 });
        Assert.Equal(Language.text("roulette_time_cannot_load"), wheel.mLbl_event_start_data.text);
        Assert.Equal(string.Empty, wheel.mLbl_event_end_data.text);
        // No row at all must be handled as well, with the same notice and no exception.
        wheel.ShowDates(null);
        Assert.Equal(Language.text("roulette_time_cannot_load"), wheel.mLbl_event_start_data.text);
        Assert.Contains("OperActivityCfg Is Null,ID is 16", _log.File(), StringComparison.Ordinal);
    }
}
