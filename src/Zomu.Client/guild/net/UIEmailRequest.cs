namespace Zomu.Client.Guild;

/// <summary>Senders of the mail module.</summary>
public static class UIEmailRequest
{
    public static void GetEmailList() => GameSocket.SendMessage(ENetModule.EMAIL, (int)EEmailCmd.GET_EMAIL_LIST, null, false);
}
