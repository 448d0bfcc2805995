namespace Zomu.Client.Guild;

/// <summary>One row of the friend list: a friend, or another player (a recommendation, a search result, an applicant).</summary>
public sealed class UIFriendItemData
{
    public FriendInfo? info;
    public OtherInfoVo? otherInfo;
    public UIFriendView viewType;

    public OtherInfoVo? Profile => info?.playerInfoVo ?? otherInfo;
}
