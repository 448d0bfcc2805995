using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The item, synthesis, drop group and reward tables.</summary>
public sealed class ItemTableRules : CfgContentRules
{
    /// <summary>The drop groups, which rewards and boxes name.</summary>
    public static CfgTarget DropGroup { get; } = CfgTarget.Field<DropOutCfg>(nameof(DropOutCfg.group), r => r.group);

    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<ItemCfg, ItemCfgHelper>()
            .Check(nameof(ItemCfg.id), (r, _) => r.id < ItemRowRules.FirstItemId && !ItemRowRules.LowIds.Contains(r.id)
                ? new[] { $"{r.id} is below {ItemRowRules.FirstItemId}, where only the currencies, the sweep ticket {ItemRowRules.SweepTicket} and the coupon {ItemRowRules.Coupon} stand" }
                : Array.Empty<string>())
            // currencies, boxes and stones have no sub-kind
            .ZeroIsNone(nameof(ItemCfg.childType))
            .Text(nameof(ItemCfg._name), r => r._name)
            .Text(nameof(ItemCfg._description), r => r._description)
            .Check(nameof(ItemCfg.useArg), UseArg)
            .Check(nameof(ItemCfg.selectUseArg), (r, context) => r.canUse == 2
                ? DropGroup.Faults(context, r.selectUseArg.Length == 0 ? Array.Empty<string>() : r.selectUseArg.Split('|'), CfgNone.Never)
                : Array.Empty<string>())
            // an item without sources leaves 0
            .Ref(nameof(ItemCfg.outputGoto), CfgTarget.Field<GotoCfg>(nameof(GotoCfg.gotoId), r => r.gotoId), r => r.outputGoto, CfgNone.Zero)
            .Items(nameof(ItemCfg.needItem), r => r.needItem)
            .Check(nameof(ItemCfg.needItem), (r, _) => r.canCompound == 1 && r.needItem.Count == 0
                ? new[] { "empty, but the item is made by synthesis" }
                : Array.Empty<string>());
        yield return CfgTable.Of<FragmentSynthesisCfg, FragmentSynthesisCfgHelper>()
            .Ref(nameof(FragmentSynthesisCfg.targetCard), CfgTarget.Row<CardCfg>(), r => r.targetCard)
            .Check(nameof(FragmentSynthesisCfg.num), Fragments);
        yield return CfgTable.Of<DropOutCfg, DropOutCfgHelper>()
            .Ref(nameof(DropOutCfg.cardId), CfgTarget.Row<CardCfg>(), r => r.cardId, CfgNone.Zero)
            // a card entry names no item
            .Ref(nameof(DropOutCfg.itemId), ItemRowRules.Item, r => r.itemId, r => r.cardId != 0 ? CfgNone.Zero : CfgNone.Never)
            .Check(nameof(DropOutCfg.number), (r, _) => r.cardId == 0 && r.number <= 0 ? new[] { $"an item entry of {r.number} items" } : Array.Empty<string>());
        yield return CfgTable.Of<RewardCfg, RewardCfgHelper>()
            .Ref(nameof(RewardCfg.dropOutId), DropGroup, r => r.dropOutId, CfgNone.Zero);
    }

    /// <summary>What the use argument names depends on the item: the enchant of a scroll, the synthesis of a fragment, the reward of a gift.</summary>
    private static IEnumerable<string> UseArg(ItemCfg item, ICfgCheckContext context)
    {
        var value = item.useArg.ToString(CultureInfo.InvariantCulture);
        if (item.childType == EChildItemType.EnchantScroll) return CfgTarget.Row<EnchantCfg>().Faults(context, value, CfgNone.Never);
        // a fragment names a synthesis only when an altar offers it
        if (item.bagType == EBagType.Fragment) return CfgTarget.Row<FragmentSynthesisCfg>().Faults(context, value, CfgNone.Zero);
        if (item.canUse == 1) return CfgTarget.Row<RewardCfg>().Faults(context, value, CfgNone.Zero);
        return Array.Empty<string>();
    }

    /// <summary>One count per fragment of the target card, at most, and at least its own fragment.</summary>
    private static IEnumerable<string> Fragments(FragmentSynthesisCfg row, ICfgCheckContext context)
    {
        var card = context.Rows<CardCfg>().FirstOrDefault(c => c.id == row.targetCard);
        if (card == null) yield break;
        if (row.num.Count == 0 || row.num.Count > card.pcs.Count)
            yield return $"{row.num.Count} counts for the {card.pcs.Count} fragments of card {card.id}";
        else if (row.num.Any(n => n <= 0)) yield return "a count of 0 or below";
    }
}
