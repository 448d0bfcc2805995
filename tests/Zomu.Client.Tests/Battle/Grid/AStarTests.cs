/*
 * Runs searches on small maps drawn by GridMaps and compares the exact cells, not just the length,
 * so a change of tie-break shows up even where the path stays as short. Seek covers the plain
 * cases; tests that need actors, altitudes or missing cells alter the nodes first and call
 * AStar.SeekRoad themselves. Where the order of work matters, an AStar is built with an
 * expansionLog, which records the cells as they are expanded. The later tests turn to
 * BattleNodeUtil, which marks the cells of a running battle with the actors standing on them, and
 * so need a BattleScope.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>Paths between cells: the worked searches and their tie-break, the barrier and climb rules, the cut to movement points.</summary>
[Collection("EngineLog")]
public sealed class AStarTests
{
    /// <summary>
    /// Builds fresh nodes on each call and lets actors block. Without a path the result is empty,
    /// not null.
    /// </summary>
    private static (int, int)[] Seek(string[] map, (int x, int y) from, (int x, int y) to, EActorCamp camp = EActorCamp.Our, float jump = 1, int movement = AStar.MAX_MOVEMENT) =>
        Cells(AStar.SeekRoad(Nodes(map), from.x, from.y, to.x, to.y, camp, jump, movement, true));

    /// <summary>
    /// Equal lengths are settled by the search order, so a way back is not the way out reversed:
    /// (1, 1) to (3, 3) climbs y first, and (3, 3) to (1, 1) steps in x first. In the fourth row
    /// the walls at (1, 2) and (1, 3) turn three steps into five.
    /// </summary>
    public static TheoryData<string[], (int, int), (int, int), (int, int)[]> WorkedPaths => new()
    {
        { Open(5, 5), (1, 1), (3, 3), [(1, 1), (1, 2), (1, 3), (2, 3), (3, 3)] },
        { Open(5, 5), (3, 3), (1, 1), [(3, 3), (2, 3), (2, 2), (2, 1), (1, 1)] },
        { Open(6, 6), (2, 2), (5, 5), [(2, 2), (2, 3), (2, 4), (3, 4), (4, 4), (5, 4), (5, 5)] },
        { With(5, 5, (1, 2), (1, 3)), (1, 1), (1, 4), [(1, 1), (2, 1), (2, 2), (2, 3), (2, 4), (1, 4)] },
        { With(5, 5, (3, 2)), (3, 3), (3, 1), [(3, 3), (4, 3), (4, 2), (4, 1), (3, 1)] },
    };

    [Theory]
    [MemberData(nameof(WorkedPaths))]
    public void The_worked_searches_find_their_paths(string[] map, (int x, int y) from, (int x, int y) to, (int, int)[] path)
    {
        Assert.Equal(path, Seek(map, from, to));
    }

    /// <summary>
    /// After (3, 1) the log returns to (1, 2), which had waited since the first expansion. With one
    /// step per cell and the distance left to (3, 3), these cells all total 4, so only their place
    /// in the open list decides.
    /// </summary>
    [Fact]
    public void Ties_go_to_the_first_open_slot_with_the_smallest_cost_and_a_vacated_slot_is_taken_again_first()
    {
        // a plain first-in-first-out open list would go (2, 1), (3, 1), (3, 2), (3, 3)
        var star = new AStar(Nodes(Open(5, 5)), EActorCamp.Our, 1, true) { expansionLog = new() };
        star.seekRoad(1, 1, 3, 3);
        // The target is expanded too and closes the log. The path that comes out is the first of
        // WorkedPaths, through (1, 2) and (1, 3), although (2, 1) was expanded earlier.
        Assert.Equal([(1, 1), (2, 1), (3, 1), (1, 2), (1, 3), (2, 3), (3, 3)], Cells(star.expansionLog));
        Assert.True(star.finded);
    }

    /// <summary>
    /// The float written 1.005 is really about 1.00499999, so it rounds to 1.00 and is no barrier
    /// to a jump of 1. 0.125 is exact in binary and thus a true half: it becomes 0.13.
    /// </summary>
    [Theory]
    [InlineData(1.004f, false)]
    [InlineData(1.005f, false)]
    [InlineData(1.006f, true)]
    [InlineData(0.125f, true)]
    public void A_climb_is_rounded_half_up_to_two_decimals_before_it_is_held_against_the_jump(float altitude, bool barrier)
    {
        // The jump of 0.12 tells the roundings apart: half to even or cutting off would give 0.12
        // and let the walker up.
        var jump = altitude == 0.125f ? 0.12f : 1f;
        var nodes = Nodes(Open(2, 1), (x, _) => x == 2 ? altitude : 0);
        Assert.Equal(barrier, nodes[2][1].IsBarrier(0, EActorCamp.Our, true, jump));
        Assert.Equal(barrier ? [] : [(1, 1), (2, 1)], Cells(AStar.SeekRoad(nodes, 1, 1, 2, 1, EActorCamp.Our, jump, 9, true)));
    }

    /// <summary>
    /// The seed is fixed, so a failing pair comes back on the next run.
    /// </summary>
    [Fact]
    public void The_climb_rounding_matches_the_two_decimal_text_of_the_difference_away_from_exact_halves()
    {
        var random = new Random(8141);
        for (var i = 0; i < 20_000; i++)
        {
            var (a, b) = ((float)(random.NextDouble() * 8), (float)(random.NextDouble() * 8));
            var text = float.Parse(Math.Abs(a - b).ToString("F2", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);
            // Exact equality is meant: Climb has to return the very float that the two-decimal
            // text parses to, or a climb equal to the jump could be refused.
            Assert.Equal(text, AStarState.Climb(a, b));
        }
    }

    /// <summary>
    /// Columns are the walker's camp, whether actors block, what stands on the middle cell, and
    /// whether that stops the walker. Camp None is treated like Our: only Enemy stops it. With
    /// blocking off, a Barrier still does.
    /// </summary>
    public static TheoryData<EActorCamp, bool, NodeType, bool> BarrierRules => new()
    {
        { EActorCamp.Enemy, true, NodeType.Charactor, true },
        { EActorCamp.Enemy, true, NodeType.Friend, true },
        { EActorCamp.Enemy, true, NodeType.Enemy, false },
        { EActorCamp.Our, true, NodeType.Charactor, false },
        { EActorCamp.Our, true, NodeType.Friend, false },
        { EActorCamp.Our, true, NodeType.Enemy, true },
        { EActorCamp.None, true, NodeType.Enemy, true },
        { EActorCamp.None, true, NodeType.Charactor, false },
        { EActorCamp.Enemy, false, NodeType.Charactor, false },
        { EActorCamp.Our, false, NodeType.Enemy, false },
        { EActorCamp.Our, false, NodeType.Barrier, true },
        { EActorCamp.Enemy, true, NodeType.Empty, false },
    };

    [Theory]
    [MemberData(nameof(BarrierRules))]
    public void A_walker_passes_its_own_side_and_is_stopped_by_the_other_unless_actors_do_not_block(EActorCamp walker, bool ourIsBarrier, NodeType middle, bool stopped)
    {
        // The map is one row high, so there is no way round and the path is empty exactly when the
        // middle cell stops the walker.
        var nodes = Nodes(Open(3, 1));
        nodes[2][1].type = middle;
        Assert.Equal(stopped, nodes[2][1].IsBarrier(walker, ourIsBarrier));
        var path = Cells(AStar.SeekRoad(nodes, 1, 1, 3, 1, walker, 1, 9, ourIsBarrier));
        Assert.Equal(stopped ? [] : [(1, 1), (2, 1), (3, 1)], path);
    }

    /// <summary>
    /// The cells cost 0, 1 and 2, so the totals are 0, 1 and 3. A movement of 2 or 2.5 ends on the
    /// second cell, 3 reaches the last, and 0 still leaves the start.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(2.5f, 2)]
    public void A_path_is_cut_before_the_first_cell_that_takes_the_cost_past_the_movement(float movement, int cells)
    {
        using var scope = new BattleScope();
        // b is plain ground (1 point), c sand (2 points in the sample rules)
        var nodes = Nodes(Paint(Open(3, 1), 'o', (3, 1)));
        (int, int)[] whole = [(1, 1), (2, 1), (3, 1)];
        var path = AStar.SeekRoad(nodes, 1, 1, 3, 1, EActorCamp.Our, 1, AStar.MAX_MOVEMENT, true);
        Assert.Equal(whole[..cells], Cells(BattleMoveUtil.GetCanMoveTarget(path, movement, nodes)));
        // SeekRoad makes the same cut when given the movement itself. It takes whole points, and
        // 2.5 cut to 2 changes nothing here as the costs are whole.
        Assert.Equal(whole[..cells], Cells(AStar.SeekRoad(nodes, 1, 1, 3, 1, EActorCamp.Our, 1, (int)movement, true)));
    }

    [Fact]
    public void The_start_is_its_own_path_and_a_target_enclosed_off_the_map_or_on_a_barrier_is_never_reached()
    {
        Assert.Equal([(2, 2)], Seek(Open(4, 4), (2, 2), (2, 2)));
        // The three walls shut off the corner (5, 5), since steps go only along x or y and never
        // diagonally.
        var walled = With(5, 5, (4, 5), (4, 4), (5, 4));
        Assert.Empty(Seek(walled, (1, 1), (5, 5)));
        Assert.Empty(Seek(Open(4, 4), (1, 1), (5, 1)));
        Assert.Empty(Seek(With(4, 4, (3, 3)), (1, 1), (3, 3)));
        var star = new AStar(Nodes(walled), EActorCamp.Our, 1, true) { expansionLog = new() };
        star.seekRoad(1, 1, 5, 5);
        // Three walls and the shut corner leave 21 of 25 cells. A search without a way out expands
        // each of them once and then gives up.
        Assert.Equal(25 - 4, star.expansionLog.Count);
    }

    /// <summary>
    /// The target cell is held to the same rule as those on the way, so a path onto an opposing
    /// actor's cell comes back empty.
    /// </summary>
    [Fact]
    public void A_target_held_by_the_walkers_own_side_is_entered()
    {
        var nodes = Nodes(Open(3, 1));
        nodes[3][1].type = NodeType.Friend;
        Assert.Equal([(1, 1), (2, 1), (3, 1)], Cells(AStar.SeekRoad(nodes, 1, 1, 3, 1, EActorCamp.Our, 1, 9, true)));
        nodes[3][1].type = NodeType.Enemy;
        Assert.Empty(AStar.SeekRoad(nodes, 1, 1, 3, 1, EActorCamp.Our, 1, 9, true));
    }

    [Fact]
    public void A_cell_the_states_lack_is_no_ground_and_a_lookup_off_the_states_gives_a_free_cell_logged()
    {
        using var scope = new BattleScope();
        var nodes = Nodes(Open(3, 2));
        // The gap is treated like a wall: the direct way of two steps becomes four through the
        // second row.
        nodes[2].Remove(1);
        Assert.Equal([(1, 1), (1, 2), (2, 2), (3, 2), (3, 1)], Seek2(nodes));
        var lost = BattleNodeUtil.GetNodeState(new Vector2(9, 9), nodes);
        Assert.Equal((NodeType.Empty, EMapAttribute.Brownness, 0f, Vector2.Zero), (lost.type, lost.attribute, lost.altitude, lost.vector2));
        Assert.Equal(1, scope.LogLines("no node state for cell <9, 9>"));

        static (int, int)[] Seek2(Dictionary<int, Dictionary<int, AStarState>> nodes) =>
            Cells(AStar.SeekRoad(nodes, 1, 1, 3, 1, EActorCamp.Our, 1, 9, true));
    }

    [Fact]
    public void The_stamped_states_mark_each_camp_and_a_large_boss_marks_the_nine_cells_around_where_it_stands_now()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Paint(With(6, 6, (6, 4)), 'g', (4, 4)), (x, y) => x == 6 ? 0.5 : 0,
            Ours(1, 1, 1), Theirs(2, 1, 6), Theirs(3, 5, 5, baseId: 1010, boss: true));
        var nodes = BattleNodeUtil.instance.GetActorNodes();
        Assert.Equal((NodeType.Charactor, NodeType.Enemy), (nodes[1][1].type, nodes[1][6].type));
        for (var x = 4; x <= 6; x++)
        {
            for (var y = 4; y <= 6; y++)
            {
                // a wall in the block stays a wall
                Assert.Equal((x, y) == (6, 4) ? NodeType.Barrier : NodeType.Enemy, nodes[x][y].type);
                Assert.Equal(new Vector2(x, y), nodes[x][y].vector2);
            }
        }
        // The walker is of the boss's own camp, so the marked block does not stop it, only the
        // wall does; the rise of 0.5 onto column 6 is within its jump of 1.
        var around = Cells(AStar.SeekRoad(nodes, 6, 3, 6, 5, EActorCamp.Enemy, 1, AStar.MAX_MOVEMENT, true));
        Assert.Equal((6, 5), around[^1]);
        Assert.DoesNotContain((6, 4), around);
        // each cell keeps its own terrain and altitude
        Assert.Equal((EMapAttribute.Green, EMapAttribute.Brownness, 0.5f, 0f), (nodes[4][4].attribute, nodes[5][5].attribute, nodes[6][5].altitude, nodes[5][5].altitude));
        Assert.Equal(NodeType.Empty, nodes[3][3].type);

        // the boss walks to the map's corner: its block follows, the cells off the map are skipped
        var boss = Model(3);
        (boss.x, boss.y) = (6, 6);
        // Marks follow the positions at the time of the call, so the states are asked for again
        // after each move or death.
        nodes = BattleNodeUtil.instance.GetActorNodes();
        Assert.Equal(NodeType.Empty, nodes[4][4].type);
        // Around (6, 6) the block would span 5 to 7 both ways; on a map of six that leaves four
        // cells.
        Assert.Equal([NodeType.Enemy, NodeType.Enemy, NodeType.Enemy, NodeType.Enemy], new[] { nodes[5][5].type, nodes[5][6].type, nodes[6][5].type, nodes[6][6].type });
        Assert.Same(nodes, BattleNodeUtil.instance.stateDic);

        // a card that walks on and one that dies leave their cells as the terrain has them; the wall stays a wall
        (Model(1).x, Model(1).y) = (2, 2);
        Model(2).isDeath = true;
        nodes = BattleNodeUtil.instance.GetActorNodes();
        Assert.Equal((NodeType.Empty, NodeType.Charactor, NodeType.Empty, NodeType.Barrier), (nodes[1][1].type, nodes[2][2].type, nodes[1][6].type, nodes[6][4].type));
        Assert.Equal(NodeType.Enemy, nodes[5][5].type);
        // The terrain states hold no actor marks even while actors stand there, which is what lets
        // a vacated cell fall back to its own type.
        var terrain = BattleNodeUtil.instance.GetNodes();
        Assert.All(terrain.Values.SelectMany(c => c.Values), s => Assert.Equal(s.attribute == EMapAttribute.Barrier ? NodeType.Barrier : NodeType.Empty, s.type));
    }

    public static TheoryData<EActorCamp, EActorType, NodeType> StampedTypes => new()
    {
        { EActorCamp.Our, EActorType.Card, NodeType.Charactor },
        { EActorCamp.Our, EActorType.FriendNpc, NodeType.Friend },
        { EActorCamp.Our, EActorType.Monster, NodeType.Barrier },
        { EActorCamp.Enemy, EActorType.Card, NodeType.Enemy },
    };

    /// <summary>
    /// The record is the same for both camps; the side comes from the list the model is put in, so
    /// it has to be added before the type is asked.
    /// </summary>
    [Theory]
    [MemberData(nameof(StampedTypes))]
    public void An_actor_stamps_its_side_and_kind_and_an_our_side_monster_leaves_the_cell_as_it_was(EActorCamp camp, EActorType kind, NodeType type)
    {
        using var scope = new BattleScope();
        scope.AddMonster(1001, 1098, (3, ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var record = BattleScope.Record(1098, EConfigSource.Monster);
        var map = BattleScope.Begin();
        var model = BattleTypeUtil.CreateActorInfo(1, record);
        (camp == EActorCamp.Our ? map.roleList : map.enemyList).Add(model);
        // Barrier is passed in as the cell's present type because no other row expects it, so
        // getting it back shows that the type was left alone.
        Assert.Equal(type, BattleNodeUtil.GetNodeType(model, NodeType.Barrier));
    }
}
