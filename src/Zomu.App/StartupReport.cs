using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zomu.Client.Config.Framework;
using Zomu.Platform.Diagnostics;

namespace Zomu.App;

/// <summary>
/// Where the time to the first screen a player can touch goes, and the memory held then: each stage of the
/// start is marked as it ends, and when the language panel shows one log line sums them up. The stages are the
/// runtime's own start (process start to Main), reading the options, the stand-in servers, the window and its fonts,
/// the client's start to its first table (the start-up update), and the tables and views up to the first screen.
/// </summary>
public sealed class StartupReport : IDisposable
{
    /// <summary>The engine log line of the first screen a new player can touch.</summary>
    public const string FirstScreenLine = "language panel shown";

    private readonly Stopwatch _sinceMain = Stopwatch.StartNew();
    private readonly double _runtimeMs;
    private readonly List<(string stage, double ms, long bytes)> _stages = new();
    private readonly Action<LogLevel, string> _listener;
    private Action? _unwatch;
    private bool _done;

    public StartupReport()
    {
        _runtimeMs = RuntimeStartMs();
        _stages.Add(("runtime start", _runtimeMs, Environment.WorkingSet));
        _listener = OnLine;
    }

    /// <summary>The report line, once the first screen has shown.</summary>
    public string? Summary { get; private set; }

    /// <summary>Ends a stage now.</summary>
    public void Mark(string stage)
    {
        lock (_stages)
        {
            if (_done) return;
            _stages.Add((stage, _runtimeMs + _sinceMain.Elapsed.TotalMilliseconds, Environment.WorkingSet));
        }
    }

    /// <summary>
    /// Watches the client once it is set up: the table reader, whose first read ends the start-up update, and the log
    /// for the first screen (listened to after the app's log file, so the report line follows the screen's line there).
    /// </summary>
    public void WatchClient()
    {
        EngineLog.AddListener(_listener);
        var reader = ConfigSource.Reader;
        if (reader is null) return;
        Func<string, byte[]?>? watching = null;
        watching = name =>
        {
            if (ReferenceEquals(ConfigSource.Reader, watching))
            {
                ConfigSource.Reader = reader;
                Mark("client start and the start-up update");
            }
            return reader(name);
        };
        ConfigSource.Reader = watching;
        _unwatch = () =>
        {
            if (ReferenceEquals(ConfigSource.Reader, watching)) ConfigSource.Reader = reader;
        };
    }

    private void OnLine(LogLevel level, string text)
    {
        if (!text.StartsWith(FirstScreenLine, StringComparison.Ordinal)) return;
        lock (_stages)
        {
            if (_done) return;
            _stages.Add(("first tables and the screen", _runtimeMs + _sinceMain.Elapsed.TotalMilliseconds, Environment.WorkingSet));
            _done = true;
            Summary = Describe(_stages);
        }
        EngineLog.Info(Summary);
    }

    /// <summary>"start-up: first screen at 612 ms, 131 MB resident; runtime start 95 ms 30 MB, ..." (each stage's share of the time and of the memory).</summary>
    public static string Describe(IReadOnlyList<(string stage, double ms, long bytes)> stages)
    {
        var text = new StringBuilder("start-up: first screen at ");
        var last = stages[^1];
        text.Append(Ms(last.ms)).Append(", ").Append(Mb(last.bytes)).Append(" resident;");
        double ms = 0;
        long bytes = 0;
        foreach (var (stage, at, held) in stages)
        {
            text.Append(' ').Append(stage).Append(' ').Append(Ms(at - ms)).Append(' ').Append(Mb(held - bytes)).Append(',');
            ms = at;
            bytes = held;
        }
        text.Length--;
        return text.ToString();
    }

    private static string Ms(double ms) => Math.Round(ms).ToString(CultureInfo.InvariantCulture) + " ms";

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.#", CultureInfo.InvariantCulture) + " MB";

    /// <summary>From the process start to now (Main's first line), by the system's record of the start.</summary>
    private static double RuntimeStartMs()
    {
        try
        {
            return Math.Max(0, (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }

    public void Dispose()
    {
        EngineLog.RemoveListener(_listener);
        _unwatch?.Invoke();
    }
}
