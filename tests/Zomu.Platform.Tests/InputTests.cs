/*
 * Drives input through an EngineHost and checks what game code would read back. Each test feeds
 * raw events into host.Input, advances frames with Tick or Run, and reads the outcome from the
 * static Input class. Fed events become visible only at the next tick, so the order is feed, tick,
 * assert. The static reads name no host, so building a new EngineHost at the top of a test is what
 * connects Input to that test's events.
 */
using System.Numerics;
using Zomu.Platform.Controls;

namespace Zomu.Platform.Tests;

public class InputTests
{
    [Fact]
    public void A_key_press_is_down_for_one_frame_then_up_the_next()
    {
        var host = new EngineHost();
        // PressKey gives both the press and the release before a single tick, yet they must show
        // up in separate frames: down and held in the first, up in the second, nothing in the
        // third.
        host.Input.PressKey(KeyCode.Escape);
        host.Tick();
        Assert.Equal((true, true, false), (Input.GetKeyDown(KeyCode.Escape), Input.GetKey(KeyCode.Escape), Input.GetKeyUp(KeyCode.Escape)));
        host.Tick();
        Assert.Equal((false, false, true), (Input.GetKeyDown(KeyCode.Escape), Input.GetKey(KeyCode.Escape), Input.GetKeyUp(KeyCode.Escape)));
        host.Tick();
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void A_held_key_stays_held_until_released()
    {
        var host = new EngineHost();
        host.Input.FeedKeyDown(KeyCode.F2);
        // Three frames pass so that the down edge, which lasts one frame, is gone while the held
        // state remains.
        host.Run(3);
        Assert.True(Input.GetKey(KeyCode.F2));
        Assert.False(Input.GetKeyDown(KeyCode.F2));
        host.Input.FeedKeyUp(KeyCode.F2);
        host.Tick();
        Assert.True(Input.GetKeyUp(KeyCode.F2));
    }

    /// <summary>
    /// Reads both touches at once and throws with the actual count when there are not exactly two,
    /// so a failure tells more than an index error would. The phase comes from touch 0 alone.
    /// </summary>
    private static (Vector2 a, Vector2 b, TouchPhase phase) Two() => Input.touchCount == 2
        ? (Input.GetTouch(0).position, Input.GetTouch(1).position, Input.GetTouch(0).phase)
        : throw new InvalidOperationException("not two touches but " + Input.touchCount);

    /// <summary>
    /// The spread changes by PinchPerNotch for each notch, with its sign: -1 brings the fingers one
    /// step closer, and 3 moves them three steps apart within the single Moved frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(-1f, -1)]
    [InlineData(3f, 3)]
    public void A_wheel_notch_is_a_two_finger_pinch_about_the_pointer_that_presses_no_button(float wheel, int notches)
    {
        var host = new EngineHost();
        host.Input.FeedPointer(new Vector2(400, 300));
        host.Input.FeedScroll(new Vector2(0, wheel));
        host.Tick();
        var (a, b, phase) = Two();
        Assert.Equal(TouchPhase.Began, phase);
        // The pointer must stay the midpoint of the two fingers, here and after the move, so that
        // a zoom keeps its centre under the cursor.
        Assert.Equal(new Vector2(400, 300), (a + b) / 2);
        Assert.Equal(2 * InputState.PinchHalfSpan, Vector2.Distance(a, b));
        host.Tick();
        (a, b, phase) = Two();
        Assert.Equal(TouchPhase.Moved, phase);
        Assert.Equal((2 * InputState.PinchHalfSpan) + (notches * InputState.PinchPerNotch), Vector2.Distance(a, b), 3);
        Assert.Equal(new Vector2(400, 300), (a + b) / 2);
        // The ended touches are still listed for this one frame; the count drops to zero only on
        // the tick after it.
        host.Tick();
        Assert.Equal(TouchPhase.Ended, Two().phase);
        host.Tick();
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButtonDown(0) || Input.GetMouseButton(0) || Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void Notches_turned_during_a_pinch_make_the_next_one_and_a_press_ends_it()
    {
        var host = new EngineHost();
        host.Input.FeedPointer(new Vector2(100, 100));
        host.Input.FeedScroll(new Vector2(0, 1));
        host.Tick();
        // These two notches arrive while the first pinch is in its Began frame. They are held
        // back: the next two ticks play that pinch's Moved and Ended, and the third tick begins a
        // new pinch.
        host.Input.FeedScroll(new Vector2(0, 2));
        host.Run(2);
        host.Tick();
        Assert.Equal(TouchPhase.Began, Two().phase);
        host.Tick();
        var (a, b, _) = Two();
        // Two steps of spread, not three: the second pinch starts from the base span and carries
        // only the notches that waited for it.
        Assert.Equal((2 * InputState.PinchHalfSpan) + (2 * InputState.PinchPerNotch), Vector2.Distance(a, b), 3);
        // A real press takes over in the middle of the pinch, so the next frame has one touch,
        // freshly begun, in place of the two simulated ones.
        host.Input.FeedButtonDown(0);
        host.Tick();
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
    }

    [Fact]
    public void With_ctrl_held_a_second_finger_mirrors_the_pointer_about_the_screen_centre()
    {
        var host = new EngineHost();
        host.Input.FeedKeyDown(KeyCode.LeftControl);
        host.Input.FeedPointer(new Vector2(700, 400));
        host.Input.FeedButtonDown(0);
        host.Tick();
        var centre = new Vector2(host.ScreenWidth, host.ScreenHeight) / 2;
        var (a, b, phase) = Two();
        Assert.Equal((new Vector2(700, 400), TouchPhase.Began), (a, phase));
        // The second finger is the pointer reflected through the centre, so the two average to the
        // centre wherever the pointer is.
        Assert.Equal(centre, (a + b) / 2);
        host.Input.FeedPointer(new Vector2(720, 380));
        host.Tick();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(1).phase);
        // The pointer went from (700, 400) to (720, 380), a move of (20, -20), and the mirrored
        // finger moves by the opposite amount.
        Assert.Equal(new Vector2(-20, 20), Input.GetTouch(1).deltaPosition);
        host.Input.FeedKeyUp(KeyCode.LeftControl);
        host.Tick();
        host.Tick();
        Assert.Equal(1, Input.touchCount);
        // Letting go of ctrl removes just the mirrored finger; the button was never released, so
        // the pointer's own touch goes on.
        Assert.True(Input.GetMouseButton(0));
    }

    [Fact]
    public void A_click_is_the_primary_touch_with_position_and_phases()
    {
        var host = new EngineHost();
        // Click feeds press and release together, and they are again spread over two frames; the
        // touch still counts as one in its Ended frame and is gone in the third.
        host.Input.Click(new Vector2(100, 50));
        host.Tick();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(100, 50), Input.mousePosition);
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        host.Tick();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        host.Tick();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void Text_and_wheel_hold_for_the_frame_they_came_in()
    {
        var host = new EngineHost();
        // Text fed in several pieces before one tick is joined in order, "ab" then "c" giving
        // "abc", and is cleared on the following tick.
        host.Input.FeedText("ab");
        host.Input.FeedText("c");
        host.Input.FeedScroll(new Vector2(0, 1));
        host.Tick();
        Assert.Equal("abc", Input.inputString);
        Assert.Equal(new Vector2(0, 1), Input.mouseScrollDelta);
        host.Tick();
        Assert.Equal("", Input.inputString);
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);
    }

    /// <summary>
    /// Feeds a key press on every poll and never a release, which is enough to show that the host
    /// called it.
    /// </summary>
    private sealed class Feeder : IInputSource
    {
        public void Poll(InputState input) => input.FeedKeyDown(KeyCode.A);
    }

    [Fact]
    public void A_backend_source_is_polled_at_the_start_of_each_tick()
    {
        var host = new EngineHost { InputSource = new Feeder() };
        // The key is down after the very first tick, which holds only if the source is polled
        // before that tick's input is worked out.
        host.Tick();
        Assert.True(Input.GetKeyDown(KeyCode.A));
    }
}
