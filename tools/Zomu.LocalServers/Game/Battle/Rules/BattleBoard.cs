using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// A battle map with the cards standing on it: the rules a move is judged by. Paths are found and cut the way the
/// client finds them (the same A* with the same tie-break, the same climbing test, the same cut to movement
/// points), so a cell the client offers as reachable is one the stand-in accepts.
/// </summary>
public sealed class BattleBoard
{
    /// <summary>The movement given to searches that must not be cut.</summary>
    public const int MaxMovement = 999;

    private static readonly BattleCell[] Steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    private readonly Func<int, float> _movementCost;
    private readonly BattleNode[] _nodes;

    public BattleBoard(BattleTerrain terrain, Func<int, float> movementCost)
    {
        Terrain = terrain;
        _movementCost = movementCost;
        _nodes = new BattleNode[terrain.Width * terrain.Height];
        Clear();
    }

    public BattleTerrain Terrain { get; }

    /// <summary>Takes every card off the board.</summary>
    public void Clear()
    {
        for (var x = 1; x <= Terrain.Width; x++)
        {
            for (var y = 1; y <= Terrain.Height; y++)
                _nodes[Index(new BattleCell(x, y))] = Terrain.IsBarrier(new BattleCell(x, y)) ? BattleNode.Barrier : BattleNode.Empty;
        }
    }

    /// <summary>
    /// A card of one side stands on these cells (a large boss on nine); cells off the map are left out, and a barrier
    /// in a boss's block stays a barrier, as the client keeps it (no card is ever placed on one).
    /// </summary>
    public void Stand(IEnumerable<BattleCell> cells, bool enemySide)
    {
        foreach (var c in cells.Where(c => Terrain.Contains(c) && !Terrain.IsBarrier(c))) _nodes[Index(c)] = enemySide ? BattleNode.Enemy : BattleNode.Charactor;
    }

    public BattleNode Node(BattleCell c) => _nodes[Index(c)];

    /// <summary>A card stands on the cell.</summary>
    public bool Occupied(BattleCell c) => Terrain.Contains(c) && Node(c) is BattleNode.Charactor or BattleNode.Friend or BattleNode.Enemy;

    public float MovementCost(BattleCell c) => _movementCost(Terrain.Attribute(c));

    /// <summary>
    /// The altitude difference rounded half up to two decimals is above the climb; a step of exactly the climb
    /// is allowed. The rounding is the client's, so 1.004 is a climb of 1.00 and 1.006 one of 1.01.
    /// </summary>
    public static bool ClimbTooHigh(float from, float to, float jump)
    {
        var d = float.Parse(Math.Abs(to - from).ToString("F2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return d > jump;
    }

    /// <summary>
    /// A walker may not step from <paramref name="from"/> onto <paramref name="to"/>: a barrier, a climb beyond
    /// its jump, or, when cards block, a card of the other side (its own side's cards are walked through).
    /// </summary>
    public bool Blocks(BattleCell from, BattleCell to, bool walkerIsEnemy, float jump, bool cardsBlock)
    {
        var node = Node(to);
        if (node == BattleNode.Barrier || ClimbTooHigh(Terrain.Altitude(from), Terrain.Altitude(to), jump)) return true;
        if (!cardsBlock) return false;
        return walkerIsEnemy ? node is BattleNode.Charactor or BattleNode.Friend : node == BattleNode.Enemy;
    }

    /// <summary>
    /// The path from <paramref name="start"/> to <paramref name="target"/>, both included, cut to
    /// <paramref name="movement"/>; empty when the target cannot be reached. Steps all cost the same in the search,
    /// so the path has the fewest steps; among equal ones the open cell that was stored first wins, with a vacated
    /// slot taken again before a new one.
    /// </summary>
    public List<BattleCell> Seek(BattleCell start, BattleCell target, bool walkerIsEnemy, float jump, float movement, bool cardsBlock = true)
    {
        var closed = new Dictionary<BattleCell, BattleCell>();
        var open = new List<OpenCell?>();
        var openSlot = new Dictionary<BattleCell, int>();
        var vacated = new Stack<int>();
        var found = false;
        var (cell, parent, g) = (start, start, 0);
        while (true)
        {
            closed[cell] = parent;
            if (cell == target)
            {
                found = true;
                break;
            }
            foreach (var step in Steps)
            {
                var next = cell + step;
                if (!Terrain.Contains(next) || Blocks(cell, next, walkerIsEnemy, jump, cardsBlock) || closed.ContainsKey(next)) continue;
                var ng = g + 10;
                var f = ng + (next.Distance(target) * 10);
                var entry = new OpenCell(next, cell, f, ng);
                if (!openSlot.TryGetValue(next, out var slot))
                {
                    if (vacated.Count > 0)
                    {
                        slot = vacated.Pop();
                        open[slot] = entry;
                    }
                    else
                    {
                        slot = open.Count;
                        open.Add(entry);
                    }
                    openSlot[next] = slot;
                }
                else if (ng < open[slot]!.G)
                {
                    open[slot] = entry;
                }
            }
            OpenCell? best = null;
            foreach (var e in open)
            {
                if (e != null && (best == null || e.F < best.F)) best = e;
            }
            if (best == null) break;
            var at = openSlot[best.Cell];
            open[at] = null;
            openSlot.Remove(best.Cell);
            vacated.Push(at);
            (cell, parent, g) = (best.Cell, best.Parent, best.G);
        }
        if (!found) return [];
        var path = new List<BattleCell>();
        var c = target;
        while (true)
        {
            path.Add(c);
            if (!closed.TryGetValue(c, out var p) || p == c) break;
            c = p;
        }
        path.Reverse();
        return Cut(path, movement);
    }

    /// <summary>The path up to the last cell whose summed entry costs stay within <paramref name="movement"/>.</summary>
    public List<BattleCell> Cut(List<BattleCell> path, float movement)
    {
        if (path.Count <= 1) return path;
        var sum = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            sum += MovementCost(path[i]);
            if (sum > movement) return path.GetRange(0, i);
        }
        return path;
    }

    /// <summary>Movement points a walk along <paramref name="path"/> costs; the first cell costs nothing.</summary>
    public float Cost(IReadOnlyList<BattleCell> path) => path.Skip(1).Sum(MovementCost);

    /// <summary>
    /// The cells a card may walk to, each with the path that reaches it: for every cell within its movement along the
    /// axes, nearest first, the farthest cell its cut path reaches, unless a card stands there. Cells off the map, on
    /// a barrier or under a card are not searched towards at all, as the range the client shows passes them over:
    /// a walk towards an ally's cell could otherwise offer a cell the client never does.
    /// </summary>
    public List<(BattleCell cell, List<BattleCell> path)> MoveRange(BattleCell from, int movement, bool walkerIsEnemy, float jump)
    {
        var offsets = new List<BattleCell>();
        for (var i = -movement; i <= movement; i++)
        {
            for (var j = -movement; j <= movement; j++)
            {
                if ((i != 0 || j != 0) && Math.Abs(i) + Math.Abs(j) <= movement) offsets.Add(new BattleCell(i, j));
            }
        }
        var range = new List<(BattleCell, List<BattleCell>)>();
        var seen = new HashSet<BattleCell>();
        foreach (var offset in offsets.OrderBy(o => Math.Sqrt((o.X * o.X) + (o.Y * o.Y))))
        {
            var candidate = from + offset;
            if (!Terrain.Contains(candidate) || Occupied(candidate) || Node(candidate) == BattleNode.Barrier) continue;
            var path = Seek(from, candidate, walkerIsEnemy, jump, movement);
            if (path.Count == 0) continue;
            var last = path[^1];
            if (!Occupied(last) && seen.Add(last)) range.Add((last, path));
        }
        return range;
    }

    private int Index(BattleCell c) => ((c.X - 1) * Terrain.Height) + (c.Y - 1);

    private sealed record OpenCell(BattleCell Cell, BattleCell Parent, int F, int G);
}
