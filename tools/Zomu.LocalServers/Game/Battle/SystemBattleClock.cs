using System.Diagnostics;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The wall clock, with each pause on a thread-pool timer. Started at an instant of its own (the servers' clock
/// option), it runs on from there at the wall clock's pace, so a window of the day can be played at any hour.
/// </summary>
public sealed class SystemBattleClock : BattleClock
{
    private readonly long? _startMs;
    private readonly Stopwatch _since = Stopwatch.StartNew();

    public SystemBattleClock(DateTimeOffset? start = null) => _startMs = start?.ToUnixTimeMilliseconds();

    public override long NowMs => _startMs is { } start ? start + _since.ElapsedMilliseconds : DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public override IDisposable After(TimeSpan delay, Action action) =>
        new Timer(_ => action(), null, delay < TimeSpan.Zero ? TimeSpan.Zero : delay, Timeout.InfiniteTimeSpan);
}
