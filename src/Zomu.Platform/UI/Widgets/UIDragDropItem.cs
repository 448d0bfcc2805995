using System.Numerics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// An object the pointer picks up and drops somewhere else. While it is dragged it follows the pointer above its
/// panel's other widgets and its own collider is off, so at release the surface under the pointer is what lies
/// beneath it. A subclass decides what the surface means; by default the object goes back where it was.
/// </summary>
public class UIDragDropItem : Behaviour, IUIEventReceiver
{
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation;
    private Vector3 _localScale;
    private int _sibling;
    private bool _dragging;

    /// <summary>The parent the object had when the drag started.</summary>
    public Transform? startParent => _parent;

    /// <summary>Whether the object is being dragged now.</summary>
    public bool isDragging => _dragging;

    public virtual void OnDragStart()
    {
        if (!isActiveAndEnabled || _dragging) return;
        _dragging = true;
        _parent = transform.parent;
        _localPosition = transform.localPosition;
        _localRotation = transform.localRotation;
        _localScale = transform.localScale;
        _sibling = transform.GetSiblingIndex();
        SetCollider(false);
        // under the panel's own object it is drawn after everything the panel holds
        if (gameObject.GetComponentInParent<UIPanel>() is { } panel && panel.transform != transform) transform.SetParent(panel.transform, true);
        OnDragDropStart();
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (_dragging) OnDragDropMove(delta);
    }

    public virtual void OnDragEnd()
    {
        if (!_dragging) return;
        _dragging = false;
        var world = OwnerWorld;
        var surface = world is null ? null : UICamera.Raycast(world.Host.Input.mousePosition);
        SetCollider(true);
        OnDragDropRelease(surface);
        OnDragDropEnd();
    }

    /// <summary>
    /// A drag the object's going inactive cuts off (its screen hidden under the finger) ends as a release over
    /// nothing: the pointer's release no longer reaches an inactive object, and the drag would stay open with the
    /// collider off, refusing every later one.
    /// </summary>
    public override void OnDisable()
    {
        if (!_dragging) return;
        _dragging = false;
        SetCollider(true);
        OnDragDropRelease(null);
        OnDragDropEnd();
    }

    /// <summary>The drag has begun; the object is already lifted.</summary>
    protected virtual void OnDragDropStart()
    {
    }

    /// <summary>The pointer moved by <paramref name="delta"/> screen pixels (y up); the object follows.</summary>
    protected virtual void OnDragDropMove(Vector2 delta)
    {
        var world = transform.position;
        // world space under the UI root is screen pixels, so the pointer's pixels move the object as far
        transform.position = new Vector3(world.X + delta.X, world.Y + delta.Y, world.Z);
    }

    /// <summary>Released over <paramref name="surface"/> (none outside every collider): by default the object goes back where it was.</summary>
    protected virtual void OnDragDropRelease(GameObject? surface) => ReturnToStart();

    protected virtual void OnDragDropEnd()
    {
    }

    /// <summary>Puts the object back under the parent it had, where and as it stood.</summary>
    protected void ReturnToStart()
    {
        if (_parent is null || _parent.gameObject.destroyed) return;
        transform.SetParent(_parent, false);
        transform.SetSiblingIndex(_sibling);
        transform.localPosition = _localPosition;
        // lifting kept the object's look in the world, so under a turned or scaled parent its own turn and scale changed
        transform.localRotation = _localRotation;
        transform.localScale = _localScale;
    }

    private void SetCollider(bool on)
    {
        if (gameObject.GetComponent<Collider>() is { } collider) collider.enabled = on;
    }
}
