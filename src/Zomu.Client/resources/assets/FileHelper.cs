/*
 * Wraps System.IO and plain string cutting in static helpers that keep no state between calls.
 * Copies, moves and writes first pass their target through CreateDirectory, so that its folder
 * exists. Both public tree copies end in the recursive CopyTree and differ only in the suffix they
 * hand over. The searches build on each other: FindFiles2 filters the list that GetFile collects,
 * and DeleteFiles deletes what the pattern search returns. Nothing is caught here, so file system
 * exceptions reach the caller.
 */
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Resources.Assets;

/// <summary>Path-text helpers, folder creation and deletion, recursive copies with skip lists and file searches.</summary>
public static class FileHelper
{
    /// <summary>Creates a folder; a text with a "." is taken as a file path and its folder is created.</summary>
    public static void CreateDirectory(string folder)
    {
        if (folder.Contains('.'))
        {
            // For "a/b/c.txt" the last slash is at 3, which leaves "a/b"; turning backslashes
            // first lets one search find either separator.
            var slash = folder.Replace('\\', '/').LastIndexOf('/');
            // a bare file name has no folder of its own to create
            if (slash < 0) return;
            folder = folder.Replace('\\', '/')[..slash];
        }
        folder = folder.Replace('\\', '/');
        if (!folder.EndsWith('/')) folder += "/";
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }

    public static void DeleteDirectory(string path, bool recursive)
    {
        // The check turns a missing folder into a no-op; Directory.Delete alone would throw.
        if (Directory.Exists(path)) Directory.Delete(path, true);
    }

    /// <summary>
    /// Empties the folder but keeps the folder itself, which must exist or GetDirectories throws.
    /// </summary>
    public static void DeleteDirFiles(string strPath)
    {
        foreach (var dir in Directory.GetDirectories(strPath)) Directory.Delete(dir, true);
        foreach (var file in Directory.GetFiles(strPath)) File.Delete(file);
    }

    /// <summary>
    /// Files lying directly in the folder stay; only its subfolders go, with their contents.
    /// </summary>
    public static void DeleteChildrenDirectory(string path, bool recursive)
    {
        foreach (var dir in Directory.GetDirectories(path)) Directory.Delete(dir, true);
    }

    public static void MoveFile(string sourcePath, string newPath, bool overwrite)
    {
        // This File.Move overload throws when the target exists, so the old target goes first;
        // without overwrite an existing target makes the move fail.
        if (overwrite && File.Exists(newPath)) File.Delete(newPath);
        if (!File.Exists(sourcePath)) return;
        if (!Directory.Exists(newPath)) CreateDirectory(newPath);
        File.Move(sourcePath, newPath);
    }

    public static void CopyFile(string sourceFileName, string destFileName, bool overwrite)
    {
        CreateDirectory(destFileName);
        File.Copy(sourceFileName, destFileName, overwrite);
    }

    public static void CopyDirectory(string srcPath, string dstPath, List<string>? skipsDir, List<string>? skipsExt) =>
        CopyTree(srcPath, dstPath, skipsDir, skipsExt, string.Empty);

    /// <summary>
    /// The suffix goes after the extension: "a.txt" with ".bytes" becomes "a.txt.bytes".
    /// </summary>
    public static void CopyDirectoryAndRename(string srcPath, string dstPath, List<string>? skipsDir, List<string>? skipsExt, string suffix) =>
        CopyTree(srcPath, dstPath, skipsDir, skipsExt, suffix);

    private static void CopyTree(string srcPath, string dstPath, List<string>? skipsDir, List<string>? skipsExt, string suffix)
    {
        // Copying into the source's own subtree would make the recursion meet its own output.
        // Equal paths are refused too, and the test comes before the check that the source exists.
        if (Path.GetFullPath(dstPath).StartsWith(Path.GetFullPath(srcPath), StringComparison.Ordinal)) throw new IOException("父目录不能拷贝到子目录！");
        if (!Directory.Exists(srcPath)) return;
        // Entries match anywhere in the path, so "Temp" also skips "a/MyTemp2". The test precedes
        // the folder creation, so a skipped folder leaves no empty copy.
        if (skipsDir != null && skipsDir.Exists(srcPath.Contains))
        {
            EngineLog.Info(string.Format("skip dir {0}", srcPath));
            return;
        }
        Directory.CreateDirectory(dstPath);
        foreach (var file in Directory.GetFiles(srcPath))
        {
            if (skipsExt != null && skipsExt.Exists(file.EndsWith))
            {
                EngineLog.Info(string.Format("skip file {0}", Path.GetFullPath(file)));
                continue;
            }
            // Existing targets are overwritten; files that only the target folder holds are left
            // there.
            File.Copy(file, (Path.GetFullPath(dstPath) + "/" + Path.GetFileName(file) + suffix).Replace('\\', '/'), true);
        }
        foreach (var dir in Directory.GetDirectories(srcPath))
            CopyTree(Path.GetFullPath(dir), Path.GetFullPath(dstPath) + "/" + Path.GetFileName(dir), skipsDir, skipsExt, suffix);
    }

    /// <summary>
    /// The second argument is a search pattern such as "*.png", not a bare extension.
    /// </summary>
    public static string[] FindFiles(string path, string extend) => Directory.GetFiles(path, extend, SearchOption.AllDirectories);

    public static List<string> FindFiles(string path, IEnumerable<string> extends)
    {
        var result = new List<string>();
        // A file that matches two patterns is listed twice.
        foreach (var pattern in extends) result.AddRange(FindFiles(path, pattern));
        return result;
    }

    /// <summary>
    /// Appends to the caller's list and returns that same list; the recursion relies on this and
    /// ignores the return value.
    /// </summary>
    public static List<string> GetFile(string path, List<string> fileList, List<string>? skipsDir)
    {
        if (skipsDir != null && skipsDir.Exists(path.Contains)) return fileList;
        fileList.AddRange(Directory.GetFiles(path));
        foreach (var dir in Directory.GetDirectories(path)) GetFile(dir, fileList, skipsDir);
        return fileList;
    }

    /// <summary>
    /// Extensions are compared exactly and with their dot: ".png" finds "a.png" but not "a.PNG".
    /// </summary>
    public static List<string> FindFiles2(string path, List<string>? skipsDir, List<string> extends) =>
        GetFile(path, new List<string>(), skipsDir).FindAll(f => extends.Contains(Path.GetExtension(f)));

    public static void DeleteFiles(string path, IEnumerable<string> extends)
    {
        // The search is complete before the first delete, and File.Delete accepts a file already
        // gone, so duplicates do no harm.
        foreach (var file in FindFiles(path, extends)) File.Delete(file);
    }

    public static string GetFileName(string path)
    {
        var dot = path.LastIndexOf('.');
        if (dot >= 0) path = path[..dot];
        // Without a separator LastIndexOf gives -1, so the cut starts at 0 and keeps everything;
        // "a/b/c.png" ends as "c".
        path = path[(path.LastIndexOf('\\') + 1)..];
        return path[(path.LastIndexOf('/') + 1)..];
    }

    /// <summary>
    /// Gives the name of the folder that holds the file: "a/b/c.txt" becomes "a/b", then "b". Only
    /// forward slashes count.
    /// </summary>
    public static string GetFolderName(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash >= 0) path = path[..slash];
        return path[(path.LastIndexOf('/') + 1)..];
    }

    public static string GetExtend(string path)
    {
        var dot = path.LastIndexOf('.');
        return dot < 0 ? path : path[dot..];
    }

    public static string DeleteExtend(string fileName)
    {
        var dot = fileName.LastIndexOf('.');
        return dot < 0 ? fileName : fileName[..dot];
    }

    /// <summary>
    /// The new extension must bring its own dot: "a.png" with ".jpg" gives "a.jpg".
    /// </summary>
    public static string ReplaceExtend(string fileName, string reExtend) => DeleteExtend(fileName) + reExtend;

    /// <summary>The text from the first "Assets" on; the whole text when it holds none.</summary>
    public static string GetAssetPath(string str)
    {
        var at = str.IndexOf("Assets", StringComparison.Ordinal);
        return at < 0 ? str : str[at..];
    }

    public static DateTime GetFileCreateTime(string filename) => File.Exists(filename) ? File.GetCreationTime(filename) : default;

    /// <summary>
    /// A missing file and an empty one both give 0.
    /// </summary>
    public static long GetFileSize(string filename) => File.Exists(filename) ? new FileInfo(filename).Length : 0;

    public static void WriteFile(string path, string content)
    {
        CreateDirectory(path);
        // Replaces an existing file, and a line break is added after the content.
        File.WriteAllText(path, content + Environment.NewLine);
    }
}
