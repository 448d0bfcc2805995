/*
 * Plays card draws in which the server's answer, its tables or the player's state are made
 * awkward, and checks that the reveal still ends properly and the tickets come out right. A test
 * enters through PoolRoad.Enter, may replace the handler of request 14/4 or set up the player, and
 * only then calls BuyTreasure, because the handler in place when the request arrives gives the
 * answer. DrawToTheEnd runs a draw to its last entry; the final two tests send the request
 * themselves to stop at a moment inside the reveal.
 */
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// Draws that do not come as the screen expects, answered by a handler of the test in the stand-in's place, and the
/// stand-in's own guarantee, tasks and refusals: every entry is revealed to the end, a fault is logged and nothing of
/// the player's is lost.
/// </summary>
[Collection("GameSocket")]
public sealed class PoolDrawFaultTests
{
    private const int Ticket = PoolRoad.Ticket;
    /// <summary>
    /// The replies written out in the tests carry the same number as text in tresureType, so the
    /// two must change together.
    /// </summary>
    private const int RarePool = 2;

    private static UIDrawResultPanel? Screen() => PoolRoad.Screen();

    /// <summary>Draws and waits for the end of the reveal; the new-card screens that open are closed as they come.</summary>
    private static UIDrawResultPanel DrawToTheEnd(RoadHarness h, int pool, int num)
    {
        // Set before the request goes out, so that no new-card screen is missed. The reveal halts
        // at a new card until that screen closes, and without this hook the wait would run out.
        h.Client.AfterTick = () =>
        {
            if (UIManager.Instance!.GetPanel(EPanelID.GetCard) is UIGetCardPanel { IsShown: true } card) card.OnGet();
        };
        UIShopRequest.BuyTreasure(pool, num);
        h.RunUntil(() => Screen() is { IsShown: true, isCanBJBtn: true }, "the draw revealed", 60);
        // Removed so that later frames of the test leave new-card screens alone.
        h.Client.AfterTick = null;
        return Screen()!;
    }

    /// <summary>
    /// In the repeating case the places 0, 1, 1, 2 hold 5, 1, 2, 3: places 0, 1 and 2 give 5, 1, 3,
    /// and the entry left over gives 2. In the skipping case place 1 is missing, so the lowest
    /// left, place 2, comes second, giving 5, 1, 2.
    /// </summary>
    public static TheoryData<string, string, string, int[], string> Answers => new()
    {
        // name, items, cards, the amounts (a card's star) in the order revealed, the log line's part; a place that
        // repeats is revealed once the places run out, as the lowest left
        { "places that skip", "[{\"itemId\":10000,\"num\":5,\"index\":0},{\"itemId\":10101,\"num\":1,\"index\":2},{\"itemId\":10000,\"num\":2,\"index\":5}]", "[]", [5, 1, 2], "do not number" },
        { "places that repeat", "[{\"itemId\":10000,\"num\":5,\"index\":0},{\"itemId\":10101,\"num\":1,\"index\":1},{\"itemId\":10000,\"num\":2,\"index\":1},{\"itemId\":10101,\"num\":3,\"index\":2}]", "[]", [5, 1, 3, 2], "do not number" },
        { "a card without its waiting record", "[{\"itemId\":10000,\"num\":5,\"index\":1}]", "[{\"cardBaseId\":9,\"star\":1,\"index\":0}]", [1, 5], "no waiting record" },
        { "an item without its row", "[{\"itemId\":99999,\"num\":4,\"index\":0},{\"itemId\":10000,\"num\":5,\"index\":1}]", "[]", [4, 5], "item 99999 has no item row" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_draw_answered_out_of_line_is_logged_and_revealed_to_the_end(string name, string items, string cards, int[] order, string logged)
    {
        using var h = PoolRoad.Enter();
        // Capturing starts before the draw, since the expected line is written while the answer is
        // processed.
        using var log = new LogCapture();
        // This handler takes the place of the server's whole draw, so no ticket is charged, and
        // the count compared at the end must be unchanged.
        h.Servers.Game.Handle(14, 4, r => r.Reply("{\"result\":0,\"tresureType\":2,\"freeTime\":0,\"rewardResultVo\":{\"items\":" + items + ",\"cards\":" + cards + "},\"LuckValue\":3,\"LuckState\":1,\"poolVos\":[]}"));
        var before = UIBagDataMgr.instance.GetItemNum(Ticket);
        var s = DrawToTheEnd(h, RarePool, 10);
        Assert.Equal(order, s.revealed.Select(e => e.num));
        Assert.Equal(0, s.residual);
        Assert.Equal(order.Length, s.RewardList.Count(c => c.data != null));
        Assert.False(h.Opened(EPanelID.GetCard), name + ": a card without its record opens no new-card screen");
        Assert.Contains(log.AllText().Split('\n'), l => l.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(before, UIBagDataMgr.instance.GetItemNum(Ticket));
    }

    [Fact]
    public void The_reveal_follows_the_places_and_a_missing_place_reveals_the_lowest_left()
    {
        using var h = PoolRoad.Enter();
        // The entries are listed as places 4, 0, 2 with amounts 7, 1, 2, so a reveal in list order
        // would fail. The reply also leaves out the cards list altogether.
        h.Servers.Game.Handle(14, 4, r => r.Reply("{\"result\":0,\"tresureType\":2,\"freeTime\":0,\"rewardResultVo\":{\"items\":[{\"itemId\":10000,\"num\":7,\"index\":4},{\"itemId\":10000,\"num\":1,\"index\":0},{\"itemId\":10101,\"num\":2,\"index\":2}]},\"LuckValue\":3,\"LuckState\":1,\"poolVos\":[]}"));
        var s = DrawToTheEnd(h, RarePool, 10);
        Assert.Equal([1, 2, 7], s.revealed.Select(e => e.num));
        // Item 10000 comes twice, with amounts 1 and 7, so the amount is needed to pick the entry
        // whose place follows a gap.
        var missing = s.RewardList.Find(c => c.data?.id == 10000 && c.data.num == 7)!;
        Assert.Equal("7", missing.itemNum!.text);
    }

    [Fact]
    public void The_stand_in_gives_the_guarantee_when_the_luck_reaches_it_and_counts_the_draws_in_the_site_and_its_tasks()
    {
        using var h = PoolRoad.Enter();
        var player = h.World.Store.Players().Single(p => p.name == "Patron");
        var score = h.World.Store.Read(() => player.activityScore);
        // A sum rather than a single lookup, so that a player without a record for site 4 yet
        // counts as 0.
        var drawn = h.World.Store.Read(() => player.shops.sites.Where(x => x.siteType == 4).Sum(x => x.count));
        // From 45, ten draws pass 50 at the fifth, index 4, and the five that remain leave the
        // counter at 5.
        h.World.Store.Update(player, p => p.shops.pools.Add(new GamePoolState { type = RarePool, LuckValue = 45 }));
        var s = DrawToTheEnd(h, RarePool, 10);
        // the fifth entry brings the counter to 50: the guarantee row (card 6 at three stars), and the count starts again
        var guarantee = Assert.Single(s.data!.rewardResultVo.cards, c => c.index == 4);
        Assert.Equal((6, 3), (guarantee.cardBaseId, guarantee.star));
        Assert.Equal(5, s.data.LuckValue);
        Assert.Equal(5, UiTopAndShopDataMgr.instance.infosList!.infos.Single(i => i.type == RarePool).LuckValue);
        // Items and cards share one numbering: together their indexes must be 0 to 9, with no gap
        // and no repeat.
        Assert.Equal(Enumerable.Range(0, 10), s.data.rewardResultVo.items.Select(i => i.index).Concat(s.data.rewardResultVo.cards.Select(c => c.index)).Order());
        Assert.Equal(drawn + 10, Assert.Single(s.data.poolVos, p => p.siteType == 4).count);
        Assert.Equal(score + 10, h.World.Store.Read(() => player.activityScore));
        // both draw tasks of the site reached their targets (3 and 10) and were pushed ready
        h.RunUntil(() => UiTopAndShopDataMgr.instance.infosList!.taskVos.Where(t => t.id is 2 or 3).All(t => t.type == 1), "the tasks pushed ready");
    }

    [Fact]
    public void A_pool_without_box_rows_one_not_in_service_an_odd_count_or_short_tickets_are_refused_with_nothing_taken()
    {
        using var h = PoolRoad.Enter();
        var shop = h.Servers.Game.Module<ShopModule>();
        // The only row belongs to pool type 1, so a draw from pool 2 finds nothing to choose from.
        var boxes = new BattleTable("TreasureBoxCfg", "id\ttype\tguarantee\tcardId\tstar\titemId\tnumber\tweight\n1\t1\t0\t\t\t10000\t5\t1\n");
        var draws = new PoolDraw(h.World, ShopContent.Default, shop.PoolsInService, boxes);
        h.Servers.Game.Handle(14, 4, draws.Open);
        var before = UIBagDataMgr.instance.GetItemNum(Ticket);
        UIShopRequest.BuyTreasure(RarePool, 10);
        h.RunUntil(() => h.Toasts.Contains("error_" + GameResult.ConfigDatabase), "the refusal");
        Assert.Equal(before, UIBagDataMgr.instance.GetItemNum(Ticket));
        Assert.Null(Screen());

        // Puts the shop's own draw back; otherwise the next refusals would still come from the
        // table without rows for pool 2.
        h.Servers.Game.Handle(14, 4, shop.Draws.Open);
        // a pool not in service and a draw of neither one nor ten are refused the same way
        UIShopRequest.BuyTreasure(99, 1);
        UIShopRequest.BuyTreasure(RarePool, 5);
        // Both refusals raise the same toast, so the test counts two instead of looking for one.
        h.RunUntil(() => h.Toasts.Count(t => t == "error_" + GameResult.DataId) == 2, "both refusals");
        Assert.Equal(before, UIBagDataMgr.instance.GetItemNum(Ticket));
        var player = h.World.Store.Players().Single(p => p.name == "Patron");
        var bags = h.Servers.Game.Module<BagModule>();
        // Taking all but nine leaves the player one ticket short of a ten-draw; a result of 0
        // means the change was accepted.
        Assert.Equal(0, bags.Bag.Change(player, [(Ticket, -(before - 9))], 0, out var done));
        // Change alters the server's bag only; the client's count, which the wait below reads,
        // moves with this push.
        bags.PushChanges(player, done);
        h.RunUntil(() => UIBagDataMgr.instance.GetItemNum(Ticket) == 9, "nine tickets");
        UIShopRequest.BuyTreasure(RarePool, 10);
        h.RunUntil(() => h.Toasts.Contains("error_" + PoolDraw.TicketsShort), "the shortage");
        Assert.Equal(9, UIBagDataMgr.instance.GetItemNum(Ticket));
        Assert.Empty(UIGetCardMgr.instance.TreasureCards);
    }

    [Fact]
    public void A_new_card_screen_closing_during_the_pause_does_not_start_the_reveal_early()
    {
        // Every place is fixed to box row 6, an item, so no new-card screen of the draw itself can
        // disturb the timing.
        using var h = PoolRoad.Enter((_, _) => 6);
        UIShopRequest.BuyTreasure(RarePool, 10);
        h.RunUntil(() => Screen() is { IsShown: true }, "the result screen");
        var shown = Zomu.Client.Core.Time.FrameClock.Current.UnscaledTime;
        // Posts the message by hand during the opening pause, where it must not bring the first
        // entry forward.
        MessageCenter.PostMessage(EMessage.Card_Draw_timer);
        h.RunUntil(() => Screen()!.indexCount > 0, "the first entry");
        // StartDelay is in milliseconds and the clock in seconds; the 0.02 allows for about one
        // frame.
        Assert.True(Zomu.Client.Core.Time.FrameClock.Current.UnscaledTime - shown >= UIDrawResultPanel.StartDelay / 1000f - 0.02f);
    }

    [Fact]
    public void Leaving_in_the_middle_stops_the_reveal_and_a_new_account_finds_no_draw()
    {
        using var h = PoolRoad.Enter();
        // Even places give row 8, a card, and odd ones row 6, an item, so the reveal is left while
        // it stands at the card of place 0.
        h.Servers.Game.Module<ShopModule>().Draws.Fix = (_, place) => place % 2 == 0 ? 8 : 6;
        UIShopRequest.BuyTreasure(RarePool, 10);
        h.RunUntil(() => Screen() is { IsShown: true, indexCount: 1 }, "the first entry");
        var s = Screen()!;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Treasure);
        // At 60 frames a second this is about two seconds, longer than the step between entries,
        // so a reveal still running would have moved on.
        h.Client.RunFrames(120);
        Assert.Equal(1, s.indexCount);
        // the cards not revealed stay owned, but their records go
        Assert.Empty(UIGetCardMgr.instance.TreasureCards);
        Assert.Contains(UICardDataMgr.instance.cardAllList!, c => c.baseId == 9);
        // Leaving the screen keeps the draw's list; checking that it is filled makes the emptiness
        // after the account reset mean something.
        Assert.NotEmpty(UIDrawResultData.instance.itemIDList);
        Zomu.Client.ClientReset.Account();
        Assert.Empty(UIDrawResultData.instance.itemIDList);
        Assert.Equal(0, UIDrawResultData.instance.HuoDongID);
    }
}
