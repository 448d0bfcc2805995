/*
 * Drives the item shop's real panels against the local servers, then checks the screen, the
 * client's bag and shop data, and the message frames sent. Open signs in and waits for the shop
 * panel; CloseSellPopup and Common then bring it to a known state, so tests that need the goods
 * list call the three in that order. Client managers are reached through static instances, so
 * balances are read just before the step under test and compared as differences. Server answers
 * land some frames later, which is why steps are followed by RunUntil on the state they should
 * produce.
 */
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The item shop screen over the local servers as the seeded shop player (level 12, VIP 3): the sell popup in front,
/// the common tab's goods, a purchase through the confirmation, the sold cell, a paid refresh and the tabs' locks.
/// </summary>
[Collection("GameSocket")]
public sealed class ItemShopScreenTests
{
    /// <summary>
    /// Returns as soon as the shop panel shows. The sell popup and the goods may still be on their
    /// way, so callers wait for those themselves; they also own the harness and must dispose it.
    /// </summary>
    private static RoadHarness Open()
    {
        var h = RoadHarness.InSeededCity("shop@zomu.test", "zomu_shop");
        Click(h.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), "BottomBar/MenuCenter/Grid/StoreBtn"));
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Shop), "the shop screen");
        return h;
    }

    private static UIShopPanel Shop() => Panel<UIShopPanel>(EPanelID.Shop);

    /// <summary>
    /// Reads the grid afresh on each call and drops inactive cells, so a wait on it sees a rebuilt
    /// list and a leftover hidden cell does not count as goods.
    /// </summary>
    private static List<UIShopItem> Cells() => Shop().itemListView!.shopGrid!.itemList.Where(c => c.gameObject!.activeSelf).ToList();

    /// <summary>
    /// The popup opens in front of the shop and may come later than Open's return, so it is awaited
    /// before the click and awaited gone after it.
    /// </summary>
    private static void CloseSellPopup(RoadHarness h)
    {
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Shop_SellGoods), "the sell popup");
        Click(h.Client, Child(Panel<UIShopSellGoodsPanel>(EPanelID.Shop_SellGoods), "CloseBtn"));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Shop_SellGoods), "the sell popup closed");
    }

    /// <summary>
    /// Six goods also fix the valid indexes at 0 to 5, which the refused-purchase cases below rely
    /// on.
    /// </summary>
    private static void Common(RoadHarness h) => h.RunUntil(() => Cells().Count == 6, "the common shop's six goods");

    [Fact]
    public void The_shop_opens_behind_the_sell_popup_whose_sale_empties_the_sell_only_goods_and_pays_their_price()
    {
        using var h = Open();
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Shop_SellGoods), "the sell popup");
        var popup = Panel<UIShopSellGoodsPanel>(EPanelID.Shop_SellGoods);
        Assert.True(popup.MinDepth > Shop().MinDepth);
        Assert.Equal("1500", popup.TotalMoney!.text);
        // Taken before the click, so the sale is measured as a difference and the seeded amount
        // need not be known.
        var gold = UIBagDataMgr.instance.GetItemNum((int)MoneyType.Gold);
        Click(h.Client, Child(popup, "GetBtn"));
        // the goods sold and the gold paid come in pushes of their own, which may land in different frames
        h.RunUntil(() => UIBagDataMgr.instance.GetJustSell().Count == 0 && UIBagDataMgr.instance.GetItemNum((int)MoneyType.Gold) != gold, "the sale's bag pushes");
        Assert.Equal(gold + 1500, UIBagDataMgr.instance.GetItemNum((int)MoneyType.Gold));
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.Shop_SellGoods));
    }

    [Fact]
    public void A_goods_cell_confirmed_is_bought_shows_sold_and_a_second_click_only_says_so()
    {
        using var h = Open();
        CloseSellPopup(h);
        Common(h);
        Assert.Single(h.FramesOf(14, 3));
        // The common tab hides the currency display; the guild tab, tested further down, shows it.
        Assert.False(Shop().Currency!.activeSelf);
        Assert.Equal("20", Shop().costNum!.text);
        var cell = Cells()[0];
        // The config row is kept from before the purchase, so the expected item, count, currency
        // and price do not depend on what the cell holds afterwards.
        var row = cell.curCfg!;
        var held = UIBagDataMgr.instance.GetItemNum(row.itemId);
        var money = UIBagDataMgr.instance.GetItemNum((int)row.moneyType);
        Click(h.Client, cell.gameObject!);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MaiShopItem), "the confirmation");
        var confirm = Panel<UIShopBuyConfirmItem>(EPanelID.MaiShopItem);
        Assert.Equal(UIShopUtil.GetBuyTips(row), confirm.HintText!.text);
        Click(h.Client, Child(confirm, "Grid/Btn_confirm"));
        h.RunUntil(() => Cells()[0].IsSold, "the cell sold");
        // The request names the shop and the zero-based position of the cell, not the goods' id;
        // the first cell gives index 0.
        Assert.Contains("\"shopType\":3", h.SentOne(14, 1).body);
        Assert.Contains("\"index\":0", h.SentOne(14, 1).body);
        Assert.Equal(held + row.number, UIBagDataMgr.instance.GetItemNum(row.itemId));
        Assert.Equal(money - row.moneyNum, UIBagDataMgr.instance.GetItemNum((int)row.moneyType));
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.MaiShopItem));

        h.Client.RunFrames(40);
        Assert.True(Zomu.Platform.UI.UICamera.Tap(Cells()[0].gameObject!));
        h.RunUntil(() => h.Toasts.Contains(Language.text(UIShopItem.SoldKey)), "the sold toast");
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.MaiShopItem));
        // Still one purchase frame after the second tap, so the sold toast came from the client
        // without asking the server again.
        Assert.Single(h.FramesOf(14, 1));
    }

    [Fact]
    public void A_paid_refresh_asks_first_then_the_unasked_goods_reply_rebuilds_the_list_at_the_next_price()
    {
        using var h = Open();
        CloseSellPopup(h);
        Common(h);
        var diamonds = UIBagDataMgr.instance.GetItemNum((int)MoneyType.Diamonds);
        Click(h.Client, Child(Shop(), "Animation/RefreshBtn"));
        // Built with the same helper the screen's text is expected to match; 20 is the first
        // refresh price, also shown in costNum when the shop opens.
        var tips = UIShopUtil.GetRefreshTips(20, ItemCfgHelper.instance.GetItemName((int)MoneyType.Diamonds));
        h.RunUntil(() => h.Client.Dialogs.Any(d => d.data.Text == tips), "the refresh question");
        // Nothing may be sent while the question is open; the refresh frame belongs to the
        // confirmation.
        Assert.Empty(h.FramesOf(14, 2));
        h.Client.Press(h.Client.Dialogs.First(d => d.data.Text == tips).data);
        h.RunUntil(() => UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP].refreshCountToDay == 1, "the new goods");
        Assert.Single(h.FramesOf(14, 2));
        // The count of goods requests stays at the one from opening, which proves the new list
        // came without a second request.
        Assert.Single(h.FramesOf(14, 3));
        Assert.Equal(diamonds - 20, UIBagDataMgr.instance.GetItemNum((int)MoneyType.Diamonds));
        // Compares ids in order, so cells that show the right goods in the wrong places fail too.
        Assert.Equal(UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP].shopItems, Cells().ConvertAll(c => c.curCfg!.id));
        // One refresh is now used, so the next price is in row 2 of the buy-count table. The
        // invariant culture keeps the expected digits independent of the machine's settings.
        Assert.Equal(BuyCountCfgHelper.instance.GetCfg(2)!.refreshShop.ToString(System.Globalization.CultureInfo.InvariantCulture), Shop().costNum!.text);
    }

    [Fact]
    public void A_tab_locked_by_level_says_its_level_and_still_switches_and_hidden_tabs_are_absent()
    {
        using var h = Open();
        CloseSellPopup(h);
        Common(h);
        var shop = Shop();
        Assert.True(Child(shop, "Animation/ShopTap/shopBtn_5").activeSelf);
        Assert.False(Child(shop, "Animation/ShopTap/shopBtn_6").activeSelf);
        Assert.False(Child(shop, "Animation/ShopTap/shopBtn_7").activeSelf);
        Click(h.Client, Child(shop, "Animation/ShopTap/shopBtn_3"));
        h.RunUntil(() => h.Toasts.Contains(Language.text("ui_module_level", 20)), "the guild shop's level");
        Assert.Equal(UIShopTab.Guild, shop.shopTap);
        // The data can arrive before the grid is rebuilt, and the six common cells would still be
        // showing then, so both conditions are awaited.
        h.RunUntil(() => UIShopDataMgr.instance.allShopData.ContainsKey(ShopType.GUILDSHOP) && Cells().Count == 2, "the guild shop's goods");
        Assert.True(shop.Currency!.activeSelf);
        Assert.Equal(UIShopUtil.GetIconName(MoneyType.GuildPoint), shop.CurrencyIcon!.spriteName);
    }

    [Fact]
    public void Goods_of_the_tab_left_arrive_without_touching_the_list_shown_and_a_purchase_reply_for_a_shop_not_held_is_logged()
    {
        using var h = Open();
        CloseSellPopup(h);
        Common(h);
        var shown = Cells().ConvertAll(c => c.curCfg!.id);
        // There is no wait for goods between the two clicks, so the reply for the first tab can
        // arrive when the common tab is already selected again.
        Click(h.Client, Child(Shop(), "Animation/ShopTap/shopBtn_1"));
        Click(h.Client, Child(Shop(), "Animation/ShopTap/shopBtn_0"));
        h.RunUntil(() => UIShopDataMgr.instance.allShopData.ContainsKey(ShopType.ARENASHOP), "the tactics shop's goods");
        h.Client.RunFrames(5);
        Assert.Equal(UIShopTab.Common, Shop().shopTap);
        Assert.Equal(shown, Cells().ConvertAll(c => c.curCfg!.id));

        // A success reply is handed straight to the reception, without a server. Its index 0 is
        // also a valid place in the list on screen, so applying it to the wrong shop would mark
        // the first cell sold.
        UIShopReception.Instance!.ProcessNetMessage(1, "{\"result\":0,\"shopType\":6,\"index\":0,\"shopId\":18}", string.Empty);
        Assert.All(Cells(), c => Assert.False(c.IsSold));
    }

    /// <summary>
    /// With six goods, 6 is the first index past the end and -1 lies before the start; 0 is valid
    /// but bought beforehand. All three must end in the same error code.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_purchase_outside_the_list_or_of_goods_sold_is_refused_and_changes_nothing(int index, bool buyFirst)
    {
        using var h = Open();
        CloseSellPopup(h);
        Common(h);
        if (buyFirst)
        {
            // The request is called directly because no cell exists for index 6 or -1, and a sold
            // cell does not send one.
            UIShopRequest.BuyItem(ShopType.GOLDSHOP, index);
            h.RunUntil(() => UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP].itemSold[index], "the first purchase");
        }
        // Read after the optional first purchase, so its cost is not mistaken for a change made by
        // the refused one.
        var gold = UIBagDataMgr.instance.GetItemNum((int)MoneyType.Gold);
        var diamonds = UIBagDataMgr.instance.GetItemNum((int)MoneyType.Diamonds);
        UIShopRequest.BuyItem(ShopType.GOLDSHOP, index);
        h.RunUntil(() => h.Toasts.Contains("error_471"), "the refusal");
        h.Client.RunFrames(10);
        Assert.Equal(gold, UIBagDataMgr.instance.GetItemNum((int)MoneyType.Gold));
        Assert.Equal(diamonds, UIBagDataMgr.instance.GetItemNum((int)MoneyType.Diamonds));
        Assert.Equal(buyFirst ? 1 : 0, UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP].itemSold.Count(x => x));
    }

    [Theory]
    // short of diamonds the client offers a top-up; of another currency it toasts the code
    [InlineData(ShopType.GOLDSHOP, MoneyType.Diamonds, "ui_Diamonds_NotEnough")]
    [InlineData(ShopType.ARENASHOP, MoneyType.Medal, "error_3")]
    public void A_purchase_short_of_its_currency_is_refused_with_its_code_shown_and_nothing_changes(ShopType shop, MoneyType money, string shown)
    {
        using var h = Open();
        CloseSellPopup(h);
        Common(h);
        // Called for its effect, with the result dropped: the wait below counts on the shop's
        // goods arriving after it, as the tactics tab is not opened here.
        UIShopDataMgr.instance.ContainsKey(shop);
        h.RunUntil(() => UIShopDataMgr.instance.allShopData.ContainsKey(shop), "the shop's goods");
        var data = UIShopDataMgr.instance.allShopData[shop];
        // An id without a config row is passed over, and no match gives -1, which the next
        // assertion reports before it can be used as an index.
        var index = data.shopItems.FindIndex(id => ShopCfgHelper.instance.GetCfg(id)?.moneyType == money);
        Assert.True(index >= 0, "the shop offers goods priced in " + money);
        var row = ShopCfgHelper.instance.GetCfg(data.shopItems[index])!;
        var role = h.World.Store.Find("shop@zomu.test")!.players[RoadHarness.ServerId];
        // One below the price is the smallest shortfall: a price of 50 leaves 49. The client must
        // have seen this total before the purchase is sent.
        h.Servers.Game.Module<Zomu.LocalServers.Game.BagModule>().PushTotal(role, (int)money, row.moneyNum - 1);
        h.RunUntil(() => UIBagDataMgr.instance.GetItemNum((int)money) == row.moneyNum - 1, "the currency one short");
        var held = UIBagDataMgr.instance.GetItemNum(row.itemId);

        UIShopRequest.BuyItem(shop, index);
        h.RunUntil(() => h.Toasts.Contains(shown) || h.DialogsSaying(shown).Count > 0, "the refusal");
        h.Client.RunFrames(10);
        Assert.Equal((row.moneyNum - 1, held), (UIBagDataMgr.instance.GetItemNum((int)money), UIBagDataMgr.instance.GetItemNum(row.itemId)));
        Assert.False(data.itemSold[index]);
        // The client's flag is checked above; this one is the server's own stock, read through the
        // store.
        Assert.False(h.World.Store.Read(() => role.shops.stocks.Find(s => s.shopType == (int)shop)!.isSold[index]));
    }
}
