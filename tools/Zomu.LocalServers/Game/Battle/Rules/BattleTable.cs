using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// One table source of the content (TAB-separated, a header line naming the columns, one row a line), read by
/// column name, so a column added to the client's row class does not shift what the stand-in reads.
/// </summary>
public sealed class BattleTable
{
    private readonly Dictionary<string, int> _columns;
    private readonly Dictionary<int, string[]> _rowsById = new();

    public BattleTable(string name, string text)
    {
        Name = name;
        var lines = text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');
        _columns = lines[0].Split('\t').Select((c, i) => (c, i)).GroupBy(p => p.c).ToDictionary(g => g.Key, g => g.First().i, StringComparer.Ordinal);
        foreach (var line in lines.Skip(1))
        {
            if (line.Length == 0) continue;
            var cells = line.Split('\t');
            Rows.Add(cells);
            if (int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) _rowsById.TryAdd(id, cells);
        }
    }

    public string Name { get; }

    public List<string[]> Rows { get; } = new();

    /// <summary>The row whose first cell is <paramref name="id"/>.</summary>
    public BattleTableRow? Row(int id) => _rowsById.TryGetValue(id, out var cells) ? new BattleTableRow(this, cells) : null;

    /// <summary>Every row in table order.</summary>
    public IEnumerable<BattleTableRow> All() => Rows.Select(cells => new BattleTableRow(this, cells));

    /// <summary>The first row in table order that <paramref name="match"/> takes; none when no row does.</summary>
    public BattleTableRow? Find(Func<BattleTableRow, bool> match)
    {
        foreach (var row in All())
        {
            if (match(row)) return row;
        }
        return null;
    }

    /// <summary>
    /// A column of a price ladder, one row a purchase with keys from 1 (the content check holds them so): the row of
    /// purchase <paramref name="number"/>, below the ladder its first and past it its last; 0 for an empty table.
    /// </summary>
    public int Ladder(int number, string column) =>
        Rows.Count == 0 ? 0 : new BattleTableRow(this, Rows[Math.Clamp(number, 1, Rows.Count) - 1]).Int(column);

    /// <summary>The first row, for a table of one row such as the global rules.</summary>
    public BattleTableRow First() => new(this, Rows.Count > 0 ? Rows[0] : []);

    internal string Cell(string[] cells, string column)
    {
        if (!_columns.TryGetValue(column, out var i)) throw new InvalidDataException($"table {Name} has no column '{column}'");
        return i < cells.Length ? cells[i] : string.Empty;
    }
}
