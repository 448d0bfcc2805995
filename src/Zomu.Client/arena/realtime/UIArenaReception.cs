/*
 * Routes the arena module's server messages by command number: the JSON is decoded, then stored in
 * UIArenaDataMgr, turned into a view message or shown as a tip. Replies with a result code pass
 * Failed, BatchReply or a check of their own first, so a refused request stores and opens nothing;
 * records without a code go through Read, which gives null for bad input. During start-up the
 * arena info is also reported to the running request batch.
 */
namespace Zomu.Client.Arena;

/// <summary>Receiver of the real-time arena module: every message closes the wait indicator, the match push too.</summary>
[ReceptionOf(ENetModule.JJC)]
public sealed class UIArenaReception : NetBaseReception<UIArenaReception>
{
    /// <summary>How long the arena's screen is shown over the matching screen before that one goes.</summary>
    public const int ExitDelayMs = 500;

    /// <summary>
    /// Run by the timer after a granted exit; the matching screen is only hidden, while the team
    /// screen is destroyed.
    /// </summary>
    private static readonly Handler LeaveMatching = () =>
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCFindEnemy);
        MessageCenter.PostMessage(EMessage.Destroy_View, EPanelID.PresetTeam);
    };

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // The indicator is left alone while the start-up requests run, so one reply among them
        // does not take it down.
        if (!GameInitRequest.isInitRequest) UIWaiting.Hide();
        switch ((EArenaCmd)mCmd)
        {
            case EArenaCmd.SET_CARD_POS:
                // Success needs no step here, because the places sent were read from the stored
                // arena info.
                BatchReply.ShowIfFailed(json);
                break;
            case EArenaCmd.START_MATCHING:
                if (!Failed(CommonResult.Decode<UIArenaRecords.StartMatchingReply>(json))) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCFindEnemy);
                break;
            case EArenaCmd.GET_ARENA_INFO:
                ArenaInfo(mCmd, json);
                break;
            case EArenaCmd.GET_DALIY_REWATD:
                DailyReward(json);
                break;
            case EArenaCmd.GET_ARENA_RANK:
                if (Read<UIArenaRecords.GetArenaRankReply>(json) is { } rank) UIArenaDataMgr.instance.SetArenaRank(rank);
                break;
            case EArenaCmd.SHARE_BATTLE_VIDEO:
                var share = CommonResult.Decode<UIArenaRecords.ShareBattleVideoReply>(json);
                if (Failed(share)) break;
                UIArenaDataMgr.instance.ChangeBattleFieldState(share.videoId);
                UIDialog.JustShowText(Language.text("ui_jjc_shareSuccess"));
                break;
            case EArenaCmd.Exit_MATCHING:
                if (BatchReply.ShowIfFailed(json)) break;
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJC);
                TimerManager.instance.DoOnce(ExitDelayMs, LeaveMatching);
                break;
            case EArenaCmd.PUSH_MATCHING_RESULT:
                if (Read<UIArenaRecords.MatchingResultPush>(json) is { } match) UIArenaDataMgr.instance.SetArenaMatchingVo(match);
                break;
        }
    }

    private static void ArenaInfo(int mCmd, string json)
    {
        var info = CommonResult.Decode<UIArenaRecords.GetArenaInfoReply>(json);
        if (info.result == 0)
        {
            // An explicit null in the JSON overwrites the record's empty-list initialisers, and
            // cardList and cardIdList would throw on it.
            info.cardPoslist ??= new List<UIArenaRecords.CardPosRecord>();
            info.records ??= new List<UIArenaRecords.ArenaBattleRecord>();
            UIArenaDataMgr.instance.SetArenaInfoVo(info);
            // Reported only after the info is stored, so whatever follows the batch finds it
            // there.
            if (GameInitRequest.isInitRequest) GameInitRequest.Reception(5);
            return;
        }
        BatchReply.First(mCmd, 5, info.result);
    }

    private static void DailyReward(string json)
    {
        var reward = CommonResult.Decode<UIArenaRecords.GetDailyRewardReply>(json);
        if (Failed(reward)) return;
        // Marked before the update message goes out, so its listeners read the new state; without
        // arena info the reward is still shown.
        if (UIArenaDataMgr.instance.ArenaInfoVo is { } info) info.isGetDailyReward = true;
        MessageCenter.PostMessage(EMessage.JJC_Update_Reward);
        UIGetRewardMgr.instance.ShowReward(reward.resultVo);
    }

    private static bool Failed(CommonResult reply)
    {
        if (reply.result == 0) return false;
        NetResultCode.TipResult((EResultCode)reply.result);
        return true;
    }

    /// <summary>A record without a result code: one that does not read is logged and dropped.</summary>
    private static T? Read<T>(string json)
        where T : class
    {
        // Only parse and conversion errors are caught, others pass on to the caller. Blank text or
        // a JSON null throws nothing and falls through to the second log.
        try
        {
            if (!string.IsNullOrWhiteSpace(json) && Util.ToObject<T>(json) is { } record) return record;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            OutLog.LogError($"arena: a {typeof(T).Name} does not read ({e.Message}); dropped", Environment.StackTrace);
            return null;
        }
        OutLog.LogError($"arena: an empty {typeof(T).Name}; dropped", Environment.StackTrace);
        return null;
    }
}
