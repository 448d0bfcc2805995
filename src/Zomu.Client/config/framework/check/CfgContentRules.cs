using System.Reflection;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// The tables of one feature with the rules their content must meet, declared beside the row
/// classes. Every subclass in the client is found by the content check, so a feature adds its tables
/// by adding one such class to its folder.
/// </summary>
public abstract class CfgContentRules
{
    public virtual IEnumerable<CfgTable> Tables() => Array.Empty<CfgTable>();

    public virtual IEnumerable<CfgResourceFolder> Folders() => Array.Empty<CfgResourceFolder>();

    /// <summary>The cells of the global rules row that name rows of tables or hold dates.</summary>
    public virtual IEnumerable<CfgGlobalCell> Globals() => Array.Empty<CfgGlobalCell>();

    /// <summary>Every feature's rules in the client, ordered by class name so that reports come in a stable order.</summary>
    public static IReadOnlyList<CfgContentRules> All()
    {
        var result = new List<CfgContentRules>();
        foreach (var type in typeof(CfgContentRules).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(CfgContentRules))) continue;
            var ctor = type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (ctor != null) result.Add((CfgContentRules)ctor.Invoke(null));
        }
        return result;
    }

    /// <summary>Every table the client has a lookup for, by row class name.</summary>
    public static IReadOnlyDictionary<string, CfgTable> AllTables()
    {
        var tables = new Dictionary<string, CfgTable>(StringComparer.Ordinal);
        foreach (var rules in All())
        {
            foreach (var table in rules.Tables())
            {
                if (!tables.TryAdd(table.Name, table))
                    throw new InvalidOperationException($"{table.Name} is declared by two rule sets");
            }
        }
        return tables;
    }
}
