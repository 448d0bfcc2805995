/*
 * Runs the scene scripts (touch effect, sprite frames, render depth, timed destroys, curve mover,
 * particle helpers) inside a SceneHost and checks what they leave on objects after simulated time.
 * A test builds GameObjects, adds the script, moves the clock with Tick or RunFor, then reads the
 * objects back. Time passes only through those two calls, so checks made straight after set-up see
 * what adding or enabling the component did by itself. The battle flag is static and shared
 * between tests, so it is cleared before and after each one.
 */
using System.Numerics;
using Zomu.Client.Battle.Session;
using Zomu.Client.Resources.Scene;
using Zomu.Client.Resources.Scripts;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Animation;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Resources.Scripts;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// set static state and capture the log.
/// </summary>
[Collection("EngineLog")]
public sealed class SceneScriptsTests : IDisposable
{
    /// <summary>The frame clock's seconds and the script's sum of frame times in floats part by a rounding.</summary>
    private const double Slack = 1e-4;

    private readonly SceneHost _scene = new();

    /// <summary>
    /// xUnit makes a new instance per test, so this runs before each one and a battle flag left
    /// over from another class cannot hide the touch effect.
    /// </summary>
    public SceneScriptsTests() => BattleDataMgr.IsBattleScene = false;

    public void Dispose()
    {
        BattleDataMgr.IsBattleScene = false;
        _scene.Dispose();
    }

    /// <summary>
    /// Builds a UI root of fixed width 1280 and a touch script that points at it. The template
    /// object is not parented to the root, so Effects does not count it, and a child found there
    /// must have been made by a touch.
    /// </summary>
    private (OnClickFX Fx, GameObject Root) TouchEffect()
    {
        var root = new GameObject("UI Root");
        var ui = root.AddComponent<UIRoot>();
        ui.manualWidth = 1280;
        var fx = new GameObject("Touches").AddComponent<OnClickFX>();
        fx.root = ui;
        fx.FX_dianji = new GameObject("FX_dianji");
        return (fx, root);
    }

    /// <summary>
    /// Local positions of the root's direct children whose names start with the template's name.
    /// The prefix match still finds an effect whose name carries a suffix.
    /// </summary>
    private static Vector3[] Effects(GameObject root) =>
        Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i)).Where(t => t.name.StartsWith("FX_dianji", StringComparison.Ordinal)).Select(t => t.localPosition).ToArray();

    /// <summary>
    /// The pointer is fed with y growing downwards while UI positions have y growing upwards from
    /// the centre. On a 1280 by 720 screen, (0, 720) is the bottom left corner and becomes (0 -
    /// 640, 360 - 720) = (-640, -360).
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0, 0)]
    [InlineData(0, 720, -640, -360)]
    [InlineData(1280, 0, 640, 360)]
    public void A_touch_puts_the_effect_under_the_UI_root_where_it_landed(float x, float y, float ux, float uy)
    {
        var (_, root) = TouchEffect();
        _scene.Host.Input.FeedPointer(new Vector2(x, y));
        _scene.Host.Input.FeedButtonDown(0);
        _scene.Tick();

        Assert.Equal(new Vector3(ux, uy, 0), Assert.Single(Effects(root)));
    }

    [Fact]
    public void No_touch_effect_shows_during_a_battle()
    {
        var (_, root) = TouchEffect();
        // The flag is set after the script exists but before the tick that handles the press, so
        // the script has to look at it at touch time.
        BattleDataMgr.IsBattleScene = true;
        _scene.Host.Input.FeedPointer(new Vector2(640, 360));
        _scene.Host.Input.FeedButtonDown(0);
        _scene.Tick();

        Assert.Empty(Effects(root));
    }

    [Fact]
    public void The_screen_size_is_read_again_at_each_touch()
    {
        var (fx, root) = TouchEffect();
        // The size changes after the script was added, so a size remembered from set-up would give
        // wrong numbers below.
        _scene.Host.ScreenWidth = 800;
        _scene.Host.ScreenHeight = 600;

        // CreateFX is called directly and takes y growing upwards, so (0, 0) is the bottom left
        // corner here, unlike the fed pointer above.
        fx.CreateFX(new Vector2(0, 0));

        // The UI keeps its width of 1280 and the height follows the screen's shape: 1280 * 600 /
        // 800 = 960. The corner is then half of each, (-640, -480).
        Assert.Equal((800f, 600f, 960f), (fx.screenWidth, fx.screenHeight, fx.curHeight));
        Assert.Equal(new Vector3(-640, -480, 0), Assert.Single(Effects(root)));
    }

    /// <summary>
    /// A control set to show fx_1 to fx_3 for 0.1 s each after a 0.5 s delay, already active. The
    /// roll sprite sits on its own object and is not connected; a test that needs turning sets
    /// rollsprite itself.
    /// </summary>
    private static (SpecialEffectsControl Control, UISprite Sprite, UISprite Roll) Frames()
    {
        var go = new GameObject("Frames");
        var sprite = go.AddComponent<UISprite>();
        var roll = new GameObject("Roll").AddComponent<UISprite>();
        var control = go.AddComponent<SpecialEffectsControl>();
        (control.sprite, control.PreName, control.count, control.pertime, control.delay, control.activeSE) = (sprite, "fx_", 3, 0.1f, 0.5f, true);
        return (control, sprite, roll);
    }

    [Fact]
    public void Frames_show_after_their_delay_one_per_period_and_clear_after_the_last()
    {
        var (_, sprite, _) = Frames();
        var seen = new List<(double Time, string Name)>();
        for (var f = 0; f < 60; f++)
        {
            _scene.Tick();
            // Records a name only when it changes. Starting from "" keeps the blank time before
            // the first frame out of the list, while the blank after the last frame is recorded as
            // a change.
            if ((seen.Count == 0 ? "" : seen[^1].Name) != sprite.spriteName) seen.Add((_scene.Clock.Now, sprite.spriteName));
        }

        Assert.Equal(["fx_1", "fx_2", "fx_3", ""], seen.Select(s => s.Name));
        // A change can be seen only on a tick, so it may come up to one frame after its due time;
        // Slack covers a float sum that arrives slightly early. The due times are 0.5, then 0.1
        // more for each frame, with the clearing at 0.5 + 3 * 0.1 = 0.8.
        Assert.InRange(seen[0].Time, 0.5 - Slack, 0.5 + (1 / 30.0));
        Assert.InRange(seen[1].Time, 0.6 - Slack, 0.6 + (1 / 30.0));
        Assert.InRange(seen[2].Time, 0.7 - Slack, 0.7 + (1 / 30.0));
        Assert.InRange(seen[3].Time, 0.8 - Slack, 0.8 + (1 / 30.0));
    }

    [Fact]
    public void A_looping_animation_starts_again_at_frame_one()
    {
        var (control, sprite, _) = Frames();
        (control.loop, control.delay) = (true, 0);
        // Neighbouring repeats are dropped, so the list shows the order of the frames whatever
        // number of ticks each one lasts. Six names cover two full rounds.
        var names = new List<string>();
        for (var f = 0; f < 40; f++)
        {
            _scene.Tick();
            if (names.Count == 0 || names[^1] != sprite.spriteName) names.Add(sprite.spriteName);
        }

        Assert.Equal(["fx_1", "fx_2", "fx_3", "fx_1", "fx_2", "fx_3"], names.Take(6));
        // Frames does not set this flag, yet it reads true after a looping run. A change to either
        // option has to keep the two in step.
        Assert.True(control.staylastframe);
    }

    /// <summary>
    /// Twelve steps of 30 degrees make a full turn, so the thirteenth target is -30 again and not
    /// -390.
    /// </summary>
    [Fact]
    public void The_thirteenth_turn_step_uses_the_first_angle_again()
    {
        var (control, _, roll) = Frames();
        (control.rollsprite, control.rollspeed) = (roll, 0.05f);

        while (control.rollcurrent < 13) _scene.Tick();

        Assert.Equal(-30f, roll.gameObject.GetComponent<TweenRotation>()!.to.Z);
    }

    /// <summary>
    /// Doubled braces are format escapes and come out single, so "fx_{{a}}_" gives "fx_{a}_2". A
    /// lone brace is not a valid format, so that prefix is kept as written and the number follows
    /// it.
    /// </summary>
    [Theory]
    [InlineData("fx_{{a}}_", "fx_{a}_2", false)]
    [InlineData("fx_{", "fx_{2", true)]
    public void The_prefix_goes_through_text_formatting_and_one_that_does_not_format_is_used_as_written(string prefix, string expected, bool told)
    {
        var (control, _, _) = Frames();
        control.PreName = prefix;

        using var log = new LogCapture();
        Assert.Equal(expected, control.FrameName(2));
        // The second call gives the same name, and the count below shows that the warning for a
        // bad prefix is not repeated on each request.
        Assert.Equal(expected, control.FrameName(2));

        Assert.Equal(told ? 1 : 0, log.Warnings.Count);
    }

    [Fact]
    public void Autoreset_stops_and_deactivates_its_object_after_the_last_frame()
    {
        var (control, sprite, _) = Frames();
        (control.autoreset, control.start) = (true, 7);

        // The last frame ends at 0.5 + 3 * 0.1 = 0.8 s, so 0.85 s is just past the reset.
        _scene.RunFor(0.85);

        Assert.False(control.activeSE);
        Assert.False(control.gameObject.activeSelf);
        // The reset leaves the name built from start, here 7, where a run without autoreset would
        // clear the sprite.
        Assert.Equal("fx_7", sprite.spriteName);
    }

    /// <summary>
    /// The child has its own material, so the queue must reach renderers below the component's
    /// object as well as the one on it.
    /// </summary>
    [Fact]
    public void The_render_queue_goes_to_every_material_once_and_follows_a_new_absolute_depth()
    {
        var root = new GameObject("Effect");
        var shared = new Material();
        var own = new Material();
        root.AddComponent<MeshRenderer>().sharedMaterial = shared;
        var child = new GameObject("Spark");
        child.transform.SetParent(root.transform, false);
        child.AddComponent<MeshRenderer>().sharedMaterial = own;
        var depth = root.AddComponent<ParticleSystemDepth>();

        _scene.Tick(2);
        // The component turns itself off once it has written the queue, which is why later changes
        // to a material stay.
        Assert.Equal((3001, 3001, false), (shared.renderQueue, own.renderQueue, depth.enabled));

        // A value set by hand survives the next tick, which proves that the queue is not written
        // again each frame.
        shared.renderQueue = 0;
        _scene.Tick();
        Assert.Equal(0, shared.renderQueue);

        depth.SetAbsoluteDepth(2000);
        // The component had disabled itself, so it is enabled again for the new depth to be
        // applied. The absolute depth is used as it is: 2000 in, 2000 out.
        depth.enabled = true;
        _scene.Tick();
        Assert.Equal((2000, 2000), (shared.renderQueue, own.renderQueue));
    }

    /// <summary>
    /// The time set at start is 5 s. With 2 s gone, the longer time is ignored: the object is still
    /// there at 4.9 s and gone at 5.1 s.
    /// </summary>
    [Fact]
    public void A_later_timed_destroy_does_not_delay_the_one_planned_at_start()
    {
        var go = new GameObject("Effect");
        var timed = go.AddComponent<DestroyThisTimedOnce>();
        _scene.RunFor(2);
        timed.time = 10;

        _scene.RunFor(2.9);
        // A GameObject converts to bool and is false once destroyed, though the variable still
        // holds a reference.
        Assert.True(go);
        _scene.RunFor(0.2);
        Assert.False(go);
    }

    [Fact]
    public void A_shorter_time_set_later_ends_the_object_sooner()
    {
        var go = new GameObject("Effect");
        var timed = go.AddComponent<DestroyThisTimedOnce>();
        _scene.RunFor(1);
        // The new time is under the one planned at start, so the object is gone by 2.1 s in all,
        // well before the 5 s plan would end it.
        timed.time = 1;

        _scene.RunFor(1.1);
        Assert.False(go);
    }

    [Fact]
    public void The_waiting_effect_shows_its_children_after_the_wait()
    {
        var go = new GameObject("Beam");
        var part = new GameObject("Part");
        // The child is attached before the component is added, because the children are hidden at
        // that moment: the first check below runs without any tick.
        part.transform.SetParent(go.transform, false);
        go.AddComponent<WaitDestroyThisTimedOnce>().waitTime = 0.5f;

        Assert.False(part.activeSelf);
        _scene.RunFor(0.4);
        Assert.False(part.activeSelf);
        _scene.RunFor(0.2);
        Assert.True(part.activeSelf);
    }

    [Fact]
    public void The_curve_keeps_its_traveller_at_the_end_and_a_single_target_at_its_start()
    {
        var traveller = new GameObject("Traveller").transform;
        var single = new GameObject("Single").transform;
        single.position = new Vector3(9, 9, 9);
        var go = new GameObject("Demo");
        // The object stays inactive while its fields are filled, so the script does not start on
        // an empty curve or missing targets.
        go.SetActive(false);
        var demo = go.AddComponent<MoveAnimationCurve>();
        (demo.animationCurve, demo.targetTransform, demo.targets, demo.fCurrentTime) = (new AnimationCurve(new Keyframe(0, 0.25f), new Keyframe(1, 0.5f)), traveller, [single], 1f);
        go.SetActive(true);

        _scene.Tick(3);

        // At time 1 the curve gives 0.5, and both axes are scaled by 10: (10, 5, 0). A lone target
        // has no spread along the path and takes time 0, where the curve gives 0.25, hence (0,
        // 2.5, 0).
        Assert.Equal(new Vector3(10, 5, 0), traveller.position);
        Assert.Equal(new Vector3(0, 2.5f, 0), single.position);
        // Three ticks do not push the time past 1, so the traveller rests at the end and does not
        // wrap round.
        Assert.Equal(1f, demo.fCurrentTime);
    }

    [Fact]
    public void A_particle_object_goes_off_after_its_life_and_lives_again_from_each_enabling()
    {
        var go = new GameObject("Sparks");
        var ps = go.AddComponent<ParticleSystem>();
        var active = go.AddComponent<ParticleSystemActive>();
        (active.time, active.ps) = (1f, ps);

        _scene.RunFor(0.9);
        // Switching off and on at 0.9 s restarts the life of 1 s. The object is still active after
        // 1.8 s in total and goes off once 1.1 s have passed since the enabling.
        go.SetActive(false);
        go.SetActive(true);
        _scene.RunFor(0.9);
        Assert.True(go.activeSelf);
        _scene.RunFor(0.2);
        Assert.False(go.activeSelf);

        active.ResPlayer();
        Assert.True(go.activeSelf);
        // One play in all: the earlier enabling did not start the particles, ResPlayer did.
        Assert.Equal(1, ps.playCount);
    }

    [Fact]
    public void The_loop_restarts_its_particles_each_period_and_a_failing_restart_is_logged_and_tried_again()
    {
        var go = new GameObject("Loop");
        var loop = go.AddComponent<ParticleSystemLoopPlay>();
        loop.delayTime = 0.5f;

        using var log = new LogCapture();
        _scene.RunFor(1.1);
        // Splitting by the message counts its occurrences. The restarts due at 0.5 s and 1.0 s
        // both fail, so a failure does not end the loop.
        Assert.Equal(2, log.File().Split("has no particle system").Length - 1);

        var ps = go.AddComponent<ParticleSystem>();
        // By now 1.7 s have passed, so just the restart due at 1.5 s finds the new particle
        // system.
        _scene.RunFor(0.6);
        Assert.Equal(1, ps.playCount);
        Assert.True(ps.isPlaying);
    }
}
