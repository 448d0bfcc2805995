namespace Zomu.Client.Arena;

/// <summary>Senders of the ranked arena module.</summary>
public static class UIJJCRankRequest
{
    public static void GetRankArenaInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.RANK_ARENA, (int)EJJCRankCmd.GET_RANKARENAINFO, null, false);
    }

    public static void GetRankPower()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.RANK_ARENA, (int)EJJCRankCmd.On_RANK_Power, null, false);
    }

    public static void GetRankIDList()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.RANK_ARENA, (int)EJJCRankCmd.GET_RANKSERVER_LIST, null, false);
    }
}
