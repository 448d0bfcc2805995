namespace Zomu.LocalServers.Game;

/// <summary>The tables the mining module plays by: the bands of the field, the cell kinds, the bosses, the projects and the prices.</summary>
public sealed class MiningContent
{
    /// <summary>Cells per line of every field.</summary>
    public const int Width = 6;

    public const int RockCell = 0;
    public const int BossCell = 999;

    private static readonly Lazy<MiningContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _bands;
    private readonly BattleTable _kinds;
    private readonly BattleTable _bosses;
    private readonly BattleTable _sweeps;
    private readonly BattleTable _prices;
    private readonly BattleTableRow _rule;

    private MiningContent(Func<string, BattleTable> table)
    {
        _bands = table("MiningCfg");
        _kinds = table("MiningDropCfg");
        _bosses = table("BossCfg");
        _sweeps = table("MiningSweepCfg");
        _prices = table("BuyCountCfg");
        _rule = table("WorldRule").First();
    }

    public static MiningContent Default => Shipped.Value;

    public static MiningContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "mining"));

    /// <summary>Lines of the field: the last band's end.</summary>
    public int Lines => _bands.Rows.Count == 0 ? 1 : Math.Max(1, _bands.All().Last().Int("miningNum"));

    public int Cells => Lines * Width;

    /// <summary>The depth of a line as the client counts it, so a project's depth is reached where the client says it is.</summary>
    public int Depth(int line)
    {
        if (_bands.Rows.Count == 0) return 0;
        var shown = (long)line + 2;
        var bands = _bands.All().ToList();
        if (shown >= bands[^1].Int("miningNum")) return bands[^1].Int("deep");
        foreach (var band in bands)
        {
            if (band.Int("miningNum") >= shown) return band.Int("deep");
        }
        return 0;
    }

    /// <summary>The diggable kinds, in table order.</summary>
    public List<int> Kinds => _kinds.All().Select(r => r.Int("id")).ToList();

    /// <summary>A kind's dig seconds, its bombs to hurry (0: none) and its reward; none for a kind without row.</summary>
    public (int waitTime, int bombCost, int rewardId)? Kind(int status) =>
        _kinds.Row(status) is { } row ? (row.Int("waitTime"), row.Int("bombCost"), row.Int("rewardId")) : null;

    /// <summary>The boss of a level: its bombs to blow up and its reward; none for a level without row.</summary>
    public (int explodeCost, int rewardId)? Boss(int level) =>
        _bosses.Find(r => r.Int("lv") == level) is { } row ? (row.Int("explodeCost"), row.Int("rewardId")) : null;

    /// <summary>Every boss level in table order, which the boss battle's script plays.</summary>
    public List<int> BossLevels => _bosses.All().Select(r => r.Int("lv")).ToList();

    /// <summary>A project: its depth, seconds, cost and drop group; none for an id without row.</summary>
    public (int deep, int time, List<(int id, long num)> cost, int dropId)? Sweep(int id) =>
        _sweeps.Row(id) is { } row ? (row.Int("deep"), row.Int("time"), Costs(row.Text("costItem")), row.Int("dropId")) : null;

    /// <summary>The diamonds of stamina purchase <paramref name="number"/>; none past the ladder.</summary>
    public int? PowerPrice(int number) => _prices.Row(number) is { } row ? row.Int("buy50Pow") : null;

    /// <summary>The diamonds of cap raise <paramref name="number"/>; none past the ladder.</summary>
    public int? CapPrice(int number) => _prices.Row(number) is { } row ? row.Int("buyPow") : null;

    public int Rule(string name) => _rule.Int(name);

    public double RuleNumber(string name) => _rule.Double(name);

    private static List<(int id, long num)> Costs(string text) =>
        text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(part => part.Split('_')).Where(p => p.Length >= 2)
            .Select(p => (int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), long.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
}
