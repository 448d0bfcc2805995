using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Device;

/// <summary>
/// Reads the window's pixels at the end of the frame being drawn. The window backend installs itself as
/// <see cref="Backend"/>; headless there are no pixels, so a request is refused and nothing is called.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Takes a callback and calls it once, after the frame is drawn, with that frame's pixels.</summary>
    public static Action<Action<CapturedFrame>>? Backend { get; set; }

    /// <summary>False (and a logged line) when nothing draws; <paramref name="done"/> is then never called.</summary>
    public static bool Request(Action<CapturedFrame> done)
    {
        if (Backend is not { } backend)
        {
            EngineLog.Error("screen capture failed: nothing is drawn headless, so there are no pixels to read");
            return false;
        }
        backend(done);
        return true;
    }
}
