using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>Passes the presses, drags and scrolls of a cell's collider on to the scroll view it sits in.</summary>
public class UIDragScrollView : Behaviour, IUIEventReceiver
{
    public UIScrollView? scrollView;

    public override void Start() => scrollView ??= gameObject.GetComponentInParent<UIScrollView>();

    public virtual void OnPress(bool isPressed)
    {
        if (scrollView is not null && isActiveAndEnabled) scrollView.Press(isPressed);
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (scrollView is not null && isActiveAndEnabled) scrollView.Drag(delta);
    }

    public virtual void OnScroll(float delta)
    {
        if (scrollView is not null && isActiveAndEnabled) scrollView.Scroll(delta);
    }
}
