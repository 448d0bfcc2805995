/*
 * Checks how an Equipment turns its stat fields and its config row into attribute lines, finds its
 * growth rows, and handles its built lists on a sync or a copy. It also checks the texts and icons
 * from EquipUtil and the diamond price worked out by EquipUpgradeCfg. The constructor writes a few
 * small table rows and reloads the helpers, so many expected figures can be traced to those rows;
 * changing one there shifts the results of several tests. The price and starting chance tests
 * build their own row and need no table.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Items;

/// <summary>A piece's attribute and enchant lines, its growth rows, its copy and its sync; the display helpers; the price of a chance.</summary>
[Collection("EngineLog")]
public sealed class EquipmentTests : IDisposable
{
    private readonly TableScope _tables = new();

    public EquipmentTests()
    {
        _tables.Rows<LanguageTypeCfg>("3\tEnglish\t\t\tenglish");
        // These rows supply the names that the enchant text and the attribute name check expect,
        // read from the English column.
        _tables.Rows<LanguageCfg>(
            RowText.Of<LanguageCfg>(("id", "ui_attr_hp"), ("english", "HP")),
            RowText.Of<LanguageCfg>(("id", "ui_attr_pdef"), ("english", "Defence")),
            RowText.Of<LanguageCfg>(("id", "ui_attr_spe"), ("english", "Speed")),
            RowText.Of<LanguageCfg>(("id", "enchant_base_attribute_text"), ("english", "Enchant")));
        // a piece whose fixed attributes are HP and Defence, with gains per level and per star
        _tables.Rows<EquipCfg>(RowText.Of<EquipCfg>(("id", 12), ("fixedAttribute", "1,5"), ("hp", 100), ("hp_lv_p", 10), ("hp_star_p", 20), ("pdef", 5),
            ("pdef_lv_p", "0.5"), ("speed", 2), ("speed_lv_p", "0.2"), ("speed_star_p", 1), ("maxStar", 3), ("maxUpLvTimes", 10)));
        // Star 1 gives an attribute and star 2 a buff. There is no row for star 3 although maxStar
        // is 3, which lets a piece at star 2 stand for one without a next row.
        _tables.Rows<EquipStarUpCfg>(RowText.Of<EquipStarUpCfg>(("id", 1), ("equipId", 12), ("star", 1), ("atrId", 7), ("attrNum", 500)),
            RowText.Of<EquipStarUpCfg>(("id", 2), ("equipId", 12), ("star", 2), ("buffId", 9)));
        // Only level 0 has a row, so a piece at level 1 finds no upgrade row.
        _tables.Rows<EquipUpgradeCfg>(RowText.Of<EquipUpgradeCfg>(("id", 0), ("beginsuccessratio", "0.3"), ("successratio", "0.05"), ("diamondNum", 10), ("successratio_p", "1.5")));
        // fractions of defence are shown as percentages; flat HP as an amount
        _tables.Rows<MaxAttrCfg>("1\t1\t1\t2000", "7\t7\t2\t1500", "11\t11\t2\t1500", "6\t6\t1\t200");
        // Comes after all the rows are written, because a helper serves what it read at its last
        // reload.
        _tables.Reload(LanguageTypeCfgHelper.instance.ReloadConfig, LanguageCfgHelper.instance.ReloadConfig, EquipCfgHelper.instance.ReloadConfig,
            EquipStarUpCfgHelper.instance.ReloadConfig, EquipUpgradeCfgHelper.instance.ReloadConfig, MaxAttrCfgHelper.instance.ReloadConfig);
        SettingData.setting.language = SettingInfo.LanguageId.english;
    }

    public void Dispose() => _tables.Dispose();

    [Fact]
    public void Stat_lines_carry_the_rows_gains_the_buff_line_is_additional_and_a_stat_of_zero_or_less_gives_none()
    {
        // The mdef of -3 and the stats left at zero must give no line. Pdef has a gain of 0.5 per
        // level and no star gain in the row, hence 6.5, 0.5 and 0. The buff comes last, under
        // attribute None with zero values.
        var piece = new Equipment { uid = "a", equipId = 12, hp = 130, pdef = 6.5f, mdef = -3, speed = 2, buffId = 9 };

        Assert.Equal(new[] { (EEquipAttribute.HP, 130f, 10f, 20f), (EEquipAttribute.Pdef, 6.5f, 0.5f, 0f), (EEquipAttribute.Speed, 2f, 0.2f, 1f), (EEquipAttribute.None, 0f, 0f, 0f) },
            piece.AllAttribute.Select(a => (a.AttributeID, a.value, a.lv_p, a.star_p)));
        Assert.Equal(9, piece.AllAttribute[^1].buffID);
        // The row's fixedAttribute "1,5" picks HP and Pdef. Whatever it does not name, here Speed
        // and the buff line, counts as additional.
        Assert.Equal(new[] { EEquipAttribute.HP, EEquipAttribute.Pdef }, piece.FixedAttributeValues.Select(a => a.AttributeID));
        Assert.Equal(new[] { EEquipAttribute.Speed, EEquipAttribute.None }, piece.AddtionalAttributeValues.Select(a => a.AttributeID));
        // Two reads give the same list, so it is built once and kept. Code that changes a stat
        // field directly cannot count on the lines following.
        Assert.Same(piece.AllAttribute, piece.AllAttribute);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    public void A_piece_of_only_zero_stats_has_no_lines_but_its_buff(int buffId, int lines)
    {
        var piece = new Equipment { uid = "z", equipId = 12, buffId = buffId };
        Assert.Equal(lines, piece.AllAttribute.Count);
        // The row names HP and Defence as fixed, but with both at zero no line exists to be
        // picked.
        Assert.Empty(piece.FixedAttributeValues);
        Assert.Equal(lines, piece.AddtionalAttributeValues.Count);
    }

    [Fact]
    public void A_piece_whose_row_is_missing_still_lists_its_stats_without_gains_and_nothing_as_fixed()
    {
        // With no row for 404 the value still shows, but the gains are 0 and nothing can be called
        // fixed.
        var piece = new Equipment { uid = "m", equipId = 404, hp = 50 };
        var line = Assert.Single(piece.AllAttribute);
        Assert.Equal((EEquipAttribute.HP, 50f, 0f, 0f), (line.AttributeID, line.value, line.lv_p, line.star_p));
        Assert.Empty(piece.FixedAttributeValues);
        Assert.Null(piece.UpstarCfg);
    }

    /// <summary>Flat bonuses come first; the fractions of HP to the attacks arrive as percentage numbers, the others as fractions.</summary>
    [Fact]
    public void Enchant_lines_list_flat_bonuses_then_fractions_in_their_own_encodings_and_never_enter_the_stat_lines()
    {
        // hp_enchant_decimal arrives as 5 and is divided by 100 to give 0.05, while
        // pdef_enchant_decimal is taken as it is. Both end as the same fraction, but only one of
        // them may be scaled.
        var piece = new Equipment { uid = "e", equipId = 12, hp = 100, speed_enchant = 3, pdef_enchant = 30, hp_enchant_decimal = 5, pdef_enchant_decimal = 0.05f };

        Assert.Equal(new[] { (EEquipAttribute.Pdef, 30f), (EEquipAttribute.Speed, 3f), (EEquipAttribute.HP, 0.05f), (EEquipAttribute.Pdef, 0.05f) },
            piece.EnchantAttributeValues.Select(a => (a.AttributeID, a.value)));
        // The piece has no pdef of its own, so a Pdef line here could only have leaked in from the
        // enchants.
        Assert.DoesNotContain(piece.AllAttribute, a => a.AttributeID == EEquipAttribute.Pdef);
        // both encodings of five percent read as five percent; a flat defence under the fraction row stays an amount
        Assert.Equal("[00FF50]Enchant\n\tDefence + 30\n\tSpeed + 3\n\tHP + 5%\n\tDefence + 5%", piece.EnchantAttributesString);
    }

    [Fact]
    public void A_fractional_defence_bonus_sent_as_five_stays_five()
    {
        // The same 5 that becomes 0.05 for HP must not be scaled for defence. No equipId is set
        // either, so enchant lines do not depend on a config row.
        var piece = new Equipment { uid = "p", pdef_enchant_decimal = 5 };
        var line = Assert.Single(piece.EnchantAttributeValues);
        Assert.Equal((EEquipAttribute.Pdef, 5f), (line.AttributeID, line.value));
    }

    [Fact]
    public void The_growth_rows_are_the_next_star_s_and_the_level_s()
    {
        // The star row is looked up by the piece and the star after its own, so star 0 gives
        // "12_1"; the upgrade row goes by the present level, so level 0 gives id 0. Changing the
        // same object below shows that both lookups follow its current values: "12_3" and level 1
        // have no row, so both give null.
        var piece = new Equipment { uid = "g", equipId = 12, star = 0, lv = 0 };
        Assert.Equal("12_1", piece.UpstarCfg!.GetKey());
        Assert.Equal(0, piece.UpgradeCfg!.id);
        piece.star = 2;
        piece.lv = 1;
        Assert.Null(piece.UpstarCfg);
        Assert.Null(piece.UpgradeCfg);
    }

    [Fact]
    public void A_sync_of_the_same_uid_takes_every_value_and_rebuilds_the_lists_and_another_uid_changes_nothing()
    {
        var piece = new Equipment { uid = "s", equipId = 12, hp = 100, lv = 1 };
        // Kept so that the checks below can tell a kept list from a rebuilt one by reference.
        var before = piece.AllAttribute;

        // A uid that does not match must leave both the values and the built list untouched.
        piece.SynchroData(new Equipment { uid = "other", hp = 999, lv = 9 });
        Assert.Equal((100f, 1), (piece.hp, piece.lv));
        Assert.Same(before, piece.AllAttribute);

        // A matching uid copies the values and drops the built lists. Without the drop,
        // AllAttribute would still hold the single HP line of 100 and miss the buff line.
        piece.SynchroData(new Equipment { uid = "s", equipId = 12, hp = 110, lv = 2, star = 1, cardId = 7, isEquip = true, buffId = 9, enchanting = 3, speed_enchant_decimal = 0.1f });
        Assert.Equal(("s", 110f, 2, 1, 7L, true, 3), (piece.uid, piece.hp, piece.lv, piece.star, piece.cardId, piece.isEquip, piece.enchanting));
        Assert.NotSame(before, piece.AllAttribute);
        Assert.Equal(new[] { EEquipAttribute.HP, EEquipAttribute.None }, piece.AllAttribute.Select(a => a.AttributeID));
        Assert.Equal(0.1f, Assert.Single(piece.EnchantAttributeValues).value);
    }

    [Fact]
    public void The_copy_one_star_higher_shares_the_uid_and_leaves_the_piece_and_its_lists_alone()
    {
        var piece = new Equipment { uid = "c", equipId = 12, hp = 100, star = 1 };
        // Builds the list before the copy is made. If the copy shared that list, writing 5 into
        // its first line would change the piece's HP line too, which the check of 100 below would
        // catch.
        _ = piece.AllAttribute;

        var copy = (Equipment)piece.Clone();
        copy.star++;
        copy.AllAttribute[0].value = 5;

        Assert.Equal("c", copy.uid);
        Assert.Equal((1, 100f), (piece.star, piece.AllAttribute[0].value));
        Assert.Equal(2, copy.star);
    }

    [Theory]
    [InlineData(0, "装备底框01")]
    [InlineData(3, "装备底框04")]
    public void A_slot_s_frame_is_numbered_from_one(int slot, string frame) => Assert.Equal(frame, EquipUtil.GetEquipBackground(slot));

    /// <summary>
    /// Keys outside the sprite table, here 0 and 14, give an empty string and do not throw. An
    /// empty name in a row means that the name is not compared, except for key 0, which must give
    /// an empty one.
    /// </summary>
    [Theory]
    [InlineData(1, "左栏-信息图标体力", "HP")]
    [InlineData(9, "左栏-信息图标跳跃", "")]
    [InlineData(10, "左栏-信息图标跳跃", "")]
    [InlineData(13, "魔力", "")]
    [InlineData(14, "", "")]
    [InlineData(0, "", "")]
    public void Attribute_icons_and_names_stop_at_their_tables(int key, string sprite, string name)
    {
        Assert.Equal(sprite, EquipUtil.GetAttributeSpriteName(key));
        if (name.Length > 0) Assert.Equal(name, EquipUtil.GetAttributeName(key));
        if (key is 0 or > 14) Assert.Equal(string.Empty, EquipUtil.GetAttributeName(key));
    }

    /// <summary>
    /// Six occupations have an icon; 7 is the first past the end and gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(1, "卡片信息-职业-剑")]
    [InlineData(6, "卡片信息-职业-魔物")]
    [InlineData(7, "")]
    public void Occupation_icons_stop_at_theirs(int occupation, string sprite) => Assert.Equal(sprite, EquipUtil.GetOccupationSpriteName(occupation));

    /// <summary>
    /// The cap row decides between amount and percentage unless the size of the value speaks
    /// against it: HP is an amount, yet 0.05 shows as 5%, and defence is a fraction, yet 30 stays
    /// "30".
    /// </summary>
    [Theory]
    [InlineData(EEquipAttribute.HP, 30f, "30")]
    [InlineData(EEquipAttribute.HP, 0.05f, "5%")]
    [InlineData(EEquipAttribute.Pdef, 0.05f, "5%")]
    [InlineData(EEquipAttribute.Pdef, 30f, "30")]
    [InlineData(EEquipAttribute.Speed, 3f, "3")]
    public void An_enchant_value_shows_in_its_cap_row_s_form_unless_it_contradicts_it(EEquipAttribute attribute, float value, string shown) =>
        Assert.Equal(shown, EquipUtil.EnchantValueString(new AttributeValue(attribute, value)));

    /// <summary>
    /// Each step costs the previous one times the factor, and a part of a step costs that part of
    /// its price. From 30 in steps of 5, 36 is one full step at 10 plus a fifth of 15, so 13. At 50
    /// the four steps 10, 15, 22.5 and 33.75 make 81.25, rounded up to 82.
    /// </summary>
    public static TheoryData<float, float, int, float, int, int> Prices => new()
    {
        // beginsuccessratio, successratio, diamondNum, successratio_p, chance, diamonds
        { 0.3f, 0.05f, 10, 1.5f, 30, 0 },
        { 0.3f, 0.05f, 10, 1.5f, 31, 2 },
        { 0.3f, 0.05f, 10, 1.5f, 35, 10 },
        { 0.3f, 0.05f, 10, 1.5f, 36, 13 },
        { 0.3f, 0.05f, 10, 1.5f, 40, 25 },
        { 0.3f, 0.05f, 10, 1.5f, 50, 82 },
        { 0.3f, 0.05f, 10, 1.5f, 100, 5819 },
        { 0.3f, 0.01f, 10, 1.2f, 31, 10 },
        { 0.3f, 0.01f, 10, 1.2f, 32, 22 },
        { 0.3f, 0.01f, 10, 1.2f, 35, 75 },
        // below the start costs nothing; a step below a percent buys the whole gap at the first price
        { 0.3f, 0.05f, 10, 1.5f, 20, 0 },
        { 0.5f, 0.001f, 10, 2f, 75, 10 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_chance_costs_its_steps_in_whole_percents_rounded_up_after_float_noise(float begin, float step, int first, float factor, int chance, int diamonds)
    {
        var row = new EquipUpgradeCfg { beginsuccessratio = begin, successratio = step, diamondNum = first, successratio_p = factor };
        // Only the total is rounded up, and tiny excesses must be ignored first. As a double, 1.2f
        // lies slightly above 1.2, so 10 plus 12 can land just over 22, where a bare ceiling would
        // charge 23.
        Assert.Equal(diamonds, row.GetNeedDiamond(chance));
        // The overload that takes a fraction must agree with the one in whole percents. Dividing
        // by 100.0 matters, since an integer division would pass 0 for every chance below 100.
        Assert.Equal(row.GetNeedDiamondNum(chance), row.GetNeedDiamondNum(chance / 100.0));
    }

    /// <summary>
    /// Cutting off the decimals would be wrong here: 0.29f and 0.57f are stored slightly below
    /// their written values, so times 100 they can come out just under 29 and 57 and would drop to
    /// 28 and 56.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 30)]
    [InlineData(0.29f, 29)]
    [InlineData(0.57f, 57)]
    [InlineData(1f, 100)]
    public void The_starting_chance_is_the_nearest_whole_percent(float begin, int percent) =>
        Assert.Equal(percent, new EquipUpgradeCfg { beginsuccessratio = begin }.BeginPercentage);
}
