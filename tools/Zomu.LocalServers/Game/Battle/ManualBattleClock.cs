namespace Zomu.LocalServers.Game;

/// <summary>
/// A clock that stands still until a test moves it: <see cref="Advance"/> runs, on the caller's thread and in time
/// order, every action that falls due, those the actions schedule included.
/// </summary>
public sealed class ManualBattleClock : BattleClock
{
    private readonly object _gate = new();
    private readonly List<Entry> _entries = new();
    private long _now;
    private long _sequence;

    public ManualBattleClock(long startMs = 1_700_000_000_000)
    {
        _now = startMs;
    }

    public override long NowMs
    {
        get
        {
            lock (_gate) return _now;
        }
    }

    /// <summary>Actions waiting for their time.</summary>
    public int Pending
    {
        get
        {
            lock (_gate) return _entries.Count(e => !e.Cancelled);
        }
    }

    /// <summary>The time left until the next action falls due; none when nothing waits.</summary>
    public TimeSpan? NextDue
    {
        get
        {
            lock (_gate)
            {
                var next = _entries.Where(e => !e.Cancelled).Min(e => (long?)e.Due);
                return next is { } due ? TimeSpan.FromMilliseconds(due - _now) : null;
            }
        }
    }

    public override IDisposable After(TimeSpan delay, Action action)
    {
        lock (_gate)
        {
            var entry = new Entry(_now + Math.Max(0, (long)Math.Ceiling(delay.TotalMilliseconds)), ++_sequence, action);
            _entries.Add(entry);
            return entry;
        }
    }

    /// <summary>Moves the clock on by <paramref name="span"/>, running what falls due on the way.</summary>
    public void Advance(TimeSpan span)
    {
        long until;
        lock (_gate) until = _now + (long)span.TotalMilliseconds;
        while (true)
        {
            Entry? next;
            lock (_gate)
            {
                _entries.RemoveAll(e => e.Cancelled);
                next = _entries.Where(e => e.Due <= until).OrderBy(e => e.Due).ThenBy(e => e.Sequence).FirstOrDefault();
                if (next == null)
                {
                    _now = until;
                    return;
                }
                _entries.Remove(next);
                _now = Math.Max(_now, next.Due);
            }
            next.Action();
        }
    }

    private sealed class Entry : IDisposable
    {
        public Entry(long due, long sequence, Action action)
        {
            Due = due;
            Sequence = sequence;
            Action = action;
        }

        public long Due { get; }

        public long Sequence { get; }

        public Action Action { get; }

        public bool Cancelled { get; private set; }

        public void Dispose() => Cancelled = true;
    }
}
