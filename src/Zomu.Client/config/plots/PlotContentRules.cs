/*
 * Checks each battle plot resource before a battle can ask for it. Folders hands the texts to
 * Plot, which parses one, compares its id with the file name, looks up its units and then runs
 * Step on each step in order. Step picks its lookups by plotType, since the same value field holds
 * language keys, a buff id or a skill slot. Only a text that gives no plot ends the check early;
 * other faults are yielded one by one.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The battle plot resources: each a plot named after its own key, naming units, texts and buffs that exist.</summary>
public sealed class PlotContentRules : CfgContentRules
{
    /// <summary>The content folder packed into the single plot bundle.</summary>
    public const string PlotFolder = "plotconfig";

    public override IEnumerable<CfgResourceFolder> Folders()
    {
        yield return new CfgResourceFolder(PlotFolder, ".xml", Plot);
    }

    private static IEnumerable<string> Plot(string name, string text, ICfgCheckContext context)
    {
        PlotCfg? plot;
        // C# allows no yield inside a try block that has a catch, so the fault is carried out in
        // this variable and yielded below.
        string? fault = null;
        try
        {
            plot = Util.ToObject<PlotCfg>(text);
        }
        catch (Exception e)
        {
            plot = null;
            fault = "not valid JSON: " + e.Message;
        }
        if (plot == null)
        {
            // Fault is still null when parsing succeeded but gave nothing, as with the JSON text
            // null.
            yield return fault ?? "holds no plot";
            yield break;
        }
        // the battle asks by the file's key and caches under the id; the two must be one
        if (plot.id != name) yield return $"id \"{plot.id}\" is not the file name \"{name}\"";
        var monster = CfgTarget.Row<MonsterCfg>();
        // Split never returns an empty array, so an empty roleIdList is still looked up, as one
        // empty unit.
        foreach (var unit in plot.roleIdList.Split(','))
        {
            if (!context.Has(monster, unit)) yield return $"roleIdList: \"{unit}\" is no {monster.Describe}";
        }
        for (var i = 0; i < plot.stepList.Count; i++)
        {
            // The index counts from 0 but steps count from 1, so the first step is checked and
            // reported as 1.
            foreach (var stepFault in Step(plot.stepList[i], i + 1, context)) yield return $"step {i + 1} {stepFault}";
        }
    }

    private static IEnumerable<string> Step(PlotCfgStep step, int position, ICfgCheckContext context)
    {
        if (step.stepId != position) yield return $"stepId: {step.stepId} is not the step's place {position}";
        if (!Enum.IsDefined(step.plotType)) yield return $"plotType: {(int)step.plotType} is no step type";
        // 黑屏文字 may hold several language keys: "a|b" gives two lookups. Types outside these cases
        // have no text in value and get no key check.
        var keys = step.plotType switch
        {
            EPlotType.卡牌对话 or EPlotType.剧情旁白 => new[] { step.value },
            EPlotType.黑屏文字 => step.value.Split('|'),
            _ => Array.Empty<string>(),
        };
        foreach (var key in keys)
        {
            if (!context.Has(CfgTarget.Text, key)) yield return $"value: \"{key}\" is no language key";
        }
        // The narrator name is optional; an empty one is not looked up.
        if (step.plotType == EPlotType.剧情旁白 && step.narratageName.Length > 0 && !context.Has(CfgTarget.Text, step.narratageName))
            yield return $"narratageName: \"{step.narratageName}\" is no language key";
        if (step.plotType == EPlotType.创建机甲 && !context.Has(CfgTarget.Row<MonsterCfg>(), step.modelId.ToString(CultureInfo.InvariantCulture)))
            yield return $"modelId: \"{step.modelId}\" is no MonsterCfg row";
        if (step.plotType is EPlotType.添加Buff or EPlotType.移除Buff && !context.Has(CfgTarget.Row<BuffCfg>(), step.value))
            yield return $"value: \"{step.value}\" is no BuffCfg row";
        // The value must be a whole number and also a defined ESkillType; the parse runs first
        // because the cast needs its result.
        if (step.plotType == EPlotType.使用技能 && (!CfgFormat.TryWhole(step.value, out var slot) || !Enum.IsDefined((ESkillType)slot)))
            yield return $"value: \"{step.value}\" is no skill slot";
    }
}
