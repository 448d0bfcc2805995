/*
 * Calls the analytics recorders with replies, battle pushes and manager state, then reads back the
 * JSON lines they wrote. Each test has its own data folder, so Lines returns just what that test
 * recorded, in the order of the calls. Many recorders take part of their content from shared
 * managers, such as the player's level, the stage id or our battle group, so these are set before
 * the call. Dispose restores the folder and clears those managers.
 */
using System.Text.Json;
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Storage;

namespace Zomu.Client.Tests.Session.Services;

/// <summary>The analytics recorders as the reports read them: one JSON line each in the data folder's "analytics.log".</summary>
[Collection("EngineLog")]
public sealed class AnalyticsRecordTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-analytics-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the folder that was in use
    /// before the test's own replaces it.
    /// </summary>
    private readonly string? _previousFolder = AppPaths.DataFolder;

    public AnalyticsRecordTests()
    {
        AppPaths.DataFolder = _folder;
        PlayerData.playerVo = new PlayerRecord { level = 37 };
    }

    public void Dispose()
    {
        AppPaths.DataFolder = _previousFolder!;
        PlayerData.playerVo = null;
        BattleDataMgr.mapInfo = null;
        UIPresetTeamMgr.instance.levelId = 0;
        UIMiningDataMgr.instance.nextBossLv = 0;
        UIArenaDataMgr.instance.ArenaInfoVo = null;
        // Also covers a test that recorded nothing: the folder may then not exist, and the
        // exception for a missing directory is an IOException.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    private List<JsonElement> Lines()
    {
        var file = Path.Combine(_folder, GameAnalytics.FileName);
        // No file means nothing was recorded and gives an empty list. Clone detaches each element
        // from the document it was parsed from.
        return File.Exists(file) ? File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList() : [];
    }

    private static string Text(JsonElement e, string key) => e.GetProperty(key).GetString()!;

    /// <summary>
    /// Sets which group is ours. A battle end names only the winning group, so victory or defeat
    /// follows from comparing the two.
    /// </summary>
    private static void OurGroup(int group) =>
        BattleDataMgr.mapInfo = new BattleMapInfo(new BattleInitPush { ourarmy = new BattleGroupRecord { groupId = group } });

    /// <summary>
    /// The level is rounded down to its ten and that ten plus 10 is the upper end: 37 gives 30~40.
    /// A full ten opens its own section, so 40 gives 40~50.
    /// </summary>
    [Theory]
    [InlineData(9, "0~10")]
    [InlineData(10, "10~20")]
    [InlineData(37, "30~40")]
    [InlineData(40, "40~50")]
    [InlineData(0, "0~10")]
    public void A_level_section_is_its_ten_and_the_next(int level, string section) => Assert.Equal(section, AnalyticsUtil.LevelSection(level));

    [Fact]
    public void Each_recorder_writes_its_line()
    {
        AnalyticsUtil.OnRecordAnalytics(new UIAccountRecords.UILoginBindAccountReply());
        AnalyticsUtil.OnRecordAnalytics(new UIAccountRecords.UILoginBindQuestionReply());
        AnalyticsUtil.OnMiracleAnalytics();
        AnalyticsUtil.OnRecordAnalytics(new UITrainingCampRecords.PushPassReply { index = 3, isPass = true });
        AnalyticsUtil.OnRecordAnalytics(new UITrainingCampRecords.PushPassReply { index = 4, isPass = false });
        // The call below passes only the battle type; the stage number 105 in the mission name
        // comes from this manager.
        UIPresetTeamMgr.instance.levelId = 105;
        AnalyticsUtil.OnRecordAnalytics((int)EBattleType.Main);
        // The boss level is reported as a section, so 23 appears in the mission as 20~30.
        UIMiningDataMgr.instance.nextBossLv = 23;
        AnalyticsUtil.OnRecordAnalytics((int)EBattleType.MiningBoss);
        AnalyticsUtil.OnPurchase("修改名字", 1, 50);

        var lines = Lines();
        Assert.Equal(8, lines.Count);
        // These three custom events carry the player's level section; the constructor's level 37
        // makes it 30~40.
        foreach (var (line, name) in lines.Take(3).Zip(new[] { "绑定帐号", "绑定密保", "奇迹战场" }))
        {
            Assert.Equal(("custom", name), (Text(line, "event"), Text(line, "name")));
            Assert.Equal("30~40", Text(line.GetProperty("params"), "等级"));
        }
        Assert.Equal(("completed", "训练营3波"), (Text(lines[3], "state"), Text(lines[3], "mission")));
        Assert.Equal(("failed", "训练营4波", "被虐"), (Text(lines[4], "state"), Text(lines[4], "mission"), Text(lines[4], "reason")));
        Assert.Equal(("begin", "关卡105"), (Text(lines[5], "state"), Text(lines[5], "mission")));
        Assert.Equal(("begin", "探矿BOSS20~30"), (Text(lines[6], "state"), Text(lines[6], "mission")));
        // The item name is written with the channel id appended.
        Assert.Equal(("purchase", "修改名字" + SDKChannel.GetChannelId()), (Text(lines[7], "event"), Text(lines[7], "item")));
        Assert.Equal((1, 50.0), (lines[7].GetProperty("count").GetInt32(), lines[7].GetProperty("price").GetDouble()));
    }

    /// <summary>
    /// Neither type has a begin line, so the log stays empty; a type that gains one must leave
    /// these rows.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.JJC)]
    [InlineData(EBattleType.Training)]
    public void Entering_a_battle_of_another_type_records_nothing(EBattleType type)
    {
        AnalyticsUtil.OnRecordAnalytics((int)type);
        Assert.Empty(Lines());
    }

    [Fact]
    public void A_branch_defeat_fails_its_mission_and_still_records_the_branch_event()
    {
        using var tables = new TableScope();
        // The branch event reports the stage's difficulty, which is looked up in this table by the
        // current stage id 201.
        tables.Load<StageBranchCfgHelper, StageBranchCfg>(RowText.Of<StageBranchCfg>(("id", 201), ("difficulty", 2)));
        UIPresetTeamMgr.instance.levelId = 201;
        OurGroup(1);
        // Group 2 wins while ours is 1, so this is a defeat; the two pushes after it are
        // victories.
        AnalyticsUtil.OnRecordAnalytics(new NormalBattleEndPush { battleType = EBattleType.Branch, winnerGroup = 2 });
        AnalyticsUtil.OnRecordAnalytics(new NormalBattleEndPush { battleType = EBattleType.Main, winnerGroup = 1 });
        AnalyticsUtil.OnRecordAnalytics(new NormalBattleEndPush { battleType = EBattleType.JJC, winnerGroup = 1 });

        var lines = Lines();
        // Three pushes also give three lines, but not one each: the branch writes a mission line
        // and its event, the main stage one mission line, and the JJC push none.
        Assert.Equal(3, lines.Count);
        Assert.Equal(("failed", "关卡201", "任务失败"), (Text(lines[0], "state"), Text(lines[0], "mission"), Text(lines[0], "reason")));
        Assert.Equal("支线副本胜利", Text(lines[1], "name"));
        Assert.Equal("难度2", Text(lines[1].GetProperty("params"), "胜利"));
        Assert.Equal(("completed", "关卡201"), (Text(lines[2], "state"), Text(lines[2], "mission")));
    }

    /// <summary>
    /// The first row has our own group as winner and still expects a draw, so the draw flag is
    /// tested before the winner.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "平局")]
    [InlineData(false, 1, "胜利")]
    [InlineData(false, 2, "失败")]
    public void An_arena_end_records_one_outcome_with_the_rank_band(bool draw, int winner, string outcome)
    {
        OurGroup(1);
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply { myDan = 4 };
        AnalyticsUtil.OnRecordAnalytics(new ArenaBattleEndReply { isDraw = draw, winnerGroup = winner });

        var line = Assert.Single(Lines());
        Assert.Equal("竞技场对战", Text(line, "name"));
        // The outcome is the parameter's name and the rank its value. Requiring a single parameter
        // rules out a draw being recorded as a win as well.
        var parameter = Assert.Single(line.GetProperty("params").EnumerateObject());
        Assert.Equal((outcome, "段位-4"), (parameter.Name, parameter.Value.GetString()));
    }

    [Fact]
    public void The_social_level_event_waits_for_the_initialisation()
    {
        using var scene = new SceneHost();
        SocialAnalytics.ResetForTests();
        var social = SocialAnalytics.Instance;
        Assert.True(social.IsInitialized);
        // Takes back the initialisation that was already done when the instance was created, so
        // the next level event meets an uninitialised recorder.
        social.ForgetInitialisation();
        social.LogAchieveLevelEvent(12);
        Assert.DoesNotContain(Lines(), l => l.TryGetProperty("name", out var n) && n.GetString() == SocialAnalyticsScene.AchievedLevelEvent);
        // Coming back from a pause initialises the recorder again.
        social.OnApplicationPause(false);
        social.LogAchieveLevelEvent(12);
        // Exactly one level event exists after two calls, so the early one was dropped and not
        // kept for later.
        var level = Assert.Single(Lines(), l => l.TryGetProperty("name", out var n) && n.GetString() == SocialAnalyticsScene.AchievedLevelEvent);
        Assert.True(level.GetProperty("social").GetBoolean());
        Assert.Equal((12.0, 12), (level.GetProperty("value").GetDouble(), level.GetProperty("params").GetProperty(SocialAnalyticsScene.LevelParameter).GetInt32()));
        // The social check comes first in the condition, so only lines from the social recorder
        // are asked for their event name.
        Assert.Contains(Lines(), l => l.TryGetProperty("social", out _) && Text(l, "event") == "activate_app");
    }
}
