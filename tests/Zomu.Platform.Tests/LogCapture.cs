/*
 * Feeds engine log lines into a list between construction and Dispose. The delegate is kept in a
 * field because RemoveListener has to receive the same instance that AddListener was given, and
 * each append takes a lock on the list.
 */
using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Tests;

/// <summary>Collects engine log lines while alive. Tests using it share the "EngineLog" collection.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _listener;

    public LogCapture()
    {
        _listener = (level, text) => { lock (Lines) Lines.Add((level, text)); };
        EngineLog.AddListener(_listener);
    }

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Dispose() => EngineLog.RemoveListener(_listener);
}

[CollectionDefinition("EngineLog")]
public sealed class EngineLogCollection
{
}
