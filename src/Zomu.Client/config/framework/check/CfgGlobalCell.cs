namespace Zomu.Client.Config.Framework;

/// <summary>A rule on one cell of the global rules row, by the cell's name: the faults it finds in the cell's text.</summary>
public sealed class CfgGlobalCell
{
    public CfgGlobalCell(string name, Func<string, ICfgCheckContext, IEnumerable<string>> faults)
    {
        Name = name;
        Faults = faults;
    }

    /// <summary>The global rule the cell fills, which also gives the cell's number.</summary>
    public string Name { get; }

    public Func<string, ICfgCheckContext, IEnumerable<string>> Faults { get; }

    /// <summary>A whole number naming a row of the target.</summary>
    public static CfgGlobalCell Ref(string name, CfgTarget target, CfgNone none = CfgNone.Never) =>
        new(name, (text, context) => target.Faults(context, text, none));

    /// <summary>Whole numbers joined by ',', each naming a row of the target.</summary>
    public static CfgGlobalCell Refs(string name, CfgTarget target, CfgNone none = CfgNone.Never) =>
        new(name, (text, context) => target.Faults(context, text.Length == 0 ? Array.Empty<string>() : text.Split(','), none));

    /// <summary>An item list text; every item must be one.</summary>
    public static CfgGlobalCell Items(string name) => new(name, (text, context) => ItemRowRules.TextFaults(context, text));

    /// <summary>A date and time in the tables' one form.</summary>
    public static CfgGlobalCell Date(string name) => new(name, (text, _) => CfgDate.Faults(text, emptyMeansNone: false));
}
