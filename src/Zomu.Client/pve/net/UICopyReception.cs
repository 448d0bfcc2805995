/*
 * Handles the replies of the story copy module by command number. Branches that act on a request
 * stop at a refusal, then update the record in UICopyDataMgr.copyInfo, show rewards or post
 * messages to the screens. Where the handler needs to know what was asked, it reads clientJson,
 * the request body carried back with the reply. Sweep and reset end in AskAgain, whose reply comes
 * back through ProcessNetMessage to CopyInfo, which passes a complete new record to UICopyDataMgr.
 */
using System.Globalization;
using System.Text.Json;
using Zomu.Client.Battle.Session;

namespace Zomu.Client.Pve;

/// <summary>Receiver of the story copy module: stores what the server decided and tells the open screens.</summary>
[ReceptionOf(ENetModule.Copy)]
public sealed class UICopyReception : NetBaseReception<UICopyReception>
{
    private const string SweepMission = "扫荡关卡";

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var cmd = (ECopyCmd)mCmd;
        // Leaves before HideWaiting below: AskAgain sends this request without a spinner, and
        // CopyInfo does its own reporting to the batch.
        if (cmd == ECopyCmd.GET_FUBEN_INFO)
        {
            CopyInfo(mCmd, json);
            return;
        }
        BatchReply.HideWaiting(mCmd);
        switch (cmd)
        {
            case ECopyCmd.ENTER_FUBEN:
                // With no copy information yet, the pattern below does not match null, so the team
                // screen opens rather than the battle.
                if (BatchReply.ShowIfFailed(json)) break;
                // the very first story level has no team screen: a new player goes straight into it
                if (UICopyDataMgr.copyInfo is { lastPassMainId: 0 }) BattleRequest.EnterBattleScene((int)EBattleType.Main, new List<long>());
                else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
                break;
            case ECopyCmd.REFESH_BRANCH:
                if (BatchReply.ShowIfFailed(json)) break;
                UICopyDataMgr.instance.RefreshBranch();
                break;
            case ECopyCmd.FUBEN_SWEEP:
                Sweep(json);
                break;
            case ECopyCmd.GET_STAR_REWARD:
                StarReward(json, clientJson);
                break;
            case ECopyCmd.BUY_FUBEN_COUNTS:
                BuyCounts(json);
                break;
            case ECopyCmd.RESET_FUBEN:
                if (BatchReply.ShowIfFailed(json)) break;
                // The stage id comes from the request. Remove takes out the first match only and
                // does nothing when the id is absent; the local list is thus right until the
                // counts asked for next arrive.
                if (Read<UICopyNetVo.ResetFubenCVo>(clientJson) is { } reset) UICopyDataMgr.copyInfo?.finishedList.Remove(reset.fubenId);
                AskAgain();
                break;
            case ECopyCmd.BUY_SWEEP_COUPON:
                if (BatchReply.ShowIfFailed(json)) break;
                // The number bought is read from the request body; a body without a positive count
                // is logged and not recorded, yet the messages below still go out.
                QuickBuyRecord.Bought(clientJson, QuickBuyRecord.SweepTickets, WorldRule.buyClearCard_cost_diamond);
                MessageCenter.PostMessage(EMessage.Copy_On_Buy_ClearCard);
                UIDialog.JustShowText(Language.text("ui_buy_success"));
                MessageCenter.PostMessage(EMessage.Refresh_BuyBomb);
                break;
            case ECopyCmd.GET_MAIN_ALL_STAR_REWARD:
                AllStarReward(json);
                break;
        }
    }

    private static void CopyInfo(int mCmd, string json)
    {
        // A failed read gives null, so SetCopyInfo is skipped and the record held before stays in
        // use.
        var info = Read<UICopyNetVo.FubenInfoSVo>(json, "copy information does not read ({0}); the last one is kept");
        if (info != null)
        {
            // Must run before the record is stored, so that readers of copyInfo, such as the reset
            // branch, can use its lists without null checks.
            Fill(info);
            UICopyDataMgr.instance.SetCopyInfo(info);
        }
        else if (!string.IsNullOrWhiteSpace(json))
        {
            OutLog.LogError("copy information is empty; the last one is kept", Environment.StackTrace);
        }
        // Reported last, because the count may end the start-up batch and what follows reads the
        // stored record. An unread record is reported as UnreadableReply, a stored one as 0.
        BatchReply.First(mCmd, 4, info == null ? (int)CommonResult.UnreadableReply : 0, reportFailure: true);
    }

    /// <summary>A record whose lists came as JSON null gets empty ones, and null entries are dropped.</summary>
    private static void Fill(UICopyNetVo.FubenInfoSVo info)
    {
        info.finishedList ??= new List<int>();
        info.levelCounts ??= new List<UICopyNetVo.LevelCount>();
        info.levelStarts ??= new List<UICopyNetVo.LevelStart>();
        info.chapterStar ??= new List<UICopyNetVo.ChapterStar>();
        info.mainAllStarIds ??= new List<int>();
        // Needs the assignments above, since RemoveAll on a null list would throw. The two int
        // lists cannot hold null entries and are not filtered.
        info.levelCounts.RemoveAll(c => c == null);
        info.levelStarts.RemoveAll(s => s == null);
        info.chapterStar.RemoveAll(c => c == null);
    }

    private static void Sweep(string json)
    {
        var reply = CommonResult.Decode<UICopyNetVo.FubenSweepSVo>(json);
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        if (reply.myReward == null) OutLog.LogError("a sweep reply lists no rewards; the counts are asked again and nothing is shown", Environment.StackTrace);
        var rewards = reply.myReward ?? new List<RewardResultRecord>();
        // Nulls go before the count picks the display: a list of one null and one reward counts as
        // 1 and takes the single-reward path.
        rewards.RemoveAll(r => r == null);
        // a sweep that brought nothing shows nothing, but its counts still changed on the server
        if (rewards.Count == 1) UIGetRewardMgr.instance.ShowReward(rewards[0]);
        else if (rewards.Count >= 2) UIGetRewardMgr.instance.FubenSweepReward(rewards);
        // The level comes from the preset team manager, not from the reply; level 12 gives the
        // prefix followed by 12. Begin and completion are reported together, as a sweep has no
        // battle between them.
        var mission = SweepMission + UIPresetTeamMgr.instance.levelId.ToString(CultureInfo.InvariantCulture);
        GameAnalytics.OnMissionBegin(mission);
        GameAnalytics.OnMissionCompleted(mission);
        AskAgain();
        MessageCenter.PostMessage(EMessage.Sweep_Finished);
    }

    private static void StarReward(string json, string clientJson)
    {
        var reply = CommonResult.Decode<UICopyNetVo.GetStarRewardSVo>(json);
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        UIGetRewardMgr.instance.ShowReward(reply.resultVo);
        // The reward is already shown by now; without the request body there is no telling which
        // claim to mark, so none is marked.
        if (string.IsNullOrEmpty(clientJson)) return;
        if (Read<UICopyNetVo.GetStarRewardCVo>(clientJson) is { } claimed) UICopyDataMgr.instance.SetStarRewrdIsGet(claimed);
    }

    private static void BuyCounts(string json)
    {
        var reply = CommonResult.Decode<UICopyNetVo.BuyFubenCountsSVo>(json);
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        // Both counts are overwritten with the server's totals rather than incremented, so
        // handling the same reply twice leaves them unchanged.
        if (UICopyDataMgr.copyInfo is { } info)
        {
            info.buyNum = reply.currBuyFubenCounts;
            info.canFinihsNum = reply.canFinishCounts;
        }
        MessageCenter.PostMessage(EMessage.Copy_On_Refresh_Branch);
        // The price row is the count after this purchase: a reply saying 3 looks up row 3, the
        // price of the third purchase. A missing row records a price of 0.
        AnalyticsUtil.OnPurchase("购买支线副本次数", 1, BuyCountCfgHelper.instance.GetCfg(reply.currBuyFubenCounts)?.buyCopy ?? 0);
    }

    private static void AllStarReward(string json)
    {
        var reply = CommonResult.Decode<UICopyNetVo.GetStarRewardSVo>(json);
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        // Claimed ids are stored before the refresh message goes out, so screens redrawing on it
        // find the new state.
        UICopyDataMgr.instance.SetAllStarClaimed(reply.count, reply.mainAllStarIds);
        UIGetRewardMgr.instance.ShowReward(reply.resultVo);
        MessageCenter.PostMessage(EMessage.Copy_StarRewardRefresh);
    }

    /// <summary>After a sweep or a reset the counts come again, straight, without the wait spinner.</summary>
    private static void AskAgain() => GameSocket.SendMessage(ENetModule.Copy, (int)ECopyCmd.GET_FUBEN_INFO, null, false);

    /// <summary>
    /// For request bodies carried back with a reply; failures are logged with a wording of their
    /// own.
    /// </summary>
    private static T? Read<T>(string json)
        where T : class =>
        Read<T>(json, "copy request remembered for its reply does not read: {0}");

    /// <summary>The record, or none with <paramref name="failure"/> logged, its {0} the reason.</summary>
    private static T? Read<T>(string json, string failure)
        where T : class
    {
        // Only the listed parsing and conversion errors become null; others pass to the caller.
        // The failure text is a format string, so any brace in it besides {0} must be doubled.
        try
        {
            return Util.ToObject<T>(json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            OutLog.LogError(string.Format(CultureInfo.InvariantCulture, failure, e.Message), Environment.StackTrace);
            return null;
        }
    }
}
