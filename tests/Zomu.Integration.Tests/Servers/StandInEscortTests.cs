using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's escort over the wire as the seeded escort@zomu.test meets it: the seeded convoys and road, a convoy
/// sent and claimed on the server's clock, loots of the weak and the strong sample car, the purchases at VIP 0 and the
/// log; every refusal changes nothing.
/// </summary>
public sealed class StandInEscortTests : IDisposable
{
    /// <summary>
    /// The module number that Ask puts on each request; the commands beside it in the tests are
    /// numbers within this module.
    /// </summary>
    private const int Convoy = 21;
    private const long Minute = 60_000;

    /// <summary>
    /// Starts at 10:00 UTC, six hours past the 04:00 renewal, so advancing an hour for a journey
    /// does not cross into a new day at UTC.
    /// </summary>
    private readonly ManualBattleClock _clock = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    /// <summary>
    /// xUnit creates the class anew for each test case, so the claims, loots and purchases of one
    /// never reach the next. The sign-in at the end must succeed, because the later requests are
    /// made as that role on the same connection.
    /// </summary>
    public StandInEscortTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        // Port 0 leaves the choice of a free port to the system, so the wire can be opened only
        // after this, from _server.Port.
        _server.Start(0);
        EscortRoads.Seed(_world, seed.ConvoyRoad, EscortContent.Default);
        var account = seed.Accounts.Single(a => a.User == "escort@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"escort@zomu.test\",\"password\":\"zomu_escort\",\"serverId\":1}")["result"]!);
    }

    /// <summary>
    /// The client goes first, then the server, and the battles last, so the server is not left
    /// serving a wire whose world is already being torn down.
    /// </summary>
    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private long Now => _clock.NowMs;

    private JsonObject Ask(int command, string body = "") => _wire.Reply(Convoy, command, body);

    /// <summary>
    /// A reply without a result key counts as 0, the same as success.
    /// </summary>
    private static int Result(JsonObject reply) => (int?)reply["result"] ?? 0;

    /// <summary>
    /// Counts in the server's bag without a request, so reading it cannot disturb the exchange on
    /// the wire. Id 1 is gold and 2 is diamonds.
    /// </summary>
    private int Held(int id) => _server.Module<BagModule>().Bag.Count(_player, id);

    /// <summary>
    /// Covers the escort record and each card's isConvoy flag, the parts a sent or claimed convoy
    /// changes. IncludeFields is needed because the serializer skips public fields by default, and
    /// changes in them would then go unseen.
    /// </summary>
    private string StateJson => _world.Store.Read(() => System.Text.Json.JsonSerializer.Serialize(
        new { _player.escort, cards = _player.cards.ConvertAll(c => c.isConvoy) }, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));

    private string RoadJson => _world.Store.EscortRoad(r => System.Text.Json.JsonSerializer.Serialize(r, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }), false);

    /// <summary>A refused request answers its code, and leaves the role's escort, its cards, the road and its goods as they were.</summary>
    private void Refused(int code, int command, string body = "")
    {
        // The snapshots are text and numbers, not references: the live objects change in place,
        // and comparing one with itself would pass whatever the request did.
        var (state, road, goods) = (StateJson, RoadJson, (Held(1), Held(2)));
        Assert.Equal(code, Result(Ask(command, body)));
        Assert.Equal(state, StateJson);
        Assert.Equal(road, RoadJson);
        Assert.Equal(goods, (Held(1), Held(2)));
    }

    /// <summary>
    /// The sort is stable, so cards of equal strength keep their order and Strongest(3) is the
    /// start of Strongest(5). The weak car's test relies on that to know which cards fought.
    /// </summary>
    private List<long> Strongest(int count) => _player.cards.OrderByDescending(c => c.fighting).Take(count).Select(c => c.cardId).ToList();

    /// <summary>
    /// Sends an info request each time it is used. Single makes a missing owner, or two cars of one
    /// owner, fail here rather than in a later check. As an argument of Refused it runs before the
    /// snapshots are taken.
    /// </summary>
    private string CarOf(string owner) =>
        (string)((JsonArray)Ask(7)["canGatList"]!).Single(c => (string)c!["playerInfo"]!["name"]! == owner)!["convoyId"]!;

    private GameEscortCar Car(string id) => _world.Store.EscortRoad(r => r.cars.Single(c => c.convoyId == id), false);

    /// <summary>
    /// Nothing has been sent or looted yet, so the day's full counts are left: 5 loots and 3
    /// convoys.
    /// </summary>
    [Fact]
    public void The_info_answers_every_key_with_the_seeded_convoys_and_the_sample_cars()
    {
        var info = Ask(7);
        foreach (var key in new[] { "gadgetNum", "convoyNum", "myConvoyList", "canGatList", "buyConvoyNum", "buyGadgetNum" }) Assert.True(info.ContainsKey(key), key);
        Assert.Equal((5, 3), ((int)info["gadgetNum"]!, (int)info["convoyNum"]!));
        var own = (JsonArray)info["myConvoyList"]!;
        // The first own car arrived ten minutes ago and the second has 50 minutes to go. Other
        // tests rely on this order when they take index 0 as arrived and index 1 as running.
        Assert.Equal([Now - (10 * Minute), Now + (50 * Minute)], own.Select(c => (long)c!["finishTime"]!));
        Assert.Equal([6500002L, 6500003L], own.Select(c => (long)((JsonArray)c!["cardList"]!).Single()!["cardId"]!));
        Assert.All(_player.cards.Where(c => c.cardId is 6500002 or 6500003), c => Assert.True(c.isConvoy));
        // the arrived own car is no longer on the road; the running one is, with the three sample cars
        var road = (JsonArray)info["canGatList"]!;
        Assert.Equal(["Drover", "Carter", "Peddler", "Magnate"], road.Select(c => (string)c!["playerInfo"]!["name"]!));
        Assert.All(road, c => Assert.InRange((int)c!["convoyPosition"]!, 0, 4));
        // Carter's protection lasts at least until its arrival, so it is never open to a loot on
        // the way; the refusal with NotCanGadget depends on this.
        var carter = road.Single(c => (string)c!["playerInfo"]!["name"]! == "Carter")!;
        Assert.True((long)carter["canGadgetTime"]! >= (long)carter["finishTime"]!);
    }

    /// <summary>
    /// Guards the seed data the two loot tests stand on: if the strengths drift, this fails and
    /// points at the sample cars rather than at the fights.
    /// </summary>
    [Fact]
    public void The_seeded_sample_cars_are_the_weak_one_and_the_strong_one_they_are_meant_to_be()
    {
        Ask(7);
        var weakest = _player.cards.Min(c => c.fighting);
        var strongest = _player.cards.Max(c => c.fighting);
        Assert.All(Car(CarOf("Peddler")).cards, c => Assert.True(c.fighting < weakest));
        var strong = Car(CarOf("Magnate")).cards;
        // At most two of Magnate's cards are no stronger than the role's best. With three or more
        // cards in the car, at least one beats anything the role can send.
        Assert.InRange(strong.Count(c => c.fighting <= strongest), 0, 2);
        Assert.True(strong.Count >= 3);
    }

    [Fact]
    public void A_convoy_takes_its_cards_and_diamonds_and_pays_its_load_when_claimed_after_arrival()
    {
        Ask(7);
        var sent = Ask(5, """{"type":2,"cardId":[6500004,6500005]}""");
        Assert.Equal(0, Result(sent));
        // One of the day's three convoys is used, which leaves 2.
        Assert.Equal(2, (int)sent["convoyNum"]!);
        Assert.Equal([6500004L, 6500005L], ((JsonArray)sent["cardIds"]!).Select(n => (long)n!));
        var car = sent["convoyInfo"]!;
        // The journey takes 60 minutes, and the car is protected from loots for the first 10.
        Assert.Equal((Now + (60 * Minute), Now + (10 * Minute)), ((long)car["finishTime"]!, (long)car["canGadgetTime"]!));
        Assert.Equal(3, (int)car["restNum"]!);
        // The role starts with 300 diamonds, so a car of type 2 costs 50.
        Assert.Equal(250, Held(2));
        Assert.All(_player.cards.Where(c => c.cardId is 6500004 or 6500005), c => Assert.True(c.isConvoy));
        var id = (string)car["convoyId"]!;

        // a card on the road cannot go twice, and three convoys are VIP 0's most
        Refused(EscortModule.CardIsConvoying, 5, """{"type":1,"cardId":[6500004]}""");
        // The two seeded convoys and this one make three. The arrived one still counts until it is
        // claimed, and the day's count of 2 left does not help.
        Refused(EscortModule.ConvoyTeamIsMax, 5, """{"type":1,"cardId":[6500006]}""");
        Refused(EscortModule.ConvoyTimeNotOver, 3, $$"""{"convoyId":"{{id}}"}""");

        // Lands exactly on finishTime, so the claim below also shows that a convoy counts as
        // arrived at that very millisecond.
        _clock.Advance(TimeSpan.FromMinutes(60));
        var items = Held(10801);
        Assert.Equal(0, Result(Ask(3, $$"""{"convoyId":"{{id}}"}""")));
        Assert.Equal(items + 3, Held(10801));
        Assert.All(_player.cards.Where(c => c.cardId is 6500004 or 6500005), c => Assert.False(c.isConvoy));
        // The claimed car is gone, so a second claim finds nothing and cannot pay the load twice.
        Refused(EscortModule.NotPlayerConvoy, 3, $$"""{"convoyId":"{{id}}"}""");
    }

    [Fact]
    public void The_arrived_seeded_convoy_is_claimed_at_once_and_the_running_one_once_the_clock_passes_it()
    {
        var own = (JsonArray)Ask(7)["myConvoyList"]!;
        var (arrived, running) = ((string)own[0]!["convoyId"]!, (string)own[1]!["convoyId"]!);
        var gold = Held(1);
        Assert.Equal(0, Result(Ask(3, $$"""{"convoyId":"{{arrived}}"}""")));
        Assert.Equal(gold + 20000, Held(1));
        Refused(EscortModule.ConvoyTimeNotOver, 3, $$"""{"convoyId":"{{running}}"}""");
        // The remaining 50 minutes bring the clock exactly to the running car's finish.
        _clock.Advance(TimeSpan.FromMinutes(50));
        Assert.Equal(0, Result(Ask(3, $$"""{"convoyId":"{{running}}"}""")));
        Assert.Empty((JsonArray)Ask(7)["myConvoyList"]!);
        // The claims must release the seeded cards too; a flag left set would keep a card from
        // being sent again.
        Assert.All(_player.cards, c => Assert.False(c.isConvoy));
    }

    /// <summary>
    /// An empty, missing, misnamed, duplicated, overlong or non-numeric card list answers
    /// CardListLength. The six ids 1 to 6 get that code rather than CardNotExist, so the length is
    /// judged before the cards are looked up; the single unknown id 77 gets past it and is reported
    /// as missing.
    /// </summary>
    [Theory]
    [InlineData("""{"type":9,"cardId":[6500004]}""", EscortModule.ConvoyNotExist)]
    [InlineData("""{"type":1,"cardId":[]}""", EscortModule.CardListLength)]
    [InlineData("""{"type":1}""", EscortModule.CardListLength)]
    [InlineData("""{"type":1,"cards":[6500004]}""", EscortModule.CardListLength)]
    [InlineData("""{"type":1,"cardId":[6500004,6500004]}""", EscortModule.CardListLength)]
    [InlineData("""{"type":1,"cardId":[1,2,3,4,5,6]}""", EscortModule.CardListLength)]
    [InlineData("""{"type":1,"cardId":[77]}""", EscortModule.CardNotExist)]
    [InlineData("""{"type":1,"cardId":["x"]}""", EscortModule.CardListLength)]
    public void A_convoy_the_rules_do_not_allow_is_refused(string body, int code)
    {
        // Whatever a first request sets up on the role is done before Refused takes its snapshot,
        // so it cannot be mistaken for a change made by the refused request.
        Ask(7);
        Refused(code, 5, body);
    }

    [Fact]
    public void A_priced_car_the_diamonds_do_not_cover_answers_9()
    {
        Ask(7);
        // Takes 200 of the 300 diamonds directly from the bag. The 100 left do not cover a car of
        // type 3.
        _server.Module<BagModule>().Bag.Change(_player, [(2, -200)], 0, out _);
        Refused(GameResult.DiamondsShort, 5, """{"type":3,"cardId":[6500004]}""");
    }

    [Fact]
    public void The_weak_car_is_taken_with_a_share_of_its_load_and_leaves_the_road()
    {
        var weak = CarOf("Peddler");
        var chosen = Ask(8, $$"""{"convoyId":"{{weak}}"}""");
        Assert.Equal(3, ((JsonArray)chosen["convoyInfo"]!["cardList"]!).Count);
        var gold = Held(1);
        // Five cards are offered against a car of three. Each win moves on to the next card on
        // both sides, so three fights settle it and the last two cards are not used.
        var loot = Ask(2, $$"""{"convoyId":"{{weak}}","cardList":[{{string.Join(",", Strongest(5))}}]}""");
        Assert.Equal(0, Result(loot));
        var fights = (JsonArray)loot["detailVos"]!;
        Assert.Equal(3, fights.Count);
        Assert.All(fights, f => Assert.True((bool)f!["isWin"]!));
        Assert.Equal(Strongest(3), fights.Select(f => (long)f!["myCardId"]!));
        // The loot uses one of the day's five, which leaves 4.
        Assert.Equal((4, weak), ((int)loot["myGadgetNum"]!, (string)loot["gadgetId"]!));
        Assert.Equal(gold + 4000, Held(1));
        Assert.DoesNotContain((JsonArray)Ask(1)["refreshList"]!, c => (string)c!["convoyId"]! == weak);
        Refused(EscortModule.ConvoyNotExist, 2, $$"""{"convoyId":"{{weak}}","cardList":[6500004]}""");
    }

    [Fact]
    public void The_strong_car_beats_the_loot_off_and_stays_and_is_not_tried_twice()
    {
        var strong = CarOf("Magnate");
        var gold = Held(1);
        var loot = Ask(2, $$"""{"convoyId":"{{strong}}","cardList":[{{string.Join(",", Strongest(5))}}]}""");
        Assert.Equal(0, Result(loot));
        var fights = (JsonArray)loot["detailVos"]!;
        // All five cards fight because the car is never cleared. At most two can win, which
        // matches the two weaker cards the sample test allows Magnate.
        Assert.Equal(5, fights.Count);
        Assert.InRange(fights.Count(f => (bool)f!["isWin"]!), 0, 2);
        Assert.Equal(gold, Held(1));
        Assert.Contains((JsonArray)Ask(1)["refreshList"]!, c => (string)c!["convoyId"]! == strong);
        // The car is still on the road, so this refusal comes from the earlier attempt: a lost
        // loot counts as the role's one try at it.
        Refused(EscortModule.HasGadget, 2, $$"""{"convoyId":"{{strong}}","cardList":[6500004]}""");
    }

    [Fact]
    public void A_loot_the_rules_do_not_allow_is_refused()
    {
        // Index 1 is the own car still under way; the arrived one at index 0 has left the road.
        var own = (string)Ask(7)["myConvoyList"]![1]!["convoyId"]!;
        Refused(EscortModule.CannotGadgetYourself, 8, $$"""{"convoyId":"{{own}}"}""");
        Refused(EscortModule.CannotGadgetYourself, 2, $$"""{"convoyId":"{{own}}","cardList":[6500004]}""");
        Refused(EscortModule.NotCanGadget, 2, $$"""{"convoyId":"{{CarOf("Carter")}}","cardList":[6500004]}""");
        Refused(EscortModule.ConvoyNotExist, 8, """{"convoyId":"nowhere"}""");
        Refused(EscortModule.CardNotExist, 2, $$"""{"convoyId":"{{CarOf("Magnate")}}","cardList":[77]}""");
        Refused(EscortModule.CardListLength, 2, $$"""{"convoyId":"{{CarOf("Magnate")}}"}""");
        // Sets the count directly instead of spending five loots. The escort record must exist by
        // now, which the requests above see to.
        _world.Store.Update(_player, p => p.escort!.gadgetNum = 0);
        Refused(EscortModule.GadgetNumNotEnough, 2, $$"""{"convoyId":"{{CarOf("Magnate")}}","cardList":[6500004]}""");
    }

    /// <summary>
    /// At VIP 0 both purchases are refused. At VIP 4 the first of each succeeds: convoys go from 3
    /// to 4, loots from 5 to 6, and each costs 20 diamonds. A second convoy purchase is then over
    /// the limit and answers the same code as at VIP 0.
    /// </summary>
    [Fact]
    public void Purchases_past_VIP_0s_limits_are_refused_and_a_VIP_that_allows_them_pays_the_ladders_price()
    {
        Ask(7);
        Refused(EscortModule.ConvoyTeamIsMax, 6);
        Refused(EscortModule.NotGadgetNum, 4);
        _world.Store.Update(_player, p => p.vipLevel = 4);
        var convoy = Ask(6);
        Assert.Equal((0, 4, 1), (Result(convoy), (int)convoy["convoyNum"]!, (int)convoy["buyConvoyNum"]!));
        var loot = Ask(4);
        Assert.Equal((0, 6, 1), (Result(loot), (int)loot["gadgetNum"]!, (int)loot["buyGadgetNum"]!));
        Assert.Equal(300 - 20 - 20, Held(2));
        Refused(EscortModule.ConvoyTeamIsMax, 6);
    }

    /// <summary>
    /// Each zone is tried one second before four and exactly at four, so the renewal is pinned to
    /// the boundary itself.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false)]
    [InlineData(0, 0, true)]
    [InlineData(8, -1, false)]
    [InlineData(8, 0, true)]
    public void The_days_convoys_loots_and_purchases_renew_at_four_on_the_servers_clock_in_the_roles_zone(int zone, int secondsFromFour, bool renewed)
    {
        _world.Store.Update(_player, p => (p.vipLevel, p.timezone) = (4, zone.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(2, (int)Ask(5, """{"type":1,"cardId":[6500004]}""")["convoyNum"]!);
        Assert.Equal(0, Result(Ask(6)));
        Assert.Equal(0, Result(Ask(4)));
        Refused(EscortModule.ConvoyTeamIsMax, 6);

        // 10:00 UTC is 18:00 at +8: either way the next 04:00 of the role's clock is its next day's
        var four = new DateTimeOffset(2026, 3, 3, 4, 0, 0, TimeSpan.FromHours(zone)).ToUnixTimeMilliseconds();
        // From 10:00 UTC the step is 18 hours for zone 0 and 10 hours for zone 8, because 04:00 at
        // +8 is 20:00 UTC the day before. A renewal tied to UTC would fail the zone 8 rows.
        _clock.Advance(TimeSpan.FromMilliseconds(four - Now + (secondsFromFour * 1000)));
        var info = Ask(7);
        var counts = ((int)info["convoyNum"]!, (int)info["gadgetNum"]!, (int)info["buyConvoyNum"]!, (int)info["buyGadgetNum"]!);
        // Without renewal the convoys stand at 3 - 1 + 1 = 3, the same number as a fresh day, so
        // that count alone proves nothing. The loots, 6 against 5, and the purchase counts tell
        // the two apart.
        Assert.Equal(renewed ? (3, 5, 0, 0) : (3, 6, 1, 1), counts);
        Assert.Equal(renewed ? 0 : EscortModule.ConvoyTeamIsMax, Result(Ask(6)));
    }

    [Fact]
    public void A_road_kept_from_a_run_whose_clock_stood_later_has_no_car_longer_on_the_road_than_its_journey()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zomu-escort-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "players.json");
        Directory.CreateDirectory(folder);
        try
        {
            // the first run keeps its road at the wall clock of late December; the second starts in March
            new SeededStandIn(new DateTimeOffset(2026, 12, 30, 4, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), file).Dispose();
            var now = new DateTimeOffset(2026, 3, 2, 12, 10, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
            // Opens the same players file, so it starts from the road the December run left
            // behind.
            using var again = new SeededStandIn(now, file);
            var info = again.SignIn("escort@zomu.test", "zomu_escort").Reply(Convoy, 7, string.Empty);
            var cars = ((JsonArray)info["canGatList"]!).Concat((JsonArray)info["myConvoyList"]!).Select(c => c!.AsObject()).ToList();
            Assert.Contains(cars, c => (string)c["playerInfo"]!["name"]! == "Magnate");
            Assert.Contains(cars, c => (string)c["playerInfo"]!["name"]! == "Drover");
            Assert.All(cars, c =>
            {
                var journey = EscortContent.Default.Car((int)c["typeId"]!)!.Value.minutes * Minute;
                // A December finish time taken over unchanged would lie about ten months ahead of
                // this clock, far outside the car's own journey.
                Assert.InRange((long)c["finishTime"]! - now, 0, journey);
                // a protection may outlast the journey (Carter's does), by minutes and not by months
                Assert.InRange((long)c["canGadgetTime"]! - now, long.MinValue, journey + (60 * Minute));
            });
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Makes one claim and one won loot, so the log holds two sent lines from the seeded convoys,
    /// then the claim, then the loot. Each parameter is a kind number, a colon and a value:
    /// "20:20000" carries the gold claimed and "20:4000" the gold looted. The clock is not
    /// advanced, so the line's time is the starting minute.
    /// </summary>
    [Fact]
    public void The_log_lists_the_lines_oldest_first_with_kind_and_value_parameters()
    {
        var own = (JsonArray)Ask(7)["myConvoyList"]!;
        Ask(3, $$"""{"convoyId":"{{(string)own[0]!["convoyId"]!}}"}""");
        var weak = CarOf("Peddler");
        Ask(2, $$"""{"convoyId":"{{weak}}","cardList":[{{string.Join(",", Strongest(5))}}]}""");
        var lines = (JsonArray)Ask(9)["recordVos"]!;
        Assert.Equal([EscortRoads.SentLine, EscortRoads.SentLine, EscortRoads.ClaimedLine, EscortRoads.LootWonLine], lines.Select(l => (int)l!["recordId"]!));
        Assert.Equal(["19:1", "20:20000", "2:item_1"], ((JsonArray)lines[2]!["_paramArr"]!).Select(p => (string)p!));
        Assert.Equal(["0:Peddler", "19:1", "20:4000", "2:item_1"], ((JsonArray)lines[3]!["_paramArr"]!).Select(p => (string)p!));
        Assert.Equal("2026-03-02 10:00", (string)lines[3]!["_time"]!);
    }
}
