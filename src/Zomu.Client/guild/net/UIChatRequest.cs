namespace Zomu.Client.Guild;

/// <summary>Senders of the chat module.</summary>
public static class UIChatRequest
{
    public static void GetChatList() => GameSocket.SendMessage(ENetModule.Chat, (int)EChatCmd.GET_CHAT_LIST, null, false);
}
