/*
 * Declares the content checks for the welfare tables. Tables() yields a CfgTable for each row type
 * and helper, then chains checks onto it: drop groups and reward rows as references, language keys
 * as text, item and amount pairs as items. The two tables whose helpers wrap a day number must
 * also have ids that run on from 1.
 */
namespace Zomu.Client.Config;

/// <summary>The sign-in calendar and its totals, the top-up rewards, the funds, exchanges and invitations.</summary>
public sealed class WelfareTableRules : CfgContentRules
{
    /// <summary>
    /// One target shared by the four tables whose rewardId names a RewardCfg row.
    /// </summary>
    private static readonly CfgTarget Reward = CfgTarget.Row<RewardCfg>();

    public override IEnumerable<CfgTable> Tables()
    {
        // a running day number walks both tables by key, round and round
        yield return CfgTable.Of<SignCfg, SignCfgHelper>()
            .Contiguous(nameof(SignCfg.id), r => r.id, 1)
            .Ref(nameof(SignCfg.firstRaw), ItemTableRules.DropGroup, r => r.firstRaw)
            .Ref(nameof(SignCfg.twoRaw), ItemTableRules.DropGroup, r => r.twoRaw)
            .Ref(nameof(SignCfg.threeRaw), ItemTableRules.DropGroup, r => r.threeRaw);
        // The helper wraps an id onto 1 to the row count, so a gap would leave some days without a
        // row. With 3 rows, id 4 gives (4 + 3 - 1) % 3 + 1 = 1.
        yield return CfgTable.Of<DayTopupCfg, DayTopupCfgHelper>()
            .Contiguous(nameof(DayTopupCfg.id), r => r.id, 1)
            .Ref(nameof(DayTopupCfg.rewardId), Reward, r => r.rewardId);
        yield return CfgTable.Of<TotalSignCfg, TotalSignCfgHelper>()
            .Ref(nameof(TotalSignCfg.firstRaw), ItemTableRules.DropGroup, r => r.firstRaw);
        yield return CfgTable.Of<TotalTopupCfg, TotalTopupCfgHelper>()
            .Ref(nameof(TotalTopupCfg.rewardId), Reward, r => r.rewardId);
        yield return CfgTable.Of<TopupLimitCfg, TopupLimitCfgHelper>()
            .Ref(nameof(TopupLimitCfg.rewardId), Reward, r => r.rewardId)
            .Text(nameof(TopupLimitCfg.value), r => r.value)
            .Text(nameof(TopupLimitCfg.tips), r => r.tips);
        // No reference to check here: rewardNum is an amount, not the id of a reward row.
        yield return CfgTable.Of<PersonFundCfg, PersonFundCfgHelper>();
        yield return CfgTable.Of<ServerFundCfg, ServerFundCfgHelper>()
            .Ref(nameof(ServerFundCfg.rewardId), Reward, r => r.rewardId);
        // Item id and amount sit in separate columns, so each pair is wrapped in a one-element
        // array for the item check.
        yield return CfgTable.Of<ExchangeCfg, ExchangeCfgHelper>()
            .Items(nameof(ExchangeCfg.sourceItemId), r => new[] { new ItemData(r.sourceItemId, r.sourceItemNum) })
            .Items(nameof(ExchangeCfg.targetItemId), r => new[] { new ItemData(r.targetItemId, r.targetItemNum) });
        yield return CfgTable.Of<InviteRewardCfg, InviteRewardCfgHelper>()
            .Items(nameof(InviteRewardCfg.reward), r => r.reward);
    }
}
