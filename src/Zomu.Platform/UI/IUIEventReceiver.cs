using System.Numerics;

namespace Zomu.Platform.UI;

/// <summary>
/// What the UI camera tells the components of the object under the pointer. Every member has an empty default,
/// so a component implements only the notifications it cares for. Drag deltas are screen pixels, y upwards.
/// </summary>
public interface IUIEventReceiver
{
    void OnHover(bool isOver) { }
    void OnPress(bool isPressed) { }
    void OnClick() { }
    void OnSelect(bool selected) { }
    void OnDragStart() { }
    void OnDrag(Vector2 delta) { }
    void OnDragEnd() { }
    void OnScroll(float delta) { }
}
