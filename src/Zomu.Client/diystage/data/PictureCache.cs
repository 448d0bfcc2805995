namespace Zomu.Client.Diystage;

/// <summary>The bound of the players' picture cache on disk: the files used least recently go first.</summary>
public static class PictureCache
{
    /// <summary>Deletes the oldest ".png" files of <paramref name="folder"/> past the bounds; <paramref name="keep"/> stays.</summary>
    public static void Trim(string folder, int maxFiles, long maxBytes, string? keep = null)
    {
        var files = new DirectoryInfo(folder).GetFiles("*.png").OrderByDescending(f => f.LastWriteTimeUtc).ToList();
        long total = files.Sum(f => f.Length);
        var count = files.Count;
        for (var i = files.Count - 1; i >= 0 && (count > maxFiles || total > maxBytes); i--)
        {
            var file = files[i];
            if (keep != null && string.Equals(Path.GetFullPath(file.FullName), Path.GetFullPath(keep), StringComparison.Ordinal)) continue;
            var length = file.Length;
            file.Delete();
            count--;
            total -= length;
        }
    }
}
