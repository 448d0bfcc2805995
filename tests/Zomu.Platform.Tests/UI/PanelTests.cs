/*
 * Checks which part of the interface a panel shows and how the root scales it to the screen. The
 * clipping tests share the panel built by ClippingPanel and place widgets in, across or outside
 * its region, then ask the panel, the widget or the camera's raycast. The scaling tests vary the
 * screen size and need a tick before they read the results.
 */
using System.Numerics;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class PanelTests
{
    /// <summary>
    /// The region is given as centre x, centre y, width and height, so it covers -100 to 100 across
    /// and -50 to 50 up and down.
    /// </summary>
    private static (UIScreen ui, UIPanel panel) ClippingPanel()
    {
        var ui = new UIScreen();
        var panel = ui.Panel("list", 3);
        panel.clipping = UIDrawCall.Clipping.SoftClip;
        panel.baseClipRegion = new Vector4(0, 0, 200, 100);
        return (ui, panel);
    }

    /// <summary>
    /// The widget is 60 wide and high around its centre. At x = 120 it spans 90 to 150 and still
    /// meets the edge at 100; at 131 it starts at 101. At y = -81 its top is -51, just below the
    /// lower edge at -50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(120f, 0f, true)]     // overlaps the right edge
    [InlineData(131f, 0f, false)]    // wholly to the right
    [InlineData(0f, -81f, false)]    // wholly below
    public void Visible_in_panel_means_meeting_its_clip_region(float x, float y, bool visible)
    {
        var (ui, panel) = ClippingPanel();
        var w = ui.Widget<UIWidget>("w", panel.transform, new Vector3(x, y, 0), 60, 60);
        Assert.Equal(visible, panel.IsVisible(w));
        Assert.Equal(visible, w.isVisible);
    }

    [Fact]
    public void The_clip_offset_moves_the_region_and_tells_the_clip_move_callback()
    {
        var (ui, panel) = ClippingPanel();
        var w = ui.Widget<UIWidget>("w", panel.transform, new Vector3(0, -150, 0), 60, 60);
        var moves = 0;
        panel.onClipMove = _ => moves++;
        Assert.False(panel.IsVisible(w));
        // Moves the region to -170 up to -70, which now meets the widget at -180 to -120. The
        // offset is added to the region's centre, and the one change calls the callback once.
        panel.clipOffset = new Vector2(0, -120);
        Assert.True(panel.IsVisible(w));
        Assert.Equal(1, moves);
        Assert.Equal(new Vector4(0, -120, 200, 100), panel.finalClipRegion);
        Assert.Equal(new Vector2(200, 100), panel.viewSize);
    }

    [Fact]
    public void A_hit_outside_the_clip_region_does_not_reach_the_clipped_widget()
    {
        var (ui, panel) = ClippingPanel();
        ui.Box("inside", panel.transform, new Vector3(0, 0, 0), 40);
        // Built like the box before it except for its place: it spans 80 to 120, above the
        // region's upper edge at 50, so the clipping is what keeps the touch from it.
        ui.Box("cut", panel.transform, new Vector3(0, 100, 0), 40);
        ui.Host.Tick();
        Assert.Equal("inside", UICamera.Raycast(ui.Screen(0, 0))?.name);
        Assert.Null(UICamera.Raycast(ui.Screen(0, 100)));
    }

    [Fact]
    public void A_panel_without_clipping_views_the_whole_screen_in_ui_units()
    {
        var ui = new UIScreen(2560, 1440);
        var panel = ui.Panel("p", 0);
        ui.Host.Tick();
        Assert.Equal(2f, ui.Root.scale);
        // The size is in the root's units, not pixels: 2560 x 1440 at a scale of 2 is 1280 x 720.
        Assert.Equal(new Vector2(1280, 720), panel.viewSize);
    }

    [Theory]
    [InlineData(1280, 720, 1280, 1f)]
    [InlineData(1920, 1080, 1280, 1.5f)]
    [InlineData(1000, 720, 1280, 1000f / 1280f)]    // too narrow: the width decides
    [InlineData(1560, 720, 1560, 1f)]
    public void The_root_scales_the_reference_size_to_the_screen(int w, int h, int manualWidth, float scale)
    {
        var ui = new UIScreen(w, h);
        ui.Root.manualWidth = manualWidth;
        ui.Host.Tick();
        Assert.Equal(scale, ui.Root.scale, 4);
        // When the width decides, more height comes into view: at 1000 x 720 the scale is 0.78125,
        // and 720 / 0.78125 = 921.6 units.
        Assert.Equal(h / scale, ui.Root.activeHeight, 2);
    }
}
