/*
 * Answers view path lookups from one dictionary, built from PanelTable on the first read;
 * afterwards Refresh corrects a single id in place, and RefreshAll drops the whole map so that the
 * next read builds it again.
 */
namespace Zomu.Client.UI.Framework;

/// <summary>The view path of every panel id, from the panel table.</summary>
public static class UIViewPath
{
    private static Dictionary<EPanelID, string>? _windowPrefabPath;

    public static IReadOnlyDictionary<EPanelID, string> windowPrefabPath => _windowPrefabPath ??= Build();

    public static string? GetByKey(EPanelID id)
    {
        try
        {
            return windowPrefabPath.TryGetValue(id, out var path) ? path : null;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return null;
        }
    }

    internal static void Refresh(EPanelID id)
    {
        // With no map built there is nothing to correct, since the first read will take the
        // table's current rows.
        if (_windowPrefabPath == null) return;
        var row = PanelTable.Get(id);
        if (row == null || row.viewPath.Length == 0) _windowPrefabPath.Remove(id);
        else _windowPrefabPath[id] = row.viewPath;
    }

    internal static void RefreshAll() => _windowPrefabPath = null;

    private static Dictionary<EPanelID, string> Build()
    {
        var map = new Dictionary<EPanelID, string>();
        foreach (var (id, row) in PanelTable.Rows)
        {
            // A row with an empty path stays out, so GetByKey returns null for it just as for an
            // unknown id; Refresh keeps the same rule by removing such an id.
            if (row.viewPath.Length > 0) map[id] = row.viewPath;
        }
        return map;
    }
}
