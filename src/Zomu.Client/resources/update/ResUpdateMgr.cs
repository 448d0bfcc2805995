using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Session;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Resources.Update;

/// <summary>
/// The content-server side of the start-up update: version record, bundle maps, the download list,
/// the downloads into the staging folder and the zip package's unpacking on a worker. One update per
/// process. Nothing reaches the resource root before every file has arrived and checked out: the zip
/// package is unpacked into its own folder and moved in together with the staged bundles.
/// </summary>
public static class ResUpdateMgr
{
    public const float MB_SIZE_LIMIT = 3.0f;

    /// <summary>The listed size of the manifest map, which no map describes.</summary>
    public const long ManifestListedSize = 1048576;

    public static UpdateVersions? updateVersion;
    private static volatile bool _needDownload;
    private static volatile bool _needDownloadZip;
    private static volatile bool _downloadFinish;
    private static volatile bool _zipDownloadFinish;
    private static long _zipFileCount;
    public static readonly List<DownloadInfo> NeedUpdateFileList = new();
    public static long NeedUpdateFileSize;
    public static long haveDownloaded;
    public static List<AssetBundleData> serverFileInfos = new();
    public static List<AssetBundleData> localFileInfos = new();

    /// <summary>The zip package's own map, which every unpacked entry is checked against.</summary>
    private static List<AssetBundleData>? _zipFileInfos;

    /// <summary>The zip package's map of this start; none until it is fetched (tests give one).</summary>
    internal static List<AssetBundleData>? ZipMap { get => _zipFileInfos; set => _zipFileInfos = value; }

    public static bool needDownload { get => _needDownload; set => _needDownload = value; }

    public static bool needDownloadZip { get => _needDownloadZip; set => _needDownloadZip = value; }

    public static bool downloadFinish { get => _downloadFinish; set => _downloadFinish = value; }

    public static bool zipDownloadFinish { get => _zipDownloadFinish; set => _zipDownloadFinish = value; }

    public static long ZipFileCount { get => Interlocked.Read(ref _zipFileCount); set => Interlocked.Exchange(ref _zipFileCount, value); }

    /// <summary>Set when the update hit a fault it cannot go on from; the fatal dialog is then showing.</summary>
    public static bool failed { get; private set; }

    private static string Stamp() => "?time=" + DeviceClock.UtcNow().Ticks.ToString(CultureInfo.InvariantCulture);

    // ---------------------------------------------------------------- first-run copy and version gate

    /// <summary>Copies one packaged file into the resource root.</summary>
    public static IEnumerator CopyResFile(string fileName)
    {
        var target = PathRule.ResPath + fileName;
        var request = WebRequest.Get(PathRule.WWWPrefix + PathRule.AppDataPath + fileName).Send();
        while (!request.isDone)
        {
            UILoadingLogic.UpdateProgressBarLabel(InitLanguageUtil.GetIOSLoading());
            yield return null;
        }
        if (request.error != null)
        {
            OutLog.LogError("拷贝文件失败:" + request.error, null);
            failed = true;
            NetworkConnectionFailureExit();
            yield break;
        }
        try
        {
            FileHelper.CreateDirectory(target);
            File.WriteAllBytes(target, request.bytes);
            OutLog.Log("拷贝 文件成功 Path:" + target);
        }
        catch (Exception e) when (StorageFault.IsStorage(e))
        {
            OutLog.LogError("拷贝文件失败:" + e.Message, e.StackTrace);
            StorageFailureExit(e);
        }
    }

    /// <summary>The version gate: forced or optional app update by the package version.</summary>
    public static IEnumerator ForcedUpdating()
    {
        var server = updateVersion ?? new UpdateVersions();
        var packVer = Engine.PackageVersion;
        var ended = false;
        if (packVer < server.packMinVer)
        {
            // the language table is not read before the update; the gate's texts are the fixed ones
            UIDialog.ShowOneBtn(InitLanguageUtil.GetForcedUpdate(), InitLanguageUtil.GetYes(), () =>
            {
                var url = SDKChannel.GetChannelUrl();
                OutLog.Log(string.Format(CultureInfo.InvariantCulture, "强制更新，平台：{0},更新版本跳转URL：{1}", SDKChannel.GetChannelId(), url));
                SettingData.setting.isCopyRes = false;
                SettingData.SaveUserSetting();
                SDKChannel.OpenUrl(url);
                SDKChannel.ExitGameImmediate();
            });
        }
        else if (packVer < server.packMaxVer)
        {
            UIDialog.ShowTwoBtn(InitLanguageUtil.GetOptionalUpdate(), InitLanguageUtil.GetYes(), InitLanguageUtil.GetNo(), () =>
            {
                var url = SDKChannel.GetChannelUrl();
                OutLog.Log(string.Format(CultureInfo.InvariantCulture, "可选更新，平台：{0},更新版本跳转URL：{1}", SDKChannel.GetChannelId(), url));
                SDKChannel.OpenUrl(url);
                SDKChannel.ExitGameImmediate();
            }, () => ended = true, 0, false);
        }
        else
        {
            ended = true;
        }
        while (!ended) yield return new WaitForEndOfFrame();
    }

    /// <summary>The fatal network dialog: its button ends the app.</summary>
    public static void NetworkConnectionFailureExit() =>
        UIDialog.ShowOneBtn(InitLanguageUtil.GetNetworkConnectionFailure(), InitLanguageUtil.GetYes(), SDKChannel.ExitGameImmediate);

    /// <summary>
    /// The fatal dialog of a write into the data folder that failed: it says whether the disk is full or the folder
    /// cannot be written, since no network would help. Its button ends the app.
    /// </summary>
    public static void StorageFailureExit(Exception e)
    {
        var problem = StorageFault.Of(e);
        OutLog.LogError("the data folder " + PathRule.AppPersistentDataPath + " cannot take the update (" + problem + "): " + e.Message, e.StackTrace);
        EngineLog.Error("data folder fault (" + problem + "): " + e.Message);
        failed = true;
        UIDialog.ShowOneBtn(StorageFault.Text(problem), InitLanguageUtil.GetYes(), SDKChannel.ExitGameImmediate);
    }

    // ---------------------------------------------------------------- file list

    /// <summary>Fetches the version record and the maps and builds the download list; a failed fetch asks and starts over.</summary>
    public static IEnumerator FileListFromServer()
    {
        while (true)
        {
            var ok = new bool[1];
            yield return FileListAttempt(ok);
            if (ok[0]) yield break;
            var pressed = false;
            UIDialog.ShowOneBtn(InitLanguageUtil.GetNetworkConnectionFailure(), InitLanguageUtil.GetYes(), () => pressed = true);
            while (!pressed) yield return null;
        }
    }

    private static IEnumerator FileListAttempt(bool[] ok)
    {
        NeedUpdateFileList.Clear();
        NeedUpdateFileSize = 0;
        needDownloadZip = false;
        _zipFileInfos = null;
        var local = SettingData.setting.updateVersion ?? new UpdateVersions();

        var versionUrl = PathRule.UpdateDataPath + PathRule.buildTarget + ".txt" + Stamp();
        OutLog.Log("下载服务端的更新资源版本文件 : " + versionUrl);
        var request = WebLimits.Get(versionUrl, WebLimits.RecordBytes);
        while (!request.isDone) yield return null;
        // a record with a field that does not bind would read as version 0 and skip the update: it is a failed fetch
        var server = request.error == null ? TryRead<UpdateVersions>(request.bytes, requireAll: true) : null;
        if (server == null)
        {
            OutLog.Log("下载服务端的更新资源版本文件失败,错误:" + (request.error ?? "unreadable version record"));
            yield break;
        }
        updateVersion = server;
        OutLog.Log("下载服务端的更新资源版本文件----版本号：" + request.text);

        var installed = ReadLocalMap();
        var changed = ChangedInstalled(installed);
        if (server.SameAs(local) && changed.Count == 0)
        {
            OutLog.Log("判断updateVersion文件相同不用更新。下载的updateVersion：" + Util.ToJson(server) + "本地updateVersion：" + Util.ToJson(local));
            needDownload = false;
            ok[0] = true;
            yield break;
        }
        if (changed.Count > 0)
        {
            OutLog.Log("installed bundles differ in size from the local map and are fetched again: " + string.Join(", ", changed.Order(StringComparer.Ordinal)));
        }
        if (server.zipVer != local.zipVer)
        {
            OutLog.Log("判断压缩版本号不相同，要下载ZIP文件。下载的updateVersion：" + Util.ToJson(server) + "本地updateVersion：" + Util.ToJson(local));
            needDownloadZip = true;
        }

        if (needDownloadZip)
        {
            var zipMapUrl = PathRule.UpdateDataPath + PathRule.UpdateZipABMap + Stamp();
            OutLog.Log("下载服务端的ZIP更新比对文件 : " + zipMapUrl);
            request = WebLimits.Get(zipMapUrl, WebLimits.RecordBytes);
            while (!request.isDone)
            {
                UpUpdateAbProgress(InitLanguageUtil.GetInitCheck2, request.progress);
                yield return null;
            }
            _zipFileInfos = request.error == null ? TryRead<List<AssetBundleData>>(request.bytes) : null;
            if (_zipFileInfos == null)
            {
                OutLog.Log("下载服务端的ZIP更新比对文件失败,错误:" + (request.error ?? "unreadable map"));
                yield break;
            }
            OutLog.Log("下载服务端的ZIP更新比对文件----完成");
        }

        var mapUrl = PathRule.UpdateDataPath + PathRule.UpdateABMap + Stamp();
        OutLog.Log("下载服务端的更新比对文件 : " + mapUrl);
        request = WebLimits.Get(mapUrl, WebLimits.RecordBytes);
        while (!request.isDone)
        {
            UpUpdateAbProgress(InitLanguageUtil.GetInitCheck3, request.progress);
            yield return null;
        }
        var serverMap = request.error == null ? TryRead<List<AssetBundleData>>(request.bytes) : null;
        if (serverMap == null)
        {
            OutLog.Log("下载服务端的更新比对文件失败,错误:" + (request.error ?? "unreadable map"));
            yield break;
        }
        OutLog.Log("下载服务端的更新比对文件----完成");
        serverFileInfos = serverMap;

        OutLog.Log("加载本地文件CRC文件");
        // what the zip package brings counts as present: its bundles are not listed again; an installed bundle whose
        // size is not the map's is as good as absent
        localFileInfos = _zipFileInfos ?? installed.Where(e => !changed.Contains(e.abName)).ToList();

        OutLog.Log("检查需要更新的文件");
        if (needDownloadZip)
        {
            OutLog.Log("需要下载压缩包！计算压缩包下载大小！");
            NeedUpdateFileList.Add(new DownloadInfo(PathRule.buildTarget + ResRule.ZIP, server.zipSize));
            NeedUpdateFileSize += server.zipSize;
        }
        OutLog.Log("准备计算要更新的文件……");
        foreach (var entry in serverFileInfos)
        {
            var known = localFileInfos.Find(l => l.abName == entry.abName);
            if (known != null && known.abHash == entry.abHash) continue;
            NeedUpdateFileList.Add(new DownloadInfo(entry.abName, entry.size, entry.abHash));
            NeedUpdateFileSize += entry.size;
        }
        OutLog.Log("需要更新的文件数总计：" + NeedUpdateFileList.Count);
        if (NeedUpdateFileList.Count > 0)
        {
            NeedUpdateFileList.Add(new DownloadInfo(PathRule.ManifestMap, ManifestListedSize));
            NeedUpdateFileSize += ManifestListedSize;
        }
        needDownload = NeedUpdateFileList.Count > 0;
        ok[0] = true;
    }

    private static List<AssetBundleData> ReadLocalMap()
    {
        try
        {
            var path = PathRule.ResPath + PathRule.UpdateABMap;
            if (!File.Exists(path)) return new List<AssetBundleData>();
            var text = File.ReadAllText(path);
            if (text.Trim().Length == 0) return new List<AssetBundleData>();
            return Util.ToObject<List<AssetBundleData>>(text) ?? new List<AssetBundleData>();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return new List<AssetBundleData>();
        }
    }

    /// <summary>The bundles of the local map whose installed file is missing or not of the listed size.</summary>
    internal static HashSet<string> ChangedInstalled(IEnumerable<AssetBundleData> map)
    {
        var changed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in map)
        {
            if (!SafePath.TryResolve(PathRule.ResPath, entry.abName, out var path)) continue;
            try
            {
                var file = new FileInfo(path);
                if (!file.Exists || file.Length != entry.size) changed.Add(entry.abName);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                changed.Add(entry.abName);
            }
        }
        return changed;
    }

    /// <summary>The record the bytes hold when every value fits its field; otherwise null, logged.</summary>
    private static T? TryRead<T>(byte[] bytes, bool requireAll = false) where T : class
    {
        var record = JsonShape.Bind<T>(Util.bytesToString(bytes), requireAll, out var problem);
        if (record == null) OutLog.LogError(typeof(T).Name + " does not read: " + problem, null);
        return record;
    }

    // ---------------------------------------------------------------- downloads

    /// <summary>Asks about large downloads, then runs the downloads (or starts them from the question's button).</summary>
    public static IEnumerator ProcessResUpdate()
    {
        if (!needDownload)
        {
            downloadFinish = true;
            yield break;
        }
        var mb = GetFileSizeByMB(NeedUpdateFileSize);
        if (mb > MB_SIZE_LIMIT)
        {
            UIDialog.ShowTwoBtn(InitLanguageUtil.GetConfirmDownloadTip(mb), InitLanguageUtil.GetYes(), string.Empty,
                () => RoutineHost()?.StartRoutine(UpdateDataFromServer()),
                SDKChannel.ExitGameImmediate, 0, true);
            yield break;
        }
        yield return UpdateDataFromServer();
    }

    private static Behaviour? RoutineHost() => Engine.Instance != null ? Engine.Instance : GameLoad.instance;

    /// <summary>Downloads the list one file at a time into the staging folder, each checked before it is kept.</summary>
    public static IEnumerator UpdateDataFromServer()
    {
        OutLog.Log("开始下载服务器文件，总文件数：" + NeedUpdateFileList.Count);
        for (var i = 0; i < NeedUpdateFileList.Count; i++)
        {
            var info = NeedUpdateFileList[i];
            var url = PathRule.UpdateDataPath + info.fileName;
            byte[]? body = null;
            string? fault = null;
            // a file that arrives damaged is fetched once more before the update gives up
            for (var attempt = 0; attempt < 2 && body == null; attempt++)
            {
                OutLog.Log("开始下载文件，URL：" + url);
                var limit = info.fileName == PathRule.ManifestMap ? WebLimits.RecordBytes : WebLimits.ForListed(info.size);
                var request = WebLimits.Get(url + Stamp(), limit);
                while (!request.isDone)
                {
                    UpProgress(request.progress, i);
                    yield return null;
                }
                if (request.error != null)
                {
                    fault = request.error;
                    break;
                }
                fault = CheckReceived(info, request.bytes);
                if (fault == null) body = request.bytes;
                else OutLog.LogError("下载文件校验失败:" + fault + ":" + url, null);
            }
            if (body == null)
            {
                OutLog.LogError("下载文件错误:" + fault + ":" + url, null);
                failed = true;
                NetworkConnectionFailureExit();
                yield break;
            }
            haveDownloaded += info.size;
            var target = PathRule.DownloadZipFilePath + info.fileName;
            OutLog.Log("保存下载的文件 : " + target);
            try
            {
                var full = SafePath.Resolve(PathRule.DownloadZipFilePath, info.fileName);
                FileUtil.CreateDirectory(full.Replace('\\', '/'));
                AtomicFile.WriteAllBytes(full, body);
            }
            catch (Exception e)
            {
                OutLog.LogError("保存下载文件失败:" + e.Message + ":" + target, e.StackTrace);
                if (StorageFault.IsStorage(e))
                {
                    StorageFailureExit(e);
                }
                else
                {
                    failed = true;
                    NetworkConnectionFailureExit();
                }
                yield break;
            }
            if (Path.GetExtension(target) == ResRule.ZIP)
            {
                SettingData.setting.isUnzipFinish = false;
                SettingData.SaveUserSetting();
                UnZipDownLoadFile(target);
            }
        }
        downloadFinish = true;
        OutLog.Log("下载完成");
    }

    /// <summary>Why the received bytes are not the listed file, or null when they are.</summary>
    internal static string? CheckReceived(DownloadInfo info, byte[] bytes)
    {
        if (info.fileName == PathRule.ManifestMap)
        {
            return TryRead<List<ManifestData>>(bytes) == null ? "the manifest map is not readable" : null;
        }
        if (bytes.LongLength != info.size)
            return string.Format(CultureInfo.InvariantCulture, "received {0} bytes, the list says {1}", bytes.LongLength, info.size);
        if (info.hash != null)
        {
            var hash = Convert.ToHexString(MD5.HashData(bytes));
            if (!string.Equals(hash, info.hash, StringComparison.OrdinalIgnoreCase)) return "hash " + hash + " differs from the map's " + info.hash;
        }
        return null;
    }

    // ---------------------------------------------------------------- unpacking

    /// <summary>Unpacks the zip package on a worker into the unzip folder; the outcome comes back through the UI-thread queue.</summary>
    public static void UnZipDownLoadFile(string path)
    {
        zipDownloadFinish = false;
        var outFolder = PathRule.UnzipStagingPath;
        var map = _zipFileInfos;
        UIThreadEventMgr.RunNonUITask(() =>
        {
            if (!File.Exists(path)) return;
            FilesUtil.deleteDirectory(outFolder);
            if (map == null)
            {
                // a package left by an earlier start, with no map of this start to check it against: not installed
                OutLog.Log("the zip package " + path + " has no map to check it against; it is dropped");
                return;
            }
            ZipFileCount = map.Count;
            OutLog.Log("解压文件数：" + ZipFileCount);
            ZipHelper.UnpackChecked(path, outFolder, map, SetCurrentSize);
            OutLog.Log("解压ZIP文件 : " + path);
        }, outcome => outcome.maybe(e => OnUnzipFailed(path, outFolder, e), () => OnUnzipDone(path)));
    }

    private static void OnUnzipFailed(string path, string outFolder, Exception e)
    {
        OutLog.Log("解压文件出错：" + e.Message);
        OutLog.LogError("解压文件出错：" + e.Message, e.StackTrace);
        // a broken package must not count as unpacked: it goes, with all of it unpacked so far, so the next start
        // fetches it again and nothing of it reaches the resource root
        TryDelete(path);
        FilesUtil.deleteDirectory(outFolder);
        if (StorageFault.IsStorage(e))
        {
            StorageFailureExit(e);
            return;
        }
        failed = true;
        NetworkConnectionFailureExit();
    }

    private static void OnUnzipDone(string path)
    {
        OutLog.Log("解压完成，准备删除压缩包文件……");
        TryDelete(path);
        OutLog.Log("删除压缩包文件完成");
        zipDownloadFinish = true;
        SettingData.setting.isUnzipFinish = true;
        SettingData.SaveUserSetting();
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Worker-side progress of the unpacking; shown only once all downloads are done.</summary>
    public static void SetCurrentSize(long size)
    {
        if (!downloadFinish) return;
        var total = ZipFileCount;
        UILoadingLogic.UpdateProgressBarValue(total > 0 ? (float)size / total : 1f, InitLanguageUtil.GetUnZipDownload(size, total));
    }

    // ---------------------------------------------------------------- records and progress

    /// <summary>Writes the server's full map as the local map and stores the server's version record; a failed write throws.</summary>
    public static void SaveLocalFileHash()
    {
        AtomicFile.WriteAllBytes(PathRule.ResPath + PathRule.UpdateABMap, Util.ToBytes(serverFileInfos));
        if (updateVersion != null && Util.ToJson(updateVersion) != Util.ToJson(SettingData.setting.updateVersion))
        {
            SettingData.setting.updateVersion = updateVersion;
            SettingData.SaveUserSetting();
        }
    }

    public static double GetFileSizeByMB(long size) => size / 1048576.0;

    public static void UpProgress(float value, int index)
    {
        var current = haveDownloaded + (long)(NeedUpdateFileList[index].size * (double)value);
        var fraction = NeedUpdateFileSize > 0 ? Math.Min((float)((double)current / NeedUpdateFileSize), 1f) : 1f;
        MessageCenter.PostMessage(EMessage.Loading_Set_Value, fraction, InitLanguageUtil.GetDownload(current, NeedUpdateFileSize));
    }

    public static void UpUpdateAbProgress(InitLanguageUtil.InitCheckDelegate text, float value) =>
        MessageCenter.PostMessage(EMessage.Loading_Set_Value, value, text(value));

    /// <summary>Back to the state of a new process; for tests that run several start-ups.</summary>
    internal static void ResetForTests()
    {
        updateVersion = null;
        needDownload = needDownloadZip = downloadFinish = zipDownloadFinish = false;
        ZipFileCount = 0;
        NeedUpdateFileList.Clear();
        NeedUpdateFileSize = haveDownloaded = 0;
        serverFileInfos = new();
        localFileInfos = new();
        _zipFileInfos = null;
        failed = false;
    }
}
