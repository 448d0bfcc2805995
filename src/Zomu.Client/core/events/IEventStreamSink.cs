namespace Zomu.Client.Core.Events;

/// <summary>The source's side of a stream: fires values into it and closes it once.</summary>
public interface IEventStreamSink<T> : IDisposable
{
    void Fire(T arg);

    /// <summary>Fires the last value again, when there is one.</summary>
    void Fire();

    /// <summary>Makes the value the last one without delivering it.</summary>
    void Hold(T arg);
}
