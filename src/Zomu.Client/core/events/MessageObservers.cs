namespace Zomu.Client.Core.Events;

/// <summary>
/// The events a screen follows while it is shown, named once: <see cref="Listen"/> subscribes every handler and
/// <see cref="StopListening"/> drops the same ones, so the two lists can never drift apart.
/// </summary>
public sealed class MessageObservers
{
    private readonly List<(EMessage id, Delegate handler)> _handlers = new();

    public MessageObservers On(EMessage id, Handler handler) => Keep(id, handler);

    public MessageObservers On<T1>(EMessage id, Handler<T1> handler) => Keep(id, handler);

    public MessageObservers On<T1, T2>(EMessage id, Handler<T1, T2> handler) => Keep(id, handler);

    public MessageObservers On<T1, T2, T3>(EMessage id, Handler<T1, T2, T3> handler) => Keep(id, handler);

    public void Listen()
    {
        foreach (var (id, handler) in _handlers) MessageCenter.Add(id, handler);
    }

    public void StopListening()
    {
        foreach (var (id, handler) in _handlers) MessageCenter.Remove(id, handler);
    }

    private MessageObservers Keep(EMessage id, Delegate handler)
    {
        _handlers.Add((id, handler));
        return this;
    }
}
