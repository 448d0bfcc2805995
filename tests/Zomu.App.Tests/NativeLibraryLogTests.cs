/*
 * Checks that messages from Raylib and ALSA arrive in the engine log as warnings and stay off the
 * console. Both tests wrap their native calls in one helper, which listens to the log, swaps the
 * console streams for a writer, installs the native log hook and returns what each side received.
 * The log and the console are shared by the whole process, so the helper puts them back afterwards
 * and the class runs in the ClientProcess collection.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Raylib;

namespace Zomu.App.Tests;

/// <summary>
/// What the native libraries under the window say about themselves reaches the log file as warnings and never the
/// console: Raylib's own trace lines, and ALSA's error lines on a machine without a sound card.
/// </summary>
[Collection("ClientProcess")]
public sealed class NativeLibraryLogTests
{
    private static (List<(LogLevel Level, string Text)> Lines, string Console) Around(Action act)
    {
        var lines = new List<(LogLevel, string)>();
        void Listen(LogLevel level, string text)
        {
            // The list is locked here and when it is copied out, so a line logged from another
            // thread cannot change it during the copy.
            lock (lines) lines.Add((level, text));
        }
        var (out0, err0, shown) = (Console.Out, Console.Error, EngineLog.ConsoleEnabled);
        var console = new StringWriter();
        EngineLog.AddListener(Listen);
        Console.SetOut(console);
        Console.SetError(console);
        // Console output of the log is turned on for the run; with it off, an empty console would
        // prove nothing.
        EngineLog.ConsoleEnabled = true;
        try
        {
            NativeLibraryLog.Install();
            act();
        }
        finally
        {
            // Restored in a finally block, so a failing action does not leave later tests with a
            // redirected console or a stray listener.
            EngineLog.ConsoleEnabled = shown;
            Console.SetOut(out0);
            Console.SetError(err0);
            EngineLog.RemoveListener(Listen);
        }
        lock (lines) return (lines.ToList(), console.ToString());
    }

    [Fact]
    public void A_raylib_trace_line_is_formatted_and_goes_to_the_log_file_as_a_warning_only()
    {
        var (lines, console) = Around(() =>
        {
            RL.TraceLog(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device");
            // the text is the native side's format: its escapes come out formatted
            RL.TraceLog(TraceLogLevel.Error, "AUDIO: 100%% of the device gone");
            // This line must not arrive: the comparison below expects exactly the two lines before
            // it.
            RL.TraceLog(TraceLogLevel.Info, "below the level that is kept");
        });

        // Only lines with the Raylib prefix are compared, since other parts of the engine may log
        // meanwhile. Both levels arrive as warnings, with Raylib's own level kept in the text.
        Assert.Equal(
            new[] { (LogLevel.Warning, "raylib: warning: AUDIO: Failed to initialize playback device"), (LogLevel.Warning, "raylib: error: AUDIO: 100% of the device gone") },
            lines.Where(l => l.Text.StartsWith(NativeLibraryLog.RaylibPrefix, StringComparison.Ordinal)));
        Assert.DoesNotContain("raylib", console, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO", console, StringComparison.Ordinal);
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_pcm_open")]
    private static extern int PcmOpen(out IntPtr pcm, string name, int stream, int mode);

    [DllImport("libasound.so.2", EntryPoint = "snd_pcm_close")]
    private static extern int PcmClose(IntPtr pcm);

    [Fact]
    public void An_alsa_error_line_goes_to_the_log_file_as_a_warning_with_its_place_and_not_to_the_console()
    {
        // only where the library is, as on the machines that print those lines
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out _)) return;
        // Without Linux or the library the test returns early and counts as passed, not as
        // skipped.
        var result = 0;
        var (lines, console) = Around(() =>
        {
            result = PcmOpen(out var pcm, "zomu_no_such_device", 0, 0);
            // Closes the device should it open after all, so the handle is not leaked before the
            // assertion below fails.
            if (result == 0) PcmClose(pcm);
        });

        Assert.NotEqual(0, result);
        var alsa = Assert.Single(lines, l => l.Text.Contains("Unknown PCM", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, alsa.Level);
        // The line must carry source file, line number and function, as in "ALSA: pcm.c:12 (open)
        // Unknown PCM".
        Assert.Matches(@"^ALSA: \w+\.c:\d+ \(\w+\) Unknown PCM", alsa.Text);
        Assert.DoesNotContain("ALSA", console, StringComparison.Ordinal);
    }
}
