/*
 * Checks how an Animator plays named states and keeps parameters, with time driven by hand. Most
 * tests get an engine and an animator from Model, call Play, advance a HeadlessClock by a fixed
 * step through Tick or Run, then read the state info or the transform. Elapsed time is ticks times
 * step, so each expected number follows from the step and the state's length. The two layout tests
 * build their animator from JSON through ViewLayout.Parse and EngineObject.Instantiate instead.
 * Tests that expect warnings open a LogCapture before the calls that log.
 */
using System.Numerics;
using Zomu.Platform.Animation;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Platform.Tests;

[Collection("EngineLog")]
public class AnimatorTests
{
    /// <summary>
    /// The states' lengths and amounts are the base of the numbers asserted below: changing
    /// attack's 0.5 s or 0.4 lift, or cast's 1 s, shifts those expectations. The step is the game
    /// time one tick adds.
    /// </summary>
    private static (EngineHost engine, Animator animator) Model(double step = 0.1)
    {
        var engine = new EngineHost(new HeadlessClock(step));
        var go = new GameObject("CardModel");
        var animator = go.AddComponent<Animator>();
        animator.defaultState = "idle";
        animator.states.Add(new AnimatorState { name = "idle", length = 2f, motion = AnimatorMotion.Bob, amount = 0.1f });
        animator.states.Add(new AnimatorState { name = "attack", length = 0.5f, motion = AnimatorMotion.Hop, amount = 0.4f });
        animator.states.Add(new AnimatorState { name = "cast", length = 1f, motion = AnimatorMotion.Spin });
        // One tick must pass before a test begins: the first test reads "idle" as the current
        // state straight after this helper returns, without ticking itself.
        engine.Tick();
        return (engine, animator);
    }

    [Fact]
    public void A_played_state_runs_from_0_to_1_over_its_length_then_rests()
    {
        var (engine, animator) = Model();
        Assert.Equal("idle", animator.currentState);
        // The resting state reports 1 at once, although idle has a length of 2 s and only one tick
        // has run; a reader waiting for time 1 is therefore not held up by the idle.
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        animator.Play("attack");
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        engine.Run(2);
        // Two ticks of 0.1 s are 0.2 s, and 0.2 / 0.5 is 0.4. Three more reach 0.5 s, the full
        // length, where the animator falls back to its default state without another Play call.
        Assert.Equal(0.4f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("attack"));
        engine.Run(3);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("idle"));
        Assert.Equal(1f, info.normalizedTime);
    }

    [Theory]
    [InlineData("attack", 0.25f, 0f, 0.4f)]  // the top of the hop
    [InlineData("cast", 0.5f, 180f, 0f)]      // half the turn
    [InlineData("attack", 0.6f, 0f, 0f)]      // over: back at rest, the idle barely begun
    public void A_state_moves_the_object_by_its_motion_and_gives_the_pose_back(string state, float seconds, float turned, float lifted)
    {
        var (engine, animator) = Model(0.05);
        var t = animator.transform;
        // A start position other than the origin shows that the motion is added to the pose the
        // object already has: the hop is expected at 2 + 0.4, and X has to stay at 1.
        t.localPosition = new Vector3(1, 2, 3);
        animator.Play(state);
        // Rounding matters because a float quotient can land just under a whole number, and a
        // plain cast would then lose a tick. The rows give 5, 10 and 12 ticks.
        engine.Run((int)MathF.Round(seconds / 0.05f));
        Assert.Equal(2f + lifted, t.localPosition.Y, 2);
        Assert.Equal(1f, t.localPosition.X, 3);
        // The heading is read by turning the forward Z axis and taking the angle of its X and Z
        // parts. Atan2 may answer -180 for a half turn, so adding 360 and taking the remainder
        // brings it to 180.
        var yaw = Vector3.Transform(Vector3.UnitZ, t.localRotation);
        Assert.Equal(turned, (MathF.Atan2(yaw.X, yaw.Z) * 180f / MathF.PI + 360f) % 360f, 0);
    }

    [Fact]
    public void A_turn_made_by_someone_else_while_a_state_plays_is_kept()
    {
        var (engine, animator) = Model(0.05);
        var t = animator.transform;
        animator.Play("cast");
        engine.Run(5);
        // After 5 ticks of 0.05 s the one-second spin is a quarter through. The outside turn of 90
        // degrees is multiplied onto that rotation, so the animator may not write back a rotation
        // it stored at the start.
        t.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Another 1.5 s carries the spin past its end; only the 90 degrees from outside may
        // remain.
        engine.Run(30);
        var yaw = Vector3.Transform(Vector3.UnitZ, t.localRotation);
        Assert.Equal(90f, MathF.Atan2(yaw.X, yaw.Z) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void An_unknown_state_is_logged_once_and_changes_nothing()
    {
        var (_, animator) = Model();
        using var log = new LogCapture();
        animator.Play("attack");
        animator.Play("dance");
        animator.Play("dance");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("attack"));
        Assert.Single(log.Warnings, l => l.Contains("no state 'dance'", StringComparison.Ordinal));
        // The count covers the "attack" call alone; neither refused "dance" call raises it.
        Assert.Equal(1, animator.playCount);
    }

    [Fact]
    public void Parameters_keep_their_kind_and_value_and_one_the_controller_lacks_is_logged_once_never_thrown()
    {
        var engine = new EngineHost(new HeadlessClock(0.1));
        var template = ViewLayout.Parse("""
            { "name": "CardModel", "components": [ { "type": "Animator", "fields": {
                "parameters": [ { "name": "hit", "type": "Bool" }, { "name": "speed", "type": "Float", "defaultFloat": 0.5 } ] } } ] }
            """, "test")!;
        var animator = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        using var log = new LogCapture();
        // HasParameter needs both name and kind to match, and asking for a missing one logs
        // nothing, as the empty warning list shows. The getters and setters below do warn.
        Assert.True(animator.HasParameter("hit", AnimatorParameterType.Bool));
        Assert.False(animator.HasParameter("hit", AnimatorParameterType.Float));
        Assert.False(animator.HasParameter("eva", AnimatorParameterType.Bool));
        Assert.Empty(log.Warnings);
        Assert.Equal(0.5f, animator.GetFloat("speed"));
        animator.SetBool("hit", true);
        animator.SetFloat("speed", 1f);
        Assert.True(animator.GetBool("hit"));
        Assert.Equal(1f, animator.GetFloat("speed"));
        // a float is no bool, and a missing name changes nothing
        animator.SetBool("speed", true);
        animator.SetBool("speed", true);
        animator.SetFloat("eva", 2f);
        // The read misses in the same way as the two SetBool calls, yet the log still holds a
        // single line for "speed". Likewise SetFloat and GetFloat on "eva" share one warning, and
        // the failed reads give false and 0.
        Assert.False(animator.GetBool("speed"));
        Assert.Equal(0f, animator.GetFloat("eva"));
        Assert.Single(log.Warnings, l => l.Contains("no bool parameter 'speed'", StringComparison.Ordinal));
        Assert.Single(log.Warnings, l => l.Contains("no float parameter 'eva'", StringComparison.Ordinal));
        engine.Quit();
    }

    [Fact]
    public void A_layout_declares_the_states_and_a_copy_keeps_them()
    {
        var engine = new EngineHost(new HeadlessClock(0.1));
        var template = ViewLayout.Parse("""
            { "name": "CardModel", "components": [ { "type": "Animator", "fields": {
                "defaultState": "idle",
                "states": [ { "name": "idle", "length": 1.5, "motion": "Bob" }, { "name": "attack", "length": 0.8, "motion": "Lunge", "amount": 0.3 } ] } } ] }
            """, "test")!;
        var copy = EngineObject.Instantiate(template);
        engine.Tick();
        var animator = copy.GetComponent<Animator>()!;
        Assert.Equal(["idle", "attack"], animator.states.ConvertAll(s => s.name));
        // The copy must own its state objects; if they were shared, changing a state on one
        // instance would change it on the template too.
        Assert.NotSame(template.GetComponent<Animator>()!.states[1], animator.states[1]);
        animator.Play("attack");
        engine.Run(4);
        // Four ticks of 0.1 s against the declared length of 0.8 s give 0.5, so the length from
        // the JSON is the one that is played.
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }
}
