/*
 * Holds a value of one of two kinds and lets callers act on it through callbacks instead of casts.
 * The private protected constructor keeps direct subclasses inside this assembly, and the equality
 * code relies on Left and Right being the only kinds. Both Equals overloads go through the ==
 * operator, so equality is defined in one place.
 */
using Zomu.Client.Core.Util.Fp.Immutable;

namespace Zomu.Client.Core.Util.Fp;

/// <summary>A value of one of two kinds: <see cref="EitherLeft{Left,Right}"/> or <see cref="EitherRight{Left,Right}"/>.</summary>
public abstract class Either<Left, Right>
{
    private protected Either()
    {
    }

    public virtual bool Equals(Either<Left, Right>? other) => other is not null && this == other;

    public abstract void either(Action<Left> leftF, Action<Right> rightF);

    public abstract bool isLeft();

    public abstract bool doIfLeft<R>(Func<Left, R> leftF);

    public abstract bool doIfLeft(Action<Left> leftF);

    public abstract bool doIfRight<R>(Func<Right, R> rightF);

    public abstract bool doIfRight(Action<Right> rightF);

    public override bool Equals(object? obj) => obj is Either<Left, Right> other && this == other;

    public abstract override int GetHashCode();

    public static bool operator ==(Either<Left, Right>? a, Either<Left, Right>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        if (a is EitherLeft<Left, Right> la) return b is EitherLeft<Left, Right> lb && FpText.ValueEquals(la.data, lb.data);
        // Not null and not a Left, so it must be a Right; a third subclass would make this cast
        // throw.
        var ra = (EitherRight<Left, Right>)a;
        return b is EitherRight<Left, Right> rb && FpText.ValueEquals(ra.data, rb.data);
    }

    public static bool operator !=(Either<Left, Right>? a, Either<Left, Right>? b) => !(a == b);
}
