namespace Zomu.Client.Battle.Session;

/// <summary>
/// Resources a battle loads, kept until the cache is cleared; a miss is kept as well, so a missing resource
/// is looked up once per battle.
/// </summary>
public sealed class HBattleResCache : PureSingleton<HBattleResCache>
{
    private readonly Dictionary<string, object?> _cache = new();

    /// <summary>A card or monster model template.</summary>
    public static GameObject? LoadCard(string name) =>
        instance.Load(ResRule.CARD_PATH + name, () => AssetMgr.LoadCard(name)) as GameObject;

    /// <summary>An icon or portrait.</summary>
    public static Texture2D? LoadIcon(string name) =>
        instance.Load(ResRule.ICON_PATH + name, () => AssetMgr.LoadIcon(name)) as Texture2D;

    public static GameObject? LoadMapPrefab(string name) =>
        instance.Load(ResRule.MAP_PREFAB_PATH + name, () => AssetMgr.LoadMapPrefab(name)) as GameObject;

    public static GameObject? LoadWeatherFx(string name) =>
        instance.Load(ResRule.WEATHER_FX_PATH + name, () => AssetMgr.LoadWeatherFx(name)) as GameObject;

    public static Texture2D? LoadTexture(string name) =>
        instance.Load(ResRule.TEXTURE_PATH + name, () => AssetMgr.LoadTexture(name)) as Texture2D;

    public static AudioClip? LoadSound(string path) =>
        instance.Load(ResRule.SOUND_PATH + path, () => AssetMgr.LoadSound(path)) as AudioClip;

    public static GameObject? LoadFx(string name) =>
        instance.Load(ResRule.FX_PATH + name, () => AssetMgr.LoadFx(name)) as GameObject;

    /// <summary>A template of the battle's scene or HUD under the UI prefabs.</summary>
    public static GameObject? LoadUIPrefab(string path) =>
        instance.Load(ResRule.UI_PATH + path, () => AssetMgr.LoadUIPrefab(path)) as GameObject;

    public void Clear() => _cache.Clear();

    private object? Load(string key, Func<object?> load)
    {
        if (_cache.TryGetValue(key, out var kept)) return kept;
        var loaded = load();
        _cache[key] = loaded;
        return loaded;
    }
}
