/*
 * Checks the bag's traffic in both directions and the checks made before spending. Requests are
 * called directly and compared with the frames the probe's kit recorded; replies are posted as
 * JSON through the reception manager, after which the tests read the wait indicator, events,
 * dialogs, toasts and bag contents. Each test creates its own BagProbe, which resets the bag and
 * must exist before anything is sent or received. The start-up batch in GameInitRequest and the
 * wait indicator are static, so batch tests stop the batch in a finally block.
 */
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using static Zomu.Client.Core.Events.EMessage;

namespace Zomu.Client.Tests.Bag;

/// <summary>The bag's requests on the wire, its replies' reactions, the wait indicator, and the shortage checks.</summary>
[Collection("EngineLog")]
public sealed class BagProtocolTests
{
    [Fact]
    public void Each_request_says_what_it_asks_for_and_all_but_the_list_show_the_wait_indicator()
    {
        using var probe = new BagProbe();
        UIBagRequest.RequestGoodsList();
        // The indicator must be read right after the list request, because the next request
        // switches it on.
        Assert.False(UIWaiting.isShowing);
        UIBagRequest.UseItem(10401, 2);
        Assert.True(UIWaiting.isShowing);
        UIBagRequest.UseDropItem(10402, 3, 202);
        UIBagRequest.SellItem(10901, 4);
        UIBagRequest.SellItem([BagProbe.Goods(10901, 5), BagProbe.Goods(10301, 3)]);
        UIBagRequest.SynthesisItem(10102, 2);
        UITeamStageRequest.BuyCoupon();

        // Each triple is module, command and body. Requests without arguments send an empty body,
        // a plain use sends selectUseArg 0, and a single sale is wrapped in the same sellGoods
        // array as a sale of several items.
        Assert.Equal(
        [
            (5, 1, ""),
            (5, 4, "{\"itemId\":10401,\"count\":2,\"selectUseArg\":0}"),
            (5, 4, "{\"itemId\":10402,\"count\":3,\"selectUseArg\":202}"),
            (5, 5, "{\"sellGoods\":[{\"itemId\":10901,\"count\":4}]}"),
            (5, 5, "{\"sellGoods\":[{\"itemId\":10901,\"count\":5},{\"itemId\":10301,\"count\":3}]}"),
            (5, 6, "{\"targetGoodsId\":10102,\"targetNum\":2}"),
            (25, 11, ""),
        ], probe.Kit.Frames());
    }

    [Fact]
    public void The_list_reports_to_the_batch_once_and_leaves_its_screen_alone_until_the_batch_is_over()
    {
        using var probe = new BagProbe();
        StartBatch();
        try
        {
            // Stands for the screen the batch keeps up, which a bag reply would normally close.
            UIWaiting.Show();
            BagProbe.Receive(EBagCmd.GET_GOOD_LSIT, "{\"result\":0,\"goods\":[{\"baseId\":10101,\"goodsNum\":4}]}");
            BagProbe.Receive(EBagCmd.GET_GOOD_LSIT, "{\"result\":0,\"goods\":[{\"baseId\":10101,\"goodsNum\":5}]}");
            Assert.True(UIWaiting.isShowing);
            // The first reply takes its name off the awaited list and raises the count to 1. The
            // second finds no name left and is not counted, but its contents still replace the
            // first's, hence 5 items.
            Assert.Equal(1, GameInitRequest.receptionNum);
            Assert.DoesNotContain("GetGoodsList", GameInitRequest.type);
            Assert.Equal(5, BagProbe.Bag.GetItemNum(10101));
            // a push during the batch leaves the batch's screen up as well
            BagProbe.Change(10101, 6, 9);
            Assert.True(UIWaiting.isShowing);
        }
        finally
        {
            // Runs even when an assertion fails, as a batch left active would change how later
            // tests' replies treat the wait indicator.
            GameInitRequest.Stop();
        }
        // The same kind of push as before; with the batch over it now closes the indicator.
        BagProbe.Change(10101, 7, 9);
        Assert.False(UIWaiting.isShowing);
    }

    /// <summary>
    /// A refusal leaves the name among the missing ones, so the batch cannot take the bag for
    /// loaded, and the player sees the error as a toast.
    /// </summary>
    [Fact]
    public void A_refused_list_is_shown_and_not_counted_so_the_batch_still_misses_it()
    {
        using var probe = new BagProbe();
        StartBatch();
        try
        {
            BagProbe.Receive(EBagCmd.GET_GOOD_LSIT, "{\"result\":13}");
            Assert.Equal(0, GameInitRequest.receptionNum);
            Assert.Contains("GetGoodsList", GameInitRequest.Missing());
            Assert.False(BagProbe.Bag.IsLoaded);
            Assert.DoesNotContain(Bag_List_Refresh, probe.Events);
            Assert.Equal(["error_13"], probe.Dialogs.Toasts);
        }
        finally
        {
            GameInitRequest.Stop();
        }
    }

    /// <summary>
    /// Each row gives the command, the reply, the expected events and the expected toasts. Events
    /// are compared as a sequence, so a change in the order in which a compound posts its five
    /// events fails the test.
    /// </summary>
    public static TheoryData<EBagCmd, string, EMessage[], string[]> Replies() => new()
    {
        { EBagCmd.USE_GOOD, "{\"result\":0}", [Bag_Item_Use_Success], [] },
        { EBagCmd.SELL_GOOD, "{\"result\":0}", [Bag_Item_Sell_Success], [] },
        { EBagCmd.SELL_GOOD, "{\"result\":545}", [], ["error_545"] },
        {
            EBagCmd.COMPOUND_GOOD, "{\"result\":0}",
            [RedPoint_Bag_Check, RedPoint_CardPiece_Check, RedPoint_CardEvolution_Check, Bag_OnCompound, RedPoint_Giant_Check], []
        },
        { EBagCmd.COMPOUND_GOOD, "{\"result\":562}", [], ["error_562"] },
        // a reply that does not read is a refusal, never a success
        { EBagCmd.SELL_GOOD, "", [], ["error_13"] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_closes_the_wait_and_posts_its_events_only_on_success(EBagCmd cmd, string json, EMessage[] events, string[] toasts)
    {
        using var probe = new BagProbe(BagProbe.Goods(10101, 4));
        UIWaiting.Show();
        BagProbe.Receive(cmd, json);
        Assert.False(UIWaiting.isShowing);
        Assert.Equal(events, probe.Events);
        Assert.Equal(toasts, probe.Dialogs.Toasts);
        // Success replies carry no amounts and leave the bag untouched; quantities arrive
        // separately, as CHANGE_NUM pushes.
        Assert.Equal([(10101, 4)], BagProbe.Held());
    }

    [Fact]
    public void A_refused_use_is_no_success_but_still_closes_the_quantity_dialog_and_shows_why()
    {
        using var probe = new BagProbe(BagProbe.Goods(10401, 2));
        BagProbe.Receive(EBagCmd.USE_GOOD, "{\"result\":541}");
        Assert.DoesNotContain(Bag_Item_Use_Success, probe.Events);
        Assert.Contains(("hide", EPanelID.SaleNum), probe.Messages.Views);
        Assert.Equal(["error_541"], probe.Dialogs.Toasts);
    }

    [Fact]
    public void A_ticket_purchase_answer_redraws_the_price_and_a_refusal_is_shown()
    {
        using var probe = new BagProbe();
        // The probe registers only the bag's reception, so the team module's has to be added
        // before its replies can be handled.
        UITeamStageReception.Init(ENetModule.TEAM_FUBEN);
        var redraws = probe.Messages.Watch(Bag_Item_BuyRuChangJuan_Success).Events;
        UIWaiting.Show();
        Receive25("{\"result\":0}");
        Assert.False(UIWaiting.isShowing);
        Receive25("{\"result\":9}");
        // Two redraws for two replies: the refusal posts the event as well. Result 9 is reported
        // as a diamond shortage in a dialog.
        Assert.Equal(2, redraws.Count(e => e == Bag_Item_BuyRuChangJuan_Success));
        Assert.Single(probe.Dialogs.Saying(Language.text("ui_Diamonds_NotEnough")));
    }

    /// <summary>
    /// The last column is the text key of the expected dialog, null when none may appear. The bag
    /// holds 100 gold, so 100 passes and 101 does not: having exactly the price is enough.
    /// </summary>
    public static TheoryData<MoneyType, int, bool, string?> Money() => new()
    {
        { MoneyType.Gold, 100, true, null },
        { MoneyType.Gold, 101, false, "ui_Gold_NotEnough" },
        { MoneyType.Medal, 1, false, "ui_Medal_NotEnough" },
        { MoneyType.CuiQu, 1, false, "ui_CuiQut_NotEnough" },
        { MoneyType.StudentPoint, 1, false, "ui_StudentPoint_NotEnough" },
        // team and VIP experience fail without a word
        { MoneyType.TeamExp, 1, false, null },
        { MoneyType.VIPExp, 1, false, null },
    };

    [Theory]
    [MemberData(nameof(Money))]
    public void A_money_check_passes_with_enough_and_says_what_is_short(MoneyType type, int num, bool enough, string? text)
    {
        // Currencies are bag goods too, and id 1 is gold. The probe starts gold at 0, so the
        // balance comes from this entry.
        using var probe = new BagProbe(BagProbe.Goods(1, 100));
        Assert.Equal(enough, UIBagUtil.CheckMoneyEnough(type, num));
        Assert.Equal(text == null ? [] : [Language.text(text)], probe.Dialogs.Dialogs.Select(d => d.data.Text));
        // The check is answered from local data and asks the server nothing.
        Assert.Empty(probe.Kit.Frames());
    }

    [Fact]
    public void Short_diamonds_offer_the_recharge_shop()
    {
        using var probe = new BagProbe(BagProbe.Goods(2, 5));
        Assert.True(UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, 5));
        Assert.False(UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, 6));
        var dialog = Assert.Single(probe.Dialogs.Dialogs).data;
        Assert.Equal((Language.text("ui_Diamonds_NotEnough"), Language.text("ui_yes"), Language.text("ui_no"), 0, false), (dialog.Text, dialog.Btn_Yes, dialog.Btn_No, dialog.Counter, dialog.isShowClose));
        Assert.Null(dialog.onCancelClick);
        // Takes away what was recorded so far, so the next Take tells only what pressing OK
        // caused.
        probe.Kit.Take();
        dialog.onOKClick!();
        Assert.Contains(probe.Kit.Take(), e => e.Contains("TopupAndShop", StringComparison.Ordinal) || e.Contains("RechargeShop", StringComparison.Ordinal));
    }

    /// <summary>
    /// ISItemEnough only answers, while CheckItemEnough also opens a dialog when the item is short.
    /// That is why no dialog may exist after the first three checks, and why the two failing ones
    /// after them produce exactly two, in call order.
    /// </summary>
    [Fact]
    public void Short_sweep_tickets_are_offered_for_sale_and_other_items_only_said_short()
    {
        using var probe = new BagProbe(BagProbe.Goods(100, 1), BagProbe.Goods(10101, 2));
        Assert.True(UIBagUtil.CheckItemEnough(100, 1));
        Assert.True(UIBagUtil.ISItemEnough(10101, 2));
        Assert.False(UIBagUtil.ISItemEnough(10101, 3));
        Assert.Empty(probe.Dialogs.Dialogs);

        Assert.False(UIBagUtil.CheckItemEnough(10101, 3));
        Assert.False(UIBagUtil.CheckItemEnough(100, 2));
        Assert.Equal([Language.text("ui_Item_NotEnough"), Language.text("ui_Item_NotEnough_ClearCard")], probe.Dialogs.Dialogs.Select(d => d.data.Text));
        var offer = probe.Dialogs.Dialogs[1].data;
        Assert.Equal((Language.text("ui_yes"), Language.text("ui_no")), (offer.Btn_Yes, offer.Btn_No));
        probe.Kit.Take();
        offer.onOKClick!();
        // Item 100 is passed on to the purchase panel as its argument, so the panel knows what to
        // sell.
        Assert.Equal(["open Mining_BuyBomb 100"], probe.Kit.Take());
    }

    [Fact]
    public void The_cell_frame_and_the_bomb_count_come_from_the_bag()
    {
        using var probe = new BagProbe(BagProbe.Goods(UIBagConst.BombID, 3));
        Assert.Equal(3, UIBagUtil.GetBombNum());
        Assert.Equal(("图标碎片底框", "图标底框"), (UIBagUtil.GetBorderName(true), UIBagUtil.GetBorderName(false)));
        UIBagUtil.BuyAccSpead();
        // The speed-up purchase shares the bomb panel and differs in the item id, which is read
        // from the world rules.
        Assert.Equal(["open Mining_BuyBomb " + WorldRule.workshop_speed_up], probe.Kit.Take());
    }

    /// <summary>
    /// Posts a reply to the ticket purchase, command 11 of the team module, by the same route as
    /// BagProbe.Receive.
    /// </summary>
    private static void Receive25(string json) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.TEAM_FUBEN, 11, Encoding.UTF8.GetBytes(json)), string.Empty);

    /// <summary>
    /// Puts the game into its start-up batch without sending anything. Stop comes first to clear
    /// what an earlier batch left; type then holds the names of the replies still awaited, from
    /// which an accepted reply removes its own.
    /// </summary>
    private static void StartBatch()
    {
        GameInitRequest.Stop();
        GameInitRequest.isInitRequest = true;
        for (var i = 0; i <= GameInitRequest.ReplyNames.Count; i++) GameInitRequest.type.Add(GameInitRequest.NameOf(i));
    }
}
