using System.Numerics;

namespace Zomu.Platform.Drawing;

/// <summary>
/// Metrics without a font: Latin glyphs take a little over half the font size, wide (CJK and other
/// full-width) glyphs the whole of it. Deterministic, so headless layout tests give fixed sizes.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public static readonly HeadlessTextMeasurer Instance = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        foreach (var ch in text) width += IsWide(ch) ? fontSize : fontSize * 0.55f;
        return new Vector2(width, fontSize);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public void Advances(ReadOnlySpan<char> text, float fontSize, Span<float> advances)
    {
        for (var i = 0; i < text.Length; i++) advances[i] = IsWide(text[i]) ? fontSize : fontSize * 0.55f;
    }

    public static bool IsWide(char ch) =>
        ch >= '\u1100' && (ch <= '\u115F' || (ch >= '\u2E80' && ch <= '\uA4CF') || (ch >= '\uAC00' && ch <= '\uD7A3') ||
                           (ch >= '\uF900' && ch <= '\uFAFF') || (ch >= '\uFE30' && ch <= '\uFE4F') || (ch >= '\uFF00' && ch <= '\uFF60') ||
                           (ch >= '\uFFE0' && ch <= '\uFFE6'));
}
