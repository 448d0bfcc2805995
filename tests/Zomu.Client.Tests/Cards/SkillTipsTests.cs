using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Cards;

/// <summary>What the skill tips popup says of a skill, which attack cell its explosion area hangs from, and where it stands on the screen.</summary>
[Collection("EngineLog")]
public class SkillTipsTests
{
    private const string Format = "{0}|{1}|{2}|{3}|{4}|{5}|{6}|{7}|{8}|{9}|{10}|{11}|{12}";

    /// <summary>A skill row and the tips text's format; each argument lands in its own part of the text.</summary>
    private static TableScope Skill(params (string, object)[] cells)
    {
        var scope = new TableScope();
        scope.Rows<SkillCfg>(RowText.Of<SkillCfg>([("id", 7), ("_name", "Cleave"), .. cells]));
        SkillCfgHelper.instance.ReloadConfig();
        scope.Rows<BuffCfg>(RowText.Of<BuffCfg>(("id", 30), ("_name", "Burn"), ("_description", "Hurts each turn")));
        BuffCfgHelper.instance.ReloadConfig();
        scope.Rows<LanguageCfg>(
            RowText.Of<LanguageCfg>(("id", "ui_skill_des_all"), ("english", Format)),
            RowText.Of<LanguageCfg>(("id", "ui_canUseAfterMove"), ("english", "after move")),
            RowText.Of<LanguageCfg>(("id", "ui_skill_OurAll"), ("english", "all of us")));
        LanguageCfgHelper.instance.ReloadConfig();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        scope.Rows<LanguageTypeCfg>("3\tEnglish\t\t\tenglish");
        LanguageTypeCfgHelper.instance.ReloadConfig();
        return scope;
    }

    private static string[] Parts(int level, PlayerCardRecord? card) =>
        UISkillTipsPanel.Content(new SkillTipsRecord(new SkillInfo(7, level), Vector2.Zero, Vector2.Zero, card)).Split('|');

    [Fact]
    public void The_text_fills_every_argument_from_the_row_its_level_and_buff()
    {
        using var scope = Skill(("atkFactor", 1.5), ("atkPlus", 10), ("atkPlusTalent", 4), ("attackType", 0), ("target", 5), ("costMp", 12), ("costRage", 3),
            ("costSp", 1), ("hitCorrect", 1550), ("prob", 0.25), ("statePlus", 30));
        var parts = Parts(3, new PlayerCardRecord { patk = 101, matk = 40 });
        // 1.5 x 101 + 4 + |10 + 3 x 4| = 177.5, which rounds to the even 178
        Assert.Equal(["Cleave", "3", "178", "after move", "all of us", "12", "3", "1", "15.5%", "25", "Burn", "Hurts each turn"], parts.Where((_, i) => i != 2));
    }

    [Theory]
    [InlineData(0, 101, 100, 101)]
    [InlineData(1, 101, 100, 100)]
    // the mixed attack is the truncated mean of the two
    [InlineData(2, 101, 100, 100)]
    [InlineData(3, 101, 100, 0)]
    public void The_damage_base_follows_the_attack_kind(int attackType, int patk, int matk, int expected)
    {
        using var scope = Skill(("attackType", attackType));
        Assert.Equal(expected, UISkillTipsPanel.AttackType(SkillCfgHelper.instance.GetCfg(7)!, new PlayerCardRecord { patk = patk, matk = matk }));
    }

    [Theory]
    // without a card the base is 0: talent plus the level's bonus, its absolute value when negative
    [InlineData(2f, 5, 3, 2, 14)]
    [InlineData(2f, -20, 3, 2, 17)]
    public void Without_a_card_the_damage_is_the_talent_and_the_levels_bonus(float factor, int plus, int talent, int level, int expected)
    {
        using var scope = Skill(("atkFactor", factor), ("atkPlus", plus), ("atkPlusTalent", talent));
        Assert.Equal(expected, UISkillTipsPanel.Damage(SkillCfgHelper.instance.GetCfg(7)!, level, null));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Parts(level, null)[3]);
    }

    [Fact]
    public void Damage_halves_go_to_the_even_neighbour()
    {
        using var scope = Skill(("atkFactor", 0.5), ("atkPlus", 0), ("atkPlusTalent", 0));
        var cfg = SkillCfgHelper.instance.GetCfg(7)!;
        Assert.Equal((2, 4), (UISkillTipsPanel.Damage(cfg, 1, new PlayerCardRecord { patk = 5 }), UISkillTipsPanel.Damage(cfg, 1, new PlayerCardRecord { patk = 7 })));
    }

    [Theory]
    [InlineData(1550, "15.5%")]
    [InlineData(0, "0%")]
    [InlineData(7, "0.07%")]
    [InlineData(-250, "-2.5%")]
    public void The_hit_correction_reads_in_per_cent(int hitCorrect, string expected) => Assert.Equal(expected, UISkillTipsPanel.HitText(hitCorrect));

    [Fact]
    public void A_missing_buff_row_leaves_its_texts_empty_and_a_missing_skill_row_the_whole_text()
    {
        using var scope = Skill(("statePlus", 99));
        Assert.Equal(["", ""], Parts(1, null)[11..]);
        Assert.Equal(string.Empty, UISkillTipsPanel.Content(new SkillTipsRecord(new SkillInfo(8, 1), Vector2.Zero, Vector2.Zero, null)));
        Assert.Equal(string.Empty, UISkillTipsPanel.Content(new SkillTipsRecord()));
        Assert.Equal(string.Empty, UISkillTipsPanel.Content(null));
    }

    [Theory]
    [InlineData(ETargetType.EnemySingle, "ui_skill_EnemySingle")]
    [InlineData(ETargetType.OurAndEnemy, "ui_skill_OurAndEnemy")]
    [InlineData(ETargetType.AllRandom, "ui_skill_AllRandom")]
    [InlineData(ETargetType.None, "")]
    [InlineData(ETargetType.EnemyRandomOne, "")]
    public void Targets_read_as_their_texts(ETargetType target, string key) => Assert.Equal(key, UISkillTipsPanel.GetTargetDes(target));

    public static TheoryData<string, bool, int> Anchors => new()
    {
        // one cell is its own anchor, with or without an explosion area
        { "0,0", false, 0 },
        { "0,3", true, 0 },
        // several cells without an explosion area: no anchor
        { "0,1|1,0|0,-1", false, -1 },
        // several cells all at y 0 or behind: no anchor
        { "1,0|-1,0|0,-1", true, -1 },
        // the farthest forward wins
        { "0,1|1,2|0,-1", true, 1 },
        // among equally far cells a later one replaces an earlier one until one at x 0 is reached
        { "1,1|0,1|-1,1", true, 1 },
        { "-1,1|2,1", true, 1 },
        { "0,1|1,1", true, 0 },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void The_explosion_hangs_from_the_farthest_forward_cell(string distance, bool explodes, int expected)
    {
        using var scope = Skill(("distance", distance), ("range", explodes ? "0,0|0,1" : string.Empty));
        Assert.Equal(expected, UISkillTipsPanel.Anchor(SkillCfgHelper.instance.GetCfg(7)!.attackRangeList, explodes));
    }

    [Fact]
    public void An_unparsable_range_cell_keeps_the_cells_before_its_fault_and_the_text_stays_whole()
    {
        using var scope = Skill(("distance", "0,1|x,2|1,0"), ("range", "0,0|0,"));
        var cfg = SkillCfgHelper.instance.GetCfg(7)!;
        Assert.Equal([new Vector2(0, 1)], cfg.attackRangeList);
        Assert.Equal([Vector2.Zero], cfg.explodeRangeList);
        Assert.Equal(0, UISkillTipsPanel.Anchor(cfg.attackRangeList, cfg.explodeRangeList.Count > 0));
        Assert.Equal("Cleave", Parts(1, null)[0]);
    }

    [Theory]
    [InlineData(0, 100, 0)]
    // a tall text near the top is pushed down so its top stays at 360
    [InlineData(300, 100, 260)]
    [InlineData(360, 200, 160)]
    // near the bottom it is pushed up until its half height less 50 stays at -360
    [InlineData(-400, 100, -360)]
    [InlineData(-300, 301, -260)]
    public void The_popup_keeps_inside_the_screen(float y, int height, float expected) =>
        Assert.Equal(new Vector2(7, expected), UISkillTipsPanel.Placement(new Vector2(7, y), height));
}
