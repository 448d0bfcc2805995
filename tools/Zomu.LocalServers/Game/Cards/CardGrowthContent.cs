using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What the card growth commands read from the shipped tables: the advance rows (by the card row's suit), the
/// up-star rows (by tier and star), and the skill-point price and cap.
/// </summary>
public sealed class CardGrowthContent
{
    private static readonly Lazy<CardGrowthContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _advance;
    private readonly Dictionary<(int type, int star), BattleTableRow> _upstar = new();

    private CardGrowthContent(BattleTable advance, BattleTable upstar, BattleTableRow rule)
    {
        _advance = advance;
        foreach (var cells in upstar.Rows)
        {
            if (upstar.Row(int.Parse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture)) is { } row) _upstar[(row.Int("type"), row.Int("star"))] = row;
        }
        SkillPointPrice = rule.Int("card_buy_skill_point");
        SkillPointMax = rule.Int("card_skill_point_max");
    }

    public static CardGrowthContent Default => Shipped.Value;

    public int SkillPointPrice { get; }

    public int SkillPointMax { get; }

    public static CardGrowthContent Load(Func<string, string?> read)
    {
        BattleTable Table(string name) => new(name, read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the card content lacks the table " + name));
        return new CardGrowthContent(Table("CardAdvanceCfg"), Table("CardUpstarCfg"), Table("WorldRule").First());
    }

    /// <summary>The advance of a suit: the items and counts it takes, its gold and the level it needs.</summary>
    public (List<(int item, int num)> items, int coin, int level)? Advance(int suitId)
    {
        if (suitId == 0 || _advance.Row(suitId) is not { } row) return null;
        var items = new List<(int, int)>();
        foreach (var pair in row.Text("needItem").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('_');
            if (parts.Length == 2) items.Add((int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture), int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture)));
        }
        return (items, row.Int("coin"), row.Int("level"));
    }

    /// <summary>The next star of a tier and star count: its gold and one count per piece of the card row.</summary>
    public (int coin, List<int> num)? UpStar(int type, int star)
    {
        if (!_upstar.TryGetValue((type, star), out var row)) return null;
        var num = row.Text("num").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => int.Parse(n, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
        return (row.Int("coin"), num);
    }
}
