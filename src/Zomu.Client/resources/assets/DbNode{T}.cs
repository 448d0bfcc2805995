/*
 * Holds a list element and its links as plain storage; DbLinkedList keeps the two directions in
 * step and clears both links when it takes a node out.
 */
namespace Zomu.Client.Resources.Assets;

/// <summary>One node of a <see cref="DbLinkedList{T}"/>: its data and both neighbours, none at the ends.</summary>
public sealed class DbNode<T>
{
    private T _data;
    private DbNode<T>? _prev;
    private DbNode<T>? _next;

    /// <summary>
    /// Sets only this node's side: the neighbours passed in don't point back until the caller
    /// relinks them, as AddAfter does.
    /// </summary>
    public DbNode(T data, DbNode<T>? prev, DbNode<T>? next)
    {
        _data = data;
        _prev = prev;
        _next = next;
    }

    public DbNode(T data, DbNode<T>? prev)
        : this(data, prev, null)
    {
    }

    /// <summary>
    /// Data starts as T's default: null for a reference type, 0 for int.
    /// </summary>
    public DbNode(DbNode<T>? next)
        : this(default!, null, next)
    {
    }

    public DbNode(T data)
        : this(data, null, null)
    {
    }

    public DbNode()
        : this(default!, null, null)
    {
    }

    public T Data
    {
        get => _data;
        set => _data = value;
    }

    public DbNode<T>? Prev
    {
        get => _prev;
        set => _prev = value;
    }

    public DbNode<T>? Next
    {
        get => _next;
        set => _next = value;
    }
}
