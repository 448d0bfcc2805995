namespace Zomu.Platform.Objects;

/// <summary>
/// A named node of the scene graph. Objects made with the public constructor join the current host's world;
/// templates parsed from view layouts live outside any world and receive no moments until instantiated.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal World? world;
    internal readonly List<Component> components = new(4);
    internal bool activeChain = true;   // own flag and every ancestor's flag, whether in a world or not
    internal bool destroyRequested;
    internal bool survivesSceneLoad;
    private bool _activeSelf = true;

    public Transform transform { get; }

    public int layer { get; set; }

    public GameObject() : this("GameObject") { }

    public GameObject(string name) : this(name, EngineHost.RequireCurrent().World) { }

    internal GameObject(string name, World? world)
    {
        this.name = name;
        transform = new Transform();
        transform.AttachTo(this);
        components.Add(transform);
        this.world = world;
        world?.AddRoot(this);
    }

    internal override World? OwnerWorld => world;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => world is not null && activeChain;

    /// <summary>Whether this object was marked to survive scene loads.</summary>
    public bool SurvivesSceneLoad => survivesSceneLoad;

    public void SetActive(bool value)
    {
        if (destroyed || _activeSelf == value) return;
        _activeSelf = value;
        World.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (destroyed) throw new InvalidOperationException("cannot add a component to a destroyed object");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.FullName} is not a component type that can be added", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component; it wakes now when this object is active in a world.</summary>
    internal void AttachComponent(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
        if (component is Behaviour b && activeInHierarchy) world!.WakeBehaviour(b);
    }

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].destroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        var list = components;
        for (var i = 0; i < list.Count; i++)
        {
            if (type.IsInstanceOfType(list[i]) && !list[i].destroyed) return list[i];
        }
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found.ToArray();
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>This object first, then its subtree in child order; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeChain) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeChain) continue;
            var own = t.gameObject.GetComponent<T>();
            if (own is not null) return own;
        }
        return null;
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
        }
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeChain) return;
        CollectOwn(into);
        var children = transform.children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first active object of that name in the current world, searched depth-first from the roots.</summary>
    public static GameObject? Find(string name) => EngineHost.RequireCurrent().World.FindByName(name);

    /// <summary>How many active objects of the current world carry that name.</summary>
    public static int CountNamed(string name) => EngineHost.RequireCurrent().World.CountByName(name);
}
