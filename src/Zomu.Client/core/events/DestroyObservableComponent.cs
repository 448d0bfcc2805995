using Zomu.Client.Core.Util.Fp;

namespace Zomu.Client.Core.Events;

/// <summary>Carries the destroy stream of its scene object, closed when the object is destroyed.</summary>
public sealed class DestroyObservableComponent : Behaviour, IDestroyObservable
{
    private readonly DestroyObservable proxyDestObs = DestroyObservable.Create();

    public IEventStream<Dummy> destObs => proxyDestObs.destObs;

    public override void OnDestroy() => proxyDestObs.Dispose();
}
