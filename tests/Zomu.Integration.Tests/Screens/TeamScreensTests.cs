/*
 * Plays the team and formation screens as a user would, with clicks and mouse drags, and checks
 * three places in turn: what the screen shows, what the client's player data holds, and what the
 * recorded frames send. Each test signs in to its own seeded server and reaches a screen through
 * the hub and chapter map, or by setting the shared preset-team manager and posting an open
 * message. In the second case the battle type and level or map must be set before the message,
 * because the screen is filled from them as it opens. Small helpers turn card rows into player
 * card ids and read the bar, library and latest request. Waits on state or frames stand between an
 * action and its checks.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The team and formation screens over loopback as the seeded team@zomu.test reaches them: from the chapter map's
/// node to level 15 on the ford (map 4: seven columns, five rows, four start points, three cards), with a saved
/// team of five (Aria, Nyx, Bron, Kael, Lysa), Mira and Pip besides, and a sample friend lending Fen and Orla.
/// </summary>
[Collection("GameSocket")]
public sealed class TeamScreensTests
{
    private const string User = "team@zomu.test";

    /// <summary>
    /// Resolved on each read, for tests that reach the screen without going through ToTeamScreen.
    /// </summary>
    private static UIPresetTeamPanel Team => Panel<UIPresetTeamPanel>(EPanelID.PresetTeam);

    /// <summary>
    /// Loads the default seed for every test, so changes one test makes to the team or the places
    /// do not carry over. The caller owns the result and disposes it.
    /// </summary>
    private static BattleRoad SignIn()
    {
        var b = new BattleRoad(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect(User, "zomu_team");
        b.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        return b;
    }

    /// <summary>The hub's copy button, the entrance, the chapter map and its node of the next level: the team screen.</summary>
    private static UIPresetTeamPanel ToTeamScreen(BattleRoad b)
    {
        // Comparing with true makes a manager that does not exist yet count as not showing, so the
        // wait goes on without a null failure.
        b.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true, "the hub");
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.MainCity)!, "BottomBar/3MainBigBtn/Guide_Main_AllCopyBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CopyEMU), "the copy entrance");
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.CopyEMU)!, "Panel/Guide_Main_CopyBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Copy), "the chapter map");
        var map = Panel<UIStageMapPanel>(EPanelID.Copy);
        b.Road.Client.RunFrames(30);
        // Guards the premise of the tests: if the seed's progress changed, the node would lead to
        // another level, and the later counts for three cards would fail with no clear cause.
        Assert.Equal(15, map.mapView!.CopyMainConfig!.id);
        Click(b.Road.Client, map.mapView.mainEnterGo!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the team screen");
        b.Road.Client.RunFrames(5);
        return Team;
    }

    /// <summary>The team screen hidden and shown again for a story level.</summary>
    private static void ShowAgain(BattleRoad b, int levelId)
    {
        // The level is changed between hiding and opening, so the new showing is built for it
        // while the panel and the cards it remembers stay the same.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.PresetTeam);
        b.Road.Client.RunFrames(5);
        UIPresetTeamMgr.instance.levelId = levelId;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the team screen of level " + levelId);
        b.Road.Client.RunFrames(5);
    }

    /// <summary>The team screen's formation button: the map formation screen.</summary>
    private static UIMapFormationPanel ToFormation(BattleRoad b, UIPresetTeamPanel team)
    {
        Click(b.Road.Client, Child(team, "PART_Buttom/EmbattleBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCEmBuZhbattle), "the formation screen");
        b.Road.Client.RunFrames(5);
        return Panel<UIMapFormationPanel>(EPanelID.JJCEmBuZhbattle);
    }

    /// <summary>
    /// Tests name cards by row, such as 4 for Aria, while requests carry the player's own card ids.
    /// Single fails if the role holds no card of the row or more than one.
    /// </summary>
    private static long IdOf(BattleRoad b, int baseId) => b.Road.World.Cards.List(b.Role).Single(c => c.baseId == baseId).cardId;

    /// <summary>
    /// Hidden cells stay in the item list, so they are filtered out. The result keeps the bar's
    /// order, which is also the order the fight sends.
    /// </summary>
    private static List<int> Bar(UIPresetTeamPanel team) =>
        team.bottomView!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.cardVo!.baseId).ToList();

    /// <summary>
    /// Gives a caption for every slot, filled or not, with its markup; callers strip that before
    /// comparing.
    /// </summary>
    private static List<string> Captions(UIPresetTeamPanel team) => team.bottomView!.stateLabelList.ConvertAll(l => l.text);

    private static PartCardItem LibraryCell(UIPresetTeamPanel team, int baseId)
    {
        // The grid offers only a callback per cell, so the match is carried out through this
        // variable. Checking activity in the hierarchy also skips a cell whose parent is hidden.
        PartCardItem? found = null;
        team.libraryListView!.CardGrid!.ForeachItem(c =>
        {
            if (c.cardVo?.baseId == baseId && c.gameObject!.activeInHierarchy) found = c;
        });
        // Fails with the card row in the message, which tells more than a null reference at the
        // later click.
        return found ?? throw new Xunit.Sdk.XunitException("no library cell of card row " + baseId);
    }

    private static PartCardItem BarCell(UIPresetTeamPanel team, int baseId) => team.bottomView!.itemList.First(c => c.gameObject!.activeSelf && c.cardVo?.baseId == baseId);

    private static bool Marked(PartCardItem cell) => cell.gameObject!.FindCom("IntoBattle")!.activeSelf;

    /// <summary>
    /// Takes the latest frame of the command, as some are sent more than once. Fails when none was
    /// sent, so callers wait for the sending first.
    /// </summary>
    private static JsonNode Body(BattleRoad b, int module, int command) => JsonNode.Parse(b.Road.FramesOf(module, command)[^1].body)!;

    /// <summary>
    /// Presses the fight button and accepts the one warning about power. Only for fights that bring
    /// up that warning: without a dialog Single fails, and the expected power is fixed at 99999.
    /// </summary>
    private static void Fight(BattleRoad b, UIPresetTeamPanel team)
    {
        using var dialogs = new DialogRecorder();
        Click(b.Road.Client, Child(team, "PART_Buttom/Guide_Fight_FightBtn"));
        // level 15's warden asks for far more power than any team has
        var ask = Assert.Single(dialogs.Dialogs).data;
        // The team's power is the sum of its own cards plus the borrowed card's, which counts as
        // zero when there is none.
        Assert.Equal(Language.text("UI_Copy_NeedForce_Tips", UIPresetTeamMgr.instance.cardList.Sum(c => c.fighting) + (UIPresetTeamMgr.instance.FriendCard?.fighting ?? 0), 99999), ask.Text);
        ask.onOKClick!();
    }

    [Fact]
    public void A_saved_team_of_five_shows_three_on_the_ford_and_the_battle_stands_them_on_its_start_points()
    {
        using var b = SignIn();
        var team = ToTeamScreen(b);

        // the tabs of the careers the player's level shows (Pet opens at 30), and the friend tab of a story level
        var tabs = Enumerable.Range(1, 8).Select(i => Child(team, UIPresetTeamPanel.TabPath + i).activeSelf).ToArray();
        // Tabs are numbered from one, so the false in seventh place is the Pet tab and the eighth
        // is the friend tab.
        Assert.Equal([true, true, true, true, true, true, false, true], tabs);
        // Locks are numbered from zero: a limit of three leaves slots 0 to 2 open and locks 3 and
        // 4.
        Assert.Equal([false, false, false, true, true], Enumerable.Range(0, 5).Select(i => Child(team, "PART_Buttom/MyRanks/RanksPanel/LockParent/Lock" + i).activeSelf));
        Assert.True(Child(team, "PART_Buttom/EmbattleBtn").activeSelf);

        // Aria (speed 12), Nyx (13) and Bron (8) of the five; the others are cut for now
        Assert.Equal([4, 12, 7], Bar(team));
        // the slots no card fills read as empty
        Assert.Equal(["Turn 2", "Turn 1", "Turn 3", "Empty", "Empty"], Captions(team).Select(TextMarkup.Strip));
        var power = UIPresetTeamMgr.instance.cardList.Sum(c => c.fighting);
        Assert.Equal(power.ToString(System.Globalization.CultureInfo.InvariantCulture), Widget<UILabel>(team, "PART_Buttom/Guide_Fight_FightBtn/Combat/Num").text);
        // The cut reaches the player's saved group too, not just the bar: five cards went in and
        // three remain.
        Assert.Equal(3, PlayerData.playerVo!.battleGroup.Count);

        Fight(b, team);
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the battle's start");
        var group = Body(b, 6, 6)["group"]!.AsArray().Select(n => (long)n!).ToList();
        Assert.Equal([IdOf(b, 4), IdOf(b, 12), IdOf(b, 7)], group);
        // Zero stands here because no card is borrowed; with a friend's card the same field
        // carries the lender's id.
        Assert.Equal(0L, (long)Body(b, 6, 6)["playerId"]!);
        var places = Body(b, 7, 11)["cardPoslist"]!.AsArray().Select(p => ((long)p!["cardId"]!, (int)p["index"]!)).ToList();
        // A card's place is its position in the group: Aria 0, Nyx 1, Bron 2. No drag has changed
        // that default.
        Assert.Equal(group.Select((id, i) => (id, i)), places);
        // each card on the start point of its place: (1, 1), (1, 3) and (2, 2)
        var ours = BattleDataMgr.mapInfo!.initVo.ourarmy!.cardSVos.SelectMany(w => w.cardSVos).ToDictionary(c => c.cardId, c => (c.x, c.y));
        Assert.Equal((1, 1), ours[group[0]]);
        Assert.Equal((1, 3), ours[group[1]]);
        Assert.Equal((2, 2), ours[group[2]]);
    }

    [Fact]
    public void A_later_screen_of_five_brings_back_the_two_cut_cards_in_order()
    {
        using var b = SignIn();
        var team = ToTeamScreen(b);
        // Confirms that the cut has happened, so the five cards below are a return and not a first
        // showing.
        Assert.Equal([4, 12, 7], Bar(team));
        // level 3 is fought on map 2, which takes five
        ShowAgain(b, 3);

        // Kael and Lysa come back behind the three that stayed, in their saved order, although the
        // player's group held only three in between.
        Assert.Equal([4, 12, 7, 13, 8], Bar(team));
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(Child(team, "PART_Buttom/MyRanks/RanksPanel/LockParent/Lock" + i).activeSelf));
        // Bron and Kael share speed 8: Bron, shown first, attacks first of the two
        Assert.Equal(["Turn 2", "Turn 1", "Turn 4", "Turn 5", "Turn 3"], Captions(team).Select(TextMarkup.Strip));
    }

    [Fact]
    public void The_camp_icons_of_a_showing_are_those_of_the_cards_the_screen_keeps()
    {
        using var b = SignIn();
        // a saved five whose last two, Mira and Pip, make a camp the ford's three leave out
        PlayerData.playerVo!.battleGroup = [IdOf(b, 4), IdOf(b, 12), IdOf(b, 7), IdOf(b, 10), IdOf(b, 11)];
        // The group is replaced before the screen opens, because the screen takes its cards from
        // it on showing.
        var team = ToTeamScreen(b);
        Assert.Equal([4, 12, 7], Bar(team));
        // Mira and Pip are in the saved five but were cut, so an icon here would mean that camps
        // were counted before the cut.
        Assert.DoesNotContain(Child(team, "camp/Grid").GetComponentsInChildren<UIPresetTeamCampIconItem>(), i => i.gameObject.activeSelf);

        ShowAgain(b, 3);
        Assert.Equal([4, 12, 7, 10, 11], Bar(team));
        Assert.True(Child(team, "camp/Grid/Camp_4").activeSelf);
    }

    [Fact]
    public void A_held_cards_camp_tip_names_each_of_its_camps_once_and_a_card_of_no_camp_shows_none()
    {
        using var b = SignIn();
        var team = ToTeamScreen(b);
        var tip = Child(team, "Tipscamp");
        var grid = Child(team, "Tipscamp/Grid");
        // Reads the grid again on each call, so the same helper serves before and after the tip is
        // closed.
        List<int> Named() => grid.GetComponentsInChildren<UICampItem>().Where(c => c.gameObject.activeSelf).Select(c => c.mCfg_camp!.id).ToList();
        var mira = CardCfgHelper.instance.GetCfg(10)!;

        // a second press before any release (another finger) fills the tip again rather than adding to it
        MessageCenter.PostMessage(EMessage.PresetTeam_CardItem_OnPress, new Vector3(100, 0, 0), mira);
        MessageCenter.PostMessage(EMessage.PresetTeam_CardItem_OnPress, new Vector3(100, 0, 0), mira);
        Assert.True(tip.activeSelf);
        // Two presses with no release between them still list camp 4 once; adding without clearing
        // would give it twice.
        Assert.Equal([4], Named());

        MessageCenter.PostMessage(EMessage.PresetTeam_TipsCamp_Closed);
        Assert.False(tip.activeSelf);
        // Closing also empties the list, so the next card's tip cannot start with the camps of the
        // last one.
        Assert.Empty(Named());
        // Row 12, Nyx, belongs to no camp, so the press must leave the tip hidden.
        MessageCenter.PostMessage(EMessage.PresetTeam_CardItem_OnPress, new Vector3(100, 0, 0), CardCfgHelper.instance.GetCfg(12)!);
        Assert.False(tip.activeSelf);
    }

    [Fact]
    public void Cards_added_and_taken_out_move_the_bar_and_the_library_marks_and_a_camp_of_two_comes_and_goes()
    {
        using var b = SignIn();
        var team = ToTeamScreen(b);
        Assert.True(Marked(LibraryCell(team, 4)));

        // The ford takes three cards, so two have to leave before Mira and Pip can both join Bron.
        Click(b.Road.Client, BarCell(team, 4).gameObject!);
        Click(b.Road.Client, BarCell(team, 12).gameObject!);
        Assert.Equal([7], Bar(team));
        Assert.False(Marked(LibraryCell(team, 4)));

        Click(b.Road.Client, LibraryCell(team, 10).gameObject!);
        // Mira alone is half of the pair, so no icon may appear until Pip is added.
        Assert.Empty(Child(team, "camp/Grid").GetComponentsInChildren<UIPresetTeamCampIconItem>());
        Click(b.Road.Client, LibraryCell(team, 11).gameObject!);
        Assert.Equal([7, 10, 11], Bar(team));
        Assert.True(Marked(LibraryCell(team, 11)));

        // Mira and Pip complete Quiet Paws: its banner plays and its icon stays in the camp grid
        var banner = team.mAnime!;
        Assert.True(banner.gameObject.activeSelf);
        Assert.Equal(Language.text("camp_effective_anime"), banner.mLbl_animeText!.text);
        Assert.True(Child(team, "camp/Grid/Camp_4").activeSelf);
        Assert.True(Child(team, "camp/Sprite").activeSelf);

        // a full team takes no more
        Click(b.Road.Client, LibraryCell(team, 13).gameObject!);
        // The bar is unchanged, so the click on Kael neither joined him nor pushed another card
        // out.
        Assert.Equal([7, 10, 11], Bar(team));

        // Without Pip the pair is broken, and the same banner now carries the text for a lost
        // camp.
        Click(b.Road.Client, BarCell(team, 11).gameObject!);
        Assert.Equal(Language.text("camp_no_effective_anime"), team.mAnime!.mLbl_animeText!.text);
        // The banner's text is checked at once, but the icon is given three frames to go.
        b.Road.Client.RunFrames(3);
        Assert.False(Child(team, "camp/Grid/Camp_4").activeSelf);
        Assert.False(Child(team, "camp/Sprite").activeSelf);
        // Each change in the bar is written through to the player's group, so leaving the screen
        // would keep Bron and Mira.
        Assert.Equal([IdOf(b, 7), IdOf(b, 10)], PlayerData.playerVo!.battleGroup);
    }

    [Fact]
    public void The_friend_tab_asks_once_and_a_borrowed_card_completes_a_camp_and_travels_as_its_lender()
    {
        using var b = SignIn();
        var team = ToTeamScreen(b);
        // Bron and Lysa stay, so borrowing Fen completes the Friends of the Tide
        Click(b.Road.Client, BarCell(team, 4).gameObject!);
        Click(b.Road.Client, BarCell(team, 12).gameObject!);
        Click(b.Road.Client, LibraryCell(team, 8).gameObject!);
        // Two own cards leave one of the three places free for the borrowed card.
        Assert.Equal([7, 8], Bar(team));

        // Holding the reply opens a gap between request and answer in which the screen's waiting
        // state can be checked; otherwise it would pass within a few frames.
        b.Road.Servers.Game.HoldReplies(10, 13);
        Click(b.Road.Client, Child(team, UIPresetTeamPanel.TabPath + 8));
        b.Road.Client.RunFrames(10);
        Assert.Single(b.Road.FramesOf(10, 13));
        // While the list is awaited the selection stays on the first tab, so the player never
        // stands on a friend tab with nothing loaded.
        Assert.Equal(0, team.careerGroup!.value);
        b.Road.Servers.Game.ReleaseHeld();
        b.RunUntil(() => team.careerGroup!.value == UIPresetTeamPanel.FriendTab, "the friend tab after the reply");
        b.Road.Client.RunFrames(5);
        // Still one request after the switch: changing to the tab once the reply is in does not
        // ask again.
        Assert.Single(b.Road.FramesOf(10, 13));

        using var dialogs = new DialogRecorder();
        Click(b.Road.Client, LibraryCell(team, 9).gameObject!);
        var lent = UIPresetTeamMgr.instance.FriendCard!;
        Assert.Equal(FriendModule.LenderId, lent.FriendId);
        // The borrowed card stands behind the player's own and takes a place like any other.
        Assert.Equal([7, 8, 9], Bar(team));
        Assert.True(Child(team, "camp/Grid/Camp_1").activeSelf);
        // A second lent card is refused with a toast, and the first stays borrowed rather than
        // being swapped.
        Click(b.Road.Client, LibraryCell(team, 14).gameObject!);
        Assert.Equal([Language.text("ui_One_BorrowOne")], dialogs.Toasts);
        Assert.Same(lent, UIPresetTeamMgr.instance.FriendCard);

        Fight(b, team);
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the battle's start");
        Assert.Equal(FriendModule.LenderId, (long)Body(b, 6, 6)["playerId"]!);
        // The group lists only the player's two own cards; the lender's id in the same request
        // brings the third.
        Assert.Equal(2, Body(b, 6, 6)["group"]!.AsArray().Count);
        // In the battle's army the borrowed card is told apart by its owner, which is the lender
        // and not the player.
        var friendCard = BattleDataMgr.mapInfo!.initVo.ourarmy!.cardSVos.SelectMany(w => w.cardSVos).Single(c => c.playerId == FriendModule.LenderId);
        Assert.Equal(lent.cardId, friendCard.cardId);
    }

    [Fact]
    public void A_card_dragged_on_the_formation_grid_goes_out_on_close_and_with_the_fight_and_stands_there()
    {
        using var b = SignIn();
        var team = ToTeamScreen(b);
        var grid = ToFormation(b, team);

        // seven columns of five: 35 cells, a line of five per column, four start cells in the order of their points
        Assert.Equal(35, grid.SimulationList.Count(c => c.activeSelf));
        Assert.Equal(5, grid.cardGrid!.maxPerLine);
        Assert.Equal([0, 1, 2, 3], grid.KeBuIndex);
        // Cells run down each column of five, so point (x, y) is cell (x - 1) × 5 + (y - 1). The
        // start points (1, 1), (1, 3), (2, 2) and (2, 4) give 0, 2, 6 and 8.
        Assert.Equal([0, 2, 6, 8], grid.KeBuList.Select(c => grid.SimulationList.IndexOf(c)));
        Assert.Equal(3, grid.itemList.Count);
        var bron = IdOf(b, 7);
        var card = grid.itemList.Single(t => t.go.name == "Card_" + bron).go;
        // Start cells are named by their place, not by their position in the whole grid: Bron,
        // third in the team, sits at place 2, which is cell 6.
        Assert.Equal("SimulationGrid_2", card.transform.parent!.gameObject.name);

        // Bron dragged by the mouse onto the free fourth start cell
        DragTo(b, card, grid.BackFormationItem("SimulationGrid_3")!);
        Assert.Equal("SimulationGrid_3", card.transform.parent!.gameObject.name);
        // The drop changes the client's own list at once; nothing has to be sent for it.
        Assert.Equal(3, PlayerData.playerVo!.mCardPosList.Single(p => p.cardId == bron).index);

        // Closing is what sends the arrangement. A count of one below also shows that the drag
        // itself sent nothing.
        Click(b.Road.Client, Child(grid, "ClosedBtn"));
        b.RunUntil(() => b.Road.FramesOf(7, 11).Length == 1, "the formation sent on close");
        Assert.Contains(Body(b, 7, 11)["cardPoslist"]!.AsArray(), p => (long)p!["cardId"]! == bron && (int)p["index"]! == 3);
        // Waits for the server's copy of the role, so the sent place is known to be stored before
        // the screens are shown again.
        b.RunUntil(() => b.Role.mCardPosList.Exists(p => p.cardId == bron && p.index == 3), "the stand-in to keep it");

        // the arrangement survives the team screen's next showing and the formation screen's
        ShowAgain(b, 15);
        Click(b.Road.Client, Child(team, "PART_Buttom/EmbattleBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCEmBuZhbattle), "the formation screen again");
        b.Road.Client.RunFrames(3);
        // The card is looked up again by name, since the reopened screen may have seated its cards
        // anew.
        Assert.Equal("SimulationGrid_3", grid.itemList.Single(t => t.go.name == "Card_" + bron).go.transform.parent!.gameObject.name);

        using (var dialogs = new DialogRecorder())
        {
            Click(b.Road.Client, Child(grid, "PART_Buttom/Guide_Fight_FightBtn"));
            Assert.Single(dialogs.Dialogs).data.onOKClick!();
        }
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the battle's start");
        // Checks the latest places frame, so the fight must not fall back to the default order, in
        // which Bron would be at 2.
        Assert.Contains(Body(b, 7, 11)["cardPoslist"]!.AsArray(), p => (long)p!["cardId"]! == bron && (int)p["index"]! == 3);
        var stood = BattleDataMgr.mapInfo!.initVo.ourarmy!.cardSVos.SelectMany(w => w.cardSVos).Single(c => c.cardId == bron);
        // Place 3 is cell 8, and 8 = 1 × 5 + 3 means second column, fourth row: (2, 4).
        Assert.Equal((2, 4), (stood.x, stood.y));
    }

    /// <summary>
    /// Each case gives a description, used only as the failure message, and a key that selects the
    /// drop point. A key the switch does not know counts as outside the grid.
    /// </summary>
    [Theory]
    [InlineData("on another card", "Card_")]
    [InlineData("on an enemy start cell", "enemy")]
    [InlineData("outside the grid", "outside")]
    public void A_drop_anywhere_but_a_free_start_cell_puts_the_card_back(string what, string target)
    {
        using var b = SignIn();
        var team = ToTeamScreen(b);
        var grid = ToFormation(b, team);
        var aria = grid.itemList[0].go;
        // Copies ids and places into tuples, because comparing the live list with itself after the
        // drag would prove nothing.
        var before = PlayerData.playerVo!.mCardPosList.ConvertAll(p => (p.cardId, p.index));

        var onto = target switch
        {
            "Card_" => grid.itemList[1].go.transform.position,
            // the enemy's first start point, (7, 2): index 6 × 5 + 1
            "enemy" => grid.SimulationList[31].transform.position,
            _ => new Vector3(-600, 320, 0),
        };
        var drags = 0;
        // Counts finished drags. Without it the test would also pass if the mouse never picked the
        // card up, since the card would simply still be in its seat.
        Handler ended = () => drags++;
        MessageCenter.AddMessage(EMessage.JJC_Drag_End, ended);
        try
        {
            DragTo(b, aria, onto);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.JJC_Drag_End, ended);
        }

        Assert.Equal(1, drags);
        // Written as a truth check because that form accepts a message, which names the failing
        // case.
        Assert.True(aria.transform.parent!.gameObject.name == "SimulationGrid_0", what);
        // The right parent is not enough: the card must also be back at the seat's own position
        // and not left where it was dropped.
        Assert.Equal(FormationItemDrag.SeatPosition, aria.transform.localPosition);
        Assert.Equal(before, PlayerData.playerVo!.mCardPosList.ConvertAll(p => (p.cardId, p.index)));
    }

    [Fact]
    public void On_four_start_points_a_fifth_card_stays_off_the_grid_and_a_stray_place_moves_to_the_lowest_free_slot()
    {
        using var b = SignIn();
        // a user-made stage on map 1 (four start points) takes five cards: the saved five, the second from a larger map
        UIPresetTeamMgr.instance.battleType = EBattleType.DIYStage;
        UIPresetTeamMgr.instance.DiyMapId = 1;
        var player = PlayerData.playerVo!;
        // Five cards for a map with four start points is the premise here; the cards of this stage
        // are limited apart from the number of points.
        Assert.Equal(5, player.GetBattleGroup().Count);
        player.ResetcardPos();
        // Place 7 lies beyond the start points 0 to 3, as a place kept from a larger map would.
        player.mCardPosList[1].index = 7;

        // Opened by message, without a team screen before it, so the battle type, the map and the
        // places above all have to be set first.
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCEmBuZhbattle);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCEmBuZhbattle), "the formation screen");
        b.Road.Client.RunFrames(5);
        var grid = Panel<UIMapFormationPanel>(EPanelID.JJCEmBuZhbattle);

        Assert.Equal(8, grid.cardGrid!.maxPerLine);
        Assert.Equal(4, grid.itemList.Count);
        // With the others at 0, 2, 3 and 4, the lowest free place is 1, so the stray 7 becomes 1.
        // The fifth card keeps place 4, which has no start cell.
        Assert.Equal([0, 1, 2, 3, 4], player.mCardPosList.Select(p => p.index));
        Assert.Equal("SimulationGrid_1", grid.itemList.Single(t => t.go.name == "Card_" + player.battleGroup[1]).go.transform.parent!.gameObject.name);
        Assert.DoesNotContain(grid.itemList, t => t.go.name == "Card_" + player.battleGroup[4]);
        // The fifth card is only missing from the grid; it stays a member of the team.
        Assert.Equal(5, player.battleGroup.Count);
    }

    [Fact]
    public void The_arena_grid_takes_a_dragged_card_on_a_free_cell_and_the_fight_sends_its_new_place()
    {
        using var b = SignIn();
        UIPresetTeamMgr.instance.battleType = EBattleType.JJC;
        // This screen keeps its places in the arena information, so an empty reply is put there
        // before it opens.
        Zomu.Client.Arena.UIArenaDataMgr.instance.ArenaInfoVo = new Zomu.Client.Arena.UIArenaRecords.GetArenaInfoReply();
        foreach (var kind in new[] { 4, 12, 7, 13, 8 }) UIPresetTeamMgr.instance.AddBattleCard(IdOf(b, kind));

        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCEmbattle);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCEmbattle), "the arena formation screen");
        b.Road.Client.RunFrames(5);
        var arena = Panel<UIArenaFormationPanel>(EPanelID.JJCEmbattle);
        // All five cards are seated here, unlike on a story map with fewer start points.
        Assert.Equal(5, arena.itemList.Count);
        var aria = arena.itemList[0].go;
        Assert.Equal("SimulationGrid_0", aria.transform.parent!.gameObject.name);

        DragTo(b, aria, Child(arena, "Panel/SimGrid/SimulationGrid_8"));
        Assert.Equal("SimulationGrid_8", aria.transform.parent!.gameObject.name);
        // The second card is dropped on the third, whose cell is taken, so it must return to cell
        // 1.
        DragTo(b, arena.itemList[1].go, arena.itemList[2].go.transform.position);
        Assert.Equal("SimulationGrid_1", arena.itemList[1].go.transform.parent!.gameObject.name);

        Click(b.Road.Client, Child(arena, "PART_Buttom/Guide_Fight_FightBtn"));
        // The match request is the signal to go on; the places are then read from the latest frame
        // of command 2.
        b.RunUntil(() => b.Road.FramesOf(9, 3).Length == 1, "the match asked for");
        var places = Body(b, 9, 2)["cardPoslist"]!.AsArray().Select(p => ((long)p!["cardId"]!, (int)p["index"]!)).ToList();
        // Only Aria has a new place, 8. The other four keep 1 to 4, so a cell left empty does not
        // make the rest move up.
        Assert.Equal([(IdOf(b, 4), 8), (IdOf(b, 12), 1), (IdOf(b, 7), 2), (IdOf(b, 13), 3), (IdOf(b, 8), 4)], places);
    }

    [Fact]
    public void A_drop_on_the_bare_edge_of_a_taken_arena_cell_leaves_both_cards_where_they_were()
    {
        using var b = SignIn();
        UIPresetTeamMgr.instance.battleType = EBattleType.JJC;
        Zomu.Client.Arena.UIArenaDataMgr.instance.ArenaInfoVo = new Zomu.Client.Arena.UIArenaRecords.GetArenaInfoReply();
        foreach (var kind in new[] { 4, 12, 7 }) UIPresetTeamMgr.instance.AddBattleCard(IdOf(b, kind));
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCEmbattle);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCEmbattle), "the arena formation screen");
        b.Road.Client.RunFrames(5);
        var arena = Panel<UIArenaFormationPanel>(EPanelID.JJCEmbattle);
        var taken = Child(arena, "Panel/SimGrid/SimulationGrid_2");

        // an arena cell is wider than the card on it: 40 of its 48 half-width units out, the card no longer covers it
        DragTo(b, arena.itemList[1].go, taken.transform.position + new Vector3(40 * taken.transform.lossyScale.X, 0, 0));

        Assert.Equal("SimulationGrid_1", arena.itemList[1].go.transform.parent!.gameObject.name);
        // One child means the cell holds only its own card and the dropped one was not added
        // beside it.
        Assert.Equal(1, taken.transform.childCount);
        // The stored places are checked as well, since the cards could look right on screen while
        // the list had changed.
        var places = Zomu.Client.Arena.UIArenaDataMgr.instance.ArenaInfoVo.cardPoslist.ConvertAll(p => p.index);
        Assert.Equal([0, 1, 2], places);
    }

    [Fact]
    public void The_escort_screen_refuses_a_card_on_a_convoy_and_the_training_camps_starts_from_its_fighters()
    {
        using var b = SignIn();
        var cards = UICardDataMgr.instance;
        // The flag is set on the client's card itself, before the screen opens; no convoy is sent
        // out for it.
        cards.GetCard(IdOf(b, 12))!.isEscort = true;
        UIPresetTeamMgr.instance.battleType = EBattleType.Escort;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EscortPresetTeam);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.EscortPresetTeam), "the escort team screen");
        b.Road.Client.RunFrames(5);
        var escort = Panel<UIPresetTeamEscortPanel>(EPanelID.EscortPresetTeam);
        Assert.False(Child(escort, "PART_Buttom/EmbattleBtn").activeSelf);

        // Nyx is clicked first and refused. Bron, clicked next, is taken, which shows that the
        // library does react to clicks.
        Click(b.Road.Client, LibraryCell(escort, 12).gameObject!);
        Click(b.Road.Client, LibraryCell(escort, 7).gameObject!);
        // The escort choice is kept in its own temporary list, so that is where the check looks.
        Assert.Equal([IdOf(b, 7)], Zomu.Client.Arena.UIEscortDataMgr.instance.tempcarIdList);
        Assert.Equal([7], Bar(escort));
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EscortPresetTeam);
        b.Road.Client.RunFrames(5);

        // the training camp's screen starts from the camp's fighters and its fight button confirms them
        UIPresetTeamMgr.instance.battleType = EBattleType.Training;
        // The camp's fighters are handed over before the screen opens, so Mira already stands in
        // the bar when it shows.
        UITrainingCampDataMgr.instance.trainingInfo = new() { onBattleCards = [cards.GetCard(IdOf(b, 10))!] };
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CampPresetTeam);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CampPresetTeam), "the training camp's team screen");
        b.Road.Client.RunFrames(5);
        var camp = Panel<UIPresetTeamCampPanel>(EPanelID.CampPresetTeam);
        Assert.Equal([10], Bar(camp));
        Click(b.Road.Client, LibraryCell(camp, 11).gameObject!);
        Assert.True(Child(camp, "camp/Grid/Camp_4").activeSelf);
        Assert.Equal(Language.text("ui_Confirm"), Widget<UILabel>(camp, "PART_Buttom/Guide_Fight_FightBtn/Label").text);
        Click(b.Road.Client, Child(camp, "PART_Buttom/Guide_Fight_FightBtn"));
        b.RunUntil(() => b.Road.FramesOf(19, 2).Length == 1, "the camp's fighters sent");
        // The request holds the fighter already there and the one added, in bar order.
        Assert.Equal([IdOf(b, 10), IdOf(b, 11)], Body(b, 19, 2)["cardIds"]!.AsArray().Select(n => (long)n!));
    }

    [Fact]
    public void A_scripted_seat_held_by_another_card_is_named_and_nothing_is_entered()
    {
        using var b = SignIn();
        // level 14 waits for Aria at the first seat and Lysa at the second; the saved team has Nyx there
        UIPresetTeamMgr.instance.battleType = EBattleType.Main;
        UIPresetTeamMgr.instance.levelId = 14;
        // Goes straight to the level's entry, without the chapter map, whose node leads to level
        // 15.
        UIStageRequest.EnterCopy(14, EBattleType.Main);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the team screen of level 14");
        b.Road.Client.RunFrames(5);

        Click(b.Road.Client, Child(Team, "PART_Buttom/Guide_Fight_FightBtn"));
        b.Road.Client.RunFrames(10);

        // The seat is named counting from one, so place 1 reads as seat 2, and the card named is
        // the one awaited there, Lysa in row 8.
        Assert.Contains(Language.text("ui_battle_tips", Language.text("ui_whithSeat", 2) + Language.text("card_8")), b.Road.Toasts);
        // The places did go out once, but the empty check below shows that the refusal came before
        // any request to enter the battle.
        Assert.Single(b.Road.FramesOf(7, 11));
        Assert.Empty(b.Road.FramesOf(6, 6));
    }

    /// <summary>
    /// Aims at the middle of a cell; a test that needs another spot, such as a cell's edge, gives
    /// the point itself.
    /// </summary>
    private static void DragTo(BattleRoad b, GameObject card, GameObject cell) => DragTo(b, card, cell.transform.position);

    /// <summary>A mouse drag from the card's centre to a world point, a few frames a step, as a hand would.</summary>
    private static void DragTo(BattleRoad b, GameObject card, Vector3 world)
    {
        // Pointer input is in screen coordinates, so both ends are converted through the UI root
        // above the card. They are worked out before the 40 frames below, so nothing may move in
        // that time.
        var root = card.GetComponentInParent<UIRoot>()!;
        var from = root.WorldToScreen(card.transform.position);
        var to = root.WorldToScreen(world);
        var input = b.Road.Client.Host.Input;
        b.Road.Client.RunFrames(40);
        // The pointer is placed before the button goes down, so that the press falls on the card.
        input.FeedPointer(from);
        input.FeedButtonDown(0);
        b.Road.Client.RunFrames(2);
        // Eight even steps with a frame after each, so the drag is seen as movement: step 4 is
        // halfway and step 8 exactly the target. The divisor is a float because whole-number
        // division would give 0 until the last step.
        for (var i = 1; i <= 8; i++)
        {
            input.FeedPointer(Vector2.Lerp(from, to, i / 8f));
            b.Road.Client.RunFrames(1);
        }
        // Released with the pointer already on the target; the frames after it let the drop take
        // effect before the caller checks.
        input.FeedButtonUp(0);
        b.Road.Client.RunFrames(3);
    }
}
