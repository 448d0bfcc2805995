/*
 * Checks the stage, branch stage and activity copy rows: their titles, lists, lookups between
 * tables and opening times. Tests serve rows through a TableScope and reload the lookups before
 * reading them, and some reload again midway to see what a row object keeps. Player record, copy
 * record, language and clock are shared static state that the rows read while answering, so tests
 * set them first and Dispose clears the two records afterwards.
 */
using System.Globalization;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class CopyTableTests : IDisposable
{
    /// <summary>
    /// Sets the server time that the opening check compares with, so the result does not depend on
    /// when the test runs.
    /// </summary>
    private readonly ServerClock _clock = new();

    /// <summary>
    /// Both records are static; a leftover one would decide the VIP filter or the finished state in
    /// a later test.
    /// </summary>
    public void Dispose()
    {
        PlayerData.playerVo = null;
        StoryProgressMgr.copyInfo = null;
        _clock.Dispose();
    }

    /// <summary>The shipped title patterns in the three languages, and a stage name of the test's.</summary>
    private static TableScope Texts()
    {
        var scope = new TableScope();
        var titles = new[] { IStageCfg.TitleKey, IStageCfg.SectionTitleKey, IStageCfg.NodeTitleKey };
        // Filters the shipped rows by their first column, the text key. The title patterns under
        // test are therefore the real ones, while the stage name is fixed here and can't change
        // with the content.
        scope.Rows<LanguageCfg>(ContentFiles.Rows<LanguageCfg>().Where(r => titles.Contains(r.Split('\t')[0]))
            .Append(RowText.Of<LanguageCfg>(("id", "stage_ford"), ("english", "The ford"), ("simplified_chinese", "渡口"), ("traditional_chinese", "渡口")))
            .ToArray());
        scope.Rows<LanguageTypeCfg>(ContentFiles.Rows<LanguageTypeCfg>().ToArray());
        // The reloads come after both tables are served, because they read whatever the scope
        // holds at that moment.
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        return scope;
    }

    [Theory]
    [InlineData(SettingInfo.LanguageId.simplified_chinese, "[2章3节] 渡口", "[2章3节]", "[3节] 渡口")]
    [InlineData(SettingInfo.LanguageId.traditional_chinese, "[2章3節] 渡口", "[2章3節]", "[3節] 渡口")]
    [InlineData(SettingInfo.LanguageId.english, "Chapter 2, stage 3: The ford", "Stage 2-3", "Stage 3: The ford")]
    public void StageTitlesReadInEachLanguageAndFollowASwitch(SettingInfo.LanguageId language, string title, string node, string withoutChapter)
    {
        using var scope = Texts();
        var stage = new StageMainCfg { chapter = 2, section = 3, _sectionName = "stage_ford" };
        // A second language that differs from the tested one, so that each case really switches.
        var other = language == SettingInfo.LanguageId.english ? SettingInfo.LanguageId.simplified_chinese : SettingInfo.LanguageId.english;
        SettingData.setting.language = other;
        // Reads the titles once before the switch. A title cached on the stage at this point would
        // show up as the wrong language in the comparison after it.
        var before = (stage.titleDes, stage.MiTitle);

        SettingData.setting.language = language;

        Assert.Equal((title, node), (stage.titleDes, stage.MiTitle));
        // Chapter 0 drops the chapter part and leaves the section: "Stage 3: The ford" in English.
        // Title, by contrast, is "2-3" without any text lookup.
        Assert.Equal(withoutChapter, new StageMainCfg { chapter = 0, section = 3, _sectionName = "stage_ford" }.titleDes);
        Assert.Equal("2-3", stage.Title);
        SettingData.setting.language = other;
        Assert.Equal(before, (stage.titleDes, stage.MiTitle));
    }

    /// <summary>
    /// The stage interface asks for values that a branch row does not have. They come back as 0 or
    /// an empty string, not null, while the chapter 4 comes from the row.
    /// </summary>
    [Fact]
    public void ABranchRowHasNoStepOrSection()
    {
        var branch = new StageBranchCfg();
        branch.AutoParse(RowText.Of<StageBranchCfg>(("id", 101), ("chapter", 4), ("difficulty", 2)).Split('\t'));
        Assert.Equal((0, 0, 4, string.Empty, string.Empty), (branch.Step(), branch.Section(), branch.Chapter(), branch._ChapterName(), branch.EnemyGroup2()));
        Assert.Equal("101", branch.GetKey());
    }

    [Fact]
    public void ScriptedCardsRefillTheSameListAndAMissingRewardIsNone()
    {
        using var scope = new TableScope();
        scope.Rows<RewardCfg>(RowText.Of<RewardCfg>(("id", 5), ("coin", 10)));
        RewardCfgHelper.instance.ReloadConfig();
        // Cards are split at "|", and enemies at "|" and then at ",": "1001,1|1003,4" becomes
        // (1001, 1) and (1003, 4). Reward 404 has no row and gives null.
        var scripted = new StageMainCfg { _scriptCard = "aria|bron", rewardId = 5, extraRewardId = 404, point = new() { 120, 80 }, enemyGroup1 = "1001,1|1003,4" };
        var plain = new StageMainCfg();

        var cards = scripted.GetCardBaseIdList();

        Assert.Equal(new[] { "aria", "bron" }, cards);
        // The second call returns the same list object, cleared and filled again. The count stays
        // at 2 where appending would make it 4, and a caller that kept the first result sees it
        // refilled.
        Assert.Same(cards, scripted.GetCardBaseIdList());
        Assert.Equal(2, cards.Count);
        Assert.Empty(plain.GetCardBaseIdList());
        Assert.Equal(10, scripted.rewardCfg!.coin);
        Assert.Null(scripted.extraRewardCfg);
        Assert.Equal(new System.Numerics.Vector2(120, 80), scripted.enterPoint);
        Assert.Equal(new[] { (1001, 1), (1003, 4) }, scripted.GetEnemyGroup1().Select(p => (p.x, p.y)));
    }

    [Fact]
    public void ChaptersListTheirLastStageFirstAndAMissingStageFallsToTheLast()
    {
        using var scope = new TableScope();
        // The ids are served out of order so that the two meanings of last differ. A chapter is
        // listed by falling id (103, 102, 101), whereas an unknown id falls back to 101, the row
        // served last, although 201 is the highest id.
        scope.Rows<StageMainCfg>(RowText.Of<StageMainCfg>(("id", 102), ("chapter", 1)), RowText.Of<StageMainCfg>(("id", 103), ("chapter", 1)),
            RowText.Of<StageMainCfg>(("id", 201), ("chapter", 2)), RowText.Of<StageMainCfg>(("id", 101), ("chapter", 1), ("canSkip", 2)));
        StageMainCfgHelper.instance.ReloadConfig();
        var stages = StageMainCfgHelper.instance;

        Assert.Equal(new[] { 103, 102, 101 }, stages.GetCfgByChapter(1).Select(s => s.id));
        Assert.Empty(stages.GetCfgByChapter(9));
        Assert.Equal(101, stages.GetLastCfg(999)!.id);
        Assert.Equal(201, stages.GetLastCfg(201)!.id);
        Assert.False(stages.GetCfg(101)!.CanSkip);
        Assert.Same(stages.GetCfg(102), stages.GetBaseCfg(102));
    }

    /// <summary>
    /// Both ends of the range count: "0,3" admits levels 0 and 3 but not 4. A range of a single
    /// number, as in row 2, admits none of the levels tried, and row 4 belongs to another step.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 3 })]
    [InlineData(3, new[] { 1, 3 })]
    [InlineData(4, new[] { 3 })]
    public void BranchStagesAreListedWithinTheirVipRange(int vip, int[] expected)
    {
        using var scope = new TableScope();
        scope.Rows<StageBranchCfg>(RowText.Of<StageBranchCfg>(("id", 1), ("evolve", 7), ("vipLevel", "0,3")),
            RowText.Of<StageBranchCfg>(("id", 2), ("evolve", 7), ("vipLevel", "0")),
            RowText.Of<StageBranchCfg>(("id", 3), ("evolve", 7), ("vipLevel", "0,15")),
            RowText.Of<StageBranchCfg>(("id", 4), ("evolve", 8), ("vipLevel", "0,15")));
        StageBranchCfgHelper.instance.ReloadConfig();
        PlayerData.playerVo = new PlayerRecord { vipLevel = vip };

        Assert.Equal(expected, StageBranchCfgHelper.instance.GetCfgByStep(7).Select(s => s.id));
    }

    [Fact]
    public void ABranchStageIsFinishedWhenTheCopyRecordListsIt()
    {
        var stage = new StageBranchCfg { id = 12 };
        // Without a copy record the stage counts as unfinished. The same object answers true once
        // the record lists it, so the first answer is not kept.
        Assert.False(stage.isFinish);
        StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { finishedList = new() { 11, 12 } };
        Assert.True(stage.isFinish);
    }

    [Fact]
    public void TheEntriesAreTheFirstCopyOfEachGroupHandedOutReadOnly()
    {
        using var scope = new TableScope();
        // Groups 2, 1 and 3 start with copies 1, 2 and 4, which become the entries in file order.
        // Copy 3 is the second of group 2 and is no entry.
        scope.Rows<ActivityStageCfg>(RowText.Of<ActivityStageCfg>(("id", 1), ("bigType", 2), ("MinLv", 30)),
            RowText.Of<ActivityStageCfg>(("id", 2), ("bigType", 1), ("MinLv", 20)),
            RowText.Of<ActivityStageCfg>(("id", 3), ("bigType", 2), ("MinLv", 5)),
            RowText.Of<ActivityStageCfg>(("id", 4), ("bigType", 3), ("MinLv", 25)));
        ActivityStageCfgHelper.instance.ReloadConfig();
        var copies = ActivityStageCfgHelper.instance;

        var entries = copies.GetEntraCfg();

        Assert.Equal(new[] { 1, 2, 4 }, entries.Select(e => e.id));
        Assert.Throws<NotSupportedException>(() => ((IList<ActivityStageCfg>)entries).Clear());
        // The lowest level among the entries 30, 20 and 25. Copy 3 asks for level 5 but does not
        // count, as it is no entry.
        Assert.Equal(20, copies.GetFuBenMinLv());
        Assert.Equal(new[] { 1, 3 }, copies.GetCfgByType(2).Select(c => c.id));
        Assert.False(copies.IsNotContain(3));
        copies.Dispose();
        // Dispose changes this answer although the rows are still loaded, so it comes from state
        // built on use and not from the table. The entries are built again on the next call.
        Assert.True(copies.IsNotContain(3));
        Assert.Equal(3, copies.GetEntraCfg().Count);
    }

    [Fact]
    public void ALevelKeepsItsCopyOnceFoundAndLooksAMissingOneUpAgain()
    {
        using var scope = new TableScope();
        scope.Rows<ActivityStageLevelCfg>(RowText.Of<ActivityStageLevelCfg>(("id", 1), ("fubenType", 6)), RowText.Of<ActivityStageLevelCfg>(("id", 2), ("fubenType", 6)));
        scope.Rows<ActivityStageCfg>(RowText.Of<ActivityStageCfg>(("id", 5)));
        ActivityStageLevelCfgHelper.instance.ReloadConfig();
        ActivityStageCfgHelper.instance.ReloadConfig();
        var level = ActivityStageLevelCfgHelper.instance.GetCfg(1)!;

        // Copy 6 is not in the table yet. A miss must not be remembered, or the level would stay
        // without its copy after the reload below.
        Assert.Null(level.TypeCfg);
        scope.Rows<ActivityStageCfg>(RowText.Of<ActivityStageCfg>(("id", 6)));
        ActivityStageCfgHelper.instance.ReloadConfig();
        var found = level.TypeCfg;
        Assert.NotNull(found);
        ActivityStageCfgHelper.instance.ReloadConfig();
        // Once found, the copy is kept on the level: a further reload of the copy table does not
        // replace it.
        Assert.Same(found, level.TypeCfg);
        Assert.Equal(new[] { 1, 2 }, ActivityStageLevelCfgHelper.instance.GetCfgByType(6).Select(l => l.id));
    }

    /// <summary>
    /// Server time, opening date, end date and whether the copy is open. Both ends are excluded: at
    /// 11:00:00 sharp it is closed, one second later open. An empty date, a word or one written
    /// with dashes closes it.
    /// </summary>
    public static TheoryData<string, string, string, bool> OpenCases => new()
    {
        { "2026/07/01 12:00:00", "2026/07/01 11:00:00", "2026/07/01 13:00:00", true },
        { "2026/07/01 11:00:00", "2026/07/01 11:00:00", "2026/07/01 13:00:00", false },
        { "2026/07/01 13:00:00", "2026/07/01 11:00:00", "2026/07/01 13:00:00", false },
        { "2026/07/01 11:00:01", "2026/07/01 11:00:00", "2026/07/01 13:00:00", true },
        { "2026/07/01 12:00:00", "", "2026/07/01 13:00:00", false },
        { "2026/07/01 12:00:00", "2026/07/01 11:00:00", "tomorrow", false },
        { "2026/07/01 12:00:00", "2026-07-01 11:00:00", "2026/07/01 13:00:00", false },
    };

    [Theory]
    [MemberData(nameof(OpenCases))]
    public void AnActivityCopyIsOpenStrictlyBetweenItsDates(string server, string open, string end, bool isOpen)
    {
        using var scope = new TableScope();
        // In a .NET date pattern "/" stands for the culture's own separator, a dot in German, so
        // parsing by the current culture would refuse these dates. The old culture is put back in
        // the finally block, even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // the dates read the same whatever the machine's culture and zone
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            DeviceClock.Zone = TimeZoneInfo.CreateCustomTimeZone("Test/Minus5", TimeSpan.FromHours(-5), "minus5", "minus5");
            _clock.Shows(server);
            var copy = new ActivityStageCfg { id = 3, bigOpenTime = open, bigEndTime = end };

            Assert.Equal(isOpen, copy.IsOpenTime);
            Assert.Equal(isOpen, copy.IsOpenTime);
            // One report is expected for an unreadable date despite the two reads above. The test
            // takes a date as readable when it contains a slash, so new cases must keep to that.
            Assert.Equal(open.Length != 0 && end.Length != 0 && open.Contains('/') && end.Contains('/') ? 0 : 1, scope.Containing("活动副本3").Count);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
