/*
 * Feeds welfare replies through the dispatcher and checks the held data, the posted events, the
 * toasts, the log and the requests sent in return. The constructor seeds the data manager with
 * values that differ from the defaults, and State renders them as one line, so a test can compare
 * everything at once with Held, the untouched seed. WelfareScope resets the account, records the
 * events and queues outgoing frames. It is created before the constructor body runs, so its reset
 * does not wipe the seed. Later tests leave the reply path to check tab windows, level-up
 * requests, the entry's wait for its replies and weekly boxes.
 */
using System.Globalization;
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The welfare module's replies over the dispatcher: each command's record into the data manager and the events in
/// the order posted, refusals (the exchange's among them) and unreadable bodies that change nothing, the tab rows'
/// open windows, the page refresh after a level-up and the weekly box updates.
/// </summary>
[Collection("EngineLog")]
public sealed class WelfareDataTests : IDisposable
{
    private readonly WelfareScope _s = new();

    public WelfareDataTests()
    {
        // xunit builds a new instance for each case, so every theory row starts from this seed.
        // Changing a value here means changing Held and the expected states in Replies as well.
        var data = UIWelfareDataMgr.instance;
        data.currCharegeId = 1;
        data.currCumulativeId = 2;
        data.finishChargeNum = 50;
        data.exchanges = [new UIWelfareRecords.ExchangeRecord { exchangeId = 1, exchangeNum = 1 }];
        data.refeshNum = 1;
        data.tatolBuyNum = 5;
        data.hasGetList = [1];
    }

    public void Dispose() => _s.Dispose();

    /// <summary>What the data manager holds, in one line.</summary>
    private static string State()
    {
        // The charge part reads day counter, cumulative step, today's amount, cumulative amount,
        // claimed flag and isCurrChangId. Exchanges read as id:count pairs and then the refresh
        // count. The fund part reads bought flag, buyer count, hasGetList and hasGetPersonList.
        var d = UIWelfareDataMgr.instance;
        return string.Join(" ",
            $"charge {d.currCharegeId}/{d.currCumulativeId}/{d.currChargeValue}/{d.finishChargeNum}/{d.isGetDayChargeReward}/{d.isCurrChangId}",
            "exchanges " + string.Join(",", d.exchanges.Select(e => e.exchangeId + ":" + e.exchangeNum)) + "/" + d.refeshNum,
            $"fund {d.isBuyFund}/{d.tatolBuyNum}/" + string.Join(",", d.hasGetList) + "/" + string.Join(",", d.hasGetPersonList));
    }

    /// <summary>
    /// The seed as State prints it. It ends in a slash because hasGetPersonList starts empty.
    /// </summary>
    private const string Held = "charge 1/2/0/50/False/False exchanges 1:1/1 fund False/5/1/";

    /// <summary>
    /// Each row holds the command, the body, the events in posting order and the resulting state.
    /// Some replies carry only a result and the client works out the rest: a cumulative claim moves
    /// the step from 2 to 3 and the amount from 50 to 0, and buying the fund raises the count from
    /// 5 to 6. The person reward reply replaces hasGetList, while the server reward reply's
    /// hasGetSerList lands in hasGetPersonList. The new player reply leaves this state alone, as
    /// its days go to SevenDayDataMgr.
    /// </summary>
    public static TheoryData<EWelfareCmd, string, string, string> Replies => new()
    {
        {
            EWelfareCmd.GET_INFO, "{\"currCharegeId\":3,\"currCumulativeId\":4,\"currChargeValue\":60,\"finishChargeNum\":7,\"isGetDayChargeReward\":true,\"isCurrChangId\":true}",
            "Reresh_Operate_Panel(FirstTopup) RedPoint_Topup_Check", "charge 3/4/60/7/True/True exchanges 1:1/1 fund False/5/1/"
        },
        { EWelfareCmd.GET_CHARGE_REWARD, "{\"result\":0,\"finishChargeNum\":80}", "Welfare_GetChargeReward", "charge 1/2/0/80/True/False exchanges 1:1/1 fund False/5/1/" },
        { EWelfareCmd.GET_CUMULATIVECHARGE_REWARD, "{\"result\":0}", "Welfare_GetyTotalChargeReward", "charge 1/3/0/0/False/False exchanges 1:1/1 fund False/5/1/" },
        {
            EWelfareCmd.GET_EXCHANGE_INFO, "{\"exchanges\":[{\"exchangeId\":1,\"exchangeNum\":0},{\"exchangeId\":2,\"exchangeNum\":2}],\"refeshNum\":0}",
            "Welfare_RefreshExchanInfo RedPoint_Exchange_Check", "charge 1/2/0/50/False/False exchanges 1:0,2:2/0 fund False/5/1/"
        },
        { EWelfareCmd.EXCHANGE, "{\"result\":0,\"exchangeId\":1,\"exchangeNums\":4}", "Welfare_OnExchange(1,4) RedPoint_Exchange_Check", "charge 1/2/0/50/False/False exchanges 1:4/1 fund False/5/1/" },
        {
            EWelfareCmd.refresh_exchange, "{\"result\":0,\"exchanges\":[{\"exchangeId\":2,\"exchangeNum\":0}],\"refeshNum\":2}",
            "Welfare_RefreshExchanInfo RedPoint_Exchange_Check", "charge 1/2/0/50/False/False exchanges 2:0/2 fund False/5/1/"
        },
        { EWelfareCmd.BUY_FUND, "{\"result\":0}", "Welfare_BuyFund WelFare_buyfund(True,6) RedPoint_Fund_Check", "charge 1/2/0/50/False/False exchanges 1:1/1 fund True/6/1/" },
        {
            EWelfareCmd.GET_FUND_INFO, "{\"hasGetList\":[1,2],\"isBuyFund\":true,\"tatolBuyNum\":9,\"hasGetPersonList\":[3]}",
            "Welfare_GetFundInfo RedPoint_Fund_Check", "charge 1/2/0/50/False/False exchanges 1:1/1 fund True/9/1,2/3"
        },
        { EWelfareCmd.GET_PERSON_FUND_REWARD, "{\"result\":0,\"hasGetList\":[1,4]}", "Welfare_GetPersonFund RedPoint_Fund_Check", "charge 1/2/0/50/False/False exchanges 1:1/1 fund False/5/1,4/" },
        { EWelfareCmd.GET_SERVER_FUND_REWARD, "{\"result\":0,\"hasGetSerList\":[1]}", "Welfare_GetServerFund RedPoint_Fund_Check", "charge 1/2/0/50/False/False exchanges 1:1/1 fund False/5/1/1" },
        { EWelfareCmd.GET_NEWPLAYERCHONG, "{\"currCharge\":[\"5_1\",\"6_0\"],\"day\":2,\"currChargeValues\":30}", "RedPoint_TopupResPoint_Check SevenDayPanel(2)", Held },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_reaches_the_data_and_posts_its_events_in_order_and_closes_the_wait(EWelfareCmd cmd, string body, string events, string state)
    {
        // The wait is raised first, so that finding it closed afterwards can only be the reply's
        // doing.
        UIWaiting.Show();
        WelfareScope.Welfare(cmd, body);
        Assert.Equal(events, string.Join(" ", _s.Posted));
        Assert.Equal(state, State());
        Assert.False(UIWaiting.isShowing);
        Assert.Empty(_s.Toasts);
    }

    /// <summary>The claim's reply says nothing of the rows, so the claimed row would stay claimable without a fresh state.</summary>
    [Theory]
    [InlineData(EWelfareCmd.Get_NEWPLAYERCHONG_Award)]
    [InlineData(EWelfareCmd.GetCumulativeReward)]
    public void A_new_player_top_up_claim_asks_for_the_top_up_state_again(EWelfareCmd cmd)
    {
        WelfareScope.Welfare(cmd, "{\"result\":0}");
        // Exactly one frame may go out: the request for the state, with no second claim.
        Assert.Equal(["15/12"], _s.Sent().Select(f => f.module + "/" + f.cmd));
        Assert.Equal(Held, State());
        Assert.Empty(_s.Toasts);
    }

    [Theory]
    [InlineData(EWelfareCmd.GET_CHARGE_REWARD)]
    [InlineData(EWelfareCmd.GET_CUMULATIVECHARGE_REWARD)]
    [InlineData(EWelfareCmd.EXCHANGE)]
    [InlineData(EWelfareCmd.refresh_exchange)]
    [InlineData(EWelfareCmd.BUY_FUND)]
    [InlineData(EWelfareCmd.GET_PERSON_FUND_REWARD)]
    [InlineData(EWelfareCmd.GET_SERVER_FUND_REWARD)]
    [InlineData(EWelfareCmd.Get_NEWPLAYERCHONG_Award)]
    [InlineData(EWelfareCmd.GetCumulativeReward)]
    public void A_refusal_or_an_unreadable_reply_is_shown_and_changes_nothing(EWelfareCmd cmd)
    {
        // a refused exchange names the exchange and a count all the same: none of it is taken
        WelfareScope.Welfare(cmd, "{\"result\":1301,\"exchangeId\":1,\"exchangeNums\":9,\"finishChargeNum\":3,\"hasGetList\":[7],\"hasGetSerList\":[7],\"exchanges\":[]}");
        // An empty body cannot be read as a record, so it is reported under the client's own
        // UnreadableReply code, after the server's 1301.
        WelfareScope.Welfare(cmd, string.Empty);
        Assert.Equal(["error_1301", "error_" + (int)CommonResult.UnreadableReply], _s.Toasts);
        Assert.Empty(_s.Posted);
        Assert.Equal(Held, State());
        // The exchange refresh writes a purchase line when it succeeds, so a refused one must
        // leave none.
        Assert.Empty(_s.Analytics());
    }

    [Theory]
    [InlineData(EWelfareCmd.GET_INFO, nameof(UIWelfareRecords.TopupGetInfoReply))]
    [InlineData(EWelfareCmd.GET_EXCHANGE_INFO, "ExchangeInfoReply")]
    [InlineData(EWelfareCmd.GET_FUND_INFO, "FundInfoReply")]
    [InlineData(EWelfareCmd.GET_NEWPLAYERCHONG, nameof(GetNewPlayerTopUp))]
    public void An_unreadable_info_is_logged_and_changes_nothing_yet_reports_to_the_second_batch(EWelfareCmd cmd, string record)
    {
        // With the second batch marked as running and its count at zero, the 1 expected below
        // shows that a broken reply is still counted, and counted once. Without that, the batch
        // would stay one reply short.
        GameInitRequest.isGettingAfterData = true;
        GameInitRequest.receptionAfterDataNum = 0;
        WelfareScope.Welfare(cmd, "[oops");
        Assert.Equal(1, _s.LogLines("reply of module 15 command " + (int)cmd + " is no " + record));
        Assert.Equal(1, GameInitRequest.receptionAfterDataNum);
        Assert.Empty(_s.Posted);
        Assert.Equal(Held, State());
        // Unlike a failed claim, a broken info reply is only logged; the player is shown nothing.
        Assert.Empty(_s.Toasts);
    }

    [Fact]
    public void An_exchange_not_on_offer_is_logged_and_posts_nothing()
    {
        // The seed offers only exchange 1, so a successful reply for exchange 2 finds no entry to
        // update.
        WelfareScope.Welfare(EWelfareCmd.EXCHANGE, "{\"result\":0,\"exchangeId\":2,\"exchangeNums\":1}");
        Assert.Equal(1, _s.LogLines("Exchange id is not exist"));
        Assert.Empty(_s.Posted);
        Assert.Equal(Held, State());
    }

    [Fact]
    public void A_refresh_is_priced_at_the_refresh_count_held_before_its_reply()
    {
        // The seed holds a refresh count of 1, so this refresh is the second and costs what row 2
        // says. If the reply's count of 2 were stored before pricing, the lookup would move on to
        // row 3; the check that the two prices differ keeps the test able to notice.
        var second = BuyCountCfgHelper.instance.GetCfg(2)!.exchange;
        var third = BuyCountCfgHelper.instance.GetCfg(3)!.exchange;
        Assert.NotEqual(second, third);
        WelfareScope.Welfare(EWelfareCmd.refresh_exchange, "{\"result\":0,\"exchanges\":[],\"refeshNum\":2}");
        var line = Assert.Single(_s.Analytics(), l => l.Contains(UIWelfareReception.RefreshPurchase, StringComparison.Ordinal));
        Assert.Contains("\"price\":" + second.ToString(CultureInfo.InvariantCulture), line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_new_player_days_are_read_in_order_and_a_broken_entry_is_left_out_with_a_line()
    {
        // Of the four entries, x_1 has no numeric id and 7 has no state, so each is logged and
        // dropped while 5 and 6 keep their order. The single charge value 30 is copied to each day
        // that remains.
        WelfareScope.Welfare(EWelfareCmd.GET_NEWPLAYERCHONG, "{\"currCharge\":[\"5_1\",\"x_1\",\"7\",\"6_0\"],\"day\":2,\"currChargeValues\":30}");
        var days = SevenDayDataMgr.instance;
        Assert.Equal([(5, 1, 30), (6, 0, 30)], days.NewPlayerItemlist.Select(m => (m.Id, m.state, m.currChargeValues)));
        Assert.True(days.CheckNewPlayerCh());
        Assert.Equal(2, _s.LogLines("is no id_state pair; left out"));
    }

    /// <summary>An open window of row 11, the exchange tab, around the server's 2026/12/28 10:30.</summary>
    [Theory]
    [InlineData(1, "2026/12/28 10:29:59", "2026/12/28 10:30:01", true)]
    [InlineData(1, "2026/12/28 10:30:00", "2026/12/28 12:00:00", false)]
    [InlineData(1, "2026/12/01 00:00:00", "2026/12/28 10:30:00", false)]
    [InlineData(0, "2026/12/01 00:00:00", "2027/01/01 00:00:00", false)]
    [InlineData(1, "", "2026/12/01 00:00:00", true)]
    [InlineData(0, "2026/12/01 00:00:00", "", false)]
    [InlineData(1, "2026/12/1", "2027/01/01 00:00:00", false)]
    public void A_tab_is_open_strictly_inside_its_window_or_by_its_visibility_alone_without_both_ends(int visible, string open, string end, bool isOpen)
    {
        // Loads a table whose only row is 11, so the exchange tab has a row and the invite tab has
        // none. An end equal to the clock's 10:30:00 counts as outside on either side. If one end
        // is empty, the other is ignored, even when it has passed, and isvisible decides. The date
        // 2026/12/1 lacks the full form of the others and keeps the tab closed.
        _s.Tables.Load<OperationsActivityCfgHelper, OperationsActivityCfg>(RowText.Of<OperationsActivityCfg>(
            ("id", 11), ("typeId", 11), ("isvisible", visible), ("openTime", open), ("endTime", end), ("name", "welfare_exchange"), ("content", ""), ("actContentImg", ""), ("imgName", ""), ("sort", 1)));
        Assert.Equal(isOpen, UIWelfareDataMgr.GetWelfareIsOpen(UIWelfareType.Exchange));
        // A tab without a row reads as closed with an empty name instead of throwing.
        Assert.False(UIWelfareDataMgr.GetWelfareIsOpen(UIWelfareType.Invite));
        Assert.Equal(string.Empty, UIWelfareDataMgr.GetBtnName(UIWelfareType.Invite));
        Assert.Equal("welfare_exchange", UIWelfareDataMgr.GetConfig(UIWelfareType.Exchange)!.name);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "")]
    [InlineData(3, "15/8")]
    [InlineData(4, "15/4")]
    [InlineData(5, "16/1")]
    [InlineData(10, "")]
    public void A_level_up_past_the_welfare_level_asks_once_for_the_page_last_shown(int page, string sent)
    {
        // BtnId is the page last shown. Pages 3, 4 and 5 each have one request of their own; the
        // other pages tested send nothing.
        UIWelfareDataMgr.instance.BtnId = page;
        // Read from the table, so the test follows the configured welfare level. The message below
        // reports the player reaching exactly that level.
        var level = ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.Welfare))!.minLevel;
        new UIRoleReception().ProcessNetMessage(10001, "{\"paramType\":0,\"paramValue\":\"" + level.ToString(CultureInfo.InvariantCulture) + "\"}", "");
        // Other modules may also send on a level-up, so only the welfare modules 15 and 16 are
        // compared. A repeated request would lengthen the joined text and fail.
        var welfare = _s.Sent().Where(f => f.module is 15 or 16).Select(f => f.module + "/" + f.cmd);
        Assert.Equal(sent, string.Join(" ", welfare));
    }

    [Fact]
    public void A_welfare_entry_opens_on_its_fourth_reply_and_not_on_a_stray_one()
    {
        // Starts the wait: four requests go out, and the entry opens once each of them has been
        // answered.
        UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.Exchange);
        WelfareScope.Welfare(EWelfareCmd.GET_INFO, "{}");
        WelfareScope.Welfare(EWelfareCmd.GET_FUND_INFO, "{}");
        // The repeated fund reply makes four frames in all by the next line, yet the sign-in reply
        // is still missing. The entry must stay shut, so a repeat does not count towards the four.
        WelfareScope.Welfare(EWelfareCmd.GET_FUND_INFO, "{}");
        WelfareScope.Welfare(EWelfareCmd.GET_EXCHANGE_INFO, "{}");
        Assert.DoesNotContain(_s.Posted, p => p.StartsWith("Open_View", StringComparison.Ordinal));
        WelfareScope.Sign(ESignCmd.QIANDAO_INFO, "{}");
        Assert.Single(_s.Posted, p => p.StartsWith("Open_View", StringComparison.Ordinal));
        // Once the entry has opened, the same replies arriving again must not open it a second
        // time.
        WelfareScope.Welfare(EWelfareCmd.GET_EXCHANGE_INFO, "{}");
        WelfareScope.Sign(ESignCmd.QIANDAO_INFO, "{}");
        Assert.Single(_s.Posted, p => p.StartsWith("Open_View", StringComparison.Ordinal));
        // The four requests went out once, in this order, and none of the replies caused another.
        Assert.Equal(["12/3", "15/1", "15/8", "15/4"], _s.Sent().Select(f => f.module + "/" + f.cmd));
    }

    [Fact]
    public void A_weekly_box_update_takes_every_entry_of_its_id_and_checks_the_badges_even_for_an_unknown_id()
    {
        // Id 1 appears twice on purpose: an update that stopped at the first match would leave the
        // last entry at 0.
        UIWelfareDataMgr.WeekActivityVo = [new UIWeekBoxRecords.WeekBoxRecord { id = 1 }, new UIWeekBoxRecords.WeekBoxRecord { id = 2 }, new UIWeekBoxRecords.WeekBoxRecord { id = 1 }];
        UIWelfareDataMgr.PushWeekAct(new UIWeekBoxRecords.WeekBoxRecord { id = 1, state = 2 });
        // Id 9 matches nothing, so the states stay 2, 0, 2, but the badge check and the reward
        // event are still posted, with the same argument as for a known id.
        UIWelfareDataMgr.PushWeekAct(new UIWeekBoxRecords.WeekBoxRecord { id = 9, state = 1 });
        Assert.Equal([2, 0, 2], UIWelfareDataMgr.WeekActivityVo.Select(b => b.state));
        Assert.Equal(["RedPoint_EveryDay_Check", "EveryDay_GetReward(3)", "RedPoint_EveryDay_Check", "EveryDay_GetReward(3)"], _s.Posted);
    }
}
