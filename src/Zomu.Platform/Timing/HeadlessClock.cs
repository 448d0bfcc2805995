namespace Zomu.Platform.Timing;

/// <summary>A clock for tests: every tick advances it by <see cref="Step"/>; <see cref="Advance"/> jumps between ticks.</summary>
public sealed class HeadlessClock : IClock
{
    public HeadlessClock(double step = 1.0 / 60.0) => Step = step;

    public double Step { get; set; }

    public double Now { get; private set; }

    public void BeginFrame() => Now += Step;

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "time only runs forward");
        Now += seconds;
    }
}
