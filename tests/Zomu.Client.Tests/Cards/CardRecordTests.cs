/*
 * Checks what PlayerCardRecord works out from its fields, from the loaded tables and from the
 * player's bag, and that its fields fill from JSON. Tests that need tables or a bag open a
 * CardScope first, put equipment or goods into the shared manager instances, build a card with
 * CardScope.Card and then read its derived members. Those managers are process-wide, so the scope
 * has to stay open for the whole test, and its disposal clears the account for the next one. The
 * skill, taste, wire and new-record tests build the record directly and need no scope.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Cards;

/// <summary>What a card record derives from the tables, the bag and the equipment, and how it reads off the wire.</summary>
[Collection("EngineLog")]
public sealed class CardRecordTests
{
    /// <summary>The enchant set of each worn piece, in slot order (0: not enchanted), and the sets that come of them.</summary>
    public static TheoryData<int[], (int type, int pieces)[]> EnchantSets => new()
    {
        { [5, 5, 5, 5], [(5, 4)] },
        { [5, 5, 7, 7], [(5, 2), (7, 2)] },
        { [5, 0, 5, 9], [(5, 2)] },
        { [5, 7, 5, 5], [(5, 2)] },
        { [7, 5, 5, 5], [(5, 2)] },
        { [5], [] },
        { [], [] },
    };

    /// <summary>
    /// Pieces are counted per set and the count is rounded down to 2 or 4. In [5, 7, 5, 5] set 5
    /// has three pieces and counts as 2, while the lone 7 drops out; in [5, 0, 5, 9] the lone 9
    /// drops out too.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnchantSets))]
    public void Worn_pieces_of_one_enchant_set_make_a_set_of_two_or_of_four(int[] enchants, (int type, int pieces)[] expected)
    {
        using var scope = new CardScope();
        // enchant row 10 * t is of the set t
        scope.Tables.Load<EnchantCfgHelper, EnchantCfg>(new[] { 5, 7, 9 }.Select(t => RowText.Of<EnchantCfg>(("id", t * 10), ("enchantType", t))).ToArray());
        // A set number of 5 becomes enchant row 50, whose enchantType is 5. A 0 stays 0, which is
        // none of the rows loaded above, so that piece counts for no set.
        var pieces = enchants.Select((e, i) => new Equipment { uid = "u" + i, equipId = 20001, enchanting = e * 10, isEquip = true, cardId = 1 }).ToList();
        UIEquipDataMgr.instance.SetEquipmentData(pieces, 0);
        var card = CardScope.Card(1);
        // The card holds only uids; the enchant of each piece is reached through the equipment
        // data set above.
        card.equipList = pieces.ConvertAll(p => p.uid);

        var sets = card.EffectiveEnchantBuffID;

        // Both sides are sorted by type, so the order in which the card yields its sets is left
        // open.
        Assert.Equal(expected.OrderBy(e => e.type), sets.Select(s => (s.Key, s.Value)).OrderBy(s => s.Key));
        // Each read works the sets out again, so a result held from before does not follow later
        // changes to the card.
        Assert.NotSame(sets, card.EffectiveEnchantBuffID);
    }

    [Fact]
    public void The_worn_list_leaves_out_empty_slots_and_a_piece_the_bag_lacks_has_no_equipment()
    {
        using var scope = new CardScope();
        UIEquipDataMgr.instance.SetEquipmentData([new Equipment { uid = "b", equipId = 20011 }], 0);
        var card = CardScope.Card(1);
        // Two slots are empty and "a" is worn but was not given to the bag, so the two cases can
        // be told apart.
        card.equipList = ["", "a", "", "b"];

        var worn = card.TheEquipList;

        Assert.Equal(["a", "b"], worn.Select(e => e.id));
        // The entry keeps its id even though no equipment was found, so readers of the list must
        // check equip for null.
        Assert.Null(worn[0].equip);
        Assert.Equal(20011, worn[1].equip!.equipId);
        Assert.NotSame(worn, card.TheEquipList);
    }

    /// <summary>
    /// Weapon is null because no record in the bag names that slot, although the card lists an
    /// unknown uid.
    /// </summary>
    [Theory]
    [InlineData(EEquipSlot.Weapon, null)]
    [InlineData(EEquipSlot.Helmet, "h")]
    [InlineData(EEquipSlot.Clothing, null)]
    [InlineData(EEquipSlot.Shoe, "s")]
    public void The_piece_worn_in_a_slot_is_found_by_the_slot_its_record_names(EEquipSlot slot, string? expected)
    {
        using var scope = new CardScope();
        // listed out of slot order, beside a piece the bag lacks
        UIEquipDataMgr.instance.SetEquipmentData([new Equipment { uid = "s", equipId = 20031, slot = EEquipSlot.Shoe }, new Equipment { uid = "h", equipId = 20011, slot = EEquipSlot.Helmet }], 0);
        var card = CardScope.Card(1);
        // The helmet stands third and the shoe first, so finding a piece by its position in the
        // list would give wrong answers here.
        card.equipList = ["s", "gone", "h", ""];

        Assert.Equal(expected, card.WornIn(slot)?.uid);
    }

    /// <summary>
    /// The tier is 1 + minTypeAdd. With 0 added the cap is 3, so 3 stars and 4 stars are both full,
    /// but only with at least one spare piece. With 1 added the cap is 4 and 3 stars fall short;
    /// with 3 added it is 6 and 6 stars reach it.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5, true)]
    [InlineData(0, 4, 1, true)]
    [InlineData(0, 3, 0, false)]
    [InlineData(0, 2, 5, false)]
    [InlineData(1, 3, 5, false)]
    [InlineData(3, 6, 5, true)]
    public void A_card_is_at_its_full_star_with_stars_at_its_tiers_cap_and_spare_pieces(int minTypeAdd, int star, int pieces, bool full)
    {
        using var scope = new CardScope();
        // the sample caps: 3, 4, 5 and 6 stars for tiers 1 to 4; card 4 starts at tier 1, its own piece is item 10001
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10001, goodsNum = pieces }]);
        var card = CardScope.Card(1, star: star);
        card.gradeAdd = minTypeAdd;

        Assert.Equal(pieces, card.SuiPianNum);
        Assert.Equal(full, card.IsFullStar);
        // A tier that has a cap must not write the missing-cap line.
        Assert.Equal(0, scope.LogLines("has no star cap"));
    }

    [Fact]
    public void A_tier_past_the_star_caps_is_not_at_its_cap_and_says_so()
    {
        using var scope = new CardScope();
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10001, goodsNum = 9 }]);
        // Twenty stars and nine pieces would meet any of the sample caps, so the false below can
        // come only from the missing cap.
        var card = CardScope.Card(77, star: 20);
        card.gradeAdd = 6;

        Assert.False(card.IsFullStar);
        // Starting tier 1 plus 6 gives tier 7, one past the six caps. The property was read once
        // and the line is written once.
        Assert.Equal(1, scope.LogLines("card 77 (kind 4): tier 7 has no star cap in card_max_level_rare_level (6 tiers)"));
    }

    [Fact]
    public void The_growth_rows_of_a_card_come_from_its_kind_tier_and_stars()
    {
        using var scope = new CardScope();
        var card = CardScope.Card(1, level: 5, star: 4);
        card.gradeAdd = 2;

        // The kind starts at tier 1 and gradeAdd is 2, which makes 3.
        Assert.Equal(3, card.grade);
        Assert.Equal("CardQuality_2", card.stageIconBg);
        Assert.Equal(6, card.expCfg!.id);
        // The star-up row is chosen by the derived tier and the star count together, not by the
        // card's kind.
        Assert.Equal((3, 4), (card.StarUpCfg!.type, card.StarUpCfg.star));
        Assert.Equal(1, card.AdvanceCfg!.id);
        Assert.Equal("0_4", card.FragmentCfg!.GetKey());
        // Kind 4 has no evolution row, which gives null; kind 5 in the next line has one.
        Assert.Null(card.EvolutionCfg);
        Assert.Equal(1, CardScope.Card(2, baseId: 5).EvolutionCfg!.id);

        // tier 3 at 5 stars is looked for as "3_5", which the sample lacks
        card.star = 5;
        Assert.Null(card.StarUpCfg);
        // The same card finds the row as soon as it is loaded, so the earlier null was not kept:
        // the lookup runs on each read.
        scope.Tables.Load<CardStarUpCfgHelper, CardStarUpCfg>(RowText.Of<CardStarUpCfg>(("id", 99), ("type", 3), ("star", 5), ("coin", 1)));
        Assert.Equal(99, card.StarUpCfg!.id);
    }

    [Fact]
    public void A_card_whose_kind_has_no_row_derives_nothing_from_it()
    {
        using var scope = new CardScope();
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10001, goodsNum = 9 }]);
        // Stars, pieces and gradeAdd are all set to more than nothing, so the empty results below
        // come from the missing row and not from missing input.
        var card = CardScope.Card(1, baseId: 999, star: 9);
        card.gradeAdd = 1;

        Assert.Null(card.cfg);
        // The grade is 0 and not 1: gradeAdd counts only on top of a starting tier taken from the
        // row.
        Assert.Equal((0, "", 0, false), (card.grade, card.stageIconBg, card.SuiPianNum, card.IsFullStar));
        Assert.Null(card.StarUpCfg);
        Assert.Null(card.FragmentCfg);
        Assert.Null(card.AdvanceCfg);
        Assert.Null(card.EvolutionCfg);
    }

    [Fact]
    public void The_skill_list_keeps_slot_order_without_empty_slots_and_is_built_once()
    {
        // A slot can be empty in two ways, left unset or holding a skill of id 0, and the list
        // must skip both.
        var card = new PlayerCardRecord
        {
            attackSkill = new SkillInfo(101, 1),
            activeSkill = new SkillInfo(102, 2),
            superSkill = new SkillInfo(0, 0),
            activeSpiritSkill = new SkillInfo(103, 1),
            activeSpiritSkill3 = new SkillInfo(105, 1),
            passiveSpiritSkill = new SkillInfo(104, 1),
        };

        var skills = card.skillList;

        // The passive spirit skill (104) comes before the third active one (105), so the order is
        // fixed by the getter and not by the order of assignment above.
        Assert.Equal([101, 102, 103, 104, 105], skills.Select(s => s.id));
        // A skill set after the first read does not appear: the list is kept from that read on, so
        // slots have to be filled before skillList is first used.
        card.mergeSkill = new SkillInfo(151, 1);
        Assert.Same(skills, card.skillList);
        Assert.Equal(5, card.skillList.Count);
    }

    [Fact]
    public void Each_skill_type_names_its_slot_and_level_and_a_skill_is_found_in_the_first_slot_holding_its_id()
    {
        var card = new PlayerCardRecord();
        var slots = typeof(PlayerCardRecord).GetFields().Where(f => f.FieldType == typeof(SkillInfo)).ToList();
        // This array and the next are paired by index, and index i belongs to skill type i + 1.
        // Type 2, for example, reads activeSkill and levelOne. The field names do not show the
        // pairing, so entries must be moved together.
        string[] levels = ["attlevel", "levelOne", "levelTwo", "skilllevel", "joinAttlevel", "bigMovelevel", "activelevel", "passivelevel", "activespiritlevel"];
        string[] skills = ["attackSkill", "activeSkill", "mergeSkill", "superSkill", "activeSpiritSkill", "activeSpiritSkill2", "passiveSpiritSkill", "passiveSpiritSkill2", "activeSpiritSkill3"];
        for (var i = 0; i < skills.Length; i++)
        {
            // Single throws when a name is missing or its field is not a SkillInfo, so a renamed
            // slot fails here.
            slots.Single(f => f.Name == skills[i]).SetValue(card, new SkillInfo(300 + i, 1));
            typeof(PlayerCardRecord).GetField(levels[i])!.SetValue(card, 10 + i);
        }
        for (var i = 0; i < skills.Length; i++)
        {
            var type = (ESkillType)(i + 1);
            Assert.Equal(300 + i, card.GetSkill(type)!.id);
            Assert.Equal(10 + i, card.GetSkillLevel(type));
            // The query has level 9 while the slot holds level 1: only the id is compared.
            Assert.Equal(type, card.GetSkillType(new SkillInfo(300 + i, 9)));
        }
        // Types run from 1 to 9. One outside that range gives null or level 0 and does not throw.
        Assert.Null(card.GetSkill(0));
        Assert.Equal(0, card.GetSkillLevel((ESkillType)10));

        // the same skill in two slots is found in the first; a skill no slot holds, or a query of none, in none
        card.superSkill = new SkillInfo(301, 1);
        // Id 301 was put in activeSkill at index 1, which is searched before superSkill at index
        // 3.
        Assert.Equal(ESkillType.Active, card.GetSkillType(new SkillInfo(301, 1)));
        Assert.Equal((ESkillType)0, card.GetSkillType(new SkillInfo(999, 1)));
        Assert.Equal((ESkillType)0, card.GetSkillType(null));
        // an absent slot never matches, not even a skill of id 0
        Assert.Equal((ESkillType)0, new PlayerCardRecord().GetSkillType(new SkillInfo(0, 0)));
    }

    [Fact]
    public void The_tastes_come_in_food_order_and_are_built_once()
    {
        var card = new PlayerCardRecord { satiety = 1, sweet = 2, crisp = 3, delicious = 4, pungent = 5 };

        var foods = card.FoodList;

        // Three fields go by other names in the enum: crisp is acid, delicious is fresh and
        // pungent is hot. The distinct values 1 to 5 would show a swapped pair.
        Assert.Equal([(FoodType.Satiety, 1), (FoodType.sweet, 2), (FoodType.acid, 3), (FoodType.fresh, 4), (FoodType.hot, 5)], foods.Select(f => (f.type, f.value)));
        Assert.Same(foods, card.FoodList);
    }

    /// <summary>
    /// Builds a JSON object with one value per public field, chosen by the field's type and mostly
    /// derived from its index, then reads it into a record and compares field by field. A number
    /// that landed in the wrong field would carry the wrong index.
    /// </summary>
    [Fact]
    public void Every_one_of_the_64_wire_keys_binds_and_64_bit_numbers_keep_every_digit()
    {
        var fields = typeof(PlayerCardRecord).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // A field added or removed fails here first; a new field type may also need its own arm in
        // both switches below.
        Assert.Equal(64, fields.Length);
        var json = new JsonObject();
        foreach (var (f, i) in fields.Select((f, i) => (f, i)))
        {
            // Long values start at 2^53 + 1, the first whole number a double cannot hold, so a
            // parser that went through double would change digits. Plain integers and enums take
            // the last arm and get the index.
            json[JsonText.KeyOf(f)] = f.FieldType switch
            {
                var t when t == typeof(long) => (1L << 53) + 1 + i,
                var t when t == typeof(double) => 0.25,
                var t when t == typeof(float) => 1.5,
                var t when t == typeof(bool) => true,
                var t when t == typeof(string) => "s" + i,
                var t when t == typeof(SkillInfo) => new JsonObject { ["id"] = 100 + i, ["level"] = i },
                var t when t == typeof(List<string>) => new JsonArray("", "uid" + i),
                var t when t == typeof(List<int>) => new JsonArray(i),
                var t when t == typeof(List<RuneData>) => new JsonArray(new JsonObject { ["baseItemId"] = 30001, ["area"] = 2, ["grid"] = 3 }),
                _ => i,
            };
        }

        var card = Util.ToObject<PlayerCardRecord>(json.ToJsonString());

        foreach (var (f, i) in fields.Select((f, i) => (f, i)))
        {
            var value = f.GetValue(card);
            var expected = json[JsonText.KeyOf(f)]!;
            switch (value)
            {
                case long l: Assert.Equal((1L << 53) + 1 + i, l); break;
                case SkillInfo s: Assert.Equal((100 + i, i), (s.id, s.level)); break;
                case List<string> uids: Assert.Equal(["", "uid" + i], uids); break;
                case List<int> items: Assert.Equal([i], items); break;
                case List<RuneData> runes: Assert.Equal((30001, 2, 3), (runes[0].baseItemId, runes[0].area, runes[0].grid)); break;
                // Compared as a number, because an enum in the default arm would be turned into
                // its name.
                case Enum e: Assert.Equal(i, Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture)); break;
                // Compares the remaining types as text. Lower case is needed because .NET writes
                // "True" where JSON has "true", and the invariant culture keeps the point in 0.25.
                default: Assert.Equal(expected.ToString(), Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!.ToLowerInvariant()); break;
            }
        }
        // 2^53 + 1 + 1, so cardId must be the second field reflection returns; a field declared
        // before it would shift this number.
        Assert.Equal(9007199254740994L, card.cardId);
    }

    [Fact]
    public void A_new_record_starts_with_empty_lists_and_no_skills()
    {
        // No scope is open, so the lists, derived ones included, must work without tables or a
        // bag, and must be empty and not null.
        var card = new PlayerCardRecord();
        Assert.Empty(card.equipList);
        Assert.Empty(card.addedBuffItem);
        Assert.Empty(card.runeVos);
        Assert.Empty(card.skillList);
        Assert.Empty(card.TheEquipList);
    }
}
