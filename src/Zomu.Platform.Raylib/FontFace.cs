using Raylib_cs;
using Zomu.Platform.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// One font file rasterised at one pixel size for the characters asked of it so far. A character not yet in
/// the atlas is added by rebuilding the atlas once, when it first appears in a text; never every frame.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly byte[] _data;
    private readonly int _pixelSize;
    private readonly HashSet<int> _codepoints = new();
    private readonly Dictionary<int, float> _advances = new();
    private bool _dirty = true;
    private Font _font;
    private bool _loaded;

    public FontFace(byte[] data, int pixelSize, IEnumerable<int> initial)
    {
        _data = data;
        _pixelSize = pixelSize;
        foreach (var cp in initial) _codepoints.Add(cp);
    }

    public void Want(int codepoint)
    {
        if (_codepoints.Add(codepoint)) _dirty = true;
    }

    public Font Font
    {
        get
        {
            if (_dirty) Rebuild();
            return _font;
        }
    }

    public float Advance(int codepoint)
    {
        var font = Font;
        if (_advances.TryGetValue(codepoint, out var a)) return a;
        var glyph = RL.GetGlyphInfo(font, codepoint);
        a = glyph.AdvanceX > 0 ? glyph.AdvanceX : RL.GetGlyphAtlasRec(font, codepoint).Width;
        _advances[codepoint] = a;
        return a;
    }

    private void Rebuild()
    {
        _dirty = false;
        var codepoints = _codepoints.ToArray();
        Array.Sort(codepoints);
        var font = RL.LoadFontFromMemory(".ttf", _data, _pixelSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            EngineLog.Error($"font atlas for {codepoints.Length} characters at {_pixelSize} px could not be built");
            return;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (_loaded) RL.UnloadFont(_font);
        _font = font;
        _loaded = true;
        _advances.Clear();
    }

    public void Dispose()
    {
        if (_loaded) RL.UnloadFont(_font);
        _loaded = false;
    }
}
