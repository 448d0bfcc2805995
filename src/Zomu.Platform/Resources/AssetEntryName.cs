namespace Zomu.Platform.Resources;

/// <summary>How a file inside a bundle (or compiled into the app) maps to an asset name and kind.</summary>
public static class AssetEntryName
{
    public const string LayoutSuffix = ".layout.json";
    public const string ViewsFolder = "views";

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
