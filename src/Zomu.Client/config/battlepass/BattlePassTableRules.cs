/*
 * Declares the content checks of the battle pass tables. Tables lazily yields one CfgTable for the
 * passes and one for the tasks, each carrying a chain of reference, text and check rules. OneItem
 * and Track are the check callbacks for task rows: they return fault texts, and an empty sequence
 * means the row passes. Track also reads the other task rows through the context.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The battle passes and the free and paid steps of their tracks.</summary>
public sealed class BattlePassTableRules : CfgContentRules
{
    /// <summary>The pass type that measures progress through the main story.</summary>
    public const int StoryType = 1;

    public override IEnumerable<CfgTable> Tables()
    {
        // An endTime of 0 is exempt from the order check: start 5 with end 3 is a fault, start 5
        // with end 5 or 0 is not.
        yield return CfgTable.Of<BattlePassCfg, BattlePassCfgHelper>()
            .Check(nameof(BattlePassCfg.endTime), (r, _) => r.endTime != 0 && r.endTime < r.startTime
                ? new[] { $"day {r.endTime} ends the pass before its first day {r.startTime}" }
                : Array.Empty<string>())
            .Ref(nameof(BattlePassCfg.orderId), CfgTarget.Row<OrderCfg>(), r => r.orderId)
            .Text(nameof(BattlePassCfg.title), r => r.title)
            .Text(nameof(BattlePassCfg.tips), r => r.tips)
            .Text(nameof(BattlePassCfg.schedule), r => r.schedule);
        // The type is matched against a field of the passes, not their key. What args means
        // depends on that type: a story task must name a StageMainCfg row and 0 is not excused,
        // while other types hand over "0" with CfgNone.Zero, so a plain target number is not
        // looked up as a stage.
        yield return CfgTable.Of<BattlePassTaskCfg, BattlePassTaskCfgHelper>()
            .Ref(nameof(BattlePassTaskCfg.type), CfgTarget.Field<BattlePassCfg>(nameof(BattlePassCfg.type), r => r.type), r => r.type)
            .Ref(nameof(BattlePassTaskCfg.args), CfgTarget.Row<StageMainCfg>(), r => r.type == StoryType ? r.args.ToString(CultureInfo.InvariantCulture) : "0",
                r => r.type == StoryType ? CfgNone.Never : CfgNone.Zero)
            .Check(nameof(BattlePassTaskCfg.isCharge), Track)
            .Check(nameof(BattlePassTaskCfg.reward), OneItem)
            .Text(nameof(BattlePassTaskCfg.tips), r => r.tips);
    }

    private static IEnumerable<string> OneItem(BattlePassTaskCfg task, ICfgCheckContext context)
    {
        if (task.reward.Length == 0) return new[] { "empty, but must hold the step's item" };
        // Caught before the item check because '|' separates list entries: "5_1|6_2" would be two
        // items.
        if (task.reward.Contains('|')) return new[] { $"\"{task.reward}\" holds more than the one item of a step" };
        return ItemRowRules.TextFaults(context, task.reward);
    }

    /// <summary>Free or paid, and every free step with its paid twin of the same type and site, which the pass page draws beside it.</summary>
    private static IEnumerable<string> Track(BattlePassTaskCfg task, ICfgCheckContext context)
    {
        // An unknown track ends the check here, since the twin question has meaning only for a
        // free step.
        if (task.isCharge is not (BattlePassTaskCfg.Free or BattlePassTaskCfg.Paid))
        {
            yield return $"{task.isCharge} is neither the free track {BattlePassTaskCfg.Free} nor the paid track {BattlePassTaskCfg.Paid}";
            yield break;
        }
        if (task.isCharge == BattlePassTaskCfg.Free &&
            !context.Rows<BattlePassTaskCfg>().Any(r => r.type == task.type && r.site == task.site && r.isCharge == BattlePassTaskCfg.Paid))
        {
            yield return $"the free step of type {task.type} site {task.site} has no paid twin";
        }
    }
}
