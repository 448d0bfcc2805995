using System.Globalization;
using System.Text;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Core.Log;

/// <summary>
/// The file behind the quiet log channels: one timestamped line per call, appended under a lock.
/// Closed (and so silent) until someone opens it; the app opens it in its data folder at start
/// (<see cref="OpenAppLog"/>), where it also takes the engine's own lines and echoes warnings and errors to the
/// console. <see cref="OutLog"/>, <see cref="GameDebug"/> and the engine's <c>EngineLog</c> all end here.
/// Each run of the app begins its log afresh and keeps the run before's as "NAME.1" (<see cref="PreviousSuffix"/>);
/// when the file passes its size limit it is moved there too (replacing the one before) and a new file is begun, so
/// "NAME.1" is always the file before the current one and the folder keeps at most two files of the limit's size.
/// Writing here never ends the app: a line the disk refuses (full, gone, read-only) is dropped, and the drops are
/// counted on the console once, when the file is closed. Each line goes to the disk as it is written, so a crash
/// keeps the lines before it and a close has nothing left to flush.
/// </summary>
public static class OutLogFile
{
    /// <summary>The app's log file in its data folder.</summary>
    public const string FileName = "zomu.log";

    /// <summary>Added to the log's path for the file before it: the previous run's, or this run's earlier lines.</summary>
    public const string PreviousSuffix = ".1";

    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly object Gate = new();
    private static readonly Action<LogLevel, string> EngineListener = FromEngine;
    private static Stream? _writer;
    private static long _length;
    private static int _dropped;
    private static string? _dropReason;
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
        var full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        Open(NewWriter(full), full, level, maxBytes);
    }

    /// <summary>Writes into <paramref name="stream"/>, taken as the file at <paramref name="path"/> (a roll-over reopens that path).</summary>
    internal static void Open(Stream stream, string path, OutLogLevel level, long maxBytes)
    {
        lock (Gate)
        {
            CloseLocked();
            _writer = stream;
            _length = stream.CanSeek ? stream.Length : 0;
            _maxBytes = maxBytes;
            Path = path;
            Level = level;
        }
    }

    /// <summary>Lines dropped since the file was opened because the disk refused them.</summary>
    public static int DroppedLines
    {
        get { lock (Gate) return _dropped; }
    }

    /// <summary>
    /// The running app's log: <see cref="FileName"/> in <paramref name="dataFolder"/>, with the engine's lines, and
    /// errors of the quiet channels also on the console. A folder that cannot be written leaves the app without a
    /// file (said on the console) rather than without a game.
    /// </summary>
    public static bool OpenAppLog(string dataFolder, OutLogLevel level, long maxBytes = DefaultMaxBytes)
    {
        string? notKept;
        try
        {
            var path = System.IO.Path.Combine(dataFolder, FileName);
            notKept = KeepPrevious(path);
            Open(path, level, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("no log file in " + dataFolder + ": " + e.Message);
            return false;
        }
        lock (Gate)
        {
            // the run's first line, whatever the level: a player sending both files shows which run each one is
            WriteLineLocked(Stamp() + " [Log] log opened by process " + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
            if (notKept != null) WriteLineLocked(Stamp() + " [Log] the previous run's log could not be moved aside (" + notKept + "); this run goes on below it");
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
            var bytes = Encoding.UTF8.GetBytes(line + Environment.NewLine);
            if (_length > 0 && _length + bytes.Length > _maxBytes) RollOver();
            if (_writer == null) return;
            _writer.Write(bytes);
            _length += bytes.Length;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // a full disk must not take the game down; the line is lost and counted
            _dropped++;
            _dropReason ??= e.Message;
        }
    }

    private static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;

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

    /// <summary>
    /// Moves a run's log left at <paramref name="path"/> to the previous file, so this run begins an empty one; gives
    /// why it could not (the file is then appended to, which loses nothing), or none.
    /// </summary>
    private static string? KeepPrevious(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > 0) File.Move(path, path + PreviousSuffix, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static void RollOver()
    {
        var path = Path!;
        DisposeWriterLocked();
        var previous = path + PreviousSuffix;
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

    // unbuffered: a write the disk refuses fails there, where its line is counted, and no close has to flush
    private static FileStream NewWriter(string path, bool truncate = false) =>
        new(path, truncate ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    private static void DisposeWriterLocked()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            _dropReason ??= e.Message;
        }
    }

    private static void CloseLocked()
    {
        var path = Path;
        DisposeWriterLocked();
        if (_dropped > 0)
        {
            // once, on the way out: one line per refused write would flood a console that may sit on the same disk
            EngineLog.WriteConsole(LogLevel.Warning, "[Log] " + _dropped.ToString(CultureInfo.InvariantCulture) + " lines could not be written to "
                + path + " (" + _dropReason + ")");
        }
        _dropped = 0;
        _dropReason = null;
        _length = 0;
        Path = null;
    }
}
