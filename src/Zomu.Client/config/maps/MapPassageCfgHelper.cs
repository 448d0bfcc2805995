namespace Zomu.Client.Config;

/// <summary>
/// The passability tables by resource name, each read at its first request and kept for the life of
/// the process. A resource that is missing or unreadable is not remembered, so a later request (after
/// an update brought it) reads it again.
/// </summary>
public class MapPassageCfgHelper : PureSingleton<MapPassageCfgHelper>
{
    private readonly Dictionary<string, MapPassageCfg?> _dictionary = new();

    /// <summary>The passability table of the named resource; none (logged) when it is missing or unreadable.</summary>
    public MapPassageCfg? GetCfg(string mapName)
    {
        if (_dictionary.TryGetValue(mapName, out var cached)) return cached;
        var text = ConfigSource.LoadMapConfig(mapName);
        if (string.IsNullOrEmpty(text))
        {
            EngineLog.Error($"地图通行资源“{mapName}”不存在");
            return null;
        }
        MapPassageCfg? passage;
        try
        {
            passage = Util.ToObject<MapPassageCfg>(text);
        }
        catch (Exception e)
        {
            EngineLog.Error($"地图通行资源“{mapName}”无法解析：{e.Message}");
            return null;
        }
        if (passage == null)
        {
            EngineLog.Error($"地图通行资源“{mapName}”无法解析");
            return null;
        }
        passage.passtable ??= new List<GridInfo>();
        if (passage.passtable.Count != passage.width * passage.height)
            EngineLog.Error($"地图通行资源“{mapName}”有{passage.passtable.Count}格，宽×高为{passage.width}×{passage.height}");
        _dictionary[mapName] = passage;
        return passage;
    }
}
