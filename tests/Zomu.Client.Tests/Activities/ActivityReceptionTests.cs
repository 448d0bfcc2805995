/*
 * Feeds JSON bodies to the activity module the way the socket would and checks what follows:
 * events, toasts, frames sent, stored data and the wait indicator. ActivityProbe.Activity wraps a
 * body in a Msg for NetReceptionMgr, and Take returns the recorded effects followed by the sent
 * frames, emptying both. The data managers, GameInitRequest and UIWaiting are process-wide, so a
 * test sets the phase or data it needs after making the probe and before the body is received. The
 * theory tables hold one command and body per row.
 */
using Zomu.Client.Activities;
using Zomu.Client.Battle.Session;
using Zomu.Client.City;
using Zomu.Client.Session;
using Zomu.Client.UI;
using static Zomu.Client.Activities.EActivityCmd;

namespace Zomu.Client.Tests.Activities;

/// <summary>The activity module's replies and pushes: what each does to its data and which events follow, in order, and its wait indicator.</summary>
[Collection("EngineLog")]
public sealed class ActivityReceptionTests
{
    /// <summary>
    /// The recorder writes an event's argument as text, and this record prints as its type name, so
    /// these rows prove which type was posted but not its contents.
    /// </summary>
    private const string Roulette = "Zomu.Client.Activities.RouletteRewardRecord";

    /// <summary>
    /// Expected lines use the probe's wording: "send 17/24" is a frame of module 17, command 24,
    /// with its body after it. Most commands have a row for success and one for refusal. The 3
    /// after EveryDay_GetReward does not follow the box id, as boxes 1 and 2 both give it. The
    /// roulette's red dot is on for an empty receiveTurntable and off once it holds an entry.
    /// </summary>
    public static TheoryData<EActivityCmd, string, string[]> Replies() => new()
    {
        { GET_CHOUKA_INFO, "{\"myScore\":320,\"myRank\":2,\"rands\":[],\"startTime\":1,\"endTime\":2}", ["Activity_LimitTimeTreasure", "open TimeActivity"] },
        { GET_CHOUKA_INFO, "{\"result\":1702}", ["toast error_1702"] },
        { GET_SCORE_REWARD, "{\"result\":0,\"scoreRewardId\":2}", ["Activity_GetScoreReward 2"] },
        { GET_SCORE_REWARD, "{\"result\":1702,\"scoreRewardId\":2}", ["toast error_1702"] },
        // the pack list is for the recharge shop, which is not up
        { GET_DISCOUNTEDPECK, "[{\"id\":1,\"state\":1,\"count\":0}]", [] },
        { PECK_PAY_RESULT, "{\"result\":0}", ["hide PeckDetails", "send 17/6"] },
        { PECK_PAY_RESULT, "{\"result\":5}", ["toast peck_buy_failed"] },
        { PACK_CAN_BUY, "{\"orderId\":5,\"code\":0}", ["send 17/24 {\"giftId\":5}"] },
        { PACK_CAN_BUY, "{\"orderId\":5,\"code\":3}", ["toast peck_cannot_buy"] },
        { GROWUP_FUNDATION, "0", ["WelFare_buyfund False 0", "RedPoint_Fund_Check", "send 15/8"] },
        { GROWUP_FUNDATION, "7", ["toast peck_buy_failed"] },
        { Get_WeekActive, "{\"id\":2,\"state\":2}", ["RedPoint_EveryDay_Check", "EveryDay_GetReward 3"] },
        { Get_WeekActive, "{\"id\":2,\"error\":1602}", ["toast ui_WeekOfActive_insufficient"] },
        { Buy_NEWACTIICITY_Request, "{\"error\":5}", ["toast error_5"] },
        { IsBuy_NewWcyiticity, "{\"isBuy\":0}", ["IsBuyActivity"] },
        { IsBuy_NewWcyiticity, "{\"isBuy\":1}", [] },
        { IsBuy_NewWcyiticity, "{\"isBuy\":0,\"error\":5}", ["toast error_5"] },
        { PLAY_ROULETTE, "{\"itemsId\":2,\"receiveTurntable\":[1,2]}", ["RedPoint_Roulette_Check False", "Get_Roulette_Reward " + Roulette] },
        { PLAY_ROULETTE, "{\"error\":1702}", ["Stop_Roulette", "toast error_1702"] },
        { GET_ROULETTE_MESSAGES, "{\"receiveTurntable\":[]}", ["RedPoint_Roulette_Check True", "Get_Roulette_Status " + Roulette] },
        { GET_ROULETTE_MESSAGES, "{\"error\":1702}", ["RedPoint_Roulette_Check False"] },
        { CUSTOM_ACTIVITY_GET_INFO, "[{\"id\":3}]", ["CustomPage_ChangeData System.Collections.Generic.List`1[Zomu.Client.Activities.PageItemModelReply]"] },
        { ONLINE_TIME_ACTIVITY, "{\"endLimit\":5}", ["CustomPage_CountDown_Entrance_GetData Zomu.Client.Activities.OnlineCountDownReply"] },
        { CUSTOM_ACTIVITY_GET_SINGLE, "{\"id\":3,\"result\":0}", ["CustomPage_SetItemData Zomu.Client.Activities.PageItemModelReply"] },
        { CUSTOM_ACTIVITY_GET_SINGLE, "{\"id\":3,\"result\":5001}", ["dialog Your wallet is short. Top up now?"] },
        { CUSTOM_ACTIVITY_GET_SINGLE, "{\"id\":3,\"result\":5}", ["toast error_5"] },
        { Buy_Time_Gift, "{\"error\":5001}", ["dialog Your wallet is short. Top up now?"] },
        { Buy_Fixed_Gift, "{\"error\":5}", ["toast error_5"] },
        { Buy_Fixed_Gift, "{\"error\":0}", [] },
        { Buy_NEWACTIIVITY, "{\"giftId\":99}", ["ActivityBtn", "ISActivityBtn"] },
        { Push_WeekActive, "[{\"id\":1,\"state\":1},{\"id\":2,\"state\":1}]", ["RedPoint_EveryDay_Check", "EveryDay_GetReward 3", "RedPoint_EveryDay_Check", "EveryDay_GetReward 3"] },
        { Push_WeekActive, "[]", [] },
        { CUSTOM_ACTIVITY_RESET, "{\"id\":4,\"result\":0}", ["CustomPage_Reset 4"] },
        { CUSTOM_ACTIVITY_RESET, "{\"id\":4,\"result\":5}", ["toast error_5"] },
        { CUSTOM_ACTIVITY_REDPOINT_SINGLEDATA_CHANGE, "{\"id\":3,\"isRedDot\":true}", ["CustomTaps_RedPointCheck 3 True"] },
        { CUSTOM_ACTIVITY_REDPOINT_LIST_GETDATA, "[{\"id\":3,\"isRedDot\":true}]", [] },
        { Get_Gift, "{}", [] },
        { NEW_GET_ACTIIVITY_INFO, "{}", [] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_and_push_posts_its_events_in_order(EActivityCmd cmd, string json, string[] expected)
    {
        using var probe = new ActivityProbe();
        ActivityProbe.Activity(cmd, json);
        // The whole list is compared, so an extra event, toast or frame fails the row as surely as
        // a missing one.
        Assert.Equal(expected, probe.Take());
        // A body that cannot be read is logged instead of thrown, so the log has to be checked as
        // well as the effects.
        Assert.Empty(probe.Errors);
    }

    [Fact]
    public void The_event_reply_keeps_the_score_rank_ranking_and_claims_and_a_score_claim_adds_to_them()
    {
        using var probe = new ActivityProbe();
        ActivityProbe.Activity(GET_CHOUKA_INFO,
            "{\"myScore\":320,\"myRank\":2,\"rands\":[{\"rank\":1,\"playerName\":\"Ada\",\"serverId\":1,\"score\":500},{\"rank\":2,\"playerName\":\"Bo\",\"serverId\":1,\"score\":320}]," +
            "\"isGetRankReward\":true,\"getedScoreRewards\":[1],\"startTime\":1000,\"endTime\":2000}");
        // This body has no result field and still counts as a success, so id 2 joins the [1] that
        // the event reply brought.
        ActivityProbe.Activity(GET_SCORE_REWARD, "{\"scoreRewardId\":2}");

        var data = UIActivityDataMgr.instance;
        Assert.Equal((320, 2, true), (data.myScore, data.myRank, data.isGetRankReward));
        Assert.Equal(["Ada", "Bo"], data.rands.Select(r => r.playerName));
        Assert.Equal([1, 2], data.getedScoreRewards);
        Assert.Equal((1000, 2000), (data.limitTimeActivityVo!.startTime, data.limitTimeActivityVo.endTime));
    }

    [Fact]
    public void The_week_list_replaces_the_boxes_and_a_claim_or_push_changes_only_the_state_of_its_box()
    {
        using var probe = new ActivityProbe();
        // The listed boxes carry no state; the claim then sets box 1 to 2 and the push sets box 2
        // to 1, while the scores 30 and 60 stay as listed.
        ActivityProbe.Activity(Week_Active, "[{\"id\":1,\"score\":30,\"rewardId\":4001},{\"id\":2,\"score\":60,\"rewardId\":4002}]");
        ActivityProbe.Activity(Get_WeekActive, "{\"id\":1,\"state\":2}");
        ActivityProbe.Activity(Push_WeekActive, "[{\"id\":2,\"state\":1}]");

        Assert.Equal([(1, 30, 2), (2, 60, 1)], UIWelfareDataMgr.WeekActivityVo.Select(b => (b.id, b.score, b.state)));
    }

    [Fact]
    public void A_pushed_offer_is_listed_once_and_a_push_before_the_list_starts_it()
    {
        using var probe = new ActivityProbe();
        const string offer = "{\"currRandomActivityId\":3,\"currRandomActivityRewardId\":1,\"remainingTime\":9}";
        // No list has been received yet, so the first push has to create randomActivityInfos; the
        // second finds offer 3 there and adds nothing.
        ActivityProbe.Activity(PUSH_ACTIIVITY_INFO, offer);
        ActivityProbe.Activity(PUSH_ACTIIVITY_INFO, offer);

        Assert.Equal([3], UIActivityDataMgr.instance.randomActivityInfos!.infoSvo.Select(o => o.currRandomActivityId));
        // no hub is up: the offer's flash waits in the hub's line, once for both pushes, and the hub's buttons follow
        Assert.Equal(["ActivityBtn", "ActivityBtn"], probe.Take());
        Assert.Equal([EPanelID.DiscountActivityFlash], CityPopupQueue.instance.Waiting);
    }

    [Fact]
    public void An_offer_pushed_in_a_battle_opens_nothing_and_only_the_last_is_kept_for_the_hub()
    {
        using var probe = new ActivityProbe();
        // The flag is static, so the finally block lowers it even when a push throws; otherwise
        // later tests would run as if in a battle.
        BattleDataMgr.IsBattleScene = true;
        try
        {
            ActivityProbe.Activity(PUSH_ACTIIVITY_INFO, "{\"currRandomActivityId\":3,\"remainingTime\":9}");
            ActivityProbe.Activity(PUSH_ACTIIVITY_INFO, "{\"currRandomActivityId\":4,\"remainingTime\":9}");
        }
        finally
        {
            BattleDataMgr.IsBattleScene = false;
        }

        // newRandomInfo has room for one offer, so 4 overwrites 3, while the list below keeps
        // both.
        Assert.Equal(4, UIActivityDataMgr.instance.newRandomInfo!.currRandomActivityId);
        Assert.Equal([3, 4], UIActivityDataMgr.instance.randomActivityInfos!.infoSvo.Select(o => o.currRandomActivityId));
        Assert.Equal(["ActivityBtn", "ActivityBtn"], probe.Take());
    }

    [Fact]
    public void The_event_reply_of_the_start_up_data_is_counted_even_refused_before_its_error_and_opens_nothing()
    {
        using var probe = new ActivityProbe();
        // Without a running batch this reply would not be counted; the batch also makes every
        // reply name awaited, including the one checked below.
        StartBatch();
        ActivityProbe.Activity(GET_CHOUKA_INFO, "{\"result\":13}");

        // GET_CHOUKA_INFO is awaited under this name, and its removal shows that a refused reply
        // still lets the start-up go on.
        Assert.DoesNotContain("GetCardOpenIntegral", GameInitRequest.type);
        Assert.Equal(1, GameInitRequest.receptionNum);
        // The loading line precedes the toast because the reply is counted before its error is
        // shown; no "open TimeActivity" follows.
        Assert.Equal(["loading loading 1/17(GetEquipList)", "toast error_13"], probe.Take());
        // A refusal stores no event data.
        Assert.Null(UIActivityDataMgr.instance.limitTimeActivityVo);
    }

    [Fact]
    public void The_after_data_replies_count_an_empty_week_list_keeping_the_boxes_and_the_roulette_state_posts_nothing()
    {
        using var probe = new ActivityProbe();
        UIWelfareDataMgr.WeekActivityVo = [new UIWeekBoxRecords.WeekBoxRecord { id = 1, score = 30 }];
        // The phase is entered by hand with its counter at zero, so the count of 2 below comes
        // from these two replies alone.
        GameInitRequest.isGettingAfterData = true;
        GameInitRequest.receptionAfterDataNum = 0;
        // An empty body counts as a reply but does not replace the list, so box 1 survives.
        ActivityProbe.Activity(Week_Active, string.Empty);
        ActivityProbe.Activity(GET_ROULETTE_MESSAGES, "{\"receiveTurntable\":[1]}");

        Assert.Equal(2, GameInitRequest.receptionAfterDataNum);
        Assert.Equal([1], UIWelfareDataMgr.WeekActivityVo.Select(b => b.id));
        // Outside this phase the same command also posts Get_Roulette_Status; here only the red
        // dot is updated.
        Assert.Equal(["RedPoint_Roulette_Check False"], probe.Take());
    }

    /// <summary>
    /// The bool tells whether the indicator is still up afterwards. The last row is an exception:
    /// Get_WeekActive closes it even during the first batch.
    /// </summary>
    public static TheoryData<string, EActivityCmd, bool> Waits() => new()
    {
        // a reply closes the wait outside the start-up phases only; a push leaves it, but the week push closes it itself
        { "play", Buy_NEWACTIICITY_Request, false },
        { "first batch", Buy_NEWACTIICITY_Request, true },
        { "after-data batch", Buy_NEWACTIICITY_Request, true },
        { "play", Buy_NEWACTIIVITY, true },
        { "play", Push_WeekActive, false },
        { "first batch", Get_WeekActive, false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_wait_indicator_closes_on_a_reply_outside_the_start_up_phases(string phase, EActivityCmd cmd, bool stillShown)
    {
        using var probe = new ActivityProbe();
        if (phase == "first batch") StartBatch();
        // Assigned for every row, so the flag is also lowered for the other two phases.
        GameInitRequest.isGettingAfterData = phase == "after-data batch";
        UIWaiting.Show();
        // The empty body keeps the check on the command and phase alone, apart from any content
        // the reply might carry.
        ActivityProbe.Activity(cmd, string.Empty);
        Assert.Equal(stillShown, UIWaiting.isShowing);
    }

    /// <summary>
    /// Bodies fail in several ways: empty text, broken JSON, or valid JSON of the wrong shape.
    /// Week_Active wants a list and gets an object, while PUSH_ACTIIVITY_INFO wants a single offer
    /// and refuses a list holding one.
    /// </summary>
    public static TheoryData<EActivityCmd, string> Unreadable() => new()
    {
        { Week_Active, "{\"id\":1}" },
        { Get_WeekActive, "[1,2]" },
        { PUSH_ACTIIVITY_INFO, string.Empty },
        { PUSH_ACTIIVITY_INFO, "[{\"currRandomActivityId\":3}]" },
        { Buy_NEWACTIIVITY, "not json" },
        { Push_WeekActive, "{" },
        { PECK_PAY_RESULT, string.Empty },
        { PACK_CAN_BUY, "[]" },
        { GROWUP_FUNDATION, string.Empty },
        // a number sent as text is not the bare number the fund answers with
        { GROWUP_FUNDATION, "\"7\"" },
        { PLAY_ROULETTE, "{\"receiveTurntable\":" },
        { CUSTOM_ACTIVITY_GET_INFO, "{}" },
        { CUSTOM_ACTIVITY_REDPOINT_LIST_GETDATA, "7" },
        { Buy_Time_Gift, string.Empty },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_body_that_does_not_read_is_logged_and_changes_nothing(EActivityCmd cmd, string json)
    {
        using var probe = new ActivityProbe();
        // Box 1 is planted so that both kinds of damage would show: a replaced list fails the Same
        // check, and a patched box no longer has state 1.
        var boxes = new List<UIWeekBoxRecords.WeekBoxRecord> { new() { id = 1, score = 30, state = 1 } };
        UIWelfareDataMgr.WeekActivityVo = boxes;
        ActivityProbe.Activity(cmd, json);

        Assert.Empty(probe.Take());
        // The logged error names the command by number, which ties it to this row and not to some
        // other failure.
        Assert.Contains(probe.Errors, e => e.Contains("command " + (int)cmd + " is no", StringComparison.Ordinal));
        Assert.Same(boxes, UIWelfareDataMgr.WeekActivityVo);
        Assert.Equal(1, boxes[0].state);
        // A failed offer push must not leave an empty list behind.
        Assert.Null(UIActivityDataMgr.instance.randomActivityInfos);
    }

    [Fact]
    public void A_week_push_before_the_list_is_logged_and_patches_nothing()
    {
        using var probe = new ActivityProbe();
        ActivityProbe.Activity(Push_WeekActive, "[{\"id\":2,\"state\":1}]");

        // Unlike a pushed offer, a pushed box does not start the list; it can only change a box
        // already there.
        Assert.Empty(UIWelfareDataMgr.WeekActivityVo);
        // The full log is searched, not Errors: the Replies table has a push for box 2 as well and
        // demands that no error is logged.
        Assert.Contains("week box 2 pushed before the list holds it", probe.Log.File(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_senders_put_their_bodies_on_the_wire_and_a_gift_purchase_keeps_its_id()
    {
        using var probe = new ActivityProbe();
        UIActivityRequest.NewGetActivityInfo();
        // The call without arguments sends 17/10 and shows no wait, whereas GetActivityInfo shows
        // one. The order matters, since the indicator would already be up if the two calls were
        // swapped.
        Assert.False(UIWaiting.isShowing);
        UIActivityRequest.GetActivityInfo();
        Assert.True(UIWaiting.isShowing);
        UIActivityRequest.GetTimeTreasure();
        UIActivityRequest.GetScoreReward(3);
        UIActivityRequest.GetGift([4, 5]);
        UIActivityRequest.NewGetActivityInfo(1, 2);
        UIActivityRequest.IsBuyNewActivity(1, 2);
        UIOperationsRequest.BuyTimeGift(7);
        // BuyGiftId holds one id, shared by both kinds of gift, so it is read after each purchase,
        // before the next overwrites 7 with 8.
        Assert.Equal(7, UIActivityDataMgr.instance.BuyGiftId);
        UIOperationsRequest.BuyFixedGift(8);
        Assert.Equal(8, UIActivityDataMgr.instance.BuyGiftId);
        UIWelfareRequest.DrawWeekActivity(2);
        UIWelfareRequest.GetInviteInfo();

        // Frames come back in call order. The two forms of NewGetActivityInfo use different
        // commands, 17/10 bare and 17/13 with arguments, and the invite request goes to module 22.
        Assert.Equal(
        [
            "send 17/10", "send 17/1", "send 17/2", "send 17/4 {\"scoreRewardId\":3}", "send 17/5 {\"giftIds\":[4,5]}",
            "send 17/13 {\"type\":1,\"ActiviId\":2}", "send 17/14 {\"type\":1,\"ActiviId\":2}", "send 17/23 {\"giftId\":7}", "send 17/24 {\"giftId\":8}",
            "send 17/12 {\"weekId\":2}", "send 22/16",
        ], probe.Take());
    }

    /// <summary>
    /// Puts GameInitRequest into the first start-up phase without sending any request: it stops a
    /// batch that may be running, raises the flag and fills the list of awaited replies.
    /// </summary>
    private static void StartBatch()
    {
        GameInitRequest.Stop();
        GameInitRequest.isInitRequest = true;
        // The bound is inclusive, so the loop also takes the name at index Count, one past the end
        // of ReplyNames; that is why it asks NameOf and does not index the collection.
        for (var i = 0; i <= GameInitRequest.ReplyNames.Count; i++) GameInitRequest.type.Add(GameInitRequest.NameOf(i));
    }
}
