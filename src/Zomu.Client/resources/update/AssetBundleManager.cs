/*
 * Keeps a table of manifest entries by bundle name, filled from a JSON map, and answers lookups
 * from it. Build code uses the same table: it collects manifest and bundle entries through the Add
 * methods and then calls a Save method, which writes them as JSON. The bundle Save methods also go
 * through SaveUpdateVersions, which maintains a version record in the same folder; the manifest
 * map is saved without one. Since lookup and build share manifestDatas, reloading it for one
 * replaces what the other collected.
 */
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Resources.Update;

/// <summary>
/// The manifest map in memory: for every bundle, the bundles to load first and where it lives. The
/// build-side half writes the update files the content server offers.
/// </summary>
public sealed class AssetBundleManager : PureSingleton<AssetBundleManager>
{
    public readonly Dictionary<string, ManifestData> manifestDatas = new();
    public readonly List<AssetBundleData> assetBundleDatas = new();
    public readonly List<ManifestName> manifestNames = new();
    public readonly Dictionary<string, AssetBundleData> assetBundleDataDic = new();

    /// <summary>(Re)loads the map from the resource root, or from the packaged copy when the root has none.</summary>
    public void RecoverManifestDataFromLocal()
    {
        var local = PathRule.ResPath + PathRule.ManifestMap;
        var path = File.Exists(local) ? local : Path.Combine(AppPaths.PackagedAssetsFolder, PathRule.ManifestMap);
        // Cleared before the existence check, so with neither copy on disk the map ends up empty
        // rather than stale.
        manifestDatas.Clear();
        if (!File.Exists(path)) return;
        FillFrom(File.ReadAllText(path));
    }

    private void FillFrom(string text)
    {
        if (text.Trim().Length == 0) return;
        var list = Util.ToObject<List<ManifestData>>(text);
        if (list == null) return;
        foreach (var entry in list)
        {
            // Entries without a name cannot be keyed and are skipped; when a name occurs twice,
            // the later entry wins.
            if (entry?.abName == null) continue;
            manifestDatas[entry.abName] = entry;
        }
    }

    /// <summary>The entry of a bundle, trying a "/prefab/" folder as "/update/" when the exact name is not listed.</summary>
    public ManifestData? GetAssetBundleDataAtPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (manifestDatas.TryGetValue(path, out var data)) return data;
        // For example "ui/prefab/shop" is retried as "ui/update/shop". The match is case-sensitive
        // and needs both slashes, so "prefab/shop" is looked up again unchanged and gives null.
        return manifestDatas.TryGetValue(path.Replace("/prefab/", "/update/", StringComparison.Ordinal), out data) ? data : null;
    }

    // ---------------------------------------------------------------- build side

    public void ClearAllAssetBundle() => assetBundleDatas.Clear();

    public void ClearAllManifestData() => manifestDatas.Clear();

    public void ClearAllManifestName() => manifestNames.Clear();

    public void AddAssetBundle(AssetBundleData? data)
    {
        if (data != null) assetBundleDatas.Add(data);
    }

    /// <summary>Insertion order is kept for the written map.</summary>
    private readonly List<string> _manifestOrder = new();

    public void AddManifestData(ManifestData? data)
    {
        if (data == null) return;
        // The first entry added to an empty map pulls in the temp map, so its entries carry over
        // into the next save. This has to come before the order check below, because the recovery
        // rebuilds _manifestOrder.
        if (manifestDatas.Count == 0) RecoverManifestDataFromTemp();
        // A name already known keeps its place in the written order; only its data is replaced.
        if (!manifestDatas.ContainsKey(data.abName)) _manifestOrder.Add(data.abName);
        manifestDatas[data.abName] = data;
    }

    public void AddManifestName(ManifestName name) => manifestNames.Add(name);

    private static string TempMapPath => PathRule.AppPersistentDataPath + PathRule.buildTarget + "/" + PathRule.ManifestMap;

    public void RecoverManifestDataFromTemp()
    {
        // Without a temp map both the table and the order stay as they are.
        if (!File.Exists(TempMapPath)) return;
        manifestDatas.Clear();
        _manifestOrder.Clear();
        FillFrom(File.ReadAllText(TempMapPath));
        _manifestOrder.AddRange(manifestDatas.Keys);
    }

    public void DeletemanifestDataFromTemp()
    {
        if (File.Exists(TempMapPath)) File.Delete(TempMapPath);
    }

    public void SaveAssetBundleToLocal(string path)
    {
        // The returned path must be used from here on, as it ends in a separator and file names
        // are simply appended to it.
        path = PrepareFolder(path);
        File.WriteAllText(path + PathRule.UpdateABMap, Util.ToJson(assetBundleDatas) + "\n");
        SaveUpdateVersions(path, false);
    }

    public void SaveAssetBundleToLocalZip(string path)
    {
        path = PrepareFolder(path);
        File.WriteAllText(path + PathRule.UpdateZipABMap, Util.ToJson(assetBundleDatas) + "\n");
        SaveUpdateVersions(path, true);
    }

    /// <summary>Merges the collected entries over an existing map; an existing empty map is left alone.</summary>
    public void SaveUpdateAssetBundleToLocal(string path)
    {
        path = PrepareFolder(path);
        var file = path + PathRule.UpdateABMap;
        var merged = new List<AssetBundleData>();
        var names = new HashSet<string>();
        foreach (var data in assetBundleDatas)
        {
            // The set both rejects duplicates, before anything is written, and later tells which
            // old entries have been superseded.
            if (!names.Add(data.abName)) throw new InvalidOperationException("bundle '" + data.abName + "' is listed twice");
            merged.Add(data);
        }
        if (File.Exists(file))
        {
            var text = File.ReadAllText(file);
            // Leaving here also skips the version record. Only a zero-length file counts as empty;
            // a file holding "[]" is merged and rewritten.
            if (text.Length == 0) return;
            foreach (var old in Util.ToObject<List<AssetBundleData>>(text) ?? new List<AssetBundleData>())
            {
                // Collected entries come first and win: with A and B collected over an old map of
                // B and C, the result is A, B, C, with B from the collection.
                if (!names.Contains(old.abName)) merged.Add(old);
            }
        }
        File.WriteAllText(file, Util.ToJson(merged) + "\n");
        SaveUpdateVersions(path, false);
    }

    /// <summary>Raises the version record beside the maps: resVer always, zipVer for a zip package.</summary>
    public static void SaveUpdateVersions(string path, bool isZip)
    {
        path = PrepareFolder(path);
        var file = path + PathRule.UpdateVersionsName;
        UpdateVersions record;
        if (File.Exists(file))
        {
            var text = File.ReadAllText(file);
            if (text.Trim().Length == 0)
            {
                // A blank record file is replaced by a default record, with no increment.
                record = new UpdateVersions();
            }
            else
            {
                record = Util.ToObject<UpdateVersions>(text);
                // From resVer 4 and zipVer 2, a plain save gives 5 and 2, a zip save 5 and 3.
                record.resVer++;
                if (isZip) record.zipVer++;
            }
        }
        else
        {
            record = new UpdateVersions { resVer = 1, zipVer = 1 };
        }
        File.WriteAllText(file, Util.ToJson(record) + "\n");
    }

    public void SaveAssetBundleManifestData(string path)
    {
        // With no entries nothing is written, so a map already in the folder survives.
        if (manifestDatas.Count == 0) return;
        path = PrepareFolder(path);
        var ordered = new List<ManifestData>();
        foreach (var name in _manifestOrder)
        {
            if (manifestDatas.TryGetValue(name, out var data)) ordered.Add(data);
        }
        // Entries loaded by RecoverManifestDataFromLocal never enter _manifestOrder; this pass
        // appends them after the ordered ones so that they are not lost.
        foreach (var (name, data) in manifestDatas)
        {
            if (!_manifestOrder.Contains(name)) ordered.Add(data);
        }
        File.WriteAllText(path + PathRule.ManifestMap, Util.ToJson(ordered));
    }

    private static string PrepareFolder(string path)
    {
        if (!path.EndsWith('/') && !path.EndsWith(Path.DirectorySeparatorChar)) path += "/";
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
        return path;
    }

    internal void ResetForTests()
    {
        // The instance is a singleton, so entries and order would otherwise carry over from one
        // test to the next.
        manifestDatas.Clear();
        _manifestOrder.Clear();
        assetBundleDatas.Clear();
        manifestNames.Clear();
        EngineLog.Info("manifest map cleared");
    }
}
