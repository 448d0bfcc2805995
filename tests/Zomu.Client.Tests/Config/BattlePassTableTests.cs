/*
 * Checks which battle passes count as open and how pass and task rows are found. Whether a pass is
 * open depends on shared state outside the table: the player's cumulative login days and the types
 * in the battle pass manager's typeOpen. Each test therefore starts and ends with the manager
 * disposed, and the player is cleared afterwards.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class BattlePassTableTests : IDisposable
{
    public BattlePassTableTests() => UIBattlePassDataMgr.instance.Dispose();

    public void Dispose()
    {
        PlayerData.playerVo = null;
        UIBattlePassDataMgr.instance.Dispose();
    }

    /// <summary>
    /// The open types are added to those already present, not put in their place. A test that calls
    /// this twice gets the sum of both calls.
    /// </summary>
    private static BattlePassCfgHelper Passes(TableScope scope, params int[] openTypes)
    {
        UIBattlePassDataMgr.instance.typeOpen.AddRange(openTypes);
        return scope.Load<BattlePassCfgHelper, BattlePassCfg>(RowText.Of<BattlePassCfg>(("id", 1), ("type", 2), ("startTime", 3), ("endTime", 5)),
            RowText.Of<BattlePassCfg>(("id", 2), ("type", 1), ("startTime", 1), ("endTime", 0)),
            RowText.Of<BattlePassCfg>(("id", 3), ("type", 3), ("startTime", 1), ("endTime", 0)));
    }

    /// <summary>
    /// Row 1 runs from day 3 to day 5 but is still open on day 6 and closes on day 7. Row 2 has
    /// endTime 0, which means no last day, so it is open even on day 900. Row 3 is missing
    /// throughout because its type 3 is not among the open types.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 2 })]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(4, new[] { 1, 2 })]
    [InlineData(5, new[] { 1, 2 })]
    [InlineData(6, new[] { 1, 2 })]
    [InlineData(7, new[] { 2 })]
    [InlineData(900, new[] { 2 })]
    public void APassIsOpenFromItsFirstDayToADayPastItsLastWhileTheServerOpensItsType(int loginDays, int[] open)
    {
        using var scope = new TableScope();
        PlayerData.playerVo = new PlayerRecord { cumulativeLoginDays = loginDays };

        Assert.Equal(open, Passes(scope, 1, 2).GetOpenAllCfg().Select(p => p.id));
    }

    [Fact]
    public void NoPassIsOpenBeforeTheServerReportsTypesOrWithoutAPlayer()
    {
        using var scope = new TableScope();
        // Day 4 lies inside the dates of all three rows, so an empty result can only come from the
        // missing types or, below, the missing player.
        PlayerData.playerVo = new PlayerRecord { cumulativeLoginDays = 4 };
        Assert.Empty(Passes(scope).GetOpenAllCfg());

        PlayerData.playerVo = null;
        Assert.Empty(Passes(scope, 1, 2, 3).GetOpenAllCfg());
    }

    [Fact]
    public void ThePassOfATypeIsItsFirstRow()
    {
        using var scope = new TableScope();
        var passes = Passes(scope);

        // This is the helper's own GetType with a type number, not the one from object. Ids and
        // types are crossed in the rows, so returning id 2 for type 1 proves the match is on type.
        Assert.Equal(2, passes.GetType(1)!.id);
        Assert.Null(passes.GetType(9));
    }

    [Fact]
    public void AStepIsFreeOrPaidOnlyAtZeroOrOneAndAFreeStepWithoutItsTwinHasNoPaidRow()
    {
        using var scope = new TableScope();
        var tasks = scope.Load<BattlePassTaskCfgHelper, BattlePassTaskCfg>(
            RowText.Of<BattlePassTaskCfg>(("id", 1), ("type", 1), ("site", 1), ("isCharge", 0)),
            RowText.Of<BattlePassTaskCfg>(("id", 2), ("type", 1), ("site", 1), ("isCharge", 1)),
            RowText.Of<BattlePassTaskCfg>(("id", 3), ("type", 1), ("site", 2), ("isCharge", 0)),
            RowText.Of<BattlePassTaskCfg>(("id", 4), ("type", 1), ("site", 2), ("isCharge", 2)),
            RowText.Of<BattlePassTaskCfg>(("id", 5), ("type", 2), ("site", 1), ("isCharge", 0)),
            RowText.Of<BattlePassTaskCfg>(("id", 6), ("type", 1), ("site", 1), ("isCharge", 1)));

        // Row 4 has isCharge 2 and counts as neither free nor paid, so site 2 has no paid row. Row
        // 6 repeats the type, site and charge of row 2, and the earlier row wins.
        Assert.Equal(new[] { 1, 3 }, tasks.GetTypeAll(1).Select(t => t.id));
        Assert.Equal(2, tasks.GetExCfg(1, 1)!.id);
        Assert.Null(tasks.GetExCfg(1, 2));
        Assert.Null(tasks.GetExCfg(2, 1));
    }
}
