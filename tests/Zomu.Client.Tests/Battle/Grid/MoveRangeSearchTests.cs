using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Config.Framework;
using StandIn = Zomu.LocalServers.Game;
using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// The candidates of a move range share one searcher, which keeps its working arrays and cleans only what each
/// search touched. On random maps its cut paths and the range they make must be, cell for cell, those of the
/// stand-in's board, whose search is written apart and starts clean every time.
/// </summary>
[Collection("EngineLog")]
public sealed class MoveRangeSearchTests
{
    // Barrier at 99, every other terrain 1 to 3 points
    private const string Costs = "1,99,2,3,1,2,3,1,2,3,1,2";

    private sealed record RandomMap(NodeDic Nodes, StandIn.BattleBoard Board, int Width, int Height, (int x, int y) Start);

    /// <summary>
    /// A map of 5 to 12 cells a side: one cell in seven a wall, altitudes in half steps up to 2, terrains costing 1
    /// to 3, and one cell in nine under a card of either side; the walker of <paramref name="enemy"/>'s side on a free cell.
    /// </summary>
    private static RandomMap Make(int seed, bool enemy)
    {
        var random = new Random(seed);
        var (width, height) = (random.Next(5, 13), random.Next(5, 13));
        var attributes = new int[width * height];
        var altitudes = new float[width * height];
        var cards = new NodeType[width * height];
        for (var i = 0; i < attributes.Length; i++)
        {
            attributes[i] = random.Next(7) == 0 ? (int)EMapAttribute.Barrier : random.Next(12) is var a && a == 1 ? 0 : a;
            altitudes[i] = random.Next(5) * 0.5f;
            if (attributes[i] != (int)EMapAttribute.Barrier && random.Next(9) == 0) cards[i] = random.Next(2) == 0 ? NodeType.Charactor : NodeType.Enemy;
        }
        var free = Enumerable.Range(0, attributes.Length).Where(i => attributes[i] != (int)EMapAttribute.Barrier && cards[i] == NodeType.Empty).ToList();
        var start = free[random.Next(free.Count)];
        cards[start] = enemy ? NodeType.Enemy : NodeType.Charactor;

        var board = new StandIn.BattleBoard(new StandIn.BattleTerrain(width, height, attributes, altitudes),
            a => MapAttributeMgr.instance.GetConsumeMovement((EMapAttribute)a));
        var nodes = new NodeDic();
        for (var x = 1; x <= width; x++)
        {
            nodes[x] = new Dictionary<int, AStarState>();
            for (var y = 1; y <= height; y++)
            {
                var i = ((x - 1) * height) + (y - 1);
                var attribute = (EMapAttribute)attributes[i];
                nodes[x][y] = new AStarState(new Vector2(x, y), attribute, altitudes[i])
                {
                    type = attribute == EMapAttribute.Barrier ? NodeType.Barrier : cards[i],
                };
                if (cards[i] != NodeType.Empty) board.Stand([new StandIn.BattleCell(x, y)], cards[i] == NodeType.Enemy);
            }
        }
        return new RandomMap(nodes, board, width, height, (1 + (start / height), 1 + (start % height)));
    }

    /// <summary>The range as the battle judges it: candidates nearest first, those off the map, on a wall or under a card passed over.</summary>
    private static List<(int, int)> Range(RandomMap map, AStar search, int movement, Action? between = null)
    {
        var range = new List<(int, int)>();
        var offsets = new List<(int i, int j)>();
        for (var i = -movement; i <= movement; i++)
        {
            for (var j = -movement; j <= movement; j++)
            {
                if ((i, j) != (0, 0) && Math.Abs(i) + Math.Abs(j) <= movement) offsets.Add((i, j));
            }
        }
        foreach (var (i, j) in offsets.OrderBy(o => (o.i * o.i) + (o.j * o.j)))
        {
            var (x, y) = (map.Start.x + i, map.Start.y + j);
            if (x < 1 || y < 1 || x > map.Width || y > map.Height || map.Nodes[x][y].type != NodeType.Empty) continue;
            var path = search.SeekCut(map.Start.x, map.Start.y, x, y, movement);
            var standIn = map.Board.Seek(new StandIn.BattleCell(map.Start.x, map.Start.y), new StandIn.BattleCell(x, y), search.actorCamp == EActorCamp.Enemy, search.jump, movement);
            Assert.Equal(standIn.Select(c => (c.X, c.Y)), GridMaps.Cells(path));
            between?.Invoke();
            if (path.Count == 0) continue;
            var last = (path[^1].x, path[^1].y);
            if (map.Nodes[last.x][last.y].type == NodeType.Empty && !range.Contains(last)) range.Add(last);
        }
        return range;
    }

    [Theory]
    [InlineData(false, 2, 1.0f)]
    [InlineData(false, 4, 1.5f)]
    [InlineData(false, 6, 0.5f)]
    [InlineData(true, 4, 1.0f)]
    [InlineData(true, 6, 2.0f)]
    public void A_shared_searcher_finds_the_range_a_clean_search_finds_on_random_maps(bool enemy, int movement, float jump)
    {
        using var scope = new BattleScope(false, ("battle_attribute_movements", Costs));
        for (var seed = 0; seed < 60; seed++)
        {
            var map = Make((seed * 31) + movement, enemy);
            var camp = enemy ? EActorCamp.Enemy : EActorCamp.Our;
            var range = Range(map, new AStar(map.Nodes, camp, jump, true), movement);
            var standIn = map.Board.MoveRange(new StandIn.BattleCell(map.Start.x, map.Start.y), movement, enemy, jump).Select(r => (r.cell.X, r.cell.Y));
            Assert.Equal(standIn, range);
        }
    }

    [Fact]
    public void A_search_by_another_searcher_between_candidates_leaves_the_range_as_it_was()
    {
        using var scope = new BattleScope(false, ("battle_attribute_movements", Costs));
        for (var seed = 0; seed < 30; seed++)
        {
            var (map, other) = (Make(seed, false), Make(seed + 1000, true));
            var calls = 0;
            // the other map is searched corner to corner after every second candidate, as an AI query between two frames of a shown range would
            var range = Range(map, new AStar(map.Nodes, EActorCamp.Our, 1.5f, true), 5,
                () => { if (calls++ % 2 == 0) AStar.SeekRoad(other.Nodes, 1, 1, other.Width, other.Height, EActorCamp.Enemy, 1.5f, AStar.MAX_MOVEMENT, true); });
            var standIn = map.Board.MoveRange(new StandIn.BattleCell(map.Start.x, map.Start.y), 5, false, 1.5f).Select(r => (r.cell.X, r.cell.Y));
            Assert.Equal(standIn, range);
        }
    }
}
