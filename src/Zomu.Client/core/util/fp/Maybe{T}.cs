/*
 * Models an optional reference whose emptiness is decided by subclass, not by null: a Just may
 * hold null and still differs from Nothing. Callers fold it with maybe or run one branch with the
 * doIf methods, which report whether that branch ran. Equality lives in the == operators,
 * including two that compare with an Either whose Dummy side stands for the empty case.
 */
using Zomu.Client.Core.Util.Fp.Immutable;

namespace Zomu.Client.Core.Util.Fp;

/// <summary>An optional value: <see cref="Just{T}"/> holding a value (possibly null) or <see cref="Nothing{T}"/>.</summary>
public abstract class Maybe<T> where T : class
{
    private protected Maybe()
    {
    }

    public virtual bool Equals(Maybe<T>? other) => other is not null && this == other;

    /// <summary>
    /// R must be a reference type here; the maybeT extension folds to plain values such as int.
    /// </summary>
    public abstract R maybe<R>(Func<T, R> something, Func<R> nothing) where R : class;

    public abstract void maybe(Action<T> something, Action nothing);

    public abstract bool isNothing();

    public abstract bool doIfSomething<R>(Func<T, R> something);

    public abstract bool doIfSomething(Action<T> something);

    public abstract bool doIfNothing<R>(Func<R> nothing);

    public abstract bool doIfNothing(Action nothing);

    public override bool Equals(object? obj) => obj is Maybe<T> other && this == other;

    public abstract override int GetHashCode();

    public static explicit operator T(Maybe<T> m)
    {
        // A Just holding null casts to null without an exception, while Nothing and a null
        // reference both reach the throw.
        if (m is Just<T> just) return just._data!;
        throw new Exception("Can not cast Nothing to Something of " + FpText.TypeName(typeof(T)));
    }

    public static bool operator ==(Maybe<T>? a, Maybe<T>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        var aNothing = a is Nothing<T>;
        var bNothing = b is Nothing<T>;
        // Settles each case with a Nothing in it, so both casts below can only meet a Just.
        if (aNothing || bNothing) return aNothing && bNothing;
        return FpText.ValueEquals(((Just<T>)a)._data, ((Just<T>)b)._data);
    }

    public static bool operator !=(Maybe<T>? a, Maybe<T>? b) => !(a == b);

    /// <summary>Nothing matches any Right; a Just matches a Left with an equal value.</summary>
    public static bool operator ==(Maybe<T>? a, Either<T, Dummy>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        // The Right's Dummy is not compared; being on that side is enough to match Nothing.
        if (a is Nothing<T>) return !b.isLeft();
        return b is EitherLeft<T, Dummy> left && FpText.ValueEquals(((Just<T>)a)._data, left.data);
    }

    public static bool operator !=(Maybe<T>? a, Either<T, Dummy>? b) => !(a == b);

    /// <summary>Nothing matches any Left; a Just matches a Right with an equal value.</summary>
    public static bool operator ==(Maybe<T>? a, Either<Dummy, T>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        // Sides are swapped from the overload above: here the Left is the empty case.
        if (a is Nothing<T>) return b.isLeft();
        return b is EitherRight<Dummy, T> right && FpText.ValueEquals(((Just<T>)a)._data, right.data);
    }

    public static bool operator !=(Maybe<T>? a, Either<Dummy, T>? b) => !(a == b);
}
