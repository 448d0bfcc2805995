using System.Reflection;

namespace Zomu.Platform.Resources;

/// <summary>
/// Resources compiled into an assembly, available before any bundle is: embedded resources whose
/// logical name is "builtin/" + a relative path with extension (for example
/// "builtin/UI_Dialog/UI_Dialog.layout.json"). They are looked up by that path without the extension,
/// exactly as written; the extension or folder gives the kind as it does inside a bundle.
/// </summary>
public static class BuiltinResources
{
    public const string Prefix = "builtin/";

    private static readonly object Gate = new();
    private static readonly Dictionary<(string Path, AssetKind Kind), Source> Sources = new();
    private static readonly Dictionary<(string Path, AssetKind Kind), object> Loaded = new();
    private static readonly HashSet<Assembly> Assemblies = new();

    /// <summary>Makes the built-in resources of <paramref name="assembly"/> available; adding one twice does nothing.</summary>
    public static void AddAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (!Assemblies.Add(assembly)) return;
            foreach (var resource in assembly.GetManifestResourceNames())
            {
                if (!resource.StartsWith(Prefix, StringComparison.Ordinal)) continue;
                var relative = resource[Prefix.Length..];
                if (!AssetEntryName.TryParse(relative, out _, out var kind, out var extension)) continue;
                var key = (relative[..^extension.Length], kind);
                // the first assembly added keeps a name; later ones cannot silently replace a resource in use
                Sources.TryAdd(key, new Source(assembly, resource, extension));
            }
        }
    }

    public static bool Contains(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (Gate)
        {
            foreach (var key in Sources.Keys)
            {
                if (key.Path == path) return true;
            }
            return false;
        }
    }

    /// <summary>The resource at <paramref name="path"/> (no extension) of that kind, or null when there is none or it does not decode.</summary>
    public static object? Load(string path, AssetKind kind)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (Gate)
        {
            var key = (path, kind);
            if (Loaded.TryGetValue(key, out var done)) return done;
            if (!Sources.TryGetValue(key, out var source)) return null;
            using var stream = source.Assembly.GetManifestResourceStream(source.Resource);
            if (stream is null) return null;
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            var name = path[(path.LastIndexOf('/') + 1)..].ToLowerInvariant();
            var asset = AssetEntryName.Decode(name, buffer.ToArray(), kind, source.Extension, $"built-in resource '{source.Resource}'");
            if (asset is not null) Loaded[key] = asset;
            return asset;
        }
    }

    /// <summary>Typed load, as for bundles: a <see cref="TextAsset"/> request also finds a view layout.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!AssetEntryName.TryKindOf(typeof(T), out var kind)) return null;
        return Load(path, kind) as T ?? (kind == AssetKind.Text ? Load(path, AssetKind.Layout) as T : null);
    }

    private readonly record struct Source(Assembly Assembly, string Resource, string Extension);
}
