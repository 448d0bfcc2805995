namespace Zomu.Client.Config.Framework;

/// <summary>One rule on one cell of a table: the faults it finds in a row, each a short text naming the value.</summary>
public sealed class CfgCellRule
{
    public CfgCellRule(string field, Func<ICfg, ICfgCheckContext, IEnumerable<string>> faults)
    {
        Field = field;
        Faults = faults;
    }

    /// <summary>The row class field the cell fills, which also gives the cell's number.</summary>
    public string Field { get; }

    public Func<ICfg, ICfgCheckContext, IEnumerable<string>> Faults { get; }
}
