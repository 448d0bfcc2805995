using System.IO.Compression;

namespace Zomu.ContentBuild;

/// <summary>
/// Writes a bundle archive reproducibly: entries in ordinal order of their paths, every entry dated
/// with the same fixed time, and the same compression, so the same entries give the same bytes.
/// </summary>
public static class BundleWriter
{
    /// <summary>The date written into every entry (the earliest a zip archive can hold).</summary>
    public static readonly DateTimeOffset EntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IEnumerable<BundleEntry> entries)
    {
        var ordered = entries.OrderBy(e => e.Path, StringComparer.Ordinal).ToList();
        for (var i = 1; i < ordered.Count; i++)
        {
            if (ordered[i].Path == ordered[i - 1].Path)
                throw new ContentBuildException($"{ordered[i].SourceFile}: entry '{ordered[i].Path}' is also made from {ordered[i - 1].SourceFile}");
        }
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var entry in ordered)
            {
                var zipEntry = archive.CreateEntry(entry.Path, CompressionLevel.Optimal);
                zipEntry.LastWriteTime = EntryTime;
                using var stream = zipEntry.Open();
                stream.Write(entry.Data);
            }
        }
        return buffer.ToArray();
    }
}
