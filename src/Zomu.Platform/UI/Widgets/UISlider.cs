using System.Numerics;

namespace Zomu.Platform.UI;

/// <summary>A progress bar the player sets: a press or drag on its collider moves the value to the pointer.</summary>
public sealed class UISlider : UIProgressBar, IUIEventReceiver
{
    void IUIEventReceiver.OnPress(bool isPressed)
    {
        if (isPressed && enabled) Set(ValueAt(UICamera.lastEventPosition), true);
    }

    void IUIEventReceiver.OnDrag(Vector2 delta)
    {
        if (enabled) Set(ValueAt(UICamera.lastEventPosition + new Vector2(delta.X, -delta.Y)), true);
    }
}
