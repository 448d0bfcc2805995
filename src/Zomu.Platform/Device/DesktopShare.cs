using System.Globalization;
using System.Text;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Storage;

namespace Zomu.Platform.Device;

/// <summary>
/// The desktop's share service: no share sheet, so a share is kept in the data folder's "share/", the text and a copy
/// of the picture under one stamp. It answers only once both are written.
/// </summary>
public static class DesktopShare
{
    public const string FolderName = "share";

    /// <summary>The stamp of the next share; a share in the same millisecond as the last one takes the next number.</summary>
    private static long _lastStamp;

    /// <summary>True when the text and the picture (when one is named) are written; a failure is logged.</summary>
    public static bool Share(string text, string? imagePath)
    {
        try
        {
            var folder = Path.Combine(AppPaths.EnsureDataFolder(), FolderName);
            Directory.CreateDirectory(folder);
            var stamp = NextStamp().ToString(CultureInfo.InvariantCulture);
            File.WriteAllText(Path.Combine(folder, stamp + ".txt"), text, new UTF8Encoding(false));
            if (!string.IsNullOrEmpty(imagePath))
            {
                var extension = Path.GetExtension(imagePath);
                File.Copy(imagePath, Path.Combine(folder, stamp + (extension.Length > 0 ? extension : ".jpg")), true);
            }
            EngineLog.Info("shared into " + Path.Combine(folder, stamp));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error("share not written: " + e.Message);
            return false;
        }
    }

    private static long NextStamp()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        _lastStamp = Math.Max(now, _lastStamp + 1);
        return _lastStamp;
    }
}
