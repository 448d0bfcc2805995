namespace Zomu.Client.Config;

/// <summary>The escort vehicles.</summary>
public sealed class EscortTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<ConvoyCfg, ConvoyCfgHelper>()
            .Text(nameof(ConvoyCfg._carName), r => r._carName)
            .Ref(nameof(ConvoyCfg.rewardId), CfgTarget.Row<RewardCfg>(), r => r.rewardId, CfgNone.Zero)
            .Items(nameof(ConvoyCfg.itemId), r => new[] { new ItemData(r.itemId, r.itemNum) });
    }
}
