namespace Zomu.Client.Arena;

/// <summary>Senders of the ranked arena module; each shows the wait indicator first.</summary>
public static class UIRankArenaRequest
{
    public static void GetRankArenaInfo() => Send(ERankArenaCmd.GET_RANKARENAINFO, null);

    /// <summary>A player's profile; the reply opens it.</summary>
    public static void GetRoleInfo(long playerId) => Send(ERankArenaCmd.GET_ROLE_INFO, new UIRankArenaRecords.GetRoleInfoArgs { playerId = playerId });

    /// <summary>Challenges the player listed at <paramref name="rank"/>; the reply enters the battle with the arena team.</summary>
    public static void Fight(int rank, long playerId) => Send(ERankArenaCmd.FIGHT, new UIRankArenaRecords.FightRoleArgs { rank = rank, playerId = playerId });

    public static void ArenaSweep(int rank, long playerId) => Send(ERankArenaCmd.SWEEP, new UIRankArenaRecords.ArenaSweepArgs { rank = rank, playerId = playerId });

    /// <summary>The flip-card reward of the last fight or sweep.</summary>
    public static void GetReward() => Send(ERankArenaCmd.GET_REWARD, null);

    public static void BuyBattleCounts() => Send(ERankArenaCmd.BUY_BATTLE_COUNTS, null);

    /// <summary>The ranking of a server.</summary>
    public static void GetRankingRank(int serverId) => Send(ERankArenaCmd.GET_ARENA_RANK, new UIRankArenaRecords.RankServerArgs { serverId = serverId });

    /// <summary>Shares a record; the reply is handed this body back, to know which record it was.</summary>
    public static void Share(string videoId)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.RANK_ARENA, (int)ERankArenaCmd.SHARE_BATTLE_VIDEO, new UIRankArenaRecords.ShareBattleVideoArgs { videoId = videoId }, true);
    }

    public static void GetRankIDList() => Send(ERankArenaCmd.GET_RANKSERVER_LIST, null);

    public static void GoLike(long playerId) => Send(ERankArenaCmd.On_RANK_LIKE, new UIRankArenaRecords.RankLikeArgs { playerId = playerId });

    public static void GetRankPower() => Send(ERankArenaCmd.On_RANK_Power, null);

    private static void Send(ERankArenaCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.RANK_ARENA, (int)cmd, body, false);
    }
}
