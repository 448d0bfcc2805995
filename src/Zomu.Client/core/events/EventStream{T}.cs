namespace Zomu.Client.Core.Events;

/// <summary>
/// A push stream of values. It remembers the last value, which changes only once every handler and the after-fire
/// action have seen the new one; it refuses a fire nested deeper than <see cref="MaxLoopingCount"/> (that value is
/// lost), so a handler that fires its own stream cannot loop for ever. The handler list is replaced, never changed in
/// place, so a fire runs over the handlers it began with. Main thread only.
/// </summary>
public sealed class EventStream<T> : IEventStreamPair<T>
{
    private static readonly Action<T, bool>[] NoHandlers = [];

    private Action? afterFire;
    private Action? onClose;
    private Action<T, bool>[] evtDel = NoHandlers;
    private T last = default!;
    private bool hasLast;
    private bool isClose;
    private int fireCounting;

    private EventStream(int maxLoopingCount, Action? afterFire, Action? onClose)
    {
        MaxLoopingCount = maxLoopingCount >= 2 ? maxLoopingCount : 1;
        this.afterFire = afterFire;
        this.onClose = onClose;
    }

    /// <summary>How many fires of this stream may be in progress at once.</summary>
    public int MaxLoopingCount { get; }

    /// <summary>The last value fired or held; the type's default at first.</summary>
    public T Last => last;

    public static IEventStreamPair<T> Create(int maxLoopingCount, Action? afterFire, Action? onClose) => new EventStream<T>(maxLoopingCount, afterFire, onClose);

    public bool isOpen() => !isClose;

    public Action? Subscribe(Action<T, bool>? onFire)
    {
        RefuseClosed();
        if (onFire == null)
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "Illegal Argument: onFire({0}) is null.{1}<{2}>", string.Empty, typeof(T), this);
            return null;
        }
        evtDel = [.. evtDel, onFire];
        GameDebug.LogWithFormat(EventStream.debuglevel, "add onFire[{0}]:{1}<{2}>", onFire.GetHashCode(), typeof(T), this);
        return () =>
        {
            var at = Array.LastIndexOf(evtDel, onFire);
            if (at < 0) return;
            evtDel = [.. evtDel[..at], .. evtDel[(at + 1)..]];
            GameDebug.LogWithFormat(EventStream.debuglevel, "remove onFire[{0}]:{1}<{2}>", onFire.GetHashCode(), typeof(T), this);
        };
    }

    /// <summary>Not guarded: what the new handler raises here reaches the caller, the handler staying subscribed.</summary>
    public Action? SubscribeAndFire(Action<T, bool>? onFire)
    {
        var unsubscribe = Subscribe(onFire);
        if (unsubscribe != null) onFire!(last, isClose);
        return unsubscribe;
    }

    public void Fire(T arg)
    {
        if (fireCounting >= MaxLoopingCount)
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "fire looping detected! {0},fireCounting={1},MaxLoopingCount={2}", this, fireCounting, MaxLoopingCount);
            return;
        }
        if (fireCounting > 0)
            GameDebug.LogWithFormat(GameDebug.LogLevel.WARNING, "fire might be looping! {0},fireCounting={1},MaxLoopingCount={2}", this, fireCounting, MaxLoopingCount);
        fireCounting++;
        try
        {
            GameDebug.LogWithFormat(EventStream.debuglevel, "Fire arg={0}({1}),this={2}", arg, typeof(T), this);
            var handlers = evtDel;
            var closing = isClose;
            foreach (var handler in handlers)
            {
                try
                {
                    handler(arg, closing);
                }
                catch (Exception e)
                {
                    GameDebug.LogException(e);
                }
            }
            afterFire?.Invoke();
        }
        catch (Exception e)
        {
            GameDebug.LogException(e);
        }
        finally
        {
            last = arg;
            hasLast = true;
            fireCounting--;
        }
    }

    public void Fire()
    {
        if (hasLast && last is not null) Fire(last);
    }

    public void Hold(T arg)
    {
        RefuseClosed();
        last = arg;
        hasLast = true;
    }

    /// <summary>Closes the stream: the handlers get the last value once more with the closing flag set, then it forgets them.</summary>
    public void Dispose()
    {
        GameDebug.LogWithFormat(EventStream.debuglevel, "Dispose is called isClose={0}", isClose);
        if (isClose) return;
        isClose = true;
        Fire();
        var close = onClose;
        onClose = null;
        close?.Invoke();
        evtDel = NoHandlers;
        afterFire = null;
    }

    public IEventStream<T> Merge(IEventStream<T> other)
    {
        ArgumentNullException.ThrowIfNull(other);
        RefuseClosed();
        if (!other.isOpen()) throw new InvalidOperationException(EventStream.ClosedMessage);
        Action? cancel = null;
        var result = new EventStream<T>(1, null, () =>
        {
            var once = cancel;
            cancel = null;
            once?.Invoke();
        });
        bool otherClose = false, thisClose = false;
        var fromOther = other.Subscribe((value, closing) =>
        {
            otherClose = closing;
            if (!closing) result.Fire(value);
            if (otherClose && thisClose) result.Dispose();
        });
        var fromThis = Subscribe((value, closing) =>
        {
            thisClose = closing;
            if (!closing) result.Fire(value);
            if (otherClose && thisClose) result.Dispose();
        });
        cancel = fromOther + fromThis;
        return result;
    }

    private void RefuseClosed()
    {
        if (isClose) throw new InvalidOperationException(EventStream.ClosedMessage);
    }
}
