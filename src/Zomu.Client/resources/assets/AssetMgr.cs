using Zomu.Client.Resources.Update;

namespace Zomu.Client.Resources.Assets;

/// <summary>Loads every kind of asset by its short name from its bundle; a miss returns none and is logged.</summary>
public sealed class AssetMgr : PureSingleton<AssetMgr>
{
    /// <summary>The second home of opened bundles, emptied by <see cref="ReleaseAllAssetBundle"/>.</summary>
    public static readonly AssetBundleMemManager m_AssetBundleMemMgr = new();

    public static byte[] LoadConfig(string assetPath) =>
        LoadRes<TextAsset>(ResRule.CONFIG_PATH + assetPath, ResRule.BYTES, AssetBundleType.Single)?.bytes ?? Array.Empty<byte>();

    public static string LoadMapConfig(string assetPath) =>
        LoadRes<TextAsset>(ResRule.MAP_CONFIG_PATH + assetPath, ResRule.XML, AssetBundleType.Single)?.text ?? string.Empty;

    public static string LoadPlotConfig(string assetPath) =>
        LoadRes<TextAsset>(ResRule.PLOT_CONFIG_PATH + assetPath, ResRule.XML, AssetBundleType.Single)?.text ?? string.Empty;

    /// <summary>An icon by name; the lookup path of each name is built once, as card and item lists fill their cells from the same few icons.</summary>
    public static Texture2D? LoadIcon(string assetPath)
    {
        if (!IconPaths.TryGetValue(assetPath, out var paths))
        {
            var path = ResRule.ICON_PATH + assetPath;
            paths = (path, path + ResRule.PNG);
            IconPaths[assetPath] = paths;
        }
        return LoadRes<Texture2D>(paths.path, ResRule.PNG, paths.full, AssetBundleType.Multi);
    }

    private static readonly Dictionary<string, (string path, string full)> IconPaths = new();

    public static Texture2D? LoadTexture(string assetPath) => LoadRes<Texture2D>(ResRule.TEXTURE_PATH + assetPath, ResRule.PNG, AssetBundleType.Multi);

    /// <summary>
    /// The sprite atlas of that name, registered for sprites to find: its texture and its rectangles (JSON) from the
    /// atlas bundle. None (logged) when either is missing or the rectangles do not read.
    /// </summary>
    public static UIAtlas? LoadAtlas(string name)
    {
        var texture = LoadRes<Texture2D>(ResRule.ATLAS_PATH + name, ResRule.PNG, AssetBundleType.Single);
        var rects = LoadRes<TextAsset>(ResRule.ATLAS_PATH + name, ResRule.JSON, AssetBundleType.Single);
        if (texture == null || rects == null)
        {
            EngineLog.Error("atlas '" + name + "' is not in the atlas bundle; its sprites draw as placeholders");
            return null;
        }
        var atlas = UIAtlas.FromJson(name, texture, rects.text);
        if (atlas != null) UIAtlas.Register(atlas);
        return atlas;
    }

    public static AudioClip? LoadSound(string assetPath) => LoadRes<AudioClip>(ResRule.SOUND_PATH + assetPath, ResRule.MP3, AssetBundleType.Multi);

    /// <summary>The loading screens and dialogs come compiled into the app, so they show before any bundle is available.</summary>
    public static GameObject? LoadUIPrefab(string assetPath)
    {
        if (assetPath.Contains("UI_Loading/", StringComparison.Ordinal) || assetPath.Contains("UI_Dialog/", StringComparison.Ordinal))
        {
            var layout = BuiltinResources.Load(assetPath, AssetKind.Layout) as TextAsset;
            return layout == null ? null : ViewLayout.Parse(layout.text, assetPath);
        }
        return LoadRes<GameObject>(ResRule.UI_PATH + assetPath, ResRule.PREFAB, AssetBundleType.Multi);
    }

    public static GameObject? LoadCard(string assetPath) => LoadRes<GameObject>(ResRule.CARD_PATH + assetPath, ResRule.PREFAB, AssetBundleType.Multi);

    public static GameObject? LoadFx(string assetPath) => LoadRes<GameObject>(ResRule.FX_PATH + assetPath, ResRule.PREFAB, AssetBundleType.Multi);

    public static GameObject? LoadMapPrefab(string assetPath) => LoadRes<GameObject>(ResRule.MAP_PREFAB_PATH + assetPath, ResRule.PREFAB, AssetBundleType.Multi);

    public static GameObject? LoadWeatherFx(string assetPath) => LoadRes<GameObject>(ResRule.WEATHER_FX_PATH + assetPath, ResRule.PREFAB, AssetBundleType.Multi);

    /// <summary>The asset, trying a "/Prefab/" folder in place of "/Update/" once; none (logged) when neither holds it.</summary>
    public static T? LoadRes<T>(string path, string extension, AssetBundleType bundleType) where T : class =>
        LoadRes<T>(path, extension, path + extension, bundleType);

    /// <summary>As above, with <paramref name="full"/> the path and extension already joined.</summary>
    private static T? LoadRes<T>(string path, string extension, string full, AssetBundleType bundleType) where T : class
    {
        var loader = AssetBundleLoad.instance;
        var asset = loader.GetAssetObjectAtPath<T>(full, bundleType)
            ?? loader.GetAssetObjectAtPath<T>(path.Replace("/Update/", "/Prefab/", StringComparison.Ordinal) + extension, bundleType);
        if (asset == null) OutLog.Log(string.Format("<color='red'>Load Failed {0}</color>", full));
        return asset;
    }

    public void Unload(string assetName) => AssetBundleLoad.instance.UnloadAssetBundle(assetName);

    /// <summary>The name formed matches no card bundle, so card bundles stay open until a full release.</summary>
    public static void UnloadCard(string assetPath) => AssetBundleLoad.instance.UnloadAssetBundle(ResRule.CARD_PATH + assetPath);

    public void ReleaseUnusedAsset() => GC.Collect();

    /// <summary>Releases what the second home holds, then collects; the loader's own cache stays as it is.</summary>
    public void ReleaseAllAssetBundle()
    {
        m_AssetBundleMemMgr.RemoveAllAssetBundle();
        GC.Collect();
    }
}
