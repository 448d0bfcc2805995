/*
 * Runs the core tools sample scene against servers inside the test process, then checks first the
 * engine log and then the labels and picture on the screen. The order of the set-up matters: the
 * servers must run before their master address can go into the settings, and the scene starts with
 * those settings. The web line is logged after the document line, so once it has appeared the
 * earlier lines can be checked as well.
 */
using Zomu.Client.Core.Net;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.App.Tests;

/// <summary>The core tools sample after the start-up update against the in-process stand-ins.</summary>
[Collection("ClientProcess")]
public sealed class CoreToolsSampleSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so each
    /// test has its own run.
    /// </summary>
    private readonly SampleSceneRun _run = new("core-tools");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_scene_says_the_documents_values_then_the_web_round_and_draws_both()
    {
        using var log = new LogCapture();
        _run.Servers = LocalServers.LocalServers.StartAll(Path.Combine(AppContext.BaseDirectory, "content-server"));
        var settings = new EngineSettings();
        settings.SetMasterAddress(_run.Servers.MasterAddress);
        var host = _run.Start(CoreToolsSampleScene.Name, settings, frames: 0);
        // The scene moves on only when the host ticks, so the wait is given Tick to call while the
        // web replies are under way.
        Wait.Until(() => log.Engine.Any(l => l.StartsWith("sample CoreTools: web", StringComparison.Ordinal)), "the web round's line", step: host.Tick);

        var lines = log.Engine.ToList();
        var document = lines.IndexOf("sample CoreTools: binary document 1234 4 5 7 hahaha str2 1 5");
        // IndexOf gives -1 for a missing line, so this one check covers both a missing line and
        // too few lines before it for the GetRange below.
        Assert.True(document >= 8, string.Join("\n", lines));
        // the self-check's own lines come just before, one value a line
        Assert.Equal(["1234", "4", "5", "7", "hahaha", "str2", "1", "5"], lines.GetRange(document - 8, 8));
        Assert.Contains(CoreToolsSampleScene.WebLine, lines);
        Assert.True(lines.IndexOf(CoreToolsSampleScene.WebLine) > document);
        // the only error is the address the server lacks
        var failed = Assert.Single(log.File().Split('\n'), l => l.Contains("web asset ", StringComparison.Ordinal));
        Assert.Contains("/webassets/missing.png (Texture) failed: HTTP 404", failed, StringComparison.Ordinal);

        var screen = GameObject.Find("UI Root")!.transform.Find(CoreToolsSampleScene.RootName)!;
        Assert.Equal(CoreToolsSampleScene.WebLine, screen.Find("Web")!.gameObject.GetComponent<UILabel>()!.text);
        Assert.StartsWith("sample CoreTools: binary document 1234", screen.Find("Document")!.gameObject.GetComponent<UILabel>()!.text, StringComparison.Ordinal);
        Assert.NotNull(screen.Find("Picture")!.gameObject.GetComponent<UITexture>()!.mainTexture);
    }
}
