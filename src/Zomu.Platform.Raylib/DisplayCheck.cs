using System.Runtime.InteropServices;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Raylib's GLFW layer crashes the process instead of failing when there is no X display, so the window
/// first reaches the display itself and turns a miss into a start-up error. The connection it opens stays open
/// until the window is up: an X server that resets when its last client leaves (Xvfb's default) would otherwise
/// reset between the check and the window, and GLFW would then crash on a display that is going away.
/// </summary>
internal static partial class DisplayCheck
{
    public const string NoDisplay =
        "the window could not be opened: no display was found (set DISPLAY, run under xvfb-run, or use --headless)";

    /// <summary>A held connection to the display; disposing it closes the connection.</summary>
    public sealed class Hold : IDisposable
    {
        private IntPtr _handle;

        internal Hold(IntPtr handle) => _handle = handle;

        public void Dispose()
        {
            if (_handle == IntPtr.Zero) return;
            XCloseDisplay(_handle);
            _handle = IntPtr.Zero;
        }
    }

    /// <summary>Reaches the display and holds the connection (nothing to hold off Linux); throws a start-up error when it cannot.</summary>
    public static Hold RequireDisplay()
    {
        if (!OperatingSystem.IsLinux()) return new Hold(IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) throw new DesktopStartException(NoDisplay);
        IntPtr handle;
        try
        {
            handle = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            throw new DesktopStartException("the window needs the X11 client library; install the Debian package libx11-6");
        }
        if (handle == IntPtr.Zero) throw new DesktopStartException($"the window could not be opened: the display '{display}' cannot be reached");
        return new Hold(handle);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
