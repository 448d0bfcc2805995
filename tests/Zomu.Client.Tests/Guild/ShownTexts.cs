using Zomu.Client.Config;

namespace Zomu.Client.Tests.Guild;

/// <summary>The texts of a reply case's expected trace as the dialog and toast panels are handed them.</summary>
internal static class ShownTexts
{
    /// <summary>
    /// A trace of " | "-joined parts with "dialog K" and "toast K": a dialog's key is looked up, a toast's kept (its panel
    /// looks it up), and a key with parameters ("K~a~b") filled in.
    /// </summary>
    public static string Of(string trace) => string.Join(" | ", trace.Split(" | ", StringSplitOptions.RemoveEmptyEntries).Select(part =>
    {
        foreach (var kind in new[] { "dialog ", "toast " })
        {
            if (!part.StartsWith(kind, StringComparison.Ordinal)) continue;
            var key = part[kind.Length..].Split('~');
            if (key.Length > 1) return kind + Language.text(key[0], key[1..]);
            return kind == "dialog " ? kind + Language.text(key[0]) : part;
        }
        return part;
    }));
}
