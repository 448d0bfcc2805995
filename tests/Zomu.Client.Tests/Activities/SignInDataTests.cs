/*
 * Feeds sign-in replies through WelfareScope.Sign, as if the server had sent them, and checks what
 * reaches UISignDataMgr and UIMonthSignInDataMgr, which events are posted and what is toasted or
 * logged. The managers and the init and main-city helpers hold their state in singletons or
 * statics, so order matters: a case first sets up flags, the wait indicator or earlier replies,
 * and then sends the reply it is about. The scope's clock supplies the server time, while the
 * hourly check also needs a frame clock stepped by hand.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The sign-in module's replies over the dispatcher: each command's record into the data managers and the events in
/// the order posted, refusals and unreadable bodies that change nothing, the slots of the server hour, the first
/// top-up states, the month calendar's day ids and the account's one hourly badge check.
/// </summary>
[Collection("EngineLog")]
public sealed class SignInDataTests : IDisposable
{
    private readonly WelfareScope _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A daily state with slots 1 and 3 signed and slot 2 open; its values 12, 2 and 9 differ, so a
    /// number stored in the wrong field shows.
    /// </summary>
    private const string Info = "{\"currQiandaoId\":12,\"currLeijiQiandaoId\":2,\"firstIsRevive\":true,\"twoIsRevive\":false,\"threeIsRevive\":true,\"totalNum\":9}";

    /// <summary>
    /// Columns: command, body, expected events joined by spaces in posting order, and the total
    /// afterwards. An empty events text means that nothing is posted; a total of 0 is expected
    /// where the body carries no totalNum.
    /// </summary>
    public static TheoryData<ESignCmd, string, string, int> Replies => new()
    {
        { ESignCmd.QIANDAO, "{\"result\":0,\"totalNum\":5}", "Sign_Success RedPoint_Sign_Check", 5 },
        { ESignCmd.BUQIAN, "{\"result\":0,\"totalNum\":6}", "Sign_BackSign_Success", 6 },
        { ESignCmd.GET_LEIJI_REWARD, "{\"result\":0}", "Sign_GetTotalReward", 0 },
        { ESignCmd.QIANDAO_INFO, Info, "Sign_Refresh RedPoint_Sign_Check", 9 },
        { ESignCmd.FRIST_CHARGE_STATUS, "{\"payNum\":1,\"charge\":[{\"id\":1,\"status\":0}]}", "RedPoint_FirstTopup_Check FirstPopup_Refresh", 0 },
        { ESignCmd.GET_FRIST_CHARGE_REWARD, "{\"result\":0}", "", 0 },
        { ESignCmd.New_MonthSign, "{\"result\":0}", "", 0 },
        { ESignCmd.New_BUMonthSign, "{\"result\":0}", "", 0 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_reaches_its_data_and_posts_its_events_in_order_and_closes_the_wait(ESignCmd cmd, string body, string events, int total)
    {
        // Raised by hand, so that the later check shows the reply itself closed it.
        UIWaiting.Show();
        WelfareScope.Sign(cmd, body);
        Assert.Equal(events, string.Join(" ", _s.Posted));
        Assert.Equal(total, UISignDataMgr.instance.totalSign);
        Assert.False(UIWaiting.isShowing);
        Assert.Empty(_s.Toasts);
    }

    [Theory]
    [InlineData(ESignCmd.QIANDAO)]
    [InlineData(ESignCmd.BUQIAN)]
    [InlineData(ESignCmd.GET_LEIJI_REWARD)]
    [InlineData(ESignCmd.GET_FRIST_CHARGE_REWARD)]
    [InlineData(ESignCmd.New_MonthSign)]
    [InlineData(ESignCmd.New_BUMonthSign)]
    [InlineData(ESignCmd.New_LJQD_MonthSign)]
    public void A_refusal_or_an_unreadable_claim_is_shown_and_changes_nothing(ESignCmd cmd)
    {
        // A held record with isMonthReward 0: the refusal carries a 1 and a totalNum of 5, so
        // either value would show up if a refused body were applied.
        UIMonthSignInDataMgr.instance.GetMonthVo = new GetMonthSign();
        WelfareScope.Sign(cmd, "{\"result\":1301,\"totalNum\":5,\"isMonthReward\":1}");
        WelfareScope.Sign(cmd, "not json");
        Assert.Equal(["error_1301", "error_" + (int)CommonResult.UnreadableReply], _s.Toasts);
        Assert.Empty(_s.Posted);
        Assert.Equal(0, UISignDataMgr.instance.totalSign);
        Assert.Equal(0, UIMonthSignInDataMgr.instance.GetMonthVo.isMonthReward);
    }

    /// <summary>
    /// The slots start at 06:00, 12:00 and 21:00, and the time just before a start still belongs to
    /// the slot before. Slot 0, the night, cannot be signed at all; slot 2 cannot because the reply
    /// marks it signed.
    /// </summary>
    [Theory]
    [InlineData("00:00:00", 0, false)]
    [InlineData("05:59:00", 0, false)]
    [InlineData("06:00:00", 1, true)]
    [InlineData("11:59:59", 1, true)]
    [InlineData("12:00:00", 2, false)]
    [InlineData("20:59:00", 2, false)]
    [InlineData("21:00:00", 3, true)]
    [InlineData("23:59:00", 3, true)]
    public void The_slot_is_the_server_hour_s_in_the_player_s_zone_and_can_be_signed_while_unsigned(string time, int slot, bool canSign)
    {
        // midday signed, morning and evening not; the device's own clock stands elsewhere
        DeviceClock.UtcNow = () => new DateTime(2026, 12, 28, 3, 0, 0, DateTimeKind.Utc);
        WelfareScope.Sign(ESignCmd.QIANDAO_INFO, "{\"twoIsRevive\":true}");
        _s.Clock.Shows("2026/12/28 " + time, zone: 5);
        Assert.Equal(slot, UISignDataMgr.SlotAt(TimerUtils.GetServerTime()));
        Assert.Equal(canSign, UISignDataMgr.instance.CanSignNow());
    }

    /// <summary>
    /// The numbers are the status of three steps: 1 is claimed, 0 waits to be claimed, -1 is not
    /// earned. So 1, -1, -1 is open without a mark, 0, -1, -1 is open and marked, and three 1s
    /// close it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, false, false)]
    [InlineData(1, -1, -1, true, false)]
    [InlineData(0, -1, -1, true, true)]
    [InlineData(1, 1, 0, true, true)]
    public void A_first_top_up_state_is_open_while_a_step_is_unearned_or_unclaimed_and_marked_while_one_waits(int a, int b, int c, bool open, bool mark)
    {
        RedPointManager.Create();
        WelfareScope.Sign(ESignCmd.FRIST_CHARGE_STATUS, $"{{\"payNum\":1,\"charge\":[{{\"id\":1,\"status\":{a}}},{{\"id\":2,\"status\":{b}}},{{\"id\":3,\"status\":{c}}}]}}");
        Assert.Equal(open, UISignDataMgr.instance.isFirstCharge);
        Assert.Equal(mark, RedPointManager.instance.FirstTopupPointStatus);
    }

    /// <summary>
    /// Month type 1 numbers its days from 1 and type 2 from 101, so 15 November is 101 + 14 = 115.
    /// February 2027 has 28 days and is read on its first day, which leaves no earlier day to make
    /// up.
    /// </summary>
    [Theory]
    [InlineData("2026/11/15 10:00:00", 2, 30, 101, 115)]
    [InlineData("2026/12/15 10:00:00", 1, 31, 1, 15)]
    [InlineData("2027/02/01 10:00:00", 2, 28, 101, 101)]
    public void The_month_calendar_numbers_its_days_by_the_month_type_and_offers_make_up_only_before_today(string now, int type, int days, int first, int today)
    {
        _s.Clock.Shows(now);
        var signed = first + 1;
        WelfareScope.Sign(ESignCmd.GET_MonthSign, $"{{\"monthSign\":[{signed}],\"monthBuQian\":1,\"isMonthReward\":0,\"danShuang\":{type}}}");
        var month = UIMonthSignInDataMgr.instance;
        Assert.Equal(Enumerable.Range(first, days), month.DayStateList.Select(d => d.id));
        Assert.Equal(today, month.IntraDayId);
        // State 0 is a signed day and 1 an unsigned one. In November day 102 is signed, so make-up
        // is offered for 101 and 103 to 114, but not for 115, which is today.
        Assert.All(month.DayStateList, d => Assert.Equal((d.id == signed ? 0 : 1, d.id != signed && d.id < today, type, today), (d.state, d.IsSign, d.MonthType, d.Day)));
        Assert.Equal(today == signed, month.SignedIToday());
        Assert.Equal(1, month.GetMonthVo!.DayNum);
        Assert.Equal(["UpNewSingPanel", "RedPoint_NewSing_Check"], _s.Posted);

        // a claimable month reward is no sign of today
        WelfareScope.Sign(ESignCmd.New_LJQD_MonthSign, "{\"result\":0,\"isMonthReward\":1}");
        Assert.Equal(today == signed, month.SignedIToday());
    }

    [Fact]
    public void The_month_state_is_the_first_batch_s_reply_14_and_an_unreadable_one_still_counts_with_nothing_kept()
    {
        GameInitRequest.InitRequest();
        UIWaiting.Show();
        // An empty body still has to count as the reply; otherwise its name would stay in the list
        // of replies the first batch waits for.
        WelfareScope.Sign(ESignCmd.GET_MonthSign, string.Empty);
        Assert.Equal(1, GameInitRequest.receptionNum);
        Assert.DoesNotContain(GameInitRequest.NameOf(UISignReception.MonthSignReply), GameInitRequest.type);
        Assert.Equal("GetMonthSignInfo", GameInitRequest.NameOf(UISignReception.MonthSignReply));
        Assert.Null(UIMonthSignInDataMgr.instance.GetMonthVo);
        Assert.Equal(1, _s.LogLines("reply of module 12 command 7 is no GetMonthSign: the body is empty; nothing is changed"));
        // the first batch keeps the wait indicator up
        Assert.True(UIWaiting.isShowing);
        Assert.Empty(_s.Toasts);
    }

    [Fact]
    public void In_the_second_batch_the_daily_and_first_top_up_states_report_and_neither_opens_anything()
    {
        GameInitRequest.isGettingAfterData = true;
        GameInitRequest.receptionAfterDataNum = 0;
        // Pending requests to open a view are set up first, so that leaving them alone can be
        // seen: the reception count stays 0 and OpenFirstBtn stays true.
        UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.Sign);
        UIMainCityUtil.OpenFirstBtn = true;
        UIWaiting.Show();
        WelfareScope.Sign(ESignCmd.QIANDAO_INFO, Info);
        WelfareScope.Sign(ESignCmd.FRIST_CHARGE_STATUS, "{\"payNum\":0,\"charge\":[]}");
        Assert.Equal(2, GameInitRequest.receptionAfterDataNum);
        // Outside the batch the same daily state also posts Sign_Refresh first; here only its
        // badge check comes through.
        Assert.Equal(["RedPoint_Sign_Check", "RedPoint_FirstTopup_Check", "FirstPopup_Refresh"], _s.Posted);
        Assert.True(UIMainCityUtil.OpenFirstBtn);
        Assert.Equal(0, UIMainCityUtil.receptionNum);
        Assert.False(UIWaiting.isShowing);
    }

    [Theory]
    [InlineData(ESignCmd.QIANDAO_INFO, "")]
    [InlineData(ESignCmd.QIANDAO_INFO, "[1,2]")]
    [InlineData(ESignCmd.FRIST_CHARGE_STATUS, "")]
    [InlineData(ESignCmd.FRIST_CHARGE_STATUS, "{\"payNum\":")]
    [InlineData(ESignCmd.GET_MonthSign, "not json")]
    public void An_unreadable_state_is_logged_and_keeps_the_state_held(ESignCmd cmd, string body)
    {
        WelfareScope.Sign(ESignCmd.QIANDAO_INFO, Info);
        WelfareScope.Sign(ESignCmd.FRIST_CHARGE_STATUS, "{\"payNum\":2,\"charge\":[{\"id\":1,\"status\":0}]}");
        WelfareScope.Sign(ESignCmd.GET_MonthSign, "{\"monthSign\":[3],\"danShuang\":1}");
        UIMainCityUtil.OpenFirstBtn = true;
        WelfareScope.Sign(cmd, body);
        Assert.Equal(1, _s.LogLines("reply of module 12 command " + (int)cmd + " is no "));
        var sign = UISignDataMgr.instance;
        Assert.Equal((12, 2, 9, true, false, true), (sign.todaySignID, sign.totalSignID, sign.totalSign, sign.firstIsRevive, sign.twoIsRevive, sign.threeIsRevive));
        Assert.Equal(2, sign.firstChargeSvo!.payNum);
        Assert.Equal([3], UIMonthSignInDataMgr.instance.GetMonthVo!.monthSign);
        // the first top-up view asked for has no state to show
        Assert.Equal(cmd != ESignCmd.FRIST_CHARGE_STATUS, UIMainCityUtil.OpenFirstBtn);
    }

    [Fact]
    public void The_account_keeps_one_hourly_sign_in_check_that_each_daily_state_replaces_and_the_logout_removes()
    {
        var clock = new ManualFrameClock();
        var previous = FrameClock.Current;
        FrameClock.Current = clock;
        try
        {
            var checks = 0;
            // Sets the server clock, forgets earlier events, moves the frame clock by one check
            // period (milliseconds turned into seconds) and lets the timers run, then counts the
            // badge checks posted in that one step.
            void Minute(string time)
            {
                _s.Clock.Shows("2026/12/28 " + time);
                _s.Clear();
                clock.Step(UISignDataMgr.HourlyCheckPeriod / 1000f);
                TimerManager.instance.AdvanceTime();
                checks = _s.Posted.Count(p => p == "RedPoint_Sign_Check");
            }
            WelfareScope.Sign(ESignCmd.QIANDAO_INFO, Info);
            // The second reply must replace the first timer; if both ran, the next step would
            // count 2 checks.
            WelfareScope.Sign(ESignCmd.QIANDAO_INFO, Info);
            Minute("10:02:10");
            Assert.Equal(1, checks);
            Minute("10:03:10");
            Assert.Equal(0, checks);
            Minute("11:02:10");
            Assert.Equal(1, checks);

            // The logout has to remove the timer: 12:02:10 would otherwise bring a check, as
            // 10:02:10 and 11:02:10 did.
            ClientReset.Account();
            Minute("12:02:10");
            Assert.Equal(0, checks);
        }
        finally
        {
            // FrameClock.Current is static, so it is handed back even when an assertion throws.
            FrameClock.Current = previous;
        }
    }
}
