namespace Zomu.Client.Core.Util.Fp;

public interface SemiGroup<T>
{
    T UNIT { get; }

    T Combine(T a, T b);
}

/// <summary>
/// Functions from A to A under composition: the one semigroup the client defines, kept beside its interface.
/// </summary>
public sealed class FuncSpec<A> : SemiGroup<Func<A, A>>
{
    public static readonly FuncSpec<A> instance = new();

    private FuncSpec()
    {
    }

    public Func<A, A> UNIT => FuncUtil.UNIT<A>();

    public Func<A, A> Combine(Func<A, A> a, Func<A, A> b) => FuncUtil.Combine(a, b);
}
