/*
 * Checks the activity tables: when an operations activity shows, how its dates and visibility flag
 * read, and how rows are found by id, sort, button, group or day. Tests that need a loaded table
 * open a TableScope, pass it rows built with RowText.Of and query the helper that Load returns;
 * the others read properties straight from a row object. Visibility depends on the server time,
 * which a test sets through its ServerClock before it reads the row. Offers and score rewards
 * follow ids into other tables, so those tables are loaded before the property is read.
 */
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Config;

/// <summary>
/// Tests in one xUnit collection do not run side by side, which matters here because log lines and
/// the server clock are shared.
/// </summary>
[Collection("EngineLog")]
public sealed class ActivityTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// clock, and Dispose releases it before the next one starts.
    /// </summary>
    private readonly ServerClock _clock = new();

    public void Dispose() => _clock.Dispose();

    /// <summary>
    /// Both ends of the window are exclusive. With a window from 12:00:00 on 1 July to 12:00:00 on
    /// 2 July, the opening second is hidden, 12:00:01 shows, 11:59:59 on the last day shows and the
    /// closing second is hidden. A missing bound does not mean an open end: either text left empty
    /// hides the activity.
    /// </summary>
    [Theory]
    [InlineData("2026/07/01 12:00:00", "2026/07/02 12:00:00", "2026/07/01 12:00:00", false)]
    [InlineData("2026/07/01 12:00:00", "2026/07/02 12:00:00", "2026/07/01 12:00:01", true)]
    [InlineData("2026/07/01 12:00:00", "2026/07/02 12:00:00", "2026/07/02 11:59:59", true)]
    [InlineData("2026/07/01 12:00:00", "2026/07/02 12:00:00", "2026/07/02 12:00:00", false)]
    [InlineData("2026/07/01 12:00:00", "2026/07/02 12:00:00", "2026/06/30 12:00:00", false)]
    [InlineData("", "2026/07/02 12:00:00", "2026/07/01 18:00:00", false)]
    [InlineData("2026/07/01 12:00:00", "", "2026/07/01 18:00:00", false)]
    [InlineData("", "", "2026/07/01 18:00:00", false)]
    public void AnActivityShowsStrictlyInsideItsWindowOnTheServerClock(string open, string end, string now, bool shown)
    {
        _clock.Shows(now);
        var activity = new OperationsActivityCfg { id = 1, openTime = open, endTime = end };

        Assert.Equal(shown, activity.IsVisiblepanel);
    }

    [Fact]
    public void ADateThatDoesNotReadGivesNoValueAndIsLoggedOncePerRow()
    {
        using var scope = new TableScope();
        _clock.Shows("2026/07/01 18:00:00");
        var activity = new OperationsActivityCfg { id = 4, openTime = "2026-07-01", endTime = "2026/07/02 12:00:00" };

        // The date is written with dashes where the readable ones use slashes, so Open is null
        // while End of the same row still reads. One unreadable bound is enough to hide the
        // activity.
        Assert.Null(activity.Open);
        Assert.Equal(new DateTime(2026, 7, 2, 12, 0, 0), activity.End);
        Assert.False(activity.IsVisiblepanel);
        Assert.False(activity.IsVisiblepanel);
        // The row has been asked for its opening time and visibility several times by now, yet
        // only one line names row 4 and openTime. The match is on the message text, so rewording
        // that message breaks this check.
        Assert.Single(scope.Containing("活动4的openTime"));
        // An end time that was not filled in also gives null, but without a log line: only text
        // that is present and unreadable is reported.
        Assert.Null(new OperationsActivityCfg().End);
        Assert.Empty(scope.Containing("endTime"));
    }

    /// <summary>
    /// The flag is compared with exactly 1 and is not a non-zero test, so 2 and -1 hide the
    /// activity just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyVisibilityOneShowsAnActivity(int isvisible, bool shown)
    {
        Assert.Equal(shown, new OperationsActivityCfg { isvisible = isvisible }.Isvisible);
    }

    [Fact]
    public void ActivitiesAreFoundByIdOrSortTheFirstRowFirst()
    {
        using var scope = new TableScope();
        // The first two rows share id 1, and the first and third share sort 5. The imgName tells
        // which of the duplicates a lookup returned.
        var activities = scope.Load<OperationsActivityCfgHelper, OperationsActivityCfg>(RowText.Of<OperationsActivityCfg>(("id", 1), ("sort", 5), ("imgName", "a")),
            RowText.Of<OperationsActivityCfg>(("id", 1), ("sort", 6), ("imgName", "b")), RowText.Of<OperationsActivityCfg>(("id", 2), ("sort", 5), ("imgName", "c")));

        Assert.Equal("a", activities.GetoperCare(1)!.imgName);
        // GetCfg answers with the later duplicate, while GetoperCare and GetBySort stop at the
        // first row in file order. Swapping one for the other changes the result wherever ids
        // repeat.
        Assert.Equal("b", activities.GetCfg(1)!.imgName);
        Assert.Equal("a", activities.GetBySort(5)!.imgName);
        Assert.Null(activities.GetBySort(9));
        Assert.Null(activities.GetoperCare(3));
    }

    [Fact]
    public void AnalyticsRowsShareTheirPagesKeyAndAreFoundByButton()
    {
        using var scope = new TableScope();
        var analytics = scope.Load<ActivityAnalyticsCfgHelper, ActivityAnalyticsCfg>(RowText.Of<ActivityAnalyticsCfg>(("ID", 1), ("btnName", "BtnBuy"), ("midName", "buy")),
            RowText.Of<ActivityAnalyticsCfg>(("ID", 1), ("btnName", "BtnGet"), ("midName", "get")));

        // With two rows under ID 1, the keyed lookup reaches only the later one. GetdataCfg tells
        // them apart by button name, and that comparison is case-sensitive, so "btnbuy" finds
        // nothing.
        Assert.Equal("get", analytics.GetCfg(1)!.midName);
        Assert.Equal("buy", analytics.GetdataCfg(1, "BtnBuy")!.midName);
        Assert.Equal("get", analytics.GetdataCfg(1, "BtnGet")!.midName);
        Assert.Null(analytics.GetdataCfg(1, "btnbuy"));
        Assert.Null(analytics.GetdataCfg(2, "BtnBuy"));
    }

    [Fact]
    public void SevenDayKeysAreTheirTextsAsWritten()
    {
        using var scope = new TableScope();
        var days = scope.Load<SevenDayActivityCfgHelper, SevenDayActivityCfg>(RowText.Of<SevenDayActivityCfg>(("id", "01"), ("activityId", "16")));

        // The key is kept as text and not normalised: "01" is found, but neither the number 1 nor
        // the text "1" matches it.
        Assert.Equal("16", days.GetCfg("01")!.activityId);
        Assert.Null(days.GetCfg(1));
        Assert.Null(days.GetCfg("1"));
    }

    [Fact]
    public void GroupAndDayListsAreNewListsInFileOrderAndEmptyForAnUnknownId()
    {
        using var scope = new TableScope();
        // The ids are deliberately out of order, 3, 1, 2, so that the expected 3, 2 for activity 1
        // proves file order and not sorting by id.
        var steps = scope.Load<CumulativeActivityCfgHelper, CumulativeActivityCfg>(RowText.Of<CumulativeActivityCfg>(("id", 3), ("activityId", 1)),
            RowText.Of<CumulativeActivityCfg>(("id", 1), ("activityId", 2)), RowText.Of<CumulativeActivityCfg>(("id", 2), ("activityId", 1)));
        var offers = scope.Load<NewcomerBuyCfgHelper, NewcomerBuyCfg>(RowText.Of<NewcomerBuyCfg>(("id", 5), ("days", 2)), RowText.Of<NewcomerBuyCfg>(("id", 4), ("days", 2)));

        Assert.Equal(new[] { 3, 2 }, steps.GetByGroup(1).Select(s => s.id));
        // Two calls give two separate lists, so a caller that sorts or trims its list does not
        // disturb the next caller.
        Assert.NotSame(steps.GetByGroup(1), steps.GetByGroup(1));
        Assert.Empty(steps.GetByGroup(9));
        Assert.Equal(new[] { 5, 4 }, offers.GetDaysCfgList(2).Select(o => o.id));
        Assert.Empty(offers.GetDaysCfgList(1));
    }

    [Fact]
    public void OffersAndScoreRewardsReadTheirRewardRows()
    {
        using var scope = new TableScope();
        // Both tables are needed for outCfg: rewardId 3601 leads to the reward row, whose
        // dropOutId 7 leads to the drop rows of group 7, here row 1.
        scope.Load<DropOutCfgHelper, DropOutCfg>(RowText.Of<DropOutCfg>(("id", 1), ("group", 7), ("itemId", 10101), ("number", 3)));
        scope.Load<RewardCfgHelper, RewardCfg>(RowText.Of<RewardCfg>(("id", 3601), ("coin", 50), ("dropOutId", 7)));

        Assert.Equal(new[] { 1 }, new NewcomerBuyCfg { rewardId = 3601 }.outCfg.Select(d => d.id));
        Assert.Empty(new NewcomerBuyCfg { rewardId = 3699 }.outCfg);
        Assert.Equal(50, new ScoreRewardCfg { rewardId = 3601 }.reward.coin);
        // An unknown reward id still gives a reward object, with coin 0, so reading through it
        // does not fail; for an offer the same case gives an empty list.
        Assert.Equal(0, new ScoreRewardCfg { rewardId = 3699 }.reward.coin);
    }

    [Fact]
    public void ARankStepsTitleNamesItsOneRankOrItsFirstAndLast()
    {
        using var scope = new TableScope();
        // The title is a translated pattern whose {0} takes the rank or the range, so the text has
        // to be loaded and English chosen before titles are asked for.
        LanguageTests.LoadLanguages(scope, LanguageTests.Text("ui_activity_RankRewardTitle", "第{0}名", "Rank {0}"));
        SettingData.setting.language = SettingInfo.LanguageId.english;
        var steps = scope.Load<ScoreRankRewardCfgHelper, ScoreRankRewardCfg>(RowText.Of<ScoreRankRewardCfg>(("id", 1)),
            RowText.Of<ScoreRankRewardCfg>(("id", 3)), RowText.Of<ScoreRankRewardCfg>(("id", 4)), RowText.Of<ScoreRankRewardCfg>(("id", 50)));

        // A row's id is the last rank it covers, and its first rank is one past the id of the row
        // before. So 3 after 1 reads "2-3", 4 after 3 covers a single rank, and 50 after 4 reads
        // "5-50".
        Assert.Equal(new[] { "Rank 1", "Rank 2-3", "Rank 4", "Rank 5-50" }, steps.GetAllCfg().Select(steps.GetRankTitle));
    }
}
