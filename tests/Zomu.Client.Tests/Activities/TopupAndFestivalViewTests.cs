/*
 * Drives the operations panel over the sample tables at a fixed server time and checks what its
 * top-up and festival tabs list, allow and send. Two theories call the day and row calculations
 * directly; the other tests open the panel through Open, hand it a record through Charge or
 * Festival, click, and read the outcome from the probe. Taking from the probe also empties it, so
 * a test takes once before an action whose effects it wants alone. The panel manager, the data
 * managers and the dialog event are shared by the process, which is why the class sits in a
 * collection whose tests run one after another.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The operations screen's daily top-up and festival login tabs over the sample tables, their records handed in as
/// the receptions would: which days are listed from the window and the server date, which day row each shows by the
/// server's counter, what today's row and the later rows allow, and the festival days by their state.
/// </summary>
[Collection("EngineLog")]
public sealed class TopupAndFestivalViewTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();
    private readonly ServerClock _clock = new();
    /// <summary>
    /// Filled by OnDialog in the order shown. Keeping the data itself lets a test read the text and
    /// call onOKClick as if the player had agreed.
    /// </summary>
    private readonly List<UIDialogData> _dialogs = new();

    public TopupAndFestivalViewTests()
    {
        _ui.AddViews("UI_Operate/UI_Operate", "UI_Welfare/PART_DateTopUp", "UI_Welfare/PART_SevenSign", "UI_Welfare/PART_EveryDayTask", "UI_Operate/PART_Tpyactivitie2",
            "UI_Welfare/PART_CollectTask", "UI_Bag/PART_Item");
        BagItemUtil.Reset();
        _probe.Tables.Reload(OperationsActivityCfgHelper.instance.ReloadConfig, DayTopupCfgHelper.instance.ReloadConfig, TotalTopupCfgHelper.instance.ReloadConfig,
            DropOutCfgHelper.instance.ReloadConfig, ActivityDayCfgHelper.instance.ReloadConfig, CumulativeActivityCfgHelper.instance.ReloadConfig,
            BuyActivityCfgHelper.instance.ReloadConfig, CollectActivityCfgHelper.instance.ReloadConfig);
        // Fixes today for the opened panel. The sample window opens on 2026/12/21, so this date
        // makes today Day 8; changing it shifts the expected labels, and Now below must keep the
        // same moment.
        _clock.Shows("2026/12/28 18:00:00");
        UIDialog.Shown += OnDialog;
    }

    public void Dispose()
    {
        // The event is static, so a handler left attached would keep collecting the dialogs of
        // later tests into this instance. The panel is then closed while the fixture that hosts it
        // still exists.
        UIDialog.Shown -= OnDialog;
        _ui.Manager.ClosePanel(EPanelID.Operate);
        _clock.Dispose();
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    private void OnDialog(EPanelID id, PanelData data)
    {
        if (data.data is UIDialogData dialog) _dialogs.Add(dialog);
    }

    private UIOperationsPanel Open()
    {
        // Opening only requests the record. The current view stays null until a test supplies one,
        // so callers follow this with Charge or InitList.
        PanelFixture.Open(EPanelID.Operate, new PanelData(UIOperationsType.FirstTopup));
        _ui.Host.Run(2);
        return (UIOperationsPanel)_ui.Manager.GetPanel(EPanelID.Operate)!;
    }

    /// <summary>
    /// Stands for the server's reply. The counter is the row before today's, so 4 puts row 5 on
    /// today. The today amount is measured against that row's target, while total and step drive
    /// the separate cumulative reward.
    /// </summary>
    private static void Charge(int counter, int today, int total, bool claimed = false, int step = 1) => UIWelfareDataMgr.instance.SetChargeData(new UIWelfareRecords.TopupGetInfoReply
    {
        currCharegeId = counter,
        currChargeValue = today,
        finishChargeNum = total,
        currCumulativeId = step,
        isGetDayChargeReward = claimed,
    });

    /// <summary>A click after a pause, as the listener drops a second one too soon after the first.</summary>
    private static void Click(GameObject? go)
    {
        // OnClick is called directly, so a disabled collider does not stop it. A test that clicks
        // a closed button therefore proves that the handler itself declines, not just that the
        // button is greyed.
        var listener = go!.GetComponent<MyEventListener>()!;
        listener._clickDelay = 0f;
        listener.OnClick();
    }

    /// <summary>
    /// A missing button or one without a collider also gives false, so a false result alone does
    /// not show that the button exists.
    /// </summary>
    private static bool Takes(GameObject? button) => button?.GetComponent<BoxCollider>() is { enabled: true };

    private static readonly DateTime Now = new(2026, 12, 28, 18, 0, 0);

    /// <summary>
    /// A place counts days from the window's start, and the end is exclusive: a start of -3 with
    /// length 10 leaves places 3 to 9, seven days, while -10 with length 10 ends at today's
    /// midnight and leaves none.
    /// </summary>
    public static TheoryData<int, int, int[]> Windows => new()
    {
        // the window's start as days from today, its length in days, and the day places listed
        // started 3 days ago, 10 long: today and the next 6
        { -3, 10, [3, 4, 5, 6, 7, 8, 9] },
        { 0, 3, [0, 1, 2] },
        // its last day
        { -9, 10, [9] },
        // ended yesterday
        { -10, 10, [] },
        // starts in 2 days: a week from then
        { 2, 30, [0, 1, 2, 3, 4, 5, 6] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_days_listed_are_those_of_the_window_from_today_on_at_most_a_week(int startDays, int length, int[] places)
    {
        // Windows start at midnight although Now is 18:00, so the case on its last day also shows
        // that a day already under way is still listed.
        var open = Now.Date.AddDays(startDays);
        var days = UIWelfareTopupView.Days(open, open.AddDays(length), Now);
        Assert.Equal(places, days.Select(d => d.cfgID));
        Assert.All(days, d => Assert.Equal(open.AddDays(d.cfgID), d.date));
    }

    /// <summary>
    /// The expected row is (counter + days after today) modulo the table rows, plus 1, as row ids
    /// start at 1. For counter 5, one day on and 3 rows, 6 modulo 3 is 0, which gives row 1.
    /// </summary>
    public static TheoryData<int, int, int, int> Rows => new()
    {
        // counter, days after today, table rows, row shown
        { 5, 0, 3, 3 },
        { 5, 1, 3, 1 },
        { 5, 2, 3, 2 },
        { 4, 0, 7, 5 },
        { 5, 0, 7, 6 },
        { 5, 2, 7, 1 },
        { 0, 0, 7, 1 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_day_shows_the_row_after_the_counter_wrapped_over_the_table(int counter, int offset, int tableRows, int row) =>
        Assert.Equal(row, UIWelfareTopupItem.RowOf(counter, offset, tableRows));

    [Fact]
    public void The_tab_asks_for_the_record_and_lists_today_claimable_and_the_later_days_at_nothing()
    {
        var screen = Open();
        Assert.Contains("send 15/1", _probe.Take());
        Assert.Null(screen.CurView);
        Charge(4, 350, 350);
        Assert.Same(screen.topupView, screen.CurView);
        var rows = screen.topupView!.Shown.ToList();
        Assert.Equal(7, rows.Count);
        // the window opened on 2026/12/21: today is its eighth day
        Assert.Equal(["Day 8", "Day 9", "Day 10"], rows.Take(3).Select(r => r.Date!.text));
        // Counter 4 puts row 5 on today; the seven-row table then wraps from 7 back to 1.
        Assert.Equal([5, 6, 7, 1, 2, 3, 4], rows.Select(r => r.curCfg!.id));
        Assert.Equal(["350/300", "0/360", "0/420"], rows.Take(3).Select(r => r.MissionNum!.text));
        Assert.True(Takes(rows[0].GetBtn));
        Assert.All(rows.Skip(1), r => Assert.False(Takes(r.GetBtn)));
        Assert.Equal("2026/12/21 00:00:00-2027/12/31 23:59:59", screen.topupView.TimeText!.text);

        // The claim carries the id of the row shown, 5, and not the counter 4 that the server
        // sent.
        Click(rows[0].GetBtn);
        Assert.Equal(["send 15/2 {\"chargeId\":5}"], _probe.Take());
        // a later day sends nothing, though today's target is met
        Click(rows[1].GetBtn);
        Assert.Empty(_probe.Take());
    }

    [Fact]
    public void Short_of_the_target_the_claim_offers_the_recharge_shop_and_a_claimed_day_reads_so()
    {
        // Row 5 asks for 300 and only 120 was charged today, so the click must end in a dialog
        // instead of a claim.
        var screen = Open();
        Charge(4, 120, 100);
        var today = screen.topupView!.Shown.First();
        Click(today.GetBtn);
        var asked = Assert.Single(_dialogs);
        Assert.Equal(Language.text("ui_welfare_Topup_NotEnough"), asked.Text);
        // Empties the probe, so that what follows holds only the effects of pressing OK.
        _probe.Take();
        asked.onOKClick!();
        var after = _probe.Take();
        Assert.Contains("hide Operate", after);
        Assert.DoesNotContain(after, e => e.StartsWith("send 15/2", StringComparison.Ordinal));

        // Pressing OK hid the panel, so it has to be opened again. The amount now meets the
        // target, which leaves the claimed flag as the reason the button is closed.
        screen = Open();
        Charge(4, 350, 100, claimed: true);
        today = screen.topupView!.Shown.First();
        Assert.Equal(Language.text("ui_task_beGot"), today.GetBtnLab!.text);
        Assert.False(Takes(today.GetBtn));
    }

    [Fact]
    public void The_cumulative_box_claims_its_step_once_reached_and_offers_the_shop_before()
    {
        var screen = Open();
        Charge(4, 350, 350);
        var view = screen.topupView!;
        Assert.Equal(300, view.nowTotal!.target);
        Assert.True(view.totalReward!.CanClaim);
        _probe.Take();
        Click(view.totalReward.GetBtn);
        Assert.Equal(["send 15/3 {\"curmulativeChargeId\":1}"], _probe.Take());

        // Today's 350 would still reach 300, but the total is only 100. The refusal shows that the
        // cumulative box goes by the total and not by today's amount.
        Charge(4, 350, 100);
        Assert.False(view.totalReward.CanClaim);
        view.OnGetTotal();
        Assert.Equal(Language.text("ui_welfare_Topup_OnGetTotalReward", 300), Assert.Single(_dialogs).Text);
        Assert.DoesNotContain(_probe.Take(), e => e.StartsWith("send 15/3", StringComparison.Ordinal));
    }

    private UIOperationsPanel Festival(params (int id, int state)[] days)
    {
        var screen = Open();
        _probe.Take();
        // Both flags are static and are set before InitList, which then brings up the festival
        // view although the panel was opened on the top-up tab.
        UIActivityMgr.IsOpenPanel = true;
        UIActivityMgr.BtnBool = true;
        UIActivityMgr.instance.InitList(days.Select(d => new UIOperationsRecords.FestivalLoginDay { id = d.id, state = d.state }).ToList());
        return screen;
    }

    /// <summary>
    /// States 0 and 1 share a label, so only the collider and the missing request tell a day not
    /// yet claimable from a claimable one.
    /// </summary>
    public static TheoryData<int, string, bool> DayStates => new()
    {
        // state, button label, takes a click
        { 1, "GetAward", true },
        { 0, "GetAward", false },
        { 2, "error_1839", false },
    };

    [Theory]
    [MemberData(nameof(DayStates))]
    public void A_festival_day_reads_and_answers_by_its_state(int state, string label, bool takes)
    {
        var screen = Festival((2, state));
        Assert.Same(screen.festivalView, screen.CurView);
        var day = Assert.Single(screen.festivalView!.Shown);
        Assert.Equal(Language.text(label), day.GetBtnLab!.text);
        Assert.Equal(takes, Takes(day.GetBtn));
        Assert.Equal("festival_day_2", day.Cfg!.name);
        // a claimed day takes no click anywhere on its row
        if (state == 2) Assert.All(day.gameObject!.GetComponentsInChildren<BoxCollider>(), b => Assert.False(b.enabled));
        // The click reaches the handler in all three states, yet only state 1 may send.
        Click(day.GetBtn);
        var sent = _probe.Take().Where(e => e.StartsWith("send", StringComparison.Ordinal));
        Assert.Equal(takes ? ["send 22/12 {\"activityId\":6,\"day\":2}"] : [], sent);
    }

    [Fact]
    public void The_days_show_claimable_first_and_a_claim_moves_its_day_last()
    {
        var screen = Festival((1, 1), (2, 1), (3, 1), (4, 0), (5, 0));
        var view = screen.festivalView!;
        Assert.Equal([1, 2, 3, 4, 5], view.Shown.Select(d => d.Cfg!.id));
        // day 5 pays two rewards on a row of three cells
        var five = view.Shown.Last();
        Assert.Equal([true, true, false], five.RewardItems.Select(c => c.gameObject!.activeSelf));
        // The claimed day drops behind days 4 and 5 too, though those cannot be claimed yet; the
        // rest keep their order by id.
        UIActivityMgr.instance.ChangeItem(new UIOperationsRecords.FestivalLoginDay { id = 1, state = 2 });
        Assert.Equal([2, 3, 4, 5, 1], view.Shown.Select(d => d.Cfg!.id));
    }

    [Fact]
    public void A_festival_day_without_its_row_is_logged_and_left_out()
    {
        // One good day beside the unknown one shows that a missing row costs only its own entry
        // and not the whole list.
        var screen = Festival((1, 1), (99, 1));
        Assert.Equal([1], screen.festivalView!.Shown.Select(d => d.Cfg!.id));
        Assert.Contains("festival day 99 has no ActivityDayLoginCfg row", _log.File(), StringComparison.Ordinal);
    }
}
