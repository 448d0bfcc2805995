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
        Check(field, (row, context) => Resolve(context, target, Text(value(row)), none(row)));

    public CfgTable<U> Ref(string field, CfgTarget target, Func<U, string> value, CfgNone none = CfgNone.Never) =>
        Check(field, (row, context) => Resolve(context, target, value(row), none));

    public CfgTable<U> Refs(string field, CfgTarget target, Func<U, IEnumerable<int>> values, CfgNone none = CfgNone.Never) =>
        Refs(field, target, row => values(row).Select(Text), none);

    public CfgTable<U> Refs(string field, CfgTarget target, Func<U, IEnumerable<string>> values, CfgNone none = CfgNone.Never) =>
        Check(field, (row, context) => ResolveAll(context, target, values(row).ToList(), none));

    /// <summary>A language key, which must have a row in the text table.</summary>
    public CfgTable<U> Text(string field, Func<U, string> key, CfgNone none = CfgNone.Never) => Ref(field, CfgTarget.Text, key, none);

    /// <summary>An offset list (x,y pairs joined by '|') that must read whole; an empty cell is an empty list.</summary>
    public CfgTable<U> Offsets(string field, Func<U, string> text) => Check(field, (row, _) => CfgFormat.Numbers(text(row), 2));

    /// <summary>A point list of <paramref name="coordinates"/> numbers a point that must read whole.</summary>
    public CfgTable<U> Points(string field, int coordinates, Func<U, string> text) =>
        Check(field, (row, _) => CfgFormat.Numbers(text(row), coordinates));

    /// <summary>An item list text (id_count joined by '|') that the screens turn into items themselves.</summary>
    public CfgTable<U> ItemText(string field, Func<U, string> text) => Check(field, (row, _) => CfgFormat.Items(text(row)));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<string> ResolveAll(ICfgCheckContext context, CfgTarget target, List<string> values, CfgNone none)
    {
        if (values.Count == 0)
        {
            if (none != CfgNone.Empty) yield return "empty, but must name a " + target.Describe;
            yield break;
        }
        foreach (var value in values)
        {
            foreach (var fault in Resolve(context, target, value, none)) yield return fault;
        }
    }

    private static IEnumerable<string> Resolve(ICfgCheckContext context, CfgTarget target, string value, CfgNone none)
    {
        if (value.Length == 0 && none == CfgNone.Empty) yield break;
        if (value == "0" && none == CfgNone.Zero) yield break;
        if (value.Length == 0) yield return "empty, but must name a " + target.Describe;
        else if (!context.Has(target, value)) yield return "\"" + value + "\" is no " + target.Describe;
    }
}
