/*
 * Pins the texts and node states that the card growth screens show, by calling the static helpers
 * of those screens with small hand-made rows and no view. Two units meet here: some values are
 * fractions, where 0.05 means 5%, and others are hundredths of a percent, where 250 means 2.5%.
 * The rune and breakthrough value tests first open a TableScope, because those helpers look up
 * rows, while the quality, taste and node tests pass in all they need.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Cards;

/// <summary>What the growth screens compute from rows: rune sums, quality bonuses, taste bonuses and gains, and breakthrough node states.</summary>
[Collection("EngineLog")]
public sealed class CardGrowthTextTests
{
    /// <summary>
    /// The first four values are fractions and the last four hundredths of a percent, so 0.15 reads
    /// 15% and 5 reads 0.05%. A float such as 0.15f is not exact, and the text must not show the
    /// stray digits.
    /// </summary>
    private static readonly CardGradeUpCfg Step = new() { id = 2, hp = 0.05f, en = 0.03f, patk = 0.1f, matk = 0.15f, pdef = 250, mdef = 100, hit = 5, eva = 0 };

    [Theory]
    [InlineData(EEquipAttribute.HP, "5%")]
    [InlineData(EEquipAttribute.MP, "3%")]
    [InlineData(EEquipAttribute.Patk, "10%")]
    [InlineData(EEquipAttribute.Matk, "15%")]
    [InlineData(EEquipAttribute.Pdef, "2.5%")]
    [InlineData(EEquipAttribute.Mdef, "1%")]
    [InlineData(EEquipAttribute.Hit, "0.05%")]
    [InlineData(EEquipAttribute.Eva, "0%")]
    public void A_quality_step_shows_fractions_times_a_hundred_and_hundredths_divided(EEquipAttribute attribute, string shown) =>
        Assert.Equal(shown, UICardUpGradeAttributeItem.Text(attribute, Step));

    /// <summary>
    /// The bonus runs from the previous level's value to this one's: 200 + (400 - 200) * 30 / 60 =
    /// 300, shown as 3% of 4%. A threshold of 0 must give the starting value and not divide by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 400, 200, "3%/4%")]
    [InlineData(0, 60, 200, 0, "0%/2%")]
    [InlineData(60, 60, 200, 0, "2%/2%")]
    [InlineData(5, 0, 200, 0, "0%/2%")]
    public void A_taste_bonus_grows_from_the_level_below_with_the_fill(int value, int threshold, int attrValue, int previous, string shown) =>
        Assert.Equal(shown, UICardTalentAttributeItem.Text(value, threshold, attrValue, previous));

    /// <summary>
    /// It takes both cases to pin the rule: rounding halves up would turn 2.5 into 3, and cutting
    /// them off would turn 3.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 10, "0.02%/0.1%")]
    [InlineData(7, 20, 10, "0.04%/0.1%")]
    public void A_bonus_halfway_between_whole_numbers_goes_to_the_even_one(int value, int threshold, int attrValue, string shown) =>
        // 2.5 rounds to 2 and 3.5 to 4
        Assert.Equal(shown, UICardTalentAttributeItem.Text(value, threshold, attrValue, 0));

    /// <summary>
    /// 3 * 1.5 = 4.5 becomes 4, and 3 * -0.5 = -1.5 becomes -1, where rounding down would give -2.
    /// Signed adds the plus itself and shows nothing at all for 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1.5f, 15, "+15")]
    [InlineData(10, -0.5f, -5, "-5")]
    [InlineData(10, 1f, 10, "+10")]
    [InlineData(3, 1.5f, 4, "+4")]
    [InlineData(3, -0.5f, -1, "-1")]
    [InlineData(0, 1.5f, 0, "")]
    public void A_meal_gain_is_scaled_and_cut_toward_zero(int gain, float effect, int scaled, string text)
    {
        Assert.Equal(scaled, UICardTasteItem.Scaled(gain, effect));
        Assert.Equal(text, UICardTasteItem.Signed(scaled));
    }

    /// <summary>
    /// The first case adds up patk 30 + 50 = 80 and matk 0 + 10 = 10. Ids without a row, 10506 and
    /// 0, add nothing, and an empty group still yields two zeros.
    /// </summary>
    [Theory]
    [InlineData(RuneType.Atk, new[] { 10501, 10507 }, "80", "10")]
    [InlineData(RuneType.Atk, new[] { 10506 }, "0", "0")]
    [InlineData(RuneType.Atk, new int[0], "0", "0")]
    [InlineData(RuneType.Def, new[] { 10502 }, "20", "20")]
    [InlineData(RuneType.HPMP, new[] { 10504, 10506 }, "150", "20")]
    [InlineData(RuneType.DEXEVA, new[] { 10503 }, "300", "200")]
    [InlineData(RuneType.CRI, new[] { 10505, 0 }, "300", "0")]
    public void A_rune_group_sums_its_two_attributes_over_the_runes_with_rows(RuneType type, int[] runes, string first, string second)
    {
        using var tables = Runes();
        // The area is the group's number plus one; a rune given the bare number would belong to
        // another group.
        var crystals = runes.Select((id, i) => new RuneData { baseItemId = id, area = (int)type + 1, grid = i });
        Assert.Equal((first, second), UICardRuneGroupItem.Sums(crystals, type));
    }

    [Fact]
    public void A_group_past_the_five_leaves_its_labels()
    {
        using var tables = Runes();
        // Null differs from a pair of zeros: it tells the caller to leave the labels alone, where
        // zeros would be written into them.
        Assert.Null(UICardRuneGroupItem.Sums([new RuneData { baseItemId = 10501, area = 9 }], (RuneType)8));
    }

    /// <summary>Rune rows of each group, a second attack rune, and none for 10506.</summary>
    private static TableScope Runes()
    {
        // The scope goes back open, and the calling test owns it and closes it through its using.
        var tables = new TableScope();
        tables.Load<AttrPlusCfgHelper, AttrPlusCfg>(
            RowText.Of<AttrPlusCfg>(("id", 10501), ("patk", 30)),
            RowText.Of<AttrPlusCfg>(("id", 10507), ("patk", 50), ("matk", 10)),
            RowText.Of<AttrPlusCfg>(("id", 10502), ("pdef", 20), ("mdef", 20)),
            RowText.Of<AttrPlusCfg>(("id", 10504), ("hp", 150), ("mp", 20)),
            RowText.Of<AttrPlusCfg>(("id", 10503), ("hit", 300), ("eva", 200)),
            RowText.Of<AttrPlusCfg>(("id", 10505), ("critical", 300)));
        return tables;
    }

    /// <summary>
    /// nodeLevel starts again in each node, while GrounpLV counts on through the group from 1 to 4.
    /// A group level of 3 therefore means that node 1 is full and node 2 has taken its first step.
    /// </summary>
    private static List<BreakthroughNodeCfg> Tree() =>
    [
        new() { id = 1, nodeGrounpId = 1, node = 1, nodeLevel = 1, GrounpLV = 1, consume = "10101_2" },
        new() { id = 2, nodeGrounpId = 1, node = 1, nodeLevel = 2, GrounpLV = 2, consume = "10101_4" },
        new() { id = 3, nodeGrounpId = 1, node = 2, nodeLevel = 1, GrounpLV = 3, consume = "10101_6" },
        new() { id = 4, nodeGrounpId = 1, node = 2, nodeLevel = 2, GrounpLV = 4, consume = "10101_8" },
    ];

    /// <summary>Per node: started, full, button off, the row shown, the cost of its next step.</summary>
    [Theory]
    [InlineData(0, "F,F,F,1,10101_2|F,F,T,3,10101_6")]
    [InlineData(1, "T,F,F,1,10101_4|F,F,T,3,10101_6")]
    [InlineData(2, "T,T,F,2,10101_4|F,F,F,3,10101_6")]
    [InlineData(3, "T,T,F,2,10101_4|T,F,F,3,10101_8")]
    [InlineData(4, "T,T,F,2,10101_4|T,T,F,4,10101_8")]
    [InlineData(5, "T,T,F,2,10101_4|T,T,F,4,10101_8")]
    public void Nodes_show_their_state_for_the_level_below_inside_at_and_past_the_steps(int level, string expected)
    {
        static string F(bool b) => b ? "T" : "F";
        // At level 1, node 1 still shows row 1 but already the cost of row 2, while node 2 stays
        // off until node 1 is full. At level 2 node 2 opens, and node 1 keeps its last cost. Level
        // 5 reads like 4.
        var nodes = UIBreakthroughTree.Nodes(level, Tree(), 3, ESkillType.Super);
        Assert.Equal(expected, string.Join("|", nodes.Select(n => string.Join(",", F(n.IsTuPo), F(n.IsFullLevel), F(n.IsHideTu), n.Breach!.id, n.TuPoItemStr))));
        Assert.All(nodes, n => Assert.Equal((ESkillType.Super, 2), (n.SkillType, n.NodeMaxLevel)));
    }

    [Fact]
    public void A_started_node_without_its_next_row_shows_no_cost_and_its_button_off()
    {
        using var log = new LogCapture();
        // Node 1 keeps steps 1 and 3 but loses step 2, the very one that level 1 needs next. The
        // rows of node 2 are still there, yet asking with 1 as the third argument yields a single
        // node.
        var gap = Tree().Where(r => r.id != 2).Append(new BreakthroughNodeCfg { id = 9, nodeGrounpId = 1, node = 1, nodeLevel = 3, GrounpLV = 3 }).ToList();
        var node = UIBreakthroughTree.Nodes(1, gap, 1, ESkillType.Attack).Single();
        Assert.Equal((true, true, string.Empty), (node.IsTuPo, node.IsHideTu, node.TuPoItemStr));
        Assert.Contains("(rows 1,9) has no row at step 2", log.File());
    }

    [Theory]
    [InlineData(AdditionType.ShB, 250, 300, "2.5%", "3%")]
    [InlineData(AdditionType.SHD, 1, 2, "1", "2")]
    public void A_breakthrough_value_reads_its_statistic_and_the_number(AdditionType type, int value, int next, string now, string after)
    {
        using var tables = new TableScope();
        var values = new BreakthroughNodeCfg { type = type, value = value, nextlvvalue = next }.GetTuPoValue();
        // The text begins with the statistic, so only its end is compared; the last check makes
        // sure that something does stand before the number.
        Assert.EndsWith(now, values[0]);
        Assert.EndsWith(after, values[1]);
        Assert.NotEqual(now, values[0]);
    }
}
