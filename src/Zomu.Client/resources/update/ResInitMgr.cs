using System.Collections;
using System.Globalization;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Session;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Resources.Update;

/// <summary>The content address request and the update sequence of the start-up.</summary>
public static class ResInitMgr
{
    /// <summary>The base files the first start copies from the packaged assets, the manifest map last.</summary>
    public static readonly string[] BaseFiles = ["prefabs/config.ab", "prefabs/mapconfig.ab", "prefabs/plotconfig.ab", PathRule.ManifestMap];

    private static volatile bool _isFinish;

    public static bool isFinish { get => _isFinish; private set => _isFinish = value; }

    /// <summary>Makes the resource root; false (with the storage dialog showing) when the data folder cannot take it.</summary>
    public static bool init()
    {
        try
        {
            if (!Directory.Exists(PathRule.ResPath)) Directory.CreateDirectory(PathRule.ResPath);
            return true;
        }
        catch (Exception e) when (StorageFault.IsStorage(e))
        {
            ResUpdateMgr.StorageFailureExit(e);
            return false;
        }
    }

    public static bool checkFinish() => isFinish;

    /// <summary>The master server's endpoint that answers the content server's address.</summary>
    public const string ContentAddressEndpoint = "GetOssClient";

    private static readonly object AheadGate = new();
    private static (string url, string channel, WebRequest request)? _ahead;

    /// <summary>
    /// Sends the update's first request, the content server's address, before the update runs (from any thread),
    /// so that it travels while the window opens and the engine starts. The update takes it when it asks the same
    /// address on the same channel; otherwise it is dropped and the update asks again. <paramref name="serverRoot"/>
    /// ends with "/", as <see cref="PathRule.ServerRootPath"/> does.
    /// </summary>
    public static void AskAhead(string serverRoot, int channelId)
    {
        ArgumentNullException.ThrowIfNull(serverRoot);
        var url = serverRoot + ContentAddressEndpoint;
        var channel = channelId.ToString(CultureInfo.InvariantCulture);
        var request = ContentAddressRequest(url, channel);
        lock (AheadGate)
        {
            _ahead?.request.Abort();
            _ahead = (url, channel, request);
        }
    }

    /// <summary>The request sent ahead for this address and channel, once; null (the other one stopped) when none fits.</summary>
    private static WebRequest? TakeAhead(string url, string channel)
    {
        (string url, string channel, WebRequest request)? ahead;
        lock (AheadGate)
        {
            ahead = _ahead;
            _ahead = null;
        }
        if (ahead is not { } sent) return null;
        if (sent.url == url && sent.channel == channel) return sent.request;
        sent.request.Abort();
        return null;
    }

    private static WebRequest ContentAddressRequest(string url, string channel) =>
        WebLimits.PostForm(url, [new KeyValuePair<string, string>("AppId", channel)], WebLimits.RecordBytes);

    /// <summary>Asks the master server for the content server; a failed or unusable answer asks the player to retry.</summary>
    public static IEnumerator GetOSSUrl()
    {
        while (true)
        {
            var channel = SDKChannel.GetChannelId().ToString(CultureInfo.InvariantCulture);
            EngineLog.Info("请求获取oss链接, 平台Id:" + channel);
            var url = PathRule.ServerRootPath + ContentAddressEndpoint;
            var request = TakeAhead(url, channel) ?? ContentAddressRequest(url, channel);
            EngineLog.Info("请求获取oss链接:" + url);
            while (!request.isDone) yield return null;
            string? fault = request.error;
            if (fault == null)
            {
                var reply = request.text;
                var address = reply.Length >= 2 ? reply[1..^1] : null;
                if (address != null && PathRule.IsWebAddress(address))
                {
                    PathRule.DataUrl = address.TrimEnd('/');
                    yield break;
                }
                fault = reply.Length < 2 ? "the reply holds no address" : "the reply is no http or https address";
            }
            OutLog.Log("获取oss链接失败:" + fault);
            EngineLog.Error("获取oss链接失败:" + fault);
            var pressed = false;
            UIDialog.ShowOneBtn(InitLanguageUtil.GetNetworkConnectionFailure(), InitLanguageUtil.GetYes(), () => pressed = true);
            while (!pressed) yield return null;
        }
    }

    /// <summary>The update sequence: base files, manifest, file list, version gate, downloads, install, reloads.</summary>
    public static IEnumerator ProcessUpate()
    {
        UILoadingLogic.UpdateProgressBarValue(0f, InitLanguageUtil.GetIOSLoading());
        if (!SettingData.setting.isCopyRes)
        {
            foreach (var file in BaseFiles)
            {
                yield return ResUpdateMgr.CopyResFile(file);
                if (ResUpdateMgr.failed) yield break;
            }
            SettingData.setting.isCopyRes = true;
            SettingData.SaveUserSetting();
        }
        AssetBundleManager.instance.RecoverManifestDataFromLocal();
        yield return ResUpdateMgr.FileListFromServer();
        yield return ResUpdateMgr.ForcedUpdating();
        var server = ResUpdateMgr.updateVersion;
        if (server != null && server.resVer != 0 && server.zipVer != 0)
        {
            yield return ResUpdateMgr.ProcessResUpdate();
            while (!ResUpdateMgr.downloadFinish || (ResUpdateMgr.needDownloadZip && !ResUpdateMgr.zipDownloadFinish)) yield return null;
            if (!SettingData.setting.isUnzipFinish)
            {
                ResUpdateMgr.UnZipDownLoadFile(PathRule.DownloadZipFilePath + PathRule.buildTarget + ResRule.ZIP);
                while (!ResUpdateMgr.zipDownloadFinish) yield return null;
            }
            if (!InstallAndRecord()) yield break;
            if (ResUpdateMgr.needDownload)
            {
                AssetBundleLoad.instance.UnloadAssetBundle("prefabs/config.ab");
                yield return null;
                LanguageCfgHelper.instance.ReloadConfig();
                // a dialog before the install (the network's, the storage's) read the languages with the texts:
                // left as they were, a first start that needed one would show no language it now has
                LanguageTypeCfgHelper.instance.ReloadConfig();
                AssetBundleManager.instance.RecoverManifestDataFromLocal();
            }
        }
        isFinish = true;
    }

    /// <summary>
    /// Installs what arrived and, when anything was downloaded, saves the records; the records say "installed" only
    /// once every file is in place. A write that fails shows the storage dialog and returns false.
    /// </summary>
    private static bool InstallAndRecord()
    {
        try
        {
            Install();
            if (ResUpdateMgr.needDownload) ResUpdateMgr.SaveLocalFileHash();
            return true;
        }
        catch (Exception e) when (StorageFault.IsStorage(e))
        {
            ResUpdateMgr.StorageFailureExit(e);
            return false;
        }
    }

    /// <summary>The unpacked zip package, then the staged bundles over it, into the resource root; the first failed write throws.</summary>
    private static void Install()
    {
        var unzipped = PathRule.UnzipStagingPath;
        if (Directory.Exists(unzipped))
        {
            MoveTree(unzipped, PathRule.ResPath, move: true);
            FilesUtil.deleteDirectory(unzipped);
        }
        var staging = PathRule.DownloadZipFilePath;
        if (Directory.Exists(staging))
        {
            MoveTree(staging, PathRule.ResPath, move: false);
            FilesUtil.deleteDirectory(staging);
        }
    }

    private static void MoveTree(string from, string to, bool move)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (move) File.Move(file, target, overwrite: true);
            else File.Copy(file, target, overwrite: true);
        }
    }

    internal static void ResetForTests()
    {
        isFinish = false;
        // a new process has sent nothing ahead
        TakeAhead(string.Empty, string.Empty);
    }
}
