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
}
