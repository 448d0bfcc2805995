/*
 * Covers the two list grids and the scroll position helper on a real scroll view. UILoopGrid keeps
 * cells only for the visible range and recycles the others through a pool, while UIItemGrid keeps
 * a cell per entry and hides the surplus. Tests build a view of 600 x 500 with ScrollList, fill a
 * grid with UpdateList, then move, drag or jump and compare live indices and offsets with values
 * worked out from cell size and view size. Drags and jumps end in a spring, so Settle runs frames
 * before the position is read.
 */
using System.Numerics;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Kit;

[Collection("EngineLog")]
public sealed class GridTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public GridTests() => _ui.AddViews(SampleCell.View);

    public void Dispose() => _ui.Dispose();

    /// <summary>A clipping scroll view of 600 x 500 at the screen's centre with a grid whose first cell sits at the top.</summary>
    private (UIScrollView sv, GameObject grid) ScrollList(bool horizontal, float cellW = 600, float cellH = 100, int perLine = 1)
    {
        // The view reaches from y -250 to 250. With the vertical grid at y 200, a first cell of
        // height 100 fills 250 down to 150, flush with the top edge.
        var go = new GameObject("List");
        go.transform.SetParent(_ui.Manager.GetUIRoot(), false);
        var panel = go.AddComponent<UIPanel>();
        panel.depth = 400;
        panel.clipping = UIDrawCall.Clipping.SoftClip;
        panel.baseClipRegion = new Vector4(0, 0, 600, 500);
        var sv = go.AddComponent<UIScrollView>();
        sv.movement = horizontal ? UIScrollView.Movement.Horizontal : UIScrollView.Movement.Vertical;
        var grid = new GameObject("Grid");
        grid.transform.SetParent(go.transform, false);
        grid.transform.localPosition = horizontal ? new Vector3(-400, 0, 0) : new Vector3(0, 200, 0);
        var g = grid.AddComponent<UIGrid>();
        g.cellWidth = cellW;
        g.cellHeight = cellH;
        g.maxPerLine = perLine;
        return (sv, grid);
    }

    private static List<object?> Entries(int n) => Enumerable.Range(0, n).Select(i => (object?)("entry " + i)).ToList();

    /// <summary>
    /// Sorts the keys, because the dictionary's order changes as cells are recycled.
    /// </summary>
    private static int[] Live(UILoopGrid<SampleCell> grid) => grid.itemDic.Keys.Order().ToArray();

    /// <summary>
    /// Both ends are included: Range(0, 5) is six numbers.
    /// </summary>
    private static int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    /// <summary>
    /// Runs four seconds at 60 frames each, enough for a spring to come to rest.
    /// </summary>
    private void Settle() => _ui.Host.Run(240);

    /// <summary>A drag of the content by <paramref name="dy"/> along the list, released at once.</summary>
    private static void Drag(UIScrollView sv, Vector2 delta)
    {
        // The release matters as much as the movement, because it is what lets the view spring
        // back into its bounds.
        sv.Press(true);
        sv.Drag(delta);
        sv.Press(false);
    }

    [Fact]
    public void A_loop_grid_of_100_keeps_only_the_visible_cells_alive_and_recycles_them_while_scrolling()
    {
        var (sv, go) = ScrollList(horizontal: false);
        var grid = new UILoopGrid<SampleCell>(go, SampleCell.View, sv, null);
        grid.UpdateList(Entries(100), false);
        // Five cells fill the view, and the sixth counts because its top edge touches the lower
        // border at -250.
        Assert.Equal(Range(0, 5), Live(grid));
        Assert.Equal(6, go.transform.childCount);

        sv.MoveRelative(new Vector3(0, 1000, 0));
        // Cell i now has its centre at 1200 - 100 * i. Cell 9 at 300 and cell 15 at -300 just
        // touch the borders, so both ends belong to the live range.
        Assert.Equal(Range(9, 15), Live(grid));
        // the pool holds what scrolled out; every cell is live or pooled, never both
        Assert.All(grid.ItemQueue, c => Assert.Equal(-1, c.index));
        Assert.All(grid.ItemQueue, c => Assert.False(c.gameObject!.activeSelf));
        Assert.Equal(go.transform.childCount, grid.itemDic.Count + grid.ItemQueue.Count);
        foreach (var (index, cell) in grid.itemDic)
        {
            Assert.Equal(index, cell.index);
            Assert.Equal("entry " + index, cell.label!.text);
            Assert.Equal(index.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.gameObject!.name);
            Assert.Equal(new Vector3(0, -100 * index, 0), cell.gameObject.transform.localPosition);
        }
        // A further 60 steps of 120 end at offset 8200, still short of the far end at 9500. The
        // number of objects must stay at 7 or 8, so a cell that is never returned to the pool
        // would show up here.
        for (var step = 0; step < 60; step++) sv.MoveRelative(new Vector3(0, 120, 0));
        Assert.InRange(go.transform.childCount, 7, 8);
    }

    [Fact]
    public void A_drag_past_either_end_springs_back_and_a_short_list_always_springs_to_its_start()
    {
        var (sv, go) = ScrollList(horizontal: false);
        var grid = new UILoopGrid<SampleCell>(go, SampleCell.View, sv, null);
        var finished = 0;
        grid.onDragFinished = () => finished++;
        grid.UpdateList(Entries(100), false);

        Drag(sv, new Vector2(0, -150));
        Settle();
        Assert.Equal(0f, sv.transform.localPosition.Y, 1);
        Assert.Equal(Range(0, 5), Live(grid));
        Assert.True(finished >= 1);

        // A hundred cells of 100 less the view of 500 put the far end at 9500. The list is moved
        // past it to 9700, and only the release of the small drag sends it back.
        sv.MoveRelative(new Vector3(0, 9700, 0));
        Drag(sv, new Vector2(0, 10));
        Settle();
        Assert.Equal(9500f, sv.transform.localPosition.Y, 1);
        Assert.Equal(Range(94, 99), Live(grid));

        // Three cells are 300 high in a view of 500, so there is nothing to scroll and a drag has
        // to return to 0.
        grid.UpdateList(Entries(3), false);
        Assert.Equal(Range(0, 2), Live(grid));
        Drag(sv, new Vector2(0, 40));
        Settle();
        Assert.Equal(0f, sv.transform.localPosition.Y, 1);
    }

    [Fact]
    public void An_empty_list_shows_no_cells_wherever_it_was_dragged_and_its_bar_stays_at_the_start()
    {
        var (sv, go) = ScrollList(horizontal: false);
        var bar = new GameObject("Bar").AddComponent<UIProgressBar>();
        sv.verticalScrollBar = bar;
        var grid = new UILoopGrid<SampleCell>(go, SampleCell.View, sv, null);
        grid.UpdateList(Entries(10), false);
        sv.MoveRelative(new Vector3(0, 300, 0));
        // Ten cells overflow the view by 500, so an offset of 300 stands at no more than 0.6 of
        // the way.
        Assert.InRange(bar.value, 0.5f, 0.6f);
        grid.UpdateList(null, false);
        sv.MoveRelative(new Vector3(0, 400, 0));
        Assert.Empty(grid.itemDic);
        Assert.Equal(0f, bar.value);
        // The scroll view no longer holds the bar, yet the bar's value kept up with the list, so
        // the grid is the one that moves it.
        Assert.Null(sv.verticalScrollBar);
    }

    [Fact]
    public void A_grid_without_a_cell_size_still_shows_its_first_cells_without_failing()
    {
        var (sv, go) = ScrollList(horizontal: false, cellW: 0, cellH: 0);
        var grid = new UILoopGrid<SampleCell>(go, SampleCell.View, sv, null);
        grid.UpdateList(Entries(5), false);
        sv.MoveRelative(new Vector3(0, 50, 0));
        // With a size of zero the visible range cannot be worked out from the cells; the grid then
        // settles for index 0 and has to survive scrolling as well.
        Assert.Equal(new[] { 0 }, Live(grid));
    }

    [Fact]
    public void A_throwing_cell_is_still_placed_and_named_and_GotoIndex_past_the_end_only_logs()
    {
        using var log = new LogCapture();
        var (sv, go) = ScrollList(horizontal: false);
        var grid = new UILoopGrid<SampleCell>(go, SampleCell.View, sv, null);
        var entries = Entries(10);
        // The failing entry sits in the middle, so the checks can show that its own cell still
        // gets a name and place and that the cell after it is filled as usual.
        entries[2] = "boom";
        grid.UpdateList(entries, false);
        var cell = grid.itemDic[2];
        Assert.Equal("2", cell.gameObject!.name);
        Assert.Equal(new Vector3(0, -200, 0), cell.gameObject.transform.localPosition);
        Assert.Equal("entry 3", grid.itemDic[3].label!.text);

        var before = sv.transform.localPosition;
        grid.GotoIndex(10);
        _ui.Host.Run(30);
        Assert.Equal(before, sv.transform.localPosition);
        // The message is looked for in the log file and the engine log together, so either of them
        // will do.
        Assert.Contains("UILoopGrid_GotoIndex", log.File() + string.Join("\n", log.Engine));

        grid.GotoIndex(4);
        Settle();
        // Index 4 asks for 4 * 100 = 400, which lies inside the scroll range of 500 and is not cut
        // short.
        Assert.Equal(400f, sv.transform.localPosition.Y, 1);
        Assert.Contains(4, grid.itemDic.Keys);
        grid.Dispose();
        // Dispose empties the live cells as well as marking the pooled ones as disposed.
        Assert.Empty(grid.itemDic);
        Assert.All(grid.ItemQueue, c => Assert.True(c.disposed));
    }

    [Fact]
    public void An_item_grid_hides_its_surplus_cells_and_keeps_them()
    {
        var (sv, go) = ScrollList(horizontal: false);
        var grid = new UIItemGrid<SampleCell>(go, SampleCell.View, sv, null);
        grid.UpdateList(Entries(5), false);
        var entries = Entries(3);
        entries[1] = "boom";
        grid.UpdateList(entries, false);
        Assert.Equal(5, grid.itemList.Count);
        Assert.Equal(new[] { true, true, true, false, false }, grid.itemList.Select(c => c.gameObject!.activeSelf));
        Assert.Equal("entry 2", grid.itemList[2].label!.text);
        // The highest index counts the cells that exist, hidden ones included, and not the three
        // current entries; ForeachItem likewise visits all five.
        Assert.Equal(4, grid.GetMaxIndex());
        var visited = 0;
        grid.ForeachItem(_ => visited++);
        Assert.Equal(5, visited);

        // Index 7 lies past the entries, so the update is dropped without adding one or throwing.
        grid.UpdateItem("changed", 7);
        Assert.Equal(3, grid.infoList.Count);
        grid.UpdateItem("changed", 0);
        Assert.Equal("changed", grid.itemList[0].label!.text);

        grid.UpdateList(null, false);
        Assert.Empty(grid.infoList);
        Assert.All(grid.itemList, c => Assert.False(c.gameObject!.activeSelf));
        _ui.Host.Tick();
        grid.Dispose();
        Assert.All(grid.itemList, c => Assert.True(c.disposed));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, -300f)]
    [InlineData(9, -800f)]
    public void GotoIndex_of_a_horizontal_item_grid_stays_between_the_start_and_the_far_end(int index, float x)
    {
        var (sv, go) = ScrollList(horizontal: true, cellW: 100, cellH: 100, perLine: 0);
        var grid = new UIItemGrid<SampleCell>(go, SampleCell.View, sv, null);
        grid.UpdateList(Entries(10), false);
        _ui.Host.Tick();
        // Each index moves the list 100 to the left, so index 3 gives -300. Index 9 would give
        // -900 and is held at the far end of -800.
        grid.GotoIndex(index);
        Settle();
        // far end: minus the last cell (900), half the view (300) and the grid's place (-400)
        Assert.Equal(x, sv.transform.localPosition.X, 1);
    }

    [Theory]
    [InlineData(2, 0, 1f, 0f)]
    [InlineData(2, 1, 1f, 0f)]
    [InlineData(10, 3, 1f, 300f)]
    [InlineData(10, 9, 1f, 450f)]
    // a grid drawn at half its size: ten cells of 50 fill the view and stay at the start, twenty scroll at most 500
    [InlineData(10, 9, 0.5f, 0f)]
    [InlineData(20, 5, 0.5f, 250f)]
    [InlineData(20, 19, 0.5f, 500f)]
    public void GotoIndex_of_a_vertical_item_grid_keeps_a_list_shorter_than_the_view_at_its_start(int count, int index, float scale, float y)
    {
        var (sv, go) = ScrollList(horizontal: false);
        // Scaling the grid shrinks the distance between cells in the view, so the target is index
        // * 100 * scale, held between 0 and the far end. With twenty cells at half size, index 5
        // gives 250, while index 19 asks for 950 and is cut to 500.
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var grid = new UIItemGrid<SampleCell>(go, SampleCell.View, sv, null);
        grid.UpdateList(Entries(count), false);
        _ui.Host.Tick();
        grid.GotoIndex(index);
        Settle();
        // far end: the last cell (-100 a cell), half the view (250) and the grid's place (200); two cells end before the start
        Assert.Equal(y, sv.transform.localPosition.Y, 1);
    }

    [Fact]
    public void CurrentPosition_answers_zero_for_an_empty_view_and_for_content_that_just_fits()
    {
        var (sv, _) = ScrollList(horizontal: false);
        Assert.Equal(Vector2.Zero, ScrollViewUtil.CurrentPosition(sv));
        var w = new GameObject("Content");
        w.transform.SetParent(sv.transform, false);
        // The content is exactly as large as the clip region, so the scrollable distance is zero
        // in both directions; a plain division by it would give a value that is not finite.
        w.AddComponent<UIWidget>().SetDimensions(600, 500);
        var p = ScrollViewUtil.CurrentPosition(sv);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        // The same content is tried with the other clipping mode and moved off its start, and the
        // answer still has to be zero.
        sv.panel.clipping = UIDrawCall.Clipping.ConstrainButDontClip;
        sv.MoveRelative(new Vector3(0, 100, 0));
        Assert.Equal(Vector2.Zero, ScrollViewUtil.CurrentPosition(sv));
    }
}
