/*
 * Drives the recharge shop and the payment choice through their real panels and checks what they
 * list, send and open. The constructor loads products, one pack, payment addresses, tabs and a
 * channel row, then sets the player and replaces the URL opener with a list. Tests that need
 * another channel row or tab set load it and reload its helper before opening the panel. From
 * there they act through taps and posted messages, run frames so the panel can react, and read
 * active cells, probe events, dialogs and opened addresses. The config helpers, player data and
 * URL opener are static, so Dispose hides the panels and resets the opener.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using static Zomu.Client.Shop.ChoiceChannelUtil;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// The recharge shop and the payment choice on their views, over products 1 to 6 (wallet-priced) and 101 to 110 (real
/// money, 103 doubling on its first purchase), a recharge site whose rows the test chooses, and this build's channel row.
/// </summary>
[Collection("EngineLog")]
public sealed class TopupShopTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly DialogRecorder _dialogs = new();
    private readonly List<string> _opened = new();

    public TopupShopTests()
    {
        _ui.AddViews("UI_TopupAndShop/UI_Topup", "UI_TopupAndShop/TopupBtn_0", "UI_TopupAndShop/PATR_FLibao", "UI_TopupAndShop/UI_ChoiceChannel", "UI_Dialog/UI_Dialog");
        var products = new List<string>();
        foreach (var id in Enumerable.Range(1, 6)) products.Add(Product(id, cost: "1.5", title: "product " + id));
        foreach (var id in Enumerable.Range(101, 10)) products.Add(Product(id, cost: "0", title: "top up " + id, isdouble: id == 103 ? 1 : 0));
        // outside both ranges, between them in the file: never listed
        products.Insert(3, Product(50, cost: "2", title: "stray"));
        _probe.Tables.Load<OrderCfgHelper, OrderCfg>(products.ToArray());
        // The seventh value is the product the pack is sold as: here 5, which the pack test finds
        // as the cell's cfg beside pack 7.
        _probe.Tables.Load<FixedActivityCfgHelper, FixedActivityCfg>(
            "7\t1\t3\t\t1\t1\t5\t3501\tpack_gold\tpack_1\tpack_rebate_5");
        // Row 4 has no address, so that kind has nothing to open, while 3 and 5 lead to the
        // addresses the tests expect for WebPay1 and WebPay3.
        _probe.Tables.Load<OrderChannelCfgHelper, OrderChannelCfg>("3\thttps://pay.example.invalid/one", "4\t", "5\thttps://pay.example.invalid/three");
        Channel(0, "3,4,5");
        Tabs(4);
        _probe.Tables.Reload(OrderCfgHelper.instance.ReloadConfig, FixedActivityCfgHelper.instance.ReloadConfig, OrderChannelCfgHelper.instance.ReloadConfig,
            PageTabCfgHelper.instance.ReloadConfig, ChannelCfgHelper.instance.ReloadConfig);
        WorldInitialize.instance.Initialize();
        // Larger than a signed 32-bit integer can hold (2147483647), so an address built through
        // an int would show a different player number.
        PlayerData.playerVo!.guid = 4200000001;
        PlayerData.playerVo.serverId = 7;
        // Addresses handed over land in the list instead of a browser, which lets the tests read
        // them back.
        SDKChannel.UrlOpener = _opened.Add;
    }

    public void Dispose()
    {
        // The panels are hidden and given a frame before the tables, dialogs and probe they use
        // are torn down.
        PanelFixture.HideView(EPanelID.ChoiceChannel);
        PanelFixture.HideView(EPanelID.RechargeShop);
        _ui.Host.Run(1);
        // The opener is static and would otherwise keep pointing at this test's list.
        SDKChannel.UrlOpener = null;
        PageTabCfgHelper.instance.Dispose();
        _dialogs.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Positional row: the second value, 30, comes back as the fee of WebPay1 and the amount of
    /// WebPay2, and the third, 4.99, as the amount of WebPay3.
    /// </summary>
    private static string Product(int id, string cost, string title, int isdouble = 0) =>
        string.Join('\t', id, 30, "4.99", cost, "3", 0, 0, 0, "", "", "", isdouble, "False", "", "icon_" + id, "", title, "desc " + id);

    /// <summary>
    /// Keyed by the running build's channel id so that the row is the one looked up. It merely
    /// loads the text; a caller must reload ChannelCfgHelper for it to take effect.
    /// </summary>
    private void Channel(int isDefault, string kinds) =>
        _probe.Tables.Load<ChannelCfgHelper, ChannelCfg>(string.Join('\t', SDKChannel.GetChannelId(), "desktop", "", isDefault, kinds));

    /// <summary>The first <paramref name="count"/> rows of the recharge site: top-ups 101 to 110, products 1 to 6, packs by command 6, VIP.</summary>
    private void Tabs(int count)
    {
        var rows = new[] { ("tap_topup", "101", "110"), ("tap_recharge", "1", "6"), ("tap_packs", "6", ""), ("tap_vip", "", "") };
        // Take keeps the leading rows, so a count of 2 leaves top-ups and products at tabs 0 and 1
        // and drops the packs and VIP.
        _probe.Tables.Load<PageTabCfgHelper, PageTabCfg>(rows.Take(count)
            .Select((r, i) => string.Join('\t', i + 1, 1, 0, "t", r.Item1, i + 1, 1, 0, "", "", 0, 0, 0, "", "", r.Item2, r.Item3)).ToArray());
        // The shared helper is disposed here, so callers reload it before opening the shop, as the
        // constructor and the two-tab test do.
        PageTabCfgHelper.instance.Dispose();
    }

    private TopupShopPanel Open(CustomTabType tab)
    {
        PanelFixture.Open(EPanelID.RechargeShop, new PanelData(tab));
        _ui.Host.Run(2);
        return (TopupShopPanel)_ui.Manager.GetPanel(EPanelID.RechargeShop)!;
    }

    /// <summary>
    /// Filters on active cells because itemList can also hold hidden ones; the order of the list is
    /// kept, so callers can check file order too.
    /// </summary>
    private static List<int> Listed(TopupShopPanel shop) =>
        shop.recharge!.itemList.Where(c => c.go!.activeSelf).Select(c => c.cfg!.id).ToList();

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// A null expectation marks the kinds that have no web address. The encoded case traces "top up
    /// 1+1&amp;co" to "top%20up%201%2b1%26co", with lower-case hex digits, and its passback joins
    /// player, server and product as 4200000001_7_104.
    /// </summary>
    public static TheoryData<PaymentChannel, string, string?> AddressCases => new()
    {
        { PaymentChannel.WebPay1, "https://pay.example.invalid/one", "https://pay.example.invalid/one?order=104&server=7&player=4200000001&fee=30" },
        // a title and description with spaces, a plus and an ampersand: each value form-encoded, "+" written "%20"
        { PaymentChannel.WebPay2, "https://w.invalid/p", "https://w.invalid/p?subject=top%20up%201%2b1%26co&amount=30&body=desc%20104&passback=4200000001_7_104" },
        { PaymentChannel.WebPay3, "https://pay.example.invalid/three", "https://pay.example.invalid/three?order=104&server=7&amount=4.99&player=4200000001" },
        // a base address with a stray space still opens without one
        { PaymentChannel.WebPay1, "https://pay.example.invalid/ one", "https://pay.example.invalid/one?order=104&server=7&player=4200000001&fee=30" },
        { PaymentChannel.ChannelStore, "https://pay.example.invalid/one", null },
        { PaymentChannel.None, "https://pay.example.invalid/one", null },
    };

    [Theory]
    [MemberData(nameof(AddressCases))]
    public void A_web_payment_address_carries_its_values_in_order_form_encoded_and_without_spaces(PaymentChannel kind, string url, string? expected)
    {
        var cfg = OrderCfgHelper.instance.GetHuoCgf(104)!;
        // Replaces the loaded title "top up 104" with one that needs encoding. Of the cases here
        // WebPay2 alone carries the title, so the other addresses also show that it does not leak
        // into them.
        cfg._title = "top up 1+1&co";
        Assert.Equal(expected, PaymentOrder.Address(kind, url, cfg, 4200000001, 7));
    }

    /// <summary>
    /// Guards against widening the float before printing: 0.99f turned into a double would read
    /// 0.9900000095367432. A whole price gets no decimals, so 5 stays "5" and not "5.00".
    /// </summary>
    [Theory]
    [InlineData(0.99f, "0.99")]
    [InlineData(19.99f, "19.99")]
    [InlineData(5f, "5")]
    public void A_dollar_price_is_written_as_its_shortest_decimal_text(float price, string text) => Assert.Equal(text, PaymentOrder.EscapeURL(price));

    [Fact]
    public void The_first_two_tabs_list_their_id_ranges_in_file_order_and_the_marks_follow_the_price_and_the_purchases()
    {
        // A purchase of another product must not take the mark off 103, so the list starts with
        // 105 and not empty.
        PlayerData.playerVo!.pay_item_count = [105];
        var shop = Open(CustomTabType.RechargeFenBi);
        Assert.Equal(Enumerable.Range(101, 10), Listed(shop));
        var doubling = shop.recharge!.itemList.Single(c => c.cfg!.id == 103);
        Assert.True(doubling.FirstDouble!.activeSelf);
        // Products priced in real money hide the wallet currency icon and use a different icon
        // height; the first wallet product below shows the reverse.
        Assert.False(doubling.fenbiIcon!.activeSelf);
        Assert.Equal(TopupShopItem.MoneyIconHeight, doubling.zuanshiIcon!.height);

        MessageCenter.PostMessage(EMessage.RechargeShopChange, CustomTabType.Recharge);
        _ui.Host.Run(1);
        Assert.Equal(Enumerable.Range(1, 6), Listed(shop));
        Assert.True(shop.recharge.itemList[0].fenbiIcon!.activeSelf);
        Assert.Equal(TopupShopItem.WalletIconHeight, shop.recharge.itemList[0].zuanshiIcon!.height);

        // a real-money purchase reported while tab 0 shows rebuilds it: the doubling mark goes
        MessageCenter.PostMessage(EMessage.RechargeShopChange, CustomTabType.RechargeFenBi);
        _ui.Host.Run(1);
        PlayerData.playerVo.pay_item_count.Add(103);
        MessageCenter.PostMessage(EMessage.Topup_OnFinished);
        _ui.Host.Run(1);
        // The cell is looked up again by product id, since after a rebuild the one held in
        // doubling may no longer stand for 103.
        Assert.False(shop.recharge.itemList.Single(c => c.cfg!.id == 103).FirstDouble!.activeSelf);
    }

    [Fact]
    public void The_pack_tab_asks_with_its_row_s_command_and_no_body_and_an_answer_after_a_tab_switch_changes_nothing()
    {
        var shop = Open(CustomTabType.GiftPack);
        _probe.Take();
        // The list stays hidden until the server's answer arrives, which is posted further down.
        Assert.False(shop.panelScrollView!.activeSelf);
        MessageCenter.PostMessage(EMessage.RechargeShopChange, CustomTabType.GiftPack);
        _ui.Host.Run(1);
        // Choosing the tab already shown asks again. The 6 is the command from the tab's own row,
        // and opening's own events were drained above, so this single request belongs to the
        // repeated choice.
        Assert.Equal(["send 17/6"], _probe.Take().Where(e => e.StartsWith("send", StringComparison.Ordinal)));

        MessageCenter.PostMessage(EMessage.RechargeShopChange, CustomTabType.Recharge);
        _ui.Host.Run(1);
        // This answer arrives while the wallet products are shown; applying it would replace
        // products 1 to 6 with pack 7.
        MessageCenter.PostMessage(EMessage.OpenRechargeGiftRefresh, new List<DiscountedPackRecord> { new() { id = 7, state = 1 } });
        Assert.Equal(Enumerable.Range(1, 6), Listed(shop));

        MessageCenter.PostMessage(EMessage.RechargeShopChange, CustomTabType.GiftPack);
        _ui.Host.Run(1);
        // a pack without a table row is left out
        MessageCenter.PostMessage(EMessage.OpenRechargeGiftRefresh, new List<DiscountedPackRecord> { new() { id = 7, state = 1 }, new() { id = 99, state = 1 } });
        Assert.True(shop.panelScrollView.activeSelf);
        var cell = Assert.Single(shop.recharge!.itemList, c => c.go!.activeSelf);
        // mConfig is the pack's row and cfg the product it is sold as, so both links are checked
        // for the one cell left.
        Assert.Equal((7, 5), (cell.mConfig!.id, cell.cfg!.id));
    }

    [Fact]
    public void A_site_with_two_tab_rows_shows_two_tabs_and_a_jump_or_a_badge_for_a_missing_tab_logs_and_changes_nothing()
    {
        Tabs(2);
        // The constructor has already read four tabs, so the two-row table counts from this reload
        // on and has to be in place before the shop opens.
        _probe.Tables.Reload(PageTabCfgHelper.instance.ReloadConfig);
        var shop = Open(CustomTabType.Recharge);
        Assert.Equal(2, shop.TapList.Count);
        Assert.Equal(1, shop.Selected);
        MessageCenter.PostMessage(EMessage.RechargeShopChange, CustomTabType.VIP);
        MessageCenter.PostMessage(EMessage.CustomTaps_RedPointCheck, (int)CustomTabType.VIP, true);
        _ui.Host.Run(1);
        Assert.Equal(1, shop.Selected);
        Assert.Equal(Enumerable.Range(1, 6), Listed(shop));
        // Nothing was drained before this, so it covers the opening as well: the product tab is
        // listed from the tables without a request.
        Assert.DoesNotContain(_probe.Take(), e => e.StartsWith("send", StringComparison.Ordinal));
    }

    [Fact]
    public void The_choice_lists_the_kinds_of_this_channel_s_row_and_a_closed_one_says_so_while_an_open_one_hands_its_address_over()
    {
        Channel(0, "3,5");
        _probe.Tables.Reload(ChannelCfgHelper.instance.ReloadConfig);
        PanelFixture.Open(EPanelID.ChoiceChannel, new PanelData(104));
        _ui.Host.Run(2);
        var choice = (UIChoiceChannelPanel)_ui.Manager.GetPanel(EPanelID.ChoiceChannel)!;
        Assert.DoesNotContain(choice.ItemList, i => i.Type == PaymentChannel.PlatformStore);
        // ItemList can hold kinds the channel does not offer as inactive entries, so the filter
        // gives what the player sees: 3 and 5 in the channel row become WebPay1 and WebPay3.
        Assert.Equal([PaymentChannel.WebPay1, PaymentChannel.WebPay3], choice.ItemList.Where(i => i.go.activeSelf).Select(i => i.Type));

        // Called directly because WebPay2 has no active entry to tap. The refusal must leave the
        // choice open so another kind can still be picked.
        choice.Onclick(PaymentChannel.WebPay2);
        _ui.Host.Run(1);
        Assert.Single(_dialogs.Saying(Language.text(SDKChannelOverseas.NotOpenKey)));
        Assert.Empty(_opened);
        Assert.True(choice.IsShown);

        Click(choice.ItemList.Single(i => i.Type == PaymentChannel.WebPay3).go);
        _ui.Host.Run(1);
        // Product 104 comes from the panel's data, player and server from the constructor, and the
        // base address from row 5. Handing it over also closes the choice.
        Assert.Equal("https://pay.example.invalid/three?order=104&server=7&amount=4.99&player=4200000001", Assert.Single(_opened));
        Assert.False(choice.IsShown);
    }

    [Fact]
    public void A_channel_row_offering_nothing_goes_to_the_store_at_once_and_the_desktop_store_says_it_is_not_open()
    {
        // With no kinds to choose from, the panel passes straight to the store and does not stay
        // shown.
        Channel(0, "");
        _probe.Tables.Reload(ChannelCfgHelper.instance.ReloadConfig);
        PanelFixture.Open(EPanelID.ChoiceChannel, new PanelData(104));
        _ui.Host.Run(2);
        Assert.False(_ui.Manager.GetPanel(EPanelID.ChoiceChannel)!.IsShown);
        Assert.Single(_dialogs.Saying(Language.text(SDKChannelOverseas.NotOpenKey)));
        Assert.Empty(_opened);
    }

    /// <summary>
    /// The flag outweighs the kinds: both cases offer 3, 4 and 5, yet a flag of 1 skips the choice.
    /// The store road is recognised by its not-open dialog, and the first cell is product 101.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_real_money_cell_goes_to_the_store_for_a_store_only_channel_and_to_the_choice_otherwise(int isDefault, bool choice)
    {
        Channel(isDefault, "3,4,5");
        _probe.Tables.Reload(ChannelCfgHelper.instance.ReloadConfig);
        var shop = Open(CustomTabType.RechargeFenBi);
        _probe.Take();
        Click(shop.recharge!.itemList[0].go!);
        var events = _probe.Take();
        Assert.Equal(choice, events.Contains("open ChoiceChannel 101"));
        Assert.Equal(!choice, _dialogs.Saying(Language.text(SDKChannelOverseas.NotOpenKey)).Count == 1);
    }
}
