/*
 * Drives the cooking request, module 24 command 7, of an in-process game server over a client
 * connection, and checks both the frames it sends and the role's stored state. The constructor
 * loads the seed, ties the kitchen's draw to _draw, starts the server, stocks a role and signs it
 * in. xUnit builds a new instance for each test case, so goods, levels and the draw start afresh.
 * A test sets _draw or the role first, then calls Cook, which gathers the pushes and the reply;
 * Held and Params turn goods and pushes into values to compare.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's cookings over the wire: the ingredients taken, the claimed bonuses held to what the minigame can
/// earn, the dish of a pair, the cooking experience and levels, and refusals that change nothing.
/// </summary>
public sealed class StandInCookingTests : IDisposable
{
    private const int Flour = 20701;
    private const int Fish = 20702;
    private const int Eatable = 20301;

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world = new(new GameAccountStore());
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;
    /// <summary>
    /// The draw the kitchen gets at each cooking. It starts at 9,999, past the level 1 rate of
    /// 6,000, so a test that leaves it alone gets a failed cooking; 0 gives a success.
    /// </summary>
    private int _draw = 9_999;

    public StandInCookingTests()
    {
        _world.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Attach(_server);
        // The lambda reads the field when it is called, not now, so a test can still change _draw
        // once the server is up.
        _server.Module<WorkShopModule>().Kitchen.Fix = () => _draw;
        // Port 0 lets the system pick a free port, so the wire can be opened on _server.Port only
        // after this.
        _server.Start(0);
        _player = _world.SeedPlayer("cook@zomu.test", "secret1", new JsonObject
        {
            ["serverId"] = 1,
            ["name"] = "Cook",
            ["startCardId"] = 4,
            ["level"] = 20,
            ["cookLevel"] = 1,
            ["cookexp"] = 0,
        });
        _world.Store.Update(_player, p =>
        {
            // Seeded stock of the three goes first, so that Held counts from 7 and 3. A cooking
            // takes 3 units for each slot: one pairing uses up the fish and leaves 4 flour for
            // another.
            p.goods.RemoveAll(g => g.baseId is Flour or Fish or Eatable);
            p.goods.Add(new GameGoods { baseId = Flour, goodsNum = 7 });
            p.goods.Add(new GameGoods { baseId = Fish, goodsNum = 3 });
        });
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"cook@zomu.test\",\"password\":\"secret1\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private static string Body(int item1, int item2, int ratio, int exp) =>
        "{\"itemId1\":" + item1 + ",\"itemId2\":" + item2 + ",\"addSuccessRatio\":" + ratio + ",\"addCookExp\":" + exp + "}";

    private List<(string frame, JsonObject body)> Cook(string json)
    {
        // Pushes come before the reply on the same connection, so the loop reads on until 24/7
        // itself arrives. The reply is thus the last entry, which the tests take as frames[^1].
        _wire.Send(24, 7, json);
        var frames = new List<(string, JsonObject)>();
        while (true)
        {
            var f = _wire.Next();
            frames.Add((f.Module + "/" + f.Command, (JsonObject)JsonNode.Parse(f.BodyText())!));
            if (f.Module == 24 && f.Command == 7) return frames;
        }
    }

    private int Held(int id) => _player.goods.Find(g => g.baseId == id)?.goodsNum ?? 0;

    /// <summary>
    /// Picks the 2/10001 pushes in order of arrival. Type 15 carries the cooking experience as text
    /// and 14 the cooking level; comparing the whole list also shows that no other parameter was
    /// pushed.
    /// </summary>
    private static List<(int type, string value)> Params(List<(string frame, JsonObject body)> frames) =>
        frames.Where(f => f.frame == "2/10001").Select(f => ((int)f.body["paramType"]!, (string)f.body["paramValue"]!)).ToList();

    [Fact]
    public void A_success_takes_each_ingredient_gives_one_dish_and_the_experience_after_the_goods()
    {
        _draw = 0;
        var frames = Cook(Body(Flour, Fish, 0, 30));

        var reply = frames[^1].body;
        Assert.Equal((0, true, 1), ((int)reply["result"]!, (bool)reply["isSuccess"]!, (int)reply["num"]!));
        var dish = (int)reply["itemId"]!;
        Assert.Equal((4, 0, 1), (Held(Flour), Held(Fish), Held(dish)));
        // the goods pushes come first, the cooking experience after them, the answer last
        var firstParam = frames.FindIndex(f => f.frame == "2/10001");
        Assert.True(frames.FindIndex(f => f.frame.StartsWith("5/", StringComparison.Ordinal)) < firstParam);
        Assert.Equal([(15, "30")], Params(frames));

        // the same pair the other way round makes the same dish
        _world.Store.Update(_player, p => p.goods.Add(new GameGoods { baseId = Fish, goodsNum = 3 }));
        // The first cooking left no fish, hence the new stock. The draw is still 0, so this one
        // succeeds too and names a dish.
        Assert.Equal(dish, (int)Cook(Body(Fish, Flour, 0, 0))[^1].body["itemId"]!);
    }

    [Fact]
    public void One_item_in_both_slots_takes_twice_the_units_and_a_failure_gives_no_dish()
    {
        // The draw stays at 9,999, so this fails, yet the ingredients are spent all the same: 3
        // for each slot, 7 - 6 = 1.
        var frames = Cook(Body(Flour, Flour, 0, -20));

        Assert.Equal((0, false, 0, 0), ((int)frames[^1].body["result"]!, (bool)frames[^1].body["isSuccess"]!, (int)frames[^1].body["itemId"]!, (int)frames[^1].body["num"]!));
        Assert.Equal(1, Held(Flour));
        // experience never goes below nothing
        Assert.Equal([(15, "0")], Params(frames));
    }

    [Theory]
    // level 1 succeeds below 6000 of 10000; a fair bonus of one hit adds 1500, a negative claim adds nothing
    [InlineData(5999, 0, true)]
    [InlineData(6000, 0, false)]
    [InlineData(6000, 1500, true)]
    [InlineData(6000, -1500, false)]
    public void The_success_rate_is_the_level_rate_plus_the_claimed_bonus_never_below_it(int draw, int ratio, bool success)
    {
        // The draw must lie below the rate: 6000 misses a rate of 6000, but a bonus of 1500 makes
        // it 7500 and the same draw passes.
        _draw = draw;
        Assert.Equal(success, (bool)Cook(Body(Flour, Fish, ratio, 0))[^1].body["isSuccess"]!);
    }

    /// <summary>
    /// Bonus and experience share the 40 turns. A bonus of 15,000 uses 15,000 / 1,500 = 10 of them,
    /// so experience is cut to 30 * 10 = 300 and 1,000 becomes 1,300. With no bonus the bounds are
    /// 40 * 10 = 400 and 40 * -5 = -200.
    /// </summary>
    [Theory]
    // a 20 s cooking of 500 ms turns has room for 40 turns: 10 experience or -5 each
    [InlineData(0, 50, 1050)]
    [InlineData(0, 10_000, 1400)]
    [InlineData(0, -10_000, 800)]
    // ten bonus turns leave thirty for experience, forty leave none
    [InlineData(15_000, 10_000, 1300)]
    [InlineData(1_000_000, 10_000, 1000)]
    public void Claimed_experience_is_held_to_what_the_turns_left_can_earn(int ratio, int exp, int kept)
    {
        // the top level, so no level takes its need out of the total
        _world.Store.Update(_player, p => (p.cookLevel, p.cookexp) = (5, 1000));

        var frames = Cook(Body(Flour, Fish, ratio, exp));

        Assert.Equal([(15, kept.ToString(System.Globalization.CultureInfo.InvariantCulture))], Params(frames));
    }

    [Fact]
    public void Experience_climbs_the_cooking_levels_by_their_need_and_stops_at_the_top()
    {
        // 90 + 400 = 490 passes level 1's need of 100, which is taken off: 390 stays, at level 2.
        // The experience is pushed before the level.
        _world.Store.Update(_player, p => p.cookexp = 90);

        var frames = Cook(Body(Flour, Fish, 0, 400));

        Assert.Equal([(15, "390"), (14, "2")], Params(frames));
        Assert.Equal((2, 390), (_player.cookLevel, _player.cookexp));

        _world.Store.Update(_player, p =>
        {
            // At level 5 the total is kept whole, 2,400 + 400 = 2,800, and no level push follows.
            // Fish is restocked because the cooking above used it up.
            p.cookLevel = 5;
            p.cookexp = 2400;
            p.goods.Add(new GameGoods { baseId = Fish, goodsNum = 3 });
        });
        Assert.Equal([(15, "2800")], Params(Cook(Body(Flour, Fish, 0, 400))));
    }

    /// <summary>
    /// Code 3 is for too few units: 2 fish where 3 are needed, or 3 where two slots need 6. Code
    /// 471 answers the other item ids and the cooking level of 9.
    /// </summary>
    [Theory]
    [InlineData(Flour, Fish, "{\"fish\":2}", 3)]
    [InlineData(Fish, Fish, "{}", 3)]
    [InlineData(Flour, 10001, "{}", 471)]
    [InlineData(Flour, 999_999, "{}", 471)]
    [InlineData(Flour, Fish, "{\"cookLevel\":9}", 471)]
    public void Refusals_change_nothing(int item1, int item2, string state, int result)
    {
        // The state holds just what a case changes; a missing key leaves the role as the
        // constructor made it.
        var given = JsonNode.Parse(state)!.AsObject();
        _world.Store.Update(_player, p =>
        {
            if (given["fish"] is { } fish) p.goods.Find(g => g.baseId == Fish)!.goodsNum = (int)fish;
            if (given["cookLevel"] is { } level) p.cookLevel = (int)level;
        });
        // A draw of 0 would succeed, so a refusal here cannot be a failed roll.
        _draw = 0;
        // Kept as text, since _player is the live role and its goods would change along with it.
        var goods = string.Join(",", _player.goods.Select(g => g.baseId + "_" + g.goodsNum));
        var cook = (_player.cookLevel, _player.cookexp);

        var frames = Cook(Body(item1, item2, 0, 50));

        // A count of one means the reply came with no push before it.
        Assert.Equal((result, 1), ((int)frames[^1].body["result"]!, frames.Count));
        Assert.Equal(goods, string.Join(",", _player.goods.Select(g => g.baseId + "_" + g.goodsNum)));
        Assert.Equal(cook, (_player.cookLevel, _player.cookexp));
    }
}
