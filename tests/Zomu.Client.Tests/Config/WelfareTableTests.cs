/*
 * Checks the lookup rules of the top-up, sign-in, drop and reward tables: which ids wrap round,
 * which give null and how rows of one table reach rows of another. Each test opens its own
 * TableScope, loads rows built with RowText and queries the helper that Load returns. Some rows
 * resolve their data through other tables, so those tables must be loaded in the same scope before
 * the property is read.
 */
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class WelfareTableTests
{
    /// <summary>
    /// Builds rows with ids 1 to days. With days at 0 the array is empty, which gives the loaded
    /// but empty table.
    /// </summary>
    private static DayTopupCfgHelper DailyTopUps(TableScope scope, int days) =>
        scope.Load<DayTopupCfgHelper, DayTopupCfg>(Enumerable.Range(1, days).Select(d => RowText.Of<DayTopupCfg>(("id", d), ("target", 60 * d))).ToArray());

    /// <summary>
    /// The row is the remainder of id - 1 by 7, taken as non-negative, plus 1. For 15 that is 14
    /// mod 7 = 0, so row 1; for -1 it is -2 mod 7 = 5, so row 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(8, 1)]
    [InlineData(15, 1)]
    [InlineData(0, 7)]
    [InlineData(-1, 6)]
    [InlineData(int.MaxValue, 1)]
    public void ADailyTopUpIdWrapsRoundTheTable(int id, int row)
    {
        using var scope = new TableScope();
        var topUps = DailyTopUps(scope, 7);

        Assert.Equal(row, topUps.GetCfg(id)!.id);
    }

    [Fact]
    public void AnEmptyDailyTopUpTableFindsNothingAndOnlyTheIntegerLookupWraps()
    {
        using var scope = new TableScope();
        Assert.Null(DailyTopUps(scope, 0).GetCfg(1));

        var topUps = DailyTopUps(scope, 7);
        Assert.Null(topUps.GetOne(8));
        Assert.Equal(7, topUps.GetOne(7)!.id);
        // The argument's type picks the overload: the text and long forms look the key up as
        // given, so 8 finds nothing here although the int 8 wraps to row 1.
        Assert.Null(topUps.GetCfg("8"));
        Assert.Null(topUps.GetCfg(8L));
    }

    [Fact]
    public void TheCalendarCountsItsRowsAfterEveryLoadRepeatedKeysIncluded()
    {
        using var scope = new TableScope();
        var calendar = scope.Load<SignCfgHelper, SignCfg>(RowText.Of<SignCfg>(("id", 1)), RowText.Of<SignCfg>(("id", 2)), RowText.Of<SignCfg>(("id", 2)));
        // Two rows share id 2, so a count of distinct keys would give 2; the length is the number
        // of rows read.
        Assert.Equal(3, calendar.configLength);

        scope.Rows<SignCfg>(Enumerable.Range(1, 30).Select(d => RowText.Of<SignCfg>(("id", d), ("firstRaw", 500 + d))).ToArray());
        calendar.ReloadConfig();
        // The reload starts the count afresh: 30, not 3 + 30.
        Assert.Equal(30, calendar.configLength);
    }

    /// <summary>
    /// Day 65 gives (65 - 1) mod 30 + 1 = 5. Day 0 gives null, unlike the daily top-ups, where 0
    /// wraps back to the last row.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 30)]
    [InlineData(31, 1)]
    [InlineData(65, 5)]
    [InlineData(0, null)]
    public void ARunningDayWalksTheCalendarRoundAndRound(int day, int? row)
    {
        using var scope = new TableScope();
        var calendar = scope.Load<SignCfgHelper, SignCfg>(Enumerable.Range(1, 30).Select(d => RowText.Of<SignCfg>(("id", d))).ToArray());

        Assert.Equal(row, calendar.GetDayCfg(day)?.id);
    }

    [Fact]
    public void AnEmptyCalendarGivesNoDay()
    {
        using var scope = new TableScope();
        var calendar = scope.Load<SignCfgHelper, SignCfg>();

        Assert.Equal(0, calendar.configLength);
        // With no rows the wrap would take a remainder by zero, which throws for integers, so the
        // empty table has to be handled first.
        Assert.Null(calendar.GetDayCfg(1));
    }

    [Fact]
    public void RewardsAndSlotsAreLookedUpInTheirTables()
    {
        using var scope = new TableScope();
        scope.Load<DropOutCfgHelper, DropOutCfg>(RowText.Of<DropOutCfg>(("id", 1), ("group", 531), ("itemId", 1), ("number", 5000)),
            RowText.Of<DropOutCfg>(("id", 2), ("group", 532), ("itemId", 10201), ("number", 2)));
        scope.Load<RewardCfgHelper, RewardCfg>(RowText.Of<RewardCfg>(("id", 3101), ("diamonds", 20)));
        // The raw values name a drop group, not a row id: 531 finds the row with id 1. No row has
        // group 599, and that gives an empty result, not null.
        var day = new SignCfg { firstRaw = 531, twoRaw = 532, threeRaw = 599 };
        var steps = scope.Load<TotalTopupCfgHelper, TotalTopupCfg>(RowText.Of<TotalTopupCfg>(("id", 1), ("type", 1), ("rewardId", 3101)),
            RowText.Of<TotalTopupCfg>(("id", 2), ("type", 1)), RowText.Of<TotalTopupCfg>(("id", 3), ("type", 2)));

        Assert.Equal(5000, day.firstData.Single().number);
        Assert.Equal(10201, day.secondData.Single().itemId);
        Assert.Empty(day.thirdData);
        Assert.Equal(20, new DayTopupCfg { rewardId = 3101 }.reward.diamonds);
        Assert.Equal(1, steps.GetOne(1)!.id);
        Assert.Equal(20, steps.GetOne(1)!.Reward.diamonds);
        // Row 3 is loaded but has type 2, and GetOne does not return it.
        Assert.Null(steps.GetOne(3));
        Assert.Null(scope.Load<TopupLimitCfgHelper, TopupLimitCfg>(RowText.Of<TopupLimitCfg>(("id", 1))).GetCfg(2));
    }
}
