/*
 * Shows a long list through a small set of reused cells. A live cell sits in itemDic under its
 * entry index and a spare one waits hidden in ItemQueue. UpdateList stores the entries and their
 * counts, then UpdateView works out which indices are needed, returns the cells outside that range
 * and takes or makes cells for the gaps. As the panel moves, OnMomentumMove repeats this without
 * refilling live cells and moves the scroll bar. When a drag or the movement ends, SpringBack
 * pulls the list inside its limits.
 */
using System.Collections;
using System.Numerics;

namespace Zomu.Client.UI.Common;

/// <summary>
/// A long list with only as many cells as fit in the view plus a line on each side. Cells are placed from their
/// index, taken from a pool when an index scrolls in and returned when it scrolls out; the grid drives the scroll
/// bar itself and springs the list back inside its ends when a drag ends. The toolkit grid gives only its cell
/// size and count per line.
/// </summary>
public class UILoopGrid<T> where T : GridPartItem, IReleasable, new()
{
    public const float STRENGTH = 10f;
    public const float GotoDelay = 0.1f;

    public GameObject? Part_Item;
    public UIScrollView scrollView;
    public UIPanel svPanel;
    public UIGrid? grid;
    public UIBasePanel? basePaenl;
    public List<object?> infoList = new();
    public bool isHorizontal;
    public Vector3 initPanelLocation;
    public UIProgressBar? scrollBar;
    /// <summary>
    /// Partly filled lines count in full: 10 entries at 3 per line make 4 lines.
    /// </summary>
    public float lineCount;
    public Vector2 viewSize;
    /// <summary>
    /// Taken from the list in UpdateList only, so entries added to infoList directly don't count
    /// until the next call.
    /// </summary>
    public int infoCount;
    public object[]? initItemArgs;
    public float curPoint;
    public float cellSize;
    public float cellSizeR;
    public float offset;
    /// <summary>
    /// The clip offset at the last scroll-driven UpdateView, not at the last move.
    /// </summary>
    public float lastPoint;
    public Action? onDragFinished;
    public readonly Queue<T> ItemQueue = new();

    /// <summary>The indices scrolled out in one update, kept for the next: the list updates every quarter cell of a scroll.</summary>
    private readonly List<int> _leaving = new();

    public UILoopGrid(GameObject go, string itemPath, UIScrollView sv, UIBasePanel? basePaenl)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        scrollView = sv ?? throw new ArgumentNullException(nameof(sv));
        svPanel = sv.panel;
        grid = go.GetComponent<UIGrid>();
        this.basePaenl = basePaenl;
        Part_Item = AssetMgr.LoadUIPrefab(itemPath);
        if (Part_Item == null) OutLog.LogError("[UILoopGrid] the cell view \"" + itemPath + "\" is missing; the grid shows no cells");
        SetUp();
    }

    public GameObject go { get; }

    public Dictionary<int, T> itemDic { get; } = new();

    /// <summary>
    /// Below 1 means no limit per line; positions then run in a single line along the scroll axis.
    /// </summary>
    private int PerLine => grid?.maxPerLine ?? 0;

    private float CellWidth => grid?.cellWidth ?? 0f;

    private float CellHeight => grid?.cellHeight ?? 0f;

    private void SetUp()
    {
        // The scroll view's own limit is turned off because SpringBack does that work, and the
        // toolkit grid is disabled so that its layout doesn't overwrite the positions set by
        // Place.
        scrollView.restrictWithinPanel = false;
        if (grid != null)
        {
            grid.enabled = false;
            grid.repositionNow = false;
        }
        isHorizontal = scrollView.movement == UIScrollView.Movement.Horizontal;
        initPanelLocation = svPanel.transform.localPosition;
        // Read before the two references are cleared, or the bar would be lost. With them cleared,
        // UpdateScrollbars alone drives the bar from here.
        scrollBar = isHorizontal ? scrollView.horizontalScrollBar : scrollView.verticalScrollBar;
        scrollView.horizontalScrollBar = null;
        scrollView.verticalScrollBar = null;
        cellSize = isHorizontal ? CellWidth : CellHeight;
        cellSizeR = cellSize * 0.25f;
        viewSize = svPanel.GetViewSize();
        // These assignments replace earlier handlers, so a scroll view can serve one such grid at
        // a time. Both end events share a handler, so onDragFinished may run for either of them.
        svPanel.onClipMove = OnMomentumMove;
        scrollView.onDragFinished = OnDragFinished;
        scrollView.onStoppedMoving = OnDragFinished;
    }

    public void SetInitArgs(object[]? initArgs) => initItemArgs = initArgs;

    public void OnShowPanel() => ResetPosition();

    public void UpdateList(List<object?>? infoList, bool resetTop)
    {
        this.infoList = infoList ?? new List<object?>();
        infoCount = this.infoList.Count;
        lineCount = MathF.Ceiling(infoCount / (float)Math.Max(1, PerLine));
        // Needs the new counts set above. Passing true refills cells that stay in range, since
        // their entries may have changed.
        UpdateView(true);
        if (resetTop) scrollView.ResetPosition();
    }

    public void UpdateItem(object? data, int index)
    {
        if (index < 0 || index >= infoCount) return;
        infoList[index] = data;
        UpdateItem(index);
    }

    public void UpdateItem(int index)
    {
        // An entry without a live cell needs no work now: Place reads infoList when it scrolls in.
        if (itemDic.TryGetValue(index, out var cell)) cell.UpdateItem(infoList[index]);
    }

    public void ForeachItem(Action<T>? action)
    {
        if (action == null) return;
        foreach (var cell in itemDic.Values) action(cell);
    }

    /// <summary>The local position of the cell of entry <paramref name="index"/>.</summary>
    public Vector2 CalculateItemPosition(int index)
    {
        // With 3 per line and cells of 100 by 80, index 7 is column 1, row 2 in a vertical list,
        // at (100, -160), and column 2, row 1 in a horizontal one, at (200, -80). Y is negative
        // because rows run downwards.
        var n = PerLine;
        int column, row;
        if (n < 1)
        {
            column = isHorizontal ? index : 0;
            row = isHorizontal ? 0 : index;
        }
        else if (isHorizontal)
        {
            column = index / n;
            row = index % n;
        }
        else
        {
            column = index % n;
            row = index / n;
        }
        return new Vector2(column * CellWidth, -row * CellHeight);
    }

    /// <summary>The scroll distance from the start along the axis.</summary>
    private float ScrollDistance => isHorizontal ? svPanel.clipOffset.X : -svPanel.clipOffset.Y;

    /// <summary>
    /// Keeps a cell for every index from one line above the first visible line to the last visible one; a cell size
    /// of zero (a grid with no size set) shows the first view's worth of one line per cell.
    /// </summary>
    public void UpdateView(bool compulsiveUpdate)
    {
        var n = Math.Max(1, PerLine);
        var v = isHorizontal ? viewSize.X : viewSize.Y;
        var c = cellSize;
        var d = ScrollDistance;
        // This empty range stays when there are no entries, so every live cell is returned and the
        // filling loop doesn't run.
        int first = 0, last = -1;
        if (infoCount > 0)
        {
            // Example: 100 entries, 3 per line, a vertical view of 400, cells of 100 and a scroll
            // of 250. perView is 5 and fit 15; firstLine is 2, so first is 6 - 3 = 3; lastReach is
            // 3 * 7 - 1 = 20. Entries 3 to 20 get cells.
            var perView = c > 0f ? (int)(v / c + 1) : 1;
            var fit = Math.Min(n * perView, infoCount);
            var firstLine = c > 0f ? (int)(d / c) : 0;
            // The outer limit keeps a full view of cells when the list is pulled past its end:
            // with 20 entries and a fit of 15, first never exceeds 5. The inner one does the same
            // before the start.
            first = Math.Min(Math.Max(0, n * firstLine - n), infoCount - fit);
            var lastReach = c > 0f ? n * (int)((v + d) / c + 1) - 1 : fit - 1;
            last = Math.Max(Math.Clamp(lastReach, 0, infoCount - 1), fit - 1);
        }
        _leaving.Clear();
        foreach (var key in itemDic.Keys)
        {
            if (key < first || key > last) _leaving.Add(key);
        }
        // Done before the filling loop, so the cells that leave can serve the entries that arrive
        // and fewer new objects are made.
        foreach (var key in _leaving)
        {
            Return(itemDic[key]);
            itemDic.Remove(key);
        }
        for (var i = first; i <= last; i++)
        {
            if (itemDic.TryGetValue(i, out var live))
            {
                // On a plain scroll a live cell already shows its entry in its place, so it is
                // left alone.
                if (compulsiveUpdate) Place(live, i);
                continue;
            }
            var cell = Take();
            // Null means the pool is empty and there is no cell view to copy, so later indices
            // would fail as well.
            if (cell == null) return;
            Place(cell, i);
            itemDic[i] = cell;
        }
    }

    private T? Take()
    {
        T cell;
        if (ItemQueue.Count > 0)
        {
            cell = ItemQueue.Dequeue();
        }
        else
        {
            if (Part_Item == null) return null;
            var cellObject = GridPartItem.MakeCellObject(Part_Item, go);
            cell = new T();
            cell.OnBindItemElements(cellObject, basePaenl, initItemArgs);
        }
        cell.gameObject?.SetActive(true);
        return cell;
    }

    private void Return(T cell)
    {
        // A pooled cell belongs to no entry; Place gives it an index again.
        cell.index = -1;
        cell.gameObject?.SetActive(false);
        ItemQueue.Enqueue(cell);
    }

    private void Place(T cell, int i)
    {
        cell.index = i;
        // A cell that fails to show its entry is still positioned and kept in itemDic, so the
        // other cells fill and the layout has no gap.
        try
        {
            cell.UpdateItem(infoList[i]);
        }
        catch (Exception e)
        {
            OutLog.LogWatch("index:" + i + "->" + e.Message);
        }
        if (cell.gameObject == null) return;
        var p = CalculateItemPosition(i);
        cell.gameObject.transform.localPosition = new Vector3(p.X, p.Y, 0);
        cell.gameObject.name = NumberedName.Of(string.Empty, i);
    }

    private void OnMomentumMove(UIPanel panel)
    {
        try
        {
            TryUpdateItems();
            UpdateScrollbars();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void TryUpdateItems()
    {
        var p = isHorizontal ? svPanel.clipOffset.X : svPanel.clipOffset.Y;
        curPoint = p;
        offset = p - lastPoint;
        // Measured from the last update, so small moves add up: with cells of 100 the threshold is
        // 25, and three moves of 10 cause an update on the third.
        if (MathF.Abs(offset) < cellSizeR) return;
        lastPoint = p;
        UpdateView(false);
    }

    /// <summary>The content's length along the axis.</summary>
    private float ContentLength => (isHorizontal ? CellWidth : CellHeight) * lineCount;

    public void UpdateScrollbars()
    {
        if (scrollBar == null) return;
        var v = isHorizontal ? viewSize.X : viewSize.Y;
        // Ten lines of 100 in a view of 400 leave 600 to scroll, so an offset of 150 sets the bar
        // to 0.25.
        var room = ContentLength - v;
        var along = MathF.Abs(isHorizontal ? svPanel.clipOffset.X : svPanel.clipOffset.Y);
        // a list no longer than the view has no room to scroll: the bar stays at its start
        var value = room > 0f ? Math.Clamp(along / room, 0f, 1f) : 0f;
        scrollBar.Set(value, false);
    }

    private void OnDragFinished()
    {
        try
        {
            SpringBack();
            onDragFinished?.Invoke();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Springs the list back inside its ends; a list shorter than the view always goes to its start.</summary>
    public void SpringBack()
    {
        var pos = svPanel.transform.localPosition;
        var v = isHorizontal ? viewSize.X : viewSize.Y;
        var s = isHorizontal ? initPanelLocation.X : initPanelLocation.Y;
        var e = ContentLength;
        // The far limit: with a start of 0, a content length of 1000 and a view of 400 it is 600.
        // A vertical list at -50 springs to 0, one at 700 springs to 600, and positions between
        // are left alone. Scrolling on raises Y but lowers X, so the horizontal tests run the
        // other way.
        var f = s + e - v;
        if (!isHorizontal)
        {
            if (pos.Y < s || e < v) ExecuteSpringPanel(pos.X, s);
            else if (pos.Y > f) ExecuteSpringPanel(pos.X, f);
        }
        else if (pos.X > s || e < v)
        {
            ExecuteSpringPanel(s, pos.Y);
        }
        else if (pos.X < -f)
        {
            ExecuteSpringPanel(-f, pos.Y);
        }
    }

    public void GotoIndex(int index) => UIRoutines.Start(GotoLater(index), scrollView);

    private IEnumerator GotoLater(int index)
    {
        yield return new WaitForSecondsRealtime(GotoDelay);
        // Compared with the entry count, not the live cells, because the target usually lies
        // outside the view and has no cell yet; its position is computed instead.
        if (index < 0 || index >= infoCount)
        {
            OutLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "UILoopGrid_GotoIndex:索引超出界限！index:{0}, maxIndex{1}", index, infoCount - 1));
            yield break;
        }
        var p = CalculateItemPosition(index);
        // The position one past the last entry, which marks the end of the content.
        var q = CalculateItemPosition(infoCount);
        var g = go.transform.localPosition;
        var target = ScrollViewUtil.GotoTarget(isHorizontal, initPanelLocation, svPanel.transform.localPosition,
            new Vector3(p, 0), new Vector3(q, 0), g, viewSize);
        ExecuteSpringPanel(target.X, target.Y);
        // The spring has only been started here; OnMomentumMove brings in further cells as the
        // panel travels.
        UpdateView(false);
        UpdateScrollbars();
    }

    public void ResetPosition() => ExecuteSpringPanel(initPanelLocation.X, initPanelLocation.Y);

    public SpringPanel ExecuteSpringPanel(float x, float y) => SpringPanel.Begin(svPanel.gameObject, new Vector3(x, y, 0), STRENGTH);

    public void Dispose()
    {
        // Spare cells are disposed before the live ones join the queue, so this call disposes no
        // cell twice. The live ones end up hidden in ItemQueue and itemDic is left empty.
        foreach (var cell in ItemQueue) cell.Dispose();
        foreach (var cell in itemDic.Values) cell.Dispose();
        foreach (var cell in itemDic.Values) Return(cell);
        itemDic.Clear();
    }
}
