/*
 * Collect gathers and sorts the participating children into one reused list, and Reposition then
 * writes their local positions from it in that order. The child queries run Collect again too, so
 * they reflect the present hierarchy and not the last layout. Layout happens on Start, on a direct
 * call, or in Update when the flag is set.
 */
using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// Lays out its children in cells of <see cref="cellWidth"/> by <see cref="cellHeight"/>, along rows (horizontal) or
/// columns (vertical), starting a new line after <see cref="maxPerLine"/> (0: one line). Inactive children are left
/// out unless <see cref="hideInactive"/> is off. Set <see cref="repositionNow"/> to lay out at the next frame, or call
/// <see cref="Reposition"/> to lay out at once.
/// </summary>
public sealed class UIGrid : Behaviour
{
    public enum Arrangement { Horizontal, Vertical }

    public enum Sorting { None, Alphabetic, Horizontal, Vertical, Custom }

    public Arrangement arrangement = Arrangement.Horizontal;
    public Sorting sorting = Sorting.None;
    public UIWidget.Pivot pivot = UIWidget.Pivot.TopLeft;
    public int maxPerLine;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public bool hideInactive = true;
    public bool repositionNow;
    [NonSerialized] public Comparison<Transform>? onCustomSort;
    [NonSerialized] public Action? onReposition;

    /// <summary>
    /// Refilled by each Collect, which is why GetChildList hands out a copy.
    /// </summary>
    private readonly List<Transform> _children = new();
    private static readonly Comparison<Transform> ByName = static (a, b) => string.CompareOrdinal(a.gameObject.name, b.gameObject.name);
    private static readonly Comparison<Transform> ByX = static (a, b) => a.localPosition.X.CompareTo(b.localPosition.X);
    /// <summary>
    /// Operands are swapped so that the highest child comes first, as lines run downwards.
    /// </summary>
    private static readonly Comparison<Transform> ByY = static (a, b) => b.localPosition.Y.CompareTo(a.localPosition.Y);

    public override void Start() => Reposition();

    public override void Update()
    {
        if (!repositionNow) return;
        Reposition();
    }

    /// <summary>The children that take part, in layout order (a new list).</summary>
    public List<Transform> GetChildList()
    {
        Collect();
        return new List<Transform>(_children);
    }

    public Transform? GetChild(int index)
    {
        Collect();
        // The unsigned cast turns a negative index into a huge number, so one comparison rejects
        // both ends.
        return (uint)index < (uint)_children.Count ? _children[index] : null;
    }

    private void Collect()
    {
        _children.Clear();
        var kids = transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (kids[i].gameObject.destroyed) continue;
            if (!hideInactive || kids[i].gameObject.activeSelf) _children.Add(kids[i]);
        }
        // Without a comparison, including Custom with no onCustomSort set, children keep their
        // hierarchy order.
        var comparison = sorting switch
        {
            Sorting.Alphabetic => ByName,
            Sorting.Horizontal => ByX,
            Sorting.Vertical => ByY,
            Sorting.Custom => onCustomSort,
            _ => null,
        };
        if (comparison is not null) StableSort(_children, comparison);
    }

    /// <summary>
    /// Insertion sort: only a strictly greater item is shifted, so equal children keep their
    /// hierarchy order, which List.Sort does not promise.
    /// </summary>
    private static void StableSort(List<Transform> list, Comparison<Transform> comparison)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var t = list[i];
            var j = i - 1;
            while (j >= 0 && comparison(list[j], t) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = t;
        }
    }

    public void Reposition()
    {
        // Cleared first, so a request made by an onReposition callback survives to the next
        // Update.
        repositionNow = false;
        Collect();
        // x counts along the current line and y counts lines, so under Vertical x is the row; maxX
        // and maxY are always the last column and row used.
        int x = 0, y = 0, maxX = 0, maxY = 0;
        for (var i = 0; i < _children.Count; i++)
        {
            var t = _children[i];
            var z = t.localPosition.Z;
            t.localPosition = arrangement == Arrangement.Horizontal
                ? new Vector3(cellWidth * x, -cellHeight * y, z)
                : new Vector3(cellWidth * y, -cellHeight * x, z);
            maxX = Math.Max(maxX, arrangement == Arrangement.Horizontal ? x : y);
            maxY = Math.Max(maxY, arrangement == Arrangement.Horizontal ? y : x);
            if (++x >= maxPerLine && maxPerLine > 0)
            {
                x = 0;
                y++;
            }
        }
        // Cells were placed from the top left, so other pivots shift the whole block. Five
        // children, two per horizontal line, cells of 200: maxX is 1 and maxY is 2, so Center
        // moves them by (-100, 200), and the rows at 0, -200, -400 end at 200, 0, -200.
        if (pivot != UIWidget.Pivot.TopLeft && _children.Count > 0)
        {
            var po = UIWidget.PivotOffset(pivot);
            var dx = -cellWidth * maxX * po.X;
            var dy = cellHeight * maxY * (1f - po.Y);
            for (var i = 0; i < _children.Count; i++) _children[i].localPosition += new Vector3(dx, dy, 0);
        }
        onReposition?.Invoke();
    }
}
