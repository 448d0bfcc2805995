namespace Zomu.Client.Guild;

/// <summary>Senders of the friend module.</summary>
public static class UIFriendRequest
{
    public static void GetFriendList()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.FRIEND, (int)EFriendCmd.FRIEND_LIST, null, false);
    }

    public static void AcceptFriend()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.FRIEND, (int)EFriendCmd.WAIT_ACCEPT_LIST, null, false);
    }

    /// <summary>Asks a player to become a friend.</summary>
    public static void SendRequest(long playerID)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.FRIEND, (int)EFriendCmd.FRIEND_ADD, new { playerId = playerID }, false);
    }

    /// <summary>The friends' cards that may be borrowed for a battle.</summary>
    public static void GetAssistCard()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.FRIEND, (int)EFriendCmd.GET_ASSIST_CARD, null, false);
    }
}
