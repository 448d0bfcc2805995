/*
 * Drives the real client screens against servers in the same process and checks the result in the
 * widgets, in the client's data and in the frames sent to the server. SignedIn or CityRoad brings
 * a player to the main city, OpenWorkShop clicks on to the workshop, and State turns a machine
 * cell into a short string so that a row can be compared at once. A click takes effect as frames
 * run, so the tests wait on a condition or run some frames before they read the outcome. The
 * expected machines, hourglasses and friend come from the seed, and UIWorkShopDataMgr and
 * UIManager are static state shared by the client and the tests.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Giant;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Timing;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The workshop against the local servers as the seeded chef@zomu.test: the side hub's tile with its badge, the
/// machines in each state, a production from the material panel counted down to its end, the speed-up and the
/// pick-up, the sample friend's workshop helped and stolen from, the top bar's back, the log, the rules, and the
/// friend's help at the chef's own machine arriving by push.
/// </summary>
[Collection("GameSocket")]
public sealed class WorkShopScreensTests
{
    /// <summary>
    /// The caller owns the returned road and must dispose it.
    /// </summary>
    private static BattleRoad SignedIn()
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect("chef@zomu.test", "zomu_chef");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        // The open main city does not prove that the workshop data is in, and OpenWorkShop checks
        // the badge drawn from that data as soon as the hub shows.
        b.RunUntil(() => UIWorkShopDataMgr.instance.workShopInfo != null, "the workshop of the start-up data");
        b.Road.Client.RunFrames(10);
        return b;
    }

    private static bool Showing(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    /// <summary>
    /// Must start from the main city with the seeded finished product still on machine 1, or the
    /// badge check fails.
    /// </summary>
    private static UIWorkShopPanel OpenWorkShop(BattleRoad b)
    {
        Click(b.Road.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn"));
        b.RunUntil(() => Showing(EPanelID.AUXEMU), "the side-activity hub");
        var hub = Panel<UISideActivityHubPanel>(EPanelID.AUXEMU);
        // machine 1's finished product lights the badge from the start-up data
        Assert.True(hub.WorkshopMark!.activeSelf);
        Assert.False(hub.WorkshopLacked!.activeSelf);
        // Counted before the click, so that the check below proves that opening the screen asks
        // for the workshop exactly once.
        var asked = b.Road.FramesOf(24, 1).Length;
        Click(b.Road.Client, Child(hub, "Panel/Grid/Guide_Main_Workshop"));
        b.RunUntil(() => Showing(EPanelID.WorkShop), "the workshop screen");
        Assert.Equal(asked + 1, b.Road.FramesOf(24, 1).Length);
        Assert.False(UIWorkShopDataMgr.boo);
        b.Road.Client.RunFrames(10);
        return Panel<UIWorkShopPanel>(EPanelID.WorkShop);
    }

    /// <summary>
    /// The order of the cases matters: a locked cell has NullFood active as well, so it must be
    /// tested before "empty". The marks are appended when lit: 3/4 with the steal mark reads
    /// "finished 3/4 steal", and a locked cell whose text is hidden reads "locked -".
    /// </summary>
    private static string State(UIMachineItem cell) =>
        cell.NullFood?.activeSelf == true && cell.Locked?.activeSelf == true ? "locked " + (cell.des?.gameObject.activeSelf == true ? cell.des.text : "-")
        : cell.NullFood?.activeSelf == true ? "empty"
        : cell.Making?.activeSelf == true ? "running" + (cell.canHelp!.activeSelf ? " help" : string.Empty)
        : cell.Complate?.activeSelf == true ? "finished " + cell.num!.text + (cell.canSteal!.activeSelf ? " steal" : string.Empty)
        : "blank";

    /// <summary>Moves the client's real time on a second a frame until the server clock has passed <paramref name="serverTime"/>.</summary>
    private static void WaitUntil(BattleRoad b, long serverTime)
    {
        // One past the finish time, so the production is over and not just at its last moment; the
        // frames after it let the cell redraw before its state is read.
        b.RunClockTo(serverTime + 1);
        b.Road.Client.RunFrames(70);
    }

    [Fact]
    public void The_own_machines_a_production_counted_to_its_end_a_speed_up_and_a_pick_up()
    {
        using var b = SignedIn();
        var screen = OpenWorkShop(b);
        var vip = Language.text("ui_module_vipLevel", 5);
        Assert.Equal(["finished 4/4", "running", "locked " + vip, "locked " + vip, "empty"], screen.MachineList.Take(5).Select(State));
        var time = screen.MachineList[1].time!.text;
        // The countdown has been running since the seed was loaded, so a range is accepted,
        // 00:09:00 to 00:10:59, and not one exact time.
        Assert.Matches("^00:(09|10):[0-5][0-9]$", time);

        // the free machine 5's material panel: wheat sent to it, the panel closed, the production counted to its end
        Produce(b, screen, 4);
        // Cells count from 0 and machine ids from 1, so cell 4 is sent as machine 5. The item is
        // the first one in the material grid, which Produce picks.
        Assert.Equal("{\"itemId\":20601,\"machineId\":5}", b.Road.FramesOf(24, 3)[^1].body);
        // currProductVo is set by now, because Produce returns only once the cell is running.
        WaitUntil(b, UIWorkShopDataMgr.instance.workShopInfo!.machineList[4].currProductVo!.finishTime);
        Assert.Equal("finished 4/4", State(screen.MachineList[4]));

        // a speed-up of machine 2 with one of the two hourglasses, then machine 1's pick-up, which reads the workshop again
        SpeedUp(b, screen, 1, "1");
        // Counted before the pick-up. The frame count shows that the request went out, not that
        // its answer was applied, hence the second wait for the emptied cell.
        var infos = b.Road.FramesOf(24, 1).Length;
        Click(b.Road.Client, screen.MachineList[0].Item!);
        b.RunUntil(() => b.Road.FramesOf(24, 1).Length == infos + 1, "the workshop read again");
        b.RunUntil(() => State(screen.MachineList[0]) == "empty", "machine 1 freed");
        Assert.Equal("{\"playerId\":" + b.Role.guid + ",\"machineId\":1}", b.Road.FramesOf(24, 5)[^1].body);

        // machine 1 again, sped up with the last hourglass; a third speed-up asks for the quick-buy panel and sends nothing
        Produce(b, screen, 0);
        // The count goes from two hourglasses to 1 with machine 2 and to 0 here, which leaves none
        // for the third try.
        SpeedUp(b, screen, 0, "0");
        // Machine 5 still holds its finished product, and Produce needs an empty cell to click.
        Click(b.Road.Client, screen.MachineList[4].Item!);
        b.RunUntil(() => State(screen.MachineList[4]) == "empty", "machine 5 freed");
        Produce(b, screen, 4);
        // Counted after the two paid speed-ups; the number must stay the same once the quick-buy
        // panel shows.
        var speedUps = b.Road.FramesOf(24, 4).Length;
        Click(b.Road.Client, screen.MachineList[4].addSpeed!);
        b.RunUntil(() => Showing(EPanelID.Mining_BuyBomb), "the quick-buy panel");
        Assert.Equal(speedUps, b.Road.FramesOf(24, 4).Length);
    }

    /// <summary>
    /// The cell must be empty, as the click goes to its NullFood object. The material panel is
    /// expected to close by itself once the production runs.
    /// </summary>
    private static void Produce(BattleRoad b, UIWorkShopPanel screen, int cell)
    {
        Click(b.Road.Client, screen.MachineList[cell].NullFood!);
        b.RunUntil(() => Showing(EPanelID.Material), "the material panel");
        b.Road.Client.RunFrames(5);
        var material = Panel<UIMyMaterialPanel>(EPanelID.Material);
        Click(b.Road.Client, material.itemGrid!.itemList[0].gameObject!);
        Click(b.Road.Client, Child(material, "Guide_WS_ProductionpBtn"));
        b.RunUntil(() => State(screen.MachineList[cell]) == "running", "the production");
        Assert.False(Showing(EPanelID.Material));
    }

    /// <summary>
    /// The cell must be running, and left is the number of hourglasses after this use. It has to
    /// differ from the number shown before, or the wait ends at once and proves nothing.
    /// </summary>
    private static void SpeedUp(BattleRoad b, UIWorkShopPanel screen, int cell, string left)
    {
        Click(b.Road.Client, screen.MachineList[cell].addSpeed!);
        b.RunUntil(() => screen.speedCardNum!.text == left, "an hourglass used");
        b.Road.Client.RunFrames(70);
        // Amounts differ between machines, such as 4/4 on machine 5 and 2/2 on machine 2, so just
        // the state is compared.
        Assert.StartsWith("finished", State(screen.MachineList[cell]), StringComparison.Ordinal);
    }

    [Fact]
    public void A_friend_s_workshop_is_helped_and_stolen_from_and_the_back_log_and_rules_follow()
    {
        using var b = SignedIn();
        var screen = OpenWorkShop(b);
        Click(b.Road.Client, Child(screen, "FriendsPart/RightPart/FriendEmuBtn"));
        b.RunUntil(() => screen.friendsGrid!.infoList.Count == 1, "the friends' workshops");
        Assert.Equal(screen.friendsEndPos, screen.pos);
        var friend = screen.friendsGrid!.itemList[0];
        Assert.Equal(("Larder", false, true), (friend.name!.text, friend.canHelp!.activeSelf, friend.canSteal!.activeSelf));
        Click(b.Road.Client, friend.gameObject!);
        b.Road.Client.RunFrames(5);
        Assert.True(UIWorkShopDataMgr.isFriend);
        // The same panel and cells now draw the friend's machines. Of the two finished ones, the
        // one at 3/4 offers a steal and the one at 2/4 does not.
        Assert.Equal(["running help", "finished 3/4 steal", "finished 2/4", "empty"], screen.MachineList.Take(4).Select(State));
        Assert.False(screen.FoodShop!.activeSelf);

        Click(b.Road.Client, screen.MachineList[0].canHelp!);
        b.RunUntil(() => UIWorkShopDataMgr.instance.workShopInfo!.restHelpNum == 9, "the help");
        Assert.Equal("running", State(screen.MachineList[0]));
        Assert.Equal(Language.text("UI_WorkShop_Help_Num", "9"), screen.helpNum!.text);
        Click(b.Road.Client, screen.MachineList[1].canSteal!);
        // One piece is taken, 3/4 to 2/4, and the missing " steal" shows that the mark went out
        // too.
        b.RunUntil(() => State(screen.MachineList[1]) == "finished 2/4", "the steal");

        // During a visit, back returns to the own workshop in the same panel instead of closing
        // it, so machine 1 reads 4/4 again.
        UIMainTopLogic.OnBack();
        b.Road.Client.RunFrames(5);
        Assert.False(UIWorkShopDataMgr.isFriend);
        Assert.True(screen.FoodShop.activeSelf);
        Assert.Equal("finished 4/4", State(screen.MachineList[0]));

        Click(b.Road.Client, screen.LookLog!);
        b.RunUntil(() => Showing(EPanelID.WorkShop_Event), "the log");
        b.Road.Client.RunFrames(5);
        var log = Panel<UIWorkShopEventPanel>(EPanelID.WorkShop_Event);
        // The grid can hold more cells than there are entries, so the cells are cut to the length
        // of infoList before their texts are compared.
        Assert.Equal(
            [Language.textFilled("notice_402", "Larder"), Language.textFilled("notice_403", "Larder", Language.text("item_20701"), "1")],
            log.eventGrid!.itemList.Take(log.eventGrid.infoList.Count).Select(c => c.des!.text));
        UIManager.Instance!.ClosePanel(EPanelID.WorkShop_Event);
        b.Road.Client.RunFrames(5);
        Click(b.Road.Client, Child(screen, "ExplainBtn"));
        b.RunUntil(() => Showing(EPanelID.WorkShop_Rule), "the rules");
        b.Road.Client.RunFrames(5);
        Assert.Equal(Language.text("UI_WF_Rulesay"), Panel<UIWorkShopRulePanel>(EPanelID.WorkShop_Rule).content!.text);
    }

    [Fact]
    public void Leaving_a_friend_s_workshop_by_home_ends_the_visit_and_the_next_back_goes_back()
    {
        using var b = SignedIn();
        var screen = OpenWorkShop(b);
        Click(b.Road.Client, Child(screen, "FriendsPart/RightPart/FriendEmuBtn"));
        b.RunUntil(() => screen.friendsGrid!.infoList.Count == 1, "the friends' workshops");
        Click(b.Road.Client, screen.friendsGrid!.itemList[0].gameObject!);
        // Waits for the flag and for the redraw, so that home is pressed in the middle of a fully
        // shown visit.
        b.RunUntil(() => UIWorkShopDataMgr.isFriend && !screen.FoodShop!.activeSelf, "the friend's workshop");

        var top = Panel<UiMainTopPanel>(EPanelID.MainTopBar);
        Click(b.Road.Client, Child(top, "TopLeft/HomeBtn/Guide_TopBar_HomeBtn"));
        b.RunUntil(() => !Showing(EPanelID.WorkShop) && Showing(EPanelID.MainCity), "the main city");
        // The flag is static and outlives the closed panel, so home has to clear it; the steps
        // below then check that Back closes the hub.
        Assert.False(UIWorkShopDataMgr.isFriend);

        Click(b.Road.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn"));
        b.RunUntil(() => Showing(EPanelID.AUXEMU), "the side-activity hub");
        Click(b.Road.Client, Child(top, "TopLeft/HomeBtn/BackBtn"));
        b.RunUntil(() => !Showing(EPanelID.AUXEMU), "the hub closed by Back");
    }

    [Fact]
    public void The_friend_s_help_at_the_own_running_machine_arrives_by_push_and_redraws_it()
    {
        using var b = SignedIn();
        var screen = OpenWorkShop(b);
        var before = UIWorkShopDataMgr.instance.workShopInfo!.machineList[1].currProductVo!.finishTime;
        // Called directly on the server's module, so the client asks for nothing and can learn of
        // the help only by push. Machine 2 is index 1 in the client's list, and 0 is the result
        // expected of a help that worked.
        Assert.Equal(0, b.Road.Servers.Game.Module<WorkShopModule>().FriendHelps(b.Role, 2));
        b.RunUntil(() => UIWorkShopDataMgr.instance.workShopInfo!.machineList[1].currProductVo!.finishTime < before, "the pushed machine");
        b.Road.Client.RunFrames(70);
        // WaitUntil is not used here: the finish comes from the time the help took off.
        Assert.Equal("finished 2/2", State(screen.MachineList[1]));
    }

    [Fact]
    public void A_new_visitor_s_hub_locks_its_tiles_with_their_levels_and_hides_the_escort_closed_below_its_level()
    {
        // OpenWorkShop cannot serve here, since it expects an unlocked tile with a lit badge.
        using var h = CityRoad.InCity("workshop-newcomer@zomu.test", "Newt", 10);
        Click(h.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn"));
        h.RunUntil(() => Showing(EPanelID.AUXEMU), "the side-activity hub");
        h.Client.RunFrames(5);
        var hub = Panel<UISideActivityHubPanel>(EPanelID.AUXEMU);
        Assert.Equal((true, Language.text("ui_main_openLv", 22)), (hub.WorkshopLacked!.activeSelf, hub.WorkshopLabel!.text));
        Assert.Equal((true, Language.text("ui_main_openLv", 18)), (hub.MiningLocked!.activeSelf, hub.MiningLabel!.text));
        // Closed features show in two ways: workshop and mining stay visible under a lock with
        // their level, while this tile is switched off.
        Assert.False(Child(hub, "Panel/Grid/Guide_Main_Husong").activeSelf);
        Assert.True(Child(hub, "Panel/Grid/Guide_Main_Workshop").activeSelf);
        Assert.False(hub.WorkshopMark!.activeSelf);
    }
}
