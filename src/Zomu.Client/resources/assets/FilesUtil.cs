/*
 * Copies, moves and deletes folder trees, digests files and unpacks archives, mostly logging
 * exceptions instead of passing them on. A caller therefore can't tell from a normal return that
 * everything worked. The tree methods call themselves for subfolders before handling the files of
 * their own level, and each level has its own catch, so one failing subfolder does not stop its
 * siblings. The single-file copy, the parent folder helper and a missing archive do throw.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Resources.Assets;

/// <summary>Folder copies, moves and deletes for the start-up update, a file digest and a zip extractor.</summary>
public static class FilesUtil
{
    /// <summary>
    /// The fuzzy values mean that the file was found although the letter case of its folder name,
    /// its file name or both differs from the disk.
    /// </summary>
    public enum CaseSensitiveSearchResult
    {
        ExactMatch = 0,
        DirNameFuzzy = 1,
        FileNameFuzzy = 2,
        DirAndFileNameFuzzy = 3,
        NoMatch = 4,
    }

    public static void copyFile(string srcPath, string tarPath, bool clear) => copyFile(srcPath, tarPath, _ => true, clear);

    /// <summary>Copies the tree; a failure ends only its own folder level and is logged.</summary>
    public static void copyFile(string srcPath, string tarPath, Func<string, bool>? filter, bool clear)
    {
        try
        {
            // Target names are built by joining text, so the separator is needed: "out" and
            // "a.txt" must not become "outa.txt".
            if (!tarPath.EndsWith('/') && !tarPath.EndsWith(Path.DirectorySeparatorChar)) tarPath += "/";
            if (Directory.Exists(tarPath) && clear) Directory.Delete(tarPath, true);
            Directory.CreateDirectory(tarPath);
            // The relative path is just the subfolder's name. Passing false keeps the clearing to
            // the outermost call, and the ordinal sort gives a repeatable order.
            foreach (var dir in Directory.GetDirectories(srcPath).Order(StringComparer.Ordinal))
                copyFile(dir, tarPath + Path.GetRelativePath(srcPath, dir).Replace('\\', '/'), filter, false);
            foreach (var file in Directory.GetFiles(srcPath).Order(StringComparer.Ordinal))
            {
                // A null filter lets no file through, yet the folders are still created.
                if (filter == null || !filter(file)) continue;
                var target = tarPath + Path.GetFileName(file);
                // File.Copy without an overwrite argument throws on an existing target.
                if (File.Exists(target)) File.Delete(target);
                File.Copy(file, target);
            }
        }
        catch (Exception e)
        {
            EngineLog.Error(e.Message);
        }
    }

    /// <summary>Moves the tree's files, replacing targets; emptied source folders stay.</summary>
    public static void moveFiles(string srcPath, string tarPath)
    {
        try
        {
            if (!tarPath.EndsWith('/') && !tarPath.EndsWith(Path.DirectorySeparatorChar)) tarPath += "/";
            Directory.CreateDirectory(tarPath);
            foreach (var dir in Directory.GetDirectories(srcPath).Order(StringComparer.Ordinal))
                moveFiles(dir, tarPath + Path.GetRelativePath(srcPath, dir).Replace('\\', '/'));
            foreach (var file in Directory.GetFiles(srcPath).Order(StringComparer.Ordinal))
            {
                var target = tarPath + Path.GetFileName(file);
                // File.Move would throw on an existing target.
                if (File.Exists(target)) File.Delete(target);
                File.Move(file, target);
            }
        }
        catch (Exception e)
        {
            EngineLog.Error(e.Message);
        }
    }

    public static void deleteDirectory(string path)
    {
        if (!Directory.Exists(path)) return;
        try
        {
            foreach (var dir in Directory.GetDirectories(path)) deleteDirectory(dir);
            foreach (var file in Directory.GetFiles(path)) File.Delete(file);
            // This overload removes only an empty folder, so the contents must go first. If
            // something below could not be deleted, this throws as well, and each level above logs
            // its own error.
            Directory.Delete(path);
        }
        catch (Exception e)
        {
            EngineLog.Error("删除文件夹出现异常:" + e.Message);
        }
    }

    /// <summary>
    /// Copies over an existing target and leaves the source in place.
    /// </summary>
    public static void moveFile(string srcPath, string tarPath)
    {
        checkAndCreateParentPath(tarPath);
        File.Copy(srcPath, tarPath, true);
    }

    public static void checkAndCreateParentPath(string filePath)
    {
        // The full path is taken first so that a bare file name yields the current directory; a
        // root path has no parent and gives null.
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }

    /// <summary>The MD5 of the file as 32 upper-case hex digits; "" when it cannot be read.</summary>
    public static string getFileMD5Value(string filePath)
    {
        try
        {
            // Sharing read and write lets the digest be taken while another handle has the file
            // open for writing.
            using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return Convert.ToHexString(MD5.HashData(stream));
        }
        catch (Exception e)
        {
            EngineLog.Error(e.Message);
            return string.Empty;
        }
    }

    /// <summary>Extracts into <paramref name="folderName"/>; entries that would land outside it are skipped.</summary>
    public static void UnzipFile(string zipFilePath, string folderName)
    {
        // Stands before the try, so a missing archive reaches the caller while later failures are
        // only logged.
        if (!File.Exists(zipFilePath)) throw new FileNotFoundException("Can not find " + zipFilePath);
        try
        {
            var root = Path.GetFullPath(folderName);
            Directory.CreateDirectory(root);
            using var archive = ZipFile.OpenRead(zipFilePath);
            var buffer = new byte[2048];
            foreach (var entry in archive.Entries)
            {
                var name = entry.FullName.Replace('\\', '/');
                // The end slash is trimmed so that a folder entry resolves like a file. A ".."
                // segment is refused even where the path would stay inside, as in "a/../b".
                if (!SafePath.TryResolve(root, name.TrimEnd('/'), out var target) || name.Split('/').Contains(".."))
                {
                    EngineLog.Warning("unzip: entry '" + entry.FullName + "' skipped, it leaves the target folder");
                    continue;
                }
                if (name.EndsWith('/'))
                {
                    Directory.CreateDirectory(target);
                    continue;
                }
                // An archive may list a file without an entry for its folder.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                using var input = entry.Open();
                using var output = new FileStream(target, FileMode.Create, FileAccess.Write);
                // Read may return fewer bytes than asked for, so only the count it gives is
                // written; 0 marks the end of the entry.
                int got;
                while ((got = input.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, got);
            }
        }
        catch (Exception e)
        {
            // The first exception ends the extraction; files already written stay.
            EngineLog.Error("unzip file exception:" + e.Message);
        }
    }

    public static CaseSensitiveSearchResult CaseSensitiveSearch(string filename)
    {
        try
        {
            // On a file system that ignores case this also accepts a wrongly cased name, which the
            // comparisons below then detect.
            if (!File.Exists(filename)) return CaseSensitiveSearchResult.NoMatch;
            var full = Path.GetFullPath(filename);
            var folder = Path.GetDirectoryName(full)!;
            var parent = Path.GetDirectoryName(folder);
            // Only the direct parent folder's name is compared. A file in the root has no folder
            // name to check and counts as matching.
            var dirFound = parent == null || Directory.GetDirectories(parent, Path.GetFileName(folder)).Any(d => Path.GetFileName(d) == Path.GetFileName(folder));
            var fileFound = Directory.GetFiles(folder).Any(f => Path.GetFileName(f) == Path.GetFileName(full));
            // With "data/a.txt" on disk, asking for "Data/a.txt" finds the file name but not the
            // folder name and gives DirNameFuzzy.
            if (dirFound) return fileFound ? CaseSensitiveSearchResult.ExactMatch : CaseSensitiveSearchResult.FileNameFuzzy;
            return fileFound ? CaseSensitiveSearchResult.DirNameFuzzy : CaseSensitiveSearchResult.DirAndFileNameFuzzy;
        }
        catch (Exception)
        {
            return CaseSensitiveSearchResult.NoMatch;
        }
    }
}
