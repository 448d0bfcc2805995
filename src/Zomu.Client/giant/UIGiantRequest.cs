namespace Zomu.Client.Giant;

/// <summary>Senders of the giant module.</summary>
public static class UIGiantRequest
{
    public static void RequestGiantList()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.GIANT, (int)EGiantCmd.GET_GIANT_LIST, null, false);
    }

    public static void GetWordBossInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.GIANT, (int)EGiantCmd.GIANT_WORLD_INFO, null, false);
    }
}
