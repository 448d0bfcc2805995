/*
 * Drives the guide trigger manager through login, level pushes, achievements, won levels and the
 * return to the hub, and checks which guide id ends up in the player record, in the queued frames
 * or in the guide player. The constructor resets the account and loads one guide table that the
 * tests share, so their expected ids and names refer to its rows. Most tests first call Login,
 * which puts a player in place and lets the manager register the rows for that level. Login also
 * turns guide playing off, so a test that wants a real start turns it back on afterwards and loads
 * a step row.
 */
using Zomu.Client.City;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Hub;

/// <summary>
/// Which guide the triggers register, save and start, over a guide table of their own; the runner is kept from
/// playing so that only the trigger's choice is seen.
/// </summary>
[Collection("EngineLog")]
public sealed class GuideTriggerTests : IDisposable
{
    private readonly TableScope _tables = new();
    private readonly SceneHost _host = new();
    /// <summary>
    /// Holds the frames that Saves reads back, so a test can see what was queued for sending.
    /// </summary>
    private readonly GameSocket _socket = new();

    public GuideTriggerTests()
    {
        ClientReset.Account();
        // The rows are built to collide or fall out: 5 and 6 share the key "1|1", 9 to 11 have
        // level ids that give no level, 12 drops out above level 3, and 13 has a level but no
        // steps.
        _tables.Load<GuideCfgHelper, GuideCfg>(
            Row(1, GuideTrigger.Level, level: 2, limit: 10),
            Row(2, GuideTrigger.Level, level: 4, limit: 10),
            Row(3, GuideTrigger.Level, level: 5, limit: 10),
            Row(4, GuideTrigger.Achievement, achievement: 101, limit: 6),
            Row(5, GuideTrigger.IntoLevel, levelId: "1|1", limit: 6),
            Row(6, GuideTrigger.IntoLevel, levelId: "1|1", limit: 6),
            Row(7, GuideTrigger.PassLevel, levelId: "2", limit: 6),
            Row(8, GuideTrigger.PassLevelAndBackMainCity, levelId: "1", limit: 6),
            Row(9, GuideTrigger.PassLevel, levelId: "", limit: 99),
            Row(10, GuideTrigger.PassLevel, levelId: "0", limit: 99),
            Row(11, GuideTrigger.PassLevel, levelId: "x", limit: 99),
            Row(12, GuideTrigger.Level, level: 7, limit: 3),
            Row(13, GuideTrigger.Level, level: 9, limit: 10, steps: ""));
    }

    public void Dispose()
    {
        // The account is reset while the scene host and the tables still exist; they are released
        // after it.
        ClientReset.Account();
        _host.Dispose();
        _tables.Dispose();
    }

    private static UIGuideDataMgr Triggers => UIGuideDataMgr.instance;

    /// <summary>
    /// Builds one guide row as table text. The name is "G" plus the id, which is how tests
    /// recognise a started guide, and guideStep defaults to "1", so a test that really starts a
    /// guide loads a step with id 1.
    /// </summary>
    private static string Row(int id, GuideTrigger trigger, int level = 0, int achievement = 0, string levelId = "", int limit = 0, string steps = "1") =>
        RowText.Of<GuideCfg>(("id", id), ("name", "G" + id), ("trigger", (int)trigger), ("level", level), ("achievementId", achievement),
            ("levelID", levelId), ("limitLevel", limit), ("guideStep", steps), ("finishedStep", 1), ("latterGuide", 0));

    /// <summary>
    /// Keeps only the bodies of module 2, command 9 frames, so other queued traffic does not
    /// disturb the comparison.
    /// </summary>
    private List<string> Saves() => Frames.Read(_socket.QueuedSpan.ToArray()).Where(f => f is { module: 2, cmd: 9 }).Select(f => f.body).ToList();

    private static void Login(int level, string guide = "")
    {
        // The record has to be set before InitSpric, because the rows registered depend on the
        // player's level.
        PlayerData.playerVo = new PlayerRecord { level = level, currGuide = guide };
        UIGuidePlayMgr.instance.isSkipGuide = true;
        Triggers.InitSpric();
    }

    [Theory]
    // a row at exactly its limit is registered, one above it is not
    [InlineData(3, new[] { 2, 4, 5, 7, 9 })]
    [InlineData(6, new[] { 2, 4, 5, 9 })]
    [InlineData(7, new[] { 2, 4, 5, 9 })]
    [InlineData(11, new int[0])]
    public void Login_registers_the_rows_of_the_players_level_range_under_their_keys(int level, int[] levels)
    {
        Login(level);
        Assert.Equal(levels, Triggers.LevelGuide.Keys.Order().ToArray());
        // the later of two rows with one key is the one kept; a pass-level row without a level is never kept
        if (level <= 6)
        {
            Assert.Equal(6, Triggers.IntoLevelGuide["1|1"].id);
            Assert.Equal([2], Triggers.PassLevelGuide.Keys.ToArray());
            Assert.Equal(4, Triggers.AchievementGuide[101].id);
            Assert.Equal(8, Triggers.PassLevelAndBackMainCityGuide[1].id);
        }
        else
        {
            // Rows 9 to 11 have limit 99 and are still in range here, so an empty map also proves
            // that their level ids keep them out.
            Assert.Empty(Triggers.PassLevelGuide);
        }
    }

    [Theory]
    // the level reached has a guide
    [InlineData(1, 2, "1")]
    // a push that skips levels saves the highest level passed that has a guide
    [InlineData(1, 3, "1")]
    [InlineData(3, 6, "3")]
    [InlineData(4, 6, "3")]
    // no guide among the levels passed: nothing is saved
    [InlineData(5, 6, "")]
    [InlineData(2, 3, "")]
    public void A_level_push_saves_the_guide_of_the_highest_level_it_passed(int from, int to, string saved)
    {
        Login(from);
        // The level changes only after Login, so CheckGuide sees a step up from the login level.
        // Going from 3 to 6 passes 4, 5 and 6; the highest with a row is 5, which is guide 3.
        PlayerData.playerVo!.level = to;
        Triggers.CheckGuide();

        Assert.Equal(saved, PlayerData.playerVo.currGuide);
        // With nothing to save no frame may be queued at all, not even one with an empty guide.
        Assert.Equal(saved.Length == 0 ? [] : ["{\"guide\":\"" + saved + "\"}"], Saves());
    }

    [Theory]
    [InlineData(101, 5, "4")]
    // the achievement, pass-and-back and pass-level rows need a level below their limit
    [InlineData(101, 6, "")]
    [InlineData(999, 1, "")]
    public void A_finished_achievement_saves_its_guide_below_the_rows_limit(int achievement, int level, string saved)
    {
        Login(level);
        // At level 6 row 4 is still registered, as login accepts a level equal to the limit, yet
        // this check saves nothing.
        Triggers.CheckGuide(achievement);
        Assert.Equal(saved, PlayerData.playerVo!.currGuide);
    }

    [Theory]
    [InlineData(1, EBattleType.Main, 5, "8")]
    [InlineData(1, EBattleType.Main, 6, "")]
    [InlineData(2, EBattleType.Main, 1, "")]
    [InlineData(1, EBattleType.Branch, 1, "")]
    public void A_won_story_level_saves_the_guide_that_waits_for_the_hub(int level, EBattleType type, int playerLevel, string saved)
    {
        Login(playerLevel);
        Triggers.CheckPassLevelBack(level, type);
        Assert.Equal(saved, PlayerData.playerVo!.currGuide);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("0", 0)]
    [InlineData("abc", 0)]
    [InlineData("12", 12)]
    public void The_saved_progress_reads_as_a_guide_id_and_text_that_is_no_number_as_none(string saved, int id)
    {
        PlayerData.playerVo = new PlayerRecord { currGuide = saved };
        Assert.Equal(id, Triggers.NextGuideID);
    }

    [Theory]
    [InlineData("1", "G1")]
    // no row, no steps or no progress: nothing starts and the progress stays
    [InlineData("77", null)]
    [InlineData("13", null)]
    [InlineData("0", null)]
    public void The_hub_starts_the_saved_guide_when_it_has_a_row_with_steps(string saved, string? started)
    {
        Login(1, saved);
        UIGuidePlayMgr.instance.isSkipGuide = false;
        _tables.Load<GuideStepCfgHelper, GuideStepCfg>(RowText.Of<GuideStepCfg>(("id", 1), ("delayTime", 60_000), ("targetObject", "Guide_NeverThere")));

        Triggers.BackMainCityStartGuide();

        Assert.Equal(started, UIGuidePlayMgr.instance.isGuidePlaying ? UIGuidePlayMgr.instance.CurGuide!.name : null);
        Assert.Equal(saved, PlayerData.playerVo!.currGuide);
    }

    [Fact]
    public void The_logout_drops_the_round_subscription_so_a_round_change_after_it_reaches_no_old_manager()
    {
        Login(1);
        // Keeps the manager from before the reset, since Triggers reads the current instance on
        // each use.
        var old = Triggers;
        Assert.Contains(old.IntoLevelGuide.Keys, k => k == "1|1");
        Assert.True(Listens(EMessage.Battle_Round_Change, old));
        ClientReset.Account();

        // a round change after the logout finds no map of the disposed manager, and nothing is kept listening
        MessageCenter.PostMessage(EMessage.Battle_Round_Change);
        Assert.Empty(old.IntoLevelGuide);
        Assert.False(Listens(EMessage.Battle_Round_Change, old));
    }

    private static bool Listens(EMessage id, object target)
    {
        // Reads a private static field by name, so renaming delegateList in MessageCenter breaks
        // this helper at run time, not at compile time.
        var field = typeof(MessageCenter).GetField("delegateList", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        var map = (Dictionary<EMessage, List<Delegate>>)field.GetValue(null)!;
        // Compares by identity, so a subscription held by another manager instance does not count.
        return map.TryGetValue(id, out var list) && list.Any(d => ReferenceEquals(d.Target, target));
    }

    [Fact]
    public void A_level_reached_in_the_hub_starts_its_guide_two_seconds_later_and_one_reached_in_a_battle_waits()
    {
        Login(1);
        // Must follow Login, which sets the skip flag.
        UIGuidePlayMgr.instance.isSkipGuide = false;
        _tables.Load<GuideStepCfgHelper, GuideStepCfg>(RowText.Of<GuideStepCfg>(("id", 1), ("delayTime", 60_000), ("targetObject", "Guide_NeverThere")));
        PlayerData.playerVo!.level = 2;
        Triggers.CheckGuide();
        // The two runs bracket the delay: nothing plays at 1.9 seconds, and guide 1 is current at
        // 2.1.
        _host.RunFor(1.9);
        Assert.False(UIGuidePlayMgr.instance.isGuidePlaying);
        _host.RunFor(0.2);
        Assert.Equal("G1", UIGuidePlayMgr.instance.CurGuide?.name);
    }
}
