namespace Zomu.Client.Core.Log;

/// <summary>
/// The levelled logger of the framework's own machinery (event managers, the UI-thread queue, frame
/// tasks). Its information, warnings, errors and exceptions take the client's log road (the log file at
/// its level, warnings and errors also on the console); the machinery's step-by-step traces, written at
/// <see cref="LogLevel.NONE"/>, stay silent until a developer routes that sink somewhere.
/// </summary>
public static class GameDebug
{
    public enum LogLevel
    {
        INFO = 0,
        WARNING = 1,
        ERROR = 2,
        NONE = 3,
    }

    public enum Color
    {
        red = 0,
        yellow = 1,
        blue = 2,
        green = 3,
        cyan = 4,
        purple = 5,
        magenta = 6,
        gray = 7,
        black = 8,
        white = 9,
    }

    public delegate void LogMethod<in T>(T message);

    private static readonly LogMethod<string> Silent = _ => { };

    private static readonly LogMethod<string> RoadInfo = text => OutLogFile.Write(OutLogLevel.Info, "Debug", text);
    private static readonly LogMethod<string> RoadWarning = text => OutLogFile.Write(OutLogLevel.Warning, "Debug", text);
    private static readonly LogMethod<string> RoadError = text => OutLogFile.Write(OutLogLevel.Error, "Debug", text);
    private static readonly LogMethod<Exception> RoadException = OutLog.LogException;

    public static LogMethod<string> loginfo = RoadInfo;
    public static LogMethod<string> logwarning = RoadWarning;
    public static LogMethod<string> logerror = RoadError;
    public static LogMethod<string> lognone = Silent;
    public static LogMethod<Exception> logexception = RoadException;

    /// <summary>Every sink back on the log road, as at start.</summary>
    public static void ResetSinks()
    {
        loginfo = RoadInfo;
        logwarning = RoadWarning;
        logerror = RoadError;
        lognone = Silent;
        logexception = RoadException;
    }

    public static void Assert(bool isComputedEqualsExpected, string msg, params object?[]? args) =>
        Assert(isComputedEqualsExpected, LogLevel.ERROR, msg, args);

    public static void Assert(bool isComputedEqualsExpected, LogLevel lvl, string msg, params object?[]? args)
    {
        if (isComputedEqualsExpected) return;
        LogWithFormat(lvl, msg, args);
    }

    public static void LogWithFormat(LogLevel level, string msg, params object?[]? args)
    {
        var sink = level switch
        {
            LogLevel.INFO => loginfo,
            LogLevel.WARNING => logwarning,
            LogLevel.ERROR => logerror,
            _ => lognone,
        };
        // the machinery traces often; text is only built when someone listens
        if (!ReferenceEquals(sink, Silent)) sink(Format(msg, args));
    }

    public static void LogWithFormat(Color color, string msg, params object?[]? args)
    {
        if (!ReferenceEquals(loginfo, Silent)) loginfo(Format(msg, args));
    }

    public static void LogException(Exception e) => logexception(e);

    public static void LogException(Exception e, string message, params object?[]? args)
    {
        if (!ReferenceEquals(logerror, Silent)) logerror(Format(message, args));
        logexception(e);
    }

    public static void Log(params object?[]? args) => logtemplate(loginfo, args);

    public static void LogWarning(params object?[]? args) => logtemplate(logwarning, args);

    public static void LogError(params object?[]? args) => logtemplate(logerror, args);

    public static void logtemplate(LogMethod<string> method, params object?[]? args)
    {
        if (args == null) return;
        var text = GetLog(args);
        if (text.Length != 0) method(text);
    }

    /// <summary>The present arguments' texts, "_" after each one that is not the last argument.</summary>
    public static string GetLog(params object?[]? args)
    {
        if (args == null) return string.Empty;
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == null) continue;
            sb.Append(args[i]);
            if (i != args.Length - 1) sb.Append('_');
        }
        return sb.ToString();
    }

    private static string Format(string msg, object?[]? args)
    {
        if (args == null || args.Length == 0) return msg;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, msg, args);
        }
        catch (FormatException)
        {
            return msg;
        }
    }
}
