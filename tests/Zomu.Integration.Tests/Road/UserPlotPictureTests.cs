/*
 * Hands the plot manager a three-step plot as JSON, starts it on a running road and checks it at
 * two moments. When the narration's dialogue panel comes up, the pictures of all three steps have
 * already been requested, so the requests, textures and log lines are checked there for the whole
 * plot. The rest of the plot then runs until its end callback is counted.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// A user-made plot whose pictures live on the content server: what it got is shown, a missing one and one too
/// large are logged and shown as nothing, and the plot plays through either way.
/// </summary>
[Collection("GameSocket")]
public sealed class UserPlotPictureTests : IDisposable
{
    /// <summary>
    /// Created with the test object, so it is already capturing when the harness starts and the
    /// downloads are logged.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_user_made_plot_shows_the_pictures_it_downloaded_and_plays_through_without_the_missing_and_the_oversized()
    {
        using var road = new RoadHarness();
        road.ToLoginScene();
        var pictures = road.Servers.Content.Address + "/plotpics/";
        // larger than any picture a plot may fetch: refused before it is decoded
        road.Servers.Content.Override("plotpics/huge.png", new byte[10 * 1024 * 1024]);
        // Four pictures over three steps: the first step has both a portrait and a background, so
        // one step mixes a picture that loads with one that does not.
        var plot = new PlotCfg
        {
            id = "7",
            stepList =
            [
                new PlotCfgStep
                {
                    stepId = 1, plotType = EPlotType.剧情旁白, narratageName = "Bog <b>keeper</b>", narratageIcon = pictures + "portrait.png",
                    background = pictures + "missing.png", value = "plot_1_1_narration",
                },
                new PlotCfgStep { stepId = 2, plotType = EPlotType.黑屏文字, background = pictures + "huge.png", value = "plot_1_1_black1" },
                new PlotCfgStep { stepId = 3, plotType = EPlotType.卡牌对话, background = pictures + "meadow.png", modelAlias = "nobody" },
            ],
        };
        var plots = BattlePlotMgr.instance;
        plots.plotStr = [new PlotRecord { PlotValue = Util.ToJson(plot) }];
        var finished = 0;

        plots.DiyStartPlot(0, () => finished++);
        road.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PlotDialogue), "the narration");

        // Sorted, so the order of the downloads does not matter; the exact list still fails if a
        // picture is skipped or requested twice.
        Assert.Equal(["plotpics/huge.png", "plotpics/meadow.png", "plotpics/missing.png", "plotpics/portrait.png"],
            road.Servers.Content.Requests.Where(p => p.StartsWith("plotpics/", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        var portrait = plots.FindTexture(pictures + "portrait.png");
        Assert.Equal((96, 128), (portrait!.width, portrait.height));
        Assert.NotNull(plots.FindTexture(pictures + "meadow.png"));
        // Both failures give null here, so only the log lines below tell the 404 from the
        // 10485760-byte body that passes the 4194304 limit.
        Assert.Null(plots.FindTexture(pictures + "missing.png"));
        Assert.Null(plots.FindTexture(pictures + "huge.png"));
        var log = _log.AllText();
        Assert.True(log.Contains("missing.png\" not loaded: HTTP 404", StringComparison.Ordinal), log);
        Assert.Contains("huge.png\" not loaded: the body is longer than the 4194304 bytes", log, StringComparison.Ordinal);

        var panel = Assert.IsType<UIPlotDialoguePanel>(UIManager.Instance!.GetPanel(EPanelID.PlotDialogue));
        var left = panel.gameObject.transform.Find("Left")!.gameObject;
        Assert.True(left.activeSelf, "a narrator with a name and a portrait speaks from the left box");
        // Compares references: the panel must show the very texture the manager holds, not an
        // equal copy.
        Assert.Same(portrait, left.FindThenScript<UITexture>("SpriteIcon")!.mainTexture);
        // a player's name is shown as it was typed, never as markup
        Assert.Equal(TextMarkup.Escape("Bog <b>keeper</b>"), left.FindThenScript<UILabel>("LabelName/Label")!.text);

        // No touch is sent, so the plot has to move through its remaining steps by itself,
        // including the one whose background is null.
        road.RunUntil(() => finished == 1, "the plot's end", 40);
        Assert.False(plots.isPlaying);
    }
}
