/*
 * Opens the arena's screens on their loaded layouts and reads labels, textures, tabs and cells
 * after a set number of frames. The constructor empties shared state, registers the views and
 * loads the tables; a test then sets the player's arena state or level before Open, so that the
 * screen starts from it. Time moves by running the host, through Open, Seconds or Run directly.
 * The data manager is a singleton, so Dispose clears what a test left there.
 */
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Arena;

/// <summary>The matching screen's count-down, the rules' tabs and the season reward cells on the real layouts, one frame a 60th of a second.</summary>
[Collection("EngineLog")]
public sealed class ArenaScreenTests : IDisposable
{
    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;

    public ArenaScreenTests()
    {
        // an earlier test's pending steps (a leave's half-second close) must not reach these screens
        Zomu.Client.Core.Time.TimerManager.instance.RemoveAllHandler();
        // The data manager outlives a test, so a match held from earlier would otherwise be there
        // when a screen opens.
        UIArenaDataMgr.instance.matchingSVo = null;
        _panels.AddViews("UI_JJC/UI_JJCFindEnemy", "UI_JJC/UI_JJC_Rule", "UI_JJC/UI_JJCEMU");
        _kit = new KitProbe();
        // The expected dan ids, reward cells, map names and weather names come from these tables,
        // which are loaded through the probe and so need it made first.
        _kit.Tables.Reload(DanCfgHelper.instance.ReloadConfig, SeasonRewardCfgHelper.instance.ReloadConfig, MapCfgHelper.instance.ReloadConfig,
            WeatherCfgHelper.instance.ReloadConfig);
    }

    public void Dispose()
    {
        _kit.Dispose();
        _panels.Dispose();
        UIArenaDataMgr.instance.ArenaInfoVo = null;
        UIArenaDataMgr.instance.matchingSVo = null;
    }

    /// <summary>
    /// Runs three frames after opening, so a test reads a screen that has already been updated. A
    /// panel of another type fails in the cast here; a missing one comes back null and fails at its
    /// first use in the test.
    /// </summary>
    private T Open<T>(EPanelID id)
        where T : UIBasePanel
    {
        PanelFixture.Open(id);
        _panels.Host.Run(3);
        return (T)_panels.Manager.GetPanel(id)!;
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 a second, rounded: 0.5 is 30 frames and 0.6 is 36.
    /// </summary>
    private void Seconds(double s) => _panels.Host.Run((int)Math.Round(s * 60));

    [Fact]
    public void The_count_down_steps_once_a_second_stops_at_0_and_starts_again_from_where_a_match_finds_it()
    {
        // The wait is read from this rule, so the value 3 is what makes the first label "3".
        using var rules = new GlobalRules(("arena_noRobot_Ptime", "3"));
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply { myDan = 4 };
        var find = Open<UIArenaFindEnemyPanel>(EPanelID.JJCFindEnemy);
        // One sample at the start and four more a second apart: the fifth repeats "0", which shows
        // that the count stops there and does not go negative.
        var shown = new List<string> { find.CountDown!.text };
        for (var i = 0; i < 4; i++)
        {
            Seconds(1);
            shown.Add(find.CountDown.text);
        }
        Assert.Equal(["3", "2", "1", "0", "0"], shown);

        // The old count has already ended, so the match must start a new one. At 0.5 s the label
        // still reads 2 and at 1.1 s it reads 1, so the second is measured from the match.
        find.waitTime = 2;
        find.UpdateMatchingData(new UIArenaRecords.MatchingResultPush { targetId = 5, targetName = "[b]Mara[/b]", targetIcon = "../head_1", mapId = 77, weatherId = 2 });
        Assert.Equal("2", find.CountDown.text);
        Seconds(0.5);
        Assert.Equal("2", find.CountDown.text);
        Seconds(0.6);
        Assert.Equal("1", find.CountDown.text);
        // a name shown as written, a head that is no icon name left empty, a map without its row as being matched
        Assert.Equal(LabelTextUtil.Name("[b]Mara[/b]"), find.EnemyName!.text);
        Assert.Null(find.EnemyHead!.mainTexture);
        Assert.Equal(Language.text("jjc_matching"), find.MapName!.text);
        Assert.Equal(Language.text("weather_2"), find.WeatherName!.text);
        PanelFixture.HideView(EPanelID.JJCFindEnemy);
        _panels.Host.Run(2);
    }

    [Fact]
    public void A_long_shuffle_shows_every_map_picture()
    {
        // A fixed seed gives the same order of pictures on each run. The field is static, so the
        // finally block puts the shared generator back for other tests.
        UIArenaFindEnemyPanel.ShuffleRandom = new Random(7);
        try
        {
            var find = Open<UIArenaFindEnemyPanel>(EPanelID.JJCFindEnemy);
            var seen = new HashSet<object?>();
            // Sixty samples six frames apart cover six seconds. Missing textures are left out on
            // both sides, and Distinct keeps two maps with one picture from raising the expected
            // count.
            for (var i = 0; i < 60; i++)
            {
                _panels.Host.Run(6);
                seen.Add(find.MapPicture!.mainTexture);
            }
            Assert.Equal(find.allMap.Where(t => t != null).Distinct().Count(), seen.Count(t => t != null));
            Assert.Equal(UIArenaFindEnemyPanel.MapPictures, find.allMap.Count);
            PanelFixture.HideView(EPanelID.JJCFindEnemy);
            _panels.Host.Run(2);
            // The picture must stay the same object for 60 frames after the hide, which is ten
            // times the sampling step above, so a shuffle still running would show.
            var before = find.MapPicture!.mainTexture;
            Seconds(1);
            Assert.Same(before, find.MapPicture.mainTexture);
        }
        finally
        {
            UIArenaFindEnemyPanel.ShuffleRandom = Random.Shared;
        }
    }

    /// <summary>
    /// Each row gives the player's dan, then the expected type tab, grade tab, dan shown and
    /// whether the grade tabs are visible. Dan 0 opens on dan 1. In the rows with grades a type
    /// holds three: for 12, (12 - 1) / 3 gives type 3 with remainder 2 as the grade. Dan 17 stands
    /// alone in type 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, true)]
    [InlineData(4, 1, 0, 4, true)]
    [InlineData(12, 3, 2, 12, true)]
    [InlineData(17, 6, 0, 17, false)]
    public void The_rules_open_on_the_players_dan(int myDan, int type, int grade, int shownId, bool grades)
    {
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply { myDan = myDan };
        var rules = Open<UIArenaRulePanel>(EPanelID.JJCRule);
        Assert.Equal((type, grade, shownId, grades), (rules.DanGroup!.value, rules.ChildDanGroup!.value, rules.shown!.id, rules.ChildDanGrid!.activeSelf));
    }

    [Fact]
    public void A_type_of_one_grade_hides_the_grade_tabs_and_gold_keeps_the_grade_chosen()
    {
        // Dan 6 is type 1 at grade index 2. Type 6 has no grades and shows 17, yet going on to
        // type 3 shows 12, its third grade, so the index 2 survived the visit.
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply { myDan = 6 };
        var rules = Open<UIArenaRulePanel>(EPanelID.JJCRule);
        Assert.Equal(6, rules.shown!.id);
        rules.DanGroup!.Change(6);
        Assert.Equal((17, false), (rules.shown!.id, rules.ChildDanGrid!.activeSelf));
        rules.DanGroup.Change(3);
        Assert.Equal((12, true), (rules.shown!.id, rules.ChildDanGrid.activeSelf));
    }

    /// <summary>
    /// The array is the active state of the four cells from first to last. Dan 13 fills two items
    /// and puts the card in the third cell, dan 4 has two items and no card, and dan 99 leaves all
    /// four hidden.
    /// </summary>
    [Theory]
    [InlineData(13, new[] { true, true, true, false }, true)]
    [InlineData(4, new[] { true, true, false, false }, false)]
    [InlineData(99, new[] { false, false, false, false }, false)]
    public void The_season_reward_cells_show_the_items_then_the_card_and_hide_the_rest(int danId, bool[] shown, bool card)
    {
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply { myDan = 1 };
        var rules = Open<UIArenaRulePanel>(EPanelID.JJCRule);
        // Fill is called directly with the wanted dan's row, so the result does not depend on
        // which tab the panel opened on.
        UIArenaItemShow.Fill(rules.bagItems, SeasonRewardCfgHelper.instance.GetCfg(danId));
        Assert.Equal(shown, rules.bagItems.Select(c => c.GoItem!.activeSelf));
        Assert.Equal(card, rules.bagItems[2].card != null);
    }

    /// <summary>
    /// Levels at which the set of open entries differs: none at 1, dan at 11, training as well at
    /// 12, and rank as well at 30.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(11, true, false, false)]
    [InlineData(12, true, false, true)]
    [InlineData(30, true, true, true)]
    public void The_menus_entries_lock_below_their_levels_and_a_locked_entry_shows_its_level(int level, bool dan, bool rank, bool training)
    {
        // Set before the screen opens, because the test does nothing later to make the menu read
        // the level again.
        Zomu.Client.Session.PlayerData.playerVo!.level = level;
        var menu = Open<UIArenaMenuPanel>(EPanelID.JJCMenu);
        Assert.Equal((dan, rank, training), (menu.isOpenDan, menu.isOpenRank, menu.isOpenTraining));
        foreach (var (entry, open) in new[] { (UIArenaMenuPanel.DanEntry, dan), (UIArenaMenuPanel.RankEntry, rank), (UIArenaMenuPanel.TrainingEntry, training) })
        {
            var root = menu.gameObject.FindCom(entry)!;
            // Comparing the pair proves that exactly one of the two nodes is active, not just that
            // the right one is.
            Assert.Equal((open, !open), (root.FindCom("Open")!.activeSelf, root.FindCom("Closed")!.activeSelf));
        }
        var min = ModuleOpenCfgHelper.instance.GetCfg("Arena")!.minLevel;
        Assert.Equal(Language.text("ui_main_openLv", min), menu.gameObject.FindThenScript<UILabel>("PaimingJJC/Closed/Label")!.text);
        // a locked entry's click does nothing
        _kit.Take();
        // The Take before this drops what opening the menu recorded. An entry without a handler
        // counts as doing nothing, which passes only while rank is locked; at level 30 the click
        // has to open the ranking.
        MyEventListener.Get(menu.gameObject.FindCom(UIArenaMenuPanel.RankEntry)!).onClick?.Invoke(menu.gameObject);
        Assert.Equal(rank, _kit.Take().Contains("open JJCRanking"));
    }
}
