/*
 * Declares the checks for eight equipment tables. Tables yields one CfgTable per row type with its
 * references, text keys, item lists and inline checks. Two helpers serve these checks: Members
 * reports numbers outside an enum, and Stars compares a piece with the rows of the star table,
 * which it reaches through the check context.
 */
namespace Zomu.Client.Config;

/// <summary>The equipment, upgrade, star, recipe, enchant, enchant cap, rune bonus and rune slot tables.</summary>
public sealed class EquipTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        // The star check sits on the piece rather than on the star rows, because a missing star
        // has no row that could report it.
        yield return CfgTable.Of<EquipCfg, EquipCfgHelper>()
            .Text(nameof(EquipCfg._name), r => r._name)
            .Text(nameof(EquipCfg._description), r => r._description)
            .Check(nameof(EquipCfg.occupation), (r, _) => Members(r.occupation))
            .Check(nameof(EquipCfg.fixedAttribute), (r, _) => Members(r.fixedAttribute))
            .Check(nameof(EquipCfg.maxStar), (r, context) => Stars(r, context));
        // The ratio is a fraction with both ends allowed: 0 and 1 pass, while 50 meant as a
        // percentage is reported.
        yield return CfgTable.Of<EquipUpgradeCfg, EquipUpgradeCfgHelper>()
            .Items(nameof(EquipUpgradeCfg.NeedItems), r => r.NeedItems)
            .Check(nameof(EquipUpgradeCfg.beginsuccessratio), (r, _) => r.beginsuccessratio is < 0 or > 1
                ? new[] { $"{r.beginsuccessratio} is no fraction" }
                : Array.Empty<string>());
        // The two kinds of star exclude each other by buffId. From 1 up it must name a buff row;
        // below 1 the row needs an attribute other than None and an attrNum above 0, since
        // GetEquipUpStarDescriptionString then prints those.
        yield return CfgTable.Of<EquipStarUpCfg, EquipStarUpCfgHelper>()
            .Ref(nameof(EquipStarUpCfg.equipId), CfgTarget.Row<EquipCfg>(), r => r.equipId)
            .Items(nameof(EquipStarUpCfg.NeedItems), r => r.NeedItems)
            // a star that raises an attribute leaves the buff below 1
            .Ref(nameof(EquipStarUpCfg.buffId), CfgTarget.Row<BuffCfg>(), r => r.buffId, r => r.buffId < 1 ? CfgNone.Zero : CfgNone.Never)
            .Check(nameof(EquipStarUpCfg.atrId), (r, _) => r.buffId < 1 && (r.atrId == EEquipAttribute.None || r.attrNum <= 0)
                ? new[] { "a star without a buff must raise an attribute by an amount above 0" }
                : Array.Empty<string>());
        // The recipe's own key must be an equipment id, as a recipe is looked up by the piece it
        // makes.
        yield return CfgTable.Of<CraftEquipCfg, CraftEquipCfgHelper>()
            .Ref(nameof(CraftEquipCfg.id), CfgTarget.Row<EquipCfg>(), r => r.id)
            .Items(nameof(CraftEquipCfg.NeedItems), r => r.NeedItems)
            .Items(nameof(CraftEquipCfg.fenjieItems), r => r.fenjieItems);
        yield return CfgTable.Of<EnchantCfg, EnchantCfgHelper>()
            .Text(nameof(EnchantCfg.enchantNameText), r => r.enchantNameText)
            .Ref(nameof(EnchantCfg.enchantTwoBuff), CfgTarget.Row<BuffCfg>(), r => r.enchantTwoBuff)
            .Ref(nameof(EnchantCfg.enchantFourBuff), CfgTarget.Row<BuffCfg>(), r => r.enchantFourBuff);
        // Here attrType repeats the row id as an enum value, so the two must agree: id 3 with
        // attrType 4 is reported, and so is None even when the id matches.
        yield return CfgTable.Of<MaxAttrCfg, MaxAttrCfgHelper>()
            .Check(nameof(MaxAttrCfg.attrType), (r, _) => (int)r.attrType != r.id || r.attrType == EnumEnchantAttributeType.None
                ? new[] { $"the cap of {r.id} is keyed by its own enchant attribute, not {(int)r.attrType}" }
                : Array.Empty<string>())
            .Check(nameof(MaxAttrCfg.numberType), (r, _) => r.numberType is < 1 or > 3 ? new[] { $"{r.numberType} is no number form" } : Array.Empty<string>());
        yield return CfgTable.Of<AttrPlusCfg, AttrPlusCfgHelper>()
            .Ref(nameof(AttrPlusCfg.id), ItemRowRules.Item, r => r.id);
        // The upper bound follows the number of RuneType members, so adding a kind widens the
        // accepted ids without a change here.
        yield return CfgTable.Of<RuneSlotCfg, RuneSlotCfgHelper>()
            .Check(nameof(RuneSlotCfg.id), (r, _) => r.id < 1 || r.id > Enum.GetValues<RuneType>().Length
                ? new[] { $"{r.id} is no rune slot kind, which run from 1 to {Enum.GetValues<RuneType>().Length}" }
                : Array.Empty<string>())
            .Check(nameof(RuneSlotCfg.limitType), (r, _) => r.limitType.Count == 0 ? new[] { "empty, but a slot must take some runes" } : Members(r.limitType));
    }

    /// <summary>
    /// An enum can hold a number it does not define, so the values are tested again here. Only the
    /// first bad one is reported, by number, and an empty list passes.
    /// </summary>
    private static IEnumerable<string> Members<E>(IEnumerable<E> values) where E : struct, Enum =>
        values.Where(v => !Enum.IsDefined(v)).Select(v => $"{Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)} is no {typeof(E).Name}").Take(1);

    /// <summary>The star rows of a piece run from 1 to its highest star.</summary>
    private static IEnumerable<string> Stars(EquipCfg piece, ICfgCheckContext context)
    {
        // A set makes repeated star rows harmless to the test below and row order irrelevant.
        var stars = context.Rows<EquipStarUpCfg>().Where(r => r.equipId == piece.id).Select(r => r.star).ToHashSet();
        // Math.Max keeps the count from going negative, which Enumerable.Range rejects with an
        // exception. A maxStar of 0 or less therefore asks for no rows.
        var missing = Enumerable.Range(1, Math.Max(piece.maxStar, 0)).Where(s => !stars.Contains(s)).ToList();
        // Names only the lowest gap: with maxStar 4 and rows for 1 and 3, missing is 2 and 4, and
        // the message speaks of star 2 of the 4.
        if (missing.Count != 0) yield return $"no EquipUpstarCfg row leads to star {missing[0]} of the {piece.maxStar}";
    }
}
