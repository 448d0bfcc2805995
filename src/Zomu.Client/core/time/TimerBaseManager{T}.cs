/*
 * Schedules callbacks by delay and fires them from AdvanceTime, which needs one call per frame.
 * The DoXxx methods differ only in the unit, the repeat flag and the invoker they pass to create,
 * which fills an entry and appends it to _handlers. A pass walks that list by _walkIndex, and
 * callbacks may add or remove entries during it because TakeOut corrects the index. Removed
 * entries wait in _returning until ReturnDueEntries moves them to _pool for create to use again.
 * No step takes a lock, so scheduling, removing and advancing belong on one thread.
 */
namespace Zomu.Client.Core.Time;

/// <summary>
/// A list of scheduled callbacks in milliseconds or frames, advanced once per frame. Entries run in
/// scheduling order; a loop catches up the periods a stall has skipped, within a cap; cancelled and
/// fired entries go back to the pool one second of game time later, so an entry is never reused while
/// the pass that cleared it may still be looking at it.
/// </summary>
public abstract class TimerBaseManager<T> : IAnimatable where T : TimerBaseManager<T>, new()
{
    /// <summary>
    /// Runs of one loop in one pass at most; periods beyond it are dropped (the due time stays on the
    /// loop's grid), so a long stay in the background cannot fire a loop hundreds of times in a frame.
    /// </summary>
    public const int MaxCatchUpRuns = 10;

    private const float PoolReturnDelaySeconds = 1f;

    public sealed class TimerHandler
    {
        public int delay;
        public bool repeat;
        public bool userFrame;
        /// <summary>
        /// Absolute due time, counted in passes of _currFrame when userFrame is set and in
        /// milliseconds of currentTime otherwise; delay has the same unit.
        /// </summary>
        public long exeTime;
        public Delegate? method;
        public object?[] args = Array.Empty<object?>();
        internal Action<Delegate, object?[]>? invoker;
        /// <summary>
        /// True while the entry is in _handlers: create sets it and TakeOut clears it, which is how
        /// RunLoop learns that a callback has removed its own loop.
        /// </summary>
        internal bool scheduled;

        /// <summary>
        /// Drops the references, so a waiting or pooled entry does not keep the callback's target
        /// and arguments alive; create overwrites the remaining fields.
        /// </summary>
        public void clear()
        {
            method = null;
            invoker = null;
            args = Array.Empty<object?>();
        }
    }

    private static T? _instance;

    protected readonly List<TimerHandler> _pool = new();
    protected readonly List<TimerHandler> _handlers = new();
    /// <summary>
    /// Counts the passes of this service, not the engine's frames, so frame delays stand still
    /// while AdvanceTime is not called.
    /// </summary>
    protected int _currFrame;

    /// <summary>
    /// Due is in scaled game time: at a time scale of 0 nothing returns to the pool, and create
    /// makes new entries once the pool is empty.
    /// </summary>
    private readonly List<(TimerHandler Handler, float Due)> _returning = new();
    /// <summary>
    /// Position of the running pass in _handlers, or -1 outside a pass, where TakeOut has nothing
    /// to correct.
    /// </summary>
    private int _walkIndex = -1;

    protected TimerBaseManager() => TimerManager.timerList.Add(this);

    /// <summary>
    /// A static field of a generic class exists once per type argument, so each concrete service
    /// has its own instance.
    /// </summary>
    public static T instance => _instance ??= new T();

    /// <summary>The service's millisecond clock: unscaled engine time, truncated.</summary>
    public virtual long currentTime => (long)(FrameClock.Current.UnscaledTime * 1000f);

    internal int PoolCount => _pool.Count;

    internal int ScheduledCount => _handlers.Count;

    public void DoOnce(int delay, Handler method, bool cover = false, params object?[] args) =>
        create(false, false, cover, delay, method, HandlerInvoker.Plain, args);

    public void DoOnce<T1>(int delay, Handler<T1> method, bool cover = false, params object?[] args) =>
        create(false, false, cover, delay, method, HandlerInvoker.Of<T1>.Invoke, args);

    public void DoOnce<T1, T2>(int delay, Handler<T1, T2> method, bool cover = false, params object?[] args) =>
        create(false, false, cover, delay, method, HandlerInvoker.Of<T1, T2>.Invoke, args);

    public void DoOnce<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, bool cover = false, params object?[] args) =>
        create(false, false, cover, delay, method, HandlerInvoker.Of<T1, T2, T3>.Invoke, args);

    public void DoLoop(int delay, Handler method, bool cover = false, params object?[] args) =>
        create(false, true, cover, delay, method, HandlerInvoker.Plain, args);

    public void DoLoop<T1>(int delay, Handler<T1> method, bool cover = false, params object?[] args) =>
        create(false, true, cover, delay, method, HandlerInvoker.Of<T1>.Invoke, args);

    public void DoLoop<T1, T2>(int delay, Handler<T1, T2> method, bool cover = false, params object?[] args) =>
        create(false, true, cover, delay, method, HandlerInvoker.Of<T1, T2>.Invoke, args);

    public void DoLoop<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, bool cover = false, params object?[] args) =>
        create(false, true, cover, delay, method, HandlerInvoker.Of<T1, T2, T3>.Invoke, args);

    public void DoFrameOnce(int delay, Handler method, bool cover = false, params object?[] args) =>
        create(true, false, cover, delay, method, HandlerInvoker.Plain, args);

    public void DoFrameOnce<T1>(int delay, Handler<T1> method, bool cover = false, params object?[] args) =>
        create(true, false, cover, delay, method, HandlerInvoker.Of<T1>.Invoke, args);

    public void DoFrameOnce<T1, T2>(int delay, Handler<T1, T2> method, bool cover = false, params object?[] args) =>
        create(true, false, cover, delay, method, HandlerInvoker.Of<T1, T2>.Invoke, args);

    public void DoFrameOnce<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, bool cover = false, params object?[] args) =>
        create(true, false, cover, delay, method, HandlerInvoker.Of<T1, T2, T3>.Invoke, args);

    public void DoFrameLoop(int delay, Handler method, bool cover = false, params object?[] args) =>
        create(true, true, cover, delay, method, HandlerInvoker.Plain, args);

    public void DoFrameLoop<T1>(int delay, Handler<T1> method, bool cover = false, params object?[] args) =>
        create(true, true, cover, delay, method, HandlerInvoker.Of<T1>.Invoke, args);

    public void DoFrameLoop<T1, T2>(int delay, Handler<T1, T2> method, bool cover = false, params object?[] args) =>
        create(true, true, cover, delay, method, HandlerInvoker.Of<T1, T2>.Invoke, args);

    public void DoFrameLoop<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, bool cover = false, params object?[] args) =>
        create(true, true, cover, delay, method, HandlerInvoker.Of<T1, T2, T3>.Invoke, args);

    /// <summary>
    /// The cast picks the private overload that takes a Delegate; without it the method would call
    /// itself without end.
    /// </summary>
    public void RemoveHandler(Handler method) => RemoveHandler((Delegate)method);

    public void RemoveHandler<T1>(Handler<T1> method) => RemoveHandler((Delegate)method);

    public void RemoveHandler<T1, T2>(Handler<T1, T2> method) => RemoveHandler((Delegate)method);

    public void RemoveHandler<T1, T2, T3>(Handler<T1, T2, T3> method) => RemoveHandler((Delegate)method);

    public void RemoveAllHandler()
    {
        while (_handlers.Count > 0)
        {
            var method = _handlers[0].method;
            if (method == null)
            {
                // an entry that lost its callback can match nothing; take it out on its own
                TakeOut(0);
                continue;
            }
            // Takes out at least the first entry, since its callback equals itself, so the list
            // shrinks on each turn and the loop ends.
            RemoveHandler(method);
        }
    }

    /// <summary>Puts a cleared entry back into the pool one second of game time from now.</summary>
    public void AddPool(TimerHandler handler) =>
        _returning.Add((handler, FrameClock.Current.Time + PoolReturnDelaySeconds));

    public void AdvanceTime()
    {
        ReturnDueEntries();
        _currFrame++;
        // Count is read anew on each step, so entries added by callbacks are visited in this same
        // pass. They are not due yet, as a delay is at least 1: one added in pass 7 with a delay
        // of 1 frame is due in pass 8.
        for (_walkIndex = 0; _walkIndex < _handlers.Count; _walkIndex++)
        {
            var entry = _handlers[_walkIndex];
            var now = entry.userFrame ? _currFrame : currentTime;
            if (now < entry.exeTime) continue;
            if (entry.repeat) RunLoop(entry, now);
            else RunOnce(entry);
        }
        _walkIndex = -1;
    }

    private void RunLoop(TimerHandler entry, long now)
    {
        var runs = 0;
        // Tested before each run, because the callback may have removed this loop and so cleared
        // its method and invoker.
        while (entry.scheduled && now >= entry.exeTime)
        {
            if (runs == MaxCatchUpRuns)
            {
                // With delay 100, due time 1000 and now 2550, ten runs bring the due time to 2000;
                // missed is 550 / 100 + 1 = 6, which moves it to 2600, the first grid point after
                // now.
                var missed = (now - entry.exeTime) / entry.delay + 1;
                entry.exeTime += missed * entry.delay;
                break;
            }
            // Moved on before the call: a callback that schedules itself again with cover refills
            // this same entry, and a later addition would shift its new due time.
            entry.exeTime += entry.delay;
            runs++;
            Fire(entry.method!, entry.invoker!, entry.args);
        }
    }

    private void RunOnce(TimerHandler entry)
    {
        var method = entry.method!;
        var invoker = entry.invoker!;
        var args = entry.args;
        // The fields are copied first because removal clears them. Removal comes before the call,
        // so an entry the callback schedules for itself again is not taken out with the old one.
        RemoveHandler(method);
        Fire(method, invoker, args);
    }

    /// <summary>A failing callback is logged and the pass goes on with the next entry.</summary>
    private static void Fire(Delegate method, Action<Delegate, object?[]> invoker, object?[] args)
    {
        try
        {
            invoker(method, args);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void create(bool useFrame, bool repeat, bool cover, int delay, Delegate? method,
        Action<Delegate, object?[]> invoker, object?[]? args)
    {
        if (method == null) return;
        args ??= Array.Empty<object?>();
        if (delay < 1)
        {
            // Runs at once and schedules nothing, even for a loop; an exception goes to the
            // caller, as Fire is not involved. Entries in the list thus have a delay of at least
            // 1, which RunLoop needs for its division and to come to an end.
            invoker(method, args);
            return;
        }
        TimerHandler? entry = null;
        var found = IndexOf(method);
        if (found >= 0 && cover)
        {
            // The covered entry is refilled at once without passing through the pool, and it goes
            // to the end of the list, losing its old place in the order. Without cover, an equal
            // callback gets a second entry.
            entry = _handlers[found];
            TakeOut(found);
        }
        else if (_pool.Count > 0)
        {
            entry = _pool[_pool.Count - 1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        entry ??= new TimerHandler();
        entry.userFrame = useFrame;
        entry.repeat = repeat;
        entry.delay = delay;
        entry.method = method;
        entry.invoker = invoker;
        entry.args = args;
        entry.exeTime = (useFrame ? _currFrame : currentTime) + delay;
        entry.scheduled = true;
        _handlers.Add(entry);
    }

    private void RemoveHandler(Delegate? method)
    {
        if (method == null) return;
        // Removes all entries with an equal callback, meaning the same method on the same target,
        // even through another delegate object. Going backwards keeps the indexes still to be
        // visited valid.
        for (var i = _handlers.Count - 1; i >= 0; i--)
        {
            var entry = _handlers[i];
            if (!method.Equals(entry.method)) continue;
            TakeOut(i);
            entry.clear();
            AddPool(entry);
        }
    }

    private int IndexOf(Delegate method)
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            if (method.Equals(_handlers[i].method)) return i;
        }
        return -1;
    }

    /// <summary>Takes an entry out of the list without making a running pass skip the next one.</summary>
    private void TakeOut(int index)
    {
        _handlers[index].scheduled = false;
        _handlers.RemoveAt(index);
        // With the pass at 3, taking out entry 1 or 3 sets the index to 2; the first case keeps it
        // on the current entry, and in both the next step reaches the one that follows.
        if (index <= _walkIndex) _walkIndex--;
    }

    private void ReturnDueEntries()
    {
        if (_returning.Count == 0) return;
        var now = FrameClock.Current.Time;
        var kept = 0;
        for (var i = 0; i < _returning.Count; i++)
        {
            var item = _returning[i];
            // Entries not yet due are moved to the front in their order, and the leftover tail is
            // cut off afterwards: of three with only the first due, two move to 0 and 1 and one
            // slot is removed.
            if (now >= item.Due) _pool.Add(item.Handler);
            else _returning[kept++] = item;
        }
        _returning.RemoveRange(kept, _returning.Count - kept);
    }
}
