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

    /// <summary>The first row, for a table of one row such as the global rules.</summary>
    public BattleTableRow First() => new(this, Rows.Count > 0 ? Rows[0] : []);

    internal string Cell(string[] cells, string column)
    {
        if (!_columns.TryGetValue(column, out var i)) throw new InvalidDataException($"table {Name} has no column '{column}'");
        return i < cells.Length ? cells[i] : string.Empty;
    }
}
