/*
 * Checks how update files are received, unpacked and recorded, using small zip files built in a
 * temporary resource folder. Zip and Listed make a package and the map entries that describe it;
 * ZipHelper and ResUpdateMgr are then run on them, and the tests look at the files, counts,
 * messages and flags left behind. In the two tests of background unpacking a worker does the job
 * while the test thread plays the UI thread by calling host.Frame. Keys, settings, event queues
 * and the update state are static, so set-up and Dispose both reset them.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Resources;

[Collection("EngineLog")]
public sealed class UpdateFilesTests : IDisposable
{
    private readonly ResourceFixture _res = new();

    public UpdateFilesTests()
    {
        // Set before a test can save or load settings, which are stored encrypted, and cleared
        // again in Dispose.
        Util.KEY_64 = "Zomu#Set";
        Util.IV_64 = "Zomu#Iv0";
        ResUpdateMgr.ResetForTests();
        SettingData.setting = new SettingInfo();
    }

    public void Dispose()
    {
        ResUpdateMgr.ResetForTests();
        UIThreadEventMgr.ResetForTests();
        UIEventMgr.Clear();
        UILoadingLogic.instance.Hide();
        Util.KEY_64 = null;
        Util.IV_64 = null;
        _res.Dispose();
    }

    /// <summary>
    /// Writes a zip with the entries in the given order and does not check their names, so
    /// duplicates and paths with ".." can be made. A null text leaves the entry empty, which serves
    /// for folder names ending in a slash.
    /// </summary>
    private string Zip(params (string name, string? text)[] entries)
    {
        var path = Path.Combine(_res.Root, "pack-" + Guid.NewGuid().ToString("N") + ".zip");
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, text) in entries)
        {
            var entry = archive.CreateEntry(name);
            if (text == null) continue;
            // The writer closes at the end of each pass, because a zip in create mode allows one
            // open entry at a time. It writes UTF-8 without a byte order mark, so the bytes match
            // the size and hash that Listed works out.
            using var writer = new StreamWriter(entry.Open());
            writer.Write(text);
        }
        // The archive is disposed as the method returns, which completes the zip before the caller
        // opens it.
        return path;
    }

    /// <summary>
    /// Describes a file as the server's map would: its size in UTF-8 bytes and its MD5 in hex, both
    /// taken from the same text that goes into the zip.
    /// </summary>
    private static AssetBundleData Listed(string name, string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        return new AssetBundleData { abName = name, size = bytes.Length, abHash = Convert.ToHexString(MD5.HashData(bytes)) };
    }

    /// <summary>
    /// Each package breaks the map of a.ab and b.ab in one way, and the last column is a part of
    /// the message that names it. "A" for "a" keeps the size, so just the hash can tell. The
    /// oversized entry has 18 bytes but is reported as 2: reading stops one byte past the listed
    /// size of 1.
    /// </summary>
    public static TheoryData<string, (string name, string? text)[], string> Refused => new()
    {
        { "an entry the map does not list", [("prefabs/a.ab", "a"), ("prefabs/b.ab", "b"), ("prefabs/extra.ab", "x")], "does not list" },
        { "an entry of other bytes", [("prefabs/a.ab", "A"), ("prefabs/b.ab", "b")], "MD5" },
        { "an entry of another size", [("prefabs/a.ab", "a"), ("prefabs/b.ab", "bigger than listed")], "unpacks to 2 bytes" },
        { "a listed entry missing", [("prefabs/a.ab", "a")], "lacks prefabs/b.ab" },
        { "an entry twice", [("prefabs/a.ab", "a"), ("prefabs/a.ab", "a"), ("prefabs/b.ab", "b")], "twice" },
        { "an entry outside the folder", [("prefabs/a.ab", "a"), ("prefabs/b.ab", "b"), ("../a.ab", "a")], "does not list" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_checked_unpack_refuses_a_package_that_differs_from_its_map(string what, (string name, string? text)[] entries, string reason)
    {
        var zip = Zip(entries);
        var map = new List<AssetBundleData> { Listed("prefabs/a.ab", "a"), Listed("prefabs/b.ab", "b") };
        var target = Path.Combine(_res.Root, "out");

        var e = Assert.Throws<InvalidDataException>(() => ZipHelper.UnpackChecked(zip, target, map, null));
        Assert.True(e.Message.Contains(reason, StringComparison.Ordinal), what + ": " + e.Message);

        // A good package then unpacks into the same folder, so a refusal leaves nothing that
        // blocks a retry. It has a folder entry and another order than the map, and neither counts
        // as a difference.
        ZipHelper.UnpackChecked(Zip(("prefabs/", null), ("prefabs/b.ab", "b"), ("prefabs/a.ab", "a")), target, map, null);
        Assert.Equal("a", File.ReadAllText(Path.Combine(target, "prefabs", "a.ab")));
    }

    /// <summary>
    /// UnZip skips such an entry, logs it and goes on with the rest, while UnpackChecked throws for
    /// the whole package.
    /// </summary>
    [Fact]
    public void Unzip_refuses_entries_that_would_land_outside_the_target_folder()
    {
        var zip = Zip(("prefabs/a.ab", "a"), ("../escape.txt", "x"), ("prefabs/../../escape2.txt", "y"), ("/abs.txt", "z"));
        var target = Path.Combine(_res.Root, "out", "inner");
        var counts = new List<long>();
        using var log = new LogCapture();

        ZipHelper.UnZip(zip, target, true, counts.Add);

        Assert.True(File.Exists(Path.Combine(target, "prefabs", "a.ab")));
        Assert.False(File.Exists(Path.Combine(_res.Root, "out", "escape.txt")));
        Assert.False(File.Exists(Path.Combine(_res.Root, "escape2.txt")));
        Assert.False(File.Exists("/abs.txt"));
        // The three skipped entries are not reported as progress; only the one file written is.
        Assert.Equal(new long[] { 1 }, counts);
        Assert.Equal(3, log.Engine.Count(l => l.Contains("would land outside", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The two counts differ by design of the calls: the total of 3 includes the folder entry,
    /// while the callback gets the running number of files written and ends at 2. A missing zip
    /// counts as 0 and does not throw.
    /// </summary>
    [Fact]
    public void Folder_entries_are_created_and_counted_in_the_total_but_not_as_files_written()
    {
        var zip = Zip(("prefabs/", null), ("prefabs/a.ab", "a"), ("prefabs/b.ab", "b"));
        var target = Path.Combine(_res.Root, "out");
        var counts = new List<long>();

        ZipHelper.UnZip(zip, target, true, counts.Add);

        Assert.Equal(3, ZipHelper.GetZipEntriesCount(zip));
        Assert.Equal(new long[] { 1, 2 }, counts);
        Assert.Equal(0, ZipHelper.GetZipEntriesCount(Path.Combine(_res.Root, "none.zip")));
    }

    [Fact]
    public void Without_overwrite_existing_files_are_kept_and_not_counted()
    {
        var zip = Zip(("a.txt", "new"), ("b.txt", "new"));
        var target = Path.Combine(_res.Root, "out");
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "a.txt"), "old");
        var counts = new List<long>();

        ZipHelper.UnZip(zip, target, false, counts.Add);
        Assert.Equal("old", File.ReadAllText(Path.Combine(target, "a.txt")));
        // The kept file is passed over without a report, so b.txt is number 1.
        Assert.Equal(new long[] { 1 }, counts);

        ZipHelper.UnZip(zip, target, true, null);
        Assert.Equal("new", File.ReadAllText(Path.Combine(target, "a.txt")));
    }

    [Fact]
    public void The_unpacking_runs_on_a_worker_and_reports_its_progress_through_the_UI_thread_queue()
    {
        UIEventMgr.Clear();
        UIThreadEventMgr.ResetForTests();
        // The worker must not touch the UI itself; what it queues runs when the test calls Frame
        // on this host.
        var host = new ManualRoutineHost();
        UIThreadEventMgr.InitInUIThread(() => host);
        // Shown and subscribed to before the unpacking starts, so that no label change is missed.
        UILoadingLogic.instance.Show();
        var labels = new List<string>();
        void Seen(UILoadingLogic l) => labels.Add(l.label);
        UILoadingLogic.instance.Changed += Seen;
        try
        {
            var staged = PathRule.DownloadZipFilePath + "Android.zip";
            Directory.CreateDirectory(Path.GetDirectoryName(staged)!);
            File.Copy(Zip(("prefabs/", null), ("prefabs/a.ab", "a"), ("prefabs/b.ab", "b")), staged);
            // The package is checked against this map, so it must list exactly the files in the
            // zip; the folder entry needs no line.
            ResUpdateMgr.ZipMap = [Listed("prefabs/a.ab", "a"), Listed("prefabs/b.ab", "b")];
            ResUpdateMgr.downloadFinish = true;

            ResUpdateMgr.UnZipDownLoadFile(staged);
            // The limit of ten seconds turns a stuck worker into a failed assertion. Frame runs
            // what has been queued so far, and the short sleep gives the worker time.
            var until = DateTime.UtcNow.AddSeconds(10);
            while (!ResUpdateMgr.zipDownloadFinish && DateTime.UtcNow < until)
            {
                host.Frame();
                Thread.Sleep(1);
            }

            Assert.True(ResUpdateMgr.zipDownloadFinish);
            // the bar shows the newest step each frame: both, or the last alone when the worker was quicker than a frame
            var steps = new[] { InitLanguageUtil.GetUnZipDownload(1, 2), InitLanguageUtil.GetUnZipDownload(2, 2) };
            Assert.Equal(steps[1], labels[^1]);
            // Filtering the expected steps by those seen and comparing with the whole list allows
            // a skipped first step, but no repeated, foreign or out-of-order label.
            Assert.Equal(steps.Where(labels.Contains), labels);
            Assert.Equal(1f, UILoadingLogic.instance.value, 4);
            Assert.False(File.Exists(staged));
            Assert.True(SettingData.setting.isUnzipFinish);
            // unpacked beside the resource root; the install step moves it in with the staged bundles
            Assert.True(File.Exists(PathRule.UnzipStagingPath + "prefabs/b.ab"));
            Assert.False(File.Exists(PathRule.ResPath + "prefabs/b.ab"));
        }
        finally
        {
            UILoadingLogic.instance.Changed -= Seen;
        }
    }

    [Fact]
    public void A_package_that_does_not_unpack_is_deleted_and_ends_in_the_fatal_dialog()
    {
        UIEventMgr.Clear();
        UIThreadEventMgr.ResetForTests();
        var host = new ManualRoutineHost();
        UIThreadEventMgr.InitInUIThread(() => host);
        var dialogs = new List<PanelData>();
        void Shown(EPanelID id, PanelData data) => dialogs.Add(data);
        UIDialog.Shown += Shown;
        using var log = new LogCapture();
        try
        {
            var staged = PathRule.DownloadZipFilePath + "Android.zip";
            Directory.CreateDirectory(Path.GetDirectoryName(staged)!);
            // A hundred zero bytes are not a zip, so the unpacking fails on opening it.
            File.WriteAllBytes(staged, new byte[100]);
            ResUpdateMgr.ZipMap = [Listed("prefabs/a.ab", "a")];

            ResUpdateMgr.UnZipDownLoadFile(staged);
            var until = DateTime.UtcNow.AddSeconds(10);
            // Waits for the dialog, as zipDownloadFinish stays false on this path and would never
            // end the loop.
            while (dialogs.Count == 0 && DateTime.UtcNow < until)
            {
                host.Frame();
                Thread.Sleep(1);
            }

            var dialog = Assert.IsType<UIDialogData>(Assert.Single(dialogs).data);
            Assert.Equal(InitLanguageUtil.GetNetworkConnectionFailure(), dialog.Text);
            // The bad package is removed and neither finish flag is set, so it cannot pass for an
            // unpacked one; failed records the outcome.
            Assert.False(File.Exists(staged));
            Assert.False(ResUpdateMgr.zipDownloadFinish);
            Assert.False(SettingData.setting.isUnzipFinish);
            Assert.True(ResUpdateMgr.failed);
        }
        finally
        {
            UIDialog.Shown -= Shown;
        }
    }

    /// <summary>
    /// CheckReceived returns null for a good file and something else for a bad one. A null hash in
    /// the data means the true MD5 of the bytes, so the second case fails on size alone and the
    /// third on the hash alone.
    /// </summary>
    [Theory]
    [InlineData(10, 10, null, true)]
    [InlineData(10, 9, null, false)]
    [InlineData(10, 10, "0000", false)]
    public void A_received_file_is_checked_against_its_listed_size_and_hash(int received, long listed, string? hash, bool ok)
    {
        var bytes = new byte[received];
        var info = new DownloadInfo("prefabs/x.ab", listed, hash ?? Convert.ToHexString(MD5.HashData(bytes)));
        Assert.Equal(ok, ResUpdateMgr.CheckReceived(info, bytes) == null);
    }

    [Fact]
    public void The_manifest_map_is_checked_by_being_readable()
    {
        // The listed size is far from the real one and no hash is given, yet the map passes: for
        // this name the content just has to parse.
        Assert.Null(ResUpdateMgr.CheckReceived(new DownloadInfo(PathRule.ManifestMap, 1048576), "[{\"abName\":\"a.ab\"}]"u8.ToArray()));
        using var log = new LogCapture();
        Assert.NotNull(ResUpdateMgr.CheckReceived(new DownloadInfo(PathRule.ManifestMap, 1048576), "not json"u8.ToArray()));
    }

    /// <summary>
    /// Trailing zeros are dropped, so 1.50 shows as 1.5. The last case is 1048576 + 5242 bytes, or
    /// 1.004999 MB, just under the half step that would round up to 1.01.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, "Downloading 0M/0M")]
    [InlineData(1048576L, 3145728L, "Downloading 1M/3M")]
    [InlineData(1572864L, 2621440L, "Downloading 1.5M/2.5M")]
    [InlineData(1053818L, 1048576L * 10, "Downloading 1M/10M")]
    public void The_download_text_shows_megabytes_with_at_most_two_decimals(long current, long total, string expected) =>
        Assert.Equal(expected, InitLanguageUtil.GetDownload(current, total));

    [Fact]
    public void Fixed_start_up_texts()
    {
        // Unlike the running download text, the question keeps two decimals, 3.50 and not 3.5. The
        // two check texts take a fraction from 0 to 1 and show it as a percentage.
        Assert.Equal("Download 3.50M file?", InitLanguageUtil.GetConfirmDownloadTip(3.5));
        Assert.Equal("Checking files directories 50.00%", InitLanguageUtil.GetInitCheck2(0.5f));
        Assert.Equal("Comparing update files 100.00%", InitLanguageUtil.GetInitCheck3(1f));
        Assert.Equal("Extracting download resources(No need mobile data) 2/5", InitLanguageUtil.GetUnZipDownload(2, 5));
    }

    [Fact]
    public void The_settings_file_round_trips_encrypted_and_an_unreadable_file_keeps_the_defaults()
    {
        SettingData.setting.isCopyRes = true;
        SettingData.setting.updateVersion = new UpdateVersions { resVer = 3, zipVer = 2 };
        SettingData.SaveUserSetting();
        // A field name readable in the file would mean that it was stored as plain text.
        Assert.DoesNotContain("isCopyRes", File.ReadAllText(SettingData.FilePath));

        SettingData.InitSystemSet();
        Assert.True(SettingData.setting.isCopyRes);
        Assert.Equal((3, 2), (SettingData.setting.updateVersion.resVer, SettingData.setting.updateVersion.zipVer));

        File.WriteAllText(SettingData.FilePath, "garbage!");
        using var log = new LogCapture();
        SettingData.InitSystemSet();
        // The value in memory was true before this load, so false shows that a failed read goes
        // back to the defaults and does not keep the current settings.
        Assert.False(SettingData.setting.isCopyRes);
    }
}
