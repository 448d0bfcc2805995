/*
 * Tests buying in the recharge shop through its real panels, with the local servers answering.
 * Enter signs in and diverts web addresses into a list, OpenShop brings up the panel, and the
 * helpers below find cells, click them and answer the purchase question. Wallet purchases travel
 * over the game connection, while real-money orders are settled by an HTTP notice that Notify
 * sends to the master server. Effects reach the client later, so each one is awaited with RunUntil
 * before exact values are compared.
 */
using System.Globalization;
using Zomu.Client.City;
using Zomu.Client.Core.Events;
using Zomu.Client.UI.Common;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The recharge shop over the local servers as the shop sample account: the top-up tab with its doubling marks, a wallet
/// purchase, the payment choice and its web address, and the payment notice that alone settles a real-money order.
/// </summary>
[Collection("GameSocket")]
public sealed class RechargeRoadTests : IDisposable
{
    private const string Shopper = "shop@zomu.test";
    private readonly List<string> _opened = new();

    /// <summary>
    /// The opener is static and would outlive the test, so it is cleared after each one; otherwise
    /// later tests would go on writing to this list.
    /// </summary>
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

    /// <summary>
    /// Opens the shop through the hub's own top-up handler. The wait also asks for a filled product
    /// list, because the panel can be shown before it has cells to look up.
    /// </summary>
    private static RechargeShopPanel OpenShop(RoadHarness h)
    {
        var hub = (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;
        hub.OnTopup!(hub.gameObject);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.RechargeShop) is RechargeShopPanel { IsShown: true } p && p.recharge!.infoList.Count > 0, "the recharge shop");
        return (RechargeShopPanel)UIManager.Instance!.GetPanel(EPanelID.RechargeShop)!;
    }

    /// <summary>
    /// Cells that are switched off are skipped. The list is a snapshot of the current tab, so it
    /// has to be taken again after a tab change or a rebuild.
    /// </summary>
    private static List<RechargeShopItem> Cells(RechargeShopPanel shop) => shop.recharge!.itemList.Where(c => c.go!.activeSelf).ToList();

    /// <summary>
    /// Throws unless exactly one visible cell has the product, so the right tab must be selected
    /// first: 304 is found on tab 0, product 3 on tab 1.
    /// </summary>
    private static RechargeShopItem Cell(RechargeShopPanel shop, int product) => Cells(shop).Single(c => c.cfg?.id == product);

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// Plays the payment provider's call and blocks until the answer is there. GetAsync does not
    /// throw on a 400, so refusals come back as a status with the body as the reason.
    /// </summary>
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
        // The question may already be up when the count is taken, if the click raised it at once;
        // then before is above 0 and the wait ends immediately. Otherwise it waits for the count
        // to grow.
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
        // Marks follow the order of the ids above: 301 and 303 carry one, 302 and 304 do not.
        Assert.Equal([true, false, true, false], Cells(shop).ConvertAll(c => c.FirstDouble!.activeSelf));
        Assert.All(Cells(shop), c => Assert.False(c.fenbiIcon!.activeSelf));
        Assert.Equal(RechargeShopItem.MoneyIconHeight, Cell(shop, 301).zuanshiIcon!.height);
    }

    [Fact]
    public void A_wallet_purchase_moves_the_wallet_and_a_short_wallet_leads_to_the_top_up_tab()
    {
        using var h = Enter();
        var shop = OpenShop(h);
        Assert.Equal(30f, PlayerData.playerVo!.fenMoney);
        MessageCenter.PostMessage(EMessage.RechargeShopChange, CustomTapType.Recharge);
        h.RunUntil(() => shop.Selected == 1, "the products tab");
        // Taken before the click, as the diamonds are checked as a gain of 60 over this value.
        var diamonds = PlayerData.playerVo.diamond;
        Click(Cell(shop, 3).go!);
        Confirm(h, Cell(shop, 3).cfg!);
        h.RunUntil(() => PlayerData.playerVo.fenMoney < 30f, "the new balance");
        // 30 less 0.99 leaves 29.01. The wait above accepts any drop, so a wrong price fails here
        // instead of timing out.
        Assert.Equal(29.01f, PlayerData.playerVo.fenMoney);
        h.RunUntil(() => PlayerData.playerVo.diamond == diamonds + 60, "the product's diamonds");

        // the most expensive product costs more than the wallet holds: the server refuses and the prompt leads to tab 0
        var frames = h.FramesOf(14, 10).Length;
        Click(Cell(shop, 8).go!);
        Confirm(h, Cell(shop, 8).cfg!);
        h.RunUntil(() => h.DialogsSaying(JumpBtn.GetLanger(JumpType.Fenbi)).Count == 1, "the wallet prompt");
        // One more 14/10 frame shows that the request did reach the server, so the refusal is not
        // merely a check in the client.
        Assert.Equal(frames + 1, h.FramesOf(14, 10).Length);
        Assert.Equal(29.01f, PlayerData.playerVo.fenMoney);
        h.Client.Press(h.DialogsSaying(JumpBtn.GetLanger(JumpType.Fenbi))[0]);
        h.RunUntil(() => shop.Selected == 0, "the top-up tab");

        // a real-money product is never sold for the wallet, whatever the client sends
        UIShopRequest.BuyKa(301);
        // The toast has to be awaited first: the unchanged balance below would also hold before
        // the server had answered.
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
        Assert.Equal([ChoicChannelUtil.ChoicChanne.WebPay1, ChoicChannelUtil.ChoicChanne.WebPay2, ChoicChannelUtil.ChoicChanne.WebPay3],
            choice.ItemList.Where(i => i.go.activeSelf).Select(i => i.Type).ToList());
        Click(choice.ItemList.Single(i => i.Type == ChoicChannelUtil.ChoicChanne.WebPay2).go);
        h.RunUntil(() => h.DialogsSaying(SDKChannelOverseasCP.NotOpenKey).Count == 1, "the closed payment's dialog");
        // The closed payment must stop at its dialog and hand no address to the browser.
        Assert.Empty(_opened);
        Click(choice.ItemList.Single(i => i.Type == ChoicChannelUtil.ChoicChanne.WebPay1).go);
        // The address carries the product, server, role and price. Opening it pays nothing, so the
        // wallet still holds 30 on the next line.
        Assert.Equal("https://pay.example.invalid/web1?order=304&server=1&player=" + Role() + "&fee=128", Assert.Single(_opened));
        Assert.Equal(30f, PlayerData.playerVo!.fenMoney);

        // refused notices grant nothing: a wrong amount, an unknown role, a wallet-priced product
        Assert.Equal(400, Notify(h, "order=a1&product=301&player=" + Role() + "&server=1&amount=7").status);
        Assert.Equal(400, Notify(h, "order=a1&product=301&player=1&server=1&amount=6").status);
        Assert.Equal(400, Notify(h, "order=a1&product=3&player=" + Role() + "&server=1&amount=6").status);
        // Here only the server differs: the role lives on server 1 and the notice names 2.
        Assert.Equal(400, Notify(h, "order=a1&product=301&player=" + Role() + "&server=2&amount=6").status);

        // The refused notices used the same order number, a1, so a refusal does not use it up. The
        // price of 6 counts double on this first purchase: 30 + 2 × 6 = 42.
        Assert.Equal(200, Notify(h, "order=a1&product=301&player=" + Role() + "&server=1&amount=6").status);
        // a first purchase of a doubling row counts twice; the finished payment rebuilds the tab without the mark
        h.RunUntil(() => PlayerData.playerVo.pay_item_count.Contains(301) && PlayerData.playerVo.fenMoney == 42f, "the settled order");
        // The cell is looked up again on each check, because the rebuilt tab may show the product
        // in another cell object.
        h.RunUntil(() => !Cell(shop, 301).FirstDouble!.activeSelf, "tab 0 rebuilt");
        // The mark goes per product: buying 301 leaves that of 303 standing.
        Assert.True(Cell(shop, 303).FirstDouble!.activeSelf);

        // The very same notice again: a settled order number is refused, so a repeated notice
        // cannot pay out twice.
        var (status, reason) = Notify(h, "order=a1&product=301&player=" + Role() + "&server=1&amount=6");
        Assert.Equal((400, "order already settled"), (status, reason));
        // a second order of the same row is no first purchase any more
        Assert.Equal(200, Notify(h, "order=a2&product=301&player=" + Role() + "&server=1&amount=6").status);
        // Without the doubling only the plain 6 is added: 42 + 6 = 48.
        h.RunUntil(() => PlayerData.playerVo.fenMoney == 48f, "the second order");
    }
}
