/*
 * Pins down the order in which the engine calls a component's moments, from Awake to OnDestroy,
 * and how time drives them. A Probe writes "name:Moment" lines into the list held in its static
 * Sink, and its hooks let a test act in the middle of a frame. NewHost and AddProbe set this up,
 * Tick or Run advances the frames, and the tests compare the collected lines. The clock moves by a
 * set step per frame, so frame counts and times can be worked out in advance.
 */
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Platform.Tests;

[Collection("EngineLog")]
public class LifecycleTests
{
    private static (EngineHost host, List<string> log) NewHost(double step = 0.01)
    {
        var host = new EngineHost(new HeadlessClock(step));
        // With a fixed step of 1 s and frames of 0.01 s, the few ticks of these tests add up to
        // far less than one step, so no FixedUpdate line appears in the expected lists.
        host.Time.fixedDeltaTime = 1f; // keep fixed steps out unless a test asks for them
        return (host, new List<string>());
    }

    private static Probe AddProbe(string name, List<string> log)
    {
        // The sink must be set before AddComponent, because on an active object Awake and OnEnable
        // log during that call.
        Probe.Sink = log;
        return new GameObject(name).AddComponent<Probe>();
    }

    [Fact]
    public void Moments_run_in_engine_order_over_the_frames()
    {
        var (host, log) = NewHost();
        var p = AddProbe("a", log);
        host.Tick();
        host.Tick();
        // OnDisable is logged for the deactivation, and destroying the object afterwards must not
        // log it a second time.
        p.gameObject.SetActive(false);
        EngineObject.Destroy(p.gameObject);
        host.Tick();
        Assert.Equal(new[]
        {
            "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy",
        }, log);
    }

    [Fact]
    public void Awake_and_enable_run_when_the_component_is_added_to_an_active_object()
    {
        var (host, log) = NewHost();
        // Sets the sink by hand instead of using AddProbe, since the object has to be inactive
        // before the probe is added.
        Probe.Sink = log;
        var go = new GameObject("b");
        go.SetActive(false);
        go.AddComponent<Probe>();
        Assert.Empty(log); // inactive: nothing yet
        go.SetActive(true);
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, log);
        host.Tick();
        Assert.Equal(new[] { "b:Awake", "b:OnEnable", "b:Start", "b:Update", "b:LateUpdate" }, log);
    }

    [Fact]
    public void Object_created_during_a_frame_starts_before_its_first_frame_and_not_earlier()
    {
        var (host, log) = NewHost();
        var spawner = AddProbe("spawner", log);
        var spawned = false;
        spawner.onUpdate = _ =>
        {
            // Without this guard every update would spawn another object and the expected list
            // would not hold.
            if (spawned) return;
            spawned = true;
            new GameObject("late").AddComponent<Probe>();
        };
        host.Tick();
        host.Tick();
        // The new object wakes inside the spawner's Update, but its Start waits for the next tick,
        // where it comes ahead of all updates. It therefore gets neither Update nor LateUpdate in
        // the frame that created it.
        Assert.Equal(new[]
        {
            "spawner:Awake", "spawner:OnEnable", "spawner:Start", "spawner:Update", "late:Awake", "late:OnEnable", "spawner:LateUpdate",
            "late:Start", "spawner:Update", "late:Update", "spawner:LateUpdate", "late:LateUpdate",
        }, log);
    }

    [Fact]
    public void Object_destroyed_in_its_own_start_gets_no_update()
    {
        var (host, log) = NewHost();
        var p = AddProbe("doomed", log);
        // Destroying in Start must still let Start finish, then skip the Update of that same frame
        // and go on to OnDisable and OnDestroy.
        p.onStart = self => EngineObject.Destroy(self.gameObject);
        host.Tick();
        host.Tick();
        Assert.Equal(new[] { "doomed:Awake", "doomed:OnEnable", "doomed:Start", "doomed:OnDisable", "doomed:OnDestroy" }, log);
        Assert.True(p.gameObject == null);
    }

    /// <summary>
    /// The child can stop through its parent's active state or through its own enabled flag; both
    /// must give it the same moments.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them(bool viaParent)
    {
        var (host, log) = NewHost();
        var parent = AddProbe("parent", log);
        var child = AddProbe("child", log);
        child.transform.SetParent(parent.transform);
        host.Tick();
        // Drops the lines of the first tick, including the child's one Start, so that the later
        // checks see only what the switch caused.
        log.Clear();
        if (viaParent) parent.gameObject.SetActive(false);
        else child.enabled = false;
        host.Tick();
        Assert.Contains("child:OnDisable", log);
        Assert.DoesNotContain("child:Update", log);
        // The parent is disabled only when the switch went through it; turning off the child must
        // not reach upwards.
        Assert.Equal(viaParent, log.Contains("parent:OnDisable"));
        log.Clear();
        if (viaParent) parent.gameObject.SetActive(true);
        else child.enabled = true;
        host.Tick();
        Assert.Contains("child:OnEnable", log);
        Assert.Contains("child:Update", log);
        Assert.DoesNotContain("child:Start", log); // start runs once in a lifetime
    }

    [Fact]
    public void A_failing_script_is_logged_with_its_stack_and_the_others_still_run()
    {
        var (host, log) = NewHost();
        using var capture = new LogCapture();
        var bad = AddProbe("bad", log);
        // The bad probe is added before the good one, and its exception must not end the frame for
        // the probe that follows.
        bad.onUpdate = _ => throw new InvalidOperationException("boom in update");
        AddProbe("good", log);
        host.Tick();
        host.Tick();
        Assert.Equal(2, log.Count(l => l == "good:Update"));
        var errors = capture.Errors.Where(e => e.Contains("boom in update")).ToList();
        Assert.Equal(2, errors.Count); // once per frame, and the failing script is not dropped
        Assert.Contains(" at ", errors[0]); // stack trace lines
    }

    [Fact]
    public void Fixed_steps_follow_the_fixed_delta_and_scaled_time()
    {
        var host = new EngineHost(new HeadlessClock(0.05));
        host.Time.fixedDeltaTime = 0.02f;
        var log = new List<string>();
        AddProbe("f", log);
        host.Run(4); // 0.2 s of frames: 0.2 / 0.02 fixed steps, give or take the float rounding of the last one
        // Four frames of 0.05 s make 0.2 s, which holds ten steps of 0.02 s, or nine if rounding
        // leaves the last one just short.
        Assert.InRange(log.Count(l => l == "f:FixedUpdate"), 9, 10);
        log.Clear();
        // At scale 0 no scaled time builds up, so fixed steps stop, while Update still runs once
        // in each of the four frames.
        host.Time.timeScale = 0f;
        host.Run(4);
        Assert.DoesNotContain("f:FixedUpdate", log);
        Assert.Equal(4, log.Count(l => l == "f:Update"));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_live_scripts_and_quit_destroys_everything()
    {
        var (host, log) = NewHost();
        var p = AddProbe("app", log);
        host.Tick();
        log.Clear();
        host.SetPaused(true);
        host.SetPaused(false);
        host.Quit();
        // Quit first tells the live scripts, then disables and destroys them, so a script can
        // still act on Quit while it is whole.
        Assert.Equal(new[] { "app:Pause", "app:Resume", "app:Quit", "app:OnDisable", "app:OnDestroy" }, log);
        Assert.True(p == null);
        Assert.Empty(host.World.RootObjects);
    }

    [Fact]
    public void Time_reports_scaled_unscaled_real_and_frame_count()
    {
        var host = new EngineHost(new HeadlessClock(0.1));
        host.Time.timeScale = 0.5f;
        host.Run(3);
        Assert.Equal(3, Time.frameCount);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 4);
        // Frames of 0.1 s at scale 0.5 give a delta of 0.05 s and 0.15 s of game time after three
        // frames, while real time ignores the scale and reaches 0.3 s.
        Assert.Equal(0.05f, Time.deltaTime, 4);
        Assert.Equal(0.15f, Time.time, 4);
        Assert.Equal(0.3f, Time.realtimeSinceStartup, 4);
    }
}
