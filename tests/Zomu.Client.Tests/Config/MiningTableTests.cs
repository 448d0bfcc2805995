/*
 * Tests how mining tables, training stages and cell statuses answer lookups over a few small rows.
 * Each test opens a TableScope, loads rows written by RowText.Of through it and questions the
 * helper that Load returns. Where a lookup crosses tables, as a line's land or a stage's drops and
 * monsters do, the test loads those other tables first. The class shares the EngineLog collection,
 * and xUnit does not run tests of one collection in parallel.
 */
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class MiningTableTests
{
    /// <summary>Bands ending at lines 10, 20 and 30, of depths 1, 2 and 3; depth 3 has no land row.</summary>
    private static MiningCfgHelper Bands(TableScope scope)
    {
        // The land of a line is reached through its depth, so the depth table has to hold rows as
        // well as the band table.
        scope.Load<DigDepthCfgHelper, DigDepthCfg>(RowText.Of<DigDepthCfg>(("deep", 1), ("landIcon", "land_1")), RowText.Of<DigDepthCfg>(("deep", 2), ("landIcon", "land_2")));
        return scope.Load<MiningCfgHelper, MiningCfg>(RowText.Of<MiningCfg>(("id", 1), ("miningNum", 10), ("deep", 1)),
            RowText.Of<MiningCfg>(("id", 2), ("miningNum", 20), ("deep", 2)), RowText.Of<MiningCfg>(("id", 3), ("miningNum", 30), ("deep", 3)));
    }

    [Theory]
    [InlineData(0, 1, "land_1")]
    [InlineData(8, 1, "land_1")]
    [InlineData(9, 2, "land_2")]
    [InlineData(18, 2, "land_2")]
    [InlineData(19, 3, "")]
    [InlineData(28, 3, "")]
    [InlineData(500, 3, "")]
    [InlineData(int.MaxValue, 3, "")]
    public void ALineLiesAtTheDepthOfItsBandAndShowsItsLand(int line, int deep, string land)
    {
        using var scope = new TableScope();
        var bands = Bands(scope);

        Assert.Equal(deep, bands.GetLineDeep(line));
        Assert.Equal(land, bands.GetLineLandTexture(line));
    }

    /// <summary>
    /// The start is the miningNum of the band before, less one: depth 2 begins at 10 - 1 = 9 and
    /// depth 3 at 20 - 1 = 19. Depth 1 has no band before it and begins at 0, which is also the
    /// answer for depths that no band has, here 4 and 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 9)]
    [InlineData(3, 19)]
    [InlineData(4, 0)]
    [InlineData(0, 0)]
    public void ADepthBeginsAtTheFirstLineThatShowsIt(int deep, int line)
    {
        using var scope = new TableScope();
        var bands = Bands(scope);

        Assert.Equal(line, bands.GetDeedLine(deep));
        if (line > 0)
        {
            Assert.Equal(deep, bands.GetLineDeep(line));
            Assert.NotEqual(deep, bands.GetLineDeep(line - 1));
        }
    }

    [Fact]
    public void AFieldWithoutBandsHasNoDepthAndNoLand()
    {
        using var scope = new TableScope();
        var bands = scope.Load<MiningCfgHelper, MiningCfg>();

        // An empty table must answer with zero and empty text instead of failing on a missing last
        // band.
        Assert.Equal(0, bands.GetLineDeep(5));
        Assert.Equal(string.Empty, bands.GetLineLandTexture(5));
        Assert.Equal(0, bands.GetDeedLine(1));
    }

    [Fact]
    public void SweepProjectsAreFoundByDepthAndDurationAndARepeatedIdByItsFirstRow()
    {
        using var scope = new TableScope();
        var sweeps = scope.Load<MiningSweepCfgHelper, MiningSweepCfg>(
            RowText.Of<MiningSweepCfg>(("id", 7), ("deep", 1), ("diggType", 1), ("dropId", 70)),
            RowText.Of<MiningSweepCfg>(("id", 7), ("deep", 2), ("diggType", 1), ("dropId", 71)),
            RowText.Of<MiningSweepCfg>(("id", 8), ("deep", 2), ("diggType", 2), ("dropId", 80)),
            RowText.Of<MiningSweepCfg>(("id", 9), ("deep", 2), ("diggType", 2), ("dropId", 90)));

        Assert.Equal(70, sweeps.GetCfg(7)!.dropId);
        // Both rows with id 7 stay in the full list; only the lookup by id stops at the first.
        Assert.Equal(2, sweeps.GetAllCfg().Count(r => r.id == 7));
        // Depth comes first and diggType second. Rows 8 and 9 both match here and the earlier one
        // wins, while the next lookup still reaches the second row of id 7.
        Assert.Equal(80, sweeps.GetCfg(2, 2)!.dropId);
        Assert.Equal(71, sweeps.GetCfg(2, 1)!.dropId);
        Assert.Null(sweeps.GetCfg(3, 1));
        Assert.Null(sweeps.GetCfg(10));
    }

    [Fact]
    public void RoundsComeInTheOrderTheyFirstAppearAndABoxlessRoundHasNoRewardStage()
    {
        using var scope = new TableScope();
        var camp = scope.Load<TrainCfgHelper, TrainCfg>(RowText.Of<TrainCfg>(("id", 1), ("round", 2)), RowText.Of<TrainCfg>(("id", 2), ("round", 1), ("boxId", 5)),
            RowText.Of<TrainCfg>(("id", 3), ("round", 2)), RowText.Of<TrainCfg>(("id", 4), ("round", 3)), RowText.Of<TrainCfg>(("id", 5), ("round", 1), ("boxId", 6)));

        Assert.Equal(new[] { 2, 1, 3 }, camp.GetAllRound());
        Assert.Equal(new[] { 1, 3 }, camp.GetRoundAllList(2).Select(s => s.id));
        // Each call builds a new list, so a caller that changes its list does not change the next
        // answer.
        Assert.NotSame(camp.GetRoundAllList(2), camp.GetRoundAllList(2));
        // Stages 2 and 5 of round 1 both have a box, and the first in table order is the reward
        // stage. A round without a box and a round that does not exist both give null.
        Assert.Equal(2, camp.GetRoundRewardCfg(1)!.id);
        Assert.Null(camp.GetRoundRewardCfg(2));
        Assert.Null(camp.GetRoundRewardCfg(9));
    }

    [Fact]
    public void AStageShowsItsBoxAndMonstersFromTheirTables()
    {
        using var scope = new TableScope();
        scope.Load<DropOutCfgHelper, DropOutCfg>(RowText.Of<DropOutCfg>(("id", 1), ("group", 5), ("itemId", 10101), ("number", 2)),
            RowText.Of<DropOutCfg>(("id", 2), ("group", 6), ("itemId", 10102), ("number", 1)));
        scope.Load<MonsterCfgHelper, MonsterCfg>(RowText.Of<MonsterCfg>(("id", 1001)), RowText.Of<MonsterCfg>(("id", 1003)));
        var stage = scope.Load<TrainCfgHelper, TrainCfg>(RowText.Of<TrainCfg>(("id", 1), ("round", 1), ("boxId", 5), ("enemyGroup", "1001,1|1002,2|1003,3"))).GetCfg(1)!;

        Assert.Equal(new[] { 1 }, stage.BoxOutCfg.Select(d => d.id));
        // Monster 1002 has no row and leaves a null in its place, so the positions still match
        // those in enemyGroup; callers must expect null entries.
        Assert.Equal(new int?[] { 1001, null, 1003 }, stage.AllMonster.Select(m => m?.id));
        // A stage built without any cells gives an empty list of drops, not null.
        Assert.Empty(new TrainCfg().BoxOutCfg);
    }

    [Fact]
    public void ACellStatusWithoutABombCostCannotBeHurried()
    {
        using var scope = new TableScope();
        var cells = scope.Load<MiningDropCfgHelper, MiningDropCfg>(RowText.Of<MiningDropCfg>(("id", 1), ("waitTime", 60), ("bombCost", 2)),
            RowText.Of<MiningDropCfg>(("id", 3), ("waitTime", 900), ("bombCost", 0)));

        Assert.True(cells.GetCfg(1)!.CanHurry);
        Assert.False(cells.GetCfg(3)!.CanHurry);
    }
}
