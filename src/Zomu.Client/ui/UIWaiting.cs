namespace Zomu.Client.UI;

/// <summary>The wait spinner; until the panel framework lands it keeps only whether it is open and in which form.</summary>
public static class UIWaiting
{
    public static bool isShowing { get; private set; }

    public static bool isPing { get; private set; }

    /// <summary>The ordinary form: blocks input until the reply hides it.</summary>
    public static void Show()
    {
        isShowing = true;
        isPing = false;
    }

    public static void ShowPing()
    {
        isShowing = true;
        isPing = true;
    }

    public static void Hide()
    {
        isShowing = false;
        isPing = false;
    }
}
