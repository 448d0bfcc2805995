using Zomu.Client.Config.Framework;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Config;

/// <summary>
/// Serves packed fixture tables to the lookups and records the engine log while a test runs.
/// Tables and the log are process-wide, so every test using this belongs to the "EngineLog" collection.
/// </summary>
internal sealed class TableScope : IDisposable
{
    private readonly Dictionary<string, byte[]> _resources = new();
    private readonly bool _console;
    private readonly Func<string, byte[]?>? _previousReader;

    public List<string> Lines { get; } = new();

    public TableScope()
    {
        _previousReader = ConfigSource.Reader;
        ConfigSource.Reader = name => _resources.TryGetValue(name, out var bytes) ? bytes : null;
        _console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        EngineLog.AddListener(Listen);
    }

    public void Rows(string name, params string[] rows) => _resources[name] = CfgTablePacker.PackRows(rows);

    public void Bytes(string name, byte[] bytes) => _resources[name] = bytes;

    public void Remove(string name) => _resources.Remove(name);

    /// <summary>Log lines that carry the text, as the watch channel writes them.</summary>
    public List<string> Containing(string text) => Lines.Where(l => l.Contains(text)).ToList();

    public void Dispose()
    {
        EngineLog.RemoveListener(Listen);
        EngineLog.ConsoleEnabled = _console;
        ConfigSource.Reader = _previousReader;
    }

    private void Listen(LogLevel level, string text) => Lines.Add(text);
}
