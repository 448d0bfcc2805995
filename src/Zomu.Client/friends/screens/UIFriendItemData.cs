namespace Zomu.Client.Guild;

/// <summary>One row of the friend list: a friend, or another player (a recommendation, a search result, an applicant).</summary>
public sealed class UIFriendItemData
{
    public FriendInfo? info;
    public OtherPlayerRecord? otherInfo;
    public UIFriendView viewType;

    public OtherPlayerRecord? Profile => info?.playerInfoVo ?? otherInfo;
}
