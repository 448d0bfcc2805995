namespace Zomu.Client.Core.Util.Fp;

public static class FuncUtil
{
    private static class Identity<A>
    {
        public static readonly Func<A, A> Fn = x => x;
    }

    /// <summary>The identity on A, one shared function object per A.</summary>
    public static Func<A, A> UNIT<A>() => Identity<A>.Fn;

    /// <summary>f first, then g.</summary>
    public static Func<A, C> Combine<A, B, C>(Func<A, B> f, Func<B, C> g) => x => g(f(x));
}
