/*
 * Applies the server's story copy replies to StoryProgressMgr and posts the messages that make
 * screens redraw. A state reply replaces the held copy information, while the other replies are
 * checked for a refusal first and act only on success. Sweep and reset finish in two steps: they
 * ask for the state again, and the answer comes back through this class as GET_FUBEN_INFO. Chest,
 * reset and coupon replies also rely on the request body returned as clientJson, so their senders
 * must ask for it.
 */
using System.Globalization;
using System.Text.Json;
using Zomu.Client.Battle.Session;

namespace Zomu.Client.Pve;

/// <summary>Receiver of the story copy module: stores what the server decided and tells the open screens.</summary>
[ReceptionOf(ENetModule.Copy)]
public sealed class UIStageReception : NetBaseReception<UIStageReception>
{
    private const string SweepMission = "扫荡关卡";

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var cmd = (EStageCmd)mCmd;
        // The state reply is handled apart because it carries no result code and reports its
        // outcome through BatchReply.First instead of the HideWaiting call below.
        if (cmd == EStageCmd.GET_FUBEN_INFO)
        {
            CopyInfo(mCmd, json);
            return;
        }
        // Runs before any result is read, so a refused reply passes through it as well.
        BatchReply.HideWaiting(mCmd);
        switch (cmd)
        {
            case EStageCmd.ENTER_FUBEN:
                if (Failed<UIStageRecords.EnterStageReply>(json)) break;
                // the very first story level has no team screen: a new player goes straight into it
                if (StoryProgressMgr.copyInfo is { lastPassMainId: 0 }) BattleRequest.EnterBattleScene((int)EBattleType.Main, new List<long>());
                else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
                break;
            case EStageCmd.REFESH_BRANCH:
                if (Failed<UIStageRecords.BranchRefreshReply>(json)) break;
                StoryProgressMgr.instance.RefreshBranch();
                break;
            case EStageCmd.FUBEN_SWEEP:
                Sweep(json);
                break;
            case EStageCmd.GET_STAR_REWARD:
                StarReward(json, clientJson);
                break;
            case EStageCmd.BUY_FUBEN_COUNTS:
                BuyCounts(json);
                break;
            case EStageCmd.RESET_FUBEN:
                if (BatchReply.ShowIfFailed(json)) break;
                // The reply does not name the stage, so its id comes from the returned request
                // body. If that does not read, the removal is skipped and the state asked for next
                // still brings the server's list.
                if (Read<UIStageRecords.ResetStageArgs>(clientJson) is { } reset) StoryProgressMgr.copyInfo?.finishedList.Remove(reset.stageId);
                AskAgain();
                break;
            case EStageCmd.BUY_SWEEP_COUPON:
                if (BatchReply.ShowIfFailed(json)) break;
                // The number bought is known only from the returned request body, which is why
                // BuyClearCard sends with the flag set.
                QuickBuyRecord.Bought(clientJson, QuickBuyRecord.SweepTickets, WorldRule.buyClearCard_cost_diamond);
                MessageCenter.PostMessage(EMessage.Copy_On_Buy_ClearCard);
                UIDialog.JustShowText(Language.text("ui_buy_success"));
                MessageCenter.PostMessage(EMessage.Refresh_BuyBomb);
                break;
            case EStageCmd.GET_MAIN_ALL_STAR_REWARD:
                AllStarReward(json);
                break;
        }
    }

    private static void CopyInfo(int mCmd, string json)
    {
        var info = Read<UIStageRecords.StageInfoReply>(json, "copy information does not read ({0}); the last one is kept");
        if (info != null)
        {
            // Must come before SetCopyInfo, so that the stored record has no null list or null
            // entry for its readers to trip over.
            Fill(info);
            StoryProgressMgr.instance.SetCopyInfo(info);
        }
        else if (!string.IsNullOrWhiteSpace(json))
        {
            OutLog.LogError("copy information is empty; the last one is kept", Environment.StackTrace);
        }
        // Reported on failure too, with UnreadableReply as the result, so the batch hears of this
        // reply either way.
        BatchReply.First(mCmd, 4, info == null ? (int)CommonResult.UnreadableReply : 0, reportFailure: true);
    }

    /// <summary>A record whose lists came as JSON null gets empty ones, and null entries are dropped.</summary>
    private static void Fill(UIStageRecords.StageInfoReply info)
    {
        // The field initialisers cover only a key that is left out; an explicit JSON null
        // overwrites them, hence these assignments. They also have to precede the RemoveAll calls,
        // which would throw on a null list.
        info.finishedList ??= new List<int>();
        info.levelCounts ??= new List<UIStageRecords.LevelCount>();
        info.levelStarts ??= new List<UIStageRecords.LevelStar>();
        info.chapterStar ??= new List<UIStageRecords.ChapterStar>();
        info.mainAllStarIds ??= new List<int>();
        info.levelCounts.RemoveAll(c => c == null);
        info.levelStarts.RemoveAll(s => s == null);
        info.chapterStar.RemoveAll(c => c == null);
    }

    private static void Sweep(string json)
    {
        var reply = CommonResult.Decode<UIStageRecords.StageSweepReply>(json);
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        if (reply.myReward == null) OutLog.LogError("a sweep reply lists no rewards; the counts are asked again and nothing is shown", Environment.StackTrace);
        // A missing list counts as an empty one, so the steps after the reward display still run.
        var rewards = reply.myReward ?? new List<RewardResultRecord>();
        rewards.RemoveAll(r => r == null);
        // a sweep that brought nothing shows nothing, but its counts still changed on the server
        if (rewards.Count == 1) UIGetRewardMgr.instance.ShowReward(rewards[0]);
        else if (rewards.Count >= 2) UIGetRewardMgr.instance.StageSweepReward(rewards);
        // The level is taken from the team screen's manager, as the reply carries none; level 12
        // gives the prefix followed by 12.
        var mission = SweepMission + UIPresetTeamMgr.instance.levelId.ToString(CultureInfo.InvariantCulture);
        GameAnalytics.OnMissionBegin(mission);
        GameAnalytics.OnMissionCompleted(mission);
        // The sweep reply has no counts, so they are fetched rather than reckoned here.
        AskAgain();
        MessageCenter.PostMessage(EMessage.Sweep_Finished);
    }

    private static void StarReward(string json, string clientJson)
    {
        var reply = CommonResult.Decode<UIStageRecords.GetStarRewardReply>(json);
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        UIGetRewardMgr.instance.ShowReward(reply.resultVo);
        if (string.IsNullOrEmpty(clientJson)) return;
        // Marks the chest from the request body: GetStarReward(2, 5) sent level 5 and rewardIndex
        // 2, so the second chest of chapter 5 is marked. Without a readable body the reward has
        // still been shown, but nothing is marked.
        if (Read<UIStageRecords.GetStarRewardArgs>(clientJson) is { } claimed) StoryProgressMgr.instance.SetStarRewrdIsGet(claimed);
    }

    private static void BuyCounts(string json)
    {
        var reply = CommonResult.Decode<UIStageRecords.BuyStageCountsReply>(json);
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        if (StoryProgressMgr.copyInfo is { } info)
        {
            // Both values are the server's totals and overwrite the old ones; with no copy
            // information loaded yet there is nothing to update.
            info.buyNum = reply.currBuyStageCounts;
            info.canFinihsNum = reply.canFinishCounts;
        }
        MessageCenter.PostMessage(EMessage.Copy_On_Refresh_Branch);
        // The price row is the purchase just made: when the count goes from 2 to 3, row 3 is read,
        // the same row buyCountDiamon showed beforehand as buyNum + 1. A missing row is recorded
        // as 0.
        AnalyticsUtil.OnPurchase("购买支线副本次数", 1, BuyCountCfgHelper.instance.GetCfg(reply.currBuyStageCounts)?.buyCopy ?? 0);
    }

    private static void AllStarReward(string json)
    {
        var reply = CommonResult.Decode<UIStageRecords.GetStarRewardReply>(json);
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        // This reply brings the round and its claimed ids itself, so no request body is needed.
        // They are stored before the refresh message, so that listeners read the new claims.
        StoryProgressMgr.instance.SetAllStarClaimed(reply.count, reply.mainAllStarIds);
        UIGetRewardMgr.instance.ShowReward(reply.resultVo);
        MessageCenter.PostMessage(EMessage.Copy_StarRewardRefresh);
    }

    /// <summary>Whether the reply refused (its error then shown); one that does not read counts as refused.</summary>
    private static bool Failed<T>(string json)
        where T : CommonResult, new() =>
        NetResultCode.ShowIfFailed(CommonResult.Decode<T>(json).result);

    /// <summary>After a sweep or a reset the counts come again, straight, without the wait spinner.</summary>
    private static void AskAgain() => GameSocket.SendMessage(ENetModule.Copy, (int)EStageCmd.GET_FUBEN_INFO, null, false);

    private static T? Read<T>(string json)
        where T : class =>
        Read<T>(json, "copy request remembered for its reply does not read: {0}");

    /// <summary>The record, or none with <paramref name="failure"/> logged, its {0} the reason.</summary>
    private static T? Read<T>(string json, string failure)
        where T : class
    {
        try
        {
            return Util.ToObject<T>(json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            // Only decoding errors are caught and logged, and others pass through. A null result
            // therefore means either a logged failure or a body that was JSON null.
            OutLog.LogError(string.Format(CultureInfo.InvariantCulture, failure, e.Message), Environment.StackTrace);
            return null;
        }
    }
}
