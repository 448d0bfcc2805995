/*
 * Drives the quick-buy panel through a CopyProbe, which records frames, dialogs and panel calls.
 * Probe fills the bag, Open shows the panel for an item, and Logic.Buy stands for a press of a
 * button; the item opened for decides the price, the request and whether the panel closes. The
 * purchase record is tested apart from the panel, by posting server replies together with the
 * request they answer and reading the analytics file.
 */
using System.Text;
using System.Text.Json;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Giant;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Platform.Storage;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The quick-buy panel: each kind's title, prices, request and closing rule, an item it cannot price, and the purchase record.</summary>
[Collection("EngineLog")]
public sealed class QuickBuyTests : IDisposable
{
    private readonly GlobalRules _rules = new();

    public void Dispose() => _rules.Dispose();

    private static CopyProbe Probe(int diamonds)
    {
        var p = new CopyProbe();
        p.Panels.AddViews("UI_Mining/UI_BuyBomb");
        // Item 2 is the diamonds that purchases are checked against. The three clear cards are
        // what the panel shows as "You hold 3" for item 100.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 2, goodsNum = diamonds }, new GoodsRecord { baseId = UIBagConst.ClearCard, goodsNum = 3 }]);
        InitPurchaseReceptions();
        return p;
    }

    private static void InitPurchaseReceptions()
    {
        UIMiningReception.Init(ENetModule.MINING);
        UIWorkShopReception.Init(ENetModule.WORK_SHOP);
    }

    private static UIQuickBuyPanel Open(CopyProbe p, int? item)
    {
        // A null item opens the panel with no data at all, which is a case of its own and not the
        // same as an unknown id.
        PanelFixture.Open(EPanelID.Mining_BuyBomb, item is { } id ? new PanelData(id) : null);
        p.Panels.Host.Run(2);
        // Throws away the calls made by opening, so a hide or send found later comes from the step
        // under test.
        p.Kit.Take();
        return (UIQuickBuyPanel)p.Panels.Manager.GetPanel(EPanelID.Mining_BuyBomb)!;
    }

    private static UIQuickBuyLogic Logic => (UIQuickBuyLogic)UILogicManager.Instance!.GetLogic(EPanelID.Mining_BuyBomb)!;

    /// <summary>
    /// The price of ten is ten times the price of one, with no discount, and the count held is that
    /// of the item shown.
    /// </summary>
    [Theory]
    // opened without data: bombs
    [InlineData(null, 20201, "10", "100", "You hold 0")]
    [InlineData(100, 100, "2", "20", "You hold 3")]
    [InlineData(10701, 10701, "10", "100", "You hold 0")]
    public void Each_kind_names_its_item_and_prices_one_and_ten_units(int? opened, int item, string one, string ten, string tip)
    {
        using var p = Probe(200);
        var panel = Open(p, opened);
        Assert.Equal(Language.text("UI_Mining_buyboom", ItemCfgHelper.instance.GetItemName(item)), panel.Title!.text);
        Assert.Equal((one, ten, tip), (panel.MoneyNum1!.text, panel.MoneyNum10!.text, panel.TipLabel!.text));
    }

    [Theory]
    // bombs: sent and closed; short, nothing sent and the panel stays
    [InlineData(20201, 200, 1, "13/4 {\"buyNum\":1}", true)]
    [InlineData(20201, 5, 1, null, false)]
    // sweep tickets stay open after a purchase
    [InlineData(100, 200, 10, "7/9 {\"buyNum\":10}", false)]
    // the speed-up item needs ten times its price for ten and closes even when short
    [InlineData(10701, 100, 10, "24/6 {\"buyNum\":10}", true)]
    [InlineData(10701, 99, 10, null, true)]
    [InlineData(10701, 9, 1, null, true)]
    public void A_purchase_checks_the_diamonds_then_sends_and_the_kind_decides_whether_the_panel_closes(int item, int diamonds, int count, string? sent, bool closes)
    {
        using var p = Probe(diamonds);
        Open(p, item);
        Logic.Buy(count);
        // Flattens each frame to "module/command body", so one string comparison covers the target
        // and the amount.
        var frames = p.Kit.Frames().ConvertAll(f => f.module + "/" + f.cmd + " " + f.body);
        Assert.Equal(sent == null ? [] : [sent], frames);
        Assert.Equal(closes, p.Kit.Take().Contains("hide Mining_BuyBomb"));
        // The shortage dialog must appear exactly when nothing was sent. At 10 diamonds each, ten
        // speed-up items need 100, so 99 raises it although one item could be paid for.
        Assert.Equal(sent == null, p.Dialogs.Saying(Language.text("ui_Diamonds_NotEnough")).Count == 1);
    }

    [Fact]
    public void An_item_it_cannot_price_clears_the_earlier_prices_and_its_buttons_send_nothing()
    {
        using var p = Probe(200);
        // Opened first for an item with a price, so there are old figures that could wrongly
        // remain when the panel is shown again.
        var panel = Open(p, 100);
        Assert.Equal("2", panel.MoneyNum1!.text);
        panel.Hide();
        p.Panels.Host.Run(1);
        panel = Open(p, 10001);
        Assert.Equal((string.Empty, string.Empty), (panel.MoneyNum1!.text, panel.MoneyNum10!.text));
        Assert.Equal(Language.text("UI_Mining_buyboom", ItemCfgHelper.instance.GetItemName(10001)), panel.Title!.text);
        // There are 200 diamonds in the bag, so it is the missing price that stops both purchases
        // and not a shortage.
        Logic.Buy(1);
        Logic.Buy(10);
        Assert.Empty(p.Kit.Frames());
        Assert.Contains("opened for item 10001, which it cannot price", p.Log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Closing_tells_an_open_sweep_screen_to_count_again()
    {
        using var p = Probe(200);
        using var messages = new MessageRecorder().Watch(EMessage.Sweep_Finished);
        Open(p, 100);
        // Close is called directly, without a purchase, so the recount does not depend on anything
        // having been bought.
        UIQuickBuyLogic.Close();
        Assert.Contains(EMessage.Sweep_Finished, messages.Events);
        Assert.Contains("hide Mining_BuyBomb", p.Kit.Take());
    }

    /// <summary>The purchases in the analytics file of the probe's data folder.</summary>
    private static List<JsonElement> Purchases()
    {
        var file = Path.Combine(AppPaths.DataFolder, GameAnalytics.FileName);
        // The file holds one JSON object per line, and no file means that nothing was recorded
        // yet. Clone detaches each element from the document it was parsed from.
        return File.Exists(file) ? File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).Where(e => e.GetProperty("event").GetString() == "purchase").ToList() : [];
    }

    [Theory]
    [InlineData(ENetModule.Copy, (int)EStageCmd.BUY_SWEEP_COUPON, "购买扫荡券")]
    [InlineData(ENetModule.MINING, (int)EMiningCmd.BUY_MINING_BOMB, "购买炸弹")]
    [InlineData(ENetModule.WORK_SHOP, (int)EWorkShopCmd.BUY_ACCELERATE, "购买加速券")]
    public void A_purchase_is_recorded_once_from_its_success_and_never_from_a_refusal(ENetModule module, int cmd, string name)
    {
        using var p = Probe(200);
        // The second argument is the request being answered. The reply carries only a result, so
        // the recorded count of 10 has to come from there.
        void Reply(string body) => NetReceptionMgr.PostReception(new Msg(0, module, cmd, Encoding.UTF8.GetBytes(body)), """{"buyNum":10}""");
        // The refusal goes first, while the file has no purchase yet, so the single record found
        // later belongs to the success.
        Reply("""{"result":9}""");
        Assert.Empty(Purchases());
        Reply("""{"result":0}""");
        var record = Assert.Single(Purchases());
        Assert.StartsWith(name, record.GetProperty("item").GetString(), StringComparison.Ordinal);
        Assert.Equal(10, record.GetProperty("count").GetInt32());
    }
}
