namespace Zomu.Client.Arena;

/// <summary>Senders of the real-time arena module.</summary>
public static class UIJJCRequest
{
    /// <summary>The arena team's places; an empty team sends an empty list.</summary>
    public static void SetJJCCardPos()
    {
        var places = UIJJCDataMgr.instance.JJCInfoVo?.cardPoslist ?? [];
        Send(EJJCCmd.SET_CARD_POS, new UIJJCNetVo.SetCardPosCVo { cardPoslist = places }, false);
    }

    /// <summary>Starts looking for an opponent; the match push, then the battle's init push follow.</summary>
    public static void StartMatching()
    {
        UIJJCDataMgr.instance.StartMatch();
        Send(EJJCCmd.START_MATCHING, null, true);
    }

    public static void GetArenaInfo() => Send(EJJCCmd.GET_ARENA_INFO, null, true);

    public static void GetDailyReward() => Send(EJJCCmd.GET_DALIY_REWATD, null, true);

    public static void GetArenaRank() => Send(EJJCCmd.GET_ARENA_RANK, null, true);

    public static void Share(string videoId) => Send(EJJCCmd.SHARE_BATTLE_VIDEO, new UIJJCNetVo.ShareBattleVideoCVo { videoId = videoId }, true);

    public static void ExitMATCHING() => Send(EJJCCmd.Exit_MATCHING, null, true);

    private static void Send(EJJCCmd cmd, object? body, bool waiting)
    {
        if (waiting) UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.JJC, (int)cmd, body, false);
    }
}
