using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What the activity and battle pass modules play by: the passes and their steps, and the time-treasure event's
/// window of the global rules, compiled into this assembly from the sources the content build packs.
/// </summary>
public sealed class ActivityContent
{
    /// <summary>How the global rules write the event's window.</summary>
    public const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    private static readonly Lazy<ActivityContent> Shipped = new(() => Load(ShippedTables.Read));

    private ActivityContent(BattleTable passes, BattleTable steps, BattleTable rules)
    {
        Passes = passes.All().Select(r => new PassRow(r.Int("id"), r.Int("type"), r.Int("startTime"), r.Int("endTime"), r.Int("orderId"))).ToList();
        foreach (var row in steps.All())
        {
            var reward = row.Text("reward").Split('_');
            var item = reward.Length == 2 && int.TryParse(reward[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
            var count = reward.Length == 2 && int.TryParse(reward[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            Steps.Add(new PassStep(row.Int("id"), row.Int("type"), row.Int("args"), row.Int("isCharge") == 1, item, count));
        }
        var rule = rules.First();
        HolidayStart = rule.Text("holiday_start_time");
        HolidayEnd = rule.Text("holiday_end_time");
    }

    public static ActivityContent Default => Shipped.Value;

    private static readonly Lazy<BattleTable> ScoreRewards = new(() => Table(ShippedTables.Read, "ScoreRewardCfg"));

    /// <summary>The event's score reward of that id: the score it needs and its reward row; none for another id.</summary>
    public (int needScore, int rewardId)? ScoreReward(int id) =>
        ScoreRewards.Value.Row(id) is { } row ? (row.Int("needScore"), row.Int("rewardId")) : null;

    public IReadOnlyList<PassRow> Passes { get; }

    /// <summary>Every pass step in table order.</summary>
    public List<PassStep> Steps { get; } = new();

    /// <summary>The event's first and last moment as the global rules write them, on the players' wall clock.</summary>
    public string HolidayStart { get; }

    public string HolidayEnd { get; }

    public static ActivityContent Load(Func<string, string?> read) =>
        new(Table(read, "BattlePassCfg"), Table(read, "BattlePassTaskCfg"), Table(read, "WorldRule"));

    /// <summary>A moment of the rules' date text on a clock <paramref name="zoneHours"/> ahead of UTC, in ms; none for a text that does not read.</summary>
    public static long? Moment(string text, int zoneHours) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var at)
            ? new DateTimeOffset(at, TimeSpan.Zero).ToUnixTimeMilliseconds() - (zoneHours * 3_600_000L)
            : null;

    private static BattleTable Table(Func<string, string?> read, string name) => ShippedTables.Tables(read, "activity")(name);
}
