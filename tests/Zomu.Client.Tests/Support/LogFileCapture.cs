using Zomu.Client.Core.Log;

namespace Zomu.Client.Tests.Support;

/// <summary>Opens the quiet log channels' file for one test and hands back what was written.</summary>
internal sealed class LogFileCapture : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "zomu-test-" + Guid.NewGuid().ToString("N") + ".log");

    public LogFileCapture() => OutLogFile.Open(_path, OutLogLevel.Info);

    public string Text()
    {
        OutLogFile.Close();
        return File.Exists(_path) ? File.ReadAllText(_path) : string.Empty;
    }

    public void Dispose()
    {
        OutLogFile.Close();
        File.Delete(_path);
    }
}
