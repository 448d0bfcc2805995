using Zomu.Platform.Drawing;

namespace Zomu.Platform.Resources;

/// <summary>
/// Packs textures into one atlas, row by row, tallest first. A set that does not fit within the largest side is
/// packed again at half size until it does. The rectangles are in the atlas's texture coordinates (0 to 1, origin
/// at the bottom left, as a mesh's coordinates are), one per texture in the order given.
/// </summary>
public static class TextureAtlasPacker
{
    public static (Texture2D Atlas, Rect[] Rects) Pack(string name, IReadOnlyList<Texture2D?> textures, int padding, int maxSize, TextureFormat format)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(textures);
        if (maxSize <= 0) throw new ArgumentOutOfRangeException(nameof(maxSize), "an atlas needs a positive size");
        padding = Math.Max(0, padding);
        for (var scale = 1f; ; scale *= 0.5f)
        {
            var sizes = textures.Select(t => t is null ? (W: 0, H: 0) : (W: Math.Max(1, (int)(t.width * scale)), H: Math.Max(1, (int)(t.height * scale)))).ToArray();
            if (TryPlace(sizes, padding, maxSize, out var places, out var width, out var height) || scale < 1f / 1024)
                return Draw(name, textures, sizes, places, Math.Max(1, width), Math.Max(1, height), format);
        }
    }

    private static bool TryPlace((int W, int H)[] sizes, int padding, int maxSize, out (int X, int Y)[] places, out int width, out int height)
    {
        places = new (int X, int Y)[sizes.Length];
        var order = Enumerable.Range(0, sizes.Length).OrderByDescending(i => sizes[i].H).ToArray();
        int x = 0, y = 0, row = 0;
        width = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w == 0) continue;
            if (x > 0 && x + w > maxSize)
            {
                y += row + padding;
                x = 0;
                row = 0;
            }
            places[i] = (x, y);
            x += w + padding;
            row = Math.Max(row, h);
            width = Math.Max(width, x - padding);
        }
        height = y + row;
        return width <= maxSize && height <= maxSize;
    }

    private static (Texture2D, Rect[]) Draw(string name, IReadOnlyList<Texture2D?> textures, (int W, int H)[] sizes, (int X, int Y)[] places, int width, int height, TextureFormat format)
    {
        var pixels = new byte[width * height * 4];
        var rects = new Rect[textures.Count];
        for (var i = 0; i < textures.Count; i++)
        {
            if (textures[i] is not { } source || sizes[i].W == 0) continue;
            var (w, h) = sizes[i];
            var (px, py) = places[i];
            for (var row = 0; row < h && py + row < height; row++)
            {
                var sy = row * source.height / h;
                for (var col = 0; col < w && px + col < width; col++)
                {
                    var sx = col * source.width / w;
                    Array.Copy(source.rgba, ((sy * source.width) + sx) * 4, pixels, (((py + row) * width) + px + col) * 4, 4);
                }
            }
            // rows run from the top in the pixels, texture coordinates from the bottom
            rects[i] = new Rect(px / (float)width, 1f - ((py + h) / (float)height), w / (float)width, h / (float)height);
        }
        if (format is TextureFormat.RGB24 or TextureFormat.ETC_RGB4)
        {
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        }
        return (new Texture2D(name, width, height, pixels) { format = format }, rects);
    }
}
