using Zomu.Client.Core.Util.Fp.Immutable;

namespace Zomu.Client.Core.Util.Fp;

public static class MaybeExtension
{
    /// <summary>The fold of an optional value for any result type, plain values included.</summary>
    public static R maybeT<T, R>(this Maybe<T> m, Func<T, R> something, Func<R> nothing) where T : class =>
        m is Just<T> just ? something(just._data!) : nothing();
}
