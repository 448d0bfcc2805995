/*
 * Checks DbLinkedList, a doubly linked list, and AssetBundleMemManager, which keeps its bundle
 * records in one. List builds a fresh list and Items reads it back, so the Changes table can state
 * each edit as a before and after. The list reports wrong positions and missing nodes through the
 * engine log and returns a default instead of throwing, which is why most tests open a LogCapture
 * before acting.
 */
using Zomu.Client.Resources.Assets;

namespace Zomu.Client.Tests.Resources;

/// <summary>
/// Shares its collection with other log-reading tests, so that their messages do not land in a
/// capture taken here.
/// </summary>
[Collection("EngineLog")]
public sealed class BundleMemoryCacheTests
{
    private static DbLinkedList<string> List(params string[] items)
    {
        var list = new DbLinkedList<string>();
        foreach (var item in items) list.AddLast(item);
        return list;
    }

    /// <summary>The items from the head on, after checking that every link names its neighbour back.</summary>
    private static string[] Items(DbLinkedList<string> list)
    {
        var items = new List<string>();
        // Starting from null also demands that the head has no previous node, a link that removing
        // or inserting at the front could leave stale.
        DbNode<string>? prev = null;
        for (var node = list.Head; node != null; prev = node, node = node.Next)
        {
            Assert.Same(prev, node.Prev);
            items.Add(node.Data);
        }
        return items.ToArray();
    }

    /// <summary>
    /// A row holds a label, the edit made to A, B, C, the expected items, and the expected message
    /// or null. AddBefore at or past the end appends, so 3 and 7 give the same list, and only a
    /// negative index is refused. AddAfter needs an existing node: 2 works, 3 is refused. Adding
    /// null or removing an absent item changes nothing and reports no position error.
    /// </summary>
    public static TheoryData<string, Action<DbLinkedList<string>>, string[], string?> Changes() => new()
    {
        { "before 0", l => l.AddBefore("x", 0), ["x", "A", "B", "C"], null },
        { "before 2", l => l.AddBefore("x", 2), ["A", "B", "x", "C"], null },
        { "before 3", l => l.AddBefore("x", 3), ["A", "B", "C", "x"], null },
        { "before 7", l => l.AddBefore("x", 7), ["A", "B", "C", "x"], null },
        { "before -1", l => l.AddBefore("x", -1), ["A", "B", "C"], DbLinkedList<string>.EmptyOrWrongMessage },
        { "after 0", l => l.AddAfter("x", 0), ["A", "x", "B", "C"], null },
        { "after 2", l => l.AddAfter("x", 2), ["A", "B", "C", "x"], null },
        { "after 3", l => l.AddAfter("x", 3), ["A", "B", "C"], DbLinkedList<string>.WrongPositionMessage },
        { "first", l => l.AddFirst("x"), ["x", "A", "B", "C"], null },
        { "first of none", l => l.AddFirst(null!), ["A", "B", "C"], null },
        { "remove A", l => Assert.Equal("A", l.Remove("A")), ["B", "C"], null },
        { "remove B", l => Assert.Equal("B", l.Remove("B")), ["A", "C"], null },
        { "remove absent", l => Assert.Null(l.Remove("Z")), ["A", "B", "C"], null },
        { "remove at 1", l => Assert.Equal("B", l.RemoveAt(1)), ["A", "C"], null },
        { "remove at 3", l => Assert.Null(l.RemoveAt(3)), ["A", "B", "C"], DbLinkedList<string>.WrongPositionMessage },
        { "remove last", l => Assert.Equal("C", l.RemoveLast()), ["A", "B"], null },
        { "reverse", l => l.Reverse(), ["C", "B", "A"], null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_of_A_B_C_keeps_both_directions_linked(string what, Action<DbLinkedList<string>> change, string[] after, string? said)
    {
        using var log = new LogCapture();
        var list = List("A", "B", "C");
        change(list);
        // The label goes into the failure text because the edit itself is a delegate and would not
        // identify the row.
        Assert.True(after.SequenceEqual(Items(list)), what + ": " + string.Join(",", Items(list)));
        // With no message expected, only log lines containing the word "position" are ruled out,
        // so unrelated engine output does not fail the row.
        if (said is null) Assert.DoesNotContain(log.Engine, l => l.Contains("position", StringComparison.Ordinal));
        else Assert.Contains(log.Engine, l => l.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void Lookups_find_positions_and_say_when_a_node_is_missing()
    {
        using var log = new LogCapture();
        var list = List("A", "B", "C");
        Assert.Equal((3, "A", "C", "B"), (list.Count(), list.Fisrt(), list.Last(), list[1]));
        Assert.Equal((2, -1), (list.IndexOf("C"), list.IndexOf("Z")));
        Assert.True(list.Contains("B"));
        Assert.False(list.Contains(null!));
        // Index 5 lies past the last index, 2. Both getters return null, but each logs its own
        // message, so the two are checked separately.
        Assert.Null(list.GetItemAt(5));
        Assert.Contains(log.Engine, l => l.Contains(DbLinkedList<string>.NoNodeMessage, StringComparison.Ordinal));
        Assert.Null(list.GetNodeAt(5));
        Assert.Contains(log.Engine, l => l.Contains(DbLinkedList<string>.NoNodeAtMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_list_answers_with_defaults_and_its_messages()
    {
        using var log = new LogCapture();
        var list = new DbLinkedList<string>();
        Assert.True(list.IsEmpty());
        Assert.Null(list.Last());
        Assert.Equal(-1, list.IndexOf("A"));
        Assert.Null(list.RemoveLast());
        Assert.Null(list.Remove("A"));
        // There is no node at 0 to follow, so x must not be added. The later IsEmpty check would
        // catch it.
        list.AddAfter("x", 0);
        list.Reverse();
        Assert.Equal(("", ""), (list.ToString(), list.ReverseByPrev()));
        Assert.True(list.IsEmpty());
        Assert.Contains(log.Engine, l => l.Contains(DbLinkedList<string>.EmptyMessage, StringComparison.Ordinal));
        Assert.Contains(log.Engine, l => l.Contains(DbLinkedList<string>.ListEmptyMessage, StringComparison.Ordinal));
        list.AddLast("only");
        // Taking out the sole node must leave the list properly empty, with no leftover head.
        Assert.Equal("only", list.RemoveAt(0));
        Assert.True(list.IsEmpty());
    }

    /// <summary>
    /// Only commas at the very end are trimmed, including those belonging to an item: A and "B,,"
    /// join to "A,B,,", which becomes "A,B". A comma inside stays, so "A," and B give "A,,B".
    /// Removing A first makes the backward walk stop at the new head, B.
    /// </summary>
    [Fact]
    public void The_texts_run_forward_or_back_and_lose_every_trailing_comma()
    {
        var list = List("A", "B", "C");
        list.Remove("A");
        Assert.Equal("C,B", list.ReverseByPrev());
        Assert.Equal("A,B", List("A", "B,,").ToString());
        Assert.Equal("A,,B", List("A,", "B").ToString());
    }

    [Fact]
    public void Releasing_everything_empties_the_records_and_both_bundle_maps()
    {
        var manager = new AssetBundleMemManager();
        // The first call runs on a new manager, so releasing must cope with an empty queue.
        manager.RemoveAllAssetBundle();
        Assert.True(manager.m_LRUQueue.IsEmpty());
        // This record has a name but no entry in either map, and the release must still clear it
        // from the queue.
        manager.m_LRUQueue.AddLast(new Zomu.Client.Resources.Update.AssetBundleData { abName = "a.ab" });
        manager.RemoveAllAssetBundle();
        Assert.True(manager.m_LRUQueue.IsEmpty());
        Assert.Empty(manager.m_AssetBundleCache);
        Assert.Empty(manager.m_UnControlAssetBundleCache);
    }
}
