/*
 * Tests the tables behind purchases: the price ladder, the shop's page tabs, VIP levels, products,
 * sign-in days and gift packs. Small helpers write rows into a TableScope, reload the shared
 * helper instance and return it for questions. What a tab or VIP lookup answers also depends on
 * PlayerData.playerVo and, for dated tabs, on the server clock, so tests set these before asking.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class ShopTableTests : IDisposable
{
    private readonly ServerClock _clock = new();

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards. The player and the tab
    /// helper are shared by the whole process, so what one test set would otherwise reach the next.
    /// </summary>
    public void Dispose()
    {
        PlayerData.playerVo = null;
        _clock.Dispose();
        PageTabCfgHelper.instance.Dispose();
    }

    /// <summary>
    /// Ids count up from 1 in the order of the prices, and buy50Pow is 100 plus the index, so a
    /// result tells which row it came from.
    /// </summary>
    private static BuyCountCfgHelper Ladder(TableScope scope, params int[] gold)
    {
        scope.Rows<BuyCountCfg>(gold.Select((g, i) => RowText.Of<BuyCountCfg>(("id", i + 1), ("buyGold", g), ("buy50Pow", 100 + i))).ToArray());
        BuyCountCfgHelper.instance.ReloadConfig();
        return BuyCountCfgHelper.instance;
    }

    /// <summary>
    /// Key 0 and negative keys get the first row, keys inside the ladder get their own row, and
    /// keys past its end get the last: 9 on five rows gives row 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void TheLadderPricesEachPurchaseAndEveryOneBeyondItAtTheLastRow(int key, int row)
    {
        using var scope = new TableScope();
        using var log = new LogCapture();
        var ladder = Ladder(scope, 10, 20, 30, 40, 50);

        Assert.Equal(row, ladder.GetCfg(key)!.id);
        // The error is expected only for keys of zero or less; running past the end is normal and
        // must stay silent.
        Assert.Equal(key <= 0, log.File().Contains("--------error- Buy Count Key is 0."));
    }

    /// <summary>
    /// The count says how many purchases, starting with the next, cost the same. After 2 purchases
    /// the next is row 3 at 20, and rows 3 to 5 share that price, so the answer is 3. After 5 the
    /// last price holds without end, given as int.MaxValue. A done count of int.MaxValue must not
    /// overflow when the next purchase is worked out.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 1)]
    [InlineData(5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void GoldPurchasesAtTheNextPrice(int done, int count)
    {
        using var scope = new TableScope();
        var ladder = Ladder(scope, 10, 10, 20, 20, 20, 50);

        Assert.Equal(count, ladder.BuyGoldToNextCount(done));
        // The index of the next row equals the purchases done, held at 5 because the sixth row is
        // the last.
        Assert.Equal(100 + Math.Min(done, 5), ladder.BuyMinniToNextCount(done));
    }

    /// <summary>Tab 1 of site 1 with the cells given, beside a tab of the other site.</summary>
    private static PageTabCfgHelper Tabs(TableScope scope, params (string Field, object Value)[] cells)
    {
        // The cells of the test come after the defaults, and RowText.Of lets a later cell of the
        // same name win, so a case can set if_open back to 0.
        scope.Rows<PageTabCfg>(RowText.Of<PageTabCfg>(new[] { ("id", (object)1), ("site_id", 1), ("if_open", 1) }.Concat(cells).ToArray()),
            RowText.Of<PageTabCfg>(("id", 2), ("site_id", 2), ("if_open", 1)));
        PageTabCfgHelper.instance.ReloadConfig();
        PageTabCfgHelper.instance.Dispose();
        return PageTabCfgHelper.instance;
    }

    /// <summary>
    /// After the cells come login days, level, page, whether the open flag counts, and whether the
    /// tab shows. Level 0 and page 0 switch their checks off. With open_by_day the day decides and
    /// the dates are ignored, so day 3 shows a tab whose dates ended in 2020. A window includes
    /// both ends. A tab with no dates is shown, but one readable date beside an unreadable or empty
    /// one hides it.
    /// </summary>
    public static TheoryData<string, (string, object)[], int, int, int, bool, bool> TabCases => new()
    {
        { "switched off, open flag asked", new (string, object)[] { ("if_open", 0) }, 1, 0, 0, true, false },
        { "switched off, open flag not asked", new (string, object)[] { ("if_open", 0) }, 1, 0, 0, false, true },
        { "open by day 3 on day 3, its dates passed", new (string, object)[] { ("open_by_day", 3), ("open_time", "2020/01/01 00:00:00"), ("close_time", "2020/01/02 00:00:00") }, 3, 0, 0, true, true },
        { "open by day 3 on day 4", new (string, object)[] { ("open_by_day", 3) }, 4, 0, 0, true, false },
        { "new player tab on day 6", new (string, object)[] { ("newPlayer_display", 1) }, 6, 0, 0, true, false },
        { "new player tab on day 7", new (string, object)[] { ("newPlayer_display", 1) }, 7, 0, 0, true, true },
        { "min level 25, no level check", new (string, object)[] { ("min_level", 25) }, 9, 0, 0, true, true },
        { "min level 25 at level 20", new (string, object)[] { ("min_level", 25) }, 9, 20, 0, true, false },
        { "max level 15 at level 20", new (string, object)[] { ("max_level", 15) }, 9, 20, 0, true, false },
        { "max level 25 at level 20", new (string, object)[] { ("max_level", 25) }, 9, 20, 0, true, true },
        { "page level 2 asked for page 1", new (string, object)[] { ("page_level", 2) }, 9, 0, 1, true, false },
        { "page level 2 asked for page 2", new (string, object)[] { ("page_level", 2) }, 9, 0, 2, true, true },
        { "page level 2, no page check", new (string, object)[] { ("page_level", 2) }, 9, 0, 0, true, true },
        { "opening at the server's time", new (string, object)[] { ("open_time", "2026/07/01 12:00:00"), ("close_time", "2026/07/02 12:00:00") }, 9, 0, 0, true, true },
        { "closing at the server's time", new (string, object)[] { ("open_time", "2026/06/30 12:00:00"), ("close_time", "2026/07/01 12:00:00") }, 9, 0, 0, true, true },
        { "opening a second later", new (string, object)[] { ("open_time", "2026/07/01 12:00:01"), ("close_time", "2026/07/02 12:00:00") }, 9, 0, 0, true, false },
        { "closed a second earlier", new (string, object)[] { ("open_time", "2026/06/30 12:00:00"), ("close_time", "2026/07/01 11:59:59") }, 9, 0, 0, true, false },
        { "a start that does not read", new (string, object)[] { ("open_time", "soon"), ("close_time", "2026/07/02 12:00:00") }, 9, 0, 0, true, false },
        { "an end that does not read", new (string, object)[] { ("open_time", "2026/06/30 12:00:00"), ("close_time", "") }, 9, 0, 0, true, false },
    };

    /// <summary>
    /// The first argument only names the case in the test report; the body does not use it.
    /// </summary>
    [Theory]
    [MemberData(nameof(TabCases))]
    public void WhoSeesATab(string _, (string, object)[] cells, int loginDays, int level, int page, bool openFlag, bool shown)
    {
        using var scope = new TableScope();
        PlayerData.playerVo = new PlayerRecord { cumulativeLoginDays = loginDays, timezone = "8" };
        _clock.Shows("2026/07/01 12:00:00");
        var tabs = Tabs(scope, cells);

        // Tab 2 belongs to another site, so it must be missing even when tab 1 shows.
        Assert.Equal(shown ? new[] { 1 } : Array.Empty<int>(), tabs.GetListBySite(TabSiteType.Recharge, openFlag, level, page).Select(t => t.id));
    }

    [Fact]
    public void ATabWhoseDatesDoNotReadIsHiddenAndNamed()
    {
        using var scope = new TableScope();
        using var log = new LogCapture();
        _clock.Shows("2026/07/01 12:00:00");
        // The dashes do not fit the format with slashes and a time, so only the opening date fails
        // to read.
        var tabs = Tabs(scope, ("open_time", "2026-07-01"), ("close_time", "2026/07/02 12:00:00"));

        Assert.Empty(tabs.GetListBySite(TabSiteType.Recharge, true, 0, 0));
        Assert.Single(scope.Containing("页签1"));
        // An unreadable date becomes DateTime.MinValue, which by itself would look like a window
        // open since long ago; the tab is hidden all the same. The closing date is still read on
        // its own.
        Assert.Equal(DateTime.MinValue, tabs.GetCfg(1)!.OpenTime);
        Assert.Contains("开放时间配置有误！tapId : 1", log.File());
        Assert.Equal(new DateTime(2026, 7, 2, 12, 0, 0), tabs.GetCfg(1)!.CloseTime);
    }

    [Fact]
    public void EachQuestionIsAnsweredAsTheTabsStandNow()
    {
        using var scope = new TableScope();
        PlayerData.playerVo = new PlayerRecord { cumulativeLoginDays = 2 };
        var tabs = Tabs(scope, ("open_by_day", 3));

        var first = tabs.GetListBySite(TabSiteType.Recharge, true, 10, 1);
        Assert.Single(first);
        // a window that closes while the client runs closes at the next question, not at the next logout
        PlayerData.playerVo.cumulativeLoginDays = 5;
        Assert.Empty(tabs.GetListBySite(TabSiteType.Recharge, true, 10, 1));
        // The list handed out earlier keeps its tab: a later answer is a new list and does not
        // empty one a caller still holds.
        Assert.Single(first);
        Assert.NotSame(tabs.GetListBySite(TabSiteType.Recharge), tabs.GetListBySite(TabSiteType.Recharge));
    }

    /// <summary>
    /// Speed is 2 below level 3, 3 for levels 3 to 7 and 4 from level 8; the sweep star is 1 below
    /// level 2 and 3 from there on. The expected values in SpeedsByVipLevel follow from these
    /// steps.
    /// </summary>
    private static VipCfgHelper Vips(TableScope scope, params int[] levels)
    {
        scope.Rows<VipCfg>(levels.Select(l => RowText.Of<VipCfg>(("id", l), ("battle_speed", l < 3 ? 2 : l < 8 ? 3 : 4), ("mopping_up_star", l < 2 ? 1 : 3))).ToArray());
        VipCfgHelper.instance.ReloadConfig();
        return VipCfgHelper.instance;
    }

    /// <summary>
    /// Levels outside the table are held to its ends: 16 and 99 give row 15, and -1 gives row 0.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(99, 15)]
    [InlineData(16, 15)]
    [InlineData(-1, 0)]
    public void AVipLevelOfTheTable(int level, int row)
    {
        using var scope = new TableScope();
        Assert.Equal(row, Vips(scope, Enumerable.Range(0, 16).ToArray()).GetCfg(level)!.id);
    }

    /// <summary>
    /// Level 6 falls between rows 5 and 9 and takes 5. Level 1 has no row below it, so it takes the
    /// lowest row, 2.
    /// </summary>
    [Theory]
    [InlineData(6, 5)]
    [InlineData(3, 2)]
    [InlineData(1, 2)]
    [InlineData(12, 12)]
    public void AVipLevelInAGapOrBelowTheTableIsTheNearestBelow(int level, int row)
    {
        using var scope = new TableScope();
        Assert.Equal(row, Vips(scope, 2, 5, 9, 12).GetCfg(level)!.id);
    }

    [Fact]
    public void SpeedsByVipLevel()
    {
        using var scope = new TableScope();
        var vips = Vips(scope, Enumerable.Range(0, 16).ToArray());

        // No player is set yet, and the answers are false and 0 even for speeds the table does
        // have.
        Assert.False(vips.IsOpenSpeedUp(2));
        Assert.Equal(0, vips.GetSpeedUpLevel(3));
        Assert.Equal(0, vips.GetBattlePlayRate());
        PlayerData.playerVo = new PlayerRecord { vipLevel = 4 };
        Assert.True(vips.IsOpenSpeedUp(3));
        Assert.False(vips.IsOpenSpeedUp(4));
        // The answer is the lowest level whose speed reaches the one asked for: 3 for speed 3 and
        // 8 for speed 4. No row reaches 5, which gives 0.
        Assert.Equal(3, vips.GetSpeedUpLevel(3));
        Assert.Equal(8, vips.GetSpeedUpLevel(4));
        Assert.Equal(0, vips.GetSpeedUpLevel(5));
        Assert.Equal(3, vips.GetBattlePlayRate());
        Assert.True(vips.GetMoppingUpJurisdiction(3));
        Assert.False(vips.GetMoppingUpJurisdiction(4));
        // Star 3 is first reached at level 2, whatever the player's own level of 4; a star that no
        // row reaches gives 0.
        Assert.Equal(2, vips.GetFirstOpenSweep(3));
        Assert.Equal(0, vips.GetFirstOpenSweep(4));
    }

    [Fact]
    public void ProductsSignInDaysAndGiftPacks()
    {
        using var scope = new TableScope();
        scope.Rows<OrderCfg>(RowText.Of<OrderCfg>(("id", 1), ("isdouble", 2)), RowText.Of<OrderCfg>(("id", 2), ("isdouble", 1)));
        scope.Rows<NewSignInCfg>(RowText.Of<NewSignInCfg>(("id", 1), ("type", 1), ("cardId", 4)), RowText.Of<NewSignInCfg>(("id", 2), ("type", 1), ("item", 10101)),
            RowText.Of<NewSignInCfg>(("id", 3), ("type", 2), ("cardId", 5)));
        scope.Rows<VipGiftCfg>(RowText.Of<VipGiftCfg>(("id", 0), ("rewardId", 404)));
        OrderCfgHelper.instance.ReloadConfig();
        NewSignInCfgHelper.instance.ReloadConfig();
        VipGiftCfgHelper.instance.ReloadConfig();

        // Only the flag value 1 counts as double here; 2 is not zero and still means no.
        Assert.False(OrderCfgHelper.instance.GetHuoCgf(1)!.IsDouble);
        Assert.True(OrderCfgHelper.instance.GetHuoCgf(2)!.IsDouble);
        Assert.Null(OrderCfgHelper.instance.GetHuoCgf(3));
        Assert.Null(NewSignInCfgHelper.instance.GetAllConCfg(0));
        // Row 2 has the right type but no card, and row 3 has a card but another type, so only row
        // 1 is left. Type 0 gives null, not an empty list.
        Assert.Equal(new[] { 1 }, NewSignInCfgHelper.instance.GetAllConCfg(1)!.Select(r => r.id));
        // Id 0 is a valid key, and reward is an object although this test loads no row for reward
        // 404.
        Assert.NotNull(VipGiftCfgHelper.instance.GetCfg(0)!.reward);
    }
}
