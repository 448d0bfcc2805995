namespace Zomu.Client.Core.Events;

/// <summary>The subscriber's side of a stream of values; a handler gets each value and whether the stream is closing.</summary>
public interface IEventStream<T>
{
    /// <summary>Adds the handler; returns the action that takes it off again, or null when no handler was given.</summary>
    Action? Subscribe(Action<T, bool>? onFire);

    /// <summary>As <see cref="Subscribe"/>, then hands the new handler the last value at once.</summary>
    Action? SubscribeAndFire(Action<T, bool>? onFire);

    /// <summary>A stream carrying the values of both, which closes when both have closed.</summary>
    IEventStream<T> Merge(IEventStream<T> other);

    bool isOpen();
}
