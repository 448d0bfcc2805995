/*
 * Opens the real operations panel on a headless host and checks what its views show and which
 * requests it makes. The helpers Cumulative, Festival, Counts and Hold put records into the shared
 * data managers, and the panel reacts to them or is told to redraw through RefreshPanel. KitProbe
 * notes sends, dialogs and opened panels as text, and Take hands over what was noted since the
 * last call, so tests call it once just to discard earlier entries. Activities 1 and 2 are the
 * cumulative tabs 0 and 1; activities 3 and 4 are the buy and collect festivals on tabs 2 and 3.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The operations screen over the sample tables, its records handed in as the receptions would: which tab opens and
/// when, the cumulative steps' labels and buttons by state and activity, the festival rows of the shown activity
/// only, and the collect rows' counts, caps and short items.
/// </summary>
[Collection("EngineLog")]
public sealed class OperateScreenTests : IDisposable
{
    /// <summary>
    /// Created in this order for each test and disposed of in reverse, so the panel fixture
    /// outlives the probe, log and clock set up after it.
    /// </summary>
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();
    private readonly ServerClock _clock = new();

    public OperateScreenTests()
    {
        _ui.AddViews("UI_Operate/UI_Operate", "UI_Operate/PART_Tpyactivitie2", "UI_Welfare/PART_CollectTask", "UI_Welfare/PART_EveryDayTask", "UI_Bag/PART_Item");
        BagItemUtil.Reset();
        // The four tables are reloaded for each test, because some tests write straight into the
        // row objects or replace the rows altogether.
        _probe.Tables.Reload(OperationsActivityCfgHelper.instance.ReloadConfig, CumulativeActivityCfgHelper.instance.ReloadConfig,
            BuyActivityCfgHelper.instance.ReloadConfig, CollectActivityCfgHelper.instance.ReloadConfig);
        _clock.Shows("2026/03/01 18:00:00");
        var data = UIOperationsDataMgr.instance;
        data.isCumulativeTopup = true;
        data.isCumulativeCost = true;
    }

    public void Dispose()
    {
        // The panel is closed while the clock, log, probe and host still exist, so its closing
        // code can use them.
        _ui.Manager.ClosePanel(EPanelID.Operate);
        _clock.Dispose();
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Runs two frames before handing the panel back, so that tests read it after it has been shown
    /// and has asked for its first record.
    /// </summary>
    private UIOperationsPanel Open(PanelData? data = null)
    {
        PanelFixture.Open(EPanelID.Operate, data);
        _ui.Host.Run(2);
        return (UIOperationsPanel)_ui.Manager.GetPanel(EPanelID.Operate)!;
    }

    /// <summary>
    /// The record says its activity is open, so handing it in keeps the running flag on.
    /// Cumulative(1, 350, 1) means activity 1 at an amount of 350 with step 1 claimed; with no
    /// trailing numbers, nothing is claimed.
    /// </summary>
    private static void Cumulative(int activityId, int currValue, params int[] claimed) => UIOperationsDataMgr.instance.GetCumulativeActivitiesInfo(new UIOperationsRecords.CumulativeActivityReply
    {
        activityId = activityId,
        openInfoVos = new UIOperationsRecords.OpenInfoRecord { activityId = activityId, isOpen = true },
        currValue = currValue,
        hasGetRewardList = claimed.ToList(),
    });

    /// <summary>
    /// Serves both festivals: 3 for the buy tab, where the extra numbers are offers already bought,
    /// and 4 for the collect tab.
    /// </summary>
    private static void Festival(int activityId, params int[] bought) => UIOperationsDataMgr.instance.GetFestivalActivitiesInfo(new UIOperationsRecords.FestivalActivityReply
    {
        activityId = activityId,
        openInfoVos = new UIOperationsRecords.OpenInfoRecord { activityId = activityId, isOpen = true },
        buyActivityHasGeted = bought.ToList(),
    });

    /// <summary>
    /// Calling this with no arguments means the counts arrived and are empty, which is a different
    /// state from never calling it.
    /// </summary>
    private static void Counts(params (int id, int count)[] counts) => UIOperationsDataMgr.instance.GetAtiverCountInfo(new UIOperationsRecords.GetActivityInfo
    {
        OperaThree = counts.Select(c => new UIOperationsRecords.CollectExchangeCount { id = c.id, count = c.count }).ToList(),
    });

    /// <summary>The plates (20401) and bombs (20201) the player holds.</summary>
    private static void Hold(int plates, int bombs = 0) => UIBagDataMgr.instance.SetGoodsData(
    [
        new GoodsRecord { baseId = 20401, goodsNum = plates },
        new GoodsRecord { baseId = 20201, goodsNum = bombs },
    ]);

    /// <summary>
    /// Separates the request from the selection: a click may send only its request, and the view
    /// changes when the record arrives. This is checked once for the first showing and once for a
    /// click on another tab.
    /// </summary>
    [Fact]
    public void A_tab_click_only_asks_and_the_record_selects_the_tab()
    {
        var screen = Open();
        Assert.Equal([0, 1, 2, 3], screen.ShowBtn);
        // showing asks for the first running tab and selects nothing yet
        Assert.Contains("send 22/1 {\"activityId\":1}", _probe.Take());
        Assert.Null(screen.CurView);
        // The tab has been waiting since the panel opened, so this record selects it without any
        // call to RefreshPanel.
        Cumulative(1, 350);
        Assert.Same(screen.cumulativwView, screen.CurView);
        Assert.Equal(0, screen.TapBtnGroup!.value);

        // Clicks through the tab's own listener, so the wiring is tested along with the handler.
        screen.mDic_taps[2].GetComponent<Zomu.Client.UI.Common.MyEventListener>()!.OnClick();
        Assert.Equal(["send 22/4 {\"activityId\":3}"], _probe.Take());
        Assert.Equal(0, screen.TapBtnGroup.value);
        Assert.Same(screen.cumulativwView, screen.CurView);
        // Offer 1 counts as bought, so only offers 2 and 3 are listed. Leaving the cumulative view
        // must also empty its list, as the last check shows.
        Festival(3, 1);
        Assert.Same(screen.buyView, screen.CurView);
        Assert.Equal([2, 3], screen.buyView!.Shown.Select(o => o.mCfg!.id));
        Assert.Empty(screen.cumulativwView!.Shown);
    }

    /// <summary>
    /// With the buy festival off, tab 2 is missing from ShowBtn and its object is inactive. The
    /// panel then falls back to the first running tab, asks for that tab's record and logs the tab
    /// it was asked for.
    /// </summary>
    [Fact]
    public void A_request_for_a_closed_tab_opens_the_first_running_one_and_says_so()
    {
        UIOperationsDataMgr.instance.isFestivalTwo = false;
        var screen = Open(new PanelData(UIOperationsType.Activity2));
        Assert.Equal([0, 1, 3], screen.ShowBtn);
        Assert.False(screen.mDic_taps[2].activeSelf);
        Assert.Equal(UIOperationsType.CumulativeTopUp, screen.type);
        Assert.Contains("send 22/1 {\"activityId\":1}", _probe.Take());
        Assert.Contains("asked to open on the closed tab Activity2", _log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each key in Unbuilt doubles as an index into mDic_taps by its enum value. The flag is
    /// switched on before opening so that the tabs would have a chance to appear.
    /// </summary>
    [Fact]
    public void The_tabs_without_a_view_here_stay_hidden_whatever_their_rows_say()
    {
        UIActivityMgr.BtnBool = true;
        var screen = Open();
        foreach (var key in UIOperationsPanel.Unbuilt) Assert.False(screen.mDic_taps[(int)key].activeSelf, key.ToString());
        UIActivityMgr.BtnBool = false;
    }

    /// <summary>
    /// A step short of its target differs by activity: a top-up step keeps a live button that leads
    /// to the shop, while a spending step shows the claim label on a dead one. Once the amount
    /// meets or passes the target, 300 of 300 or 2500 of 2000, both can be claimed and the progress
    /// is hidden, written here as null.
    /// </summary>
    public static TheoryData<int, int, int, string, string?, bool> Steps => new()
    {
        // activity, amount, target, button label, progress shown, button pressable
        { 1, 50, 300, "ui_operate_topup", "16%", true },
        { 2, 50, 300, "ui_mail_Get", "16%", false },
        { 1, 300, 300, "ui_mail_Get", null, true },
        { 2, 2500, 2000, "ui_mail_Get", null, true },
        { 1, 0, 60, "ui_operate_topup", "0%", true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_shows_its_label_progress_and_button_by_state_and_activity(int activityId, int amount, int target, string label, string? progress, bool pressable)
    {
        // The first step's target is overwritten in the loaded row before the panel opens, so each
        // case sets its own distance to the target.
        var row = CumulativeActivityCfgHelper.instance.GetByGroup(activityId)[0];
        row.finishTarget = target;
        var screen = Open();
        Cumulative(activityId, amount);
        // Activity ids start at 1 and tab types at 0, hence the subtraction.
        screen.RefreshPanel((UIOperationsType)(activityId - 1));
        var step = screen.cumulativwView!.Shown.First();
        Assert.Equal(Language.text(label), step.GetBtnLabel!.text);
        // When no progress is expected only the hidden label is checked; its text may be left
        // over.
        Assert.Equal(progress != null, step.jindu!.gameObject.activeSelf);
        if (progress != null) Assert.Equal(progress, step.jindu.text);
        // The collider is what receives the press, so switching it off is how a button is made
        // dead.
        Assert.Equal(pressable, step.GetBtn!.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void A_step_claims_when_reached_leads_a_top_up_to_the_shop_and_claimed_steps_are_not_listed()
    {
        var screen = Open();
        // 350 reaches step 2 but not step 3, and step 1 is already claimed. The two steps listed
        // therefore behave differently when pressed.
        Cumulative(1, 350, 1);
        screen.RefreshPanel(UIOperationsType.CumulativeTopUp);
        var steps = screen.cumulativwView!.Shown.ToList();
        Assert.Equal([2, 3], steps.Select(s => s.currCfg!.id));
        _probe.Take();

        steps[1].OnGet();
        // Entries about panels being hidden on the way to the shop are left out of the comparison.
        Assert.Equal(["open RechargeShop Recharge"], _probe.Take().Where(e => !e.StartsWith("hide", StringComparison.Ordinal)));

        // Cleared so that the check after the press can tell that claiming raised it again.
        UIOperationsDataMgr.instance.isOpenCumulativeTopup = false;
        steps[0].OnGet();
        // The order matters: the claim goes first, then the request for a fresh record, so the
        // record asked for comes after the claim.
        Assert.Equal(["send 22/5 {\"activityId\":1,\"id\":2}", "send 22/1 {\"activityId\":1}"], _probe.Take());
        Assert.True(UIOperationsDataMgr.instance.isOpenCumulativeTopup);

        // every step claimed: an empty list
        Cumulative(1, 350, 1, 2, 3);
        Assert.Empty(screen.cumulativwView.Shown);
    }

    [Fact]
    public void Festival_rows_are_those_of_the_shown_activity_only()
    {
        // Row 7, and row 8 in the collect table below, belong to activity 9, which no tab shows.
        // They are placed among the others to prove that rows are picked by activity and not by
        // position.
        _probe.Tables.Rows("BuyActivityCfg",
            "1\t3\tfestival_buy_1\t50\t1_50000\t",
            "7\t9\tfestival_buy_2\t100\t10201_10\t",
            "2\t3\tfestival_buy_2\t100\t10201_10\t");
        _probe.Tables.Rows("CollectActivityCfg",
            "1\t4\tfestival_collect_1\t20401_3\t1_20000\t5\t",
            "8\t9\tfestival_collect_1\t20401_3\t1_20000\t5\t");
        // The replaced rows reach the helpers only through this reload, so it must come before the
        // panel opens.
        _probe.Tables.Reload(BuyActivityCfgHelper.instance.ReloadConfig, CollectActivityCfgHelper.instance.ReloadConfig);
        var screen = Open();
        Festival(3);
        screen.RefreshPanel(UIOperationsType.Activity2);
        Assert.Equal([1, 2], screen.buyView!.Shown.Select(o => o.mCfg!.id));
        // All three rows are still in the table, so the choice is made by the view and not while
        // loading.
        Assert.Equal(3, BuyActivityCfgHelper.instance.GetAllCfg().Count);

        UIOperationsDataMgr.instance.isFestivalOne = true;
        Festival(4);
        screen.RefreshPanel(UIOperationsType.Activity1);
        Assert.Equal([1], screen.collecrView!.Shown.Select(r => r.mCfg!.id));
    }

    /// <summary>
    /// Offer 1 is marked as bought, so the first one listed is offer 2 at a price of 100. The test
    /// stops at the dialog: no answer is given, so no frame may have left.
    /// </summary>
    [Fact]
    public void A_purchase_asks_first_and_only_the_confirmation_sends()
    {
        var screen = Open();
        Festival(3, 1);
        screen.RefreshPanel(UIOperationsType.Activity2);
        _probe.Take();
        var offer = screen.buyView!.Shown.First();
        offer.OnBuy();
        var asked = _probe.Take();
        Assert.Equal(["dialog " + Language.text("ui_shop_wantBuy", 100, "UI_JJC_duanwei6", "festival_buy_2")], asked);
        // Guards against a dialog text that drops its arguments, which the comparison above could
        // not notice because both sides use the same lookup.
        Assert.Contains("100", asked[0], StringComparison.Ordinal);
        Assert.Empty(_probe.Frames());
    }

    /// <summary>
    /// Row 1 takes three plates and may be exchanged five times by default. Counts that have not
    /// arrived read as 0 and do not block the button. Four exchanges under a limit of three read
    /// 3/3, not 4/3, and two plates leave the row short although no exchange has been used.
    /// </summary>
    public static TheoryData<string, (int id, int count)[]?, int, int, string, bool> CollectRows => new()
    {
        // what, counts reported (none: not arrived), plates held, bombs held, count label of row 1, row 1 pressable
        { "counts not arrived", null, 8, 3, "0/5", true },
        { "one exchange", [(1, 1)], 8, 3, "1/5", true },
        { "four of three allowed", [(1, 4)], 8, 3, "3/3", false },
        { "plates short", [], 2, 3, "0/5", false },
    };

    [Theory]
    [MemberData(nameof(CollectRows))]
    public void A_collect_row_shows_its_exchanges_capped_and_its_items_held(string what, (int id, int count)[]? counts, int plates, int bombs, string label, bool pressable)
    {
        // The limit is lowered for this case only, and the case is found by its name, so the text
        // here and in the data must stay the same.
        if (what == "four of three allowed") CollectActivityCfgHelper.instance.GetAllCfg()[0].exchangeTimes = 3;
        Hold(plates, bombs);
        UIOperationsDataMgr.instance.isFestivalOne = true;
        var screen = Open();
        Festival(4);
        // Null leaves the counts unreported, which is not the same as reporting an empty list.
        if (counts != null) Counts(counts);
        screen.RefreshPanel(UIOperationsType.Activity1);
        var rows = screen.collecrView!.Shown.ToList();
        Assert.True(label == rows[0].jindu!.text, what);
        Assert.Equal(pressable, rows[0].CanExchange);
        Assert.Equal(pressable, rows[0].GetBtn!.GetComponent<BoxCollider>()!.enabled);
        // the second row takes five bombs and five plates: its short bombs are red and it cannot be pressed
        Assert.StartsWith(TextUtil.RedTag, rows[1].NeedGoodsItems[0].ItemNum!.text, StringComparison.Ordinal);
        // Eight plates cover the five needed and stay plain; two do not and turn red. Each item is
        // coloured by its own shortage.
        Assert.Equal(plates < 5, rows[1].NeedGoodsItems[1].ItemNum!.text.StartsWith(TextUtil.RedTag, StringComparison.Ordinal));
        Assert.False(rows[1].CanExchange);
        // The row takes two kinds of item, so its third item slot must be hidden.
        Assert.False(rows[1].NeedGoodsItems[2].gameObject!.activeSelf);
    }

    /// <summary>
    /// The same row object is read before and after the counts arrive, so the redraw has to reach
    /// the rows already on screen. At 5/5 a press must send nothing.
    /// </summary>
    [Fact]
    public void Counts_that_come_later_redraw_the_rows_shown_and_a_press_exchanges()
    {
        Hold(8);
        UIOperationsDataMgr.instance.isFestivalOne = true;
        var screen = Open();
        Festival(4);
        screen.RefreshPanel(UIOperationsType.Activity1);
        var row = screen.collecrView!.Shown.First();
        Assert.Equal("0/5", row.jindu!.text);
        Counts((1, 1));
        Assert.Equal("1/5", row.jindu.text);
        _probe.Take();
        row.OnGet();
        Assert.Equal(["send 22/14 {\"activityId\":4,\"id\":1}"], _probe.Take());
        Counts((1, 5));
        Assert.Equal("5/5", row.jindu.text);
        row.OnGet();
        Assert.Empty(_probe.Frames());
    }

    /// <summary>
    /// The unknown item hides its own slot only: the plates stay in the second slot and read 8/3,
    /// held over needed. Enough plates do not make up for it, so the row stays closed while the
    /// screen stays open.
    /// </summary>
    [Fact]
    public void A_collect_row_taking_an_item_without_a_row_cannot_be_pressed_and_says_so()
    {
        _probe.Tables.Rows("CollectActivityCfg", "1\t4\tfestival_collect_1\t99999_1|20401_3\t1_20000\t5\t");
        _probe.Tables.Reload(CollectActivityCfgHelper.instance.ReloadConfig);
        Hold(8);
        UIOperationsDataMgr.instance.isFestivalOne = true;
        var screen = Open();
        Festival(4);
        Counts();
        screen.RefreshPanel(UIOperationsType.Activity1);
        var row = screen.collecrView!.Shown.Single();
        Assert.False(row.CanExchange);
        Assert.False(row.NeedGoodsItems[0].gameObject!.activeSelf);
        Assert.Equal("8/3", row.NeedGoodsItems[1].ItemNum!.text);
        Assert.Contains("takes item 99999, which has no row", _log.File(), StringComparison.Ordinal);
        Assert.True(screen.IsShown);
    }
}
