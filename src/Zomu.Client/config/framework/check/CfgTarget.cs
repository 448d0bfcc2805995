using System.Globalization;

namespace Zomu.Client.Config.Framework;

/// <summary>What a reference cell points at: the keys of a table, or the values of one of its fields.</summary>
public sealed class CfgTarget
{
    private CfgTarget(Type table, Func<ICfg, string> key, string describe)
    {
        Table = table;
        Key = key;
        Describe = describe;
    }

    public Type Table { get; }

    /// <summary>The text of a row that a reference must equal.</summary>
    public Func<ICfg, string> Key { get; }

    /// <summary>How a fault names the target: "SkillCfg row", "language key".</summary>
    public string Describe { get; }

    /// <summary>The language keys.</summary>
    public static CfgTarget Text { get; } = new(typeof(LanguageCfg), row => row.GetKey(), "language key");

    /// <summary>The row keys of table <typeparamref name="T"/>.</summary>
    public static CfgTarget Row<T>() where T : ICfg => new(typeof(T), row => row.GetKey(), TableFileAttribute.Of<T>() + " row");

    /// <summary>The values one field of <typeparamref name="T"/> holds, such as the name keys of the cards.</summary>
    public static CfgTarget Field<T>(string field, Func<T, string> value) where T : ICfg =>
        new(typeof(T), row => value((T)row), TableFileAttribute.Of<T>() + " " + field);

    /// <summary>The values of a whole-number field of <typeparamref name="T"/>, such as the group a row belongs to.</summary>
    public static CfgTarget Field<T>(string field, Func<T, int> value) where T : ICfg =>
        Field<T>(field, row => value(row).ToString(CultureInfo.InvariantCulture));

    /// <summary>The faults of one reference: a value this target has no row for, or an empty value where none is not allowed.</summary>
    public IEnumerable<string> Faults(ICfgCheckContext context, string value, CfgNone none)
    {
        if (value.Length == 0 && none == CfgNone.Empty) yield break;
        if (value == "0" && none == CfgNone.Zero) yield break;
        if (value.Length == 0) yield return "empty, but must name a " + Describe;
        else if (!context.Has(this, value)) yield return "\"" + value + "\" is no " + Describe;
    }

    /// <summary>The faults of a list of references; an empty list is a fault unless the cell may name nothing.</summary>
    public IEnumerable<string> Faults(ICfgCheckContext context, IReadOnlyList<string> values, CfgNone none)
    {
        if (values.Count == 0)
        {
            if (none != CfgNone.Empty) yield return "empty, but must name a " + Describe;
            yield break;
        }
        foreach (var value in values)
        {
            foreach (var fault in Faults(context, value, none)) yield return fault;
        }
    }
}
