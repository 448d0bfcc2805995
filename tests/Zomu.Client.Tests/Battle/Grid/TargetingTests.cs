/*
 * Checks the targeting rules in BattleAttackTargetUtil and the final target list of
 * CardAttackHelper. Most battle tests share the layout set up by Field, so the expected card ids
 * in the data tables only make sense next to those positions. Sides are relative: GetPosActor
 * reads the card that has the turn, which is why Field sets the acting card after placing all
 * cards. Legality and hits are separate questions, SkillCanAttack answering the first and
 * GetAttackTargetList the second, and they can differ for the same skill and cell.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// Who a skill may hit: the actor on a cell for each target type seen from the acting side, legal aims, the
/// directions of an aim, the default aim straight ahead, and the targets an aim would hit.
/// </summary>
[Collection("EngineLog")]
public sealed class TargetingTests
{
    // skills beyond the samples: 101 one enemy, 102 enemies in a plus, 142 one of ours, 122 ours in a plus, 104 self, 202 all ours
    private const int OurAndEnemyPlus = 911;
    /// <summary>
    /// Hits a whole side, so the aim does not matter: any cell is legal and every enemy is hit,
    /// however far away.
    /// </summary>
    private const int EnemyAll = 912;
    /// <summary>
    /// The opposite extreme: no aim is legal, not even on a cell in its distance where a card
    /// stands.
    /// </summary>
    private const int NoTarget = 913;
    /// <summary>
    /// Legal at any aim like the whole-side skills, but GetAttackTargetList returns nobody for it.
    /// </summary>
    private const int AllRandom = 914;

    /// <summary>
    /// A 7 × 7 map: our cards 1 on (4, 4) and 2 on (4, 5), the enemy 3 on (5, 4), an enemy 4 far off on (7, 7);
    /// <paramref name="acting"/> has the turn.
    /// </summary>
    private static void Field(BattleScope scope, long acting = 1)
    {
        // The plus covers the aimed cell and its four neighbours. It looks the same in all four
        // directions, so turning it to the aim changes the order of the cells but not which cells
        // are covered.
        SkillRangeTests.Skills(scope,
            (OurAndEnemyPlus, ETargetType.OurAndEnemy, "1,0|0,2", "0,0|0,1|1,0|0,-1|-1,0"),
            (EnemyAll, ETargetType.EnemyAll, "0,0", "0,0"),
            (NoTarget, ETargetType.None, "0,1", "0,0"),
            (AllRandom, ETargetType.AllRandom, "0,0", "0,0"));
        Begin(scope, Open(7, 7), Ours(1, 4, 4), Ours(2, 4, 5), Theirs(3, 5, 4), Theirs(4, 7, 7));
        // Has to follow Begin, because Model looks up a card that Begin has placed.
        BattleDataMgr.SetActivityActor(Model(acting), false);
    }

    /// <summary>
    /// The answer depends on the type alone, not on who acts. OurAndEnemy counts as aiming at
    /// enemies, which decides the legality of its aims further down; AllRandom does not.
    /// </summary>
    [Theory]
    [InlineData(ETargetType.None, false)]
    [InlineData(ETargetType.EnemySingle, true)]
    [InlineData(ETargetType.EnemySeveral, true)]
    [InlineData(ETargetType.OurSingle, false)]
    [InlineData(ETargetType.OurSeveral, false)]
    [InlineData(ETargetType.Self, false)]
    [InlineData(ETargetType.OurAll, false)]
    [InlineData(ETargetType.EnemyAll, true)]
    [InlineData(ETargetType.OurAndEnemy, true)]
    [InlineData(ETargetType.AllRandom, false)]
    [InlineData(ETargetType.EnemyRandomOne, true)]
    [InlineData(ETargetType.OurRandomOne, false)]
    public void A_target_type_aims_at_enemies_or_not(ETargetType type, bool atEnemies) =>
        Assert.Equal(atEnemies, BattleAttackTargetUtil.GetTargetIsEnemy(type));

    /// <summary>
    /// Each row holds the acting card, the type, the cell and the expected card, with 0 for none.
    /// When enemy 3 acts the sides swap: EnemySingle finds our card 2 on (4, 5) and nothing on (7,
    /// 7), where its ally stands.
    /// </summary>
    public static TheoryData<long, ETargetType, int, int, long> CellTargets => new()
    {
        // our card acting
        { 1, ETargetType.EnemySingle, 5, 4, 3 },
        { 1, ETargetType.OurSingle, 5, 4, 0 },
        { 1, ETargetType.OurAndEnemy, 5, 4, 3 },
        { 1, ETargetType.OurAndEnemy, 4, 5, 2 },
        { 1, ETargetType.EnemySingle, 4, 5, 0 },
        { 1, ETargetType.OurSingle, 4, 5, 2 },
        { 1, ETargetType.Self, 4, 4, 1 },
        { 1, ETargetType.EnemyRandomOne, 7, 7, 4 },
        { 1, ETargetType.EnemySingle, 3, 3, 0 },
        // an enemy card the client plays aims at our side as ours aim at theirs
        { 3, ETargetType.EnemySingle, 4, 5, 2 },
        { 3, ETargetType.EnemySingle, 7, 7, 0 },
        { 3, ETargetType.EnemySeveral, 4, 4, 1 },
        { 3, ETargetType.OurSingle, 7, 7, 4 },
        { 3, ETargetType.OurSingle, 4, 4, 0 },
        { 3, ETargetType.OurAndEnemy, 4, 4, 1 },
    };

    [Theory]
    [MemberData(nameof(CellTargets))]
    public void The_actor_on_a_cell_is_a_target_of_a_type_as_the_acting_side_sees_it(long acting, ETargetType type, int x, int y, long target)
    {
        using var scope = new BattleScope(scene: true);
        Field(scope, acting);
        // An empty cell and a card of the wrong side both come back as null, which becomes 0 here;
        // no card in the field has that id.
        Assert.Equal(target, BattleAttackTargetUtil.GetPosActor(new Vector2(x, y), type)?.actorInfo?.cardId ?? 0);
    }

    [Fact]
    public void Without_an_acting_actor_no_cell_holds_a_target_and_the_fault_is_logged()
    {
        using var scope = new BattleScope(scene: true);
        Field(scope);
        BattleDataMgr.SetActivityActor(null, false);
        Assert.Null(BattleAttackTargetUtil.GetPosActor(new Vector2(5, 4), ETargetType.EnemySingle));
        Assert.Equal(1, scope.LogLines("no actor has the turn"));
        // OurAndEnemy accepts either side, so it needs no acting card to compare with and still
        // finds the enemy.
        Assert.NotNull(BattleAttackTargetUtil.GetPosActor(new Vector2(5, 4), ETargetType.OurAndEnemy));
    }

    /// <summary>
    /// Each row holds the attacker, the skill, the aim and the verdict. Skill 102 aimed at the
    /// empty cell (6, 4) is legal because its plus touches enemy 3 on (5, 4). OurAndEnemyPlus at
    /// (4, 6) touches only our card 2 and is refused, although GetPosActor accepts that card for
    /// the same type: legality asks for an enemy. That skill's distance reaches (4, 6) but not (6,
    /// 4), so the attack range plays no part in the verdict.
    /// </summary>
    public static TheoryData<long, int, int, int, bool> Aims => new()
    {
        // unit picks
        { 1, 142, 3, 3, false },
        { 1, 142, 4, 5, true },
        { 1, 142, 5, 4, false },
        { 1, 101, 5, 4, true },
        { 1, 101, 4, 5, false },
        { 3, 101, 4, 4, true },
        { 3, 101, 7, 7, false },
        { 3, 142, 7, 7, true },
        { 3, 142, 4, 4, false },
        // cell picks: someone of the right side in the area around the aim
        { 1, 102, 6, 4, true },
        { 1, 102, 4, 6, false },
        { 1, 102, 1, 1, false },
        { 3, 102, 3, 4, true },
        { 3, 102, 6, 5, false },
        { 1, 122, 4, 6, true },
        { 1, 122, 6, 4, false },
        { 1, OurAndEnemyPlus, 6, 4, true },
        { 1, OurAndEnemyPlus, 4, 6, false },
        // no pick: always; no target type: never
        { 1, 104, 1, 1, true },
        { 1, EnemyAll, 1, 1, true },
        { 1, AllRandom, 2, 2, true },
        { 1, NoTarget, 4, 5, false },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void An_aim_is_legal_when_it_hits_a_target_of_the_skills_type_for_the_attackers_side(long attacker, int skill, int x, int y, bool legal)
    {
        using var scope = new BattleScope(scene: true);
        Field(scope, attacker);
        Assert.Equal(legal, BattleAttackTargetUtil.SkillCanAttack(Model(attacker), new Vector2(x, y), new SkillInfo(skill, 1)));
    }

    [Fact]
    public void An_area_with_nobody_of_the_right_side_is_legal_while_the_highlighted_area_holds_a_target()
    {
        using var scope = new BattleScope(scene: true);
        Field(scope);
        var skill = new SkillInfo(102, 1);
        Assert.False(BattleAttackTargetUtil.SkillCanAttack(Model(1), new Vector2(1, 1), skill));
        // The area around (1, 1) holds nobody, but the highlighted one contains enemy 3 on (5, 4),
        // and that alone turns the verdict. SkillCanAttack therefore depends on what BattleQuadMgr
        // currently shows, so a stale highlight can change its answer. An empty or null skill
        // stays illegal regardless.
        BattleQuadMgr.instance.explodeRangeList = [new Vector2(4, 4), new Vector2(5, 4)];
        Assert.True(BattleAttackTargetUtil.SkillCanAttack(Model(1), new Vector2(1, 1), skill));
        Assert.False(BattleAttackTargetUtil.SkillCanAttack(Model(1), new Vector2(1, 1), new SkillInfo()));
        Assert.False(BattleAttackTargetUtil.SkillCanAttack(Model(1), new Vector2(1, 1), null!));
    }

    /// <summary>
    /// From (5, 5) to (6, 9) the difference is (1, 4), yet the answer is Right: any horizontal
    /// difference wins, even over a larger vertical one. Only when it is zero does the vertical
    /// sign count, and the same cell gives Up.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6, 9, EDirection.Right)]
    [InlineData(5, 5, 5, 4, EDirection.Down)]
    [InlineData(5, 5, 4, 9, EDirection.Left)]
    [InlineData(5, 5, 5, 7, EDirection.Up)]
    [InlineData(5, 5, 5, 5, EDirection.Up)]
    public void An_aims_direction_is_decided_by_the_horizontal_difference_first(int ax, int ay, int tx, int ty, EDirection direction) =>
        Assert.Equal(direction, BattleAttackTargetUtil.GetDirection(new Vector2(ax, ay), new Vector2(tx, ty)));

    [Theory]
    [InlineData(EDirection.Up, 3, 5)]
    [InlineData(EDirection.Down, 2, 3)]
    [InlineData(EDirection.Left, 2, 3)]
    [InlineData(EDirection.Right, 2, 3)]
    [InlineData((EDirection)7, 2, 3)]
    public void The_default_aim_is_the_first_cell_straight_ahead_else_the_first_cell(EDirection facing, int x, int y)
    {
        // Seen from (3, 3), facing up matches (3, 5) and (3, 4), and list order picks the farther
        // one. Down, right and the undefined direction 7 match nothing and fall back to the first
        // entry, (2, 3). An empty range gives zero instead of failing.
        List<Vector2> range = [new(2, 3), new(3, 5), new(3, 4)];
        Assert.Equal(new Vector2(x, y), BattleAttackTargetUtil.GetOrientationVector2(new Vector2(3, 3), facing, range));
        Assert.Equal(Vector2.Zero, BattleAttackTargetUtil.GetOrientationVector2(new Vector2(3, 3), facing, []));
    }

    [Fact]
    public void A_large_boss_is_a_target_once_for_each_of_its_cells_a_range_covers()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Open(7, 7), Ours(1, 1, 1), Theirs(2, 5, 5, baseId: 1010, boss: true));
        // The boss on (5, 5) fills the 3 × 3 block from (4, 4) to (6, 6). Four of these cells lie
        // in it, (3, 3) is just outside and (1, 1) holds our card. A caller that wants the boss
        // once has to remove the repeats itself.
        List<Vector2> range = [new(4, 4), new(5, 4), new(1, 1), new(6, 6), new(3, 3), new(4, 6)];
        var hits = BattleAttackTargetUtil.GetAttackTarget(range, ETargetType.EnemySeveral);
        Assert.Equal(4, hits.Count);
        Assert.All(hits, h => Assert.Equal(2, h.actorInfo!.cardId));
        Assert.Same(Model(1), BattleAttackTargetUtil.GetAttackTarget(range, ETargetType.OurSingle).Single().actorInfo);
    }

    /// <summary>
    /// Each row holds the skill, the aim and the cards hit by card 1, in order. Skill 102 at (5, 5)
    /// touches cards 2 and 3 and keeps only the enemy. Skill 101 at (4, 5) returns our own card 2:
    /// a unit pick takes whoever stands on the cell, and it is SkillCanAttack that refuses such an
    /// aim. Skill 104 ignores the aim and returns the attacker.
    /// </summary>
    public static TheoryData<int, int, int, long[]> Hits => new()
    {
        { 101, 4, 5, [2] },
        { 102, 5, 5, [3] },
        { 102, 3, 3, [] },
        { 122, 4, 5, [2, 1] },
        { 104, 1, 1, [1] },
        { 202, 1, 1, [1, 2] },
        { EnemyAll, 1, 1, [3, 4] },
        { AllRandom, 5, 4, [] },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void An_aim_hits_the_actor_on_its_cell_the_targets_of_its_area_the_attacker_or_a_whole_side(int skill, int x, int y, long[] hit)
    {
        using var scope = new BattleScope(scene: true);
        Field(scope);
        var models = CardAttackHelper.instance.GetAttackTargetList(Model(1), new Vector2(x, y), new SkillInfo(skill, 1));
        // The order is part of the check: skill 122 at (4, 5) must list card 2 on the aimed cell
        // before its neighbour, card 1.
        Assert.Equal(hit, models.Select(m => m.cardId));
    }
}
