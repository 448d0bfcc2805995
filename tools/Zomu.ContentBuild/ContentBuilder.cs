using System.Security.Cryptography;
using System.Text;
using Zomu.Platform.Resources;

namespace Zomu.ContentBuild;

/// <summary>
/// Packs the folders of content/ into bundles, one bundle per folder, and writes the list file
/// naming them. A bundle file is rewritten only when its bytes change, and bundles that an earlier
/// build listed but this one no longer makes are removed.
/// </summary>
public sealed class ContentBuilder
{
    public const string ListFileName = "bundles.txt";

    private readonly SortedDictionary<string, (string Bundle, IFolderPacker Packer)> _folders = new(StringComparer.Ordinal);

    /// <summary>The standard rules: ui/ layouts, config/ tables, textures/, atlas/ and sounds/.</summary>
    public static ContentBuilder CreateDefault()
    {
        var builder = new ContentBuilder();
        builder.Map("ui", "ui.ab", new LayoutPacker());
        builder.Map("config", "config.ab", new TablePacker());
        builder.Map("textures", "textures.ab", new ImagePacker());
        builder.Map("atlas", "atlas.ab", new AtlasPacker());
        builder.Map("sounds", "sounds.ab", new FilePacker("", [".wav", ".ogg", ".mp3"]));
        return builder;
    }

    /// <summary>Packs content/<paramref name="folder"/> into <paramref name="bundleName"/> with <paramref name="packer"/>, replacing an earlier rule for that folder.</summary>
    public ContentBuilder Map(string folder, string bundleName, IFolderPacker packer)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(bundleName);
        ArgumentNullException.ThrowIfNull(packer);
        if (!bundleName.EndsWith(".ab", StringComparison.Ordinal) || bundleName != bundleName.ToLowerInvariant() || bundleName.Contains('/'))
            throw new ArgumentException($"bundle name '{bundleName}' must be a lower-case file name ending in \".ab\"", nameof(bundleName));
        _folders[folder] = (bundleName, packer);
        return this;
    }

    /// <summary>Builds every mapped folder that exists under <paramref name="contentFolder"/> into <paramref name="outputFolder"/>.</summary>
    public IReadOnlyList<BuiltBundle> Build(string contentFolder, string outputFolder)
    {
        if (!Directory.Exists(contentFolder)) throw new ContentBuildException($"{contentFolder}: content folder not found");
        Directory.CreateDirectory(outputFolder);
        var built = new List<BuiltBundle>();
        foreach (var (folder, (bundle, packer)) in _folders)
        {
            var source = Path.Combine(contentFolder, folder);
            if (!Directory.Exists(source)) continue;
            var entries = packer.Pack(source).ToList();
            if (entries.Count == 0) continue;
            CheckAssetNames(bundle, entries);
            var bytes = BundleWriter.Write(entries);
            WriteIfChanged(Path.Combine(outputFolder, bundle), bytes);
            built.Add(new BuiltBundle(bundle, bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes)), entries.Count));
        }
        built.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        RemoveStale(outputFolder, built);
        WriteList(outputFolder, built);
        return built;
    }

    /// <summary>The bundle names in a list file written by <see cref="Build"/>.</summary>
    public static IReadOnlyList<string> ReadList(string outputFolder)
    {
        var list = Path.Combine(outputFolder, ListFileName);
        if (!File.Exists(list)) return [];
        return File.ReadAllLines(list)
            .Select(line => line.Split('\t')[0])
            .Where(name => name.EndsWith(".ab", StringComparison.Ordinal) && !name.Contains('/') && !name.Contains('\\'))
            .ToList();
    }

    /// <summary>Two entries the loader would take for one asset (same name and kind in a bundle, same path for views) fail the build.</summary>
    private static void CheckAssetNames(string bundle, List<BundleEntry> entries)
    {
        var seen = new Dictionary<(string, AssetKind), BundleEntry>();
        foreach (var entry in entries.OrderBy(e => e.Path, StringComparer.Ordinal))
        {
            if (!AssetEntryName.TryParse(entry.Path, out var name, out var kind, out _)) continue;
            // views are found by their path as well, so only two views of one path would clash
            if (kind == AssetKind.Layout) name = AssetEntryName.ViewPath(entry.Path) ?? name;
            if (seen.TryGetValue((name, kind), out var first))
                throw new ContentBuildException($"{entry.SourceFile}: {bundle} would hold two {kind} assets named '{name}' (entry '{entry.Path}', also made from {first.SourceFile})");
            seen[(name, kind)] = entry;
        }
    }

    private static void RemoveStale(string outputFolder, List<BuiltBundle> built)
    {
        foreach (var name in ReadList(outputFolder))
        {
            if (built.Exists(b => b.Name == name)) continue;
            File.Delete(Path.Combine(outputFolder, name));
        }
    }

    private static void WriteList(string outputFolder, List<BuiltBundle> built)
    {
        var text = new StringBuilder();
        foreach (var bundle in built) text.Append(bundle.Name).Append('\t').Append(bundle.Size).Append('\t').Append(bundle.Sha256).Append('\n');
        // always written: it is the build's up-to-date marker, so its date must move even when nothing changed
        File.WriteAllText(Path.Combine(outputFolder, ListFileName), text.ToString(), new UTF8Encoding(false));
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
