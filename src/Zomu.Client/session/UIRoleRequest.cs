namespace Zomu.Client.Session;

/// <summary>Senders of the Role module.</summary>
public static class UIRoleRequest
{
    public static void Ping()
    {
        UIWaiting.ShowPing();
        GameSocket.SendMessage(ENetModule.Role, (int)ERoleCmd.PING, null, false);
    }
}
