/*
 * Checks the frame and time behaviour of the task helpers: AsyncUITask, DelayTween, MovingTarget
 * and the next-frame helper. The SceneHost stands in for the running engine, so time and frames
 * pass only when a test calls Tick or RunFor. Work is started on the host's component, the scene
 * is advanced, and the test then compares frame numbers, times or call counts. Forms without a
 * component look up their host through the static UIThreadEventMgr.DefaultHost, which a test must
 * set first and Dispose clears again.
 */
using System.Collections;
using System.Numerics;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Util.Fp;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Objects;
using Zomu.Platform.Routines;
using PTime = Zomu.Platform.Timing.Time;

namespace Zomu.Client.Tests.Core.Tasks;

[Collection("EngineLog")]
public sealed class AsyncUITaskTests : IDisposable
{
    private readonly SceneHost _scene = new();
    private readonly Behaviour _mb;

    public AsyncUITaskTests()
    {
        _mb = _scene.Frames;
        // the first tick starts the scripts, so counting begins with a running host
        _scene.Tick();
    }

    public void Dispose()
    {
        // The host lookup is static and would otherwise hand later tests a scene that has been
        // disposed.
        UIThreadEventMgr.DefaultHost = () => null;
        UIThreadEventMgr.ResetForTests();
        _scene.Dispose();
    }

    private int Frame => PTime.frameCount;

    [Fact]
    public void A_single_action_runs_in_the_next_frame_not_in_the_calling_one()
    {
        var ranAt = new List<int>();
        var called = Frame;
        Assert.NotNull(AsyncUITask.Run(_mb, () => ranAt.Add(Frame)));
        Assert.Empty(ranAt);
        _scene.Tick(3);
        // Three ticks but a single entry: the action runs once, in the frame after the call.
        Assert.Equal(new[] { called + 1 }, ranAt);
    }

    [Fact]
    public void The_forms_without_a_component_run_on_the_queues_host()
    {
        UIThreadEventMgr.DefaultHost = () => _scene.Frames;
        var ran = 0;
        Assert.NotNull(AsyncUITask.Run(() => ran++));
        _scene.Tick();
        Assert.Equal(1, ran);

        UIThreadEventMgr.DefaultHost = () => null;
        // With no host to run on, the call returns null, and the action is not queued for later.
        Assert.Null(AsyncUITask.Run(() => ran++));
    }

    [Fact]
    public void A_delayed_action_waits_its_game_time_and_its_finish_follows_a_frame_later()
    {
        // A negative start value cannot be mistaken for a real time, so it shows that the action
        // has not run yet.
        var actAt = -1.0;
        var actFrame = 0;
        var finishFrame = 0;
        AsyncUITask.Run(_mb, 2.0f, () =>
        {
            actAt = PTime.time;
            actFrame = Frame;
        }, () => finishFrame = Frame);
        _scene.RunFor(1.9);
        Assert.Equal(-1.0, actAt);
        _scene.RunFor(0.2);
        Assert.InRange(actAt, 2.0, 2.05);
        Assert.Equal(actFrame + 1, finishFrame);
    }

    [Fact]
    public void A_failing_action_suppresses_its_finish()
    {
        var finished = 0;
        // The zero delay is valid, so the missing finish comes from the exception and not from a
        // refused start.
        AsyncUITask.Run(_mb, 0f, () => throw new InvalidOperationException("boom"), () => finished++);
        _scene.Tick(5);
        Assert.Equal(0, finished);
    }

    /// <summary>
    /// A null result is how a caller learns that nothing was started. It covers a negative delay, a
    /// missing action, an empty list and a missing component.
    /// </summary>
    [Fact]
    public void Bad_arguments_start_nothing()
    {
        var ran = 0;
        Assert.Null(AsyncUITask.Run(_mb, -1f, () => ran++));
        Assert.Null(AsyncUITask.Run(_mb, 1f, null!));
        Assert.Null(AsyncUITask.Run(_mb, new List<Action>()));
        Assert.Null(AsyncUITask.Run(null!, () => ran++));
        _scene.Tick(3);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void A_list_runs_one_action_per_frame_and_a_cancel_stops_the_rest()
    {
        var frames = new List<int>();
        var start = Frame;
        AsyncUITask.Run(_mb, new Action[] { () => frames.Add(Frame), () => frames.Add(Frame), () => frames.Add(Frame) });
        _scene.Tick(5);
        Assert.Equal(new[] { start + 1, start + 2, start + 3 }, frames);

        var ran = new List<int>();
        var cancel = AsyncUITask.Run(_mb, new Action[] { () => ran.Add(1), () => ran.Add(2), () => ran.Add(3) })!;
        _scene.Tick();
        cancel();
        // Cancelling twice is allowed, so callers need not track whether they have already done
        // so.
        cancel();
        _scene.Tick(5);
        Assert.Equal(new[] { 1 }, ran);
    }

    [Fact]
    public void A_test_loop_runs_each_frame_until_true_and_finishes_once()
    {
        var calls = 0;
        var finished = 0;
        // The test is true only on the fourth call, so a loop that failed to stop there would go
        // on counting through the remaining ticks.
        AsyncUITask.RunLoop(_mb, () => ++calls == 4, null, () =>
        {
            finished++;
            Assert.Equal(4, calls);
        });
        _scene.Tick(10);
        Assert.Equal(4, calls);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_timed_loop_repeats_until_cancelled()
    {
        var calls = 0;
        AsyncUITask.RunLoop(_mb, 0.5f, () => calls++, out var cancel);
        _scene.RunFor(1.6);
        // The wait comes before the first call: 1.6 seconds hold calls at about 0.5, 1.0 and 1.5.
        // A loop that called at once would reach four.
        Assert.Equal(3, calls);
        cancel!();
        _scene.RunFor(2);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_general_loop_waits_what_its_action_returns_and_ends_on_nothing()
    {
        var calls = 0;
        // The returned value decides how the loop goes on: the first two calls ask for a one
        // second wait, and the third returns nothing, which ends it. Calls therefore fall on the
        // first tick and about one and two seconds later.
        AsyncUITask.GeneralRun(_mb, () => ++calls <= 2 ? Maybe.Create<object>(new WaitForSeconds(1f)) : Maybe.Nothing<object>());
        _scene.Tick();
        Assert.Equal(1, calls);
        _scene.RunFor(0.9);
        Assert.Equal(1, calls);
        _scene.RunFor(1.3);
        Assert.Equal(3, calls);
        _scene.RunFor(3);
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// The start entry is logged when the routine is first advanced, not when it is created, so the
    /// log shows whether a queued routine ever began.
    /// </summary>
    private static IEnumerator Steps(List<string> log, string name, int frames)
    {
        log.Add(name + " start");
        for (var i = 0; i < frames; i++) yield return null;
        log.Add(name + " end");
    }

    [Fact]
    public void Routines_run_one_after_another_and_a_cancel_skips_the_rest_but_still_finishes()
    {
        var log = new List<string>();
        AsyncUITask.RunCoroutines(_mb, () => log.Add("done"), Steps(log, "a", 2), Steps(log, "b", 2));
        _scene.Tick(10);
        Assert.Equal(new[] { "a start", "a end", "b start", "b end", "done" }, log);

        log.Clear();
        var cancel = AsyncUITask.RunCoroutines(_mb, () => log.Add("done"), Steps(log, "a", 3), Steps(log, "b", 1))!;
        _scene.Tick();
        cancel();
        _scene.Tick(10);
        // Cancelling does not break off the routine in progress: "a" still reaches its end, "b"
        // never starts, and the finish action runs all the same.
        Assert.Equal(new[] { "a start", "a end", "done" }, log);
    }

    [Fact]
    public void No_routine_collection_finishes_at_once()
    {
        var done = 0;
        Assert.Null(AsyncUITask.RunCoroutine(_mb, null, () => done++));
        // No tick has passed, so the finish action ran inside the call itself.
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_cancel_off_the_UI_thread_only_sets_the_flag_and_keeps_the_task()
    {
        var ran = 0;
        var cancel = AsyncUITask.Run(_mb, new Action[] { () => ran++, () => ran++ })!;
        var worker = new Thread(() => cancel());
        worker.Start();
        // Joining makes sure the cancel has taken effect before the first frame, so neither action
        // may run.
        worker.Join();
        _scene.Tick(5);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void The_next_frame_helper_runs_two_actions_in_two_frames()
    {
        UIThreadEventMgr.DefaultHost = () => _scene.Frames;
        var frames = new List<int>();
        var start = Frame;
        Zomu.Client.Core.Util.DelegateExtension.RunInNextFrame(() => frames.Add(Frame), () => frames.Add(Frame));
        _scene.Tick(3);
        Assert.Equal(new[] { start + 1, start + 2 }, frames);
    }

    [Fact]
    public void Delayed_tasks_spread_over_the_span_then_time_out()
    {
        var go = new GameObject("Guide");
        var times = new List<double>();
        var timeout = new List<double>();
        DelayTween.StartDelay(go, 1f, () => timeout.Add(PTime.realtimeSinceStartup),
            new Action?[] { () => times.Add(PTime.realtimeSinceStartup), () => times.Add(PTime.realtimeSinceStartup), () => times.Add(PTime.realtimeSinceStartup) });
        // Taken before any tick, so the first task is due almost at once. Three tasks over one
        // second start a third of a second apart, at about 0, 0.33 and 0.67, and the timeout
        // follows at about 1.
        var start = PTime.realtimeSinceStartup;
        _scene.RunFor(1.2);
        Assert.Equal(3, times.Count);
        Assert.InRange(times[0] - start, 0, 0.02);
        Assert.InRange(times[1] - start, 0.33, 0.36);
        Assert.InRange(times[2] - start, 0.66, 0.69);
        var end = Assert.Single(timeout);
        Assert.InRange(end - start, 0.99, 1.02);
        // The component removes itself when its work is done, leaving the object as it was.
        Assert.Null(go.GetComponent<DelayTween>());
    }

    /// <summary>
    /// One task runs per frame, so a short span can end with tasks left over. They go to a new
    /// DelayTween that gets their share of the span: with 6 of 12 left, 0.1 becomes 0.05 seconds,
    /// and with 5 left about 0.042.
    /// </summary>
    [Fact]
    public void Tasks_left_at_the_end_start_over_on_their_share_of_the_time()
    {
        var go = new GameObject("Guide");
        var ran = 0;
        var timedOut = 0;
        var tasks = Enumerable.Range(0, 12).Select(_ => (Action?)(() => ran++)).ToArray();
        // six frames for twelve tasks: half are left and get half the time
        DelayTween.StartDelay(go, 0.1f, () => timedOut++, tasks);
        _scene.Tick(7);
        Assert.InRange(ran, 6, 7);
        // The timeout is held back until the restarted part has finished too, so it fires once for
        // the whole list.
        Assert.Equal(0, timedOut);
        var restart = Assert.Single(go.GetComponents<DelayTween>());
        Assert.InRange(restart.duration, 0.04f, 0.051f);
        _scene.RunFor(0.5);
        Assert.Equal(12, ran);
        Assert.Equal(1, timedOut);
        Assert.Null(go.GetComponent<DelayTween>());
    }

    [Fact]
    public void Delayed_work_without_tasks_times_out_once_and_its_cancel_stops_it()
    {
        var go = new GameObject("Guide");
        var timedOut = 0;
        DelayTween.StartDelay(go, 0.2f, () => timedOut++);
        _scene.RunFor(0.5);
        Assert.Equal(1, timedOut);
        Assert.Null(go.GetComponent<DelayTween>());

        var cancel = DelayTween.StartDelay(go, 0.2f, () => timedOut++);
        _scene.Tick();
        cancel();
        // Cancelling removes the component immediately, without waiting for another tick.
        Assert.Null(go.GetComponent<DelayTween>());
        _scene.RunFor(0.5);
        Assert.Equal(1, timedOut);
    }

    /// <summary>
    /// The first three numbers are the newer position and the next three the earlier one. Going
    /// from 12 to 10 shortens the distance to the origin and counts as moving; going from 10 to 12
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0f, 0f, 0f, false)] // closer than the threshold
    [InlineData(10f, 0f, 0f, 12f, 0f, 0f, true)]  // comes closer to the origin
    [InlineData(12f, 0f, 0f, 10f, 0f, 0f, false)] // moves away
    public void A_target_counts_as_moving_only_while_it_approaches_its_origin(float nx, float ny, float nz, float lx, float ly, float lz, bool moving) =>
        Assert.Equal(moving, MovingTarget.DetectMoving(new Vector3(nx, ny, nz), new Vector3(lx, ly, lz), 0.1f));

    [Fact]
    public void A_resting_target_is_reported_once()
    {
        var go = new GameObject("Arrow");
        go.transform.localPosition = new Vector3(10, 0, 0);
        var stops = 0;
        var timeouts = 0;
        MovingTarget.StartDelay(go, 0.3f, () => stops++, () => timeouts++);
        _scene.RunFor(0.5);
        // The object never moves and many frames pass, yet the stop is reported once and not per
        // frame. The timeout still comes after its 0.3 seconds.
        Assert.Equal(1, stops);
        Assert.Equal(1, timeouts);
    }
}
