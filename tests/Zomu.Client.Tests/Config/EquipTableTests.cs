/*
 * Checks equipment rows and the texts and lists derived from them: attributes, upgrade costs, star
 * bonuses, enchant sets, slots and runes. Texts serves language rows whose values show their own
 * key, and Enchanted adds an enchant together with a card wearing it; the tests then compare whole
 * strings, colour codes included. Set bonuses depend on the static card and equipment managers as
 * well as on the tables, so those are filled first and emptied in Dispose.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class EquipTableTests : IDisposable
{
    /// <summary>
    /// The managers outlive a test, and worn pieces left in them would count towards set bonuses in
    /// a later one.
    /// </summary>
    public void Dispose()
    {
        UICardDataMgr.instance.cardAllList = null;
        UIEquipDataMgr.instance.SetEquipmentData(null, 0);
    }

    /// <summary>English texts of the keys the equipment texts use, each the key in brackets so a test sees where it stands.</summary>
    private static TableScope Texts(params (string Key, string Text)[] more)
    {
        var scope = new TableScope();
        var keys = new[] { "equip_upstar_locked", "equip_upstar_unlock", "equip_upstar_skillDes", "enchant_sympathy", "two_set_description", "four_set_description" };
        // The locked text needs a "{0}" so that the star number filled into it can be seen; the
        // others are just their key in angle brackets.
        var rows = keys.Select(k => RowText.Of<LanguageCfg>(("id", k), ("english", k == "equip_upstar_locked" ? "locked {0}" : "<" + k + ">")))
            .Concat(more.Select(m => RowText.Of<LanguageCfg>(("id", m.Key), ("english", m.Text)))).ToArray();
        scope.Rows<LanguageCfg>(rows);
        scope.Rows<LanguageTypeCfg>("3\tEnglish\t\t\tenglish");
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        return scope;
    }

    [Fact]
    public void OnlyStatisticsAboveZeroAndNeverSpEnterTheAttributes()
    {
        // Hp carries its value, level and star growth into one entry. Sp is left out although it
        // is 50, and statistics left at zero add nothing, so a single entry remains.
        var piece = new EquipCfg { hp = 100, hp_lv_p = 5, hp_star_p = 8, sp = 50 };

        var only = Assert.Single(piece.AllAttribute);
        Assert.Equal((EEquipAttribute.HP, 100f, 5f, 8f), (only.AttributeID, only.value, only.lv_p, only.star_p));
        Assert.Same(piece.AllAttribute, piece.AllAttribute);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FixedAndAdditionalAttributesSplitTheListWhicheverIsReadFirst(bool fixedFirst)
    {
        var piece = new EquipCfg { fixedAttribute = new() { EEquipAttribute.HP, EEquipAttribute.Patk }, hp = 1, patk = 2, pdef = 3 };

        // In the second case the additional list is read before the fixed one. Neither getter may
        // rely on the other having run, so both orders must give the same split.
        var fixedOnes = fixedFirst ? piece.FixedAttributeValues : null;
        var additional = piece.AddtionalAttributeValues;
        fixedOnes ??= piece.FixedAttributeValues;

        Assert.Equal(new[] { EEquipAttribute.HP, EEquipAttribute.Patk }, fixedOnes.Select(a => a.AttributeID));
        Assert.Equal(new[] { EEquipAttribute.Pdef }, additional.Select(a => a.AttributeID));
    }

    /// <summary>
    /// For attack, magic attack and HP a value below 1 is a share and shows as a percentage: 0.125
    /// becomes "12.5%". Exactly 1 is already a flat amount. Pdef and PatkAndMatk keep their
    /// fractions as plain numbers, and None counts as Atk.
    /// </summary>
    [Theory]
    [InlineData(EEquipAttribute.Patk, 0.05f, EnumEnchantAttributeType.Atk_Percent, "5%")]
    [InlineData(EEquipAttribute.Patk, 120f, EnumEnchantAttributeType.Atk, "120")]
    [InlineData(EEquipAttribute.Matk, 0.05f, EnumEnchantAttributeType.MAtk_Percent, "5%")]
    [InlineData(EEquipAttribute.Matk, 1f, EnumEnchantAttributeType.MAtk, "1")]
    [InlineData(EEquipAttribute.HP, 0.125f, EnumEnchantAttributeType.HP_Percent, "12.5%")]
    [InlineData(EEquipAttribute.MP, 30f, EnumEnchantAttributeType.MP, "30")]
    [InlineData(EEquipAttribute.Pdef, 0.5f, EnumEnchantAttributeType.Def, "0.5")]
    [InlineData(EEquipAttribute.Movement, 1f, EnumEnchantAttributeType.Move, "1")]
    [InlineData(EEquipAttribute.SP, 7f, EnumEnchantAttributeType.SP, "7")]
    [InlineData(EEquipAttribute.PatkAndMatk, 0.2f, EnumEnchantAttributeType.Atk, "0.2")]
    [InlineData(EEquipAttribute.None, 3f, EnumEnchantAttributeType.Atk, "3")]
    public void AnAttributeCountsAsItsEnchantKindAndShowsItsValue(EEquipAttribute attribute, float value, EnumEnchantAttributeType kind, string shown)
    {
        var bonus = new AttributeValue(attribute, value);
        Assert.Equal(kind, bonus.enchantType);
        Assert.Equal(shown, bonus.ValueString);
    }

    [Theory]
    [InlineData(0.1f, 0.75, 50)]    // steps of 10 and 20, then 40 for half a step
    [InlineData(0.1f, 0.5, 0)]      // nothing above the base rate
    [InlineData(0.1f, 0.505, 0)]    // not one whole point missing
    [InlineData(0.001f, 0.75, 10)]  // a step below one point: one pass at the full price
    [InlineData(0.1f, 0.6, 10)]
    [InlineData(0.1f, 1.0, 10 + 20 + 40 + 80 + 160)]
    public void DiamondsForTheSuccessRate(float step, double target, double diamonds)
    {
        // Going from 0.5 to 1.0 takes five steps of 0.1, and the price doubles after each one: 10
        // + 20 + 40 + 80 + 160 = 310. A part of a step costs that part of its price.
        var upgrade = new EquipUpgradeCfg { beginsuccessratio = 0.5f, successratio = step, diamondNum = 10, successratio_p = 2 };

        Assert.Equal(diamonds, upgrade.GetNeedDiamondNum(target), 3);
        // The integer overload takes whole percent, so 0.75 is passed as 75. Math.Round takes a
        // half to the even number, so 50.5 becomes 50 and costs nothing, like 0.505 itself.
        Assert.Equal(upgrade.GetNeedDiamondNum(target), upgrade.GetNeedDiamondNum((int)Math.Round(target * 100)), 3);
    }

    [Fact]
    public void TheStarTableColoursTheStarsReachedAndDescribesEachStar()
    {
        using var scope = Texts(("ui_attr_patk", "Attack"), ("buff_9_name", "Guard"), ("buff_9_desc", "Blocks"));
        scope.Rows<BuffCfg>(RowText.Of<BuffCfg>(("id", 9), ("_name", "buff_9_name"), ("_description", "buff_9_desc")));
        // Star 1 gives an attribute, star 2 a buff, and star 3 a buff without a row. The last row
        // belongs to another piece and must not appear in the text.
        scope.Rows<EquipStarUpCfg>(RowText.Of<EquipStarUpCfg>(("id", 1), ("equipId", 5), ("star", 1), ("atrId", 3), ("attrNum", "2.5")),
            RowText.Of<EquipStarUpCfg>(("id", 2), ("equipId", 5), ("star", 2), ("buffId", 9)),
            RowText.Of<EquipStarUpCfg>(("id", 3), ("equipId", 5), ("star", 3), ("buffId", 77)),
            RowText.Of<EquipStarUpCfg>(("id", 4), ("equipId", 6), ("star", 1), ("atrId", 1), ("attrNum", 9)));
        BuffCfgHelper.instance.ReloadConfig();
        EquipStarUpCfgHelper.instance.ReloadConfig();

        var text = EquipStarUpCfgHelper.instance.GetEquipUpStarString(5, 1);

        // One star is reached, so the first entry is green and the rest are grey with the star
        // they need. The missing buff 77 leaves its name and description empty, "()", and does not
        // break the text.
        Assert.Equal("[00FF50]<equip_upstar_unlock>:\nAttack+2.5\n"
                     + "[555555]locked 2:\n(<equip_upstar_skillDes>)Guard(Blocks)\n"
                     + "[555555]locked 3:\n(<equip_upstar_skillDes>)()\n", text);
        // Rows are found by piece and star joined with an underscore, not by their id.
        Assert.NotNull(EquipStarUpCfgHelper.instance.GetCfg("5_2"));
        Assert.Equal(string.Empty, EquipStarUpCfgHelper.instance.GetEquipUpStarString(404, 3));
    }

    /// <summary>Enchant 1 of set 1 with its two bonuses, and a card 50 wearing <paramref name="pieces"/> pieces enchanted by it.</summary>
    private static Equipment Enchanted(TableScope scope, int pieces)
    {
        scope.Rows<BuffCfg>(RowText.Of<BuffCfg>(("id", 21), ("_description", "two_desc")), RowText.Of<BuffCfg>(("id", 41), ("_description", "four_desc")));
        scope.Rows<EnchantCfg>(RowText.Of<EnchantCfg>(("id", 1), ("enchantType", 1), ("enchantNameText", "enchant_1"), ("enchantTwoBuff", 21), ("enchantFourBuff", 41)));
        BuffCfgHelper.instance.ReloadConfig();
        EnchantCfgHelper.instance.ReloadConfig();
        var worn = Enumerable.Range(0, pieces).Select(i => new Equipment { uid = "e" + i, cardId = 50, enchanting = 1 }).ToList();
        UIEquipDataMgr.instance.SetEquipmentData(worn, 0);
        // The empty uid stands in the list like a slot with nothing in it, and must not count as a
        // piece or fail the lookup.
        UICardDataMgr.instance.cardAllList = new List<PlayerCardRecord> { new() { cardId = 50, equipList = worn.Select(e => e.uid).Concat(new[] { "" }).ToList() } };
        // With no pieces there is nothing worn to return, so the caller gets a piece that neither
        // manager knows.
        return worn.Count > 0 ? worn[0] : new Equipment { cardId = 50, enchanting = 1 };
    }

    /// <summary>
    /// Two pieces turn the heading and the two-piece bonus green and leave the four-piece bonus
    /// grey; four turn both green. Without a piece everything is grey.
    /// </summary>
    [Theory]
    [InlineData(0, "[555555]<enchant_sympathy>：【Guardian】\n【<two_set_description>】\ntwo\n【<four_set_description>】\nfour")]
    [InlineData(2, "[00FF50]<enchant_sympathy>：【Guardian】\n【<two_set_description>】\ntwo\n[555555]【<four_set_description>】\nfour")]
    [InlineData(4, "[00FF50]<enchant_sympathy>：【Guardian】\n【<two_set_description>】\ntwo\n[00FF50]【<four_set_description>】\nfour")]
    public void TheEnchantTextGreensTheSetBonusesTheWearingCardCompletes(int pieces, string expected)
    {
        using var scope = Texts(("enchant_1", "Guardian"), ("two_desc", "two"), ("four_desc", "four"));
        var piece = Enchanted(scope, pieces);

        Assert.Equal(expected, EnchantCfgHelper.instance.GetEnchantBuffString(1, pieces == 0 ? null : piece));
        Assert.Equal((pieces == 0 ? "[555555]" : "[00FF50]") + "<enchant_sympathy>：【Guardian】",
            EnchantCfgHelper.instance.GetEnchantBuffName(1, true, pieces == 0 ? null : piece));
        // Enchant 0 and an id without a row both give an empty text, even when a piece is passed.
        Assert.Equal(string.Empty, EnchantCfgHelper.instance.GetEnchantBuffString(0, piece));
        Assert.Equal(string.Empty, EnchantCfgHelper.instance.GetEnchantBuffName(404, true, piece));
    }

    /// <summary>
    /// Each number is the set of one worn piece, 0 meaning not enchanted. Four of a set count as
    /// "5:4" alone and not also as "5:2"; a single piece completes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 5, 5 }, "5:4")]
    [InlineData(new[] { 5, 5, 7, 7 }, "5:2,7:2")]
    [InlineData(new[] { 5, 0, 5, 9 }, "5:2")]
    [InlineData(new[] { 5 }, "")]
    public void TheWornPiecesCompleteEnchantSets(int[] sets, string expected)
    {
        using var scope = new TableScope();
        // The enchant id is ten times its set number, so a result keyed by id instead of by set
        // would show.
        scope.Rows<EnchantCfg>(sets.Distinct().Where(s => s != 0).Select(s => RowText.Of<EnchantCfg>(("id", s * 10), ("enchantType", s))).ToArray());
        EnchantCfgHelper.instance.ReloadConfig();
        UIEquipDataMgr.instance.SetEquipmentData(Enumerable.Range(0, sets.Length).Select(i => new Equipment { uid = "p" + i, enchanting = sets[i] * 10 }).ToList(), 0);
        var card = new PlayerCardRecord { equipList = Enumerable.Range(0, sets.Length).Select(i => "p" + i).ToList() };

        Assert.Equal(expected, string.Join(",", card.EffectiveEnchantBuffID.Select(p => p.Key + ":" + p.Value)));
    }

    [Fact]
    public void TheSlotListsAndRuneSlotsOfTheLookups()
    {
        using var scope = new TableScope();
        scope.Rows<EquipCfg>(RowText.Of<EquipCfg>(("id", 1), ("slot", 0), ("type", 1)), RowText.Of<EquipCfg>(("id", 2), ("slot", 1), ("type", 1)),
            RowText.Of<EquipCfg>(("id", 3), ("slot", 0), ("type", 2)));
        scope.Rows<RuneSlotCfg>(RowText.Of<RuneSlotCfg>(("id", 1), ("limitType", "901")), RowText.Of<RuneSlotCfg>(("id", 5), ("limitType", "602,603")));
        scope.Rows<CardCfg>(RowText.Of<CardCfg>(("id", 9), ("occupation", "3,404,1")));
        EquipCfgHelper.instance.ReloadConfig();
        RuneSlotCfgHelper.instance.ReloadConfig();
        CardCfgHelper.instance.ReloadConfig();
        var equips = EquipCfgHelper.instance;

        Assert.Equal(new[] { 1, 3 }, equips.GetCfgByType(EUIEquipSlot.Weapon).Select(e => e.id));
        Assert.Same(equips.typeList, equips.typeList);
        // Differs from GetCfgByType above just in the case of one letter. Gettype(0) hands out
        // this same list, while Gettype(2) picks row 3 by its type.
        var weapons = equips.GetCfgBytype(EUIEquipSlot.Weapon);
        Assert.Same(weapons, equips.Gettype(0));
        Assert.Throws<NotSupportedException>(() => ((IList<EquipCfg>)equips.Gettype(0)).Clear());
        Assert.Equal(new[] { 3 }, equips.Gettype(2).Select(e => e.id));
        Assert.Equal(new[] { EChildItemType.AgileStone, EChildItemType.CourageStone }, RuneSlotCfgHelper.instance.GetCfg(RuneType.CRI)!.limitType);
        Assert.Equal(EChildItemType.PowerGem, RuneSlotCfgHelper.instance.GetCfg(RuneType.Atk)!.limitType.Single());
        Assert.Null(RuneSlotCfgHelper.instance.GetCfg(RuneType.Def));
        // Equipment 404 has no row and is skipped, and the rest keep the order written on the
        // card, 3 before 1.
        Assert.Equal(new[] { 3, 1 }, CardCfgHelper.instance.GetCfg(9)!.CanEquip.Select(e => e.id));
    }

    [Fact]
    public void ARuneListsItsBonusesAboveZeroInAttributeOrder()
    {
        // Zero and negative bonuses are both dropped, here hp and eva. Mp comes before critical
        // because the result follows the attribute order.
        var rune = new AttrPlusCfg { mp = 3, hp = 0, critical = 2, eva = -1 };
        Assert.Equal(new[] { (EEquipAttribute.MP, 3f), (EEquipAttribute.Critical, 2f) }, rune.AllAttribute.Select(a => (a.AttributeID, a.value)));
    }
}
