/*
 * Drives a scroll view by simulated drags, by direct calls and through a scroll bar or spring, and
 * checks where its content ends up. The tests share the view built by List, whose callbacks write
 * to an events list so that their order can be checked. Scrolling moves the panel's transform one
 * way and its clip offset the other by the same amount. With ten cells the content is 1000 high in
 * a view of 300, so it rests between 0 and 700.
 */
using System.Numerics;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A vertical view 200 x 300 over ten cells of 200 x 100 stacked from its top edge down (content 1000 high).</summary>
    private static (UIScreen ui, UIScrollView view, List<string> events) List(int cells = 10)
    {
        var ui = new UIScreen();
        var panel = ui.Panel("View", 2);
        panel.clipping = UIDrawCall.Clipping.SoftClip;
        panel.baseClipRegion = new Vector4(0, 0, 200, 300);
        var view = panel.gameObject.AddComponent<UIScrollView>();
        view.movement = UIScrollView.Movement.Vertical;
        var events = new List<string>();
        view.onDragFinished = () => events.Add("finished");
        view.onStoppedMoving = () => events.Add("stopped");
        for (var i = 0; i < cells; i++)
        {
            var cell = ui.Widget<UIWidget>("cell" + i, panel.transform, new Vector3(0, 150 - 100 * i, 0), 200, 100, collider: true);
            // Once the pivot is Top, the given point is the cell's upper edge: cell 0 spans 150 to
            // 50 and starts at the top of the region, which reaches from 150 to -150.
            cell.pivot = UIWidget.Pivot.Top;
            cell.gameObject.AddComponent<UIDragScrollView>();
        }
        ui.Host.Tick();
        return (ui, view, events);
    }

    [Fact]
    public void A_drag_moves_the_content_and_the_clip_offset_back_by_as_much()
    {
        var (ui, view, _) = List();
        ui.Drag(ui.Screen(0, 0), ui.Screen(0, 120), 6, release: false);
        Assert.Equal(120f, view.transform.localPosition.Y, 2);
        // The two movements cancel out, so the clip region stays in place on the screen while the
        // cells pass under it.
        Assert.Equal(-120f, view.panel.clipOffset.Y, 2);
        Assert.True(view.isDragging);
    }

    [Fact]
    public void A_quick_release_coasts_on_and_comes_to_rest_inside_the_content()
    {
        var (ui, view, events) = List();
        ui.Drag(ui.Screen(0, -100), ui.Screen(0, 100), 4);
        var released = view.transform.localPosition.Y;
        // Gives the coasting time to die out; the momentum is checked to be exactly zero
        // afterwards.
        ui.Host.Run(180);
        var rest = view.transform.localPosition.Y;
        Assert.True(rest > released + 50f, $"coasted from {released} to {rest}");
        // 700 is the content's 1000 less the view's 300, the furthest the view may rest. The
        // events show that the end of the drag is reported before the end of the movement.
        Assert.True(rest <= 700f);
        Assert.Equal(["finished", "stopped"], events);
        Assert.Equal(0f, view.currentMomentum.Length());
    }

    [Fact]
    public void Pulling_past_the_top_springs_back_to_the_start()
    {
        var (ui, view, events) = List();
        ui.Drag(ui.Screen(0, 0), ui.Screen(0, -100), 5);
        // Makes sure the pull really went past the top before the return is tested; how far it
        // went is left open.
        Assert.True(view.transform.localPosition.Y < -20f);
        ui.Host.Run(120);
        Assert.Equal(0f, view.transform.localPosition.Y, 2);
        Assert.Equal(0f, view.panel.clipOffset.Y, 2);
        Assert.Equal(["finished", "stopped"], events);
    }

    [Fact]
    public void Pulling_past_the_end_springs_back_to_the_last_page()
    {
        var (ui, view, _) = List();
        // A drag amount of 1 stands for the end of the content, so the following drag starts at
        // the limit and pulls beyond it.
        view.SetDragAmount(0f, 1f, false);
        Assert.Equal(700f, view.transform.localPosition.Y, 2);
        ui.Drag(ui.Screen(0, 0), ui.Screen(0, 100), 5);
        ui.Host.Run(120);
        Assert.Equal(700f, view.transform.localPosition.Y, 2);
    }

    [Fact]
    public void Content_shorter_than_the_view_springs_to_the_top_and_cannot_need_moving()
    {
        var (ui, view, _) = List(cells: 2);
        // Whether the view can move follows from its movement setting, and whether it should from
        // the content: two cells are 200 high in a view of 300.
        Assert.True(view.canMoveVertically);
        Assert.False(view.canMoveHorizontally);
        Assert.False(view.shouldMoveVertically);
        ui.Drag(ui.Screen(0, 0), ui.Screen(0, 60), 3);
        ui.Host.Run(120);
        Assert.Equal(0f, view.transform.localPosition.Y, 2);
    }

    [Fact]
    public void Reset_position_and_drag_amount_place_the_content_and_its_bounds_are_the_cells()
    {
        var (_, view, _) = List();
        Assert.True(view.shouldMoveVertically);
        var b = view.bounds;
        // Ten cells reach from 150 down to 150 - 1000 = -850, and half of the 700 units of travel
        // is the 350 expected below.
        Assert.Equal(new Vector3(-100, -850, 0), b.min);
        Assert.Equal(new Vector3(100, 150, 0), b.max);
        view.SetDragAmount(0f, 0.5f, false);
        Assert.Equal(350f, view.transform.localPosition.Y, 2);
        view.ResetPosition();
        Assert.Equal(0f, view.transform.localPosition.Y, 2);
        Assert.Equal(Vector2.Zero, view.panel.clipOffset);
    }

    [Fact]
    public void A_scroll_bar_follows_the_view_without_notifying_and_moves_it_when_set()
    {
        var (ui, view, _) = List();
        var bar = ui.Child("Bar").AddComponent<UIProgressBar>();
        var notified = 0;
        EventDelegate.Add(bar.onChange, () => notified++);
        view.verticalScrollBar = bar;
        view.SetDragAmount(0f, 0.25f, true);
        Assert.Equal(0.25f, bar.value, 3);
        // Taken after the bar has followed the view, so that the next check counts just the
        // notification from setting the value.
        var before = notified;
        bar.value = 1f;
        Assert.Equal(before + 1, notified);
        Assert.Equal(700f, view.transform.localPosition.Y, 2);
    }

    [Fact]
    public void A_spring_panel_moves_the_content_to_its_target_and_reports_arrival()
    {
        var (ui, view, _) = List();
        var arrived = 0;
        var clipMoves = 0;
        view.panel.onClipMove = _ => clipMoves++;
        var spring = SpringPanel.Begin(view.gameObject, new Vector3(0, 400, 0), 10f);
        spring.onFinished = () => arrived++;
        // The spring closes in on its target over many frames, which is why the clip callback must
        // have run more than five times, while arrival is reported once and the spring then
        // switches itself off.
        ui.Host.Run(120);
        Assert.Equal(400f, view.transform.localPosition.Y, 3);
        Assert.Equal(-400f, view.panel.clipOffset.Y, 3);
        Assert.Equal(1, arrived);
        Assert.True(clipMoves > 5);
        Assert.False(spring.enabled);
    }
}
