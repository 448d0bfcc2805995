namespace Zomu.LocalServers.Game;

/// <summary>
/// The tables the sign-in and welfare modules answer by (the daily calendar, the cumulative sign rewards, the first
/// top-up steps, the exchanges and the top-up steps), compiled into this assembly from the sources the content build
/// packs, read by column name.
/// </summary>
public sealed class WelfareContent
{
    private static readonly Lazy<WelfareContent> Shipped = new(() => Load(ShippedTables.Read));

    private WelfareContent(Func<string, BattleTable> table)
    {
        SignDays = table("SignCfg").All().Select(r => r.Int("id")).ToList();
        TotalSigns = table("TotalSignCfg").All().Select(r => (r.Int("id"), r.Int("count"))).ToList();
        FirstCharges = table("ChargeLimitCfg").All().Select(r => (r.Int("id"), r.Int("count"))).ToList();
        FirstChargeRewards = table("ChargeLimitCfg").All().ToDictionary(r => r.Int("id"), r => r.Int("rewardId"));
        Exchanges = table("ExchangeCfg").All().Select(r => r.Int("id")).ToList();
        DayCharges = table("DayChargeCfg").All().Select(r => r.Int("id")).ToList();
        TotalCharges = table("TotalChargeCfg").All().Select(r => r.Int("id")).ToList();
    }

    public static WelfareContent Default => Shipped.Value;

    /// <summary>The daily calendar's rows, in order.</summary>
    public IReadOnlyList<int> SignDays { get; }

    /// <summary>The cumulative sign rewards: id and the days they need, in order.</summary>
    public IReadOnlyList<(int id, int count)> TotalSigns { get; }

    /// <summary>The first top-up steps: id and the real-money top-ups they need, in order.</summary>
    public IReadOnlyList<(int id, int count)> FirstCharges { get; }

    /// <summary>The <c>RewardCfg</c> row each first top-up step pays, by step id.</summary>
    public IReadOnlyDictionary<int, int> FirstChargeRewards { get; }

    /// <summary>The exchanges on offer, in order.</summary>
    public IReadOnlyList<int> Exchanges { get; }

    public IReadOnlyList<int> DayCharges { get; }

    public IReadOnlyList<int> TotalCharges { get; }

    public static WelfareContent Load(Func<string, string?> read) =>
        new(name => new BattleTable(name, read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the welfare content lacks the table " + name)));

    /// <summary>The calendar row of a day of the month, the calendar's rows wrapped over a longer month; 0 without rows.</summary>
    public int SignDayOf(int dayOfMonth) => SignDays.Count == 0 ? 0 : SignDays[(dayOfMonth - 1) % SignDays.Count];

    /// <summary>The next cumulative reward after <paramref name="signed"/> days: the first that needs more, else the last; 0 without rows.</summary>
    public int NextTotalSign(int signed)
    {
        if (TotalSigns.Count == 0) return 0;
        foreach (var (id, count) in TotalSigns)
        {
            if (count > signed) return id;
        }
        return TotalSigns[^1].id;
    }
}
