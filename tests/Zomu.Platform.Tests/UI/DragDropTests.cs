/*
 * Checks how a dragged item lifts out of its parent, follows the pointer and then lands on a
 * surface or goes back. Board sets up the scene, and SeatItem records its start, release and end
 * hooks in Seen while its release hook decides the landing. The tests move the pointer with
 * ui.Drag or ui.Click, then compare the recorded order and the card's parent and local transform.
 */
using System.Numerics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class DragDropTests
{
    /// <summary>Lands on the surface it is released over when that surface's name starts with "Seat", else goes back.</summary>
    private sealed class SeatItem : UIDragDropItem
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// The item is already reparented when this hook runs: startParent is the old parent and
        /// transform.parent is where it was lifted to.
        /// </summary>
        protected override void OnDragDropStart() => Seen.Add("start under " + startParent!.gameObject.name + ", lifted to " + transform.parent!.gameObject.name);

        protected override void OnDragDropRelease(GameObject? surface)
        {
            // The surface is null when the release point has no collider under it.
            Seen.Add("release over " + (surface?.name ?? "nothing"));
            if (surface != null && surface.name.StartsWith("Seat", StringComparison.Ordinal))
            {
                // Passing false keeps the local values instead of the world position; the next
                // line then places the card relative to its new seat.
                transform.SetParent(surface.transform, false);
                transform.localPosition = new Vector3(1, 1, 1);
            }
            else
            {
                ReturnToStart();
            }
        }

        protected override void OnDragDropEnd() => Seen.Add("end");
    }

    /// <summary>Two seats side by side in a panel, a card on the left one, and a wall below them.</summary>
    private static (UIScreen ui, SeatItem card, UIWidget left, UIWidget right, UIWidget wall) Board()
    {
        var ui = new UIScreen();
        var panel = ui.Panel("Panel", 1);
        var left = ui.Box("Seat_0", panel.transform, new Vector3(-200, 0, 0), 100, 1);
        var right = ui.Box("Seat_1", panel.transform, new Vector3(200, 0, 0), 100, 1);
        var wall = ui.Box("Wall", panel.transform, new Vector3(0, -200, 0), 100, 1);
        // The card lies over the middle of its seat in the same panel, and its depth of 5 against
        // 1 makes a press there hit the card.
        var card = ui.Box("Card", left.transform, new Vector3(1, 1, 1), 60, 5).gameObject.AddComponent<SeatItem>();
        ui.Host.Run(1);
        return (ui, card, left, right, wall);
    }

    [Fact]
    public void A_dragged_item_follows_the_pointer_and_lands_on_the_surface_under_it_at_release()
    {
        var (ui, card, left, right, _) = Board();

        // The button stays down so that the state in mid-drag can be read; the second drag carries
        // on from this point and releases.
        ui.Drag(ui.Screen(-200, 0), ui.Screen(0, 0), 4, release: false);
        Assert.True(card.isDragging);
        // The card stood at -200 + 1 = -199 and the pointer moved by 200, so it ends at 1: the
        // offset at which it was grabbed is kept.
        Assert.Equal(1, card.transform.position.X, 0.01);
        // The dragged card must not block the ray itself, or the release would find the card and
        // not the seat below it.
        Assert.False(card.GetComponent<BoxCollider>()!.enabled);
        ui.Drag(ui.Screen(0, 0), ui.Screen(200, 0), 4);

        Assert.Equal(["start under Seat_0, lifted to Panel", "release over Seat_1", "end"], card.Seen);
        Assert.Same(right.transform, card.transform.parent);
        Assert.Equal(new Vector3(1, 1, 1), card.transform.localPosition);
        Assert.True(card.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(0, left.transform.childCount);
    }

    /// <summary>
    /// The two cases differ in what the release hook gets: the wall is a real surface refused by
    /// its name, while the far point gives null.
    /// </summary>
    [Theory]
    [InlineData("over a surface that takes nothing", -0f, -200f, "Wall")]
    [InlineData("outside every collider", 500f, 300f, "nothing")]
    public void A_refused_drop_puts_the_item_back_where_it_stood(string what, float x, float y, string surface)
    {
        var (ui, card, left, _, _) = Board();

        ui.Drag(ui.Screen(-200, 0), ui.Screen(x, y), 6);

        Assert.True(card.Seen.SequenceEqual(["start under Seat_0, lifted to Panel", "release over " + surface, "end"]), what);
        Assert.Same(left.transform, card.transform.parent);
        Assert.Equal(new Vector3(1, 1, 1), card.transform.localPosition);
    }

    [Fact]
    public void A_refused_drop_from_a_turned_and_scaled_seat_puts_the_item_back_as_it_stood()
    {
        var (ui, card, left, _, _) = Board();
        // the map formation's cells are turned a quarter and its cards shrunk on them
        left.transform.localEulerAngles = new Vector3(0, 0, -90);
        card.transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
        ui.Host.Run(1);

        ui.Drag(ui.Screen(-200, 0), ui.Screen(0, -200), 6);

        Assert.Same(left.transform, card.transform.parent);
        // The seat is turned and the panel is not, so a lift that keeps the card's look changes
        // its local values. Going back has to restore rotation and scale as well as parent and
        // position.
        Assert.Equal(Quaternion.Identity, card.transform.localRotation);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), card.transform.localScale);
    }

    [Fact]
    public void A_drag_cut_off_by_its_item_going_inactive_puts_it_back_and_the_next_drag_works()
    {
        var (ui, card, left, right, _) = Board();

        ui.Drag(ui.Screen(-200, 0), ui.Screen(0, 0), 4, release: false);
        // the screen hides with the pointer still down: the release never reaches the item
        card.gameObject.SetActive(false);
        ui.Host.Input.FeedButtonUp(0);
        ui.Host.Tick();

        // Deactivating the item has to finish the drag by itself: parent restored, collider on
        // again and the end hook called.
        Assert.False(card.isDragging);
        Assert.Same(left.transform, card.transform.parent);
        Assert.True(card.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal("end", card.Seen[^1]);

        card.gameObject.SetActive(true);
        ui.Host.Run(1);
        // This drag can start only if the collider and the drag state were reset by the
        // interruption.
        ui.Drag(ui.Screen(-200, 0), ui.Screen(200, 0), 4);
        Assert.Same(right.transform, card.transform.parent);
    }

    [Fact]
    public void A_press_that_does_not_move_is_a_click_and_no_drag()
    {
        var (ui, card, left, _, _) = Board();

        ui.Click(ui.Screen(-200, 0));

        // Even the start hook stays silent, so the card was never lifted.
        Assert.Empty(card.Seen);
        Assert.Same(left.transform, card.transform.parent);
    }
}
