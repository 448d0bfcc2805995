using static Zomu.Client.Guild.UIFriendRecords;

namespace Zomu.Client.Guild;

/// <summary>
/// The player's friends, the applications waiting for an answer, the recommended players and the lent cards. A list
/// is null until its first reply. Dropped at a forced logout.
/// </summary>
public sealed class UIFriendDataMgr : PureSingletonForcible<UIFriendDataMgr>
{
    /// <summary>The friends, online first, then the latest to leave; null until the first list.</summary>
    public List<FriendInfo>? friendAllList;

    private List<OtherPlayerRecord>? acceptFriendList;
    private List<OtherPlayerRecord>? recommendPlayers;
    private bool recommendAsked;

    /// <summary>Stamina gifts received today.</summary>
    public int acceptNum;

    /// <summary>Stamina gifts given today.</summary>
    public int giveNum;

    /// <summary>Requests waiting for an answer; none until the first list of them arrives.</summary>
    public List<OtherPlayerRecord>? AcceptFriendList
    {
        get => acceptFriendList;
        set => acceptFriendList = value;
    }

    /// <summary>
    /// The recommended players; read before any arrived, it asks for them and gives none yet. One request is in flight
    /// at a time: the screens read this on every redraw, and each read would otherwise ask again.
    /// </summary>
    public List<OtherPlayerRecord>? RecommendPlayers
    {
        get
        {
            if (recommendPlayers == null && !recommendAsked)
            {
                recommendAsked = true;
                UIFriendRequest.RecommendFriend();
            }
            return recommendPlayers;
        }
    }

    /// <summary>The recommendations were refused: the next reading may ask again.</summary>
    public void RecommendRefused() => recommendAsked = false;

    /// <summary>The friends' lendable cards as last told; empty until asked.</summary>
    public List<AssistCardRecord> AssistCardList = new();

    /// <summary>The player's own lent card and friend money; null until asked.</summary>
    public GetMyAssistCardReply? MyAssistCard;

    /// <summary>Online first; then by the time each left, the latest first.</summary>
    public static List<FriendInfo> Sorted(IEnumerable<FriendInfo> friends) =>
        friends.OrderByDescending(f => f.playerInfoVo?.isOnline ?? false).ThenByDescending(f => f.playerInfoVo?.leaveGameTime ?? long.MinValue).ToList();

    /// <summary>The first list (the start-up's) is only stored; each later one is what opens the friend screen.</summary>
    public void SetFriend(FriendListReply reply)
    {
        var held = friendAllList != null;
        if (reply.friendList == null) OutLog.LogWarning("friends: a friend list came without its friends; it is shown empty");
        friendAllList = Sorted((reply.friendList ?? []).Where(f => f != null));
        acceptNum = reply.acceptNum;
        giveNum = reply.giveNum;
        if (held) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Friend);
    }

    public void SetAcceptList(List<OtherPlayerRecord>? list)
    {
        acceptFriendList = list ?? new List<OtherPlayerRecord>();
        MessageCenter.PostMessage(EMessage.Friend_Accept_Refresh);
    }

    public void SetRecommendPlayers(List<OtherPlayerRecord>? list)
    {
        recommendPlayers = list ?? new List<OtherPlayerRecord>();
        recommendAsked = false;
        MessageCenter.PostMessage(EMessage.Friend_Recommend_Refresh);
    }

    /// <summary>A new friend goes to the front.</summary>
    public void AddFriend(FriendInfo info)
    {
        (friendAllList ??= new List<FriendInfo>()).Insert(0, info);
        MessageCenter.PostMessage(EMessage.Friend_List_Refresh);
    }

    /// <summary>The event is posted even for a player who was no friend, so an open screen settles either way.</summary>
    public void RemoveFriend(long id)
    {
        friendAllList?.RemoveAll(f => f.playerInfoVo?.playerId == id);
        MessageCenter.PostMessage(EMessage.Friend_Remove, id);
    }

    public bool IsFriend(long id) => friendAllList?.Exists(f => f.playerInfoVo?.playerId == id) ?? false;

    public void AddAccept(OtherPlayerRecord info)
    {
        (acceptFriendList ??= new List<OtherPlayerRecord>()).Add(info);
        MessageCenter.PostMessage(EMessage.Friend_Accept_Refresh);
    }

    /// <summary>Posted even for an application that is no longer listed.</summary>
    public void RemoveAccept(long id)
    {
        acceptFriendList?.RemoveAll(a => a.playerId == id);
        MessageCenter.PostMessage(EMessage.Friend_Accept_Remove, id);
    }

    public void RemoveRecommendPlayer(long id)
    {
        var list = RecommendPlayers;
        if (list == null || list.RemoveAll(p => p.playerId == id) == 0) return;
        MessageCenter.PostMessage(EMessage.Friend_Add_SendSuccess, id);
    }

    public void SetGetStrengStatus(long id)
    {
        if (friendAllList?.Find(f => f.playerInfoVo?.playerId == id) is not { } friend) return;
        friend.isAcceptStrength = true;
        MessageCenter.PostMessage(EMessage.Friend_Give_Streng, id);
    }

    public void SetGetStrengStatus(List<long> ids)
    {
        foreach (var id in ids) SetGetStrengStatus(id);
    }

    /// <summary>
    /// A reply of lendable cards becomes the list. An entry without a card is left out; each card is marked with
    /// its lender, so the screens tell it from an own card of the same id.
    /// </summary>
    public void SetAssistList(List<AssistCardRecord>? list)
    {
        AssistCardList = new List<AssistCardRecord>();
        foreach (var entry in list ?? [])
        {
            if (entry?.assistCard is not { } card || entry.playerId == 0)
            {
                OutLog.LogWarning("a lendable card without its card or its lender is left out");
                continue;
            }
            card.FriendId = entry.playerId;
            card.FriendName = entry.playerName;
            AssistCardList.Add(entry);
        }
        MessageCenter.PostMessage(EMessage.Friend_Assist_GetList);
    }

    public void SetAssistCardList(List<AssistCardRecord>? list) => SetAssistList(list);

    public void SetMyAssistCard(GetMyAssistCardReply card)
    {
        MyAssistCard = card;
        MessageCenter.PostMessage(EMessage.Friend_Assist_GetMyCard);
    }
}
