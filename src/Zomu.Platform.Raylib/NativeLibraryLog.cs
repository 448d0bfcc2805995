using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zomu.Platform.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Raylib's trace log and the ALSA library's error lines, both written straight to the process's streams by
/// default, go to the log file as warnings instead: on a machine without a sound card ALSA alone prints some
/// forty lines before the window has drawn anything, and the console is for what a player or a tester must see.
/// </summary>
public static unsafe class NativeLibraryLog
{
    public const string RaylibPrefix = "raylib: ";
    public const string AlsaPrefix = "ALSA: ";

    private static bool _alsaRouted;

    /// <summary>
    /// Routes both, Raylib's from its warnings up (its information lines describe every texture it loads); call before
    /// the window and the audio device open, since both talk while they start.
    /// </summary>
    public static void Install()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&OnTrace);
        RouteAlsa();
    }

    /// <summary>One line of Raylib's, already formatted, as the log file gets it.</summary>
    public static void RaylibLine(int level, string message) =>
        EngineLog.WriteUnshown(LogLevel.Warning, RaylibPrefix + LevelName(level) + ": " + message.TrimEnd());

    /// <summary>
    /// One line of ALSA's as the log file gets it. Its arguments are left out: the handler is a C variadic function
    /// and only its fixed part can be read safely, which still names the place and what failed there.
    /// </summary>
    public static void AlsaLine(string file, int line, string function, string format) =>
        EngineLog.WriteUnshown(LogLevel.Warning, AlsaPrefix + file + ":" + line + " (" + function + ") " + format.TrimEnd());

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "trace",
        TraceLogLevel.Debug => "debug",
        TraceLogLevel.Info => "info",
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal",
        _ => "level " + level,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        // an exception must not unwind into native code
        try
        {
            RaylibLine(level, Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
        }
        catch (Exception e)
        {
            EngineLog.WriteUnshown(LogLevel.Warning, RaylibPrefix + "a line could not be read: " + e.Message);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsa(sbyte* file, int line, sbyte* function, int err, sbyte* format)
    {
        try
        {
            AlsaLine(Text(file), line, Text(function), Text(format));
        }
        catch (Exception e)
        {
            EngineLog.WriteUnshown(LogLevel.Warning, AlsaPrefix + "a line could not be read: " + e.Message);
        }
    }

    private static string Text(sbyte* text) => text == null ? string.Empty : Marshal.PtrToStringUTF8((IntPtr)text) ?? string.Empty;

    /// <summary>
    /// The sound backend opens libasound by name when it starts, which hands back the library loaded here, so the
    /// handler set now is the one its errors meet. Where there is no ALSA (another system, no library) nothing changes.
    /// </summary>
    private static void RouteAlsa()
    {
        if (_alsaRouted || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        _alsaRouted = set(&OnAlsa) == 0;
    }
}
