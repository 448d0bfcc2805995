/*
 * Groups three values in fields that cannot be reassigned and compares them by content. Instances
 * come from the static Tuple class, as the constructor is internal. Both Equals overloads defer to
 * ==, which compares component by component, and the hash skips null components.
 */
using System.Globalization;

namespace Zomu.Client.Core.Util.Fp;

public class Tuple<T1, T2, T3>
{
    public readonly T1 p1;
    public readonly T2 p2;
    public readonly T3 p3;

    internal Tuple(T1 p1, T2 p2, T3 p3)
    {
        this.p1 = p1;
        this.p2 = p2;
        this.p3 = p3;
    }

    public bool Equals(Tuple<T1, T2, T3>? other) => other is not null && this == other;

    public override bool Equals(object? obj) => obj is Tuple<T1, T2, T3> other && this == other;

    public override int GetHashCode() => Tuple.AndHash(p1, p2, p3);

    /// <summary>
    /// Formatted with the invariant culture, so numbers read the same on each machine; a null
    /// component prints as empty text.
    /// </summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Tuple<{0},{1},{2}>:[{3}]<{4},{5},{6}>",
            FpText.TypeName(typeof(T1)), FpText.TypeName(typeof(T2)), FpText.TypeName(typeof(T3)),
            GetHashCode(), p1, p2, p3);

    public static bool operator ==(Tuple<T1, T2, T3>? a, Tuple<T1, T2, T3>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        // Stops at the first differing pair, and two null components count as equal.
        return FpText.ValueEquals(a.p1, b.p1) && FpText.ValueEquals(a.p2, b.p2) && FpText.ValueEquals(a.p3, b.p3);
    }

    public static bool operator !=(Tuple<T1, T2, T3>? a, Tuple<T1, T2, T3>? b) => !(a == b);
}
