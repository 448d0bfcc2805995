/*
 * Takes the server's answers and pushes for the operations activities and hands each, by its
 * command, to the manager that holds the state, mostly UIOperateDataMgr. State replies are applied
 * when they read, and then tell GameInitRequest that one awaited answer is in, even if nothing
 * could be applied. Claims and purchases first test their result; only an accepted one changes
 * data and is counted in analytics. Two answers lead to a further request: a card claim asks for
 * the card state again, and the collect activity's festival state asks for its exchange counts.
 */
namespace Zomu.Client.Activities;

/// <summary>
/// Receiver of the operations activity module. Every reply closes the wait indicator unless the first start-up batch
/// runs; the cumulative, seven-day, card, festival and festival login states report to the second batch while it runs,
/// and are applied whenever they read, since they carry no result. A refused claim or purchase is shown and changes
/// nothing.
/// </summary>
[ReceptionOf(ENetModule.OPERACTIVITIES)]
public sealed class UIOperateReception : NetBaseReception<UIOperateReception>
{
    /// <summary>
    /// The event and key texts from here to SevenDiscountKey go to AnalyticsUtil as they stand, so
    /// rewording one changes what is reported.
    /// </summary>
    public const string CumulativeRewardEvent = "获得累计活动奖励";
    public const string SevenLoginEvent = "七日登录活动";
    public const string FestivalRewardEvent = "获得节日兑换奖励";
    public const string RedeemCodeEvent = "领取兑换码";
    public const string FestivalLoginEvent = "节日登录";
    public const string FestivalLoginKey = "领取节日登录奖励";
    public const string SevenDiscountEvent = "新手7日折扣";
    public const string SevenDiscountKey = "购买新手7日折扣:ID_";
    public const string InviteLogPrefix = "[WelfareInviteView] GetReception Json :";

    /// <summary>The collect activity, whose festival state is followed by its exchange counts.</summary>
    public const int CollectActivity = 4;

    /// <summary>
    /// A command with no case does nothing past the wait handling. Leaving a case by return or by
    /// break comes to the same, since nothing follows the switch.
    /// </summary>
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        BatchReply.HideWaiting(mCmd);
        var data = UIOperateDataMgr.instance;
        switch ((EOperateCmd)mCmd)
        {
            case EOperateCmd.CUMULATIVEACTIVTY:
                // Without a record the held data stays as it is, but the two calls below still
                // run, so the batch is not left waiting for this answer.
                if (CommonResult.Record<UIOperateRecords.CumulativeActivityReply>(json) is { } cumulative) data.GetCumulativeActivitysInfo(cumulative);
                UIMainCityUtil.CheckEnterOperate();
                GameInitRequest.AfterDataReception();
                break;
            case EOperateCmd.SEVENATIVEACTIVTY:
                if (CommonResult.Record<UIOperateRecords.SevenDayActivityReply>(json) is { } seven) data.GetSevenInfo(seven);
                GameInitRequest.AfterDataReception();
                break;
            case EOperateCmd.MOTHCARDACTIVITY:
                // Only a result of 0 is applied. Any other, 5 for example, leaves the card state
                // alone without a message and still reports to the batch below.
                if (CommonResult.Decode<UIOperateRecords.MECardActivityReply>(json) is { result: 0 } card) data.GetCardInfo(card);
                GameInitRequest.AfterDataReception();
                break;
            case EOperateCmd.FESTIVALACTIVITY:
                OnFestival(CommonResult.Record<UIOperateRecords.FestivalActivityReply>(json));
                break;
            case EOperateCmd.GETCUMULATIVEREWARD:
                var claim = CommonResult.Decode<UIOperateRecords.GetCumulativeRewardReply>(json);
                // ShowIfFailed is true for a refused claim, so the return skips both the data
                // change and the analytics event.
                if (NetResultCode.ShowIfFailed(claim.result)) return;
                data.GetCumulativeReward(claim);
                AnalyticsUtil.OnEvent(CumulativeRewardEvent, CumulativeRewardEvent, 0);
                break;
            case EOperateCmd.GETSEVENATIVEREWARD:
                var day = CommonResult.Record<CommonResulter>(json);
                // A missing record is turned into the UnreadableReply code, so it is handled like
                // a refusal. The null test after it guarantees a record for the lines below,
                // whatever ShowIfFailed answered.
                if (NetResultCode.ShowIfFailed(day?.result ?? (int)CommonResult.UnreadableReply) || day == null) return;
                data.GetSevenReward(day.loginDay);
                AnalyticsUtil.OnEvent(SevenLoginEvent, SevenLoginEvent, 0);
                break;
            case EOperateCmd.GETMECARDREWARD:
                // The claim's answer is used only for its result; the new card state comes with
                // the reply to GetCard, through the card case above.
                if (!BatchReply.ShowIfFailed(json)) UIOperateRequest.GetCard();
                break;
            case EOperateCmd.GETFESTIVALATIVEREWARD:
                var bought = CommonResult.Decode<UIOperateRecords.GetFestivalRewardReply>(json);
                if (NetResultCode.ShowIfFailed(bought.result)) return;
                data.GetFestivalativeReward(bought);
                AnalyticsUtil.OnEvent(FestivalRewardEvent, FestivalRewardEvent, 0);
                break;
            case EOperateCmd.GETREDEEMCODEREWARD:
                // the attempt is counted whatever came of it
                AnalyticsUtil.OnEvent(RedeemCodeEvent, RedeemCodeEvent, 0);
                // The returned flag is dropped because nothing held here depends on whether the
                // code was accepted.
                BatchReply.ShowIfFailed(json);
                break;
            case EOperateCmd.FESTIVALLOGION:
                if (CommonResult.Record<UIOperateRecords.GetFestivalData>(json) is { error: 0 } login)
                {
                    UIActivityMgr.BtnBool = true;
                    // A reply without a day list becomes an empty list, so InitList is not handed
                    // null.
                    UIActivityMgr.instance.InitList(login.activityLogin ?? new List<UIOperateRecords.FestivalLoginDay>());
                }
                GameInitRequest.AfterDataReception();
                break;
            case EOperateCmd.GETFESTIVALLOGION:
                OnFestivalDay(CommonResult.Record<UIOperateRecords.GetfestivalItem>(json));
                break;
            case EOperateCmd.GETCOLLECTACTIVITYLIST:
                OnCounts(CommonResult.Decode<UIOperateRecords.GetActivityInfo>(json), false);
                break;
            case EOperateCmd.GETCOLLECTACTIVITYREWARD:
                OnCounts(CommonResult.Decode<UIOperateRecords.GetActivityInfo>(json), true);
                break;
            case EOperateCmd.GET_INVITATION_INFO:
            case EOperateCmd.GET_INVITATION_REWARD:
                // Lowers the indicator even while the first start-up batch runs, when the call at
                // the top leaves it up.
                UIWaiting.Hide();
                OutLog.Log(InviteLogPrefix + json);
                var invite = CommonResult.Decode<UIWelfareInvitationReply>(json);
                // The information and the claim answer with the same body, so an accepted claim
                // replaces the held invitation data as a whole; a refusal leaves it.
                if (!NetResultCode.ShowIfFailed(invite.result)) UIWelfareInviteView.InviteDataList = invite.invitationSVo;
                break;
            case EOperateCmd.GET_NEW_BIRD_INFO:
                if (CommonResult.Record<UIOperateRecords.GetSevenDayDiscountReply>(json) is { } discount) data.SetSevenDayDisCount(discount);
                break;
            case EOperateCmd.BUY_NEW_BIRD_REWARD:
                var offer = CommonResult.Decode<UIOperateRecords.BuySevenDayDiscount>(json);
                if (NetResultCode.ShowIfFailed(offer.result)) return;
                data.RefreshSevenDayDisCount(offer);
                // An accepted purchase that comes without its operaSVo is still counted, under the
                // id 0.
                AnalyticsUtil.OnEvent(SevenDiscountEvent, SevenDiscountKey, offer.operaSVo?.id ?? 0);
                break;
            case EOperateCmd.BUYMECARD:
                // The text passed to Read heads the error it logs for an empty or unreadable body;
                // a push has no request behind it, so no message is shown.
                if (ActivityJson.Read<UIOperateRecords.BuyMECardReply>(json, "the card purchase push is dropped") is { } card2) data.PushCard(card2);
                break;
            case EOperateCmd.PUSH_ACTIVITY_STATUS:
                if (ActivityJson.Read<UIOperateRecords.PushActivityStatusReply>(json, "the activity state push is dropped") is { } status) data.PushActivityStatus(status);
                break;
        }
    }

    /// <summary>The collect counts are asked for by the activity the reply answers, whatever its state names.</summary>
    private static void OnFestival(UIOperateRecords.FestivalActivityReply? festival)
    {
        if (festival != null) UIOperateDataMgr.instance.GetFestivalActivitysInfo(festival);
        // Runs for a null reply too, and after the state has been handed over, so the batch does
        // not move on ahead of it.
        GameInitRequest.AfterDataReception();
        // A null reply compares as false and asks for nothing. An activityId of 4 sends the
        // request whose answer ends in OnCounts; a 3 sends none.
        if (festival?.activityId == CollectActivity) UIOperateRequest.GetActivityCountInfo(CollectActivity);
    }

    private static void OnFestivalDay(UIOperateRecords.GetfestivalItem? day)
    {
        // Without a record no day is changed and no event is counted.
        if (day == null) return;
        if (day.error != 0)
        {
            NetResultCode.TipResult(day.error);
            return;
        }
        // An accepted claim may come without its day; the list then stays as it is, and the event
        // is still counted.
        if (day.activityLogin != null) UIActivityMgr.instance.ChangeItem(day.activityLogin);
        AnalyticsUtil.OnEvent(FestivalLoginEvent, FestivalLoginKey, 0);
    }

    /// <summary>
    /// The collect counts. A refused list keeps the counts held: a refusal says nothing of them, and clearing them
    /// would show every row as unused. A refused exchange is shown; the list's own refusal is only logged.
    /// </summary>
    private static void OnCounts(UIOperateRecords.GetActivityInfo counts, bool exchange)
    {
        if (counts.result != 0)
        {
            if (exchange) NetResultCode.TipResult((EResultCode)counts.result);
            else OutLog.LogError("the collect counts were refused with " + counts.result + "; the counts held stay", Environment.StackTrace);
        }
        else
        {
            UIOperateDataMgr.instance.GetAtiverCountInfo(counts);
        }
        // Runs after either branch, so accepted counts are handed over before the red dots are
        // checked.
        RedPointManager.instance.CheckOperateAll();
    }
}
