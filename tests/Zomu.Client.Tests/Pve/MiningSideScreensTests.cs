/*
 * Tests the screens around the mining field: project slots with their timed sweeps, the panel that
 * pays for a reset, and the hub whose entries lead to mining, escort and workshop. The helpers
 * load a field or player level, open the panel, run two frames and clear the log, so what a test
 * reads afterwards comes from its own actions. Requests are checked as module, command and body,
 * and server replies are posted by the test itself. Dialogs are caught by a DialogRecorder, whose
 * last entry's OK handler is called to play the player's consent.
 */
using System.Text;
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Giant;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Pve;

/// <summary>The projects screen, the reset panel and the side-activity hub: what each shows, asks and sends.</summary>
[Collection("EngineLog")]
public sealed class MiningSideScreensTests : IDisposable
{
    private readonly MiningProbe _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Swaps two arrays in the probe's field by matching their exact text. Replace changes nothing
    /// when the text is not found, so a change to how MiningProbe.Field writes these two entries
    /// would leave the defaults in place without an error.
    /// </summary>
    private static string Field(string sweeps, string opened) =>
        MiningProbe.Field.Replace("\"sweeps\":[]", "\"sweeps\":" + sweeps, StringComparison.Ordinal)
            .Replace("\"hasOpenedSweeps\":[1]", "\"hasOpenedSweeps\":" + opened, StringComparison.Ordinal);

    /// <summary>
    /// Slots count from 1, while the rows in AllProject count from 0: slot 1 is AllProject[0]. The
    /// finish is in milliseconds, and one before Now makes the sweep already finished.
    /// </summary>
    private static string Sweep(int slot, int baseId, long finish) => $$"""{"index":{{slot}},"baseId":{{baseId}},"finishTime":{{finish}}}""";

    /// <summary>
    /// The field is loaded before the panel opens, so the rows are built from it.
    /// </summary>
    private UIMiningProjectPanel OpenProjects(string sweeps, string opened)
    {
        MiningProbe.Load(Field(sweeps, opened));
        PanelFixture.Open(EPanelID.Mining_Project);
        _p.Panels.Host.Run(2);
        _p.Kit.Take();
        return _p.Panel<UIMiningProjectPanel>(EPanelID.Mining_Project);
    }

    /// <summary>A row's state as the player sees it.</summary>
    private static string State(UIMiningProjectItem row) =>
        row.Unlock?.activeSelf == true ? "locked"
        : row.NewBtn!.activeSelf ? "empty"
        : row.CompleteBtn!.activeSelf ? "finished " + row.ProjnameLabel!.text
        : row.SpeedUp!.activeSelf && row.TimeLabelGO!.activeSelf ? "running " + row.TimeLabel!.text
        : "none";

    /// <summary>
    /// Slot 1 ended a second ago, slot 2 has three seconds left and slot 3 is not opened. After
    /// three seconds slot 2 turns to finished by its own countdown, with no reply from the server.
    /// </summary>
    [Fact]
    public void Each_slot_shows_locked_empty_running_or_finished_and_a_running_one_finishes_by_its_countdown()
    {
        var panel = OpenProjects("[" + Sweep(1, 1, MiningProbe.Now - 1000) + "," + Sweep(2, 3, MiningProbe.Now + 3000) + "]", "[1,2]");
        Assert.Equal(["finished " + Language.text("mining_deep_1"), "running 00:00:03", "locked"], panel.AllProject.Select(State));
        for (var s = 0; s < 3; s++) _p.Second();
        Assert.Equal("finished " + Language.text("mining_deep_2"), State(panel.AllProject[1]));
        PanelFixture.HideView(EPanelID.Mining_Project);
        _p.Panels.Host.Run(1);
        // With no sweeps and one opened slot, the first row is empty and the other two locked, so
        // nothing of the earlier sweeps may remain on the reopened screen.
        panel = OpenProjects("[]", "[1]");
        Assert.Equal(["empty", "locked", "locked"], panel.AllProject.Select(State));
    }

    /// <summary>
    /// A row without a finished sweep sends nothing, so the call on the second row is checked
    /// before the real one. The reply's body names no slot, yet the collected row must empty and
    /// its sweep leave the data.
    /// </summary>
    [Fact]
    public void Collecting_sends_the_slot_and_its_reply_empties_the_row()
    {
        var panel = OpenProjects("[" + Sweep(1, 1, MiningProbe.Now - 1000) + "]", "[1]");
        panel.AllProject[1].OnComplete();
        Assert.Empty(_p.Kit.Frames());
        panel.AllProject[0].OnComplete();
        Assert.Equal([(13, 8, "{\"index\":1}")], _p.Kit.Frames());
        MiningProbe.Reply(EMiningCmd.GET_SWEEP_REWARD, """{"result":0}""");
        _p.Panels.Host.Run(1);
        Assert.Equal("empty", State(panel.AllProject[0]));
        Assert.Empty(UIMiningDataMgr.instance.sweeps);
    }

    /// <summary>
    /// The price follows the number of opened slots: 200 for the second, 500 for the third. It is
    /// asked even when the player cannot pay; the diamonds are checked on OK, so 300 against 500
    /// gives the shortage dialog and no request.
    /// </summary>
    [Theory]
    [InlineData("[1]", 300, 200, "13/11 {\"index\":2}")]
    [InlineData("[1,2]", 600, 500, "13/11 {\"index\":3}")]
    [InlineData("[1,2]", 300, 500, null)]
    public void An_unlock_asks_the_next_slot_s_price_and_buys_it_when_the_diamonds_hold(string opened, int diamonds, int price, string? sent)
    {
        MiningProbe.Bag(60, 3, diamonds: diamonds);
        OpenProjects("[]", opened);
        using var dialogs = new DialogRecorder();
        UIMiningProjectItem.OnUnlock();
        Assert.Equal(Language.text("ui_mining_buySweepTips", price), dialogs.Dialogs[^1].data.Text);
        Assert.Empty(_p.Kit.Frames());
        dialogs.Dialogs[^1].data.onOKClick!();
        var frames = _p.Kit.Frames().ConvertAll(f => f.module + "/" + f.cmd + " " + f.body);
        Assert.Equal(sent == null ? [] : [sent], frames);
        Assert.Equal(sent == null, dialogs.Saying(Language.text("ui_Diamonds_NotEnough")).Count == 1);
    }

    /// <summary>
    /// A project is a choice of depth and time. The sweep ids run two to a depth: the first depth
    /// and time give 1, the second time of that depth 2, and the first time of the third depth 5.
    /// </summary>
    [Fact]
    public void A_new_project_of_a_depth_not_reached_is_refused_and_one_reached_is_sent()
    {
        var panel = OpenProjects("[]", "[1,2]");
        var view = panel.NewProject!;
        // Opened for slot 2, which must come back as the index in the request; the choice starts
        // at id 1.
        view.ShowView(2);
        Assert.True(view.go.activeSelf);
        Assert.Equal(1, view.selectedCfg!.id);
        // The expected count comes from the drop configuration, so the check on the visible reward
        // cells follows the table and not a fixed number.
        var drops = DropOutCfgHelper.instance.GetByGroup(501).Count;
        Assert.Equal(drops, view.infoView!.WillGetItem.Count(c => c.gameObject!.activeSelf));
        Assert.Equal(1, view.consumeView!.Items.Count(c => c.gameObject!.activeSelf));
        // Groups count from 0, so Change(2) picks the third depth, the one the refusal names
        // through GetDeedLine(3).
        view.SelectDepthGroup!.Change(2);
        Assert.Equal(5, view.selectedCfg!.id);
        using var dialogs = new DialogRecorder();
        view.Confirm();
        Assert.Equal(Language.text("ui_deep_NotUnLock", MiningCfgHelper.instance.GetDeedLine(3)), dialogs.Dialogs[^1].data.Text);
        Assert.Empty(_p.Kit.Frames());
        // A refusal leaves the view open, so the player can pick again; a confirm that is sent
        // closes it, as checked further down.
        Assert.True(view.go.activeSelf);
        view.SelectDepthGroup.Change(0);
        view.SelectTimeGroup!.Change(1);
        view.Confirm();
        Assert.Equal([(13, 7, "{\"index\":2,\"sweepId\":2}")], _p.Kit.Frames());
        Assert.False(view.go.activeSelf);
        // The row starts running with the server's sweep: 28,800,000 ms is eight hours, shown as
        // 08:00:00.
        MiningProbe.Reply(EMiningCmd.SWEEP_MINING, "{\"result\":0,\"sweepVo\":" + Sweep(2, 2, MiningProbe.Now + 28_800_000) + "}");
        _p.Panels.Host.Run(1);
        Assert.Equal("running 08:00:00", State(panel.AllProject[1]));
    }

    /// <summary>
    /// Seconds are cut to whole minutes, then the product is cut to a whole price. 59 s is 0
    /// minutes and costs 0; 61 s is 1 minute, 1.5, so 1; 3600 s is 60 × 0.5 = 30. A price of 0
    /// still asks and sends.
    /// </summary>
    [Theory]
    [InlineData(59, "1.5", 0)]
    [InlineData(61, "1.5", 1)]
    [InlineData(3600, "0.5", 30)]
    public void The_speed_up_asks_its_price_for_the_whole_minutes_left(int secondsLeft, string perMinute, int cost)
    {
        using var rules = new GlobalRules(("mining_buySpeedUp_minute_consume", perMinute));
        var panel = OpenProjects("[" + Sweep(1, 1, MiningProbe.Now + secondsLeft * 1000L) + "]", "[1]");
        using var dialogs = new DialogRecorder();
        panel.AllProject[0].OnSpeedUp();
        Assert.Equal(Language.text("UI_Mining_BuySpeedUp", cost), dialogs.Dialogs[^1].data.Text);
        dialogs.Dialogs[^1].data.onOKClick!();
        Assert.Equal([(13, 13, "{\"index\":1}")], _p.Kit.Frames());
    }

    /// <summary>
    /// Ten minutes remain, so the finished state can come only from the reply and not from the
    /// countdown.
    /// </summary>
    [Fact]
    public void A_speed_up_reply_shows_the_collect_button_at_once()
    {
        var panel = OpenProjects("[" + Sweep(1, 1, MiningProbe.Now + 600_000) + "]", "[1]");
        // Posted directly with a second argument, because the reply's body holds just the result;
        // the slot is given by {"index":1}.
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.MINING, (int)EMiningCmd.MINING_SPEEDUP, Encoding.UTF8.GetBytes("""{"result":0}""")), """{"index":1}""");
        _p.Panels.Host.Run(1);
        Assert.StartsWith("finished", State(panel.AllProject[0]), StringComparison.Ordinal);
    }

    /// <summary>
    /// One second proves that the countdown was running; after the hide, three more must leave the
    /// label at 00:00:09.
    /// </summary>
    [Fact]
    public void The_row_countdowns_stop_when_the_screen_hides()
    {
        var panel = OpenProjects("[" + Sweep(1, 1, MiningProbe.Now + 10_000) + "]", "[1]");
        _p.Second();
        Assert.Equal("00:00:09", panel.AllProject[0].TimeLabel!.text);
        PanelFixture.HideView(EPanelID.Mining_Project);
        _p.Panels.Host.Run(1);
        for (var s = 0; s < 3; s++) _p.Second();
        Assert.Equal("00:00:09", panel.AllProject[0].TimeLabel!.text);
    }

    /// <summary>
    /// Four raises still leave room for one more, and the fifth is the last, so the button goes at
    /// 5. The count is set before the panel opens, as the button's state is read right after.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_stamina_cap_button_hides_at_the_most_raises_and_the_bomb_button_opens_the_quick_buy(int raises, bool shown)
    {
        PlayerData.playerVo!.buyPowerNum = raises;
        var panel = OpenProjects("[]", "[1]");
        Assert.Equal(shown, panel.AddBtn!.activeSelf);
        Assert.Equal(UIMiningUtil.GetPowerNum(), panel.powerNum!.text);
        Assert.Equal("3", panel.bombNum!.text);
        panel.OnBombAdd!(panel.gameObject);
        Assert.Contains("open Mining_BuyBomb", _p.Kit.Take());
    }

    /// <summary>
    /// With an item the diamond cost is 0 and the reset goes out even with no diamonds. Without one
    /// it costs 100: 300 is enough, 99 is one short and brings the dialog instead.
    /// </summary>
    [Theory]
    // the reset item goes first, without a diamonds check
    [InlineData(1, 0, 0, true, false)]
    [InlineData(0, 300, 100, true, false)]
    [InlineData(0, 99, 100, false, true)]
    public void The_reset_panel_takes_the_item_first_then_the_diamonds(int items, int diamonds, int cost, bool sends, bool diamondsDialog)
    {
        MiningProbe.Bag(60, 3, resetItems: items, diamonds: diamonds);
        MiningProbe.Load();
        PanelFixture.Open(EPanelID.Mining_UseItem);
        _p.Panels.Host.Run(2);
        var panel = _p.Panel<UIMiningUseItemPanel>(EPanelID.Mining_UseItem);
        Assert.Equal(Language.text("ui_mining_DiamondsCostNum", cost), panel.CostLabel!.text);
        _p.Kit.Take();
        using var dialogs = new DialogRecorder();
        panel.OnSubmit!(panel.gameObject);
        var seen = _p.Kit.Take();
        // The panel hides first whichever way the payment goes, the refused case included.
        Assert.Equal("hide Mining_UseItem", seen[0]);
        Assert.Equal(sends, seen.Contains("send 13/5"));
        Assert.Equal(diamondsDialog, dialogs.Saying(Language.text("ui_Diamonds_NotEnough")).Count == 1);
    }

    /// <summary>
    /// Both ways out do the same, and the whole log is compared, so a stray request or a second
    /// panel would fail.
    /// </summary>
    [Theory]
    [InlineData("CloseBtn")]
    [InlineData("LeftBtn")]
    public void Closing_the_reset_panel_sends_nothing(string button)
    {
        MiningProbe.Load();
        PanelFixture.Open(EPanelID.Mining_UseItem);
        _p.Panels.Host.Run(2);
        var panel = _p.Panel<UIMiningUseItemPanel>(EPanelID.Mining_UseItem);
        _p.Kit.Take();
        (button == "CloseBtn" ? panel.OnClose : panel.OnCancel)!(panel.gameObject);
        Assert.Equal(["hide Mining_UseItem"], _p.Kit.Take());
    }

    /// <summary>
    /// The level is set before the hub opens, so its entries are first drawn for that level.
    /// </summary>
    private UISideActivityHubPanel OpenHub(int level)
    {
        PlayerData.playerVo!.level = level;
        PanelFixture.Open(EPanelID.AUXEMU);
        _p.Panels.Host.Run(2);
        _p.Kit.Take();
        return _p.Panel<UISideActivityHubPanel>(EPanelID.AUXEMU);
    }

    /// <summary>
    /// The click only sends 13/1. The screen opens from the reply, so it does not show before the
    /// field has arrived.
    /// </summary>
    [Fact]
    public void The_hub_s_mining_entry_asks_for_the_field_whose_reply_opens_the_mining_screen()
    {
        MiningProbe.Load();
        var hub = OpenHub(20);
        hub.OnMining!(hub.gameObject);
        Assert.Equal(["send 13/1"], _p.Kit.Take());
        MiningProbe.Reply(EMiningCmd.GET_MINING_INFO, MiningProbe.Field);
        _p.Panels.Host.Run(2);
        Assert.Contains("open Mining", _p.Kit.Take());
    }

    /// <summary>
    /// The two entries reach their screens differently. The escort road opens on the EscortInfo_Get
    /// message, posted here by the test; the workshop opens on its network reply, for which Init is
    /// called before anything is clicked.
    /// </summary>
    [Fact]
    public void The_escort_entry_asks_for_the_escort_state_which_opens_the_road_and_the_workshop_entry_opens_the_workshop_on_its_reply()
    {
        UIWorkShopReception.Init(ENetModule.WORK_SHOP);
        var hub = OpenHub(30);
        hub.OnHusong!(hub.gameObject);
        Assert.Equal(["send 21/7"], _p.Kit.Take());
        MessageCenter.PostMessage(EMessage.EscortInfo_Get);
        Assert.Equal(["open Escort"], _p.Kit.Take());
        hub.OnWorkshop!(hub.gameObject);
        // The flag is up from the click until the reply has opened the workshop, and down again
        // afterwards.
        Assert.True(UIWorkShopDataMgr.boo);
        Assert.Equal(["send 24/1"], _p.Kit.Take());
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.WORK_SHOP, (int)EWorkShopCmd.GET_INFO, System.Text.Encoding.UTF8.GetBytes("{\"restHelpNum\":3,\"machineList\":[]}")), string.Empty);
        Assert.Contains("open WorkShop", _p.Kit.Take());
        Assert.False(UIWorkShopDataMgr.boo);
    }

    /// <summary>
    /// At level 10 mining is shown but locked, with its opening level 18 on the label, while the
    /// escort's entry is hidden altogether.
    /// </summary>
    [Fact]
    public void The_hub_locks_below_the_opening_level_hides_a_closed_module_and_follows_the_badge_and_level()
    {
        var hub = OpenHub(10);
        Assert.True(hub.MiningLocked!.activeSelf);
        Assert.Equal(Language.text("ui_main_openLv", 18), hub.MiningLabel!.text);
        // the escort's row hides it below its level
        Assert.False(hub.HusongLocked!.transform.parent!.gameObject.activeSelf);
        PlayerData.playerVo!.level = 18;
        // The open hub follows messages: Level_Refresh lifts the lock at exactly 18, and the badge
        // stays off until RedPoint_Mining arrives with true.
        MessageCenter.PostMessage(EMessage.Level_Refresh);
        Assert.False(hub.MiningLocked.activeSelf);
        Assert.False(hub.MiningMark!.activeSelf);
        MessageCenter.PostMessage(EMessage.RedPoint_Mining, true);
        Assert.True(hub.MiningMark.activeSelf);
    }
}
