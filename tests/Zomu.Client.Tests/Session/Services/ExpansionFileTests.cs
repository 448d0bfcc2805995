/*
 * Drives ObbMain's scene with the texts a downloader sends and checks the progress panel, the
 * message box and the number of quits. The constructor swaps out the downloader and the quit
 * action, so a test first calls ObbFileReadyDwonloader to show the panel and then feeds it
 * progress texts or state codes. Panel and box are reached through the static ObbLoadingLogic and
 * ObbMsgBoxLogic, which Dispose resets between tests.
 */
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Resources;
using Zomu.Platform.Scenes;

namespace Zomu.Client.Tests.Session.Services;

/// <summary>The expansion file's first scene driven by the downloader's four messages, on the canvas the app carries.</summary>
[Collection("EngineLog")]
public sealed class ExpansionFileTests : IDisposable
{
    private readonly SceneHost _scene = new();
    private readonly ObbMain _main;
    private int _quits;

    public ExpansionFileTests()
    {
        BuiltinResources.AddAssembly(typeof(ClientBoot).Assembly);
        _main = ObbMain.BuildScene();
        // With an empty downloader, only the messages a test sends itself move the panel.
        _main.Downloader = _ => { };
        _main.Quit = () => _quits++;
        _scene.Tick();
    }

    public void Dispose()
    {
        ObbLoadingLogic.Reset();
        ObbMsgBoxLogic.Reset();
        _scene.Dispose();
    }

    /// <summary>
    /// Throws when no panel is up, so a test fails with that reason and not with a null reference.
    /// </summary>
    private static ObbLoadingPanel Loading => ObbLoadingLogic.Panel ?? throw new InvalidOperationException("the progress panel is not shown");

    [Fact]
    public void A_progress_report_fills_the_bar_and_names_size_and_speed()
    {
        _main.ObbFileReadyDwonloader();
        Assert.Equal(("0.00%", string.Empty), (Loading.preogressLabel!.text, Loading.tipsLabel!.text));
        // The text is total_done_speed, sizes in bytes and speed in KB/s: 524288 of 1048576 gives
        // 0.5, and 2048 reads as 2.00MB/s.
        _main.DownloadObbProgress($"{1024 * 1024}_{512 * 1024}_{2 * 1024}");
        Assert.Equal(0.5f, Loading.preogressBar!.fillAmount, 3);
        Assert.Equal("50.00%", Loading.preogressLabel.text);
        Assert.Equal("This download is 1.00MB, the speed is 2.00MB/s", Loading.downloadLabel!.text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("10_5")]
    [InlineData("a_b_c")]
    [InlineData("0_0_1")]
    public void A_malformed_progress_text_changes_nothing(string text)
    {
        _main.ObbFileReadyDwonloader();
        // A valid 25% report goes first, so that an unchanged label proves the next text was
        // ignored.
        _main.DownloadObbProgress($"{1024 * 1024}_{256 * 1024}_1024");
        _main.DownloadObbProgress(text);
        Assert.Equal("25.00%", Loading.preogressLabel!.text);
    }

    [Fact]
    public void Progress_before_the_panel_shows_does_nothing()
    {
        // The panel was not asked for here; both messages must pass without creating it.
        _main.DownloadObbProgress("100_50_1");
        _main.OnDownloadStateChanged("4");
        Assert.Null(ObbLoadingLogic.Panel);
    }

    [Theory]
    [InlineData("7", "Download paused", false)]
    [InlineData("15", "Starting...", true)]
    [InlineData("16", "Download failed because the resources could not be found", true)]
    [InlineData("0", "Starting...", true)]
    [InlineData("13", "Download paused. Test a website in browser", false)]
    public void A_state_change_shows_its_text_and_a_failure_its_box(string state, string text, bool box)
    {
        _main.ObbFileReadyDwonloader();
        _main.OnDownloadStateChanged(state);
        Assert.Equal(text, Loading.tipsLabel!.text);
        // The box may not have been built when nothing failed, so a null panel counts as hidden.
        Assert.Equal(box, ObbMsgBoxLogic.Panel?.gameObject.activeSelf == true);
        if (!box) return;
        Assert.Equal(text, ObbMsgBoxLogic.Panel!.tipsLabel!.text);
        ObbMsgBoxLogic.Panel.Press();
        Assert.Equal(1, _quits);
        Assert.False(ObbMsgBoxLogic.Panel.gameObject.activeSelf);
    }

    [Fact]
    public void The_finished_download_fills_the_bar_and_asks_for_a_restart()
    {
        _main.ObbFileReadyDwonloader();
        // No progress text came before, so state 5 alone has to bring the bar to 100%.
        _main.OnDownloadStateChanged("5");
        Assert.Equal(("100.00%", ObbMain.CompleteTip), (Loading.preogressLabel!.text, Loading.downloadLabel!.text));
        Assert.Equal("Download finished", Loading.tipsLabel!.text);
        Assert.Equal(ObbMain.RestartText, ObbMsgBoxLogic.Panel!.tipsLabel!.text);
        ObbMsgBoxLogic.Panel.Press();
        Assert.Equal(1, _quits);
    }

    [Fact]
    public void The_desktop_downloader_finds_the_file_and_the_scene_goes_on_to_the_logo()
    {
        var logo = 0;
        _scene.Host.Scenes.Register(SceneRule.Logo, () => logo++);
        // This build keeps its own Downloader, unlike the constructor's, and three ticks take it
        // on to the logo, loaded once.
        _scene.Host.Scenes.Register(SceneRule.Obb, () => ObbMain.BuildScene());
        _scene.Host.Scenes.LoadScene(SceneRule.Obb);
        _scene.Tick(3);
        Assert.Equal(1, logo);
        Assert.Equal(SceneRule.Logo, SceneManager.GetActiveScene().name);
    }
}
