/*
 * Feeds JSON replies through WelfareScope.Operate and compares what they leave in the
 * UIOperationsDataMgr singleton, the events posted, the frames sent, the toasts, the log and the
 * analytics lines. The constructor seeds the singleton, State flattens it to one line, and the
 * tests compare that line with Held or with a copy that Waiting has edited. A change to the seed,
 * to State's layout or to Held therefore has to be made in all three. The last two tests need no
 * reply: they check the progress text and the rule for showing the hub button.
 */
using Zomu.Client.Activities;
using Zomu.Client.Core.Net;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The operations module's replies over the dispatcher: each command's record into the data manager with its events in
/// the order posted, the tab a reply selects, the collect counts asked for by the reply's own activity, refusals and
/// records that say nothing of their activity, which change nothing, and the analytics lines.
/// </summary>
[Collection("EngineLog")]
public sealed class OperateDataTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of this class for each test and runs field initializers before
    /// the constructor body, so the scope is in place before the data manager is seeded.
    /// </summary>
    private readonly WelfareScope _s = new();

    public OperateDataTests()
    {
        // The instance is shared by the whole process, so known values are written before each
        // test. Only the two cumulative flags are set here, while Held expects all four running
        // flags on, so the festival flags must already be on at this point.
        var data = UIOperationsDataMgr.instance;
        data.isCumulativeTopup = true;
        data.isCumulativeCost = true;
        // Shows up in State as "cumulative 1:40:1": the activity, the amount, then the claimed
        // steps joined by commas.
        data.cumulativeVo = new UIOperationsRecords.CumulativeActivityReply { activityId = 1, currValue = 40, hasGetRewardList = [1] };
        data.festivalVo = new UIOperationsRecords.FestivalActivityReply { activityId = 3, buyActivityHasGeted = [1] };
        data.infoCount = new UIOperationsRecords.GetActivityInfo { OperaThree = [new UIOperationsRecords.CollectExchangeCount { id = 1, count = 2 }] };
    }

    public void Dispose() => _s.Dispose();

    /// <summary>What the data manager holds, in one line.</summary>
    private static string State()
    {
        // The cumulative record is read without a null check and so must be set before State is
        // called. A missing festival record or purchase list prints as nothing after its label,
        // and missing counts print as "none".
        var d = UIOperationsDataMgr.instance;
        var counts = d.infoCount == null ? "none" : string.Join(",", d.infoCount.OperaThree.Select(c => c.id + ":" + c.count));
        // In both flag groups the order is top-up, spending, buy festival (Two, activity 3),
        // collect festival (One, activity 4). The third position is therefore Two and the fourth
        // One, which is easy to swap when editing an expected line.
        return string.Join(" ",
            $"running {d.isCumulativeTopup}/{d.isCumulativeCost}/{d.isFestivalTwo}/{d.isFestivalOne}",
            $"select {d.isOpenCumulativeTopup}/{d.isOpenCumulativeCost}/{d.isOpenFestivalTwo}/{d.isOpenFestivalOne}",
            $"cumulative {d.cumulativeVo.activityId}:{d.cumulativeVo.currValue}:" + string.Join(",", d.cumulativeVo.hasGetRewardList),
            $"festival {d.festivalVo?.activityId}:" + string.Join(",", d.festivalVo?.buyActivityHasGeted ?? []),
            "counts " + counts);
    }

    /// <summary>
    /// The seeded state exactly as State prints it. Expected lines are made from it by text
    /// replacement, so its spacing and order must match State to the character.
    /// </summary>
    private const string Held = "running True/True/True/True select False/False/False/False cumulative 1:40:1 festival 3:1 counts 1:2";

    /// <summary>The state held while the top-up, buy and collect tabs wait for their replies, with <paramref name="changes"/> made to it.</summary>
    private static string Waiting(params (string from, string to)[] changes)
    {
        // The spending tab alone is left not waiting, so that a spending record can show what
        // happens when nobody waits for it.
        var state = Held.Replace("select False/False/False/False", "select True/False/True/True", StringComparison.Ordinal);
        // The changes run in turn, each on the result of the one before, and a "from" text that is
        // not found leaves the line as it was. For example ("counts 1:2", "counts 1:3") turns the
        // tail of the line into "counts 1:3".
        foreach (var (from, to) in changes) state = state.Replace(from, to, StringComparison.Ordinal);
        return state;
    }

    /// <summary>
    /// The columns are the case's name, the command, the reply body, the expected events joined by
    /// spaces in posting order, and the expected state. An event with an argument is written as
    /// Name(argument). In the first case activity 1 arrives with isOpen false: its running flag
    /// goes off, yet the waiting tab is still selected and its waiting flag cleared, and 1:40:1
    /// becomes 1:350: because the new claimed list is empty. Cases with a plain Waiting() expect no
    /// change in anything State prints, though they may still post events.
    /// </summary>
    public static TheoryData<string, EOperationsCmd, string, string, string> Replies => new()
    {
        {
            "a top-up record while its tab waits selects it", EOperationsCmd.CUMULATIVEACTIVTY,
            "{\"activityId\":1,\"openInfoVos\":{\"activityId\":1,\"isOpen\":false},\"currValue\":350,\"hasGetRewardList\":[]}",
            "RedPoint_Cumulative_Check Reresh_Operate_Panel(CumulativeTopUp)",
            Waiting(("running True/True", "running False/True"), ("select True/False", "select False/False"), ("1:40:1", "1:350:"))
        },
        {
            "a spending record nobody waits for selects nothing", EOperationsCmd.CUMULATIVEACTIVTY,
            "{\"activityId\":2,\"openInfoVos\":{\"activityId\":2,\"isOpen\":true},\"currValue\":600,\"hasGetRewardList\":[11]}",
            "RedPoint_CumulativeCost_Check", Waiting(("1:40:1", "2:600:11"))
        },
        {
            "a collect record selects its tab, then its badge", EOperationsCmd.FESTIVALACTIVITY,
            "{\"activityId\":4,\"openInfoVos\":{\"activityId\":4,\"isOpen\":false},\"buyActivityHasGeted\":[]}",
            "Reresh_Operate_Panel(Activity1) RedPoint_FestivalCollect_Check", Waiting(("True/True/True/True", "True/True/True/False"), ("select True/False/True/True", "select True/False/True/False"), ("festival 3:1", "festival 4:"))
        },
        {
            "a buy record while its tab waits selects it", EOperationsCmd.FESTIVALACTIVITY,
            "{\"activityId\":3,\"openInfoVos\":{\"activityId\":3,\"isOpen\":true},\"buyActivityHasGeted\":[1,2]}",
            "Reresh_Operate_Panel(Activity2)", Waiting(("select True/False/True/True", "select True/False/False/True"), ("festival 3:1", "festival 3:1,2"))
        },
        { "a claim replaces the claimed steps", EOperationsCmd.GETCUMULATIVEREWARD, "{\"result\":0,\"hasGetRewardList\":[1,2]}", "Refresh_Cumulative", Waiting(("1:40:1", "1:40:1,2")) },
        { "a purchase in the buy festival redraws the buy view", EOperationsCmd.GETFESTIVALATIVEREWARD, "{\"result\":0,\"buyActivityHasGeted\":[1,2]}", "Refresh_Festivalative", Waiting(("festival 3:1", "festival 3:1,2")) },
        { "new counts replace the old", EOperationsCmd.GETCOLLECTACTIVITYLIST, "{\"result\":0,\"OperaThree\":[{\"id\":1,\"count\":3},{\"id\":2,\"count\":1}]}", "Refresh_ActivityCount", Waiting(("counts 1:2", "counts 1:3,2:1")) },
        { "an exchange gives the counts after it", EOperationsCmd.GETCOLLECTACTIVITYREWARD, "{\"result\":0,\"OperaThree\":[{\"id\":1,\"count\":3}]}", "Refresh_ActivityCount", Waiting(("counts 1:2", "counts 1:3")) },
        { "a closing push sets the activity's flag", EOperationsCmd.PUSH_ACTIVITY_STATUS, "{\"activityId\":3,\"isOpen\":false}", "Refresh_State", Waiting(("running True/True/True/True", "running True/True/False/True")) },
        { "a push about an activity the screen does not follow changes nothing", EOperationsCmd.PUSH_ACTIVITY_STATUS, "{\"activityId\":6,\"isOpen\":false}", "", Waiting() },
        { "a card push keeps the rest of the card state", EOperationsCmd.BUYMECARD, "{\"result\":0,\"isBuyedMonthCard\":true,\"isBuyedExtremeCard\":false}", "Refresh_Card RedPoint_MonthCard_Check", Waiting() },
        { "the seven-day state selects the seven-day panel's sign-in tab", EOperationsCmd.SEVENATIVEACTIVTY, "{\"currFinishDays\":2,\"hasNotGetReward\":[\"1_2\",\"2_1\"]}", "RedPoint_SevenSign_Check SevenDayPanel(0)", Waiting() },
        { "the discount purchases select the discount tab", EOperationsCmd.GET_NEW_BIRD_INFO, "{\"list\":[{\"id\":1,\"count\":1}]}", "SevenDayPanel(3)", Waiting() },
        { "a discount purchase redraws the offers", EOperationsCmd.BUY_NEW_BIRD_REWARD, "{\"result\":0,\"operaSVo\":{\"id\":2,\"count\":1}}", "UI_SevenDayDisCountRefresh RedPoint_SevenDayDisCount_Check", Waiting() },
    };

    /// <summary>
    /// Runs one reply against a state where three tabs wait, so a reply that wrongly clears another
    /// tab's waiting flag shows up in the state line. No case here may raise a toast.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_reaches_the_data_and_posts_its_events_in_order(string what, EOperationsCmd cmd, string body, string events, string state)
    {
        // These three flags must match the "select True/False/True/True" that Waiting writes into
        // the expected line.
        UIOperationsDataMgr.instance.isOpenCumulativeTopup = true;
        UIOperationsDataMgr.instance.isOpenFestivalOne = true;
        UIOperationsDataMgr.instance.isOpenFestivalTwo = true;
        // Opened beforehand so that its closing by the reply can be observed. Commands numbered
        // above 9999 are expected to leave it open, as is a reply that sends a request of its own.
        UIWaiting.Show();
        WelfareScope.Operate(cmd, body);
        // Compared as one joined string, which checks the order as well as the set of events. The
        // message carries the case's name and the events really posted.
        Assert.True(events == string.Join(" ", _s.Posted), what + ": " + string.Join(" ", _s.Posted));
        Assert.Equal(state, State());
        // a reply closes the wait indicator; only a follow-up request (the collect counts) opens it again
        Assert.True(UIWaiting.isShowing == (_s.Sent().Count > 0 || (int)cmd > 9999), what);
        Assert.Empty(_s.Toasts);
    }

    /// <summary>
    /// One body serves all five commands by carrying the fields of each. Its values differ from the
    /// seed, so a refused reply that was applied anyway would show: a claim, for instance, would
    /// turn 1:40:1 into 1:40:1,2,3.
    /// </summary>
    [Theory]
    [InlineData(EOperationsCmd.GETCUMULATIVEREWARD)]
    [InlineData(EOperationsCmd.GETFESTIVALATIVEREWARD)]
    [InlineData(EOperationsCmd.GETCOLLECTACTIVITYREWARD)]
    [InlineData(EOperationsCmd.BUY_NEW_BIRD_REWARD)]
    [InlineData(EOperationsCmd.GETSEVENATIVEREWARD)]
    public void A_refused_claim_or_purchase_is_shown_and_changes_nothing(EOperationsCmd cmd)
    {
        WelfareScope.Operate(cmd, "{\"result\":472,\"hasGetRewardList\":[1,2,3],\"buyActivityHasGeted\":[],\"OperaThree\":[],\"operaSVo\":{\"id\":2,\"count\":1},\"loginDay\":5}");
        // A second refusal of another kind: a body that cannot be read as a reply is reported
        // under the client's own UnreadableReply code.
        WelfareScope.Operate(cmd, string.Empty);
        // The toasts are expected in the order of the two calls, one for each.
        Assert.Equal(["error_472", "error_" + (int)CommonResult.UnreadableReply], _s.Toasts);
        Assert.Empty(_s.Posted);
        Assert.Equal(Held, State());
        Assert.Empty(_s.Analytics());
    }

    /// <summary>
    /// The refused body carries an empty list, so applying it would leave "counts " with nothing
    /// after it in place of "counts 1:2". The refusal code is expected in exactly one log line.
    /// </summary>
    [Fact]
    public void A_refused_count_list_keeps_the_counts_held_and_says_so_in_the_log()
    {
        WelfareScope.Operate(EOperationsCmd.GETCOLLECTACTIVITYLIST, "{\"result\":13,\"OperaThree\":[]}");
        Assert.Equal(Held, State());
        Assert.Empty(_s.Posted);
        Assert.Equal(1, _s.LogLines("the collect counts were refused with 13"));
    }

    /// <summary>
    /// Both bodies lack openInfoVos, the part that carries isOpen. Reading the missing part as
    /// "closed" would switch a running activity off, so the flags must stay as they were and the
    /// tab must go on waiting.
    /// </summary>
    [Theory]
    [InlineData(EOperationsCmd.CUMULATIVEACTIVTY, "{\"activityId\":1,\"currValue\":900,\"hasGetRewardList\":[]}", "cumulative record of activity 1")]
    [InlineData(EOperationsCmd.FESTIVALACTIVITY, "{\"activityId\":3,\"buyActivityHasGeted\":[]}", "festival record of activity 3")]
    public void A_record_that_says_nothing_of_its_activity_changes_no_running_flag_and_selects_nothing(EOperationsCmd cmd, string body, string logged)
    {
        var data = UIOperationsDataMgr.instance;
        // The waiting flags are raised first; otherwise a record that wrongly selected its tab
        // would leave no trace in them.
        data.isOpenCumulativeTopup = true;
        data.isOpenFestivalTwo = true;
        WelfareScope.Operate(cmd, body);
        Assert.True(data.isCumulativeTopup && data.isFestivalTwo);
        Assert.True(data.isOpenCumulativeTopup && data.isOpenFestivalTwo);
        Assert.Empty(_s.Posted);
        Assert.Equal(1, _s.LogLines(logged + " says nothing of its state"));
    }

    /// <summary>
    /// The deciding value is the reply's outer activityId. With 4 outside the counts are requested,
    /// even when openInfoVos is missing; with 3 outside and 4 inside they are not.
    /// </summary>
    [Theory]
    [InlineData("{\"activityId\":4,\"openInfoVos\":{\"activityId\":4,\"isOpen\":true}}", true)]
    // the counts follow the activity the reply answers, not the one its state names
    [InlineData("{\"activityId\":3,\"openInfoVos\":{\"activityId\":4,\"isOpen\":false}}", false)]
    [InlineData("{\"activityId\":4}", true)]
    [InlineData("{\"activityId\":9,\"openInfoVos\":{\"activityId\":9,\"isOpen\":false}}", false)]
    public void The_collect_counts_are_asked_for_after_a_festival_reply_answering_the_collect(string body, bool asked)
    {
        WelfareScope.Operate(EOperationsCmd.FESTIVALACTIVITY, body);
        // Frames for other modules are dropped, and the rest become "command body" text. Comparing
        // the whole list also catches a request sent twice.
        var sent = _s.Sent().Where(f => f.module == (int)ENetModule.OPERACTIVITIES).Select(f => f.cmd + " " + f.body).ToList();
        Assert.Equal(asked ? new[] { "13 {\"activityId\":4}" } : [], sent);
    }

    /// <summary>
    /// The record itself is still stored, so "festival 3:1" becomes "festival 9:", with nothing
    /// after the colon because the reply has no purchase list. Only the flags and events stay
    /// untouched.
    /// </summary>
    [Fact]
    public void A_festival_reply_for_an_activity_it_does_not_know_changes_no_flag()
    {
        WelfareScope.Operate(EOperationsCmd.FESTIVALACTIVITY, "{\"activityId\":9,\"openInfoVos\":{\"activityId\":9,\"isOpen\":false}}");
        Assert.Equal(Held.Replace("festival 3:1", "festival 9:", StringComparison.Ordinal), State());
        Assert.Empty(_s.Posted);
    }

    /// <summary>
    /// In three of the rows the event and its key are the same constant; the discount purchase has
    /// a key of its own.
    /// </summary>
    [Theory]
    [InlineData(EOperationsCmd.GETCUMULATIVEREWARD, "{\"result\":0,\"hasGetRewardList\":[1]}", UIOperationsReception.CumulativeRewardEvent, UIOperationsReception.CumulativeRewardEvent)]
    [InlineData(EOperationsCmd.GETFESTIVALATIVEREWARD, "{\"result\":0,\"buyActivityHasGeted\":[1]}", UIOperationsReception.FestivalRewardEvent, UIOperationsReception.FestivalRewardEvent)]
    [InlineData(EOperationsCmd.BUY_NEW_BIRD_REWARD, "{\"result\":0,\"operaSVo\":{\"id\":4,\"count\":1}}", UIOperationsReception.SevenDiscountEvent, UIOperationsReception.SevenDiscountKey)]
    // a code is counted even when it is refused
    [InlineData(EOperationsCmd.GETREDEEMCODEREWARD, "{\"result\":1001}", UIOperationsReception.RedeemCodeEvent, UIOperationsReception.RedeemCodeEvent)]
    public void A_claim_or_purchase_is_recorded_in_the_analytics_file(EOperationsCmd cmd, string body, string name, string key)
    {
        WelfareScope.Operate(cmd, body);
        // Single fails on no line as well as on two, so a reply that is recorded twice is caught.
        var line = Assert.Single(_s.Analytics());
        Assert.Contains(name, line, StringComparison.Ordinal);
        Assert.Contains(key, line, StringComparison.Ordinal);
        // Spaces are removed first so that the check for the purchased id, 4 from operaSVo, does
        // not depend on how the line is spaced.
        if (cmd == EOperationsCmd.BUY_NEW_BIRD_REWARD) Assert.Contains(":4", line.Replace(" ", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
    }

    /// <summary>
    /// 50 of 300 is 16.67 and reads 16%, and 299 of 300 stays at 99%, so 100% never appears before
    /// the target is reached. Two thousand million times 100 does not fit in an int, so that row
    /// fails if the product is taken in 32 bits. A target of zero reads 100% instead of dividing by
    /// it.
    /// </summary>
    [Theory]
    [InlineData(50, 300, "16%")]
    [InlineData(350, 980, "35%")]
    [InlineData(0, 60, "0%")]
    [InlineData(299, 300, "99%")]
    [InlineData(2_000_000_000, 2_100_000_000, "95%")]
    [InlineData(10, 0, "100%")]
    public void Progress_is_in_whole_per_cent_rounded_down(int currValue, int finishTarget, string text) =>
        Assert.Equal(text, UIOperationsDataMgr.ProgressText(currValue, finishTarget));

    /// <summary>
    /// Two independent reasons show the button: a running flag, or the clock standing inside the
    /// window. The rows with no flag test the window alone, and those with a clock past it test
    /// each flag alone.
    /// </summary>
    [Theory]
    // the daily top-up row's window (21 December 2026 to the end of 2027) keeps the button alone
    [InlineData("2026/12/28 10:00:00", "", true)]
    [InlineData("2026/03/01 10:00:00", "", false)]
    [InlineData("2028/01/01 10:00:00", "", false)]
    [InlineData("2028/01/01 10:00:00", "topup", true)]
    [InlineData("2028/01/01 10:00:00", "cost", true)]
    [InlineData("2028/01/01 10:00:00", "buy", true)]
    [InlineData("2028/01/01 10:00:00", "collect", true)]
    // a tab waiting to be selected is no running activity
    [InlineData("2028/01/01 10:00:00", "selecting", false)]
    public void The_hub_shows_the_operations_button_while_some_activity_runs_by_its_data_or_its_window(string clock, string running, bool shown)
    {
        _s.Clock.Shows(clock);
        var d = UIOperationsDataMgr.instance;
        // All four running flags are assigned, on or off, so the two that the constructor switched
        // on cannot show the button by themselves.
        d.isCumulativeTopup = running == "topup";
        d.isCumulativeCost = running == "cost";
        d.isFestivalTwo = running == "buy";
        d.isFestivalOne = running == "collect";
        d.isOpenCumulativeTopup = d.isOpenCumulativeCost = d.isOpenFestivalOne = d.isOpenFestivalTwo = running == "selecting";
        Assert.Equal(shown, Zomu.Client.City.UIMainCityUtil.CheckBtnState());
    }
}
