/*
 * Follows given cards through UIGetCardMgr, which either posts an event to open the reveal screen
 * or holds the card in one of three lists. InBattleGetCards is emptied by OnBackCityShowCard,
 * cardQueue gives up one card per CheckQueue, and TreasureCards waits for ShowTreasureCard. The
 * tests add cards, mostly through AddCard, and compare the posted events with what is still held.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Cards;

/// <summary>When each given card reaches the reveal screen: at once, behind the reveal showing, after a battle, or when the draw asks.</summary>
[Collection("EngineLog")]
public sealed class NewCardQueueTests
{
    /// <summary>
    /// Counts requests to open the reveal screen, in the order posted, whether or not a panel
    /// really appears; the card is taken from the PanelData in the event's second argument.
    /// </summary>
    private static List<long> Revealed(CardScope scope) =>
        scope.Posted.Where(p => p.id == EMessage.Open_View && Equals(p.args[0], EPanelID.GetCard))
            .Select(p => ((PlayerCardRecord)((PanelData)p.args[1]!).data!).cardId).ToList();

    private static PlayerCardRecord Drawn(long id, int baseId)
    {
        var card = CardScope.Card(id, baseId: baseId);
        // This way type is what makes AddCard hold the card in TreasureCards instead of revealing
        // it.
        card.wayType = Zomu.Client.UI.Common.WireCodes.GetWayType.TREASURE;
        return card;
    }

    [Fact]
    public void Cards_won_in_a_battle_scene_wait_for_the_return_to_the_city_and_come_in_order()
    {
        using var scope = new CardScope();
        // Has to be set before the cards arrive, since it decides whether they are held or
        // revealed.
        BattleDataMgr.IsBattleScene = true;

        CardScope.Cards.AddCard(CardScope.Card(1));
        var duplicate = CardScope.Card(2, baseId: 7);
        duplicate.isDecompose = true;
        // A decomposed duplicate is handed straight to SaveCard, and lands in the same list behind
        // card 1.
        UIGetCardMgr.instance.SaveCard(duplicate);

        Assert.Empty(Revealed(scope));
        Assert.Equal([1L, 2], UIGetCardMgr.instance.InBattleGetCards.Select(c => c.cardId));
        BattleDataMgr.IsBattleScene = false;
        UIGetCardMgr.instance.OnBackCityShowCard();
        Assert.Equal([1L, 2], Revealed(scope));
        Assert.Empty(UIGetCardMgr.instance.InBattleGetCards);
        // The first return emptied the list, so a second one reveals nothing again.
        UIGetCardMgr.instance.OnBackCityShowCard();
        Assert.Equal(2, Revealed(scope).Count);
    }

    [Fact]
    public void Cards_given_while_a_reveal_shows_wait_in_order_and_each_close_reveals_the_next()
    {
        // Declared before the scope and therefore disposed after it.
        using var panels = new PanelFixture();
        using var scope = new CardScope();
        // Gives the reveal screen a sample panel that can really show and hide, which the queue
        // needs in order to see a reveal as still open.
        PanelTable.Override(EPanelID.GetCard, typeof(SampleSecondaryLogic), PanelFixture.SecondaryView);
        var queue = UIGetCardMgr.instance;

        CardScope.Cards.AddCard(CardScope.Card(1));
        panels.Host.Run(2);
        Assert.True(UILogicManager.Instance.GetLogic(EPanelID.GetCard)!.IsShow);

        // The second arguments fall from 3 to 1, so the expected order 2, 3, 4 shows that the
        // queue goes by arrival alone.
        CardScope.Cards.AddCard(CardScope.Card(2, 3));
        CardScope.Cards.AddCard(CardScope.Card(3, 2));
        CardScope.Cards.AddCard(CardScope.Card(4, 1));
        Assert.Equal([1L], Revealed(scope));
        Assert.Equal([2L, 3, 4], queue.cardQueue.Select(c => c.cardId));

        // closing card 1 shows card 2, with two more waiting behind it
        PanelFixture.HideView(EPanelID.GetCard);
        panels.Host.Run(2);
        // The result tells whether cards still wait after this reveal, not whether one was
        // revealed. Revealing 2 and then 3 gives true; revealing 4, the last, gives false, and so
        // does a call with nothing left.
        Assert.True(queue.CheckQueue());
        panels.Host.Run(2);
        Assert.Equal([1L, 2], Revealed(scope));
        PanelFixture.HideView(EPanelID.GetCard);
        Assert.True(queue.CheckQueue());
        PanelFixture.HideView(EPanelID.GetCard);
        Assert.False(queue.CheckQueue());
        Assert.Equal([1L, 2, 3, 4], Revealed(scope));
        PanelFixture.HideView(EPanelID.GetCard);
        Assert.False(queue.CheckQueue());
        Assert.Equal(4, Revealed(scope).Count);
    }

    [Fact]
    public void A_drawn_card_waits_for_the_draw_screen_and_is_skipped_once_after_the_flag_is_cleared()
    {
        using var scope = new CardScope();
        var queue = UIGetCardMgr.instance;

        CardScope.Cards.AddCard(Drawn(1, 4));
        CardScope.Cards.AddCard(Drawn(2, 7));
        CardScope.Cards.AddCard(Drawn(3, 4));
        Assert.Empty(Revealed(scope));
        Assert.Equal([1L, 2, 3], queue.TreasureCards.Select(c => c.cardId));

        // the draw screen lists them by kind, first drawn first
        Assert.Equal(1, queue.GetTreasureCard(4)!.cardId);
        // Each call moves on to the next card of the kind, then gives null. The cards stay
        // available to ShowTreasureCard, which still reveals 1 and 3 below.
        Assert.Equal(3, queue.GetTreasureCard(4)!.cardId);
        Assert.Null(queue.GetTreasureCard(4));

        queue.ShowTreasureCard(4);
        Assert.Equal([1L], Revealed(scope));
        // A cleared flag makes the next ShowTreasureCard reveal nothing and set the flag again, so
        // just one request is swallowed.
        queue.showcardbool = false;
        queue.ShowTreasureCard(7);
        Assert.Equal([1L], Revealed(scope));
        Assert.True(queue.showcardbool);
        queue.ShowTreasureCard(4);
        Assert.Equal([1L, 3], Revealed(scope));

        queue.ShowTreasureCard(4);
        Assert.Equal(2, Revealed(scope).Count);
        // Two requests found no card of kind 4, the third GetTreasureCard and the last
        // ShowTreasureCard; each of the two messages is logged once over the whole test.
        Assert.Equal(1, scope.LogLines("card reveal: no drawn card of kind 4 waits for its reveal"));
        Assert.Equal(1, scope.LogLines("card reveal: the draw result asks for a drawn card of kind 4 that is not waiting"));
    }
}
