/*
 * Numbers the friend module's messages: values from 1 to 15 are requests that FriendModule binds
 * to handlers, and values from 10001 are pushes it sends to a role's connections.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The friend module's commands and the pushes this server sends.</summary>
public enum FriendCommand
{
    FriendAdd = 1,
    FriendList = 2,
    WaitAcceptList = 3,
    FriendRecommend = 4,
    ReplyAsk = 5,
    FriendRemove = 6,
    GiveStrength = 7,
    OneKeyGive = 8,
    SearchPlayer = 9,
    FriendPk = 10,
    HandlePk = 11,
    AssistCard = 12,
    GetAssistCard = 13,
    GetMyAssistCard = 14,
    GetAssistReward = 15,
    PushReplyResult = 10001,
    PushRemoved = 10002,
    PushAddAsk = 10003,
    PushAddFriend = 10004,
    PushReceivePk = 10005,
}
