/*
 * Decodes each reply or push of the operations module by its command number and hands the result
 * to the data manager that holds the state. State replies are stored first and then reported
 * through GameInitRequest.AfterDataReception, whether or not they could be read. Claims and
 * purchases check the result code first, and most leave the method on a refusal, so neither the
 * held state nor the success analytics is touched. Festival, festival day and exchange count
 * replies go to the private helpers, and a festival reply can itself send a further request.
 */
namespace Zomu.Client.Activities;

/// <summary>
/// Receiver of the operations activity module. Every reply closes the wait indicator unless the first start-up batch
/// runs; the cumulative, seven-day, card, festival and festival login states report to the second batch while it runs,
/// and are applied whenever they read, since they carry no result. A refused claim or purchase is shown and changes
/// nothing.
/// </summary>
[ReceptionOf(ENetModule.OPERACTIVITIES)]
public sealed class UIOperationsReception : NetBaseReception<UIOperationsReception>
{
    /// <summary>
    /// The event names and keys passed to AnalyticsUtil are runtime strings, so editing one changes
    /// what is reported. Where an event has no key of its own, its name is passed twice.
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

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // Runs before any decoding, so a refused or unreadable reply still gets its chance to
        // close the indicator.
        BatchReply.HideWaiting(mCmd);
        var data = UIOperationsDataMgr.instance;
        switch ((EOperationsCmd)mCmd)
        {
            case EOperationsCmd.CUMULATIVEACTIVTY:
                if (CommonResult.Record<UIOperationsRecords.CumulativeActivityReply>(json) is { } cumulative) data.GetCumulativeActivitiesInfo(cumulative);
                // Comes after the store above, so the check sees the new cumulative state; it also
                // runs when the reply could not be read.
                UIMainCityUtil.CheckEnterOperate();
                GameInitRequest.AfterDataReception();
                break;
            case EOperationsCmd.SEVENATIVEACTIVTY:
                if (CommonResult.Record<UIOperationsRecords.SevenDayActivityReply>(json) is { } seven) data.GetSevenInfo(seven);
                GameInitRequest.AfterDataReception();
                break;
            case EOperationsCmd.MOTHCARDACTIVITY:
                // The card reply does carry a result, so the pattern admits only 0; a refusal
                // leaves the held card state alone but is still reported to the batch below.
                if (CommonResult.Decode<UIOperationsRecords.MonthAndExtremeCardActivityReply>(json) is { result: 0 } card) data.GetCardInfo(card);
                GameInitRequest.AfterDataReception();
                break;
            case EOperationsCmd.FESTIVALACTIVITY:
                OnFestival(CommonResult.Record<UIOperationsRecords.FestivalActivityReply>(json));
                break;
            case EOperationsCmd.GETCUMULATIVEREWARD:
                var claim = CommonResult.Decode<UIOperationsRecords.GetCumulativeRewardReply>(json);
                if (NetResultCode.ShowIfFailed(claim.result)) return;
                data.GetCumulativeReward(claim);
                AnalyticsUtil.OnEvent(CumulativeRewardEvent, CumulativeRewardEvent, 0);
                break;
            case EOperationsCmd.GETSEVENATIVEREWARD:
                var day = CommonResult.Record<SevenDayRewardReply>(json);
                // A reply that cannot be read gives a null day, which is turned into the
                // UnreadableReply code so that it takes the same failure path as a refusal; past
                // this line day is not null.
                if (NetResultCode.ShowIfFailed(day?.result ?? (int)CommonResult.UnreadableReply) || day == null) return;
                data.GetSevenReward(day.loginDay);
                AnalyticsUtil.OnEvent(SevenLoginEvent, SevenLoginEvent, 0);
                break;
            case EOperationsCmd.GETMECARDREWARD:
                // The claim's reply is not applied to the held cards; on success
                // UIOperationsRequest.GetCard is called instead.
                if (!BatchReply.ShowIfFailed(json)) UIOperationsRequest.GetCard();
                break;
            case EOperationsCmd.GETFESTIVALATIVEREWARD:
                var bought = CommonResult.Decode<UIOperationsRecords.GetFestivalRewardReply>(json);
                if (NetResultCode.ShowIfFailed(bought.result)) return;
                data.GetFestivalativeReward(bought);
                AnalyticsUtil.OnEvent(FestivalRewardEvent, FestivalRewardEvent, 0);
                break;
            case EOperationsCmd.GETREDEEMCODEREWARD:
                // the attempt is counted whatever came of it
                AnalyticsUtil.OnEvent(RedeemCodeEvent, RedeemCodeEvent, 0);
                BatchReply.ShowIfFailed(json);
                break;
            case EOperationsCmd.FESTIVALLOGION:
                // A reply without an error key keeps the field's default of 0 and so counts as
                // success. On a refusal or an unreadable reply, both the flag and the list stay as
                // they were.
                if (CommonResult.Record<UIOperationsRecords.GetFestivalData>(json) is { error: 0 } login)
                {
                    UIActivityMgr.BtnBool = true;
                    // The record starts with an empty list, but an explicit JSON null would
                    // overwrite it, hence the fallback.
                    UIActivityMgr.instance.InitList(login.activityLogin ?? new List<UIOperationsRecords.FestivalLoginDay>());
                }
                GameInitRequest.AfterDataReception();
                break;
            case EOperationsCmd.GETFESTIVALLOGION:
                OnFestivalDay(CommonResult.Record<UIOperationsRecords.FestivalClaimItem>(json));
                break;
            case EOperationsCmd.GETCOLLECTACTIVITYLIST:
                OnCounts(CommonResult.Decode<UIOperationsRecords.GetActivityInfo>(json), false);
                break;
            case EOperationsCmd.GETCOLLECTACTIVITYREWARD:
                // An exchange answers with the same counts record as the list request, so both
                // share OnCounts; the flag only decides how a refusal is reported.
                OnCounts(CommonResult.Decode<UIOperationsRecords.GetActivityInfo>(json), true);
                break;
            case EOperationsCmd.GET_INVITATION_INFO:
            case EOperationsCmd.GET_INVITATION_REWARD:
                // Hides the indicator directly, so it closes even during the first start-up batch,
                // when HideWaiting leaves it up.
                UIWaiting.Hide();
                OutLog.Log(InviteLogPrefix + json);
                var invite = CommonResult.Decode<UIWelfareInvitationReply>(json);
                // Query and claim replies both replace the whole invite list; a refusal keeps the
                // previous one.
                if (!NetResultCode.ShowIfFailed(invite.result)) UIWelfareInviteView.InviteDataList = invite.invitationSVo;
                break;
            case EOperationsCmd.GET_NEW_BIRD_INFO:
                if (CommonResult.Record<UIOperationsRecords.GetSevenDayDiscountReply>(json) is { } discount) data.SetSevenDayDisCount(discount);
                break;
            case EOperationsCmd.BUY_NEW_BIRD_REWARD:
                var offer = CommonResult.Decode<UIOperationsRecords.BuySevenDayDiscount>(json);
                if (NetResultCode.ShowIfFailed(offer.result)) return;
                data.RefreshSevenDayDisCount(offer);
                // The offer id is passed as the event's number, with 0 when a successful reply
                // names no offer.
                AnalyticsUtil.OnEvent(SevenDiscountEvent, SevenDiscountKey, offer.operaSVo?.id ?? 0);
                break;
            case EOperationsCmd.BUYMECARD:
                if (ActivityJson.Read<UIOperationsRecords.BuyMonthAndExtremeCardReply>(json, "the card purchase push is dropped") is { } card2) data.PushCard(card2);
                break;
            case EOperationsCmd.PUSH_ACTIVITY_STATUS:
                if (ActivityJson.Read<UIOperationsRecords.PushActivityStatusReply>(json, "the activity state push is dropped") is { } status) data.PushActivityStatus(status);
                break;
        }
    }

    /// <summary>The collect counts are asked for by the activity the reply answers, whatever its state names.</summary>
    private static void OnFestival(UIOperationsRecords.FestivalActivityReply? festival)
    {
        // Storing comes before the batch report and the follow-up request. An unreadable reply
        // stores nothing and, since null never equals 4, asks for no counts, yet is still
        // reported.
        if (festival != null) UIOperationsDataMgr.instance.GetFestivalActivitiesInfo(festival);
        GameInitRequest.AfterDataReception();
        if (festival?.activityId == CollectActivity) UIOperationsRequest.GetActivityCountInfo(CollectActivity);
    }

    /// <summary>
    /// Applies one claimed login day. An unreadable reply ends silently, a non-zero error is shown
    /// and changes nothing, and a success is logged even when it names no day to update.
    /// </summary>
    private static void OnFestivalDay(UIOperationsRecords.FestivalClaimItem? day)
    {
        if (day == null) return;
        if (day.error != 0)
        {
            NetResultCode.TipResult(day.error);
            return;
        }
        if (day.activityLogin != null) UIActivityMgr.instance.ChangeItem(day.activityLogin);
        AnalyticsUtil.OnEvent(FestivalLoginEvent, FestivalLoginKey, 0);
    }

    /// <summary>
    /// The collect counts. A refused list keeps the counts held: a refusal says nothing of them, and clearing them
    /// would show every row as unused. A refused exchange is shown; the list's own refusal is only logged.
    /// </summary>
    private static void OnCounts(UIOperationsRecords.GetActivityInfo counts, bool exchange)
    {
        if (counts.result != 0)
        {
            if (exchange) NetResultCode.TipResult((EResultCode)counts.result);
            else OutLog.LogError("the collect counts were refused with " + counts.result + "; the counts held stay", Environment.StackTrace);
        }
        else
        {
            UIOperationsDataMgr.instance.GetAtiverCountInfo(counts);
        }
        // Runs on both branches, so the red points are re-evaluated after a refusal too, then
        // against the counts already held.
        RedPointManager.instance.CheckOperateAll();
    }
}
