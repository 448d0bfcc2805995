/*
 * Runs a local game server in-process and talks to its bag over a real connection, checking
 * replies, pushes and the role's stored state. The constructor builds a world from the shipped
 * seed, attaches and starts the server, seeds one role and signs in; a test then sends requests
 * through Do and reads the bag back through Bag. Do gathers the pushes that arrive ahead of a
 * reply, and Push renders them as short strings so their order can be compared. The restart test
 * uses Served instead, which runs a second kind of setup over a players file.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BagStandIn;

/// <summary>
/// The stand-in's bag over the wire: the starting bag of the shipped seed, use, sale, synthesis and the ticket
/// purchase by the content's rules, the pushes before each reply, and refusals that change nothing.
/// </summary>
public sealed class BagStandInTests : IDisposable
{
    private const string Password = "secret1";
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly StandInWire _wire;

    public BagStandInTests()
    {
        // The store is given no file here; Served passes one when state has to outlive a server.
        _world = new GameWorld(new GameAccountStore()) { Seed = ServerSeed.Load(ServerSeed.DefaultPath) };
        _world.Attach(_server);
        // Port 0 lets the system choose a free port, which SignIn then reads from the server;
        // tests running side by side do not collide.
        _server.Start(0);
        // The role starts with 5000 gold, the base for the gold figures in the tests below.
        Player = _world.SeedPlayer("bea@zomu.test", Password, new JsonObject { ["serverId"] = 1, ["name"] = "Bea", ["gold"] = 5000 });
        _wire = SignIn(_server.Port);
    }

    private GamePlayer Player { get; }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private static StandInWire SignIn(int port)
    {
        var wire = new StandInWire(port);
        Assert.Equal(0, (int)wire.Ask(1, 1, $"{{\"user\":\"bea@zomu.test\",\"password\":\"{Password}\",\"serverId\":1}}")["result"]!);
        return wire;
    }

    /// <summary>
    /// Maps item id to count. Gold is listed as item 1 and diamonds as item 2, and a repeated id
    /// would throw in ToDictionary.
    /// </summary>
    private Dictionary<int, int> Bag()
    {
        var goods = (JsonArray)_wire.Ask(5, 1, string.Empty)["goods"]!;
        return goods.ToDictionary(g => (int)g!["baseId"]!, g => (int)g!["goodsNum"]!);
    }

    /// <summary>Sends a request and takes the pushes before its reply: (command, body) each, then the reply's result.</summary>
    private (List<(int cmd, JsonObject body)> pushes, int result) Do(int module, int command, string json) => Do(_wire, module, command, json);

    /// <summary>
    /// Reads frames until one carries the request's own module and command; that frame is the reply
    /// and the earlier ones are pushes. Pushes are numbered module * 100 + command, so module 5,
    /// command 2 becomes 502. A push left unread from an earlier step would be counted here, so
    /// tests that cause one take it with Expect first.
    /// </summary>
    private static (List<(int cmd, JsonObject body)> pushes, int result) Do(StandInWire wire, int module, int command, string json)
    {
        wire.Send(module, command, json);
        var pushes = new List<(int, JsonObject)>();
        while (true)
        {
            var f = wire.Next();
            var body = (JsonObject)JsonNode.Parse(f.BodyText())!;
            if (f.Module == module && f.Command == command) return (pushes, (int)body["result"]!);
            pushes.Add((f.Module * 100 + f.Command, body));
        }
    }

    /// <summary>
    /// Command 502 brings in an item the bag did not hold and 507 gives the new total of one it
    /// did. Other pushes keep their raw JSON so that a comparison still sees their content.
    /// </summary>
    private static string Push(int cmd, JsonObject body) => cmd switch
    {
        502 => $"add {body["baseId"]} {body["goodsNum"]}",
        507 => $"count {body["goodsId"]} {body["goodsNum"]}",
        _ => $"{cmd} {body.ToJsonString()}",
    };

    [Fact]
    public void The_list_is_the_starting_bag_in_stored_order_with_the_record_s_gold_and_diamonds()
    {
        var goods = (JsonArray)_wire.Ask(5, 1, string.Empty)["goods"]!;
        var ids = goods.Select(g => (int)g!["baseId"]!).ToList();
        Assert.Equal([1, 2, 5, 100, 102], ids.Take(5));
        var bag = Bag();
        Assert.Equal((5000, 100, 3, 2, 3), (bag[1], bag[2], bag[10402], bag[102], bag[100]));
        // No item id is listed twice.
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void A_use_pushes_the_counts_then_replies_and_a_box_gives_the_group_chosen()
    {
        // a gift box: gold and its drop group, for two boxes
        _world.Server!.Module<BagModule>().PushTotal(Player, 10401, 2);
        // Takes the push that PushTotal caused, so the list below holds only what the use itself
        // sends.
        _wire.Expect(5, 2);
        var (pushes, result) = Do(5, 4, "{\"itemId\":10401,\"count\":2,\"selectUseArg\":0}");
        Assert.Equal(0, result);
        // The spent boxes come first, at 0. Gold rises from 5000 to 9000, 2000 a box, and 10101
        // from 10 to 30. Item 10302 was not in the bag, so it arrives as an add instead of a
        // count.
        Assert.Equal(["count 10401 0", "count 1 9000", "count 10101 30", "count 10301 9", "add 10302 6"], pushes.Select(p => Push(p.cmd, p.body)));
        Assert.Equal(9000, Player.gold);

        (pushes, result) = Do(5, 4, "{\"itemId\":10402,\"count\":2,\"selectUseArg\":202}");
        Assert.Equal(0, result);
        // Two of the three starting boxes are spent, and only the goods of group 202 arrive.
        Assert.Equal(["count 10402 1", "count 10201 18"], pushes.Select(p => Push(p.cmd, p.body)));
        Assert.Equal(25, (int)pushes[0].body["wayType"]!);
    }

    [Fact]
    public void A_box_s_card_option_gives_the_card_after_the_counts()
    {
        var (pushes, result) = Do(5, 4, "{\"itemId\":10402,\"count\":2,\"selectUseArg\":203}");
        Assert.Equal(0, result);
        Assert.Equal("count 10402 1", Push(pushes[0].cmd, pushes[0].body));
        // two cards of kind 8, a kind the role holds: each arrives turned into its fragment row's fragments, pushed first
        Assert.Equal([502, 402, 507, 402], pushes.Skip(1).Select(p => p.cmd));
        // The first card's five fragments are new to the bag, so they come as an add; the second
        // card's five raise the total to 10.
        Assert.Equal(["add 10005 5", "count 10005 10"], new[] { pushes[1], pushes[3] }.Select(p => Push(p.cmd, p.body)));
        Assert.Equal([8, 8], new[] { pushes[2], pushes[4] }.Select(p => (int)p.body["baseId"]!));
        Assert.All(new[] { pushes[2], pushes[4] }, p => Assert.True((bool)p.body["isDecompose"]!));
        // The duplicates were turned into fragments, so the role still holds a single card of that
        // kind.
        Assert.Single(Player.cards, c => c.baseId == 8);
    }

    /// <summary>
    /// Columns are the command (4 use, 5 sale, 6 synthesis), the body and the expected result.
    /// Shortages answer 3, while bad counts, ids or choices answer a code of their own command:
    /// 541, 545 or 562. In the sale of two lines the first could be met and the second could not,
    /// and the whole sale is refused. The last row needs 15 of item 10101, five for each target,
    /// against 10 held.
    /// </summary>
    public static TheoryData<int, string, int> Refusals() => new()
    {
        { 4, "{\"itemId\":10401,\"count\":1,\"selectUseArg\":0}", 3 },
        { 4, "{\"itemId\":10303,\"count\":0,\"selectUseArg\":0}", 541 },
        { 4, "{\"itemId\":77777,\"count\":1,\"selectUseArg\":0}", 541 },
        { 4, "{\"itemId\":10101,\"count\":1,\"selectUseArg\":0}", 541 },
        // a box opens only with one of its own groups
        { 4, "{\"itemId\":10402,\"count\":1,\"selectUseArg\":301}", 541 },
        { 4, "{\"itemId\":10402,\"count\":1,\"selectUseArg\":0}", 541 },
        { 4, "{\"itemId\":10402,\"count\":4,\"selectUseArg\":201}", 3 },
        { 5, "{\"sellGoods\":[{\"itemId\":10901,\"count\":0}]}", 545 },
        { 5, "{\"sellGoods\":[{\"itemId\":10104,\"count\":1}]}", 545 },
        { 5, "{\"sellGoods\":[{\"itemId\":10701,\"count\":1}]}", 545 },
        { 5, "{\"sellGoods\":[]}", 545 },
        // a body that does not read is refused before the module sees it, with the protocol's error
        { 5, "not json", 13 },
        { 5, "{\"sellGoods\":[{\"itemId\":10901,\"count\":1},{\"itemId\":10301,\"count\":4}]}", 3 },
        { 6, "{\"targetGoodsId\":10102,\"targetNum\":0}", 562 },
        { 6, "{\"targetGoodsId\":10101,\"targetNum\":1}", 562 },
        { 6, "{\"targetGoodsId\":10103,\"targetNum\":1}", 3 },
        { 6, "{\"targetGoodsId\":10102,\"targetNum\":3}", 3 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_count_below_one_an_unknown_id_or_a_shortage_is_refused_and_changes_nothing(int command, string json, int code)
    {
        var before = Bag();
        var (pushes, result) = Do(5, command, json);
        Assert.Equal(code, result);
        Assert.Empty(pushes);
        // Catches a push sent after the refusal, which Do would not see because it stops at the
        // reply.
        _wire.AssertNothingPushed();
        Assert.Equal(before, Bag());
    }

    [Fact]
    public void A_sale_pays_the_price_of_every_line_and_a_synthesis_takes_materials_and_gold()
    {
        var (pushes, result) = Do(5, 5, "{\"sellGoods\":[{\"itemId\":10901,\"count\":5},{\"itemId\":10301,\"count\":1}]}");
        Assert.Equal(0, result);
        // Five of 10901 at 500 and one of 10301 at 10 make 2510, so gold goes from 5000 to 7510.
        // It is pushed once, after both lines.
        Assert.Equal(["count 10901 0", "count 10301 2", "count 1 7510"], pushes.Select(p => Push(p.cmd, p.body)));

        (pushes, result) = Do(5, 6, "{\"targetGoodsId\":10102,\"targetNum\":2}");
        Assert.Equal(0, result);
        // Each target takes five of 10101 and 500 gold, so two use up all ten and bring gold from
        // 7510 to 6510.
        Assert.Equal(["count 10101 0", "count 1 6510", "count 10102 4"], pushes.Select(p => Push(p.cmd, p.body)));
        Assert.Equal(6510, Player.gold);
    }

    [Fact]
    public void Gold_short_for_a_synthesis_is_refused_as_gold()
    {
        // One target costs 500 gold, so 400 is too little although the ten materials would be
        // enough.
        _world.Store.Update(Player, p => p.gold = 400);
        var (pushes, result) = Do(5, 6, "{\"targetGoodsId\":10102,\"targetNum\":1}");
        // A lack of gold answers 4, where a lack of goods answers 3.
        Assert.Equal((4, 0), (result, pushes.Count));
        Assert.Equal(10, Bag()[10101]);
    }

    [Fact]
    public void A_ticket_purchase_pays_the_next_price_and_pushes_the_purchases_made()
    {
        var (pushes, result) = Do(25, 11, string.Empty);
        Assert.Equal(0, result);
        // The first purchase costs 10 diamonds (100 to 90) and gives five tickets (2 to 7); the
        // last push carries the number of purchases made.
        Assert.Equal(["count 2 90", "count 102 7", "10201 {\"paramType\":16,\"paramValue\":\"1\"}"], pushes.Select(p => Push(p.cmd, p.body)));
        Assert.Equal((1, 90), (Player.buyTeamFubenCounts, Player.diamond));

        // the third purchase costs 20; the diamonds run out at the sixth
        Assert.Equal(0, Do(25, 11, string.Empty).result);
        Assert.Equal(0, Do(25, 11, string.Empty).result);
        Assert.Equal(0, Do(25, 11, string.Empty).result);
        Assert.Equal(0, Do(25, 11, string.Empty).result);
        // The five purchases cost 90 diamonds together. The 10 left do not cover the sixth, which
        // answers 9 and pushes nothing.
        Assert.Equal((5, 10), (Player.buyTeamFubenCounts, Player.diamond));
        (pushes, result) = Do(25, 11, string.Empty);
        Assert.Equal((9, 0), (result, pushes.Count));
    }

    [Fact]
    public void Tickets_past_what_a_role_may_hold_are_refused()
    {
        _world.Server!.Module<BagModule>().PushTotal(Player, 102, 9996);
        // A count push this time, not an add, because the role already holds tickets.
        _wire.Expect(5, 7);
        var (pushes, result) = Do(25, 11, string.Empty);
        Assert.Equal((472, 0), (result, pushes.Count));
        // The refusal comes without a charge: the diamonds are untouched.
        Assert.Equal(100, Player.diamond);
    }

    [Fact]
    public void A_role_from_a_file_kept_before_bags_gets_the_starting_bag_once_and_a_restart_keeps_its_changes()
    {
        // A fresh name for each run keeps parallel or aborted runs from reading each other's file.
        var file = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var store = new GameAccountStore(file);
            var account = store.LoginOrCreate("old@zomu.test", Password, false, out _);
            var old = new GamePlayer { serverId = 1, name = "Old", gold = 300, diamond = 7 };
            store.TryCreatePlayer(account, old, out _);
            // as a players file written before roles kept goods: the role has neither a bag nor the mark of one
            var stored = JsonNode.Parse(File.ReadAllText(file))!;
            // Roles are kept under the account by server id, so "1" matches the serverId set
            // above.
            var kept = (JsonObject)stored["accounts"]!["old@zomu.test"]!["players"]!["1"]!;
            kept.Remove("goods");
            kept.Remove("startingBagGiven");
            // Written before Served is built, because that makes a new store which reads the
            // edited file.
            File.WriteAllText(file, stored.ToJsonString());

            using (var first = new Served(file))
            {
                var bag = first.Bag();
                // Gold 300 and diamonds 7 come from the old role's own record, while 3 and 10 come
                // from the starting bag.
                Assert.Equal((300, 7, 3, 10), (bag[1], bag[2], bag[100], bag[10101]));
                // Sells all three of 10301 at 10 each, a change the next server can be checked
                // for.
                Assert.Equal(0, Do(first.Wire, 5, 5, "{\"sellGoods\":[{\"itemId\":10301,\"count\":3}]}").result);
            }
            // The first server is disposed by now, so what this one serves can only have come
            // through the file.
            using (var second = new Served(file))
            {
                var bag = second.Bag();
                // If the starting bag were given again, the sold item would be back. Its absence,
                // with gold at 330, shows both that the bag is given once and that the sale was
                // kept.
                Assert.False(bag.ContainsKey(10301));
                Assert.Equal((330, 10), (bag[1], bag[10101]));
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("[{\"baseId\":77777,\"goodsNum\":5}]", "no item row")]
    [InlineData("[{\"baseId\":10101,\"goodsNum\":0}]", "the count 0")]
    [InlineData("[{\"baseId\":10101,\"goodsNum\":1},{\"baseId\":10101,\"goodsNum\":2}]", "twice")]
    public void A_seed_whose_starting_bag_the_server_could_not_serve_is_refused_at_start(string goods, string says)
    {
        // The seed is rejected while it is parsed, before any world or server exists, and the
        // message must name the fault.
        var e = Assert.Throws<InvalidDataException>(() => ServerSeed.Parse("{\"newRole\":{\"goods\":" + goods + "}}", "test seed"));
        Assert.Contains(says, e.Message);
    }

    /// <summary>A server over a players file, with the shipped seed, and a wire signed in as the file's old role.</summary>
    private sealed class Served : IDisposable
    {
        private readonly LocalGameServer _server = new();
        private readonly GameWorld _world;

        /// <summary>
        /// Follows the steps of the outer constructor but seeds no role: the sign-in must find the
        /// one already in the file.
        /// </summary>
        public Served(string file)
        {
            _world = new GameWorld(new GameAccountStore(file)) { Seed = ServerSeed.Load(ServerSeed.DefaultPath) };
            _world.Attach(_server);
            _server.Start(0);
            Wire = new StandInWire(_server.Port);
            Assert.Equal(0, (int)Wire.Ask(1, 1, $"{{\"user\":\"old@zomu.test\",\"password\":\"{Password}\",\"serverId\":1}}")["result"]!);
        }

        public StandInWire Wire { get; }

        public Dictionary<int, int> Bag() =>
            ((JsonArray)Wire.Ask(5, 1, string.Empty)["goods"]!).ToDictionary(g => (int)g!["baseId"]!, g => (int)g!["goodsNum"]!);

        /// <summary>
        /// The wire closes before the server it talks to, as in the outer Dispose.
        /// </summary>
        public void Dispose()
        {
            Wire.Dispose();
            _server.Dispose();
            _world.Battles.Dispose();
        }
    }
}
