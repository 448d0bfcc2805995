/*
 * Loads the sample tables and checks, mostly through the config helpers, that their rows fit
 * together: ids and drop groups named in one table are looked up in another, and ranges and
 * lookups are tried at their edges. Each test starts with Content(), keeps the returned scope
 * until it ends, and reads the shared helper instances that were filled by it. The server clock,
 * player record, battle pass data and language are shared state too, so Dispose resets or releases
 * them after each test. Tests that depend on time or on the player set those before they query.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Config;

/// <summary>The sample rows of the side features give every lookup something to find, with values that fit together.</summary>
[Collection("EngineLog")]
public sealed class FeatureContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own clock.
    /// Only the tests on activities and team copies set a time on it.
    /// </summary>
    private readonly ServerClock _clock = new();

    /// <summary>
    /// Runs after each test, once the test's own scope is disposed. The player, pass data and
    /// language are reached through static members, so values left here would be seen by the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        _clock.Dispose();
        PlayerData.playerVo = null;
        UIBattlePassDataMgr.instance.Dispose();
        SettingData.setting.language = SettingInfo.LanguageId.english;
    }

    /// <summary>
    /// SampleTables has to come before ReloadAll, so that the helpers reload from the sample rows.
    /// English is set because tests compare translated text such as "Rank 2-3". The caller owns the
    /// scope and must dispose it.
    /// </summary>
    private static TableScope Content()
    {
        var scope = new TableScope();
        scope.SampleTables();
        scope.ReloadAll();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        return scope;
    }

    [Fact]
    public void TheDiggingFieldTheCampAndTheMiracleEvent()
    {
        using var scope = Content();
        var field = MiningCfgHelper.instance;

        // Distinct keeps the order of first appearance, so this fixes that depth 1 is met before 2
        // and 2 before 3, and that the first 40 lines reach no other depth.
        Assert.Equal(new[] { 1, 2, 3 }, Enumerable.Range(0, 40).Select(field.GetLineDeep).Distinct());
        Assert.All(Enumerable.Range(0, 40), line => Assert.NotEqual(string.Empty, field.GetLineLandTexture(line)));
        foreach (var sweep in MiningSweepCfgHelper.instance.GetAllCfg())
        {
            // A round trip: the line found for a sweep's depth must itself lie at that depth. A
            // sweep of depth 2 whose line fell in depth 1 would fail here.
            Assert.Equal(sweep.deep, field.GetLineDeep(field.GetDeedLine(sweep.deep)));
            // Depth and dig type together identify a sweep. If two rows shared the pair, the
            // lookup could return only one of them and the other would fail Assert.Same.
            Assert.Same(sweep, MiningSweepCfgHelper.instance.GetCfg(sweep.deep, sweep.diggType));
            Assert.NotEmpty(DropOutCfgHelper.instance.GetByGroup(sweep.dropId));
        }
        Assert.Contains(MiningDropCfgHelper.instance.GetAllCfg(), cell => !cell.CanHurry);
        var camp = TrainCfgHelper.instance;
        Assert.All(camp.GetAllRound(), round => Assert.NotEmpty(camp.GetRoundAllList(round)));
        // Both cases must stay in the sample: a round whose reward has boxes, and a round with no
        // reward row. A null reward makes this comparison false, so rounds without a row are
        // passed over rather than throwing.
        Assert.Contains(camp.GetAllRound(), round => camp.GetRoundRewardCfg(round)?.BoxOutCfg.Count > 0);
        Assert.Contains(camp.GetAllRound(), round => camp.GetRoundRewardCfg(round) == null);
        Assert.All(camp.GetAllCfg(), stage => Assert.DoesNotContain(null, stage.AllMonster));
        var miracle = DefenseWarCfgHelper.instance.GetCfg(1)!;
        // The second period may start at the very value where the first ends, but not earlier, and
        // the third must end by 24.
        Assert.True(miracle.startTime1 < miracle.endTime1 && miracle.endTime1 <= miracle.startTime2 && miracle.endTime3 <= 24);
    }

    [Fact]
    public void TheGuildHasEveryBuildingAtEveryLevelAndABossOnEachTab()
    {
        using var scope = Content();

        // Level 0 falls back to the row of level 1, and Assert.Same demands the very same object,
        // not an equal one.
        Assert.Same(GuildLevelCfgHelper.instance.GetCfg(1), GuildLevelCfgHelper.instance.GetCfg(0));
        foreach (var level in GuildLevelCfgHelper.instance.GetAllCfg())
        {
            Assert.NotNull(GuildTempleCfgHelper.instance.GetCfg(level.id));
            Assert.NotNull(GuildTreeCfgHelper.instance.GetCfg(level.id));
            Assert.NotNull(GuildSmeltCfgHelper.instance.GetCfg(level.id));
            // The null-conditional makes a missing boss row and a row without a monster fail the
            // same assertion.
            Assert.All(new[] { 0, 1 }, tab => Assert.NotNull(GuildBossCfgHelper.instance.GetCfg(level.id, tab)?.monster));
        }
        // Several rows may share a currency, but gold has to appear first, then diamonds, and a
        // third currency would fail.
        Assert.Equal(new[] { MoneyType.Gold, MoneyType.Diamonds }, GuildPrayCfgHelper.instance.GetAllCfg().Select(p => p.moneyType).Distinct());
        Assert.True(FertilizeNumCfgHelper.instance.CfgCount > 1 && SparNumCfgHelper.instance.CfgCount > 1);
        Assert.All(GuildWarExchangeCfgHelper.instance.GetAllCfg(), goods => Assert.NotNull(goods.GetItemCfg()));
        Assert.All(new[] { 1, 2, 3 }, type => Assert.NotNull(StrongHoldCfgHelper.instance.TypeGetCfg(type)));
    }

    [Fact]
    public void TheArenasRankEveryGroupAndEveryRankOfTheBoard()
    {
        using var scope = Content();
        var dans = DanCfgHelper.instance;

        Assert.All(new[] { 1, 2, 3 }, step => Assert.Equal(step, dans.GetCfg(step)!.id));
        // The groups come from the enum itself, so a new EDan member fails here until the table
        // has a row for it.
        Assert.All(Enum.GetValues<EDan>(), group => Assert.NotEmpty(dans.GetDanType((int)group)));
        Assert.All(SeasonRewardCfgHelper.instance.GetAllCfg(), reward => Assert.NotEqual(string.Empty, dans.GetDanName(reward.id)));
        // The reward bands must cover ranks 1 to 100 without a gap. Rank 101 is the first outside
        // them and gives null.
        Assert.All(Enumerable.Range(1, 100), rank => Assert.NotNull(RankRewardCfgHelper.instance.GetCfgByRank(rank)));
        Assert.Null(RankRewardCfgHelper.instance.GetCfgByRank(101));
        Assert.All(BattleRewardCfgHelper.instance.GetCfg(1)!.reward, group => Assert.NotEmpty(DropOutCfgHelper.instance.GetByGroup(group)));
    }

    [Fact]
    public void WorldBossesOfTwoTypesWithRewardsForEachAndGiantsWithSixSlots()
    {
        using var scope = Content();
        var types = WorldBossCfgHelper.instance.GetTypeList;

        Assert.Equal(new[] { 1, 2 }, types);
        foreach (var type in types)
        {
            Assert.NotEmpty(BossDamageRewardCfgHelper.instance.GetBossDamageRewardCfgList(type));
            Assert.All(WorldBossRewardHelper.instance.GetAllCfg(), band => Assert.NotEmpty(WorldBossRewardHelper.instance.GetRewardList(band, type)));
        }
        // The sample bosses have only types 1 and 2, so at least one band leaves its type 3 reward
        // text empty.
        Assert.Contains(WorldBossRewardHelper.instance.GetAllCfg(), band => WorldBossRewardHelper.instance.getRewardTpye(band, 3).Length == 0);
        foreach (var giant in GiantCfgHelper.instance.GetAllCfg())
        {
            // Slots count from 0 and choices from 1, so this takes the first choice of each slot
            // and needs a skill row for it.
            Assert.All(Enumerable.Range(0, GiantCfg.SlotCount), slot => Assert.NotNull(SkillCfgHelper.instance.GetCfg(giant.GetSlotSkill(slot, 1))));
        }
        // Checked after the loop, so messages from the slot lookups count as well as those from
        // loading.
        Assert.Empty(scope.Containing("GiantCfg"));
        Assert.Equal(6, GiantPartsCfgHelper.instance.CfgCount);
    }

    [Fact]
    public void ThePlotEditorOffersEveryKindAndNamesEachByItsPath()
    {
        using var scope = Content();
        var files = DiyFileCfgHelper.instance;

        Assert.All(new[] { 1, 2, 3, 4 }, kind => Assert.NotEmpty(files.GetCfgList(kind)!));
        // Looks each file up again by its path. Two rows with one path but different names would
        // fail for one of them.
        Assert.All(files.GetAllCfg(), file => Assert.Equal(file.Name(), files.GetName(file.FileName())));
        Assert.Contains(files.GetAllCfg(), file => file.FileName().StartsWith("Voice/", StringComparison.Ordinal));
        Assert.True(DiyExamineCfgHelper.instance.CfgCount > 1);
    }

    /// <summary>A file row that names nothing the content holds would offer a preview that shows nothing.</summary>
    [Fact]
    public void EveryPlotEditorFileAndItsIconIsInTheContent()
    {
        using var scope = Content();
        var root = Path.GetFullPath(Path.Combine(ContentFiles.ConfigFolder, ".."));
        // Paths are made relative, with forward slashes and in lower case, so the comparison gives
        // the same answer whatever separator or letter case the disk uses.
        var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/').ToLowerInvariant()).ToHashSet();
        // The kind decides folder and extension, and any kind other than FX and TQ counts as a
        // sound. A sound row with the path "Voice/a" gives "sounds/Voice/a.wav", which the caller
        // lowers before comparing.
        string Source(DiyFileCfg row) => row.type switch
        {
            DiyFile.FX => "fx/" + row.FileName() + ".json",
            DiyFile.TQ => "weatherfx/" + row.FileName() + ".json",
            _ => "sounds/" + row.FileName() + ".wav",
        };

        Assert.All(DiyFileCfgHelper.instance.GetAllCfg(), row =>
        {
            Assert.Contains(Source(row).ToLowerInvariant(), files);
            Assert.Contains("icons/" + row.icon.ToLowerInvariant() + ".png", files);
            // A name that comes back the same as its raw cell fails, so each row needs a display
            // text that differs from what the table holds.
            Assert.NotEqual(row._name, row.Name());
        });
        // These counts are exact: adding or removing a Voice row of this kind, or a Music row of
        // the next, means changing the number here.
        Assert.Equal(2, DiyFileCfgHelper.instance.GetCfgList((int)DiyFile.YX)!.Count(r => r.FileName().StartsWith("Voice/", StringComparison.Ordinal)));
        Assert.Equal(2, DiyFileCfgHelper.instance.GetCfgList((int)DiyFile.YY)!.Count(r => r.FileName().StartsWith("Music/", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheActivitiesOpenCloseOrFollowTheirVisibilityAroundTheSampleDates()
    {
        using var scope = Content();
        // Must come before the visibility checks, which are judged against this time. Noon on 20
        // December lies five days before activity 16 opens.
        _clock.Shows("2026/12/20 12:00:00");
        var activities = OperationsActivityCfgHelper.instance;

        Assert.All(new[] { 1, 2, 3, 4, 5, 6, 16 }, id => Assert.NotNull(activities.GetoperCare(id)));
        Assert.True(activities.GetCfg(1)!.IsVisiblepanel);
        Assert.False(activities.GetCfg(4)!.IsVisiblepanel);
        // the prize wheel is dated to open after this sample day
        Assert.Equal(new DateTime(2026, 12, 25), activities.GetCfg(16)!.Open);
        Assert.False(activities.GetCfg(16)!.IsVisiblepanel);
        // The two flags differ before the opening date: the activity already counts as visible
        // while its panel does not.
        Assert.True(activities.GetCfg(16)!.Isvisible);
        Assert.Empty(scope.Containing("OperActivityCfg"));
        Assert.NotEmpty(CumulativeActivityCfgHelper.instance.GetByGroup(1));
        Assert.NotEmpty(CumulativeActivityCfgHelper.instance.GetByGroup(2));
        Assert.All(Enumerable.Range(1, 7), day =>
        {
            // The key is text of two digits, so day 1 is looked up as "01". The invariant culture
            // keeps the format independent of the machine.
            Assert.NotNull(SevenDayActivityCfgHelper.instance.GetCfg(day.ToString("00", System.Globalization.CultureInfo.InvariantCulture)));
            // Single throws when a day has no row or more than one, so each of the seven days
            // needs exactly one purchase.
            Assert.NotEmpty(NewcomerBuyCfgHelper.instance.GetDaysCfgList(day).Single().outCfg);
        });
        // Any one of coins, diamonds or drop items is enough to make a reward count as filled.
        Assert.All(ScoreRewardCfgHelper.instance.GetAllCfg(), reward => Assert.True(reward.reward.coin + reward.reward.diamonds + reward.reward.OutCfg.Count > 0));
        Assert.Equal("Rank 2-3", ScoreRankRewardCfgHelper.instance.GetRankTitle(ScoreRankRewardCfgHelper.instance.GetCfg(3)!));
        Assert.NotNull(ActivityAnalyticsCfgHelper.instance.GetdataCfg(1, "BtnBuy"));
        // Intersect drops repeats and values the enum does not define, so this counts the
        // different borders in use, not the slices.
        Assert.Equal(3, Enum.GetValues<RouletteBottomBorderType>().Intersect(TurntableCfgHelper.instance.GetAllCfg().Select(s => s.bottom_border)).Count());
    }

    [Fact]
    public void TheWelfareCalendarAndTopUpsWrapRoundTheirTables()
    {
        using var scope = Content();

        Assert.Equal(30, SignCfgHelper.instance.configLength);
        // The table has 30 days, so days 31 to 60 go round it a second time and must still find a
        // row.
        Assert.All(Enumerable.Range(1, 60), day => Assert.NotEmpty(SignCfgHelper.instance.GetDayCfg(day)!.thirdData));
        Assert.Equal(7, DayTopupCfgHelper.instance.CfgCount);
        // Day 8 is one past the seven rows and comes back to the first.
        Assert.Equal(1, DayTopupCfgHelper.instance.GetCfg(8)!.id);
        Assert.All(DayTopupCfgHelper.instance.GetAllCfg(), day => Assert.True(day.reward.diamonds > 0));
        Assert.NotNull(TotalTopupCfgHelper.instance.GetOne(2));
        Assert.All(TotalSignCfgHelper.instance.GetAllCfg(), step => Assert.NotEmpty(DropOutCfgHelper.instance.GetByGroup(step.firstRaw)));
    }

    [Fact]
    public void BothPassesOpenWithTheirTypesAndEveryFreeStepHasItsPaidTwin()
    {
        using var scope = Content();
        // The login days and open types have to be in place before the open passes are asked for.
        // Both live in shared objects, which Dispose handles afterwards.
        PlayerData.playerVo = new PlayerRecord { cumulativeLoginDays = 10 };
        UIBattlePassDataMgr.instance.typeOpen.AddRange(new[] { 1, 2 });

        Assert.Equal(new[] { 1, 2 }, BattlePassCfgHelper.instance.GetOpenAllCfg().Select(p => p.id));
        foreach (var pass in BattlePassCfgHelper.instance.GetAllCfg())
        {
            var steps = BattlePassTaskCfgHelper.instance.GetTypeAll(pass.type);
            Assert.NotEmpty(steps);
            Assert.All(steps, step => Assert.NotNull(BattlePassTaskCfgHelper.instance.GetExCfg(step.type, step.site)));
        }
    }

    [Fact]
    public void EveryTeamCopyIsListedSomeTimeInTheWeekWithItsMonsters()
    {
        using var scope = Content();
        var listed = new HashSet<int>();
        for (var hour = 0; hour < 7 * 24; hour++)
        {
            // 5 July 2026 is a Sunday, so 168 hourly steps cover each weekday at each full hour.
            // The text must use CfgDate.Format.
            _clock.Shows(new DateTime(2026, 7, 5).AddHours(hour).ToString(CfgDate.Format, System.Globalization.CultureInfo.InvariantCulture));
            listed.UnionWith(TeamStageCfgHelper.instance.GetNowCfg().Select(c => c.id));
        }

        // Both sides are sorted because the set fills in order of opening. The set holds an id
        // once, so a duplicate id in the table would fail too.
        Assert.Equal(TeamStageCfgHelper.instance.GetAllCfg().Select(c => c.id).Order(), listed.Order());
        Assert.All(TeamStageCfgHelper.instance.GetAllCfg(), copy => Assert.DoesNotContain(null, copy.AllMonster));
        // Keeps a window that runs past midnight in the sample, such as start 22 and end 2, so the
        // hourly walk meets that case.
        Assert.Contains(TeamStageCfgHelper.instance.GetAllCfg(), copy => copy.openDay[TeamStageCfg.EndHour] < copy.openDay[TeamStageCfg.StartHour]);
    }

    [Fact]
    public void EveryCardCareerHasItsTasteLimitsAndTheWorkshopAndConvoysName()
    {
        using var scope = Content();

        // Careers are taken from the cards, so a card with a new career needs twelve food rows:
        // four tastes by three talents.
        foreach (var career in CardCfgHelper.instance.GetAllCfg().Select(c => c.career).Distinct())
        {
            foreach (var taste in new[] { FoodType.sweet, FoodType.acid, FoodType.fresh, FoodType.hot })
            {
                Assert.All(new[] { 1, 2, 3 }, talent => Assert.NotNull(EatFoodCfgHelper.instance.GetCfg(talent, taste, career)));
            }
        }
        Assert.All(FoodCfgHelper.instance.GetAllCfg(), food => Assert.NotNull(ItemCfgHelper.instance.GetCfg(food.id)));
        Assert.Equal(3, EatProbCfgHelper.instance.CfgCount);
        Assert.NotNull(ProductionCfgHelper.instance.GeyByMaterialID(10104));
        // Compares as a sequence: one row for each type, in the order of the enum values. The
        // notice styles below may repeat, but must first appear in enum order.
        Assert.Equal(Enum.GetValues<EscortType>(), EscortCfgHelper.instance.GetAllCfg().Select(c => c.type));
        Assert.Equal(Enum.GetValues<LocalNoticeSendStyle>(), LocalNoticeCfgHelper.instance.GetAllCfg().Select(n => n.Style).Distinct());
        Assert.All(TitleIconCfgHelper.instance.GetAllCfg(), title => Assert.NotNull(ItemCfgHelper.instance.GetCfg(title.pointItemId)));
        Assert.All(NoticeCfgHelper.instance.GetAllCfg(), notice => Assert.True(notice.loopTime > 0));
    }
}
