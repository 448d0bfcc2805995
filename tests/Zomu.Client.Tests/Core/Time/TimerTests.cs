/*
 * Tests the timer services, TimerManager on real time and TimerScaleManager on scaled game time,
 * with a clock moved by hand. Frame steps the clock and then gives both services one pass, in
 * which due callbacks run. Delays are in milliseconds while frame lengths are in seconds. Many
 * frame lengths are binary fractions such as 0.0625, which floats hold exactly, so due times fall
 * on the intended frame. The clock and the list of services are static, so Dispose restores the
 * one and leaves the other.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Time;

[Collection("EngineLog")]
public sealed class TimerTests : IDisposable
{
    private readonly ManualFrameClock _clock = new();
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body puts the manual clock
    /// in place.
    /// </summary>
    private readonly IFrameClock _previous = FrameClock.Current;
    private readonly TimerManager _timers;
    private readonly TimerScaleManager _scaled;

    public TimerTests()
    {
        // Set before the services are made, so that they never see the previous clock.
        FrameClock.Current = _clock;
        _timers = new TimerManager();
        _scaled = new TimerScaleManager();
    }

    public void Dispose()
    {
        // Each service enters the static list when it is made; left there, it would outlast the
        // test.
        TimerManager.RemoveTimer(_timers);
        TimerManager.RemoveTimer(_scaled);
        FrameClock.Current = _previous;
    }

    private sealed class Counter
    {
        public int Count;
        public readonly List<object?> Seen = new();

        public void Hit() => Count++;

        public void HitWith(int value)
        {
            Count++;
            Seen.Add(value);
        }
    }

    /// <summary>One frame of the given real length, then one pass of both services.</summary>
    private void Frame(float seconds)
    {
        // The clock moves first, so the pass below already sees the new time.
        _clock.Step(seconds);
        _timers.AdvanceTime();
        _scaled.AdvanceTime();
    }

    [Fact]
    public void ServicesJoinTheFrameListAndLeaveIt()
    {
        Assert.Contains(_timers, TimerManager.timerList);
        Assert.Contains(_scaled, TimerManager.timerList);
        TimerManager.RemoveTimer(_scaled);
        Assert.DoesNotContain(_scaled, TimerManager.timerList);
        Assert.Same(TimerManager.instance, TimerManager.instance);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-5, true)]
    public void DelayBelowOneRunsAtOnceAndSchedulesNothing(int delay, bool loop)
    {
        var c = new Counter();
        if (loop) _timers.DoLoop(delay, c.Hit);
        else _timers.DoOnce(delay, c.Hit);
        Assert.Equal(1, c.Count);
        // The call itself ran the callback, and even a loop with such a delay leaves no entry
        // behind, so the long frame adds nothing.
        Assert.Equal(0, _timers.ScheduledCount);
        Frame(5f);
        Assert.Equal(1, c.Count);
    }

    [Fact]
    public void FrameEntriesCountPasses()
    {
        var once = new Counter();
        var loop = new Counter();
        _timers.DoFrameOnce(1, once.Hit);
        _timers.DoFrameLoop(2, loop.Hit);
        var loopCounts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            Frame(0.016f);
            loopCounts.Add(loop.Count);
        }
        Assert.Equal(1, once.Count);
        // An interval of two fires on passes 2, 4 and 6, whatever the length of the frames.
        Assert.Equal(new[] { 0, 1, 1, 2, 2, 3 }, loopCounts);
    }

    [Fact]
    public void LoopCatchesUpAfterAStallAndStaysOnItsGrid()
    {
        var c = new Counter();
        _timers.DoLoop(1000, c.Hit);
        Frame(3.5f);
        // Runs were due at 1, 2 and 3 seconds. The next is due at 4 and not at 4.5, so the loop
        // keeps to its start and not to the late frame: nothing at 3.75, one more at 4.0.
        Assert.Equal(3, c.Count);
        Frame(0.25f);
        Assert.Equal(3, c.Count);
        Frame(0.25f);
        Assert.Equal(4, c.Count);
    }

    [Fact]
    public void CatchUpIsCappedAndSkippedPeriodsAreDropped()
    {
        var c = new Counter();
        _timers.DoLoop(125, c.Hit);
        // 64 seconds hold 512 periods of 125 ms, more than the cap allows in one pass.
        Frame(64f);
        Assert.Equal(TimerManager.MaxCatchUpRuns, c.Count);
        Frame(0.0625f);
        // At 64.0625 seconds no period is due, so a further run here would mean the skipped ones
        // were still owed. The next regular one falls at 64.125.
        Assert.Equal(TimerManager.MaxCatchUpRuns, c.Count);
        Frame(0.0625f);
        Assert.Equal(TimerManager.MaxCatchUpRuns + 1, c.Count);
    }

    [Fact]
    public void LoopThatCancelsItselfStopsItsCatchUp()
    {
        var runs = 0;
        // Declared before it is assigned because the lambda has to refer to itself.
        Handler? self = null;
        self = () =>
        {
            runs++;
            _timers.RemoveHandler(self!);
        };
        _timers.DoLoop(1000, self);
        Frame(3.5f);
        // Three runs were due in this pass; the removal during the first cancels the other two.
        Assert.Equal(1, runs);
        Assert.Equal(0, _timers.ScheduledCount);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 1)]
    public void SecondOneShotOfTheSameCallback(bool cover, int runsAt100, int runsAt500)
    {
        var c = new Counter();
        _timers.DoOnce(100, c.Hit);
        _timers.DoOnce(500, c.Hit, cover);
        // With cover the new entry replaces the old, so nothing runs at 125 ms. Without it both
        // stand, but the first to fire also takes away the other of the same callback, so the
        // count is still 1 at 625 ms.
        Assert.Equal(cover ? 1 : 2, _timers.ScheduledCount);
        Frame(0.125f);
        Assert.Equal(runsAt100, c.Count);
        Frame(0.5f);
        Assert.Equal(runsAt500, c.Count);
        Assert.Equal(0, _timers.ScheduledCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneShotOfALoopingCallbackEndsTheLoop(bool cover)
    {
        var c = new Counter();
        _timers.DoLoop(1000, c.Hit);
        // Covering or not, once the one-shot has fired the loop of the same callback is gone: the
        // three seconds below would otherwise add runs.
        _timers.DoOnce(50, c.Hit, cover);
        Frame(0.0625f);
        Assert.Equal(1, c.Count);
        Frame(3f);
        Assert.Equal(1, c.Count);
        Assert.Equal(0, _timers.ScheduledCount);
    }

    [Fact]
    public void CancelMatchesMethodAndTargetNotTheDelegateObject()
    {
        var a = new Counter();
        var b = new Counter();
        _timers.DoOnce(100, a.Hit);
        _timers.DoOnce(100, b.Hit);
        // A new delegate object with the same method and target, so it cancels a's entry; b's has
        // the same method but another target and must survive.
        _timers.RemoveHandler(new Handler(a.Hit));
        Frame(0.25f);
        Assert.Equal(0, a.Count);
        Assert.Equal(1, b.Count);
    }

    [Fact]
    public void DueEntriesAfterAOneShotRunInTheSamePass()
    {
        var order = new List<string>();
        _timers.DoOnce(10, () => order.Add("first"));
        _timers.DoOnce(10, () => order.Add("second"));
        _timers.DoLoop(10, () => order.Add("loop"));
        Frame(0.0625f);
        Assert.Equal("first", order[0]);
        Assert.Equal("second", order[1]);
        // Only presence is checked, because a 10 ms loop is due several times within 62.5 ms.
        Assert.Contains("loop", order);
    }

    [Fact]
    public void RemovingAnEarlierEntryDuringThePassSkipsNoOther()
    {
        var order = new List<string>();
        Handler early = () => order.Add("early");
        _timers.DoLoop(1000, early);
        // Removes an entry scheduled before the running one, in the middle of the pass. If that
        // shifted the pass along, the callback after it would be missed.
        _timers.DoOnce(10, () => _timers.RemoveHandler(early));
        _timers.DoOnce(10, () => order.Add("after"));
        Frame(0.0625f);
        Assert.Equal(new[] { "after" }, order);
    }

    [Fact]
    public void TimeScaleZeroStopsGameTimeButNotFrames()
    {
        _clock.TimeScale = 0f;
        var timed = new Counter();
        var framed = new Counter();
        _scaled.DoOnce(100, timed.Hit);
        _scaled.DoFrameOnce(2, framed.Hit);
        var real = new Counter();
        _timers.DoOnce(100, real.Hit);
        // Five real seconds pass but no game time, so the scaled delay stands still while the
        // scaled service still counts its frames.
        for (var i = 0; i < 5; i++) Frame(1f);
        Assert.Equal(0, timed.Count);
        Assert.Equal(1, framed.Count);
        Assert.Equal(1, real.Count);
        _clock.TimeScale = 1f;
        Frame(0.125f);
        Assert.Equal(1, timed.Count);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedOnceAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        var once = new Counter();
        var loop = new Counter();
        _timers.DoOnce(10, () => throw new InvalidOperationException("timer boom"));
        _timers.DoOnce(10, once.Hit);
        _timers.DoLoop(10, loop.Hit);
        Frame(0.0625f);
        Assert.Equal(1, once.Count);
        Assert.True(loop.Count > 0);
        var text = log.File();
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(text, "timer boom"));
        // The log must also name where the callback came from, not just the exception text.
        Assert.Contains(nameof(ThrowingCallbackIsLoggedOnceAndTheOthersStillRun), text);
    }

    [Fact]
    public void ArgumentsReachTheTypedCallbackAndMismatchesFailOnlyWhenFiring()
    {
        using var log = new LogCapture();
        var c = new Counter();
        _timers.DoOnce<int>(10, c.HitWith, false, 7);
        var wrong = new Counter();
        // The argument is loosely typed, so the wrong one is accepted here and the cast fails only
        // when the entry fires.
        _timers.DoOnce<int>(10, wrong.HitWith, false, "seven");
        Frame(0.0625f);
        Assert.Equal(new object?[] { 7 }, c.Seen);
        Assert.Equal(0, wrong.Count);
        Assert.Contains("Unable to cast", log.File());
    }

    [Fact]
    public void FiredEntriesReturnToThePoolAfterOneSecondOfGameTimeAndAreReused()
    {
        var c = new Counter();
        _timers.DoOnce(10, c.Hit);
        Frame(0.0625f);
        // A fired entry is held back first: nothing is pooled on firing or half a second later,
        // and one entry after a full second.
        Assert.Equal(0, _timers.PoolCount);
        Frame(0.5f);
        Assert.Equal(0, _timers.PoolCount);
        Frame(0.5f);
        Assert.Equal(1, _timers.PoolCount);
        _timers.DoOnce(10, c.Hit);
        // The new timer took the pooled entry, which brings the count back to zero.
        Assert.Equal(0, _timers.PoolCount);
        Assert.Equal(1, _timers.ScheduledCount);
    }

    [Fact]
    public void RemoveAllCancelsEveryEntry()
    {
        var a = new Counter();
        var b = new Counter();
        _timers.DoLoop(10, a.Hit);
        _timers.DoOnce(10, b.Hit);
        // b is scheduled twice, by time and by frame, so both kinds have to be cancelled for the
        // sum to stay zero.
        _timers.DoFrameLoop(1, b.Hit);
        _timers.RemoveAllHandler();
        Frame(1f);
        Assert.Equal(0, a.Count + b.Count);
    }
}
