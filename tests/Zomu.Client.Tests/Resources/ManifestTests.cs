/*
 * Checks how AssetBundleManager reads the bundle manifest and looks entries up, and how it writes
 * the version record of a build. WriteMap puts hand-written JSON into the resource root and
 * reloads the manager, so a test controls the exact entries, including duplicates. ResourceFixture
 * points the data and packaged folders at a temporary directory and resets the manager before and
 * after a test.
 */
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Update;

namespace Zomu.Client.Tests.Resources;

[Collection("EngineLog")]
public sealed class ManifestTests : IDisposable
{
    private readonly ResourceFixture _res = new();

    public void Dispose() => _res.Dispose();

    /// <summary>
    /// The path is built by plain concatenation, so ResPath must end with a separator. The reload
    /// at the end matters because lookups are answered by the manager and not from the file.
    /// </summary>
    private static void WriteMap(string json)
    {
        Directory.CreateDirectory(PathRule.ResPath);
        File.WriteAllText(PathRule.ResPath + PathRule.ManifestMap, json);
        AssetBundleManager.instance.RecoverManifestDataFromLocal();
    }

    [Fact]
    public void A_name_under_prefab_finds_the_entry_under_update_but_not_the_reverse()
    {
        WriteMap("[{\"abName\":\"prefabs/icons/update/a.png.ab\"},{\"abName\":\"prefabs/icons/prefab/b.png.ab\"}]");
        var map = AssetBundleManager.instance;
        // The map lists a.png only under update, yet the prefab path finds it. The fallback runs
        // in that direction only; names are also case-sensitive, and an empty name gives null.
        Assert.NotNull(map.GetAssetBundleDataAtPath("prefabs/icons/prefab/a.png.ab"));
        Assert.Null(map.GetAssetBundleDataAtPath("prefabs/icons/update/b.png.ab"));
        Assert.Null(map.GetAssetBundleDataAtPath("Prefabs/Icons/Update/a.png.ab"));
        Assert.Null(map.GetAssetBundleDataAtPath(""));
    }

    [Fact]
    public void The_later_of_two_entries_wins_and_a_reload_keeps_only_the_new_map()
    {
        WriteMap("[{\"abName\":\"a.ab\",\"dependencies\":[\"x.ab\"]},{\"abName\":\"a.ab\",\"dependencies\":[\"y.ab\"]},{\"abName\":\"old.ab\"}]");
        Assert.Equal(new[] { "y.ab" }, AssetBundleManager.instance.GetAssetBundleDataAtPath("a.ab")!.dependencies);

        WriteMap("[{\"abName\":\"a.ab\",\"dependenciesType\":1}]");
        Assert.Null(AssetBundleManager.instance.GetAssetBundleDataAtPath("old.ab"));
        Assert.Equal(DependenciesType.StreamingAssets, AssetBundleManager.instance.GetAssetBundleDataAtPath("a.ab")!.dependenciesType);
    }

    [Fact]
    public void Without_a_map_in_the_resource_root_the_packaged_copy_is_read()
    {
        File.WriteAllText(Path.Combine(Zomu.Platform.Storage.AppPaths.PackagedAssetsFolder, PathRule.ManifestMap), "[{\"abName\":\"packaged.ab\"}]");
        AssetBundleManager.instance.RecoverManifestDataFromLocal();
        Assert.NotNull(AssetBundleManager.instance.GetAssetBundleDataAtPath("packaged.ab"));
    }

    [Fact]
    public void The_build_side_version_record_counts_up()
    {
        var folder = Path.Combine(_res.Root, "build");
        AssetBundleManager.SaveUpdateVersions(folder, false);
        // The pair is (resVer, zipVer). Both start at 1, the first rises with each save, and the
        // second rises only when the flag is true: (1, 1), (2, 1), (3, 2).
        Assert.Equal((1, 1), Read(folder));
        AssetBundleManager.SaveUpdateVersions(folder, false);
        Assert.Equal((2, 1), Read(folder));
        AssetBundleManager.SaveUpdateVersions(folder, true);
        Assert.Equal((3, 2), Read(folder));
    }

    private static (int, int) Read(string folder)
    {
        var record = Util.ToObject<UpdateVersions>(File.ReadAllText(Path.Combine(folder, PathRule.UpdateVersionsName)));
        return (record.resVer, record.zipVer);
    }
}
