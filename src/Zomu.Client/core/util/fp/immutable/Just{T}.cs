/*
 * Implements the present case of Maybe: the value callbacks run at once and the empty-case
 * callbacks are ignored.
 */
namespace Zomu.Client.Core.Util.Fp.Immutable;

public sealed class Just<T> : Maybe<T> where T : class
{
    /// <summary>
    /// May be null, so callbacks can receive null although their parameter type does not say so.
    /// </summary>
    internal readonly T? _data;

    internal Just(T? data) => _data = data;

    public override R maybe<R>(Func<T, R> something, Func<R> nothing) => something(_data!);

    public override void maybe(Action<T> something, Action nothing) => something(_data!);

    public override bool isNothing() => false;

    public override bool doIfSomething<R>(Func<T, R> something)
    {
        // The result is dropped; true means the callback ran, not that the value was non-null.
        something(_data!);
        return true;
    }

    public override bool doIfSomething(Action<T> something)
    {
        something(_data!);
        return true;
    }

    public override bool doIfNothing<R>(Func<R> nothing) => false;

    public override bool doIfNothing(Action nothing) => false;

    public override int GetHashCode() => _data?.GetHashCode() ?? 0;

    public override string ToString() =>
        "[Maybe<" + FpText.TypeName(typeof(T)) + ">: Value=Just " + FpText.OrNull(_data) + "]";
}
