/*
 * Drives the battle menu panel against a begun battle and checks what the player sees and what
 * reaches the server. The constructor registers the views, starts a battle scope that records
 * posted hide messages, and sets story progress level with the exit rule. A test then begins a
 * battle, opens the menu, lets two frames pass and acts by screen taps or by direct calls on the
 * panel. Results are read from the panel's views, the recorded dialogs, the sent requests and the
 * posted messages. Managers and story progress are static, so Dispose must tear the pieces down
 * before the next test.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Pve;
using Zomu.Client.Tests.Battle.Grid;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The battle menu on its own views over a running battle: the tab it reopens on, who has the exit and what it
/// says, the confirmation and the surrender it sends, the replay's way out, and the minimap drawn from the map and
/// the cards standing on it.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleMenuPanelTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;
    /// <summary>
    /// Puts the exit level at 1, so the main line cases turn on whether lastPassMainId has reached
    /// 1.
    /// </summary>
    private readonly GlobalRules _rules = new(("battle_to_level_Exit", "1"));

    public BattleMenuPanelTests()
    {
        // The last entries add eleven course page views, PageView followed by 1 to 11, because the
        // course tab loads its pages by number.
        _ui.AddViews(["UI_Battle/PopUp/UI_BattleMenu", UIBattleMenuMap.CellView, "UI_Battle/Fiexd/UI_BattleFiexd",
            .. Enumerable.Range(1, 11).Select(i => CoursePages.PageView + i)]);
        _battle = new BattleScope();
        _battle.Watch(EMessage.Hide_View);
        Cleared(1);
    }

    public void Dispose()
    {
        // Goes through Existing rather than instance, so a test that made no replay manager has
        // nothing to dispose here. It goes first, while the battle and the UI it plays on are
        // still up.
        ReplayBattleMgr.Existing?.Dispose();
        _rules.Dispose();
        _battle.Dispose();
        _ui.Dispose();
    }

    private static void Cleared(int lastPassMainId) => StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { lastPassMainId = lastPassMainId };

    private static UIBattleMenuPanel Menu() => Assert.IsType<UIBattleMenuPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleBackMenu));

    /// <summary>
    /// Two frames pass after the request, so the panel has been built and shown before a test taps
    /// it or reads its tabs.
    /// </summary>
    private void Open()
    {
        PanelFixture.Open(EPanelID.BattleBackMenu);
        _ui.Host.Run(2);
    }

    /// <summary>
    /// Reads which tab views are active as one tuple, so a single assertion also catches two tabs
    /// showing together or none.
    /// </summary>
    private static (bool map, bool attribute, bool course) Tabs(UIBattleMenuPanel menu) =>
        (menu.mapView!.transform!.gameObject.activeSelf, menu.attributeView!.transform!.gameObject.activeSelf, menu.courseView!.transform!.gameObject.activeSelf);

    /// <summary>
    /// Starts from the HUD to prove the path a player takes, then keeps the same panel instance
    /// through a close and a reopen. The remembered tab and page live on that instance, which is
    /// why the test checks that the second open returns the same object.
    /// </summary>
    [Fact]
    public void The_hud_button_opens_the_menu_on_the_map_tab_and_it_reopens_on_the_tab_and_page_last_used()
    {
        BattleScope.Begin();
        PanelFixture.Open(EPanelID.BattleFiexd);
        // the settings bar shows with the battle proper
        MessageCenter.PostMessage(EMessage.Battle_UI_Set_ShowOrHide, true);
        _ui.Host.Run(2);
        _ui.Click(560, 315);
        _ui.Host.Run(2);
        var menu = Menu();
        Assert.True(menu.IsShown);
        Assert.Equal((true, false, false), Tabs(menu));

        // This tap picks the course tab, index 2. On its first page there is nothing to the left,
        // so just the right arrow is active.
        _ui.Click(-80, 245);
        Assert.Equal((2, false, false, true), (menu.ChangeIndex, Tabs(menu).map, Tabs(menu).attribute, Tabs(menu).course));
        var course = menu.courseView!;
        Assert.Equal((1, false, true), (course.curIndex, course.leftBtn!.activeSelf, course.rightBtn!.activeSelf));
        // Two accepted taps on the right arrow take curIndex from 1 to 3. The 31 frames between
        // them are 31/60 of a second, just past the half second in which a repeat is ignored.
        _ui.Click(450, -40);
        // a second tap on one button within half a second is dropped
        _ui.Host.Run(31);
        _ui.Click(450, -40);
        Assert.Equal(3, course.curIndex);
        Assert.Contains("PART_Course_3", course.panel!.transform.GetChild(0).gameObject.name, StringComparison.Ordinal);

        // back to the battle: every tab hidden; the next open shows the course tab again on its page
        _ui.Click(380, 245);
        _ui.Host.Run(2);
        Assert.False(menu.IsShown);
        Assert.Equal((false, false, false), Tabs(menu));
        Open();
        Assert.Same(menu, Menu());
        Assert.Equal((false, false, true), Tabs(menu));
        Assert.Equal(3, course.curIndex);
        // a tap on the background does nothing
        _ui.Click(-600, -340);
        _ui.Host.Run(2);
        Assert.True(menu.IsShown);
        // Index 5 matches no tab, so all three views end up hidden rather than the last one
        // staying up.
        menu.OnCareerGroupChange(5);
        Assert.Equal((false, false, false), Tabs(menu));
    }

    /// <summary>
    /// Columns are the case's label, the battle type, the last main level passed, the leader's id
    /// and whether the exit shows. The last row has progress 0 and still expects the exit, which
    /// proves that in a team copy leadership decides and progress does not.
    /// </summary>
    public static TheoryData<string, EBattleType, int, long, bool> Exits() => new()
    {
        { "main line not past the exit level", EBattleType.Main, 0, 0, false },
        { "main line past the exit level", EBattleType.Main, 1, 0, true },
        { "team copy, another player leads", EBattleType.TeamCopy, 5, 77, false },
        { "team copy, we lead before the exit level", EBattleType.TeamCopy, 0, BattleScope.Guid, true },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void The_exit_shows_by_main_line_progress_and_in_a_team_copy_only_to_the_leader(string what, EBattleType type, int cleared, long captain, bool shown)
    {
        // Replaces the progress of 1 set by the constructor. It must come before Open, since the
        // exit's visibility is read right after the menu shows.
        Cleared(cleared);
        var push = BattleScope.InitPush(type: type);
        push["captainId"] = captain;
        BattleScope.Begin(push);
        Open();
        var map = Menu().mapView!;
        Assert.True(shown == map.exitBtn!.activeSelf, what);
        Assert.Equal(Language.text("battle_admit_defeat"), map.exitBtnLabel!.text);
    }

    /// <summary>
    /// Walks one dialog through both answers. Cancelling must leave the menu up with nothing sent;
    /// confirming must send one surrender, raise the wait indicator and ask for the menu to be
    /// hidden. The dialog text differs between the main line and the two arena types.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.Main, "battle_fb_affirm_giveUp")]
    [InlineData(EBattleType.JJC, "battle_jjc_affirm_giveUp")]
    [InlineData(EBattleType.RANK_ARENA, "battle_jjc_affirm_giveUp")]
    public void Giving_up_asks_first_and_only_the_confirmation_sends_the_surrender_of_our_group(EBattleType type, string text)
    {
        BattleScope.Begin(BattleScope.InitPush(type: type));
        Open();
        _ui.Click(-260, -200);
        var ask = Assert.Single(_battle.Dialogs.Dialogs).data;
        Assert.Equal(Language.text(text), ask.Text);
        ask.onCancelClick?.Invoke();
        Assert.Empty(_battle.SentOf(EBattleCmd.SURRENDER));
        Assert.True(Menu().IsShown);

        ask.onOKClick!.Invoke();
        var surrender = Assert.Single(_battle.SentOf(EBattleCmd.SURRENDER));
        Assert.Equal(BattleScope.OurGroup, (int)surrender["groupId"]!);
        Assert.True(UIWaiting.isShowing);
        Assert.Contains((EMessage.Hide_View, (object?)EPanelID.BattleBackMenu), _battle.Posted);
        // Hiding is asked for by a message, so the panel is checked only after frames have run.
        _ui.Host.Run(2);
        Assert.False(Menu().IsShown);
    }

    /// <summary>
    /// Ending a replay must cut the queue down to its end record, so the playback goes straight to
    /// the result. The handler is called directly, which leaves the exit button's visibility out of
    /// this test.
    /// </summary>
    [Fact]
    public void During_a_replay_the_exit_ends_the_replay_without_a_dialog_or_a_request()
    {
        _battle.Field();
        Cleared(0);
        var replay = ReplayBattleMgr.instance;
        // Builds a recorded move of our starting card along the given cells, in the same shape as
        // the server's move push.
        JsonObject Walk(params (int x, int y)[] cells) => new()
        {
            ["groupId"] = BattleScope.OurGroup,
            ["cardId"] = BattleScope.StartCard,
            ["isMove"] = true,
            ["paths"] = new JsonArray(cells.Select(c => (JsonNode)new JsonObject { ["x"] = c.x, ["y"] = c.y }).ToArray()),
        };
        // a recording whose first walk is under way: a second walk and the end wait
        replay.InitReplayData(new ReplayBattleReply
        {
            actionTypes = [3, 1, 1, 5],
            actionVideos =
            [
                new JsonObject { ["offensiveGroupId"] = BattleScope.OurGroup, ["offensiveCardId"] = BattleScope.StartCard }.ToJsonString(),
                Walk((1, 1), (1, 2)).ToJsonString(),
                Walk((1, 2), (1, 3)).ToJsonString(),
                new JsonObject { ["winnerGroup"] = BattleScope.OurGroup }.ToJsonString(),
            ],
        });
        Assert.True(ReplayBattleMgr.replay);
        // Taken before the exit is used. The later check that more than one record was waiting
        // proves that the single one left is the result of skipping, not of a queue that was short
        // already.
        var waiting = replay.battleList.Count;
        Open();
        var map = Menu().mapView!;
        Assert.Equal(Language.text("battle_end_replay"), map.exitBtnLabel!.text);
        map.OnExitBtnClick();
        Assert.True(waiting > 1);
        Assert.IsType<ArenaBattleEndReply>(Assert.Single(replay.battleList), exactMatch: false);
        Assert.Empty(_battle.Dialogs.Dialogs);
        Assert.Empty(_battle.SentBattle());
        Assert.Contains((EMessage.Hide_View, (object?)EPanelID.BattleBackMenu), _battle.Posted);
    }

    /// <summary>
    /// The grid is filled x by x, so the list index is (x - 1) * 4 + (y - 1) on this table of
    /// height 4. The test checks terrain, marker and position by that rule, then moves a card and
    /// shortens the table to check the refresh.
    /// </summary>
    [Fact]
    public void The_minimap_lays_the_table_out_column_by_column_with_each_cells_terrain_and_the_side_of_whoever_stands_there()
    {
        // 6 wide, 4 high, the top line y = 4; a friend-side monster stands beside our own card
        string[] rows = ["..og.#", "k....g", "..#...", "o....."];
        GridMaps.Begin(_battle, rows,
            GridMaps.Ours(BattleScope.StartCard, 1, 1),
            new GridMaps.Unit(EActorCamp.Our, 2, 3, 5, BaseId: 1001, Source: EConfigSource.Monster),
            GridMaps.Theirs(11, 6, 4),
            GridMaps.Theirs(12, 4, 2));
        Open();
        var map = Menu().mapView!;
        // 6 columns of 4 cells give 24, and a line of the grid holds 4 cells because it runs along
        // y.
        Assert.Equal((24, 24, 4), (map.goList.Count, map.passageList.Count, map.miniGrid!.maxPerLine));
        // The sprite depends on the side and on the source: the monster on our side gets the
        // friend marker, while our own card gets ours.
        var markers = new Dictionary<(int, int), string>
        {
            [(1, 1)] = "地图标注_我方",
            [(2, 3)] = "地图标注_友方",
            [(6, 4)] = "地图标注_敌方",
            [(4, 2)] = "地图标注_敌方",
        };
        for (var i = 0; i < 24; i++)
        {
            // Undoes the fill order. For i = 9, x is 9 / 4 + 1 = 3 and y is 9 % 4 + 1 = 2; the row
            // is rows[4 - 2], since the first string is y = 4, and its character 2 is '#'.
            var (x, y) = (i / 4 + 1, i % 4 + 1);
            var cell = map.goList[i];
            Assert.Equal("地图_" + (int)GridMaps.Attribute(rows[4 - y][x - 1]), cell.GetComponent<UISprite>()!.spriteName);
            var character = cell.transform.Find("Character")!.gameObject;
            Assert.True(markers.ContainsKey((x, y)) == character.activeSelf, $"cell {x},{y}");
            if (character.activeSelf) Assert.Equal(markers[(x, y)], character.GetComponent<UISprite>()!.spriteName);
        }
        // each line of the grid is one x, in y order
        Assert.Equal(map.goList[4].transform.localPosition.Y, map.goList[7].transform.localPosition.Y);
        // Cells 3 and 4 are (1, 4) and (2, 1), neighbours in the list but on different lines, so
        // their heights must differ.
        Assert.NotEqual(map.goList[3].transform.localPosition.Y, map.goList[4].transform.localPosition.Y);

        // the markers follow the battle when the tab shows again; a shorter table puts the extra cells away
        var moved = BattleActorMgr.instance.GetActor(BattleScope.EnemyGroup, 12)!.actorInfo!.battleCardVo;
        (moved.x, moved.y) = (1, 4);
        // Card 12 went from (4, 2), index 13, to (1, 4), index 3. Dropping four passages leaves
        // cells 20 to 23 without data. Leaving the map tab and coming back is what redraws it.
        map.passageList = map.passageList.Take(20).ToList();
        Menu().OnCareerGroupChange(1);
        Menu().OnCareerGroupChange(0);
        Assert.True(map.goList[3].transform.Find("Character")!.gameObject.activeSelf);
        Assert.False(map.goList[13].transform.Find("Character")!.gameObject.activeSelf);
        Assert.All(map.goList.Skip(20), c => Assert.False(c.activeSelf));
    }
}
