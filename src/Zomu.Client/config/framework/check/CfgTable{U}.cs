using System.Globalization;

namespace Zomu.Client.Config.Framework;

/// <summary>The rules of one table, declared with the row class's own fields.</summary>
public sealed class CfgTable<U> : CfgTable where U : ICfg, new()
{
    private readonly Func<int> _reload;

    internal CfgTable(Func<int> reload)
    {
        _reload = reload;
    }

    public override Type RowType => typeof(U);

    public override ICfg NewRow() => new U();

    public override int Reload() => _reload();

    /// <summary>An enumeration cell that holds 0 for none, which the enumeration has no member for.</summary>
    public CfgTable<U> ZeroIsNone(string field)
    {
        zeroMeansNone.Add(field);
        return this;
    }

    /// <summary>
    /// The key may repeat, as the lookups find rows by more than it (the key index keeps only the last
    /// of a key); <paramref name="rowIdentity"/> is what must not repeat instead.
    /// </summary>
    public CfgTable<U> KeyRepeats(string name, Func<U, string> rowIdentity)
    {
        identityName = name;
        identity = row => rowIdentity((U)row);
        return this;
    }

    /// <summary>Faults found by a rule of the table's own.</summary>
    public CfgTable<U> Check(string field, Func<U, ICfgCheckContext, IEnumerable<string>> faults)
    {
        rules.Add(new CfgCellRule(field, (row, context) => faults((U)row, context)));
        return this;
    }

    public CfgTable<U> Ref(string field, CfgTarget target, Func<U, int> value, CfgNone none = CfgNone.Never) =>
        Ref(field, target, value, _ => none);

    /// <summary>A reference whose "nothing" depends on the row, as another cell of the row decides.</summary>
    public CfgTable<U> Ref(string field, CfgTarget target, Func<U, int> value, Func<U, CfgNone> none) =>
        Check(field, (row, context) => target.Faults(context, Text(value(row)), none(row)));

    public CfgTable<U> Ref(string field, CfgTarget target, Func<U, string> value, CfgNone none = CfgNone.Never) =>
        Check(field, (row, context) => target.Faults(context, value(row), none));

    public CfgTable<U> Ref(string field, CfgTarget target, Func<U, string> value, Func<U, CfgNone> none) =>
        Check(field, (row, context) => target.Faults(context, value(row), none(row)));

    public CfgTable<U> Refs(string field, CfgTarget target, Func<U, IEnumerable<int>> values, CfgNone none = CfgNone.Never) =>
        Refs(field, target, row => values(row).Select(Text), none);

    public CfgTable<U> Refs(string field, CfgTarget target, Func<U, IEnumerable<string>> values, CfgNone none = CfgNone.Never) =>
        Check(field, (row, context) => target.Faults(context, values(row).ToList(), none));

    /// <summary>A language key, which must have a row in the text table.</summary>
    public CfgTable<U> Text(string field, Func<U, string> key, CfgNone none = CfgNone.Never) => Ref(field, CfgTarget.Text, key, none);

    /// <summary>An offset list (x,y pairs joined by '|') that must read whole; an empty cell is an empty list.</summary>
    public CfgTable<U> Offsets(string field, Func<U, string> text) => Check(field, (row, _) => CfgFormat.Numbers(text(row), 2));

    /// <summary>A point list of <paramref name="coordinates"/> numbers a point that must read whole.</summary>
    public CfgTable<U> Points(string field, int coordinates, Func<U, string> text) =>
        Check(field, (row, _) => CfgFormat.Numbers(text(row), coordinates));

    /// <summary>An item list text (id_count joined by '|') that the screens turn into items themselves; every item must be one.</summary>
    public CfgTable<U> ItemText(string field, Func<U, string> text) => Check(field, (row, context) => ItemRowRules.TextFaults(context, text(row)));

    /// <summary>An item list cell: every entry an item with an amount above 0.</summary>
    public CfgTable<U> Items(string field, Func<U, IEnumerable<ItemData>> items) => Check(field, (row, context) => ItemRowRules.Faults(context, items(row)));

    /// <summary>
    /// Keys that run from <paramref name="first"/> without gaps, where a lookup counts on them (a
    /// ladder, the levels): each row but the first needs the row one below it.
    /// </summary>
    public CfgTable<U> Contiguous(string field, Func<U, int> key, int first) =>
        Check(field, (row, context) => Gapless(context, key(row), key, first, field));

    /// <summary>
    /// Values that rise row by row in file order, where a lookup takes the first row that reaches a
    /// bound: a row out of order would hide the rows after it.
    /// </summary>
    public CfgTable<U> Ascending(string field, Func<U, int> value) =>
        Check(field, (row, context) => Rising(context, row, value));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<string> Rising(ICfgCheckContext context, U row, Func<U, int> value)
    {
        var rows = context.Rows<U>();
        var index = -1;
        for (var i = 0; i < rows.Count; i++)
        {
            if (ReferenceEquals(rows[i], row)) index = i;
        }
        if (index <= 0) yield break;
        var before = value(rows[index - 1]);
        if (value(row) <= before) yield return $"{value(row)} does not rise above {before} of the row before, and the rows must rise in file order";
    }

    private static IEnumerable<string> Gapless(ICfgCheckContext context, int value, Func<U, int> key, int first, string field)
    {
        if (value < first) yield return $"{value} is below {first}, where the keys must begin";
        else if (value > first && !context.Has(CfgTarget.Field<U>(field, key), Text(value - 1)))
            yield return $"the keys must run from {first} without gaps, and there is no row {value - 1}";
    }
}
