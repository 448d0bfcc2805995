/*
 * Checks helpers for joining, walking, filtering and copying collections and for replacing
 * dictionary entries. They share a tolerance for missing arguments: a null collection or callback
 * gives an empty, null or default result instead of an exception. Tests on laziness and order
 * count or record the callback's calls, since the returned elements alone would not show them.
 */
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Util;

// inside the namespace, so that these values win over System.Tuple
using Zomu.Client.Core.Util.Fp;

[Collection("EngineLog")]
public class CollectionExtensionTests
{
    private static readonly string[] Letters = { "a", "b" };
    private static readonly string[] Marks = { "x", "y" };

    private static string Pairs(IEnumerable<Tuple<string, string>> pairs) => string.Join(" ", pairs.Select(p => p.p1 + p.p2));

    /// <summary>
    /// The sizes steer only the nesting and need not be true, as 5 and 0 for two sets of two still
    /// give all four pairs. When the first size is smaller, the first set is the outer loop: 1 and
    /// 2 give ax ay bx by. When it is equal or larger, the second set is outer: ax bx ay by. A size
    /// of -1 here selects the overload without sizes, which keeps the first set outer.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "ax ay bx by")]
    [InlineData(2, 2, "ax bx ay by")]
    [InlineData(1, 2, "ax ay bx by")]
    [InlineData(5, 0, "ax bx ay by")]
    public void JoinSearchOrder(int size1, int size2, string expected)
    {
        var pairs = size1 < 0
            ? CollectionExtension.JoinSearch(Letters, Marks, _ => true)
            : CollectionExtension.JoinSearch(Letters, size1, Marks, size2, _ => true);
        Assert.Equal(expected, Pairs(pairs));
    }

    [Fact]
    public void JoinSearchPredicateSeesFirstSetFirstEitherWay()
    {
        var seen = new List<string>();
        bool Pred(Tuple<string, string> t)
        {
            seen.Add(t.p1 + t.p2);
            return t.p1 == "b";
        }
        // Sizes 9 and 1 make the second set the outer loop, yet the letter must still arrive as
        // p1.
        Assert.Equal("bx by", Pairs(CollectionExtension.JoinSearch(Letters, 9, Marks, 1, Pred)));
        Assert.All(seen, s => Assert.Contains(s[0], "ab"));
    }

    [Fact]
    public void JoinSearchOfMissingOrEmptySetsNeverAsks()
    {
        var asked = 0;
        Func<Tuple<string, string>, bool> pred = _ => ++asked > 0;
        // Assert.Empty enumerates the result, so a lazy search would also have asked the predicate
        // by the time the count is checked.
        Assert.Empty(CollectionExtension.JoinSearch<string, string>(null, Marks, pred));
        Assert.Empty(CollectionExtension.JoinSearch(Letters, Array.Empty<string>(), pred));
        Assert.Empty(CollectionExtension.JoinSearch(Letters, 1, null, 2, pred));
        Assert.Empty(CollectionExtension.JoinSearch(Letters, Marks, null));
        Assert.Equal(0, asked);
    }

    [Fact]
    public void ForEachGoesOnPastAFailingElementAndLogsIt()
    {
        using var log = new LogCapture();
        var done = new List<int>();
        CollectionExtension.ForEach(new[] { 1, 2, 3 }, n =>
        {
            if (n == 2) throw new InvalidOperationException("element boom");
            done.Add(n);
        });
        Assert.Equal(new[] { 1, 3 }, done);
        Assert.Contains("element boom", log.File());
        CollectionExtension.ForEach<int>(null, _ => done.Add(9));
        CollectionExtension.ForEach(new[] { 4 }, null);
        Assert.Equal(new[] { 1, 3 }, done);
    }

    [Fact]
    public void FilterIsLazyAndAsksAgainEachTime()
    {
        var source = new List<int> { 1, 2, 3, 4 };
        var asked = 0;
        var even = CollectionExtension.Filter(source, n => { asked++; return n % 2 == 0; });
        Assert.Equal(0, asked);
        source.Add(6);
        Assert.Equal(new[] { 2, 4, 6 }, even);
        Assert.Equal(new[] { 2, 4, 6 }, even);
        // Five elements, counting the 6 added after the call, are asked about in two enumerations:
        // 5 * 2 = 10.
        Assert.Equal(10, asked);
        Assert.Empty(CollectionExtension.Filter<int>(null, _ => true));
        Assert.Empty(CollectionExtension.Filter(source, null));
    }

    [Fact]
    public void CopiesOfMissingAndEmptySources()
    {
        Assert.Empty(CollectionExtension.ToList<int>(null));
        var empty = Array.Empty<int>();
        Assert.NotNull(CollectionExtension.ToList(empty));
        // A null source stays null here, whereas ToList turns it into an empty list.
        Assert.Null(CollectionExtension.ShallowCopyCollection<int, HashSet<int>>(null));
        Assert.Empty(CollectionExtension.ShallowCopyCollection<int, HashSet<int>>(empty)!);
        var item = new object();
        var copy = CollectionExtension.ShallowCopyCollection<object, List<object>>(new[] { item })!;
        Assert.Same(item, copy.Single());
    }

    [Fact]
    public void ReplaceAndReplaceIfNotExist()
    {
        var dict = new Dictionary<string, int> { ["a"] = 1 };
        // Replace returns the value it displaced. For a new key it stores the value and returns
        // the type's default, so a 0 does not tell a missing key from a stored 0.
        Assert.Equal(1, CollectionExtension.Replace(dict, "a", 2));
        Assert.Equal(2, dict["a"]);
        Assert.Equal(0, CollectionExtension.Replace(dict, "b", 3));
        Assert.Equal(3, dict["b"]);
        Assert.Equal(0, CollectionExtension.Replace<string, int>(null, "a", 1));

        // The result says whether the value was added; a present key keeps its old value, here 2
        // and not 9.
        Assert.False(CollectionExtension.ReplaceIfNotExist(dict, "a", 9));
        Assert.Equal(2, dict["a"]);
        Assert.True(CollectionExtension.ReplaceIfNotExist(dict, "c", 4));
        Assert.Equal(4, dict["c"]);
        Assert.False(CollectionExtension.ReplaceIfNotExist<string, int>(null, "a", 1));
    }
}
