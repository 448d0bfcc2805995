namespace Zomu.Client.Config;

/// <summary>The monster, AI, battle type, text report and mining boss tables.</summary>
public sealed class BattleTableRules : CfgContentRules
{
    /// <summary>The child of a text report line view that shows the line.</summary>
    public const string TextReportLabel = "Label";

    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<MonsterCfg, MonsterCfgHelper>()
            .Unit()
            .Text(nameof(MonsterCfg.position), r => r.position)
            .Check(nameof(MonsterCfg.element), (r, _) => Enum.IsDefined((EElementType)r.element)
                ? Array.Empty<string>()
                : new[] { $"{r.element} is no element" });
        yield return CfgTable.Of<CardAICfg, CardAICfgHelper>()
            .Check(nameof(CardAICfg.value), (r, _) => AiPlan(r.value));
        yield return CfgTable.Of<BattleTypeCfg, BattleTypeCfgHelper>();
        yield return CfgTable.Of<TextReportCfg, TextReportCfgHelper>()
            .Text(nameof(TextReportCfg.language), r => r.language)
            .Check(nameof(TextReportCfg.prefab), (r, context) => LineView(context, r.prefab));
        yield return CfgTable.Of<BossCfg, BossCfgHelper>()
            .Ref(nameof(BossCfg.map), CfgTarget.Row<MapCfg>(), r => r.map)
            .Ref(nameof(BossCfg.rewardId), CfgTarget.Row<RewardCfg>(), r => r.rewardId);
    }

    private static IEnumerable<string> AiPlan(string cell)
    {
        if (cell.Length == 0)
        {
            yield return "empty, but must hold a plan";
            yield break;
        }
        // a whole number no step has is let through: the battle logs it and passes over it, so the row plays on
        foreach (var step in cell.Split('|').SelectMany(group => group.Split(',')))
        {
            if (!CfgFormat.TryWhole(step, out _))
            {
                yield return "\"" + step + "\" in \"" + cell + "\" is no AI step";
                yield break;
            }
        }
    }

    private static IEnumerable<string> LineView(ICfgCheckContext context, string prefab)
    {
        var path = TextReportCfg.ViewFolder + prefab;
        var children = context.ViewChildren(path);
        if (children == null) yield return "\"" + prefab + "\" is no view " + path;
        else if (!children.Contains(TextReportLabel)) yield return "the view " + path + " has no child \"" + TextReportLabel + "\"";
    }
}
