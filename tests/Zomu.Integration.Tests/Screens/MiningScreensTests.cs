using Zomu.Client.Activities;
using Zomu.Client.Battle.Session;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The mining screens against the local servers as the seeded miner@zomu.test: the hub's side button to the side
/// hub and the mine field, a dig counted down to the server's finish and mined, the bomb-use panel, bomb mode, the
/// boss, the reset, and the projects.
/// </summary>
[Collection("GameSocket")]
public sealed class MiningScreensTests
{
    private static BattleRoad SignedIn()
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect("miner@zomu.test", "zomu_miner");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    private static bool Showing(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    /// <summary>The main city's side button, then the hub's mining entry.</summary>
    private static UIMiningPanel OpenMining(BattleRoad b)
    {
        Click(b.Road.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn"));
        b.RunUntil(() => Showing(EPanelID.AUXEMU), "the side-activity hub");
        var hub = Panel<UISideActivityHubPanel>(EPanelID.AUXEMU);
        // the seeded finished project lights the badge from the start-up data
        Assert.True(hub.MiningMark!.activeSelf);
        Assert.False(hub.MiningLocked!.activeSelf);
        var asked = b.Road.FramesOf(13, 1).Length;
        Click(b.Road.Client, Child(hub, "Panel/Grid/Guide_Main_Mining"));
        b.RunUntil(() => Showing(EPanelID.Mining), "the mining screen");
        Assert.Equal(asked + 1, b.Road.FramesOf(13, 1).Length);
        b.Road.Client.RunFrames(10);
        return Panel<UIMiningPanel>(EPanelID.Mining);
    }

    /// <summary>Closes the reward and gain popups a reply put over the screen, as a player taps them away.</summary>
    private static void CloseGains(BattleRoad b)
    {
        b.Road.Client.RunFrames(30);
        foreach (var id in new[] { EPanelID.GetReward, EPanelID.Common_GetItem })
        {
            if (Showing(id)) UIManager.Instance!.ClosePanel(id);
        }
        b.Road.Client.RunFrames(10);
    }

    /// <summary>A reward with a panel of its own comes in that panel alone: its goods stack no gain popup over it.</summary>
    private static void OneRewardPanel(BattleRoad b)
    {
        b.RunUntil(() => Showing(EPanelID.GetReward), "the reward panel");
        b.Road.Client.RunFrames(30);
        Assert.False(Showing(EPanelID.Common_GetItem), "the gain popup stacked over the reward panel");
    }

    /// <summary>Closes every dialog the test answered through its handlers.</summary>
    private static void HideDialogs(BattleRoad b)
    {
        for (var i = 0; i < 3; i++)
        {
            UIDialog.Hide();
            b.Road.Client.RunFrames(5);
        }
    }

    private static UIMiningFieldItem Cell(UIMiningPanel screen, int index) => screen.diggingsView!.GetItem(index) ?? throw new Xunit.Sdk.XunitException("cell " + index + " has no row");

    [Fact]
    public void A_dig_counts_down_to_the_server_s_finish_is_mined_and_the_bomb_panel_cancels_a_second()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var screen = OpenMining(b);
        Assert.Equal(6, UIMiningDataMgr.instance.LineLength);
        Assert.Equal(MiningCfgHelper.instance.GetLineLandTexture(0), Cell(screen, 0).Land!.spriteName);
        Assert.Equal("田_88", Cell(screen, 11).Field!.spriteName);
        Assert.Equal("田_5", Cell(screen, 5).Field!.spriteName);

        Click(b.Road.Client, Cell(screen, 5).go);
        b.RunUntil(() => screen.OnDiggingIndex == 5, "the dig shown");
        Assert.Equal("""{"index":5,"isUseBomb":false}""", b.Road.FramesOf(13, 2)[^1].body);
        Assert.True(screen.OnDigging!.activeSelf);
        // five seconds on the server's clock, which the client's may trail by up to a second
        Assert.Matches("^00:00:0[4-6]$", screen.DiggingTime!.text);
        var finish = UIMiningDataMgr.instance.GetInfo(5)!.finishTime;
        // the reset waits while a dig runs
        screen.OnReset!(screen.gameObject);
        Assert.Single(dialogs.Saying(Language.text("ui_mining_onMining")));
        UIDialog.Hide();
        b.RunUntil(() => b.Road.FramesOf(13, 9).Length == 1, "the reward asked for");
        Assert.True(Zomu.Client.Core.Time.TimerManager.serviceTime >= finish - 1000);
        b.RunUntil(() => screen.OnDiggingIndex == -1, "the dig's end");
        Assert.Equal(string.Empty, Cell(screen, 5).Field!.spriteName);
        Assert.True(UIMiningDataMgr.instance.GetInfo(5)!.isGet);
        Assert.NotEqual("田_88", Cell(screen, 11).Field!.spriteName);
        CloseGains(b);

        // a second dig: other cells do nothing, the dug one opens the bomb-use panel, whose cancel stops the dig
        Click(b.Road.Client, Cell(screen, 10).go);
        b.RunUntil(() => screen.OnDiggingIndex == 10, "the second dig");
        var digs = b.Road.FramesOf(13, 2).Length;
        Click(b.Road.Client, Cell(screen, 3).go);
        Assert.Equal(digs, b.Road.FramesOf(13, 2).Length);
        Click(b.Road.Client, Cell(screen, 10).go);
        b.RunUntil(() => Showing(EPanelID.Mining_UseBomb), "the bomb-use panel");
        Click(b.Road.Client, Child(Panel<UIMiningUseBombPanel>(EPanelID.Mining_UseBomb), "CancelMiningBtn"));
        b.RunUntil(() => screen.OnDiggingIndex == -1, "the cancelled dig");
        Assert.Single(b.Road.FramesOf(13, 3));
        Assert.Equal(0, UIMiningDataMgr.instance.GetInfo(10)!.finishTime);
        Assert.False(Showing(EPanelID.Mining_UseBomb));

        // the reset now takes the reset item and brings a new field
        screen.OnReset(screen.gameObject);
        b.RunUntil(() => Showing(EPanelID.Mining_UseItem), "the reset panel");
        var reset = Panel<UIMiningUseItemPanel>(EPanelID.Mining_UseItem);
        Assert.Equal(Language.text("ui_mining_DiamondsCostNum", 0), reset.CostLabel!.text);
        Click(b.Road.Client, Child(reset, "RightBtn"));
        b.RunUntil(() => !UIMiningDataMgr.instance.getMining.Exists(c => c.index == 5), "the new field");
        Assert.Single(b.Road.FramesOf(13, 5));
        Assert.Equal(0, UIBagUtil.ItemCount(WorldRule.mining_reset_cost_item));
        Assert.True(Showing(EPanelID.Mining));
    }

    [Fact]
    public void Bomb_mode_marks_rock_and_bosses_a_boss_is_fought_on_the_mining_team_screen_or_blown_up()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var screen = OpenMining(b);
        Click(b.Road.Client, Child(screen, "FunctionButton/BoomBtn"));
        Assert.True(screen.BoomSelect);
        var marked = Enumerable.Range(0, 24).Where(i => screen.diggingsView!.GetItem(i)?.PART_CanBoom?.activeSelf == true).ToList();
        Assert.Equal([6, 7, 13], marked);
        // a boss in bomb mode: the three bombs held meet level 1's cost, asked first; its fall is pushed and shown
        Click(b.Road.Client, Cell(screen, 7).go);
        var cost = BossCfgHelper.instance.GetBossByLevel(1)!.explodeCost;
        Assert.Equal(3, cost);
        Assert.Empty(b.Road.FramesOf(13, 12));
        Assert.Single(dialogs.Saying(Language.text("ui_mining_BombBossTips", cost))).onOKClick!();
        b.RunUntil(() => UIMiningDataMgr.instance.GetInfo(7)!.isGet, "the boss blown up");
        Assert.Single(b.Road.FramesOf(13, 12));
        Assert.Equal(string.Empty, Cell(screen, 7).Field!.spriteName);
        Assert.Equal(2, UIMiningDataMgr.instance.nextBossLv);
        OneRewardPanel(b);
        HideDialogs(b);
        CloseGains(b);
        Click(b.Road.Client, Child(screen, "FunctionButton/BoomBtn"));
        Assert.False(screen.BoomSelect);
        // out of bomb mode the boss is fought: the mining boss battle's team screen
        Click(b.Road.Client, Cell(screen, 13).go);
        b.RunUntil(() => Showing(EPanelID.PresetTeam), "the team screen");
        Assert.Equal("""{"index":13}""", b.Road.FramesOf(13, 6)[^1].body);
        Assert.Equal((int)EBattleType.MiningBoss, (int)UIPresetTeamMgr.instance.battleType);
    }

    [Fact]
    public void A_boss_fought_from_the_team_screen_and_beaten_is_pushed_mined()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var screen = OpenMining(b);
        Click(b.Road.Client, Cell(screen, 13).go);
        b.RunUntil(() => Showing(EPanelID.PresetTeam), "the team screen");
        Click(b.Road.Client, Child(Panel<UIPresetTeamPanel>(EPanelID.PresetTeam), "PART_Buttom/Guide_Fight_FightBtn"));
        b.Road.Client.RunFrames(2);
        if (dialogs.Dialogs.LastOrDefault().data is { onOKClick: { } ok }) ok();
        b.RunUntil(() => b.Road.FramesOf(6, 6).Length == 1, "the boss battle");
        b.Player.Enabled = true;
        b.RunUntil(() => UIMiningDataMgr.instance.GetInfo(13)?.isGet == true, "the boss's fall pushed", 120);
        Assert.Equal(2, UIMiningDataMgr.instance.nextBossLv);
        Assert.DoesNotContain(UIMiningDataMgr.instance.bossList, c => c.index == 13);

        // the record's tap leaves the battle and the mine field opens again with the boss's cell mined
        var records = b.Events.Opened.Count(id => id == EPanelID.BattleRecode);
        b.RunUntil(() => b.Events.Opened.Count(id => id == EPanelID.BattleRecode) > records || Showing(EPanelID.BattleRecode), "the reward record", 120);
        b.Player.Enabled = false;
        b.Road.Client.RunFrames(130);
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        b.RunUntil(() => Showing(EPanelID.Mining), "the mine field after the battle", 60);
        b.Road.Client.RunFrames(10);
        Assert.True(UIMiningDataMgr.instance.GetInfo(13)!.isGet);
    }

    [Fact]
    public void A_revealed_cell_out_of_reach_says_it_cannot_be_reached_and_sends_nothing()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        // a cell shown below the mined ones, with no mined neighbour
        b.Road.World.Store.Update(b.Role, p => p.mining!.miningElementList.Add(new Zomu.LocalServers.Game.GameMiningCell { index = 27, status = 5 }));
        var screen = OpenMining(b);
        var digs = b.Road.FramesOf(13, 2).Length;
        Click(b.Road.Client, Cell(screen, 27).go);
        b.Road.Client.RunFrames(5);
        Assert.Contains(Language.text("ui_mining_CantGoto"), dialogs.Toasts);
        Assert.Equal(digs, b.Road.FramesOf(13, 2).Length);
    }

    [Fact]
    public void The_projects_collect_start_and_refuse_as_their_slots_and_depths_say()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var screen = OpenMining(b);
        Click(b.Road.Client, Child(screen, "FunctionButton/Guide_Mining_ProjectBtn"));
        b.RunUntil(() => Showing(EPanelID.Mining_Project), "the projects screen");
        var projects = Panel<UIMiningProjectPanel>(EPanelID.Mining_Project);
        var rows = projects.AllProject;
        Assert.True(rows[0].CompleteBtn!.activeSelf);
        Assert.True(rows[1].NewBtn!.activeSelf);
        Assert.True(rows[2].Unlock!.activeSelf);
        Assert.True(projects.AddBtn!.activeSelf);

        Click(b.Road.Client, rows[0].CompleteBtn!);
        b.RunUntil(() => rows[0].NewBtn!.activeSelf, "the collected slot empty");
        Assert.Equal("""{"index":1}""", b.Road.FramesOf(13, 8)[^1].body);
        OneRewardPanel(b);
        CloseGains(b);

        // depth 3 lies below the deepest mined line: refused with its first line, nothing sent
        Click(b.Road.Client, rows[1].NewBtn!);
        var view = projects.NewProject!;
        Assert.True(view.go.activeSelf);
        view.SelectDepthGroup!.Change(2);
        Click(b.Road.Client, Child(projects, "NewProject/Guide_MiningProject_ConfirmBtn"));
        Assert.Single(dialogs.Saying(Language.text("ui_deep_NotUnLock", MiningCfgHelper.instance.GetDeedLine(3))));
        UIDialog.Hide();
        Assert.Empty(b.Road.FramesOf(13, 7));
        view.SelectDepthGroup.Change(0);
        Click(b.Road.Client, Child(projects, "NewProject/Guide_MiningProject_ConfirmBtn"));
        b.RunUntil(() => rows[1].SpeedUp!.activeSelf, "the started project running");
        Assert.Equal("""{"index":2,"sweepId":1}""", b.Road.FramesOf(13, 7)[^1].body);

        // slot 3 asks the slot-3 price, which the 300 diamonds do not meet
        Click(b.Road.Client, rows[2].Unlock!.FindCom("Guide_UnlockProject02")!);
        Assert.Single(dialogs.Saying(Language.text("ui_mining_buySweepTips", WorldRule.mining_buy_sweep3_cost_diamond))).onOKClick!();
        Assert.Single(dialogs.Saying(Language.text("ui_Diamonds_NotEnough")));
        Assert.Empty(b.Road.FramesOf(13, 11));
        HideDialogs(b);

        Click(b.Road.Client, Child(projects, "BombNadd/AddBtn"));
        b.RunUntil(() => Showing(EPanelID.Mining_BuyBomb), "the bomb quick-buy");
    }

    [Fact]
    public void With_one_slot_open_the_unlock_asks_the_second_slots_price_and_opens_it()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        b.Road.World.Store.Update(b.Role, p => p.mining!.hasOpenedSweeps = [1]);
        var screen = OpenMining(b);
        Click(b.Road.Client, Child(screen, "FunctionButton/Guide_Mining_ProjectBtn"));
        b.RunUntil(() => Showing(EPanelID.Mining_Project), "the projects screen");
        var rows = Panel<UIMiningProjectPanel>(EPanelID.Mining_Project).AllProject;
        Assert.True(rows[1].Unlock!.activeSelf);
        Assert.True(rows[2].Unlock!.activeSelf);

        // the third slot's button asks for the lowest slot not yet open: the second, at its own price
        Click(b.Road.Client, rows[2].Unlock!.FindCom("Guide_UnlockProject02")!);
        Assert.Single(dialogs.Saying(Language.text("ui_mining_buySweepTips", WorldRule.mining_buy_sweep2_cost_diamond))).onOKClick!();
        b.RunUntil(() => b.Road.FramesOf(13, 11).Length == 1, "the slot purchase");
        b.RunUntil(() => rows[1].NewBtn!.activeSelf, "the second slot open");
        Assert.True(rows[2].Unlock!.activeSelf);
        Assert.Equal([1, 2], b.Road.World.Store.Read(() => b.Role.mining!.hasOpenedSweeps.ToArray()));
    }

    [Fact]
    public void The_stamina_purchase_sends_its_request_at_the_next_price()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var screen = OpenMining(b);
        Click(b.Road.Client, Child(screen, "Power/AddBtn"));
        var price = BuyCountCfgHelper.instance.BuyMinniToNextCount(0);
        Assert.Single(dialogs.Saying(Language.text("ui_mining_buyPowerTips", price, WorldRule.mining_buyPower_get_num))).onOKClick!();
        b.RunUntil(() => UIMiningDataMgr.instance.MiningNum == 1, "the stamina bought");
        Assert.Single(b.Road.FramesOf(13, 10));
    }
}
