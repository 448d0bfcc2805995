/*
 * Follows the player's cards through login with a full client and the local servers. The start-up
 * batch asks for the list with request 4/1, the client ranks the cards, and the player record
 * builds the team from them. The tests cover a new role, a refused list and its retry, a server
 * restart from its file, and a change of account. The client's managers are static and outlive a
 * harness, so checks that nothing leaks between logins matter here. The last test leaves the
 * client out and talks to the server over a raw connection.
 */
using System.Text.Json;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Cards;

/// <summary>The player's cards on the road: the start-up batch's card list from the local game server, and what survives a restart and a logout.</summary>
[Collection("GameSocket")]
public sealed class CardRoadTests
{
    /// <summary>
    /// Loads the seed anew on each read, so no two harnesses share one.
    /// </summary>
    internal static ServerSeed Shipped => ServerSeed.Load(ServerSeed.DefaultPath);

    private static List<long> Owned => UICardDataMgr.instance.cardAllList.ConvertAll(c => c.cardId);

    /// <summary>
    /// The whole list as text, in rank order, so a changed value or a changed order both make it
    /// differ.
    /// </summary>
    private static string Cards() => string.Join(";", UICardDataMgr.instance.cardAllList.Select(c => RoadHarness.Json(c)));

    [Fact]
    public void A_new_role_starts_with_its_chosen_card_and_the_seeds_companions_ranked_as_its_team()
    {
        using var h = new RoadHarness(seed: Shipped);
        h.ToLoginScene();
        h.Connect("nina@zomu.test");
        h.RunUntil(() => h.Opened(EPanelID.CreateRole), "the role creation screen");
        Assert.True(UICreateRoleUtil.Confirm(1, "Nina", "head_1"));
        h.RunUntil(() => h.Loading.Count > 0 && h.Loading[^1].text == "loading 17/17(Over)", "the start-up batch to end");

        // the list is asked for once, without a body, and counted once
        Assert.Equal("", h.SentOne(4, 1).body);
        Assert.Equal(17, h.Loading.Count);
        // Seventeen different fractions mean the bar moved on at every step, with none reported
        // twice.
        Assert.Equal(17, h.Loading.Select(l => l.fraction).Distinct().Count());

        var player = h.World.Store.Find("nina@zomu.test")!.players[RoadHarness.ServerId];
        var cards = UICardDataMgr.instance.cardAllList;
        // the companions of the seed (kind 7 at level 3, kind 8 at level 2), then the start card at level 1
        Assert.Equal([(7, 3), (8, 2), (4, 1)], cards.Select(c => (c.baseId, c.level)));
        // No two cards are equally strong, so the order above does not hang on how a tie is
        // broken.
        Assert.Equal(cards.Count, cards.Select(c => c.fighting).Distinct().Count());
        Assert.Equal(LocalBattle.StartCardId(player), cards.Single(c => c.baseId == UIRoleRequest.StartCardId).cardId);
        // A card id carries its owner's guid in the upper 32 bits: for guid 5 the ids start from 5
        // × 2^32 = 21474836480, and shifting right by 32 gives 5 again.
        Assert.All(cards, c => Assert.Equal(player.guid, c.cardId >> 32));
        foreach (var card in cards)
        {
            var row = CardCfgHelper.instance.GetCfg(card.baseId)!;
            Assert.Equal((row.career, row.element, row._name), (card.career, card.element, card.name));
            Assert.Equal(row.attackSkill, card.attackSkill!.id);
            Assert.Equal(1, card.attlevel);
        }

        // the team is the cards in the order the server gave them, each in its own cell
        var record = PlayerData.playerVo!;
        Assert.Equal(player.battleGroup, record.battleGroup);
        Assert.Equal(record.battleGroup, record.GetBattleGroup());
        Assert.Equal(record.battleGroup, record.cardVoList.Select(c => c.cardId));
        // The index is the card's position in the group, so the first card stands in cell 0.
        Assert.Equal(record.battleGroup.Select((id, i) => (id, i, player.guid)), record.mCardPosList.Select(p => (p.cardId, p.index, p.playerId)));
        // Team order puts the start card first, while the ranked list above ends with it.
        Assert.Equal([(4, 1), (7, 3), (8, 2)], record.cardVoList.Select(c => (c.baseId, c.level)));
    }

    [Fact]
    public void A_refused_card_list_ends_in_the_batch_time_out_naming_it_and_the_retry_fills_it()
    {
        using var h = new RoadHarness(seed: Shipped);
        h.World.SeedPlayer("olga@zomu.test", "secret1", RoadHarness.ServerId, "Olga", 3);
        // The scripted refusal answers only the first request; the retry gets the real list.
        h.Servers.Game.ScriptReply(4, 1, "{\"result\":5}");
        h.ToLoginScene();
        GameInitRequest.batchTimeout = 3000;
        h.Connect("olga@zomu.test");
        var missing = Language.text("ui_startup_data_missing", "GetCardList");
        h.RunUntil(() => h.Client.Dialogs.Any(d => d.data.Text == missing), "the time-out naming the card list");

        Assert.Contains("error_5", h.Toasts);
        Assert.Empty(Owned);
        // One short of 17, because a refused list does not count as loaded.
        Assert.Equal(16, h.Loading.Count);

        h.Client.Press(h.Client.Dialogs.Single(d => d.data.Text == missing).data);
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city after the retry");
        // One request from the first batch and one from the retry.
        Assert.Equal(2, h.FramesOf(4, 1).Length);
        Assert.Equal(3, Owned.Count);
        Assert.Equal("loading 17/17(Over)", h.Loading[^1].text);
    }

    [Fact]
    public void A_login_after_the_game_server_restarts_from_its_file_shows_the_same_cards()
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-cards-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            string before;
            // The block closes the first harness before the second opens the same file.
            using (var h = new RoadHarness(file, Shipped))
            {
                var player = h.World.SeedPlayer("pia@zomu.test", "secret1", RoadHarness.ServerId, "Pia", 3);
                h.ToMainCity("pia@zomu.test");
                h.Servers.Game.Module<CardModule>().GiveCard(player, 9, level: 6);
                h.RunUntil(() => Owned.Count == 4, "the given card");
                // Kept as text, because the second login refills the same static list.
                before = Cards();
            }

            using var again = new RoadHarness(file, Shipped);
            again.ToMainCity("pia@zomu.test");
            Assert.Equal(before, Cards());
            // Kind 9 was given at level 6 and ranks first, ahead of the order the seed's cards
            // had.
            Assert.Equal([9, 7, 8, 4], UICardDataMgr.instance.cardAllList.Select(c => c.baseId));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void After_a_forced_logout_the_next_account_sees_only_its_own_cards()
    {
        using var h = new RoadHarness(seed: Shipped);
        var first = h.World.SeedPlayer("quin@zomu.test", "secret1", RoadHarness.ServerId, "Quin", 3);
        var second = h.World.SeedPlayer("ruth@zomu.test", "secret1", RoadHarness.ServerId, "Ruth", 3);
        h.ToMainCity("quin@zomu.test");
        // the logout comes from a city that stands still, not halfway through the start-up's second batch
        h.Settle();
        Assert.All(Owned, id => Assert.Equal(first.guid, id >> 32));

        UILoginMgr.CompelLogout();
        h.RunUntil(() => h.Client.OnLoginScene, "the Login scene");
        // Checked before the next login, so the cards are known to be cleared by the logout and
        // not merely replaced.
        Assert.Empty(Owned);
        h.Connect("ruth@zomu.test");
        // Waits for the city as well as the cards, because the team read below comes from the
        // finished login.
        h.RunUntil(() => Owned.Count == 3 && UIMainCityDataMgr.isGameing, "the next account's cards");

        Assert.All(Owned, id => Assert.Equal(second.guid, id >> 32));
        Assert.All(PlayerData.playerVo!.cardVoList, c => Assert.Equal(second.guid, c.cardId >> 32));
    }

    [Fact]
    public void The_card_list_of_a_connection_without_a_login_is_refused_and_a_stored_card_keeps_every_key()
    {
        using var servers = LocalServers.LocalServers.StartAll(Path.Combine(AppContext.BaseDirectory, "content-server"), seed: Shipped);
        var player = servers.World.SeedPlayer("sam@zomu.test", "secret1", 1, "Sam", 3);
        using var client = new Zomu.Integration.Tests.Servers.RawGameClient(servers.Game.Port);

        client.Send(4, 1, "");
        // Without a login the connection has no player to list cards for, so the reply carries
        // only a result.
        Assert.Equal((4, 1, "{\"result\":7}"), client.Read());

        var card = servers.World.Cards.List(player)[0];
        // The record keeps its data in public fields, which the serializer skips unless
        // IncludeFields is set.
        var keys = JsonDocument.Parse(JsonSerializer.Serialize(card, new JsonSerializerOptions { IncludeFields = true })).RootElement.EnumerateObject().Select(p => p.Name);
        // Both sides are sorted, so only the set of keys counts: a field missing from the JSON or
        // an extra key fails.
        Assert.Equal(typeof(PlayerCardRecord).GetFields().Select(JsonText.KeyOf).Order(), keys.Order());
    }
}
