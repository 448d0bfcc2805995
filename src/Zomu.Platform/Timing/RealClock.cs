using System.Diagnostics;

namespace Zomu.Platform.Timing;

/// <summary>The wall clock of a windowed run.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;

    public void BeginFrame() { }
}
