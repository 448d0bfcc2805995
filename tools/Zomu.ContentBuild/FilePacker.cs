namespace Zomu.ContentBuild;

/// <summary>
/// Packs a folder's files as they are, each under its path relative to the folder (lower case),
/// optionally below an entry prefix and limited to some extensions. Hidden files are left out.
/// </summary>
public class FilePacker : IFolderPacker
{
    private readonly string _prefix;
    private readonly HashSet<string>? _extensions;

    /// <param name="entryPrefix">a folder path put before every entry (for example "views/"), or "".</param>
    /// <param name="extensions">the extensions packed (with their dot); null packs every file.</param>
    public FilePacker(string entryPrefix = "", IEnumerable<string>? extensions = null)
    {
        _prefix = entryPrefix.Length == 0 || entryPrefix.EndsWith('/') ? entryPrefix : entryPrefix + "/";
        _extensions = extensions is null ? null : new HashSet<string>(extensions, StringComparer.OrdinalIgnoreCase);
    }

    public virtual IEnumerable<BundleEntry> Pack(string folder)
    {
        foreach (var file in SourceFiles(folder))
        {
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (_extensions is not null && !_extensions.Contains(Path.GetExtension(file)))
                throw new ContentBuildException($"{file}: files of this folder must be one of {string.Join(", ", _extensions.Order(StringComparer.Ordinal))}");
            var data = File.ReadAllBytes(file);
            Check(file, data);
            yield return new BundleEntry((_prefix + relative).ToLowerInvariant(), data, file);
        }
    }

    /// <summary>The folder's files in a stable order, hidden ones (".gitkeep", editor files) left out.</summary>
    public static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).Replace('\\', '/').Split('/').Any(part => part.StartsWith('.')))
            .Order(StringComparer.Ordinal);

    /// <summary>A check of one source file's bytes; throws a <see cref="ContentBuildException"/> naming the file.</summary>
    protected virtual void Check(string file, byte[] data)
    {
    }
}
