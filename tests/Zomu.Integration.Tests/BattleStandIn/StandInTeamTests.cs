/*
 * Tests BattleTeam's two entry points on the ford: CheckFormation, which judges a formation before
 * it is stored, and Build, which turns a chosen group into cards on the map. Role makes the
 * captain with four own cards and a stored formation, and a shared FriendModule supplies the lent
 * card. A place's index counts the start points from zero, so 0 is (1, 1) and 3 is (2, 4). One
 * test sends formations through a real server and wire to see which result each fault gets and
 * what stays stored. The last checks that the shipped scripts leave our side empty for the team to
 * fill.
 */
using System.Text.Json.Nodes;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>
/// The stand-in's rules of a chosen team on the ford (map 4: start points (1, 1), (1, 3), (2, 2) and (2, 4), three
/// cards): the formation it keeps (Copy 7/11) and the cards a team battle stands on the map (Battle 6/6).
/// </summary>
public sealed class StandInTeamTests
{
    private const int Ford = 4;
    private const long Guid = 42;

    private static readonly FriendModule Friends = new(new GameWorld(new GameAccountStore()));

    /// <summary>
    /// Read from the module's own list, so the tests follow whichever card the friend lends first.
    /// </summary>
    private static long Lent => Friends.LentCards[0].cardId;

    /// <summary>
    /// Makes cards with ids 1 to 4 of kinds 7 to 10. Places are stored unchecked under the role's
    /// own guid, so a test can store one past the map's points.
    /// </summary>
    private static GamePlayer Role(params (long cardId, int index)[] places)
    {
        var player = new GamePlayer { guid = Guid, name = "Captain" };
        for (var i = 1; i <= 4; i++) player.cards.Add(CardMaker.Make(BattleContent.Default, 6 + i, i, 10, 0)!);
        player.mCardPosList = places.Select(p => new CardPosition { cardId = p.cardId, index = p.index, playerId = Guid }).ToList();
        return player;
    }

    private static CardPosition Place(long cardId, int index, long playerId = Guid) => new() { cardId = cardId, index = index, playerId = playerId };

    /// <summary>
    /// Each row gives a case name, the places, a fragment of the expected refusal (null when the
    /// formation is accepted) and the result code. The last row breaks two rules at once and
    /// expects the count to be reported, which pins that the number of cards is judged before the
    /// places.
    /// </summary>
    public static TheoryData<string, CardPosition[], string?, int> Formations => new()
    {
        { "three own cards on three start points", [Place(1, 0), Place(2, 3), Place(3, 1)], null, GameResult.Ok },
        { "two own and a lent card", [Place(1, 0), Place(2, 1), Place(Lent, 2, FriendModule.LenderId)], null, GameResult.Ok },
        { "a card the role does not own", [Place(9, 0)], "neither the role's nor lent", GameResult.NotPossible },
        { "a lent card under another lender", [Place(Lent, 0, 999)], "neither the role's nor lent", GameResult.NotPossible },
        { "a card the friend does not lend", [Place(12345, 0, FriendModule.LenderId)], "neither the role's nor lent", GameResult.NotPossible },
        { "a place past the four start points", [Place(1, 4)], "outside the map's 4 start points", GameResult.NotPossible },
        { "a place below zero", [Place(1, -1)], "outside the map's 4 start points", GameResult.NotPossible },
        { "one place held twice", [Place(1, 2), Place(2, 2)], "place 2 is held twice", GameResult.NotPossible },
        { "one card twice", [Place(1, 0), Place(1, 1)], "card 1 has two places", GameResult.NotPossible },
        { "four cards on a map of three", [Place(1, 0), Place(2, 1), Place(3, 2), Place(4, 3)], "4 cards are more than the map's 3", GameResult.MaxTroops },
        { "too many cards, one of them off the points", [Place(1, 0), Place(2, 1), Place(3, 2), Place(4, 7)], "4 cards are more than the map's 3", GameResult.MaxTroops },
    };

    [Theory]
    [MemberData(nameof(Formations))]
    public void A_formation_is_kept_only_when_every_card_stands_once_on_a_start_point(string what, CardPosition[] places, string? fault, int result)
    {
        // A null answer means accepted; a refusal carries the reason and the result for the
        // client.
        var refused = BattleTeam.CheckFormation(Role(), places.ToList(), Ford, Friends, BattleContent.Default);
        if (fault == null)
        {
            Assert.True(refused == null, what + ": " + refused);
            return;
        }
        // Comparing with true turns a missing refusal into a failed assertion that names the case,
        // where reading it directly would throw.
        Assert.True(refused?.why.Contains(fault, StringComparison.Ordinal) == true, what + ": " + refused);
        Assert.Equal(result, refused.Value.result);
    }

    /// <summary>
    /// The formation request over the wire after entering a ford level: too many cards is answered with its own
    /// result, every other fault with the general refusal, and a refused formation leaves the stored one as it was.
    /// </summary>
    [Fact]
    public void The_formation_request_refuses_too_many_cards_with_its_own_result()
    {
        using var server = new LocalGameServer();
        var world = new GameWorld(new GameAccountStore()) { Seed = ServerSeed.Load(ServerSeed.DefaultPath) };
        world.Attach(server);
        server.Start(0);
        try
        {
            var player = world.SeedPlayer("ford@zomu.test", "secret1", 1, "Fordwalker", 12);
            world.Store.Update(player, p =>
            {
                // These cards get the ids 9001 to 9004, which the formation requests below name.
                for (var i = 1; i <= 4; i++) p.cards.Add(CardMaker.Make(BattleContent.Default, 6 + i, 9000 + i, 10, 0)!);
            });
            using var wire = new StandInWire(server.Port);
            Assert.Equal(0, (int)wire.Ask(1, 1, """{"user":"ford@zomu.test","password":"secret1","serverId":1}""")["result"]!);
            // The level must be entered first, since the formation is judged by that level's map.
            // Reply is used because pushes may come before the answer.
            Assert.Equal(0, (int)Reply(wire, 7, 1, """{"levelId":13,"type":1}""")["result"]!);

            string Formation(params (long cardId, int index)[] places) =>
                "{\"cardPoslist\":[" + string.Join(",", places.Select(p => $"{{\"cardId\":{p.cardId},\"index\":{p.index},\"playerId\":{player.guid}}}")) + "]}";
            Assert.Equal(GameResult.Ok, (int)Reply(wire, 7, 11, Formation((9001, 0), (9002, 1)))["result"]!);
            Assert.Equal(GameResult.MaxTroops, (int)Reply(wire, 7, 11, Formation((9001, 0), (9002, 1), (9003, 2), (9004, 3)))["result"]!);
            // Both cards ask for place 0, a fault other than the count, so the general refusal is
            // expected.
            Assert.Equal(GameResult.NotPossible, (int)Reply(wire, 7, 11, Formation((9001, 0), (9002, 0)))["result"]!);
            // Still the two cards of the first request, so neither refusal touched the store.
            // ConvertAll copies the ids inside the read, and the comparison then works on that
            // copy.
            Assert.Equal([9001L, 9002L], world.Store.Read(() => player.mCardPosList.ConvertAll(p => p.cardId)));
        }
        finally
        {
            // Runs after the wire is closed and before the server is disposed, because the wire
            // belongs to the try block and the server to the whole method.
            world.Battles.Dispose();
        }
    }

    /// <summary>Sends a request and takes its reply, passing over what the stand-in pushes before it.</summary>
    private static JsonObject Reply(StandInWire wire, int module, int command, string json)
    {
        wire.Send(module, command, json);
        while (true)
        {
            // Next throws when no frame comes in time, so the loop ends even if the reply never
            // arrives.
            var f = wire.Next();
            if (f.Module == module && f.Command == command) return (JsonObject)JsonNode.Parse(f.BodyText())!;
        }
    }

    [Fact]
    public void The_team_stands_on_the_start_points_of_its_places_and_a_card_without_one_on_the_lowest_free()
    {
        // card 2 stored on the fourth point, card 3 past the points, card 1 without a place
        var player = Role((2, 3), (3, 9));
        var (cards, fault) = BattleTeam.Build(player, new EnterBattleSceneArgs { battleType = 1, group = [1, 2, 3] }, Ford, Friends, BattleContent.Default);

        Assert.Null(fault);
        // Card 2 keeps index 3, which is (2, 4). Index 9 names no start point, so card 3 counts as
        // having no place. Cards 1 and 3 then take the lowest free points in group order: index 0
        // at (1, 1) and index 1 at (1, 3).
        Assert.Equal([(1L, 1, 1), (2L, 2, 4), (3L, 1, 3)], cards!.Select(c => (c.cardId!.Value, c.x, c.y)));
        Assert.All(cards!, c => Assert.Null(c.lender));
    }

    [Fact]
    public void A_borrowed_card_comes_from_the_stored_formation_under_its_lender()
    {
        var player = Role((1, 2));
        player.mCardPosList.Add(Place(Lent, 0, FriendModule.LenderId));
        // The group lists only the role's own card. The friend is named by playerId, and which
        // card he lends is read from the stored formation.
        var (cards, fault) = BattleTeam.Build(player, new EnterBattleSceneArgs { battleType = 1, group = [1], playerId = FriendModule.LenderId }, Ford, Friends, BattleContent.Default);

        Assert.Null(fault);
        var lent = Assert.Single(cards!, c => c.lender == FriendModule.LenderId);
        // The lent card was stored at index 0, so it stands on (1, 1).
        Assert.Equal((Lent, 1, 1), (lent.cardId!.Value, lent.x, lent.y));
        Assert.Equal(FriendModule.LenderName, lent.lenderName);
    }

    /// <summary>
    /// A friend of 0 means none is asked for. A friend's card counts towards the map's limit, so
    /// three own and one lent make 4 against 3.
    /// </summary>
    [Theory]
    [InlineData("an empty team", new long[0], 0L, "the team is empty")]
    [InlineData("a card not the role's", new long[] { 1, 77 }, 0L, "card 77 is not the role's")]
    [InlineData("a card twice", new long[] { 1, 1 }, 0L, "card 1 is chosen twice")]
    [InlineData("more than the map takes", new long[] { 1, 2, 3, 4 }, 0L, "4 cards are more than the map's 3")]
    [InlineData("three own and a friend's", new long[] { 1, 2, 3 }, FriendModule.LenderId, "4 cards are more than the map's 3")]
    [InlineData("a friend with no card in the formation", new long[] { 1 }, FriendModule.LenderId, "lends no card in the role's formation")]
    [InlineData("a stranger as the friend", new long[] { 1 }, 999L, "lends no card in the role's formation")]
    public void A_team_battle_refuses_a_team_it_cannot_stand(string what, long[] group, long friend, string fault)
    {
        var player = Role();
        // Only this row stores a lent card. Without it the friend would have nothing in the
        // formation, and the refusal would not be about the count.
        if (what.StartsWith("three own", StringComparison.Ordinal)) player.mCardPosList.Add(Place(Lent, 3, FriendModule.LenderId));
        var (cards, refused) = BattleTeam.Build(player, new EnterBattleSceneArgs { battleType = 1, group = group.ToList(), playerId = friend }, Ford, Friends, BattleContent.Default);

        Assert.Null(cards);
        Assert.True(refused?.Contains(fault, StringComparison.Ordinal) == true, what + ": " + refused);
    }

    [Fact]
    public void The_shipped_team_script_lists_no_cards_of_ours_and_plays_the_ford_levels()
    {
        var book = new BattleScriptBook(BattleOptions.DefaultScriptsFolder, BattleContent.Default);
        foreach (var level in new[] { 13, 14, 15 })
        {
            var script = book.Level(1, level)!;
            Assert.True(script.team);
            // The role's chosen team fills our side, so the script must not bring cards of its
            // own.
            Assert.Empty(script.ours);
            Assert.Equal(Ford, script.map);
        }
    }
}
