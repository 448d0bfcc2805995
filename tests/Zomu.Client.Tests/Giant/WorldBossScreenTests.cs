/*
 * Opens the world-boss screen, its ranking and its rewards over loaded views and tables, and
 * checks what their widgets show. A test first fills the static UIGiantDataMgr with a boss list, a
 * BossId or a score reply, then calls Show, which opens the panel and runs the host so that it
 * draws from that data. The constructor builds the views, then the tables, then the player and a
 * fixed service time. Dispose puts the time back and clears the boss list and the scores, since
 * they would outlive the test.
 */
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Giant;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Giant;

/// <summary>The world-boss screen, its ranking and its rewards over the sample tables and views.</summary>
[Collection("EngineLog")]
public sealed class WorldBossScreenTests : IDisposable
{
    /// <summary>
    /// Becomes the player's guid, so a score entry with this id is the one the ranking must find as
    /// the own row.
    /// </summary>
    private const long Me = 4242;

    private readonly PanelFixture _panels;
    private readonly KitProbe _kit;
    private readonly LogCapture _log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the time from before the
    /// test sets its own, and the log capture is already running while the panels are built.
    /// </summary>
    private readonly long _time = TimerManager.serviceTime;

    public WorldBossScreenTests()
    {
        _panels = new PanelFixture();
        _panels.AddViews("UI_WorldBoss/UI_WorldBoss", "UI_WorldBoss/PART_WorldBoss_TapBtn", "UI_WorldBoss/HitRankPanel", "UI_WorldBoss/RewardPanel",
            "UI_Activity/PART_ActPaiming", "UI_Bag/PART_Item");
        BagItemUtil.Reset();
        _kit = new KitProbe();
        // The reload comes after KitProbe, whose tables it reads; the screens then find their
        // boss, reward, monster and buy-count rows through the helpers.
        _kit.Tables.Reload(WorldBossCfgHelper.instance.ReloadConfig, WorldBossRewardHelper.instance.ReloadConfig, BossDamageRewardCfgHelper.instance.ReloadConfig,
            MonsterCfgHelper.instance.ReloadConfig, BuyCountCfgHelper.instance.ReloadConfig);
        PlayerData.playerVo!.guid = Me;
        PlayerData.playerVo.level = 32;
        // A fixed time keeps the countdowns repeatable, as the tests set boss end times relative
        // to it.
        TimerManager.serviceTime = 1_800_000_000_000;
    }

    public void Dispose()
    {
        // The static state is cleared first, then the log, kit and panels are disposed in that
        // order, so the kit goes before the panels it was built after.
        TimerManager.serviceTime = _time;
        UIGiantDataMgr.instance.worldBossList = null;
        UIGiantDataMgr.instance.score = null;
        _log.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// The panel is read after three host runs, not straight after the opening. Data set after this
    /// call is not drawn until the panel refreshes or is opened again, so tests fill the manager
    /// first.
    /// </summary>
    private T Show<T>(EPanelID id) where T : UIBasePanel
    {
        PanelFixture.Open(id, null);
        _panels.Host.Run(3);
        return (T)_panels.Manager.GetPanel(id)!;
    }

    private static UIGiantRecords.BossScoreInfo Entry(long id, string name, int score) => new() { playerId = id, _name = name, icon = "head_2", score = score };

    [Fact]
    public void An_empty_score_list_shows_every_placeholder_and_no_row()
    {
        // The reply names player 7, but with no score entries the row for the final blow stays
        // hidden and its placeholder shows. The five rows exist all the same; a row and its
        // placeholder take turns being active.
        UIGiantDataMgr.instance.score = new UIGiantRecords.BossScoreReply { playerInfo = new OtherPlayerRecord { playerId = 7 } };
        var ranking = Show<UIGiantWorldBossScorePanel>(EPanelID.GiantWorldBossScore);
        Assert.Equal(5, ranking.rows.Count);
        Assert.All(ranking.rows, r => Assert.False(r.go.activeSelf));
        Assert.All(ranking.placeholders, p => Assert.True(p!.activeSelf));
        Assert.False(ranking.MyScore!.go.activeSelf);
        Assert.True(ranking.myPlaceholder!.activeSelf);
        Assert.False(ranking.KillScore!.go.activeSelf);
        Assert.True(ranking.killPlaceholder!.activeSelf);
        Assert.Contains("the score list is empty", _log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Tied_scores_share_the_badge_the_own_row_is_found_and_names_show_as_sent()
    {
        // The entries are sent out of order and come out as 900, 700, 700, 500. The two at 700
        // keep the order in which they were sent, Pilot before Bo, and the fifth row falls back to
        // its placeholder.
        UIGiantDataMgr.instance.score = new UIGiantRecords.BossScoreReply
        {
            scoreList = [Entry(3, "Cara", 500), Entry(1, "[ff0000]ui_worldboss_title", 900), Entry(Me, "Pilot", 700), Entry(2, "Bo", 700)],
            playerInfo = new OtherPlayerRecord { playerId = 1 },
        };
        var ranking = Show<UIGiantWorldBossScorePanel>(EPanelID.GiantWorldBossScore);
        Assert.Equal([true, true, true, true, false], ranking.rows.Select(r => r.go.activeSelf));
        Assert.Equal([false, false, false, false, true], ranking.placeholders.Select(p => p!.activeSelf));
        // the markup and the key stay as typed: escaped, never looked up
        Assert.Equal(new[] { "[ff0000]ui_worldboss_title", "Pilot", "Bo", "Cara" }.Select(LabelTextUtil.Name), ranking.rows.Take(4).Select(r => r.playerName!.text));
        // Makes sure the comparison above can tell the two apart: an escaped name must differ from
        // one whose key was translated behind live markup.
        Assert.NotEqual(LabelTextUtil.Name("[ff0000]ui_worldboss_title"), "[ff0000]" + Language.text("ui_worldboss_title"));
        // The badge number counts from 1, so both players at 700 get badge 2. The next one, Cara,
        // is fourth and not third, and has a number label because badges end at the top three.
        Assert.Equal(UIArenaUtil.GetTop3Textrue(2), ranking.rows[1].rankSprite!.spriteName);
        Assert.Equal(UIArenaUtil.GetTop3Textrue(2), ranking.rows[2].rankSprite!.spriteName);
        Assert.True(ranking.rows[3].rankLabel!.gameObject.activeSelf);
        Assert.Equal("4", ranking.rows[3].rankLabel!.text);

        Assert.True(ranking.MyScore!.go.activeSelf);
        Assert.Equal(UIArenaUtil.GetTop3Textrue(2), ranking.MyScore.rankSprite!.spriteName);
        Assert.True(ranking.KillScore!.go.activeSelf);
        // The row for the final blow takes its score from the list entry of player 1, 900, but
        // shows neither badge nor number, although that player is also first.
        Assert.False(ranking.KillScore.rankSprite!.gameObject.activeSelf);
        Assert.False(ranking.KillScore.rankLabel!.gameObject.activeSelf);
        Assert.Equal("900", ranking.KillScore.score!.text);
    }

    [Fact]
    public void A_player_without_an_entry_sees_the_own_placeholder()
    {
        // No entry has the player's guid and the reply has no playerInfo, so both special rows
        // give way to their placeholders while the two ranked rows still show.
        UIGiantDataMgr.instance.score = new UIGiantRecords.BossScoreReply { scoreList = [Entry(1, "Ann", 9), Entry(2, "Bo", 8)] };
        var ranking = Show<UIGiantWorldBossScorePanel>(EPanelID.GiantWorldBossScore);
        Assert.Equal([true, true, false, false, false], ranking.rows.Select(r => r.go.activeSelf));
        Assert.False(ranking.MyScore!.go.activeSelf);
        Assert.True(ranking.myPlaceholder!.activeSelf);
        Assert.True(ranking.killPlaceholder!.activeSelf);
    }

    [Fact]
    public void The_rewards_build_a_damage_cell_per_band_of_the_shown_bosss_type()
    {
        UIGiantDataMgr.instance.worldBossList = new WorldBossReply { bossInfo = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }] };
        UIGiantDataMgr.instance.BossId = 1;
        var rewards = Show<UIGiantWorldBossRewardPanel>(EPanelID.GiantWorldBossReward);
        Assert.Equal(["Rank 1", "Rank 2", "Rank 3", "Rank 4-5", "Rank 6-10"], rewards.rankList.Select(c => c.title!.text));
        // Inactive cells are skipped, so the list holds the bands of the shown boss: three for
        // boss 1 and two for boss 2 further down.
        Assert.Equal(["100,000+", "500,000+", "1,000,000+"], rewards.DamageRank.Where(c => c.go.activeSelf).Select(c => c.title!.text));
        // Three items are the two that every rank gets plus one for the boss's type; a boss
        // without a row gets just the two.
        Assert.Equal(3, rewards.rankList[0].items!.infoList.Count);
        Assert.Equal(2, rewards.killItems!.infoList.Count);

        // The panel is hidden before the boss changes, so the second Show has to rebuild it. Any
        // cell left from the three bands of boss 1 must be inactive, or it would turn up in the
        // second list.
        rewards.Hide();
        UIGiantDataMgr.instance.BossId = 2;
        rewards = Show<UIGiantWorldBossRewardPanel>(EPanelID.GiantWorldBossReward);
        Assert.Equal(["200,000+", "1,000,000+"], rewards.DamageRank.Where(c => c.go.activeSelf).Select(c => c.title!.text));
    }

    /// <summary>The screen rectangle (left, bottom, right, top) a widget covers.</summary>
    private static (float l, float b, float r, float t) Rect(UIWidget w)
    {
        // Corners 0 and 2 lie opposite each other, bottom left and top right, which is enough for
        // a rectangle that is not rotated.
        var c = w.worldCorners;
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: against a right edge at 100, a widget
    /// ending at 100.4 is inside and one ending at 100.6 is not.
    /// </summary>
    private static bool Inside((float l, float b, float r, float t) inner, (float l, float b, float r, float t) outer) =>
        inner.l >= outer.l - 0.5f && inner.r <= outer.r + 0.5f && inner.b >= outer.b - 0.5f && inner.t <= outer.t + 0.5f;

    /// <summary>
    /// The widgets of a panel a player sees that stand outside <paramref name="frame"/>, by their paths; the panel's
    /// own frame and the backdrop the screen manager lays under it cover the screen by intent.
    /// </summary>
    private static List<string> Outside(UIBasePanel panel, (float l, float b, float r, float t) frame) =>
        [.. panel.gameObject.GetComponentsInChildren<UIWidget>(false)
            .Where(w => w.name != "Bg" && w.transform.parent?.name != "ViewBg" && !Inside(Rect(w), frame))
            .Select(w => w.transform.parent!.name + "/" + w.name)];

    [Fact]
    public void The_screen_its_ranking_and_its_rewards_stay_inside_the_screen_s_frame_and_each_reward_inside_its_row()
    {
        UIGiantDataMgr.instance.worldBossList = new WorldBossReply { bossInfo = [new() { id = 1, isOpen = true, bossHp = 4_600_000 }, new() { id = 2 }, new() { id = 3 }] };
        UIGiantDataMgr.instance.BossId = 1;
        // Five entries fill the five rows, and the list holds both the own id and the one in
        // playerInfo, so the special rows show too. This matters because Outside looks at active
        // widgets alone and would miss the overflow of a hidden row.
        UIGiantDataMgr.instance.score = new UIGiantRecords.BossScoreReply
        {
            scoreList = [Entry(1, "Brakka", 200_000), Entry(Me, "Pilot", 160_000), Entry(3, "Sela", 150_000), Entry(4, "Orrin", 150_000), Entry(5, "Vask", 90_000)],
            playerInfo = new OtherPlayerRecord { playerId = 1 },
        };
        var screen = Show<UIGiantWorldBossPanel>(EPanelID.GiantWorldBoss);
        // The frame is taken once from the main screen and the ranking and rewards are measured
        // against it as well, not against backgrounds of their own.
        var frame = Rect(screen.gameObject.FindThenScript<UIWidget>("Bg")!);
        Assert.Empty(Outside(screen, frame));
        Assert.Empty(Outside(Show<UIGiantWorldBossScorePanel>(EPanelID.GiantWorldBossScore), frame));
        var rewards = Show<UIGiantWorldBossRewardPanel>(EPanelID.GiantWorldBossReward);
        Assert.Empty(Outside(rewards, frame));
        foreach (var row in rewards.rankList.Concat(rewards.DamageRank).Where(r => r.go.activeSelf))
        {
            var bounds = Rect(row.go.FindThenScript<UIWidget>("Frame")!);
            var cells = row.items!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => Rect(c.gameObject!.GetComponent<UISprite>()!)).ToList();
            // Assert.All passes on an empty list, so without this check a row that lost its
            // rewards would count as well placed.
            Assert.NotEmpty(cells);
            Assert.All(cells, c => Assert.True(Inside(c, bounds), row.title!.text + ": a reward stands past its row"));
            // side by side, none over the next
            Assert.All(cells.Zip(cells.Skip(1)), p => Assert.True(p.First.r <= p.Second.l + 0.5f, row.title!.text + ": two rewards overlap"));
        }
    }

    [Fact]
    public void A_boss_without_its_table_row_shows_only_the_items_every_rank_gets_and_logs_it()
    {
        // No table row means no boss type, so the first rank keeps the two items common to all,
        // while the rewards for the kill and the damage bands, which depend on the boss, stay
        // empty.
        UIGiantDataMgr.instance.BossId = 77;
        var rewards = Show<UIGiantWorldBossRewardPanel>(EPanelID.GiantWorldBossReward);
        Assert.Equal(2, rewards.rankList[0].items!.infoList.Count);
        Assert.Empty(rewards.killItems!.infoList);
        Assert.DoesNotContain(rewards.DamageRank, c => c.go.activeSelf);
        Assert.Contains("boss 77 has no WorldBossCfg row", _log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_screen_greys_the_fight_of_a_boss_without_a_row_and_counts_the_selected_boss_down_until_it_leaves()
    {
        var now = TimerManager.serviceTime;
        // Both bosses are open with time left and there are free fights, so the missing table row
        // is what sets boss 77 apart.
        UIGiantDataMgr.instance.worldBossList = new WorldBossReply
        {
            bossInfo = [new() { id = 1, isOpen = true, bossHp = 4_600_000, levelTime = now + 3_000 }, new() { id = 77, isOpen = true, levelTime = now + 60_000 }],
            freeBossCount = 3,
        };
        var screen = Show<UIGiantWorldBossPanel>(EPanelID.GiantWorldBoss);
        Assert.Equal(2, screen.BossTop.Count);
        Assert.Equal("4600000/5000000", screen.hpText!.text);
        Assert.True(screen.CanFight);
        Assert.Equal("00:00:02", screen.timeLabel!.text);
        Assert.Equal(Language.text("UI_shiejibosskaiqi", string.Empty), screen.stateLabel!.text);

        // the boss's time runs out: the leaving text, no count-down and no HP bar
        TimerManager.serviceTime = now + 3_000;
        // The time is set by hand, so the refresh is called directly and not awaited. Service time
        // equal to levelTime already counts as over: nothing is left of the three seconds.
        screen.RefreshLevelTime();
        Assert.Equal(Language.text("UI_shiejibosslikai", string.Empty), screen.stateLabel.text);
        Assert.False(screen.timeLabel.gameObject.activeSelf);
        Assert.False(screen.hpObj!.activeSelf);

        // The argument is a position in bossInfo and not a boss id: 1 selects the second entry,
        // whose id 77 becomes the shared BossId. With no row to name it, the title falls back to
        // "BOSS".
        screen.OnBossChang(1);
        Assert.Equal(77, UIGiantDataMgr.instance.BossId);
        Assert.False(screen.CanFight);
        Assert.Equal("BOSS", screen.bossName!.text);
        Assert.Contains("world boss 77 has no WorldBossCfg row", _log.AllText(), StringComparison.Ordinal);
    }
}
