/*
 * Builds battles from a JSON init push and checks the BattleMapInfo that results, then changes it
 * through wave pushes, removals, the start reply and side switches. Most tests edit the sample
 * push, pass it to BattleScope.Begin and read the returned map together with the static wave and
 * round in BattleDataMgr. Small maps with cells of known height are served as an extra map row to
 * make the grid arithmetic visible. Because the battle data is static, each test opens its own
 * BattleScope, and the class sits in an xUnit collection that runs its tests in turn.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Battle;

/// <summary>The battle built from its init push: sides, camps, waves, turn data, boss HP and the grid queries.</summary>
[Collection("EngineLog")]
public sealed class BattleMapInfoTests
{
    /// <summary>The sample push with a third enemy wave of one wolf.</summary>
    private static JsonObject ThreeWaves(int currWave = 1)
    {
        var push = BattleScope.InitPush(currWave);
        var waves = push["enemy"]!["cardSVos"]!.AsArray();
        // The clone is required because a JsonNode can have only one parent, so the second wave
        // can't be added to the array again. Only the card id changes, which lets a test tell card
        // 31 from card 21.
        var third = waves[1]!.DeepClone();
        third["cardSVos"]![0]!["cardId"] = 31;
        waves.Add(third);
        return push;
    }

    /// <summary>Serves a map of the given size, every cell flat, as map row 90.</summary>
    private static void SmallMap(BattleScope scope, int width, int height)
    {
        var name = "test_" + width + "x" + height;
        // Each cell's height equals its index in the list, so reading h back tells which cell a
        // lookup hit.
        var cells = string.Join(",", Enumerable.Range(0, width * height).Select(i => "{\"a\":0,\"h\":" + i + ".0}"));
        scope.Tables.Map(name, "{\"width\":" + width + ",\"height\":" + height + ",\"passtable\":[" + cells + "]}");
        // Row 90 is added to the existing map rows and the whole set is loaded, so the other maps
        // stay available to pushes that name them.
        var rows = ContentFiles.Rows("MapCfg");
        rows.Add(RowText.Of<MapCfg>(("id", 90), ("dynamicMap", name), ("mapRange", width + "," + height), ("maxRound", 20),
            ("playerPointA", "2,3,0|1,1,0"), ("playerPointB", "1,2,0")));
        scope.Tables.Load<MapCfgHelper, MapCfg>(rows.ToArray());
    }

    /// <summary>
    /// The map row must be loaded before the battle begins, since the push refers to it by id.
    /// Taking the scope as a parameter lets a test replace its current battle with one on another
    /// map.
    /// </summary>
    private static BattleMapInfo OnMap(BattleScope scope, int width, int height)
    {
        SmallMap(scope, width, height);
        var push = BattleScope.InitPush();
        push["battleSceneId"] = 90;
        return BattleScope.Begin(push);
    }

    [Fact]
    public void The_sides_become_models_in_record_order_with_their_camps_and_first_wave_copies()
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin();
        Assert.Equal([BattleScope.StartCard, 2L], map.roleList.Select(m => m.cardId));
        Assert.IsType<BattleRoleInfo>(map.roleList[0]);
        Assert.Equal([11L, 12L], map.enemyList.Select(m => m.cardId));
        Assert.IsType<BattleMonsterInfo>(map.enemyList[0]);
        Assert.Equal((EActorCamp.Our, EActorCamp.Enemy), (map.roleList[0].camp, map.enemyList[1].camp));
        Assert.Equal((BattleScope.OurGroup, BattleScope.EnemyGroup), (map.GetOurGroupId(), map.GetEnemyGroupId()));
        Assert.Equal("Slimes", map.enemyList[0].PlayerName);
        Assert.Same(map.initVo.enemy, map.GetOrderBattleGroupSVo(BattleScope.OurGroup));
        Assert.Equal((1, 1, 1), (BattleDataMgr.currWave, BattleDataMgr.curRound, map.levelId));
        Assert.Equal(8, map.width);

        // the copies are the push's, not the models' records: a hit leaves them as they were
        map.roleList[0].hp = 5;
        // Three billion is above the int maximum of 2,147,483,647, so this also fails if hp is
        // narrowed to 32 bits anywhere on the way.
        Assert.Equal(3_000_000_000L, map.GetRoleCardList()[0].hp);
        Assert.NotSame(map.roleList[0].battleCardVo, map.GetRoleCardList()[0]);
        Assert.Equal([11L, 12L], map.GetEnemyCardList().Select(c => c.cardId));
    }

    [Fact]
    public void A_push_on_the_second_wave_starts_with_its_enemies_and_copies_the_first()
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin(BattleScope.InitPush(currWave: 2));
        Assert.Equal([21L], map.enemyList.Select(m => m.cardId));
        Assert.Equal(2, BattleDataMgr.currWave);
        Assert.Equal([11L, 12L], map.GetEnemyCardList().Select(c => c.cardId));
        // the actors come with the map, once the battle scene is up
        Assert.Empty(BattleActorMgr.instance.enemyHideList);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_push_on_no_wave_or_past_the_last_leaves_the_enemies_empty_and_the_wave_as_it_was(int currWave)
    {
        using var scope = new BattleScope();
        // The sample push has two waves, so 5 can't come from it; finding 5 afterwards proves the
        // wave was not written.
        BattleDataMgr.currWave = 5;
        var map = BattleScope.Begin(BattleScope.InitPush(currWave));
        Assert.Empty(map.enemyList);
        Assert.Equal(5, BattleDataMgr.currWave);
    }

    /// <summary>
    /// In the first row 3 is listed before 2, yet 21 enters before 31 and the wave ends at 3. A
    /// wave that doesn't exist costs one log line and does not stop the others: [9, 2] still adds
    /// 21 and ends at 2, not 9. An empty list changes nothing.
    /// </summary>
    public static TheoryData<int[], long[], int, int> WavePushes() => new()
    {
        // listed waves, enemies in play after, wave after, errors logged
        { [3, 2], [11, 12, 21, 31], 3, 0 },
        { [2], [11, 12, 21], 2, 0 },
        { [], [11, 12], 1, 0 },
        { [9, 2], [11, 12, 21], 2, 1 },
        { [0, 3], [11, 12, 31], 3, 1 },
    };

    [Theory]
    [MemberData(nameof(WavePushes))]
    public void A_wave_push_adds_the_listed_waves_lowest_first_and_skips_those_the_battle_lacks(int[] waves, long[] enemies, int waveAfter, int errors)
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin(ThreeWaves());
        scope.Mark();
        map.SwitchWave(2, waves.ToList(), false);
        Assert.Equal(enemies, map.enemyList.Select(m => m.cardId));
        Assert.Equal(waveAfter, BattleDataMgr.currWave);
        Assert.Equal(errors, scope.LogLines("enemy waves; it is skipped"));
    }

    /// <summary>Breaks one row a battle needs in the sample push, and the refusal that names it.</summary>
    public static TheoryData<string, string> MissingRows => new()
    {
        { "map", "map 999 has no row" },
        { "card", "names card row 99999, which does not exist" },
        { "monster", "names monster row 99998, which does not exist" },
        { "skill", "has skill 9999, which has no skill row" },
    };

    [Theory]
    [MemberData(nameof(MissingRows))]
    public void A_battle_whose_map_card_or_skill_row_is_missing_does_not_start_and_says_so_in_a_dialog(string broken, string refusal)
    {
        using var scope = new BattleScope();
        using var dialogs = new DialogRecorder();
        var push = BattleScope.InitPush();
        var ours = push["ourarmy"]!["cardSVos"]![0]!["cardSVos"]![0]!;
        var enemy = push["enemy"]!["cardSVos"]![0]!["cardSVos"]![0]!;
        // Each case breaks one reference and leaves the rest of the push valid, so the logged
        // refusal can only come from that row.
        switch (broken)
        {
            case "map": push["battleSceneId"] = 999; break;
            case "card": ours["baseCardId"] = 99999; break;
            case "monster": enemy["baseCardId"] = 99998; break;
            default: enemy["activeSkill"] = new JsonObject { ["id"] = 9999, ["level"] = 1 }; break;
        }

        // SetBattleData is called directly because a refused start leaves mapInfo null, so there
        // is no map to work with. The refusal must reach both the log, with the row named, and
        // exactly one dialog, with the general text.
        BattleDataMgr.SetBattleData(BattleScope.Push(push));

        Assert.Null(BattleDataMgr.mapInfo);
        Assert.False(BattleDataMgr.IsBattleScene);
        Assert.Equal(1, scope.LogLines(refusal));
        Assert.Equal(Language.text(BattleDataMgr.StartRefusedKey), Assert.Single(dialogs.Dialogs).data.Text);
    }

    [Theory]
    // map 1 has five enemy cells: five entering cards fit, six do not
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(100_000, false)]
    public void A_wave_push_bringing_more_cards_than_the_map_s_enemy_cells_is_refused_whole(int times, bool enters)
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin(ThreeWaves());
        scope.Mark();

        // Wave 2 holds one card, so repeating it n times brings n cards; repeats are not merged.
        // The two enemies already in play don't count against the limit: five more are accepted
        // and make seven. With six, nothing enters and the wave stays 1.
        var done = map.SwitchWave(2, Enumerable.Repeat(2, times).ToList(), false);

        Assert.Equal(enters, done);
        Assert.Equal(enters ? 2 + times : 2, map.enemyList.Count);
        Assert.Equal(enters ? 2 : 1, BattleDataMgr.currWave);
        Assert.Equal(enters ? 0 : 1, scope.LogLines("[Warning] wave push lists " + times + " waves, more cards than the map's 5 enemy cells; it is refused"));
    }

    [Fact]
    public void A_removed_model_has_no_camp_in_the_battle_and_falls_back_to_its_type()
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin();
        var slime = map.enemyList[0];
        var hero = map.roleList[0];
        // After removal the two ways of asking differ. GetCamp on the map answers None because the
        // model is no longer on either side, while the model's own camp still gives Enemy for a
        // monster and Our for a role.
        map.DeleteActorInfo(BattleScope.EnemyGroup, 11);
        map.DeleteActorInfo(BattleScope.OurGroup, BattleScope.StartCard);
        Assert.Equal((EActorCamp.None, EActorCamp.None), (map.GetCamp(slime), map.GetCamp(hero)));
        Assert.Equal((EActorCamp.Enemy, EActorCamp.Our), (slime.camp, hero.camp));
        Assert.Null(map.GetActorInfo(BattleScope.EnemyGroup, 11));
        Assert.Same(map.enemyList[0], map.GetActorInfo(BattleScope.EnemyGroup, 12));
    }

    [Theory]
    [InlineData(EBattleType.Main, 500)]
    [InlineData(EBattleType.WORLD_BOSS, 8000000)]
    public void A_boss_on_the_map_takes_its_maximum_hp_from_the_guild_or_world_boss_table(EBattleType type, long bossHp)
    {
        using var scope = new BattleScope();
        var push = BattleScope.InitPush(currWave: 2, type: type);
        // The boss is put in the second wave and the push starts on that wave, so it is in play
        // from the beginning. The same card gives 500 or 8000000 by battle type alone, and the
        // plain battle begun afterwards shows that the value is not carried over.
        push["enemy"]!["cardSVos"]![1]!["cardSVos"]![0]!["isBoss"] = true;
        Assert.Equal(bossHp, BattleScope.Begin(push).BossHp);
        Assert.Equal(0, BattleScope.Begin().BossHp);
    }

    [Fact]
    public void On_a_six_by_four_map_cells_and_passability_indexes_meet()
    {
        using var scope = new BattleScope();
        var map = OnMap(scope, 6, 4);
        Assert.Equal((6, 4), (map.width, map.height));
        // Coordinates start at 1 and indexes at 0, running down a column before moving to the
        // next: index = (x - 1) * height + (y - 1). For (2, 3) on a height of 4 that is 4 + 2 = 6,
        // and the cell's height is 6.0 as well. Swapping width and height would give 13.
        Assert.Equal(6.0, map.PassNode(2, 3)!.h);
        Assert.Equal(new Vector2(2, 3), map.GetIndexToNode(6));
        Assert.Equal(6, map.passageCfg!.IndexOf(2, 3));

        // the deployment grid numbers its cells the same way: (2, 3) is index 6, the first of the player's points
        var mapCfg = map.mapCfg!;
        Assert.Equal([6, 0], mapCfg.BackItemIndex(mapCfg.GetPlayerPointA()));
        var grid = mapCfg.GetMapItemIndex();
        Assert.Equal(24, grid.Count);
        // KeBuIndex 0 is the cell's place in the player's point list, where "2,3,0" comes first.
        // The enemy's point (1, 2) lands on index 1 by the same formula.
        Assert.Equal((6, MapItemType.PlayerBZh, 0), (grid[6].Index, grid[6].type, grid[6].KeBuIndex));
        Assert.Equal((1, MapItemType.Enemy), (grid[1].Index, grid[1].type));
        Assert.Equal((7, 7.0), (grid[7].Index, grid[7].Info!.h));
        // Column 7 would give index 24, one past the last cell at 23. Both coordinates must be at
        // least 1, and the far corner (6, 4) still counts as inside.
        Assert.Null(map.PassNode(7, 1));
        Assert.Equal((false, false, true, false), (map.IsValidCoord(0, 1), map.IsValidCoord(1, 0), map.IsValidCoord(6, 4), map.IsValidCoord(7, 4)));
    }

    [Fact]
    public void The_distance_rings_start_at_the_cell_go_round_in_sweep_order_and_stay_on_a_narrow_map()
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin();
        Assert.Equal([Vector2.Zero], map.AppendNode(0));
        Assert.Equal([new(-1, 0), new(1, 0), new(0, -1), new(0, 1)], map.AppendNode(1));
        // A negative distance is treated as 0 and gives the cell itself, while a distance above
        // NODE_MAX gives an empty ring instead of an error.
        Assert.Equal(map.AppendNode(0), map.AppendNode(-3));
        Assert.Empty(map.AppendNode(BattleRule.NODE_MAX + 1));
        // Ring k holds the offsets with |x| + |y| = k, which makes 4k of them for k above 0 when
        // none is cut: 8 for ring 2, 12 for ring 3.
        Assert.All(Enumerable.Range(0, BattleRule.NODE_MAX + 1), k => Assert.All(map.AppendNode(k), o => Assert.Equal(k, Math.Abs(o.X) + Math.Abs(o.Y))));
        Assert.Equal(8, map.AppendNode(2).Count);

        var narrow = OnMap(scope, 2, 5);
        // Offsets are cut by the map's width and height, not by the room left around a cell. An
        // offset of two columns is kept on a map two columns wide although it leads outside from
        // either column, so a target cell still needs its own check.
        Assert.All(Enumerable.Range(0, BattleRule.NODE_MAX + 1), k => Assert.All(narrow.AppendNode(k), o => Assert.True(Math.Abs(o.X) <= 2 && Math.Abs(o.Y) <= 5)));
        // ring 3 without the two offsets three columns away
        Assert.Equal(10, narrow.AppendNode(3).Count);
    }

    [Fact]
    public void The_start_reply_takes_the_first_turn_applies_our_starting_buffs_quietly_and_the_round()
    {
        using var scope = new BattleScope(scene: true);
        var push = BattleScope.InitPush();
        push["ourarmy"]!["cardSVos"]![0]!["cardSVos"]![0]!["buffList"] = new JsonArray(2002, 2003);
        var map = BattleScope.Begin(push);
        // Every model is stood up, and the buffs are cleared, before the reply is handled. The
        // buffs found afterwards therefore come from the reply taking them from the push's
        // buffList, not from the battle's construction.
        foreach (var model in map.roleList.Concat(map.enemyList)) scope.Stand(model);
        map.roleList[0].buffDic.Clear();
        scope.Watch(EMessage.Battle_JJC_time, EMessage.Battle_Update_Show_Buff, EMessage.Battle_Round_Change);

        map.RequestStartBattle(new StartBattleReply { offensiveGroupId = 2, offensiveCardId = 12, roundEndTime = 77, currRound = 2 });

        Assert.Equal((2, 12L, 77L), (map.offensiveGroupId, map.offensiveCardId, map.currEndTime));
        Assert.Equal([2002, 2003], map.roleList[0].GetBuffList());
        Assert.Equal(0, scope.PostsOf(EMessage.Battle_Update_Show_Buff));
        // The posted value is compared as a boxed object, so it must be a long; an int 77 would
        // not be equal.
        Assert.Contains((EMessage.Battle_JJC_time, (object?)77L), scope.Posted);
        // The battle begins in round 1 and the reply says 2, so exactly one round change is
        // posted.
        Assert.Equal((2, 1), (BattleDataMgr.curRound, scope.PostsOf(EMessage.Battle_Round_Change)));
    }

    [Fact]
    public void A_side_switch_in_the_same_round_keeps_the_turns_and_a_new_round_reopens_every_one()
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin();
        foreach (var model in map.roleList.Concat(map.enemyList))
        {
            // Every model on both sides is marked as done, so a reset of any of them would show.
            model.idleEnd = true;
            model.curAction = EActorAction.Move;
        }
        // The round is still 1, so only the turn's owner and the captain change and finished
        // models stay finished.
        map.ResetRoundInfo(new SwitchGroupPush { offensiveGroupId = 2, offensiveCardId = 11, currRound = 1, captainId = 9 });
        Assert.Equal((2, 11L, 9L), (map.offensiveGroupId, map.offensiveCardId, map.DuiZhangId));
        Assert.All(map.roleList.Concat(map.enemyList), m => Assert.True(m.idleEnd));

        // The round number going from 1 to 2 is what triggers the reset, and it covers both sides,
        // not just group 1 whose turn it is.
        map.ResetRoundInfo(new SwitchGroupPush { offensiveGroupId = 1, offensiveCardId = 2, currRound = 2 });
        Assert.All(map.roleList.Concat(map.enemyList), m => Assert.Equal((false, EActorAction.None), (m.idleEnd, m.curAction)));
        Assert.Equal(2, BattleDataMgr.curRound);
    }
}
