using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Bench;

/// <summary>
/// Laying out one long label, as a chat line, a name or a plot text from outside may be: words with colour markup in
/// a 400 × 300 rectangle at size 20, under each overflow rule. The layout must grow with the text, not its square: 64,000
/// characters within ten times the time of 8,000 (eight would be exactly linear).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LabelLayoutBench
{
    private UILabel _label = null!;
    private string _even = "";
    private string _odd = "";
    private bool _flip;

    [Params(8_000, 64_000)]
    public int Length { get; set; }

    [Params(UILabel.Overflow.ShrinkContent, UILabel.Overflow.ClampContent, UILabel.Overflow.ResizeHeight, UILabel.Overflow.ResizeFreely)]
    public UILabel.Overflow Overflow { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _ = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        var go = new GameObject("Label");
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = Vector3.Zero;
        _label = go.AddComponent<UILabel>();
        _label.fontSize = 20;
        _label.overflowMethod = Overflow;
        _even = Text(Length, 'a');
        _odd = Text(Length, 'b');
    }

    /// <summary>Words of one to nine letters, every fifth one coloured, cut to the length.</summary>
    private static string Text(int length, char first)
    {
        var text = new StringBuilder(length + 32);
        for (var i = 0; text.Length < length; i++)
        {
            var word = first + new string('x', i * 7 % 9);
            text.Append(i % 5 == 0 ? "[ffcc00]" + word + "[-]" : word).Append(' ');
        }
        return text.ToString(0, length);
    }

    /// <summary>A text other than the last one each time, so every call lays the label out again.</summary>
    [Benchmark]
    public int Layout()
    {
        _label.SetDimensions(400, 300);
        _flip = !_flip;
        _label.text = _flip ? _even : _odd;
        return _label.lineCount;
    }
}
