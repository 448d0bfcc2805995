/*
 * Checks, through a running client and the local servers, what the sign-in and welfare data
 * managers hold once start-up has asked for their records. A test brings a role into the city,
 * waits until the second batch of GameInitRequest is over, then reads the managers and the hub's
 * buttons. The managers are static instances filled by the replies, so asserting before that wait
 * would read unfilled state. One theory replaces a server reply with an empty body before
 * connecting, and the last test rewrites the role's stored state and the module's clock, then asks
 * again.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Welfare;

/// <summary>
/// The sign-in and welfare records over the local servers: the start-up batches complete on the stand-in's real
/// replies, the hub's first top-up button and its mark follow them, and a welfare entry opens its screen once.
/// </summary>
[Collection("GameSocket")]
public sealed class SignInWelfareRoadTests
{
    /// <summary>
    /// The wait matters because the records under test arrive in the second batch, after the city
    /// can already be open. The few extra frames let the hub redraw from them. The caller owns the
    /// harness and disposes it.
    /// </summary>
    private static RoadHarness Shopper()
    {
        var h = CardScreenRoad.SignedIn("shop@zomu.test", "zomu_shop");
        h.RunUntil(() => !GameInitRequest.isGettingAfterData, "the second batch's phase to end");
        h.Client.RunFrames(5);
        return h;
    }

    /// <summary>
    /// Looks both objects up by their path under the main city panel. The mark is returned whether
    /// or not it is visible, since one test expects it hidden.
    /// </summary>
    private static GameObject FirstTopUp(out GameObject mark)
    {
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        mark = Child(city, "OtherBtn/Grid/FirstTopUp/Sprite");
        return Child(city, "OtherBtn/Grid/FirstTopUp");
    }

    [Fact]
    public void The_shop_role_s_batches_complete_on_its_sign_in_and_welfare_records_and_its_hub_shows_the_first_top_up_with_its_mark()
    {
        // Opened before the harness so that messages logged during sign-in are caught; being
        // declared first, it is also disposed last.
        using var log = new LogCapture();
        using var h = Shopper();
        Assert.Equal(GameInitRequest.afterDataNum, GameInitRequest.receptionAfterDataNum);
        Assert.Contains(h.Loading, l => l.text.StartsWith("loading 15/17(", StringComparison.Ordinal));

        var today = TimerUtils.GetServerTime();
        var sign = UISignDataMgr.instance;
        var rows = SignCfgHelper.instance.GetAllCfg();
        // The table is walked by day of the month and wraps: with 30 rows, day 31 gives (31 - 1) %
        // 30 = 0, the first row again.
        Assert.Equal(rows[(today.Day - 1) % rows.Count].id, sign.todaySignID);
        // With no day signed yet, the cumulative step in view is the table's first.
        Assert.Equal(TotalSignCfgHelper.instance.GetAllCfg()[0].id, sign.totalSignID);
        Assert.Equal(0, sign.totalSign);
        Assert.False(sign.firstIsRevive || sign.twoIsRevive || sign.threeIsRevive);

        // one real-money top-up: the one-top-up step waits to be claimed, the three-top-up step is not reached
        var charge = sign.firstChargeSvo!;
        Assert.Equal(1, charge.payNum);
        // Compares ids and statuses in table order. A row asking for one payment expects 0
        // (reached, unclaimed), a row asking for three expects -1 (not reached).
        Assert.Equal(TopupLimitCfgHelper.instance.GetAllCfg().Select(r => (r.id, r.count <= 1 ? 0 : -1)), charge.charge.Select(c => (c.id, c.status)));
        Assert.True(sign.isFirstCharge);

        var month = UIMonthSignInDataMgr.instance;
        // Odd months read 1 and even months 2, so December gives 2. The day id checked next is
        // worked out from the same value.
        Assert.Equal(today.Month % 2 == 1 ? 1 : 2, month.GetMonthVo!.danShuang);
        Assert.Equal(UIMonthSignInDataMgr.DayId(today.Day, month.GetMonthVo.danShuang), month.IntraDayId);
        Assert.Equal(DateTime.DaysInMonth(today.Year, today.Month), month.DayStateList.Count);

        var welfare = UIWelfareDataMgr.instance;
        // The offer starts as the first three rows of the exchange table, none of them traded yet.
        Assert.Equal(ExchangeCfgHelper.instance.GetAllCfg().Take(3).Select(r => (r.id, 0)), welfare.exchanges.Select(e => (e.exchangeId, e.exchangeNum)));
        // no top-up day counted yet: today's daily step is the table's first
        Assert.Equal(0, welfare.currCharegeId);
        Assert.Equal(DayTopupCfgHelper.instance.GetAllCfg()[0].id, UIWelfareTopupItem.RowOf(welfare.currCharegeId, 0, DayTopupCfgHelper.instance.CfgCount));
        Assert.False(welfare.isBuyFund);
        // the welfare sample player is the server's one buyer
        Assert.Equal(1, welfare.tatolBuyNum);
        Assert.Equal(4, SevenDayDataMgr.instance.NewPlayerCHData!.day);

        var button = FirstTopUp(out var mark);
        Assert.True(button.activeInHierarchy);
        Assert.True(mark.activeInHierarchy);
        // A reply that cannot be read as its record is logged with this prefix, as the empty-reply
        // theory shows, so its absence means that no reply of the module was rejected.
        Assert.DoesNotContain("reply of module 12", log.AllText(), StringComparison.Ordinal);
        Assert.DoesNotContain("reply of module 15", log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_visitor_s_batches_complete_on_the_records_of_a_role_that_signed_nothing_and_topped_up_nothing()
    {
        using var log = new LogCapture();
        using var h = new RoadHarness();
        h.CreateVisitorRole("Wanda");
        // Both halves are needed: the flag alone says only that no second batch is running, which
        // could also be so before the city is reached.
        h.RunUntil(() => UIMainCityDataMgr.isGameing && !GameInitRequest.isGettingAfterData, "both batches");
        Assert.Equal(GameInitRequest.afterDataNum, GameInitRequest.receptionAfterDataNum);
        // Without a payment no row is reached, so even the one-payment step stays at -1.
        Assert.Equal(TopupLimitCfgHelper.instance.GetAllCfg().Select(_ => -1), UISignDataMgr.instance.firstChargeSvo!.charge.Select(c => c.status));
        Assert.Equal(0, UISignDataMgr.instance.firstChargeSvo.payNum);
        // -1 is what the manager holds when no sign-in record was taken in, so any other id shows
        // that the reply arrived.
        Assert.NotEqual(-1, UISignDataMgr.instance.todaySignID);
        Assert.Empty(UIMonthSignInDataMgr.instance.GetMonthVo!.monthSign);
        Assert.Equal(1, SevenDayDataMgr.instance.NewPlayerCHData!.day);
        Assert.DoesNotContain("reply of module 12", log.AllText(), StringComparison.Ordinal);
        Assert.DoesNotContain("reply of module 15", log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_role_is_offered_the_first_top_up_without_a_mark_and_its_button_asks_for_the_state_then_the_view()
    {
        using var h = CityRoad.InCity("vera", "Vera", 5);
        h.RunUntil(() => !GameInitRequest.isGettingAfterData, "the second batch's phase to end");
        h.Client.RunFrames(5);
        // No step stands at 0, so there is nothing to claim. That is why the mark is hidden below
        // while the button itself stays visible.
        Assert.Equal([-1, -1], UISignDataMgr.instance.firstChargeSvo!.charge.Select(c => c.status));
        var button = FirstTopUp(out var mark);
        Assert.True(button.activeInHierarchy);
        Assert.False(mark.activeInHierarchy);

        // Start-up has already asked for this state, so the click is measured as one frame more
        // than before, not as a first frame.
        var before = h.FramesOf(12, 5).Length;
        Click(h.Client, button);
        h.RunUntil(() => h.FramesOf(12, 5).Length == before + 1, "the first top-up state asked for");
        // The frame count shows only that the request left; this second wait covers the handling
        // of its reply.
        h.RunUntil(() => !UIMainCityUtil.OpenFirstBtn, "the state's reply");
    }

    [Fact]
    public void A_welfare_entry_opens_its_screen_on_the_fourth_reply_and_a_stray_info_reply_opens_nothing()
    {
        using var h = Shopper();
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        Click(h.Client, Child(city, "OtherBtn/Grid/WelfareBtn"));
        h.RunUntil(() => h.OpenedWithData.Any(o => o.id == EPanelID.Welfare), "the welfare screen asked for");
        // The entry waits for several replies, but the screen must be asked for just once, with
        // the card tab as its data.
        var opened = Assert.Single(h.OpenedWithData, o => o.id == EPanelID.Welfare);
        Assert.Equal(UIWelfareType.BuyCard, opened.data.data);

        // a level-up's refresh of the page shown: its reply arrives, nothing opens again
        var asked = h.FramesOf(15, 4).Length;
        // BtnId tells the refresh which page is shown. With Exchange selected, the refresh asks
        // for the exchange info, command 4 of module 15.
        UIWelfareDataMgr.instance.BtnId = (int)UIWelfareType.Exchange;
        UIWelfareDataMgr.instance.ShengJiInitPanel();
        h.RunUntil(() => h.FramesOf(15, 4).Length == asked + 1, "the exchange info asked again");
        // A missing event cannot be waited for, so thirty frames give a wrong second opening time
        // to appear before the counts are checked.
        h.Client.RunFrames(30);
        Assert.Equal(asked + 1, h.FramesOf(15, 4).Length);
        Assert.Single(h.OpenedWithData, o => o.id == EPanelID.Welfare);
    }

    [Theory]
    [InlineData(12, 3, "UISignInReply")]
    [InlineData(12, 5, nameof(SignInRecords.FirstTopupStatusReply))]
    [InlineData(15, 4, "ExchangeInfoReply")]
    [InlineData(15, 8, "FundInfoReply")]
    public void An_empty_reply_in_the_second_batch_is_logged_still_reported_and_leaves_the_state_as_it_was(int module, int command, string record)
    {
        using var log = new LogCapture();
        using var h = new RoadHarness(seed: Zomu.LocalServers.ServerSeed.Load(Zomu.LocalServers.ServerSeed.DefaultPath));
        // The handler must be replaced before connecting, because the batch sends its requests
        // during sign-in. Shopper connects by itself and would be too late here.
        h.Servers.Game.Handle(module, command, r => r.Reply(string.Empty));
        h.ToLoginScene();
        h.Connect("shop@zomu.test", "zomu_shop");
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city to open");
        h.RunUntil(() => !GameInitRequest.isGettingAfterData, "the second batch's phase to end");
        // The unreadable reply still counts as received; otherwise the batch would never reach its
        // total and start-up would not finish.
        Assert.Equal(GameInitRequest.afterDataNum, GameInitRequest.receptionAfterDataNum);
        // For module 12, command 5 this reads "reply of module 12 command 5 is no
        // FirstTopupStatusReply: the body is empty; nothing is changed".
        Assert.Contains("reply of module " + module + " command " + command + " is no " + record + ": the body is empty; nothing is changed", log.AllText(), StringComparison.Ordinal);
        // Each case checks that the manager still has its starting values. The default branch
        // serves the remaining row, module 15 command 8.
        switch (module, command)
        {
            case (12, 3):
                Assert.Equal(-1, UISignDataMgr.instance.todaySignID);
                break;
            case (12, 5):
                Assert.Null(UISignDataMgr.instance.firstChargeSvo);
                break;
            case (15, 4):
                Assert.Empty(UIWelfareDataMgr.instance.exchanges);
                break;
            default:
                Assert.Equal(0, UIWelfareDataMgr.instance.tatolBuyNum);
                Assert.Empty(UIWelfareDataMgr.instance.hasGetList);
                break;
        }
    }

    [Fact]
    public void The_stand_in_answers_from_the_role_s_kept_state_on_its_own_clock_in_the_role_s_zone()
    {
        using var h = Shopper();
        var role = h.World.Store.Find("shop@zomu.test")!.players[RoadHarness.ServerId];
        var qiandao = h.Servers.Game.Module<SignInModule>();
        // 23:30 UTC of 31 January is already 1 February for a role eight hours east: a new day and an even month
        var clock = new DateTimeOffset(2027, 1, 31, 23, 30, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Set only after sign-in, so start-up ran on the earlier clock and just the requests below
        // are answered for the new time.
        qiandao.Clock = () => clock;
        h.World.Store.Update(role, p =>
        {
            p.timezone = "8";
            p.signIn.totalNum = 7;
            // Slots 1 and 2 belong to 31 January. In the role's zone it is already 1 February, so
            // they must not count as signed today.
            p.signIn.day = "2027-01-31";
            p.signIn.slots = [1, 2];
            // This month matches the role's local month, so the signed day 101 is kept; in UTC it
            // would still be January.
            p.signIn.month = "2027-02";
            p.signIn.monthSigns = [101];
            p.signIn.firstChargeClaimed = [1];
        });
        // Changing the store sends nothing to the client, so the three records are asked for again
        // by hand.
        UISignRequest.GetSignInfo();
        UISignRequest.GetMonthSignInfo();
        UISignRequest.GetFirstChargeStatus();
        // The three replies are handled separately, so the wait looks at a value from each before
        // anything is asserted.
        h.RunUntil(() => UISignDataMgr.instance.totalSign == 7 && UIMonthSignInDataMgr.instance.GetMonthVo!.danShuang == 2 && UISignDataMgr.instance.firstChargeSvo!.charge[0].status == 1, "the kept state");
        var sign = UISignDataMgr.instance;
        Assert.False(sign.firstIsRevive || sign.twoIsRevive);
        // The first of the month gives index (1 - 1) = 0, whatever the table's length.
        Assert.Equal(SignCfgHelper.instance.GetAllCfg()[0].id, sign.todaySignID);
        // Seven signed days point at the first step that needs more than seven; a step of exactly
        // seven is already behind.
        Assert.Equal(TotalSignCfgHelper.instance.GetAllCfg().First(r => r.count > 7).id, sign.totalSignID);
        Assert.Equal([101], UIMonthSignInDataMgr.instance.GetMonthVo!.monthSign);
        // The claimed step reads 1 and the three-payment step stays at -1, since the role has
        // still paid only once.
        Assert.Equal([1, -1], sign.firstChargeSvo!.charge.Select(c => c.status));
    }
}
