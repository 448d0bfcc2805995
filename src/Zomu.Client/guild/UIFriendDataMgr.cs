namespace Zomu.Client.Guild;

/// <summary>The player's friends and friend requests; dropped at a forced logout.</summary>
public sealed class UIFriendDataMgr : PureSingletonForcible<UIFriendDataMgr>
{
    private List<OtherInfoVo>? acceptFriendList;

    /// <summary>Requests waiting for an answer; none until the first list of them arrives.</summary>
    public List<OtherInfoVo>? AcceptFriendList
    {
        get => acceptFriendList;
        set => acceptFriendList = value;
    }

    /// <summary>The friends; none until the first friend list arrives.</summary>
    public List<FriendInfo>? friendAllList;

    public bool IsFriend(long id) => friendAllList?.Exists(f => f?.playerInfoVo?.playerId == id) == true;

    /// <summary>The friends' lendable cards as last told; empty until asked.</summary>
    public List<UIFriendNetVo.AssistCardVo> AssistCardList = new();

    /// <summary>
    /// A reply of lendable cards becomes the list. An entry without a card is left out; each card is marked with
    /// its lender, so the screens tell it from an own card of the same id.
    /// </summary>
    public void SetAssistList(List<UIFriendNetVo.AssistCardVo>? list)
    {
        AssistCardList = new List<UIFriendNetVo.AssistCardVo>();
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
}
