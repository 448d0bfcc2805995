namespace Zomu.Client.Core.Util;

// inside the namespace, so that these values win over System.Tuple
using Zomu.Client.Core.Util.Fp;

/// <summary>
/// Null-tolerant operations on sequences, lists and dictionaries. Plain static calls rather than
/// extension methods, so that they never collide with the framework's own <c>ToList</c>.
/// </summary>
public static class CollectionExtension
{
    /// <summary>Runs <paramref name="act"/> on each element; one failing element never stops the others.</summary>
    public static void ForEach<T>(IEnumerable<T>? dataset, Action<T>? act)
    {
        if (dataset == null) return;
        foreach (var item in dataset)
        {
            if (act == null) continue;
            var element = item;
            GameUtil.SafeRun(() => act(element));
        }
    }

    /// <summary>The accepted pairs, grouped by the element of <paramref name="set1"/>, each group in <paramref name="set2"/> order.</summary>
    public static IEnumerable<Tuple<T1, T2>> JoinSearch<T1, T2>(IEnumerable<T1>? set1, IEnumerable<T2>? set2, Func<Tuple<T1, T2>, bool>? pred)
    {
        if (set1 == null || set2 == null || pred == null) yield break;
        foreach (var a in set1)
        {
            foreach (var b in set2)
            {
                var pair = Tuple.Create(a, b);
                if (pred(pair)) yield return pair;
            }
        }
    }

    /// <summary>
    /// As the three-argument form, with the set of the smaller given size outside, so the inner set is
    /// restarted fewer times. The sizes only choose the order; they never decide which pairs come out.
    /// </summary>
    public static IEnumerable<Tuple<T1, T2>> JoinSearch<T1, T2>(IEnumerable<T1>? set1, int set1Size, IEnumerable<T2>? set2, int set2Size, Func<Tuple<T1, T2>, bool>? pred)
    {
        if (set1Size < set2Size) return JoinSearch(set1, set2, pred);
        return Swapped(set1, set2, pred);
    }

    private static IEnumerable<Tuple<T1, T2>> Swapped<T1, T2>(IEnumerable<T1>? set1, IEnumerable<T2>? set2, Func<Tuple<T1, T2>, bool>? pred)
    {
        if (pred == null) return Enumerable.Empty<Tuple<T1, T2>>();
        var inner = JoinSearch<T2, T1>(set2, set1, candidate => pred(Tuple.Create(candidate.p2, candidate.p1)));
        return Reorder(inner);
    }

    private static IEnumerable<Tuple<T1, T2>> Reorder<T1, T2>(IEnumerable<Tuple<T2, T1>> pairs)
    {
        foreach (var pair in pairs) yield return Tuple.Create(pair.p2, pair.p1);
    }

    public static IEnumerable<T> Filter<T>(IEnumerable<T>? dataset, Func<T, bool>? predicate)
    {
        if (dataset == null || predicate == null) yield break;
        foreach (var item in dataset)
        {
            if (predicate(item)) yield return item;
        }
    }

    /// <summary>A new list of the elements in order; empty, never null, for a missing sequence.</summary>
    public static List<T> ToList<T>(IEnumerable<T>? dataset)
    {
        var list = new List<T>();
        if (dataset != null) list.AddRange(dataset);
        return list;
    }

    /// <summary>Stores <paramref name="val"/> under <paramref name="key"/> and returns what the key held before.</summary>
    public static TValue? Replace<TKey, TValue>(IDictionary<TKey, TValue>? dict, TKey key, TValue val)
    {
        if (dict == null) return default;
        var old = default(TValue);
        if (dict.TryGetValue(key, out var present))
        {
            old = present;
            dict.Remove(key);
        }
        dict.Add(key, val);
        return old;
    }

    /// <summary>Adds the entry only when the key is absent; never replaces anything despite its name.</summary>
    public static bool ReplaceIfNotExist<TKey, TValue>(IDictionary<TKey, TValue>? dict, TKey key, TValue val)
    {
        if (dict == null || dict.ContainsKey(key)) return false;
        dict.Add(key, val);
        return true;
    }

    public static R? ShallowCopyCollection<T, R>(IEnumerable<T>? dataset) where R : class, ICollection<T>, new()
    {
        if (dataset == null) return null;
        var copy = new R();
        foreach (var item in dataset) copy.Add(item);
        return copy;
    }
}
