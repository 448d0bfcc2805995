namespace Zomu.Client.Core.Events;

/// <summary>Both sides of a stream together: what its maker holds.</summary>
public interface IEventStreamPair<T> : IEventStream<T>, IEventStreamSink<T>;
