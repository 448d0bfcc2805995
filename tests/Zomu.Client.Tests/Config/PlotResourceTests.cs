/*
 * Tests how plots are read from JSON text by key, cached, and defaulted where the text is silent.
 * TableScope supplies the text and records each read in TextReads, which lets a test tell a cached
 * answer from a fresh read. The helper is one shared instance, so each table test makes its own
 * random keys to avoid plots cached by another test.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class PlotResourceTests
{
    private static string Key() => Random.Shared.Next(100_000, 999_999) + "_1";

    [Fact]
    public void APlotIsReadOnceAndServedFromTheCache()
    {
        using var scope = new TableScope();
        var key = Key();
        scope.Plot(key, $"{{\"id\":\"{key}\",\"stepList\":[{{\"plotType\":22,\"value\":\"line\"}}]}}");

        var plot = PlotCfgHelper.instance.GetCfg(key);
        Assert.Same(plot, PlotCfgHelper.instance.GetCfg(key));
        // This passes only if there was exactly one read and it was for this key, so the second
        // lookup came from the cache.
        Assert.Single(scope.TextReads, key);
        var step = Assert.Single(plot!.stepList);
        Assert.Equal((EPlotType.卡牌对话, "line"), (step.plotType, step.value));
    }

    /// <summary>
    /// A missing plot is not remembered: two lookups make two reads, so a text that turns up later
    /// would be found.
    /// </summary>
    [Fact]
    public void ALevelWithoutAPlotIsAskedForAgainEveryTime()
    {
        using var scope = new TableScope();
        var key = Key();

        Assert.Null(PlotCfgHelper.instance.GetCfg(key));
        Assert.Null(PlotCfgHelper.instance.GetCfg(key));
        Assert.Equal(2, scope.TextReads.Count(k => k == key));
    }

    /// <summary>
    /// The cache is filed under the id inside the text, not under the key asked for. Asking by the
    /// key therefore misses each time, and the second read replaces the first plot under that id.
    /// </summary>
    [Fact]
    public void APlotWhoseIdIsNotItsKeyIsReadAgainByTheKey()
    {
        using var scope = new TableScope();
        var key = Key();
        var id = Key();
        scope.Plot(key, $"{{\"id\":\"{id}\"}}");

        var first = PlotCfgHelper.instance.GetCfg(key);
        var second = PlotCfgHelper.instance.GetCfg(key);
        Assert.NotSame(first, second);
        Assert.Equal(2, scope.TextReads.Count(k => k == key));
        // cached under its own id, which then needs no read
        Assert.Same(second, PlotCfgHelper.instance.GetCfg(id));
        Assert.DoesNotContain(id, scope.TextReads);
    }

    /// <summary>
    /// One text is JSON that breaks off and the other is no JSON at all; both give null and one log
    /// entry with the key, and neither throws to the caller.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"x\",\"stepList\":[")]
    [InlineData("<plot/>")]
    public void TextThatIsNoPlotIsLoggedWithItsKeyAndCountsAsNone(string text)
    {
        using var scope = new TableScope();
        var key = Key();
        scope.Plot(key, text);

        Assert.Null(PlotCfgHelper.instance.GetCfg(key));
        Assert.Single(scope.Containing(key));
    }

    [Fact]
    public void KeysTheTextLeavesOutKeepTheirDefaults()
    {
        using var scope = new TableScope();
        var key = Key();
        scope.Plot(key, $"{{\"id\":\"{key}\",\"stepList\":[{{}}]}}");

        var plot = PlotCfgHelper.instance.GetCfg(key)!;
        Assert.Equal("116,116", plot.roleIdList);
        var step = Assert.Single(plot.stepList);
        // An empty step object still gets these values, so a changed default in the class changes
        // each plot text that leaves the key out.
        Assert.Equal((1, EPlotType.创建机甲, true, true, string.Empty, string.Empty, 0), (step.stepId, step.plotType, step.cameraFocus, step.isLeft, step.value, step.background, step.delayTime));
        Assert.Null(step.CardItem);
        Assert.Empty(new PlotCfg().stepList);
    }
}
