using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// The move range the map draws frame by frame against the one the rules give at once: at the very frame the
/// computation counts as over, the drawn cells must be the rules' cells, in their order, so that no tap meanwhile
/// meets a range short of its farthest cells.
/// </summary>
[Collection("EngineLog")]
public sealed class MoveRangeAgreementTests
{
    /// <summary>Ticks until the running range is over and gives the cells drawn by then.</summary>
    private static (int, int)[] DrawnWhenOver(BattleScope scope)
    {
        for (var frames = 0; BattleMoveUtil.isGetMove; frames++)
        {
            Assert.True(frames < 200, "the range never ended");
            scope.Scene!.Tick();
        }
        return Cells(BattleQuadMgr.instance.moveList);
    }

    [Fact]
    public void In_the_first_story_battle_the_start_card_on_two_two_has_its_whole_range_drawn_when_the_computation_ends()
    {
        using var scope = new BattleScope(scene: true);
        var map = scope.Field(BattleScope.Place(BattleScope.InitPush(), (BattleScope.StartCard, 2, 2)));
        var hero = map.roleList.Single(m => m.cardId == BattleScope.StartCard);
        BattleScope.Turn(BattleScope.OurGroup, BattleScope.StartCard);
        for (var frames = 0; !BattleMoveUtil.isGetMove; frames++)
        {
            Assert.True(frames < 60, "the move range never started");
            scope.Scene!.Tick();
        }
        Assert.Equal(EActorAction.Move, hero.curAction);
        Assert.Equal((4, 1.5f), (hero.movement, hero.jump));

        var drawn = DrawnWhenOver(scope);
        Assert.Empty(BattleMoveUtil.result);
        var rules = Cells(BattleMoveUtil.GetMoveNode(hero));
        Assert.Equal(rules, drawn);
        // the last batch brings the farthest cells, four steps out
        Assert.Equal([(5, 3), (2, 6), (6, 2)], drawn[^3..]);

        // that very frame a tap on the farthest cell walks there
        var far = new Vector2(6, 2);
        Assert.True(BattleAttackTargetUtil.TargetNodeByMoveList(far));
        Assert.True(ActorActionMgr.instance.ExecuteAction(EActorAction.Move, far));
        var path = Assert.Single(scope.SentOf(EBattleCmd.CARD_MOVE))["paths"]!.AsArray();
        Assert.Equal((6, 2), ((int)path[^1]!["x"]!, (int)path[^1]!["y"]!));
    }

    public static TheoryData<int> SampleMaps => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(SampleMaps))]
    public void On_every_free_cell_of_a_sample_map_the_drawn_range_is_the_rules_range_once_its_computation_ends(int mapId)
    {
        var faults = new List<string>();
        foreach (var jump in new[] { 0.5, 1.5 })
        {
            foreach (var movement in new[] { 1, 2, 3, 4, 5 })
            {
                using var scope = new BattleScope(scene: true);
                var map = BattleScope.Begin(Push(mapId, Ours(1, 1, 1, movement, jump)));
                scope.Stand(map.roleList[0]);
                var walker = Model(1);
                BattleDataMgr.SetActivityActor(walker, false);
                for (var x = 1; x <= map.width; x++)
                {
                    for (var y = 1; y <= map.height; y++)
                    {
                        if (BattleNodeUtil.instance.GetNodeState(x, y).type == NodeType.Barrier) continue;
                        (walker.x, walker.y) = (x, y);
                        BattleQuadMgr.instance.ShowMoveQuad();
                        var drawn = DrawnWhenOver(scope);
                        var rules = Cells(BattleMoveUtil.GetMoveNode(walker));
                        if (!drawn.SequenceEqual(rules))
                            faults.Add($"movement {movement}, jump {jump} on ({x}, {y}): drawn {string.Join(" ", drawn)}, rules {string.Join(" ", rules)}");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    [Fact]
    public void A_cell_reached_only_by_the_cut_way_to_an_allys_cell_is_the_rules_but_not_drawn()
    {
        // map 2: from (8, 4) with 5 points the way to the ally on (4, 3) is cut on (5, 2), whose own search takes a
        // dearer way and is cut short of it; the drawn range drops the ally's cell without a search, the rules' do not
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin(Push(2, Ours(1, 8, 4, movement: 5), Ours(2, 4, 3)));
        foreach (var model in map.roleList) scope.Stand(model);
        BattleDataMgr.SetActivityActor(Model(1), false);
        BattleQuadMgr.instance.ShowMoveQuad();
        var drawn = DrawnWhenOver(scope);
        var rules = Cells(BattleMoveUtil.GetMoveNode(Model(1)));
        Assert.Equal([(5, 2)], rules.Except(drawn));
        Assert.Empty(drawn.Except(rules));
    }

    [Fact]
    public void A_range_asked_at_once_while_the_drawn_one_is_in_work_ends_that_computation_with_the_whole_range_drawn()
    {
        // the AI asks at once when auto play is switched on in the middle of a drawn range
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin(Push(1, Ours(1, 2, 2, movement: 4)));
        scope.Stand(map.roleList[0]);
        BattleDataMgr.SetActivityActor(Model(1), false);
        BattleQuadMgr.instance.ShowMoveQuad();
        scope.Scene!.Tick(2);
        Assert.True(BattleMoveUtil.isGetMove);
        var rules = Cells(BattleMoveUtil.GetMoveNode(Model(1)));
        Assert.False(BattleMoveUtil.isGetMove);
        scope.Scene.Tick(3);
        Assert.Equal(rules, Cells(BattleQuadMgr.instance.moveList));
        Assert.Empty(BattleMoveUtil.result);
    }
}
