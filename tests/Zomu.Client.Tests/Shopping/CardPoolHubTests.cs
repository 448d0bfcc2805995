/*
 * Drives the card pool hub panel through a fixture host and checks the page it shows, the
 * countdowns it runs and the screens and requests its buttons ask for. The constructor puts views,
 * banners, table rows, the clock and a ticket count of zero in place. A test then sets the pools
 * with State, brings the panel up with Open, and acts through Click, Seconds or a posted message.
 * Results are read from the panel's fields or from the probe, whose Take hands over what was
 * opened or sent. State and Tickets write to shared singletons, so the starting data must be set
 * before Open.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.Resources;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Client.Shop.UIShopRecords;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// The card pool hub on its view, over pools of its own: 1 (site 1, free draws, art and banner), 3 and 4 (site 2, child
/// pools 1 and 2), 2 (site 4, luck target 60, event score, the featured card 6, tasks and a pool shop) and 9 (site 6,
/// neither banner nor art). Every pool draws with ticket 10801; the clock is the fixture's, a frame a sixtieth of a second.
/// </summary>
[Collection("EngineLog")]
public sealed class CardPoolHubTests : IDisposable
{
    /// <summary>
    /// Both are in milliseconds, as freeTime, openTime and endTime are. Now lies inside the 73-day
    /// window of EndCases, so that case is hidden for its length and not because the window is
    /// over.
    /// </summary>
    private const long Now = 1_800_000_000_000;
    private const long Day = 86_400_000;

    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();

    public CardPoolHubTests()
    {
        _ui.AddViews("UI_TopupAndShop/UI_TopupAndShop", "UI_TopupAndShop/PART_SubChouka", "SpriteHero/PoolHero_Friend", "SpriteHero/PoolHero_Knight");
        // The asset name in the bundle is what the tests read back as the texture's name, whatever
        // image is behind it. Nothing is added for the prefix ban_a_, so pools 1, 3 and 4 have no
        // banner to find.
        _ui.AddBundle("prefabs/textures/update/ban_b_3.png.ab", "ban_b_3.png", File.ReadAllBytes(ResourceFixture.RepositoryFile("content/textures/gradient.png")));
        _ui.AddBundle("prefabs/textures/update/ban_b_1.png.ab", "ban_b_1.png", File.ReadAllBytes(ResourceFixture.RepositoryFile("content/textures/pool_banner_2_1.png")));
        // Pool 9 is in the table but not in the default State, so site 6 makes no page until a
        // test lists that pool.
        _probe.Tables.Load<TreasureTypeCfgHelper, TreasureTypeCfg>(
            Pool(1, site: 1, child: 1, canFree: 1, art: "PoolHero_Friend", banner: "ban_a_"),
            Pool(3, site: 2, child: 1),
            Pool(4, site: 2, child: 2),
            Pool(2, site: 4, child: 1, luck: 60, addScore: 1, featured: 6, art: "PoolHero_Knight", banner: "ban_b_"),
            Pool(9, site: 6, child: 1, art: string.Empty, banner: string.Empty));
        // The second field is the site. This row gives site 4 its tasks, so a draw short of
        // tickets opens the task screen there, while at sites 1 and 2 the same click does nothing.
        _probe.Tables.Load<TreasureTaskCfgHelper, TreasureTaskCfg>("1\t4\t2\t5\t\t10801\t150\t0\t0\tpooltask_1");
        _probe.Tables.Load<TreasureShopCfgHelper, TreasureShopCfg>("1\t4\t1901\t11\t1\t1\t\tpool_pack_1\tpoolshop_1\tpool_shop_bg\t5");
        // Reloads the three helpers once their rows are all loaded. No card rows are loaded here,
        // so card 6 is looked up in the table CardCfgHelper already has.
        _probe.Tables.Reload(TreasureTypeCfgHelper.instance.ReloadConfig, TreasureTaskCfgHelper.instance.ReloadConfig, TreasureShopCfgHelper.instance.ReloadConfig);
        TimerManager.serviceTime = Now;
        Tickets(0);
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs after each one. The view is
    /// hidden and given a frame while the host still exists, the static clock goes back to zero,
    /// and the helpers are disposed in the reverse order of their creation.
    /// </summary>
    public void Dispose()
    {
        PanelFixture.HideView(EPanelID.TopupAndShop);
        _ui.Host.Run(1);
        TimerManager.serviceTime = 0;
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Builds one tab-separated row of 23 fields. The fields are told apart by position alone, so a
    /// value added or left out shifts those after it. The defaults mean no free draw, no luck
    /// target, no event score and no featured card.
    /// </summary>
    private static string Pool(int id, int site, int child, int canFree = 0, int luck = 0, int addScore = 0, int featured = 0, string art = "PoolHero_Friend", string banner = "ban_a_") =>
        string.Join('\t', id, site, child, "pool_" + id, 0, art, banner, "pool_" + id + "_title", "pool_" + id + "_tips", canFree, "", "", 0, 1, 86400,
            10801, luck, 0, addScore, "pool_" + id + "_preview", featured, "pool_type_" + child, "Item_10101_5");

    /// <summary>
    /// The defaults describe a pool that is listed (state 1), has no time window and whose free
    /// draw is a day off, so a free draw is due only when a test passes an earlier freeTime.
    /// </summary>
    private static TreasureInfo Info(int type, long freeTime = Now + Day, int luck = 0, long openTime = 0, long endTime = 0, int state = 1) =>
        new() { type = type, freeTime = freeTime, LuckValue = luck, openTime = openTime, endTime = endTime, LuckState = state };

    /// <summary>
    /// Replaces the whole bag, so the count is not added to an earlier one. Zero leaves a record
    /// with goodsNum 0, not an empty bag.
    /// </summary>
    private static void Tickets(int count) =>
        UIBagDataMgr.instance.bagAllList = [new GoodsRecord { baseId = 10801, goodsNum = count }];

    /// <summary>Pools 1, 3, 4 and 2 in service (site 2 with the claims given), as the server last sent them.</summary>
    private static void State(params int[] siteTwoClaims) => State([Info(1), Info(3), Info(4), Info(2)], siteTwoClaims);

    /// <summary>
    /// The claims go to site 2 whatever pools are passed. The order of infos matters, as one test
    /// reaches pool 2 as infos[3]. The refresh comes last because it rebuilds the marks from the
    /// infosList just assigned.
    /// </summary>
    private static void State(List<TreasureInfo> infos, params int[] siteTwoClaims)
    {
        UiTopAndShopDataMgr.instance.infosList = new CardPoolStateReply
        {
            infos = infos,
            poolVos = [new CardPoolInfo { siteType = 2, drawList = [.. siteTwoClaims] }],
        };
        UiTopAndShopDataMgr.instance.RefreshCardPoolRedPoint();
    }

    /// <summary>
    /// A site of -1 passes no panel data, which leaves the choice of page to the hub. Two frames
    /// are run for the panel to come up, then Take empties the probe, so that a later Take holds
    /// only what the test's own actions caused.
    /// </summary>
    private UiTopupAndShopPanel Open(int site = -1)
    {
        PanelFixture.Open(EPanelID.TopupAndShop, site == -1 ? null : new PanelData(site));
        _ui.Host.Run(2);
        _probe.Take();
        return (UiTopupAndShopPanel)_ui.Manager.GetPanel(EPanelID.TopupAndShop)!;
    }

    /// <summary>
    /// A missing label reads as "(none)", so a comparison fails with a readable value and not with
    /// a null reference.
    /// </summary>
    private static string Text(GameObject? root, string path) => root.FindThenScript<UILabel>(path)?.text ?? "(none)";

    /// <summary>
    /// Parents count too: an active object under an inactive one is not shown. Null counts as not
    /// shown.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    private static bool Shown(UIWidget? widget) => widget != null && widget.gameObject.activeInHierarchy;

    /// <summary>
    /// Calls the listener directly, with no pointer or hit test, and does not ask whether the
    /// object is visible. An object without a MyEventListener throws.
    /// </summary>
    private static void Click(GameObject? go) => go!.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// Rounds up to whole frames and adds one, so that a tick due right at the end is still
    /// reached: 2 seconds run 121 frames.
    /// </summary>
    private void Seconds(double seconds) => _ui.Host.Run((int)Math.Ceiling(seconds * 60) + 1);

    private static CardPoolDrawItem Single(UiTopupAndShopPanel hub) => hub.ChestList.Single(b => b.type == CardPoolDrawItem.Once);

    private static CardPoolDrawItem Ten(UiTopupAndShopPanel hub) => hub.ChestList.Single(b => b.type == CardPoolDrawItem.TenTimes);

    /// <summary>
    /// Each row holds the site asked for, the site expected, and the language keys on the left and
    /// right buttons, with "-" for a hidden button. Asking for 4 gives the last page: site 2 stands
    /// on the left under the name of its first pool, pool_3, and nothing on the right.
    /// </summary>
    public static TheoryData<int, int, string, string> PageCases => new()
    {
        // no site asked: the advanced site's page, between its neighbours
        { -1, 2, "pool_1", "pool_2" },
        { 1, 1, "-", "pool_3" },
        { 4, 4, "pool_3", "-" },
        // a site not among the pages gives the first page
        { 7, 1, "-", "pool_3" },
    };

    [Theory]
    [MemberData(nameof(PageCases))]
    public void The_hub_opens_on_the_page_asked_for_with_its_neighbours_named(int asked, int site, string left, string right)
    {
        State();
        var hub = Open(asked);
        Assert.Equal([1, 2, 4], hub.TypeList);
        Assert.Equal(site, hub.cfg!.siteType);
        Assert.Equal(left == "-" ? "(hidden)" : Language.text(left), Shown(hub.LeftBtn) ? Text(hub.LeftBtn, "Label") : "(hidden)");
        Assert.Equal(right == "-" ? "(hidden)" : Language.text(right), Shown(hub.RightBtn) ? Text(hub.RightBtn, "Label") : "(hidden)");
    }

    [Fact]
    public void Without_an_advanced_site_the_first_page_shows_and_the_neighbour_marks_follow_the_red_dots()
    {
        // Site 2 has no pool here, which is why advanced is -1 and the pages are 1 and 4. A
        // freeTime of 0 is long past, so site 1 carries a mark.
        State([Info(1, freeTime: 0), Info(2)]);
        var hub = Open();
        Assert.Equal([1, 4], hub.TypeList);
        Assert.Equal(-1, hub.advanced);
        Assert.Equal(1, hub.cfg!.siteType);
        // site 1's free draw is due: its mark shows on the button that leads to it, not on the one that leads away
        Assert.False(Shown(hub.RightBtn.FindCom("Mark")));
        Click(hub.RightBtn);
        Assert.Equal(4, hub.cfg!.siteType);
        Assert.True(Shown(hub.LeftBtn.FindCom("Mark")));
    }

    /// <summary>
    /// Each row holds the claimed rewards, the tab remembered, whether the senior schedule and the
    /// tabs show, and the pool expected. Tabs count from zero: with three claims a remembered 1
    /// means pool 4, while with two claims it is ignored and pool 3 stays.
    /// </summary>
    public static TheoryData<int[], int?, bool, bool, int> ChildCases => new()
    {
        // two claims: the senior schedule decides, the first child pool is offered alone
        { [5, 6], null, true, false, 3 },
        { [5, 6], 1, true, false, 3 },
        // three claims: the tabs show, on the tab chosen last, else the first
        { [5, 6, 7], null, false, true, 3 },
        { [5, 6, 7], 1, false, true, 4 },
        // a remembered tab past the pools listed falls back to the first
        { [5, 6, 7], 5, false, true, 3 },
    };

    [Theory]
    [MemberData(nameof(ChildCases))]
    public void The_advanced_site_offers_its_child_pools_as_tabs_only_past_two_claimed_rewards(int[] claims, int? remembered, bool senior, bool tabs, int current)
    {
        State(claims);
        // openType is keyed by site and has to be filled before Open, since the page is chosen as
        // the hub comes up.
        if (remembered is { } k) UiTopAndShopDataMgr.instance.openType[2] = k;
        var hub = Open();
        Assert.Equal(senior, Shown(hub.seniorSchedule!.go));
        Assert.Equal(tabs, Shown(hub.childType!.go));
        Assert.False(Shown(hub.rareSchedule!.go));
        Assert.Equal(current, hub.cardPoolInfo!.type);
        if (tabs) Assert.Equal(2, hub.childType.tabs.Count(Shown));
    }

    [Fact]
    public void A_chosen_tab_makes_its_pool_current_and_the_hub_comes_back_to_it()
    {
        State(5, 6, 7);
        var hub = Open();
        Click(hub.childType!.tabs[1]);
        Assert.Equal(4, hub.cardPoolInfo!.type);
        // What is kept is the tab's index, 1, and not the pool's id, 4. It is held by the data
        // manager and not by the panel, so it outlives the hide and leads the reopened hub back to
        // pool 4.
        Assert.Equal(1, UiTopAndShopDataMgr.instance.openType[2]);
        PanelFixture.HideView(EPanelID.TopupAndShop);
        _ui.Host.Run(2);
        hub = Open();
        Assert.Equal(4, hub.cardPoolInfo!.type);
    }

    [Fact]
    public void A_page_whose_pools_left_falls_back_to_the_advanced_site_and_the_rare_page_shows_its_schedule()
    {
        State();
        var hub = Open(4);
        Assert.True(Shown(hub.rareSchedule!.go));
        Assert.False(Shown(hub.seniorSchedule!.go));
        // site 4's only pool is no longer listed: the page gives way to the advanced site's
        UiTopAndShopDataMgr.instance.infosList!.infos[3].LuckState = 0;
        // The record just changed in place, infos[3], is pool 2 in State's order. This message is
        // what makes the open hub look at the pools again.
        MessageCenter.PostMessage(EMessage.UI_TopupAndShopUp_SpecialPoolCondition);
        _ui.Host.Run(1);
        // The list of pages is still the one from opening, with 4 in it; only the page shown has
        // moved.
        Assert.Equal([1, 2, 4], hub.TypeList);
        Assert.Equal(2, hub.cfg!.siteType);
    }

    /// <summary>
    /// With both a start and an end, the window's length decides: 73 days hides the countdown,
    /// while a day ago to six days ahead makes 7 and shows it. Without a start there is no length
    /// to measure, and an end 40 days off still shows.
    /// </summary>
    public static TheoryData<string, long, long, bool> EndCases => new()
    {
        { "no end", 0, 0, false },
        { "1 January to 15 March", new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), new DateTimeOffset(2027, 3, 15, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), false },
        { "seven days", Now - Day, Now + (6 * Day), true },
        { "an end without a start", 0, Now + (40 * Day), true },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void The_end_countdown_shows_only_for_a_window_of_30_days_or_less(string window, long openTime, long endTime, bool shown)
    {
        State([Info(2, openTime: openTime, endTime: endTime)]);
        var hub = Open();
        // Assert.True is used for its message, so that a failure names the case.
        Assert.True(shown == Shown(hub.LabelTime), window);
        Assert.Equal(shown, Shown(hub.LabelTimeCaption));
        if (!shown) return;
        var left = hub.timelon;
        Assert.Equal(TimerUtils.toActivityTimesString(left), hub.LabelTime!.text);
        Seconds(2);
        Assert.Equal(left - 2, hub.timelon);
    }

    [Fact]
    public void The_end_countdown_hides_its_time_at_zero_and_stops()
    {
        State([Info(2, endTime: Now + 3000)]);
        var hub = Open();
        // The 3000 ms already read 2 after Open's frames. Three seconds therefore take the count
        // to its end, and three more show that it rests at 0 and does not go negative.
        Assert.Equal(2, hub.timelon);
        Seconds(3);
        Assert.False(Shown(hub.LabelTime));
        Assert.True(Shown(hub.LabelTimeCaption));
        Seconds(3);
        Assert.Equal(0, hub.timelon);
    }

    /// <summary>
    /// The bag holds no tickets throughout, so the same click gives nothing while the free draw is
    /// pending and a request once it is due. The price then reads X0 but the request still says num
    /// 1, because num counts draws and not tickets.
    /// </summary>
    [Fact]
    public void The_free_countdown_turns_the_single_price_to_nothing_and_a_click_then_draws_free_without_tickets()
    {
        State([Info(1, freeTime: Now + 3000)]);
        var hub = Open();
        var single = Single(hub);
        Assert.Equal("X1", single.NumLabel!.text);
        Assert.Equal(Language.text("UI_Topup_A1"), single.Label1!.text);
        Assert.Equal(Language.text("ui_shop_freeCountDont", TimerUtils.toTimeString(2)), single.FreeTime!.text);
        Assert.Equal("X10", Ten(hub).NumLabel!.text);
        Assert.False(Shown(Ten(hub).FreeTime));
        // no tickets and no tasks at site 1: nothing yet
        Click(single.go);
        Assert.Empty(_probe.Take());
        Seconds(2);
        Assert.Equal("X0", single.NumLabel.text);
        Assert.Equal(Language.text("ui_shop_Free"), single.Label1.text);
        Assert.Equal(Language.text("ui_DrawACard_Free"), single.FreeTime.text);
        Click(single.go);
        Assert.Equal(["send 14/4 {\"tresureType\":1,\"num\":1}"], _probe.Take());
    }

    /// <summary>
    /// Each row holds the tickets held, the draws asked for and the one result expected. A draw
    /// costs one ticket, so 10 are just enough for ten draws and 9 are one short.
    /// </summary>
    public static TheoryData<int, int, string> DrawCases => new()
    {
        { 10, 10, "send 14/4 {\"tresureType\":2,\"num\":10}" },
        { 1, 1, "send 14/4 {\"tresureType\":2,\"num\":1}" },
        // short: site 4 has tasks, where tickets are earned
        { 9, 10, "open CardPoolTask pool" },
        { 0, 1, "open CardPoolTask pool" },
    };

    [Theory]
    [MemberData(nameof(DrawCases))]
    public void A_draw_is_sent_with_the_tickets_it_needs_else_the_pool_tasks_open(int held, int draws, string expected)
    {
        Tickets(held);
        State();
        var hub = Open(4);
        Assert.Equal(held.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.LabelCards!.text);
        Click((draws == 1 ? Single(hub) : Ten(hub)).go);
        // The probe prints the pool's config row after the screen name. It is replaced by "pool"
        // so that the expected text can be a constant; a send does not contain it and passes
        // unchanged.
        Assert.Equal(expected, Assert.Single(_probe.Take()).Replace(" " + hub.cfg, " pool", StringComparison.Ordinal));
    }

    /// <summary>
    /// Open without a site lands on site 2, which has no task row, so nine tickets for ten draws
    /// lead nowhere. After the purchase no frame is run: the label must read the bag again while
    /// the message is being handled.
    /// </summary>
    [Fact]
    public void Short_of_tickets_at_a_site_without_tasks_a_draw_does_nothing_and_a_purchase_refreshes_the_count()
    {
        Tickets(9);
        State();
        var hub = Open();
        Click(Ten(hub).go);
        Assert.Empty(_probe.Take());
        Tickets(12);
        MessageCenter.PostMessage(EMessage.Refresh_CopyLevel);
        Assert.Equal("12", hub.LabelCards!.text);
    }

    /// <summary>
    /// Pool 2's target is 60. 36/60 is 0.6 and plays the effect, 35/60 is about 0.583 and does not,
    /// so the threshold itself is included.
    /// </summary>
    [Theory]
    [InlineData(36, true)]
    [InlineData(35, false)]
    [InlineData(60, true)]
    public void The_luck_bar_fills_by_its_ratio_and_plays_its_effect_from_six_tenths(int luck, bool effect)
    {
        State([Info(2, luck: luck)]);
        var hub = Open();
        var bar = hub.Baodi!;
        Assert.True(Shown(bar.Baodi_xingyun));
        Assert.Equal(luck + "/60", bar.LuckLabel!.text);
        Assert.Equal(luck / 60f, bar.jindu!.fillAmount, 4);
        Assert.Equal(effect, bar.EffectShown);
    }

    [Fact]
    public void The_rare_page_shows_its_banner_art_shop_tasks_featured_card_and_event_entry_and_each_button_asks_for_its_screen()
    {
        // Simplified Chinese picks the banner ending in 1, so the prefix ban_b_ gives ban_b_1.
        SettingData.setting.language = SettingInfo.LanguageId.simplified_chinese;
        UIActivityDataMgr.instance.limitTimeActivityVo = new UIActivityRecords.LimitTimeActivityReply { startTime = 0, endTime = long.MaxValue };
        // Built by hand because State takes no tasks. A task of type 1 can be claimed, which
        // lights the task mark.
        UiTopAndShopDataMgr.instance.infosList = new CardPoolStateReply { infos = [Info(2)], taskVos = [new CardTaskRecord { id = 1, siteType = 4, type = 1 }] };
        UiTopAndShopDataMgr.instance.RefreshCardPoolRedPoint();
        var hub = Open();
        var bar = hub.Baodi!;
        Assert.Equal("ban_b_1", bar.BigFxTexture!.mainTexture?.name);
        Assert.True(Shown(hub.BjPrefabView!.holder.FindCom("PoolHero_Knight")));
        Assert.True(Shown(bar.taskMark));
        Assert.Equal(Language.text("poolshop_1"), bar.shopLabel!.text);
        Assert.True(Shown(hub.Activity1));
        Click(bar.HeroJump);
        Click(bar.cardPoolShop);
        Click(bar.cardPoolTask);
        Click(hub.gameObject.FindCom("Baoxiang/yulanBtn"));
        Click(hub.Activity1);
        // This is not the order of the clicks: the three opens come first and the two sends last,
        // although the shop button was clicked second.
        Assert.Equal(
            [
                "open PokedexInfo cardcfg " + TopupAndShopItem.BookRow(6)!.id,
                "open CardPoolTask " + hub.cfg,
                "open RewardPreview " + hub.cfg,
                "send 14/12 {\"siteType\":4}", "send 17/2",
            ],
            _probe.Take());
        // the task is claimed elsewhere: the mark goes with the next rebuild
        UiTopAndShopDataMgr.instance.infosList.taskVos[0].type = 2;
        // Type 2 stands for a claimed task. The mark is checked without running a frame, so the
        // rebuild has to reach the open panel at once.
        UiTopAndShopDataMgr.instance.RefreshCardPoolRedPoint();
        Assert.False(Shown(bar.taskMark));
    }

    [Theory]
    [InlineData("no event record", 2, 0L, 0L, false)]
    [InlineData("running", 2, -Day, Day, true)]
    [InlineData("over", 2, -2 * Day, -Day, false)]
    [InlineData("not yet", 2, Day, 2 * Day, false)]
    [InlineData("a pool without event score", 3, -Day, Day, false)]
    public void The_event_entry_shows_for_a_pool_with_event_score_while_the_event_runs(string when, int pool, long start, long end, bool shown)
    {
        // Attribute arguments must be constants, so the cases give offsets that are added to the
        // server time here. Equal offsets mean that no event record is set. In the last case the
        // event runs, but pool 3 has an addScore of 0 and the entry stays hidden.
        if (start != end) UIActivityDataMgr.instance.limitTimeActivityVo = new UIActivityRecords.LimitTimeActivityReply { startTime = TimerUtils.GetServerTimeStamp() + start, endTime = TimerUtils.GetServerTimeStamp() + end };
        State([Info(pool)]);
        var hub = Open();
        Assert.True(shown == Shown(hub.Activity1), when);
    }

    /// <summary>
    /// 6 is the id of a card row. The book entry is found through that row's baseId and not by the
    /// id itself, and an id without a row gives null.
    /// </summary>
    [Fact]
    public void The_featured_card_is_found_in_the_book_through_its_row()
    {
        var row = CardCfgHelper.instance.GetCfg(6)!;
        Assert.Equal(CardCfgHelper.instance.GetCfgPokedexBaseId(row.baseId), TopupAndShopItem.BookRow(6));
        Assert.Null(TopupAndShopItem.BookRow(999_999));
    }

    /// <summary>
    /// For the prefix ban_b_ only the names ending in 1 and 3 are bundled, so the traditional
    /// Chinese one is not found and 3 is used. Pool 1's prefix has no file at all, the fallback
    /// included, so Banner returns null.
    /// </summary>
    [Fact]
    public void A_banner_missing_in_the_players_language_falls_back_to_the_third()
    {
        SettingData.setting.language = SettingInfo.LanguageId.traditional_chinese;
        Assert.Equal("ban_b_3", TopupAndShopItem.Banner(TreasureTypeCfgHelper.instance.GetCfg(2)!)?.name);
        Assert.Null(TopupAndShopItem.Banner(TreasureTypeCfgHelper.instance.GetCfg(1)!));
    }

    [Fact]
    public void Hiding_or_destroying_the_hub_stops_every_countdown()
    {
        // Both countdowns run here, and neither can end by itself in the three seconds waited: the
        // free draw is 60 seconds off and the end a day. Unchanged values therefore mean stopped
        // timers.
        State([Info(1, freeTime: Now + 60_000, endTime: Now + Day)]);
        var hub = Open();
        var single = Single(hub);
        var (end, free) = (hub.timelon, single.DownTime);
        PanelFixture.HideView(EPanelID.TopupAndShop);
        _ui.Host.Run(2);
        Seconds(3);
        Assert.Equal((end, free), (hub.timelon, single.DownTime));
        Assert.Equal(-1, hub.date);

        hub = Open();
        single = Single(hub);
        (end, free) = (hub.timelon, single.DownTime);
        // The fields are still read through the references held after the panel is destroyed,
        // because a timer left running would go on changing them.
        PanelFixture.DestroyView(EPanelID.TopupAndShop);
        _ui.Host.Run(2);
        Seconds(3);
        Assert.Equal((end, free), (hub.timelon, single.DownTime));
    }

    [Fact]
    public void A_pool_without_its_row_is_left_out_logged_and_one_without_banner_or_art_shows_none()
    {
        State([Info(77), Info(9)]);
        var hub = Open();
        Assert.Equal([6], hub.TypeList);
        Assert.Equal(9, hub.cardPoolInfo!.type);
        Assert.Null(hub.Baodi!.BigFxTexture!.mainTexture);
        Assert.DoesNotContain(hub.BjPrefabView!.made, Shown);
        // Sends the hub over the pools once more. The single log line expected next shows that
        // pool 77 is reported once and not at each pass.
        MessageCenter.PostMessage(EMessage.UI_TopupAndShopUp_SpecialPoolCondition);
        Assert.Single(_log.File().Split('\n'), l => l.Contains("pool 77 is in service but has no TreasureTypeCfg row", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_pool_listed_the_hub_shows_no_pages_and_draws_nothing()
    {
        // A LuckState of 0 keeps the pool off the pages although the reply contains it. There is
        // then no current pool, and a click has to end without a request instead of failing on the
        // null.
        State([Info(2, state: 0)]);
        var hub = Open();
        Assert.Empty(hub.TypeList);
        Assert.Null(hub.cardPoolInfo);
        Click(Single(hub).go);
        Assert.Empty(_probe.Take());
    }
}
