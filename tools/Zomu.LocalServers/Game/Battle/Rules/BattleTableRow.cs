using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>One row of a <see cref="BattleTable"/>; an empty cell reads as 0 or an empty list.</summary>
public readonly struct BattleTableRow
{
    private readonly BattleTable _table;
    private readonly string[] _cells;

    internal BattleTableRow(BattleTable table, string[] cells)
    {
        _table = table;
        _cells = cells;
    }

    public string Text(string column) => _table.Cell(_cells, column);

    public int Int(string column)
    {
        var text = Text(column);
        return text.Length == 0 ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>A cell that may pass 32 bits (a boss's HP).</summary>
    public long Long(string column)
    {
        var text = Text(column);
        return text.Length == 0 ? 0 : long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public double Double(string column)
    {
        var text = Text(column);
        return text.Length == 0 ? 0 : double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>A cell of numbers joined by ','.</summary>
    public List<double> Numbers(string column) =>
        Text(column).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => double.Parse(n, NumberStyles.Float, CultureInfo.InvariantCulture)).ToList();
}
