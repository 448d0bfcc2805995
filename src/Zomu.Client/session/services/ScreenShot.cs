using System.Collections;

namespace Zomu.Client.Session;

/// <summary>
/// One capture of the whole window at the end of the frame it starts in: the pixels become a texture, are written as a
/// JPEG file, and the texture goes to <see cref="onFinish"/>. Headless there are no pixels: the failure is logged and
/// nothing is called.
/// </summary>
public sealed class ScreenShot
{
    public Action<Texture2D>? onFinish;

    public IEnumerator Capture(string path)
    {
        yield return WaitForEndOfFrame.Instance;
        CapturedFrame? frame = null;
        if (!ScreenCapture.Request(f => frame = f)) yield break;
        // the window hands the frame over once it is drawn, which is after this routine's end-of-frame step
        while (frame == null) yield return null;
        var texture = new Texture2D(System.IO.Path.GetFileName(path), frame.Width, frame.Height, frame.Rgba);
        try
        {
            JpegFile.Write(path, frame);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            OutLog.LogError("screen capture not written to " + path + ": " + e.Message, e.StackTrace);
            yield break;
        }
        onFinish?.Invoke(texture);
    }
}
