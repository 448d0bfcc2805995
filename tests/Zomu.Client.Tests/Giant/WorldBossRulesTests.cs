/*
 * Checks the world-boss rules as plain calls, without opening a screen: ranks, reward bands, the
 * fight gate, the placing of giants, and the text and rewards of the result. Most inputs come from
 * theory rows; where a rule reads a config table, a scope or probe supplies the rows and the
 * helper is reloaded before the call. Those scopes and the log capture are held by using, so they
 * last until the test ends. The helpers are shared singletons, so the class runs in the EngineLog
 * collection.
 */
using Zomu.Client.Activities;
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Giant;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using Zomu.Platform.UI;
using Zomu.Client.Tests.UI.Kit;

namespace Zomu.Client.Tests.Giant;

/// <summary>What the world-boss screens compute: tied ranks, reward bands and their items, the fight gate, the giants' slots and the result's lines.</summary>
[Collection("EngineLog")]
public sealed class WorldBossRulesTests
{
    /// <summary>
    /// Ranks count from 0 and the scores come in highest first. For 900, 700, 700, 500 the two 700s
    /// share place 1 and 500 takes 3, its own index, so a tie leaves a gap behind it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 900, 700, 700, 500 }, new[] { 0, 1, 1, 3 })]
    [InlineData(new[] { 5, 5, 5 }, new[] { 0, 0, 0 })]
    [InlineData(new[] { 9, 8, 8, 8, 1 }, new[] { 0, 1, 1, 1, 4 })]
    [InlineData(new int[0], new int[0])]
    public void Equal_scores_share_the_best_place_and_the_next_score_keeps_its_position(int[] scores, int[] ranks) =>
        Assert.Equal(ranks, WorldBossRules.Ranks(scores));

    [Fact]
    public void Band_ids_one_two_three_five_ten_read_as_ranks_one_two_three_four_to_five_and_six_to_ten()
    {
        using var probe = new KitProbe();
        // Each id is the last rank of its band, and the band starts one after the previous id: 3
        // then 5 gives 4-5, and 5 then 10 gives 6-10. When previous + 1 equals the id, the title
        // names a single rank.
        var titles = WorldBossRules.Bands([1, 2, 3, 5, 10]).ConvertAll(b => UIActivityUtil.GetRankRewardTitle(b.previous, b.id));
        Assert.Equal(["Rank 1", "Rank 2", "Rank 3", "Rank 4-5", "Rank 6-10"], titles);
    }

    /// <summary>
    /// The boss type picks one of four reward columns, whose items go before those that every rank
    /// gets. Type 3 has an empty column and adds nothing, with the same result as types 0 and 5,
    /// which have no column.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "10801_10", "1_50000", "2_500" })]
    [InlineData(3, new[] { "1_50000", "2_500" })]
    [InlineData(5, new[] { "1_50000", "2_500" })]
    [InlineData(0, new[] { "1_50000", "2_500" })]
    public void A_band_gives_its_boss_types_items_then_every_ranks_and_a_type_outside_one_to_four_only_every_ranks(int type, string[] items)
    {
        var band = new WorldBossRewardCfg { id = 1, innateReward = "1_50000|2_500", RewardTpye1 = "10801_10", RewardTpye2 = "10201_10", RewardTpye3 = "", RewardTpye4 = "10104_10" };
        var got = WorldBossRewardHelper.instance.GetRewardList(band, type).ConvertAll(i => i.item + "_" + i.num);
        Assert.Equal(items, got);
    }

    /// <summary>
    /// The levels are measured against openLv 20 from the row in Bosses(): 20 passes and 19 does
    /// not. Each failing row breaks one condition and meets the others, so a failure points at a
    /// single rule.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool> Gates => new()
    {
        { "open, a fight left, at the level", true, 1, 20, true },
        { "no fight left", true, 0, 32, false },
        { "below the boss's level", true, 5, 19, false },
        { "closed", false, 5, 32, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_fight_is_offered_only_for_an_open_boss_with_a_fight_left_at_its_level(string what, bool open, int fights, int level, bool offered)
    {
        using var scope = Bosses();
        // Written as Assert.True on a comparison because that overload takes a message, which
        // names the failing case.
        Assert.True(offered == WorldBossRules.CanFight(new BossInfo { id = 1, isOpen = open }, fights, level), what);
    }

    [Fact]
    public void A_boss_without_its_table_row_is_never_offered()
    {
        using var scope = Bosses();
        // Ten fights and level 60 would pass the gate, so the missing row alone must refuse boss
        // 99. A null boss is refused as well instead of throwing.
        Assert.False(WorldBossRules.CanFight(new BossInfo { id = 99, isOpen = true }, 10, 60));
        Assert.False(WorldBossRules.CanFight(null, 10, 60));
    }

    /// <summary>
    /// Giants whose stored slot is valid keep it before the others are placed. With 0, 7, 1 the
    /// second giant gets 2 and not 1, since the third holds 1. With 1, 1, 3 the first keeps 1 and
    /// the second falls to 0. A move is written back to the stored slots, but a giant left at -1
    /// keeps its old value, here 5.
    /// </summary>
    public static TheoryData<string, int[], int[], int[], int[]> Places => new()
    {
        // giants 1 to 3 with their stored slots, the map's deployable slots, where each stands, the slots stored after
        { "every slot on the map", [0, 1, 2], [0, 1, 2, 3], [0, 1, 2], [0, 1, 2] },
        { "a slot off the map moves to the lowest free one", [0, 7, 1], [0, 1, 2, 3], [0, 2, 1], [0, 2, 1] },
        { "a slot taken twice: the second moves", [1, 1, 3], [0, 1, 2, 3], [1, 0, 3], [1, 0, 3] },
        { "more giants than start cells: the last stands nowhere", [0, 1, 5], [0, 1], [0, 1, -1], [0, 1, 5] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_giant_stands_on_its_stored_slot_or_the_lowest_free_one(string what, int[] stored, int[] slots, int[] standing, int[] after)
    {
        using var log = new LogCapture();
        // Card ids count from 1, so they match the giants 1, 2, 3 passed to Place, and Place
        // changes these same records, which the last assertion reads.
        var positions = stored.Select((slot, i) => new UIArenaRecords.CardPosRecord { cardId = i + 1, index = slot }).ToList();
        Assert.True(standing.SequenceEqual(WorldBossRules.Place([1, 2, 3], positions, slots)), what);
        Assert.Equal(after, positions.Select(p => p.index));
    }

    [Fact]
    public void A_giant_without_a_stored_place_stands_nowhere()
    {
        // Giant 2 has no record at all, so it gets -1 although slots 1 and 2 are free. Falling
        // back to a free slot is for giants that have a stored slot that cannot be used.
        var positions = new List<UIArenaRecords.CardPosRecord> { new() { cardId = 1, index = 0 } };
        Assert.Equal([0, -1], WorldBossRules.Place([1, 2], positions, [0, 1, 2]));
    }

    [Fact]
    public void The_result_shows_the_damage_and_the_final_blow_only_when_someone_dealt_it_with_the_name_as_sent()
    {
        using var probe = new KitProbe();
        probe.Tables.Rows("WorldBossCfg", RowText.Of<WorldBossCfg>(("id", 1), ("type", 1), ("monsterId", 1010), ("needHonor", 5000000)));
        // The boss name is reached through monsterId, so the monster table has to be loaded along
        // with the boss row before the name is read.
        probe.Tables.Reload(WorldBossCfgHelper.instance.ReloadConfig, MonsterCfgHelper.instance.ReloadConfig);
        var boss = MonsterCfgHelper.instance.GetCfg(1010)!.name;
        var alone = new BossBattleEndReply { bossId = 1, myDamage = 400000, battleType = EBattleType.WORLD_BOSS };
        Assert.Equal(Language.text("battle_boss_damage", boss, 400000), UIGiantWorldBossWinPanel.Text(alone));

        // One name is also a language key and the other carries colour markup. Strip removes live
        // markup, so the second name comes through whole just when the panel has escaped it; the
        // first shows that a player's name is not looked up.
        foreach (var hitter in new[] { "ui_Confirm", "[ff0000]R[-]" })
        {
            var felled = new BossBattleEndReply { bossId = 1, myDamage = 400000, battleType = EBattleType.WORLD_BOSS, lastKillName = hitter };
            var lines = UIGiantWorldBossWinPanel.Text(felled).Split('\n');
            Assert.Equal(2, lines.Length);
            Assert.Equal(hitter + " dealt the final blow to " + boss, TextMarkup.Strip(lines[1]));
        }
    }

    [Fact]
    public void The_results_rewards_read_the_item_form_and_a_broken_text_gives_none_logged()
    {
        using var log = new LogCapture();
        // Entries are split by "|" and item from count by "_". A text with one unreadable part
        // gives no rewards at all, not the readable part of them, and the log line quotes the
        // whole text.
        Assert.Equal([(2, 300), (10801, 3)], UIGiantWorldBossWinPanel.Rewards("2_300|10801_3").ConvertAll(i => (i.item, i.num)));
        Assert.Empty(UIGiantWorldBossWinPanel.Rewards(string.Empty));
        Assert.Empty(UIGiantWorldBossWinPanel.Rewards("2_x|y"));
        Assert.Contains("world-boss result: the rewards \"2_x|y\" do not read", log.AllText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The caller owns the returned scope and must dispose it. The rows are set before the reload,
    /// since the helper takes its data from the table at that moment.
    /// </summary>
    private static TableScope Bosses()
    {
        var scope = new TableScope();
        scope.Rows("WorldBossCfg", RowText.Of<WorldBossCfg>(("id", 1), ("type", 1), ("openLv", 20), ("monsterId", 1010), ("needHonor", 5000000)));
        scope.Reload(WorldBossCfgHelper.instance.ReloadConfig);
        return scope;
    }
}
