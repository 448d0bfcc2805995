using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The rules every cell that names items meets, wherever it stands.</summary>
public static class ItemRowRules
{
    /// <summary>The ids below the items' own range that are items all the same: the currencies, the week points, the sweep ticket and the coupon.</summary>
    public static readonly IReadOnlyList<int> LowIds = Enum.GetValues<MoneyType>().Select(m => (int)m).Concat(new[] { WeekPoints, SweepTicket, Coupon }).Distinct().ToList();

    /// <summary>The week-activity points the everyday tasks pay, held like a currency.</summary>
    public const int WeekPoints = 12;

    public const int SweepTicket = 100;
    public const int Coupon = 102;

    /// <summary>
    /// Where the items proper begin. The bag counts every goods id below it as a counter, with the currencies' own
    /// refresh events and the player record's mirrors, so an item there would be shown and announced wrongly.
    /// </summary>
    public const int FirstItemId = 10000;

    public static CfgTarget Item { get; } = CfgTarget.Row<ItemCfg>();

    public static IEnumerable<string> Faults(ICfgCheckContext context, IEnumerable<ItemData> items)
    {
        foreach (var entry in items)
        {
            foreach (var fault in Item.Faults(context, entry.item.ToString(CultureInfo.InvariantCulture), CfgNone.Never)) yield return fault;
            if (entry.num <= 0) yield return $"item {entry.item} comes {entry.num} times";
        }
    }

    /// <summary>An item list text: its form first, then its items.</summary>
    public static IEnumerable<string> TextFaults(ICfgCheckContext context, string text)
    {
        var form = CfgFormat.Items(text).ToList();
        return form.Count != 0 ? form : Faults(context, TableToType.ToListObject<ItemData>(text));
    }
}
