using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Tests.Config;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;
using StandIn = Zomu.LocalServers.Game;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// The stand-in game server judges walks and aims by map rules of its own writing; on every sample map, from every
/// free cell, its move ranges, paths and skill ranges must be the client's, or it would refuse what the client offers.
/// </summary>
[Collection("EngineLog")]
public sealed class StandInRulesTests
{
    private const long Walker = 1;

    public static TheoryData<int> SampleMaps => new(MapIds());

    private static int[] MapIds() => ContentFiles.Rows("MapCfg")
        .Select(l => int.Parse(l.Split('\t')[0], System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// A battle on the sample map: our walker and a second card on the player's points, enemies on the other
    /// side's, and a large boss in the middle of the map.
    /// </summary>
    private static void Field(BattleScope scope, int mapId)
    {
        var row = MapCfgHelper.instance.GetCfg(mapId)!;
        var (a, b) = (row.GetPlayerPointA(), row.GetPlayerPointB());
        var units = new List<Unit> { Ours(Walker, a[0].x, a[0].y), Ours(2, a[1].x, a[1].y), Theirs(3, b[0].x, b[0].y) };
        // a boss map has its one enemy point only
        if (b.Count > 1) units.Add(Theirs(4, b[1].x, b[1].y));
        // the boss on the free cell nearest the middle; walls in its block stay walls
        var passage = MapPassageCfgHelper.instance.GetCfg(row.dynamicMap)!;
        var middle = new Vector2((passage.width / 2) + 1, passage.height / 2);
        var boss = Enumerable.Range(0, passage.passtable.Count).Where(i => passage.passtable[i].a != (int)EMapAttribute.Barrier)
            .Select(i => passage.CellOf(i)).OrderBy(c => Math.Abs(c.x - middle.X) + Math.Abs(c.y - middle.Y)).First();
        units.Add(Theirs(5, boss.x, boss.y, baseId: 1010, boss: true));
        var map = BattleScope.Begin(Push(mapId, units.ToArray()));
        foreach (var model in map.roleList.Concat(map.enemyList)) scope.Stand(model);
        BattleDataMgr.SetActivityActor(map.roleList[0], false);
    }

    private static IEnumerable<BattleActorInfo> Living => BattleActorMgr.instance.roleList.Concat(BattleActorMgr.instance.enemyList).Select(a => a.actorInfo!);

    /// <summary>The stand-in's board of the same map with every card where the client's battle has it now.</summary>
    private static StandIn.BattleBoard Board(int mapId)
    {
        var content = StandIn.BattleContent.Default;
        var terrain = content.Terrain(mapId) ?? throw new InvalidOperationException("the stand-in lacks map " + mapId);
        var board = new StandIn.BattleBoard(terrain, content.MovementCost);
        foreach (var model in Living)
            board.Stand((model.isLargeBoss ? model.GetGridRound9() : [model.vector2]).Select(Cell), model.camp == EActorCamp.Enemy);
        return board;
    }

    private static StandIn.BattleCell Cell(Vector2 v) => new((int)v.X, (int)v.Y);

    private static (int, int)[] Cells(IEnumerable<StandIn.BattleCell> cells) => cells.Select(c => (c.X, c.Y)).ToArray();

    /// <summary>The cells the walker may start from: on the map, on no barrier, under no other card.</summary>
    private static List<Vector2> Starts(BattleMapInfo map)
    {
        var starts = new List<Vector2>();
        for (var x = 1; x <= map.width; x++)
        {
            for (var y = 1; y <= map.height; y++)
            {
                var taken = BattleActorMgr.instance.GetPositionTarget(x, y) is { } on && on.actorInfo!.cardId != Walker;
                if (!taken && map.PassNode(x, y)!.a != (int)EMapAttribute.Barrier) starts.Add(new Vector2(x, y));
            }
        }
        return starts;
    }

    /// <summary>The range the player is shown: computed a few searches a frame and drawn as it grows.</summary>
    private static (int, int)[] ClientRange(BattleScope scope)
    {
        BattleQuadMgr.instance.ShowMoveQuad();
        while (BattleMoveUtil.isGetMove) scope.Scene!.Tick();
        scope.Scene!.Tick();
        return GridMaps.Cells(BattleQuadMgr.instance.moveList);
    }

    [Theory]
    [MemberData(nameof(SampleMaps))]
    public void Move_ranges_and_paths_are_the_clients_from_every_free_cell(int mapId)
    {
        using var scope = new BattleScope(scene: true);
        Field(scope, mapId);
        var map = BattleDataMgr.mapInfo!;
        var walker = Model(Walker);
        var starts = Starts(map);
        var ranges = 0;
        for (var i = 0; i < starts.Count; i++)
        {
            (walker.battleCardVo.x, walker.battleCardVo.y) = ((int)starts[i].X, (int)starts[i].Y);
            // every start with the sample card's reach, every third also with a short and a long one
            foreach (var (movement, jump) in i % 3 == 0 ? new[] { (4, 1.5), (2, 0.5), (6, 1.0) } : new[] { (4, 1.5) })
            {
                (walker.battleCardVo.movement, walker.battleCardVo.jump) = (movement, jump);
                var board = Board(mapId);
                var where = $"map {mapId} from {starts[i]} with movement {movement} and jump {jump}";
                var standIn = Cells(board.MoveRange(Cell(starts[i]), walker.movement, false, walker.jump).Select(r => r.cell));
                var client = ClientRange(scope);
                Assert.True(client.SequenceEqual(standIn), where + ": the move ranges differ: " + string.Join(" ", client) + " | " + string.Join(" ", standIn));
                ranges++;

                // a walk to each cell of the map, whole and cut to the movement
                foreach (var target in starts.Where((_, k) => (k + i) % 7 == 0))
                {
                    foreach (var cut in new[] { AStar.MAX_MOVEMENT, movement })
                    {
                        var found = AStar.SeekRoad(walker.x, walker.y, (int)target.X, (int)target.Y, EActorCamp.Our, walker.jump, cut, true);
                        var path = board.Seek(Cell(starts[i]), Cell(target), false, walker.jump, cut);
                        Assert.True(GridMaps.Cells(found).SequenceEqual(Cells(path)), $"{where}: the paths to {target} cut to {cut} differ");
                    }
                }
            }
        }
        Assert.True(ranges > starts.Count, "the map had no free cells");
    }

    [Theory]
    [MemberData(nameof(SampleMaps))]
    public void An_enemy_walker_is_judged_alike(int mapId)
    {
        using var scope = new BattleScope(scene: true);
        Field(scope, mapId);
        var map = BattleDataMgr.mapInfo!;
        var enemy = Model(3);
        BattleDataMgr.SetActivityActor(enemy, false);
        var (x, y) = (enemy.x, enemy.y);
        foreach (var start in Starts(map).Where((_, k) => k % 4 == 0).Append(new Vector2(x, y)))
        {
            if (BattleActorMgr.instance.GetPositionTarget(start) is { } on && !ReferenceEquals(on.actorInfo, enemy)) continue;
            (enemy.battleCardVo.x, enemy.battleCardVo.y) = ((int)start.X, (int)start.Y);
            var standIn = Cells(Board(mapId).MoveRange(Cell(start), enemy.movement, true, enemy.jump).Select(r => r.cell));
            Assert.True(ClientRange(scope).SequenceEqual(standIn), $"map {mapId} from {start}: the enemy's move ranges differ");
        }
    }

    [Theory]
    [MemberData(nameof(SampleMaps))]
    public void Skill_ranges_and_their_turned_areas_are_the_clients_for_every_sample_skill(int mapId)
    {
        using var scope = new BattleScope(scene: true);
        Field(scope, mapId);
        var map = BattleDataMgr.mapInfo!;
        var walker = Model(Walker);
        var skills = SkillCfgHelper.instance.GetAllCfg().Select(s => s.id).ToList();
        var areas = 0;
        foreach (var start in Starts(map).Where((_, k) => k % 2 == 0))
        {
            (walker.battleCardVo.x, walker.battleCardVo.y) = ((int)start.X, (int)start.Y);
            var board = Board(mapId);
            foreach (var id in skills)
            {
                var (skill, standInSkill) = (new SkillInfo(id, 1), StandIn.BattleContent.Default.Skill(id)!);
                var attack = SkillUtil.GetSkillRangeList(walker, skill);
                Assert.True(GridMaps.Cells(attack).SequenceEqual(Cells(StandIn.BattleSkillRange.Attack(board, Cell(start), standInSkill))),
                    $"map {mapId} from {start}: the range of skill {id} differs");
                foreach (var aim in attack)
                {
                    var area = GridMaps.Cells(SkillUtil.GetExplodeRange(walker, skill, aim));
                    var standInArea = Cells(StandIn.BattleSkillRange.Explode(board, Cell(start), standInSkill, Cell(aim)));
                    Assert.True(area.SequenceEqual(standInArea),
                        $"map {mapId} from {start}: the area of skill {id} aimed at {aim} differs: " + string.Join(" ", area) + " | " + string.Join(" ", standInArea));
                    areas++;
                }
            }
        }
        Assert.True(areas > 100, "hardly any area was compared");
    }
}
