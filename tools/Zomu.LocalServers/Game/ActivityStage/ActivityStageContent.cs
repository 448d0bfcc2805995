namespace Zomu.LocalServers.Game;

/// <summary>The tables the activity copies play by: the copies and their levels, the attempts' price ladder and the VIP allowance.</summary>
public sealed class ActivityStageContent
{
    /// <summary>The big types the counts cover, whatever the copy table holds.</summary>
    public const int BigTypes = 4;

    /// <summary>The free attempts of a big type at the start of each server day.</summary>
    public const int FreeAttempts = 3;

    private static readonly Lazy<ActivityStageContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _copies;
    private readonly BattleTable _levels;
    private readonly BattleTable _prices;
    private readonly BattleTable _vip;

    private ActivityStageContent(Func<string, BattleTable> table)
    {
        _copies = table("FubenTypeCfg");
        _levels = table("FubenCfg");
        _prices = table("BuyCountCfg");
        _vip = table("VipCfg");
    }

    public static ActivityStageContent Default => Shipped.Value;

    public static ActivityStageContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "activity copy"));

    /// <summary>A level with its copy's big type, opening weekdays, giant flag and drops; none for an unknown level or copy.</summary>
    public (int openLv, int bigType, List<DayOfWeek> days, int isGiant, List<(int id, long num)> drops)? Level(int levelId)
    {
        if (_levels.Row(levelId) is not { } level || _copies.Row(level.Int("fubenType")) is not { } copy) return null;
        var days = copy.Text("openTime").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(d => int.TryParse(d, out var n) && n is >= 0 and <= 6).Select(d => (DayOfWeek)int.Parse(d, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        var drops = new List<(int, long)>();
        foreach (var entry in copy.Text("reward").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('_');
            if (parts.Length == 2 && int.TryParse(parts[0], out var id) && long.TryParse(parts[1], out var num)) drops.Add((id, num));
        }
        return (level.Int("openLv"), copy.Int("bigType"), days, copy.Int("isGiant"), drops);
    }

    /// <summary>The diamonds of the day's purchase number <paramref name="number"/>, past the ladder its last step.</summary>
    public int Price(int number) => _prices.Ladder(number, "buyCopyActivity");

    public int PurchasesAllowed(int vipLevel) => _vip.Row(vipLevel)?.Int("buy_copyActivity") ?? 0;
}
