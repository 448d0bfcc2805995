using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Tests.Support;

/// <summary>Collects the engine's log lines for the length of a test, with the console quiet.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly bool _consoleWas;

    public LogCapture()
    {
        _consoleWas = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        EngineLog.AddListener(OnLine);
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_gate) return _lines.ToList();
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_gate) return _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        }
    }

    /// <summary>The one error logged since the capture began (fails when there are none or several).</summary>
    public string SingleError() => Assert.Single(Errors);

    public void Dispose()
    {
        EngineLog.RemoveListener(OnLine);
        EngineLog.ConsoleEnabled = _consoleWas;
    }

    private void OnLine(LogLevel level, string text)
    {
        lock (_gate) _lines.Add((level, text));
    }
}
