/*
 * Ties a component to its scene object and forwards name, transform and lookups to it. AttachTo
 * sets the link, called by the GameObject constructor for the transform and by AttachComponent for
 * the rest. Before that, gameObject throws, and so do the transform and the lookups, while name
 * reads as empty and OwnerWorld is null.
 */
namespace Zomu.Platform.Objects;

/// <summary>A part attached to a scene object. Scripts derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    /// <summary>
    /// Set by World when destruction is queued; routines of a marked host stop advancing although
    /// destroyed is still false.
    /// </summary>
    internal bool destroyRequested;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject is not null) _gameObject.name = value; }
    }

    internal bool IsAttached => _gameObject is not null;

    internal void AttachTo(GameObject go) => _gameObject = go;

    internal override World? OwnerWorld => _gameObject?.world;

    public override string ToString() => destroyed ? "null" : $"{name} ({GetType().Name})";

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
}
