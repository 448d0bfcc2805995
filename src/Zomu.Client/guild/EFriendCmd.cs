namespace Zomu.Client.Guild;

/// <summary>Commands of the friend module used so far.</summary>
public enum EFriendCmd
{
    FRIEND_ADD = 1,
    FRIEND_LIST = 2,
    WAIT_ACCEPT_LIST = 3,
    GET_ASSIST_CARD = 13,
}
