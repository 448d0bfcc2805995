/*
 * Declares the content checks of the card growth tables. Tables lazily yields one CfgTable per row
 * type and helper pair, then chains rules for the columns that point at cards, skills, items or
 * language texts. Tables whose columns are plain numbers are yielded without rules.
 */
namespace Zomu.Client.Config;

/// <summary>The card growth tables.</summary>
public sealed class CardGrowthTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<CardExpCfg, CardExpCfgHelper>();
        yield return CfgTable.Of<CardAdvanceCfg, CardAdvanceCfgHelper>()
            .Items(nameof(CardAdvanceCfg.needItem), r => r.needItem);
        yield return CfgTable.Of<CardStarUpCfg, CardStarUpCfgHelper>();
        yield return CfgTable.Of<CardEvolutionCfg, CardEvolutionCfgHelper>()
            .Ref(nameof(CardEvolutionCfg.card), CfgTarget.Row<CardCfg>(), r => r.card)
            // copyCard names a kind of card to consume (1 same career, 2 same element, else any), not a card row
            .Ref(nameof(CardEvolutionCfg.cardTarget), CfgTarget.Row<CardCfg>(), r => r.cardTarget)
            .Text(nameof(CardEvolutionCfg._description), r => r._description);
        // a grade step that costs only fragments leaves the second cost 0
        yield return CfgTable.Of<CardGradeUpCfg, CardGradeUpCfgHelper>()
            .Ref(nameof(CardGradeUpCfg.item), ItemRowRules.Item, r => r.item, CfgNone.Zero);
        yield return CfgTable.Of<CardFragmentCfg, CardFragmentCfgHelper>();
        // breachNodeId is matched against nodeGrounpId, not the node row's key, because the rows
        // of one tree share a group number. A slot naming group 7 passes when at least one node
        // row carries 7.
        yield return CfgTable.Of<BreakthroughCfg, BreakthroughCfgHelper>()
            .Ref(nameof(BreakthroughCfg.breachNodeId), CfgTarget.Field<BreakthroughNodeCfg>(nameof(BreakthroughNodeCfg.nodeGrounpId), r => r.nodeGrounpId), r => r.breachNodeId)
            .ItemText(nameof(BreakthroughCfg.skillNodeUp), r => r.skillNodeUp)
            .Ref(nameof(BreakthroughCfg.newSkillId), CfgTarget.Row<SkillCfg>(), r => r.newSkillId);
        yield return CfgTable.Of<BreakthroughNodeCfg, BreakthroughNodeCfgHelper>()
            .ItemText(nameof(BreakthroughNodeCfg.consume), r => r.consume);
    }
}
