using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Resources.Update;

/// <summary>Unpacks the downloaded zip package (and packs archives for the build side).</summary>
public static class ZipHelper
{
    private const int BufferSize = 4096;

    public static void UncompressAllAssetBundles(string zipPath, string outDirectory, Action<long>? callback)
    {
        if (!File.Exists(zipPath)) return;
        EngineLog.Info("开始解压文件……");
        UnZip(zipPath, outDirectory, true, callback);
    }

    /// <summary>
    /// Unpacks every entry in stored order; folder entries only create their folder, and an entry whose
    /// name would land outside <paramref name="strDirectory"/> is skipped with a logged warning.
    /// </summary>
    public static void UnZip(string zipedFile, string strDirectory, bool overWrite, Action<long>? callback)
    {
        if (string.IsNullOrEmpty(strDirectory)) strDirectory = Directory.GetCurrentDirectory();
        if (!strDirectory.EndsWith('/') && !strDirectory.EndsWith(Path.DirectorySeparatorChar)) strDirectory += Path.DirectorySeparatorChar;
        var root = Path.GetFullPath(strDirectory);
        Directory.CreateDirectory(root);
        long written = 0;
        var buffer = new byte[BufferSize];
        using var archive = System.IO.Compression.ZipFile.OpenRead(zipedFile);
        foreach (var entry in archive.Entries)
        {
            var name = entry.FullName.Replace('\\', '/');
            if (!SafePath.TryResolve(root, name.TrimEnd('/'), out var target) || Path.IsPathRooted(name) || name.Split('/').Contains(".."))
            {
                EngineLog.Warning("zip entry '" + entry.FullName + "' would land outside '" + root + "'; skipped");
                continue;
            }
            var slash = name.LastIndexOf('/');
            var fileName = name[(slash + 1)..];
            var folder = Path.GetDirectoryName(target);
            if (fileName.Length == 0)
            {
                Directory.CreateDirectory(target);
                continue;
            }
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(target) && !overWrite) continue;
            using (var input = entry.Open())
            using (var output = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                int got;
                while ((got = input.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, got);
            }
            written++;
            callback?.Invoke(written);
        }
    }

    /// <summary>
    /// Unpacks the zip package into <paramref name="outDirectory"/>, each entry checked against the package's map:
    /// an entry the map does not list, one listed twice, one whose size or MD5 differs from the map's, and a listed
    /// bundle the package lacks each fail the whole package with <see cref="InvalidDataException"/>. No entry is
    /// read past its listed size, so a package that unpacks to more than it says stops there. What was unpacked
    /// before a failure stays in <paramref name="outDirectory"/> for the caller to clear.
    /// </summary>
    public static void UnpackChecked(string zipPath, string outDirectory, IReadOnlyList<AssetBundleData> map, Action<long>? callback)
    {
        var root = Path.GetFullPath(outDirectory);
        Directory.CreateDirectory(root);
        var listed = new Dictionary<string, AssetBundleData>(StringComparer.Ordinal);
        foreach (var entry in map) listed[entry.abName] = entry;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var buffer = new byte[BufferSize * 16];
        long written = 0;
        using var archive = System.IO.Compression.ZipFile.OpenRead(zipPath);
        foreach (var entry in archive.Entries)
        {
            var name = entry.FullName.Replace('\\', '/');
            if (name.EndsWith('/')) continue;
            if (!listed.TryGetValue(name, out var expected)) throw new InvalidDataException("the zip package holds '" + entry.FullName + "', which its map does not list");
            if (!seen.Add(name)) throw new InvalidDataException("the zip package holds '" + name + "' twice");
            if (!SafePath.TryResolve(root, name, out var target) || Path.IsPathRooted(name) || name.Split('/').Contains(".."))
                throw new InvalidDataException("the zip entry '" + entry.FullName + "' would land outside '" + root + "'");
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var (size, hash) = CopyEntry(entry, target, expected.size, buffer);
            if (size != expected.size)
                throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "the zip entry '{0}' unpacks to {1} bytes, its map says {2}", name, size, expected.size));
            if (!string.Equals(hash, expected.abHash, StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException("the zip entry '" + name + "' has the MD5 " + hash + ", its map says " + expected.abHash);
            written++;
            callback?.Invoke(written);
        }
        var missing = listed.Keys.Where(k => !seen.Contains(k)).Order(StringComparer.Ordinal).ToList();
        if (missing.Count > 0) throw new InvalidDataException("the zip package lacks " + string.Join(", ", missing.Take(5)) + (missing.Count > 5 ? " and " + (missing.Count - 5) + " more" : string.Empty));
    }

    /// <summary>Writes one entry, hashing as it goes; reads one byte past <paramref name="limit"/> at most.</summary>
    private static (long size, string hash) CopyEntry(ZipArchiveEntry entry, string target, long limit, byte[] buffer)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        long size = 0;
        using (var input = entry.Open())
        using (var output = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            int got;
            while (size <= limit && (got = input.Read(buffer, 0, (int)Math.Min(buffer.Length, limit + 1 - size))) > 0)
            {
                output.Write(buffer, 0, got);
                md5.AppendData(buffer, 0, got);
                size += got;
            }
        }
        return (size, Convert.ToHexString(md5.GetHashAndReset()));
    }

    public static long GetAssetBundleZipCount(string zipPath)
    {
        EngineLog.Info("[ResUpdateMgr] - 获取AssetBundle的Zip中的文件个数 : " + zipPath);
        return GetZipEntriesCount(zipPath);
    }

    /// <summary>Entries of the central directory, folder entries included; 0 for a missing file.</summary>
    public static long GetZipEntriesCount(string zipFile)
    {
        if (!File.Exists(zipFile))
        {
            EngineLog.Info("[ResUpdateMgr] - 未找到AssetBundle.zip文件");
            return 0;
        }
        using var archive = System.IO.Compression.ZipFile.OpenRead(zipFile);
        return archive.Entries.Count;
    }

    /// <summary>Packs one file as the single entry named after the part of its path behind the last backslash, copied in blocks.</summary>
    public static void ZipFile(string fileToZip, string zipedFile, CompressionLevel compressionLevel, int blockSize)
    {
        if (!File.Exists(fileToZip)) throw new FileNotFoundException("指定要压缩的文件: " + fileToZip + " 不存在!");
        using var source = new FileStream(fileToZip, FileMode.Open, FileAccess.Read);
        using var stream = new FileStream(zipedFile, FileMode.Create, FileAccess.Write);
        using var archive = new ZipArchive(stream, ZipArchiveMode.Create);
        var entry = archive.CreateEntry(fileToZip[(fileToZip.LastIndexOf('\\') + 1)..], compressionLevel);
        try
        {
            using var output = entry.Open();
            var buffer = new byte[Math.Max(1, blockSize)];
            int got;
            while ((got = source.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, got);
        }
        catch (IOException e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Packs one file as the single entry named after the part of its path behind the last backslash.</summary>
    public static void ZipFile(string fileToZip, string zipedFile)
    {
        if (!File.Exists(fileToZip)) throw new FileNotFoundException("指定要压缩的文件: " + fileToZip + " 不存在!");
        using var stream = new FileStream(zipedFile, FileMode.Create, FileAccess.Write);
        using var archive = new ZipArchive(stream, ZipArchiveMode.Create);
        var name = fileToZip[(fileToZip.LastIndexOf('\\') + 1)..];
        var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
        using var output = entry.Open();
        output.Write(File.ReadAllBytes(fileToZip));
    }

    /// <summary>Packs a folder tree, entries named by their path below it with "/".</summary>
    public static void ZipFileDirectory(string strDirectory, string zipedFile)
    {
        using var stream = new FileStream(zipedFile, FileMode.Create, FileAccess.Write);
        using var archive = new ZipArchive(stream, ZipArchiveMode.Create);
        ZipSetp(strDirectory, archive, "");
    }

    private static void ZipSetp(string strDirectory, ZipArchive archive, string parentPath)
    {
        foreach (var dir in Directory.GetDirectories(strDirectory).Order(StringComparer.Ordinal))
            ZipSetp(dir, archive, parentPath + Path.GetFileName(dir) + "/");
        foreach (var file in Directory.GetFiles(strDirectory).Order(StringComparer.Ordinal))
        {
            var entry = archive.CreateEntry(parentPath + Path.GetFileName(file), CompressionLevel.Optimal);
            using var output = entry.Open();
            output.Write(File.ReadAllBytes(file));
        }
    }
}
