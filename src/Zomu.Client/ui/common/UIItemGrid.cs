/*
 * Fills a grid object with cells so that the cell at position i shows entry i of infoList.
 * UpdateList is the main entry: it hides surplus cells, makes missing ones through CreateItem,
 * refills the rest and asks the toolkit grid for a new layout. UpdateItem refreshes a single entry
 * without a layout. GotoIndex and ResetPosition move the scroll panel by a spring, and do nothing
 * visible when the grid was built without a scroll view.
 */
using System.Collections;
using System.Numerics;

namespace Zomu.Client.UI.Common;

/// <summary>
/// A grid with one cell per data entry: cells are made from one view on demand and never destroyed; when the list
/// shrinks the surplus cells are only hidden. The toolkit grid lays out the active cells.
/// </summary>
public class UIItemGrid<T> where T : GridPartItem, new()
{
    public const float STRENGTH = 10f;

    /// <summary>The scroll to an entry waits this long, so the grid has laid out its cells.</summary>
    public const float GotoDelay = 0.1f;

    public GameObject? Part_Item;
    public UIScrollView? scrollView;
    public UIPanel? svPanel;
    public UIGrid? grid;
    public UIBasePanel? basePaenl;
    public List<object?> infoList = new();
    public bool isHorizontal;
    /// <summary>
    /// The panel's position at construction, taken as the start of the list, so the grid should be
    /// built before the view is scrolled.
    /// </summary>
    public Vector3 initPanelLocation;
    public Vector2 viewSize;
    public object[]? initItemArgs;
    public Action? onDragFinished;

    public UIItemGrid(GameObject go, string itemPath, UIScrollView? sv, UIBasePanel? basePaenl)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        scrollView = sv;
        if (sv != null) svPanel = sv.panel;
        grid = go.GetComponent<UIGrid>();
        this.basePaenl = basePaenl;
        Part_Item = AssetMgr.LoadUIPrefab(itemPath);
        if (Part_Item == null) OutLog.LogError("[UIItemGrid] the cell view \"" + itemPath + "\" is missing; the grid shows no cells");
        // Without a scroll view or its panel, isHorizontal stays false and the start position and
        // view size stay zero; the scrolling methods check svPanel before using them.
        if (sv == null || svPanel == null) return;
        isHorizontal = sv.movement == UIScrollView.Movement.Horizontal;
        initPanelLocation = svPanel.transform.localPosition;
        viewSize = svPanel.GetViewSize();
    }

    public GameObject go { get; }

    public List<T> itemList { get; } = new();

    /// <summary>
    /// Reaches only cells made afterwards, since CreateItem passes the arguments once at binding;
    /// set them before the first UpdateList.
    /// </summary>
    public void SetInitArgs(object[]? initArgs) => initItemArgs = initArgs;

    public void OnShowPanel() => scrollView?.ResetPosition();

    public void UpdateList(List<object?>? infoList, bool resetTop)
    {
        if (resetTop) scrollView?.ResetPosition();
        // The caller's list is kept, not copied, so UpdateItem with data writes into that same
        // list.
        this.infoList = infoList ?? new List<object?>();
        var count = this.infoList.Count;
        // With five cells and three entries, cells 4 and 3 are hidden and 0 to 2 refilled; a later
        // list of six shows them again and makes one more.
        for (var i = itemList.Count - 1; i >= count; i--) itemList[i].gameObject?.SetActive(false);
        while (itemList.Count < count)
        {
            var cell = CreateItem();
            // CreateItem returns null when the cell view is missing; without the break this loop
            // would never end.
            if (cell == null) break;
            itemList.Add(cell);
        }
        for (var i = 0; i < count && i < itemList.Count; i++)
        {
            var cell = itemList[i];
            cell.gameObject?.SetActive(true);
            // Set before the update, so the cell can use its index while it fills and a failure is
            // logged with the right number.
            cell.index = i;
            UpdateCell(cell, this.infoList[i]);
        }
        if (grid != null) grid.repositionNow = true;
    }

    private T? CreateItem()
    {
        if (Part_Item == null) return null;
        var cellObject = GridPartItem.MakeCellObject(Part_Item, go);
        var cell = new T();
        // Bound before it is activated, so the cell's object comes up with its widgets already
        // found.
        cell.OnBindItemElements(cellObject, basePaenl, initItemArgs);
        cellObject.SetActive(true);
        return cell;
    }

    private static void UpdateCell(T cell, object? data)
    {
        // An entry that fails is logged and the remaining cells still fill.
        try
        {
            cell.UpdateItem(data);
        }
        catch (Exception e)
        {
            EngineLog.Error("grid cell " + cell.index + " failed to show its entry: " + e.Message + "\n" + e.StackTrace);
        }
    }

    public void UpdateItem(object? data, int index)
    {
        if (index < 0 || index >= infoList.Count) return;
        infoList[index] = data;
        UpdateItem(index);
    }

    public void UpdateItem(int index)
    {
        // Hidden surplus cells keep their old index, but that lies at or beyond the entry count,
        // so this check keeps them from being updated.
        if (index < 0 || index >= infoList.Count) return;
        var cell = itemList.Find(c => c.index == index);
        if (cell != null) UpdateCell(cell, infoList[index]);
    }

    /// <summary>
    /// Visits hidden surplus cells as well as the shown ones.
    /// </summary>
    public void ForeachItem(Action<T>? action)
    {
        if (action == null) return;
        foreach (var cell in itemList) action(cell);
    }

    /// <summary>Scrolls so that the cell of entry <paramref name="index"/> comes to the start of the view.</summary>
    public void GotoIndex(int index) => UIRoutines.Start(GotoLater(index), scrollView ?? (Behaviour?)basePaenl);

    private IEnumerator GotoLater(int index)
    {
        yield return new WaitForSecondsRealtime(GotoDelay);
        // Checked after the wait, against the cells as they then stand, because the list may have
        // changed meanwhile.
        if (index < 0 || index >= itemList.Count)
        {
            OutLog.LogError("UIItemGrid_GotoIndex: index " + index + " is outside the cells 0 to " + (itemList.Count - 1));
            yield break;
        }
        if (svPanel == null) yield break;
        // the cells stand in the grid's own units; a grid drawn scaled down (a calendar fitted to its view) places
        // them nearer in the panel than their positions say
        var scale = go.transform.localScale;
        var p = itemList[index].gameObject!.transform.localPosition * scale;
        var q = itemList[^1].gameObject!.transform.localPosition * scale;
        var g = go.transform.localPosition;
        var current = svPanel.transform.localPosition;
        var target = ScrollViewUtil.GotoTarget(isHorizontal, initPanelLocation, current, p, q, g, viewSize);
        ExecuteSpringPanel(target.X, target.Y);
    }

    public void ResetPosition() => ExecuteSpringPanel(initPanelLocation.X, initPanelLocation.Y);

    /// <summary>
    /// Gives 0 both for no cells and for one cell, and counts hidden cells too.
    /// </summary>
    public int GetMaxIndex() => itemList.Count == 0 ? 0 : itemList.Count - 1;

    public List<GameObject> GetObjList()
    {
        var list = new List<GameObject>(itemList.Count);
        foreach (var cell in itemList)
        {
            if (cell.gameObject != null) list.Add(cell.gameObject);
        }
        return list;
    }

    /// <summary>
    /// Returns null when there is no panel to move.
    /// </summary>
    public SpringPanel? ExecuteSpringPanel(float x, float y) =>
        svPanel == null ? null : SpringPanel.Begin(svPanel.gameObject, new Vector3(x, y, 0), STRENGTH);

    /// <summary>
    /// Calls Dispose only on cells that implement IReleasable; the cell objects and itemList stay
    /// as they are.
    /// </summary>
    public void Dispose()
    {
        foreach (var cell in itemList)
        {
            if (cell is IReleasable d) d.Dispose();
        }
    }
}
