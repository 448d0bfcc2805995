using System.Numerics;
using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Where the actor on turn may walk: every cell within its movement points is tried, nearest first, by a search
/// cut to those points. Shown to the player it runs three searches a frame, so the highlight grows while the
/// work goes on and the frame stays short; the AI asks for the whole range at once. The walking rules are always
/// those of the actor on turn.
/// </summary>
public static class BattleMoveUtil
{
    /// <summary>Searches judged per frame while a range is being shown.</summary>
    public const int SearchesPerFrame = 3;

    /// <summary>A range is being computed frame by frame; actions and their buttons wait for it.</summary>
    public static bool isGetMove;

    /// <summary>Reachable cells not yet taken by the drawer; in the synchronous form, the whole range.</summary>
    public static List<Vector2> result = new();

    /// <summary>The node states of the computation, stamped once when it began.</summary>
    public static NodeDic? starList;

    /// <summary>Candidate cells still to judge, in judging order.</summary>
    public static List<Vector2> moveNodeVoList = new();

    // one searcher for the candidates of a range, so they share the lookup of its cells
    private static AStar? _rangeSearch;

    // what the range's walker can reach at all: a candidate outside it is not searched, as its search would walk
    // the whole area only to find nothing
    private static readonly ReachableArea Reach = new();
    private static bool _reachBegun;

    /// <summary>
    /// Prepares the candidates: every offset within the actor's movement by steps, ordered by straight-line
    /// length with equal lengths in the order made (column by column). With <paramref name="isDelay"/> the
    /// frame-by-frame judging starts.
    /// </summary>
    public static void GetMoveNode(BattleActorInfo actorInfo, bool isDelay)
    {
        // a range still in work is replaced: its next batch would otherwise judge the new candidates from its own start
        TimerManager.instance.RemoveHandler<int, int>(SeekBatch);
        result = new List<Vector2>();
        moveNodeVoList = new List<Vector2>();
        starList = BattleNodeUtil.instance.GetActorNodes();
        _rangeSearch = null;
        _reachBegun = false;
        var offsets = Offsets(actorInfo.movement);
        moveNodeVoList.Capacity = offsets.Length;
        foreach (var (i, j) in offsets) moveNodeVoList.Add(new Vector2(actorInfo.x + i, actorInfo.y + j));
        // a batch taken out above never ends its computation itself: the flag must not keep actions waiting
        isGetMove = isDelay;
        if (!isDelay) return;
        ExecuteSeekRoad(actorInfo.x, actorInfo.y);
    }

    // the candidate offsets of each movement, in judging order; they depend on nothing else (battles of the
    // test runs share the process, hence the concurrent map)
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, (int i, int j)[]> OffsetsByMovement = new();

    private static (int i, int j)[] Offsets(int movement) => OffsetsByMovement.GetOrAdd(movement, MakeOffsets);

    private static (int i, int j)[] MakeOffsets(int m)
    {
        var offsets = new List<(int i, int j)>();
        for (var i = -m; i <= m; i++)
        {
            for (var j = -m; j <= m; j++)
            {
                if ((i, j) != (0, 0) && Math.Abs(i) + Math.Abs(j) <= m) offsets.Add((i, j));
            }
        }
        // OrderBy keeps equal keys in their order, which List.Sort would not
        return offsets.OrderBy(o => (o.i * o.i) + (o.j * o.j)).ToArray();
    }

    /// <summary>The whole range at once, every candidate judged in order.</summary>
    public static List<Vector2> GetMoveNode(BattleActorInfo actorInfo)
    {
        GetMoveNode(actorInfo, false);
        foreach (var candidate in moveNodeVoList.ToList()) JudgeEffective(actorInfo.x, actorInfo.y, candidate);
        return result;
    }

    /// <summary>Schedules the next frame's batch, or ends the computation when no candidate is left.</summary>
    public static void ExecuteSeekRoad(int x, int y)
    {
        if (moveNodeVoList.Count > 0) TimerManager.instance.DoFrameOnce<int, int>(1, SeekBatch, false, x, y);
        else isGetMove = false;
    }

    /// <summary>
    /// One candidate's search from the start cell: the farthest cell its cut path reaches joins the range once,
    /// unless an actor stands there (the walker itself, or one of its side it may only pass).
    /// </summary>
    public static void JudgeEffective(int x, int y, Vector2 vector)
    {
        if (BattleDataMgr.curActorInfo is not { } walker)
        {
            OutLog.LogError("a move range was judged with no card on turn", Environment.StackTrace);
            return;
        }
        var nodes = starList ?? BattleNodeUtil.instance.GetActorNodes();
        if (_rangeSearch is not { } search || search.mapDic != nodes || search.actorCamp != walker.camp || search.jump != walker.jump)
            _rangeSearch = search = new AStar(nodes, walker.camp, walker.jump, true);
        // the node states are stamped anew for each range, so the answers last for the range alone
        if (!_reachBegun || Reach.Nodes != nodes || Reach.Camp != walker.camp || Reach.Jump != walker.jump || Reach.StartX != x || Reach.StartY != y)
        {
            Reach.Begin(nodes, walker.camp, walker.jump, x, y);
            _reachBegun = true;
        }
        if (!Reach.CanReach((int)vector.X, (int)vector.Y)) return;
        var path = search.SeekCut(x, y, (int)vector.X, (int)vector.Y, walker.movement);
        if (path.Count == 0) return;
        var last = VectorUtil.ToVector2(path[^1]);
        if (result.Contains(last)) return;
        if (BattleActorMgr.instance.GetPositionTarget(last) == null) result.Add(last);
    }

    /// <summary>The path of the actor on turn to a cell, start first; empty to its own cell. Without <paramref name="isMovement"/> it is not cut.</summary>
    public static List<Point2> GetStarStateToList(Vector2 mTargetPos, bool isMovement)
    {
        if (BattleDataMgr.curActorInfo is not { } walker) return new List<Point2>();
        var (tx, ty) = ((int)mTargetPos.X, (int)mTargetPos.Y);
        if (walker.Vector2Equals(tx, ty)) return new List<Point2>();
        var movement = isMovement ? walker.movement : AStar.MAX_MOVEMENT;
        var path = AStar.SeekRoad(BattleNodeUtil.instance.GetActorNodes(), walker.x, walker.y, tx, ty, walker.camp, walker.jump, movement, true);
        if (path.Count > 0 && BattleActorMgr.instance.GetPositionTarget(path[^1].x, path[^1].y) != null) OutLog.BattleAiLog("---[AI]---目标点已有敌人");
        return path;
    }

    /// <summary>A path cut to movement points, the costs read from the battle's node states.</summary>
    public static List<Point2> GetCanMoveTarget(List<Point2> nodeList, float movement) =>
        GetCanMoveTarget(nodeList, movement, BattleNodeUtil.instance.GetActorNodes());

    /// <summary>
    /// A path cut to movement points: the start costs nothing, each later cell its terrain's cost, and the path
    /// ends before the first cell that takes the sum past the points. A path of one cell or none stays whole.
    /// </summary>
    public static List<Point2> GetCanMoveTarget(List<Point2> nodeList, float movement, NodeDic nodes)
    {
        if (nodeList.Count <= 1) return nodeList;
        float sum = 0;
        for (var i = 1; i < nodeList.Count; i++)
        {
            sum += BattleNodeUtil.GetNodeState(VectorUtil.ToVector2(nodeList[i]), nodes).consumeMovement;
            if (sum > movement) return nodeList.GetRange(0, i);
        }
        return nodeList;
    }

    /// <summary>The first of the cells nearest the target by steps; the target itself when none is nearer than 99.</summary>
    public static Vector2 GetClosestToTheTarget(List<Vector2> vectorList, Vector2 targetPos)
    {
        var bound = 99f;
        var answer = targetPos;
        foreach (var cell in vectorList)
        {
            var distance = Math.Abs(cell.X - targetPos.X) + Math.Abs(cell.Y - targetPos.Y);
            if (distance >= bound) continue;
            bound = distance;
            answer = cell;
        }
        return answer;
    }

    /// <summary>The first state, then each following one while the movement left covers it.</summary>
    public static List<AStarState> GetRepairList(List<AStarState> mList, int mMovement)
    {
        var repaired = new List<AStarState>();
        if (mList.Count == 0) return repaired;
        repaired.Add(mList[0]);
        float left = mMovement;
        for (var i = 1; i < mList.Count; i++)
        {
            var cost = mList[i].consumeMovement;
            if (left < cost) break;
            left -= cost;
            repaired.Add(mList[i]);
        }
        return repaired;
    }

    public static List<Point2> GetStarStateToList(List<AStarState> pathList) =>
        pathList.ConvertAll(s => new Point2((int)s.vector2.X, (int)s.vector2.Y));

    /// <summary>Stops a computation in flight: its frames run on the global timer, which outlives the battle.</summary>
    public static void Cancel()
    {
        TimerManager.instance.RemoveHandler<int, int>(SeekBatch);
        isGetMove = false;
        result = new List<Vector2>();
        moveNodeVoList = new List<Vector2>();
        starList = null;
        _rangeSearch = null;
        _reachBegun = false;
    }

    /// <summary>
    /// One frame's judging: candidates off the map, under a living actor or on a barrier are dropped without a
    /// search and without counting; after the third search the rest wait for the next frame. The batch that judged
    /// the last candidates and found cells leaves the end of the computation to the next frame, so the range is
    /// never over while the drawer has yet to take its farthest cells.
    /// </summary>
    private static void SeekBatch(int x, int y)
    {
        var judged = 0;
        var before = result.Count;
        var actors = BattleActorMgr.instance;
        while (moveNodeVoList.Count > 0 && judged < SearchesPerFrame)
        {
            var candidate = moveNodeVoList[0];
            moveNodeVoList.RemoveAt(0);
            try
            {
                if (!BattleNodeUtil.CheckRange(candidate) || actors.GetPositionTarget(candidate) != null) continue;
                if (BattleNodeUtil.instance.GetNodeState(candidate).type == NodeType.Barrier) continue;
                JudgeEffective(x, y, candidate);
                judged++;
            }
            catch (Exception e)
            {
                // one bad candidate costs only itself; the computation must still end
                OutLog.LogError("move range candidate " + candidate + " failed: " + e.Message, e.StackTrace);
            }
        }
        // the drawer takes the found cells once a frame, before or after this batch: ended here, the last of
        // them would be missing for a frame in which taps and actions are already taken
        if (moveNodeVoList.Count == 0 && result.Count > before) TimerManager.instance.DoFrameOnce<int, int>(1, SeekBatch, false, x, y);
        else ExecuteSeekRoad(x, y);
    }
}
