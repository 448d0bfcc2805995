/*
 * Finds a shortest four-way path on a grid whose cells are numbered from 1. Seek copies the cell
 * states into flat arrays, then takes the cheapest open cell from the heap, closes it and pushes
 * each neighbour it has found a cheaper way to, until the target is closed and Path walks the
 * parents back. The arrays and the heap belong to the instance and are reused by each search, so
 * one instance can run only one search at a time.
 */
using Zomu.Client.Battle.Rules;
using Zomu.Client.Config.Framework;
using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Bench.Battle;

/// <summary>
/// A plain A* over the same cells and walking rules as the client's search, with its open cells in a binary heap
/// (equal costs broken the textbook way, deeper first, then the later opened): the yardstick for the client's
/// search, whose open list keeps the slot order its tie-break needs and scans it whole at every expansion.
/// </summary>
internal sealed class HeapAStar
{
    private static readonly (int dx, int dy)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Null where the map has no cell; the search never steps onto one.
    /// </summary>
    private readonly AStarState?[] _states;
    private readonly int[] _g;
    private readonly int[] _parent;
    private readonly bool[] _closed;
    /// <summary>
    /// Only the first _count slots are live; what lies beyond them is left over from earlier
    /// pushes.
    /// </summary>
    private (int f, int g, int order, int cell)[] _heap = new (int, int, int, int)[256];
    private int _count;

    public HeapAStar(int width, int height)
    {
        (_width, _height) = (width, height);
        var cells = width * height;
        _states = new AStarState?[cells];
        _g = new int[cells];
        _parent = new int[cells];
        _closed = new bool[cells];
    }

    /// <summary>The path from start to target, start first; empty when the target cannot be reached.</summary>
    public List<Point2> Seek(NodeDic nodes, int sx, int sy, int tx, int ty, EActorCamp camp, float jump, bool ourIsBarrier)
    {
        // The states are fetched anew for each search, so changes to the map between calls are
        // seen. Every column from 1 to _width must exist in nodes, while a missing row only leaves
        // a null.
        for (var x = 1; x <= _width; x++)
        {
            var column = nodes[x];
            for (var y = 1; y <= _height; y++) _states[Index(x, y)] = column.GetValueOrDefault(y);
        }
        // _parent needs no reset: Path reads it only for cells that this search has reached and
        // written.
        Array.Fill(_g, int.MaxValue);
        Array.Clear(_closed);
        _count = 0;
        var (start, target) = (Index(sx, sy), Index(tx, ty));
        var order = 0;
        _g[start] = 0;
        _parent[start] = start;
        Push((Heuristic(sx, sy, tx, ty), 0, order++, start));
        while (_count > 0)
        {
            var cell = Pop().cell;
            // A cell is pushed again when a cheaper way to it turns up, and its older entry stays
            // in the heap. This drops such leftovers.
            if (_closed[cell]) continue;
            _closed[cell] = true;
            if (cell == target) return Path(start, target);
            // The inverse of Index: with a height of 64, cell 65 is x 2, y 2.
            var (cx, cy) = ((cell / _height) + 1, (cell % _height) + 1);
            var from = _states[cell]?.altitude ?? 0;
            foreach (var (dx, dy) in Steps)
            {
                var (nx, ny) = (cx + dx, cy + dy);
                if (nx < 1 || ny < 1 || nx > _width || ny > _height) continue;
                var next = Index(nx, ny);
                if (_closed[next] || _states[next] is not { } state || state.IsBarrier(from, camp, ourIsBarrier, jump)) continue;
                // Every step costs 10 whatever the terrain, the same unit the heuristic uses.
                var g = _g[cell] + 10;
                if (g >= _g[next]) continue;
                _g[next] = g;
                _parent[next] = cell;
                Push((g + Heuristic(nx, ny, tx, ty), g, order++, next));
            }
        }
        return new List<Point2>();
    }

    /// <summary>
    /// Never more than the real remaining cost, since a step changes one coordinate by one. That is
    /// why the first time the target is popped its path is a shortest one.
    /// </summary>
    private static int Heuristic(int x, int y, int tx, int ty) => (Math.Abs(tx - x) + Math.Abs(ty - y)) * 10;

    private int Index(int x, int y) => ((x - 1) * _height) + (y - 1);

    private List<Point2> Path(int start, int target)
    {
        var path = new List<Point2>();
        for (var cell = target; ; cell = _parent[cell])
        {
            path.Add(new Point2((cell / _height) + 1, (cell % _height) + 1));
            if (cell == start) break;
        }
        path.Reverse();
        return path;
    }

    /// <summary>
    /// True when a must leave the heap before b. As order is unique within a search, two entries
    /// never tie.
    /// </summary>
    private static bool Less((int f, int g, int order, int cell) a, (int f, int g, int order, int cell) b) =>
        a.f != b.f ? a.f < b.f : a.g != b.g ? a.g > b.g : a.order > b.order;

    private void Push((int f, int g, int order, int cell) entry)
    {
        if (_count == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        var i = _count++;
        // Parents that should come after the new entry move down one slot, and the entry is
        // written once, where the gap ends up.
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (!Less(entry, _heap[up])) break;
            _heap[i] = _heap[up];
            i = up;
        }
        _heap[i] = entry;
    }

    /// <summary>
    /// The heap must not be empty. The last entry refills the gap at the root, sinking below each
    /// smaller child.
    /// </summary>
    private (int f, int g, int order, int cell) Pop()
    {
        var top = _heap[0];
        var last = _heap[--_count];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= _count) break;
            if (child + 1 < _count && Less(_heap[child + 1], _heap[child])) child++;
            if (!Less(_heap[child], last)) break;
            _heap[i] = _heap[child];
            i = child;
        }
        // When the only entry was popped there is nothing left to put back.
        if (_count > 0) _heap[i] = last;
        return top;
    }
}
