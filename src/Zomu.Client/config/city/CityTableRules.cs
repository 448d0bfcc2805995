/*
 * Lists, table by table, which cells must hold a language key, name a row of another table or pass
 * a custom check. Tables() yields one CfgTable per row class. Plain references are stated inline,
 * while cells whose meaning depends on another cell go to StageKey or Argument, and module numbers
 * go to Feature. A check returns fault texts, and an empty sequence means the cell passes.
 */
namespace Zomu.Client.Config;

/// <summary>The guide, guide step, task, advert, item source and codex tables.</summary>
public sealed class CityTableRules : CfgContentRules
{
    private static readonly CfgTarget Stage = CfgTarget.Row<StageMainCfg>();

    public override IEnumerable<CfgTable> Tables()
    {
        // levelID goes through a check, not a plain reference, because its form depends on the
        // row's trigger.
        yield return CfgTable.Of<GuideCfg, GuideCfgHelper>()
            .Check(nameof(GuideCfg.levelID), StageKey)
            .Refs(nameof(GuideCfg.guideStep), CfgTarget.Row<GuideStepCfg>(), r => r.guideStep)
            .Ref(nameof(GuideCfg.latterGuide), CfgTarget.Row<GuideCfg>(), r => r.latterGuide, CfgNone.Zero);
        // The side is a bit set in the low four bits, so 1 to 15 pass: 5 (4 + 1) is accepted,
        // while 0, 16 and negative numbers are reported.
        yield return CfgTable.Of<GuideStepCfg, GuideStepCfgHelper>()
            .Text(nameof(GuideStepCfg.text), r => r.text, CfgNone.Empty)
            .Check(nameof(GuideStepCfg.positionType), (r, _) => r.positionType == 0 || ((int)r.positionType & ~15) != 0
                ? new[] { $"{(int)r.positionType} is no side nor corner" }
                : Array.Empty<string>());
        yield return CfgTable.Of<TaskCfg, TaskCfgHelper>()
            .Text(nameof(TaskCfg.name), r => r.name)
            .Text(nameof(TaskCfg.condition), r => r.condition)
            .Ref(nameof(TaskCfg.rewardId), CfgTarget.Row<RewardCfg>(), r => r.rewardId)
            // the first achievement of a chain follows none
            .Ref(nameof(TaskCfg.preTaskId), CfgTarget.Row<TaskCfg>(), r => r.preTaskId, CfgNone.Zero)
            .Check(nameof(TaskCfg.JumpId), (r, _) => Feature(r.JumpId));
        // Empty dates are faults here because CityAdvertCfg reads an empty start as
        // DateTime.MaxValue and an empty end as DateTime.MinValue, which keeps the advert closed.
        yield return CfgTable.Of<CityAdvertCfg, CityAdvertCfgHelper>()
            .Text(nameof(CityAdvertCfg._SmallMapLabel), r => r._SmallMapLabel)
            .Check(nameof(CityAdvertCfg.JumpId), (r, _) => Feature(r.JumpId))
            .Check(nameof(CityAdvertCfg.openTime), (r, _) => CfgDate.Faults(r.openTime, emptyMeansNone: false))
            .Check(nameof(CityAdvertCfg.endTime), (r, _) => CfgDate.Faults(r.endTime, emptyMeansNone: false));
        // A description-only line yields an empty key that counts as none; every other line must
        // name a ModuleOpenCfg row by the text of its module value.
        yield return CfgTable.Of<GotoCfg, GotoCfgHelper>()
            .Text(nameof(GotoCfg.des), r => r.des)
            // the jump tests the feature's unlock, which needs its row
            .Ref(nameof(GotoCfg.module), CfgTarget.Row<ModuleOpenCfg>(), r => r.outputOrGo == GotoCfg.DescriptionOnly ? string.Empty : r.module.ToString(),
                r => r.outputOrGo == GotoCfg.DescriptionOnly ? CfgNone.Empty : CfgNone.Never)
            .Check(nameof(GotoCfg.arg), Argument);
        yield return CfgTable.Of<DictionaryTabCfg, DictionaryTabCfgHelper>()
            .Text(nameof(DictionaryTabCfg._tapName), r => r._tapName);
        yield return CfgTable.Of<DictionaryCfg, DictionaryCfgHelper>()
            .Ref(nameof(DictionaryCfg.tapId), CfgTarget.Row<DictionaryTabCfg>(), r => r.tapId)
            .Text(nameof(DictionaryCfg._tapName), r => r._tapName)
            .Text(nameof(DictionaryCfg.campCon), r => r.campCon);
    }

    /// <summary>
    /// 0 passes as no jump; any other number must be a defined ModuleType value.
    /// </summary>
    private static IEnumerable<string> Feature(int module) =>
        module != 0 && !Enum.IsDefined((ModuleType)module) ? new[] { $"{module} is no ModuleType" } : Array.Empty<string>();

    /// <summary>The stage a stage trigger waits for: "stage|round" when a stage is entered, a stage id when one is passed.</summary>
    private static IEnumerable<string> StageKey(GuideCfg guide, ICfgCheckContext context)
    {
        switch (guide.trigger)
        {
            case GuideTrigger.IntoLevel:
                var parts = guide.levelID.Split('|');
                // The length is tested first so that parts[1] exists. "101|2" goes on to look up
                // stage 101, while "101", "101|0" and "101|x" are reported here.
                if (parts.Length != 2 || !CfgFormat.TryWhole(parts[1], out var round) || round < 1)
                    return new[] { $"\"{guide.levelID}\" is not a main stage and a battle round joined by '|'" };
                return Stage.Faults(context, parts[0], CfgNone.Never);
            case GuideTrigger.PassLevel:
            case GuideTrigger.PassLevelAndBackMainCity:
                return Stage.Faults(context, guide.levelID, CfgNone.Never);
            default:
                // Other triggers do not wait for a stage, so their levelID is not examined, even
                // when filled.
                return Array.Empty<string>();
        }
    }

    /// <summary>Empty or a whole number; a sweepable source names the stage it sweeps.</summary>
    private static IEnumerable<string> Argument(GotoCfg line, ICfgCheckContext context)
    {
        // Tested before the number rule, which would let an empty argument through; a sweep line
        // needs a stage.
        if (line.outputOrGo == GotoCfg.Sweep) return Stage.Faults(context, line.arg, CfgNone.Never);
        if (line.arg.Length != 0 && !CfgFormat.IsWhole(line.arg)) return new[] { $"\"{line.arg}\" is no whole number" };
        return Array.Empty<string>();
    }
}
