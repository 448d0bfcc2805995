/*
 * Drives the welfare screen and the monthly sign-in without a server: a test fills the static data
 * managers and sample tables, opens a panel, then checks what the views show and what the probe
 * recorded. The constructor sets a baseline of clock, tables and sign-in state, which a test
 * overrides before opening the panel. Requests appear in the probe as "send module/command" and
 * messages to the player as "dialog text". Server replies are imitated by calling a manager's Set
 * method or posting a message, and open views react to those. Taking the probe's events empties
 * it, so many tests take once to discard the opening's traffic before the step they check.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The welfare screen and the monthly sign-in over the sample tables, their records handed in as the receptions
/// would: which tab an opening selects and what it asks, the progress box, today's slots by the server hour, the
/// cumulative claim, the calendar row cycle, the month lists and card, the card gifts, the fund order, the exchange
/// prices, and the bad rows and ids, logged with nothing lost.
/// </summary>
[Collection("EngineLog")]
public sealed class WelfareScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so these helpers start fresh,
    /// whereas the managers and table helpers reached through `instance` are static and outlive a
    /// test.
    /// </summary>
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();
    private readonly ServerClock _clock = new();
    private readonly GlobalRules _rules = new();

    /// <summary>
    /// Sets the state that tests rely on without repeating it: 13:00 falls in the second of the
    /// day's three slots, sign day 9 is today, and 8 signed days stand against the first cumulative
    /// step.
    /// </summary>
    public WelfareScreenTests()
    {
        _ui.AddViews("UI_Welfare/UI_Welfare", "UI_Welfare/PART_DateSign", "UI_Welfare/PART_GrowthFund", "UI_Welfare/PART_Exchange",
            "UI_Operate/UI_NewSignIn", "UI_Operate/PART_SginItem", "UI_Bag/PART_Item", "UI_Cards/Part_CardStar");
        BagItemUtil.Reset();
        // The helpers are static and hold the rows they last read, so a test that hands in rows of
        // its own must call that helper's ReloadConfig again before opening the screen.
        _probe.Tables.Reload(OperationsActivityCfgHelper.instance.ReloadConfig, SignCfgHelper.instance.ReloadConfig, TotalSignCfgHelper.instance.ReloadConfig,
            DropOutCfgHelper.instance.ReloadConfig, PersonFundCfgHelper.instance.ReloadConfig, ServerFundCfgHelper.instance.ReloadConfig,
            ExchangeCfgHelper.instance.ReloadConfig, BuyCountCfgHelper.instance.ReloadConfig, NewSignInCfgHelper.instance.ReloadConfig,
            OrderCfgHelper.instance.ReloadConfig);
        _clock.Shows("2026/12/10 13:00:00");
        var sign = UISignDataMgr.instance;
        sign.todaySignID = 9;
        sign.totalSignID = 1;
        sign.totalSign = 8;
    }

    /// <summary>
    /// The panels close first, while the clock, rules and tables they may read are still in place;
    /// the fixture that owns the panel manager goes last.
    /// </summary>
    public void Dispose()
    {
        _ui.Manager.ClosePanel(EPanelID.Welfare);
        _ui.Manager.ClosePanel(EPanelID.NewSingIn);
        _clock.Dispose();
        _rules.Dispose();
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// A null type opens the panel with no data at all, as distinct from naming a tab. The host has
    /// to run before the panel is fetched, so that callers see a screen already built.
    /// </summary>
    private UIWelfarePanel Open(UIWelfareType? type)
    {
        PanelFixture.Open(EPanelID.Welfare, type is { } t ? new PanelData(t) : null);
        _ui.Host.Run(2);
        return (UIWelfarePanel)_ui.Manager.GetPanel(EPanelID.Welfare)!;
    }

    /// <summary>
    /// False for a missing button or a missing collider as well as for a disabled one, so a
    /// negative check proves only that no click gets through.
    /// </summary>
    private static bool Takes(GameObject? button) => button?.GetComponent<BoxCollider>() is { enabled: true };

    /// <summary>
    /// Item 2 is the currency that make-up prices are checked against: 300 covers the price of 20,
    /// 19 falls one short.
    /// </summary>
    private static void Diamonds(int n) => UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 2, goodsNum = n }, new GoodsRecord { baseId = 10101, goodsNum = 25 }]);

    /// <summary>
    /// Columns: the type opened with, whether the card tab is open, the requests expected in order,
    /// and the tab selected straight away, where null means none until a record arrives.
    /// </summary>
    public static TheoryData<UIWelfareType?, bool, string[], int?> Openings => new()
    {
        // the fund asks and shows nothing until its record selects the tab
        { UIWelfareType.GrowthFund, true, ["send 15/8"], null },
        // the card tab closed: the sign-in tab at once, nothing asked
        { UIWelfareType.BuyCard, false, [], (int)UIWelfareType.Sign },
        { null, false, [], (int)UIWelfareType.Sign },
        { UIWelfareType.Sign, true, [], (int)UIWelfareType.Sign },
        // the redeem code tab asks for nothing: it is chosen and its view shows at once
        { UIWelfareType.RedeemCode, true, [], (int)UIWelfareType.RedeemCode },
        { UIWelfareType.BuyCard, true, ["send 22/3"], null },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_opening_selects_its_tab_at_once_or_asks_and_waits_for_the_record(UIWelfareType? type, bool cardTabOpen, string[] sent, int? selected)
    {
        // The third column is what differs between the two rows: 0 on welfare_card shuts that tab,
        // 1 on welfare_sign keeps the sign-in tab open to fall back on.
        if (!cardTabOpen) _probe.Tables.Rows("OperActivityCfg", "7\t7\t0\t\t\toper_activity_7\toper_activity_7_content\t\twelfare_card\t8", "8\t8\t1\t\t\toper_activity_8\toper_activity_8_content\t\twelfare_sign\t9");
        OperationsActivityCfgHelper.instance.ReloadConfig();
        var screen = Open(type);
        Assert.Equal(sent, _probe.Take().Where(e => e.StartsWith("send", StringComparison.Ordinal)));
        // the page asked for is kept; the card tab closed asks nothing and keeps none
        Assert.Equal((int)(type ?? UIWelfareType.BuyCard), UIWelfareDataMgr.instance.BTNID);
        // With no tab expected both sides become -1 and the group's value is not read; that case
        // is proved by the null view checked below.
        Assert.Equal(selected ?? -1, selected == null ? -1 : screen.TapBtnGroup!.value);
        UIWelfareBaseView? shown = selected switch
        {
            (int)UIWelfareType.Sign => screen.signView,
            (int)UIWelfareType.RedeemCode => screen.codeView,
            _ => null,
        };
        Assert.Same(shown, screen.CurView);
        Assert.Equal(cardTabOpen, screen.mDic_taps[0].activeSelf);
    }

    /// <summary>
    /// The two ways to change tab differ: a click only switches the view, while a fund record
    /// arriving from the server pulls the screen to the fund tab and hides the view the player had
    /// picked.
    /// </summary>
    [Fact]
    public void A_record_selects_its_tab_even_from_another_and_a_tab_the_player_picks_asks_nothing()
    {
        var screen = Open(UIWelfareType.Sign);
        // Discards whatever the opening sent, so the check after the click sees the click's events
        // alone.
        _probe.Take();
        screen.mDic_taps[(int)UIWelfareType.Exchange].GetComponent<MyEventListener>()!.OnClick();
        Assert.Same(screen.exchangeView, screen.CurView);
        Assert.DoesNotContain(_probe.Take(), e => e.StartsWith("send", StringComparison.Ordinal));
        UIWelfareDataMgr.instance.SetFundData(new UIWelfareRecords.FundInfoReply { isBuyFund = true, tatolBuyNum = 1, hasGetList = [1] });
        Assert.Same(screen.growthFundView, screen.CurView);
        Assert.False(screen.exchangeView!.go!.activeSelf);
    }

    /// <summary>
    /// The text keeps the real count while the bar stops at full: 9 of 7 reads "9/7" with a fill of
    /// 1, and 3 of 7 fills about 0.429. Clicks are accepted from equality on, not only above the
    /// target.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "3/7", 3f / 7, false)]
    [InlineData(7, 7, "7/7", 1f, true)]
    [InlineData(9, 7, "9/7", 1f, true)]
    public void The_progress_box_fills_to_its_target_and_takes_clicks_only_from_it(int cur, int total, string text, float fill, bool clickable)
    {
        var root = Open(UIWelfareType.Sign).signView!.go!;
        var box = new UIWelfareTotalRewardView(root, true);
        box.UpdateJindu(DropOutCfgHelper.instance.GetByGroup(541)[0], cur, total);
        Assert.Equal(text, box.jinduLab!.text);
        Assert.Equal(fill, box.jindu!.fillAmount, 3);
        Assert.Equal(clickable, box.CanClaim);
        // Called without arguments the box goes to its empty state. Its bar is full there too, so
        // a full bar alone must not be taken as a sign that the reward can be claimed.
        box.UpdateJindu();
        Assert.Equal(("0/0", 1f, false), (box.jinduLab.text, box.jindu.fillAmount, box.CanClaim));
    }

    /// <summary>
    /// The cases sit on the slot borders of 6, 12 and 21 o'clock. When a slot's time passes, its
    /// light goes out and its make-up button appears: at 12:00 the first slot changes from lit to
    /// make-up and the second lights. At 05:59 no slot has begun, so nothing is lit or missed.
    /// </summary>
    [Theory]
    [InlineData("2026/12/10 05:59:00", new[] { false, false, false }, new[] { false, false, false })]
    [InlineData("2026/12/10 06:00:00", new[] { true, false, false }, new[] { false, false, false })]
    [InlineData("2026/12/10 12:00:00", new[] { false, true, false }, new[] { true, false, false })]
    [InlineData("2026/12/10 21:00:00", new[] { false, false, true }, new[] { true, true, false })]
    public void Today_s_slots_follow_the_server_hour_and_the_evening_is_never_made_up(string now, bool[] lit, bool[] makeUp)
    {
        // Overrides the constructor's 13:00 and must come before the opening, since the slots are
        // laid out from the server time when the view is built.
        _clock.Shows(now);
        var view = Open(UIWelfareType.Sign).signView!;
        var rows = view.signGrid!.itemList;
        Assert.Equal(lit, rows[0].RewardItems.Select(s => s.selected!.activeSelf));
        Assert.Equal(makeUp, rows[0].RewardItems.Select(s => s.SignBtn!.activeSelf));
        // Row 0 is today and the 29 after it are days to come, which may neither light a slot nor
        // offer a make-up.
        Assert.All(rows.Skip(1).Take(29), r => Assert.All(r.RewardItems, s => Assert.False(s.SignBtn!.activeSelf || s.selected!.activeSelf)));
        // a later row's reward does not sign
        _probe.Take();
        rows[1].OnItenClick(rows[1].RewardItems[0]);
        Assert.Empty(_probe.Take());
    }

    /// <summary>
    /// At the baseline hour of 13:00, slot 1 is the one to sign and slot 0 is the one missed. A
    /// click only sends the request; the slot's flag and tick change when the success message
    /// arrives.
    /// </summary>
    [Fact]
    public void Signing_marks_the_hour_s_slot_and_a_make_up_asks_its_price_first_and_is_refused_short_of_diamonds()
    {
        Diamonds(300);
        var view = Open(UIWelfareType.Sign).signView!;
        var today = view.signGrid!.itemList[0];
        _probe.Take();
        today.OnItenClick(today.RewardItems[1]);
        Assert.Equal(["send 12/1"], _probe.Take().Where(e => e.StartsWith("send", StringComparison.Ordinal)));
        // Stands in for the server's reply. Slot 1 corresponds to twoIsRevive and slot 0 to
        // firstIsRevive, so a change to the slot order has to keep that pairing.
        MessageCenter.PostMessage(EMessage.Sign_Success);
        Assert.True(UISignDataMgr.instance.twoIsRevive);
        Assert.True(today.RewardItems[1].GetTips!.activeSelf);
        Assert.False(today.RewardItems[1].selected!.activeSelf);

        today.RewardItems[0].OnBackSign();
        // This dialog is the only event, which shows that nothing is sent until the player has
        // agreed to the price of 20.
        Assert.Equal(["dialog " + Language.text("ui_welfare_BackSignTips", 20)], _probe.Take());
        // One below the price: neither the price dialog nor a request may follow, though some
        // other notice to the player is allowed.
        Diamonds(19);
        today.RewardItems[0].OnBackSign();
        Assert.DoesNotContain(_probe.Take(), e => e.StartsWith("send", StringComparison.Ordinal) || e.Contains("BackSignTips", StringComparison.Ordinal));
        Assert.Equal(1, view.SendingIndex);
        MessageCenter.PostMessage(EMessage.Sign_BackSign_Success);
        Assert.True(UISignDataMgr.instance.firstIsRevive);
        Assert.False(today.RewardItems[0].SignBtn!.activeSelf);
    }

    /// <summary>
    /// The first step needs 7 days. With 6 signed the claim stays local and a dialog names the 7;
    /// with 7 signed, request 12/4 goes out.
    /// </summary>
    [Theory]
    [InlineData(6, 1, new string[0])]
    [InlineData(7, 1, new[] { "send 12/4" })]
    public void The_cumulative_claim_goes_out_from_its_days_and_one_short_says_how_many(int signed, int step, string[] sent)
    {
        UISignDataMgr.instance.totalSign = signed;
        UISignDataMgr.instance.totalSignID = step;
        var view = Open(UIWelfareType.Sign).signView!;
        _probe.Take();
        view.OnGetTotal();
        var events = _probe.Take();
        Assert.Equal(sent, events.Where(e => e.StartsWith("send", StringComparison.Ordinal)));
        // An empty expected list doubles as the expectation of the dialog, so each case must end
        // in exactly one of the two outcomes.
        Assert.Equal(sent.Length == 0, events.Contains("dialog " + Language.text("ui_welfare_OnGetTotalReward", 7)));
    }

    /// <summary>
    /// Step 99 has no row, so the claim has nothing to work with and stays silent. The calendar
    /// must not suffer from it: all 30 of its rows still show.
    /// </summary>
    [Fact]
    public void A_cumulative_step_beyond_the_table_is_logged_and_its_claim_does_nothing()
    {
        UISignDataMgr.instance.totalSignID = 99;
        var view = Open(UIWelfareType.Sign).signView!;
        Assert.Contains("totalSignID our of range. totalSignID = 99", _log.File(), StringComparison.Ordinal);
        _probe.Take();
        view.OnGetTotal();
        Assert.Empty(_probe.Take());
        Assert.Equal(30, view.signGrid!.itemList.Count(r => r.gameObject!.activeSelf));
    }

    /// <summary>
    /// Rows count from 1, so the wrap is ((day - 1) mod rows) + 1: day 9 of 7 gives 8 mod 7 = 1,
    /// hence row 2, and day 14 gives row 7, not 0. Day 0 wraps back to the last row, and an empty
    /// table gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(9, 7, 2)]
    [InlineData(14, 7, 7)]
    [InlineData(1, 7, 1)]
    [InlineData(8, 7, 1)]
    [InlineData(0, 7, 7)]
    [InlineData(5, 0, 0)]
    public void The_calendar_rows_repeat_in_a_cycle_of_the_table(int day, int rows, int row) => Assert.Equal(row, UIDateSignItem.RowOf(day, rows));

    [Fact]
    public void The_day_row_shows_the_calendar_row_its_day_wraps_to_and_only_today_s_row_is_today()
    {
        // Exactly seven rows make the cycle length 7. The baseline's day 9 then starts the list at
        // row 2, and day 15, the seventh shown, comes round to row 1.
        _probe.Tables.Rows("SignCfg", "1\t531\t532\t533", "2\t531\t534\t535", "3\t531\t532\t533", "4\t531\t534\t535", "5\t531\t532\t533", "6\t531\t534\t535", "7\t531\t532\t536");
        SignCfgHelper.instance.ReloadConfig();
        var rows = Open(UIWelfareType.Sign).signView!.signGrid!.itemList;
        Assert.Equal([2, 3, 4, 5, 6, 7, 1], rows.Take(7).Select(r => r.signCfg!.id));
        Assert.Equal(7, rows[5].signCfg!.id);
        Assert.Equal([true, false], rows.Take(2).Select(r => r.isToday));
    }

    /// <summary>
    /// The record's danShuang decides the numbering: 2 counts days from 101, 1 counts from 1. While
    /// it stays the same the day objects are updated in place, so references held to them remain
    /// valid; a different value replaces them.
    /// </summary>
    [Fact]
    public void The_month_calendar_keeps_its_days_for_the_same_type_and_starts_again_for_another()
    {
        _clock.Shows("2026/11/05 10:00:00");
        var month = UIMonthSignInDataMgr.instance;
        month.GetmonthsingData(new GetMonthSign { monthSign = [101, 103], danShuang = 2 });
        Assert.Equal(Enumerable.Range(101, 30), month.DayStateList.Select(d => d.id));
        // The 5th of the month in the numbering from 101 is 100 + 5.
        Assert.Equal(105, month.IntraDayId);
        // IsSign marks the days that were missed, not the signed ones: 102 and 104 lie before
        // today's 105 and are absent from the record, while the listed 101 and 103 are left out.
        Assert.Equal([102, 104], month.DayStateList.Where(d => d.IsSign).Select(d => d.id));
        var kept = month.DayStateList[1];
        month.GetmonthsingData(new GetMonthSign { monthSign = [101, 102, 103], danShuang = 2 });
        Assert.Same(kept, month.DayStateList[1]);
        // Day 102 is in the second record, so the same object loses its missed mark.
        Assert.Equal((0, false), (kept.state, kept.IsSign));
        month.GetmonthsingData(new GetMonthSign { monthSign = [1], danShuang = 1 });
        Assert.Equal(Enumerable.Range(1, 30), month.DayStateList.Select(d => d.id));
        Assert.NotSame(kept, month.DayStateList[1]);
        // a type without its own numbering counts from 101 as the even months do, and has no card
        month.GetmonthsingData(new GetMonthSign { monthSign = [], danShuang = 3 });
        Assert.Equal(Enumerable.Range(101, 30), month.DayStateList.Select(d => d.id));
        Assert.Equal(3, month.MonthType);
        Assert.Null(UIMonthSignInPanel.CardOf(month.MonthType));
    }

    /// <summary>
    /// Unlike the progress box of the welfare screen, the label is capped as well: 25 of 20 reads
    /// "20/20". A need of 0 gives a full bar, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(12, 20, "12/20", 0.6f)]
    [InlineData(25, 20, "20/20", 1f)]
    [InlineData(0, 0, "0/0", 1f)]
    public void The_month_progress_stops_at_the_days_needed(int signed, int needed, string text, float fill)
    {
        var (label, bar) = UIMonthSignInPanel.ProgressOf(signed, needed);
        Assert.Equal(text, label);
        Assert.Equal(fill, bar, 3);
    }

    /// <summary>
    /// On the 10th, today is 110. Of the days before it, 104, 108 and 109 are missing from the
    /// record and offer a make-up, and the six listed days give the 6 of "6/25".
    /// </summary>
    [Fact]
    public void The_month_screen_frames_today_offers_past_unsigned_days_and_shows_the_even_month_s_card()
    {
        _clock.Shows("2026/12/10 13:00:00");
        // The record has to be in the manager before the panel opens, because a month screen
        // without data closes itself.
        UIMonthSignInDataMgr.instance.GetmonthsingData(new GetMonthSign { monthSign = [101, 102, 103, 105, 106, 107], monthBuQian = 2, danShuang = 2 });
        PanelFixture.Open(EPanelID.NewSingIn);
        _ui.Host.Run(2);
        var screen = (UIMonthSignInPanel)_ui.Manager.GetPanel(EPanelID.NewSingIn)!;
        var cells = screen.grid!.itemList;
        Assert.Equal([110], cells.Where(c => c.selected!.activeSelf).Select(c => c.Data!.id));
        Assert.Equal([104, 108, 109], cells.Where(c => c.SingBtn!.activeSelf).Select(c => c.Data!.id));
        Assert.Equal(("6/25", 10), (screen.Progress!.text, screen.Cfg!.id));
        _probe.Take();
        cells.Single(c => c.Data!.id == 104).OnSing();
        Assert.Equal(["dialog " + Language.text("ui_welfare_BackSignTips", 30)], _probe.Take());
        // a past day's reward does not sign; today's does
        cells.Single(c => c.Data!.id == 104).Onclick();
        Assert.Empty(_probe.Take());
        cells.Single(c => c.Data!.id == 110).Onclick();
        Assert.Equal(["send 12/8"], _probe.Take());
    }

    /// <summary>
    /// The screen needs a month record first. Without one it logs the reason and is not left
    /// showing, and the question whether today is signed answers false instead of throwing.
    /// </summary>
    [Fact]
    public void The_month_screen_before_any_month_data_closes_itself_and_says_so()
    {
        PanelFixture.Open(EPanelID.NewSingIn);
        _ui.Host.Run(2);
        // The pattern also accepts a panel that no longer exists, so either being hidden or being
        // gone counts as closed.
        Assert.False(_ui.Manager.GetPanel(EPanelID.NewSingIn) is { IsShown: true });
        Assert.Contains("the monthly sign-in opened before any month data", _log.File(), StringComparison.Ordinal);
        Assert.False(UIMonthSignInDataMgr.instance.SignedIToday());
    }

    /// <summary>
    /// Entries are split by "|" and each reads as id_count. Id 0 is dropped, and so are an entry
    /// with no count ("10401") and one whose id is not a number ("x_1"), without losing the good
    /// entry after them.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("0_5|10201_2", new[] { 10201 })]
    [InlineData("10401_1|10801_2", new[] { 10401, 10801 })]
    [InlineData("10401|x_1|10303_1", new[] { 10303 })]
    public void A_card_product_s_gifts_read_without_the_id_0_entries(string giftProps, int[] items) =>
        Assert.Equal(items, UICardView.ToItemData(giftProps).Select(i => i.item));

    [Fact]
    public void A_card_product_without_gifts_shows_no_gift_and_the_owned_card_its_claim_state()
    {
        // The first product's gift column is empty and the second's is "0_1|10401_1", so the month
        // card hides its gift and the super card shows 10401, the first entry whose id is not 0.
        _probe.Tables.Rows("OrderCfg", "1\t30\t4.99\t4.99\t0\t300\t300\t0\t\torder_1_info\t\t0\tFalse\t\torder_month\t\torder_1\torder_1_desc",
            "2\t98\t14.99\t14.99\t0\t980\t980\t0\t0_1|10401_1\torder_2_info\t\t0\tFalse\t\torder_super\t\torder_2\torder_2_desc");
        OrderCfgHelper.instance.ReloadConfig();
        // The super card is bought and today's share taken, so its buy button is hidden and its
        // claim button dead; the month card is not bought and still offers the purchase.
        UIOperationsDataMgr.instance.cardVo = new UIOperationsRecords.MonthAndExtremeCardActivityReply { isBuyedExtremeCard = true, isExtremeDayGeted = true, currMonthGetedNum = 0 };
        var screen = Open(UIWelfareType.Sign);
        var card = screen.cardView!;
        Assert.False(card.month!.extraGift!.activeSelf);
        Assert.Equal(10401, card.super!.Gift!.item);
        screen.Select(UIWelfareType.BuyCard);
        Assert.True(card.month.BuyBtn!.activeSelf);
        Assert.False(card.super.BuyBtn!.activeSelf);
        Assert.Equal(Language.text("UI_Operate_Scard_Aleadyget"), card.super.Jindu!.text);
        Assert.False(Takes(card.super.GetBtn));
    }

    /// <summary>
    /// Three groups, each keeping its order by level. At level 35 with row 1 claimed, 20 and 30 are
    /// open, 40 and 50 lie above the level, and the claimed 10 goes last. At level 5 nothing is
    /// open, so the plain table order remains.
    /// </summary>
    [Theory]
    [InlineData(35, new[] { 1 }, new[] { 20, 30, 40, 50, 10 })]
    [InlineData(35, new int[0], new[] { 10, 20, 30, 40, 50 })]
    [InlineData(5, new int[0], new[] { 10, 20, 30, 40, 50 })]
    [InlineData(50, new[] { 2, 4 }, new[] { 10, 30, 50, 20, 40 })]
    public void The_fund_rows_show_open_unclaimed_then_above_the_level_then_claimed(int level, int[] claimed, int[] levels) =>
        Assert.Equal(levels, UIWelfareGrowthFundView.Sorted(PersonFundCfgHelper.instance.GetAllCfg(), level, claimed).Select(r => r.needLv));

    [Fact]
    public void The_fund_box_past_its_last_step_is_empty_and_a_claim_without_the_fund_says_so()
    {
        PlayerData.playerVo!.level = 35;
        UIWelfareDataMgr.instance.SetFundData(new UIWelfareRecords.FundInfoReply { isBuyFund = true, tatolBuyNum = 600, hasGetPersonList = [3] });
        var screen = Open(UIWelfareType.Sign);
        // The same record again, now with the screen open: its arrival is what brings up the fund
        // tab, as a record handed in earlier has no screen to switch.
        UIWelfareDataMgr.instance.SetFundData(new UIWelfareRecords.FundInfoReply { isBuyFund = true, tatolBuyNum = 600, hasGetPersonList = [3] });
        var fund = screen.growthFundView!;
        // 600 purchases lie past the last step, so there is no current step and the box falls back
        // to its empty "0/0" state.
        Assert.Null(fund.nowTotal);
        Assert.Equal("0/0", fund.totalReward!.jinduLab!.text);
        Assert.False(fund.totalReward.CanClaim);
        _probe.Take();
        UIWelfareDataMgr.instance.SetFundData(new UIWelfareRecords.FundInfoReply { isBuyFund = false, tatolBuyNum = 1 });
        Assert.True(fund.NonFund!.activeSelf);
        fund.fundGrid!.itemList[0].OnGet();
        // Leaves out only the fund's own query 15/8, so a claim request slipping out beside the
        // dialog would still fail the test.
        Assert.Equal(["dialog " + Language.text("ui_welfare_GrowthFund_NotBuy")], _probe.Take().Where(e => !e.StartsWith("send 15/8", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The count of refreshes already bought picks the row: 0 costs 10 and 1 costs 20. Out of range
    /// it is held to the ends, -3 to the first row and 500 to the last row's 120.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(-3, 10)]
    [InlineData(500, 120)]
    public void The_refresh_price_follows_the_refreshes_bought_and_keeps_the_last_row_past_the_table(int refreshes, int price) =>
        Assert.Equal(price, UIWelfareExchangeView.Price(refreshes));

    [Fact]
    public void Exchange_rows_beyond_a_shorter_list_hide_and_an_id_not_listed_is_logged_with_nothing_changed()
    {
        Diamonds(300);
        var data = UIWelfareDataMgr.instance;
        // The second argument is the number of refreshes bought, so 0 shows a cost of 10 here and
        // the later 1 shows 20.
        data.SetExchangeData([new UIWelfareRecords.ExchangeRecord { exchangeId = 1 }, new UIWelfareRecords.ExchangeRecord { exchangeId = 2 }, new UIWelfareRecords.ExchangeRecord { exchangeId = 3, exchangeNum = 5 }], 0);
        var screen = Open(UIWelfareType.Sign);
        screen.Select(UIWelfareType.Exchange);
        var rows = screen.exchangeView!.itemList;
        Assert.Equal([true, false, false], rows.Select(r => Takes(r.GetBtn)));
        Assert.Equal("10", screen.exchangeView.CostNum!.text);
        // A shorter list arriving while the screen is open reuses the rows it has, so the two left
        // over must be hidden or they would keep showing old trades.
        data.SetExchangeData([new UIWelfareRecords.ExchangeRecord { exchangeId = 4 }], 1);
        Assert.Equal([true, false, false], rows.Select(r => r.go.activeSelf));
        Assert.Equal("20", screen.exchangeView.CostNum.text);
        // This overload updates one trade by its id. Id 9 is not in the list, so the call only
        // logs, and the count of the trade that is listed stays at 0.
        data.SetExchangeData(9, 1);
        Assert.Contains("Exchange id is not exist", _log.File(), StringComparison.Ordinal);
        Assert.Equal(0, data.exchanges[0].exchangeNum);
        // a used-up trade says so and asks nothing
        rows[0].curData!.exchangeNum = 4;
        _probe.Take();
        rows[0].OnExchange();
        Assert.Equal(["dialog " + Language.text("ui_welfare_Exchange_MaxChange")], _probe.Take());
    }
}
