namespace Zomu.Client.Core.Log;

/// <summary>
/// The file behind the quiet log channels: one timestamped line per call, appended under a lock.
/// Closed (and so silent) until the app opens it in its data folder.
/// </summary>
public static class OutLogFile
{
    private static readonly object Gate = new();
    private static StreamWriter? _writer;

    public static OutLogLevel Level { get; set; } = OutLogLevel.Info;

    public static string? Path { get; private set; }

    public static void Open(string path, OutLogLevel level)
    {
        lock (Gate)
        {
            CloseLocked();
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            Path = path;
            Level = level;
        }
    }

    public static void Close()
    {
        lock (Gate) CloseLocked();
    }

    internal static void Write(OutLogLevel level, string channel, string text)
    {
        lock (Gate)
        {
            if (_writer == null || level < Level || Level == OutLogLevel.None) return;
            try
            {
                _writer.Write(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff"));
                _writer.Write(" [");
                _writer.Write(channel);
                _writer.Write("] ");
                _writer.WriteLine(text);
            }
            catch (IOException)
            {
                // a full disk must not take the game down; the file simply stops growing
            }
        }
    }

    private static void CloseLocked()
    {
        _writer?.Dispose();
        _writer = null;
        Path = null;
    }
}
