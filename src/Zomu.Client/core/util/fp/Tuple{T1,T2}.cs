/*
 * Groups two values in fields that cannot be reassigned and compares them by content. Instances
 * come from the static Tuple class, as the constructor is internal. Both Equals overloads defer to
 * ==, so a change to equality belongs there and must keep equal pairs hashing alike.
 */
using System.Globalization;

namespace Zomu.Client.Core.Util.Fp;

public class Tuple<T1, T2>
{
    public readonly T1 p1;
    public readonly T2 p2;

    internal Tuple(T1 p1, T2 p2)
    {
        this.p1 = p1;
        this.p2 = p2;
    }

    public bool Equals(Tuple<T1, T2>? other) => other is not null && this == other;

    public override bool Equals(object? obj) => obj is Tuple<T1, T2> other && this == other;

    /// <summary>The bitwise AND of the present components' hash codes; 0 when none is present.</summary>
    public override int GetHashCode() => Tuple.AndHash(p1, p2);

    /// <summary>
    /// The number in square brackets is the hash code, and a null component prints as empty text.
    /// </summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Tuple<{0},{1}>:[{2}]<{3},{4}>",
            FpText.TypeName(typeof(T1)), FpText.TypeName(typeof(T2)), GetHashCode(), p1, p2);

    public static bool operator ==(Tuple<T1, T2>? a, Tuple<T1, T2>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        return FpText.ValueEquals(a.p1, b.p1) && FpText.ValueEquals(a.p2, b.p2);
    }

    public static bool operator !=(Tuple<T1, T2>? a, Tuple<T1, T2>? b) => !(a == b);
}
