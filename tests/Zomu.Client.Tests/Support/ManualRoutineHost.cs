using System.Collections;
using Zomu.Client.Core.Tasks;

namespace Zomu.Client.Tests.Support;

/// <summary>
/// Steps every running routine once per <see cref="Frame"/>, as the engine does once per frame. A routine
/// that yields another routine waits for it to end, as on the engine.
/// </summary>
internal sealed class ManualRoutineHost : IRoutineHost
{
    private readonly List<Stack<IEnumerator>> _running = new();

    public int Running => _running.Count;

    public object StartRoutine(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        _running.Add(stack);
        return routine;
    }

    public void StopRoutine(object handle) => _running.RemoveAll(s => s.Count > 0 && ReferenceEquals(s.ToArray()[^1], handle));

    public void Frame()
    {
        foreach (var stack in _running.ToArray())
        {
            while (stack.Count > 0)
            {
                var top = stack.Peek();
                if (!top.MoveNext())
                {
                    stack.Pop();
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    stack.Push(nested);
                    continue;
                }
                break;
            }
            if (stack.Count == 0) _running.Remove(stack);
        }
    }
}
