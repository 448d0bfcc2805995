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
        DayChargeSteps = table("DayChargeCfg").All().Select(r => (r.Int("id"), r.Int("rewardId"), r.Int("target"))).ToList();
        TotalChargeSteps = table("TotalChargeCfg").All().Select(r => (r.Int("id"), r.Int("rewardId"), r.Int("target"))).ToList();
        SignDrops = table("SignCfg").All().ToDictionary(r => r.Int("id"), r => new[] { r.Int("firstRaw"), r.Int("twoRaw"), r.Int("threeRaw") });
        TotalSignDrops = table("TotalSignCfg").All().ToDictionary(r => r.Int("id"), r => r.Int("firstRaw"));
        MonthDays = table("NewSignInCfg").All().ToDictionary(r => r.Int("id"), r => new BagDrop(r.Int("item"), r.Int("cardId"), r.Int("cardStar"), r.Int("cardId") != 0 ? 1 : r.Int("itemNum")));
        ExchangeRows = table("ExchangeCfg").All().ToDictionary(r => r.Int("id"), r => (r.Int("sourceItemId"), r.Int("sourceItemNum"), r.Int("targetItemId"), r.Int("targetItemNum"), r.Int("maxExchangeNum")));
        PersonFunds = table("PersonFundCfg").All().Select(r => (r.Int("id"), r.Int("needLv"), r.Int("rewardNum"))).ToList();
        ServerFunds = table("ServerFundCfg").All().Select(r => (r.Int("id"), r.Int("targetNum"), r.Int("rewardId"))).ToList();
        var rule = table("WorldRule").First();
        BackSignPrice = rule.Int("diamond_buqian");
        MonthCards = [(rule.Text("yqdjiangli_dan"), rule.Int("yqdleiji_dan")), (rule.Text("yqdjiangli_shuang"), rule.Int("yqdleiji_shuang"))];
        CardProducts = (rule.Int("month_card_cost"), rule.Int("super_card_cost"));
        CardDaily = (rule.Int("month_card_can_get"), rule.Int("super_card_can_get"));
    }

    /// <summary>The three slots' drop groups of each calendar row.</summary>
    public IReadOnlyDictionary<int, int[]> SignDrops { get; }

    /// <summary>The drop group each cumulative sign reward pays.</summary>
    public IReadOnlyDictionary<int, int> TotalSignDrops { get; }

    /// <summary>The month calendar's reward of each day id.</summary>
    public IReadOnlyDictionary<int, BagDrop> MonthDays { get; }

    public IReadOnlyDictionary<int, (int source, int sourceNum, int target, int targetNum, int max)> ExchangeRows { get; }

    public IReadOnlyList<(int id, int needLv, int diamonds)> PersonFunds { get; }

    public IReadOnlyList<(int id, int target, int rewardId)> ServerFunds { get; }

    /// <summary>The diamonds of a daily slot's make-up.</summary>
    public int BackSignPrice { get; }

    /// <summary>The month card (card id '_' star) and the days it needs, of month type 1 then 2.</summary>
    public IReadOnlyList<(string card, int days)> MonthCards { get; }

    /// <summary>The order table ids of the month card and the super card.</summary>
    public (int month, int super) CardProducts { get; }

    /// <summary>The diamonds each card's daily claim pays.</summary>
    public (int month, int super) CardDaily { get; }

    /// <summary>The calendar row a running sign-in day number wraps to; 0 without rows.</summary>
    public int SignRowOf(int dayNumber) => SignDays.Count == 0 ? 0 : SignDays[(int)((((long)dayNumber - 1) % SignDays.Count + SignDays.Count) % SignDays.Count)];

    /// <summary>The three exchanges on offer after <paramref name="refreshes"/> refreshes: the rows in turn, three at a time.</summary>
    public List<int> OfferAfter(int refreshes)
    {
        if (Exchanges.Count == 0) return new List<int>();
        var start = refreshes * 3 % Exchanges.Count;
        return Enumerable.Range(0, Math.Min(3, Exchanges.Count)).Select(i => Exchanges[(start + i) % Exchanges.Count]).ToList();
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

    /// <summary>The daily top-up steps in table order, each its reward row and target.</summary>
    public IReadOnlyList<(int id, int rewardId, int target)> DayChargeSteps { get; }

    /// <summary>The cumulative top-up steps in table order, each its reward row and target.</summary>
    public IReadOnlyList<(int id, int rewardId, int target)> TotalChargeSteps { get; }

    /// <summary>Today's daily step after the counter: the table's rows in turn, the counter wrapped over them.</summary>
    public (int id, int rewardId, int target) DayChargeOf(int counter) =>
        DayChargeSteps.Count == 0 ? default : DayChargeSteps[(int)(((long)counter % DayChargeSteps.Count + DayChargeSteps.Count) % DayChargeSteps.Count)];

    /// <summary>The cumulative step of an id, the first for 0; none (id 0) for an id the table lacks.</summary>
    public (int id, int rewardId, int target) TotalChargeOf(int id) =>
        id == 0 ? TotalChargeSteps.FirstOrDefault() : TotalChargeSteps.FirstOrDefault(t => t.id == id);

    public static WelfareContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "welfare"));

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
