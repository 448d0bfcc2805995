/*
 * Checks how the wallet, real-money and pack cells fill themselves from config rows and where a
 * tap on them leads. The constructor writes tab-separated rows into the table probe and reloads
 * the helpers; Cell builds a cell from its view, and the tests then update it, tap it or post a
 * payment event. Results are read from the cell's labels, the recorded dialogs and the probe's
 * events and frames. Player data and config helpers are reached through statics, so the shared
 * xUnit collection matters: its tests do not run in parallel with one another.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// The product and pack cells of the custom pages, each on its own cell view: a wallet product 1, a real-money
/// product 101 that doubles on its first purchase and says more once bought, and packs 7 (daily, with a rebate).
/// </summary>
[Collection("EngineLog")]
public sealed class TopupCellTests : IDisposable
{
    private const string WalletView = "UI_TopupAndShop/PATR_TopupItem";
    private const string MoneyView = "UI_TopupAndShop/PATR_ChargeItem";
    private const string PackView = "UI_TopupAndShop/PATR_PeckItem";

    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly DialogRecorder _dialogs = new();
    private readonly List<GameObject> _cells = new();

    public TopupCellTests()
    {
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews(WalletView, MoneyView, PackView, "UI_Dialog/UI_Dialog");
        _probe.Tables.Load<OrderCfgHelper, OrderCfg>(
            Product(1, "1.5", "gems", 0, ""), Product(101, "0", "chest", 1, "topup_more"), Product(102, "0", "plain", 0, ""));
        // The seventh value, 1, ties pack 7 to product 1, which is where the pack cell gets the
        // 1.5 it shows as its price.
        _probe.Tables.Load<FixedActivityCfgHelper, FixedActivityCfg>("7\t1\t3\t\t1\t1\t1\t3501\tpack_gold\tpack_1\tpack_rebate_5");
        _probe.Tables.Load<ChannelCfgHelper, ChannelCfg>(string.Join('\t', SDKChannel.GetChannelId(), "desktop", "", 0, "3,5"));
        _probe.Tables.Reload(OrderCfgHelper.instance.ReloadConfig, FixedActivityCfgHelper.instance.ReloadConfig, ChannelCfgHelper.instance.ReloadConfig);
        // The purchase list lives in static player data, so it is replaced to make product 101
        // start as never bought.
        PlayerData.playerVo!.pay_item_count = [];
    }

    public void Dispose()
    {
        foreach (var cell in _cells) EngineObject.Destroy(cell);
        // Runs a frame after the destroy calls while the probe and the fixture still exist, so
        // cell teardown done in that frame can reach them.
        _ui.Host.Run(1);
        _dialogs.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Values are matched to columns by position, so the empty strings and zeros must stay even
    /// where no test reads them.
    /// </summary>
    private static string Product(int id, string cost, string title, int isdouble, string addInfor) =>
        string.Join('\t', id, 30, "4.99", cost, "3", 0, 0, 0, "", addInfor, "", isdouble, "False", "", "icon_" + id, "", title, "desc " + id);

    private T Cell<T>(string view) where T : Behaviour, IResettable
    {
        var go = EngineObject.Instantiate(AssetMgr.LoadUIPrefab(view)!);
        // Recorded before the component is looked up, so Dispose destroys the object even if a
        // later step here throws.
        _cells.Add(go);
        var part = go.GetComponent<T>()!;
        part.OnReset();
        _ui.Host.Run(1);
        return part;
    }

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    [Fact]
    public void The_cell_view_decides_the_road_the_wallet_cell_asks_and_buys_the_real_money_cell_opens_the_choice()
    {
        var wallet = Cell<UITopupItem>(WalletView);
        Assert.IsNotType<RealMoneyTopupItem>(wallet);
        wallet.UpdateItem(OrderCfgHelper.instance.GetHuoCgf(1));
        // PriceNum takes the row's description, "desc 1", and not its cost of 1.5.
        Assert.Equal(("gems", "desc 1", "icon_1"), (wallet.NameLab!.text, wallet.PriceNum!.text, wallet.zuanshi!.spriteName));
        Click(wallet.gameObject);
        Assert.Single(_dialogs.Saying(Language.text(PaymentOrder.BuyQuestion, "gems"))).onOKClick!();
        Assert.Equal([(14, 10, "{\"giftId\":1}")], _probe.Frames());

        var money = Cell<RealMoneyTopupItem>(MoneyView);
        money.UpdateItem(OrderCfgHelper.instance.GetHuoCgf(101));
        // Drops the events recorded so far, so the next Take holds just what the tap caused.
        _probe.Take();
        Click(money.gameObject);
        Assert.Equal(["open ChoiceChannel 101"], _probe.Take());
    }

    [Fact]
    public void A_first_purchase_takes_the_doubling_mark_off_and_shows_the_extra_line_when_the_payment_finishes()
    {
        var chest = Cell<RealMoneyTopupItem>(MoneyView);
        chest.UpdateItem(OrderCfgHelper.instance.GetHuoCgf(101));
        var plain = Cell<RealMoneyTopupItem>(MoneyView);
        plain.UpdateItem(OrderCfgHelper.instance.GetHuoCgf(102));
        var plainExtraWas = plain.addInfo!.activeSelf;
        Assert.Equal((true, false), (chest.FirstDouble!.activeSelf, chest.addInfo!.activeSelf));
        Assert.False(plain.FirstDouble!.activeSelf);

        // The id has to be in the list before the event is posted, because the cell decides on its
        // mark from the list when the event arrives.
        PlayerData.playerVo!.pay_item_count.Add(101);
        MessageCenter.PostMessage(EMessage.Topup_OnFinished);
        Assert.Equal((false, true, Language.text("topup_more")), (chest.FirstDouble.activeSelf, chest.addInfo.activeSelf, chest.addDlabel!.text));
        // a product without an extra line leaves the group as its view has it
        Assert.Equal(plainExtraWas, plain.addInfo.activeSelf);

        // a cell handed back to the pool no longer follows payments
        chest.Dispose();
        // With no purchases left, a cell still listening would turn its doubling mark on again at
        // the next event; the mark staying off proves it stopped.
        PlayerData.playerVo.pay_item_count.Clear();
        MessageCenter.PostMessage(EMessage.Topup_OnFinished);
        Assert.False(chest.FirstDouble.activeSelf);
    }

    [Fact]
    public void A_pack_cell_shows_its_row_and_limit_and_opens_its_details_while_a_pack_without_a_row_goes_back_unshown()
    {
        var pack = Cell<UIDiscountedPackItem>(PackView);
        var cvo = new DiscountedPackRecord { id = 7, state = 1, count = 1 };
        pack.UpdateItem(cvo);
        Assert.Equal(
            (Language.text("pack_1"), Language.text("ui_shop_diamondPrice", 1.5f), true, Language.text("pack_rebate_5"), TopupShopItem.LimitText(cvo, pack.mPackCfg)),
            (pack.mLabel_Name!.text, pack.mLabel_Price!.text, pack.Rebate!.activeSelf, pack.RebateLabel!.text, pack.mLabel_Limit!.text));
        // The expected limit above comes from the same LimitText helper, so this checks on its own
        // that the number is really in the text.
        Assert.Contains("1", pack.mLabel_Limit.text, StringComparison.Ordinal);
        _probe.Take();
        Click(pack.gameObject);
        Assert.Equal(["open PeckDetails " + KitProbe.Describe(cvo)], _probe.Take());

        var stray = Cell<UIDiscountedPackItem>(PackView);
        stray.UpdateItem(new DiscountedPackRecord { id = 99, state = 1 });
        Assert.False(stray.gameObject.activeSelf);
    }
}
