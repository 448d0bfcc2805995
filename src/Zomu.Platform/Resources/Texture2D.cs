using StbImageSharp;
using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Resources;

/// <summary>An image held as tightly packed RGBA bytes, four per pixel, rows from the top.</summary>
public sealed class Texture2D : IReleasableAsset
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];

    private byte[] _rgba;

    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"{width}x{height} RGBA needs {(long)width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        _rgba = rgba;
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>The pixels, RGBA, row by row from the top; empty once the texture is released.</summary>
    public byte[] rgba => _rgba;

    public TextureFormat format { get; init; } = TextureFormat.RGBA32;

    /// <summary>Cleared for a texture whose pixels live only on the graphics card: they cannot be read back.</summary>
    public bool isReadable { get; set; } = true;

    /// <summary>How the backend samples the texture; a change after the first draw is taken at the next one.</summary>
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>
    /// A copy of the pixels in <paramref name="copyFormat"/> (a format without alpha makes every pixel opaque).
    /// A texture that cannot be read back throws, as the engine does.
    /// </summary>
    public Texture2D CopyAs(string copyName, TextureFormat copyFormat)
    {
        if (!isReadable || isReleased) throw new InvalidOperationException($"texture '{name}' is not readable");
        var pixels = (byte[])_rgba.Clone();
        if (copyFormat is TextureFormat.RGB24 or TextureFormat.ETC_RGB4)
        {
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        }
        return new Texture2D(copyName, width, height, pixels) { format = copyFormat };
    }

    /// <summary>Set when the bundle it came from was unloaded with its objects; the pixels are then gone.</summary>
    public bool isReleased { get; private set; }

    /// <summary>
    /// Decodes a PNG. Data that is not a PNG, or a PNG that does not decode, is logged as an error
    /// naming the asset (and <paramref name="origin"/>, where it came from) and gives null.
    /// </summary>
    public static Texture2D? LoadImage(string name, byte[] data, string? origin = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        var where = origin is null ? "" : $" in {origin}";
        if (!data.AsSpan().StartsWith(PngSignature))
        {
            EngineLog.Error($"texture '{name}'{where} is not a PNG image ({data.Length} bytes without the PNG signature)");
            return null;
        }
        return Decode(name, data, $"texture '{name}'{where}", "PNG");
    }

    /// <summary>
    /// Decodes a picture that came from outside: a PNG or a JPEG, told by its first bytes; anything else, or data
    /// that does not decode, is logged as an error naming the picture and gives null.
    /// </summary>
    public static Texture2D? LoadPicture(string name, byte[] data, string? origin = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        if (data.AsSpan().StartsWith(PngSignature)) return LoadImage(name, data, origin);
        var where = origin is null ? "" : $" from {origin}";
        if (!data.AsSpan().StartsWith(JpegSignature))
        {
            EngineLog.Error($"picture '{name}'{where} is neither PNG nor JPEG ({data.Length} bytes)");
            return null;
        }
        return Decode(name, data, $"picture '{name}'{where}", "JPEG");
    }

    private static Texture2D? Decode(string name, byte[] data, string what, string format)
    {
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(name, image.Width, image.Height, image.Data);
        }
        catch (Exception e)
        {
            // the decoder signals broken data with assorted exception types; each is the same bad input here
            EngineLog.Error($"{what} does not decode as {format}: {e.Message}");
            return null;
        }
    }

    /// <summary>The picture as PNG bytes, for a cache that keeps one format whatever was served.</summary>
    public byte[] EncodeToPNG()
    {
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(_rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public override string ToString() => name;

    void IReleasableAsset.Release()
    {
        isReleased = true;
        _rgba = [];
    }
}
