using System.Globalization;
using Zomu.Platform.Raylib;

namespace Zomu.App;

/// <summary>
/// The window's frame timings as text, one line a frame: the frame's number, its interval and the time it took to
/// tick and hand its drawing over (milliseconds), and the input script's line at that frame (0 without a script).
/// tools/frame-probe.sh reads it.
/// </summary>
public sealed class FrameLog : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly DesktopWindow _window;
    private readonly InputScriptRunner? _runner;
    private int _frame;

    private FrameLog(StreamWriter writer, DesktopWindow window, InputScriptRunner? runner)
    {
        (_writer, _window, _runner) = (writer, window, runner);
        _writer.WriteLine("frame\tinterval_ms\tbusy_ms\tscript_line");
        window.FrameTimed = Write;
    }

    public static FrameLog Open(string path, DesktopWindow window, InputScriptRunner? runner)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new FrameLog(new StreamWriter(path, append: false), window, runner);
    }

    private void Write(double interval, double busy)
    {
        _frame++;
        var line = _runner?.Current?.Line ?? 0;
        _writer.Write(_frame.ToString(CultureInfo.InvariantCulture));
        _writer.Write('\t');
        _writer.Write(interval.ToString("0.00", CultureInfo.InvariantCulture));
        _writer.Write('\t');
        _writer.Write(busy.ToString("0.00", CultureInfo.InvariantCulture));
        _writer.Write('\t');
        _writer.WriteLine(line.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        _window.FrameTimed = null;
        _writer.Dispose();
    }
}
