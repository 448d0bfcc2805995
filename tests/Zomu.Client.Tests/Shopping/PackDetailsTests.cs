/*
 * Drives the popup through a faked engine host and checks what it builds from config rows loaded
 * as tab-separated text. The constructor loads one pack and the order, reward and drop rows it
 * leads to, and the tests open the panel by pack id, read its public lists and click its buy
 * button. The probe captures the frames that would go to the server, so a purchase is checked by
 * its exact body. The limit text is tested apart, as a static function with no panel.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// A discounted pack's limit text and its details popup, over a pack whose reward names gold twice (its own gold and a
/// drop row), one item in two drop rows and one card in two drop rows.
/// </summary>
[Collection("EngineLog")]
public sealed class PackDetailsTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();

    public PackDetailsTests()
    {
        _ui.AddViews("UI_TopupAndShop/UI_LibaoGoods", "UI_Bag/PART_Item", "UI_Cards/PART_Card");
        // The pack row 7 points at order 61 and reward 9200, so the three tables below must keep
        // those ids in step with it.
        _probe.Tables.Load<FixedActivityCfgHelper, FixedActivityCfg>("7\t0\t1\t\t1\t1\t61\t9200\tpack_gold\tpack_1\t");
        _probe.Tables.Load<OrderCfgHelper, OrderCfg>(string.Join('\t', 61, 6, "0.99", "0.99", 0, 0, 0, 0, "", "", "9200", 0, "False", "", "order_pack_1", "", "pack 61", "d"));
        _probe.Tables.Load<RewardCfgHelper, RewardCfg>("9200\t1000\t50\t0\t0\t0\t0\t0\t9200");
        _probe.Tables.Load<DropOutCfgHelper, DropOutCfg>(
            "9201\t9200\t0\t5\t2\t\t1\t100", "9202\t9200\t0\t\t\t10001\t3\t100", "9203\t9200\t0\t\t\t1\t500\t100",
            "9204\t9200\t0\t\t\t10001\t4\t100", "9205\t9200\t0\t5\t3\t\t1\t100");
        // The rows must be loaded before the helpers reload, because the helpers serve what they
        // read at that moment.
        _probe.Tables.Reload(FixedActivityCfgHelper.instance.ReloadConfig, OrderCfgHelper.instance.ReloadConfig, RewardCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig);
    }

    public void Dispose()
    {
        PanelFixture.HideView(EPanelID.PeckDetails);
        _ui.Host.Run(1);
        _probe.Dispose();
        _ui.Dispose();
    }

    private PackDetailsPanel Open(int packId)
    {
        // The panel gets only the server's record. Everything else it shows is looked up from the
        // config by the record's id.
        PanelFixture.Open(EPanelID.PeckDetails, new PanelData(new DiscountedPackRecord { id = packId, state = 1 }));
        _ui.Host.Run(2);
        return (PackDetailsPanel)_ui.Manager.GetPanel(EPanelID.PeckDetails)!;
    }

    /// <summary>
    /// State decides first: 0 is sold out and 2 gives an empty text whatever the period. Only state
    /// 1 looks at the type, and the unknown type 9 loses its period name but keeps the counts,
    /// hence the leading space.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 5, "Limit 5")]
    [InlineData(1, 1, 0, 1, "Daily limit (0/1)")]
    [InlineData(1, 2, 1, 3, "Weekly limit (1/3)")]
    [InlineData(1, 3, 2, 3, "Monthly limit (2/3)")]
    [InlineData(1, 9, 0, 2, " (0/2)")]
    [InlineData(0, 2, 3, 3, "Sold out")]
    [InlineData(2, 2, 0, 3, "")]
    public void A_pack_s_limit_says_its_period_and_purchases_while_on_sale_only_that_it_is_sold_out_or_nothing(int state, int type, int count, int buyCount, string text)
    {
        var row = new FixedActivityCfg { id = 1, type = type, buyCount = buyCount };
        Assert.Equal(text, TopupShopItem.LimitText(new DiscountedPackRecord { id = 1, state = state, count = count }, row));
    }

    [Fact]
    public void The_details_show_the_card_first_then_the_items_with_a_repeated_item_summed_and_a_repeated_card_twice()
    {
        var details = Open(7);
        Assert.Equal(Language.text("pack_1"), details.mName!.text);
        Assert.Equal(Language.text("ui_shop_diamondPrice", 0.99f), details.mPrice!.text);
        Assert.Equal([(5, 2)], details.mCardDic.Select(c => (c.Key, c.Value)).ToList());
        // Gold is 1000 from the reward's own column plus 500 from drop row 9203, and item 10001 is
        // 3 + 4 from rows 9202 and 9204.
        Assert.Equal([(1, 1500), (2, 50), (10001, 7)], details.mItemDic.Select(i => (i.Key, i.Value)).ToList());
        Assert.Equal(["PART_Card", "PART_Card", "PART_Item", "PART_Item", "PART_Item"], details.itemList.ConvertAll(c => c.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)));

        details.mBtn_Buy!.GetComponent<MyEventListener>()!.OnClick();
        Assert.Equal([(17, 8, "{\"orderId\":61}")], _probe.Frames());

        // hiding takes the cells away, and a second show makes them anew rather than beside the old ones
        PanelFixture.HideView(EPanelID.PeckDetails);
        _ui.Host.Run(1);
        Assert.Empty(details.itemList);
        // Five is two card cells plus three item cells. Leftovers from the first show would make
        // it ten.
        Assert.Equal(5, Open(7).itemList.Count);
    }

    [Fact]
    public void Details_of_a_pack_without_a_row_show_nothing_and_ask_nothing()
    {
        using var log = new LogCapture();
        var details = Open(99);
        Assert.Contains("pack 99, which has no row", log.File(), StringComparison.Ordinal);
        Assert.Empty(details.itemList);
        // The button is still there and can be clicked without a pack, so the click handler itself
        // has to cope with the missing row.
        details.mBtn_Buy!.GetComponent<MyEventListener>()!.OnClick();
        Assert.Empty(_probe.Frames());
    }
}
