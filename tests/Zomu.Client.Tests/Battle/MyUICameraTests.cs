/*
 * Builds a small interface by hand, a root with a camera and a panel holding one button, and
 * checks when MyUICamera reports the pointer over it. One run covers the component's whole life:
 * before it exists, with a pointer fed, without its camera, and after its destruction.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>Whether the pointer is over the interface, from the toolkit's hit test, so touches on buttons stay off the map.</summary>
[Collection("EngineLog")]
public sealed class MyUICameraTests
{
    [Theory]
    [InlineData(640, 360, true)]    // on the button in the middle
    [InlineData(100, 100, false)]   // empty screen falls through to the map
    public void The_pointer_is_over_the_interface_only_where_a_widget_takes_it(float x, float y, bool over)
    {
        // The button is centred on this 1280 by 720 screen, so (640, 360) is its middle and (100,
        // 100) lies well outside its 200 by 100 size.
        var host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        var camera = new GameObject("Camera");
        camera.transform.SetParent(root.transform, false);
        camera.AddComponent<UICamera>();
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform, false);
        panel.AddComponent<UIPanel>();
        var button = new GameObject("Button");
        button.transform.SetParent(panel.transform, false);
        button.AddComponent<UIWidget>().SetDimensions(200, 100);
        button.AddComponent<BoxCollider>();
        try
        {
            Assert.False(MyUICamera.PointerOverUI());
            var mine = camera.AddComponent<MyUICamera>();
            Assert.Same(mine, MyUICamera.instance);
            host.Input.FeedPointer(new Vector2(x, y));
            // The pointer is fed before the tick, so the answers below are read after a frame has
            // seen it.
            host.Tick();
            Assert.Equal(over, mine.IsOverUI());
            Assert.Equal(over, MyUICamera.PointerOverUI());
            // Without a camera the answer is false even in the row where the pointer rests on the
            // button.
            mine.myCamera = null;
            Assert.False(mine.IsOverUI());
            EngineObject.DestroyImmediate(camera);
            Assert.Null(MyUICamera.instance);
        }
        finally
        {
            // The instance is static, so a failed assertion above would otherwise leave it set for
            // the next test.
            MyUICamera.instance = null;
        }
    }
}
