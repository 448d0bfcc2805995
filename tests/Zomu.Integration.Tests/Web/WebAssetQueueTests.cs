/*
 * Drives WWWAssetsManager through HTTP downloads from a content server run by the test itself, and
 * checks what it keeps, how often it asks and how it reports failure. xUnit builds a new instance
 * of the class for each test, so server, engine host, manager and log start afresh. A test starts
 * a load, lets Until tick the host while the download runs, then asserts. The server's list of
 * requests shows what was really downloaded, and the captured log shows why a download was
 * refused.
 */
using Zomu.Client.Core.Net;
using Zomu.Client.Resources.Web;
using Zomu.LocalServers.Http;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Integration.Tests.Web;

/// <summary>The web asset queue against the local content server, serving the built content's "webassets/".</summary>
[Collection("GameSocket")]
public sealed class WebAssetQueueTests : IDisposable
{
    private readonly LocalContentServer _server = new(Path.Combine(AppContext.BaseDirectory, "content-server"));
    private readonly EngineHost _host = new(new HeadlessClock(1.0 / 60.0));
    private readonly WWWAssetsManager _manager;
    private readonly LogCapture _log = new();

    public WebAssetQueueTests()
    {
        // The server has to be started before a test builds an address, since Url reads it from
        // the running server.
        _server.Start(0);
        _manager = new GameObject("WebAssets").AddComponent<WWWAssetsManager>();
    }

    /// <summary>
    /// xUnit calls this after each test, passed or failed. The host quits while the server is still
    /// up, and the log is let go last.
    /// </summary>
    public void Dispose()
    {
        _host.Quit();
        _server.Dispose();
        _log.Dispose();
    }

    private string Url(string name) => _server.Address + "/webassets/" + name;

    /// <summary>
    /// Requests are recorded without the leading slash that Url puts in. One answered with 404
    /// counts too, which the failed download test relies on.
    /// </summary>
    private int Asked(string name) => _server.Requests.Count(p => p == "webassets/" + name);

    private void Until(Func<bool> done, string what) => Wait.Until(done, what, step: _host.Tick);

    [Fact]
    public void A_text_is_fetched_once_and_then_answered_from_memory()
    {
        // The first ask returns null because nothing is held yet, but it starts the download; the
        // same call returns the text once it is kept.
        Assert.Null(_manager.LoadWebAssetText(Url("notice.txt")));
        Until(() => _manager.IsKept(Url("notice.txt")), "the text's download");
        var text = _manager.LoadWebAssetText(Url("notice.txt"));
        Assert.StartsWith("Welcome to Zomu", text, StringComparison.Ordinal);
        _host.Run(5);
        Assert.Equal(1, Asked("notice.txt"));
        Assert.Equal(0, _manager.QueuedCount);
    }

    [Fact]
    public void A_preload_of_three_with_one_held_downloads_the_other_two_then_calls_back()
    {
        // Loading the sound beforehand leaves the preload one held asset and two missing ones. Its
        // count must still be 1 afterwards.
        Assert.Null(_manager.LoadWebAssetSound(Url("chime.mp3")));
        Until(() => _manager.IsKept(Url("chime.mp3")), "the sound's download");
        var finished = 0;
        var models = new List<WWWAssetsModel>
        {
            new(Url("notice.txt"), WWWAssetsType.Text),
            new(Url("banner.png"), WWWAssetsType.Texture),
            new(Url("chime.mp3"), WWWAssetsType.Sound),
        };
        _manager.PreLoadWebAssets(models, () => finished++);
        Until(() => finished > 0, "the preload's end");
        Assert.Equal((1, 1, 1), (Asked("notice.txt"), Asked("banner.png"), Asked("chime.mp3")));
        var picture = _manager.LoadWebAssetTexture(Url("banner.png"))!;
        Assert.Equal((64, 64), (picture.width, picture.height));
        Assert.True(_manager.LoadWebAssetSound(Url("chime.mp3"))!.length > 0.5f);

        // all of them held: the handler runs at once and nothing is asked for
        _manager.PreLoadWebAssets(models, () => finished++);
        // No tick lies between the call and this check, so the count goes from 1 to 2 only if the
        // handler ran inside the call.
        Assert.Equal(2, finished);
        _host.Run(3);
        Assert.Equal((1, 1, 1), (Asked("notice.txt"), Asked("banner.png"), Asked("chime.mp3")));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// A null body leaves the server's own answer, here a 404; otherwise the body replaces the
    /// file. The last row asks for readable text as a sound, so the requested type decides, not the
    /// extension.
    /// </summary>
    [Theory]
    [InlineData("missing.png", null, WWWAssetsType.Texture, "HTTP 404")]
    [InlineData("broken.png", "no picture at all", WWWAssetsType.Texture, "not a PNG or JPEG picture")]
    [InlineData("broken.mp3", "no sound either", WWWAssetsType.Sound, "not an MP3 sound")]
    [InlineData("notice.txt", "served", WWWAssetsType.Sound, "not an MP3 sound")]
    public void A_failed_download_marks_its_model_is_logged_and_is_not_kept(string name, string? body, WWWAssetsType type, string why)
    {
        if (body != null) _server.Override("webassets/" + name, System.Text.Encoding.UTF8.GetBytes(body));
        var model = new WWWAssetsModel(Url(name), type);
        var done = false;
        _manager.PreLoadWebAssets([model], () => done = true);
        Until(() => done, "the failed download");
        // The handler runs after a failure as well, so the model's error flag is what tells the
        // two outcomes apart.
        Assert.True(model.error);
        Assert.False(_manager.IsKept(Url(name)));
        Assert.Contains(_log.File().Split('\n'), l => l.Contains("web asset " + Url(name), StringComparison.Ordinal) && l.Contains(why, StringComparison.Ordinal));
        // the next ask downloads again, since nothing was kept
        Assert.Null(_manager.LoadWebAssetTexture(Url(name)));
        // The failed preload was the first request. The texture loader serves for the sound rows
        // too, since only the path is counted.
        Until(() => Asked(name) == 2, "the second download");
    }

    [Fact]
    public void An_error_page_is_not_taken_for_the_text()
    {
        // Text has no signature to check as a picture or sound has, so an error page would pass
        // for content if only the body were looked at.
        var model = new WWWAssetsModel(Url("absent.txt"), WWWAssetsType.Text);
        var done = false;
        _manager.PreLoadWebAssets([model], () => done = true);
        Until(() => done, "the download");
        Assert.True(model.error);
        Assert.Null(model.text);
        Assert.Null(_manager.LoadWebAssetText(Url("absent.txt")));
    }

    [Fact]
    public void A_body_past_the_limit_is_cut_off_and_not_kept()
    {
        // One byte over is the smallest body that must be refused, and it follows the constant if
        // the limit changes.
        _server.Override("webassets/huge.txt", new byte[WebLimits.WebAssetBytes + 1]);
        var model = new WWWAssetsModel(Url("huge.txt"), WWWAssetsType.Text);
        var done = false;
        _manager.PreLoadWebAssets([model], () => done = true);
        Until(() => done, "the refused download");
        Assert.True(model.error);
        Assert.False(_manager.IsKept(Url("huge.txt")));
        Assert.Contains("longer than the " + WebLimits.WebAssetBytes + " bytes", _log.File(), StringComparison.Ordinal);
    }
}
