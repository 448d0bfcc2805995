/*
 * Checks the card pool's side screens by comparing what a touch changes on the panel, in the bag
 * or wallet, and in the requests sent. The tests all start from RareSite, which signs in and turns
 * the hub to the rare site, and then open the schedule, the task list or the shop from there. Hub,
 * Tasks and Task look their panel or row up afresh at each call, so they can be used inside a wait
 * while the screen changes. Amounts that a claim alters are read before the touch and compared
 * afterwards.
 */
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Rendering;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The pool's side screens over the local servers as the seeded shop player, from the card pool hub's rare site 4
/// (twelve draws, past its first stage; its story-stage task done; 21 tickets; a wallet of 30.00): the progress
/// reward claimed, the ready task claimed and greyed by its push, the ticket offer asking for the quick-buy panel,
/// and the pool shop's daily bundle bought with the new count shown.
/// </summary>
[Collection("GameSocket")]
public sealed class PoolSideScreensTests
{
    /// <summary>
    /// Opens the hub from the main city and taps the right arrow until the type at the hub's
    /// current index is the rare site. The loop relies on the rare site being in TypeList and
    /// within reach of that arrow. The caller owns the harness and must dispose it.
    /// </summary>
    private static RoadHarness RareSite()
    {
        var h = RoadHarness.InSeededCity("shop@zomu.test", "zomu_shop");
        Click(h.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), "BottomBar/MenuCenter/Grid/Guild_Main_GetCard"));
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.TopupAndShop), "the card pool hub");
        while (Hub().TypeList[Hub().cardPoolType] != UiTopAndShopDataMgr.RareSite) Click(h.Client, Child(Hub(), "TapBtnPanel/RightBtn"));
        return h;
    }

    private static UiTopupAndShopPanel Hub() => Panel<UiTopupAndShopPanel>(EPanelID.TopupAndShop);

    private static UICardPoolTaskPanel Tasks() => Panel<UICardPoolTaskPanel>(EPanelID.CardPoolTask);

    /// <summary>
    /// Single makes the lookup strict: it throws when no row, or more than one, has the id. Rows
    /// without a config are passed over.
    /// </summary>
    private static UICardPoolTaskItem Task(int id) => Tasks().grid!.itemList.Single(c => c.cfg?.id == id);

    [Fact]
    public void The_rare_site_s_reached_stage_is_claimed_and_the_schedule_moves_on_to_the_next()
    {
        using var h = RareSite();
        var rare = Hub().rareSchedule!;
        Assert.True(rare.go!.activeInHierarchy);
        // Twelve draws against a first stage of ten, so the reward is ready. Once it is claimed
        // the same twelve count towards thirty, which leaves 30 - 12 = 18.
        Assert.Equal((1, "12/10", "Ready to claim"), (rare.cfg!.id, rare.value!.text, rare.TipsLabel!.text));
        Assert.True(rare.PART_Item!.sysTips!.activeSelf);
        var tickets = UIBagDataMgr.instance.GetItemNum(10801);

        Click(h.Client, rare.PART_Item.gameObject!);
        h.RunUntil(() => rare.cfg?.id == 2, "the next stage");
        Assert.Contains("\"siteType\":4,\"id\":1", h.SentOne(14, 11).body);
        Assert.Equal(("12/30", "18 more draws to the reward"), (rare.value.text, rare.TipsLabel.text));
        Assert.False(rare.PART_Item.sysTips.activeSelf);
        Assert.Equal(tickets + 1, UIBagDataMgr.instance.GetItemNum(10801));
    }

    [Fact]
    public void The_ready_task_is_claimed_and_greyed_by_its_push_and_the_ticket_offer_opens_the_quick_buy_panel_on_its_ticket()
    {
        using var h = RareSite();
        Assert.True(Child(Hub(), "Baoxiang/cardPoolTask/Mark").activeSelf);
        Click(h.Client, Child(Hub(), "Baoxiang/cardPoolTask"));
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CardPoolTask), "the pool tasks");
        Assert.Equal("21", Tasks().LabelCards!.text);
        // A claim button is judged by its collider, not by being visible: the claimed task is
        // greyed by disabling the collider, as the check after the push shows.
        Assert.True(Task(2).GetBtn!.GetComponent<BoxCollider>()!.enabled);
        Assert.False(Task(3).GetBtn!.activeSelf);
        Assert.True(Task(3).JumpBtn!.activeSelf);
        Click(h.Client, Task(1).BuyBtn!);
        // Looks for the request to open the panel together with its data, 10801, which is the
        // ticket the panel must then hold as buyID.
        h.RunUntil(() => h.OpenedWithData.Any(o => o.id == EPanelID.Mining_BuyBomb && Equals(o.data.data, 10801)), "the quick-buy panel asked for");
        // the quick-buy panel opens on the pool's ticket; its close button leaves the tasks as they were
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Mining_BuyBomb), "the quick-buy panel");
        var quickBuy = UIManager.Instance!.GetPanel(EPanelID.Mining_BuyBomb)!;
        Assert.Equal(10801, ((UIQuickBuyPanel)quickBuy).buyID);
        Click(h.Client, Child(quickBuy, "CloseBtn"));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Mining_BuyBomb), "the quick-buy panel closed");
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.CardPoolTask));
        // Read after the quick-buy panel has closed and just before the claim, so the rise of two
        // comes from the task reward alone.
        var held = UIBagDataMgr.instance.GetItemNum(10000);

        Click(h.Client, Task(2).GetBtn!);
        // Waits for the task's stored state to turn to 2, then gives the rows two frames to redraw
        // before their buttons are read.
        h.RunUntil(() => UiTopAndShopDataMgr.instance.infosList!.taskVos.Single(t => t.id == 2).type == 2, "the task's push");
        h.Client.RunFrames(2);
        Assert.Single(h.FramesOf(14, 13));
        Assert.False(Task(2).GetBtn!.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(held + 2, UIBagDataMgr.instance.GetItemNum(10000));
        Assert.False(Child(Hub(), "Baoxiang/cardPoolTask/Mark").activeSelf);
    }

    [Fact]
    public void The_pool_shop_s_daily_bundle_is_bought_from_the_wallet_and_shows_its_new_count()
    {
        using var h = RareSite();
        Click(h.Client, Child(Hub(), "Baoxiang/cardPoolShop"));
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CardPoolShop), "the pool shop");
        var shop = Panel<UICardPoolShopPanel>(EPanelID.CardPoolShop);
        var daily = shop.grid!.itemList.Single(c => c.cfg!.id == 1);
        Assert.Equal("(1/1)", daily.TimesLabel!.text);
        Assert.True(daily.EveryDay!.activeSelf);

        Click(h.Client, daily.gameObject!);
        // Builds the question from the same text key the shop item uses, with its price and name
        // filled in, so the dialog is found by its exact wording.
        var question = Language.text(UICardPoolShopItem.ConfirmKey, "4.99", Language.text("poolshop_1"));
        h.RunUntil(() => h.Client.Dialogs.Any(d => d.data.Text == question), "the purchase question");
        h.Client.Press(h.Client.Dialogs.First(d => d.data.Text == question).data);
        h.RunUntil(() => daily.TimesLabel.text == "(0/1)", "the new count");
        Assert.Single(h.FramesOf(14, 10));
        Assert.Equal(2, h.FramesOf(14, 12).Length);
        // 30.00 in the wallet less the 4.99 bundle leaves 25.01, compared to two decimals because
        // the amount is a floating-point number.
        Assert.Equal(25.01, PlayerData.playerVo!.fenMoney, 2);

        // bought up for today: a tap asks nothing
        Click(h.Client, daily.gameObject!);
        // Ten frames give an unwanted purchase time to go out before the count of 14/10 requests
        // is checked to be still one.
        h.Client.RunFrames(10);
        Assert.Single(h.FramesOf(14, 10));
    }
}
