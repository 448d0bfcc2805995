/*
 * Runs tweens frame by frame and checks the values they set, their callbacks and when they stop.
 * The host advances a sixtieth of a second per frame, so 60 frames are one second. Mover builds a
 * position tween from 0 to 100 along x for the timing tests; the others start a tween through
 * Begin or Shake, or record updates with a subclass. A tween that has finished disables itself,
 * and some tests read that as the sign of its end.
 */
using System.Numerics;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class TweenTests
{
    private static (UIScreen ui, TweenPosition tween) Mover(float duration = 1f, float delay = 0f, bool realTime = true)
    {
        var ui = new UIScreen();
        var go = ui.Child("mover");
        var tween = go.AddComponent<TweenPosition>();
        tween.from = Vector3.Zero;
        tween.to = new Vector3(100, 0, 0);
        tween.duration = duration;
        tween.delay = delay;
        tween.ignoreTimeScale = realTime;
        return (ui, tween);
    }

    /// <summary>
    /// Movement is even: 15 of 60 frames give a quarter of the way. The last case runs past the end
    /// and must stay at 100.
    /// </summary>
    [Theory]
    [InlineData(15, 25f)]
    [InlineData(30, 50f)]
    [InlineData(60, 100f)]
    [InlineData(90, 100f)]
    public void Forward_runs_from_from_to_to_over_the_duration(int frames, float x)
    {
        var (ui, tween) = Mover();
        ui.Host.Run(frames);
        Assert.Equal(x, tween.transform.localPosition.X, 2);
    }

    [Fact]
    public void Reverse_runs_back_from_the_end()
    {
        var (ui, tween) = Mover();
        ui.Host.Run(60);
        tween.PlayReverse();
        ui.Host.Run(15);
        Assert.Equal(75f, tween.transform.localPosition.X, 2);
        ui.Host.Run(60);
        Assert.Equal(0f, tween.transform.localPosition.X, 2);
        Assert.False(tween.enabled);
    }

    /// <summary>
    /// The delay of 0.5 takes 30 frames, and the duration counts from there: after 60 frames the
    /// tween is half a second in, at 50.
    /// </summary>
    [Theory]
    [InlineData(30, 0f)]
    [InlineData(60, 50f)]
    [InlineData(90, 100f)]
    public void A_delay_holds_the_start_value_first(int frames, float x)
    {
        var (ui, tween) = Mover(delay: 0.5f);
        ui.Host.Run(frames);
        Assert.Equal(x, tween.transform.localPosition.X, 2);
    }

    /// <summary>
    /// Thirty frames of real time bring the tween to 50; scaled time stands still, so the other one
    /// stays at its start.
    /// </summary>
    [Theory]
    [InlineData(true, 50f)]
    [InlineData(false, 0f)]
    public void Under_a_time_scale_of_zero_only_real_time_tweens_move(bool realTime, float x)
    {
        var (ui, tween) = Mover(realTime: realTime);
        Time.timeScale = 0f;
        ui.Host.Run(30);
        Assert.Equal(x, tween.transform.localPosition.X, 2);
    }

    [Fact]
    public void Finish_callbacks_run_at_the_end_one_shots_once_and_a_restart_plays_it_again()
    {
        var (ui, tween) = Mover(duration: 0.25f);
        var calls = new List<string>();
        tween.AddOnFinished(() => calls.Add("always"));
        tween.AddOnFinished(new EventDelegate(() => calls.Add("once"), oneShot: true));
        // The duration is 15 frames, so 30 also show that the callbacks aren't repeated once the
        // tween has ended.
        ui.Host.Run(30);
        Assert.Equal(["always", "once"], calls);
        Assert.False(tween.enabled);

        // Puts the start value back at once, but the tween plays again after PlayForward. The
        // one-shot callback is gone by then, so "always" alone is added.
        tween.ResetToBeginning();
        Assert.Equal(0f, tween.transform.localPosition.X);
        tween.PlayForward();
        ui.Host.Run(30);
        Assert.Equal(["always", "once", "always"], calls);
        Assert.Equal(100f, tween.transform.localPosition.X, 2);
    }

    [Fact]
    public void Begin_with_no_duration_sets_the_value_at_once_without_callbacks()
    {
        var ui = new UIScreen();
        var sprite = ui.Widget<UISprite>("s", ui.Root.transform, Vector3.Zero, 10, 10);
        // The second argument is the duration and the third the target. With zero there is nothing
        // to play: the alpha is set inside the call and the tween is left disabled.
        var tween = TweenAlpha.Begin(sprite.gameObject, 0f, 0.2f);
        var finished = 0;
        tween.AddOnFinished(() => finished++);
        Assert.Equal(0.2f, sprite.alpha, 4);
        Assert.False(tween.enabled);
        ui.Host.Run(5);
        Assert.Equal(0, finished);

        // Runs from the current 0.2 to 1, so after 15 of 30 frames the alpha is 0.6. The callback
        // added to the first tween fires at this one's end, so Begin uses the object's existing
        // tween again and keeps its callbacks.
        TweenAlpha.Begin(sprite.gameObject, 0.5f, 1f);
        ui.Host.Run(15);
        Assert.Equal(0.6f, sprite.alpha, 2);
        ui.Host.Run(30);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_subclass_sees_the_factor_and_the_finished_flag()
    {
        var ui = new UIScreen();
        var probe = ui.Child("p").AddComponent<FactorProbe>();
        probe.duration = 0.5f;
        ui.Host.Run(40);
        // The first update already includes one frame's time, so entry 14 is the fifteenth of 30
        // frames, a factor of 0.5. The run goes on past the end to show that the finished flag
        // comes once, with the last update.
        Assert.Equal(0.5f, probe.seen[14].factor, 3);
        Assert.Equal((1f, true), probe.seen[^1]);
        Assert.Equal(1, probe.seen.Count(s => s.finished));
    }

    /// <summary>
    /// Keeps each update in the order it came, so that a test can look up a frame by its index.
    /// </summary>
    public sealed class FactorProbe : UITweener
    {
        public readonly List<(float factor, bool finished)> seen = new();

        protected override void OnUpdate(float factor, bool isFinished) => seen.Add((factor, isFinished));
    }

    [Fact]
    public void A_shake_swings_along_its_strength_dies_away_and_ends_where_the_object_would_be_without_it()
    {
        var ui = new UIScreen();
        var go = ui.Child("pivot");
        go.transform.localPosition = new Vector3(5, 1, 5);
        var shake = TweenShakePosition.Shake(go, 1f, new Vector3(0.3f, 0, 0));
        var swings = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            // something else moves the object meanwhile, as a camera's glide does
            go.transform.localPosition += new Vector3(0, 0, 0.01f);
            ui.Host.Run(1);
            swings.Add(go.transform.localPosition.X - 5);
        }
        Assert.All(swings, x => Assert.InRange(x, -0.3f, 0.3f));
        Assert.Contains(swings, x => x > 0.05f);
        Assert.Contains(swings, x => x < -0.05f);
        // Compares a frame near the end with the largest of the first ten, since one early frame
        // may happen to lie near the middle of a swing.
        Assert.True(MathF.Abs(swings[^5]) < MathF.Abs(swings.Take(10).Max(MathF.Abs)));
        ui.Host.Run(5);
        Assert.False(shake.enabled);
        Assert.Equal(5f, go.transform.localPosition.X, 4);
        // The 60 steps of 0.01 add up to 0.6 and must survive. A shake that wrote back a position
        // remembered from its start would lose them, so it has to take back just its own offset.
        Assert.Equal(5.6f, go.transform.localPosition.Z, 3);
        Assert.Equal(1f, go.transform.localPosition.Y, 4);
    }
}

