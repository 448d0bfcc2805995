namespace Zomu.Client.Core.Util;

/// <summary>
/// Holds an action that is still to run: combined with <c>+</c> and <c>-</c> like an event, run with <see cref="Do"/>
/// as often as wanted or with <see cref="DoOnceNull"/> once. What is still pending when the wrapper is disposed runs
/// then, once, so a pending clean-up is not lost; disposing is the owner's call on the main thread, never the
/// collector's on a thread of its own.
/// </summary>
public sealed class ActionWrapper : IDisposable
{
    public Action? act;

    public ActionWrapper(Action? act) => this.act = act;

    public static implicit operator ActionWrapper(Action? act) => new(act);

    public static implicit operator Action?(ActionWrapper? wrapper) => wrapper?.act;

    public static ActionWrapper operator +(ActionWrapper? wrapper, Action? a)
    {
        if (wrapper == null) return new ActionWrapper(a);
        wrapper.act += a;
        return wrapper;
    }

    public static ActionWrapper? operator -(ActionWrapper? wrapper, Action? a)
    {
        if (wrapper != null && a != null) wrapper.act -= a;
        return wrapper;
    }

    /// <summary>Runs the action and keeps it.</summary>
    public void Do() => act?.Invoke();

    /// <summary>Runs the action and forgets it, so a second call does nothing.</summary>
    public void DoOnceNull() => act = DelegateExtension.DoOnceNull(act);

    /// <summary>Runs what is pending once, guarded, and forgets it.</summary>
    public void Dispose()
    {
        var pending = act;
        act = null;
        GameUtil.SafeRun(pending);
    }
}
