using static Zomu.Client.Guild.UIEmailRecords;

namespace Zomu.Client.Guild;

/// <summary>Senders of the mail module; none waits with the spinner or keeps its request.</summary>
public static class UIEmailRequest
{
    public static void ReadMail(int mailID) => Send(EEmailCmd.EMAIL_READ, new EmailReadArgs { emailId = mailID });

    public static void GetMailItem(int mailID) => Send(EEmailCmd.EMAIL_GET_ITEM, new EmailGetItemArgs { emailId = mailID });

    public static void DelectMail(int mailID) => Send(EEmailCmd.EMAIL_DELETE, new EmailDeleteArgs { emailId = mailID });

    public static void GetEmailList() => Send(EEmailCmd.GET_EMAIL_LIST, null);

    /// <summary>A command of the module without a body, as the list screen's collect-all and delete-all send.</summary>
    public static void Send(EEmailCmd cmd, object? body) => GameSocket.SendMessage(ENetModule.EMAIL, (int)cmd, body, false);
}
