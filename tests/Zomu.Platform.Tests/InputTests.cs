using System.Numerics;
using Zomu.Platform.Controls;

namespace Zomu.Platform.Tests;

public class InputTests
{
    [Fact]
    public void A_key_press_is_down_for_one_frame_then_up_the_next()
    {
        var host = new EngineHost();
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
        host.Run(3);
        Assert.True(Input.GetKey(KeyCode.F2));
        Assert.False(Input.GetKeyDown(KeyCode.F2));
        host.Input.FeedKeyUp(KeyCode.F2);
        host.Tick();
        Assert.True(Input.GetKeyUp(KeyCode.F2));
    }

    [Fact]
    public void A_click_is_the_primary_touch_with_position_and_phases()
    {
        var host = new EngineHost();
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

    private sealed class Feeder : IInputSource
    {
        public void Poll(InputState input) => input.FeedKeyDown(KeyCode.A);
    }

    [Fact]
    public void A_backend_source_is_polled_at_the_start_of_each_tick()
    {
        var host = new EngineHost { InputSource = new Feeder() };
        host.Tick();
        Assert.True(Input.GetKeyDown(KeyCode.A));
    }
}
