using Zomu.Client.Core.Util.Fp;

namespace Zomu.Client.Core.Events;

/// <summary>Something whose end can be followed: its stream closes when it is destroyed.</summary>
public interface IDestroyObservable
{
    IEventStream<Dummy> destObs { get; }
}
