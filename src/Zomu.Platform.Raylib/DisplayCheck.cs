using System.Runtime.InteropServices;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Raylib's GLFW layer crashes the process instead of failing when there is no X display, so the window
/// first tries to reach the display itself and turns a miss into a start-up error.
/// </summary>
internal static partial class DisplayCheck
{
    public const string NoDisplay =
        "the window could not be opened: no display was found (set DISPLAY, run under xvfb-run, or use --headless)";

    public static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux()) return;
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
        XCloseDisplay(handle);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
