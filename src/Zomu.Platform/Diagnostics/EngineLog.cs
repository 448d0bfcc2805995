namespace Zomu.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's own log and the one console of the process: warnings and errors go to the console (unless
/// switched off), every line to every listener (the app's log file is one). Safe for concurrent writers;
/// listeners are called under the same lock so lines never interleave.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Listeners = new();

    /// <summary>Headless tests switch the console off and listen instead.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (Gate) Listeners.Add(listener);
    }

    public static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (Gate) Listeners.Remove(listener);
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    /// <summary>
    /// A line for the console alone, where it shows warnings and errors: the client's own channels, whose
    /// lines reach the log file by their own road, put theirs on the console through here.
    /// </summary>
    public static void WriteConsole(LogLevel level, string text)
    {
        lock (Gate) ConsoleLocked(level, text);
    }

    private static void ConsoleLocked(LogLevel level, string text)
    {
        // the console is for what a player or a tester must see; the log file keeps the rest
        if (!ConsoleEnabled || level == LogLevel.Info) return;
        try
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(text);
        }
        catch (IOException)
        {
            // a console redirected to a full disk loses the line; the process goes on
        }
    }

    public static void Write(LogLevel level, string text) => Write(level, text, console: true);

    /// <summary>
    /// A line for the listeners alone (the log file is one), never the console: what a native library reports about
    /// itself, which tells a developer why sound is off but only buries the lines a player or tester must see.
    /// </summary>
    public static void WriteUnshown(LogLevel level, string text) => Write(level, text, console: false);

    private static void Write(LogLevel level, string text, bool console)
    {
        lock (Gate)
        {
            if (console) ConsoleLocked(level, "[" + level + "] " + text);
            for (var i = 0; i < Listeners.Count; i++)
            {
                try
                {
                    Listeners[i](level, text);
                }
                catch (Exception e)
                {
                    // a broken listener must not take logging down with it
                    Console.Error.WriteLine($"log listener failed: {e.Message}");
                }
            }
        }
    }
}
