/*
 * Routes the activity module's replies and pushes by command, the short ones in the switch and the
 * longer ones in the private handlers below it. Results are stored in the shared managers for
 * activity, welfare and operations data, or posted through MessageCenter for the screens to pick
 * up. Some answers start another request: a passed pack check goes on to the purchase, and a paid
 * pack asks for the pack list again. The time treasure, the weekly list and the roulette state
 * also report to GameInitRequest, which counts the answers its start-up batches wait for.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// Receiver of the activity module: the time-treasure event, the limited-time offers, the packs and gifts, the
/// growth fund's answer, the week boxes, the roulette and the custom pages' data. A body that does not read changes
/// nothing and is logged.
/// </summary>
[ReceptionOf(ENetModule.ACTIVITY)]
public sealed class UIActivityReception : NetBaseReception<UIActivityReception>
{
    /// <summary>
    /// Passed to ActivityJson as the failure text, which it puts in front of the logged error; this
    /// class does not show it to the player.
    /// </summary>
    private const string ResultFault = "结果码出错，请检查！JSON = ";
    private const string RouletteFault = "【PlayRoulette】Error！JSON = ";
    private static readonly Handler ToRechargeShop = () => JumpMapper.Jump(ModuleType.RechargeShop, 0, null);

    /// <summary>
    /// The body must not be null, because several cases read its length. Those cases pass over an
    /// empty body in silence, where ActivityJson would log an error. A command without a case gets
    /// only the wait handling.
    /// </summary>
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // the after-data batch keeps its own wait up until the last of its replies
        if (mCmd <= 9999 && !GameInitRequest.isInitRequest && !GameInitRequest.isGettingAfterData) UIWaiting.Hide();
        var cmd = (EActivityCmd)mCmd;
        switch (cmd)
        {
            case EActivityCmd.GET_ACTIIVITY_INFO:
                var offers = CommonResult.Decode<UIActivityRecords.RandomActivityReply>(json);
                // An accepted reply replaces the held offers as a whole; a refused one leaves
                // them.
                if (!NetResultCode.ShowIfFailed(offers.result)) UIActivityDataMgr.instance.randomActivityInfos = offers;
                break;
            case EActivityCmd.GET_CHOUKA_INFO:
                OnTimeTreasure(json);
                break;
            case EActivityCmd.GET_SCORE_REWARD:
                var score = CommonResult.Decode<UIActivityRecords.GetScoreRewardReply>(json);
                if (NetResultCode.ShowIfFailed(score.result)) break;
                UIActivityDataMgr.instance.OnGetScoreReward(score.scoreRewardId);
                GameAnalytics.OnEvent("获得积分奖励", "积分奖励ID", Text(score.scoreRewardId));
                break;
            case EActivityCmd.GET_DISCOUNTEDPECK:
                OutLog.Log(json);
                if (ActivityJson.Read<List<DiscountedPackRecord>>(json, "礼包信息出错，请检查！") is not { } packs) break;
                // Compared with true because a missing UIManager gives null, which then counts as
                // the shop not being shown.
                if (UIManager.Instance?.IsOnShowing(EPanelID.RechargeShop) == true) MessageCenter.PostMessage(EMessage.OpenRechargeGiftRefresh, packs);
                // a custom panel's gift-pack page asked for the same list; only the page shown hears it
                if (CustomTabPageCreator.CustomPanelShown()) PageTabManager.Refresh("GiftPack", packs);
                break;
            case EActivityCmd.PECK_PAY_RESULT:
                OnPackPaid(json);
                break;
            case EActivityCmd.PACK_CAN_BUY:
                OutLog.Log(json);
                if (ActivityJson.Read<PackCanPayReply>(json, ResultFault) is not { } can) break;
                // This answer is the middle step of a purchase: code 0 goes straight on to buying
                // the gift with the same orderId, while any other, 3 for example, ends it with a
                // message.
                if (can.code != 0) UIDialog.JustShowText("peck_cannot_buy");
                else UIOperationsRequest.BuyFixedGift(can.orderId);
                break;
            case EActivityCmd.GROWUP_FUNDATION:
                OnFundBought(json);
                break;
            case EActivityCmd.Week_Active:
                // An empty body keeps the boxes already held, without a logged error; a list that
                // reads replaces them all.
                if (json.Length > 0 && ActivityJson.Read<List<UIWeekBoxRecords.WeekBoxRecord>>(json) is { } boxes) UIWelfareDataMgr.WeekActivityVo = boxes;
                // Reached with or without a list, so the batch is not kept waiting for this
                // answer.
                GameInitRequest.AfterDataReception();
                break;
            case EActivityCmd.Get_WeekActive:
                // Lowers the indicator whatever the test at the top decided, so during a start-up
                // batch too.
                UIWaiting.Hide();
                OnWeekBoxClaimed(json);
                break;
            case EActivityCmd.Buy_NEWACTIICITY_Request:
                // Only a refusal is acted on here; an error of 0 and an empty body both end
                // without a message.
                if (json.Length > 0 && ActivityJson.Read<BuyResultReply>(json) is { error: not 0 } bought) NetResultCode.TipResult((EResultCode)bought.error);
                break;
            case EActivityCmd.IsBuy_NewWcyiticity:
                if (json.Length == 0 || ActivityJson.Read<IsBuyNewActivityReply>(json) is not { } isBuy) break;
                // The message goes out only while the activity is not yet bought: isBuy 0 posts
                // it, isBuy 1 posts nothing.
                if (isBuy.error != 0) NetResultCode.TipResult((EResultCode)isBuy.error);
                else if (isBuy.isBuy == 0) MessageCenter.PostMessage(EMessage.IsBuyActivity);
                break;
            case EActivityCmd.PLAY_ROULETTE:
                OnRouletteSpun(json);
                break;
            case EActivityCmd.GET_ROULETTE_MESSAGES:
                OnRouletteState(json);
                break;
            case EActivityCmd.CUSTOM_ACTIVITY_GET_INFO:
                UIWaiting.Hide();
                // The value is dropped, so the read can matter only for what the getter does. Keep
                // it ahead of the PostMessage, which a manager created later would miss.
                _ = CustomPageManager.Instance;
                OutLog.Log(json);
                if (ActivityJson.Read<List<PageItemModelReply>>(json, PageFault(cmd)) is { } items) MessageCenter.PostMessage(EMessage.CustomPage_ChangeData, items);
                break;
            case EActivityCmd.ONLINE_TIME_ACTIVITY:
                OutLog.Log(json);
                if (ActivityJson.Read<OnlineCountDownReply>(json, PageFault(cmd)) is { } countDown) MessageCenter.PostMessage(EMessage.CustomPage_CountDown_Entrance_GetData, countDown);
                break;
            case EActivityCmd.ONLINE_COUNTDOWN_GETPACK:
                OutLog.Log(json);
                break;
            case EActivityCmd.CUSTOM_ACTIVITY_GET_SINGLE:
                OutLog.Log(json);
                _ = CustomPageManager.Instance;
                OnPageItem(json);
                break;
            case EActivityCmd.Buy_Time_Gift:
                OnGiftBought(json, "限时", "限时礼包", "购买限时礼包");
                break;
            case EActivityCmd.Buy_Fixed_Gift:
                OnGiftBought(json, "固定", "固定礼包", "购买固定礼包");
                break;
            case EActivityCmd.PUSH_ACTIIVITY_INFO:
                // An unreadable push reaches the manager as null, so SetRandomActivityInfo, like
                // DeletRandomActivityInfo in the next case, has to accept a null argument.
                UIActivityDataMgr.instance.SetRandomActivityInfo(ActivityJson.Read<UIActivityRecords.RandomActivityInfoReply>(json));
                break;
            case EActivityCmd.Buy_NEWACTIIVITY:
                UIActivityDataMgr.instance.DeletRandomActivityInfo(ActivityJson.Read<UIActivityRecords.NewRandomActivityInfoReply>(json));
                break;
            case EActivityCmd.Push_WeekActive:
                UIWaiting.Hide();
                OutLog.Log(json);
                OnWeekBoxesPushed(json);
                break;
            case EActivityCmd.CUSTOM_ACTIVITY_RESET:
                OutLog.Log(json);
                _ = CustomPageManager.Instance;
                if (ActivityJson.Read<CustomPageResetRecord>(json, PageFault(cmd)) is not { } reset) break;
                if (reset.result != 0) NetResultCode.TipResult((EResultCode)reset.result);
                else MessageCenter.PostMessage(EMessage.CustomPage_Reset, reset.id);
                break;
            case EActivityCmd.CUSTOM_ACTIVITY_REDPOINT_SINGLEDATA_CHANGE:
                OutLog.Log(json);
                _ = CustomPageManager.Instance;
                // The id and the flag go out as two separate arguments, so a listener must take
                // them in this order.
                if (ActivityJson.Read<CustomPageRedPointModel>(json, PageFault(cmd)) is { } dot) MessageCenter.PostMessage(EMessage.CustomTaps_RedPointCheck, dot.id, dot.isRedDot);
                break;
            case EActivityCmd.CUSTOM_ACTIVITY_REDPOINT_LIST_GETDATA:
                OutLog.Log(json);
                // The full list is given straight to the manager, whereas a single change is
                // posted as a message.
                if (ActivityJson.Read<List<CustomPageRedPointModel>>(json, PageFault(cmd)) is { } dots) CustomPageManager.Instance.InitPageRedPointData(dots);
                break;
        }
    }

    /// <summary>
    /// The invariant culture keeps the minus sign, and with it the reported text, the same under
    /// every device language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts the command's name in the log text, as in "[CUSTOM_ACTIVITY_RESET]Json transform error.
    /// ".
    /// </summary>
    private static string PageFault(EActivityCmd cmd) => "[" + cmd + "]Json transform error. ";

    /// <summary>
    /// The event's state. In the start-up data it is counted, refused or not, before any error shows, and opens
    /// nothing; later a good reply opens the event's screen.
    /// </summary>
    private static void OnTimeTreasure(string json)
    {
        var vo = CommonResult.Decode<UIActivityRecords.LimitTimeActivityReply>(json);
        // Stored before the reply is counted, so whatever the last counted reply sets off finds
        // the new state.
        if (vo.result == 0) UIActivityDataMgr.instance.SetLimitTimeData(vo);
        var counted = GameInitRequest.Reception(12);
        if (vo.result != 0) NetResultCode.TipResult((EResultCode)vo.result);
        else if (!counted) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TimeActivity);
    }

    private static void OnPackPaid(string json)
    {
        OutLog.Log(json);
        UIWaiting.Hide();
        if (ActivityJson.Read<CommonResult>(json, ResultFault) is not { } paid) return;
        if (paid.result != 0)
        {
            UIDialog.JustShowText("peck_buy_failed");
            return;
        }
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.PeckDetails);
        // The payment's answer says nothing of the pack's new state, so the list is fetched again.
        // Its reply comes in as GET_DISCOUNTEDPECK and refreshes the shop or the gift-pack page,
        // whichever is shown; no wait indicator is raised for it.
        GameSocket.SendMessage(ENetModule.ACTIVITY, (int)EActivityCmd.GET_DISCOUNTEDPECK, null, false);
    }

    /// <summary>The growth fund's purchase, answered as a bare number; the fund's state is asked for again.</summary>
    private static void OnFundBought(string json)
    {
        OutLog.Log(json);
        // No number and 0 must stay apart: 0 means bought, so an unreadable body read as a default
        // 0 would pass for a purchase.
        if (ActivityJson.Number(json, ResultFault) is not { } code) return;
        if (code != 0)
        {
            // The code goes only to the log; the player gets the same general text for every
            // refusal.
            OutLog.Log("growth fund purchase refused with " + Text(code));
            UIDialog.JustShowText("peck_buy_failed");
            return;
        }
        UIWelfareRequest.GetFundInfo();
        var welfare = UIWelfareDataMgr.instance;
        MessageCenter.PostMessage(EMessage.WelFare_buyfund, welfare.isBuyFund, welfare.tatolBuyNum);
        MessageCenter.PostMessage(EMessage.RedPoint_Fund_Check);
    }

    private static void OnWeekBoxClaimed(string json)
    {
        if (json.Length == 0 || ActivityJson.Read<UIWeekBoxRecords.WeekBoxRecord>(json) is not { } box) return;
        if (box.error != 0)
        {
            // Shown for every error code alike; the code itself is not passed on.
            UIDialog.JustShowText("ui_WeekOfActive_insufficient");
            return;
        }
        // The claimed box is patched into the weekly list from this reply, so the list need not be
        // asked for again.
        UIWelfareDataMgr.PushWeekAct(box);
        GameAnalytics.OnEvent("任务奖励", "领取周活跃奖励:ID_", Text(box.id));
    }

    private static void OnWeekBoxesPushed(string json)
    {
        // The Count pattern turns away both an unreadable body and an empty list.
        if (json.Length == 0 || ActivityJson.Read<List<UIWeekBoxRecords.WeekBoxRecord>>(json) is not { Count: > 0 } boxes) return;
        foreach (var box in boxes)
        {
            // A push can come before the Week_Active answer has filled the list. The test decides
            // only whether that is logged; the box is passed on either way.
            if (!UIWelfareDataMgr.WeekActivityVo.Exists(b => b.id == box.id)) OutLog.Log("week box " + Text(box.id) + " pushed before the list holds it; nothing to patch");
            UIWelfareDataMgr.PushWeekAct(box);
        }
    }

    private static void OnRouletteSpun(string json)
    {
        OutLog.Log(json);
        UIWaiting.Hide();
        if (ActivityJson.Read<RouletteRewardRecord>(json, RouletteFault) is not { } spin) return;
        if (spin.error != 0)
        {
            // A refused spin posts no Get_Roulette_Reward, so the roulette has to be told to stop
            // by this message instead.
            MessageCenter.PostMessage(EMessage.Stop_Roulette);
            NetResultCode.TipResult((EResultCode)spin.error);
            return;
        }
        // The list holds every slot won on this wheel, so the flag is true only while it is empty:
        // [] gives true, [3] gives false.
        UIOperationsDataMgr.instance.SetRouletteIfNew(spin.receiveTurntable.Count == 0);
        MessageCenter.PostMessage(EMessage.Get_Roulette_Reward, spin);
        // Reports how many slots have been won so far, not which one was just won: [3, 7] is sent
        // as "2".
        GameAnalytics.OnEvent("活动转盘", "当前转盘已获得奖励", Text(spin.receiveTurntable.Count));
    }

    /// <summary>The roulette's state: its badge always; the roulette hears it only outside the after-data batch and without an error.</summary>
    private static void OnRouletteState(string json)
    {
        OutLog.Log(json);
        var state = ActivityJson.Read<RouletteRewardRecord>(json, RouletteFault);
        if (state != null)
        {
            // A closed activity is treated as a normal state, not a failure: it clears the flag
            // below even with an empty list, and shows no error text.
            var closed = state.error == (int)EResultCode.error_activity_not_open;
            UIOperationsDataMgr.instance.SetRouletteIfNew(!closed && state.receiveTurntable.Count == 0);
            if (state.error != 0 && !closed) NetResultCode.TipResult((EResultCode)state.error);
        }
        // an unreadable state still answers the batch, which would otherwise wait for it to its time-out
        if (GameInitRequest.AfterDataReception() || state is not { error: 0 }) return;
        // Reached only with a readable state whose error is 0, so listeners need not test for
        // either.
        MessageCenter.PostMessage(EMessage.Get_Roulette_Status, state);
    }

    private static void OnPageItem(string json)
    {
        if (ActivityJson.Read<PageItemModelReply>(json, PageFault(EActivityCmd.CUSTOM_ACTIVITY_GET_SINGLE)) is not { } item) return;
        // Too little currency is picked out first because it can lead on to the recharge shop;
        // other codes only show their text, and 0 passes the item to its page.
        if (item.result == (int)EResultCode.error_FenMoney_not_Count) UIDialog.ShowTwoBtn("UI_FenBi_Insufficient", "ui_yes", "ui_no", ToRechargeShop, null, 0, false);
        else if (item.result != 0) NetResultCode.TipResult((EResultCode)item.result);
        else MessageCenter.PostMessage(EMessage.CustomPage_SetItemData, item);
    }

    /// <summary>
    /// Shared by the time-limited and the fixed gift, which differ only in their log and analytics
    /// texts. The reply does not name the gift, so the event takes BuyGiftId, which must have been
    /// set when the purchase was sent.
    /// </summary>
    private static void OnGiftBought(string json, string prefix, string eventName, string parameter)
    {
        OutLog.Log(prefix + json);
        if (ActivityJson.Read<BuyResultReply>(json) is not { } bought) return;
        // Too little currency offers a jump button in place of the plain result text.
        if (bought.error == (int)EResultCode.error_FenMoney_not_Count) JumpBtn.instance.ShowOneBtn(JumpType.Fenbi);
        else if (bought.error != 0) NetResultCode.TipResult((EResultCode)bought.error);
        else GameAnalytics.OnEvent(eventName, parameter, Text(UIActivityDataMgr.instance.BuyGiftId));
    }
}
