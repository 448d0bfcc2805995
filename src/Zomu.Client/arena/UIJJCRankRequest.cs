namespace Zomu.Client.Arena;

/// <summary>Senders of the ranked arena module; each shows the wait indicator first.</summary>
public static class UIJJCRankRequest
{
    public static void GetRankArenaInfo() => Send(EJJCRankCmd.GET_RANKARENAINFO, null);

    /// <summary>A player's profile; the reply opens it.</summary>
    public static void GetRoleInfo(long playerId) => Send(EJJCRankCmd.GET_ROLE_INFO, new UIJJCRankNetVo.GetRoleInfoCVo { playerId = playerId });

    /// <summary>Challenges the player listed at <paramref name="rank"/>; the reply enters the battle with the arena team.</summary>
    public static void Fight(int rank, long playerId) => Send(EJJCRankCmd.FIGHT, new UIJJCRankNetVo.FightRoleCVo { rank = rank, playerId = playerId });

    public static void ArenaSweep(int rank, long playerId) => Send(EJJCRankCmd.SWEEP, new UIJJCRankNetVo.ArenaSweepCVo { rank = rank, playerId = playerId });

    /// <summary>The flip-card reward of the last fight or sweep.</summary>
    public static void GetReward() => Send(EJJCRankCmd.GET_REWARD, null);

    public static void BuyBattleCounts() => Send(EJJCRankCmd.BUY_BATTLE_COUNTS, null);

    /// <summary>The ranking of a server.</summary>
    public static void GetRankingRank(int serverId) => Send(EJJCRankCmd.GET_ARENA_RANK, new UIJJCRankNetVo.RankServerCVo { serverId = serverId });

    /// <summary>Shares a record; the reply is handed this body back, to know which record it was.</summary>
    public static void Share(string videoId)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.RANK_ARENA, (int)EJJCRankCmd.SHARE_BATTLE_VIDEO, new UIJJCRankNetVo.ShareBattleVideoCVo { videoId = videoId }, true);
    }

    public static void GetRankIDList() => Send(EJJCRankCmd.GET_RANKSERVER_LIST, null);

    public static void GoLike(long playerId) => Send(EJJCRankCmd.On_RANK_LIKE, new UIJJCRankNetVo.RankLikeCVo { playerId = playerId });

    public static void GetRankPower() => Send(EJJCRankCmd.On_RANK_Power, null);

    private static void Send(EJJCRankCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.RANK_ARENA, (int)cmd, body, false);
    }
}
