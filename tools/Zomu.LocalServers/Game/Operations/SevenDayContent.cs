/*
 * Turns five tables into typed lists for the seven-day event. Load wraps a text reader in a table
 * lookup, and the private constructor draws each table through it, with Items parsing the reward
 * texts. Default loads the shipped tables once, so its callers share the same mutable DayRewards
 * and FinalReward.
 */
using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>The tables the seven-day event plays by: the login days' rewards, the discount offers and the new-player top-up steps.</summary>
public sealed class SevenDayContent
{
    /// <summary>
    /// Runs at the first read of Default; if loading throws, Lazy keeps the exception and rethrows
    /// it on later reads.
    /// </summary>
    private static readonly Lazy<SevenDayContent> Shipped = new(() => Load(ShippedTables.Read));

    private SevenDayContent(Func<string, BattleTable> table)
    {
        // The indexer lets a later row with the same id replace an earlier one, where Add would
        // throw.
        foreach (var row in table("SevenDayActivityCfg").All()) DayRewards[row.Int("id")] = Items(row.Text("rewards"));
        FinalReward = Items(table("WorldRule").First().Text("seven_day_reward"));
        Offers = table("NewBirdBuyCfg").All().Select(r => (r.Int("id"), r.Int("days"), r.Int("costDiamonds"), r.Int("num"), r.Int("rewardId"))).ToList();
        DayCharges = table("DayChargeCfg").All().Select(r => (r.Int("id"), r.Int("day"), r.Int("rewardId"), r.Int("target"))).ToList();
        TotalCharges = table("TotalChargeCfg").All().Select(r => (r.Int("id"), r.Int("type"), r.Int("rewardId"), r.Int("target"))).ToList();
    }

    public static SevenDayContent Default => Shipped.Value;

    /// <summary>Each login day's items.</summary>
    public Dictionary<int, List<BagDrop>> DayRewards { get; } = new();

    /// <summary>The reward of all seven days.</summary>
    public List<BagDrop> FinalReward { get; }

    public IReadOnlyList<(int id, int day, int price, int limit, int rewardId)> Offers { get; }

    public IReadOnlyList<(int id, int day, int rewardId, int target)> DayCharges { get; }

    public IReadOnlyList<(int id, int type, int rewardId, int target)> TotalCharges { get; }

    public static SevenDayContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "seven-day"));

    /// <summary>Items written "item_num" joined by '|'.</summary>
    public static List<BagDrop> Items(string text) =>
        text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(part =>
        {
            // "101_5|102" gives five of 101 and one of 102; empty text gives an empty list, and a
            // non-numeric piece throws.
            var pieces = part.Split('_');
            return new BagDrop(int.Parse(pieces[0], CultureInfo.InvariantCulture), 0, 0, pieces.Length > 1 ? int.Parse(pieces[1], CultureInfo.InvariantCulture) : 1);
        }).ToList();
}
