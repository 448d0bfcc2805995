namespace Zomu.Client.UI.Common;

/// <summary>
/// Dialogs and toasts. Until the toast panel exists, a floating text goes to whoever listens
/// (the UI kit hooks in here) and to the client log, so no message is silently dropped.
/// </summary>
public static class UIDialog
{
    /// <summary>Raised with the text of every floating tip.</summary>
    public static event Action<string>? TextShown;

    public static void JustShowText(string text)
    {
        OutLog.Log("toast", text);
        var shown = TextShown;
        if (shown == null) return;
        foreach (Action<string> handler in shown.GetInvocationList())
        {
            try
            {
                handler(text);
            }
            catch (Exception e)
            {
                OutLog.LogError(e.Message, e.StackTrace);
                OutLog.LogException(e);
            }
        }
    }
}
