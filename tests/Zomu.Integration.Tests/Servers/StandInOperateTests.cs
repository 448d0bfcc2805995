/*
 * Drives the operations activities of an in-process game server over a socket and checks the
 * replies, the pushes and the role's stored state against each other. The constructor sets up a
 * world on a manual clock at 1 March 2026, loads the seed, starts the server and logs in the
 * seeded role, so each test case starts from the same amounts. Paid performs a request that
 * changes goods and gathers the bag pushes that precede the reply. State condenses the stored role
 * into one line, which lets a refusal be proved by comparing the line before and after.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's operations activities over the wire as the seeded ops@zomu.test meets them on 2026-03-01, while all
/// four run: the cumulative steps and their claims, the festival offers, the collect exchanges, the refusals that change
/// nothing, the spending any module's debit adds to, a granted top-up, the first top-up's claim, and the state push at
/// a window's edge.
/// </summary>
public sealed class StandInOperateTests : IDisposable
{
    private const int Operate = 22;
    /// <summary>
    /// The starting instant in milliseconds. Later tests subtract it from a target date to find how
    /// far to advance the clock.
    /// </summary>
    private static readonly long March = new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private readonly ManualBattleClock _clock = new(March);
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInOperateTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "ops@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"ops@zomu.test\",\"password\":\"zomu_ops\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        // The client connection closes first, then the server, and the world's battles are
        // released last.
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private JsonObject Ask(int command, string body = "") => _wire.Ask(Operate, command, body);

    /// <summary>Sends a request and takes the frames up to its reply: the bag pushes before it, as "id:total", and the reply.</summary>
    private (List<string> bag, JsonObject reply) Paid(int module, int command, string body)
    {
        // The request is sent without waiting for its reply, because the bag changes arrive first
        // and have to be collected in order.
        _wire.Send(module, command, body);
        var bag = new List<string>();
        while (true)
        {
            var f = _wire.Next();
            if (f.Module == module && f.Command == command) return (bag, (JsonObject)JsonNode.Parse(f.BodyText())!);
            // Only module 5 frames are kept, and other pushes are dropped. A frame arriving after
            // the reply is left for the next read, so it would trip a later check that nothing was
            // pushed.
            if (f.Module == 5) bag.Add(Goods(JsonNode.Parse(f.BodyText())!));
        }
    }

    /// <summary>
    /// Takes the id from baseId or, failing that, goodsId, so a push with baseId 2 and goodsNum 520
    /// becomes "2:520". A push of another shape is returned as raw JSON, which makes a failed
    /// comparison show what came.
    /// </summary>
    private static string Goods(JsonNode push) => push is JsonObject o && (o["baseId"] ?? o["goodsId"]) is { } id ? id + ":" + o["goodsNum"] : push.ToJsonString();

    /// <summary>
    /// A reply without a result key counts as success.
    /// </summary>
    private static int Result(JsonObject reply) => (int?)reply["result"] ?? 0;

    /// <summary>
    /// An empty list gives an empty string, which is how the tests state that nothing is claimed. A
    /// missing list throws, so it cannot pass for an empty one.
    /// </summary>
    private static string Ids(JsonNode? list) => string.Join(",", ((JsonArray)list!).Select(n => (int)n!));

    /// <summary>What the role's operations state and bag hold, in one line.</summary>
    private string State() => _world.Store.Read(() =>
    {
        var o = _player.operate;
        // An item the role does not hold counts as 0, so the line keeps its shape when a stack is
        // absent.
        int Held(int id) => _player.goods.Find(g => g.baseId == id)?.goodsNum ?? 0;
        return $"topup {o.topup} spent {o.spent} claimed {string.Join(",", o.claimed)} bought {string.Join(",", o.bought)} "
               + $"collect {string.Join(",", o.collect.Select(c => c.id + ":" + c.count))} diamonds {_player.diamond} 20401:{Held(20401)} 20201:{Held(20201)}";
    });

    /// <summary>
    /// Has to match the format of State character by character. The empty claimed and collect lists
    /// leave two spaces in a row, so trimming them would break the comparison.
    /// </summary>
    private const string Seeded = "topup 350 spent 600 claimed  bought 1 collect  diamonds 500 20401:8 20201:3";

    [Theory]
    [InlineData(1, 350)]
    [InlineData(2, 600)]
    public void The_cumulative_record_carries_the_amount_so_far_and_that_the_activity_runs(int activity, int amount)
    {
        var info = Ask(1, "{\"activityId\":" + activity + "}");
        Assert.Equal(activity, (int)info["activityId"]!);
        Assert.Equal(activity, (int)info["openInfoVos"]!["activityId"]!);
        Assert.True((bool)info["openInfoVos"]!["isOpen"]!);
        Assert.Equal(amount, (int)info["currValue"]!);
        Assert.Equal(string.Empty, Ids(info["hasGetRewardList"]));
    }

    [Fact]
    public void A_reached_step_pays_once_with_its_bag_changes_first_and_the_record_lists_it_claimed()
    {
        // The role has topped up 350, which is enough for step 1. The claim raises its 500
        // diamonds, item 2, to 520 and gives one of item 10801; the pushes carry totals, not
        // differences.
        var (bag, reply) = Paid(Operate, 5, "{\"activityId\":1,\"id\":1}");
        Assert.Equal(0, Result(reply));
        Assert.Equal("1", Ids(reply["hasGetRewardList"]));
        Assert.Equal(["2:520", "10801:1"], bag);
        Assert.Equal("1", Ids(Ask(1, "{\"activityId\":1}")["hasGetRewardList"]));
        // the spending record does not list the top-up's steps
        Assert.Equal(string.Empty, Ids(Ask(1, "{\"activityId\":2}")["hasGetRewardList"]));
    }

    /// <summary>
    /// The last argument names a preparation applied before the refused request, and an empty one
    /// means the seeded state is enough. NotPossible covers rows that exist but cannot be taken
    /// now, such as unreached step 3 or offer 1, which the seed has as bought. DataId covers ids
    /// that are unknown or that do not fit the activity or the command.
    /// </summary>
    [Theory]
    [InlineData(5, "{\"activityId\":1,\"id\":1}", GameResult.NotPossible, "claimed")]
    [InlineData(5, "{\"activityId\":1,\"id\":3}", GameResult.NotPossible, "")]
    [InlineData(5, "{\"activityId\":2,\"id\":1}", GameResult.DataId, "")]
    [InlineData(5, "{\"activityId\":1,\"id\":99}", GameResult.DataId, "")]
    [InlineData(9, "{\"activityId\":3,\"id\":1}", GameResult.NotPossible, "")]
    [InlineData(9, "{\"activityId\":3,\"id\":2}", GameResult.DiamondsShort, "poor")]
    [InlineData(9, "{\"activityId\":4,\"id\":2}", GameResult.DataId, "")]
    [InlineData(14, "{\"activityId\":4,\"id\":2}", BagResult.ItemNotEnough, "")]
    [InlineData(14, "{\"activityId\":4,\"id\":1}", GameResult.NotPossible, "used up")]
    [InlineData(14, "{\"activityId\":3,\"id\":1}", GameResult.DataId, "")]
    [InlineData(13, "{\"activityId\":3}", GameResult.DataId, "")]
    public void A_refusal_is_its_code_with_nothing_changed_and_nothing_pushed(int command, string body, int code, string setUp)
    {
        // The first claim has to succeed for the second to be refused as a repeat. Paid also reads
        // its bag pushes, which would otherwise look like pushes of the refusal.
        if (setUp == "claimed") Assert.Equal(0, Result(Paid(Operate, 5, body).reply));
        // Offer 2 costs 100 diamonds, so 50 cannot pay for it.
        if (setUp == "poor") _world.Store.Update(_player, p => p.diamond = 50);
        // Five recorded exchanges exhaust row 1. The seeded items would still cover another one,
        // so the count is what refuses it.
        if (setUp == "used up") _world.Store.Update(_player, p => p.operate.collect.Add(new GameCollectCount { id = 1, count = 5 }));
        // Taken after the preparation, so the comparison covers only what the refused request did.
        var before = State();
        Assert.Equal(code, Result(Ask(command, body)));
        _wire.AssertNothingPushed();
        Assert.Equal(before, State());
    }

    [Fact]
    public void An_offer_sells_once_at_its_price_and_the_price_counts_as_spent()
    {
        Assert.Equal("1", Ids(Ask(4, "{\"activityId\":3}")["buyActivityHasGeted"]));
        var (bag, reply) = Paid(Operate, 9, "{\"activityId\":3,\"id\":2}");
        Assert.Equal(0, Result(reply));
        Assert.Equal("1,2", Ids(reply["buyActivityHasGeted"]));
        // The price of 100 takes the diamonds from 500 to 400. The same 100 raises the spending of
        // activity 2 from 600 to 700, as the next check shows.
        Assert.Equal(["2:400", "10201:10"], bag);
        Assert.Equal(700, (int)Ask(1, "{\"activityId\":2}")["currValue"]!);
        Assert.Equal(GameResult.NotPossible, Result(Ask(9, "{\"activityId\":3,\"id\":2}")));
    }

    [Fact]
    public void A_collect_row_takes_its_items_and_the_counts_follow()
    {
        Assert.Empty((JsonArray)Ask(13, "{\"activityId\":4}")["OperaThree"]!);
        var (bag, reply) = Paid(Operate, 14, "{\"activityId\":4,\"id\":1}");
        Assert.Equal(0, Result(reply));
        Assert.Equal("1:1", string.Join(",", ((JsonArray)reply["OperaThree"]!).Select(c => c!["id"] + ":" + c["count"])));
        // The exchange uses three of the eight held of item 20401, leaving 5. The second entry is
        // the new total of item 1.
        Assert.Equal(["20401:5", "1:40000"], bag);
        Assert.Equal("1:1", string.Join(",", ((JsonArray)Ask(13, "{\"activityId\":4}")["OperaThree"]!).Select(c => c!["id"] + ":" + c["count"])));
    }

    [Fact]
    public void After_its_end_the_collect_is_closed_and_refuses_an_exchange()
    {
        var december = new DateTimeOffset(2026, 12, 20, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // The difference between the two instants puts the clock exactly on 20 December. Activity
        // 3 still runs then, so the closing is decided for each activity on its own.
        _clock.Advance(TimeSpan.FromMilliseconds(december - March));
        var info = Ask(4, "{\"activityId\":4}");
        Assert.False((bool)info["openInfoVos"]!["isOpen"]!);
        Assert.True((bool)Ask(4, "{\"activityId\":3}")["openInfoVos"]!["isOpen"]!);
        Assert.Equal(GameResult.NotPossible, Result(Ask(14, "{\"activityId\":4,\"id\":1}")));
        Assert.Equal(Seeded, State());
    }

    [Fact]
    public void Diamonds_another_module_takes_count_as_spent_and_diamonds_bought_count_as_topped_up()
    {
        // a team copy ticket bought with diamonds
        var (_, bought) = Paid(25, 11, string.Empty);
        Assert.Equal(0, Result(bought));
        // The expected spending comes from the diamonds really taken, so the test does not depend
        // on the ticket's price. The check after it makes sure the ticket was not free, since a
        // free one would prove nothing.
        var spent = 600 + (500 - _player.diamond);
        Assert.True(spent > 600);
        Assert.Equal(spent, (int)Ask(1, "{\"activityId\":2}")["currValue"]!);

        // a real-money top-up fills the wallet and counts as a top-up; the diamonds bought with it count as topped up
        var (status, reason) = _server.Module<ShopModule>().Orders.Settle("order-1", 301, _player.guid, 1, 6);
        Assert.True(status == 200, reason);
        var (_, diamonds) = Paid(14, 10, "{\"giftId\":3}");
        // The shop reports failure under "error" rather than "result", and a missing key means
        // success here too.
        Assert.Equal(0, (int?)diamonds["error"] ?? 0);
        // The seeded 350 grows by 60 over the settled order and the purchase of diamonds together.
        Assert.Equal(410, (int)Ask(1, "{\"activityId\":1}")["currValue"]!);
        Assert.Equal(2, _world.Store.Read(() => _player.realMoneyPurchases));
    }

    [Fact]
    public void The_first_top_up_pays_its_waiting_step_once_and_the_next_state_says_it_is_claimed()
    {
        var state = _wire.Ask(12, 5, string.Empty);
        Assert.Equal(1, (int)state["payNum"]!);
        // Each pair is a step and its status. Step 1 goes from 0 to 1 when claimed, while step 2
        // stays at -1 and cannot be claimed.
        Assert.Equal("1:0,2:-1", string.Join(",", ((JsonArray)state["charge"]!).Select(c => c!["id"] + ":" + c["status"])));

        var (bag, reply) = Paid(12, 6, string.Empty);
        Assert.Equal(0, Result(reply));
        // The reward adds 200 to the seeded 500 diamonds. Contains is used so that other goods of
        // the same reward may be pushed beside it.
        Assert.Contains("2:700", bag);
        Assert.Equal("1:1,2:-1", string.Join(",", ((JsonArray)_wire.Ask(12, 5, string.Empty)["charge"]!).Select(c => c!["id"] + ":" + c["status"])));

        var before = State();
        // The request names no step, so the server has to find one itself. With step 1 claimed and
        // step 2 at -1 there is none left to pay.
        Assert.Equal(GameResult.NotPossible, Result(_wire.Ask(12, 6, string.Empty)));
        _wire.AssertNothingPushed();
        Assert.Equal(before, State());
    }

    [Fact]
    public void Each_window_edge_pushes_the_activity_state_once_a_role_has_asked_for_it()
    {
        // Asking once is what makes the role receive state pushes, so this has to come before the
        // clock moves.
        Ask(1, "{\"activityId\":1}");
        // the collect closes on 2026-06-01: nothing before, one push at the edge
        var edge = new DateTimeOffset(2026, 6, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Stops one second short of the edge, and the two seconds added next end one second past
        // it. A push in the first stretch would be early.
        _clock.Advance(TimeSpan.FromMilliseconds(edge - March - 1000));
        _wire.AssertNothingPushed();
        _clock.Advance(TimeSpan.FromSeconds(2));
        var push = _wire.Expect(Operate, 10002);
        Assert.Equal(4, (int)push["activityId"]!);
        Assert.False((bool)push["isOpen"]!);
        // Only the collect changes state at this edge, so a second push would be a repeat or
        // belong to another activity.
        _wire.AssertNothingPushed();
    }
}
