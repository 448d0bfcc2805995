/*
 * Declares the content rules of the activity tables. Tables yields one CfgTable for each pair of
 * row type and helper, with the column rules chained onto it: Ref for ids of other tables' rows,
 * Text for language keys, Items for item lists, and Check for a custom test that returns its fault
 * messages, or an empty array when the value is good. Columns are named with nameof, so renaming a
 * field carries through to its rule. A new activity table needs its own entry here.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The operations activities and what their pages sell, count and give.</summary>
public sealed class ActivityTableRules : CfgContentRules
{
    /// <summary>
    /// Shared by the six tables whose activityId must name an OperationsActivityCfg row.
    /// </summary>
    private static readonly CfgTarget Activity = CfgTarget.Row<OperationsActivityCfg>();
    /// <summary>
    /// Shared by the pack, newcomer offer and score reward tables, whose rewardId must name a
    /// RewardCfg row.
    /// </summary>
    private static readonly CfgTarget Reward = CfgTarget.Row<RewardCfg>();

    /// <summary>The seven-day event's days.</summary>
    private const int EventDays = 7;

    /// <summary>Limit periods of a pack: none, a day, a week, a month.</summary>
    private const int LastLimitPeriod = 3;

    /// <summary>
    /// An iterator: each table's rules are built only when the caller asks for the next one.
    /// </summary>
    public override IEnumerable<CfgTable> Tables()
    {
        // an activity without a window follows its visibility alone
        yield return CfgTable.Of<OperationsActivityCfg, OperationsActivityCfgHelper>()
            .Check(nameof(OperationsActivityCfg.openTime), (r, _) => CfgDate.Faults(r.openTime, emptyMeansNone: true))
            .Check(nameof(OperationsActivityCfg.endTime), (r, _) => CfgDate.Faults(r.endTime, emptyMeansNone: true))
            .Text(nameof(OperationsActivityCfg.name), r => r.name)
            .Text(nameof(OperationsActivityCfg.content), r => r.content);
        // The limit period runs from 0 to LastLimitPeriod, both included: 3 passes, while 4 gives
        // "4 is no limit period from 0 to 3". Rebate may be empty, which means the pack has no
        // badge; giftName has no such exemption.
        yield return CfgTable.Of<FixedActivityCfg, FixedActivityCfgHelper>()
            .Check(nameof(FixedActivityCfg.type), (r, _) => r.type is < 0 or > LastLimitPeriod
                ? new[] { $"{r.type} is no limit period from 0 to {LastLimitPeriod}" }
                : Array.Empty<string>())
            .Ref(nameof(FixedActivityCfg.orderId), CfgTarget.Row<OrderCfg>(), r => r.orderId)
            .Ref(nameof(FixedActivityCfg.rewardId), Reward, r => r.rewardId)
            .Text(nameof(FixedActivityCfg.giftName), r => r.giftName)
            .Text(nameof(FixedActivityCfg.Rebate), r => r.Rebate, CfgNone.Empty);
        // An orderId of 0 stands for no order and is accepted, unlike in FixedActivityCfg, where
        // the order is required.
        yield return CfgTable.Of<RandomActivityCfg, RandomActivityCfgHelper>()
            .Ref(nameof(RandomActivityCfg.orderId), CfgTarget.Row<OrderCfg>(), r => r.orderId, CfgNone.Zero)
            .Text(nameof(RandomActivityCfg.des1), r => r.des1)
            .Text(nameof(RandomActivityCfg.des2), r => r.des2)
            .Text(nameof(RandomActivityCfg.title), r => r.title)
            .Text(nameof(RandomActivityCfg.entranceTitle), r => r.entranceTitle);
        // The helper for these rows is ActivityDayCfgHelper, so the pair does not follow the usual
        // naming.
        yield return CfgTable.Of<ActivityDayLoginCfg, ActivityDayCfgHelper>()
            .Ref(nameof(ActivityDayLoginCfg.activityId), Activity, r => r.activityId)
            .Text(nameof(ActivityDayLoginCfg.name), r => r.name)
            .Items(nameof(ActivityDayLoginCfg.rewards), r => r.rewards);
        yield return CfgTable.Of<BuyActivityCfg, BuyActivityCfgHelper>()
            .Ref(nameof(BuyActivityCfg.activityId), Activity, r => r.activityId)
            .Text(nameof(BuyActivityCfg.name), r => r.name)
            .Items(nameof(BuyActivityCfg.rewards), r => r.rewards);
        // Both sides of the exchange are item lists, so what is handed in is checked as well as
        // what is given.
        yield return CfgTable.Of<CollectActivityCfg, CollectActivityCfgHelper>()
            .Ref(nameof(CollectActivityCfg.activityId), Activity, r => r.activityId)
            .Text(nameof(CollectActivityCfg.name), r => r.name)
            .Items(nameof(CollectActivityCfg.finishTarget), r => r.finishTarget)
            .Items(nameof(CollectActivityCfg.rewards), r => r.rewards);
        // activityId is also what CumulativeActivityCfgHelper.GetByGroup collects an activity's
        // steps by.
        yield return CfgTable.Of<CumulativeActivityCfg, CumulativeActivityCfgHelper>()
            .Ref(nameof(CumulativeActivityCfg.activityId), Activity, r => r.activityId)
            .Text(nameof(CumulativeActivityCfg.name), r => r.name)
            .Items(nameof(CumulativeActivityCfg.rewards), r => r.rewards);
        yield return CfgTable.Of<SevenDayActivityCfg, SevenDayActivityCfgHelper>()
            .Ref(nameof(SevenDayActivityCfg.activityId), Activity, r => r.activityId)
            .Text(nameof(SevenDayActivityCfg.name), r => r.name)
            .Items(nameof(SevenDayActivityCfg.rewards), r => r.rewards);
        // Days count from 1 to EventDays, so 1 and 7 pass while 0 and 8 are reported.
        // NewcomerBuyCfgHelper.GetDaysCfgList matches the day exactly, so an offer outside that
        // range would be on no day's list.
        yield return CfgTable.Of<NewcomerBuyCfg, NewcomerBuyCfgHelper>()
            .Ref(nameof(NewcomerBuyCfg.activityId), Activity, r => r.activityId)
            .Check(nameof(NewcomerBuyCfg.days), (r, _) => r.days is < 1 or > EventDays
                ? new[] { $"{r.days} is no day of the {EventDays}-day event" }
                : Array.Empty<string>())
            .Text(nameof(NewcomerBuyCfg.name), r => r.name)
            .Ref(nameof(NewcomerBuyCfg.rewardId), Reward, r => r.rewardId);
        // The item and its count are two columns here, so they are joined into a one-element array
        // to go through the same rule as the item lists.
        yield return CfgTable.Of<TurntableCfg, TurntableCfgHelper>()
            .Items(nameof(TurntableCfg.itemId), r => new[] { new ItemData(r.itemId, r.count) });
        yield return CfgTable.Of<ScoreRewardCfg, ScoreRewardCfgHelper>()
            .Ref(nameof(ScoreRewardCfg.rewardId), Reward, r => r.rewardId);
        // a step runs from one past the step before to its own id
        yield return CfgTable.Of<ScoreRankRewardCfg, ScoreRankRewardCfgHelper>()
            .Ascending(nameof(ScoreRankRewardCfg.id), r => r.id)
            .ItemText(nameof(ScoreRankRewardCfg.itemStr), r => r.itemStr)
            .Ref(nameof(ScoreRankRewardCfg.cardId), CfgTarget.Row<CardCfg>(), r => r.cardId, CfgNone.Zero);
        // GetKey returns only the page id, which a page's buttons share, so rows are told apart by
        // page and button together: page 12 with buttons "a" and "b" gives "12 a" and "12 b".
        // GetdataCfg looks rows up by the same two values, which is why the button name must not
        // be empty.
        yield return CfgTable.Of<ActivityAnalyticsCfg, ActivityAnalyticsCfgHelper>()
            .KeyRepeats("the page and button", r => r.ID.ToString(CultureInfo.InvariantCulture) + " " + r.btnName)
            .Check(nameof(ActivityAnalyticsCfg.btnName), (r, _) => r.btnName.Length == 0 ? new[] { "empty, but must name the button" } : Array.Empty<string>());
    }
}
