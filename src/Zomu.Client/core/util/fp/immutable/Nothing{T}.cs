/*
 * Implements the empty case of Maybe: only the empty-case callbacks run, and the value callbacks
 * are ignored.
 */
namespace Zomu.Client.Core.Util.Fp.Immutable;

public sealed class Nothing<T> : Maybe<T> where T : class
{
    /// <summary>
    /// The private constructor makes this the sole instance per T; equality still tests the type,
    /// not the reference.
    /// </summary>
    public static readonly Nothing<T> Instance = new();

    private Nothing()
    {
    }

    public override R maybe<R>(Func<T, R> something, Func<R> nothing) => nothing();

    public override void maybe(Action<T> something, Action nothing) => nothing();

    public override bool isNothing() => true;

    public override bool doIfSomething<R>(Func<T, R> something) => false;

    public override bool doIfSomething(Action<T> something) => false;

    public override bool doIfNothing<R>(Func<R> nothing)
    {
        nothing();
        return true;
    }

    public override bool doIfNothing(Action nothing)
    {
        nothing();
        return true;
    }

    /// <summary>
    /// A Just holding null also hashes to 0, yet the two compare as unequal.
    /// </summary>
    public override int GetHashCode() => 0;

    public override string ToString() => "[Maybe<" + FpText.TypeName(typeof(T)) + ">: Value=Nothing]";
}
