namespace Zomu.Client.Arena;

/// <summary>
/// Receiver of the ranked arena module. A refused reply shows its text and changes nothing; a reply without a result
/// that does not read is logged and the state kept. The state and the server list report to the start-up batch while
/// it runs.
/// </summary>
[ReceptionOf(ENetModule.RANK_ARENA)]
public sealed class UIRankArenaReception : NetBaseReception<UIRankArenaReception>
{
    /// <summary>The analytics name of a bought ranked fight.</summary>
    public const string FightPurchase = "购买排名赛次数";

    private static UIRankArenaDataMgr Data => UIRankArenaDataMgr.instance;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var cmd = (ERankArenaCmd)mCmd;
        // the state and the server list leave the wait indicator to the batch's report
        if (cmd is not (ERankArenaCmd.GET_RANKARENAINFO or ERankArenaCmd.GET_RANKSERVER_LIST)) BatchReply.HideWaiting(mCmd);
        switch (cmd)
        {
            case ERankArenaCmd.GET_RANKARENAINFO:
                var info = Read<UIRankArenaRecords.RankArenaInfoReply>(json, "ranked arena state");
                if (info != null) Data.SetArenaRankInfoVo(info);
                BatchReply.First(mCmd, 15, info == null ? (int)CommonResult.UnreadableReply : 0);
                break;
            case ERankArenaCmd.GET_ROLE_INFO:
                if (Accepted<UIRankArenaRecords.GetRoleInfoReply>(json) is { } role) Data.GetRoleInfo(role);
                break;
            case ERankArenaCmd.FIGHT:
                if (Accepted<CommonResult>(json) == null) return;
                UIPresetTeamMgr.instance.battleType = EBattleType.RANK_ARENA;
                BattleRequest.EnterBattleScene((int)EBattleType.RANK_ARENA, UIArenaDataMgr.instance.ArenaInfoVo?.cardIdList ?? new List<long>());
                break;
            case ERankArenaCmd.SWEEP:
                if (Accepted<RankedSweepReply>(json, logCode: true) is not { } rest) return;
                Data.SetRestBattleCount(rest.restBattleCount);
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCRankRecode);
                break;
            case ERankArenaCmd.GET_REWARD:
                // a refusal reaches the flip-card too, so its cards take a click again and the player can leave
                if (Accepted<UIRankArenaRecords.GetRewardReply>(json, logCode: true) is { } reward) Data.GetReward(reward);
                else MessageCenter.PostMessage(EMessage.JJC_Recode_Reward_Refused);
                break;
            case ERankArenaCmd.BUY_BATTLE_COUNTS:
                if (Accepted<UIRankArenaRecords.BuyBattleCountsReply>(json) is not { } bought) return;
                Data.BuyBattleCounts(bought);
                AnalyticsUtil.OnPurchase(FightPurchase, 1, BuyCountCfgHelper.instance.GetCfg(bought.currBuyCounts)?.battleCounts ?? 0);
                break;
            case ERankArenaCmd.GET_ARENA_RANK:
                if (Read<UIRankArenaRecords.GetArenaRankReply>(json, "ranked arena ranking") is { } ranking) Data.SetRankingRank(ranking);
                break;
            case ERankArenaCmd.SHARE_BATTLE_VIDEO:
                if (Accepted<CommonResult>(json) == null) return;
                Data.ChangeBattleFieldState(Read<UIRankArenaRecords.ShareBattleVideoArgs>(clientJson, "shared record's request")?.videoId);
                UIDialog.JustShowText("ui_jjc_shareSuccess");
                break;
            case ERankArenaCmd.GET_RANKSERVER_LIST:
                var list = CommonResult.Decode<UIRankArenaRecords.GetServerIdList>(json);
                if (list.result == 0) Data.GetRankServerList(list);
                BatchReply.First(mCmd, 16, list.result);
                break;
            case ERankArenaCmd.On_RANK_LIKE:
                if (Accepted<UIRankArenaRecords.GetLikeInfo>(json) is { } like) Data.SetLikeInfo(like);
                break;
            case ERankArenaCmd.On_RANK_Power:
                if (Read<UIRankArenaRecords.RankPower>(json, "combat-power ranking") is { } power) Data.SetRankPower(power);
                break;
        }
    }

    /// <summary>The reply when it succeeded; a refusal (an unreadable body among them) is shown and gives none.</summary>
    private static T? Accepted<T>(string json, bool logCode = false) where T : CommonResult, new()
    {
        var reply = CommonResult.Decode<T>(json);
        if (reply.result == 0) return reply;
        if (logCode) OutLog.LogError("ERROR CODE : " + reply.result, Environment.StackTrace);
        NetResultCode.TipResult((EResultCode)reply.result);
        return null;
    }

    /// <summary>A record without a result; an empty or unreadable body is logged and gives none.</summary>
    private static T? Read<T>(string? json, string what) where T : class
    {
        if (CommonResult.TryRead<T>(json, out var fault) is { } record) return record;
        OutLog.LogError($"{what} does not read ({fault}); the state is kept", Environment.StackTrace);
        return null;
    }
}
