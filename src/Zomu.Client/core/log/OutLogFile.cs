using System.Globalization;
using System.Text;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Core.Log;

/// <summary>
/// The file behind the quiet log channels: one timestamped line per call, appended under a lock.
/// Closed (and so silent) until someone opens it; the app opens it in its data folder at start
/// (<see cref="OpenAppLog"/>), where it also takes the engine's own lines and echoes warnings and errors to the
/// console. <see cref="OutLog"/>, <see cref="GameDebug"/> and the engine's <c>EngineLog</c> all end here.
/// When the file passes its size limit it is renamed to "NAME.1" (replacing the one before) and a new
/// file is begun, so a long run keeps at most two files of the limit's size.
/// </summary>
public static class OutLogFile
{
    /// <summary>The app's log file in its data folder.</summary>
    public const string FileName = "zomu.log";

    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly object Gate = new();
    private static readonly Action<LogLevel, string> EngineListener = FromEngine;
    private static StreamWriter? _writer;
    private static long _length;
    private static long _maxBytes = DefaultMaxBytes;
    private static bool _takesEngineLog;
    private static bool _echoErrors;

    public static OutLogLevel Level { get; set; } = OutLogLevel.Info;

    public static string? Path { get; private set; }

    /// <summary>Whether the engine's own lines are written here too (the app's log, not a test's capture).</summary>
    public static bool TakesEngineLog
    {
        get { lock (Gate) return _takesEngineLog; }
    }

    public static void Open(string path, OutLogLevel level) => Open(path, level, DefaultMaxBytes);

    public static void Open(string path, OutLogLevel level, long maxBytes)
    {
        if (maxBytes < 1) throw new ArgumentOutOfRangeException(nameof(maxBytes));
        lock (Gate)
        {
            CloseLocked();
            var full = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            _writer = NewWriter(full);
            _length = _writer.BaseStream.Length;
            _maxBytes = maxBytes;
            Path = full;
            Level = level;
        }
    }

    /// <summary>
    /// The running app's log: <see cref="FileName"/> in <paramref name="dataFolder"/>, with the engine's lines, and
    /// errors of the quiet channels also on the console. A folder that cannot be written leaves the app without a
    /// file (said on the console) rather than without a game.
    /// </summary>
    public static bool OpenAppLog(string dataFolder, OutLogLevel level, long maxBytes = DefaultMaxBytes)
    {
        try
        {
            Open(System.IO.Path.Combine(dataFolder, FileName), level, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("no log file in " + dataFolder + ": " + e.Message);
            return false;
        }
        lock (Gate)
        {
            // runs append to one file; each begins with a line of its own, whatever the level
            WriteLineLocked(Stamp() + " [Log] log opened by process " + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
            _echoErrors = true;
            if (_takesEngineLog) return true;
            _takesEngineLog = true;
        }
        EngineLog.AddListener(EngineListener);
        return true;
    }

    public static void Close()
    {
        bool detach;
        lock (Gate)
        {
            CloseLocked();
            detach = _takesEngineLog;
            _takesEngineLog = false;
            _echoErrors = false;
        }
        if (detach) EngineLog.RemoveListener(EngineListener);
    }

    internal static void Write(OutLogLevel level, string channel, string text) => Write(level, channel, text, echo: true);

    private static void Write(OutLogLevel level, string channel, string text, bool echo)
    {
        lock (Gate)
        {
            // the console sees the app's warnings and errors whatever the file's level: they are what a player reports
            if (echo && _echoErrors && level is OutLogLevel.Warning or OutLogLevel.Error)
                EngineLog.WriteConsole(level == OutLogLevel.Error ? LogLevel.Error : LogLevel.Warning, "[" + channel + "] " + text);
            if (_writer == null || level < Level || Level == OutLogLevel.None) return;
            WriteLineLocked(Stamp() + " [" + channel + "] " + text);
        }
    }

    private static string Stamp() => DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    private static void WriteLineLocked(string line)
    {
        if (_writer == null) return;
        try
        {
            var bytes = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
            if (_length > 0 && _length + bytes > _maxBytes) RollOver();
            _writer.WriteLine(line);
            _length += bytes;
        }
        catch (IOException)
        {
            // a full disk must not take the game down; the file simply stops growing
        }
    }

    /// <summary>Engine lines already reach the console on their own, so they are only written here.</summary>
    private static void FromEngine(LogLevel level, string text)
    {
        var mapped = level switch
        {
            LogLevel.Error => OutLogLevel.Error,
            LogLevel.Warning => OutLogLevel.Warning,
            _ => OutLogLevel.Info,
        };
        Write(mapped, mapped == OutLogLevel.Info ? "Engine" : "Engine " + level, text, echo: false);
    }

    private static void RollOver()
    {
        var path = Path!;
        _writer!.Dispose();
        _writer = null;
        var previous = path + ".1";
        try
        {
            File.Move(path, previous, overwrite: true);
        }
        finally
        {
            // if the rename failed the file is begun again in place, which still bounds it
            _writer = NewWriter(path, truncate: File.Exists(path));
            _length = 0;
        }
    }

    private static StreamWriter NewWriter(string path, bool truncate = false) =>
        new(new FileStream(path, truncate ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = true };

    private static void CloseLocked()
    {
        _writer?.Dispose();
        _writer = null;
        _length = 0;
        Path = null;
    }
}
