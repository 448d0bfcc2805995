using Zomu.Client.Core.Util.Fp;

namespace Zomu.Client.Core.Events;

/// <summary>
/// A stream that carries no value and closes when its owner goes. Each subscriber is called once then with
/// (<see cref="Dummy.Unit"/>, true): the stream holds the unit value just before it closes, since a stream that never
/// had a value would close without telling anyone.
/// </summary>
public sealed class DestroyObservable : IDestroyObservable, IDisposable
{
    public readonly IEventStreamPair<Dummy> dest;

    private DestroyObservable() => dest = EventStream.Create<Dummy>(1, null, null);

    public IEventStream<Dummy> destObs => dest;

    public static DestroyObservable Create() => new();

    /// <summary>The owner is gone: every subscriber hears it once, then the stream is closed.</summary>
    public void Dispose()
    {
        if (!dest.isOpen()) return;
        dest.Hold(Dummy.Unit);
        dest.Dispose();
    }
}
