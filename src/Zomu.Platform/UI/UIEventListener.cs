using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// Callbacks for the pointer notifications of its object's collider: click, press and release, hover, selection,
/// drag with its delta, scroll. Subclasses override the notification methods to add behaviour of their own.
/// </summary>
public class UIEventListener : Behaviour, IUIEventReceiver
{
    public delegate void VoidDelegate(GameObject go);
    public delegate void BoolDelegate(GameObject go, bool state);
    public delegate void FloatDelegate(GameObject go, float delta);
    public delegate void VectorDelegate(GameObject go, Vector2 delta);

    /// <summary>Free data a screen attaches to the listener.</summary>
    [NonSerialized] public object? parameter;

    [NonSerialized] public VoidDelegate? onClick;
    [NonSerialized] public BoolDelegate? onPress;
    [NonSerialized] public BoolDelegate? onHover;
    [NonSerialized] public BoolDelegate? onSelect;
    [NonSerialized] public VoidDelegate? onDragStart;
    [NonSerialized] public VectorDelegate? onDrag;
    [NonSerialized] public VoidDelegate? onDragEnd;
    [NonSerialized] public FloatDelegate? onScroll;

    /// <summary>The listener on the object, added when there is none.</summary>
    public static UIEventListener Get(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();
    }

    public virtual void OnClick() => onClick?.Invoke(gameObject);

    public virtual void OnPress(bool isPressed) => onPress?.Invoke(gameObject, isPressed);

    public virtual void OnHover(bool isOver) => onHover?.Invoke(gameObject, isOver);

    public virtual void OnSelect(bool selected) => onSelect?.Invoke(gameObject, selected);

    public virtual void OnDragStart() => onDragStart?.Invoke(gameObject);

    public virtual void OnDrag(Vector2 delta) => onDrag?.Invoke(gameObject, delta);

    public virtual void OnDragEnd() => onDragEnd?.Invoke(gameObject);

    public virtual void OnScroll(float delta) => onScroll?.Invoke(gameObject, delta);
}
