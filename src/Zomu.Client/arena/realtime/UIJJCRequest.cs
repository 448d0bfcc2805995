namespace Zomu.Client.Arena;

/// <summary>Senders of the matched arena module.</summary>
public static class UIJJCRequest
{
    public static void GetArenaInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.JJC, (int)EJJCCmd.GET_ARENA_INFO, null, false);
    }

    /// <summary>The arena team's places.</summary>
    public static void SetJJCCardPos()
    {
        UIWaiting.Show();
        var places = UIJJCDataMgr.instance.JJCInfoVo?.cardPoslist ?? [];
        GameSocket.SendMessage(ENetModule.JJC, (int)EJJCCmd.SET_CARD_POS, new UIJJCNetVo.SetBuCardPosCVo { cardPoslist = places }, false);
    }

    /// <summary>Starts looking for an opponent; the battle's start push brings one.</summary>
    public static void StartMatching() => GameSocket.SendMessage(ENetModule.JJC, (int)EJJCCmd.START_MATCHING, null, false);
}
