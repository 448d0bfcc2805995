namespace Zomu.Client.Guild;

/// <summary>The chat history since login; dropped at a forced logout.</summary>
public sealed class UIChatDataMgr : PureSingletonForcible<UIChatDataMgr>
{
    /// <summary>The private channel's number on the wire.</summary>
    public const int PrivateChannel = 3;

    private const int UnionChannel = 1;

    /// <summary>How many of the loaded history's newest lines are kept.</summary>
    public const int HistoryKept = 10;

    /// <summary>The whole history, oldest first; none until the history arrives.</summary>
    public List<UIChatSVo>? AllChatData;

    /// <summary>A guild message arrived since the chat screen was last opened.</summary>
    public bool guildNewMessage;

    /// <summary>The loaded history: the newest lines, oldest first.</summary>
    public void SetData(List<UIChatSVo>? data)
    {
        var lines = data ?? new List<UIChatSVo>();
        lines.RemoveAll(l => l == null);
        AllChatData = lines.OrderBy(SendTime).ToList();
        if (AllChatData.Count > HistoryKept) AllChatData.RemoveRange(0, AllChatData.Count - HistoryKept);
    }

    /// <summary>A line that arrived; dropped while no history has loaded, since the screens read the two together.</summary>
    public void AddData(UIChatSVo chatInfo)
    {
        if (AllChatData == null) return;
        AllChatData.Add(chatInfo);
        MessageCenter.PostMessage(EMessage.Chat_Add, chatInfo);
        if (chatInfo.channel == UnionChannel) guildNewMessage = true;
    }

    /// <summary>A new guild message, or an unread private one.</summary>
    public bool GetRedPoint()
    {
        if (guildNewMessage) return true;
        return AllChatData != null && AllChatData.Exists(m => m.channel == PrivateChannel && !m.isRead);
    }

    private static DateTime SendTime(UIChatSVo line) =>
        DateTime.TryParse(line.time, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var at) ? at : DateTime.MinValue;
}
