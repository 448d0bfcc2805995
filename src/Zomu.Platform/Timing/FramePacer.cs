using System.Diagnostics;

namespace Zomu.Platform.Timing;

/// <summary>
/// Holds a loop without a window to a steady frame rate on the wall clock, as a window's frame wait does:
/// each call returns when the next frame is due. A loop that falls behind by more than a frame starts counting
/// afresh rather than rushing frames to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly double _frame;
    private double _due;

    public FramePacer(double framesPerSecond = 60)
    {
        if (!(framesPerSecond > 0)) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "frames per second must be positive");
        _frame = 1.0 / framesPerSecond;
        _due = _frame;
    }

    public void WaitForNextFrame()
    {
        var now = _watch.Elapsed.TotalSeconds;
        if (now > _due + _frame)
        {
            _due = now + _frame;
            return;
        }
        var wait = _due - now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        _due += _frame;
    }
}
