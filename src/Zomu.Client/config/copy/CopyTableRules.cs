/*
 * Declares the checks for the story, branch, star reward and activity copy tables. Tables yields
 * one CfgTable per row type and chains onto it the rules its rows must meet: references to rows of
 * other tables, text keys, item lists and inline checks. An inline check returns fault messages
 * for one row, and an empty sequence means the row passes.
 */
namespace Zomu.Client.Config;

/// <summary>The story lines, main and branch stages, branch types, star rewards and activity copies.</summary>
public sealed class CopyTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        // the role creation's buttons take the rows by key from 1
        yield return CfgTable.Of<PlayCfg, PlayCfgHelper>()
            .Contiguous(nameof(PlayCfg.id), r => r.id, 1);
        // _chapterName is checked as the raw text key in the row, not as translated text.
        yield return CfgTable.Of<CopyMainCfg, CopyMainCfgHelper>()
            .Stage()
            .Text(nameof(CopyMainCfg._chapterName), r => r._chapterName);
        // vipLevel must hold exactly two numbers, lowest first. Equal ones pass: "2,2" is
        // accepted, while "3,1" and a lone "3" are reported.
        yield return CfgTable.Of<CopyBranchCfg, CopyBranchCfgHelper>()
            .Stage()
            .Ref(nameof(CopyBranchCfg.evolve), CfgTarget.Row<CopyBranchTypeCfg>(), r => r.evolve)
            .Check(nameof(CopyBranchCfg.vipLevel), (r, _) => r.vipLevel.Count != 2 || r.vipLevel[0] > r.vipLevel[1]
                ? new[] { $"\"{string.Join(",", r.vipLevel)}\" is not a lowest and a highest VIP level" }
                : Array.Empty<string>());
        yield return CfgTable.Of<CopyBranchTypeCfg, CopyBranchTypeCfgHelper>()
            .Ref(nameof(CopyBranchTypeCfg.Script), CfgTarget.Row<PlayCfg>(), r => r.Script)
            .Text(nameof(CopyBranchTypeCfg._evolveName), r => r._evolveName);
        yield return CfgTable.Of<MainAllStarCfg, MainAllStarCfgHelper>()
            .Ref(nameof(MainAllStarCfg.reward), CfgTarget.Row<RewardCfg>(), r => r.reward);
        // The id here is matched against the chapter field of the main stages, not against their
        // row key, so a reward row stands for a chapter.
        yield return CfgTable.Of<StarRewardCfg, StarRewardCfgHelper>()
            .Ref(nameof(StarRewardCfg.id), CfgTarget.Field<CopyMainCfg>(nameof(CopyMainCfg.chapter), r => r.chapter), r => r.id)
            .Ref(nameof(StarRewardCfg.reward), CfgTarget.Row<RewardCfg>(), r => r.reward)
            .Ref(nameof(StarRewardCfg.reward2), CfgTarget.Row<RewardCfg>(), r => r.reward2);
        yield return CfgTable.Of<FubenCfg, FubenCfgHelper>()
            .Ref(nameof(FubenCfg.fubenType), CfgTarget.Row<FubenTypeCfg>(), r => r.fubenType)
            .Ref(nameof(FubenCfg.mapId), CfgTarget.Row<MapCfg>(), r => r.mapId);
        // An empty bigEndTime is accepted only while bigOpenTime is empty too. For openTime,
        // Take(1) reports just the first number that is no weekday, so a row with several bad days
        // gives one message.
        yield return CfgTable.Of<FubenTypeCfg, FubenTypeCfgHelper>()
            .Text(nameof(FubenTypeCfg.bigTypeName), r => r.bigTypeName)
            .Text(nameof(FubenTypeCfg.fubenName), r => r.fubenName)
            .Text(nameof(FubenTypeCfg.openTips), r => r.openTips, CfgNone.Empty)
            .Text(nameof(FubenTypeCfg.limitTips), r => r.limitTips, CfgNone.Empty)
            // a group without a start shows no time limit; one with a start needs its end too
            .Check(nameof(FubenTypeCfg.bigOpenTime), (r, _) => CfgDate.Faults(r.bigOpenTime, emptyMeansNone: true))
            .Check(nameof(FubenTypeCfg.bigEndTime), (r, _) => CfgDate.Faults(r.bigEndTime, emptyMeansNone: r.bigOpenTime.Length == 0))
            .Check(nameof(FubenTypeCfg.openTime), (r, _) => r.openTime.Where(d => !Enum.IsDefined(d)).Select(d => $"{(int)d} is no weekday").Take(1))
            .Items(nameof(FubenTypeCfg.reward), r => r.reward);
    }
}
