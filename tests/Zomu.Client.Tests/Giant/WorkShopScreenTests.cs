/*
 * Drives the workshop panels through a WorkShopProbe and checks three things: the state of each
 * machine cell, the commands sent, and the messages and log lines left behind. A test opens the
 * panel on JSON, clicks a widget's listener, reads the drained requests with Take, then feeds a
 * Reply and reads the cells again. Panels, player data and service time are static and shared, so
 * the class sits in the EngineLog collection, whose tests xunit does not run in parallel. Host.Run
 * has to follow an opening or a slide before its result can be read.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Giant;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Client.Tests.Giant.WorkShopProbe;

namespace Zomu.Client.Tests.Giant;

/// <summary>The workshop screen, its friends drawer, the material panel and the log: what each shows, asks and sends.</summary>
[Collection("EngineLog")]
public sealed class WorkShopScreenTests : IDisposable
{
    private readonly WorkShopProbe _p = new();

    /// <summary>
    /// xunit builds a new instance of the class for each test, so every test gets its own probe and
    /// gives it back here, even when an assertion fails.
    /// </summary>
    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Calls the delegate directly, so no hit test or active check stands between the test and the
    /// handler. A widget with no listener throws here instead of passing quietly.
    /// </summary>
    private static void Click(GameObject go) => MyEventListener.Get(go).onClick!(go);

    /// <summary>A cell's state as the player sees it.</summary>
    private static string State(UIMachineItem cell) =>
        cell.NullFood?.activeSelf == true && cell.Locked?.activeSelf == true ? "locked " + (cell.des?.gameObject.activeSelf == true ? cell.des.text : "-")
        : cell.NullFood?.activeSelf == true ? "empty"
        : cell.Making?.activeSelf == true ? "running " + cell.time!.text + (cell.addSpeed!.activeSelf ? " speed" : string.Empty) + (cell.canHelp!.activeSelf ? " help" : string.Empty)
        : cell.Complate?.activeSelf == true ? "finished " + cell.num!.text + (cell.canSteal!.activeSelf ? " steal" : string.Empty)
        : "blank";

    [Fact]
    public void The_own_machines_show_finished_running_locked_and_free_and_a_running_one_finishes_by_its_countdown()
    {
        // Own() fills five of the six cells, so the last one reads blank. The third and fourth
        // machines both name VIP 5 here, because the player's default level already meets any
        // level need they have.
        var panel = _p.Open(Own());
        Assert.Equal(
            ["finished 4/4", "running 00:00:10 speed", "locked " + Language.text("ui_module_vipLevel", 5), "locked " + Language.text("ui_module_vipLevel", 5), "empty", "blank"],
            panel.MachineList.Select(State));
        Assert.Equal((Language.text("UI_My_WorkShop"), "2"), (panel.name!.text, panel.speedCardNum!.text));
        // Ten seconds left with the bar between 0.83 and 0.84 fits a production of one minute: 50
        // of 60 seconds are done, 0.833.
        var bar = panel.MachineList[1].jinduTiao!.value;
        Assert.InRange(bar, 0.83f, 0.84f);
        // Ten ticks of one second use up the ten seconds left. The cell must turn to finished by
        // its own countdown, since no reply arrives in between, and it must also post the
        // red-point check.
        for (var s = 0; s < 10; s++) _p.Second();
        Assert.Equal("finished 4/4", State(panel.MachineList[1]));
        Assert.Contains("RedPoint_WorkShop_Check", _p.TakePosted());
    }

    /// <summary>
    /// The columns are needed level, needed VIP, the player's level and the player's VIP. A need of
    /// 0 asks for nothing, and reaching a need exactly is enough (25 at 25). Level is judged before
    /// VIP, so 25 and 5 against 20 and 0 reports Level although both are missing, and a high VIP
    /// does not make up for a low level (24 with VIP 9 stays locked).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, UIMachineItem.LockKind.None)]
    [InlineData(25, 0, 24, 9, UIMachineItem.LockKind.Level)]
    [InlineData(25, 0, 25, 0, UIMachineItem.LockKind.None)]
    [InlineData(0, 5, 99, 4, UIMachineItem.LockKind.Vip)]
    [InlineData(0, 5, 1, 5, UIMachineItem.LockKind.None)]
    [InlineData(25, 5, 26, 0, UIMachineItem.LockKind.Vip)]
    [InlineData(25, 5, 20, 6, UIMachineItem.LockKind.Level)]
    [InlineData(25, 5, 20, 0, UIMachineItem.LockKind.Level)]
    [InlineData(25, 5, 25, 5, UIMachineItem.LockKind.None)]
    public void A_machine_is_locked_until_every_need_it_has_is_met(int needLv, int needVip, int level, int vip, UIMachineItem.LockKind expected) =>
        Assert.Equal(expected, UIMachineItem.LockOf(new MachineCfg { needLv = needLv, needVip = needVip }, level, vip));

    [Fact]
    public void The_level_lock_names_its_level_and_a_friend_s_locked_machine_shows_no_text()
    {
        // The level has to be set before the panel opens, as the cells are drawn then. At level 20
        // the second machine shows its lock although it has a running product, so the lock goes
        // before the production state. The fourth needs level and VIP and names the level, the
        // need judged first.
        PlayerData.playerVo!.level = 20;
        var panel = _p.Open(Own());
        Assert.Equal("locked " + Language.text("ui_module_level", 25), State(panel.MachineList[1]));
        Assert.Equal("locked " + Language.text("ui_module_level", 25), State(panel.MachineList[3]));
        UIWorkShopDataMgr.isFriend = true;
        // A friend's cells are judged by the level and vipLevel in the friend's own machine
        // records. Machine 2 at level 3 stays locked, while machine 3 opens through vipLevel 5,
        // although the same machine is locked for the player in the own workshop.
        panel.GoFriendWorkShop(new UIWorkShopRecords.FriendWorkShopRecord
        {
            friendName = "Larder",
            machineList = [new UIWorkShopRecords.MachineRecord { playerId = Friend, machineId = 2, level = 3 }, new UIWorkShopRecords.MachineRecord { playerId = Friend, machineId = 3, level = 3, vipLevel = 5 }],
        });
        Assert.Equal(["locked -", "empty"], panel.MachineList.Take(2).Select(State));
        Assert.Equal(Language.textLiteral("UI_WorkShop_Name", "Larder"), panel.name!.text);
        Assert.False(panel.LookLog!.activeSelf);
    }

    /// <summary>
    /// The product ends at Now and times are in milliseconds. A click at exactly Now sends nothing,
    /// and one millisecond later it sends the pick-up.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_finished_own_product_is_picked_up_only_strictly_past_its_end(long pastEnd, bool sent)
    {
        var panel = _p.Open("{\"restHelpNum\":0,\"machineList\":[" + Machine(1, Now) + "]}");
        TimerManager.serviceTime = Now + pastEnd;
        Click(panel.MachineList[0].Item!);
        Assert.Equal(sent ? ["send 24/5 {\"playerId\":7001,\"machineId\":1}"] : [], _p.Kit.Take());
    }

    [Fact]
    public void A_speed_up_with_an_item_is_sent_and_without_one_opens_the_quick_buy_panel()
    {
        var panel = _p.Open(Own());
        var speed = panel.MachineList[1].addSpeed!;
        Click(speed);
        Assert.Equal(["send 24/4 {\"playerId\":7001,\"machineId\":2}"], _p.Kit.Take());
        // The bag is emptied after the panel was drawn and the same button is clicked again, so
        // the handler has to look at the bag when clicked and not when the cell was built. Take
        // has already drained the first send, which leaves just the quick-buy opening in the
        // second list.
        WorkShopProbe.Bag(speedUps: 0, wheat: 5);
        Click(speed);
        Assert.Equal(["open Mining_BuyBomb " + WorldRule.workshop_speed_up], _p.Kit.Take());
    }

    [Fact]
    public void A_free_machine_opens_the_material_panel_whose_pick_is_sent_to_it()
    {
        var panel = _p.Open(Own());
        var empty = panel.MachineList[4].NullFood!;
        Click(empty);
        _p.Panels.Host.Run(3);
        Assert.Contains("open Material", _p.Kit.Take());
        var material = _p.Panel<UIMyMaterialPanel>(EPanelID.Material);
        // The grid can hold more cells than it has data, so the cells are cut to infoList.Count
        // before they are compared.
        Assert.Equal([Wheat], material.itemGrid!.itemList.Take(material.itemGrid.infoList.Count).Select(c => c.vo!.baseId));
        Assert.Equal("00:01:00", material.itemGrid.itemList[0].time!.text);
        // With nothing selected Produce must neither send nor hide the panel. The Contains check
        // above already drained the opening, so any entry found here would come from this call.
        material.Produce();
        Assert.Empty(_p.Kit.Take());
        // Selection travels by message: the cell marks itself and the panel remembers the id from
        // the same post, which the next Produce sends with machineId 5, the free cell that was
        // clicked.
        MessageCenter.PostMessage(EMessage.Selected_Material, Wheat);
        Assert.True(material.itemGrid.itemList[0].IsSelected);
        material.Produce();
        Assert.Equal(["hide Material", "send 24/3 {\"itemId\":20601,\"machineId\":5}"], _p.Kit.Take());
        _p.Panels.Host.Run(2);
        // The cell changes on the server's reply and not on the send. The end lies 60,000 ms
        // ahead, hence 00:01:00, the same time the material cell offered.
        Reply(EWorkShopCmd.PRODUCTION, "{\"result\":0,\"machineVo\":" + Machine(5, Now + 60_000) + "}");
        Assert.Equal("running 00:01:00 speed", State(panel.MachineList[4]));
        // The checks below use the panel reference taken before it was hidden, so reopening must
        // clear the selection and the id on that object. A leftover id would let Produce send an
        // old pick without a new choice.
        PanelFixture.Open(EPanelID.Material);
        _p.Panels.Host.Run(2);
        Assert.False(material.itemGrid.itemList[0].IsSelected);
        Assert.Equal(0, material.id);
    }

    /// <summary>
    /// Machine 1 still runs for five seconds and can be helped; machine 2 ends at Now and can be
    /// stolen from. Help needs a help left and 7001 missing from the helped list. Steal needs 7001
    /// missing from the stolen list and room for another steal: one steal leaves room, two do not.
    /// When both are possible steal wins, as in the fourth row, where two helps are left and help
    /// still reads false. Unlike the own pick-up, an end equal to Now already counts as finished
    /// here.
    /// </summary>
    [Theory]
    [InlineData("[]", "[8,9]", 2, 2, true, false)]
    [InlineData("[7001]", "[8,9]", 2, 2, false, false)]
    [InlineData("[]", "[8,9]", 2, 0, false, false)]
    [InlineData("[]", "[9]", 1, 2, false, true)]
    [InlineData("[]", "[7001]", 1, 2, true, false)]
    [InlineData("[]", "[9]", 1, 0, false, true)]
    [InlineData("[]", "[]", 0, 2, false, true)]
    public void A_friend_is_marked_for_a_steal_or_else_for_a_help(string helped, string stolen, int steals, int helpsLeft, bool help, bool steal)
    {
        Reply(EWorkShopCmd.GET_FRIEND_WORKSHOP, Friends(Machine(1, Now + 5000, Friend, helped: helped) + "," + Machine(2, Now, Friend, stolen: stolen, steals: steals)));
        var vo = UIWorkShopDataMgr.instance.friendInfo!.friendWorkShops[0];
        Assert.Equal((help, steal), UIWorkShopFriendsItem.Marks(vo, Me, helpsLeft, Now));
    }

    [Fact]
    public void The_friends_button_fetches_the_list_slides_the_drawer_and_a_visit_offers_help_and_steal()
    {
        var panel = _p.Open(Own());
        panel.FriendButton();
        Assert.Equal(["send 24/2"], _p.Kit.Take());
        Reply(EWorkShopCmd.GET_FRIEND_WORKSHOP, Friends());
        _p.Panels.Host.Run(2);
        // The drawer reaches its end position after the list has arrived and the host has run, so
        // the reply has to come before this check.
        Assert.Equal(panel.friendsEndPos, panel.pos);
        var cell = panel.friendsGrid!.itemList[0];
        Assert.Equal(("Larder", false, true), (cell.name!.text, cell.canHelp!.activeSelf, cell.canSteal!.activeSelf));
        Click(cell.gameObject!);
        Assert.True(UIWorkShopDataMgr.isFriend);
        Assert.Equal(["running 00:10:00 help", "finished 3/4 steal", "locked -", "blank"], panel.MachineList.Take(4).Select(State));
        Assert.False(panel.FoodShop!.activeSelf);
        var help = panel.MachineList[0].canHelp!;
        // Helping uses the command of the own speed-up, 24/4, and stealing that of the own
        // pick-up, 24/5. The playerId tells them apart: 880301 here, 7001 for the own machines.
        Click(help);
        Assert.Equal(["send 24/4 {\"playerId\":880301,\"machineId\":1}"], _p.Kit.Take());
        Reply(EWorkShopCmd.ACCELERATE, "{\"result\":0,\"machineVo\":" + Machine(1, Now + 5000, Friend, level: 30) + "}");
        Assert.Equal("running 00:00:05", State(panel.MachineList[0]));
        Assert.Equal(Language.text("UI_WorkShop_Help_Num", "2"), panel.helpNum!.text);
        var steal = panel.MachineList[1].canSteal!;
        Click(steal);
        Assert.Equal(["send 24/5 {\"playerId\":880301,\"machineId\":2}"], _p.Kit.Take());
        // The reply carries a second steal, which uses up the room for more, so the steal button
        // goes away although the player is not in the stolen list.
        Reply(EWorkShopCmd.PICKUP, "{\"result\":0,\"machineVo\":" + Machine(2, Now - 1000, Friend, 2, 30, stolen: "[9]", steals: 2) + "}");
        Assert.Equal("finished 2/4", State(panel.MachineList[1]));
        // The same button closes an open drawer. The empty list afterwards shows that closing does
        // not fetch the friends again.
        panel.FriendButton();
        Assert.Equal(panel.friendStartPos, panel.pos);
        Assert.Empty(_p.Kit.Take());
        // The flag is cleared before the message is posted. The own machine 1 reads finished 4/4
        // again, so the replies about the friend's machine 1, which has the same machineId, must
        // not have landed on it.
        UIWorkShopDataMgr.isFriend = false;
        MessageCenter.PostMessage(EMessage.Back_My_WorkShop);
        Assert.Equal(("finished 4/4", true), (State(panel.MachineList[0]), panel.FoodShop.activeSelf));
    }

    [Fact]
    public void The_friends_drawer_shows_only_its_tab_inside_the_frame_while_closed_and_its_whole_body_there_while_open()
    {
        var panel = _p.Open(Own());
        static (float l, float b, float r, float t) Rect(UIWidget w) => (w.worldCorners[0].X, w.worldCorners[0].Y, w.worldCorners[2].X, w.worldCorners[2].Y);
        var frame = Rect(panel.gameObject.FindThenScript<UIWidget>("Bg")!);
        // Evaluated anew at each call over the active widgets alone, so a hidden body cannot count
        // as outside. The comparison has no tolerance: touching the frame passes, any step over it
        // is listed by name.
        List<string> Outside() => [.. panel.feiendPart!.GetComponentsInChildren<UIWidget>(false)
            .Where(w => Rect(w) is var r && (r.l < frame.l || r.r > frame.r || r.b < frame.b || r.t > frame.t)).Select(w => w.name)];
        // Distinct folds the body parts into one value when they agree, so [false] means that all
        // are hidden and a half-shown drawer would give two values.
        var shown = () => panel.drawerBody.Select(b => b.activeSelf).Distinct().ToList();
        Assert.NotEmpty(panel.drawerBody);
        Assert.Equal([false], shown());
        Assert.Empty(Outside());

        panel.FriendButton();
        Reply(EWorkShopCmd.GET_FRIEND_WORKSHOP, Friends());
        _p.Panels.Host.Run(60);
        Assert.Equal([true], shown());
        Assert.Empty(Outside());

        // sliding out the body stays until the slide ends
        panel.FriendButton();
        // One run puts the check in the middle of the slide, sixty carry it past the end. The
        // frame is checked with the drawer at rest and not while it moves.
        _p.Panels.Host.Run(1);
        Assert.Equal([true], shown());
        _p.Panels.Host.Run(60);
        Assert.Equal([false], shown());
        Assert.Empty(Outside());
    }

    [Fact]
    public void A_friend_s_help_arriving_by_push_redraws_the_own_machine()
    {
        var panel = _p.Open(Own());
        // No request comes before this push, and it has no result field, unlike the replies to
        // commands. The machine drops from ten seconds to four, and a friend's help does not take
        // the own speed-up away.
        Reply(EWorkShopCmd.PUSH_MACHINE_INFO, "{\"machineVo\":" + Machine(2, Now + 4000, helped: "[880301]") + "}");
        Assert.Equal("running 00:00:04 speed", State(panel.MachineList[1]));
    }

    [Fact]
    public void Broken_machines_are_logged_and_drawn_as_far_as_they_go()
    {
        var seven = string.Join(",", Enumerable.Range(1, 7).Select(i => Machine(i)));
        // Two odd machines and seven more make nine for six cells. Id 99 has no machine row and
        // stays blank but keeps its cell, so the next machine is still drawn second. Item 10305
        // has no production row, so its time text is empty, which gives the two spaces in "running
        // speed".
        var panel = _p.Open("{\"restHelpNum\":0,\"machineList\":[" + Machine(99) + "," + Machine(1, Now + 5000, item: 10305) + "," + seven + "]}");
        Assert.Equal(["blank", "running  speed"], panel.MachineList.Take(2).Select(State));
        Assert.Contains(_p.Log.AllText().Split('\n'), l => l.Contains("MachineCfg Is Null,ID99", StringComparison.Ordinal));
        Assert.Contains(_p.Log.AllText().Split('\n'), l => l.Contains("ProductionCfg Is Null,ID10305", StringComparison.Ordinal));
        Assert.Contains(_p.Log.AllText().Split('\n'), l => l.Contains("the workshop has 9 machines but the view 6 cells", StringComparison.Ordinal));
    }

    [Fact]
    public void The_log_fills_its_notices_with_the_parameters_as_they_stand()
    {
        // The prefix decides how a parameter is filled in: "0:" puts the rest in as it stands,
        // even when it is a language key, "2:" looks the rest up as a key, and text without a
        // prefix is escaped so that its markup shows as typed.
        Reply(EWorkShopCmd.GET_RECORD_LIST,
            "{\"recordVos\":[{\"time\":0,\"noticeId\":403,\"paramList\":[\"0:UI_My_WorkShop\",\"2:item_20701\",\"[ff0000]two\"]},{\"time\":0,\"noticeId\":4000,\"paramList\":[]}]}");
        var records = UIWorkShopDataMgr.instance.recordInfo!.recordVos;
        Assert.Equal(
            Language.textFilled("notice_403", "UI_My_WorkShop", Language.text("item_20701"), LabelTextUtil.Escape("[ff0000]two")),
            UIWorkShopEventItem.Text(records[0]));
        // A notice without a table row gives null instead of throwing, so one unknown id does not
        // stop the rest of the log.
        Assert.Null(UIWorkShopEventItem.Text(records[1]));
        Assert.Contains(_p.Log.AllText().Split('\n'), l => l.Contains("NoticeCfg Is Null,Id4000", StringComparison.Ordinal));
        // The test makes no opening call, so the panel has to come up from the record reply within
        // these runs.
        _p.Panels.Host.Run(3);
        var log = _p.Panel<UIWorkShopEventPanel>(EPanelID.WorkShop_Event);
        Assert.Equal(Language.text("UI_WorkShop_Event"), log.name!.text);
        Assert.Equal(UIWorkShopEventItem.Text(records[0]), log.eventGrid!.itemList[0].des!.text);
    }
}
