namespace Zomu.Client.Guild;

/// <summary>The chat history since login, the private partners and the badge state; dropped at a forced logout.</summary>
public sealed class UIChatDataMgr : PureSingletonForcible<UIChatDataMgr>
{
    /// <summary>The private channel's number on the wire.</summary>
    public const int PrivateChannel = (int)ChannelType.Private;

    /// <summary>How many of the loaded history's newest lines are kept.</summary>
    public const int HistoryKept = 10;

    /// <summary>
    /// How many messages the history and a shown list hold at most; past it the oldest go, so a long session neither
    /// grows without end nor makes the chat screen lay out more lines than this.
    /// </summary>
    public const int MaxKept = 200;

    /// <summary>The whole history, oldest first; none until the history arrives.</summary>
    public List<UIChatMessageRecord>? AllChatData;

    /// <summary>The list last asked for by tab; arriving messages are appended to it too.</summary>
    public List<UIChatMessageRecord> shownChat = new();

    /// <summary>The private partners' names in order of first appearance.</summary>
    public List<string> FriendList = new();

    /// <summary>A guild message arrived since the chat screen was last opened.</summary>
    public bool guildNewMessage;

    /// <summary>The loaded history: sorted by send time to the second, read up to the last leave, the newest kept.</summary>
    public void SetData(List<UIChatMessageRecord>? data)
    {
        var lines = data ?? new List<UIChatMessageRecord>();
        lines.RemoveAll(l => l == null);
        // whole seconds as keys of a stable sort: lines within one second keep the server's order
        var sorted = lines.OrderBy(l => l.SendTime.Ticks / TimeSpan.TicksPerSecond).ToList();
        var left = TimerUtils.ToDateTime(PlayerData.playerVo?.leaveGameTime ?? 0);
        foreach (var line in sorted) line.isRead = line.SendTime < left;
        if (sorted.Count > HistoryKept) sorted.RemoveRange(0, sorted.Count - HistoryKept);
        AllChatData = sorted;
        FriendList = new List<string>();
        foreach (var line in GetChatByType((int)UIChannelType.Private)) FriendListAdd(line);
    }

    /// <summary>A line that arrived; dropped while no history has loaded, since the screens read the two together.</summary>
    public void AddData(UIChatMessageRecord chatInfo)
    {
        if (AllChatData == null || chatInfo == null) return;
        Append(AllChatData, chatInfo);
        if (!ReferenceEquals(shownChat, AllChatData)) Append(shownChat, chatInfo);
        MessageCenter.PostMessage(EMessage.Chat_Add, chatInfo);
        if (chatInfo.channel == (int)ChannelType.Private) FriendListAdd(chatInfo);
        else if (chatInfo.channel == (int)ChannelType.Union) guildNewMessage = true;
    }

    /// <summary>Appends a message and drops the oldest past <see cref="MaxKept"/>.</summary>
    public static void Append(List<UIChatMessageRecord> list, UIChatMessageRecord chat)
    {
        list.Add(chat);
        if (list.Count > MaxKept) list.RemoveRange(0, list.Count - MaxKept);
    }

    /// <summary>The messages a tab lists, in history order, as a new list that also becomes <see cref="shownChat"/>.</summary>
    public List<UIChatMessageRecord> GetChatByType(int type)
    {
        var all = AllChatData ?? new List<UIChatMessageRecord>();
        int? channel = (UIChannelType)type switch
        {
            UIChannelType.World => (int)ChannelType.World,
            UIChannelType.Private => (int)ChannelType.Private,
            UIChannelType.Union => (int)ChannelType.Union,
            _ => null,
        };
        shownChat = channel is { } c ? all.FindAll(m => m.channel == c) : new List<UIChatMessageRecord>(all);
        return shownChat;
    }

    /// <summary>The system channel's messages in history order.</summary>
    public List<UIChatMessageRecord> GetSystemChat() => (AllChatData ?? new List<UIChatMessageRecord>()).FindAll(m => m.channel == (int)ChannelType.System);

    /// <summary>The partner of a private message: the sender, or the receiver when the player sent it.</summary>
    public static string PartnerOf(UIChatMessageRecord chat) =>
        chat.name != PlayerData.playerVo?.name ? chat.name ?? string.Empty : chat.targetPlayerName ?? string.Empty;

    /// <summary>Records the partner of a private message; true when the name is new.</summary>
    public bool FriendListAdd(UIChatMessageRecord chat)
    {
        var partner = PartnerOf(chat);
        if (partner.Length == 0 || FriendList.Contains(partner)) return false;
        FriendList.Add(partner);
        return true;
    }

    public bool IsHaveUnRead(string friendName) =>
        AllChatData != null && AllChatData.Exists(m => m.channel == PrivateChannel && !m.isRead && (m.name == friendName || m.targetPlayerName == friendName));

    /// <summary>A new guild message, or an unread private one.</summary>
    public bool GetRedPoint()
    {
        if (guildNewMessage) return true;
        return AllChatData != null && AllChatData.Exists(m => m.channel == PrivateChannel && !m.isRead);
    }
}
