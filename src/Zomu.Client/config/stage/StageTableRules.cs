/*
 * Builds one CfgTable per config table, pairing the row type with its helper and chaining the
 * checks on its columns. Tables() is an iterator, so each table is built only as the caller
 * advances to it. Main and branch stages take the shared rules of StageRowRules.Stage first, then
 * add their own. The Ref rules tie the tables together: branch stage to branch type to story line,
 * star reward to main chapter, activity level to activity stage.
 */
namespace Zomu.Client.Config;

/// <summary>The story lines, main and branch stages, branch types, star rewards and activity copies.</summary>
public sealed class StageTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        // the role creation's buttons take the rows by key from 1
        yield return CfgTable.Of<PlayCfg, PlayCfgHelper>()
            .Contiguous(nameof(PlayCfg.id), r => r.id, 1);
        // The chapter name is checked here and not in Stage(), because a branch row returns an
        // empty one.
        yield return CfgTable.Of<StageMainCfg, StageMainCfgHelper>()
            .Stage()
            .Text(nameof(StageMainCfg._chapterName), r => r._chapterName);
        // The count is tested first, so a short list is reported before either bound is indexed.
        // "3,3" passes as a single level, while "5,3" is reported because no VIP level could fall
        // within it.
        yield return CfgTable.Of<StageBranchCfg, StageBranchCfgHelper>()
            .Stage()
            .Ref(nameof(StageBranchCfg.evolve), CfgTarget.Row<StageBranchTypeCfg>(), r => r.evolve)
            .Check(nameof(StageBranchCfg.vipLevel), (r, _) => r.vipLevel.Count != 2 || r.vipLevel[0] > r.vipLevel[1]
                ? new[] { $"\"{string.Join(",", r.vipLevel)}\" is not a lowest and a highest VIP level" }
                : Array.Empty<string>());
        yield return CfgTable.Of<StageBranchTypeCfg, StageBranchTypeCfgHelper>()
            .Ref(nameof(StageBranchTypeCfg.Script), CfgTarget.Row<PlayCfg>(), r => r.Script)
            .Text(nameof(StageBranchTypeCfg._evolveName), r => r._evolveName);
        yield return CfgTable.Of<MainAllStarCfg, MainAllStarCfgHelper>()
            .Ref(nameof(MainAllStarCfg.reward), CfgTarget.Row<RewardCfg>(), r => r.reward);
        // The id is matched against the chapter column, not the stage key: row 3 needs a main
        // stage whose chapter is 3.
        yield return CfgTable.Of<StarRewardCfg, StarRewardCfgHelper>()
            .Ref(nameof(StarRewardCfg.id), CfgTarget.Field<StageMainCfg>(nameof(StageMainCfg.chapter), r => r.chapter), r => r.id)
            .Ref(nameof(StarRewardCfg.reward), CfgTarget.Row<RewardCfg>(), r => r.reward)
            .Ref(nameof(StarRewardCfg.reward2), CfgTarget.Row<RewardCfg>(), r => r.reward2);
        yield return CfgTable.Of<ActivityStageLevelCfg, ActivityStageLevelCfgHelper>()
            .Ref(nameof(ActivityStageLevelCfg.fubenType), CfgTarget.Row<ActivityStageCfg>(), r => r.fubenType)
            .Ref(nameof(ActivityStageLevelCfg.mapId), CfgTarget.Row<MapCfg>(), r => r.mapId);
        // Take(1) limits the weekday check to the first undefined day of a row.
        yield return CfgTable.Of<ActivityStageCfg, ActivityStageCfgHelper>()
            .Text(nameof(ActivityStageCfg.bigTypeName), r => r.bigTypeName)
            .Text(nameof(ActivityStageCfg.fubenName), r => r.fubenName)
            .Text(nameof(ActivityStageCfg.openTips), r => r.openTips, CfgNone.Empty)
            .Text(nameof(ActivityStageCfg.limitTips), r => r.limitTips, CfgNone.Empty)
            // a group without a start shows no time limit; one with a start needs its end too
            .Check(nameof(ActivityStageCfg.bigOpenTime), (r, _) => CfgDate.Faults(r.bigOpenTime, emptyMeansNone: true))
            .Check(nameof(ActivityStageCfg.bigEndTime), (r, _) => CfgDate.Faults(r.bigEndTime, emptyMeansNone: r.bigOpenTime.Length == 0))
            .Check(nameof(ActivityStageCfg.openTime), (r, _) => r.openTime.Where(d => !Enum.IsDefined(d)).Select(d => $"{(int)d} is no weekday").Take(1))
            .Items(nameof(ActivityStageCfg.reward), r => r.reward);
    }
}
