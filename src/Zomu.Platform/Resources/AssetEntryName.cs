namespace Zomu.Platform.Resources;

/// <summary>How a file inside a bundle (or compiled into the app) maps to an asset name and kind.</summary>
public static class AssetEntryName
{
    public const string LayoutSuffix = ".layout.json";
    public const string ViewsFolder = "views";

    /// <summary>The endings a view request may carry, the longest that contains another first.</summary>
    private static readonly string[] RequestSuffixes = [LayoutSuffix, ".json", ".prefab"];

    /// <summary>
    /// The lower-case asset name (the file name without its extension) and kind of an entry path, or
    /// false for a folder entry. The extension is returned with its dot, lower case ("" when none).
    /// </summary>
    public static bool TryParse(string entryPath, out string name, out AssetKind kind, out string extension)
    {
        var path = entryPath.Replace('\\', '/').ToLowerInvariant();
        name = "";
        kind = AssetKind.Text;
        extension = "";
        if (path.Length == 0 || path.EndsWith('/')) return false;

        var slash = path.LastIndexOf('/');
        var file = path[(slash + 1)..];
        var folder = slash < 0 ? "" : "/" + path[..slash] + "/";
        if (file.EndsWith(LayoutSuffix, StringComparison.Ordinal))
        {
            name = file[..^LayoutSuffix.Length];
            extension = LayoutSuffix;
            kind = AssetKind.Layout;
            return name.Length > 0;
        }

        var dot = file.LastIndexOf('.');
        name = dot < 0 ? file : file[..dot];
        extension = dot < 0 ? "" : file[dot..];
        if (name.Length == 0) return false;
        kind = extension switch
        {
            ".json" when folder.Contains("/" + ViewsFolder + "/", StringComparison.Ordinal) => AssetKind.Layout,
            ".png" => AssetKind.Texture,
            ".wav" or ".ogg" or ".mp3" => AssetKind.Sound,
            _ => AssetKind.Text,
        };
        return true;
    }

    /// <summary>
    /// The lower-case path of a view entry below its "views/" folder, without the extension
    /// ("views/ui_battle/plot/ui_plotshowtext.json" gives "ui_battle/plot/ui_plotshowtext"); none when the entry
    /// is no view.
    /// </summary>
    public static string? ViewPath(string entryPath) =>
        TryParse(entryPath, out _, out var kind, out var extension) && kind == AssetKind.Layout ? ViewPath(entryPath, extension) : null;

    /// <summary>The same for an entry <see cref="TryParse"/> already found to be a view, with the extension it gave.</summary>
    public static string ViewPath(string entryPath, string extension)
    {
        var path = entryPath.Replace('\\', '/').ToLowerInvariant();
        var views = path.IndexOf(ViewsFolder + "/", StringComparison.Ordinal);
        while (views > 0 && path[views - 1] != '/') views = path.IndexOf(ViewsFolder + "/", views + 1, StringComparison.Ordinal);
        var below = views < 0 ? path : path[(views + ViewsFolder.Length + 1)..];
        return below[..^extension.Length];
    }

    /// <summary>
    /// The view path a request names, as <see cref="ViewPath"/> gives it: lower case, '/'-separated, without a
    /// leading '/' or "views/" and without a view file's extension.
    /// </summary>
    public static string RequestedViewPath(string requested)
    {
        var path = requested.Replace('\\', '/').TrimStart('/').ToLowerInvariant();
        if (path.StartsWith(ViewsFolder + "/", StringComparison.Ordinal)) path = path[(ViewsFolder.Length + 1)..];
        foreach (var extension in RequestSuffixes)
        {
            if (path.EndsWith(extension, StringComparison.Ordinal)) return path[..^extension.Length];
        }
        return path;
    }

    /// <summary>
    /// The names a caller's request may mean, best first: its lower-case file part, then that part
    /// without its extension (a request may carry the file's extension, and names may hold dots).
    /// </summary>
    public static IEnumerable<string> Candidates(string requested)
    {
        var path = requested.Replace('\\', '/');
        var file = path[(path.LastIndexOf('/') + 1)..].ToLowerInvariant();
        yield return file;
        if (file.EndsWith(LayoutSuffix, StringComparison.Ordinal))
        {
            yield return file[..^LayoutSuffix.Length];
            yield break;
        }
        var dot = file.LastIndexOf('.');
        if (dot > 0) yield return file[..dot];
    }

    /// <summary>The kind of asset a requested type is, or false for a type no bundle holds.</summary>
    public static bool TryKindOf(Type type, out AssetKind kind)
    {
        if (type == typeof(Texture2D))
        {
            kind = AssetKind.Texture;
        }
        else if (type == typeof(Audio.AudioClip))
        {
            kind = AssetKind.Sound;
        }
        else if (type == typeof(TextAsset))
        {
            kind = AssetKind.Text;
        }
        else
        {
            kind = default;
            return false;
        }
        return true;
    }

    internal static object? Decode(string name, byte[] data, AssetKind kind, string extension, string origin) => kind switch
    {
        AssetKind.Texture => Texture2D.LoadImage(name, data, origin),
        AssetKind.Sound => Audio.AudioClip.Decode(name, data, extension, origin),
        _ => new TextAsset(name, data),
    };
}
