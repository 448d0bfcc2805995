namespace Zomu.Client.Core.Tasks;

/// <summary>
/// Spreads a list of actions over a span of real time by riding a UI tween: task i runs in the first frame
/// whose factor exceeds i / n, at most one per frame. Tasks still left at the end start over, with the rest
/// of the list, on a share of the duration; when none is left the timeout action runs once.
/// </summary>
public class DelayTween : UITweener
{
    public Action?[]? distributedTasks;
    public int progress;

    private Action? _whenTimeout;
    private Holder? _holder;

    /// <summary>The component a cancel action destroys: the latest one after a restart.</summary>
    private sealed class Holder
    {
        public DelayTween? current;
    }

    /// <summary>Returns a cancel action that destroys the running component at once.</summary>
    public static Action StartDelay(GameObject go, float duration, Action? whenTimeout, Action?[]? distributedTasks = null)
    {
        var holder = new Holder();
        Begin(go, duration, whenTimeout, distributedTasks, holder);
        return () =>
        {
            if (holder.current != null) DestroyImmediate(holder.current);
        };
    }

    private static void Begin(GameObject go, float duration, Action? whenTimeout, Action?[]? tasks, Holder holder)
    {
        var tween = go.AddComponent<DelayTween>();
        tween.style = Style.Once;
        tween.ignoreTimeScale = true;
        tween.duration = duration;
        tween.distributedTasks = tasks;
        tween._whenTimeout = whenTimeout;
        tween._holder = holder;
        holder.current = tween;
        tween.AddOnFinished(tween.Finished);
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        var n = distributedTasks?.Length ?? 0;
        if (progress < n && n * factor > progress)
        {
            var task = distributedTasks![progress];
            progress++;
            GameUtil.SafeRun(task);
        }
    }

    private void Finished()
    {
        var n = distributedTasks?.Length ?? 0;
        var go = gameObject;
        if (progress < n)
        {
            var left = n - progress;
            GameDebug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "some task not finished in time {0},Left={1}", duration, left));
            var rest = distributedTasks![progress..];
            var share = duration * left / n;
            DestroyImmediate(this);
            Begin(go, share, _whenTimeout, rest, _holder!);
            return;
        }
        _whenTimeout = DelegateExtension.DoOnceNull(_whenTimeout);
        if (ReferenceEquals(_holder?.current, this)) _holder!.current = null;
        DestroyImmediate(this);
    }
}
