/*
 * Exercises the gold exchange panel and the purchase-count setter end to end, from a tap or a held
 * button down to the request sent and the reply applied. The constructor loads fixed price and VIP
 * rows and initialises the shop and miracle receptions. OpenExchange and OpenSetter then put bag
 * and player state in place, open the panel and empty the probe, so a later Take holds only what
 * the test's own action caused. Sends, dialogs, toasts and hides are compared as text lines from
 * that probe. The panels read shared singletons and a static count delegate, so Dispose hides the
 * views and puts the delegate back.
 */
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Util;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>
/// The gold exchange and the number setter on their views, over a price ladder of 10 diamonds for purchases 1 to 7,
/// 20 for 8 to 12 and 30 after, and a VIP row allowing 10 purchases a day; replies are handed to the receptions as
/// the socket would.
/// </summary>
[Collection("EngineLog")]
public sealed class BuyPanelTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly DialogRecorder _dialogs = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the delegate before it
    /// is replaced; Dispose assigns it back.
    /// </summary>
    private readonly Func<int, long> _itemCount = UIBagUtil.ItemCount;

    public BuyPanelTests()
    {
        _ui.AddViews("UI_Main/UI_BuyCoin", "UI_Main/PART_BuyGold", "UI_Bag/BuyNumSetPanel", "UI_Dialog/UI_Dialog");
        var prices = new List<string>();
        // Each row has 19 tab-separated columns: the purchase number, a zero, the price and 16
        // zeros. Purchase 7 costs 10, purchase 8 costs 20 and purchase 13, the last row, costs 30.
        for (var n = 1; n <= 13; n++) prices.Add(n + "\t0\t" + (n <= 7 ? 10 : n <= 12 ? 20 : 30) + string.Concat(Enumerable.Repeat("\t0", 16)));
        _probe.Tables.Load<BuyCountCfgHelper, BuyCountCfg>(prices.ToArray());
        _probe.Tables.Load<VipCfgHelper, VipCfg>("0\t100\tvip_0_desc\t3\t3\t10\t0\t1\t\t2\t0\t3\t0\t1\t3\t1\t0\t");
        // the two fixtures are read again after the test, so no later test finds them
        _probe.Tables.Reload(BuyCountCfgHelper.instance.ReloadConfig, VipCfgHelper.instance.ReloadConfig);
        _probe.Tables.Reload(CritChanceCfgHelper.instance.ReloadConfig, DefenseWarCfgHelper.instance.ReloadConfig);
        WorldInitialize.instance.Initialize();
        PlayerData.playerVo!.vipLevel = 0;
        // Counts are taken from the bag, so the amount Diamonds puts there is the amount the
        // panels see as held.
        UIBagUtil.ItemCount = id => UIBagDataMgr.instance.GetItemNum(id);
        UIShopReception.Init(ENetModule.SHOP);
        UIMiracleReception.Init(ENetModule.MIRACLE);
    }

    public void Dispose()
    {
        // a shown panel listens to the bus; closed, it stops before the next test posts
        PanelFixture.HideView(EPanelID.BuyCoin);
        PanelFixture.HideView(EPanelID.UIBuyNumSetPanel);
        UIBagUtil.ItemCount = _itemCount;
        _dialogs.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Writes the same amount to the bag and to the player record, so code reading either one finds
    /// the same balance.
    /// </summary>
    private static void Diamonds(int count)
    {
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = (int)MoneyType.Diamonds, goodsNum = count }]);
        PlayerData.playerVo!.diamond = count;
    }

    /// <summary>
    /// The purchase count and diamonds are set before opening, because the panel draws its texts
    /// from them. The closing Take discards what opening logged, which lets tests compare the next
    /// Take exactly.
    /// </summary>
    private UIBuyCoinPanel OpenExchange(int bought, int diamonds = 1000)
    {
        PlayerData.playerVo!.buyGoldCount = bought;
        Diamonds(diamonds);
        PanelFixture.Open(EPanelID.BuyCoin);
        _ui.Host.Run(2);
        _probe.Take();
        return (UIBuyCoinPanel)_ui.Manager.GetPanel(EPanelID.BuyCoin)!;
    }

    /// <summary>
    /// Posts the JSON bytes straight to the reception. No request has to come first, so a test can
    /// deliver a reply without tapping anything.
    /// </summary>
    private static void Reply(ENetModule module, int cmd, string json) =>
        NetReceptionMgr.PostReception(new Msg(0, module, cmd, Encoding.UTF8.GetBytes(json)), string.Empty);

    /// <summary>
    /// The click is raised on the listener directly, not by a pointer hitting the screen, so the
    /// assertion is what keeps a test from pressing a button hidden with its group.
    /// </summary>
    private void Tap(UIBuyCoinPanel panel, string path)
    {
        var go = panel.gameObject.FindCom(path);
        Assert.True(go != null && go.activeInHierarchy, path + " is not shown");
        MyEventListener.Get(go).OnClick();
        _ui.Host.Run(1);
    }

    // ---- the gold exchange ---------------------------------------------------------------------------

    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    public void At_or_past_the_days_limit_only_the_vip_group_shows_and_neither_buy_sends(int bought)
    {
        var panel = OpenExchange(bought);
        Assert.False(panel.CanBuy!.activeSelf);
        Assert.True(panel.OverBuyTime!.activeSelf);
        // With 12 bought against a limit of 10, the text still reads 0 left, not -2.
        Assert.Equal("0/10", panel.CanBuyNum!.text);
        // The logic is called directly because both buttons sit under the CanBuy group, which is
        // hidden here, and Tap would reject them.
        UIBuyCoinLogic.BuyOne();
        UIBuyCoinLogic.BuyMany();
        Assert.Empty(_probe.Take());
    }

    [Fact]
    public void Buy_one_sends_one_purchase_and_shows_the_next_price_and_gold()
    {
        var panel = OpenExchange(3);
        // Three made leaves 10 - 3 = 7 for today, and the fourth purchase still falls in the
        // 10-diamond step.
        Assert.Equal(("7/10", "10", "13000"), (panel.CanBuyNum!.text, panel.DiamondNum!.text, panel.GoldNum!.text));
        Tap(panel, "CanBuy/Buy1Btn");
        Assert.Equal(["send 14/7 {\"buyNum\":1}"], _probe.Take());
    }

    [Fact]
    public void Buy_many_asks_for_the_purchases_left_at_the_price_no_more_than_are_left_today()
    {
        // 7 made: 5 purchases left at 20, but only 3 today
        var panel = OpenExchange(7);
        // The count is the smaller of two limits: purchases 8 to 12 share the price 20, which
        // gives 5, and the day leaves 10 - 7 = 3.
        Assert.Equal(3, UIBuyCoinLogic.ManyCount());
        Tap(panel, "CanBuy/Buy10Btn");
        Assert.Equal(["dialog Spend 60 diamonds on 3 gold purchases?"], _probe.Take().Where(e => e.StartsWith("dialog", StringComparison.Ordinal)));
        // The cost in the dialog is 3 × 20 = 60. The earlier Take has emptied the probe, so the
        // send found next was caused by the OK handler.
        _dialogs.Dialogs[^1].data.onOKClick!();
        Assert.Contains("send 14/7 {\"buyNum\":3}", _probe.Take());
    }

    [Fact]
    public void Short_of_diamonds_says_so_and_sends_nothing()
    {
        // One diamond short of the 60 needed. Two purchases at 20 would be covered, but the count
        // is not lowered to what the player can pay.
        var panel = OpenExchange(7, diamonds: 59);
        Tap(panel, "CanBuy/Buy10Btn");
        Assert.DoesNotContain(_probe.Take(), e => e.StartsWith("send", StringComparison.Ordinal));
        Assert.Single(_dialogs.Dialogs);
    }

    [Fact]
    public void A_reply_of_three_puts_its_last_purchase_on_top_counts_them_and_toasts_each_lucky_one()
    {
        var panel = OpenExchange(2);
        // The records arrive in purchase order and the panel lists them newest first. Three
        // records on top of 2 bought give 5.
        Reply(ENetModule.SHOP, 7, """{"result":0,"records":[{"cost":10,"addGold":12000,"crits":0},{"cost":10,"addGold":26000,"crits":2},{"cost":10,"addGold":70000,"crits":3}]}""");
        _ui.Host.Run(2);
        Assert.Equal([70000, 26000, 12000], panel.dataList.ConvertAll(r => r.addGold));
        // Cells the grid holds but does not show are left out, so only visible rows are compared.
        var shown = panel.ChangeGrid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.GoldNum!.text).ToList();
        Assert.Equal(["70000", "26000", "12000"], shown);
        Assert.Equal(5, PlayerData.playerVo!.buyGoldCount);
        Assert.Equal("5/10", panel.CanBuyNum!.text);
        // Toasts follow the reply's order, not the reversed list. The crits value is a key and not
        // the multiple: 2 reads ×2 but 3 reads ×5, and 0 gives no toast.
        Assert.Equal(["toast [43f653]Lucky ×2!", "toast [a41df9]Lucky ×5!"], _probe.Take().Where(e => e.StartsWith("toast", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Four shapes of failure: an error code with an empty list, an error code without a list,
    /// success without a list, and an empty body. Each must leave the count at 4 and the panel
    /// open.
    /// </summary>
    [Theory]
    [InlineData("""{"result":9,"records":[]}""")]
    [InlineData("""{"result":1403}""")]
    [InlineData("""{"result":0}""")]
    [InlineData("")]
    public void A_refused_empty_or_unreadable_reply_counts_nothing_and_logs_or_shows_why(string json)
    {
        var panel = OpenExchange(4);
        using var log = new LogCapture();
        Reply(ENetModule.SHOP, 7, json);
        _ui.Host.Run(2);
        Assert.Equal(4, PlayerData.playerVo!.buyGoldCount);
        Assert.Empty(panel.dataList);
        Assert.True(panel.IsShown);
        var shownOrLogged = _probe.Take().Any(e => e.StartsWith("dialog", StringComparison.Ordinal) || e.StartsWith("toast", StringComparison.Ordinal))
                            || log.Warnings.Any(l => l.Contains("gold purchase", StringComparison.Ordinal));
        Assert.True(shownOrLogged, "the player is told or the log says why");
    }

    /// <summary>
    /// Keys without a text, including negative and too large ones, must return an empty string,
    /// neither null nor an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(-3, "")]
    [InlineData(4, "[fd6614]Lucky ×10!")]
    [InlineData(99, "")]
    public void Only_a_lucky_multiple_with_a_row_has_a_text(int crits, string text) => Assert.Equal(text, UIBuyCoinUtil.GetCrits(crits));

    // ---- the number setter ---------------------------------------------------------------------------

    private UIBuyNumSetPanel OpenSetter(int diamonds, int number = 1, EPanelID asker = EPanelID.MiracleBattle)
    {
        Diamonds(diamonds);
        PanelFixture.Open(EPanelID.UIBuyNumSetPanel, new PanelData(asker));
        _ui.Host.Run(2);
        var panel = (UIBuyNumSetPanel)_ui.Manager.GetPanel(EPanelID.UIBuyNumSetPanel)!;
        // The count is written past Step and its affordability check, so a test may start from a
        // number the diamonds do not cover; Refresh then redraws the texts.
        panel.number = number;
        panel.Refresh();
        _probe.Take();
        return panel;
    }

    /// <summary>Holds a button for <paramref name="seconds"/>, then lets go; the counts the setter showed while held.</summary>
    private List<string> Hold(UIBuyNumSetPanel panel, string path, float seconds)
    {
        var go = panel.gameObject.FindCom(path)!;
        var counts = new List<string>();
        MyEventListener.Get(go).onPress!(go, true);
        // Runs 60 frames a second, so 1.5 seconds is 90 frames. The text is sampled before each
        // frame and kept only when it changes. The first sample already shows the step made by the
        // press itself, which is why a start at 3 records "2" first.
        for (var frame = 0; frame < (int)(seconds * 60); frame++)
        {
            if (counts.Count == 0 || counts[^1] != panel.ThisNum!.text) counts.Add(panel.ThisNum!.text);
            _ui.Host.Run(1);
        }
        MyEventListener.Get(go).onPress!(go, false);
        return counts;
    }

    [Fact]
    public void Holding_minus_from_3_counts_down_to_0_and_the_confirm_then_sends_nothing()
    {
        var panel = OpenSetter(diamonds: 1000, number: 3);
        Assert.Equal(["2", "1", "0"], Hold(panel, "SetNum/RedBtn", 1.5f));
        Assert.Equal(("0", "0"), (panel.ThisNum!.text, panel.unitPrice!.text));
        UIBuyNumSetLogic.Confirm(panel);
        Assert.Empty(_probe.Take());
    }

    [Fact]
    public void Holding_plus_adds_every_fifth_of_a_second_while_the_diamonds_pay_for_one_more()
    {
        // 5 diamonds a point: 22 diamonds pay for 4
        var panel = OpenSetter(diamonds: 22);
        // A fifth of a second is 12 frames, so 72 frames leave time for more steps, but a fifth
        // point would cost 25 of the 22 diamonds and the count stays at 4.
        Assert.Equal(["2", "3", "4"], Hold(panel, "SetNum/AddBtn", 1.2f));
        // Despite its name, unitPrice shows the total: 4 points × 5 diamonds.
        Assert.Equal("20", panel.unitPrice!.text);
        Assert.Equal("Buy hunt points", panel.TipsLabel!.text);
    }

    [Fact]
    public void Short_of_one_unit_nothing_adds_yet_removing_still_works()
    {
        var panel = OpenSetter(diamonds: 4, number: 2);
        Assert.False(panel.Step(1));
        // Two points already cost more than the 4 diamonds held; only adding depends on the
        // balance, so the player can still go down.
        Assert.True(panel.Step(-1));
        Assert.Equal("1", panel.ThisNum!.text);
    }

    [Fact]
    public void The_confirm_buys_the_count_and_the_reply_stores_the_points_and_closes_the_setter()
    {
        UIMiracleDataMgr.instance.SetMiracleInfo(new UIMiracleRecords.MiracleInfoReply { points = 100 });
        var panel = OpenSetter(diamonds: 1000, number: 4);
        UIBuyNumSetLogic.Confirm(panel);
        Assert.Equal(["send 20/4 {\"num\":4}"], _probe.Take());
        Reply(ENetModule.MIRACLE, 4, """{"result":0,"points":104}""");
        // The reply carries the new total, which replaces the stored 100; adding it would give
        // 204.
        Assert.Equal(104, UIMiracleDataMgr.instance.miracleInfo!.points);
        // The Take after the confirm held the send alone, so it is the reply, not the confirm,
        // that closes the setter.
        Assert.Contains("hide UIBuyNumSetPanel", _probe.Take());
    }

    [Fact]
    public void Another_asker_gets_no_price_and_nothing_moves()
    {
        // The asker passed in PanelData decides the price. Without one, even 1000 diamonds and a
        // count of 1 allow no step and no purchase.
        var panel = OpenSetter(diamonds: 1000, number: 1, asker: EPanelID.MainCity);
        Assert.False(panel.Step(1));
        Assert.False(panel.Step(-1));
        UIBuyNumSetLogic.Confirm(panel);
        Assert.Empty(_probe.Take());
    }
}
