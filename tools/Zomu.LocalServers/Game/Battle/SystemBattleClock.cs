using System.Collections.Concurrent;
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

    // A timer nobody holds may be collected before it fires, and callers often drop the handle of a pause they never
    // cancel: the clock holds every pause until it has fired or been cancelled.
    private readonly ConcurrentDictionary<Pause, byte> _pending = new();

    public SystemBattleClock(DateTimeOffset? start = null) => _startMs = start?.ToUnixTimeMilliseconds();

    public override long NowMs => _startMs is { } start ? start + _since.ElapsedMilliseconds : DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The pauses started and neither fired nor cancelled yet.</summary>
    public int Pending => _pending.Count;

    public override IDisposable After(TimeSpan delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var pause = new Pause(this, action);
        _pending.TryAdd(pause, 0);
        pause.Start(delay < TimeSpan.Zero ? TimeSpan.Zero : delay);
        return pause;
    }

    private sealed class Pause : IDisposable
    {
        private readonly SystemBattleClock _clock;
        private readonly Action _action;
        private readonly Timer _timer;

        public Pause(SystemBattleClock clock, Action action)
        {
            _clock = clock;
            _action = action;
            // made stopped and started once it is assigned, so a pause of zero never fires before it exists
            _timer = new Timer(_ => Fire(), null, Timeout.Infinite, Timeout.Infinite);
        }

        public void Start(TimeSpan delay) => _timer.Change(delay, Timeout.InfiniteTimeSpan);

        private void Fire()
        {
            if (!_clock._pending.TryRemove(this, out _)) return;
            _timer.Dispose();
            _action();
        }

        public void Dispose()
        {
            _clock._pending.TryRemove(this, out _);
            _timer.Dispose();
        }
    }
}
