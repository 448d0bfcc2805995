namespace Zomu.LocalServers.Game;

/// <summary>What the arena plays by: the dan table, the daily windows, the team size and the box's day count.</summary>
public sealed class ArenaContent
{
    private static readonly Lazy<ArenaContent> Shipped = new(() => new ArenaContent(name => ShippedTables.Read(ShippedTables.Prefix + name + ".txt")));

    private readonly BattleTable _dans;

    public ArenaContent(Func<string, string?> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        _dans = new BattleTable("DanCfg", read("DanCfg") ?? throw new InvalidDataException("the arena content lacks the table DanCfg"));
        var rule = new BattleTable("WorldRule", read("WorldRule") ?? string.Empty).First();
        FirstStart = rule.Int("firstRealTimeStart");
        SecondStart = rule.Int("secondRealTimeStart");
        WindowHours = rule.Int("real_arena_time_left");
        TeamSize = rule.Int("jjc_into_battle_num");
        DailyBattles = rule.Int("arena_daily_reward_limit");
    }

    public static ArenaContent Default => Shipped.Value;

    public int FirstStart { get; }

    public int SecondStart { get; }

    public int WindowHours { get; }

    /// <summary>How many cards an arena team holds at most, and needs to fight.</summary>
    public int TeamSize { get; }

    /// <summary>Battles of a day that open the daily box.</summary>
    public int DailyBattles { get; }

    /// <summary>A dan row; ids below 2 read as row 1, as the client reads them.</summary>
    public BattleTableRow? Dan(int id) => _dans.Row(id < 2 ? 1 : id);

    /// <summary>Whether one of the two daily windows is open at this hour of the server day.</summary>
    public bool IsOpen(int hour) =>
        (hour >= FirstStart && hour < FirstStart + WindowHours) || (hour >= SecondStart && hour < SecondStart + WindowHours);
}
