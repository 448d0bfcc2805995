using System.Numerics;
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

    /// <summary>False while no atlas could be built; nothing is drawn with it then.</summary>
    public bool IsReady
    {
        get
        {
            if (_dirty) Rebuild();
            return _loaded;
        }
    }

    public float Advance(int codepoint)
    {
        if (!IsReady) return _pixelSize * 0.55f;
        var font = _font;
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
        if (!TryBuild(codepoints, out var font))
        {
            EngineLog.Error($"font atlas for {codepoints.Length} characters at {_pixelSize} px could not be built");
            return;
        }
        if (_loaded) RL.UnloadFont(_font);
        _font = font;
        _loaded = true;
        _advances.Clear();
    }

    private const int Padding = 2;

    /// <summary>
    /// Rasterises the glyphs and packs them row by row into an atlas tall enough for all of them. (Raylib's own
    /// packer guesses the atlas size from the glyph area and drops what does not fit, which loses glyphs when a
    /// few large ones are asked for.)
    /// </summary>
    private unsafe bool TryBuild(int[] codepoints, out Font font)
    {
        font = default;
        GlyphInfo* glyphs;
        fixed (byte* data = _data)
        {
            fixed (int* cps = codepoints)
            {
                glyphs = RL.LoadFontData(data, _data.Length, _pixelSize, cps, codepoints.Length, FontType.Default);
            }
        }

        if (glyphs == null) return false;
        var count = codepoints.Length;
        var width = Math.Max(256, (int)BitOperations.RoundUpToPowerOf2((uint)(_pixelSize * 16)));
        var recs = (Rectangle*)RL.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = Padding, y = Padding, rowHeight = 0;
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (x + image.Width + Padding > width)
            {
                x = Padding;
                y += rowHeight + 2 * Padding;
                rowHeight = 0;
            }
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            x += image.Width + 2 * Padding;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        var height = (int)BitOperations.RoundUpToPowerOf2((uint)(y + rowHeight + Padding));
        // grey-alpha: white everywhere, the glyph's coverage as alpha
        var pixels = new byte[width * height * 2];
        for (var p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Data == null) continue;
            var src = (byte*)image.Data;
            var r = recs[i];
            for (var row = 0; row < image.Height; row++)
            {
                var dst = (((int)r.Y + row) * width + (int)r.X) * 2 + 1;
                for (var col = 0; col < image.Width; col++) pixels[dst + col * 2] = src[row * image.Width + col];
            }
        }
        Texture2D texture;
        fixed (byte* atlas = pixels)
        {
            var image = new Image { Data = atlas, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        font = new Font
        {
            BaseSize = _pixelSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return texture.Id != 0;
    }

    public void Dispose()
    {
        if (_loaded) RL.UnloadFont(_font);
        _loaded = false;
    }
}
