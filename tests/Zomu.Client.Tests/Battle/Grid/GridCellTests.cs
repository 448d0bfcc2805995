/*
 * Pins down how the battle grid answers for single cells, with coordinates counted from 1 and
 * columns stored before rows. Where a test needs a map, the GridMaps helpers turn a text drawing
 * into a passability resource and map row, and an init push puts the units on it. The battle then
 * lives in process-wide state such as BattleDataMgr.mapInfo and the node and actor instances,
 * which the assertions read back. So each test opens its BattleScope first, and the xUnit
 * collection keeps these tests from running beside others of the same collection.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// The cell model: where a cell's passability sits, cells against scene positions, terrain costs, the element
/// restraint table, the minimap's sprites, and maps whose files do not hold what they claim.
/// </summary>
[Collection("EngineLog")]
public sealed class GridCellTests
{
    /// <summary>Each cell's altitude is its own passability index, so a lookup shows which element it read.</summary>
    private static double IndexAltitude(int height, int x, int y) => ((x - 1) * height) + (y - 1);

    /// <summary>
    /// Unequal widths and heights expose a swapped stride. On the 6 by 4 map cell (2, 1) must read
    /// index 4, the height, where a row-first reading would give 1; the last cell (6, 4) reads 5 *
    /// 4 + 3 = 23.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 4)]
    [InlineData(3, 7)]
    [InlineData(1, 1)]
    public void Columns_come_first_in_the_passability_and_every_lookup_reads_the_same_element(int width, int height)
    {
        using var scope = new BattleScope(scene: true);
        var map = Begin(scope, Open(width, height), (x, y) => IndexAltitude(height, x, y));
        Assert.Equal(0.0, map.PassNode(1, 1)!.h);
        Assert.Equal((double)(width * height) - 1, map.PassNode(width, height)!.h);
        // A map one column wide has no cell (2, 1) to look up.
        if (width > 1) Assert.Equal(height, map.PassNode(2, 1)!.h);
        var nodes = BattleNodeUtil.instance.GetNodes();
        for (var x = 1; x <= width; x++)
        {
            for (var y = 1; y <= height; y++)
            {
                // The indexes are small whole numbers, which a float holds exactly, so the
                // equality checks need no tolerance.
                var index = (float)IndexAltitude(height, x, y);
                Assert.Equal(index, nodes[x][y].altitude);
                // Cell (x, y) covers the scene from x - 1 to x, so its centre lies half a unit
                // below its number; the altitude becomes the scene's vertical axis and the cell's
                // y its depth.
                Assert.Equal(new Vector3(x - 0.5f, index, y - 0.5f), BattleMapPositionUtil.GetPosition(x, y));
                // The reverse lookup takes the zero-based index and must return the one-based cell
                // it came from.
                Assert.Equal(new Vector2(x, y), map.GetIndexToNode((int)index));
            }
        }
        Assert.Equal(new Vector2(0.5f, 2.5f), BattleMapPositionUtil.GetPosition2D(1, 3));
    }

    [Fact]
    public void A_position_off_the_table_stands_at_altitude_zero_logged_and_outside_a_battle_silently()
    {
        using var scope = new BattleScope(scene: true);
        // This has to run before Begin: with no battle there is no table to miss, so altitude 0
        // comes back without a log line.
        Assert.Equal(new Vector3(1.5f, 0, 2.5f), BattleMapPositionUtil.GetPosition(2, 3));
        Assert.Equal(0, scope.LogLines("no altitude"));
        Begin(scope, Open(4, 4), (_, _) => 1.5, Ours(1, 2, 2));
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), BattleMapPositionUtil.GetPosition(Model(1)));
        // The fractions are dropped first, so (5.9, 1.2) means cell (5, 1). Column 5 is past the
        // four-wide map, yet the centre (4.5, 0.5) is still worked out and only the altitude falls
        // back to 0.
        Assert.Equal(new Vector3(4.5f, 0, 0.5f), BattleMapPositionUtil.GetPosition(new Vector2(5.9f, 1.2f)));
        Assert.Equal(1, scope.LogLines("no altitude for cell (5, 1)"));
    }

    /// <summary>
    /// The cell is floor + 1 on both axes. For -0.5 the floor is -1, giving column 0, off the map;
    /// cutting towards zero would give column 1 and wrongly accept the point. At the far edge 3.999
    /// is still column 4 while 4.0 is already 5.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0.01f, 1, 1, true)]
    [InlineData(1.0f, 2.5f, 2, 3, true)]
    [InlineData(3.999f, 3.0f, 4, 4, true)]
    [InlineData(-0.5f, 1.0f, 0, 2, false)]
    [InlineData(2.0f, -0.01f, 3, 0, false)]
    [InlineData(4.0f, 1.0f, 5, 2, false)]
    public void A_scene_point_lies_on_the_cell_its_floor_names_so_points_left_of_or_below_the_map_fall_off_it(float px, float pz, int x, int y, bool onMap)
    {
        using var scope = new BattleScope(scene: true);
        var map = Begin(scope, Open(4, 4));
        var cell = BattleMapPositionUtil.GetCell(new Vector3(px, 7, pz));
        Assert.Equal(new Vector2(x, y), cell);
        Assert.Equal(onMap, map.IsValidCoord((int)cell.X, (int)cell.Y));
        Assert.Equal(onMap, BattleNodeUtil.CheckRange(cell));
    }

    /// <summary>
    /// The attribute's number is a zero-based index into the cost list. Barrier is 1 and so reads
    /// 99 from the long list and 5 from "4,5"; the long list ends at index 11, so 12 falls back to
    /// a cost of 1.
    /// </summary>
    [Theory]
    [InlineData("1,99,1,1,2,2,1,3,2,2,1,2", EMapAttribute.Brownness, 1f)]
    [InlineData("1,99,1,1,2,2,1,3,2,2,1,2", EMapAttribute.Barrier, 99f)]
    [InlineData("1,99,1,1,2,2,1,3,2,2,1,2", EMapAttribute.Black, 3f)]
    [InlineData("1,99,1,1,2,2,1,3,2,2,1,2", EMapAttribute.Blue, 2f)]
    [InlineData("1,99,1,1,2,2,1,3,2,2,1,2", (EMapAttribute)12, 1f)]
    [InlineData("4,5", EMapAttribute.Barrier, 5f)]
    [InlineData("4,5", EMapAttribute.Gray, 1f)]
    [InlineData("", EMapAttribute.Brownness, 1f)]
    [InlineData("", EMapAttribute.Black, 1f)]
    public void A_terrain_costs_its_entry_of_the_rules_and_one_past_their_end(string costs, EMapAttribute attribute, float cost)
    {
        using var scope = new BattleScope(false, ("battle_attribute_movements", costs));
        Assert.Equal(cost, MapAttributeMgr.instance.GetConsumeMovement(attribute));
        Assert.Equal(cost, new AStarState(Vector2.One, attribute, 0).consumeMovement);
    }

    /// <summary>
    /// Columns are attacker, target, bonus and restraint. The cycle runs water, fire, wood, thunder
    /// and back to water. Attacking against it costs 0.25 but names no restraint, elements opposite
    /// each other in the cycle are neutral, and light and dark each gain when attacking the other.
    /// </summary>
    public static TheoryData<EElementType, EElementType, float, EElementRestrainType> Elements => new()
    {
        { EElementType.Water, EElementType.Fire, 0.25f, EElementRestrainType.Water_Fire },
        { EElementType.Fire, EElementType.Wood, 0.25f, EElementRestrainType.Fire_Wood },
        { EElementType.Wood, EElementType.Thunder, 0.25f, EElementRestrainType.Wood_Thunder },
        { EElementType.Thunder, EElementType.Water, 0.25f, EElementRestrainType.Thunder_Water },
        { EElementType.Fire, EElementType.Water, -0.25f, EElementRestrainType.None },
        { EElementType.Wood, EElementType.Fire, -0.25f, EElementRestrainType.None },
        { EElementType.Thunder, EElementType.Wood, -0.25f, EElementRestrainType.None },
        { EElementType.Water, EElementType.Thunder, -0.25f, EElementRestrainType.None },
        { EElementType.Light, EElementType.Dark, 0.25f, EElementRestrainType.Light_Dark },
        { EElementType.Dark, EElementType.Light, 0.25f, EElementRestrainType.Dark_Light },
        { EElementType.Water, EElementType.Water, 0f, EElementRestrainType.None },
        { EElementType.None, EElementType.Fire, 0f, EElementRestrainType.None },
        { EElementType.Water, EElementType.Wood, 0f, EElementRestrainType.None },
        { (EElementType)9, EElementType.Fire, 0f, EElementRestrainType.None },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void Elements_restrain_round_their_cycle_and_light_and_dark_each_other(EElementType attacker, EElementType target, float bonus, EElementRestrainType restraint)
    {
        using var scope = new BattleScope();
        Assert.Equal(bonus, MapAttributeMgr.instance.GetElementAttition(attacker, target));
        Assert.Equal(restraint, ActorElementUtil.GetRestrainType(attacker, target));
    }

    [Fact]
    public void The_minimap_names_a_sprite_per_terrain_and_a_marker_per_kind_of_actor()
    {
        using var scope = new BattleScope(scene: true);
        Assert.Equal("地图_11", BattleMapUtil.GetMiniMapBg(11));
        Assert.Equal("地图_3", BattleMapUtil.GetMiniMapBg(3));
        scope.AddMonster(1001, 1097, (8, "1"));
        var map = Begin(scope, Open(4, 4), Ours(1, 1, 1), Theirs(2, 4, 4));
        // monsters fighting on our side: one the player plays, one that is only a friend
        map.roleList.Add(BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1097, EConfigSource.Monster, id: 3)));
        map.roleList.Add(BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1001, EConfigSource.Monster, id: 4)));
        // Our list comes before the enemy's, so the two monsters added after the battle began sit
        // between card 1 and enemy 2. Both are monsters on our side, so the differing markers for
        // 3 and 4 come from the record, not from the side alone.
        var named = map.roleList.Concat(map.enemyList).Select(m => (m.cardId, BattleMapUtil.GetActorTypeIcon(m)));
        Assert.Equal([(1L, "地图标注_我方"), (3L, "地图标注_我方"), (4L, "地图标注_友方"), (2L, "地图标注_敌方")], named);
    }

    [Fact]
    public void The_editors_painter_starts_on_a_ten_by_ten_map_painting_barriers_with_the_legend_in_value_order()
    {
        using var scope = new BattleScope(scene: true);
        var editor = new Zomu.Platform.Objects.GameObject("editor").AddComponent<GameMapEditorInfo>();
        Assert.Equal((10, 10, 1, 0.5f), (editor.width, editor.height, editor.attribute, editor.altitude));
        // The legend is indexed by attribute number from 0, so twelve entries make the last one
        // number 11.
        Assert.Equal(12, editor.MapAttribute.Count);
        Assert.StartsWith("1.白色", editor.MapAttribute[(int)EMapAttribute.Barrier], StringComparison.Ordinal);
        Assert.StartsWith("11.蓝色", editor.MapAttribute[^1], StringComparison.Ordinal);
        Assert.Equal((true, true, false, false), (editor.IsValidCoord(1, 1), editor.IsValidCoord(10, 10), editor.IsValidCoord(0, 5), editor.IsValidCoord(5, 11)));
    }

    [Fact]
    public void A_map_whose_grid_size_disagrees_with_its_passability_is_refused_naming_the_map()
    {
        using var scope = new BattleScope();
        // The drawing is 6 wide and 4 high while the range says 4 by 6. Both make 24 cells, so
        // comparing cell counts alone would not catch the mismatch.
        Serve(scope, 91, Open(6, 4), mapRange: "4,6");
        BattleDataMgr.SetBattleData(BattleScope.Push(Push(91, Ours(1, 1, 1))));
        Assert.Null(BattleDataMgr.mapInfo);
        Assert.Equal(1, scope.LogLines("battle init push refused: map 91 is 4 × 6 by its range \"4,6\""));
    }

    [Fact]
    public void A_passability_file_with_fewer_cells_than_its_size_is_named_and_the_cells_it_lacks_are_barriers()
    {
        using var scope = new BattleScope(scene: true);
        // Cells are written column by column, so 13 of them fill columns 1 to 3 with twelve and
        // leave one for (4, 1). The missing three are (4, 2), (4, 3) and (4, 4).
        Serve(scope, 90, Open(4, 4), cellCount: 13);
        var map = BattleScope.Begin(Push(90, Ours(1, 1, 1, movement: 3)));
        // The Begin helper takes no cell count, so its remaining steps are done here by hand:
        // stand the units on the scene, then put one on turn.
        foreach (var model in map.roleList) scope.Stand(model);
        BattleDataMgr.SetActivityActor(Model(1), false);
        Assert.Equal(1, scope.EngineLines("有13格，宽×高为4×4"));

        var nodes = BattleNodeUtil.instance.GetActorNodes();
        Assert.Equal((NodeType.Empty, NodeType.Barrier, NodeType.Barrier), (nodes[4][1].type, nodes[4][2].type, nodes[4][4].type));
        Assert.Equal(1, scope.LogLines("lacks 3 of its 16 cells; they are barriers"));
        // Building the node states a second time must not report the missing cells again.
        BattleNodeUtil.instance.GetActorNodes();
        Assert.Equal(1, scope.LogLines("lacks 3 of its 16 cells"));

        // the battle goes on around them
        Assert.Equal([(1, 1), (2, 1), (3, 1), (4, 1)], Cells(BattleMoveUtil.GetStarStateToList(new Vector2(4, 1), false)));
        Assert.Empty(BattleMoveUtil.GetStarStateToList(new Vector2(4, 3), false));
        Assert.DoesNotContain(new Vector2(4, 2), BattleMoveUtil.GetMoveNode(Model(1)));
        Assert.Equal(0f, BattleMapPositionUtil.GetHeight(4, 3));
    }

    [Fact]
    public void A_boss_on_the_maps_edge_stands_on_the_cells_of_its_block_that_exist_and_the_battle_goes_on()
    {
        using var scope = new BattleScope(scene: true);
        // The boss's block reaches one cell to each side of (1, 1), from 0 to 2 on both axes. Only
        // the four cells with coordinates 1 and 2 exist, and (3, 1) is already outside it.
        Begin(scope, Open(5, 5), Ours(1, 3, 3, movement: 3), Theirs(2, 1, 1, baseId: 1010, boss: true));
        scope.Mark();
        var nodes = BattleNodeUtil.instance.GetActorNodes();
        Assert.Equal([NodeType.Enemy, NodeType.Enemy, NodeType.Enemy, NodeType.Enemy], new[] { nodes[1][1].type, nodes[1][2].type, nodes[2][1].type, nodes[2][2].type });
        Assert.Equal(NodeType.Empty, nodes[3][1].type);
        var actors = BattleActorMgr.instance;
        // The boss is found from any covered cell, not just the one it was placed on, while (0, 0)
        // belongs to no one although the block would reach it.
        Assert.Same(actors.enemyList[0], actors.GetPositionTarget(2, 2));
        Assert.Null(actors.GetPositionTarget(0, 0));
        var range = BattleMoveUtil.GetMoveNode(Model(1));
        // Cell (2, 2) is two steps from the unit at (3, 3), within its movement of 3, so only the
        // boss keeps it out of the range; (3, 1), equally far, stays reachable.
        Assert.DoesNotContain(new Vector2(2, 2), range);
        Assert.Contains(new Vector2(3, 1), range);
        Assert.Equal(0, scope.LogLines("no node state"));
        Assert.Equal(0, scope.LogLines("获取路点状态错误"));
    }
}
