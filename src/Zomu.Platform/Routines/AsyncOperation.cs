using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Routines;

/// <summary>
/// Work that finishes over several frames (scene loads, web requests). Routines can yield it to wait for it.
/// Subclasses report progress and completion through <see cref="SetProgress"/> and <see cref="Complete"/>,
/// or override <see cref="isDone"/> and <see cref="progress"/> when they poll something else.
/// </summary>
public class AsyncOperation
{
    private bool _done;
    private float _progress;
    private Action<AsyncOperation>? _completed;

    public virtual bool isDone => _done;

    public virtual float progress => _progress;

    /// <summary>Whether the operation may finish once its work is ready; scene loads hold at 0.9 while this is false.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Called once when the operation completes; a handler added after completion runs at once.</summary>
    public event Action<AsyncOperation>? completed
    {
        add
        {
            if (value is null) return;
            if (_done) Invoke(value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    protected void SetProgress(float value) => _progress = Math.Clamp(value, 0f, 1f);

    protected void Complete()
    {
        if (_done) return;
        _done = true;
        _progress = 1f;
        var handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList()) Invoke((Action<AsyncOperation>)d);
    }

    private void Invoke(Action<AsyncOperation> handler)
    {
        try { handler(this); }
        catch (Exception e) { EngineLog.Exception(e); }
    }
}
