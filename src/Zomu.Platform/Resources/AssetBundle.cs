using System.IO.Compression;
using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Resources;

/// <summary>
/// A bundle: a zip archive (extension ".ab") whose entries are assets addressed by lower-case name,
/// the entry's file name without extension; the entry's extension or folder gives the kind (see
/// <see cref="AssetEntryName"/>). Views are also addressed by their path below the "views/" folder, so two views
/// of one file name in different folders are both found: a request with a path takes the view of that path, and a
/// bare name the first view of that name. Assets are decoded on first load and the same object is returned
/// to later loads until the bundle is unloaded. Main thread only, except where noted.
/// </summary>
public sealed class AssetBundle
{
    private static readonly char[] PathSeparators = ['/', '\\'];

    private readonly Dictionary<(string Name, AssetKind Kind), Entry> _entries = new();
    private readonly Dictionary<string, Entry> _views = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly Dictionary<(string Name, AssetKind Kind), object> _loaded = new();
    private ZipArchive? _archive;

    private AssetBundle(string path, ZipArchive archive)
    {
        this.path = path;
        name = Path.GetFileName(path).ToLowerInvariant();
        _archive = archive;
        foreach (var entry in archive.Entries)
        {
            if (!AssetEntryName.TryParse(entry.FullName, out var assetName, out var kind, out var extension)) continue;
            var viewPath = kind == AssetKind.Layout ? AssetEntryName.ViewPath(entry.FullName, extension) : null;
            var indexed = new Entry(entry.FullName, extension, assetName, viewPath);
            // a view of a new path is found by it, even when an earlier view took its bare name
            var newView = viewPath is not null && _views.TryAdd(viewPath, indexed);
            if (!_entries.TryAdd((assetName, kind), indexed))
            {
                if (newView) continue;
                EngineLog.Warning($"asset bundle '{path}': entry '{entry.FullName}' repeats the {kind} asset '{assetName}'; the first one is used");
                continue;
            }
            if (!_names.Contains(assetName)) _names.Add(assetName);
        }
    }

    /// <summary>The bundle's file name, lower case (for example "ui.ab").</summary>
    public string name { get; }

    /// <summary>The file the bundle was opened from.</summary>
    public string path { get; }

    public bool isUnloaded => _archive is null;

    /// <summary>
    /// Opens a bundle file. A missing file or one that is not a readable zip archive is logged as an
    /// error naming the file, and gives null.
    /// </summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        var (bundle, error) = Open(path, null);
        if (error is not null) EngineLog.Error(error);
        return bundle;
    }

    /// <summary>Opens a bundle file off the main thread; the bundle is handed over when the request is polled.</summary>
    public static AssetBundleLoadRequest LoadFromFileAsync(string path) => new(path);

    /// <summary>Runs on any thread; never throws for bad input, it returns the error text instead.</summary>
    internal static (AssetBundle? Bundle, string? Error) Open(string path, Action<long, long>? onRead)
    {
        ArgumentNullException.ThrowIfNull(path);
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return (null, $"asset bundle '{path}': not a usable path ({e.Message})");
        }
        if (!File.Exists(full)) return (null, $"asset bundle '{full}' not found");
        byte[] data;
        try
        {
            data = ReadAll(full, onRead);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OverflowException)
        {
            return (null, $"asset bundle '{full}' cannot be read: {e.Message}");
        }
        try
        {
            var archive = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
            return (new AssetBundle(full, archive), null);
        }
        catch (InvalidDataException e)
        {
            return (null, $"asset bundle '{full}' is corrupt (not a readable zip archive): {e.Message}");
        }
    }

    /// <summary>Every asset name in the bundle, in archive order, each once.</summary>
    public string[] GetAllAssetNames() => isUnloaded ? [] : _names.ToArray();

    /// <summary>Whether the bundle holds an asset of that name (any kind; the name in any case).</summary>
    public bool Contains(string assetName)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (isUnloaded) return false;
        foreach (var candidate in AssetEntryName.Candidates(assetName))
        {
            if (_names.Contains(candidate)) return true;
        }
        return false;
    }

    /// <summary>
    /// The asset of that name and kind, or null when the bundle has none (a caller's miss, not logged)
    /// or its data does not decode (logged, naming the asset and the bundle).
    /// </summary>
    public object? LoadAsset(string assetName, AssetKind kind)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (!TryFind(assetName, kind, out var key, out var entry)) return null;
        if (_loaded.TryGetValue(key, out var done)) return done;
        var data = ReadEntry(entry.Name, entry);
        if (data is null) return null;
        var asset = AssetEntryName.Decode(entry.Name, data, kind, entry.Extension, $"bundle '{path}'");
        if (asset is not null) _loaded[key] = asset;
        return asset;
    }

    /// <summary>
    /// Typed load: <see cref="Texture2D"/>, <see cref="Audio.AudioClip"/> or <see cref="TextAsset"/>
    /// (a text asset of that name, else a view layout's text).
    /// </summary>
    public T? LoadAsset<T>(string assetName) where T : class
    {
        if (!AssetEntryName.TryKindOf(typeof(T), out var kind)) return null;
        return LoadAsset(assetName, kind) as T ?? (kind == AssetKind.Text ? LoadAsset(assetName, AssetKind.Layout) as T : null);
    }

    /// <summary>Every asset of the bundle that decodes, in archive order.</summary>
    public object[] LoadAllAssets()
    {
        var result = new List<object>();
        foreach (var key in EntryKeys())
        {
            if (LoadAsset(key.Name, key.Kind) is { } asset) result.Add(asset);
        }
        return result.ToArray();
    }

    public T[] LoadAllAssets<T>() where T : class
    {
        var result = new List<T>();
        foreach (var asset in LoadAllAssets())
        {
            if (asset is T typed) result.Add(typed);
        }
        return result.ToArray();
    }

    /// <summary>
    /// Loads an asset with its decoding off the main thread; the asset is handed over when the request
    /// is polled. A missing asset completes with a null result at the first poll.
    /// </summary>
    public AssetLoadRequest LoadAssetAsync(string assetName, AssetKind kind)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (!TryFind(assetName, kind, out var key, out var entry)) return AssetLoadRequest.Finished(null);
        if (_loaded.TryGetValue(key, out var done)) return AssetLoadRequest.Finished(done);
        // the archive is not safe to share across threads, so the bytes are read here and only decoded on the worker
        var data = ReadEntry(entry.Name, entry);
        if (data is null) return AssetLoadRequest.Finished(null);
        var origin = $"bundle '{path}'";
        return new AssetLoadRequest(
            Task.Run(() => AssetEntryName.Decode(entry.Name, data, kind, entry.Extension, origin)),
            decoded => Adopt(key, decoded));
    }

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> the assets already taken from it
    /// are released too (their data is freed and they report <c>isReleased</c>); without, they stay usable.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (_archive is null) return;
        _archive.Dispose();
        _archive = null;
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in _loaded.Values)
            {
                if (asset is IReleasableAsset releasable) releasable.Release();
            }
        }
        _loaded.Clear();
    }

    public override string ToString() => name;

    private object? Adopt((string Name, AssetKind Kind) key, object? decoded)
    {
        if (decoded is null || isUnloaded) return decoded;
        // a synchronous load of the same asset may have finished first; every caller gets one object
        if (_loaded.TryGetValue(key, out var existing)) return existing;
        _loaded[key] = decoded;
        return decoded;
    }

    private IEnumerable<(string Name, AssetKind Kind)> EntryKeys()
    {
        if (isUnloaded) yield break;
        foreach (var entry in _archive!.Entries)
        {
            if (AssetEntryName.TryParse(entry.FullName, out var assetName, out var kind, out _)
                && _entries.TryGetValue((assetName, kind), out var indexed) && indexed.Path == entry.FullName)
            {
                yield return (assetName, kind);
            }
        }
    }

    private bool TryFind(string assetName, AssetKind kind, out (string Name, AssetKind Kind) key, out Entry entry)
    {
        key = default;
        entry = default;
        if (isUnloaded)
        {
            EngineLog.Error($"asset bundle '{path}' was unloaded; cannot load '{assetName}'");
            return false;
        }
        // a bare entry name, as loaders pass it once they have cut the path, is its own first candidate (entry names are
        // lower case): found without walking the candidates, which costs an enumerator per load
        if (assetName.IndexOfAny(PathSeparators) < 0 && _entries.TryGetValue((assetName, kind), out entry))
        {
            key = KeyOf(entry, kind);
            return true;
        }
        if (kind == AssetKind.Layout && assetName.IndexOfAny(PathSeparators) >= 0 && _views.TryGetValue(AssetEntryName.RequestedViewPath(assetName), out entry))
        {
            key = KeyOf(entry, kind);
            return true;
        }
        foreach (var candidate in AssetEntryName.Candidates(assetName))
        {
            if (_entries.TryGetValue((candidate, kind), out entry))
            {
                key = KeyOf(entry, kind);
                return true;
            }
        }
        return false;
    }

    private byte[]? ReadEntry(string assetName, Entry entry)
    {
        try
        {
            var zipEntry = _archive!.GetEntry(entry.Path) ?? throw new InvalidDataException("entry vanished from the archive");
            using var stream = zipEntry.Open();
            // the declared length only sizes the buffer; a lying header must not allocate gigabytes up front
            using var buffer = new MemoryStream((int)Math.Min(zipEntry.Length, 1 << 24));
            stream.CopyTo(buffer);
            return buffer.ToArray();
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            EngineLog.Error($"asset bundle '{path}': asset '{assetName}' ('{entry.Path}') cannot be read: {e.Message}");
            return null;
        }
    }

    private static byte[] ReadAll(string path, Action<long, long>? onRead)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = stream.Length;
        var data = new byte[checked((int)length)];
        var read = 0;
        while (read < data.Length)
        {
            var got = stream.Read(data, read, Math.Min(1 << 16, data.Length - read));
            if (got == 0) throw new IOException("the file ended early");
            read += got;
            onRead?.Invoke(read, length);
        }
        return data;
    }

    /// <summary>A view is loaded once whether asked for by name or by path, so both get the same object.</summary>
    private static (string Name, AssetKind Kind) KeyOf(Entry entry, AssetKind kind) => (entry.ViewPath ?? entry.Name, kind);

    private readonly record struct Entry(string Path, string Extension, string Name, string? ViewPath);
}
