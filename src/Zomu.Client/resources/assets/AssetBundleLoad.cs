using Zomu.Client.Resources.Update;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Resources.Assets;

/// <summary>
/// Names the bundle that holds an asset, opens it and its dependencies from the resource root or the
/// packaged assets as the manifest map says, and keeps every opened bundle (or failed open) in one cache.
/// </summary>
public sealed class AssetBundleLoad : PureSingleton<AssetBundleLoad>
{
    /// <summary>Opened bundles by the name they were opened under; null marks a failed open.</summary>
    public readonly Dictionary<string, AssetBundle?> CacheAb = new();

    /// <summary>The packaged assets folder with a trailing "/".</summary>
    public string AppDataPath => AppPaths.PackagedAssetsFolder.Replace('\\', '/') + "/";

    /// <summary>Bundle and entry names by asset path and bundle kind; they depend on the path alone, so they never go stale.</summary>
    private readonly Dictionary<(string path, AssetBundleType kind), AssetName> _names = new();

    /// <summary>Bundle files opened so far (each open of a file counts); tests read it to see the cache at work.</summary>
    internal int OpenCount { get; private set; }

    public T? GetAssetObjectAtPath<T>(string assetname, AssetBundleType bundleType) where T : class
    {
        var name = NameOf(assetname, bundleType);
        var manifest = AssetBundleManager.instance.GetAssetBundleDataAtPath(name.Bundle);
        if (manifest == null) return null;
        var packaged = manifest.dependenciesType == DependenciesType.StreamingAssets;
        if (manifest.dependencies != null)
        {
            foreach (var dependency in manifest.dependencies) LoadFromFile(packaged, dependency);
        }
        var bundle = LoadFromFile(packaged, manifest.abName);
        if (bundle == null) return null;
        if (typeof(T) == typeof(GameObject))
        {
            var layout = bundle.LoadAsset(name.File, AssetKind.Layout) as TextAsset;
            return layout == null ? null : ViewLayout.Parse(layout.text, bundle.name + ":" + name.File) as T;
        }
        return bundle.LoadAsset<T>(name.File);
    }

    /// <summary>
    /// The bundle and entry names of an asset path, worked out once per path: a list filling cells as it scrolls asks
    /// for the same icons over and over.
    /// </summary>
    private AssetName NameOf(string assetname, AssetBundleType bundleType)
    {
        if (_names.TryGetValue((assetname, bundleType), out var known)) return known;
        var lower = assetname.ToLowerInvariant();
        var name = new AssetName(GetAssetBundlePath(lower, bundleType), StringUtil.GetFileName(lower));
        _names[(assetname, bundleType)] = name;
        return name;
    }

    private AssetBundle? LoadFromFile(bool packaged, string abname)
    {
        if (CacheAb.TryGetValue(abname, out var cached)) return cached;
        var path = packaged ? AppDataPath : PathRule.ResPath;
        AssetBundle? bundle = null;
        try
        {
            // the name comes from a downloaded map: it must stay inside its root folder
            if (SafePath.TryResolve(path, abname, out var file))
            {
                OpenCount++;
                bundle = AssetBundle.LoadFromFile(file);
            }
            else
            {
                EngineLog.Error("bundle name '" + abname + "' leaves its folder; not opened");
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
        CacheAb[abname] = bundle;
        return bundle;
    }

    /// <summary>The bundle of an asset: the whole path for one-asset bundles, its folder for folder bundles.</summary>
    public static string GetAssetBundlePath(string assetname, AssetBundleType bundleType)
    {
        var lower = assetname.ToLowerInvariant();
        if (bundleType == AssetBundleType.Multi) return lower + ResRule.AB;
        var slash = lower.LastIndexOf('/');
        return (slash < 0 ? lower : lower[..slash]) + ResRule.AB;
    }

    /// <summary>Releases one cache entry with every object taken from it.</summary>
    public void UnloadAssetBundle(string abName)
    {
        abName = abName.ToLowerInvariant();
        if (!CacheAb.TryGetValue(abName, out var bundle)) return;
        bundle?.Unload(true);
        CacheAb.Remove(abName);
    }

    /// <summary>Releases the bundle of an asset and its open dependencies, keeping the objects already taken.</summary>
    public void UnloadAssetBundle(string abName, AssetBundleType bundleType)
    {
        var manifest = AssetBundleManager.instance.GetAssetBundleDataAtPath(GetAssetBundlePath(abName.ToLowerInvariant(), bundleType));
        if (manifest == null) return;
        Release(manifest.abName);
        foreach (var dependency in manifest.dependencies ?? new List<string>()) Release(dependency);
    }

    private void Release(string name)
    {
        if (!CacheAb.TryGetValue(name, out var bundle)) return;
        bundle?.Unload(false);
        CacheAb.Remove(name);
    }

    /// <summary>Releases every cached bundle with the objects taken from them.</summary>
    public void UnloadAllAssetBundle()
    {
        foreach (var bundle in CacheAb.Values)
        {
            if (bundle == null) continue;
            try
            {
                bundle.Unload(true);
            }
            catch (Exception e)
            {
                OutLog.LogError(e.Message, e.StackTrace);
            }
        }
        CacheAb.Clear();
        SoundMgr.instance?.Dispose();
    }

    internal void ResetForTests()
    {
        UnloadAllAssetBundle();
        OpenCount = 0;
    }

    private readonly record struct AssetName(string Bundle, string File);
}
