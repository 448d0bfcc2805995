/*
 * Small file-system helpers in which a path's folder is whatever stands before its last "/", and a
 * missing file yields a default value instead of an exception.
 */
namespace Zomu.Client.Resources.Update;

/// <summary>Folder and file helpers of the update code.</summary>
public static class FileUtil
{
    /// <summary>Creates the folder part of <paramref name="path"/> (everything before its last "/").</summary>
    public static void CreateDirectory(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash < 0) throw new ArgumentException("no folder in '" + path + "'", nameof(path));
        var folder = path[..slash];
        if (!folder.EndsWith(Path.DirectorySeparatorChar)) folder += Path.DirectorySeparatorChar;
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }

    public static void CleanDirectory(string path)
    {
        try
        {
            var slash = path.LastIndexOf('/');
            // "a/b/c.txt" and "a/b/" both delete "a/b" with all its contents, but "a/b" deletes
            // "a"; end a folder path with "/" to remove that folder itself. Without any slash the
            // whole path is the folder.
            var folder = slash < 0 ? path : path[..slash];
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public static DateTime GetFileCreateTime(string filename) => File.Exists(filename) ? File.GetCreationTime(filename) : DateTime.MinValue;

    public static long GetFileSize(string filename) => File.Exists(filename) ? new FileInfo(filename).Length : 0;
}
