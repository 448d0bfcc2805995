namespace Zomu.Client.Core.Time;

/// <summary>
/// Calls a stored callback with its untyped arguments. One invoker per callback shape, made once, so
/// scheduling allocates nothing; arguments that do not fit fail when the entry fires.
/// </summary>
internal static class HandlerInvoker
{
    public static readonly Action<Delegate, object?[]> Plain = (d, _) => ((Handler)d)();

    public static class Of<T1>
    {
        public static readonly Action<Delegate, object?[]> Invoke = (d, a) => ((Handler<T1>)d)((T1)a[0]!);
    }

    public static class Of<T1, T2>
    {
        public static readonly Action<Delegate, object?[]> Invoke = (d, a) => ((Handler<T1, T2>)d)((T1)a[0]!, (T2)a[1]!);
    }

    public static class Of<T1, T2, T3>
    {
        public static readonly Action<Delegate, object?[]> Invoke =
            (d, a) => ((Handler<T1, T2, T3>)d)((T1)a[0]!, (T2)a[1]!, (T3)a[2]!);
    }
}
