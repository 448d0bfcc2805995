using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// Lays out its children by their own size (the widgets each covers): left to right, <see cref="columns"/> to a row
/// (0: one row), rows downwards, each column as wide and each row as tall as its largest child, with
/// <see cref="padding"/> around every child.
/// </summary>
public sealed class UITable : Behaviour
{
    public enum Direction { Down, Up }

    public int columns;
    public Direction direction = Direction.Down;
    public UIGrid.Sorting sorting = UIGrid.Sorting.None;
    public Vector2 padding;
    public bool hideInactive = true;
    public bool repositionNow;
    [NonSerialized] public Action? onReposition;

    private readonly List<Transform> _children = new();
    private readonly List<float> _columnWidths = new();
    private readonly List<float> _rowHeights = new();
    private readonly List<(Vector2 min, Vector2 max)> _bounds = new();

    public override void Start() => Reposition();

    public override void Update()
    {
        if (repositionNow) Reposition();
    }

    public List<Transform> GetChildList()
    {
        Collect();
        return new List<Transform>(_children);
    }

    private void Collect()
    {
        _children.Clear();
        foreach (var t in transform.children)
        {
            if (!t.gameObject.destroyed && (!hideInactive || t.gameObject.activeSelf)) _children.Add(t);
        }
        if (sorting == UIGrid.Sorting.Alphabetic) _children.Sort(static (a, b) => string.CompareOrdinal(a.gameObject.name, b.gameObject.name));
    }

    public void Reposition()
    {
        repositionNow = false;
        Collect();
        var perRow = columns > 0 ? columns : Math.Max(_children.Count, 1);
        _columnWidths.Clear();
        _rowHeights.Clear();
        _bounds.Clear();
        for (var i = 0; i < _children.Count; i++)
        {
            // each child's box is measured once and kept for the placing below
            UIBounds.Calculate(_children[i], _children[i], true, out var min, out var max);
            _bounds.Add((min, max));
            int col = i % perRow, row = i / perRow;
            while (_columnWidths.Count <= col) _columnWidths.Add(0);
            while (_rowHeights.Count <= row) _rowHeights.Add(0);
            _columnWidths[col] = MathF.Max(_columnWidths[col], max.X - min.X);
            _rowHeights[row] = MathF.Max(_rowHeights[row], max.Y - min.Y);
        }
        var y = 0f;
        for (var row = 0; row * perRow < _children.Count; row++)
        {
            var x = 0f;
            for (var col = 0; col < perRow && row * perRow + col < _children.Count; col++)
            {
                var t = _children[row * perRow + col];
                var (min, max) = _bounds[row * perRow + col];
                // place the child so its box's top left sits at the cell's top left inside the padding
                var top = direction == Direction.Down ? -(y + padding.Y) - max.Y : y + padding.Y - min.Y;
                t.localPosition = new Vector3(x + padding.X - min.X, top, t.localPosition.Z);
                x += _columnWidths[col] + padding.X * 2;
            }
            y += _rowHeights[row] + padding.Y * 2;
        }
        onReposition?.Invoke();
    }
}
