/*
 * Drives routines frame by frame with a headless clock and compares the frame numbers they log.
 * Setup gives each test an engine, a host behaviour and a list; Steps is the usual routine, and
 * tests start it on the host and then call Tick or Run. Nothing moves between ticks except the
 * first step, which runs inside StartRoutine.
 */
using System.Collections;
using Zomu.Platform.Objects;
using Zomu.Platform.Routines;
using Zomu.Platform.Timing;

namespace Zomu.Platform.Tests;

[Collection("EngineLog")]
public class RoutineTests
{
    private sealed class Host : Behaviour;

    /// <summary>
    /// Each tick advances the clock by the given step, 0.1 seconds unless a test says otherwise. No
    /// tick has run yet, so a routine started right away logs frame 0.
    /// </summary>
    private static (EngineHost engine, Host host, List<string> log) Setup(double step = 0.1)
    {
        var engine = new EngineHost(new HeadlessClock(step));
        var host = new GameObject("host").AddComponent<Host>();
        return (engine, host, new List<string>());
    }

    /// <summary>
    /// Logs one line before each wait and one after the last, so a count of 2 gives step0, step1
    /// and end. The same wait object is yielded every time.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"step{i}@{Time.frameCount}");
            yield return wait;
        }
        log.Add($"end@{Time.frameCount}");
    }

    [Fact]
    public void Yield_null_waits_exactly_one_frame_and_the_first_step_runs_at_once()
    {
        var (engine, host, log) = Setup();
        engine.Tick();
        var r = host.StartRoutine(Steps(log, null, 2));
        Assert.Equal(new[] { "step0@1" }, log);
        engine.Run(3);
        Assert.Equal(new[] { "step0@1", "step1@2", "end@3" }, log);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// The wait is 0.49 and not 0.5, so rounding in the summed steps can't push it into the next
    /// frame. At full speed frame 5 reaches 0.5; at half speed each frame adds 0.05 and frame 10
    /// gets there. Twenty frames cover the slowest case and show that scale 0 never ends.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 5)]   // 0.5 s scaled at 0.1 s per frame
    [InlineData(0f, false, -1)]  // scaled time stands still: never
    [InlineData(0f, true, 5)]    // real time runs on regardless of the scale
    [InlineData(0.5f, true, 5)]
    [InlineData(0.5f, false, 10)]
    public void Second_waits_follow_scaled_or_real_time(float timeScale, bool realtime, int expectedFrame)
    {
        var (engine, host, log) = Setup(0.1);
        engine.Time.timeScale = timeScale;
        object wait = realtime ? new WaitForSecondsRealtime(0.49f) : new WaitForSeconds(0.49f);
        host.StartRoutine(Steps(log, wait, 1));
        engine.Run(20);
        if (expectedFrame < 0) Assert.Equal(new[] { "step0@0" }, log);
        else Assert.Equal(new[] { "step0@0", $"end@{expectedFrame}" }, log);
    }

    /// <summary>
    /// The inner routine ends in frame 2 and its parent goes on in frame 3. Yielding an enumerator
    /// and yielding the handle of a started routine both make the parent wait.
    /// </summary>
    [Fact]
    public void Nested_routines_finish_before_their_parent_goes_on()
    {
        var (engine, host, log) = Setup();
        IEnumerator Parent()
        {
            log.Add("parent-begin");
            yield return Steps(log, null, 2);
            log.Add($"parent-after@{Time.frameCount}");
            var handle = host.StartRoutine(Steps(log, null, 1));
            yield return handle;
            log.Add("parent-end");
        }
        host.StartRoutine(Parent());
        engine.Run(6);
        Assert.Equal(new[] { "parent-begin", "step0@0", "step1@1", "end@2", "parent-after@3", "step0@3", "end@4", "parent-end" }, log);
    }

    [Fact]
    public void Conditions_async_operations_and_end_of_frame()
    {
        var (engine, host, log) = Setup();
        var flag = false;
        var op = new ManualOperation();
        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            log.Add($"until@{Time.frameCount}");
            yield return new WaitWhile(() => flag);
            log.Add($"while@{Time.frameCount}");
            yield return op;
            log.Add($"op@{Time.frameCount}");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end-of-frame");
        }
        var probe = new GameObject("late").AddComponent<LateNoter>();
        probe.log = log;
        host.StartRoutine(Body());
        // Frames 1 and 2 pass with the flag down. Raising it lets frame 3 pass WaitUntil, and
        // lowering it lets frame 4 pass WaitWhile. Frame 5 shows the routine held by the
        // unfinished operation, which is completed just before frame 6.
        engine.Run(2);
        flag = true;
        engine.Tick();
        flag = false;
        engine.Tick();
        engine.Tick();
        op.Finish();
        log.Clear();
        engine.Tick();
        // The late line between the other two shows that the end-of-frame wait resumes after
        // LateUpdate, still within the same tick.
        Assert.Equal(new[] { "op@6", "late", "end-of-frame" }, log);
        Assert.Equal(1, op.Completions);
    }

    private sealed class LateNoter : Behaviour
    {
        public List<string>? log;

        public override void LateUpdate() => log?.Add("late");
    }

    private sealed class ManualOperation : AsyncOperation
    {
        public int Completions;

        public ManualOperation() => completed += _ => Completions++;

        public void Finish() => Complete();
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    [InlineData("stopAll")]
    public void Routines_stop_with_their_host_or_by_handle(string how)
    {
        var (engine, host, log) = Setup();
        var r = host.StartRoutine(Steps(log, null, 10));
        engine.Tick();
        switch (how)
        {
            case "disable": host.enabled = false; break;
            case "deactivate": host.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(host.gameObject); break;
            case "stop": host.StopRoutine(r); break;
            default: host.StopAllRoutines(); break;
        }
        // Counted after the stop and before any further tick, so a single extra step in the next
        // three frames would fail the test.
        var before = log.Count;
        engine.Run(3);
        Assert.Equal(before, log.Count);
        Assert.True(r.IsDone);
    }

    private sealed class StartsInAwake : Behaviour
    {
        public readonly List<string> log = new();

        public override void Awake() => StartRoutine(Steps(log, null, 1));
    }

    [Fact]
    public void A_routine_may_start_in_awake_but_not_on_an_inactive_object()
    {
        var (engine, host, _) = Setup();
        using var capture = new LogCapture();
        // Awake runs inside AddComponent, which is why the first step carries frame 0.
        var early = new GameObject("early").AddComponent<StartsInAwake>();
        engine.Tick();
        Assert.Equal(new[] { "step0@0", "end@1" }, early.log);
        host.gameObject.SetActive(false);
        var refused = host.StartRoutine(Steps(new List<string>(), null, 1));
        // A refused start still returns a handle, one that is already done, so a caller that waits
        // on it isn't stuck.
        Assert.True(refused.IsDone);
        Assert.Contains(capture.Errors, e => e.Contains("routine not started"));
    }

    [Fact]
    public void A_failing_routine_ends_alone_and_is_logged()
    {
        var (engine, host, log) = Setup();
        using var capture = new LogCapture();
        IEnumerator Failing()
        {
            // Yielding first moves the exception into a tick, where the second routine is running
            // too and must still reach its end.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var bad = host.StartRoutine(Failing());
        var good = host.StartRoutine(Steps(log, null, 3));
        engine.Run(5);
        Assert.True(bad.IsDone);
        Assert.Contains(log, l => l.StartsWith("end@", StringComparison.Ordinal));
        Assert.Contains(capture.Errors, e => e.Contains("routine broke"));
        Assert.True(good.IsDone);
    }
}
