using System.Numerics;

namespace Zomu.Client.UI.Common;

/// <summary>A drag forwarder that also announces each press, for screens that follow drags of their list.</summary>
public class MyUIDragScrollView : UIDragScrollView
{
    public override void OnDrag(Vector2 delta)
    {
        if (scrollView != null && isActiveAndEnabled) base.OnDrag(delta);
    }

    public override void OnPress(bool isPressed)
    {
        if (scrollView == null || !enabled || !gameObject.activeInHierarchy) return;
        base.OnPress(isPressed);
        if (isPressed) MessageCenter.PostMessage(EMessage.Mining_OnDrag, gameObject);
    }
}
