using System.Globalization;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

/// <summary>
/// Writes one table row from the row class's own field names: every cell empty unless the test
/// names it, so a test states only the cells it is about.
/// </summary>
internal static class RowText
{
    public static string Of<T>(params (string Field, object Value)[] cells) where T : ICfg
    {
        var table = CfgContentRules.AllTables().TryGetValue(typeof(T).Name, out var known) ? known : null;
        var fields = table?.Cells ?? typeof(T).GetFields().ToList();
        var texts = new string[fields.Count];
        Array.Fill(texts, string.Empty);
        foreach (var (field, value) in cells)
        {
            var index = fields.ToList().FindIndex(f => f.Name == field);
            if (index < 0) throw new ArgumentException($"{typeof(T).Name} has no cell {field}");
            texts[index] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        }
        return string.Join("\t", texts);
    }
}
