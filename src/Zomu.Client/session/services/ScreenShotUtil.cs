namespace Zomu.Client.Session;

/// <summary>Screen captures for the share screens, written as JPEG files into the app's data folder.</summary>
public static class ScreenShotUtil
{
    /// <summary>The file a capture named <paramref name="fileName"/> is written to; a name cannot leave the data folder.</summary>
    public static string PathOf(string fileName) => SafePath.Resolve(AppPaths.EnsureDataFolder(), fileName);

    /// <summary>Captures the window at the end of this frame into <paramref name="fileName"/>, replacing it, then hands the picture on.</summary>
    public static bool GetScreenShotTextureAndSave(string fileName, Action<Texture2D>? onFinish)
    {
        string path;
        try
        {
            path = PathOf(fileName);
        }
        catch (PathEscapeException e)
        {
            OutLog.LogError("screen capture refused: " + e.Message, e.StackTrace);
            return false;
        }
        if (Engine.Instance is not { } root)
        {
            OutLog.LogError("screen capture refused: no engine root runs it", null);
            return false;
        }
        root.StartRoutine(new ScreenShot { onFinish = onFinish }.Capture(path));
        return true;
    }
}
