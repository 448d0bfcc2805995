using Zomu.Client.Core.Util.Fp;

namespace Zomu.Client.Core.Util;

/// <summary>
/// Runs each handler of a combined list on its own, so one failing handler does not stop the rest; runs an
/// action once and forgets it; adapts actions to functions.
/// </summary>
public static class DelegateExtension
{
    /// <summary>Runs the action when present and returns nothing, for the caller to store back into the field it ran.</summary>
    public static Action? DoOnceNull(Action? act)
    {
        act?.Invoke();
        return null;
    }

    public static void RunSubDelegates(Delegate? act, Action<Exception>? onError) => RunSubDelegates(act, onError, Array.Empty<object?>());

    public static void RunSubDelegates(Delegate? act, params object?[]? args) => RunSubDelegates(act, null, args);

    /// <summary>The list is taken at the start; a handler whose parameters do not fit the arguments fails like any other.</summary>
    public static void RunSubDelegates(Delegate? act, Action<Exception>? onError, params object?[]? args)
    {
        if (act == null) return;
        foreach (var handler in act.GetInvocationList())
        {
            try
            {
                handler.DynamicInvoke(args);
            }
            catch (Exception e)
            {
                var failure = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
                GameDebug.LogException(failure);
                onError?.Invoke(failure);
            }
        }
    }

    /// <summary>Runs <paramref name="act"/> in the next frame and <paramref name="onFinished"/> in the frame after.</summary>
    public static void RunInNextFrame(Action act, Action onFinished) => AsyncUITask.Run(new[] { act, onFinished });

    public static Action<T> CastDelegate<T>(Action? del) => _ => del?.Invoke();

    public static Func<Dummy?> Cast2Fun(Action del) => () =>
    {
        del();
        return null;
    };

    public static Func<T, Dummy?> Cast2Fun<T>(Action<T> del) => arg =>
    {
        del(arg);
        return null;
    };
}
