/*
 * Opens the real battle pass panel on a test host and checks its tabs, rows and texts against
 * states given as JSON. The constructor loads views and tables and sets login day 5; Open then
 * passes a state in, opens the panel and runs two frames. From there a test clicks a listener or
 * passes a push, reads the panel through Tabs and Rows, and finds requests and dialogs in the
 * probe's list. xUnit makes a new instance for each test case, and Dispose closes the panel before
 * it releases the fixtures.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using static Zomu.Client.Activities.EBattlePassCmd;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The battle pass screen over small pass tables, its states handed in as the pass reception gets them: which tabs
/// show by login day, the days left, the progress and step texts, the repaint on the state's events only, and the
/// tab or screen that goes with a pass's last claim.
/// </summary>
[Collection("EngineLog")]
public sealed class BattlePassScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, and Dispose releases the two in the reverse one.
    /// </summary>
    private readonly PanelFixture _ui = new();
    private readonly ActivityProbe _probe = new();

    public BattlePassScreenTests()
    {
        _ui.AddViews("UI_Welfare/UI_ZhanLing", "UI_Welfare/PART_WelfareTap", "UI_Welfare/PART_ZhanlingReward", "UI_Bag/PART_Item", "SpriteHero/hero_aria", "SpriteHero/hero_lysa");
        BagItemUtil.Reset();
        _probe.Kit.Tables.Reload(OrderCfgHelper.instance.ReloadConfig);
        // pass 1, the story pass, for login days 1 to 10: step 1 at stage 1 (free 11, paid 12), step 2 at a stage the
        // table lacks whose free step 13 has no paid twin, and a paid step 14 without its free twin; pass 2 for good,
        // one login-day step (free 21, paid 22)
        _probe.Kit.Tables.Load<BattlePassCfgHelper, BattlePassCfg>(
            RowText.Of<BattlePassCfg>(("id", 1), ("type", 1), ("startTime", 1), ("endTime", 10), ("orderId", 7), ("title", "pass_1_title"), ("tips", "pass_1_tips"), ("rightPicture", "hero_aria"), ("schedule", "pass_1_schedule")),
            RowText.Of<BattlePassCfg>(("id", 2), ("type", 2), ("startTime", 1), ("endTime", 0), ("orderId", 8), ("title", "pass_2_title"), ("tips", "pass_2_tips"), ("rightPicture", "hero_lysa"), ("schedule", "pass_2_schedule")));
        // For the story type, args is a stage id, and 999 is the stage without a row; for type 2
        // it is a count of login days. A free and a paid step with the same type and site form one
        // row on the screen.
        _probe.Kit.Tables.Load<BattlePassTaskCfgHelper, BattlePassTaskCfg>(
            RowText.Of<BattlePassTaskCfg>(("id", 11), ("type", 1), ("site", 1), ("args", 1), ("isCharge", 0), ("reward", "1_5000"), ("tips", "pass_task_story")),
            RowText.Of<BattlePassTaskCfg>(("id", 12), ("type", 1), ("site", 1), ("args", 1), ("isCharge", 1), ("reward", "2_100"), ("tips", "pass_task_story")),
            RowText.Of<BattlePassTaskCfg>(("id", 13), ("type", 1), ("site", 2), ("args", 999), ("isCharge", 0), ("reward", "1_5000"), ("tips", "pass_task_story")),
            RowText.Of<BattlePassTaskCfg>(("id", 14), ("type", 1), ("site", 3), ("args", 6), ("isCharge", 1), ("reward", "2_100"), ("tips", "pass_task_story")),
            RowText.Of<BattlePassTaskCfg>(("id", 21), ("type", 2), ("site", 1), ("args", 3), ("isCharge", 0), ("reward", "10201_2"), ("tips", "pass_task_days")),
            RowText.Of<BattlePassTaskCfg>(("id", 22), ("type", 2), ("site", 1), ("args", 3), ("isCharge", 1), ("reward", "10801_3"), ("tips", "pass_task_days")));
        // Day 5 lies inside pass 1's days, so both passes can show unless a test moves the day.
        PlayerData.playerVo!.cumulativeLoginDays = 5;
    }

    public void Dispose()
    {
        // The panel is closed while the host and the probe still exist, and the two frames let the
        // close run through before they go.
        _ui.Manager.ClosePanel(EPanelID.UIWarMakesPanel);
        _ui.Host.Run(2);
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Both types have an unclaimed step, nothing is bought, and the progress is 6 for type 1 and 5
    /// for type 2. Tests make variants by replacing exact pieces of this text, so a change of
    /// spacing or key order here would make those replacements do nothing, without an error.
    /// </summary>
    private const string BothRunning = "{\"buyList\":[],\"taskList\":[{\"id\":11,\"state\":1},{\"id\":12,\"state\":0},{\"id\":13,\"state\":0},{\"id\":21,\"state\":1},{\"id\":22,\"state\":0}],\"planList\":[{\"type\":1,\"value\":6},{\"type\":2,\"value\":5}]}";

    /// <summary>
    /// Null stands both for a panel that does not exist and for one that is not shown.
    /// </summary>
    private UIBattlePassPanel? Shown => _ui.Manager.GetPanel(EPanelID.UIWarMakesPanel) is UIBattlePassPanel { IsShown: true } p ? p : null;

    private UIBattlePassPanel Open(string state = BothRunning)
    {
        // The state goes in before the panel opens, because a panel that finds no open pass closes
        // itself and the type check below would fail.
        ActivityProbe.Pass(Get_WarMakesInfo, state);
        PanelFixture.Open(EPanelID.UIWarMakesPanel);
        _ui.Host.Run(2);
        return Assert.IsType<UIBattlePassPanel>(Shown);
    }

    /// <summary>
    /// Inactive entries stay in the list, so they are filtered out here and in Rows.
    /// </summary>
    private static int[] Tabs(UIBattlePassPanel screen) => screen.tapItemList!.itemList.Where(t => t.gameObject!.activeSelf).Select(t => t.cfg!.id).ToArray();

    private static List<UIBattlePassItem> Rows(UIBattlePassPanel screen) => screen.itemList!.itemList.Where(r => r.gameObject!.activeSelf).ToList();

    public static TheoryData<int, int[], string?> Days => new()
    {
        // login day, the tabs shown, the first tab's days left (none: hidden)
        { 9, [1, 2], "1" },
        { 10, [1, 2], null },
        { 11, [1, 2], null },
        { 12, [2], null },
    };

    /// <summary>
    /// With an endTime of 10, day 9 leaves 10 - 9 = 1 day and day 10 leaves 0, which hides the
    /// label. On day 11 the tab still shows without a label, and on day 12 it is gone, so pass 2,
    /// which has no end, is the first tab.
    /// </summary>
    [Theory]
    [MemberData(nameof(Days))]
    public void The_tabs_follow_the_login_days_and_the_days_left_hide_from_a_passs_last_day(int loginDays, int[] tabs, string? left)
    {
        PlayerData.playerVo!.cumulativeLoginDays = loginDays;
        var screen = Open();

        Assert.Equal(tabs, Tabs(screen));
        Assert.Equal(tabs[0], screen.cfg!.id);
        Assert.Equal(left != null, screen.overTime!.activeSelf);
        if (left != null) Assert.Equal(Language.text("ui_Daytime", left), screen.overTimeLabel!.text);
    }

    [Theory]
    [InlineData(1, 6, "pass_1_schedule", 1, 6)]
    [InlineData(1, 999, null, 0, 0)]
    [InlineData(2, 5, "pass_2_schedule", 5, 0)]
    public void The_progress_names_a_story_stage_by_chapter_and_section_and_reads_empty_for_a_stage_without_a_row(int type, int value, string? key, int first, int second)
    {
        PlayerData.playerVo!.cumulativeLoginDays = 5;
        // The text searched for must be the entry as BothRunning has it, hence 6 or 5 by type.
        // Progress 6 of the story pass then reads as chapter 1, section 6, and 999 finds no stage
        // and reads empty; type 2 prints its value as it is.
        var screen = Open(BothRunning.Replace("{\"type\":" + type + ",\"value\":" + (type == 1 ? 6 : 5) + "}", "{\"type\":" + type + ",\"value\":" + value + "}", StringComparison.Ordinal));
        if (type == 2) screen.TapGroup!.Change(1);

        var expected = key == null ? string.Empty : type == 1 ? Language.text(key, first, second) : Language.text(key, first);
        Assert.Equal(expected, screen.ValueLabel!.text);
    }

    [Fact]
    public void A_free_step_without_its_paid_twin_is_logged_and_left_blank_and_a_paid_step_without_a_free_one_has_no_row()
    {
        var screen = Open();

        var rows = Rows(screen);
        // Rows are built from the free steps: 11 finds its paid twin 12, 13 finds none and is
        // logged, and 14, paid without a free step, gets no row.
        Assert.Equal([11, 13], rows.Select(r => r.freeCfg!.id));
        Assert.Equal(Language.text("pass_task_story", 1, 1), rows[0].DisLabel!.text);
        Assert.Equal(12, rows[0].exCfg!.id);
        Assert.Null(rows[1].exCfg);
        Assert.Equal(string.Empty, rows[1].DisLabel!.text);
        Assert.Contains(_probe.Errors, e => e.Contains("找不到战令任务付费：免费ID_13", StringComparison.Ordinal));
        Assert.DoesNotContain(rows, r => r.freeCfg!.id == 14 || r.exCfg?.id == 14);
        // the blank row takes no click
        Rows(screen)[1].freeItem!.gameObject!.GetComponent<MyEventListener>()!.OnClick();
        Assert.DoesNotContain(_probe.Take(), e => e.StartsWith("send 32/2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_step_without_a_table_row_in_the_state_leaves_the_screen_showing_the_rest()
    {
        var screen = Open(BothRunning.Replace("{\"id\":13,\"state\":0}", "{\"id\":99,\"state\":1}", StringComparison.Ordinal));

        Assert.Equal([1, 2], Tabs(screen));
        // Step 13 is missing from this state and still has its row, so the rows come from the
        // table and not from the state's list.
        Assert.Equal(2, Rows(screen).Count);
        Assert.Contains(_probe.Errors, e => e.Contains("battle pass step 99 has no row", StringComparison.Ordinal));
    }

    [Fact]
    public void A_claim_changes_nothing_until_the_steps_push_and_only_the_states_events_repaint()
    {
        var screen = Open();
        var row = Rows(screen)[0];
        Assert.False(row.freeLock!.activeSelf);
        _probe.Take();

        row.freeItem!.gameObject!.GetComponent<MyEventListener>()!.OnClick();
        Assert.Contains("send 32/2 {\"id\":11}", _probe.Take());
        Assert.False(row.freeReceived!.activeSelf);

        // a change of the cached state that no event announces does not show
        UIBattlePassDataMgr.instance.info!.taskList.Find(t => t.id == 11)!.state = 2;
        _ui.Host.Run(5);
        Assert.False(row.freeReceived.activeSelf);

        // The cached state is already 2 from the silent change above, so what repaints the row
        // here is the push's event, not a difference in value.
        ActivityProbe.Pass(Send_Task_Change, "{\"id\":11,\"state\":2}");
        Assert.True(row.freeReceived.activeSelf);
        Assert.False(row.freeItem.sysTips!.activeSelf);
    }

    [Fact]
    public void A_passs_last_claim_drops_its_tab_and_the_last_passs_closes_the_screen()
    {
        // Each pass has one step left to claim: 11 for pass 1 and 21 for pass 2, whose paid step
        // 22 is already at 2. Claiming 21 drops the second tab and moves the selection to pass 1;
        // claiming 11 then leaves no pass, and the screen closes.
        var screen = Open("{\"buyList\":[2],\"taskList\":[{\"id\":11,\"state\":1},{\"id\":21,\"state\":1},{\"id\":22,\"state\":2}]}");
        screen.TapGroup!.Change(1);
        Assert.Equal(2, screen.cfg!.id);

        ActivityProbe.Pass(Send_Task_Change, "{\"id\":21,\"state\":2}");
        Assert.Equal([1], Tabs(screen));
        Assert.Equal(1, screen.cfg!.id);

        ActivityProbe.Pass(Send_Task_Change, "{\"id\":11,\"state\":2}");
        _ui.Host.Run(2);
        Assert.Null(Shown);
    }

    [Fact]
    public void With_no_pass_open_the_screen_closes_at_once()
    {
        // Open cannot be used here, since it asserts that the panel is showing.
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"taskList\":[{\"id\":11,\"state\":2},{\"id\":21,\"state\":2}]}");
        PanelFixture.Open(EPanelID.UIWarMakesPanel);
        _ui.Host.Run(3);
        Assert.Null(Shown);
    }

    [Fact]
    public void A_bought_passs_paid_step_claims_and_one_not_bought_asks_to_buy_at_its_price()
    {
        // Step 12 is claimable by its state, but its pass is not bought, so a click leads to the
        // purchase question instead of a claim.
        var screen = Open(BothRunning.Replace("{\"id\":12,\"state\":0}", "{\"id\":12,\"state\":1}", StringComparison.Ordinal));
        var row = Rows(screen)[0];
        Assert.True(row.exLock!.activeSelf);
        _probe.Take();
        row.exItem!.gameObject!.GetComponent<MyEventListener>()!.OnClick();
        Assert.Contains("dialog " + Language.text("buy_battepass_tips", "49.99", "pass_1_title"), _probe.Take());

        ActivityProbe.Pass(Get_WarMakesInfo, BothRunning.Replace("{\"id\":12,\"state\":0}", "{\"id\":12,\"state\":1}", StringComparison.Ordinal).Replace("\"buyList\":[]", "\"buyList\":[1]", StringComparison.Ordinal));
        // The full state redraws the list, so the row is fetched again rather than trusting the
        // earlier reference.
        row = Rows(screen)[0];
        Assert.False(row.exLock!.activeSelf);
        Assert.False(screen.BuyBtn!.activeSelf);
        // a second click on one listener waits out its guard, as a player's does
        _ui.Host.Run(40);
        row.exItem!.gameObject!.GetComponent<MyEventListener>()!.OnClick();
        Assert.Contains("send 32/2 {\"id\":12}", _probe.Take());
    }

    /// <summary>
    /// 7 and 8 are the orderId values of the two pass rows; 1 and 0 match neither pass and must
    /// send nothing.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void A_purchase_of_a_passs_product_asks_for_the_whole_state_again(int orderId, bool asks)
    {
        _probe.Take();
        UIBattlePassDataMgr.AfterPurchase(orderId);
        Assert.Equal(asks, _probe.Take().Contains("send 32/1"));
    }
}
