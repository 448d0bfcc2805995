/*
 * Wraps even a null in a Just; only Nothing<T>() gives the shared empty value.
 */
using Zomu.Client.Core.Util.Fp.Immutable;

namespace Zomu.Client.Core.Util.Fp;

public static class Maybe
{
    public static Maybe<T> Create<T>(T? data) where T : class => new Just<T>(data);

    public static Maybe<T> Nothing<T>() where T : class => Immutable.Nothing<T>.Instance;
}
