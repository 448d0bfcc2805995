using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zomu.Client.Core.Events;

/// <summary>
/// The process-wide bus of local events. A post reaches, in registration order, the live handlers of its
/// id whose parameter count equals the number of arguments. Main thread only.
/// </summary>
public static class MessageCenter
{
    private static readonly Dictionary<EMessage, List<Delegate>> delegateList = new();
    private static readonly ConcurrentDictionary<Type, int> parameterCounts = new();

    public static void AddMessage(EMessage msg, Handler del) => Add(msg, del);
    public static void AddMessage<T1>(EMessage msg, Handler<T1> del) => Add(msg, del);
    public static void AddMessage<T1, T2>(EMessage msg, Handler<T1, T2> del) => Add(msg, del);
    public static void AddMessage<T1, T2, T3>(EMessage msg, Handler<T1, T2, T3> del) => Add(msg, del);
    public static void AddMessage<T1, T2, T3, T4>(EMessage msg, Handler<T1, T2, T3, T4> del) => Add(msg, del);

    public static void RemoveMessage(EMessage msg, Handler del) => Remove(msg, del);
    public static void RemoveMessage<T1>(EMessage msg, Handler<T1> del) => Remove(msg, del);
    public static void RemoveMessage<T1, T2>(EMessage msg, Handler<T1, T2> del) => Remove(msg, del);
    public static void RemoveMessage<T1, T2, T3>(EMessage msg, Handler<T1, T2, T3> del) => Remove(msg, del);
    public static void RemoveMessage<T1, T2, T3, T4>(EMessage msg, Handler<T1, T2, T3, T4> del) => Remove(msg, del);

    public static void Add(EMessage msg, Delegate? messageDelegate)
    {
        if (messageDelegate == null) return;
        if (!delegateList.TryGetValue(msg, out var list))
        {
            list = new List<Delegate>();
            delegateList[msg] = list;
        }
        if (!list.Contains(messageDelegate)) list.Add(messageDelegate);
    }

    public static void Remove(EMessage msg, Delegate? del)
    {
        if (!delegateList.TryGetValue(msg, out var list)) return;
        if (list.Count > 0 && del != null) list.Remove(del);
        if (list.Count == 0) delegateList.Remove(msg);
    }

    /// <summary>Forgets every handler of one id (tests put the bus back as they found it).</summary>
    internal static void ClearId(EMessage msg) => delegateList.Remove(msg);

    /// <summary>Whether <paramref name="msg"/> has a handler list at all.</summary>
    internal static bool HasList(EMessage msg) => delegateList.ContainsKey(msg);

    internal static int HandlerCount(EMessage msg) => delegateList.TryGetValue(msg, out var list) ? list.Count : 0;

    /// <summary>
    /// Drops handlers whose target is a destroyed scene object. Handlers of static methods have no target
    /// and are kept: they are as live as any other.
    /// </summary>
    public static void ClearEmpty()
    {
        foreach (var list in delegateList.Values)
        {
            try
            {
                list.RemoveAll(IsDead);
            }
            catch (Exception e)
            {
                OutLog.LogError(e.Message, e.StackTrace);
            }
        }
    }

    private static bool IsDead(Delegate d)
    {
        var target = d.Target;
        if (target == null) return false;
        // asked without printing it: a post runs this for every handler of every id, every time
        if (target is EngineObject engineObject) return !EngineObject.IsAlive(engineObject);
        try
        {
            // destroyed scene objects report themselves as "null"
            return target.ToString() == "null";
        }
        catch
        {
            return false;
        }
    }

    public static void PostMessage(EMessage msg, params object?[] args)
    {
        args ??= [];
        Dispatch(msg, args.Length, args, static (handler, a) => Invoke(handler, a));
    }

    /// <summary>
    /// A post of one argument. A handler taking its type is called directly, so a post made every frame (the camera
    /// following a walk) boxes nothing and makes no argument list; any other handler of one parameter is called as a
    /// post of an argument list would call it.
    /// </summary>
    public static void PostMessage<T1>(EMessage msg, T1 arg) =>
        Dispatch(msg, 1, arg, static (handler, a) =>
        {
            if (handler is Handler<T1> typed) Invoke(typed, a);
            else Invoke(handler, [a]);
        });

    /// <summary>Runs <paramref name="call"/> for each live handler of the id that takes <paramref name="argCount"/> arguments, in order.</summary>
    private static void Dispatch<TArgs>(EMessage msg, int argCount, TArgs args, Action<Delegate, TArgs> call)
    {
        ClearEmpty();
        if (!delegateList.TryGetValue(msg, out var list)) return;
        var n = list.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Delegate>.Shared.Rent(n);
        list.CopyTo(0, snapshot, 0, n);
        try
        {
            for (var i = 0; i < n; i++)
            {
                var handler = snapshot[i];
                if (ParameterCount(handler) != argCount) continue;
                // a handler removed earlier in this post (often by itself or a neighbour) must not run
                if (!delegateList.TryGetValue(msg, out var live) || !live.Contains(handler)) continue;
                call(handler, args);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Delegate>.Shared.Return(snapshot);
        }
    }

    private static int ParameterCount(Delegate d) =>
        parameterCounts.GetOrAdd(d.GetType(), t => t.GetMethod("Invoke")!.GetParameters().Length);

    private static void Invoke(Delegate handler, object?[] args)
    {
        try
        {
            switch (handler)
            {
                case Handler h0:
                    h0();
                    break;
                default:
                    handler.DynamicInvoke(args);
                    break;
            }
        }
        catch (Exception e)
        {
            Failed(handler, e);
        }
    }

    private static void Invoke<T1>(Handler<T1> handler, T1 arg)
    {
        try
        {
            handler(arg);
        }
        catch (Exception e)
        {
            Failed(handler, e);
        }
    }

    // one failing listener must not silence the ones after it
    private static void Failed(Delegate handler, Exception e)
    {
        var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
        OutLog.LogError("MessageCenter: handler of " + handler.Method.DeclaringType?.Name + "." + handler.Method.Name + " failed: " + inner.Message, inner.StackTrace);
    }
}
