/*
 * Checks the lookups of arena steps and of rank reward bands. Dans loads four steps, two in group
 * 1 and two in group 3, for the step tests, while the rank test loads three bands of its own. Each
 * test keeps its rows in a TableScope for as long as it runs.
 */
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class ArenaTableTests
{
    /// <summary>
    /// Each name and icon ends in the row's id, so a test can build the expected text from the step
    /// number.
    /// </summary>
    private static DanCfgHelper Dans(TableScope scope) => scope.Load<DanCfgHelper, DanCfg>(
        RowText.Of<DanCfg>(("id", 1), ("_name", "test_dan_1"), ("icon", "dan_1"), ("danType", 1), ("danChildType", 1)),
        RowText.Of<DanCfg>(("id", 2), ("_name", "test_dan_2"), ("icon", "dan_2"), ("danType", 1), ("danChildType", 2)),
        RowText.Of<DanCfg>(("id", 3), ("_name", "test_dan_3"), ("icon", "dan_3"), ("danType", 3), ("danChildType", 1)),
        RowText.Of<DanCfg>(("id", 4), ("_name", "test_dan_4"), ("icon", "dan_4"), ("danType", 3), ("danChildType", 2)));

    /// <summary>
    /// Zero and negative keys are raised to step 1, so they find a row.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    public void EveryStepBelowTwoReadsAsStepOne(int key, int step)
    {
        using var scope = new TableScope();
        var dans = Dans(scope);

        Assert.Equal(step, dans.GetCfg(key)!.id);
        Assert.Equal("test_dan_" + step, dans.GetDanName(key));
        Assert.Equal("dan_" + step, dans.GetDanIcon(key));
    }

    [Fact]
    public void AStepTheTableLacksHasNoNameAndTheUnknownIcon()
    {
        using var scope = new TableScope();
        var dans = Dans(scope);

        // Above the table there is no such clamping: step 99 gets a fixed fallback icon and an
        // empty name, not null.
        Assert.Equal("匹配对手阶位图标", dans.GetDanIcon(99));
        Assert.Equal(string.Empty, dans.GetDanName(99));
    }

    [Fact]
    public void AGroupsStepsAreKeptAndHandedOutAsTheSameListUntilTheTableLoadsAgain()
    {
        using var scope = new TableScope();
        var dans = Dans(scope);

        var silver = dans.GetDanType(3);
        Assert.Equal(new[] { 3, 4 }, silver.Select(d => d.id));
        Assert.Same(silver, dans.GetDanType(3));
        Assert.Empty(dans.GetDanType(7));
        Assert.Same(dans.GetDanType(7), dans.GetDanType(7));
        // Only groups 3 and 7 have been asked for, so the count of 2 shows that groups are
        // collected on demand and that the empty answer for unknown group 7 is kept too.
        Assert.Equal(2, dans.danTypeCfg.Count);

        // A reload must drop the kept lists, or callers would go on seeing rows of the old table.
        dans.ReloadConfig();
        Assert.NotSame(silver, dans.GetDanType(3));
    }

    /// <summary>
    /// maxRank is inclusive: rank 10 is in band 1, 11 in band 2, and 101 is past the last band and
    /// finds none. Taking the first match relies on rows in ascending maxRank.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(100, 3)]
    [InlineData(101, null)]
    public void ARankFindsTheFirstBandWhoseWorstRankReachesIt(int rank, int? band)
    {
        using var scope = new TableScope();
        var bands = scope.Load<RankRewardCfgHelper, RankRewardCfg>(RowText.Of<RankRewardCfg>(("id", 1), ("maxRank", 10)),
            RowText.Of<RankRewardCfg>(("id", 2), ("maxRank", 50)), RowText.Of<RankRewardCfg>(("id", 3), ("maxRank", 100)));

        Assert.Equal(band, bands.GetCfgByRank(rank)?.id);
    }
}
