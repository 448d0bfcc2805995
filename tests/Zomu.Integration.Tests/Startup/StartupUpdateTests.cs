/*
 * Runs the client's start-up update from the Logo scene to Login against local master and content
 * servers, both when all goes well and when an answer is missing, broken or refused. Each test
 * prepares the servers or the data folder first, launches, ticks frames until Login or a dialog
 * shows, then reads the servers' request lists, the files under the resource root and the saved
 * settings. Failure tests end by pressing the dialog's button, which retries or quits, or by
 * checking what was left on disk. AssertNothingInstalled is shared with the tests of hostile
 * content.
 */
using System.Text.RegularExpressions;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Net;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Integration.Tests.Startup;

/// <summary>
/// xUnit does not run tests of one collection in parallel. These need that, because settings, paths
/// and singletons are static and a second start at the same time would overwrite them.
/// </summary>
[Collection("GameSocket")]
public sealed class StartupUpdateTests
{
    /// <summary>
    /// The network dialog that retries and the fatal one that quits both carry this text, so a test
    /// tells them apart by what the button does.
    /// </summary>
    private static readonly string Failure = InitLanguageUtil.GetNetworkConnectionFailure();

    /// <summary>
    /// Checks the update's map, one bundle that comes with the zip package, and the recorded
    /// version, which stays 0 until an update completes. It leaves prefabs/config.ab out on
    /// purpose: the base copy from the packaged assets may be there without any update.
    /// </summary>
    internal static void AssertNothingInstalled(StartupHarness h)
    {
        Assert.False(File.Exists(h.ResPath + PathRule.UpdateABMap));
        Assert.False(File.Exists(h.ResPath + "prefabs/uiprefab/demo.prefab.ab"));
        Assert.Equal(0, SettingData.setting.updateVersion.resVer);
    }

    [Fact]
    public void TheStartUpLoadsTheCardTableWithTheGlobalRules()
    {
        using var h = new StartupHarness();
        // Forgets the table's holder, so that the table has to be read during this start and not
        // be found already loaded by an earlier test.
        Singletons.Forget<CardCfgHelper>();
        h.Launch();
        var tables = new List<string>();
        var reader = ConfigSource.Reader!;
        // Wraps the reader in use, so names are recorded in reading order while the tables still
        // load as before. Put in after Launch, it sees the reads made by the frames that follow.
        ConfigSource.Reader = name =>
        {
            tables.Add(name);
            return reader(name);
        };
        h.RunUntil(() => h.OnLoginScene, "the Login scene");

        var rules = tables.IndexOf(WorldInitialize.ResourceName);
        // IndexOf gives -1 for a table that was not read, and the next line would then look at
        // tables[0].
        Assert.True(rules >= 0);
        Assert.Equal(TableFileAttribute.Of<CardCfg>(), tables[rules + 1]);
        Assert.Equal(21, CardCfgHelper.instance.CfgCount);
        Assert.NotNull(CardCfgHelper.instance.GetCfg(UIRoleRequest.StartCardId));
        // the passability and plot resources arrive with the update, in their own bundles
        var map = MapCfgHelper.instance.GetCfg(1)!;
        Assert.Equal(64, map.GetMapItemIndex().Count);
        Assert.NotEmpty(PlotCfgHelper.instance.GetCfg("1_1")!.stepList);
    }

    /// <summary>
    /// The app sends the content address request while its window opens: the update takes that request when it asks
    /// the same master on the same channel (the master hears it once), and drops one sent elsewhere to ask itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheContentAddressAskedAheadIsTakenOnlyWhenItAsksTheSameMaster(bool sameMaster)
    {
        using var h = new StartupHarness();
        h.Launch();
        // nothing listens on the discard port: a request taken from there would end in the network dialog
        ResInitMgr.AskAhead((sameMaster ? h.Servers.MasterAddress : "http://127.0.0.1:9") + "/", 1);
        // Waits until the master has heard the early request before any frame runs, so the single
        // request counted below is the one sent ahead.
        if (sameMaster) Wait.Until(() => h.Servers.Master.Requests.Contains("GetOssClient 1"), "the request sent ahead");
        h.RunUntil(() => h.OnLoginScene, "the Login scene");

        // One request in both cases, for different reasons: with the same master the early one is
        // used, otherwise the early one went elsewhere and the update sent its own.
        Assert.Single(h.Servers.Master.Requests, r => r.StartsWith(ResInitMgr.ContentAddressEndpoint, StringComparison.Ordinal));
        Assert.Empty(h.Dialogs);
        Assert.StartsWith(h.Servers.Content.Address.TrimEnd('/'), PathRule.DataUrl, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first start begins with an empty data folder and goes through the full update. The
    /// second keeps the folder and the servers, and has to reach Login after asking for the version
    /// record alone.
    /// </summary>
    [Fact]
    public void FirstStartInstallsTheNewerContentAndASecondStartOnlyChecksTheVersion()
    {
        using var h = new StartupHarness();
        h.Launch();
        h.RunUntil(() => h.OnLoginScene, "the Login scene");

        var asked = h.Servers.Content.Requests;
        // The record has to come first, since it decides whether anything else is fetched; the
        // manifest map at the end closes the list.
        Assert.Equal("2/Android/Android.txt", asked[0]);
        Assert.Contains("2/Android/UpdateZipABMap.ab", asked);
        Assert.Contains("2/Android/Android.zip", asked);
        Assert.Contains("2/Android/prefabs/config.ab", asked);
        Assert.Equal("2/Android/ManifestMap.ab", asked[^1]);
        // bundles the zip package brings with the same hash are not fetched one by one
        Assert.DoesNotContain("2/Android/prefabs/uiprefab/demo.prefab.ab", asked);
        Assert.Contains("GetOssClient 1", h.Servers.Master.Requests);

        Assert.Contains(InitLanguageUtil.GetIOSLoading(), h.Labels);
        // The harness stores a label only when it differs from the one before, so progress text
        // that was shown even briefly is still found here.
        Assert.Contains(h.Labels, l => Regex.IsMatch(l, "^Downloading [0-9.]+M/[0-9.]+M$"));
        Assert.Empty(h.Dialogs);

        // the zip package's bundles and the newer single bundle are in the resource root, staging is gone
        Assert.True(File.Exists(h.ResPath + "prefabs/uiprefab/demo.prefab.ab"));
        // pictures and sounds ship with the app: nothing fetches them, and they load from the packaged assets
        Assert.DoesNotContain(asked, a => a.Contains("/prefabs/icons/", StringComparison.Ordinal) || a.Contains("/prefabs/textures/", StringComparison.Ordinal));
        Assert.False(File.Exists(h.ResPath + "prefabs/icons/update/head_1.png.ab"));
        Assert.Equal(DependenciesType.StreamingAssets, AssetBundleManager.instance.GetAssetBundleDataAtPath("prefabs/icons/update/head_1.png.ab")!.dependenciesType);
        Assert.NotNull(AssetMgr.LoadIcon("head_1"));
        Assert.NotNull(AssetMgr.LoadTexture("gradient"));
        // Compares the bytes because the packaged assets hold a file of the same name: that it
        // exists would not show that the newer one replaced it.
        Assert.Equal(h.Servers.Content.Read("2/Android/prefabs/config.ab"), File.ReadAllBytes(h.ResPath + "prefabs/config.ab"));
        Assert.False(Directory.Exists(h.DataFolder + "/download"));
        Assert.False(Directory.Exists(PathRule.UnzipStagingPath));
        Assert.Equal(2, SettingData.setting.updateVersion.resVer);
        Assert.True(SettingData.setting.isCopyRes);
        Assert.True(SettingData.setting.isUnzipFinish);
        Assert.True(ResInitMgr.isFinish);
        // the reloaded language table is the newer one; the configuration load ran
        Assert.Equal("Content version 2", Language.text("ui_content_version"));
        Assert.True(WorldRule.player_account_maxLength > 0);
        Assert.NotNull(AssetBundleManager.instance.GetAssetBundleDataAtPath("prefabs/uiprefab/demo.prefab.ab"));
        Assert.Null(GameLoad.instance);
        Assert.False(UILoadingLogic.instance.isShown);
        Assert.Equal(SettingInfo.LanguageId.english, SettingData.setting.language);

        h.Host.Quit();
        // a new process begins with the rules row unread, whatever the one before had read
        Zomu.Client.ClientReset.Process();
        Assert.Equal(0, WorldRule.player_account_maxLength);
        // Without this, the first start's requests would be part of the exact list compared below.
        h.Servers.Content.ClearRequests();
        h.Labels.Clear();
        using var again = new StartupHarness(h.DataFolder, servers: h.Servers);
        again.Launch();
        again.RunUntil(() => again.OnLoginScene, "the Login scene on the second start");
        // The recorded version equals the server's and the installed files are whole, so neither a
        // map nor a bundle is asked for.
        Assert.Equal(new[] { "2/Android/Android.txt" }, h.Servers.Content.Requests);
        Assert.Equal("Content version 2", Language.text("ui_content_version"));
    }

    /// <summary>
    /// The record asks for at least package version 5, which this build does not meet. The start
    /// has to stop at a one-button dialog before the zip package is requested, and the button quits
    /// the app.
    /// </summary>
    [Fact]
    public void APackageBelowTheMinimumVersionGetsTheForcedUpdateDialog()
    {
        using var h = new StartupHarness();
        h.Servers.Content.Override("2/Android/Android.txt", "{\"packMinVer\":5,\"packMaxVer\":6,\"resVer\":2,\"zipVer\":1,\"zipSize\":1}"u8.ToArray());
        h.Launch();
        h.RunUntil(() => h.Dialogs.Count > 0, "the version dialog");
        var (id, dialog) = h.Dialogs[0];
        Assert.Equal(EPanelID.OneBtnDialog, id);
        Assert.Equal(InitLanguageUtil.GetForcedUpdate(), dialog.Text);
        Assert.Equal(InitLanguageUtil.GetYes(), dialog.Btn_Yes);
        // Gives the start time to go on behind the dialog, which it must not do.
        h.RunFrames(20);
        Assert.False(h.OnLoginScene);
        Assert.DoesNotContain("2/Android/Android.zip", h.Servers.Content.Requests);

        h.Press(dialog);
        h.RunFrames(1);
        Assert.True(h.Host.HasQuit);
        SettingData.InitSystemSet();
        Assert.False(SettingData.setting.isCopyRes);
    }

    [Fact]
    public void ACorruptZipPackageEndsInTheFatalDialogAndIsFetchedAgainNextTime()
    {
        using var h = new StartupHarness();
        var zip = h.Servers.Content.Read("2/Android/Android.zip")!;
        // The replacement has the real package's length, so it still matches the size in the
        // version record and only its content can give it away.
        h.Servers.Content.Override("2/Android/Android.zip", Enumerable.Repeat((byte)0x5A, zip.Length).ToArray());
        h.Launch();
        h.RunUntil(() => h.Dialogs.Any(d => d.data.Text == Failure), "the fatal dialog");
        h.RunFrames(30);
        Assert.False(h.OnLoginScene);
        // The stored package has to be gone along with the staging folder, or the next start would
        // find broken bytes in its download folder.
        Assert.False(File.Exists(h.DataFolder + "/download/Android.zip"));
        Assert.False(SettingData.setting.isUnzipFinish);
        Assert.False(Directory.Exists(PathRule.UnzipStagingPath));
        AssertNothingInstalled(h);
    }

    [Fact]
    public void ABundleWhoseHashDoesNotMatchIsFetchedTwiceThenEndsInTheFatalDialog()
    {
        using var h = new StartupHarness();
        var config = h.Servers.Content.Read("2/Android/prefabs/config.ab")!;
        var broken = (byte[])config.Clone();
        // Inverts the fifth byte from the end. The size stays as listed, so the hash is the one
        // thing that differs.
        broken[^5] ^= 0xFF;
        h.Servers.Content.Override("2/Android/prefabs/config.ab", broken);
        h.Launch();
        h.RunUntil(() => h.Dialogs.Any(d => d.data.Text == Failure), "the fatal dialog");
        h.RunFrames(30);
        // The first fetch and one more try; after the second mismatch the update gives up.
        Assert.Equal(2, h.Servers.Content.Requests.Count(r => r == "2/Android/prefabs/config.ab"));
        // A full update asks for the manifest map last, so its absence shows that the update
        // stopped at the bad bundle.
        Assert.DoesNotContain("2/Android/ManifestMap.ab", h.Servers.Content.Requests);
        // the base copy from the packaged assets is untouched
        Assert.Equal(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "prefabs", "config.ab")), File.ReadAllBytes(h.ResPath + "prefabs/config.ab"));
        AssertNothingInstalled(h);

        // This dialog ends the app, unlike the network dialog with the same text, whose button
        // tries again.
        h.Press(h.Dialogs.First(d => d.data.Text == Failure).data);
        h.RunFrames(1);
        Assert.True(h.Host.HasQuit);
    }

    [Fact]
    public void AMasterServerThatIsDownShowsTheNetworkDialogAndItsButtonRetries()
    {
        using var h = new StartupHarness();
        using var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Listening on port 0 makes the system pick a free port. The number is read while the
        // listener is up, then the listener is stopped so that connections to that port are
        // refused.
        closed.Start();
        var port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        h.MasterAddress = "http://127.0.0.1:" + port;
        // as in a new process, the text tables are first read by this dialog, before any content is installed
        Singletons.Forget<LanguageCfgHelper>();
        Singletons.Forget<LanguageTypeCfgHelper>();
        h.Launch();
        h.RunUntil(() => h.Dialogs.Count > 0, "the network dialog");
        Assert.Equal(Failure, h.Dialogs[0].data.Text);
        Assert.Equal(InitLanguageUtil.GetYes(), h.Dialogs[0].data.Btn_Yes);
        h.RunFrames(20);
        Assert.Empty(h.Servers.Content.Requests);
        AssertNothingInstalled(h);

        // The harness reads MasterAddress only in Launch, so for a running client the address has
        // to be changed on the engine itself.
        Engine.Instance!.intranetAddress = h.Servers.MasterAddress;
        h.Press(h.Dialogs[0].data);
        h.RunUntil(() => h.OnLoginScene, "the Login scene after the retry");
        // the installed content's languages are read, not the empty table of before: the texts are the chosen language's
        Assert.Equal(SettingInfo.LanguageId.english, SettingData.setting.language);
        Assert.Equal("Content version 2", Language.text("ui_content_version"));
    }

    /// <summary>
    /// The replies are an empty body, bare text that is no JSON string, and a proper JSON string
    /// whose scheme is not a web one. Each has to count as a failed request, after which the button
    /// asks the master again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("\"file:///etc\"")]
    public void AMasterReplyWithoutAWebAddressShowsTheNetworkDialogInsteadOfHanging(string reply)
    {
        using var h = new StartupHarness();
        h.Servers.Master.OssReplyOverride = reply;
        h.Launch();
        h.RunUntil(() => h.Dialogs.Count > 0, "the network dialog");
        Assert.Equal(Failure, h.Dialogs[0].data.Text);
        // The refused reply must not be kept as the content address, not even the one that parses.
        Assert.Equal(string.Empty, PathRule.DataUrl);
        Assert.Empty(h.Servers.Content.Requests);
        AssertNothingInstalled(h);

        h.Servers.Master.OssReplyOverride = null;
        h.Press(h.Dialogs[0].data);
        h.RunUntil(() => h.OnLoginScene, "the Login scene after the retry");
    }

    /// <summary>
    /// Version 0 is a valid record that means no download: the start reaches Login on the packaged
    /// assets, and the zip version and size beside it have no effect. A record whose version is
    /// missing or malformed is a failed fetch instead.
    /// </summary>
    [Fact]
    public void A_server_record_with_resource_version_zero_turns_the_download_phase_off()
    {
        using var h = new StartupHarness();
        h.Servers.Content.Override("2/Android/Android.txt", "{\"packMinVer\":0,\"packMaxVer\":0,\"resVer\":0,\"zipVer\":1,\"zipSize\":10}"u8.ToArray());
        h.Launch();
        h.RunUntil(() => h.OnLoginScene, "the Login scene");
        Assert.DoesNotContain("2/Android/Android.zip", h.Servers.Content.Requests);
        Assert.DoesNotContain("2/Android/prefabs/config.ab", h.Servers.Content.Requests);
        Assert.True(File.Exists(h.ResPath + "prefabs/config.ab"));
        AssertNothingInstalled(h);
    }

    /// <summary>
    /// Puts a good package and an unfinished flag into a data folder that is already up to date,
    /// with one bundle removed. The next start has to drop the package and repair the folder from
    /// its local map.
    /// </summary>
    [Fact]
    public void A_package_left_packed_by_a_stopped_start_is_not_installed_unchecked_and_what_it_held_is_fetched_again()
    {
        using var h = new StartupHarness();
        h.Launch();
        h.RunUntil(() => h.OnLoginScene, "the Login scene");
        h.Host.Quit();

        // as if the app had stopped after storing the package and before unpacking it
        File.Delete(h.ResPath + "prefabs/uiprefab/demo.prefab.ab");
        Directory.CreateDirectory(h.DataFolder + "/download");
        File.WriteAllBytes(h.DataFolder + "/download/Android.zip", h.Servers.Content.Read("2/Android/Android.zip")!);
        SettingData.setting.isUnzipFinish = false;
        // The next Launch resets the client's state, so the flag reaches the second start only
        // through the saved file.
        SettingData.SaveUserSetting();
        h.Servers.Content.ClearRequests();

        using var again = new StartupHarness(h.DataFolder, servers: h.Servers);
        again.Launch();
        again.RunUntil(() => again.OnLoginScene, "the Login scene on the second start");
        // no map of this start describes the package, so it is dropped; the bundle the local map lists is fetched alone
        Assert.Equal(new[] { "2/Android/Android.txt", "2/Android/UpdateABMap.ab", "2/Android/prefabs/uiprefab/demo.prefab.ab", "2/Android/ManifestMap.ab" },
            h.Servers.Content.Requests);
        Assert.Equal(h.Servers.Content.Read("2/Android/prefabs/uiprefab/demo.prefab.ab"), File.ReadAllBytes(h.ResPath + "prefabs/uiprefab/demo.prefab.ab"));
        Assert.False(Directory.Exists(h.DataFolder + "/download"));
        Assert.True(SettingData.setting.isUnzipFinish);
    }

    /// <summary>
    /// Removes one of the three lists the update reads before it downloads the package. Whichever
    /// is missing, the start has to ask, install nothing, and begin with the version record again
    /// after the button.
    /// </summary>
    [Theory]
    [InlineData("2/Android/Android.txt")]
    [InlineData("2/Android/UpdateZipABMap.ab")]
    [InlineData("2/Android/UpdateABMap.ab")]
    public void A_content_file_list_that_cannot_be_fetched_asks_and_starts_the_list_over(string missing)
    {
        using var h = new StartupHarness();
        // A null override makes the file missing on the server, where other tests pass bytes to
        // replace it.
        h.Servers.Content.Override(missing, null);
        h.Launch();
        h.RunUntil(() => h.Dialogs.Count > 0, "the network dialog");
        Assert.Equal(Failure, h.Dialogs[0].data.Text);
        h.RunFrames(20);
        Assert.DoesNotContain("2/Android/Android.zip", h.Servers.Content.Requests);
        AssertNothingInstalled(h);

        h.Servers.Content.ClearOverrides();
        h.Press(h.Dialogs[0].data);
        h.RunUntil(() => h.OnLoginScene, "the Login scene after the retry");
        // The record is asked for twice even when it was not the file that failed: with
        // UpdateABMap.ab missing, it is fetched once before the dialog and once more after the
        // button.
        Assert.Equal(2, h.Servers.Content.Requests.Count(r => r == "2/Android/Android.txt"));
    }

    [Fact]
    public void A_settings_record_with_a_number_past_its_type_starts_with_its_default_and_reaches_the_login_scene()
    {
        using var h = new StartupHarness();
        var defaults = new EngineSettings();
        // The settings file is written before Launch, so the key and vector that Encode uses have
        // to be set here, from the same defaults that Launch's settings start with.
        Zomu.Client.Core.Util.Util.KEY_64 = defaults.settingsKey;
        Zomu.Client.Core.Util.Util.IV_64 = defaults.settingsIv;
        var res = Path.Combine(h.DataFolder, "ZM_RES");
        Directory.CreateDirectory(res);
        var content = Zomu.Client.Core.Util.Util.Encode("{\"music\":1e400,\"sound\":\"loud\",\"lastShowDay\":3}");
        File.WriteAllText(Path.Combine(res, SettingData.FileName), content);
        h.Launch();
        h.RunUntil(() => h.OnLoginScene, "the Login scene");

        // The number too large for its type and the text in place of a number both fall back to
        // 1.0, while lastShowDay keeps its 3: one bad field does not cost the others.
        Assert.Equal((1.0, 1.0, 3), (SettingData.setting.music, SettingData.setting.sound, SettingData.setting.lastShowDay));
        // The text that could not be read in full is kept unchanged beside the settings, because
        // the start then saves over the file itself.
        Assert.Equal(content, File.ReadAllText(SettingData.UnreadableCopyPath));
        // the start-up saved the settings since, and what it saved reads back
        Assert.NotEqual(content, File.ReadAllText(SettingData.FilePath));
        Assert.Equal(2, SettingData.setting.updateVersion.resVer);
    }
}
