/*
 * Checks the giant screens' rules without building a view: the texts they write, a part's upgrade
 * cost and limits, the skill strip, the fight check and the choice of current giant. The text,
 * strip and fight rules are called directly with plain values. The part and current giant tests
 * open a CardScope first, and the last one also goes through the shared UIGiantDataMgr, whose list
 * it clears when done.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Giant;
using Zomu.Client.Tests.Cards;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Giant;

/// <summary>What the giant screens decide and write: bonuses, rates and levels, a part's next level, the skill strip, the fight check.</summary>
[Collection("EngineLog")]
public sealed class GiantScreenRulesTests
{
    /// <summary>
    /// The bonus is the value less its base, 1501 - 10 = 1491. Zero takes a plus sign as well, and
    /// a value below its base keeps the minus.
    /// </summary>
    [Theory]
    [InlineData(10, 10, "+0")]
    [InlineData(1501, 10, "+1491")]
    [InlineData(5, 10, "-5")]
    public void A_bonus_carries_its_own_sign(long value, long baseValue, string shown) =>
        Assert.Equal(shown, GiantScreenText.Bonus(value, baseValue));

    /// <summary>
    /// A space after the comma is accepted, a piece that is not a number counts as 0%, and an empty
    /// cell gives no rates at all instead of a single zero.
    /// </summary>
    public static TheoryData<string, string[]> RateCells => new()
    {
        { "0.3,0.25,0.2,0.15,0.1", ["30%", "25%", "20%", "15%", "10%"] },
        { "0.333, 0.05", ["33.3%", "5%"] },
        { "0.3,half", ["30%", "0%"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(RateCells))]
    public void Pilot_rates_are_the_written_decimals_as_percents(string cell, string[] rates) =>
        Assert.Equal(rates, GiantScreenText.Rates(cell));

    /// <summary>
    /// The limit is the player's own level: 31 of 32 is still shown as a number, while 32 and 40
    /// both read MAX. The two methods share the rule and differ by the dot after LV.
    /// </summary>
    [Theory]
    [InlineData(31, 32, "LV 31", "LV. 31")]
    [InlineData(32, 32, "LV MAX", "LV. MAX")]
    [InlineData(40, 32, "LV MAX", "LV. MAX")]
    public void A_level_at_or_past_the_players_reads_max(int level, int playerLevel, string label, string row)
    {
        Assert.Equal(label, GiantScreenText.Level(level, playerLevel));
        Assert.Equal(row, GiantScreenText.RowLevel(level, playerLevel));
    }

    /// <summary>
    /// Part 1 of the sample table (10 per level, gold 100 + 50 per level) on a giant whose unit has 600 physical
    /// defence, at three materials a level, for a player of level 32.
    /// </summary>
    [Theory]
    [InlineData("level 1, paid for", 1, 3, 150, 600, 610, 3, 150, true)]
    [InlineData("a material short", 1, 2, 150, 600, 610, 3, 150, false)]
    [InlineData("enough materials, too little gold", 1, 3, 149, 600, 610, 3, 150, false)]
    [InlineData("one below the player", 31, 93, 1650, 900, 910, 93, 1650, true)]
    [InlineData("at the player's level", 32, 999, 99999, 910, 920, 96, 1700, false)]
    public void A_part_goes_up_while_materials_gold_and_the_players_level_allow(
        string what, int level, long materials, long gold, long now, long after, long materialNeed, long goldNeed, bool can)
    {
        using var scope = new CardScope();
        // The giant's row is added to the sample tables and the helper reloaded before the part is
        // built, since the giant finds its unit through _baseId 9.
        scope.Tables.Rows("GiantCfg", RowText.Of<GiantCfg>(("id", 9), ("monsterId", 1020), ("selectSkillId", Tests.Battle.GiantSkillFitTests.SixChoices)));
        scope.Tables.Reload(GiantCfgHelper.instance.ReloadConfig);
        var giant = new GiantRecord { _baseId = 9, armorId1 = 1, armorId2 = 2, armorId3 = 3, armorId4 = 4, armorId5 = 5, armorId6 = 6, armorLevel1 = level };
        var part = new GiantPartUpgrade(giant, 1, 32, 3);
        // At level 31 the part gives 600 + 30 x 10 = 900 now and 910 after. It needs 31 x 3 = 93
        // materials and 100 + 31 x 50 = 1650 gold, so both costs follow the present level and not
        // the next.
        Assert.Equal((now, after, materialNeed, goldNeed), (part.Now, part.After, part.MaterialNeed, part.GoldNeed));
        Assert.True(can == part.CanUpgrade(materials, gold), what);
        // This holds whatever the player can pay: the rows short of materials or gold are still
        // below the player, and level 32 is not.
        Assert.Equal(level < 32, part.BelowPlayer);
    }

    [Fact]
    public void A_part_without_its_row_never_goes_up()
    {
        using var scope = new CardScope();
        // Part 77 has no table row. The largest possible amounts are offered below, so a lack of
        // means can't be what refuses it.
        var giant = new GiantRecord { _baseId = 1, armorId1 = 77, armorLevel1 = 1 };
        Assert.False(new GiantPartUpgrade(giant, 77, 32, 3).CanUpgrade(long.MaxValue, long.MaxValue));
    }

    /// <summary>
    /// Of the six slots the first three belong to the main pilots and the last three to the
    /// copilots, and each half follows its own side alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { true, true, true, true, true, true })]
    [InlineData(true, false, new[] { true, true, true, false, false, false })]
    [InlineData(false, true, new[] { false, false, false, true, true, true })]
    [InlineData(false, false, new[] { false, false, false, false, false, false })]
    public void The_skill_strip_shows_a_sides_skills_only_while_it_has_pilots(bool main, bool copilot, bool[] shown) =>
        Assert.Equal(shown, Enumerable.Range(0, 6).Select(i => UIGiantSkillItem.Shown(i, 6, main, copilot)));

    /// <summary>
    /// An empty array means the fight may start. Holding exactly the cost is enough, as 5 of 5
    /// shows, and the last row proves that the check goes on after its first refusal.
    /// </summary>
    public static TheoryData<int, long, int, bool, string[]> Fights => new()
    {
        { 1, 5, 5, true, [] },
        { 0, 5, 0, true, ["ui_jjc_count_zero"] },
        { 3, 4, 5, true, ["ui_Power_NotEnough"] },
        { 3, 9, 5, false, ["ui_jjc2_notHeroTips"] },
        { 0, 0, 5, false, ["ui_jjc_count_zero", "ui_Power_NotEnough", "ui_jjc2_notHeroTips"] },
    };

    /// <summary>Fights left, tickets held, tickets a fight costs, whether every giant is piloted on both sides, and what the player is told, in order.</summary>
    [Theory]
    [MemberData(nameof(Fights))]
    public void A_fight_is_refused_with_every_reason_that_holds_in_order(int left, long tickets, int cost, bool piloted, string[] refusals)
    {
        GiantRecord[] giants =
        [
            new() { mainDriver = [1], copilot = [2] },
            new() { mainDriver = [3], copilot = piloted ? [4] : [] },
        ];
        Assert.Equal(refusals, UIGiantLogic.FightRefusals(left, tickets, cost, giants));
    }

    [Fact]
    public void A_new_list_makes_the_current_giant_its_new_record_and_none_once_it_is_gone()
    {
        using var scope = new CardScope();
        var data = UIGiantDataMgr.instance;
        data.GetGiantData([new GiantRecord { id = 5, _baseId = 1 }, new GiantRecord { id = 6, _baseId = 2 }]);
        // The argument is a place in the list, so this picks giant 6.
        data.SetCurrentGiant(1);
        // Same id as the current giant but a new object, so the check below passes only if the
        // manager moves on to the new record.
        var saved = new GiantRecord { id = 6, _baseId = 2, _attackSkillSVo = new SkillSlotRecord { id = 111, level = 1 } };
        data.GetGiantData([new GiantRecord { id = 5, _baseId = 1 }, saved]);
        Assert.Same(saved, data.CurrentGiant);
        data.GetGiantData([new GiantRecord { id = 5, _baseId = 1 }]);
        Assert.Null(data.CurrentGiant);
        data.GiantVoList = null;
    }
}
