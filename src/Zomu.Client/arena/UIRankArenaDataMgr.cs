namespace Zomu.Client.Arena;

/// <summary>
/// The ranked arena's data: the player's rank, fights and the players offered, the last profile, reward, ranking and
/// combat-power ranking asked for, and the ranking servers. Dropped at a forced logout.
/// </summary>
public sealed class UIRankArenaDataMgr : PureSingletonForcible<UIRankArenaDataMgr>
{
    /// <summary>The last ranked arena state; an empty one until the first arrives.</summary>
    public UIRankArenaRecords.RankArenaInfoReply ArenaRankInfo = new();

    public UIRankArenaRecords.GetRoleInfoReply? RoleInfo;

    public UIRankArenaRecords.GetRewardReply? RewardInfo;

    /// <summary>The last server ranking asked for, or none.</summary>
    public UIRankArenaRecords.GetArenaRankReply? rankSvo;

    /// <summary>
    /// The ranking servers; an empty list until the start-up data has them, so the screens that name a player's
    /// server find none rather than fail.
    /// </summary>
    public UIRankArenaRecords.GetServerIdList serverIdList = new();

    /// <summary>Set on the way back from a ranked battle: the next state to arrive opens the arena screen, once.</summary>
    public bool isOpenArenaRank;

    /// <summary>The arena screen is shown: the records screen lists and shares this arena's records.</summary>
    public bool isOnArenaRank;

    public UIRankArenaRecords.RankPower? powerInfo;

    /// <summary>The name of a listed server (a language key or a plain name), or none.</summary>
    public string? ServerName(int serverId) => serverIdList.rankServer.Find(s => s.id == serverId)?.name;

    /// <summary>
    /// A new state: the players by rank, best first, and the records newest first (compared as 64-bit times, so
    /// fights weeks apart keep their order); then the arena screen opens when a battle asked for it, else it redraws.
    /// </summary>
    public void SetArenaRankInfoVo(UIRankArenaRecords.RankArenaInfoReply vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        vo.roleList = vo.roleList.OfType<UIRankArenaRecords.ArenaRoleRecord>().OrderBy(r => r.rank).ToList();
        vo.records = vo.records.OfType<UIRankArenaRecords.RankArenaBattleRecord>().OrderByDescending(r => r.time).ToList();
        ArenaRankInfo = vo;
        if (isOpenArenaRank)
        {
            isOpenArenaRank = false;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCRanking);
            return;
        }
        MessageCenter.PostMessage(EMessage.Refresh_JJCRanking);
    }

    /// <summary>A player's profile: kept and shown.</summary>
    public void GetRoleInfo(UIRankArenaRecords.GetRoleInfoReply vo)
    {
        RoleInfo = vo;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.FriendInfo, new PanelData(vo.infoVo));
    }

    /// <summary>The flip-card reward the server chose: the reward screen turns it up.</summary>
    public void GetReward(UIRankArenaRecords.GetRewardReply vo)
    {
        RewardInfo = vo;
        MessageCenter.PostMessage(EMessage.JJC_Recode_Reward);
    }

    public void BuyBattleCounts(UIRankArenaRecords.BuyBattleCountsReply vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        ArenaRankInfo.restBattleCount = vo.currBattleCounts;
        ArenaRankInfo.buyCounts = vo.currBuyCounts;
        MessageCenter.PostMessage(EMessage.Refresh_Rank_FightTimes);
    }

    /// <summary>The fights left after a sweep.</summary>
    public void SetRestBattleCount(int restBattleCount)
    {
        ArenaRankInfo.restBattleCount = restBattleCount;
        MessageCenter.PostMessage(EMessage.Refresh_Rank_FightTimes);
    }

    /// <summary>The first record of that replay id is marked shared; the event goes out whether one was found or not.</summary>
    public void ChangeBattleFieldState(string? videoId)
    {
        var record = ArenaRankInfo.records.Find(r => string.Equals(r.videoId, videoId, StringComparison.Ordinal));
        if (record != null) record.isShare = true;
        MessageCenter.PostMessage(EMessage.JJC_ShareBattle, videoId ?? string.Empty);
    }

    public void GetRankServerList(UIRankArenaRecords.GetServerIdList list) => serverIdList = list;

    /// <summary>A server's ranking: kept, and the ranking screen opens when its open waits for it.</summary>
    public void SetRankingRank(UIRankArenaRecords.GetArenaRankReply svo)
    {
        rankSvo = svo;
        OpenViewMgr.instance.OpenView(EPanelID.JJCRank);
        MessageCenter.PostMessage(EMessage.Rank_Get_RankingRank);
    }

    /// <summary>
    /// A like given: the likes left, and the liked player's count when the ranking shown lists him. A like that comes
    /// before any ranking keeps its likes left in a ranking of its own rather than lose them.
    /// </summary>
    public void SetLikeInfo(UIRankArenaRecords.GetLikeInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (rankSvo == null)
        {
            OutLog.LogWarning("a like was answered before any ranking arrived; its likes left are kept in an empty ranking");
            rankSvo = new UIRankArenaRecords.GetArenaRankReply();
        }
        rankSvo.can_like = info.can_like;
        var liked = rankSvo.ranks.Find(r => r?.playerId == info.playerId);
        if (liked != null) liked.like = info.like;
        MessageCenter.PostMessage(EMessage.Rank_Like_Refresh, info.playerId);
    }

    public void SetRankPower(UIRankArenaRecords.RankPower power)
    {
        powerInfo = power;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.UICPRankingPanel);
    }
}
