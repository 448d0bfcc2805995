namespace Zomu.Platform.Objects;

/// <summary>
/// Base of everything that lives in a world: scene objects and their components.
/// A destroyed object keeps its C# reference alive for whoever still holds it, so equality with null
/// is overridden the way engine code expects: a destroyed object compares equal to null and prints "null".
/// </summary>
public abstract class EngineObject
{
    private string _name = "";
    internal bool destroyed;

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Present and not destroyed.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj)
    {
        if (obj is null) return destroyed;
        return obj is EngineObject other && this == other;
    }

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => destroyed ? "null" : name;

    internal abstract World? OwnerWorld { get; }

    /// <summary>Destroys a scene object (with its subtree) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        var world = obj!.OwnerWorld;
        if (world is null)
        {
            World.DestroyDetached(obj);
            return;
        }
        world.RequestDestroy(obj);
    }

    /// <summary>Destroys at once: disable and destroy moments run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        var world = obj!.OwnerWorld;
        if (world is null) World.DestroyDetached(obj);
        else world.DestroyNow(obj);
    }

    /// <summary>Marks the root object holding <paramref name="obj"/> to survive scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        go.transform.root.gameObject.survivesSceneLoad = true;
    }

    /// <summary>Deep copy of a scene object tree (or of the tree of a component, returning the copied component) into the current world.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Instantiate(original, null, false);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Instantiate(original, parent, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!IsAlive(original)) throw new ArgumentException("cannot instantiate a destroyed object", nameof(original));
        var world = parent is not null ? parent.gameObject.world : null;
        world ??= EngineHost.RequireCurrent().World;
        return ObjectCloner.Clone(original, world, parent, worldPositionStays);
    }

    /// <summary>The first active and enabled component of type T in the current world.</summary>
    public static T? FindObjectOfType<T>() where T : Component => EngineHost.RequireCurrent().World.FindObjectOfType<T>();

    public static List<T> FindObjectsOfType<T>() where T : Component => EngineHost.RequireCurrent().World.FindObjectsOfType<T>();
}
