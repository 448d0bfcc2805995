using System.Reflection;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// One table as the content check and the start-up benchmark see it: its row class, its lookup, the
/// field each cell fills and the rules its cells must meet.
/// </summary>
public abstract class CfgTable
{
    private IReadOnlyList<FieldInfo>? _cells;

    protected readonly List<CfgCellRule> rules = new();
    protected readonly HashSet<string> zeroMeansNone = new(StringComparer.Ordinal);
    protected Func<ICfg, string>? identity;
    protected string? identityName;

    public abstract Type RowType { get; }

    /// <summary>The name of the table's source and resource: the row class name unless its attribute keeps another.</summary>
    public string Name => TableFileAttribute.Of(RowType);

    public IReadOnlyList<CfgCellRule> Rules => rules;

    /// <summary>Enumeration cells where 0 means none, although the enumeration has no member 0.</summary>
    public IReadOnlySet<string> ZeroMeansNone => zeroMeansNone;

    /// <summary>
    /// What tells two rows apart in a table whose key may repeat, because its lookups search the rows
    /// by more than the key; none where the key itself must not repeat.
    /// </summary>
    public Func<ICfg, string>? Identity => identity;

    /// <summary>How a fault names <see cref="Identity"/>: "the page and button".</summary>
    public string? IdentityName => identityName;

    /// <summary>
    /// The fields the cells fill, cell 1 first: a row class declares its cells as its public fields in
    /// cell order and keeps every cache private.
    /// </summary>
    public IReadOnlyList<FieldInfo> Cells => _cells ??= CellFields(RowType);

    public static CfgTable<U> Of<U, THelper>()
        where U : ICfg, new()
        where THelper : BaseCfgHelper<THelper, U>, new() =>
        new(() =>
        {
            var lookup = BaseCfgHelper<THelper, U>.instance;
            lookup.ReloadConfig();
            return lookup.CfgCount;
        });

    public abstract ICfg NewRow();

    /// <summary>Loads the table again through its lookup, as its first use would; the number of rows it then holds.</summary>
    public abstract int Reload();

    /// <summary>The cell number of a field, from 1; 0 when the field is no cell.</summary>
    public int CellOf(string field)
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            if (Cells[i].Name == field) return i + 1;
        }
        return 0;
    }

    private static List<FieldInfo> CellFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Push(t);
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            fields.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken));
        }
        return fields;
    }
}
