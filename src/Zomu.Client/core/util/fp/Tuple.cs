/*
 * Creates pairs and triples, with default components when no arguments are given, and computes the
 * hash both tuple types share.
 */
namespace Zomu.Client.Core.Util.Fp;

public static class Tuple
{
    public static Tuple<T1, T2> Create<T1, T2>() => new(default!, default!);

    public static Tuple<T1, T2, T3> Create<T1, T2, T3>() => new(default!, default!, default!);

    public static Tuple<T1, T2> Create<T1, T2>(T1 i1, T2 i2) => new(i1, i2);

    public static Tuple<T1, T2, T3> Create<T1, T2, T3>(T1 i1, T2 i2, T3 i3) => new(i1, i2, i3);

    internal static int AndHash(params object?[] parts)
    {
        var any = false;
        var hash = 0;
        foreach (var part in parts)
        {
            if (part == null) continue;
            // The first present part seeds the hash, since ANDing into the initial 0 would always
            // give 0. Parts 6, null and 3 give 6 & 3 = 2.
            hash = any ? hash & part.GetHashCode() : part.GetHashCode();
            any = true;
        }
        return hash;
    }
}
