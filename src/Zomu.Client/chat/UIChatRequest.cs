namespace Zomu.Client.Guild;

/// <summary>Senders of the chat module.</summary>
public static class UIChatRequest
{
    public static void GetChatList() => GameSocket.SendMessage(ENetModule.Chat, (int)EChatCmd.GET_CHAT_LIST, null, false);

    /// <summary>A typed line, sent as typed; a refused line never comes back, so nothing else answers it.</summary>
    public static void SendChat(int channel, string content, string playerName) =>
        Send(new UIChatArgs { channel = channel, content = content ?? string.Empty, targetPlayerName = playerName ?? string.Empty });

    public static void SendExpression(int channel, int ExpressionID, string playerName) =>
        Send(new UIChatArgs { channel = channel, targetPlayerName = playerName ?? string.Empty, expressionId = ExpressionID });

    private static void Send(UIChatArgs body)
    {
        GameSocket.SendMessage(ENetModule.Chat, (int)EChatCmd.Chat, body, false);
        UIWaiting.Show();
    }
}
