using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The tables the operations module answers by: the activities' windows, the cumulative steps, the festival offers and
/// the collect rows, compiled into this assembly from the sources the content build packs, read by column name.
/// </summary>
public sealed class OperationsContent
{
    /// <summary>The activities whose state the module answers and pushes: the two cumulative and the two festival ones.</summary>
    public static readonly IReadOnlyList<int> Followed = [1, 2, 3, 4];

    private const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    private static readonly Lazy<OperationsContent> Shipped = new(() => Load(ShippedTables.Read));

    private OperationsContent(Func<string, BattleTable> table)
    {
        Activities = table("OperActivityCfg").All().Select(r => new OperationsWindow(r.Int("id"), r.Int("isvisible") == 1, Date(r.Text("openTime")), Date(r.Text("endTime")))).ToList();
        Steps = table("CumulativeActivityCfg").All().Select(r => new OperationsRow(r.Int("id"), r.Int("activityId"), r.Int("finishTarget"), Goods(r.Text("rewards")), 0)).ToList();
        Offers = table("BuyActivityCfg").All().Select(r => new OperationsRow(r.Int("id"), r.Int("activityId"), r.Int("costDiamonds"), Goods(r.Text("rewards")), 0)).ToList();
        Collects = table("CollectActivityCfg").All().Select(r => new OperationsRow(r.Int("id"), r.Int("activityId"), 0, Goods(r.Text("rewards")), r.Int("exchangeTimes"), Goods(r.Text("finishTarget")))).ToList();
        LoginDays = table("ActivityDayLoginCfg").All().Select(r => new OperationsRow(r.Int("id"), r.Int("activityId"), 0, Goods(r.Text("rewards")), 0)).ToList();
        Invites = table("InviteRewardCfg").All().Select(r => (r.Int("id"), r.Int("level"), r.Int("vipLv"), r.Int("count"), Goods(r.Text("reward")))).ToList();
    }

    /// <summary>The festival login days in table order: each its activity and rewards.</summary>
    public IReadOnlyList<OperationsRow> LoginDays { get; }

    /// <summary>The invitation tasks: the level or VIP level the invited roles must reach, how many, and the rewards.</summary>
    public IReadOnlyList<(int id, int level, int vipLv, int count, List<(int id, int count)> rewards)> Invites { get; }

    public static OperationsContent Default => Shipped.Value;

    public IReadOnlyList<OperationsWindow> Activities { get; }

    /// <summary>The cumulative steps: the amount each needs in <see cref="OperationsRow.Amount"/>.</summary>
    public IReadOnlyList<OperationsRow> Steps { get; }

    /// <summary>The festival offers: their diamond price in <see cref="OperationsRow.Amount"/>.</summary>
    public IReadOnlyList<OperationsRow> Offers { get; }

    /// <summary>The collect rows: the items they take in <see cref="OperationsRow.Takes"/>.</summary>
    public IReadOnlyList<OperationsRow> Collects { get; }

    public static OperationsContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "operations"));

    /// <summary>
    /// Whether an activity runs at a server time: its row is shown and the time lies strictly inside its dates; a row
    /// without dates runs while shown, and an activity without a row never does.
    /// </summary>
    public bool Runs(int activityId, long nowMs) => Activities.FirstOrDefault(a => a.Id == activityId) is { } a && a.RunsAt(nowMs);

    /// <summary>The first date of a followed activity strictly after a time, where its state may change; none when no edge is left.</summary>
    public long? NextEdge(long nowMs) =>
        Activities.Where(a => Followed.Contains(a.Id) && a.Visible)
            .SelectMany(a => new[] { a.OpenMs, a.EndMs })
            .Where(t => t is { } edge && edge >= nowMs)
            .Min();

    private static long? Date(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
            ? new DateTimeOffset(time, TimeSpan.Zero).ToUnixTimeMilliseconds()
            : null;

    /// <summary>"item_count" parts joined by '|'; a part that does not read is left out.</summary>
    private static List<(int id, int count)> Goods(string text)
    {
        var list = new List<(int id, int count)>();
        foreach (var part in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pair = part.Split('_');
            if (pair.Length == 2 && int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0)
            {
                list.Add((id, count));
            }
        }
        return list;
    }
}
