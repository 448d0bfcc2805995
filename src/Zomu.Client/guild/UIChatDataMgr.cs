namespace Zomu.Client.Guild;

/// <summary>The chat history since login; dropped at a forced logout.</summary>
public sealed class UIChatDataMgr : PureSingletonForcible<UIChatDataMgr>
{
    /// <summary>The private channel's number on the wire.</summary>
    public const int PrivateChannel = 3;

    /// <summary>The whole history, oldest first; none until the history arrives.</summary>
    public List<UIChatSVo>? AllChatData;

    /// <summary>A guild message arrived since the chat screen was last opened.</summary>
    public bool guildNewMessage;

    /// <summary>A new guild message, or an unread private one.</summary>
    public bool GetRedPoint()
    {
        if (guildNewMessage) return true;
        return AllChatData != null && AllChatData.Exists(m => m.channel == PrivateChannel && !m.isRead);
    }
}
