namespace Zomu.Client.Guild;

/// <summary>Command ids of the friend module; from 10001 on they are the server's pushes.</summary>
public enum EFriendCmd
{
    FRIEND_ADD = 1,
    FRIEND_LIST = 2,
    WAIT_ACCEPT_LIST = 3,
    FRIEND_RECOMMEND = 4,
    REPLY_ASK = 5,
    FRIEND_REMOVE = 6,
    FRIEND_GIVE_STRENGTH = 7,
    ONEKEY_GIVE = 8,
    FRIEND_SEARCH_PLAYER = 9,
    FRIEND_PK = 10,
    HANDLE_PK = 11,
    ASSIST_CARD = 12,
    GET_ASSIST_CARD = 13,
    GET_MY_ASSIST_CARD = 14,
    GET_ASSIST_REWARD = 15,
    PUSH_REPLY_RESULT = 10001,
    Push_Removed = 10002,
    PUSH_ADD_ASK = 10003,
    PUSH_ADD_FRIEND = 10004,
    PUSH_RECIEVE_PK = 10005,
}
