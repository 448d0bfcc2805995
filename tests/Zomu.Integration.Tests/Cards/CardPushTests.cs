/*
 * Drives card pushes from the local game server into a real client standing in the main city and
 * checks the client's card list, reveals and player record. InTheCity seeds a role with the
 * shipped companions, logs it in and hands back the harness, the server's player and its
 * CardModule. A test then pushes through the module, or raw frames through the server, and runs
 * client frames until the effect shows. The client's managers are static and shared, so the class
 * sits in the GameSocket collection, whose tests do not run beside each other. Each test disposes
 * its harness.
 */
using System.Text;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Cards;

/// <summary>The card pushes of the local game server in the main city, and card messages the client must survive.</summary>
[Collection("GameSocket")]
public sealed class CardPushTests
{
    /// <summary>
    /// The ids in the client's ranked order. ConvertAll makes a new list, so a value taken earlier
    /// stays as a snapshot.
    /// </summary>
    private static List<long> Owned => UICardDataMgr.instance.cardAllList.ConvertAll(c => c.cardId);

    /// <summary>
    /// The role is seeded before the login because the login needs the account. The caller owns the
    /// harness and must dispose it.
    /// </summary>
    private static (RoadHarness h, GamePlayer player, CardModule cards) InTheCity(string user)
    {
        var h = new RoadHarness(seed: CardRoadTests.Shipped);
        var player = h.World.SeedPlayer(user, "secret1", RoadHarness.ServerId, user.Split('@')[0], 3);
        h.ToMainCity(user);
        return (h, player, h.Servers.Game.Module<CardModule>());
    }

    /// <summary>The reveal on screen taken, as its Get button does once the card shows.</summary>
    private static void Take(RoadHarness h)
    {
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.GetCard), "the reveal to show");
        ((UIGetCardPanel)UIManager.Instance!.GetPanel(EPanelID.GetCard)!).OnGet();
        // These frames also let a reveal waiting behind this one open, which the battle case
        // relies on when it checks right after this call.
        h.Client.RunFrames(2);
    }

    /// <summary>
    /// Covers every reveal opened since the recorder started, so the count only grows and Skip(2)
    /// leaves the ones after the first two.
    /// </summary>
    private static List<long> Revealed(MessageRecorder messages) =>
        messages.OpenedWithData.Where(o => o.id == EPanelID.GetCard).Select(o => ((PlayerCardRecord)o.data.data!).cardId).ToList();

    [Fact]
    public void A_given_card_is_ranked_in_and_revealed_a_duplicate_is_only_revealed_and_a_battle_holds_both_back()
    {
        var (h, player, cards) = InTheCity("tess@zomu.test");
        using (h)
        using (var messages = new MessageRecorder())
        {
            var given = cards.GiveCard(player, 9, level: 3)!;
            h.RunUntil(() => Revealed(messages).Count == 1, "the given card's reveal");
            // level with kind 7 and weaker, ahead of kind 8 at level 2 and the start card at level 1
            Assert.Equal(given.cardId, Revealed(messages)[0]);
            Assert.Equal([7, 9, 8, 4], UICardDataMgr.instance.cardAllList.Select(c => c.baseId));
            Assert.Equal(4, h.World.Cards.List(player).Count);
            Take(h);

            // The role already owns kind 9, so this card comes back marked isDecompose: it is
            // shown, but neither the client nor the server adds it.
            var duplicate = cards.GiveCard(player, 9, level: 3)!;
            h.RunUntil(() => Revealed(messages).Count == 2, "the duplicate's reveal");
            Assert.True(duplicate.isDecompose);
            Assert.Equal(4, Owned.Count);
            Assert.DoesNotContain(duplicate.cardId, Owned);
            Assert.Equal(4, h.World.Cards.List(player).Count);
            Take(h);

            // won while a battle scene is loaded: both wait for the way back to the city
            BattleDataMgr.IsBattleScene = true;
            var won = cards.GiveCard(player, 10)!;
            // The second of kind 10 is a duplicate of the first, yet it must wait and be revealed
            // as well.
            var wonAgain = cards.GiveCard(player, 10)!;
            h.RunUntil(() => UIGetCardMgr.instance.InBattleGetCards.Count == 2, "the cards won in battle");
            Assert.Equal(2, Revealed(messages).Count);
            // The flag is cleared before the return is announced, as on the real way back to the
            // city.
            BattleDataMgr.IsBattleScene = false;
            UIGetCardMgr.instance.OnBackCityShowCard();
            // the second waits behind the first's reveal
            Assert.Equal([won.cardId], Revealed(messages).Skip(2));
            Take(h);
            Assert.Equal([won.cardId, wonAgain.cardId], Revealed(messages).Skip(2));
            Assert.Contains(won.cardId, Owned);
        }
    }

    [Fact]
    public void Changed_cards_take_their_new_rank_an_empty_change_posts_nothing_and_ids_past_two_to_the_53_stay_exact()
    {
        var (h, player, cards) = InTheCity("uma@zomu.test");
        using (h)
        using (var messages = new MessageRecorder().Watch(EMessage.Card_Change))
        {
            // Sent ahead of the real change, so an event wrongly posted for it would push the
            // count below past two.
            cards.ChangeCards(player);
            var start = h.World.Cards.List(player).Single(c => c.baseId == 4);
            start.level = 20;
            var far = h.World.Cards.List(player)[1];
            // 2^53 + 1 is 9007199254740993, the first whole number a double cannot hold. Passed
            // through one it would become 9007199254740992, and the checks below would miss it.
            far.cardId = (1L << 53) + 1;
            cards.ChangeCards(player, start, far);
            h.RunUntil(() => messages.Events.Count == 2, "the changed cards");
            // Gives a late extra event time to show before the count is checked again.
            h.Client.RunFrames(5);
            Assert.Equal(2, messages.Events.Count);

            Assert.Equal(start.cardId, Owned[0]);
            Assert.Contains((1L << 53) + 1, Owned);
            Assert.Equal(20, UICardDataMgr.instance.GetCard(start.cardId)!.level);

            UICardRequest.UpgradeCard((1L << 53) + 1, 10101, 1);
            h.RunUntil(() => h.FramesOf(4, 4).Length == 1, "the upgrade request");
            // The way out is checked too: the id must reach the server with its last digit intact.
            Assert.Equal("{\"card\":9007199254740993,\"item\":10101,\"number\":1}", h.FramesOf(4, 4)[0].body);
        }
    }

    [Fact]
    public void The_formations_push_replaces_both_formations_of_the_player_record()
    {
        var (h, player, cards) = InTheCity("vera@zomu.test");
        using (h)
        {
            var ids = h.World.Cards.List(player).ConvertAll(c => c.cardId);
            // The two lists differ in card and index, so a swap or a merge of the formations would
            // show. Card 77 is none of the role's.
            cards.SetFormations(player, [new CardPosition { cardId = ids[2], index = 4, playerId = player.guid }], [new CardPosition { cardId = 77, index = 0, playerId = player.guid }]);
            // The seeded team has no such single troops entry yet, so its arrival shows the push
            // was handled.
            h.RunUntil(() => PlayerData.playerVo!.troopsCardPosList.Count == 1, "the formations");

            Assert.Equal((ids[2], 4), (PlayerData.playerVo!.mCardPosList.Single().cardId, PlayerData.playerVo.mCardPosList.Single().index));
            Assert.Equal(77, PlayerData.playerVo.troopsCardPosList[0].cardId);
            Assert.Equal(ids[2], h.World.Store.Find("vera@zomu.test")!.players[RoadHarness.ServerId].mCardPosList.Single().cardId);
        }
    }

    [Fact]
    public void A_malformed_card_list_an_unknown_command_and_a_cut_frame_are_logged_and_leave_the_cards_as_they_were()
    {
        var (h, player, _) = InTheCity("wren@zomu.test");
        using (h)
        using (var log = new LogCapture())
        {
            var before = Owned;
            // The JSON breaks off inside the first card, so it cannot be parsed. The unknown
            // command goes out after it, and once that is logged this one has been handled too.
            h.Servers.Game.Push(4, 1, "{\"result\":0,\"cardList\":[{\"cardId\":");
            h.Servers.Game.Push(4, 55, "{}");
            h.RunUntil(() => log.File().Contains("card module: command 55 is not handled", StringComparison.Ordinal), "the unknown command's line");
            Assert.Contains("reply of module 4 command 1 is no CardListReply", log.File());
            Assert.Contains("error_13", h.Toasts);
            Assert.Equal(before, Owned);

            // a frame cut short by a dropped connection is never handed over; the client offers to reconnect
            var frame = GameFrameCodec.Encode(0, 4, 10001, Encoding.UTF8.GetBytes("{\"cardSVos\":[{\"cardId\":1,\"level\":99}]}"));
            var connection = h.Servers.Game.Connections.Single(c => h.World.PlayerOf(c)?.guid == player.guid);
            connection.Send(frame[..(frame.Length / 2)]);
            // Lets the client read the half frame before the connection goes.
            h.Client.RunFrames(10);
            connection.Drop();
            h.RunUntil(() => h.DialogsSaying("ui_connect_break").Count == 1, "the reconnection prompt");
            Assert.Equal(before, Owned);
            Assert.DoesNotContain(UICardDataMgr.instance.cardAllList, c => c.level == 99);
        }
    }
}
