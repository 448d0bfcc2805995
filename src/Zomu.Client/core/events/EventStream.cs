namespace Zomu.Client.Core.Events;

public static class EventStream
{
    /// <summary>The level of a stream's step-by-step traces: silent unless a developer routes it.</summary>
    public const GameDebug.LogLevel debuglevel = GameDebug.LogLevel.NONE;

    public const string ClosedMessage = "the event stream is close";

    public static IEventStreamPair<T> Create<T>(int maxLoopingCount, Action? afterFire, Action? onClose) =>
        EventStream<T>.Create(maxLoopingCount, afterFire, onClose);
}
