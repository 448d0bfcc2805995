/*
 * Declares the content checks for the digging, training and miracle event tables. Tables yields
 * one rule set per table, linking depths, drop groups, rewards and monsters to the rows they must
 * name. The miracle table is built in steps instead: Window is called once per daily window and
 * adds its start and end checks, using Hour for the range. The checks return fault texts and keep
 * no state.
 */
namespace Zomu.Client.Config;

/// <summary>The digging field's bands and depths, its cells and sweeps, the training camp and the miracle event.</summary>
public sealed class MiningTableRules : CfgContentRules
{
    /// <summary>Hours of the server's day, where 24 is midnight at the end of it.</summary>
    private const int LastHour = 24;

    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<MiningCfg, MiningCfgHelper>()
            .Ascending(nameof(MiningCfg.miningNum), r => r.miningNum)
            .Ref(nameof(MiningCfg.deep), CfgTarget.Row<DigDepthCfg>(), r => r.deep);
        yield return CfgTable.Of<DigDepthCfg, DigDepthCfgHelper>()
            .Text(nameof(DigDepthCfg.landName), r => r.landName);
        // A rewardId of 0 means no reward and is not looked up.
        yield return CfgTable.Of<MiningDropCfg, MiningDropCfgHelper>()
            .Ref(nameof(MiningDropCfg.rewardId), CfgTarget.Row<RewardCfg>(), r => r.rewardId, CfgNone.Zero);
        yield return CfgTable.Of<MiningSweepCfg, MiningSweepCfgHelper>()
            .Ref(nameof(MiningSweepCfg.deep), CfgTarget.Row<DigDepthCfg>(), r => r.deep)
            .Check(nameof(MiningSweepCfg.diggType), (r, _) => r.diggType < 1 ? new[] { $"{r.diggType}, but duration options count from 1" } : Array.Empty<string>())
            .Items(nameof(MiningSweepCfg.costItem), r => r.costItem)
            .Ref(nameof(MiningSweepCfg.dropId), ItemTableRules.DropGroup, r => r.dropId)
            .Text(nameof(MiningSweepCfg._Details), r => r._Details);
        yield return CfgTable.Of<TrainCfg, TrainCfgHelper>()
            .Ref(nameof(TrainCfg.dropId), ItemTableRules.DropGroup, r => r.dropId, CfgNone.Zero)
            .Ref(nameof(TrainCfg.boxId), ItemTableRules.DropGroup, r => r.boxId, CfgNone.Zero)
            .Check(nameof(TrainCfg.enemyGroup), (r, context) => TeamStageTableRules.Monsters(context, r.enemyGroup));
        // Kept in a variable because Window returns nothing; its checks must be on this table
        // before it is yielded.
        var miracle = CfgTable.Of<DefenseWarCfg, DefenseWarCfgHelper>();
        // No window comes before the first, so 0, the start of the day, stands in as the previous
        // end.
        Window(miracle, 1, r => r.startTime1, r => r.endTime1, _ => 0);
        // Touching windows pass: if the first closes at 12, the second may open at 12 but not at
        // 11. A window cannot run past midnight, as 22 to 2 fails the end check.
        Window(miracle, 2, r => r.startTime2, r => r.endTime2, r => r.endTime1);
        Window(miracle, 3, r => r.startTime3, r => r.endTime3, r => r.endTime2);
        yield return miracle;
        yield return CfgTable.Of<DefenseWarRankCfg, DefenseWarRankCfgHelper>()
            .Items(nameof(DefenseWarRankCfg.reward), r => r.reward);
    }

    /// <summary>
    /// One of the miracle's daily windows: whole hours of the server's day, closing after they open, and
    /// opening no earlier than the window before closes.
    /// </summary>
    private static void Window(CfgTable<DefenseWarCfg> table, int window, Func<DefenseWarCfg, int> start,
        Func<DefenseWarCfg, int> end, Func<DefenseWarCfg, int> previousEnd) => table
        .Check("startTime" + window, (r, _) => Hour(start(r)).Concat(start(r) < previousEnd(r)
            ? new[] { $"{start(r)} opens before window {window - 1} closes at {previousEnd(r)}" }
            : Array.Empty<string>()))
        .Check("endTime" + window, (r, _) => Hour(end(r)).Concat(end(r) <= start(r)
            ? new[] { $"{end(r)} does not close after the window opens at {start(r)}" }
            : Array.Empty<string>()));

    /// <summary>
    /// Both 0 and 24 pass. An opening at 24 still fails as a window, since no valid end lies after
    /// it.
    /// </summary>
    private static IEnumerable<string> Hour(int hour) =>
        hour is < 0 or > LastHour ? new[] { $"{hour} is no hour from 0 to {LastHour}" } : Array.Empty<string>();
}
