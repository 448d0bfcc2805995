/*
 * Checks where grids and tables put their children, and two things layouts depend on: finding
 * component types by name and copying cells. Each layout test adds children under a UIGrid or
 * UITable, has it reposition, and reads their local positions, in which y falls as rows go down. A
 * grid can be laid out at once with Reposition or on the next frame through repositionNow.
 */
using System.Numerics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class LayoutGridTests
{
    [Fact]
    public void Reposition_places_active_children_in_cells_with_max_per_line()
    {
        var ui = new UIScreen();
        var grid = ui.Child("Grid").AddComponent<UIGrid>();
        grid.cellWidth = 100;
        grid.cellHeight = 50;
        grid.maxPerLine = 2;
        var cells = Enumerable.Range(0, 6).Select(i => ui.Child("c" + i, grid.transform)).ToArray();
        cells[1].SetActive(false);
        grid.Reposition();
        // The inactive child 1 takes no cell, so the ones after it move up. Child 5 is the fifth
        // one placed, index 4: with two per line that is row 2, column 0, which gives (0, -100,
        // 0).
        var placed = new[] { 0, 2, 3, 4, 5 }.Select(i => cells[i].transform.localPosition).ToArray();
        Assert.Equal([new(0, 0, 0), new(100, 0, 0), new(0, -50, 0), new(100, -50, 0), new Vector3(0, -100, 0)], placed);
        Assert.Equal(5, grid.GetChildList().Count);
    }

    /// <summary>
    /// With a vertical arrangement maxPerLine counts the cells in a column. The third cell sits at
    /// -2 * 40 = -80 and the fourth starts a second column at x = 80.
    /// </summary>
    [Fact]
    public void A_vertical_grid_fills_columns_and_reposition_now_waits_for_the_next_frame()
    {
        var ui = new UIScreen();
        var grid = ui.Child("Grid").AddComponent<UIGrid>();
        grid.arrangement = UIGrid.Arrangement.Vertical;
        grid.cellWidth = 80;
        grid.cellHeight = 40;
        grid.maxPerLine = 3;
        // Lets the grid have its first frame while it is still empty, so that the move seen later
        // comes from repositionNow.
        ui.Host.Tick();
        var cells = Enumerable.Range(0, 4).Select(i => ui.Child("c" + i, grid.transform, new Vector3(999, 999, 0))).ToArray();
        grid.repositionNow = true;
        // Setting the flag moves nothing yet: the cell is still at the far-off place it was
        // created with. The next tick does the layout and clears the flag.
        Assert.Equal(new Vector3(999, 999, 0), cells[3].transform.localPosition);
        ui.Host.Tick();
        Assert.False(grid.repositionNow);
        Assert.Equal(new Vector3(0, -80, 0), cells[2].transform.localPosition);
        Assert.Equal(new Vector3(80, 0, 0), cells[3].transform.localPosition);
    }

    [Fact]
    public void Alphabetic_sorting_orders_by_name_and_a_centre_pivot_centres_the_block()
    {
        var ui = new UIScreen();
        var grid = ui.Child("Grid").AddComponent<UIGrid>();
        grid.sorting = UIGrid.Sorting.Alphabetic;
        grid.pivot = UIWidget.Pivot.Center;
        grid.cellWidth = 100;
        // Created out of order on purpose; in creation order b would come first and the expected
        // places would not match.
        var b = ui.Child("b", grid.transform);
        var a = ui.Child("a", grid.transform);
        var c = ui.Child("c", grid.transform);
        grid.Reposition();
        // The three cells would stand at 0, 100 and 200; the centre pivot shifts them by half of
        // that span, giving -100, 0 and 100.
        Assert.Equal([-100f, 0f, 100f], new[] { a, b, c }.Select(g => g.transform.localPosition.X));
    }

    [Fact]
    public void A_table_stacks_children_by_their_widget_sizes()
    {
        var ui = new UIScreen();
        var table = ui.Child("Table").AddComponent<UITable>();
        table.columns = 1;
        var first = ui.Widget<UIWidget>("a", table.transform, Vector3.Zero, 100, 30);
        var second = ui.Widget<UIWidget>("b", table.transform, Vector3.Zero, 100, 50);
        // With this pivot a child's local position is its top left corner, so the expected values
        // can be read as edges.
        first.pivot = second.pivot = UIWidget.Pivot.TopLeft;
        table.padding = new Vector2(0, 5);
        table.Reposition();
        Assert.Equal(new Vector3(0, -5, 0), first.transform.localPosition);
        // Padding applies above and below each child: 5 + 30 + 5 ends the first row at 40, and the
        // second child's own padding brings it to 45.
        Assert.Equal(new Vector3(0, -45, 0), second.transform.localPosition);
    }

    /// <summary>
    /// The names are looked up as strings, so the compiler won't notice when a renamed class no
    /// longer matches one of them; this test does.
    /// </summary>
    [Fact]
    public void Widget_types_are_known_to_layouts_by_their_short_names()
    {
        foreach (var name in new[] { "UIRoot", "UICamera", "UIPanel", "UIWidget", "UILabel", "UISprite", "UITexture", "UIButton", "UIToggle", "UIInput",
                     "UISlider", "UIProgressBar", "UIPopupList", "UIScrollView", "UIDragScrollView", "SpringPanel", "UIGrid", "UITable",
                     "UIEventListener", "TweenAlpha", "TweenPosition", "TweenScale", "TweenRotation", "TweenColor", "BoxCollider" })
        {
            Assert.NotNull(Zomu.Platform.Layouts.ComponentTypes.Resolve(name));
        }
    }

    [Fact]
    public void A_copied_cell_keeps_its_settings_but_not_the_callbacks_bound_to_the_original()
    {
        var ui = new UIScreen();
        var cell = ui.Box("cell", ui.Root.transform, Vector3.Zero, 60, 4);
        var listener = UIEventListener.Get(cell.gameObject);
        // An empty handler is enough: it isn't null, so a null on the copy shows that the callback
        // was left behind. A handler carried over would go on acting for the cell it was bound to.
        listener.onClick = _ => { };
        var copy = EngineObject.Instantiate(cell.gameObject, ui.Root.transform);
        Assert.Null(copy.GetComponent<UIEventListener>()!.onClick);
        Assert.Equal((60, 4), (copy.GetComponent<UIWidget>()!.width, copy.GetComponent<UIWidget>()!.depth));
    }
}
