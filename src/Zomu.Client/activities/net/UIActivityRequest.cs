/*
 * Sends activity module commands that need no body, raising the wait indicator before each message
 * so that it is up until the answer is handled.
 */
namespace Zomu.Client.Activities;

/// <summary>Senders of the activity module.</summary>
public static class UIActivityRequest
{
    public static void GetActivityInfo() => Send(EActivityCmd.GET_ACTIIVITY_INFO);

    public static void GetTimeTreasure() => Send(EActivityCmd.GET_CHOUKA_INFO);

    internal static void Send(EActivityCmd cmd)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY, (int)cmd, null, false);
    }
}
