namespace Zomu.Client.Battle.Session;

/// <summary>
/// Resources a battle loads, kept until the cache is cleared; a miss is kept as well, so a missing resource
/// is looked up once per battle. Clearing also closes the bundle each one came from, so a battle's models and
/// effects do not stay open in the city; what the battle still shows keeps its objects.
/// </summary>
public sealed class BattleResCache : PureSingleton<BattleResCache>
{
    private readonly Dictionary<string, object?> _cache = new();

    /// <summary>The asset path (with its extension) each cached key was read from, for closing its bundle.</summary>
    private readonly Dictionary<string, string> _assets = new();

    /// <summary>A card or monster model template.</summary>
    public static GameObject? LoadCard(string name) =>
        instance.Load(ResRule.CARD_PATH + name, ResRule.PREFAB, () => AssetMgr.LoadCard(name)) as GameObject;

    /// <summary>An icon or portrait.</summary>
    public static Texture2D? LoadIcon(string name) =>
        instance.Load(ResRule.ICON_PATH + name, ResRule.PNG, () => AssetMgr.LoadIcon(name)) as Texture2D;

    public static GameObject? LoadMapPrefab(string name) =>
        instance.Load(ResRule.MAP_PREFAB_PATH + name, ResRule.PREFAB, () => AssetMgr.LoadMapPrefab(name)) as GameObject;

    public static GameObject? LoadWeatherFx(string name) =>
        instance.Load(ResRule.WEATHER_FX_PATH + name, ResRule.PREFAB, () => AssetMgr.LoadWeatherFx(name)) as GameObject;

    public static Texture2D? LoadTexture(string name) =>
        instance.Load(ResRule.TEXTURE_PATH + name, ResRule.PNG, () => AssetMgr.LoadTexture(name)) as Texture2D;

    public static AudioClip? LoadSound(string path) =>
        instance.Load(ResRule.SOUND_PATH + path, ResRule.MP3, () => AssetMgr.LoadSound(path)) as AudioClip;

    public static GameObject? LoadFx(string name) =>
        instance.Load(ResRule.FX_PATH + name, ResRule.PREFAB, () => AssetMgr.LoadFx(name)) as GameObject;

    /// <summary>A template of the battle's scene or HUD under the UI prefabs.</summary>
    public static GameObject? LoadUIPrefab(string path) =>
        instance.Load(ResRule.UI_PATH + path, ResRule.PREFAB, () => AssetMgr.LoadUIPrefab(path)) as GameObject;

    /// <summary>The number of resources (found or missing) the cache holds.</summary>
    public int Count => _cache.Count;

    public void Clear()
    {
        foreach (var asset in _assets.Values)
        {
            try
            {
                // a template may have come from its "/Prefab/" fallback, so both bundles are released
                AssetBundleLoad.instance.UnloadAssetBundle(asset, AssetBundleType.Multi);
                if (asset.Contains("/Update/", StringComparison.Ordinal))
                    AssetBundleLoad.instance.UnloadAssetBundle(asset.Replace("/Update/", "/Prefab/", StringComparison.Ordinal), AssetBundleType.Multi);
            }
            catch (Exception e)
            {
                OutLog.LogError(e.Message, e.StackTrace);
            }
        }
        _assets.Clear();
        _cache.Clear();
    }

    /// <summary>An effect template as if it had been loaded, for hosts that build effects without bundles.</summary>
    internal static void PutFx(string name, GameObject template) => instance._cache[ResRule.FX_PATH + name] = template;

    private object? Load(string key, string extension, Func<object?> load)
    {
        if (_cache.TryGetValue(key, out var kept)) return kept;
        var loaded = load();
        _cache[key] = loaded;
        _assets[key] = key + extension;
        return loaded;
    }
}
