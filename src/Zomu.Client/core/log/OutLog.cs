using System.Diagnostics;
using System.Text;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Core.Log;

/// <summary>
/// The client's named log channels. Active channels write one console line to the engine log
/// ("Zomu" + joined text + line feed + an editor-console marker). The quiet channels never touch
/// the engine log; they go to <see cref="OutLogFile"/> when one is open, at its level (and, in the app,
/// their errors to the console as well).
/// </summary>
public static class OutLog
{
    private const string Tag = "Zomu";
    private const string FilterOpen = "CONSOLE:{\"cmd\":\"Filter\" \"name\":\"";
    private const string WatchOpen = "CONSOLE:{\"cmd\":\"Watch\" \"name\":\"";
    private const string MarkerClose = "\"}";

    public static void Log(params object?[]? args) => OutLogFile.Write(OutLogLevel.Info, "Log", Join(args));

    public static void LogWarning(params object?[]? args) => OutLogFile.Write(OutLogLevel.Warning, "Warning", Join(args));

    public static void LogError(string? message, string? stackTrace) =>
        OutLogFile.Write(OutLogLevel.Error, "Error", message + "\n" + stackTrace);

    public static void LogError(params object?[]? args) => OutLogFile.Write(OutLogLevel.Error, "Error", Join(args));

    public static void LogException(Exception e)
    {
        EngineLog.Exception(e);
        // the app's file takes the engine's lines already; once is enough there
        if (!OutLogFile.TakesEngineLog) OutLogFile.Write(OutLogLevel.Error, "Exception", e.ToString());
    }

    public static void LogWatch(params object?[]? args)
    {
        var joined = Join(args);
        EngineLog.Info(Tag + joined + "\n" + WatchOpen + " " + joined + " " + MarkerClose);
    }

    public static void LogTemp(params object?[]? args) => LogToFilter("Temp", args);

    public static void LogToFilter(string? inFilterName, params object?[]? args) =>
        EngineLog.Info(Tag + Join(args) + "\n" + FilterOpen + inFilterName + MarkerClose);

    public static void PlotLog(params object?[]? args) => LogToFilter("Plot", args);

    public static void BattleLog(params object?[]? args) => LogToFilter("Battle", args);

    public static void BattleActionLog(params object?[]? args) => LogToFilter("Battle", args);

    public static void BattleTimeLog(params object?[]? args) => LogToFilter("Battle", args);

    public static void BattleCmdLog(params object?[]? args) => LogToFilter("BCmd", args);

    public static void SkillPlayLog(params object?[]? args) => OutLogFile.Write(OutLogLevel.Info, "Skill", Join(args));

    public static void BattleAiLog(params object?[]? args) => OutLogFile.Write(OutLogLevel.Info, "AI", Join(args));

    /// <summary>The current call stack, innermost first, handed to <see cref="Log"/>.</summary>
    public static void StackTrace(string? title)
    {
        var sb = new StringBuilder();
        sb.Append(title).Append('\n');
        foreach (var frame in new StackTrace(1, false).GetFrames())
        {
            var method = frame.GetMethod();
            if (method == null || method.Name == "LogStack") continue;
            sb.Append(method.DeclaringType?.Name ?? string.Empty).Append("::").Append(method.Name).Append('\n');
        }
        Log(sb.ToString());
    }

    /// <summary>
    /// Each argument's text followed by ","; an absent one adds only the ","; one whose text
    /// conversion throws adds nothing and the rest are still joined.
    /// </summary>
    public static string Join(object?[]? args)
    {
        if (args == null) return string.Empty;
        var sb = new StringBuilder();
        foreach (var arg in args)
        {
            try
            {
                var text = arg?.ToString();
                sb.Append(text).Append(',');
            }
            catch
            {
                // a value that cannot describe itself is dropped, never the whole line
            }
        }
        return sb.ToString();
    }
}
