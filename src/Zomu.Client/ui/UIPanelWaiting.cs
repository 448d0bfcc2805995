namespace Zomu.Client.UI;

/// <summary>The wait that covers a change of screens; until its screen lands it keeps only whether it is open.</summary>
public static class UIPanelWaiting
{
    public static bool isShowing { get; private set; }

    public static void Show() => isShowing = true;

    /// <summary>Every panel but the waits themselves closes it when it becomes the foreground.</summary>
    public static void Hide() => isShowing = false;
}
