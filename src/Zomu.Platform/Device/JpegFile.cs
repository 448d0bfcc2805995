using StbImageWriteSharp;

namespace Zomu.Platform.Device;

/// <summary>Writes captured pixels as a JPEG file, replacing one of that name.</summary>
public static class JpegFile
{
    /// <summary>The encoder's quality where the caller names none.</summary>
    public const int DefaultQuality = 75;

    /// <summary>Throws on a failed write, so the caller's routine sees it and calls nothing after it.</summary>
    public static void Write(string path, CapturedFrame frame, int quality = DefaultQuality)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = path + ".part";
        using (var stream = File.Create(temp))
        {
            new ImageWriter().WriteJpg(frame.Rgba, frame.Width, frame.Height, ColorComponents.RedGreenBlueAlpha, stream, quality);
        }
        File.Move(temp, path, true);
    }
}
