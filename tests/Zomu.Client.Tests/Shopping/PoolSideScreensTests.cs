/*
 * Exercises four pool screens against one shared pool state held in a static singleton. The two
 * reward schedules are built on bare object trees and filled directly, while the task list and the
 * shop are opened as real panels. Tests set the state with State or by a shop reply, act by
 * tapping cells or by handing a server message to the reception, then compare a one-line text of
 * the visible cells and the requests the probe caught. Since the probe keeps a running record,
 * tests drain it with Take before the action they want to judge.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Items;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using Zomu.Testing;
using static Zomu.Client.Shop.UIShopRecords;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// The pool's side screens on their views: the senior schedule of site 2 (rewards 21 to 23 at 10, 30 and 50 draws),
/// the rare schedule of site 4 (stages 41 to 43 at 10, 30 and 50), the pool tasks of site 4 and its shop (goods 61
/// three times and 62 once a day, for the sample products 11 and 12).
/// </summary>
[Collection("EngineLog")]
public sealed class PoolSideScreensTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly DialogRecorder _dialogs = new();

    public PoolSideScreensTests()
    {
        // Later tests hand messages to UIShopReception.Instance, which needs this call first.
        UIShopReception.Init(ENetModule.SHOP);
        _ui.AddViews("UI_Bag/PART_Item", UICardPoolSeniorProgress.CellView, "UI_TopupAndShop/UI_CallCardWay", UICardPoolTaskPanel.CellView,
            "UI_TopupAndShop/UI_LittleShop", UICardPoolShopPanel.CellView, "UI_Dialog/UI_Dialog");
        _probe.Tables.Load<TreasureGiveawayCfgHelper, TreasureGiveawayCfg>(
            "21\t2\t1\t10\t1801\t1", "22\t2\t2\t30\t1802\t1", "23\t2\t3\t50\t1804\t2",
            "41\t4\t1\t10\t1801\t1", "42\t4\t2\t30\t1802\t1", "43\t4\t3\t50\t1804\t2",
            // a stage whose reward has no row
            "51\t5\t1\t10\t9999\t1");
        // The rows are loaded out of id order, yet the task panel is expected to list them as 1 to
        // 4. Task 3 is the only one that gets a go button, task 1 is the offer for item 10801, and
        // task 4 has neither a target nor a reward.
        _probe.Tables.Load<TreasureTaskCfgHelper, TreasureTaskCfg>(
            "3\t4\t1\t5\t10801_1\t0\t0\t24\t2\tpooltask_3",
            "1\t4\t2\t3\t\t10801\t150\t0\t0\tpooltask_1",
            "2\t4\t1\t3\t10000_2\t0\t0\t0\t0\tpooltask_2",
            "4\t4\t3\t0\t\t0\t0\t0\t0\tpooltask_4");
        _probe.Tables.Load<TreasureShopCfgHelper, TreasureShopCfg>(
            "61\t4\t1902\t12\t3\t0\t\tpool_pack_2\tpoolshop_2\tpool_shop_bg\t3",
            "62\t4\t1901\t11\t1\t1\t\tpool_pack_1\tpoolshop_1\tpool_shop_bg\t5");
        _probe.Tables.Reload(TreasureGiveawayCfgHelper.instance.ReloadConfig, TreasureTaskCfgHelper.instance.ReloadConfig, TreasureShopCfgHelper.instance.ReloadConfig,
            TreasureTypeCfgHelper.instance.ReloadConfig, OrderCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig);
        // The seven pieces of item 10801 are the count the task panel shows in its card label.
        UIBagDataMgr.instance.bagAllList = [new GoodsRecord { baseId = 10801, goodsNum = 7 }];
    }

    public void Dispose()
    {
        PanelFixture.HideView(EPanelID.CardPoolTask);
        PanelFixture.HideView(EPanelID.CardPoolShop);
        _ui.Host.Run(1);
        _dialogs.Dispose();
        _probe.Dispose();
        _ui.Dispose();
        // The wait indicator is static and outlives the fixture, so a request sent by a test could
        // leave it up for the next one.
        UIWaiting.Hide();
    }

    private static UiTopAndShopDataMgr Pools => UiTopAndShopDataMgr.instance;

    /// <summary>The pool state with pools 1 (site 1) and 2 (site 4) in service, the sites' progress and the tasks given, its dots rebuilt.</summary>
    private static void State(List<CardPoolInfo>? sites = null, List<CardTaskRecord>? tasks = null)
    {
        // The whole reply is replaced, so nothing from an earlier test's state remains. A null
        // list becomes an empty one, which stands for a player who has not drawn yet.
        Pools.infosList = new CardPoolStateReply
        {
            infos = [new TreasureInfo { type = 1, freeTime = long.MaxValue, LuckState = 1 }, new TreasureInfo { type = 2, LuckState = 1 }],
            poolVos = sites ?? [],
            taskVos = tasks ?? [],
        };
        // The reply is assigned directly instead of passing through the reception, so the red dots
        // have to be recomputed by hand.
        Pools.RefreshCardPoolRedPoint();
    }

    private static CardPoolInfo Site(int site, int count, params int[] claimed) => new() { siteType = site, count = count, drawList = [.. claimed] };

    /// <summary>
    /// Walks the path from the parent and creates only the steps that are missing.
    /// "Jindutiao/Jindu" followed by "Jindutiao/value" therefore gives one Jindutiao with two
    /// children, where a second parent of the same name would hide one of them from a lookup.
    /// </summary>
    private GameObject Node(GameObject parent, string path)
    {
        var at = parent;
        foreach (var name in path.Split('/'))
        {
            var next = at.transform.Find(name)?.gameObject;
            if (next == null)
            {
                next = new GameObject(name);
                next.transform.SetParent(at.transform, false);
            }
            at = next;
        }
        return at;
    }

    /// <summary>A strip as the hub holds it: only the children the schedule reads.</summary>
    private GameObject Strip(string name, params (string path, Type widget)[] children)
    {
        var go = new GameObject(name);
        go.transform.SetParent(_ui.Manager.GetUIRoot(), false);
        go.AddComponent<UIPanel>().depth = 300;
        foreach (var (path, widget) in children) Node(go, path).AddComponent(widget);
        return go;
    }

    private UICardPoolSeniorProgress Senior()
    {
        var strip = Strip("Type1", ("Label", typeof(UILabel)), ("Grid", typeof(UIGrid)));
        return new UICardPoolSeniorProgress(strip, null);
    }

    private UICardPoolRareProgress Rare()
    {
        var strip = Strip("Type3", ("Jindutiao/Jindu", typeof(UISprite)), ("Jindutiao/value", typeof(UILabel)), ("3TipsLabel", typeof(UILabel)), ("PART_Reward/PART_Item", typeof(UIWidget)));
        return new UICardPoolRareProgress(strip);
    }

    /// <summary>
    /// Writes each visible cell as id, colon, draws needed, then "claimed" and "red" when those
    /// marks are on. A reward of 10 draws already taken reads "21:10 claimed".
    /// </summary>
    private static string Marks(UICardPoolSeniorProgress schedule) => string.Join(" ", schedule.grid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c =>
        c.cfg!.id + ":" + c.TipsLabel!.text + (c.Complete!.activeSelf ? " claimed" : string.Empty) + (c.PART_Item!.sysTips!.activeSelf ? " red" : string.Empty)));

    /// <summary>
    /// The red mark needs a reward that is both reached and unclaimed: at 35 draws with 21 claimed,
    /// only 22 (30 draws) is red, as 23 needs 50. The null case passes no sites at all, and the
    /// schedule must then count from 0.
    /// </summary>
    public static TheoryData<string, int[], int, string, string> SeniorCases => new()
    {
        { "the first claimed, the second reached", [21], 35, "21:10 claimed 22:30 red 23:50", "Draws so far: 35" },
        { "nothing claimed, all reached", [], 50, "21:10 red 22:30 red 23:50 red", "Draws so far: 50" },
        { "all claimed", [21, 22, 23], 99, "21:10 claimed 22:30 claimed 23:50 claimed", "Draws so far: 99" },
        { "not drawn in yet", null!, 0, "21:10 22:30 23:50", "Draws so far: 0" },
    };

    [Theory]
    [MemberData(nameof(SeniorCases))]
    public void The_senior_schedule_lists_every_site_2_reward_with_its_claimed_and_red_marks(string what, int[]? claimed, int count, string marks, string label)
    {
        // Site 4 is given 99 draws beside site 2, so a schedule reading the wrong site would show
        // the wrong label in the first two cases.
        State(claimed == null ? null : [Site(2, count, claimed), Site(4, 99)]);
        var schedule = Senior();
        schedule.Fill();
        Assert.True(marks == Marks(schedule), what + ": " + Marks(schedule));
        Assert.Equal(label, schedule.Label!.text);
    }

    [Fact]
    public void A_senior_reward_tap_asks_for_any_reward_not_claimed_reached_or_not_and_nothing_for_a_claimed_one()
    {
        State([Site(2, 35, 21)]);
        var schedule = Senior();
        schedule.Fill();
        _probe.Take();
        var cells = schedule.grid!.itemList;
        cells[0].OnTap();
        Assert.Empty(_probe.Take());
        // Reward 23 needs 50 draws and the site has 35, but the request still goes out: the tap
        // stops only at claimed rewards and leaves the threshold to the server.
        cells[2].OnTap();
        Assert.Equal(["send 14/11 {\"siteType\":2,\"id\":23}"], _probe.Take());
        Assert.Equal(3, cells.Count(c => c.PART_Item!.gameObject!.activeSelf));
    }

    /// <summary>
    /// The stage is the first one not claimed, and the hint counts down from its target: 15 draws
    /// towards 30 leave 15. The bar stops at 1 when the count passes the target, as with 12/10,
    /// while the text keeps the real count. With all stages claimed the last one stays on show as
    /// reached, but without the red mark.
    /// </summary>
    public static TheoryData<string, CardPoolInfo?, int, string, float, string, bool> RareCases => new()
    {
        { "not drawn in yet: stage 1 with the full target", null, 41, "0/10", 0f, "10 more draws to the reward", false },
        { "stage 1 reached", Site(4, 12), 41, "12/10", 1f, "Ready to claim", true },
        { "stage 1 claimed, stage 2 half way", Site(4, 15, 41), 42, "15/30", 0.5f, "15 more draws to the reward", false },
        { "36 of 60 is a float, not a whole", Site(4, 18, 41), 42, "18/30", 0.6f, "12 more draws to the reward", false },
        { "every stage claimed: the last again, reached", Site(4, 60, 41, 42, 43), 43, "60/50", 1f, "Ready to claim", false },
    };

    [Theory]
    [MemberData(nameof(RareCases))]
    public void The_rare_schedule_shows_the_stage_after_those_claimed_its_progress_and_hint(string what, CardPoolInfo? site, int stage, string value, float fill, string hint, bool red)
    {
        State(site == null ? [] : [site]);
        var schedule = Rare();
        schedule.Fill(4);
        Assert.True(stage == schedule.cfg?.id, what);
        Assert.Equal(value, schedule.value!.text);
        // 18 of 30 must give 0.6. Dividing the two as whole numbers would give 0 and an empty bar.
        Assert.Equal(fill, schedule.Jindu!.fillAmount, 4);
        Assert.Equal(hint, schedule.TipsLabel!.text);
        Assert.Equal(red, schedule.PART_Item!.sysTips!.activeSelf);
        _probe.Take();
        // The tap asks for the displayed stage in each case, including those not reached and the
        // one already claimed.
        schedule.OnTap();
        Assert.Equal(["send 14/11 {\"siteType\":4,\"id\":" + stage + "}"], _probe.Take());
    }

    [Fact]
    public void A_rare_site_without_a_stage_row_shows_nothing_and_a_tap_asks_nothing_and_a_reward_without_drops_is_logged()
    {
        using var log = new LogCapture();
        State([Site(6, 40)]);
        var schedule = Rare();
        schedule.Fill(6);
        Assert.Null(schedule.cfg);
        Assert.Equal(string.Empty, schedule.value!.text);
        Assert.False(schedule.PART_Item!.gameObject!.activeSelf);
        _probe.Take();
        schedule.OnTap();
        Assert.Empty(_probe.Take());

        // The same schedule is filled again for another site, which also shows that an empty fill
        // does not block a later one. Stage 51 is still chosen although its reward 9999 has no
        // row; the gap only reaches the engine log.
        schedule.Fill(5);
        Assert.Equal(51, schedule.cfg!.id);
        Assert.Contains(log.Engine, l => l.Contains("reward 9999", StringComparison.Ordinal));
    }

    private UICardPoolTaskPanel OpenTasks(List<CardTaskRecord> tasks)
    {
        State([Site(4, 0)], tasks);
        // The panel takes a pool row, not a site number. Pool 2 belongs to site 4, whose tasks
        // were loaded above.
        PanelFixture.Open(EPanelID.CardPoolTask, new PanelData(TreasureTypeCfgHelper.instance.GetCfg(2)));
        _ui.Host.Run(2);
        return (UICardPoolTaskPanel)_ui.Manager.GetPanel(EPanelID.CardPoolTask)!;
    }

    /// <summary>
    /// Tells a button's state by its collider: "-" is hidden or missing, "on" can be clicked, and
    /// "grey" is visible with the collider off. The colour itself is not looked at.
    /// </summary>
    private static string Look(GameObject? button) =>
        button == null || !button.activeSelf ? "-" : button.GetComponent<BoxCollider>()!.enabled ? "on" : "grey";

    private static string Row(UICardPoolTaskItem cell) => string.Join(" ", cell.cfg!.id, cell.MissionNum!.gameObject.activeSelf ? cell.MissionNum.text : "-",
        "get " + Look(cell.GetBtn), "go " + Look(cell.JumpBtn), "buy " + Look(cell.BuyBtn), cell.Item0!.gameObject!.activeSelf ? "reward" : "no reward");

    /// <summary>
    /// A record's type moves a task from 0 (running) over 1 (ready) to 2 (claimed), which selects
    /// go, get, or a grey get. The offer ignores that path: its buy button stays on until the count
    /// reaches the limit, so 2/3 is on and 3/3 is grey. A task without a record counts as 0 and
    /// running, and one with no jump then has no button.
    /// </summary>
    public static TheoryData<string, List<CardTaskRecord>, string> TaskCases => new()
    {
        { "no records: go where there is a jump, the offer open", [], "1 0/3 get - go - buy on reward|2 0/3 get - go - buy - reward|3 0/5 get - go on buy - reward|4 - get - go - buy - no reward" },
        {
            "running, ready and claimed; the offer bought up",
            [new CardTaskRecord { id = 3, siteType = 4, num = 2, type = 0 }, new CardTaskRecord { id = 2, siteType = 4, num = 3, type = 1 }, new CardTaskRecord { id = 1, siteType = 4, num = 3, type = 0 }],
            "1 3/3 get - go - buy grey reward|2 3/3 get on go - buy - reward|3 2/5 get - go on buy - reward|4 - get - go - buy - no reward"
        },
        {
            "a draw task ready and then claimed, the offer short of its limit",
            [new CardTaskRecord { id = 3, siteType = 4, num = 5, type = 2 }, new CardTaskRecord { id = 1, siteType = 4, num = 2, type = 0 }],
            "1 2/3 get - go - buy on reward|2 0/3 get - go - buy - reward|3 5/5 get grey go - buy - reward|4 - get - go - buy - no reward"
        },
    };

    [Theory]
    [MemberData(nameof(TaskCases))]
    public void A_task_row_shows_its_progress_and_the_one_button_its_state_allows(string what, List<CardTaskRecord> tasks, string rows)
    {
        var panel = OpenTasks(tasks);
        var shown = string.Join("|", panel.grid!.itemList.Where(c => c.gameObject!.activeSelf).Select(Row));
        Assert.True(rows == shown, what + ": " + shown);
        Assert.Equal("7", panel.LabelCards!.text);
    }

    [Fact]
    public void A_ready_task_is_claimed_its_push_greys_it_the_go_button_jumps_and_the_offer_asks_for_the_quick_buy()
    {
        var panel = OpenTasks([new CardTaskRecord { id = 2, siteType = 4, num = 3, type = 1 }]);
        var cells = panel.grid!.itemList;
        _probe.Take();
        cells.Single(c => c.cfg!.id == 2).GetBtn!.GetComponent<MyEventListener>()!.OnClick();
        Assert.Equal(["send 14/13 {\"id\":2}"], _probe.Take());

        // The claim's effect arrives as a separate push with type 2, not with the click, so the
        // row changes only here.
        UIShopReception.Instance!.ProcessNetMessage((int)UIShopCmd.Send_CARD_TASK_REWARD, "{\"id\":2,\"siteType\":4,\"num\":3,\"type\":2}", string.Empty);
        var claimed = panel.grid.itemList.Single(c => c.cfg!.id == 2);
        Assert.Equal("grey", Look(claimed.GetBtn));
        // Calling the handler directly goes round the disabled collider, which proves that the
        // handler checks the state too and does not rely on the grey button.
        claimed.OnGet();
        Assert.DoesNotContain(_probe.Take(), l => l.StartsWith("send", StringComparison.Ordinal));

        cells.Single(c => c.cfg!.id == 1).BuyBtn!.GetComponent<MyEventListener>()!.OnClick();
        Assert.Contains("open Mining_BuyBomb 10801", _probe.Take());
        // a pool-jump task goes to the pools, which ask for a fresh state first
        cells.Single(c => c.cfg!.id == 3).OnJump();
        Assert.Contains(_probe.Take(), l => l.StartsWith("send 14/8", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tasks_opened_without_a_pool_row_list_nothing_and_log_it()
    {
        using var log = new LogCapture();
        State();
        // The panel is given data of the wrong type. It must still open, with an empty list and a
        // log line, instead of throwing on the cast.
        PanelFixture.Open(EPanelID.CardPoolTask, new PanelData("not a pool"));
        _ui.Host.Run(2);
        var panel = (UICardPoolTaskPanel)_ui.Manager.GetPanel(EPanelID.CardPoolTask)!;
        Assert.Empty(panel.grid!.itemList);
        Assert.Contains("without a pool row", log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Opens the shop the way the game does, by storing a shop reply, which brings up the panel
    /// itself. Goods missing from the bought list count as not bought.
    /// </summary>
    private UICardPoolShopPanel OpenShop(int site, params CardPoolShopInfo[] bought)
    {
        Pools.RefreshCardPoolShopInfo(new CardPoolShopReply { siteType = site, list = [.. bought] });
        _ui.Host.Run(2);
        return (UICardPoolShopPanel)_ui.Manager.GetPanel(EPanelID.CardPoolShop)!;
    }

    /// <summary>
    /// Writes each visible cell as id, purchases left, price, discount, daily text or "-", and the
    /// number of reward icons.
    /// </summary>
    private static string Goods(UICardPoolShopPanel shop) => string.Join("|", shop.grid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c =>
        string.Join(" ", c.cfg!.id, c.TimesLabel!.text, c.NumLabel!.text, c.addDLabel!.text, c.EveryDay!.activeSelf ? c.EveryDayLabel!.text : "-", c.rewards.Count(r => r.gameObject!.activeSelf))));

    [Fact]
    public void The_pool_shop_lists_its_site_s_goods_with_what_is_left_of_each_limit()
    {
        var shop = OpenShop(4, new CardPoolShopInfo { id = 61, buyNum = 1 });
        // Goods 61 allow three purchases and one is made, so 2/3 are left. Goods 62 have no entry
        // in the reply and keep their full 1/1.
        Assert.Equal("61 (2/3) 9.99 30% off - 1|62 (1/1) 4.99 50% off Daily 2", Goods(shop));
        Assert.Equal("Grand summoner pack", shop.Title!.text);
    }

    /// <summary>
    /// With one of three bought the click raises the question; with three of three it must raise
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_bundle_with_a_purchase_left_asks_first_and_its_yes_buys_it_from_the_wallet(int bought, bool asks)
    {
        var shop = OpenShop(4, new CardPoolShopInfo { id = 61, buyNum = bought });
        _probe.Take();
        shop.grid!.itemList[0].gameObject!.GetComponent<MyEventListener>()!.OnClick();
        var question = _dialogs.Saying("Buy Grand summoner pack for 9.99?");
        Assert.Equal(asks ? 1 : 0, question.Count);
        if (!asks) return;
        question[0].onOKClick!();
        // The request carries the wallet product 12 from the goods row, not the goods id 61.
        Assert.Contains("send 14/10 {\"giftId\":12}", _probe.Take());
    }

    [Fact]
    public void An_answer_for_the_site_shown_lists_the_new_counts_and_one_for_another_site_leaves_the_list()
    {
        var shop = OpenShop(4);
        Assert.Equal("61 (3/3) 9.99 30% off - 1|62 (1/1) 4.99 50% off Daily 2", Goods(shop));
        _probe.Take();
        UIShopReception.Instance!.ProcessNetMessage((int)UIShopCmd.GET_CARD_SHOP_INFO, "{\"siteType\":4,\"list\":[{\"id\":62,\"buyNum\":1}]}", string.Empty);
        Assert.Equal("61 (3/3) 9.99 30% off - 1|62 (0/1) 4.99 50% off Daily 2", Goods(shop));
        // The reply that opens a closed shop must only refresh one already showing, so no screen
        // may be opened here.
        Assert.DoesNotContain(_probe.Take(), l => l.StartsWith("open", StringComparison.Ordinal));

        // If this reply for site 5 were taken, goods 61 would drop to 0/3.
        UIShopReception.Instance.ProcessNetMessage((int)UIShopCmd.GET_CARD_SHOP_INFO, "{\"siteType\":5,\"list\":[{\"id\":61,\"buyNum\":3}]}", string.Empty);
        Assert.Equal("61 (3/3) 9.99 30% off - 1|62 (0/1) 4.99 50% off Daily 2", Goods(shop));
    }

    [Fact]
    public void A_site_without_goods_opens_an_empty_shop()
    {
        var shop = OpenShop(7);
        Assert.True(shop.IsShown);
        Assert.Empty(Goods(shop));
    }

    [Theory]
    // a pool-shop product bought while the shop shows asks for its counts again
    [InlineData(11, true, true)]
    [InlineData(12, true, true)]
    [InlineData(3, true, false)]
    [InlineData(11, false, false)]
    public void A_wallet_purchase_of_the_shop_s_goods_while_it_shows_asks_for_the_shop_again(int product, bool showing, bool asks)
    {
        OpenShop(4);
        if (!showing)
        {
            PanelFixture.HideView(EPanelID.CardPoolShop);
            _ui.Host.Run(2);
        }
        // The wallet's answer carries only an error code, so the product asked for here is what
        // the client has to go by when the answer comes. Product 3 is not sold in the pool shop
        // and triggers no new request.
        UIShopRequest.BuyKa(product);
        _probe.Take();
        UIShopReception.Instance!.ProcessNetMessage((int)UIShopCmd.Buy_Ka, "{\"error\":0}", string.Empty);
        Assert.Equal(asks, _probe.Take().Contains("send 14/12 {\"siteType\":4}"));
    }
}
