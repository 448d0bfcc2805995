namespace Zomu.Client.Guild;

/// <summary>The friend screen's tabs, which are also the modes of its rows.</summary>
public enum UIFriendView
{
    MyFriend = 0,
    RecommendFriend = 1,
    MyApplication = 2,
    Assist = 3,
}
