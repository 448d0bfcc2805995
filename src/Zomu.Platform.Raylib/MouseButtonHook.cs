using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Raylib keeps only each mouse button's state at the end of an event poll, so a click whose press and release
/// arrive in the same poll (a touchpad tap, a scripted click) leaves no trace. Where Raylib's GLFW layer can be
/// reached (the Linux library carries its full symbol table), its button callback is chained: every press and
/// release is queued in order and then handed on to Raylib as before. Elsewhere nothing is installed and only the
/// end states are seen.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Anchor = "InitWindow";

    private static readonly Queue<(int button, bool down)> Events = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _previous;

    public static bool Installed { get; private set; }

    /// <summary>Chains the callback of the open window; false, with a log line, where it cannot be reached.</summary>
    public static bool TryInstall(void* window) => TryInstall((IntPtr)window, Locate());

    /// <summary>
    /// Where the button setter lies in the loaded library: its distance from an exported function, read from the
    /// library file's symbol table. It needs no window, so the window looks it up while it opens; null off Linux or
    /// where the library carries no such symbols.
    /// </summary>
    public static (IntPtr Anchor, long Distance)? Locate()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var path = LoadedLibraryPath("libraylib.so");
        var symbols = path is null ? null : ElfSymbols.FindFunctions(path, [Setter, Anchor]);
        if (symbols is null || !symbols.TryGetValue(Setter, out var setter) || !symbols.TryGetValue(Anchor, out var anchor)
            || !NativeLibrary.TryLoad(path!, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchorAddress))
        {
            return null;
        }
        return (anchorAddress, (long)setter - (long)anchor);
    }

    /// <summary>Chains the callback of the open window at a place <see cref="Locate"/> found.</summary>
    public static bool TryInstall(IntPtr window, (IntPtr Anchor, long Distance)? site)
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() || window == IntPtr.Zero) return false;
        if (site is not { } found)
        {
            EngineLog.Info("mouse input: the button callback cannot be reached; a press and release within one frame may be lost");
            return false;
        }
        // the library is loaded once, so every function sits at the same distance from an exported one as in the file
        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)
            (found.Anchor + (nint)found.Distance);
        _previous = set(window, &OnButton);
        Installed = true;
        return true;
    }

    /// <summary>Takes the next queued edge; false when none is left.</summary>
    public static bool TryTake(out int button, out bool down)
    {
        if (Events.TryDequeue(out var e))
        {
            (button, down) = e;
            return true;
        }
        button = 0;
        down = false;
        return false;
    }

    /// <summary>The window is closing: its callbacks go with it.</summary>
    public static void Uninstall()
    {
        Installed = false;
        _previous = null;
        Events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            // GLFW calls back on the thread that polls, which is the one that ticks: no lock is needed
            if (button is >= 0 and < 3 && Events.Count < 256) Events.Enqueue((button, action != 0));
        }
        catch
        {
            // nothing may unwind into native code
        }
        if (_previous != null) _previous(window, button, action, mods);
    }

    private static string? LoadedLibraryPath(string fileName)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var at = line.IndexOf('/');
                if (at >= 0 && line.EndsWith(fileName, StringComparison.Ordinal)) return line[at..];
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
