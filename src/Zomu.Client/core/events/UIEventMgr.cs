/*
 * Routes typed events from whoever raises them to the handlers registered for that enum member.
 * The static side keeps one manager per enum type, built by find on first use, and forwards
 * Register and Raise to it. A manager gives each member a slot holding one combined delegate.
 * Raise picks the slot and runs its handlers through ifNotRaisingDo, which keeps the record of
 * members already raised in the current chain. That record belongs to one manager, so events of
 * different enum types do not block each other.
 */
using System.Collections;

namespace Zomu.Client.Core.Events;

/// <summary>
/// Typed events keyed by the members of an enumeration, one manager per enumeration type. Raising is
/// for the UI thread only, and one chain of raises runs each member's handlers at most once, so two
/// handlers cannot bounce an event between them for ever.
/// </summary>
public static class UIEventMgr
{
    /// <summary>
    /// Traces at this level go to the lognone sink, so their text is not even built while that sink
    /// is the silent one.
    /// </summary>
    private const GameDebug.LogLevel debuglevel = GameDebug.LogLevel.NONE;

    /// <summary>
    /// The key is the enum type E and the value is the EvtMgr of that same E, which is what makes
    /// the cast in find valid.
    /// </summary>
    private static readonly Dictionary<Type, IDisposable> dict = new();

#pragma warning disable CS8981 // the name is the system's own
    public delegate void operate<E>(EvtMgr<E> mgr) where E : struct, Enum;
#pragma warning restore CS8981

    /// <summary>Adds <paramref name="del"/> for <paramref name="typ"/>; the returned action removes it from every member.</summary>
    public static Action Register<E>(E typ, Action<E, object?> del) where E : struct, Enum
    {
        find<E>(typ).Register(typ, del);
        GameDebug.LogWithFormat(debuglevel, "handler {0} registered for {1}", del, typ);
        // The manager is looked up when the action runs, not captured, so calling it after Clear
        // meets a new, empty manager and does no harm.
        return () => find<E>(typ).Remove(del);
    }

    /// <summary>False off the UI thread (nothing is raised); true otherwise, whether or not a handler ran.</summary>
    public static bool Raise<E>(E typ, object? arg) where E : struct, Enum
    {
        if (!UIThreadEventMgr.isInUIThread())
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "UIEventMgr: must Raise event in UI Thread");
            return false;
        }
        find<E>(typ).Raise(typ, arg);
        // Checked after the raise, so the OnDestroy handlers have run before every manager is
        // emptied.
        if (typeof(E) == typeof(EngineRule.GameMainEvent) && (EngineRule.GameMainEvent)(object)typ == EngineRule.GameMainEvent.OnDestroy)
        {
            Clear();
        }
        return true;
    }

    public static void Clear()
    {
        // Disposed managers have no slots left, so one kept from an earlier find must not be used
        // again; the next find builds a new one.
        GameDebug.LogWithFormat(debuglevel, "UIEventMgr Clear fired");
        foreach (var mgr in dict.Values.ToArray()) mgr.Dispose();
        dict.Clear();
    }

    /// <summary>
    /// The value of typ is not read; it only lets the compiler infer E.
    /// </summary>
    public static EvtMgr<E> find<E>(E typ) where E : struct, Enum
    {
        if (dict.TryGetValue(typeof(E), out var found)) return (EvtMgr<E>)found;
        GameDebug.LogWithFormat(debuglevel, "event manager for type {0} not found", typeof(E));
        var mgr = EvtMgr<E>.Create(DefaultIntEnum<E>.instance);
        dict.Add(typeof(E), mgr);
        return mgr;
    }

    public static bool operateTemplate<E>(E typ, operate<E> op) where E : struct, Enum
    {
        op(find<E>(typ));
        return true;
    }

    public sealed class EvtMgr<E> : IDisposable where E : struct, Enum
    {
        /// <summary>
        /// Indexed by the slot numbers in dict; a null entry means the member has no handlers.
        /// </summary>
        private Action<E, object?>?[] dels;
        private Dictionary<E, int> dict;
        private bool raisingEvent;
        /// <summary>
        /// One bit per slot, set once that member has been raised in the running chain; null
        /// between chains.
        /// </summary>
        private BitArray? trace;

        private EvtMgr(E[] members)
        {
            dict = new Dictionary<E, int>();
            // two members of equal value cannot share a slot: Add refuses the duplicate key
            for (var i = 0; i < members.Length; i++) dict.Add(members[i], i);
            dels = new Action<E, object?>?[members.Length];
            GameDebug.LogWithFormat(debuglevel, "event manager created for type {0}", typeof(E));
        }

        public static EvtMgr<E> Create(IntEnum<E> t) => new(t.getEnums());

        public void Register(E typ, Action<E, object?>? del)
        {
            // A value that is not a listed member, such as a combination of flags, throws
            // KeyNotFoundException here.
            var p = dict[typ];
            // Combine appends without looking for duplicates, so a handler registered twice runs
            // twice.
            dels[p] = dels[p] == null ? del : (Action<E, object?>?)Delegate.Combine(dels[p], del);
        }

        /// <summary>Takes the last occurrence of <paramref name="del"/> from the list of <paramref name="typ"/>.</summary>
        public void Remove(E typ, Action<E, object?> del)
        {
            var p = dict[typ];
            dels[p] = (Action<E, object?>?)Delegate.Remove(dels[p], del);
        }

        public void Remove(Action<E, object?> del)
        {
            // Takes one occurrence per slot, so a handler registered twice for a member stays
            // there once.
            for (var p = 0; p < dels.Length; p++) dels[p] = (Action<E, object?>?)Delegate.Remove(dels[p], del);
        }

        public void Raise(E typ, object? arg)
        {
            var p = dict[typ];
            // Delegates are immutable, so handlers added or removed during the raise only count
            // from the next one.
            var list = dels[p];
            if (list == null) return;
            ifNotRaisingDo(p, typ, () =>
            {
                foreach (var handler in list.GetInvocationList())
                {
                    // Each handler is called on its own so that one that throws does not stop
                    // those after it.
                    try
                    {
                        ((Action<E, object?>)handler)(typ, arg);
                    }
                    catch (Exception e)
                    {
                        GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR,
                            "event handler {0} with argument {1} for enum type {2} throw exception", list, arg, typ);
                        GameDebug.LogException(e);
                        OutLog.LogError(e.Message, e.StackTrace);
                    }
                }
            });
        }

        /// <summary>
        /// Example: a handler of A raises B, which runs; a handler of B raises A, which is logged
        /// and refused. Bits stay set until the outermost raise ends, so a second raise of B in
        /// that chain is refused too, even if the first has finished.
        /// </summary>
        public void ifNotRaisingDo(int index, E typ, Action act)
        {
            if (!raisingEvent)
            {
                trace = new BitArray(dels.Length);
                trace.Set(index, true);
                raisingEvent = true;
                try
                {
                    act();
                }
                finally
                {
                    // Reset even when act throws; otherwise later raises would be taken for nested
                    // ones.
                    raisingEvent = false;
                    trace = null;
                }
                return;
            }
            if (trace![index])
            {
                GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR,
                    "you can't raise event same event {0} again, directly or indirectly! event trace is:{1}", typ, BitArrayExt.DebugString<E>(trace));
                return;
            }
            trace.Set(index, true);
            act();
        }

        public void Dispose()
        {
            GameDebug.LogWithFormat(debuglevel, "EvtMgr<{0}> is destroying", typeof(E));
            dict.Clear();
            dict = new Dictionary<E, int>();
            dels = Array.Empty<Action<E, object?>?>();
            trace = null;
        }
    }
}
