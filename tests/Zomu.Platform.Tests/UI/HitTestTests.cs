/*
 * Checks which collider lies on top at a screen point and which click, press and drag events
 * follow from it. The ordering tests tick once and then query UICamera, whereas the event tests
 * act through ui.Click or ui.Drag and record what the object's listener and the static
 * UICamera.onClick hook receive. Both routes share the same hit order, so a change to depth
 * sorting also changes who gets the events.
 */
using System.Numerics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which keeps tests that capture the
/// engine log from picking up each other's messages.
/// </summary>
[Collection(EngineLogCollection.Name)]
public class HitTestTests
{
    /// <summary>Two overlapping boxes: "a" in a panel of depth pa with widget depth wa, "b" likewise (one panel when the depths are equal).</summary>
    [Theory]
    [InlineData(1, 0, 2, 0, "b")]   // the higher panel wins
    [InlineData(2, 0, 1, 9, "a")]   // panel depth beats widget depth
    [InlineData(1, 5, 1, 3, "a")]   // same panel depth: the higher widget
    [InlineData(1, 3, 1, 3, "b")]   // all equal: the later in the tree is on top
    [InlineData(3, -5, 3, 0, "b")]
    [InlineData(4, 0, 1, 0, "a")]
    public void The_top_most_collider_is_ordered_by_panel_depth_then_widget_depth(int pa, int wa, int pb, int wb, string expected)
    {
        var ui = new UIScreen();
        var panelA = ui.Panel("pa", pa);
        // Equal depths put both boxes in one panel, leaving widget depth and then tree order to
        // decide.
        var panelB = pa == pb ? panelA : ui.Panel("pb", pb);
        ui.Box("a", panelA.transform, Vector3.Zero, 100, wa);
        ui.Box("b", panelB.transform, new Vector3(10, 10, 0), 100, wb);
        ui.Host.Tick();
        // Box "a" covers -50 to 50 and "b" -40 to 60 on both axes, so (5, 5) lies inside both.
        Assert.Equal(expected, UICamera.Raycast(ui.Screen(5, 5))?.name);
        Assert.True(UICamera.isOverUI || UICamera.hoveredObject is null);
    }

    [Fact]
    public void Every_collider_under_the_point_can_be_listed_top_most_first()
    {
        var ui = new UIScreen();
        var low = ui.Panel("low", 1);
        var high = ui.Panel("high", 2);
        ui.Box("a", low.transform, Vector3.Zero, 100, 7);
        ui.Box("b", low.transform, Vector3.Zero, 100, 9);
        ui.Box("c", high.transform, Vector3.Zero, 100, 0);
        // This box covers 250 to 350 in x, so it must be missing from the list although its panel
        // is the highest.
        ui.Box("far", high.transform, new Vector3(300, 0, 0), 100, 0);
        ui.Host.Tick();
        // "c" leads through its panel despite widget depth 0; within the low panel 9 comes before
        // 7.
        Assert.Equal(["c", "b", "a"], UICamera.RaycastAll(ui.Screen(0, 0)).Select(g => g.name));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_passed_over_and_empty_space_falls_through()
    {
        var ui = new UIScreen();
        var panel = ui.Panel("p", 1);
        var under = ui.Box("under", panel.transform, Vector3.Zero, 100, 0);
        var disabled = ui.Box("disabled", panel.transform, Vector3.Zero, 100, 5);
        var hidden = ui.Box("hidden", panel.transform, Vector3.Zero, 100, 9);
        // Both boxes would win by depth if they counted: one loses just its collider, the other
        // its whole object.
        disabled.gameObject.GetComponent<BoxCollider>()!.enabled = false;
        hidden.gameObject.SetActive(false);
        ui.Host.Input.FeedPointer(ui.Screen(0, 0));
        ui.Host.Tick();
        Assert.Same(under.gameObject, UICamera.hoveredObject);
        Assert.True(UICamera.isOverUI);

        ui.Host.Input.FeedPointer(ui.Screen(400, 300));
        ui.Host.Tick();
        // Leaving the boxes clears the hovered object; it does not stay on the last one hit.
        Assert.Null(UICamera.hoveredObject);
        Assert.False(UICamera.isOverUI);
    }

    [Fact]
    public void A_click_reaches_the_listener_and_the_global_hook_with_the_clicked_object()
    {
        var ui = new UIScreen();
        var box = ui.Box("button", ui.Root.transform, new Vector3(200, 0, 0), 80);
        var heard = new List<string>();
        UIEventListener.Get(box.gameObject).onClick = go => heard.Add("listener " + go.name);
        UICamera.onClick = go => heard.Add("hook " + go.name);
        ui.Click(ui.Screen(210, 10));
        // The order matters too: the object's own listener runs before the global hook.
        Assert.Equal(["listener button", "hook button"], heard);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(4f, true)]
    [InlineData(10f, false)]
    public void A_press_that_moves_past_the_threshold_drags_instead_of_clicking(float distance, bool clicks)
    {
        var ui = new UIScreen();
        var box = ui.Box("cell", ui.Root.transform, Vector3.Zero, 200);
        var listener = UIEventListener.Get(box.gameObject);
        var clicked = 0;
        var dragged = Vector2.Zero;
        var presses = new List<bool>();
        listener.onClick = _ => clicked++;
        // The deltas are summed, since the drag arrives in several steps.
        listener.onDrag = (_, d) => dragged += d;
        listener.onPress = (_, p) => presses.Add(p);
        ui.Drag(ui.Screen(0, 0), ui.Screen(distance, 0), 2);
        Assert.Equal(clicks ? 1 : 0, clicked);
        // Press and release are reported in both cases; only the click depends on the distance.
        Assert.Equal([true, false], presses);
        // The sum may fall short of the full distance, which leaves room for movement used up
        // before the drag begins.
        if (!clicks) Assert.True(dragged.X > 0f && dragged.X <= distance);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_receivers_still_hear()
    {
        using var capture = new LogCapture();
        var ui = new UIScreen();
        var box = ui.Box("b", ui.Root.transform, Vector3.Zero, 50);
        UIEventListener.Get(box.gameObject).onClick = _ => throw new InvalidOperationException("boom");
        GameObject? hooked = null;
        UICamera.onClick = go => hooked = go;
        ui.Click(ui.Screen(0, 0));
        // The listener throws before the hook's turn, so the hook is reached only if the exception
        // is caught for each receiver.
        Assert.Same(box.gameObject, hooked);
        Assert.Contains(capture.Errors, e => e.Contains("boom"));
    }
}
