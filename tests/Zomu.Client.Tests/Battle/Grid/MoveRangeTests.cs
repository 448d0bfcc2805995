/*
 * Checks the cells a card may walk to and the helpers that turn a chosen cell into a path.
 * BattleMoveUtil lists the candidates around the walker and judges them either at once or a few
 * per frame, while BattleQuadMgr collects the frame-by-frame cells for drawing. The run is shared
 * static state: moveNodeVoList holds the candidates, result the cells found and isGetMove whether
 * frames are still to come. A battle must therefore have begun before a range is asked for, and
 * the scene must be ticked until isGetMove falls.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// Where the card on turn may walk: the candidates in their order, the worked ranges on the 5 × 5 map, the frame by
/// frame computation and its drawer, the path to a chosen cell and the cell nearest a target.
/// </summary>
[Collection("EngineLog")]
public sealed class MoveRangeTests
{
    /// <summary>
    /// Runs the frame-by-frame range of the card on turn to its end through the highlight's drawer, which takes the
    /// cells found each frame (those of the last batch a frame later), and gives the cells in the order drawn.
    /// </summary>
    private static (int, int)[] Batched(BattleScope scope)
    {
        BattleQuadMgr.instance.ShowMoveQuad();
        for (var frames = 0; BattleMoveUtil.isGetMove; frames++)
        {
            // Turns a computation that never finishes into a failure instead of a hanging test.
            Assert.True(frames < 500, "the range never ended");
            scope.Scene!.Tick();
        }
        scope.Scene!.Tick(2);
        var drawn = Cells(BattleQuadMgr.instance.moveList);
        // The drawer reads a result that grows from frame to frame, so cells taken twice would
        // show up here as repeats.
        Assert.Equal(drawn.Distinct(), drawn);
        return drawn;
    }

    /// <summary>
    /// Leaves out the second argument, which makes GetMoveNode judge all candidates within the call
    /// and return the range without a tick.
    /// </summary>
    private static (int, int)[] Sync(BattleActorInfo actor) => Cells(BattleMoveUtil.GetMoveNode(actor));

    [Fact]
    public void Candidates_are_every_cell_within_the_movement_by_steps_nearest_first_equal_lengths_in_the_order_made()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Open(5, 5), Ours(1, 3, 3, movement: 2));
        BattleMoveUtil.GetMoveNode(Model(1), false);
        Assert.False(BattleMoveUtil.isGetMove);
        // Candidates are sorted by squared length: 1 for the straight neighbours, 2 for the
        // diagonal ones, 4 for two steps straight. Ties keep the order of making, x offset first
        // and then y, both rising. Movement 2 gives 12 of them, the walker's own cell left out.
        var offsets = BattleMoveUtil.moveNodeVoList.Select(c => ((int)c.X - 3, (int)c.Y - 3)).ToArray();
        Assert.Equal([(-1, 0), (0, -1), (0, 1), (1, 0), (-1, -1), (-1, 1), (1, -1), (1, 1), (-2, 0), (0, -2), (0, 2), (2, 0)], offsets);
        Assert.Empty(BattleMoveUtil.result);
        // The search works on the battle's own node map, not on a copy, so it sees the cell states
        // as they stand.
        Assert.Same(BattleNodeUtil.instance.stateDic, BattleMoveUtil.starList);
    }

    /// <summary>
    /// Each row gives a name, the map, the rule overrides and the range in its exact order. In the
    /// second, (1, 3) is lost as well: the straight way costs 2 + 1 = 3 points, so it is cut on (2,
    /// 3), which is already in the range.
    /// </summary>
    public static TheoryData<string, string[], (string, string)[], (int, int)[]> WorkedRanges => new()
    {
        {
            "open, every terrain costing 1", Open(5, 5), [EveryTerrainCostsOne],
            [(2, 3), (3, 2), (3, 4), (4, 3), (2, 2), (2, 4), (4, 2), (4, 4), (1, 3), (3, 1), (3, 5), (5, 3)]
        },
        {
            // (2, 2) is lost: the search's tie-break takes its path through the costly (2, 3), where it is cut
            "(2, 3) costing 2", Paint(Open(5, 5), 'o', (2, 3)), [],
            [(2, 3), (3, 2), (3, 4), (4, 3), (2, 4), (4, 2), (4, 4), (3, 1), (3, 5), (5, 3)]
        },
    };

    [Theory]
    [MemberData(nameof(WorkedRanges))]
    public void The_worked_ranges_of_movement_two_on_five_by_five_come_in_their_order_batched_and_at_once(string what, string[] map, (string, string)[] rules, (int, int)[] range)
    {
        using var scope = new BattleScope(true, rules);
        Begin(scope, map, Ours(1, 3, 3, movement: 2));
        Assert.True(range.SequenceEqual(Batched(scope)), what);
        // Asked after the batched run on the same battle, so it also shows that the finished run
        // leaves nothing behind that changes the answer.
        Assert.Equal(range, Sync(Model(1)));
    }

    [Fact]
    public void Movement_zero_has_no_candidates_and_the_batched_range_ends_at_once()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Open(5, 5), Ours(1, 3, 3, movement: 0));
        BattleMoveUtil.GetMoveNode(Model(1), true);
        // No tick has run: with nothing to judge the flag is down when the call returns, so a loop
        // waiting on it ends at once.
        Assert.False(BattleMoveUtil.isGetMove);
        Assert.Empty(BattleMoveUtil.moveNodeVoList);
        Assert.Empty(Sync(Model(1)));
    }

    [Fact]
    public void Movement_one_on_open_ground_reaches_the_four_neighbours_left_down_up_right()
    {
        using var scope = new BattleScope(true, EveryTerrainCostsOne);
        Begin(scope, Open(5, 5), Ours(1, 3, 3, movement: 1));
        // All four have the same length, so only the order of making decides: x offset -1, then 0
        // with y down and up, then 1.
        Assert.Equal([(2, 3), (3, 2), (3, 4), (4, 3)], Batched(scope));
    }

    [Fact]
    public void A_neighbour_costing_more_than_the_movement_cuts_its_path_back_to_the_walker_and_adds_nothing()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Paint(Open(5, 5), 'o', (2, 3)), Ours(1, 3, 3, movement: 1));
        // Entering (2, 3) takes 2 points and there is 1, so the cut path ends on (3, 3), which the
        // walker itself occupies and which is therefore no end.
        Assert.Equal([(3, 2), (3, 4), (4, 3)], Sync(Model(1)));
    }

    [Fact]
    public void An_ally_is_walked_through_but_never_ended_on()
    {
        using var scope = new BattleScope(true, EveryTerrainCostsOne);
        Begin(scope, With(5, 1, (5, 1)), Ours(1, 3, 1, movement: 2), Ours(2, 2, 1));
        var cells = Batched(scope);
        // (2, 1) is the ally's and (5, 1) a barrier. (4, 1) comes first as the nearer one, and (1,
        // 1) is reached in two steps through the ally.
        Assert.Equal([(4, 1), (1, 1)], cells);
        Assert.Equal(cells, Sync(Model(1)));
    }

    [Fact]
    public void An_enemy_stops_the_way_and_its_cell_is_no_end()
    {
        using var scope = new BattleScope(true, EveryTerrainCostsOne);
        Begin(scope, Open(5, 1), Ours(1, 3, 1, movement: 2), Theirs(2, 2, 1));
        // A single row leaves no way round (2, 1), so (1, 1) is lost together with the enemy's
        // cell.
        Assert.Equal([(4, 1), (5, 1)], Batched(scope));
    }

    [Fact]
    public void A_second_step_too_costly_adds_the_first_cell_once_and_not_the_candidate()
    {
        using var scope = new BattleScope(scene: true);
        // (1, 1) is sand: 2 points after the 1 of (2, 1), with movement 2
        Begin(scope, Paint(With(5, 1, (4, 1), (5, 1)), 'o', (1, 1)), Ours(1, 3, 1, movement: 2));
        // Candidate (2, 1) adds itself. Candidate (1, 1) would need 1 + 2 = 3 points, is cut back
        // to (2, 1) and must not add it a second time.
        Assert.Equal([(2, 1)], Batched(scope));
        Assert.Equal([(2, 1)], Sync(Model(1)));
    }

    [Fact]
    public void A_frame_judges_at_most_three_candidates_dropping_those_off_the_map_occupied_or_on_a_barrier_uncounted()
    {
        using var scope = new BattleScope(true, EveryTerrainCostsOne);
        // from the corner: of the first eight candidates five lie off the map; (1, 3) holds an ally and (3, 1) is a barrier
        Begin(scope, With(5, 5, (3, 1)), Ours(1, 1, 1, movement: 2), Ours(2, 1, 3));
        BattleMoveUtil.GetMoveNode(Model(1), true);
        Assert.True(BattleMoveUtil.isGetMove);
        // The call only lists the candidates; none is judged before the first tick.
        Assert.Equal(12, BattleMoveUtil.moveNodeVoList.Count);
        scope.Scene!.Tick();
        Assert.Equal([(1, 2), (2, 1), (2, 2)], Cells(BattleMoveUtil.result));
        // The first tick took eight candidates: five off the map, which do not count, and three
        // judged. Left are the offsets (-2, 0), (0, -2), (0, 2) and (2, 0).
        Assert.Equal(4, BattleMoveUtil.moveNodeVoList.Count);
        scope.Scene.Tick();
        // (-1, 1) and (1, -1) off the map, (1, 3) held, (3, 1) a barrier: nothing is judged and the computation ends
        Assert.Empty(BattleMoveUtil.moveNodeVoList);
        Assert.False(BattleMoveUtil.isGetMove);
        // The second tick added no cell beyond the first three.
        Assert.Empty(BattleMoveUtil.result.Skip(3));
        Assert.Equal([(1, 2), (2, 1), (2, 2)], Sync(Model(1)));
    }

    [Fact]
    public void The_drawer_takes_the_growing_range_each_frame_and_stops_once_the_computation_ends()
    {
        using var scope = new BattleScope(true, EveryTerrainCostsOne);
        Begin(scope, Open(5, 5), Ours(1, 3, 3, movement: 2));
        var quads = BattleQuadMgr.instance;
        // A leftover attack cell, to show that drawing the move range clears the attack range.
        quads.attackRangeList.Add(new Vector2(1, 1));
        quads.ShowMoveQuad();
        Assert.Empty(quads.attackRangeList);
        var sizes = new List<int>();
        // Twelve candidates at three a frame take four frames; eight ticks leave room for the
        // drawer to pick up the last batch.
        for (var i = 0; i < 8; i++)
        {
            scope.Scene!.Tick();
            sizes.Add(quads.moveList.Count);
        }
        Assert.False(BattleMoveUtil.isGetMove);
        Assert.Equal(Sync(Model(1)), Cells(quads.moveList));
        // The drawn range may only grow; a drawer that cleared and refilled it would show a
        // smaller count in between.
        Assert.Equal(sizes.Order(), sizes);
        Assert.Equal(12, sizes[^1]);
        Assert.True(sizes[0] < 12, "the range was drawn whole in the first frame");
        // Taps are looked up in the drawn list: (5, 3) is two steps away and in it, while the
        // walker's own cell is not.
        Assert.True(BattleAttackTargetUtil.TargetNodeByMoveList(new Vector2(5, 3)));
        Assert.False(BattleAttackTargetUtil.TargetNodeByMoveList(new Vector2(3, 3)));
    }

    [Fact]
    public void Leaving_the_battle_stops_a_range_in_flight_whose_frames_run_on_the_global_timer()
    {
        using var scope = new BattleScope(true, EveryTerrainCostsOne);
        // Movement 3 makes 24 candidates, 20 of them on the map, so one tick at three a frame
        // leaves the range well short of its end.
        Begin(scope, Open(5, 5), Ours(1, 3, 3, movement: 3));
        // Counted before the range starts, so that the one timer it adds, and its removal on
        // leaving, can be told from timers already running.
        var before = TimerManager.instance.ScheduledCount;
        BattleMoveUtil.GetMoveNode(Model(1), true);
        scope.Scene!.Tick();
        Assert.True(BattleMoveUtil.isGetMove);
        Assert.Equal(before + 1, TimerManager.instance.ScheduledCount);
        BattleExitUtil.DestroyBattleData();
        Assert.False(BattleMoveUtil.isGetMove);
        Assert.Empty(BattleMoveUtil.moveNodeVoList);
        Assert.Equal(before, TimerManager.instance.ScheduledCount);
        // A frame callback that survived the exit would run in these ticks and could write into
        // the result.
        scope.Scene.Tick(3);
        Assert.Empty(BattleMoveUtil.result);
    }

    [Fact]
    public void The_path_to_a_cell_starts_on_the_walker_is_empty_to_its_own_cell_and_is_cut_only_when_asked()
    {
        using var scope = new BattleScope(true, EveryTerrainCostsOne);
        Begin(scope, Open(6, 1), Ours(1, 1, 1, movement: 2), Theirs(2, 6, 1));
        Assert.Empty(BattleMoveUtil.GetStarStateToList(new Vector2(1, 1), true));
        // With the cut, movement 2 leaves the start and two steps of the way to (5, 1).
        Assert.Equal([(1, 1), (2, 1), (3, 1)], Cells(BattleMoveUtil.GetStarStateToList(new Vector2(5, 1), true)));
        // The fractions of the target are dropped, so (5.7, 1.2) means (5, 1). Without the cut the
        // whole four-step way comes back, though the movement is 2.
        Assert.Equal([(1, 1), (2, 1), (3, 1), (4, 1), (5, 1)], Cells(BattleMoveUtil.GetStarStateToList(new Vector2(5.7f, 1.2f), false)));
        Assert.Equal(0, scope.LogLines("目标点已有敌人"));

        // an ally's cell is entered, with the AI's line
        BattleExitUtil.DestroyBattleData();
        Begin(scope, Open(6, 1), Ours(1, 1, 1, movement: 2), Ours(3, 4, 1));
        Assert.Equal([(1, 1), (2, 1), (3, 1), (4, 1)], Cells(BattleMoveUtil.GetStarStateToList(new Vector2(4, 1), false)));
        Assert.Equal(1, scope.LogLines("---[AI]---目标点已有敌人"));
    }

    /// <summary>
    /// Distance is counted in steps, x and y differences added. In the first row (3, 1) and (1, 3)
    /// are both two steps off and the earlier one wins; (200, 1) is 199 steps away, beyond the
    /// limit, so the target itself comes back.
    /// </summary>
    public static TheoryData<(int, int)[], (int, int), (int, int)> Nearest => new()
    {
        { [(4, 1), (3, 1), (1, 3)], (1, 1), (3, 1) },
        { [(9, 9), (3, 3)], (3, 4), (3, 3) },
        { [], (2, 5), (2, 5) },
        { [(200, 1)], (1, 1), (1, 1) },
        { [(50, 50), (2, 1), (1, 2)], (1, 1), (2, 1) },
    };

    [Theory]
    [MemberData(nameof(Nearest))]
    public void The_nearest_cell_by_steps_is_the_first_of_equals_and_the_target_itself_when_none_is_within_99((int, int)[] cells, (int x, int y) target, (int x, int y) nearest)
    {
        var list = cells.Select(c => new Vector2(c.Item1, c.Item2)).ToList();
        Assert.Equal(new Vector2(nearest.x, nearest.y), BattleMoveUtil.GetClosestToTheTarget(list, new Vector2(target.x, target.y)));
    }

    [Fact]
    public void A_chain_of_states_is_repaired_to_what_the_movement_covers_and_summed_by_its_entry_costs()
    {
        using var scope = new BattleScope();
        // costs in the sample rules: plain 1, sand 2, abyss 3
        var nodes = Nodes(["..ok."]);
        var chain = Enumerable.Range(1, 5).Select(x => nodes[x][1]).ToList();
        // 1 + 1 + 2 + 3 + 1 = 8: the sum counts the first cell too.
        Assert.Equal(8f, ExtendUtil.MovementSum(chain));
        // The repair does not charge the first cell, where the walker stands: 3 points pay 1 for
        // (2, 1) and 2 for (3, 1). With 2 points the sand is out of reach, and with 0 only the
        // start is left.
        Assert.Equal([(1, 1), (2, 1), (3, 1)], Cells(BattleMoveUtil.GetStarStateToList(BattleMoveUtil.GetRepairList(chain, 3))));
        Assert.Equal([(1, 1), (2, 1)], Cells(BattleMoveUtil.GetStarStateToList(BattleMoveUtil.GetRepairList(chain, 2))));
        Assert.Equal([(1, 1)], Cells(BattleMoveUtil.GetStarStateToList(BattleMoveUtil.GetRepairList(chain, 0))));
        // An empty chain stays empty; no start cell is needed for the repair.
        Assert.Empty(BattleMoveUtil.GetRepairList([], 5));

        // a node record beside the search adds its costs along its parents
        var start = new PathNodeRecord(1, 1, 0, 40, chain[0], null);
        var next = new PathNodeRecord(2, 1, 10, 30, chain[1], start);
        var last = new PathNodeRecord(3, 1, 10, 20, chain[2], next);
        // A record without a parent is the start and stays at zero, whatever estimate (here 40)
        // and cell it is given.
        Assert.Equal((0, 0, 0, 0f), (start.g, start.h, start.f, start.movement));
        // g adds up along the parents, 10 + 10 = 20, and so does movement, 1 for (2, 1) and 2 for
        // the sand. h is the record's own 20, and f is g + h = 40.
        Assert.Equal((20, 20, 40, 3f), (last.g, last.h, last.f, last.movement));
        Assert.Equal(new Vector2(3, 1), last.GetSignPoint());
    }
}
