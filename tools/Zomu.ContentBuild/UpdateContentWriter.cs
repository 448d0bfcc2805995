using System.Security.Cryptography;
using System.Text;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Update;

namespace Zomu.ContentBuild;

/// <summary>
/// Writes the content the start-up update works on: the bundles under the names the client's asset
/// loader asks for ("prefabs/config.ab", the sprite atlases in "prefabs/atlas.ab", one bundle per view, effect, battle map template, actor model, texture, icon and sound), their bundle map,
/// the manifest map, the zip package with its map and the version record "Android.txt", as versioned
/// folders for the content server ("1/Android/...", and "2/Android/..." built with the overlay
/// folder "_update" over the content), plus the base files, pictures and sounds the app ships in its packaged assets.
/// Every file is reproducible from the sources.
/// </summary>
public static class UpdateContentWriter
{
    /// <summary>
    /// The overlay of the newer version: a table source here ("config/*.txt") changes the base table row by row
    /// (a row replaces the base row of the same key, a new key is added at the end), so the newer version never
    /// loses the rows added to the base since the overlay was written; any other file replaces the content file
    /// of the same relative path.
    /// </summary>
    public const string OverlayFolder = "_update";

    public static readonly string[] BaseFiles = ["prefabs/config.ab", "prefabs/mapconfig.ab", "prefabs/plotconfig.ab", PathRule.ManifestMap];

    /// <summary>
    /// The kinds of bundle the app ships in its packaged assets: pictures and sounds are most of the content's bytes
    /// and seldom change, so a first start downloads the views and tables only. The manifest map marks such a bundle
    /// as living in the packaged assets for as long as a version holds it unchanged; a version that changes one lists
    /// it among its downloads again, to be loaded from the resource root.
    /// </summary>
    public static readonly string[] PackagedPrefixes = ["prefabs/textures/update/", "prefabs/icons/update/", "prefabs/sounds/update/"];

    internal static bool IsPackagedKind(string name) => PackagedPrefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal));

    /// <summary>
    /// Writes the server versions into <paramref name="serverFolder"/> and the base files into <paramref name="packagedFolder"/>;
    /// without a packaged folder nothing ships with the app, and every bundle is downloaded.
    /// </summary>
    public static void Write(string contentFolder, string serverFolder, string? packagedFolder)
    {
        var first = BuildBundles(contentFolder, null);
        var overlay = Path.Combine(contentFolder, OverlayFolder);
        var second = Directory.Exists(overlay) ? BuildBundles(contentFolder, overlay) : first;
        var shipped = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        if (packagedFolder != null)
        {
            foreach (var (name, bytes) in first.Where(b => IsPackagedKind(b.Key))) shipped[name] = bytes;
        }
        // the zip package is the first version's downloads; the newer version changes single bundles only
        var zipBundles = Downloads(first, shipped);
        var zip = BundleWriter.Write(zipBundles.Select(b => new BundleEntry(b.Key, b.Value, b.Key)));
        WriteVersion(Path.Combine(serverFolder, "1"), first, shipped, zip, zipBundles, 1, 1);
        WriteVersion(Path.Combine(serverFolder, "2"), second, shipped, zip, zipBundles, 2, 1);
        WritePlotPictures(contentFolder, serverFolder);
        WriteAdvertPictures(contentFolder, serverFolder);
        WriteWebAssets(contentFolder, serverFolder);
        if (packagedFolder == null) return;
        var manifest = ManifestText(first, shipped);
        foreach (var name in BaseFiles)
        {
            var bytes = name == PathRule.ManifestMap ? Encoding.UTF8.GetBytes(manifest) : first[name];
            WriteIfChanged(Path.Combine(packagedFolder, name), bytes);
        }
        foreach (var (name, bytes) in shipped) WriteIfChanged(Path.Combine(packagedFolder, name), bytes);
    }

    /// <summary>The bundles of a version a client downloads: all but those the app ships byte for byte.</summary>
    private static SortedDictionary<string, byte[]> Downloads(SortedDictionary<string, byte[]> bundles, SortedDictionary<string, byte[]> shipped)
    {
        var downloads = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, bytes) in bundles)
        {
            if (!IsShipped(name, bytes, shipped)) downloads[name] = bytes;
        }
        return downloads;
    }

    private static bool IsShipped(string name, byte[] bytes, SortedDictionary<string, byte[]> shipped) =>
        shipped.TryGetValue(name, out var packaged) && packaged.AsSpan().SequenceEqual(bytes);

    /// <summary>Every bundle of the content as a build makes it, by bundle name.</summary>
    public static SortedDictionary<string, byte[]> BuildBundles(string content) => BuildBundles(content, null);

    private static SortedDictionary<string, byte[]> BuildBundles(string content, string? overlay)
    {
        var source = content;
        string? merged = null;
        if (overlay != null)
        {
            merged = Path.Combine(Path.GetTempPath(), "zomu-content-" + Guid.NewGuid().ToString("N"));
            CopyTree(content, merged, skip: OverlayFolder);
            CopyTree(overlay, merged, skip: null, mergeTables: true);
            source = merged;
        }
        try
        {
            var bundles = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
            bundles["prefabs/config.ab"] = Folder(source, "config", new TablePacker());
            bundles["prefabs/mapconfig.ab"] = Folder(source, "mapconfig", new FilePacker());
            bundles["prefabs/plotconfig.ab"] = Folder(source, "plotconfig", new FilePacker());
            if (Directory.Exists(Path.Combine(source, "atlas"))) bundles["prefabs/atlas.ab"] = Folder(source, "atlas", new AtlasPacker());
            PerAsset(bundles, source, "ui", new LayoutPacker(), "prefabs/uiprefab/", ".prefab");
            // effects are view layouts too: a placeholder shape with its tweens, placed on the view that plays it
            PerAsset(bundles, source, "fx", new LayoutPacker(), "prefabs/fx/update/", ".prefab");
            PerAsset(bundles, source, "models", new LayoutPacker(), "prefabs/cards/update/", ".prefab");
            // a map's weather is a layout of plain shapes over the whole map, placed as it is
            PerAsset(bundles, source, "weatherfx", new LayoutPacker(), "prefabs/weatherfx/", ".prefab");
            PerAsset(bundles, source, "textures", new ImagePacker(), "prefabs/textures/update/", ".png");
            PerAsset(bundles, source, "icons", new ImagePacker(), "prefabs/icons/update/", ".png");
            PerAsset(bundles, source, "sounds", new FilePacker("", [".wav", ".ogg", ".mp3"]), "prefabs/sounds/update/", ".mp3");
            CardPlaceholders.Add(bundles, source);
            PicturePlaceholders.Add(bundles, source);
            MapTemplates.Add(bundles, source);
            return bundles;
        }
        finally
        {
            if (merged != null) Directory.Delete(merged, true);
        }
    }

    /// <summary>The folder of the pictures user-made plots name by address, served beside the versions.</summary>
    public const string PlotPicturesFolder = "plotpics";

    /// <summary>
    /// The pictures of the user-made plot fixtures, as the content server serves them ("plotpics/NAME.png"); each one
    /// must decode, as the bundles' pictures must.
    /// </summary>
    private static void WritePlotPictures(string contentFolder, string serverFolder)
    {
        foreach (var folder in new[] { PlotPicturesFolder, ProjectPicturesFolder })
        {
            var source = Path.Combine(contentFolder, folder);
            if (!Directory.Exists(source)) continue;
            foreach (var entry in new ImagePacker().Pack(source))
                WriteIfChanged(Path.Combine(serverFolder, folder, Path.GetFileName(entry.SourceFile)), entry.Data);
        }
    }

    /// <summary>The covers of the sample user-made projects, served as "diypics/NAME.png" beside the plot pictures.</summary>
    public const string ProjectPicturesFolder = "diypics";

    /// <summary>The folder of the advert pictures, which the advert table names relative to the content server's base.</summary>
    public const string AdvertPicturesFolder = "adverts";

    /// <summary>The advert pictures in each version ("1/adverts/NAME.png"), where a relative advert address leads.</summary>
    private static void WriteAdvertPictures(string contentFolder, string serverFolder)
    {
        var source = Path.Combine(contentFolder, AdvertPicturesFolder);
        if (!Directory.Exists(source)) return;
        foreach (var entry in new ImagePacker().Pack(source))
        {
            foreach (var version in new[] { "1", "2" })
                WriteIfChanged(Path.Combine(serverFolder, version, AdvertPicturesFolder, Path.GetFileName(entry.SourceFile)), entry.Data);
        }
    }

    /// <summary>The folder of the assets fetched by address (texts, pictures, sounds), served beside the versions.</summary>
    public const string WebAssetsFolder = "webassets";

    /// <summary>
    /// The web assets as the content server serves them ("webassets/NAME"), byte for byte: they reach the client as a
    /// web page would, not through a bundle. A picture among them must decode, as the bundles' pictures must.
    /// </summary>
    private static void WriteWebAssets(string contentFolder, string serverFolder)
    {
        var source = Path.Combine(contentFolder, WebAssetsFolder);
        if (!Directory.Exists(source)) return;
        foreach (var file in Directory.EnumerateFiles(source).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith('.')) continue;
            var bytes = File.ReadAllBytes(file);
            if (string.Equals(Path.GetExtension(name), ".png", StringComparison.OrdinalIgnoreCase) && Zomu.Platform.Resources.Texture2D.LoadImage(name, bytes) == null)
                throw new ContentBuildException($"{file}: the web asset does not decode as a PNG picture");
            WriteIfChanged(Path.Combine(serverFolder, WebAssetsFolder, name), bytes);
        }
    }

    private static byte[] Folder(string content, string folder, IFolderPacker packer)
    {
        var path = Path.Combine(content, folder);
        return BundleWriter.Write(Directory.Exists(path) ? packer.Pack(path).ToList() : []);
    }

    /// <summary>One bundle per asset, named as the loader names it: folder + asset name + the loader's extension + ".ab".</summary>
    private static void PerAsset(SortedDictionary<string, byte[]> bundles, string content, string folder, IFolderPacker packer, string prefix, string extension)
    {
        var path = Path.Combine(content, folder);
        if (!Directory.Exists(path)) return;
        foreach (var entry in packer.Pack(path))
        {
            var relative = entry.Path.StartsWith("views/", StringComparison.Ordinal) ? entry.Path["views/".Length..] : entry.Path;
            var dot = relative.LastIndexOf('.');
            var asset = dot < 0 ? relative : relative[..dot];
            var name = (prefix + asset + extension + ".ab").ToLowerInvariant();
            if (bundles.ContainsKey(name)) throw new ContentBuildException($"{entry.SourceFile}: a second asset would make the bundle '{name}'");
            bundles[name] = BundleWriter.Write([entry]);
        }
    }

    private static void WriteVersion(string folder, SortedDictionary<string, byte[]> bundles, SortedDictionary<string, byte[]> shipped, byte[] zip,
        SortedDictionary<string, byte[]> zipBundles, int resVer, int zipVer)
    {
        var platform = Path.Combine(folder, PathRule.buildTargetPath);
        var downloads = Downloads(bundles, shipped);
        foreach (var (name, bytes) in downloads) WriteIfChanged(Path.Combine(platform, name), bytes);
        WriteIfChanged(Path.Combine(platform, PathRule.UpdateABMap), Encoding.UTF8.GetBytes(MapText(downloads)));
        WriteIfChanged(Path.Combine(platform, PathRule.UpdateZipABMap), Encoding.UTF8.GetBytes(MapText(zipBundles)));
        WriteIfChanged(Path.Combine(platform, PathRule.ManifestMap), Encoding.UTF8.GetBytes(ManifestText(bundles, shipped)));
        WriteIfChanged(Path.Combine(platform, PathRule.buildTarget + ".zip"), zip);
        var record = new UpdateVersions { packMinVer = 0, packMaxVer = 0, resVer = resVer, zipVer = zipVer, zipSize = zip.Length };
        WriteIfChanged(Path.Combine(platform, PathRule.buildTarget + ".txt"), Encoding.UTF8.GetBytes(Util.ToJson(record) + "\n"));
    }

    /// <summary>The bundle map: name, MD5 of the bytes (upper-case hex), size, and the kind of bundle.</summary>
    public static string MapText(IEnumerable<KeyValuePair<string, byte[]>> bundles) =>
        Util.ToJson(bundles.Select(b => new AssetBundleData
        {
            abName = b.Key,
            abHash = Convert.ToHexString(MD5.HashData(b.Value)),
            size = b.Value.LongLength,
            type = IsFolderBundle(b.Key) ? AssetBundleType.Single : AssetBundleType.Multi,
        }).ToList()) + "\n";

    private static string ManifestText(SortedDictionary<string, byte[]> bundles, SortedDictionary<string, byte[]> shipped) =>
        Util.ToJson(bundles.Select(b => new ManifestData
        {
            abName = b.Key,
            dependenciesType = IsShipped(b.Key, b.Value, shipped) ? DependenciesType.StreamingAssets : DependenciesType.Update,
        }).ToList()) + "\n";

    private static bool IsFolderBundle(string name) => name is "prefabs/config.ab" or "prefabs/mapconfig.ab" or "prefabs/plotconfig.ab" or "prefabs/atlas.ab";

    private static void CopyTree(string from, string to, string? skip, bool mergeTables = false)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file).Replace('\\', '/');
            if (skip != null && relative.StartsWith(skip + "/", StringComparison.Ordinal)) continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (mergeTables && IsTableSource(relative) && File.Exists(target)) File.WriteAllText(target, MergeRows(File.ReadAllText(target), File.ReadAllText(file)));
            else File.Copy(file, target, true);
        }
    }

    private static bool IsTableSource(string relative) =>
        relative.StartsWith("config/", StringComparison.Ordinal) && relative.EndsWith(".txt", StringComparison.Ordinal);

    /// <summary>The base table with the overlay's rows laid over it by key (the first cell); both keep their header line.</summary>
    internal static string MergeRows(string baseText, string overlayText)
    {
        static List<string> Lines(string text) => text.Replace("\r\n", "\n").Split('\n').Where(l => l.Length > 0).ToList();
        static string Key(string line) => line.Split('\t')[0];
        var rows = Lines(baseText);
        var overlay = Lines(overlayText).Skip(1);
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 1; i < rows.Count; i++) index.TryAdd(Key(rows[i]), i);
        foreach (var line in overlay)
        {
            if (index.TryGetValue(Key(line), out var at))
            {
                rows[at] = line;
            }
            else { index[Key(line)] = rows.Count; rows.Add(line); }
        }
        return string.Join("\n", rows) + "\n";
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
