using System.Text;
using Zomu.Client.Core.Log;
using Zomu.Platform.Diagnostics;

namespace Zomu.App;

/// <summary>
/// The log lines a script can wait for, from the moment the watch starts: every line the client's log file gains
/// (the app's log takes the engine's lines too) and, while no file takes them, every engine log line, in the order
/// they came (the file is read up to date before each engine line is taken in). A match moves the watch past the
/// matched line, so one line satisfies one wait and a later wait looks only at what came after it.
/// </summary>
public sealed class ScriptLogWatch : IDisposable
{
    /// <summary>Lines kept at the most; the oldest unread ones go first.</summary>
    public const int MaxLines = 20000;

    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private readonly Action<LogLevel, string> _listener;
    private string? _file;
    private long _fileRead;

    public ScriptLogWatch()
    {
        _listener = Add;
        EngineLog.AddListener(_listener);
        _file = OutLogFile.Path;
        _fileRead = FileLength(_file);
    }

    /// <summary>True, and the watch moves past it, when a line containing <paramref name="text"/> has come.</summary>
    public bool Take(string text)
    {
        lock (_gate)
        {
            ReadFile();
            var at = _lines.FindIndex(l => l.Contains(text, StringComparison.Ordinal));
            if (at < 0) return false;
            _lines.RemoveRange(0, at + 1);
            return true;
        }
    }

    private void Add(LogLevel level, string text)
    {
        lock (_gate)
        {
            ReadFile();
            // a line the file takes is there already; one below the file's level is not
            if (!OutLogFile.TakesEngineLog || Rank(level) < OutLogFile.Level) Append(text);
        }
    }

    private static OutLogLevel Rank(LogLevel level) => level switch
    {
        LogLevel.Error => OutLogLevel.Error,
        LogLevel.Warning => OutLogLevel.Warning,
        _ => OutLogLevel.Info,
    };

    private void Append(string text)
    {
        _lines.AddRange(text.Split('\n'));
        if (_lines.Count > MaxLines) _lines.RemoveRange(0, _lines.Count - MaxLines);
    }

    /// <summary>What the client's log file gained since the last look; a new or shorter file is read from its start. Under the lock.</summary>
    private void ReadFile()
    {
        var path = OutLogFile.Path;
        if (path is null) return;
        if (path != _file)
        {
            _file = path;
            _fileRead = 0;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.Length < _fileRead) _fileRead = 0;
            if (stream.Length == _fileRead) return;
            stream.Position = _fileRead;
            var bytes = new byte[stream.Length - _fileRead];
            stream.ReadExactly(bytes);
            // a line still being written waits for its end
            var end = Array.LastIndexOf(bytes, (byte)'\n');
            if (end < 0) return;
            _fileRead += end + 1;
            Append(Encoding.UTF8.GetString(bytes, 0, end));
        }
        catch (IOException)
        {
            // a log file that is rolling over is read on the next look
        }
    }

    private static long FileLength(string? path)
    {
        try
        {
            return path is not null && File.Exists(path) ? new FileInfo(path).Length : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    public void Dispose() => EngineLog.RemoveListener(_listener);
}
