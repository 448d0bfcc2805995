/*
 * Checks the map queries the AI uses to choose targets and cells. Field places the cards in the
 * battle's opening push, lets the test edit the records, starts the battle from it and only then
 * gives the hero the turn, because several answers are measured from the card on turn. The queries
 * read the shared BattleActorMgr and BattleNodeUtil instances, so each test needs its own scope
 * with a scene. Expected positions are mostly taken from the map's role and enemy lists, whose
 * order also settles ties.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The AI's questions of the map with the start card on turn at (1, 1) of map 1: whom it ranks first, what it
/// aims at, whether an enemy is near and where it may walk. Equal keys keep list order, and no query reorders the
/// live side lists.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleAiQueryTests
{
    private const long Hero = BattleScope.StartCard;

    private static BattleMapInfo Field(BattleScope s, Action<JsonObject>? change = null, params (long card, int x, int y)[] cells)
    {
        var push = BattleScope.Place(BattleScope.InitPush(), cells);
        // Edits must come before the battle is built, since the actors are made from this push.
        change?.Invoke(push);
        var map = s.Field(push);
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        return map;
    }

    /// <summary>
    /// Hands back the live node, so assigning to it edits the push itself; Single throws if the id
    /// is missing or doubled.
    /// </summary>
    private static JsonObject Card(JsonObject push, long id) => BattleScope.Cards(push).Single(c => (long)c["cardId"]! == id);

    /// <summary>
    /// ConvertAll builds a new list, so a snapshot taken before a query is not affected by later
    /// reordering.
    /// </summary>
    private static List<long> Ids(List<BattleActor> side) => side.ConvertAll(a => a.actorInfo!.cardId);

    /// <summary>
    /// At 420 the two slimes tie and the first listed wins; at 300 the second is truly weaker.
    /// </summary>
    [Theory]
    [InlineData(420, 11L)]
    [InlineData(300, 12L)]
    public void Ranking_takes_the_first_of_equals_and_leaves_the_live_list_in_its_order(long slime2Hp, long weakest)
    {
        using var s = new BattleScope(scene: true);
        var map = Field(s, p => Card(p, 12)["hp"] = slime2Hp, (11, 5, 5), (12, 6, 6));
        var before = Ids(BattleActorMgr.instance.enemyList);
        Assert.Equal(map.enemyList.Single(e => e.cardId == weakest).vector2, BattleAIUtil.GetEnemyMinHp());
        // both slimes fight alike by their row: the first in list order is the strongest
        Assert.Equal(map.enemyList[0].vector2, BattleAIUtil.GetEnemyMaxFighting());
        Assert.Equal(map.enemyList[0].vector2, BattleAIUtil.GetEnemyMinFighting());
        Assert.Equal(before, Ids(BattleActorMgr.instance.enemyList));
    }

    /// <summary>
    /// The hero has 900 of 1800 (0.5) and the ally 1500 of 5000 (0.3). The ally's ratio is lower,
    /// but 900 is less than 1500, so the hero is chosen.
    /// </summary>
    [Fact]
    public void A_wounded_ally_is_the_one_with_the_lowest_hp_among_those_under_the_ratio_not_the_lowest_ratio()
    {
        using var s = new BattleScope(scene: true);
        var map = Field(s, p =>
        {
            (Card(p, Hero)["maxHp"], Card(p, Hero)["hp"]) = (1800, 900);
            (Card(p, 2)["maxHp"], Card(p, 2)["hp"]) = (5000, 1500);
        });
        Assert.Equal(map.roleList[0].vector2, BattleAIUtil.GetOurMinHp());
    }

    /// <summary>
    /// The comparison is strict: 72 sits on the limit and finds nobody, 71 is one point under it.
    /// </summary>
    [Theory]
    [InlineData(72, false)]
    [InlineData(71, true)]
    public void An_ally_at_exactly_the_mp_ratio_is_not_one_to_refill(int mp, bool found)
    {
        using var s = new BattleScope(scene: true);
        var map = Field(s, p =>
        {
            // Keeps the hero itself from being the answer, so that card 2 alone decides.
            Card(p, Hero)["mp"] = 120;
            Card(p, 2)["mp"] = mp;
        });
        Assert.Equal(found ? map.roleList[1].vector2 : null, BattleAIUtil.GetOurMinMp());
    }

    /// <summary>
    /// The boss at (5, 5) covers 4 to 6 on both axes; seen from (1, 1), its nearest cell is (4, 4),
    /// not its centre.
    /// </summary>
    [Fact]
    public void A_large_boss_is_aimed_at_its_block_cell_nearest_the_card_on_turn()
    {
        using var s = new BattleScope(scene: true);
        Field(s, p => Card(p, 11)["isBoss"] = true, (11, 5, 5), (12, 8, 8));
        Assert.Equal(new Vector2(4, 4), BattleAIUtil.GetEnemyMinHp());
    }

    /// <summary>
    /// Cells count from 1, so (0, 0) can never be mistaken for a real target.
    /// </summary>
    [Fact]
    public void An_empty_skill_is_aimed_off_the_map_and_a_self_skill_at_the_card_s_own_cell()
    {
        using var s = new BattleScope(scene: true);
        var map = Field(s);
        var hero = map.roleList[0];
        Assert.Equal(Vector2.Zero, BattleAIUtil.GetTargetPosBySkill(hero.mergeSkill));
        Assert.Equal(Vector2.Zero, BattleAIUtil.GetTargetPosBySkill(null));
        Assert.Equal(hero.vector2, BattleAIUtil.GetTargetPosBySkill(new SkillInfo(104, 1)));
    }

    /// <summary>
    /// From (1, 1) the cell (1, 3) is two steps away and (1, 4) three; swapping the slimes shows
    /// that list order does not decide.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1, 3)]
    [InlineData(1, 3, 1, 4)]
    public void Of_several_targets_in_range_the_nearest_is_aimed_at_whatever_their_list_order(int x11, int y11, int x12, int y12)
    {
        using var s = new BattleScope(scene: true);
        var map = Field(s, p => Card(p, Hero)["activeSkill"] = new JsonObject { ["id"] = 105, ["level"] = 1 }, (11, x11, y11), (12, x12, y12));
        var hero = map.roleList[0];
        Assert.Equal(new Vector2(1, 3), BattleAIUtil.GetAttackRangeTarget(hero, hero.activeSkill));
    }

    [Fact]
    public void An_area_skill_with_no_target_in_range_tries_no_more_than_four_centres()
    {
        using var s = new BattleScope(scene: true);
        // from (3, 3) the fifth centre, (3, 1), would catch the slime at (4, 1) in its area; the first four do not
        var map = Field(s, null, (Hero, 3, 3), (11, 4, 1), (12, 8, 8));
        var hero = map.roleList[0];
        Assert.Null(BattleAIUtil.GetAttackRangeTarget(hero, hero.activeSkill));
        // A real skill without a target gives null, whereas an empty skill gives (0, 0).
        Assert.Null(BattleAIUtil.GetTargetPosBySkill(hero.activeSkill));
    }

    /// <summary>
    /// Steps are counted along both axes and the limit is included: (4, 4) is 3 + 3 = 6, (5, 4) is
    /// 4 + 3 = 7. The other slime, 14 steps off, never matters.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(7, 1, true)]
    [InlineData(5, 4, false)]
    [InlineData(8, 1, false)]
    public void An_enemy_is_near_up_to_six_steps_away(int x, int y, bool near)
    {
        using var s = new BattleScope(scene: true);
        Field(s, null, (11, x, y), (12, 8, 8));
        Assert.Equal(near, BattleAIUtil.IsExistEnemy(6, 1));
    }

    /// <summary>
    /// Zero has no negative twin, so nothing repeats: 1 + 4 + 8 = 13 offsets. The order matters
    /// where only the first few are tried: the fifth, (0, -2), leads from (3, 3) to (3, 1).
    /// </summary>
    [Fact]
    public void Offsets_within_a_distance_come_once_each_column_by_column()
    {
        Assert.Equal(
            [(0, 0), (0, 1), (0, -1), (0, 2), (0, -2), (1, 0), (-1, 0), (1, 1), (1, -1), (-1, 1), (-1, -1), (2, 0), (-2, 0)],
            BattleAIUtil.TargetPoint(2));
    }

    [Fact]
    public void An_approach_path_past_its_own_side_starts_on_the_card_and_ends_on_a_free_cell()
    {
        using var s = new BattleScope(scene: true);
        // our second card stands on the straight way up
        var map = Field(s, null, (2, 1, 2), (11, 1, 7), (12, 8, 8));
        var hero = map.roleList[0];
        var path = BattleAIUtil.GetTargetNearbyVacancy2(hero, map.enemyList[0].vector2);
        // The path includes the starting cell, so two entries are the least that means a step.
        Assert.True(path.Count >= 2, "no walk at all");
        Assert.Equal((1, 1), (path[0].x, path[0].y));
        // No actor may stand on the last cell, neither the enemy walked to nor the ally in the
        // way.
        Assert.Null(BattleActorMgr.instance.GetPositionTarget(path[^1].x, path[^1].y));
    }

    [Fact]
    public void A_free_cell_is_its_own_vacancy_and_an_occupied_one_has_its_nearest_empty_neighbour()
    {
        using var s = new BattleScope(scene: true);
        var map = Field(s, null, (11, 5, 5), (12, 5, 6));
        Assert.Equal(new Vector2(6, 6), BattleAIUtil.GetTargetNearbyVacancy(new Vector2(6, 6)));
        // With (5, 6) taken by the second slime, three neighbours remain; the test accepts
        // whichever is returned.
        var vacancy = BattleAIUtil.GetTargetNearbyVacancy(new Vector2(5, 5));
        Assert.Equal(1, Math.Abs(vacancy.X - 5) + Math.Abs(vacancy.Y - 5));
        Assert.Equal(NodeType.Empty, BattleNodeUtil.GetNodeState(vacancy, BattleNodeUtil.instance.GetActorNodes()).type);
        Assert.NotEqual(map.enemyList[1].vector2, vacancy);
    }
}
