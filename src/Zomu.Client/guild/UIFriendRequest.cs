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
}
