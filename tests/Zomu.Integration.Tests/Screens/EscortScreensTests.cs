/*
 * Plays the escort feature through its screens and compares each step with the requests recorded
 * on the socket. SignedIn brings the seeded account to the main city and OpenRoad leads on to the
 * road with its cars. From there one test sends convoys until the limit is reached, and the other
 * loots two cars through Loot and reads the log. Both pick cards with Team, which works for the
 * convoy's and the loot's team screen. Cards and cars change state with each step, so the steps
 * within a test depend on their order.
 */
using Zomu.Client.Activities;
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The escort screens against the local servers as the seeded escort@zomu.test: the hub's escort tile to the road,
/// convoys sent from the choose-car and team screens, the VIP limit, a protected car, loots of the weak and the
/// strong sample car through the loot screen, the team screen and the fight replay, and the event log.
/// </summary>
[Collection("GameSocket")]
public sealed class EscortScreensTests
{
    private static BattleRoad SignedIn()
    {
        // The seed holds the escort account and the named cars, Carter, Peddler, Drover and
        // Magnate, that the tests look for.
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect("escort@zomu.test", "zomu_escort");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    /// <summary>
    /// Needs a live UIManager, so it is for use after SignedIn.
    /// </summary>
    private static bool Showing(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    /// <summary>
    /// Read through the manager on each use, so a check sees the state as the latest reply left it.
    /// </summary>
    private static UIEscortDataMgr Escort => UIEscortDataMgr.instance;

    /// <summary>The main city's side button, then the hub's escort tile, whose state reply opens the road.</summary>
    private static UIEscortPanel OpenRoad(BattleRoad b)
    {
        Click(b.Road.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn"));
        b.RunUntil(() => Showing(EPanelID.AUXEMU), "the side-activity hub");
        var hub = Panel<UISideActivityHubPanel>(EPanelID.AUXEMU);
        Assert.False(hub.HusongLocked!.activeSelf);
        // Requests are counted before the click and compared after it, so the check holds however
        // many were sent earlier.
        var asked = b.Road.FramesOf(21, 7).Length;
        Click(b.Road.Client, Child(hub, "Panel/Grid/Guide_Main_Husong"));
        b.RunUntil(() => Showing(EPanelID.Escort), "the escort road");
        Assert.Equal(asked + 1, b.Road.FramesOf(21, 7).Length);
        var road = Panel<UIEscortPanel>(EPanelID.Escort);
        // Cars whose finish time has passed need no widget, so the wait counts the unfinished
        // ones. The count is taken again at each poll, as a car may arrive meanwhile.
        b.RunUntil(() => road.allCar.Count(c => c.go.activeSelf) >= Escort.escortInfo!.canGatList.Count(c => c.finishTime > TimerManager.serviceTime), "every car's widget");
        return road;
    }

    /// <summary>
    /// Finds the car by its owner's name among the active widgets, as an inactive one may still
    /// hold the data of an earlier car. Throws if the owner has no car on the road.
    /// </summary>
    private static UIEscortCarItem Widget(UIEscortPanel road, string owner) =>
        road.allCar.First(c => c.go.activeSelf && c.Car?.playerInfo?.name == owner);

    /// <summary>
    /// Searches the library's cells for a card that can be clicked now; a cell under a hidden
    /// parent does not count.
    /// </summary>
    private static PartCardItem LibraryCell(UIPresetTeamPanel team, long cardId)
    {
        PartCardItem? found = null;
        team.libraryListView!.CardGrid!.ForeachItem(c =>
        {
            if (c.cardVo?.cardId == cardId && c.gameObject!.activeInHierarchy) found = c;
        });
        // Fails with the card's id, which tells more than a null reference at the click would.
        return found ?? throw new Xunit.Sdk.XunitException("no library cell of card " + cardId);
    }

    /// <summary>The player's strongest cards not on a convoy.</summary>
    private static List<long> Strongest(int count) =>
        UICardDataMgr.instance.cardAllList.Where(c => !c.isEscort).OrderByDescending(c => c.fighting).Take(count).Select(c => c.cardId).ToList();

    /// <summary>Picks the cards on a team screen and presses its start.</summary>
    private static void Team(BattleRoad b, EPanelID id, IEnumerable<long> cards)
    {
        b.RunUntil(() => Showing(id), "the team screen " + id);
        b.Road.Client.RunFrames(5);
        // The id may be the convoy's or the loot's team screen. Both are handled as
        // UIPresetTeamPanel, so the panel is fetched by id and cast.
        var team = (UIPresetTeamPanel)UIManager.Instance!.GetPanel(id)!;
        foreach (var card in cards) Click(b.Road.Client, LibraryCell(team, card).gameObject!);
        Click(b.Road.Client, Child(team, "PART_Buttom/Guide_Fight_FightBtn"));
    }

    /// <summary>
    /// Checks the cars' places first, then sends a free and a priced convoy, and ends at the limit,
    /// where no more can be bought.
    /// </summary>
    [Fact]
    public void The_tile_opens_the_road_where_convoys_are_sent_from_the_car_and_team_screens_up_to_the_vip_limit()
    {
        using var b = SignedIn();
        // Records dialogs and toasts from before the road opens, so that messages can be checked
        // after they have closed.
        using var dialogs = new DialogRecorder();
        var road = OpenRoad(b);
        // every car at its share of the journey on its lane, the protected one glowing
        foreach (var car in road.allCar.Where(c => c.go.activeSelf))
        {
            var data = car.Car!;
            // Works out the place afresh from the whole journey time and the time left. The lane
            // must match exactly, but the car keeps moving, so two units of difference are allowed
            // along the road.
            var at = UIEscortCarItem.Place(data.Cfg!.finishTime, TimerUtils.timeDifferenceInt(data.finishTime), data.escortPosition, WorldRule.convoy_lineHeight);
            Assert.Equal(at.Y, car.go.transform.localPosition.Y);
            Assert.InRange(car.go.transform.localPosition.X, at.X - 2, at.X + 2);
        }
        Assert.True(Widget(road, "Carter").ProtectEff!.activeSelf);
        Assert.False(Widget(road, "Peddler").ProtectEff!.activeSelf);
        // MyCar marks the player's own car; Drover's is the one already under way when the test
        // starts.
        Assert.NotNull(Widget(road, "Drover").MyCar);
        Click(b.Road.Client, Widget(road, "Carter").go);
        Assert.Single(dialogs.Saying(Language.text("ui_escort_onProtect")));
        // The protection is settled on the client: the message appears and no request for the loot
        // screen goes out.
        Assert.Empty(b.Road.FramesOf(21, 8));
        UIDialog.Hide();

        // the free car: the team screen, its start, and two steps back to the road with the new car
        Click(b.Road.Client, road.StarHusong!);
        b.RunUntil(() => Showing(EPanelID.ChooseCar), "the choose-car screen");
        var choose = Panel<UIEscortChooseCarPanel>(EPanelID.ChooseCar);
        var free = choose.allChooseCar.First(r => r.CurrentData!.needDiamond == 0);
        Assert.Equal(Language.text(UIEscortUtil.FreeKey), free.CostDiamonds!.text);
        Click(b.Road.Client, Child(free.go.transform, "StartBtn"));
        // Chosen before the convoy is sent, because Strongest leaves out cards that are on one.
        var first = Strongest(1);
        Team(b, EPanelID.EscortPresetTeam, first);
        b.RunUntil(() => b.Road.FramesOf(21, 5).Length == 1, "the convoy sent");
        Assert.Equal("{\"type\":" + free.CurrentData!.id + ",\"cardId\":[" + first[0] + "]}", b.Road.FramesOf(21, 5)[0].body);
        b.RunUntil(() => Showing(EPanelID.Escort) && !Showing(EPanelID.ChooseCar) && !Showing(EPanelID.EscortPresetTeam), "back on the road");
        // Drover's car and the one just sent make two.
        b.RunUntil(() => road.allCar.Count(c => c.MyCar != null && c.go.activeSelf) == 2, "the new car on the road");
        // With this card marked as escorting, the next Strongest(1) yields a different one.
        Assert.True(UICardDataMgr.instance.GetCard(first[0])!.isEscort);

        // a priced car asks before it is sent
        Click(b.Road.Client, road.StarHusong!);
        b.RunUntil(() => Showing(EPanelID.ChooseCar), "the choose-car screen again");
        var priced = choose.allChooseCar.First(r => r.CurrentData!.needDiamond > 0);
        Click(b.Road.Client, Child(priced.go.transform, "StartBtn"));
        Team(b, EPanelID.EscortPresetTeam, Strongest(1));
        var ask = Language.text("ui_escort_startTips", priced.CurrentData!.needDiamond, priced.CurrentData.CarName);
        b.RunUntil(() => dialogs.Saying(ask).Count == 1, "the price asked");
        // Still the free convoy's request alone: the priced one must wait for the player's
        // consent.
        Assert.Single(b.Road.FramesOf(21, 5));
        // The dialog's confirm handler is called directly, so the dialog is then hidden by hand.
        dialogs.Saying(ask)[0].onOKClick!();
        UIDialog.Hide();
        b.RunUntil(() => b.Road.FramesOf(21, 5).Length == 2 && Showing(EPanelID.Escort) && !Showing(EPanelID.ChooseCar), "the priced convoy sent");
        // The two convoys sent here fill the list up to the limit, which the last step relies on.
        Assert.Equal(UIEscortChooseCarPanel.EscortLimit(), Escort.escortInfo!.myEscortList.Count);

        // at the VIP limit, buying a convoy shows the limit's text and asks nothing
        Click(b.Road.Client, road.StarHusong!);
        b.RunUntil(() => Showing(EPanelID.ChooseCar), "the choose-car screen a third time");
        var before = dialogs.Dialogs.Count;
        // Calls the panel's own handler with its own argument. The limit must stop it before a
        // price is asked or a purchase is sent.
        choose.OnBuyEscort!(choose.BuyTimes!);
        Assert.Contains("error_2107", dialogs.Toasts);
        Assert.Equal(before, dialogs.Dialogs.Count);
        Assert.Empty(b.Road.FramesOf(21, 6));
    }

    /// <summary>
    /// A won loot must take the car off the road and use up an attempt; a lost one must leave the
    /// car for others. Both lead to the records read at the end.
    /// </summary>
    [Fact]
    public void The_weak_car_s_loot_plays_to_victory_and_leaves_the_road_the_strong_one_s_to_fail_and_the_log_is_newest_first()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var road = OpenRoad(b);
        // The id is kept now, since the widget can no longer be found by owner once the car is
        // looted.
        var peddler = Widget(road, "Peddler").Car!.escortId;
        Loot(b, road, "Peddler", Strongest(3));
        var fight = Panel<UIEscortFightPanel>(EPanelID.EscortFight);
        // Three cards are sent, so the replay has three pairs.
        Assert.Equal(3, fight.data!.detailVos.Count);
        // pair by pair on the clock: each pair starts, then its score
        for (var pair = 1; pair <= 3; pair++)
        {
            // The lambdas capture the variable itself and a for loop shares one across its passes,
            // so each pass gets its own copy.
            var n = pair;
            b.RunUntil(() => fight.CurrentIndex == n, "pair " + n);
            // The score must lag the pair until its fight is over: pair 2 starts at 1 and ends at
            // 2. The loop passes if all three pairs are won.
            Assert.Equal((n - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), fight.WinNum!.text);
            Assert.False(fight.WinOrLost!.activeSelf);
            b.RunUntil(() => fight.WinNum.text == n.ToString(System.Globalization.CultureInfo.InvariantCulture), "the score of pair " + n);
        }
        b.RunUntil(() => fight.WinOrLost!.activeSelf, "the result");
        Assert.True(fight.ContainerVictory!.activeSelf);
        Assert.Equal("+" + UIEscortUtil.LootGain(WorldRule.convoy_gadget_get, fight.enemyData!.Cfg!.itemNum), fight.MoneyNum!.text);
        // The car must be gone from the client's data as well as from the road.
        Assert.DoesNotContain(Escort.escortInfo!.canGatList, c => c.escortId == peddler);
        Assert.DoesNotContain(road.allCar, c => c.go.activeSelf && c.Car?.escortId == peddler);
        // One attempt is spent from the full daily number in the rules.
        Assert.Equal(WorldRule.convoy_can_gadget_num - 1, Escort.escortInfo.lootNum);
        Click(b.Road.Client, Child(fight, "WinOrLost/QuitBtn"));
        b.RunUntil(() => !Showing(EPanelID.EscortFight) && Showing(EPanelID.Escort), "back on the road");

        // the strong car beats most of the team: skipped to its fail, it stays
        var magnate = Widget(road, "Magnate").Car!.escortId;
        Loot(b, road, "Magnate", Strongest(5));
        fight = Panel<UIEscortFightPanel>(EPanelID.EscortFight);
        // Skipping must show the result at once, so the checks below follow without a wait.
        Click(b.Road.Client, Child(fight, "SkipBtn"));
        Assert.True(fight.WinOrLost!.activeSelf);
        Assert.True(fight.ContainerFail!.activeSelf);
        Assert.Contains(Escort.escortInfo.canGatList, c => c.escortId == magnate);
        Click(b.Road.Client, Child(fight, "WinOrLost/QuitBtn"));
        // The log button lies on the road under the replay, so it can be clicked once the replay
        // has closed.
        b.RunUntil(() => !Showing(EPanelID.EscortFight), "the replay closed");

        Click(b.Road.Client, road.lookLog!);
        b.RunUntil(() => Showing(EPanelID.EscortEvent), "the event log");
        b.Road.Client.RunFrames(3);
        var log = Panel<UIEscortEventPanel>(EPanelID.EscortEvent);
        var records = Escort.escortRecord!.recordVos;
        Assert.True(records.Count >= 3);
        // Unused cells may remain in the grid, so the active ones alone are read, in the grid's
        // order.
        var shown = log.EventGrid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.Content!.text).ToList();
        // The records are held oldest first. Enumerable.Reverse is called by name because List's
        // own Reverse turns the list round in place and would disturb the client's data. Each text
        // is built from its notice with localised, escaped parameters, as the cell should show it.
        var newestFirst = Enumerable.Reverse(records).Select(r => Language.text(NoticeCfgHelper.instance.GetCfg(r.recordId)!.content,
            Zomu.Client.UI.TextUtil.ParamToLocal(r._paramArr)!.Select(p => LabelTextUtil.Escape(p)).ToArray<object?>())).ToList();
        Assert.Equal(newestFirst, shown);
        Assert.Equal(Language.text("UI_Escort_EventTitle"), log.TitleName!.text);
    }

    /// <summary>A car's click to the loot screen, its team button to the team screen with the cards, and the loot's start to its replay.</summary>
    private static void Loot(BattleRoad b, UIEscortPanel road, string owner, List<long> cards)
    {
        // Cards must include those already in the loot team, since the number of cards shown is
        // later compared with its length.
        var asked = b.Road.FramesOf(21, 8).Length;
        Click(b.Road.Client, Widget(road, owner).go);
        b.RunUntil(() => Showing(EPanelID.EscortLoot), "the loot screen of " + owner);
        Assert.Equal(asked + 1, b.Road.FramesOf(21, 8).Length);
        var loot = Panel<UIEscortLootPanel>(EPanelID.EscortLoot);
        Assert.Equal(owner, loot.otherName!.text);
        Click(b.Road.Client, Child(loot, "SetBtn"));
        Assert.Equal(EBattleType.Loot, UIPresetTeamMgr.instance.battleType);
        // Copied before the team screen opens, as the list may change there. Cards already in the
        // team are not clicked again: if three of five are set, two clicks follow.
        var before = Escort.LootCardIdList.ToList();
        Team(b, EPanelID.PresetTeam, cards.Where(c => !before.Contains(c)));
        b.RunUntil(() => !Showing(EPanelID.PresetTeam) && Showing(EPanelID.EscortLoot), "back on the loot screen");
        // Confirms that the choice came back from the team screen whole before the loot is
        // started.
        Assert.Equal(cards.Count, loot.myCardList.Count(c => c.gameObject!.activeSelf));
        var looted = b.Road.FramesOf(21, 2).Length;
        Click(b.Road.Client, Child(loot, "StartBtn"));
        b.RunUntil(() => Showing(EPanelID.EscortFight), "the fight replay");
        Assert.Equal(looted + 1, b.Road.FramesOf(21, 2).Length);
        // The replay must take the loot screen's place and not lie on top of it.
        Assert.False(Showing(EPanelID.EscortLoot));
    }
}
