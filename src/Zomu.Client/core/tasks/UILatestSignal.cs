namespace Zomu.Client.Core.Tasks;

/// <summary>
/// An action for the UI thread of which only the newest argument matters (a progress bar's value): while one is
/// waiting in the UI-thread queue a new signal replaces its argument instead of queueing another, so a worker that
/// reports thousands of steps costs the queue one action a frame and what it queues after them is not held back.
/// </summary>
public sealed class UILatestSignal<T>
{
    private const int NoneWaiting = -1;

    private readonly Action<T> _act;
    private readonly object _gate = new();
    private T _value = default!;

    // the queue's generation in which the waiting action was queued: a queue emptied for a test leaves no action behind
    private int _waitingIn = NoneWaiting;

    public UILatestSignal(Action<T> act)
    {
        _act = act;
    }

    /// <summary>Hands <paramref name="value"/> to the UI thread from any thread; it replaces a value still waiting.</summary>
    public void Signal(T value)
    {
        lock (_gate)
        {
            _value = value;
            var generation = UIThreadEventMgr.Generation;
            if (_waitingIn == generation) return;
            _waitingIn = generation;
        }
        UIThreadEventMgr.SignalUIThread(Run);
    }

    private void Run()
    {
        T value;
        lock (_gate)
        {
            value = _value;
            _value = default!;
            _waitingIn = NoneWaiting;
        }
        _act(value);
    }
}
