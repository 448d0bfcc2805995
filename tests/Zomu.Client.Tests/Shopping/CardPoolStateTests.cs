/*
 * Checks which red dots the pool data manager lights for a given server state. Dots assigns a
 * whole reply, rebuilds the marks and returns them through Describe as one text: site entries,
 * task entries and the overall flag, parted by bars. In a site entry the number after the colon
 * tells the cause: 0 for a free draw, the id of a progress row, or 100 plus a task's id. The marks
 * change on a rebuild and not with the clock, so a test that moves the time has to refresh before
 * it reads them.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.UI;
using static Zomu.Client.Shop.UIShopRecords;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// The pool red dots drawn from a pool state, over progress rows of their own: site 2's advanced schedule (10 and 30
/// draws), site 4's three stages and site 5's four, so a rare site's stages are told from site 4's.
/// </summary>
[Collection("EngineLog")]
public sealed class CardPoolStateTests : IDisposable
{
    private readonly KitProbe _probe = new();

    public CardPoolStateTests()
    {
        // The first four fields are the row's id, its site, the stage and the draws needed: row 42
        // is site 4's second stage, reached at 30 draws.
        _probe.Tables.Load<TreasureGiveawayCfgHelper, TreasureGiveawayCfg>(
            "21\t2\t1\t10\t1801\t1", "22\t2\t2\t30\t1802\t1",
            "41\t4\t1\t10\t1801\t1", "42\t4\t2\t30\t1802\t1", "43\t4\t3\t50\t1804\t2",
            "51\t5\t1\t5\t1801\t1", "52\t5\t2\t10\t1801\t1", "53\t5\t3\t15\t1801\t1", "54\t5\t4\t20\t1801\t1");
        // No type rows are loaded here, so the sites of pools 1 and 2 come from the table that
        // TreasureTypeCfgHelper reloads.
        _probe.Tables.Reload(TreasureGiveawayCfgHelper.instance.ReloadConfig, TreasureTypeCfgHelper.instance.ReloadConfig);
        TimerManager.serviceTime = 1_000_000;
    }

    public void Dispose()
    {
        TimerManager.serviceTime = 0;
        _probe.Dispose();
    }

    private static UiTopAndShopDataMgr Pools => UiTopAndShopDataMgr.instance;

    /// <summary>Pool 1 (site 1, free draws) and pool 2 (site 4) in service, with the sites and tasks given.</summary>
    private static string Dots(long freeTime = 0, List<CardPoolInfo>? sites = null, List<CardTaskRecord>? tasks = null)
    {
        // With freeTime left at 0 the free draw of pool 1 is due, which is why "1:0" heads the
        // expected text even in tests of progress or tasks.
        Pools.infosList = new CardPoolStateReply
        {
            infos = [new TreasureInfo { type = 1, freeTime = freeTime, LuckState = 1 }, new TreasureInfo { type = 2, LuckState = 1 }],
            poolVos = sites ?? [],
            taskVos = tasks ?? [],
        };
        Pools.RefreshCardPoolRedPoint();
        return Describe();
    }

    /// <summary>
    /// Reads the marks as they stand, without a rebuild. Empty lists leave just the separators, so
    /// nothing lit reads " |  | False".
    /// </summary>
    private static string Describe() =>
        string.Join(" ", Pools.typeRedPoint) + " | " + string.Join(" ", Pools.taskRedPoint) + " | " + UiTopAndShopDataMgr.RedPointCardPool;

    private static CardPoolInfo Site(int site, int count, params int[] claimed) => new() { siteType = site, count = count, drawList = [.. claimed] };

    /// <summary>
    /// The clock stands at 1,000,000 ms. 1,000,500 is half a second ahead and counts as due;
    /// 1,060,000 is a minute ahead and does not.
    /// </summary>
    [Theory]
    [InlineData(0L, "1:0 |  | True")]
    [InlineData(1_000_500L, "1:0 |  | True")]
    [InlineData(1_060_000L, " |  | False")]
    public void A_free_pool_lights_its_site_once_its_free_time_is_less_than_a_second_away(long freeTime, string dots) =>
        Assert.Equal(dots, Dots(freeTime));

    [Fact]
    public void A_free_draw_falling_due_lights_nothing_until_the_next_rebuild()
    {
        Assert.Equal(" |  | False", Dots(freeTime: 1_060_000));
        TimerManager.serviceTime = 1_060_000;
        Assert.Equal(" |  | False", Describe());
        Pools.RefreshCardPoolRedPoint();
        Assert.Equal("1:0 |  | True", Describe());
    }

    /// <summary>
    /// Each row holds a name, the site, the draws made, the rows claimed and the site entries
    /// expected. At site 2, 30 draws reach both rows, and each unclaimed one gets its own entry.
    /// Sites 2 and 5 light from their progress alone, with no pool of theirs in service.
    /// </summary>
    public static TheoryData<string, int, int, int[], string> Progress => new()
    {
        { "advanced, both reached", 2, 30, [], "1:0 2:21 2:22" },
        { "advanced, the first claimed", 2, 30, [21], "1:0 2:22" },
        { "advanced, both claimed, far past", 2, 999, [21, 22], "1:0" },
        { "advanced, short of both", 2, 9, [], "1:0" },
        { "rare, the first stage reached", 4, 10, [], "1:0 4:41" },
        { "rare, the second stage short", 4, 29, [41], "1:0" },
        { "rare, every stage claimed", 4, 999, [41, 42, 43], "1:0" },
        // three claimed, as many as site 4 has: site 5's own fourth stage is next
        { "another rare site, by its own stages", 5, 20, [51, 52, 53], "1:0 5:54" },
        { "another rare site, all its own claimed", 5, 999, [51, 52, 53, 54], "1:0" },
        { "below the advanced site", 1, 999, [], "1:0" },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Progress_rewards_light_by_schedule(string what, int site, int count, int[] claimed, string lit)
    {
        var dots = Dots(sites: [Site(site, count, claimed)]);
        // The bar after the expected entries closes the site list, so an extra entry fails: "1:0
        // |" does not match "1:0 2:22 |".
        Assert.True(dots.StartsWith(lit + " |", StringComparison.Ordinal), what + ": " + dots);
    }

    /// <summary>
    /// Type 1 means claimable, so task 1 is passed over. Task 2 gives 4:102 in the site list and
    /// 4:2 in the task list, and task 3 at the same site adds nothing.
    /// </summary>
    [Fact]
    public void Claimable_tasks_light_one_entry_a_site_and_a_site_without_a_pool_none()
    {
        var tasks = new List<CardTaskRecord>
        {
            new() { id = 1, siteType = 4, type = 0 },
            new() { id = 2, siteType = 4, type = 1 },
            new() { id = 3, siteType = 4, type = 1 },
            new() { id = 9, siteType = 7, type = 1 },
        };
        Assert.Equal("1:0 4:102 | 4:2 | True", Dots(tasks: tasks));
        // a site already lit by its progress keeps that entry in the site list
        Assert.Equal("1:0 4:41 | 4:2 | True", Dots(sites: [Site(4, 10)], tasks: tasks));
    }

    [Fact]
    public void Every_rebuild_tells_the_draw_badge_then_the_task_mark_and_the_badge_shows_until_the_hub_is_seen()
    {
        using var events = new MessageRecorder().Watch(EMessage.RedPoint_chouKa_Check, EMessage.UI_CardPoolTaskMarkRefresh);
        // The free draw is 1,000 seconds off, so no dot is lit and the badge checked below shows
        // only because the hub has not been opened yet.
        Dots(freeTime: 2_000_000);
        Assert.Equal([EMessage.RedPoint_chouKa_Check, EMessage.UI_CardPoolTaskMarkRefresh], events.Events);
        RedPointManager.instance.Mainchouka();
        Assert.True(RedPointManager.instance.MainDrawStatus);
        UiTopAndShopDataMgr.OneOpenCardPool = true;
        RedPointManager.instance.Mainchouka();
        Assert.False(RedPointManager.instance.MainDrawStatus);
    }

    [Fact]
    public void A_task_push_patches_the_task_held_and_a_task_not_held_or_before_the_state_is_logged_and_not_added()
    {
        using var log = new LogCapture();
        // No state has arrived, so there is no list to patch; the push must not create one.
        Pools.RefreshCardPoolTask(new CardTaskRecord { id = 3, siteType = 4, num = 10, type = 1 });
        Assert.Null(Pools.infosList);
        Dots(tasks: [new CardTaskRecord { id = 3, siteType = 4, num = 2 }]);
        Pools.RefreshCardPoolTask(new CardTaskRecord { id = 3, siteType = 4, num = 10, type = 1 });
        Assert.Equal((10, 1), (Pools.infosList!.taskVos[0].num, Pools.infosList.taskVos[0].type));
        // The new dot is there without another call of Dots, so the push itself rebuilds the
        // marks.
        Assert.Equal("1:0 4:103 | 4:3 | True", Describe());
        Pools.RefreshCardPoolTask(new CardTaskRecord { id = 77, siteType = 4, type = 1 });
        Assert.Single(Pools.infosList.taskVos);
        // One line is for the push before the state, the other for task 77.
        Assert.Equal(2, log.Engine.Count(l => l.Contains("no such task", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_hub_s_site_4_flag_reads_the_pools_in_service()
    {
        // Before any state has arrived the answer is false, not an exception.
        Assert.False(Pools.HasPoolOfSite(UiTopAndShopDataMgr.RareSite));
        Dots();
        Assert.True(Pools.HasPoolOfSite(UiTopAndShopDataMgr.RareSite));
        // Index 1 is pool 2, the one at site 4. The list is read at each call, so no rebuild is
        // needed before asking again.
        Pools.infosList!.infos.RemoveAt(1);
        // a pool without its row is of no site
        Pools.infosList.infos.Add(new TreasureInfo { type = 999 });
        Assert.False(Pools.HasPoolOfSite(UiTopAndShopDataMgr.RareSite));
    }
}
