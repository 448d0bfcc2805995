/*
 * Captures two logging paths for one test: engine lines reach a list through a listener, and the
 * file log goes to a uniquely named temp file. Console output is off until Dispose restores the
 * earlier setting.
 */
using Zomu.Client.Core.Log;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Support;

/// <summary>Collects engine log lines and the quiet channels' file for the duration of a test.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> _engine = new();
    private readonly string _path = Path.Combine(Path.GetTempPath(), "zomu-test-" + Guid.NewGuid().ToString("N") + ".log");
    private readonly bool _console;

    public LogCapture()
    {
        _console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        EngineLog.AddListener(Listen);
        OutLogFile.Open(_path, OutLogLevel.Info);
    }

    private void Listen(LogLevel level, string text)
    {
        lock (_engine) _engine.Add(text);
    }

    public IReadOnlyList<string> Engine
    {
        // Copied under the lock, so a caller can enumerate it while more lines arrive.
        get { lock (_engine) return _engine.ToArray(); }
    }

    public string File()
    {
        // Shared for writing too, because the log can still have the file open.
        using var s = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    public void Dispose()
    {
        EngineLog.RemoveListener(Listen);
        EngineLog.ConsoleEnabled = _console;
        OutLogFile.Close();
        try
        {
            System.IO.File.Delete(_path);
        }
        catch (IOException)
        {
        }
    }
}
