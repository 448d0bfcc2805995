namespace Zomu.Client.UI.Common;

public static class UITweenerExtension
{
    /// <summary>Restarts the tween forward from its beginning; none does nothing.</summary>
    public static void playTween(this UITweener? tween)
    {
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
