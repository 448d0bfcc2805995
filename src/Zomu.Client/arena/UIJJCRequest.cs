namespace Zomu.Client.Arena;

/// <summary>Senders of the matched arena module.</summary>
public static class UIJJCRequest
{
    public static void GetArenaInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.JJC, (int)EJJCCmd.GET_ARENA_INFO, null, false);
    }
}
