using System.IO.Compression;
using System.Text;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Update;
using Zomu.Platform.Storage;

namespace Zomu.Client.Tests.Resources;

/// <summary>A temporary data folder and packaged-assets folder with bundles written by the test.</summary>
internal sealed class ResourceFixture : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "zomu-res-" + Guid.NewGuid().ToString("N"));
    private readonly List<ManifestData> _manifest = new();

    public ResourceFixture()
    {
        Directory.CreateDirectory(Path.Combine(Root, "data"));
        Directory.CreateDirectory(Path.Combine(Root, "packaged"));
        AppPaths.DataFolder = Path.Combine(Root, "data");
        AppPaths.PackagedAssetsFolder = Path.Combine(Root, "packaged");
        AssetBundleLoad.instance.ResetForTests();
        AssetBundleManager.instance.ResetForTests();
    }

    public static string RepositoryFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(relative);
    }

    /// <summary>Writes a bundle (entry path to bytes) under the resource root or the packaged assets, and lists it in the manifest.</summary>
    public void Bundle(string abName, IReadOnlyDictionary<string, byte[]> entries, DependenciesType where = DependenciesType.Update, params string[] dependencies)
    {
        var folder = where == DependenciesType.Update ? PathRule.ResPath : AppPaths.PackagedAssetsFolder + "/";
        var path = folder + abName;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var archive = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            foreach (var (name, data) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(data);
            }
        }
        _manifest.Add(new ManifestData { abName = abName, dependencies = dependencies.ToList(), dependenciesType = where });
    }

    public void Bundle(string abName, string entry, string text, params string[] dependencies) =>
        Bundle(abName, new Dictionary<string, byte[]> { [entry] = Encoding.UTF8.GetBytes(text) }, DependenciesType.Update, dependencies);

    /// <summary>Lists a bundle whose file does not exist.</summary>
    /// <summary>The battle's scene templates of the sample content (content/ui/UI_Battle/Sceen_Element/), packed where the battle's cache asks for them.</summary>
    public void SceneElements(params string[] views)
    {
        foreach (var view in views)
        {
            var layout = File.ReadAllText(RepositoryFile("content/ui/UI_Battle/Sceen_Element/" + view + ".json"));
            Bundle("prefabs/uiprefab/ui_battle/sceen_element/" + view.ToLowerInvariant() + ".prefab.ab", "views/" + view.ToLowerInvariant() + ".json", layout);
        }
    }

    public void Listed(string abName) => _manifest.Add(new ManifestData { abName = abName });

    /// <summary>Writes the manifest map into the resource root and loads it.</summary>
    public void LoadManifest()
    {
        Directory.CreateDirectory(PathRule.ResPath);
        File.WriteAllText(PathRule.ResPath + PathRule.ManifestMap, Util.ToJson(_manifest));
        AssetBundleManager.instance.RecoverManifestDataFromLocal();
    }

    public void Dispose()
    {
        AssetBundleLoad.instance.ResetForTests();
        AssetBundleManager.instance.ResetForTests();
        AppPaths.Reset();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
