/*
 * Tests the click and long-press handling of MyEventListener on a real button. Most input goes
 * through the host's pointer and button feed, while one test calls the listener directly. Time
 * moves only with the host's frames, so the waits are exact frame counts.
 */
using System.Numerics;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Panels;

[Collection("EngineLog")]
public sealed class TouchListenerTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A 100 x 100 button at the screen's centre under its own toolkit panel.</summary>
    private GameObject Button()
    {
        // A depth of 500 puts the button above the sample panels' layers, so clicks at the centre
        // reach it.
        var panel = new GameObject("Panel");
        panel.transform.SetParent(_ui.Manager.GetUIRoot(), false);
        panel.AddComponent<UIPanel>().depth = 500;
        var go = new GameObject("Button");
        go.transform.SetParent(panel.transform, false);
        go.AddComponent<UIWidget>().SetDimensions(100, 100);
        go.AddComponent<BoxCollider>();
        _ui.Host.Tick();
        return go;
    }

    /// <summary>
    /// The host steps 60 frames a second, so 0.3 seconds is 18 frames.
    /// </summary>
    private void Wait(float seconds) => _ui.Host.Run((int)MathF.Round(seconds * 60f));

    [Fact]
    public void Clicks_inside_half_a_second_are_dropped()
    {
        var go = Button();
        var clicks = new List<float>();
        MyEventListener.Get(go).onClick = _ => clicks.Add(Zomu.Platform.Timing.Time.time);

        _ui.Click(0, 0);
        Wait(0.3f);
        _ui.Click(0, 0);
        Assert.Single(clicks);
        // measured from the last accepted click: a dropped click does not restart the window
        Wait(0.25f);
        // About 0.55 seconds after the accepted click but only 0.25 after the dropped one. It
        // would be refused if the dropped click had restarted the window.
        _ui.Click(0, 0);
        Assert.Equal(2, clicks.Count);
        Assert.InRange(clicks[1] - clicks[0], 0.5f, 0.7f);
        _ui.Click(0, 0);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_disabled_collider_calls_nothing_but_still_delays_the_next_click()
    {
        var go = Button();
        var listener = MyEventListener.Get(go);
        var clicks = 0;
        listener.onClick = _ => clicks++;
        go.GetComponent<BoxCollider>()!.enabled = false;
        // Called directly, since a real click would not hit a disabled collider.
        listener.OnClick();
        go.GetComponent<BoxCollider>()!.enabled = true;
        Wait(0.2f);
        // The collider is on again, but only 0.2 seconds have passed since the ignored click, so
        // this one is dropped too.
        listener.OnClick();
        Assert.Equal(0, clicks);
        Wait(0.6f);
        listener.OnClick();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_listener_keeps_working()
    {
        var go = Button();
        var listener = MyEventListener.Get(go);
        using var log = new LogCapture();
        listener.onClick = _ => throw new InvalidOperationException("broken screen");
        _ui.Click(0, 0);
        Assert.Contains("broken screen", log.File());
        var clicks = 0;
        listener.onClick = _ => clicks++;
        // Waits out the half-second window so that the second click is not dropped for coming too
        // soon.
        Wait(0.6f);
        _ui.Click(0, 0);
        Assert.Equal(1, clicks);
    }

    private (List<bool> calls, Action<int> hold) LongPress(GameObject go, int delay)
    {
        // The delay is in milliseconds, so 500 is 30 frames. The returned action presses at the
        // centre and runs frames but does not release, which leaves the moment of release to the
        // test.
        var calls = new List<bool>();
        MyEventListener.Get(go).AddDelayPress((_, pressed) => calls.Add(pressed), delay);
        return (calls, frames =>
        {
            _ui.Host.Input.FeedPointer(_ui.Screen(0, 0));
            _ui.Host.Input.FeedButtonDown(0);
            _ui.Host.Tick();
            _ui.Host.Run(frames);
        }
        );
    }

    [Fact]
    public void A_long_press_fires_once_and_the_release_reports_false()
    {
        var (calls, hold) = LongPress(Button(), 500);
        hold(45);
        Assert.Equal(new[] { true }, calls);
        // Holding on for another second must not fire the callback again.
        _ui.Host.Run(60);
        Assert.Equal(new[] { true }, calls);
        _ui.Host.Input.FeedButtonUp(0);
        _ui.Host.Tick();
        Assert.Equal(new[] { true, false }, calls);
    }

    [Fact]
    public void A_short_press_only_reports_the_release()
    {
        var (calls, hold) = LongPress(Button(), 500);
        hold(6);
        _ui.Host.Input.FeedButtonUp(0);
        _ui.Host.Tick();
        // Runs well past the 500 ms mark after the release, to show that the pending long press
        // was dropped and does not fire late.
        _ui.Host.Run(60);
        Assert.Equal(new[] { false }, calls);
    }

    [Fact]
    public void A_long_press_that_moved_away_reports_false_twice()
    {
        var (calls, hold) = LongPress(Button(), 500);
        hold(2);
        // The pointer shifts by 12 with the button still down, and the hold then lasts past 30
        // frames. No true is reported: the moved press gives one false and the release adds its
        // own.
        _ui.Host.Input.FeedPointer(_ui.Screen(0, 0) + new Vector2(12, 0));
        _ui.Host.Run(40);
        _ui.Host.Input.FeedButtonUp(0);
        _ui.Host.Tick();
        Assert.Equal(new[] { false, false }, calls);
    }
}
