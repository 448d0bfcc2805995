/*
 * Checks the arithmetic and conditions behind the altar, enchant and decompose screens by calling
 * their static helpers and value types directly, without opening a panel. The constructor writes a
 * few table rows and then reloads the helpers from them, and most expected numbers can be worked
 * out from those rows. Spent and Returns work as a pair: the first adds up what a piece has cost
 * in a table the caller owns, the second turns that table into the refund.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Items;

/// <summary>The rules under the altar, enchant and decompose screens: what each shows and allows for given tables and counts.</summary>
[Collection("EngineLog")]
public sealed class BlessAndEnchantRulesTests : IDisposable
{
    private readonly TableScope _tables = new();

    /// <summary>
    /// The altar rows begin with the level, the player level and the VIP level it asks for. Item
    /// lists read id_count, parted by a bar, so piece 12 costs three of 10104, one of 10101 and 301
    /// gold.
    /// </summary>
    public BlessAndEnchantRulesTests()
    {
        _tables.Rows<AltarCfg>("0\t0\t0\t0\t0\t0", "1\t3\t0\t300\t3600\t3", "2\t5\t0\t500\t3000\t4", "3\t10\t0\t2000\t2400\t5",
            "4\t20\t1\t5000\t1800\t6", "5\t30\t2\t10000\t1200\t8");
        // HP flat with a cap of 1000, HP fractions with a cap of 1000 ten-thousandths (10 %), defence as percentage numbers
        _tables.Rows<MaxAttrCfg>("1\t1\t1\t1000", "7\t7\t2\t1000", "11\t11\t3\t2000", "5\t5\t4\t10");
        _tables.Rows<CraftEquipCfg>(RowText.Of<CraftEquipCfg>(("id", 12), ("NeedItems", "10104_3|10101_1"), ("goldNum", 301)),
            RowText.Of<CraftEquipCfg>(("id", 13), ("NeedItems", "10104_2"), ("goldNum", 0)));
        // Rows 0 and 3 carry large amounts so that counting a strengthening too many would show at
        // once: a piece of level 3 has paid for rows 1 and 2 only.
        _tables.Rows<EquipUpgradeCfg>(RowText.Of<EquipUpgradeCfg>(("id", 0), ("NeedItems", "10101_9"), ("goldNum", 1000)),
            RowText.Of<EquipUpgradeCfg>(("id", 1), ("NeedItems", "10101_2"), ("goldNum", 100)),
            RowText.Of<EquipUpgradeCfg>(("id", 2), ("NeedItems", "10101_4|10103_1"), ("goldNum", 200)),
            RowText.Of<EquipUpgradeCfg>(("id", 3), ("NeedItems", "10101_50"), ("goldNum", 5000)));
        _tables.Rows<EquipStarUpCfg>(RowText.Of<EquipStarUpCfg>(("id", 1), ("equipId", 12), ("star", 1), ("NeedItems", "10103_1|10104_1")),
            RowText.Of<EquipStarUpCfg>(("id", 2), ("equipId", 12), ("star", 2), ("NeedItems", "10103_2")),
            RowText.Of<EquipStarUpCfg>(("id", 3), ("equipId", 12), ("star", 3), ("NeedItems", "10103_40")));
        // a fragment with a card and a stone type, one without the stone type, one whose card row is missing
        _tables.Rows<ItemCfg>(RowText.Of<ItemCfg>(("id", 10004), ("bagType", 2), ("useArg", 4), ("stoneType", 1)),
            RowText.Of<ItemCfg>(("id", 10011), ("bagType", 2), ("useArg", 4)),
            RowText.Of<ItemCfg>(("id", 10012), ("bagType", 2), ("useArg", 9), ("stoneType", 2)));
        _tables.Rows<FragmentSynthesisCfg>(RowText.Of<FragmentSynthesisCfg>(("id", 4), ("num", "30"), ("targetCard", 7)));
        // The helpers take the rows in here, so this has to follow all the Rows calls.
        _tables.Reload(ItemCfgHelper.instance.ReloadConfig, FragmentSynthesisCfgHelper.instance.ReloadConfig, AltarCfgHelper.instance.ReloadConfig, MaxAttrCfgHelper.instance.ReloadConfig, CraftEquipCfgHelper.instance.ReloadConfig,
            EquipUpgradeCfgHelper.instance.ReloadConfig, EquipStarUpCfgHelper.instance.ReloadConfig);
    }

    public void Dispose()
    {
        PlayerData.playerVo = null;
        _tables.Dispose();
    }

    /// <summary>
    /// One exchange needs the price and a stock of at least one. The number for several is the
    /// smaller of stones / need, rounded down, and the stock: 150 / 50 = 3 against a stock of 2
    /// gives 2, and 260 / 50 = 5 against 9 gives 5. Below two the second button is off and the
    /// number is 0, as with 99 stones.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 1, true, false, 0)]
    [InlineData(49, 50, 1, false, false, 0)]
    [InlineData(500, 50, 0, false, false, 0)]
    [InlineData(150, 50, 2, true, true, 2)]
    [InlineData(99, 50, 2, true, false, 0)]
    [InlineData(100, 50, 1, true, false, 0)]
    [InlineData(350, 100, 2, true, true, 2)]
    [InlineData(199, 100, 5, true, false, 0)]
    [InlineData(260, 50, 9, true, true, 5)]
    public void Exchange_buttons_follow_the_price_and_the_stock(int stones, int need, int stock, bool one, bool several, int times)
    {
        Assert.Equal((one, several, times), UIBlessExchangePanel.Exchanges(stones, need, stock));
    }

    [Fact]
    public void The_list_keeps_altars_with_a_card_and_a_stone_type_highest_level_first()
    {
        var stored = new List<UIBlessRecords.BlessAltarRecord>
        {
            new() { itemId = 10004, level = 1 }, new() { itemId = 10011, level = 5 }, new() { itemId = 10012, level = 4 },
            new() { itemId = 77777, level = 3 }, new() { itemId = 10004, level = 3 },
        };
        // 10011 falls out for want of a stone type, 10012 because its useArg 9 has no synthesis
        // row, and 77777 because it has no item row. The two altars of 10004 remain.
        Assert.Equal(new[] { 3, 1 }, UIBlessPanel.Shown(stored).Select(a => a.level));
        // the stored list itself is sorted, as the next tab redraws from it
        Assert.Equal(new[] { 5, 4, 3, 3, 1 }, stored.Select(a => a.level));
    }

    /// <summary>
    /// The row of the next level decides, not that of the current one. Altar level 3 with player
    /// level 20 fails because row 4 also asks for VIP 1, and level 5 fails whatever the player has
    /// because there is no row 6.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, true)]
    [InlineData(0, 2, 0, false)]
    [InlineData(1, 5, 0, true)]
    [InlineData(3, 20, 0, false)]
    [InlineData(4, 30, 2, true)]
    [InlineData(4, 30, 1, false)]
    [InlineData(5, 99, 9, false)]
    public void The_build_button_needs_the_next_levels_player_level_and_vip(int altarLevel, int playerLevel, int vip, bool shown)
    {
        PlayerData.playerVo = new PlayerRecord { level = playerLevel, vipLevel = vip };
        Assert.Equal(shown, UIAltarItem.CanUpgrade(altarLevel));
    }

    [Fact]
    public void Storing_a_list_splits_fractions_by_attribute_and_listing_puts_amounts_first()
    {
        // Pdef comes twice, and its two entries must not overwrite each other: 0.05 goes to the
        // fraction field and 30 to the amount field.
        var value = new EnchantValue(3, [new AttributeValue(EEquipAttribute.HP, 0.05f), new AttributeValue(EEquipAttribute.Pdef, 0.05f), new AttributeValue(EEquipAttribute.Pdef, 30f)]);

        // The HP fraction is held as a percentage number, 0.05 * 100 = 5, while the Pdef fraction
        // is held as it came.
        Assert.Equal((5f, 0.05f, 30f, 3), (value.hp_decimal, value.pdef_decimal, value.pdef, value.enchanting), new FloatTuple());
        // the fields are listed, amounts first
        Assert.Equal(new[] { (EEquipAttribute.Pdef, 30f), (EEquipAttribute.HP, 0.05f), (EEquipAttribute.Pdef, 0.05f) },
            value.EnchantValues!.Select(a => (a.AttributeID, (float)Math.Round(a.value, 4))));
    }

    /// <summary>
    /// The border lies at 1: from there on a value is an amount, below it a fraction. HP, MP and
    /// Matk scale their fraction by 100, so MP 0.08 is stored as 8 and Matk -2 as -200, while
    /// Critical keeps 0.08.
    /// </summary>
    [Theory]
    [InlineData(EEquipAttribute.HP, 1f, 1f, 0f)]
    [InlineData(EEquipAttribute.Pdef, 1f, 1f, 0f)]
    [InlineData(EEquipAttribute.Speed, 0f, 0f, 0f)]
    [InlineData(EEquipAttribute.Matk, -2f, 0f, -200f)]
    [InlineData(EEquipAttribute.MP, 0.08f, 0f, 8f)]
    [InlineData(EEquipAttribute.Critical, 0.08f, 0f, 0.08f)]
    public void A_value_of_one_is_an_amount_and_zero_or_less_is_stored_but_never_listed(EEquipAttribute attribute, float value, float flat, float fraction)
    {
        var stored = new EnchantValue(0, [new AttributeValue(attribute, value)]);
        // Attribute ids start at 1 and the arrays at 0.
        var i = (int)attribute - 1;

        Assert.Equal(flat, stored.Flat()[i], 4);
        Assert.Equal(fraction, stored.Fractions()[i], 4);
        Assert.Equal(value > 0 ? 1 : 0, stored.EnchantValues!.Count);
    }

    [Fact]
    public void Every_attribute_round_trips_in_both_forms()
    {
        for (var id = 1; id <= EnchantValue.Attributes; id++)
        {
            var attribute = (EEquipAttribute)id;
            // 12 can only be read as an amount and 0.07 only as a fraction, so each attribute
            // fills both of its fields.
            var listed = new EnchantValue(0, [new AttributeValue(attribute, 12f), new AttributeValue(attribute, 0.07f)]);
            // a second entry of the other form lands in the other field, so both come back
            var again = new EnchantValue(0, listed.EnchantValues).EnchantValues!;
            Assert.Equal(2, again.Count);
            Assert.All(again, a => Assert.Equal(attribute, a.AttributeID));
            // Amounts are listed before fractions, which fixes the places of the two values.
            Assert.Equal(12f, again[0].value, 4);
            Assert.Equal(0.07f, again[1].value, 4);
        }
        // ids outside HP to Speed and empty entries are skipped, a null list changes nothing
        var skipped = new EnchantValue(0, [new AttributeValue(EEquipAttribute.SP, 5f), new AttributeValue(EEquipAttribute.None, 5f)]);
        // Assigning null must leave the stored values as they are instead of throwing; nothing was
        // stored here, so the list stays empty.
        skipped.EnchantValues = null;
        Assert.Empty(skipped.EnchantValues!);
    }

    [Fact]
    public void A_piece_and_its_enchant_record_list_the_same_bonuses()
    {
        // The fractions are given in their stored forms, HP as the percentage number 5 and Pdef as
        // 0.05. Both lists must turn them back in the same way and in the same order.
        var piece = new Equipment { uid = "p", pdef_enchant = 30, hp_enchant_decimal = 5, pdef_enchant_decimal = 0.05f };
        var value = new EnchantValue(piece);
        Assert.Equal(piece.EnchantAttributeValues.Select(a => (a.AttributeID, a.value)), value.EnchantValues!.Select(a => (a.AttributeID, a.value)));
    }

    /// <summary>
    /// How the value is scaled depends on the form in the cap row. For row 7 a fraction counts in
    /// ten-thousandths, 0.05 * 10000 / 1000 = 0.5; row 1 divides the amount directly, 500 / 1000;
    /// row 11 takes a percentage number, 5 * 100 / 2000 = 0.25. The share is not cut off at 1, as
    /// 0.2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 7, 0.5f)]
    [InlineData(0.1f, 7, 1f)]
    [InlineData(0.2f, 7, 2f)]
    [InlineData(500f, 1, 0.5f)]
    [InlineData(5f, 11, 0.25f)]
    public void The_bar_fills_towards_the_bonus_share_of_its_cap(float value, int kind, float target)
    {
        // 0.3 stands in as the old target, and none of the rows expects it, so a result that fell
        // back to it would fail.
        var share = EnchantPreviewAttributeItem.Target(value, MaxAttrCfgHelper.instance.GetCfg(kind), 0.3f);
        Assert.NotNull(share);
        Assert.Equal(target, share.Value, 4);
    }

    [Fact]
    public void Without_a_cap_row_the_bar_stays_empty_and_an_unknown_form_keeps_the_old_target()
    {
        // A missing row gives null, whereas row 5 exists but has form 4, which leaves the old
        // target of 0.3 in place.
        Assert.Null(EnchantPreviewAttributeItem.Target(0.05f, MaxAttrCfgHelper.instance.GetCfg(99), 0.3f));
        Assert.Equal(0.3f, EnchantPreviewAttributeItem.Target(2f, MaxAttrCfgHelper.instance.GetCfg(5), 0.3f));
    }

    /// <summary>
    /// Key 1 is the gold. Piece 12 at level 3 with two stars has cost 301 + 100 + 200 = 601 gold,
    /// and half rounded down is 300; its 10101 sum is 1 + 2 + 4 = 7, which returns 3. Piece 99 has
    /// no making row, so just the strengthenings count: 100 + 200 + 5000 = 5300 returns 2650.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 0, new[] { 1, 150, 10104, 1 })]
    [InlineData(12, 3, 2, new[] { 1, 300, 10104, 2, 10101, 3, 10103, 2 })]
    [InlineData(13, 1, 0, new[] { 10104, 1 })]
    [InlineData(99, 4, 0, new[] { 1, 2650, 10101, 28, 10103, 0 })]
    public void Decomposing_returns_half_of_the_making_the_strengthenings_below_the_level_and_the_first_stars(int equipId, int lv, int star, int[] returns)
    {
        var table = new Dictionary<int, int>();
        UIDecomposePanel.Spent(new Equipment { uid = "d", equipId = equipId, lv = lv, star = star }, table);
        // The flat array is read as pairs of id and count. A pair with count 0 records a material
        // that halving rounds away, and it is dropped here because Returns leaves it out.
        var expected = returns.Chunk(2).Select(p => (p[0], p[1])).Where(p => p.Item2 > 0);

        Assert.Equal(expected, UIDecomposePanel.Returns(table));
    }

    [Fact]
    public void The_same_material_spent_twice_shows_once_summed_and_a_total_of_one_or_zero_shows_none()
    {
        var table = new Dictionary<int, int>();
        UIDecomposePanel.Spent(new Equipment { uid = "d", equipId = 12, lv = 3, star = 2 }, table);

        // 10103: 1 from strengthening level 2, 1 and 2 from the two stars
        Assert.Equal(4, table[10103]);
        // Materials stand in the order they were first spent: gold, the making's items, then what
        // the strengthenings add.
        Assert.Equal(new[] { 1, 10104, 10101, 10103 }, table.Keys);
        // Overwriting a key keeps its place. Halved, 0 and 1 both give 0 and vanish, 3 gives 1,
        // and the untouched 4 of 10103 gives 2.
        table[1] = 0;
        table[10104] = 1;
        table[10101] = 3;
        Assert.Equal(new[] { (10101, 1), (10103, 2) }, UIDecomposePanel.Returns(table));
    }

    /// <summary>
    /// Compares the three floats within a tolerance, since storing a fraction multiplies it and may
    /// leave it off in the last digits.
    /// </summary>
    private sealed class FloatTuple : IEqualityComparer<(float, float, float, int)>
    {
        public bool Equals((float, float, float, int) x, (float, float, float, int) y) =>
            Math.Abs(x.Item1 - y.Item1) < 1e-4 && Math.Abs(x.Item2 - y.Item2) < 1e-4 && Math.Abs(x.Item3 - y.Item3) < 1e-4 && x.Item4 == y.Item4;

        /// <summary>
        /// Hashes the whole number alone: two tuples that count as equal may differ slightly in
        /// their floats, and equal values must have equal hashes.
        /// </summary>
        public int GetHashCode((float, float, float, int) obj) => obj.Item4;
    }
}
