using System.Collections;
using Zomu.Client.Core.Tasks;

namespace Zomu.Client.Tests.Support;

/// <summary>Steps every running routine once per <see cref="Frame"/>, as the engine does once per frame.</summary>
internal sealed class ManualRoutineHost : IRoutineHost
{
    private readonly List<IEnumerator> _running = new();

    public int Running => _running.Count;

    public object StartRoutine(IEnumerator routine)
    {
        _running.Add(routine);
        return routine;
    }

    public void StopRoutine(object handle) => _running.Remove((IEnumerator)handle);

    public void Frame()
    {
        foreach (var routine in _running.ToArray())
        {
            if (!routine.MoveNext()) _running.Remove(routine);
        }
    }
}
