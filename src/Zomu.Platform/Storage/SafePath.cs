namespace Zomu.Platform.Storage;

/// <summary>
/// Resolves relative paths (from content, downloads or server replies) under a root folder, refusing
/// any that would end outside it: absolute paths, drive or UNC prefixes and ".." steps above the root.
/// </summary>
public static class SafePath
{
    /// <summary>The full path of <paramref name="relativePath"/> under <paramref name="root"/>.</summary>
    /// <exception cref="PathEscapeException">the path leaves the root or is not a relative path</exception>
    public static string Resolve(string root, string relativePath)
    {
        if (TryResolve(root, relativePath, out var full)) return full;
        throw new PathEscapeException(root, relativePath);
    }

    public static bool TryResolve(string root, string relativePath, out string fullPath)
    {
        fullPath = "";
        if (relativePath is null || relativePath.IndexOf('\0') >= 0) return false;
        // backslashes are folder separators in names that came from another platform
        var relative = relativePath.Replace('\\', '/');
        if (relative.StartsWith('/') || Path.IsPathRooted(relative) || relative.Contains(':')) return false;

        var candidate = Path.GetFullPath(Path.Combine(Path.GetFullPath(root), relative));
        if (!IsUnder(root, candidate)) return false;
        fullPath = candidate;
        return true;
    }

    /// <summary>Whether <paramref name="path"/> (absolute or relative to the current folder) lies under <paramref name="root"/>.</summary>
    public static bool IsUnder(string root, string path)
    {
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        return string.Equals(full, fullRoot, PathComparison)
            || full.StartsWith(fullRoot + Path.DirectorySeparatorChar, PathComparison);
    }

    private static StringComparison PathComparison =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
}
