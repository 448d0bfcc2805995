namespace Zomu.Client.UI;

/// <summary>The wait spinner; until the panel framework lands it keeps only whether it is open, in which form and for how long.</summary>
public static class UIWaiting
{
    public static bool isShowing { get; private set; }

    public static bool isPing { get; private set; }

    /// <summary>Seconds after which the open indicator gives up; 0 for the configured default.</summary>
    public static float timeout { get; private set; }

    public static void Show() => Show(0);

    public static void Show(float seconds)
    {
        isShowing = true;
        isPing = false;
        timeout = seconds;
    }

    public static void ShowPing()
    {
        isShowing = true;
        isPing = true;
        timeout = 0;
    }

    public static void Hide()
    {
        isShowing = false;
        isPing = false;
        timeout = 0;
    }
}
