using System.Text;

namespace Zomu.Client.Resources.Assets;

/// <summary>
/// A doubly linked list counted from 0 at the head. Every insertion and removal keeps both directions linked: a
/// node's <c>Next</c> and its successor's <c>Prev</c> name each other, the head has no <c>Prev</c> and the last node
/// no <c>Next</c>. A position outside the list is said in the watch log and changes nothing.
/// </summary>
public sealed class DbLinkedList<T>
{
    public const string EmptyMessage = "The double linked list is empty.";
    public const string NoNodeMessage = "The node dose not exist.";
    public const string NoNodeAtMessage = "The node does not exist.";
    public const string ListEmptyMessage = "The list is empty.";
    public const string EmptyOrWrongMessage = "The double linked list is empty or the position is uncorrect.";
    public const string WrongPositionMessage = "The position is uncorrect.";

    private DbNode<T>? _head;

    public DbNode<T>? Head
    {
        get => _head;
        set => _head = value;
    }

    public T this[int index] => GetItemAt(index);

    public bool IsEmpty() => _head == null;

    public int Count()
    {
        var count = 0;
        for (var node = _head; node != null; node = node.Next) count++;
        return count;
    }

    public T GetItemAt(int i)
    {
        if (IsEmpty())
        {
            OutLog.LogWatch(EmptyMessage);
            return default!;
        }
        var node = i < 0 ? null : Walk(i);
        if (node == null)
        {
            OutLog.LogWatch(NoNodeMessage);
            return default!;
        }
        return node.Data;
    }

    public T Fisrt() => GetItemAt(0);

    public T Last() => GetItemAt(Count() - 1);

    public bool Contains(T item)
    {
        if (item is null) return false;
        for (var node = _head; node != null; node = node.Next)
        {
            if (Same(node.Data, item)) return true;
        }
        return false;
    }

    public int IndexOf(T value)
    {
        if (IsEmpty())
        {
            OutLog.LogWatch(ListEmptyMessage);
            return -1;
        }
        var i = 0;
        for (var node = _head; node != null; node = node.Next, i++)
        {
            if (Same(node.Data, value)) return i;
        }
        return -1;
    }

    /// <summary>A new head in front of the old one; nothing for no item.</summary>
    public void AddFirst(T item)
    {
        if (item is null) return;
        var node = new DbNode<T>(item, null, _head);
        if (_head != null) _head.Prev = node;
        _head = node;
    }

    /// <summary>A new last node, an empty item too.</summary>
    public void AddLast(T item)
    {
        var last = LastNode();
        var node = new DbNode<T>(item, last);
        if (last == null) _head = node;
        else last.Next = node;
    }

    /// <summary>Inserts right after the node at <paramref name="i"/>; a position past the last changes nothing.</summary>
    public void AddAfter(T item, int i)
    {
        if (i < 0 || IsEmpty())
        {
            OutLog.LogWatch(EmptyOrWrongMessage);
            return;
        }
        var at = Walk(i);
        if (at == null)
        {
            OutLog.LogWatch(WrongPositionMessage);
            return;
        }
        var node = new DbNode<T>(item, at, at.Next);
        if (at.Next != null) at.Next.Prev = node;
        at.Next = node;
    }

    /// <summary>Inserts right before the node at <paramref name="i"/>; at or past the end it appends.</summary>
    public void AddBefore(T item, int i)
    {
        if (i < 0 || IsEmpty())
        {
            OutLog.LogWatch(EmptyOrWrongMessage);
            return;
        }
        var at = Walk(i);
        if (at == null)
        {
            AddLast(item);
            return;
        }
        var node = new DbNode<T>(item, at.Prev, at);
        if (at.Prev == null) _head = node;
        else at.Prev.Next = node;
        at.Prev = node;
    }

    /// <summary>Takes out the first node holding <paramref name="item"/> and returns its data; the default when none does.</summary>
    public T Remove(T item)
    {
        if (item is null || IsEmpty()) return default!;
        for (var node = _head; node != null; node = node.Next)
        {
            if (!Same(node.Data, item)) continue;
            Unlink(node);
            return node.Data;
        }
        return default!;
    }

    public T RemoveAt(int i)
    {
        if (i < 0 || IsEmpty())
        {
            OutLog.LogWatch(EmptyOrWrongMessage);
            return default!;
        }
        var node = Walk(i);
        if (node == null)
        {
            OutLog.LogWatch(WrongPositionMessage);
            return default!;
        }
        Unlink(node);
        return node.Data;
    }

    public T RemoveLast()
    {
        var last = LastNode();
        if (last == null) return default!;
        Unlink(last);
        return last.Data;
    }

    public void Clear() => _head = null;

    /// <summary>Turns the order of the nodes round.</summary>
    public void Reverse()
    {
        DbNode<T>? newHead = null;
        for (var node = _head; node != null;)
        {
            var next = node.Next;
            node.Next = node.Prev;
            node.Prev = next;
            newHead = node;
            node = next;
        }
        _head = newHead;
    }

    /// <summary>The elements' texts from the last node back to the head along the <c>Prev</c> links, joined by ",".</summary>
    public string ReverseByPrev()
    {
        var text = new StringBuilder();
        for (var node = LastNode(); node != null; node = node.Prev) text.Append(node.Data).Append(',');
        return TrimCommas(text);
    }

    /// <summary>The elements' texts from the head on, joined by ",".</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        for (var node = _head; node != null; node = node.Next) text.Append(node.Data).Append(',');
        return TrimCommas(text);
    }

    /// <summary>One line an element in the engine's log, from the head.</summary>
    public void Print()
    {
        for (var node = _head; node != null; node = node.Next) EngineLog.Info(node.Data + ",");
    }

    /// <summary>The node at <paramref name="i"/>, or none (said in the log).</summary>
    internal DbNode<T>? GetNodeAt(int i)
    {
        if (IsEmpty())
        {
            OutLog.LogWatch(ListEmptyMessage);
            return null;
        }
        var node = i < 0 ? null : Walk(i);
        if (node == null) OutLog.LogWatch(NoNodeAtMessage);
        return node;
    }

    private DbNode<T>? Walk(int i)
    {
        var node = _head;
        for (var at = 0; node != null && at < i; at++) node = node.Next;
        return node;
    }

    private DbNode<T>? LastNode()
    {
        var node = _head;
        while (node?.Next != null) node = node.Next;
        return node;
    }

    private void Unlink(DbNode<T> node)
    {
        if (node.Prev == null) _head = node.Next;
        else node.Prev.Next = node.Next;
        if (node.Next != null) node.Next.Prev = node.Prev;
        node.Prev = null;
        node.Next = null;
    }

    private static bool Same(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);

    // every trailing comma goes, an element's own last one included
    private static string TrimCommas(StringBuilder text) => text.ToString().TrimEnd(',');
}
