/*
 * Declares the content checks for four arena tables, pairing each row type with its helper and
 * naming the columns to check. The tables are yielded one at a time, so each description is built
 * only as the caller enumerates.
 */
namespace Zomu.Client.Config;

/// <summary>The dan steps, season rewards, ranked-arena bands and flip-card drops.</summary>
public sealed class ArenaTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<DanCfg, DanCfgHelper>()
            .Text(nameof(DanCfg._name), r => r._name)
            .Text(nameof(DanCfg._description), r => r._description)
            .Check(nameof(DanCfg.danChildType), (r, _) => r.danChildType < 1 ? new[] { $"{r.danChildType}, but steps of a group count from 1" } : Array.Empty<string>())
            .Ref(nameof(DanCfg.dayReward), CfgTarget.Row<RewardCfg>(), r => r.dayReward);
        // The row id doubles as a dan step id, so it must name a DanCfg row. CfgNone.Zero exempts
        // cardId 0, which means no card.
        yield return CfgTable.Of<SeasonRewardCfg, SeasonRewardCfgHelper>()
            .Ref(nameof(SeasonRewardCfg.id), CfgTarget.Row<DanCfg>(), r => r.id)
            .Items(nameof(SeasonRewardCfg.items), r => r.items)
            .Ref(nameof(SeasonRewardCfg.cardId), CfgTarget.Row<CardCfg>(), r => r.cardId, CfgNone.Zero);
        // a rank finds the first band whose worst rank reaches it
        yield return CfgTable.Of<RankRewardCfg, RankRewardCfgHelper>()
            .Ascending(nameof(RankRewardCfg.maxRank), r => r.maxRank)
            .Items(nameof(RankRewardCfg.items), r => r.items);
        // The reward cell is a list of drop group ids, hence Refs and a group target instead of a
        // single row.
        yield return CfgTable.Of<BattleRewardCfg, BattleRewardCfgHelper>()
            .Refs(nameof(BattleRewardCfg.reward), ItemTableRules.DropGroup, r => r.reward);
    }
}
