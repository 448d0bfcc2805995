namespace Zomu.Platform.Storage;

/// <summary>
/// The folders the engine reads and writes: the writable per-user data folder, the read-only packaged-assets folder
/// shipped beside the executable, and the per-user cache folder of what only makes a start quicker. Each can be
/// pointed elsewhere (the app's "--data" option, tests with their own temporary folders).
/// </summary>
public static class AppPaths
{
    private static readonly object Gate = new();
    private static string? _dataFolder;
    private static string? _packagedAssetsFolder;
    private static string? _cacheFolder;

    /// <summary>The app data folder; by default "Zomu" under the user's application data.</summary>
    public static string DataFolder
    {
        get
        {
            lock (Gate) return _dataFolder ??= DefaultDataFolder();
        }
        set
        {
            lock (Gate) _dataFolder = Normalize(value);
        }
    }

    /// <summary>The packaged-assets folder; by default "assets" beside the app's own files.</summary>
    public static string PackagedAssetsFolder
    {
        get
        {
            lock (Gate) return _packagedAssetsFolder ??= Normalize(Path.Combine(AppContext.BaseDirectory, "assets"));
        }
        set
        {
            lock (Gate) _packagedAssetsFolder = Normalize(value);
        }
    }

    /// <summary>
    /// The user's cache folder for the app, shared by every data folder: what is kept there only makes a start quicker
    /// and may be deleted at any time. By default "Zomu" under $XDG_CACHE_HOME or ~/.cache (under the local
    /// application data on Windows, ~/Library/Caches on macOS); null when the user has no home folder.
    /// </summary>
    public static string? CacheFolder
    {
        get
        {
            lock (Gate) return _cacheFolder ??= DefaultCacheFolder();
        }
        set
        {
            lock (Gate) _cacheFolder = value is null ? null : Normalize(value);
        }
    }

    /// <summary>The packaged-assets folder as a "file://" address ending in "/", for reading packaged files through a web request.</summary>
    public static string PackagedAssetsUrl => new Uri(PackagedAssetsFolder + Path.DirectorySeparatorChar).AbsoluteUri;

    /// <summary>Back to the defaults (tests that changed a folder put it back this way).</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _dataFolder = null;
            _packagedAssetsFolder = null;
            _cacheFolder = null;
        }
    }

    /// <summary>A path under the data folder; throws <see cref="PathEscapeException"/> for one that leaves it.</summary>
    public static string ResolveData(string relativePath) => SafePath.Resolve(DataFolder, relativePath);

    /// <summary>A path under the packaged-assets folder; throws <see cref="PathEscapeException"/> for one that leaves it.</summary>
    public static string ResolvePackaged(string relativePath) => SafePath.Resolve(PackagedAssetsFolder, relativePath);

    /// <summary>The data folder, created when missing.</summary>
    public static string EnsureDataFolder()
    {
        var folder = DataFolder;
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string DefaultDataFolder()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (string.IsNullOrEmpty(root))
        {
            // no home folder (a bare service account): keep the data beside the app rather than fail
            root = AppContext.BaseDirectory;
        }
        return Normalize(Path.Combine(root, "Zomu"));
    }

    private static string? DefaultCacheFolder()
    {
        string? root;
        if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return string.IsNullOrEmpty(root) ? null : Normalize(Path.Combine(root, "Zomu", "Cache"));
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        // the base directory's rule: a relative path there is to be ignored
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
        {
            if (string.IsNullOrEmpty(home)) return null;
            root = OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches") : Path.Combine(home, ".cache");
        }
        return Normalize(Path.Combine(root, "Zomu"));
    }

    private static string Normalize(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("a folder path is required", nameof(folder));
        return Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
    }
}
