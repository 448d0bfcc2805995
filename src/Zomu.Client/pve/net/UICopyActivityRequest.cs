namespace Zomu.Client.Pve;

/// <summary>Senders of the activity copy module.</summary>
public static class UICopyActivityRequest
{
    public static void GetFubenInfo() => GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)ECopyActivityCmd.ACTIVITY_FUBEN_INFO, null, false);
}
