using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// One search for the path of an actor between two cells, stepping to the four neighbours under the barrier
/// and climb rules. Every step costs the same, so a path found has the fewest steps; equal costs are broken by
/// the open list's slot order, which makes the path the same every time for the same cells and actors. The move
/// range shown to the player and the path an actor walks both follow from that order.
/// </summary>
public sealed class AStar
{
    /// <summary>The movement given to searches that must not be cut.</summary>
    public const int MAX_MOVEMENT = 999;

    // walked as an array: an enumerator of the list's interface would cost an allocation at every expansion
    private static readonly int[][] Steps = [[1, 0, 10], [0, 1, 10], [-1, 0, 10], [0, -1, 10]];

    /// <summary>The four steps, with their cost, in the order a cell's neighbours are looked at.</summary>
    public static readonly IReadOnlyList<int[]> dirAry = Steps;

    [ThreadStatic] private static Scratch? _scratch;

    public readonly NodeDic mapDic;

    /// <summary>Columns of the cells searched (x keys), and cells in column 1.</summary>
    public readonly int row;
    public readonly int col;

    public bool finded;
    public int endX;
    public int endY;
    public EActorCamp actorCamp;
    public float jump;
    public bool ourIsBarrier;
    public int hval;
    public int gval;
    public int f;
    public int min;

    /// <summary>Cells in the order they were expanded, kept only when a caller asks for them.</summary>
    internal List<Point2>? expansionLog;

    private AStarState?[] _states = Array.Empty<AStarState?>();
    private int[] _looked = Array.Empty<int>();
    private int _generation;
    private bool[] _closed = Array.Empty<bool>();
    private int[] _parentX = Array.Empty<int>();
    private int[] _parentY = Array.Empty<int>();
    private int _startX;
    private int _startY;

    public AStar(NodeDic mMapDic, EActorCamp mActorCamp, float mJump, bool mOurIsBarrier)
    {
        mapDic = mMapDic;
        actorCamp = mActorCamp;
        jump = mJump;
        ourIsBarrier = mOurIsBarrier;
        row = mMapDic.Count;
        col = mMapDic.TryGetValue(1, out var first) ? first.Count : 0;
    }

    /// <summary>The path from (<paramref name="mIx"/>, <paramref name="mIy"/>) to the target over the given cells, start first, cut to <paramref name="movement"/>; empty when the target cannot be reached.</summary>
    public static List<Point2> SeekRoad(NodeDic mMapDic, int mIx, int mIy, int mTargetX, int mTargetY, EActorCamp mActorCamp, float mJump, int movement, bool mOurIsBarrier)
    {
        return new AStar(mMapDic, mActorCamp, mJump, mOurIsBarrier).SeekCut(mIx, mIy, mTargetX, mTargetY, movement);
    }

    /// <summary>
    /// This searcher's path cut to <paramref name="movement"/>. Searches by one searcher over cells that keep
    /// their states share the cells' lookup, so the candidates of a move range pay for it once.
    /// </summary>
    public List<Point2> SeekCut(int startX, int startY, int targetX, int targetY, int movement)
    {
        var path = seekRoad(startX, startY, targetX, targetY);
        Cut(path, movement);
        return path;
    }

    /// <summary>
    /// The cut of <see cref="BattleMoveUtil.GetCanMoveTarget(List{Point2}, float, NodeDic)"/> done in place on a
    /// path this searcher just found: its cells are all on the map and already looked up, so their states come
    /// from the working arrays rather than the dictionaries again.
    /// </summary>
    private void Cut(List<Point2> path, int movement)
    {
        if (path.Count <= 1) return;
        float sum = 0;
        for (var i = 1; i < path.Count; i++)
        {
            var (x, y) = (path[i].x, path[i].y);
            sum += Load(x, y, Index(x, y))!.consumeMovement;
            if (sum <= movement) continue;
            path.RemoveRange(i, path.Count - i);
            return;
        }
    }

    /// <summary>The same over the battle's cells with the actors stamped in.</summary>
    public static List<Point2> SeekRoad(int mIx, int mIy, int mTargetX, int mTargetY, EActorCamp mActorCamp, float mJump, int movement, bool mOurIsBarrier) =>
        SeekRoad(BattleNodeUtil.instance.GetActorNodes(), mIx, mIy, mTargetX, mTargetY, mActorCamp, mJump, movement, mOurIsBarrier);

    /// <summary>The same from the actor's cell with its climb.</summary>
    public static List<Point2> SeekRoad(BattleActorInfo actorInfo, System.Numerics.Vector2 targetPos, EActorCamp mActorCamp, bool mOurIsBarrier, int movement) =>
        SeekRoad(BattleNodeUtil.instance.GetActorNodes(), actorInfo.x, actorInfo.y, (int)targetPos.X, (int)targetPos.Y, mActorCamp, actorInfo.jump, movement, mOurIsBarrier);

    /// <summary>
    /// The uncut path, start first; empty when the target is not reached. The expansions run as a loop: each
    /// closes its cell, stops at the target, opens or improves the neighbours, then hands on to the best open cell.
    /// </summary>
    public List<Point2> seekRoad(int startX, int startY, int targetX, int targetY)
    {
        (_startX, _startY, endX, endY, finded) = (startX, startY, targetX, targetY, false);
        var open = Borrow();
        try
        {
            return Search(open, startX, startY, targetX, targetY);
        }
        finally
        {
            _scratch!.Clean();
        }
    }

    private List<Point2> Search(AStarOpenList open, int startX, int startY, int targetX, int targetY)
    {
        // a target no step may enter is never reached: answering at once spares the walk over every reachable
        // cell, which move ranges would pay for each candidate off the map, on a wall or under the other side
        if ((startX, startY) != (targetX, targetY) && StateAt(targetX, targetY)?.IsBarrier(actorCamp, ourIsBarrier) != false) return new List<Point2>();
        var (nx, ny, px, py, g) = (startX, startY, startX, startY, 0);
        do
        {
            hval = 0;
            gval = 0;
            min = int.MaxValue;
            Close(nx, ny, px, py);
            expansionLog?.Add(new Point2(nx, ny));
            if (nx == endX && ny == endY)
            {
                finded = true;
                break;
            }
            var from = StateAt(nx, ny)?.altitude ?? 0;
            foreach (var dir in Steps)
            {
                var (x, y) = (nx + dir[0], ny + dir[1]);
                if (x < 1 || y < 1 || x > row || y > col) continue;
                var index = Index(x, y);
                // a cell the dictionary lacks is no ground to step on
                if (Load(x, y, index) is not { } state || state.IsBarrier(from, actorCamp, ourIsBarrier, jump) || _closed[index]) continue;
                gval = dir[2] + g;
                hval = (Math.Abs(endX - x) + Math.Abs(endY - y)) * 10;
                f = gval + hval;
                if (!open.TryGetG(index, out var openG)) open.Add(index, x, y, nx, ny, f, gval);
                else if (gval < openG) open.Replace(index, nx, ny, f, gval);
            }
        }
        while (open.TakeBest(ref min, out nx, out ny, out px, out py, out g));
        return finded ? GetPath() : new List<Point2>();
    }

    /// <summary>
    /// The thread's working arrays, clean. A search runs to its end without calling out to another, so one set
    /// per thread serves every search. Each search cleans only the cells it touched when it ends; a cell's state
    /// is looked up in the dictionaries the first time one of this searcher's searches reaches it, and kept until
    /// another searcher takes the arrays, since filling them for every cell cost far more than a short search.
    /// </summary>
    private AStarOpenList Borrow()
    {
        var cells = row * col;
        var scratch = _scratch ??= new Scratch();
        scratch.Ensure(cells);
        (_states, _looked, _closed, _parentX, _parentY) = (scratch.states, scratch.looked, scratch.closed, scratch.parentX, scratch.parentY);
        scratch.open.Reset(cells);
        if (scratch.owner != this) scratch.Take(this);
        _generation = scratch.generation;
        return scratch.open;
    }

    /// <summary>The state of a cell on the map, looked up once for this searcher.</summary>
    private AStarState? Load(int x, int y, int index)
    {
        if (_looked[index] == _generation) return _states[index];
        AStarState? state = null;
        if (mapDic.TryGetValue(x, out var column)) column.TryGetValue(y, out state);
        _states[index] = state;
        _looked[index] = _generation;
        return state;
    }

    /// <summary>From the target back along the recorded parents to the start, then turned round.</summary>
    private List<Point2> GetPath()
    {
        // counted first, so the list is made at its length and filled from its end
        var (x, y, length) = (endX, endY, 1);
        while (Parent(ref x, ref y)) length++;
        var path = new List<Point2>(length);
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(path, length);
        var cells = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(path);
        var (cx, cy) = (endX, endY);
        for (var i = length - 1; i >= 0; i--)
        {
            cells[i] = new Point2(cx, cy);
            Parent(ref cx, ref cy);
        }
        return path;
    }

    /// <summary>Steps from a cell of the path to the one before it; false at the start (or where the record ends).</summary>
    private bool Parent(ref int x, ref int y)
    {
        if (x == _startX && y == _startY) return false;
        if (x < 1 || y < 1 || x > row || y > col || !_closed[Index(x, y)]) return false;
        var index = Index(x, y);
        (x, y) = (_parentX[index], _parentY[index]);
        return true;
    }

    private void Close(int x, int y, int px, int py)
    {
        // the start may lie off the cells; it is known by its own fields
        if (x < 1 || y < 1 || x > row || y > col) return;
        var index = Index(x, y);
        _closed[index] = true;
        _scratch!.Touch(index);
        _parentX[index] = px;
        _parentY[index] = py;
    }

    private AStarState? StateAt(int x, int y) => x < 1 || y < 1 || x > row || y > col ? null : Load(x, y, Index(x, y));

    private int Index(int x, int y) => (x - 1) * col + (y - 1);

    /// <summary>Working arrays lent to the searches of one thread, so a search allocates no more than its path.</summary>
    private sealed class Scratch
    {
        public AStarState?[] states = Array.Empty<AStarState?>();
        public bool[] closed = Array.Empty<bool>();
        public int[] parentX = Array.Empty<int>();
        public int[] parentY = Array.Empty<int>();
        public readonly AStarOpenList open = new();

        public int[] looked = Array.Empty<int>();

        /// <summary>The searcher whose cells the states array holds: those whose entry of looked is the generation.</summary>
        public AStar? owner;
        public int generation;

        public void Take(AStar searcher)
        {
            owner = searcher;
            if (++generation != int.MaxValue) return;
            Array.Clear(looked);
            generation = 1;
        }

        private int[] _touched = new int[64];
        private int _touchedCount;

        public void Touch(int index)
        {
            if (_touchedCount == _touched.Length) Array.Resize(ref _touched, _touched.Length * 2);
            _touched[_touchedCount++] = index;
        }

        /// <summary>Leaves the arrays as the next search expects them: nothing closed, nothing open.</summary>
        public void Clean()
        {
            for (var i = 0; i < _touchedCount; i++) closed[_touched[i]] = false;
            _touchedCount = 0;
            open.Clean();
        }

        public void Ensure(int cells)
        {
            if (states.Length >= cells) return;
            owner = null;
            states = new AStarState?[cells];
            looked = new int[cells];
            closed = new bool[cells];
            parentX = new int[cells];
            parentY = new int[cells];
        }
    }
}
