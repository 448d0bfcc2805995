namespace Zomu.Client.Config;

/// <summary>The card and camp tables.</summary>
public sealed class CardTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<CardCfg, CardCfgHelper>()
            .Unit()
            .Text(nameof(CardCfg._description), r => r._description)
            .Text(nameof(CardCfg.position), r => r.position)
            // empty pieces are skipped when the camps are read, and a card may belong to none
            .Refs(nameof(CardCfg.camp), CfgTarget.Row<CampJumpCfg>(), r => r.camp.Split('|').Where(p => p.Length > 0), CfgNone.Empty)
            // a card without a breakthrough tree, a last stage, a card that cannot evolve: 0 names nothing
            .Ref(nameof(CardCfg.breachId), CfgTarget.Field<BreakthroughCfg>(nameof(BreakthroughCfg.breachGrounpId), r => r.breachGrounpId), r => r.breachId, CfgNone.Zero)
            .Ref(nameof(CardCfg.advanceTo), CfgTarget.Row<CardCfg>(), r => r.advanceTo, CfgNone.Zero)
            .Ref(nameof(CardCfg.suitId), CfgTarget.Row<CardAdvanceCfg>(), r => r.suitId, CfgNone.Zero)
            .Ref(nameof(CardCfg.super_evolution_id), CfgTarget.Row<CardEvolutionCfg>(), r => r.super_evolution_id, CfgNone.Zero)
            // the first fragment is the card's own: the one syntheses and grade steps count
            .Refs(nameof(CardCfg.pcs), ItemRowRules.Item, r => r.pcs)
            .Check(nameof(CardCfg.pcs), OwnFragment)
            // a card that wears no equipment lists none
            .Refs(nameof(CardCfg.occupation), CfgTarget.Row<EquipCfg>(), r => r.occupation, CfgNone.Empty);
        yield return CfgTable.Of<CampJumpCfg, CampJumpCfgHelper>()
            .Text(nameof(CampJumpCfg._name), r => r._name)
            .Refs(nameof(CampJumpCfg.campCardName), CardRowRules.CardNames, r => r.CardsName)
            .Ref(nameof(CampJumpCfg.buffId), CfgTarget.Row<BuffCfg>(), r => r.buffId);
    }

    private static IEnumerable<string> OwnFragment(CardCfg card, ICfgCheckContext context)
    {
        if (card.pcs.Count == 0) yield break;
        var item = context.Rows<ItemCfg>().FirstOrDefault(i => i.id == card.pcs[0]);
        if (item != null && item.bagType != EBagType.Fragment) yield return $"item {item.id} is no card fragment";
    }
}
