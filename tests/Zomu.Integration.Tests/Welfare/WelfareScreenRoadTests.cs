/*
 * Walks the welfare screen and the monthly calendar as one seeded account at a fixed time, from
 * the hub button to the claims and their redrawn rows. Open brings up the screen on its card tab,
 * Tap clears rewards and pending requests before a click, and Confirm answers the price or trade
 * dialogs. Replies drive the screen as much as taps do: a card, fund or exchange record selects
 * its own tab when it arrives. Tests therefore wait for the current view before reading it, and
 * take frame and dialog counts before acting.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Welfare;

/// <summary>
/// The welfare screen and the monthly sign-in over the local servers as the welfare sample account on 10 December
/// 2026 at 13:00 (level 35, 300 diamonds, the month card owned with three claims, the fund bought with its level-10
/// reward claimed, sign-in day 9 with 8 days signed, six days of December signed with two make-ups, 25 of item 10101).
/// </summary>
[Collection("GameSocket")]
public sealed class WelfareScreenRoadTests
{
    /// <summary>
    /// The hour matters as well as the date: at 13:00 the midday slot is open, the morning one has
    /// passed and the third is not yet due.
    /// </summary>
    private static readonly DateTimeOffset At = new(2026, 12, 10, 13, 0, 0, TimeSpan.Zero);

    private static RoadHarness Enter() => WelfareRoad.Enter("welfare@zomu.test", "zomu_welfare", At);

    /// <summary>
    /// Null until the screen is really shown, so waits can poll it; MonthShown does the same for
    /// the calendar.
    /// </summary>
    private static UIWelfarePanel? Shown() => UIManager.Instance!.GetPanel(EPanelID.Welfare) is UIWelfarePanel { IsShown: true } p ? p : null;

    private static UIMonthSignInPanel? MonthShown() => UIManager.Instance!.GetPanel(EPanelID.NewSingIn) is UIMonthSignInPanel { IsShown: true } p ? p : null;

    private static UiMainCityPanel Hub => (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;

    /// <summary>A tap as a player makes it once the screen is free: the rewards shown by the last claim closed, no request waited for.</summary>
    private static void Tap(RoadHarness h, GameObject go)
    {
        foreach (var shown in new[] { EPanelID.GetReward, EPanelID.Common_GetItem })
        {
            if (UIManager.Instance!.IsOnShowing(shown)) UIManager.Instance.ClosePanel(shown);
        }
        h.RunUntil(() => !UIWaiting.isShowing, "no request waited for");
        Click(h.Client, go);
    }

    /// <summary>
    /// A button accepts taps when its box collider is enabled. A missing button or collider counts
    /// as not tappable.
    /// </summary>
    private static bool Takes(GameObject? button) => button?.GetComponent<BoxCollider>() is { enabled: true };

    /// <summary>The hub's welfare button, then the screen on the card tab once the card record selected it.</summary>
    private static UIWelfarePanel Open(RoadHarness h)
    {
        Tap(h, Child(Hub, "OtherBtn/Grid/WelfareBtn"));
        // The card record arrives on its own and switches the tab, so returning as soon as the
        // screen is shown could hand over a view about to change.
        h.RunUntil(() => Shown() is { } p && p.CurView == p.cardView, "the welfare screen on its card tab");
        return Shown()!;
    }

    /// <summary>
    /// The caller passes the dialog count taken before its tap, so an older dialog cannot be
    /// mistaken for the new one. The text is checked before the first button is clicked, which
    /// makes a wrong price fail before anything is paid.
    /// </summary>
    private static void Confirm(RoadHarness h, string text, int before)
    {
        h.RunUntil(() => h.Client.Dialogs.Count > before, "the dialog " + text);
        Assert.Equal(text, h.Client.Dialogs[^1].data.Text);
        // A dialog is recorded before its panel is necessarily on screen, so the click has to wait
        // for the panel too.
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the dialog shown");
        Click(h.Client, Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, "Grid/Btn_0"));
    }

    [Fact]
    public void The_hub_opens_the_card_tab_on_the_fourth_reply_and_the_card_claim_then_the_daily_sign_in_and_its_make_up_and_cumulative_claim_go_out()
    {
        using var h = Enter();
        // Start-up has already sent these four requests, so their counts are noted here and
        // compared after opening.
        var entry = new[] { (12, 3), (15, 1), (15, 8), (15, 4) }.Select(m => h.FramesOf(m.Item1, m.Item2).Length).ToArray();
        var screen = Open(h);
        // Opening asks for each of the four records exactly once more; a repeated or missing
        // request fails the comparison.
        Assert.Equal(entry.Select(n => n + 1), new[] { (12, 3), (15, 1), (15, 8), (15, 4) }.Select(m => h.FramesOf(m.Item1, m.Item2).Length));
        Assert.Single(h.OpenedWithData, o => o.id == EPanelID.Welfare);
        Assert.NotEmpty(h.FramesOf(22, 3));

        // the month card owned with its claim open, the super card offered with its gift
        var month = screen.cardView!.month!;
        var super = screen.cardView.super!;
        Assert.False(month.BuyBtn!.activeSelf);
        Assert.True(month.Get!.activeSelf);
        // The card has three claims so far. The claim below raises the figure to 4.
        Assert.Equal(Language.text("UI_Operate_McardJindu", 3), month.Jindu!.text);
        Assert.True(Takes(month.GetBtn));
        Assert.True(super.BuyBtn!.activeSelf);
        Assert.False(super.Get!.activeSelf);
        Assert.True(super.extraGift!.activeSelf);
        Assert.Equal(10401, super.Gift!.item);
        // the everyday tasks are closed
        Assert.Equal([0, 1, 2, 3, 4, 10], screen.mDic_taps.Where(t => t.Value.activeSelf).Select(t => t.Key).Order());

        var cards = h.FramesOf(22, 3).Length;
        Tap(h, month.GetBtn!);
        // Waits for a newer card record as well as the claimed flag, since the claimed state is
        // read from the card data and not from the tap.
        h.RunUntil(() => h.FramesOf(22, 3).Length > cards && UIOperationsDataMgr.instance.cardVo.isMonthDayGeted, "the claim and the card record after it");
        Assert.Contains("\"getType\":0", Assert.Single(h.FramesOf(22, 8)).body, StringComparison.Ordinal);
        h.RunUntil(() => !Takes(month.GetBtn), "the claim greyed");
        Assert.Equal(Language.text("UI_Operate_McardJindu", 4), month.Jindu.text);

        // the sign tab: thirty days from today, today's midday slot lit and the morning's make-up offered
        Tap(h, screen.mDic_taps[(int)UIWelfareType.Sign]);
        h.RunUntil(() => screen.CurView == screen.signView, "the sign tab");
        // The grid's list can also hold rows that are not in use, so only the active ones are
        // counted.
        var rows = screen.signView!.signGrid!.itemList.Where(r => r.gameObject!.activeSelf).ToList();
        Assert.Equal(30, rows.Count);
        Assert.Equal([true, false], new[] { rows[0].isToday, rows[1].isToday });
        var today = rows[0].RewardItems;
        // The slots are morning, midday and the third of the day. Only the midday one is lit, and
        // only the missed morning offers a make-up.
        Assert.Equal([false, true, false], today.Select(s => s.selected!.activeSelf));
        Assert.Equal([true, false, false], today.Select(s => s.SignBtn!.activeSelf));
        // Tomorrow has no missed slot, so no make-up is offered there.
        Assert.All(rows[1].RewardItems, s => Assert.False(s.SignBtn!.activeSelf));

        // An open slot is signed by tapping the slot itself; the SignBtn used further down is for
        // make-ups.
        Tap(h, today[1].gameObject!);
        h.RunUntil(() => UISignDataMgr.instance.twoIsRevive, "the midday sign");
        Assert.Single(h.FramesOf(12, 1));
        Assert.True(today[1].GetTips!.activeSelf);
        Assert.False(today[1].selected!.activeSelf);
        // Eight days were signed before, and today's first slot makes it nine.
        Assert.Equal(9, UISignDataMgr.instance.totalSign);

        var dialogs = h.Client.Dialogs.Count;
        Tap(h, today[0].SignBtn!);
        // The make-up costs 20, which the dialog must state before the request goes out.
        Confirm(h, Language.text("ui_welfare_BackSignTips", 20), dialogs);
        h.RunUntil(() => UISignDataMgr.instance.firstIsRevive, "the morning made up");
        // The times value is the slot's number counted from 1, so the morning slot at index 0 is
        // sent as 1.
        Assert.Contains("\"times\":1", Assert.Single(h.FramesOf(12, 2)).body, StringComparison.Ordinal);
        Assert.False(today[0].SignBtn!.activeSelf);
        Assert.True(today[0].GetTips!.activeSelf);

        var infos = h.FramesOf(12, 3).Length;
        Tap(h, Child(screen.signView.go!.transform, "GetBtn"));
        // After the claim the sign-in info is asked for again, and only that newer state moves the
        // cumulative step to the table's second row.
        h.RunUntil(() => h.FramesOf(12, 3).Length > infos && UISignDataMgr.instance.totalSignID == TotalSignCfgHelper.instance.GetAllCfg()[1].id, "the cumulative claim and the state after it");
        Assert.Single(h.FramesOf(12, 4));
    }

    [Fact]
    public void The_fund_reply_opens_its_tab_in_order_and_a_claim_goes_out_then_an_exchange_and_a_refresh_at_its_rising_price()
    {
        using var h = Enter();
        var screen = Open(h);

        // a fund record selects its tab even from the card tab
        UIWelfareRequest.GetFundInfo();
        h.RunUntil(() => screen.CurView == screen.growthFundView, "the fund tab");
        var fund = screen.growthFundView!;
        // Reads the grid anew at each call and skips rows that are not in use.
        int[] Levels() => fund.fundGrid!.itemList.Where(r => r.gameObject!.activeSelf).Select(r => r.curCfg!.needLv).ToArray();
        // The level-10 reward is already claimed, so it goes last; the unclaimed ones stay in
        // rising order.
        Assert.Equal([20, 30, 40, 50, 10], Levels());
        var rows = fund.fundGrid!.itemList;
        // At level 35 the rewards for 20 and 30 can be claimed, 40 and 50 are out of reach, and 10
        // is already taken.
        Assert.Equal([true, true, false, false, false], rows.Take(5).Select(r => Takes(r.GetBtn)));
        Assert.Equal(Language.text("ui_task_beGot"), rows[4].GetBtnLab!.text);
        Assert.True(fund.BuyedFund!.activeSelf);
        Assert.False(fund.NonFund!.activeSelf);
        // One player on the server has bought the fund, against the 50 needed for the shared
        // reward.
        Assert.Equal("1/50", fund.totalReward!.jinduLab!.text);
        Assert.False(fund.totalReward.CanClaim);

        Tap(h, rows[0].GetBtn!);
        h.RunUntil(() => UIWelfareDataMgr.instance.hasGetList.Contains(2), "the level-20 reward");
        // The request carries the row's id, 2 for the level-20 reward, not the level itself.
        Assert.Contains("\"perFundId\":2", Assert.Single(h.FramesOf(15, 9)).body, StringComparison.Ordinal);
        // The same row object is read again: the claim greys it in place at the top of the list.
        Assert.False(Takes(rows[0].GetBtn));
        Assert.Equal(Language.text("ui_task_beGot"), rows[0].GetBtnLab!.text);

        // the exchange record selects its tab: three trades, the second short of its source
        UIWelfareRequest.GetExchangeInfo();
        h.RunUntil(() => screen.CurView == screen.exchangeView, "the exchange tab");
        var exchange = screen.exchangeView!;
        Assert.Equal([1, 2, 3], exchange.itemList.Where(i => i.go.activeSelf).Select(i => i.curCfg!.id));
        Assert.Equal([true, false, true], exchange.itemList.Select(i => Takes(i.GetBtn)));
        Assert.Equal("10", exchange.CostNum!.text);

        var dialogs = h.Client.Dialogs.Count;
        Tap(h, exchange.itemList[0].GetBtn!);
        Confirm(h, Language.text("ui_welfare_ExchangeTips"), dialogs);
        // The row's count, one of ten trades, changes only after the reply, so it serves as the
        // sign that the trade was accepted.
        h.RunUntil(() => exchange.itemList[0].MissionNum!.text == "1/10", "the trade's row redrawn");
        Assert.Contains("\"exchangeId\":1", Assert.Single(h.FramesOf(15, 5)).body, StringComparison.Ordinal);
        // The limit is counted per trade, so the second row stays at nothing.
        Assert.Equal("0/3", exchange.itemList[1].MissionNum!.text);

        dialogs = h.Client.Dialogs.Count;
        Tap(h, Child(exchange.go!.transform, "RefreshBtn"));
        // The dialog names the current price of 10. Once the refresh is paid, the button shows 20
        // for the next one.
        Confirm(h, Language.text("ui_welfare_Exchange_RefreshTips", 10), dialogs);
        h.RunUntil(() => exchange.CostNum.text == "20", "the next refresh's price");
        Assert.Single(h.FramesOf(15, 6));
        // The refresh replaces the three trades as a set, so 1 to 3 give way to 4 to 6.
        Assert.Equal([4, 5, 6], exchange.itemList.Where(i => i.go.activeSelf).Select(i => i.curCfg!.id));
    }

    [Fact]
    public void The_sign_in_button_opens_the_month_on_its_even_ids_and_a_make_up_asks_its_price_and_the_calendar_then_reads_seven()
    {
        using var h = Enter();
        Tap(h, Child(Hub, "OtherBtn/Grid/NenSignIn"));
        h.RunUntil(() => MonthShown() != null, "the monthly sign-in");
        var month = MonthShown()!;
        var cells = month.grid!.itemList.Where(c => c.gameObject!.activeSelf).ToList();
        // December is an even month, whose ids are 100 plus the day: 31 cells from 101 to 131,
        // with today, the 10th, at 110.
        Assert.Equal(Enumerable.Range(101, 31), cells.Select(c => c.Data!.id));
        Assert.Equal([110], cells.Where(c => c.selected!.activeSelf).Select(c => c.Data!.id));
        // Nine days lie before today and six are signed, which leaves the 4th, 8th and 9th to make
        // up. Today is merely selected, not offered as a make-up.
        Assert.Equal([104, 108, 109], cells.Where(c => c.SingBtn!.activeSelf).Select(c => c.Data!.id));
        Assert.Equal("6/25", month.Progress!.text);
        Assert.Equal(10, month.Cfg!.id);
        Assert.Equal(3, month.stars!.Count(s => s.gameObject.activeSelf));
        Assert.Equal(Language.text("ui_NewSignDayValue", 6), month.DayValue!.text);

        // the calendar opens on today's row; the player scrolls back up to the first week
        month.grid.GotoIndex(0);
        // Gives the scroll time to settle, so that the cell of the 4th is in place when it is
        // tapped.
        h.Client.RunFrames(60);
        var dialogs = h.Client.Dialogs.Count;
        Tap(h, cells.Single(c => c.Data!.id == 104).SingBtn!);
        Confirm(h, Language.text("ui_welfare_BackSignTips", 30), dialogs);
        var asked = h.FramesOf(12, 7).Length;
        // The made-up day joins the six signed ones, and the text reads seven only after the new
        // state has been drawn.
        h.RunUntil(() => month.DayValue.text == Language.text("ui_NewSignDayValue", 7), "the calendar after the make-up");
        Assert.Contains("\"qiandaoId\":104", Assert.Single(h.FramesOf(12, 9)).body, StringComparison.Ordinal);
        Assert.True(h.FramesOf(12, 7).Length >= asked);
        // The cell is looked up by its id again instead of using the earlier list, as a redraw may
        // give a cell other data.
        Assert.True(month.grid.itemList.Single(c => c.Data!.id == 104).GetTips!.activeSelf);
    }
}
