/*
 * Checks which team copies are listed at a given server time and in what order, and what a copy
 * row gives for monsters, drops and name. Listing tests set the ServerClock to an hour in a fixed
 * week, load windows through Copies and compare the ids from GetNowCfg. A window reads
 * "weekday,start hour,end hour" with Sunday as 0. The clock must be set before GetNowCfg is
 * called, and it is disposed after each test case.
 */
using Zomu.Client.Config;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class TeamCopyTableTests : IDisposable
{
    private readonly ServerClock _clock = new();

    public void Dispose() => _clock.Dispose();

    /// <summary>The week of 2026/07/05: Sunday the 5th to Saturday the 11th.</summary>
    private static string Day(DayOfWeek day, int hour) => $"2026/07/{5 + (int)day:00} {hour:00}:00:00";

    /// <summary>
    /// Ids follow the position of the window, starting at 1, so expected lists can name copies by
    /// their place in the arguments. With no windows the table is empty and only the lookup itself
    /// is of use.
    /// </summary>
    private static TeamStageCfgHelper Copies(TableScope scope, params string[] windows) => scope.Load<TeamStageCfgHelper, TeamStageCfg>(
        windows.Select((w, i) => RowText.Of<TeamStageCfg>(("id", i + 1), ("openDay", w))).ToArray());

    /// <summary>
    /// An end hour below the start hour runs into the next day, so "3,22,2" is still listed on
    /// Thursday at 1. The end hour is excluded: "3,22,1" is gone by then. Tomorrow's copies appear
    /// once today's hour reaches their start hour.
    /// </summary>
    public static TheoryData<string, DayOfWeek, int, string, bool> Listings => new()
    {
        { "today's copy later today", DayOfWeek.Wednesday, 10, "3,20,22", true },
        { "today's copy already over", DayOfWeek.Wednesday, 10, "3,8,9", false },
        { "today's copy running past midnight", DayOfWeek.Wednesday, 10, "3,22,2", true },
        { "yesterday's copy still running after midnight", DayOfWeek.Thursday, 1, "3,22,2", true },
        { "yesterday's copy ending at this hour", DayOfWeek.Thursday, 1, "3,22,1", false },
        { "yesterday's copy within one day", DayOfWeek.Thursday, 1, "3,0,3", false },
        { "tomorrow's copy from its start hour today", DayOfWeek.Wednesday, 20, "4,20,22", true },
        { "tomorrow's copy before its start hour today", DayOfWeek.Wednesday, 19, "4,20,22", false },
        { "Sunday's copy on Saturday night", DayOfWeek.Saturday, 21, "0,20,22", true },
        { "Saturday's copy on Sunday morning", DayOfWeek.Sunday, 1, "6,22,2", true },
        { "a copy two days away", DayOfWeek.Wednesday, 23, "5,0,23", false },
        { "a window of two numbers", DayOfWeek.Wednesday, 10, "3,20", false },
        { "no window", DayOfWeek.Wednesday, 10, "", false },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void WhichCopiesTheListShows(string _, DayOfWeek day, int hour, string window, bool listed)
    {
        using var scope = new TableScope();
        _clock.Shows(Day(day, hour));

        Assert.Equal(listed ? new[] { 1 } : Array.Empty<int>(), Copies(scope, window).GetNowCfg().Select(c => c.id));
    }

    [Fact]
    public void YesterdaysCopiesComeFirstThenTodaysThenTomorrowsEachByStartHour()
    {
        using var scope = new TableScope();
        _clock.Shows(Day(DayOfWeek.Sunday, 1));
        // At 1 on Sunday, copy 3 is left over from Saturday, 4, 5 and 2 are today's, and 1 and 6
        // are Monday's. Copies 4 and 5 both start at 2 and keep their table order.
        var copies = Copies(scope, "1,0,3", "0,9,11", "6,22,2", "0,2,4", "0,2,5", "1,1,3");

        Assert.Equal(new[] { 3, 4, 5, 2, 1, 6 }, copies.GetNowCfg().Select(c => c.id));
    }

    [Fact]
    public void SaturdaysCopiesComeBeforeSundaysOnSaturdayNight()
    {
        using var scope = new TableScope();
        _clock.Shows(Day(DayOfWeek.Saturday, 21));
        // Sorting by weekday number alone would put Sunday's copy first, as Sunday is 0 and
        // Saturday 6.
        var copies = Copies(scope, "0,20,22", "6,22,23", "6,21,2");

        Assert.Equal(new[] { 3, 2, 1 }, copies.GetNowCfg().Select(c => c.id));
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(-1, 6)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(6, 6)]
    public void AWeekdayOneStepOutOfTheWeekComesBack(int day, int weekday)
    {
        Assert.Equal(weekday, DayOfWeekUtil.BeforeDay(day));
    }

    /// <summary>
    /// The result tells a side and not a distance: 5 gives Befor and -2 gives Afterday, though
    /// neither is a single day.
    /// </summary>
    [Theory]
    [InlineData(5, DayOfWeekEnum.Befor)]
    [InlineData(-2, DayOfWeekEnum.Afterday)]
    [InlineData(0, DayOfWeekEnum.NewDay)]
    public void AWeekdayDifferenceSaysWhereTheCopysDayLies(int difference, DayOfWeekEnum relation)
    {
        Assert.Equal(relation, DayOfWeekUtil.ReturnDat(difference));
    }

    /// <summary>
    /// Entries are read in order. An unknown monster such as 9999 still takes its place as a null
    /// row, shown here as 0, and is not a read error. An entry that is not two numbers ends the
    /// reading: the monsters before it are kept and the whole text is logged.
    /// </summary>
    [Theory]
    [InlineData("1001,1|1002,2", new[] { 1001, 1002 }, false)]
    [InlineData("1001,1|9999,2", new[] { 1001, 0 }, false)]
    [InlineData("1002.7,1", new[] { 1002 }, false)]
    [InlineData("", new int[0], false)]
    [InlineData("1001,1|x,2", new[] { 1001 }, true)]
    [InlineData("1001,1|1002", new[] { 1001 }, true)]
    public void AMonsterListGivesAMonsterRowPerEntryUntilOneDoesNotRead(string text, int[] monsters, bool logged)
    {
        using var scope = new TableScope();
        using var log = new LogCapture();
        scope.Load<MonsterCfgHelper, MonsterCfg>(RowText.Of<MonsterCfg>(("id", 1001)), RowText.Of<MonsterCfg>(("id", 1002)));
        var copies = Copies(scope);

        Assert.Equal(monsters, copies.GetMonsterPoints(text).Select(m => m?.id ?? 0));
        Assert.Equal(logged, log.File().Contains("转换Point2错误：\n" + text));
        Assert.Equal(monsters, new TeamStageCfg { enemyGroup1 = text }.AllMonster.Select(m => m?.id ?? 0));
    }

    [Fact]
    public void ACopyShowsItsDropGroupAndName()
    {
        using var scope = new TableScope();
        scope.Load<DropOutCfgHelper, DropOutCfg>(RowText.Of<DropOutCfg>(("id", 1), ("group", 551), ("itemId", 10102), ("number", 2)));

        // dropId matches the group column and not the row id: group 551 gives the row whose id is
        // 1.
        Assert.Equal(new[] { 1 }, new TeamStageCfg { dropId = 551 }.dropCfg.Select(d => d.id));
        Assert.Equal("test_team_copy", new TeamStageCfg { fubenName = "test_team_copy" }.FubenName);
    }
}
