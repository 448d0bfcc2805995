using System.Numerics;
using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The path-finding states of the battle's cells, by x then y: built once per battle from the passability and
/// rewritten in place at every request, terrain first and then the actors where they stand. One per battle,
/// disposed with the other battle managers.
/// </summary>
public sealed class BattleNodeUtil : PureSingletonForcible<BattleNodeUtil>
{
    /// <summary>The battle's node states; none until first asked for.</summary>
    public NodeDic? stateDic;

    private readonly List<AStarState> _states = new();

    // the states the actors were stamped on at the last request: the only ones whose occupation differs from the
    // terrain's, so only they are put back (the whole map was rewritten at every request, which on a large map cost
    // more than the move range's searches)
    private readonly List<AStarState> _stamped = new();

    public BattleNodeUtil() => BattleDataMgr.mgrList.Add(this);

    /// <summary>
    /// The node states with the terrain's occupation only. A cell the passability table does not hold is a
    /// barrier at altitude 0: there is no ground to stand on (logged once per battle).
    /// </summary>
    public NodeDic GetNodes()
    {
        if (stateDic == null)
        {
            var built = Build();
            if (built.Count == 0) return built;
            stateDic = built;
            foreach (var state in _states) Unstamp(state);
        }
        foreach (var state in _stamped) Unstamp(state);
        _stamped.Clear();
        return stateDic;
    }

    /// <summary>
    /// The node states with every living actor stamped on its cell, ours first. A large boss stamps the nine
    /// cells around where it stands now, each keeping its own terrain and altitude (a barrier among them stays
    /// one); cells off the map are skipped.
    /// </summary>
    public NodeDic GetActorNodes()
    {
        var nodes = GetNodes();
        var actors = BattleActorMgr.instance;
        Stamp(nodes, actors.roleList, _stamped);
        Stamp(nodes, actors.enemyList, _stamped);
        return nodes;
    }

    /// <summary>The state of a cell with the actors stamped; a free state (logged) for a cell off the map.</summary>
    public AStarState GetNodeState(int x, int y)
    {
        if (Find(GetActorNodes(), x, y) is { } state) return state;
        OutLog.LogError("no node state for cell (" + x + ", " + y + ")", Environment.StackTrace);
        return new AStarState();
    }

    public AStarState GetNodeState(Vector2 vector)
    {
        if (Find(GetActorNodes(), (int)vector.X, (int)vector.Y) is { } state) return state;
        OutLog.LogError("获取路点状态错误：" + vector, null);
        return new AStarState();
    }

    /// <summary>The state in the given node states, as they are.</summary>
    public static AStarState GetNodeState(Vector2 vector, NodeDic list)
    {
        if (Find(list, (int)vector.X, (int)vector.Y) is { } state) return state;
        OutLog.LogError("no node state for cell " + vector, Environment.StackTrace);
        return new AStarState();
    }

    /// <summary>The cell's passability; none for a cell the table does not hold.</summary>
    public GridInfo? GetNodeType(int x, int y) => BattleDataMgr.mapInfo?.PassNode(x, y);

    /// <summary>What an actor makes of the cell it stands on: a card or friendly unit of ours, or an enemy; anyone else leaves the cell as it was.</summary>
    public static NodeType GetNodeType(BattleActorInfo? actorInfo, NodeType oldType)
    {
        if (actorInfo == null) return oldType;
        var camp = actorInfo.camp;
        if (camp == EActorCamp.Our)
        {
            return actorInfo.BaseActorType() switch
            {
                EActorType.Card => NodeType.Charactor,
                EActorType.FriendNpc => NodeType.Friend,
                _ => oldType,
            };
        }
        return camp == EActorCamp.Enemy ? NodeType.Enemy : oldType;
    }

    /// <summary>The cell lies on the running map.</summary>
    public static bool CheckRange(Vector2 vector)
    {
        var map = BattleDataMgr.mapInfo;
        return map != null && vector.X >= 1 && vector.Y >= 1 && vector.X <= map.width && vector.Y <= map.height;
    }

    public override void Dispose()
    {
        stateDic = null;
        _states.Clear();
        _stamped.Clear();
        base.Dispose();
    }

    private static AStarState? Find(NodeDic nodes, int x, int y) =>
        nodes.TryGetValue(x, out var column) && column.TryGetValue(y, out var state) ? state : null;

    private static void Unstamp(AStarState state) => state.type = state.attribute == EMapAttribute.Barrier ? NodeType.Barrier : NodeType.Empty;

    private static void Stamp(NodeDic nodes, List<BattleActor> actors, List<AStarState> stamped)
    {
        foreach (var actor in actors)
        {
            if (actor == null || actor.actorInfo is not { isDeath: false } info) continue;
            if (Find(nodes, info.x, info.y) is { } own)
            {
                own.type = GetNodeType(info, own.type);
                stamped.Add(own);
            }
            if (!info.isLargeBoss) continue;
            foreach (var cell in info.GetGridRound9())
            {
                // the block keeps each cell's own terrain: a wall beside the boss stays a wall, for walks and aims alike
                if (Find(nodes, (int)cell.X, (int)cell.Y) is not { type: not NodeType.Barrier } state) continue;
                state.type = GetNodeType(info, state.type);
                stamped.Add(state);
            }
        }
    }

    private NodeDic Build()
    {
        var nodes = new NodeDic();
        var map = BattleDataMgr.mapInfo;
        if (map == null || map.width <= 0 || map.height <= 0) return nodes;
        _states.Clear();
        var missing = 0;
        for (var x = 1; x <= map.width; x++)
        {
            var column = new Dictionary<int, AStarState>(map.height);
            nodes[x] = column;
            for (var y = 1; y <= map.height; y++)
            {
                var grid = map.PassNode(x, y);
                if (grid == null) missing++;
                var state = grid == null
                    ? new AStarState(new Vector2(x, y), EMapAttribute.Barrier, 0)
                    : new AStarState(new Vector2(x, y), (EMapAttribute)grid.a, (float)grid.h);
                column[y] = state;
                _states.Add(state);
            }
        }
        if (missing > 0)
        {
            OutLog.LogError("map " + map.initVo.battleSceneId + "'s passability \"" + map.mapCfg?.dynamicMap + "\" lacks " + missing
                + " of its " + (map.width * map.height) + " cells; they are barriers", Environment.StackTrace);
        }
        return nodes;
    }
}
