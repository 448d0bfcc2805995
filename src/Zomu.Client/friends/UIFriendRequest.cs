using static Zomu.Client.Guild.UIFriendRecords;

namespace Zomu.Client.Guild;

/// <summary>Senders of the friend module.</summary>
public static class UIFriendRequest
{
    /// <summary>Applies to become the player's friend.</summary>
    public static void SendRequest(long playerID) => Send(EFriendCmd.FRIEND_ADD, new FriendAddArgs { playerId = playerID });

    public static void GetFriendList() => Send(EFriendCmd.FRIEND_LIST, null);

    /// <summary>The applications waiting for this player's answer.</summary>
    public static void AcceptFriend() => Send(EFriendCmd.WAIT_ACCEPT_LIST, null);

    public static void RecommendFriend() => Send(EFriendCmd.FRIEND_RECOMMEND, null);

    public static void ReplyAsk(long playerID, bool agree) => Send(EFriendCmd.REPLY_ASK, new ReplyAskArgs { playerId = playerID, agree = agree });

    public static void AgreeRequest(long playerID) => ReplyAsk(playerID, true);

    public static void RefuseRequest(long playerID) => ReplyAsk(playerID, false);

    public static void RemoveFriend(long playerID) => Send(EFriendCmd.FRIEND_REMOVE, new FriendRemoveArgs { playerId = playerID });

    public static void GiveStreng(long playerID) => Send(EFriendCmd.FRIEND_GIVE_STRENGTH, new FriendGiveStaminaArgs { playerId = playerID });

    public static void OneKeyGivePower() => Send(EFriendCmd.ONEKEY_GIVE, null);

    public static void SearchPlayer(string playerName) => Send(EFriendCmd.FRIEND_SEARCH_PLAYER, new FriendSearchPlayerArgs { playerName = playerName });

    /// <summary>Invites a friend to a friendly battle; no wait, the answer may take the friend a while.</summary>
    public static void FriendPK(long playerID) =>
        GameSocket.SendMessage(ENetModule.FRIEND, (int)EFriendCmd.FRIEND_PK, new FriendPkArgs { playerId = playerID }, false);

    public static void HandlePK(long playerId, bool wasOK) =>
        GameSocket.SendMessage(ENetModule.FRIEND, (int)EFriendCmd.HANDLE_PK, new HandlePkArgs { isAccept = wasOK, playerId = playerId }, false);

    /// <summary>Lends one of the player's cards; the reply is matched to this body, which names the card.</summary>
    public static void AssistCard(long card)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.FRIEND, (int)EFriendCmd.ASSIST_CARD, new AssistCardArgs { cardId = card }, true);
    }

    /// <summary>The friends' cards that may be borrowed for a battle.</summary>
    public static void GetAssistCard() => Send(EFriendCmd.GET_ASSIST_CARD, null);

    public static void GetMyAssistCard() => Send(EFriendCmd.GET_MY_ASSIST_CARD, null);

    public static void GetAssistReward() => Send(EFriendCmd.GET_ASSIST_REWARD, null);

    /// <summary>A lent card stays lent until another is chosen.</summary>
    public static void DownMyAssistCard()
    {
    }

    private static void Send(EFriendCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.FRIEND, (int)cmd, body, false);
    }
}
