namespace Zomu.ContentBuild;

/// <summary>
/// A small RGBA raster for placeholder pictures: filled shapes with soft edges, blended over what is there, and
/// capital letters of a 5 × 7 pixel font drawn at any size.
/// </summary>
public sealed class PlaceholderCanvas
{
    // rows top to bottom, five bits each, the leftmost column the highest bit
    private static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['A'] = [0x0E, 0x11, 0x11, 0x1F, 0x11, 0x11, 0x11],
        ['B'] = [0x1E, 0x11, 0x11, 0x1E, 0x11, 0x11, 0x1E],
        ['C'] = [0x0E, 0x11, 0x10, 0x10, 0x10, 0x11, 0x0E],
        ['D'] = [0x1E, 0x11, 0x11, 0x11, 0x11, 0x11, 0x1E],
        ['E'] = [0x1F, 0x10, 0x10, 0x1E, 0x10, 0x10, 0x1F],
        ['F'] = [0x1F, 0x10, 0x10, 0x1E, 0x10, 0x10, 0x10],
        ['G'] = [0x0E, 0x11, 0x10, 0x17, 0x11, 0x11, 0x0F],
        ['H'] = [0x11, 0x11, 0x11, 0x1F, 0x11, 0x11, 0x11],
        ['I'] = [0x0E, 0x04, 0x04, 0x04, 0x04, 0x04, 0x0E],
        ['J'] = [0x07, 0x02, 0x02, 0x02, 0x02, 0x12, 0x0C],
        ['K'] = [0x11, 0x12, 0x14, 0x18, 0x14, 0x12, 0x11],
        ['L'] = [0x10, 0x10, 0x10, 0x10, 0x10, 0x10, 0x1F],
        ['M'] = [0x11, 0x1B, 0x15, 0x15, 0x11, 0x11, 0x11],
        ['N'] = [0x11, 0x11, 0x19, 0x15, 0x13, 0x11, 0x11],
        ['O'] = [0x0E, 0x11, 0x11, 0x11, 0x11, 0x11, 0x0E],
        ['P'] = [0x1E, 0x11, 0x11, 0x1E, 0x10, 0x10, 0x10],
        ['Q'] = [0x0E, 0x11, 0x11, 0x11, 0x15, 0x12, 0x0D],
        ['R'] = [0x1E, 0x11, 0x11, 0x1E, 0x14, 0x12, 0x11],
        ['S'] = [0x0F, 0x10, 0x10, 0x0E, 0x01, 0x01, 0x1E],
        ['T'] = [0x1F, 0x04, 0x04, 0x04, 0x04, 0x04, 0x04],
        ['U'] = [0x11, 0x11, 0x11, 0x11, 0x11, 0x11, 0x0E],
        ['V'] = [0x11, 0x11, 0x11, 0x11, 0x11, 0x0A, 0x04],
        ['W'] = [0x11, 0x11, 0x11, 0x15, 0x15, 0x15, 0x0A],
        ['X'] = [0x11, 0x11, 0x0A, 0x04, 0x0A, 0x11, 0x11],
        ['Y'] = [0x11, 0x11, 0x0A, 0x04, 0x04, 0x04, 0x04],
        ['Z'] = [0x1F, 0x01, 0x02, 0x04, 0x08, 0x10, 0x1F],
        ['0'] = [0x0E, 0x11, 0x13, 0x15, 0x19, 0x11, 0x0E],
        ['1'] = [0x04, 0x0C, 0x04, 0x04, 0x04, 0x04, 0x0E],
        ['2'] = [0x0E, 0x11, 0x01, 0x02, 0x04, 0x08, 0x1F],
        ['3'] = [0x1F, 0x02, 0x04, 0x02, 0x01, 0x11, 0x0E],
        ['4'] = [0x02, 0x06, 0x0A, 0x12, 0x1F, 0x02, 0x02],
        ['5'] = [0x1F, 0x10, 0x1E, 0x01, 0x01, 0x11, 0x0E],
        ['6'] = [0x06, 0x08, 0x10, 0x1E, 0x11, 0x11, 0x0E],
        ['7'] = [0x1F, 0x01, 0x02, 0x04, 0x08, 0x08, 0x08],
        ['8'] = [0x0E, 0x11, 0x11, 0x0E, 0x11, 0x11, 0x0E],
        ['9'] = [0x0E, 0x11, 0x11, 0x0F, 0x01, 0x02, 0x0C],
        ['?'] = [0x0E, 0x11, 0x01, 0x02, 0x04, 0x00, 0x04],
    };

    private readonly byte[] _rgba;

    public PlaceholderCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] ToPng() => PngWriter.Encode(Width, Height, _rgba);

    /// <summary>The colour at a pixel, for tests of what was drawn.</summary>
    public (float r, float g, float b, float a) Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (_rgba[i] / 255f, _rgba[i + 1] / 255f, _rgba[i + 2] / 255f, _rgba[i + 3] / 255f);
    }

    /// <summary>A top-to-bottom blend of two colours over a rounded rectangle.</summary>
    public void Gradient(float x0, float y0, float x1, float y1, float radius, (float r, float g, float b) top, (float r, float g, float b) bottom)
    {
        for (var y = (int)y0; y < (int)MathF.Ceiling(y1); y++)
        {
            var t = Math.Clamp((y - y0) / MathF.Max(1f, y1 - y0), 0f, 1f);
            var c = (top.r + ((bottom.r - top.r) * t), top.g + ((bottom.g - top.g) * t), top.b + ((bottom.b - top.b) * t));
            for (var x = (int)x0; x < (int)MathF.Ceiling(x1); x++) Blend(x, y, c, RoundedCover(x + 0.5f, y + 0.5f, x0, y0, x1, y1, radius));
        }
    }

    public void RoundedRect(float x0, float y0, float x1, float y1, float radius, (float r, float g, float b) colour, float alpha = 1f)
    {
        for (var y = (int)MathF.Floor(y0); y < (int)MathF.Ceiling(y1); y++)
        {
            for (var x = (int)MathF.Floor(x0); x < (int)MathF.Ceiling(x1); x++) Blend(x, y, colour, alpha * RoundedCover(x + 0.5f, y + 0.5f, x0, y0, x1, y1, radius));
        }
    }

    public void Circle(float cx, float cy, float radius, (float r, float g, float b) colour, float alpha = 1f)
    {
        for (var y = (int)(cy - radius - 1); y <= (int)(cy + radius + 1); y++)
        {
            for (var x = (int)(cx - radius - 1); x <= (int)(cx + radius + 1); x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
                Blend(x, y, colour, alpha * Math.Clamp(radius - d + 0.5f, 0f, 1f));
            }
        }
    }

    /// <summary>A ring between two radii, only where its angle from the centre (degrees, 0 to the right, clockwise) lies in the span.</summary>
    public void Arc(float cx, float cy, float outer, float inner, float fromDegrees, float toDegrees, (float r, float g, float b) colour)
    {
        for (var y = (int)(cy - outer - 1); y <= (int)(cy + outer + 1); y++)
        {
            for (var x = (int)(cx - outer - 1); x <= (int)(cx + outer + 1); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                var angle = (MathF.Atan2(dy, dx) * 180f / MathF.PI + 360f) % 360f;
                if (angle < fromDegrees || angle > toDegrees) continue;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                Blend(x, y, colour, Math.Clamp(MathF.Min(outer - d, d - inner) + 0.5f, 0f, 1f));
            }
        }
    }

    /// <summary>A capital letter or a digit (others draw as "?") with its top left at (x, y), each font pixel <paramref name="size"/> wide.</summary>
    public void Letter(char letter, float x, float y, float size, (float r, float g, float b) colour)
    {
        var rows = Glyphs.TryGetValue(char.ToUpperInvariant(letter), out var found) ? found : Glyphs['?'];
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                if ((rows[row] & (0x10 >> column)) == 0) continue;
                // whole pixels, so neighbouring font pixels meet without a seam
                RoundedRect(Whole(x + (column * size)), Whole(y + (row * size)), Whole(x + ((column + 1) * size)), Whole(y + ((row + 1) * size)), 0, colour);
            }
        }
    }

    // halves always up: a rounding to even would leave a one-pixel seam between two font pixels
    private static float Whole(float v) => MathF.Floor(v + 0.5f);

    /// <summary>How much of a pixel centred at (px, py) a rounded rectangle covers, with a one-pixel soft edge.</summary>
    private static float RoundedCover(float px, float py, float x0, float y0, float x1, float y1, float radius)
    {
        var r = MathF.Min(radius, MathF.Min(x1 - x0, y1 - y0) / 2f);
        var qx = MathF.Max(MathF.Max(x0 + r - px, px - (x1 - r)), 0f);
        var qy = MathF.Max(MathF.Max(y0 + r - py, py - (y1 - r)), 0f);
        var outside = MathF.Sqrt((qx * qx) + (qy * qy)) - r;
        var inside = MathF.Min(MathF.Min(px - x0, x1 - px), MathF.Min(py - y0, y1 - py));
        return qx > 0 || qy > 0 ? Math.Clamp(0.5f - outside, 0f, 1f) : Math.Clamp(inside + 0.5f, 0f, 1f);
    }

    private void Blend(int x, int y, (float r, float g, float b) colour, float alpha)
    {
        if (alpha <= 0f || x < 0 || y < 0 || x >= Width || y >= Height) return;
        var i = ((y * Width) + x) * 4;
        var a0 = _rgba[i + 3] / 255f;
        var a = alpha + (a0 * (1f - alpha));
        if (a <= 0f) return;
        _rgba[i] = Mix(_rgba[i], colour.r, a0, alpha, a);
        _rgba[i + 1] = Mix(_rgba[i + 1], colour.g, a0, alpha, a);
        _rgba[i + 2] = Mix(_rgba[i + 2], colour.b, a0, alpha, a);
        _rgba[i + 3] = (byte)MathF.Round(a * 255f);
    }

    private static byte Mix(byte under, float over, float underAlpha, float overAlpha, float alpha) =>
        (byte)MathF.Round(Math.Clamp(((over * overAlpha) + (under / 255f * underAlpha * (1f - overAlpha))) / alpha, 0f, 1f) * 255f);
}
