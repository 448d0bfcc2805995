/*
 * Checks how SkillUtil turns a skill's configured offsets into map cells, and what it shows, aims
 * at, plays and charges with them. Most tests first load sample skill rows plus a few of their own
 * through Skills, then place cards on a small map whose cells count from (1, 1), and compare the
 * returned cells in exact order. An attack range is laid around the actor; an explosion area is
 * turned to face the aim and laid around the aimed cell. Battle managers are reached through
 * shared instances and static members, so each test builds its own BattleScope and disposes of it
 * at the end.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Resources.Scene;
using Zomu.Client.Tests.Config;
using Zomu.Platform.Objects;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>Where a skill reaches: attack ranges, turned explosion areas, the height tolerance, showing them, random aims and effects.</summary>
[Collection("EngineLog")]
public sealed class SkillRangeTests
{
    /// <summary>Serves the sample skills with more rows, each playing the sample effect of skill 101.</summary>
    internal static void Skills(BattleScope scope, params (int id, ETargetType target, string distance, string range)[] extra)
    {
        var rows = ContentFiles.Rows("SkillCfg");
        // Every added row gets skilljump 1, so the height tests below work with a tolerance of
        // one, and fx 101, so removing that one effect row disables all added skills at once.
        rows.AddRange(extra.Select(s => RowText.Of<SkillCfg>(("id", s.id), ("type", 2), ("target", (int)s.target), ("distance", s.distance),
            ("range", s.range), ("skilljump", 1), ("fx", 101))));
        scope.Tables.Load<SkillCfgHelper, SkillCfg>(rows.ToArray());
    }

    private static (int, int)[] Range(BattleActorInfo actor, int skill) => Cells(SkillUtil.GetSkillRangeList(actor, new SkillInfo(skill, 1)));

    [Fact]
    public void An_attack_range_keeps_to_the_map_and_keeps_repeats_actors_and_the_actors_own_cell()
    {
        using var scope = new BattleScope(scene: true);
        // From (1, 1) the offset -1,0 lands on (0, 1), off the map, and is dropped. Skill 902
        // starts with its own cell and names 0,1 twice; both survive, so callers must expect
        // repeats. The enemy on (2, 1) does not block its cell.
        Skills(scope, (901, ETargetType.EnemySingle, "-1,0|0,1|1,0", "0,0"), (902, ETargetType.EnemySingle, "0,0|0,1|0,1|1,0", "0,0"));
        Begin(scope, Open(4, 4), Ours(1, 1, 1), Theirs(2, 2, 1));
        Assert.Equal([(1, 2), (2, 1)], Range(Model(1), 901));
        Assert.Equal([(1, 1), (1, 2), (1, 2), (2, 1)], Range(Model(1), 902));
        // This overload takes a height and a centre cell instead of an actor, so a range can be
        // worked out for a place where nobody stands.
        Assert.Equal([(1, 2), (2, 1)], Cells(SkillUtil.GetSkillRangeList(0, new SkillInfo(901, 1), new Vector2(1, 1))));
    }

    [Fact]
    public void A_range_cell_may_differ_in_height_by_the_skills_jump_and_no_more_and_is_never_a_barrier()
    {
        using var scope = new BattleScope(scene: true);
        Skills(scope, (901, ETargetType.EnemySingle, "0,1|1,0|1,1|0,2", "0,0"));
        // Cells not listed are at height 0, as is the actor's. The limit is inclusive and works
        // both ways: 1.0 up and 1.0 down are in reach, 1.01 is not. The offset 1,1 leads to the
        // barrier on (2, 2), which is level with the actor and still left out.
        var heights = new Dictionary<(int, int), double> { [(1, 2)] = 1.0, [(2, 1)] = 1.01, [(1, 3)] = -1.0 };
        Begin(scope, With(3, 3, (2, 2)), (x, y) => heights.GetValueOrDefault((x, y)), Ours(1, 1, 1));
        Assert.Equal([(1, 2), (1, 3)], Range(Model(1), 901));
        // from half a step up, the low cell is out of reach and the other comes in; the barrier stays out
        Assert.Equal([(1, 2), (2, 1)], Cells(SkillUtil.GetSkillRangeList(0.5f, new SkillInfo(901, 1), new Vector2(1, 1))));
    }

    /// <summary>
    /// The actor stands on (5, 5). Aiming at (2, 6) gives a difference of (-3, 1), so the area
    /// faces left, the offset 0,1 becomes (-1, 0) and the result is (1, 6). An aim on the actor's
    /// own cell counts as up. The aims lie outside the skill's distance of 0,1 and still get an
    /// area: GetExplodeRange does not check the attack range.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 5, 9)]
    [InlineData(8, 5, 9, 5)]
    [InlineData(2, 6, 1, 6)]
    [InlineData(5, 2, 5, 1)]
    [InlineData(5, 5, 5, 6)]
    public void An_area_is_turned_to_the_aim_and_the_horizontal_difference_decides_first(int aimX, int aimY, int x, int y)
    {
        using var scope = new BattleScope(scene: true);
        Skills(scope, (901, ETargetType.EnemySeveral, "0,1", "0,1"));
        Begin(scope, Open(9, 9), Ours(1, 5, 5));
        Assert.Equal([(x, y)], Cells(SkillUtil.GetExplodeRange(Model(1), new SkillInfo(901, 1), new Vector2(aimX, aimY))));
    }

    /// <summary>
    /// A step to the right maps (x, y) to (y, -x): 1,2 becomes (2, -1) and -1,0 becomes (0, 1).
    /// Down negates both parts, and left maps to (-y, x). The order of the offsets is kept.
    /// </summary>
    [Theory]
    [InlineData(EDirection.Up, new[] { 1, 2, -1, 0 })]
    [InlineData(EDirection.Right, new[] { 2, -1, 0, 1 })]
    [InlineData(EDirection.Down, new[] { -1, -2, 1, 0 })]
    [InlineData(EDirection.Left, new[] { -2, 1, 0, -1 })]
    public void Area_offsets_are_written_facing_up_and_turned_a_quarter_a_step(EDirection direction, int[] turned)
    {
        using var scope = new BattleScope();
        Skills(scope, (901, ETargetType.EnemySeveral, "0,1", "1,2|-1,0"));
        var list = SkillCfgHelper.instance.GetCfg(901)!.GetDirectionByExplodeRangeList(direction);
        Assert.Equal([new Vector2(turned[0], turned[1]), new Vector2(turned[2], turned[3])], list);
        // each call reads afresh, so a caller may change what it was given
        list.Clear();
        Assert.Equal(2, SkillCfgHelper.instance.GetCfg(901)!.GetDirectionByExplodeRangeList(direction).Count);
    }

    [Fact]
    public void An_areas_heights_are_held_against_the_acting_actor_not_the_aimed_cell()
    {
        using var scope = new BattleScope(scene: true);
        Skills(scope, (901, ETargetType.EnemySeveral, "0,3", "0,0|0,1|1,0"));
        // The actor on (3, 1) is at height 0, the aimed cell (3, 4) and its neighbour (4, 4) at 3.
        // Measured from the actor, only (3, 5) is within the tolerance of 1, so even the aimed
        // cell drops out of its own area. Measured from the aimed cell the result would be the
        // exact opposite.
        var heights = new Dictionary<(int, int), double> { [(3, 4)] = 3, [(4, 4)] = 3 };
        Begin(scope, Open(5, 5), (x, y) => heights.GetValueOrDefault((x, y)), Ours(1, 3, 1));
        Assert.Equal([(3, 5)], Cells(SkillUtil.GetExplodeRange(Model(1), new SkillInfo(901, 1), new Vector2(3, 4))));
    }

    [Fact]
    public void No_skill_and_a_skill_missing_a_row_reach_nothing()
    {
        using var scope = new BattleScope(scene: true);
        Skills(scope, (903, ETargetType.EnemySingle, "0,1", "0,0"));
        // Leaves skill 903 with its own row but without the effect row it points to. The tab in
        // the prefix keeps the filter to the id 101 itself, not longer ids that begin with the
        // same digits.
        scope.Tables.Load<SkillEffectCfgHelper, SkillEffectCfg>(
            ContentFiles.Rows("SkillEffectCfg").Where(l => !l.StartsWith("101\t", StringComparison.Ordinal)).ToArray());
        Begin(scope, Open(4, 4), Ours(1, 1, 1));
        // The four ways to have no usable skill: null, a default SkillInfo, an id without a skill
        // row, and a row whose effect is missing. All must give empty lists rather than null or an
        // exception.
        foreach (var skill in new SkillInfo?[] { null, new(), new(99999, 1), new(903, 1) })
        {
            Assert.True(SkillUtil.Empty(skill));
            Assert.Empty(SkillUtil.GetSkillRangeList(Model(1), skill));
            Assert.Empty(SkillUtil.GetExplodeRange(Model(1), skill, new Vector2(1, 2)));
            Assert.Empty(SkillUtil.GetExplodeRangeActor(skill));
        }
        Assert.Empty(SkillUtil.GetSkillRangeList(null, new SkillInfo(101, 1)));
    }

    [Fact]
    public void A_malformed_range_keeps_the_offsets_before_the_fault_and_names_the_row_once_a_cell()
    {
        using var scope = new BattleScope(scene: true);
        // Both columns break at their second entry. Reading stops there, so the well-formed 1,0 at
        // the end is lost too: the distance keeps 0,1 and reaches (1, 2), and the range keeps 0,0,
        // which is the aimed cell alone.
        Skills(scope, (904, ETargetType.EnemySeveral, "0,1|x,2|1,0", "0,0|0;1|1,0"));
        Begin(scope, Open(4, 4), Ours(1, 1, 1));
        var skill = new SkillInfo(904, 1);
        Assert.Equal([(1, 2)], Range(Model(1), 904));
        Assert.Equal([(1, 2)], Cells(SkillUtil.GetExplodeRange(Model(1), skill, new Vector2(1, 2))));
        Assert.Equal([(2, 1)], Cells(SkillUtil.GetExplodeRange(Model(1), skill, new Vector2(2, 1))));
        Assert.Equal(1, scope.EngineLines("SkillCfg表技能904的distance“0,1|x,2|1,0”有格式错误，只取前1格"));
        // Two aims have used this column by now, yet the fault is logged a single time.
        Assert.Equal(1, scope.EngineLines("SkillCfg表技能904的range“0,0|0;1|1,0”有格式错误，只取前1格"));
        Assert.NotNull(BattleDataMgr.mapInfo);
    }

    [Fact]
    public void Showing_ranges_records_what_aims_are_tested_against_and_tells_the_target_flags()
    {
        using var scope = new BattleScope(scene: true);
        // The far cell 0,2 is listed before 0,1 on purpose: the default aim below must be (2, 4),
        // the first cell ahead in list order, and not the nearer (2, 3).
        Skills(scope, (905, ETargetType.EnemySeveral, "0,2|1,0|0,1", "0,0|1,0"));
        Begin(scope, Open(5, 5), Ours(1, 2, 2), Theirs(2, 2, 3));
        var attackFlags = new List<(object?, object?)>();
        var explodeFlags = new List<(object?, object?)>();
        // The handlers are kept in variables because the finally block has to hand the same
        // delegates to RemoveMessage; otherwise they would stay registered in the static
        // MessageCenter after the test.
        Handler<object?, object?> onAttack = (cells, cfg) => attackFlags.Add((cells, cfg));
        Handler<object?, object?> onExplode = (cells, cfg) => explodeFlags.Add((cells, cfg));
        MessageCenter.AddMessage(EMessage.Battle_ShowAttackFlag_Vector2, onAttack);
        MessageCenter.AddMessage(EMessage.Battle_ShowExplodeFlag_Vector2, onExplode);
        scope.Watch(EMessage.Battle_Clear_TargetFlag);
        var quads = BattleQuadMgr.instance;
        try
        {
            // a cell pick: the area is first aimed at the first attack cell straight ahead (facing up)
            SkillUtil.ShowAttackRange(Model(1), new SkillInfo(905, 1));
            Assert.Equal([(2, 4), (3, 2), (2, 3)], Cells(quads.attackRangeList));
            // Listeners receive the manager's own list, not a copy, so one that changed it would
            // also change which aims TargetNodeByAttackList accepts.
            Assert.Same(quads.attackRangeList, attackFlags.Single().Item1);
            Assert.Same(SkillCfgHelper.instance.GetCfg(905), attackFlags.Single().Item2);
            Assert.Equal(new Vector2(2, 4), quads.explodeStartVector2);
            Assert.Equal([(2, 4), (3, 4)], Cells(quads.explodeRangeList));
            Assert.Same(quads.explodeRangeList, explodeFlags.Single().Item1);
            Assert.True(BattleAttackTargetUtil.TargetNodeByAttackList(new Vector2(3, 2)));
            Assert.False(BattleAttackTargetUtil.TargetNodeByAttackList(new Vector2(3, 3)));

            // a unit pick clears the area; a skill that needs no pick clears everything and the flags
            SkillUtil.ShowAttackRange(Model(1), new SkillInfo(101, 1));
            Assert.Equal([(2, 3), (3, 2), (2, 1), (1, 2)], Cells(quads.attackRangeList));
            Assert.Empty(quads.explodeRangeList);
            // Zero stands for no aim; it cannot be mistaken for a cell, since the map starts at
            // (1, 1).
            Assert.Equal(Vector2.Zero, quads.explodeStartVector2);
            Assert.Equal(0, scope.PostsOf(EMessage.Battle_Clear_TargetFlag));
            SkillUtil.ShowAttackRange(Model(1), new SkillInfo(104, 1));
            Assert.Empty(quads.attackRangeList);
            Assert.Equal(1, scope.PostsOf(EMessage.Battle_Clear_TargetFlag));
            SkillUtil.ShowAttackRange(Model(1), null);
            Assert.Equal(2, scope.PostsOf(EMessage.Battle_Clear_TargetFlag));

            // aiming anew keeps the attack range
            SkillUtil.ShowAttackRange(Model(1), new SkillInfo(905, 1));
            SkillUtil.ShowExplodeRange(Model(1), new SkillInfo(905, 1), new Vector2(3, 2));
            // The aim (3, 2) lies to the right of (2, 2), so the offset 1,0 turns into (0, -1) and
            // adds (3, 1) to the aimed cell.
            Assert.Equal([(3, 2), (3, 1)], Cells(quads.explodeRangeList));
            Assert.Equal(3, Cells(quads.attackRangeList).Length);
            quads.ClearAll();
            Assert.Empty(quads.attackRangeList);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Battle_ShowAttackFlag_Vector2, onAttack);
            MessageCenter.RemoveMessage(EMessage.Battle_ShowExplodeFlag_Vector2, onExplode);
        }
    }

    [Fact]
    public void A_random_aim_picks_from_the_side_asked_for_and_from_an_empty_side_gives_none_logged()
    {
        using var scope = new BattleScope(scene: true);
        var map = Begin(scope, Open(5, 5), Ours(1, 1, 1), Ours(2, 1, 2), Theirs(3, 5, 5));
        var ours = map.roleList.ConvertAll(m => m.vector2);
        for (var i = 0; i < 40; i++)
        {
            // The argument chooses the side: 0 the enemies, 1 ours, -1 both. The lone enemy makes
            // the first case exact, while the others can only be checked for membership.
            Assert.Equal(new Vector2(5, 5), SkillUtil.GetRandomTarget(0));
            Assert.Contains(SkillUtil.GetRandomTarget(1)!.Value, ours);
            Assert.NotNull(SkillUtil.GetRandomTarget(-1));
        }
        // With three cards and even odds, the chance that 200 draws miss one of them is about
        // (2/3)^200, so this does not fail by luck.
        var seen = Enumerable.Range(0, 200).Select(_ => SkillUtil.GetRandomTarget(-1)!.Value).Distinct().Count();
        Assert.Equal(3, seen);

        // The draw reads the map's list as it is at the time of the call, so emptying it is enough
        // to leave the side without anybody.
        map.enemyList.Clear();
        Assert.Null(SkillUtil.GetRandomTarget(0));
        Assert.Equal(1, scope.EngineLines("no random target: the enemy side has nobody"));
    }

    [Fact]
    public void Effects_stand_under_the_map_or_their_parent_and_a_missing_one_is_none()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Open(4, 4));
        Assert.Null(SkillUtil.PlayFx("FX_none", new Vector2(2, 2)));
        Assert.Null(SkillUtil.PlayFx("FX_none", Vector3.Zero));

        // a beam's board parts are moved out to the distance between the two cells, less half a cell
        var beam = new GameObject("beam");
        var part = new GameObject("part");
        part.transform.SetParent(beam.transform, false);
        beam.AddComponent<WaitDestroyThisTimedOnce>().board = [part];
        // From (1, 1) to (4, 5) is (3, 4), a distance of 5; less 0.5 that puts the part at 4.5
        // along z.
        SkillUtil.SetFxBoard(beam.transform, new Vector2(1, 1), new Vector2(4, 5));
        Assert.Equal(new Vector3(0, 0, 4.5f), part.transform.localPosition);
        // An object without the board component and a null transform must both be passed over
        // quietly; an exception is what would fail the test here.
        SkillUtil.SetFxBoard(new GameObject("plain").transform, new Vector2(1, 1), new Vector2(4, 5));
        SkillUtil.SetFxBoard(null, new Vector2(1, 1), new Vector2(4, 5));
    }

    /// <summary>
    /// Skill 101 costs 500 at level 1 and 1500 at level 5: four levels above the first add 1000, so
    /// a step is 250. An id without an upgrade row costs 0.
    /// </summary>
    [Theory]
    [InlineData(101, 1, 500)]
    [InlineData(101, 5, 1500)]
    [InlineData(99999, 3, 0)]
    public void Raising_a_skill_a_level_costs_its_rows_gold_and_a_talent_step_per_level_above_the_first(int id, int level, int gold)
    {
        using var scope = new BattleScope();
        scope.Tables.Load<SkillUpgradeCfgHelper, SkillUpgradeCfg>([.. ContentFiles.Rows("SkillUpgradeCfg")]);
        Assert.Equal(gold, new SkillInfo(id, level).UpSkillNeedMoney());
        // A cost of 0 marks the case without a row, which must also leave one line in the log; the
        // priced cases must leave none.
        Assert.Equal(gold == 0 ? 1 : 0, scope.EngineLines("upgradeCfg is null,when id = " + id));
    }
}
