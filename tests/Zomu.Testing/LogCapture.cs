using Zomu.Client.Core.Log;
using Xunit;
using Zomu.Platform.Diagnostics;

namespace Zomu.Testing;

/// <summary>
/// What is logged while a test runs: every engine line with its level, and the client channels' log file (opened in
/// the temporary folder for the capture, at the info level). The console stays quiet meanwhile. The engine log is one
/// list for the process, so tests that capture it must not run beside each other.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly string _path = Path.Combine(Path.GetTempPath(), "zomu-test-" + Guid.NewGuid().ToString("N") + ".log");
    private readonly bool _console;

    public LogCapture()
    {
        _console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        EngineLog.AddListener(OnLine);
        OutLogFile.Open(_path, OutLogLevel.Info);
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_gate) return _lines.ToArray();
        }
    }

    /// <summary>The engine lines' texts, every level.</summary>
    public IReadOnlyList<string> Engine => Lines.Select(l => l.Text).ToArray();

    public IReadOnlyList<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();

    public IReadOnlyList<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();

    /// <summary>The one error logged since the capture began (fails when there are none or several).</summary>
    public string SingleError() => Assert.Single(Errors);

    /// <summary>The log file so far; it stays open for what comes next.</summary>
    public string File()
    {
        if (!System.IO.File.Exists(_path)) return string.Empty;
        using var s = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    /// <summary>The engine lines and the log file together, for a test that does not care which road a line took.</summary>
    public string AllText() => string.Join("\n", Engine) + "\n" + File();

    public void Dispose()
    {
        EngineLog.RemoveListener(OnLine);
        EngineLog.ConsoleEnabled = _console;
        OutLogFile.Close();
        try
        {
            System.IO.File.Delete(_path);
        }
        catch (IOException)
        {
            // a reader still holds it; the temporary folder is cleared in time
        }
    }

    private void OnLine(LogLevel level, string text)
    {
        lock (_gate) _lines.Add((level, text));
    }
}
