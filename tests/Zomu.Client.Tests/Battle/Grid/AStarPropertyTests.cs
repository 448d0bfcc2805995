using Zomu.Client.Battle.Rules;
using Zomu.Client.Config.Framework;
using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// Searches on seeded random maps with barriers, altitudes and actors of both sides, held against a breadth-first
/// search that applies the walking rules on its own: every path found is as short as the shortest, made of
/// allowed steps, and the same when asked again; no path means there is none.
/// </summary>
[Collection("EngineLog")]
public sealed class AStarPropertyTests
{
    private static readonly float[] Altitudes = [0f, 0f, 0f, 0.5f, 1f, 1.004f, 1.006f, 1.5f, 2.25f];
    private static readonly float[] Jumps = [0.5f, 1f, 1.5f];
    private static readonly NodeType[] Occupants = [NodeType.Charactor, NodeType.Friend, NodeType.Enemy];

    [Fact]
    public void Every_path_is_a_shortest_chain_of_allowed_steps_and_the_same_each_time()
    {
        using var scope = new BattleScope();
        var random = new Random(270141);
        var found = 0;
        for (var map = 0; map < 400; map++)
        {
            var (width, height) = (random.Next(1, 13), random.Next(1, 13));
            var nodes = RandomMap(random, width, height);
            for (var search = 0; search < 6; search++)
            {
                var (sx, sy) = (random.Next(1, width + 1), random.Next(1, height + 1));
                var (tx, ty) = (random.Next(0, width + 2), random.Next(0, height + 2));
                var camp = random.Next(3) switch { 0 => EActorCamp.Our, 1 => EActorCamp.Enemy, _ => EActorCamp.None };
                var jump = Jumps[random.Next(Jumps.Length)];
                var blocking = random.Next(4) > 0;
                var path = AStar.SeekRoad(nodes, sx, sy, tx, ty, camp, jump, AStar.MAX_MOVEMENT, blocking);
                var shortest = Bfs(nodes, width, height, (sx, sy), (tx, ty), camp, jump, blocking);
                var where = $"map {map} search {search}: ({sx}, {sy}) to ({tx}, {ty}), {camp}, jump {jump}, actors block {blocking}";
                if (shortest < 0)
                {
                    Assert.True(path.Count == 0, where + ": a path where none exists");
                    continue;
                }
                found++;
                Assert.True(path.Count == shortest + 1, where + $": {path.Count - 1} steps, the shortest has {shortest}");
                Assert.Equal((sx, sy), (path[0].x, path[0].y));
                Assert.Equal((tx, ty), (path[^1].x, path[^1].y));
                for (var i = 1; i < path.Count; i++)
                {
                    Assert.True(Allowed(nodes, path[i - 1].x, path[i - 1].y, path[i].x, path[i].y, camp, jump, blocking), where + $": step {i} is not allowed");
                }
                var again = AStar.SeekRoad(nodes, sx, sy, tx, ty, camp, jump, AStar.MAX_MOVEMENT, blocking);
                Assert.Equal(GridMaps.Cells(path), GridMaps.Cells(again));

                // the cut keeps a start of the path whose cost is within the movement, and stops only where the next cell would pass it
                var movement = random.Next(0, 8);
                var cut = BattleMoveUtil.GetCanMoveTarget(path, movement, nodes);
                Assert.Equal(GridMaps.Cells(path)[..cut.Count], GridMaps.Cells(cut));
                var spent = cut.Skip(1).Sum(p => nodes[p.x][p.y].consumeMovement);
                Assert.True(spent <= movement || path.Count == 1, where + ": the cut spends more than the movement");
                if (cut.Count < path.Count) Assert.True(spent + nodes[path[cut.Count].x][path[cut.Count].y].consumeMovement > movement, where + ": cut too early");
            }
        }
        // a good share of the searches must find their way, or the checks above were hardly run
        Assert.True(found > 400, "only " + found + " searches found a path");
    }

    [Fact]
    public void The_reachable_area_answers_as_a_search_does_whatever_order_the_cells_are_asked_in()
    {
        using var scope = new BattleScope();
        var random = new Random(640064);
        var area = new ReachableArea();
        var (reached, cutOff) = (0, 0);
        for (var map = 0; map < 300; map++)
        {
            var (width, height) = (random.Next(1, 15), random.Next(1, 15));
            var nodes = RandomMap(random, width, height);
            for (var walker = 0; walker < 3; walker++)
            {
                var (sx, sy) = (random.Next(1, width + 1), random.Next(1, height + 1));
                var camp = random.Next(2) == 0 ? EActorCamp.Our : EActorCamp.Enemy;
                var jump = Jumps[random.Next(Jumps.Length)];
                // one area reused for every walker, as the move range reuses it: nothing of the last one may stay
                area.Begin(nodes, camp, jump, sx, sy);
                var asked = new List<(int x, int y)>();
                for (var x = 0; x <= width + 1; x++)
                {
                    for (var y = 0; y <= height + 1; y++) asked.Add((x, y));
                }
                foreach (var (x, y) in asked.OrderBy(_ => random.Next()))
                {
                    var searched = AStar.SeekRoad(nodes, sx, sy, x, y, camp, jump, AStar.MAX_MOVEMENT, true).Count > 0;
                    Assert.True(searched == area.CanReach(x, y), $"map {map}: ({x}, {y}) from ({sx}, {sy}), {camp}, jump {jump}: the search says {searched}");
                    if (searched) reached++;
                    else cutOff++;
                }
            }
        }
        // both answers must come up often, or the comparison says little
        Assert.True(reached > 5000 && cutOff > 5000, $"{reached} cells reached, {cutOff} cut off");
    }

    private static NodeDic RandomMap(Random random, int width, int height)
    {
        var nodes = new NodeDic();
        for (var x = 1; x <= width; x++)
        {
            nodes[x] = new Dictionary<int, AStarState>();
            for (var y = 1; y <= height; y++)
            {
                var roll = random.Next(10);
                var attribute = roll == 0 ? EMapAttribute.Barrier : (EMapAttribute)random.Next(2, 12);
                var state = new AStarState(new System.Numerics.Vector2(x, y), attribute, Altitudes[random.Next(Altitudes.Length)]);
                state.type = attribute == EMapAttribute.Barrier ? NodeType.Barrier : roll == 1 ? Occupants[random.Next(Occupants.Length)] : NodeType.Empty;
                nodes[x][y] = state;
            }
        }
        return nodes;
    }

    /// <summary>The walking rules written out again: no barrier, a climb within reach after rounding to cents, the other side blocks.</summary>
    private static bool Allowed(NodeDic nodes, int fx, int fy, int x, int y, EActorCamp camp, float jump, bool blocking)
    {
        if (Math.Abs(fx - x) + Math.Abs(fy - y) != 1) return false;
        if (!nodes.TryGetValue(x, out var column) || !column.TryGetValue(y, out var to)) return false;
        if (to.type == NodeType.Barrier) return false;
        var climb = (float)Math.Round((decimal)Math.Abs(to.altitude - nodes[fx][fy].altitude), 2, MidpointRounding.AwayFromZero);
        if (climb > jump) return false;
        if (!blocking) return true;
        return camp == EActorCamp.Enemy ? to.type is not (NodeType.Charactor or NodeType.Friend) : to.type != NodeType.Enemy;
    }

    /// <summary>Steps of the shortest way, or -1 when there is none.</summary>
    private static int Bfs(NodeDic nodes, int width, int height, (int x, int y) start, (int x, int y) target, EActorCamp camp, float jump, bool blocking)
    {
        var seen = new Dictionary<(int, int), int> { [start] = 0 };
        var queue = new Queue<(int x, int y)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            if (cell == target) return seen[cell];
            foreach (var (dx, dy) in new[] { (1, 0), (0, 1), (-1, 0), (0, -1) })
            {
                var next = (cell.x + dx, cell.y + dy);
                if (next.Item1 < 1 || next.Item2 < 1 || next.Item1 > width || next.Item2 > height || seen.ContainsKey(next)) continue;
                if (!Allowed(nodes, cell.x, cell.y, next.Item1, next.Item2, camp, jump, blocking)) continue;
                seen[next] = seen[cell] + 1;
                queue.Enqueue(next);
            }
        }
        return -1;
    }
}
