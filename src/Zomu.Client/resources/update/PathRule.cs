using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Resources.Update;

/// <summary>Every location of the resource system: local folders, packaged assets, master server root, content folder, update file names.</summary>
public static class PathRule
{
    public const string buildTargetPath = "Android/";
    public const string buildTarget = "Android";
    public const string UpdateABMap = "UpdateABMap.ab";
    public const string UpdateZipABMap = "UpdateZipABMap.ab";
    public const string ManifestMap = "ManifestMap.ab";
    public const string UpdateVersionsName = "UpdateVersions.bytes";
    public const string UpdateDataURL = "DataUrl.bytes";
    public const string WWWPrefix = "";

    private static volatile string _dataUrl = string.Empty;

    /// <summary>The master address used before the engine root exists (a deployment setting).</summary>
    public static string DevelopmentMasterAddress { get; set; } = string.Empty;

    /// <summary>
    /// The writable data folder + "/". Read from the engine's data folder on each use, so that a test or
    /// the app's "--data" option can point it elsewhere before start-up.
    /// </summary>
    public static string AppPersistentDataPath => AppPaths.DataFolder.Replace('\\', '/') + "/";

    public static string ResPath => AppPersistentDataPath + "ZM_RES/";

    public static string DownloadZipFilePath
    {
        get
        {
            var path = AppPersistentDataPath + "download/";
            OutLog.Log("资源临时路径" + path);
            return path;
        }
    }

    /// <summary>Where a downloaded zip package is unpacked before it is moved into the resource root.</summary>
    public static string UnzipStagingPath => AppPersistentDataPath + "unzip/";

    /// <summary>The packaged assets, as an address that a web request reads.</summary>
    public static string AppDataPath => AppPaths.PackagedAssetsUrl;

    public static string ServerRootPath => (Engine.Instance != null ? Engine.Instance.masterAddress : DevelopmentMasterAddress) + "/";

    /// <summary>The content server base; empty until the content address request succeeds.</summary>
    public static string DataUrl
    {
        get => _dataUrl;
        set => _dataUrl = value ?? string.Empty;
    }

    public static string UpdateDataPath
    {
        get
        {
            EngineLog.Info("Oss路劲:" + DataUrl);
            return DataUrl + "/" + buildTargetPath;
        }
    }

    public static string ServerDataPath => ServerRootPath + "/" + buildTargetPath;

    /// <summary>Whether an address may be used for content or opened in the browser: absolute http or https only.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
