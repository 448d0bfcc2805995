using System.Globalization;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.UI.Common;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The recharge shop over the local servers as the shop sample account: the top-up tab with its doubling marks, a wallet
/// purchase, the payment choice and its web address, the payment notice that alone settles a real-money order, the
/// discounted packs with their details and limits, and the VIP page with its gifts.
/// </summary>
[Collection("GameSocket")]
public sealed class TopupRoadTests : IDisposable
{
    private const string Shopper = "shop@zomu.test";
    private readonly List<string> _opened = new();

    public void Dispose() => SDKChannel.UrlOpener = null;

    private RoadHarness Enter()
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.ToLoginScene();
        h.Connect(Shopper, "zomu_shop");
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        // every address the client hands to the browser is recorded, none is opened
        SDKChannel.UrlOpener = _opened.Add;
        return h;
    }

    private static TopupShopPanel OpenShop(RoadHarness h)
    {
        var hub = (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;
        hub.OnTopup!(hub.gameObject);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.RechargeShop) is TopupShopPanel { IsShown: true } p && p.recharge!.infoList.Count > 0, "the recharge shop");
        return (TopupShopPanel)UIManager.Instance!.GetPanel(EPanelID.RechargeShop)!;
    }

    private static List<TopupShopItem> Cells(TopupShopPanel shop) => shop.recharge!.itemList.Where(c => c.go!.activeSelf).ToList();

    private static TopupShopItem Cell(TopupShopPanel shop, int product) => Cells(shop).Single(c => c.cfg?.id == product);

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    private static (int status, string reason) Notify(RoadHarness h, string query)
    {
        using var http = new HttpClient();
        var answer = http.GetAsync(h.Servers.MasterAddress + "/PayNotify?" + query).GetAwaiter().GetResult();
        return ((int)answer.StatusCode, answer.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>Confirms the purchase question of the product once it shows.</summary>
    private static void Confirm(RoadHarness h, Zomu.Client.Config.OrderCfg product)
    {
        var text = Zomu.Client.Config.Language.text(PaymentOrder.BuyQuestion, product.title);
        var before = h.Client.Dialogs.Count(d => d.data.Text == text);
        h.RunUntil(() => h.Client.Dialogs.Count(d => d.data.Text == text) > before || before > 0, "the purchase question");
        h.Client.Press(h.Client.Dialogs.Last(d => d.data.Text == text).data);
    }

    private static string Role() => PlayerData.playerVo!.guid.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void The_top_up_tab_lists_the_wallet_top_ups_with_the_doubling_mark_on_the_unbought_doubling_rows()
    {
        using var h = Enter();
        var shop = OpenShop(h);
        Assert.Equal(4, shop.TapList.Count);
        Assert.Equal(0, shop.Selected);
        Assert.Equal([301, 302, 303, 304], Cells(shop).ConvertAll(c => c.cfg!.id));
        Assert.Equal([true, false, true, false], Cells(shop).ConvertAll(c => c.FirstDouble!.activeSelf));
        Assert.All(Cells(shop), c => Assert.False(c.fenbiIcon!.activeSelf));
        Assert.Equal(TopupShopItem.MoneyIconHeight, Cell(shop, 301).zuanshiIcon!.height);
    }

    [Fact]
    public void A_wallet_purchase_moves_the_wallet_and_a_short_wallet_leads_to_the_top_up_tab()
    {
        using var h = Enter();
        var shop = OpenShop(h);
        Assert.Equal(30f, PlayerData.playerVo!.fenMoney);
        MessageCenter.PostMessage(EMessage.RechargeShopChange, CustomTabType.Recharge);
        h.RunUntil(() => shop.Selected == 1, "the products tab");
        var diamonds = PlayerData.playerVo.diamond;
        Click(Cell(shop, 3).go!);
        Confirm(h, Cell(shop, 3).cfg!);
        h.RunUntil(() => PlayerData.playerVo.fenMoney < 30f, "the new balance");
        Assert.Equal(29.01f, PlayerData.playerVo.fenMoney);
        h.RunUntil(() => PlayerData.playerVo.diamond == diamonds + 60, "the product's diamonds");

        // the most expensive product costs more than the wallet holds: the server refuses and the prompt leads to tab 0
        var frames = h.FramesOf(14, 10).Length;
        Click(Cell(shop, 8).go!);
        Confirm(h, Cell(shop, 8).cfg!);
        h.RunUntil(() => h.DialogsSaying(JumpBtn.GetLanger(JumpType.Fenbi)).Count == 1, "the wallet prompt");
        Assert.Equal(frames + 1, h.FramesOf(14, 10).Length);
        Assert.Equal(29.01f, PlayerData.playerVo.fenMoney);
        h.Client.Press(h.DialogsSaying(JumpBtn.GetLanger(JumpType.Fenbi))[0]);
        h.RunUntil(() => shop.Selected == 0, "the top-up tab");

        // a real-money product is never sold for the wallet, whatever the client sends
        UIShopRequest.BuyKa(301);
        h.RunUntil(() => h.Toasts.Contains("error_" + OrderShop.NoSuchProduct.ToString(CultureInfo.InvariantCulture)), "the refusal");
        Assert.Equal(29.01f, PlayerData.playerVo.fenMoney);
        Assert.DoesNotContain(301, PlayerData.playerVo.pay_item_count);
    }

    [Fact]
    public void A_real_money_cell_offers_the_web_payments_and_only_the_payment_notice_of_the_price_settles_its_order_once()
    {
        using var h = Enter();
        var shop = OpenShop(h);
        Click(Cell(shop, 304).go!);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.ChoiceChannel) is UIChoiceChannelPanel { IsShown: true }, "the payment choice");
        var choice = (UIChoiceChannelPanel)UIManager.Instance!.GetPanel(EPanelID.ChoiceChannel)!;
        Assert.Equal([ChoiceChannelUtil.PaymentChannel.WebPay1, ChoiceChannelUtil.PaymentChannel.WebPay2, ChoiceChannelUtil.PaymentChannel.WebPay3],
            choice.ItemList.Where(i => i.go.activeSelf).Select(i => i.Type).ToList());
        Click(choice.ItemList.Single(i => i.Type == ChoiceChannelUtil.PaymentChannel.WebPay2).go);
        h.RunUntil(() => h.DialogsSaying(SDKChannelOverseas.NotOpenKey).Count == 1, "the closed payment's dialog");
        Assert.Empty(_opened);
        Click(choice.ItemList.Single(i => i.Type == ChoiceChannelUtil.PaymentChannel.WebPay1).go);
        var page = "https://pay.example.invalid/web1?order=304&server=1&player=" + Role() + "&fee=128";
        Assert.Equal(page, Assert.Single(_opened));
        // the screen says the page opened, and where
        h.RunUntil(() => h.DialogsSaying(Language.textLiteral(UIChoiceChannelPanel.PageOpenedKey, page)).Count == 1, "the opened page's dialog");
        Assert.Equal(30f, PlayerData.playerVo!.fenMoney);
        UIDialog.Hide();

        // the chooser closes by its own button, sending and opening nothing; a press right after the last is dropped
        h.Client.RunFrames(40);
        Click(Cell(shop, 304).go!);
        h.RunUntil(() => choice.IsShown, "the payment choice again");
        Click(choice.gameObject.FindCom("CloseBtn")!);
        h.RunUntil(() => !choice.IsShown, "the closed choice");
        Assert.Single(_opened);

        // refused notices grant nothing: a wrong amount, an unknown role, a wallet-priced product
        Assert.Equal(400, Notify(h, "order=a1&product=301&player=" + Role() + "&server=1&amount=7").status);
        Assert.Equal(400, Notify(h, "order=a1&product=301&player=1&server=1&amount=6").status);
        Assert.Equal(400, Notify(h, "order=a1&product=3&player=" + Role() + "&server=1&amount=6").status);
        Assert.Equal(400, Notify(h, "order=a1&product=301&player=" + Role() + "&server=2&amount=6").status);

        Assert.Equal(200, Notify(h, "order=a1&product=301&player=" + Role() + "&server=1&amount=6").status);
        // a first purchase of a doubling row counts twice; the finished payment rebuilds the tab without the mark
        h.RunUntil(() => PlayerData.playerVo.pay_item_count.Contains(301) && PlayerData.playerVo.fenMoney == 42f, "the settled order");
        h.RunUntil(() => !Cell(shop, 301).FirstDouble!.activeSelf, "tab 0 rebuilt");
        Assert.True(Cell(shop, 303).FirstDouble!.activeSelf);

        var (status, reason) = Notify(h, "order=a1&product=301&player=" + Role() + "&server=1&amount=6");
        Assert.Equal((400, "order already settled"), (status, reason));
        // a second order of the same row is no first purchase any more
        Assert.Equal(200, Notify(h, "order=a2&product=301&player=" + Role() + "&server=1&amount=6").status);
        h.RunUntil(() => PlayerData.playerVo.fenMoney == 48f, "the second order");
    }

    private static TopupShopPanel ToTab(RoadHarness h, TopupShopPanel shop, CustomTabType tab)
    {
        MessageCenter.PostMessage(EMessage.RechargeShopChange, tab);
        h.RunUntil(() => shop.Selected == (int)tab, "tab " + tab);
        return shop;
    }

    private static List<TopupShopItem> Packs(RoadHarness h, TopupShopPanel shop, int asked)
    {
        h.RunUntil(() => h.FramesOf(17, 6).Length == asked && Cells(shop).Count > 0 && Cells(shop).All(c => c.cvo != null), "the pack list");
        return Cells(shop);
    }

    /// <summary>The pack details once shown with their buttons bound.</summary>
    private static PackDetailsPanel Details(RoadHarness h)
    {
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.PeckDetails) is PackDetailsPanel { IsShown: true } p && p.mBtn_Buy!.GetComponent<MyEventListener>() != null, "the pack details");
        return (PackDetailsPanel)UIManager.Instance!.GetPanel(EPanelID.PeckDetails)!;
    }

    private static string Text(string key, params object[] args) => Zomu.Client.Config.Language.text(key, args);

    [Fact]
    public void The_pack_tab_lists_the_offered_packs_whose_details_buy_one_through_the_server_s_yes_and_ask_for_the_list_again()
    {
        using var h = Enter();
        var shop = ToTab(h, OpenShop(h), CustomTabType.GiftPack);
        // the role's level 12 shows the packs of level 1 and 10, not the monthly one of level 20
        var packs = Packs(h, shop, 1);
        Assert.Equal([1, 2, 3], packs.ConvertAll(c => c.cvo!.id));
        Assert.Equal([Text("discountedPack_buytimes_nolimit", 1), Text("discountedPack_buytimes_by_days") + Text("discountedPack_buytimes_unit", 0, 1),
            Text("discountedPack_buytimes_by_weeks") + Text("discountedPack_buytimes_unit", 0, 2)], packs.ConvertAll(c => c.FirstAndTimeLabel!.text));
        Assert.Equal([true, false, true], packs.ConvertAll(c => c.Rebate!.activeSelf));

        Click(packs[0].go!);
        var details = Details(h);
        Assert.Equal(Text("pack_1"), details.mName!.text);
        Assert.Equal(Text("ui_shop_diamondPrice", 0.99f), details.mPrice!.text);
        // the card first, then gold (its own 50000 and a drop row's 5000 summed) and the diamonds
        Assert.Equal([(20, 2)], details.mCardDic.Select(c => (c.Key, c.Value)).ToList());
        Assert.Equal([(1, 55000), (2, 100)], details.mItemDic.Select(i => (i.Key, i.Value)).ToList());
        Assert.Equal(["PART_Card", "PART_Item", "PART_Item"], details.itemList.ConvertAll(c => c.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)));

        var gold = PlayerData.playerVo!.gold;
        Assert.Null(Zomu.Client.Cards.UICardDataMgr.instance.GetCardByCfgID(20));
        Click(details.mBtn_Buy!);
        h.RunUntil(() => h.FramesOf(17, 6).Length == 2, "the pack list asked again");
        Assert.Equal("{\"orderId\":21}", h.SentOne(17, 8).body);
        Assert.Equal("{\"giftId\":21}", h.SentOne(17, 24).body);
        Assert.False(details.IsShown);
        Assert.Empty(details.itemList);
        h.RunUntil(() => PlayerData.playerVo.gold == gold + 55000 && PlayerData.playerVo.fenMoney == 29.01f, "the pack's gold and its price");
        h.RunUntil(() => Zomu.Client.Cards.UICardDataMgr.instance.GetCardByCfgID(20) != null, "the pack's card");
        h.RunUntil(() => Packs(h, shop, 2)[0].FirstAndTimeLabel!.text == Text("discountedPack_cant_buy"), "the list again with the pack sold out");

        // sold out for good: the server's no stops the purchase before it is sent (the cell is the one clicked
        // before, so its double-click guard passes first)
        var guard = Time.time + 0.6f;
        h.RunUntil(() => Time.time > guard, "the click guard");
        Click(Cells(shop)[0].go!);
        Click(Details(h).mBtn_Buy!);
        h.RunUntil(() => h.Toasts.Contains("peck_cannot_buy"), "the refusal");
        Assert.Single(h.FramesOf(17, 24));
        // and the purchase itself, sent anyway, is refused with nothing taken
        Zomu.Client.Activities.UIOperationsRequest.BuyFixedGift(21);
        h.RunUntil(() => h.Toasts.Contains("error_" + GameResult.NotPossible.ToString(CultureInfo.InvariantCulture)), "the stand-in's refusal");
        Assert.Equal(29.01f, PlayerData.playerVo.fenMoney);
        Assert.Equal(gold + 55000, PlayerData.playerVo.gold);
    }

    /// <summary>Clicks once the widget's double-click guard has passed, as a player's separate taps would.</summary>
    private static void Tap(RoadHarness h, GameObject go)
    {
        var guard = Time.time + 0.6f;
        h.RunUntil(() => Time.time > guard, "the click guard");
        Click(go);
    }

    private static void BuyShownGift(RoadHarness h, TopupVipView vip)
    {
        var asked = h.DialogsSaying(TopupVipView.BuyQuestion).Count;
        Tap(h, vip.BuyBtn!);
        h.RunUntil(() => h.DialogsSaying(TopupVipView.BuyQuestion).Count == asked + 1, "the gift's question");
        h.Client.Press(h.DialogsSaying(TopupVipView.BuyQuestion)[^1]);
    }

    [Fact]
    public void The_VIP_tab_wraps_both_ways_and_buys_the_earned_gifts_while_its_badge_follows_and_the_server_refuses_the_rest()
    {
        using var h = Enter();
        var shop = ToTab(h, OpenShop(h), CustomTabType.VIP);
        var vip = shop.VipView!;
        var (left, right) = (vip.go.FindCom("LeftBtn")!, vip.go.FindCom("RightBtn")!);
        Assert.True(vip.go.activeInHierarchy);
        Assert.False(shop.panelScrollView!.activeSelf);
        Assert.Equal(3, vip.ShownVIPLv);
        Assert.Equal(("VIP 3", Text("ui_vip_nextLvTips", 4), "800"), (vip.VIPLabel!.text, vip.NextVIPNeed!.text, vip.DiamondsNum!.text));
        Assert.Equal((1f, Text("ui_vip_expMax"), "800", "400"), (vip.VIPExp!.fillAmount, vip.EXPNum!.text, vip.OPriceNum!.text, vip.SPriceNum!.text));
        Assert.True(shop.RedPointList[3]!.activeSelf);

        // one level up the bar shows the way there; two levels up it is empty
        Tap(h, right);
        Assert.Equal((4, 0.5f, "800/1600"), (vip.ShownVIPLv, vip.VIPExp.fillAmount, vip.EXPNum.text));
        Assert.Equal(Text("UI_BuyBtn"), vip.BuyBtnLab!.text);
        // the greyed button of a level not reached still asks; the server refuses and takes nothing
        var diamonds = PlayerData.playerVo!.diamond;
        Tap(h, vip.BuyBtn!);
        h.RunUntil(() => h.DialogsSaying(TopupVipView.BuyQuestion).Count == 1, "the question of a gift above the level");
        h.Client.Press(h.DialogsSaying(TopupVipView.BuyQuestion)[^1]);
        h.RunUntil(() => h.FramesOf(14, 5).Length == 1, "the purchase sent");
        h.RunUntil(() => h.Toasts.Contains("error_" + GameResult.NotPossible.ToString(CultureInfo.InvariantCulture)), "the refusal");
        Assert.Equal([0], UIShopDataMgr.instance.VIPGiftBuyID);
        Tap(h, right);
        Assert.Equal((5, 0f, "0/2500"), (vip.ShownVIPLv, vip.VIPExp.fillAmount, vip.EXPNum.text));

        // down past level 0 to the top level, and up past it to level 0, whose gift is bought
        for (var i = 0; i < 6; i++) Tap(h, left);
        Assert.Equal((15, Text("ui_vip_descTitle", 15)), (vip.ShownVIPLv, vip.Vipnum!.text));
        Tap(h, right);
        Assert.Equal(0, vip.ShownVIPLv);
        Assert.Equal((Text("UI_WasBuy_Btn"), true, false, false), (vip.BuyBtnLab.text, vip.BuyBtnLab.gameObject.activeSelf, vip.OPrice!.activeSelf, vip.SPrice!.activeSelf));
        var frames = h.FramesOf(14, 5).Length;
        var questions = h.DialogsSaying(TopupVipView.BuyQuestion).Count;
        Tap(h, vip.BuyBtn!);
        Assert.Equal(questions, h.DialogsSaying(TopupVipView.BuyQuestion).Count);

        // the earned gifts of levels 1 to 3, each for its price and paying its reward; the badge goes with the last
        foreach (var level in new[] { 1, 2, 3 })
        {
            Tap(h, right);
            Assert.Equal(level, vip.ShownVIPLv);
            BuyShownGift(h, vip);
            h.RunUntil(() => UIShopDataMgr.instance.VIPGiftBuyID.Contains(level) && vip.BuyBtnLab.text == Text("UI_WasBuy_Btn"), "the gift of VIP " + level);
            Assert.Equal(level < 3, shop.RedPointList[3]!.activeSelf);
        }
        Assert.Equal(frames + 3, h.FramesOf(14, 5).Length);
        h.RunUntil(() => PlayerData.playerVo.diamond == diamonds - 900 + 300, "the gifts' prices and their diamonds");
    }

    [Fact]
    public void A_pack_list_naming_a_pack_without_a_row_lists_the_others()
    {
        using var h = Enter();
        h.Servers.Game.Handle(17, 6, r => r.Reply("[{\"id\":99,\"state\":1,\"count\":0},{\"id\":2,\"state\":0,\"count\":1}]"));
        var shop = ToTab(h, OpenShop(h), CustomTabType.GiftPack);
        var packs = Packs(h, shop, 1);
        Assert.Equal([2], packs.ConvertAll(c => c.cvo!.id));
        Assert.Equal(Text("discountedPack_cant_buy"), packs[0].FirstAndTimeLabel!.text);
    }
}
