using System.Numerics;
using Zomu.Client.Core.Time;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Testing;

namespace Zomu.Client.Tests.UI.Panels;

/// <summary>Work queued for screens still to come: views parsed and their fonts readied before the screens open.</summary>
[Collection("EngineLog")]
public sealed class WorkAheadTests
{
    /// <summary>The panel manager, counting the views it parses.</summary>
    private sealed class CountingManager : UIManager
    {
        public readonly List<string> Parsed = new();

        protected override GameObject? LoadViewTemplate(string path)
        {
            Parsed.Add(path);
            return base.LoadViewTemplate(path);
        }
    }

    /// <summary>Measures as the headless measurer does and notes every size it is asked to ready.</summary>
    private sealed class PreparingMeasurer : ITextMeasurer
    {
        public readonly List<float> Prepared = new();

        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => HeadlessTextMeasurer.Instance.Measure(text, fontSize);

        public float LineHeight(float fontSize) => HeadlessTextMeasurer.Instance.LineHeight(fontSize);

        public void Prepare(float fontSize) => Prepared.Add(fontSize);
    }

    [Fact]
    public void Every_view_kept_ahead_is_parsed_a_frame_apart_its_label_sizes_readied_and_its_open_parses_nothing_more()
    {
        using var ui = new PanelFixture(makeManager: o => o.AddComponent<CountingManager>());
        var manager = (CountingManager)ui.Manager;
        var measurer = new PreparingMeasurer();
        ui.Host.TextMeasurer = measurer;
        // one and a half pixels a UI unit: the sample views' labels (20 and 30 units) are drawn at 30 and 45 pixels
        ui.Host.ScreenWidth = 1920;
        ui.Host.ScreenHeight = 1080;
        ui.Host.Tick();

        manager.KeepLayoutsAhead(PanelFixture.SecondaryId, PanelFixture.FirstId);
        ui.Host.Tick();
        Assert.Equal([PanelFixture.SecondaryView], manager.Parsed);
        ui.Host.Tick();
        Assert.Equal([PanelFixture.SecondaryView, PanelFixture.FirstView], manager.Parsed);
        ui.Host.Run(10);
        Assert.Equal(0, manager.AheadCount);
        Assert.Equal([20f, 30f, 45f], measurer.Prepared.Distinct().Order());

        PanelFixture.Open(PanelFixture.SecondaryId);
        PanelFixture.Open(PanelFixture.FirstId);
        ui.Host.Tick();
        Assert.True(manager.IsOnShowing(PanelFixture.SecondaryId));
        Assert.True(manager.IsOnShowing(PanelFixture.FirstId));
        Assert.Equal(2, manager.Parsed.Count);
    }

    [Fact]
    public void Steps_ahead_run_in_order_one_a_frame_from_the_next_and_a_failing_one_is_logged_and_passed_over()
    {
        using var ui = new PanelFixture();
        using var log = new LogCapture();
        var ran = new List<string>();
        ui.Manager.DoAhead(() => ran.Add("first"));
        ui.Manager.DoAhead(() => throw new InvalidOperationException("no such table"));
        ui.Manager.DoAhead(() => ran.Add("third"));

        ui.Host.Tick();
        Assert.Equal(["first"], ran);
        ui.Host.Tick();
        Assert.Equal(["first"], ran);
        Assert.Contains("no such table", log.SingleError(), StringComparison.Ordinal);
        ui.Host.Tick();
        Assert.Equal(["first", "third"], ran);

        // a step queued by the frame's own work (a screen opening, here a timer that runs before the manager) waits
        // for the frame after it
        TimerManager.instance.DoFrameOnce(1, () => ui.Manager.DoAhead(() => ran.Add("queued in a frame")));
        ui.Host.Tick();
        Assert.Equal(1, ui.Manager.AheadCount);
        ui.Host.Tick();
        Assert.Equal(["first", "third", "queued in a frame"], ran);
    }
}
