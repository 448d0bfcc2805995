namespace Zomu.Client.Activities;

/// <summary>
/// The parameter strings of the custom pages: entries joined by '|', each a key and a value joined by '_'. Pieces past
/// the second are dropped, so keys and values hold neither sign; texts that need them come as a map instead.
/// </summary>
public static class PageItemParams
{
    /// <summary>
    /// A new map of the text's entries in order, a repeated key keeping its last value. An entry without '_' names no
    /// pair: it is logged and skipped, and the entries around it still count.
    /// </summary>
    public static Dictionary<string, string> Parse(string? text, string? owner = null)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(text)) return map;
        foreach (var entry in text.Split('|'))
        {
            if (entry.Length == 0) continue;
            var pieces = entry.Split('_');
            if (pieces.Length < 2)
            {
                OutLog.LogWatch("custom page parameters" + (owner == null ? string.Empty : " of " + owner) + ": entry '" + entry + "' has no '_'; skipped");
                continue;
            }
            map[pieces[0]] = pieces[1];
        }
        return map;
    }
}
