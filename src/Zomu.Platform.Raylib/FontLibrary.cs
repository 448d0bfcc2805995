using System.Numerics;
using Raylib_cs;
using Zomu.Platform.Drawing;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Draws and measures text with the system fonts at whole-pixel sizes, one atlas per font and size.
/// Each character goes to the primary font where it covers it, otherwise to the fallback.
/// Also the host's text measurer, so layout measures exactly what is drawn.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private const int MinSize = 4;
    private const int MaxSize = 256;

    private sealed class SizedFonts(FontFace primary, FontFace? fallback)
    {
        public readonly FontFace Primary = primary;
        public readonly FontFace? Fallback = fallback;
    }

    private readonly FontFile _primaryFile;
    private readonly FontFile? _fallbackFile;
    private readonly byte[] _primaryData;
    private readonly byte[]? _fallbackData;
    private readonly Dictionary<int, SizedFonts> _sizes = new();
    private static readonly int[] Latin = Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x60)).ToArray();

    public FontLibrary(FontFile primary, FontFile? fallback)
        : this(primary, SystemFonts.ReadFontBytes(primary.Path), fallback, fallback is null ? null : SystemFonts.ReadFontBytes(fallback.Path))
    {
    }

    /// <summary>Over font bytes read already (the window reads them on a worker while it opens).</summary>
    public FontLibrary(FontFile primary, byte[] primaryData, FontFile? fallback, byte[]? fallbackData)
    {
        _primaryFile = primary;
        _fallbackFile = fallback;
        _primaryData = primaryData;
        _fallbackData = fallback is null ? null : fallbackData;
    }

    public string Description => _fallbackFile is null ? _primaryFile.Path : $"{_primaryFile.Path}, falling back to {_fallbackFile.Path}";

    public static int PixelSize(float fontSize) => Math.Clamp((int)MathF.Round(fontSize), MinSize, MaxSize);

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var size = PixelSize(fontSize);
        var fonts = For(size);
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 32) continue;
            width += FaceOf(fonts, rune.Value).Advance(rune.Value);
        }
        return new Vector2(width, size);
    }

    public float LineHeight(float fontSize) => MathF.Round(PixelSize(fontSize) * 1.2f);

    /// <summary>Read rune by rune as <see cref="Measure"/> reads them: a pair's advance sits on its first half.</summary>
    public void Advances(ReadOnlySpan<char> text, float fontSize, Span<float> advances)
    {
        var fonts = For(PixelSize(fontSize));
        for (var i = 0; i < text.Length;)
        {
            System.Text.Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            advances[i] = rune.Value < 32 ? 0f : FaceOf(fonts, rune.Value).Advance(rune.Value);
            for (var k = 1; k < used; k++) advances[i + k] = 0f;
            i += Math.Max(used, 1);
        }
    }

    /// <summary>One line with its top-left at <paramref name="position"/>, on whole pixels so the glyphs stay sharp.</summary>
    public void Draw(string text, Vector2 position, float fontSize, Raylib_cs.Color color)
    {
        var size = PixelSize(fontSize);
        var fonts = For(size);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32) FaceOf(fonts, rune.Value);
        }
        var x = MathF.Round(position.X);
        var y = MathF.Round(position.Y);
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 32) continue;
            var face = FaceOf(fonts, cp);
            if (cp != ' ' && face.IsReady) RL.DrawTextCodepoint(face.Font, cp, new Vector2(x, y), size, color);
            x += face.Advance(cp);
        }
    }

    /// <summary>Builds the primary font's atlas of the common characters at the size, unless it is built already.</summary>
    public void Prepare(float fontSize) => _ = For(PixelSize(fontSize)).Primary.IsReady;

    private SizedFonts For(int size)
    {
        if (_sizes.TryGetValue(size, out var fonts)) return fonts;
        fonts = new SizedFonts(new FontFace(_primaryData, size, Latin), _fallbackData is null ? null : new FontFace(_fallbackData, size, [' ']));
        _sizes[size] = fonts;
        return fonts;
    }

    private FontFace FaceOf(SizedFonts fonts, int codepoint)
    {
        var face = fonts.Fallback is not null && !_primaryFile.Coverage.Contains(codepoint) && _fallbackFile!.Coverage.Contains(codepoint)
            ? fonts.Fallback
            : fonts.Primary;
        face.Want(codepoint);
        return face;
    }

    public void Dispose()
    {
        foreach (var fonts in _sizes.Values)
        {
            fonts.Primary.Dispose();
            fonts.Fallback?.Dispose();
        }
        _sizes.Clear();
    }
}
