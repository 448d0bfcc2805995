namespace Zomu.Client.Arena;

/// <summary>Senders of the real-time arena module.</summary>
public static class UIArenaRequest
{
    /// <summary>The arena team's places; an empty team sends an empty list.</summary>
    public static void SetArenaCardPos()
    {
        var places = UIArenaDataMgr.instance.ArenaInfoVo?.cardPoslist ?? [];
        Send(EArenaCmd.SET_CARD_POS, new UIArenaRecords.SetCardPosArgs { cardPoslist = places }, false);
    }

    /// <summary>Starts looking for an opponent; the match push, then the battle's init push follow.</summary>
    public static void StartMatching()
    {
        UIArenaDataMgr.instance.StartMatch();
        Send(EArenaCmd.START_MATCHING, null, true);
    }

    public static void GetArenaInfo() => Send(EArenaCmd.GET_ARENA_INFO, null, true);

    public static void GetDailyReward() => Send(EArenaCmd.GET_DALIY_REWATD, null, true);

    public static void GetArenaRank() => Send(EArenaCmd.GET_ARENA_RANK, null, true);

    public static void Share(string videoId) => Send(EArenaCmd.SHARE_BATTLE_VIDEO, new UIArenaRecords.ShareBattleVideoArgs { videoId = videoId }, true);

    public static void ExitMATCHING() => Send(EArenaCmd.Exit_MATCHING, null, true);

    private static void Send(EArenaCmd cmd, object? body, bool waiting)
    {
        if (waiting) UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.JJC, (int)cmd, body, false);
    }
}
