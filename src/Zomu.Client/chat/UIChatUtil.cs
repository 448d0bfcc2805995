namespace Zomu.Client.Guild;

/// <summary>
/// The send throttle, shared by every channel, text and expression alike, and kept across logouts: five kept sends
/// within five seconds of one another refuse every further send until twenty seconds after the last accepted one.
/// </summary>
public static class UIChatUtil
{
    /// <summary>How many kept sends make the next one wait.</summary>
    public const int Burst = 5;

    public static readonly TimeSpan Window = TimeSpan.FromSeconds(5);

    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    /// <summary>The accepted sends of the last seconds, oldest first.</summary>
    public static readonly List<DateTime> sendTime = new();

    /// <summary>Whether a send at <paramref name="now"/> (the server time) may go; a refusal says so and keeps the list, so it does not extend the wait.</summary>
    public static bool CheckSend(DateTime now)
    {
        if (sendTime.Count >= Burst && now - sendTime[^1] < Wait)
        {
            UIDialog.Show(Language.text("ui_chat_TooOften"));
            return false;
        }
        sendTime.RemoveAll(t => now - t > Window);
        sendTime.Add(now);
        return true;
    }
}
