/*
 * Declares which cells of the global rules row must point at rows of other tables or hold dates,
 * so that a config check can test them. Globals yields one CfgGlobalCell per cell, pairing the
 * cell's name with the kind of check its text needs. Most cells use the ready-made factories; two
 * pass CardAtStar, which splits the text itself and then hands the card part to the ordinary
 * CardCfg row check.
 */
namespace Zomu.Client.Config;

/// <summary>The cells of the global rules row that name items, cards, products and stages, and its dates.</summary>
public sealed class WorldRuleContentRules : CfgContentRules
{
    private static readonly CfgTarget Stage = CfgTarget.Row<StageMainCfg>();

    /// <summary>
    /// An iterator, so cells are built only as the caller enumerates. Names come from nameof, so
    /// removing or renaming a WorldRule member stops compilation here instead of leaving a stale
    /// string.
    /// </summary>
    public override IEnumerable<CfgGlobalCell> Globals()
    {
        foreach (var name in new[] { nameof(WorldRule.mining_reset_cost_item), nameof(WorldRule.workshop_speed_up),
                     nameof(WorldRule.bless_spirit_1), nameof(WorldRule.bless_spirit_2), nameof(WorldRule.bless_spirit_3), nameof(WorldRule.bless_spirit_4) })
        {
            yield return CfgGlobalCell.Ref(name, ItemRowRules.Item);
        }

        yield return CfgGlobalCell.Refs(nameof(WorldRule.id_item_can_sell), ItemRowRules.Item, CfgNone.Empty);
        foreach (var name in new[] { nameof(WorldRule.invite_reward), nameof(WorldRule.diy_drop_item), nameof(WorldRule.miracle_frist_kill_reward),
                     nameof(WorldRule.miracle_max_kill_reward), nameof(WorldRule.seven_day_reward), nameof(WorldRule.Eggs_Gold_Consume_Item),
                     nameof(WorldRule.Flop_Zengsong_Item) })
        {
            yield return CfgGlobalCell.Items(name);
        }

        yield return CfgGlobalCell.Ref(nameof(WorldRule.activity_treasure_heroTexture), CfgTarget.Row<CardCfg>());
        // CardAtStar is passed as a delegate, not called here: it needs the cell's text and the
        // check context.
        yield return new CfgGlobalCell(nameof(WorldRule.yqdjiangli_dan), CardAtStar);
        yield return new CfgGlobalCell(nameof(WorldRule.yqdjiangli_shuang), CardAtStar);
        yield return CfgGlobalCell.Ref(nameof(WorldRule.month_card_cost), CfgTarget.Row<OrderCfg>());
        yield return CfgGlobalCell.Ref(nameof(WorldRule.super_card_cost), CfgTarget.Row<OrderCfg>());
        yield return CfgGlobalCell.Ref(nameof(WorldRule.battle_to_level_speed), Stage);
        yield return CfgGlobalCell.Ref(nameof(WorldRule.battle_to_level_auto), Stage);
        yield return CfgGlobalCell.Ref(nameof(WorldRule.battle_to_level_Exit), Stage);
        yield return CfgGlobalCell.Refs(nameof(WorldRule.battle_to_level_speeds), Stage);
        foreach (var name in new[] { nameof(WorldRule.holiday_start_time), nameof(WorldRule.holiday_end_time), nameof(WorldRule.limited_time_gift_start_one),
                     nameof(WorldRule.limited_time_gift_stop_one), nameof(WorldRule.limited_time_gift_start_two), nameof(WorldRule.limited_time_gift_stop_two) })
        {
            yield return CfgGlobalCell.Date(name);
        }
    }

    /// <summary>A card and a star joined by '_'.</summary>
    private static IEnumerable<string> CardAtStar(string text, ICfgCheckContext context)
    {
        var parts = text.Split('_');
        // The length test comes first because parts[1] does not exist when '_' is missing. "12_3"
        // passes with star 3; "12", "12_3_4" and "12_0" each return the single fault below.
        if (parts.Length != 2 || !CfgFormat.TryWhole(parts[1], out var star) || star < 1)
            return new[] { "\"" + text + "\" is not a card and a star joined by '_'" };
        return CfgTarget.Row<CardCfg>().Faults(context, parts[0], CfgNone.Never);
    }
}
