using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Which cells a walker can reach at all, by the path search's own step rules, asked cell by cell while a move
/// range is judged. A search for a cell the walker cannot reach walks every cell it can before it gives up, and on a
/// hilly map many candidates lie in pockets behind cliffs: one such search costs as much as a flood of the whole
/// walker's area. Here each question floods from the asked cell and, in step with it, the walker's own area goes on
/// flooding from the walker; the question ends when the two meet (reachable), when the asked cell's pocket runs out
/// (unreachable) or when the walker's whole area is known. So a pocket costs about its own size, answers are kept
/// for every cell a flood passed, and the walker's area is flooded at most once for the whole range.
/// </summary>
/// <remarks>
/// A step enters a cell that is not a barrier to the walker's side and whose height differs from the cell left by
/// no more than the walker's climb; the height test reads the same both ways, so the cells joined by steps form
/// areas that can be flooded from either end. The walker's own cell is the one cell that need not be enterable.
/// </remarks>
internal sealed class ReachableArea
{
    private const byte Unknown = 0;
    private const byte Reachable = 1;
    private const byte Unreachable = 2;

    // the four steps; their order does not matter to what can be reached
    private static readonly int[] StepX = [1, 0, -1, 0];
    private static readonly int[] StepY = [0, 1, 0, -1];

    private NodeDic? _nodes;
    private int _columns;
    private int _rows;
    private int _start;
    private bool _startOnMap;

    // kept from range to range: a range resets only the cells it looked at
    private AStarState?[] _states = Array.Empty<AStarState?>();
    private bool[] _looked = Array.Empty<bool>();
    private byte[] _facts = Array.Empty<byte>();
    private readonly List<int> _touched = new();

    // the walker's area, flooded only as far as the questions have needed
    private bool[] _walkerSeen = Array.Empty<bool>();
    private readonly Queue<int> _walkerFrontier = new();
    private bool _walkerDone;

    // the asked cell's flood: cells marked with the question's number
    private int[] _askedSeen = Array.Empty<int>();
    private readonly Queue<int> _askedFrontier = new();
    private readonly List<int> _asked = new();
    private int _question;

    public NodeDic? Nodes => _nodes;

    public EActorCamp Camp { get; private set; }

    public float Jump { get; private set; }

    public int StartX { get; private set; }

    public int StartY { get; private set; }

    /// <summary>Forgets the last walker's answers and starts over for a walker at (<paramref name="startX"/>, <paramref name="startY"/>) on these cells.</summary>
    public void Begin(NodeDic nodes, EActorCamp camp, float jump, int startX, int startY)
    {
        foreach (var cell in _touched)
        {
            _states[cell] = null;
            _looked[cell] = false;
            _facts[cell] = Unknown;
            _walkerSeen[cell] = false;
        }
        _touched.Clear();
        _walkerFrontier.Clear();
        _walkerDone = false;
        (_nodes, Camp, Jump, StartX, StartY) = (nodes, camp, jump, startX, startY);
        _columns = nodes.Count;
        _rows = nodes.TryGetValue(1, out var first) ? first.Count : 0;
        var cells = _columns * _rows;
        if (_states.Length < cells)
        {
            _states = new AStarState?[cells];
            _looked = new bool[cells];
            _facts = new byte[cells];
            _walkerSeen = new bool[cells];
            _askedSeen = new int[cells];
            _question = 0;
        }
        _startOnMap = OnMap(startX, startY);
        if (!_startOnMap) return;
        _start = Index(startX, startY);
        State(_start);
        _walkerSeen[_start] = true;
        _walkerFrontier.Enqueue(_start);
    }

    /// <summary>
    /// Whether a path from the walker's cell to (<paramref name="x"/>, <paramref name="y"/>) exists. True where it
    /// cannot tell (a walker off the map), so the caller's search decides.
    /// </summary>
    public bool CanReach(int x, int y)
    {
        if (!_startOnMap) return true;
        if (!OnMap(x, y)) return false;
        var cell = Index(x, y);
        if (cell == _start) return true;
        if (_walkerDone) return _walkerSeen[cell];
        if (_facts[cell] != Unknown) return _facts[cell] == Reachable;
        if (_walkerSeen[cell]) return true;
        if (State(cell) is not { } asked || asked.IsBarrier(Camp, true)) return false;
        return Ask(cell);
    }

    private bool Ask(int cell)
    {
        if (++_question == int.MaxValue)
        {
            Array.Clear(_askedSeen);
            _question = 1;
        }
        _asked.Clear();
        _askedFrontier.Clear();
        Mark(cell);
        while (true)
        {
            if (_askedFrontier.Count == 0) return Settle(Unreachable);
            var found = StepAsked();
            if (found != Unknown) return Settle(found);
            if (StepWalker()) return Settle(Reachable);
            if (_walkerDone) return _walkerSeen[cell];
        }
    }

    /// <summary>
    /// One cell of the asked flood opened: reachable when it touched the walker's area or a cell known to be in it,
    /// otherwise unknown. (A cell known to be cut off is never touched: its flood took in all of its area.)
    /// </summary>
    private byte StepAsked()
    {
        var at = _askedFrontier.Dequeue();
        var altitude = _states[at]!.altitude;
        var (x, y) = Cell(at);
        for (var d = 0; d < StepX.Length; d++)
        {
            var (nx, ny) = (x + StepX[d], y + StepY[d]);
            if (!OnMap(nx, ny)) continue;
            var next = Index(nx, ny);
            if (_askedSeen[next] == _question || State(next) is not { } state) continue;
            if (AStarState.Climb(state.altitude, altitude) > Jump) continue;
            if (next == _start || _walkerSeen[next] || _facts[next] == Reachable) return Reachable;
            if (state.IsBarrier(Camp, true)) continue;
            Mark(next);
        }
        return Unknown;
    }

    /// <summary>One cell of the walker's flood opened; true when it touched the asked flood.</summary>
    private bool StepWalker()
    {
        if (_walkerDone) return false;
        if (_walkerFrontier.Count == 0)
        {
            _walkerDone = true;
            return false;
        }
        var at = _walkerFrontier.Dequeue();
        var from = State(at)?.altitude ?? 0;
        var (x, y) = Cell(at);
        var met = false;
        for (var d = 0; d < StepX.Length; d++)
        {
            var (nx, ny) = (x + StepX[d], y + StepY[d]);
            if (!OnMap(nx, ny)) continue;
            var next = Index(nx, ny);
            if (_walkerSeen[next] || State(next) is not { } state || state.IsBarrier(from, Camp, true, Jump)) continue;
            _walkerSeen[next] = true;
            _walkerFrontier.Enqueue(next);
            if (_askedSeen[next] == _question) met = true;
        }
        if (_walkerFrontier.Count == 0) _walkerDone = true;
        return met;
    }

    private bool Settle(byte fact)
    {
        foreach (var cell in _asked) _facts[cell] = fact;
        return fact == Reachable;
    }

    private void Mark(int cell)
    {
        _askedSeen[cell] = _question;
        _asked.Add(cell);
        _askedFrontier.Enqueue(cell);
    }

    /// <summary>A cell's state, looked up in the dictionaries once; null where the map has no ground.</summary>
    private AStarState? State(int cell)
    {
        if (_looked[cell]) return _states[cell];
        var (x, y) = Cell(cell);
        AStarState? state = null;
        if (_nodes!.TryGetValue(x, out var column)) column.TryGetValue(y, out state);
        _states[cell] = state;
        _looked[cell] = true;
        _touched.Add(cell);
        return state;
    }

    private bool OnMap(int x, int y) => x >= 1 && y >= 1 && x <= _columns && y <= _rows;

    private int Index(int x, int y) => (x - 1) * _rows + (y - 1);

    private (int x, int y) Cell(int index) => (index / _rows + 1, index % _rows + 1);
}
