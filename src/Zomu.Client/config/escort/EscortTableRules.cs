/*
 * Declares what the content check examines in each escort row: the name text, the reward row
 * reference and the reward item.
 */
namespace Zomu.Client.Config;

/// <summary>The escort vehicles.</summary>
public sealed class EscortTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        // Item id and amount sit in separate cells, so they are joined into one ItemData to be
        // checked as a pair.
        yield return CfgTable.Of<EscortCfg, EscortCfgHelper>()
            .Text(nameof(EscortCfg._carName), r => r._carName)
            .Ref(nameof(EscortCfg.rewardId), CfgTarget.Row<RewardCfg>(), r => r.rewardId, CfgNone.Zero)
            .Items(nameof(EscortCfg.itemId), r => new[] { new ItemData(r.itemId, r.itemNum) });
    }
}
