using System.Collections;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Routines;

/// <summary>
/// Code that runs across frames, hosted on a script. What it yields says how long it waits:
/// null (one frame), <see cref="WaitForSeconds"/> (scaled time), <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitForEndOfFrame"/>, a <see cref="WaitInstruction"/> (<see cref="WaitUntil"/>, <see cref="WaitWhile"/>),
/// an <see cref="AsyncOperation"/>, another routine's handle, or an IEnumerator (run as a nested routine).
/// Anything else waits one frame. A failure inside the routine ends it alone, and is logged.
/// </summary>
public sealed class Routine
{
    private enum Wait { Frame, ScaledTime, RealTime, EndOfFrame, Instruction, Async, Nested }

    private readonly World? _world;
    private readonly IEnumerator _body;
    private Wait _wait;
    private double _until;
    private object? _on;
    private bool _done;

    internal Routine(World world, Behaviour host, IEnumerator body)
    {
        _world = world;
        Host = host;
        _body = body;
        SteppedFrame = -1;
    }

    private Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        _body = body;
        _done = true;
    }

    internal static Routine Finished(Behaviour host, IEnumerator body) => new(host, body);

    public Behaviour Host { get; }

    /// <summary>The routine ran to its end, failed, or was stopped.</summary>
    public bool IsDone => _done;

    internal int SteppedFrame { get; private set; }

    internal bool WaitsForEndOfFrame => _wait == Wait.EndOfFrame;

    internal void Stop()
    {
        if (_done) return;
        _done = true;
        _world?.MarkRoutinesDirty();
    }

    internal bool Ready()
    {
        var time = _world!.Host.Time;
        switch (_wait)
        {
            case Wait.ScaledTime: return time.time >= _until;
            case Wait.RealTime: return time.realtimeSinceStartup >= _until;
            case Wait.Async: return ((AsyncOperation)_on!).isDone;
            case Wait.Nested: return ((Routine)_on!).IsDone;
            case Wait.Instruction:
                try
                {
                    return !((WaitInstruction)_on!).keepWaiting;
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                    Stop();
                    return false;
                }
            default: return true;
        }
    }

    internal void Step(int frame)
    {
        if (_done) return;
        SteppedFrame = frame;
        object? current;
        try
        {
            if (!_body.MoveNext())
            {
                Stop();
                return;
            }
            current = _body.Current;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            Stop();
            return;
        }
        _on = null;
        var time = _world!.Host.Time;
        switch (current)
        {
            case null:
                _wait = Wait.Frame;
                break;
            case WaitForSeconds w:
                _wait = Wait.ScaledTime;
                _until = time.time + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                _wait = Wait.RealTime;
                _until = time.realtimeSinceStartup + w.seconds;
                break;
            case WaitForEndOfFrame:
                _wait = Wait.EndOfFrame;
                break;
            case WaitInstruction instruction:
                _wait = Wait.Instruction;
                _on = instruction;
                break;
            case AsyncOperation op:
                _wait = Wait.Async;
                _on = op;
                break;
            case Routine nested:
                _wait = Wait.Nested;
                _on = nested;
                break;
            case IEnumerator nestedBody:
                _wait = Wait.Nested;
                _on = Host.StartRoutine(nestedBody);
                break;
            default:
                _wait = Wait.Frame;
                break;
        }
    }
}
