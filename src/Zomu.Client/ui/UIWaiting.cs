namespace Zomu.Client.UI;

/// <summary>
/// The request wait spinner's facade. Every request sender shows it before it sends; the reception of the reply
/// hides it. The panel itself decides when to block input, when to show its animation and when to give up.
/// </summary>
public static class UIWaiting
{
    /// <summary>Time-out, cover delay and animation delay of the heartbeat's form, in seconds.</summary>
    public const float PingTimeout = 9f;
    public const float PingCoverDelay = 3f;
    public const float PingAnimationDelay = 3f;

    public static bool isShowing { get; private set; }

    /// <summary>The last show was the heartbeat's form.</summary>
    public static bool isPing { get; private set; }

    /// <summary>Seconds after which the open wait gives up.</summary>
    public static float timeout { get; private set; }

    public static void Show() => Show(WorldRule.waiting_times);

    /// <summary>The wait with its own time-out (the account login and the store purchase use it).</summary>
    public static void Show(float waitTime)
    {
        isShowing = true;
        isPing = false;
        timeout = waitTime;
        Open(new PanelData(waitTime));
    }

    /// <summary>
    /// The heartbeat's form: nothing shows and nothing is blocked for 3 s, so an answered heartbeat goes unseen.
    /// While the wait is already up its time-out keeps counting from the first show, so a server that answers
    /// nothing is noticed 9 s after the first unanswered message however often the heartbeat repeats.
    /// </summary>
    public static void ShowPing()
    {
        isShowing = true;
        isPing = true;
        timeout = PingTimeout;
        Open(new PanelData(PingTimeout, PingCoverDelay, PingAnimationDelay));
    }

    public static void Hide()
    {
        isShowing = false;
        isPing = false;
        timeout = 0;
        UIManager.Instance?.ClosePanel(EPanelID.Waiting);
    }

    private static void Open(PanelData data) => UIManager.Instance?.ShowPanel<UiWaitingPanel>(EPanelID.Waiting, data, null);
}
