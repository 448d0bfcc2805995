using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>What the co-op copies play by: each copy's weekly window, level, ticket costs, and the members a start needs.</summary>
public sealed class TeamStageContent
{
    private static readonly Lazy<TeamStageContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _copies;

    private TeamStageContent(BattleTable copies, int minMembers)
    {
        _copies = copies;
        MinMembers = minMembers;
    }

    public static TeamStageContent Default => Shipped.Value;

    /// <summary>The members a room needs before its creator may start.</summary>
    public int MinMembers { get; }

    public static TeamStageContent Load(Func<string, string?> read)
    {
        string Table(string name) => read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the co-op content lacks the table " + name);
        var rule = new BattleTable("WorldRule", Table("WorldRule")).All().First();
        return new TeamStageContent(new BattleTable("TeamCopyCfg", Table("TeamCopyCfg")), Math.Max(1, rule.Int("team_min_playermember")));
    }

    public BattleTableRow? Copy(int id) => _copies.Row(id);

    /// <summary>
    /// Whether a copy's window holds <paramref name="local"/>, the role's wall clock: its weekday from the start hour to
    /// the end hour, and an end hour below the start one runs on past midnight into the next day.
    /// </summary>
    public static bool IsOpen(BattleTableRow copy, DateTime local)
    {
        var window = copy.Text("openDay").Split(',').Select(c => int.TryParse(c, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1).ToArray();
        if (window.Length < 3) return false;
        var (day, start, end) = (window[0], window[1], window[2]);
        var today = (int)local.DayOfWeek;
        var hour = local.Hour;
        if (start < end) return today == day && hour >= start && hour < end;
        return (today == day && hour >= start) || (today == (day + 1) % 7 && hour < end);
    }
}
