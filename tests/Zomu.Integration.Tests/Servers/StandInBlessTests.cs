/*
 * Checks the altars of module 26 through a wire client, on a role seeded for the test with level
 * 10. Production follows a clock that reads the _now field, so a test moves time by assigning that
 * field and then asks for the altars again. Altars and Altar read the state, while Exchange sends
 * a changing command and gathers the pushes that come before its reply. Refusals are checked
 * against the server's own player object as well as the wire.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>The stand-in's bless altars over the wire: production on its clock, building and exchanging, and their refusals.</summary>
public sealed class StandInBlessTests : IDisposable
{
    private const long Start = 1_800_000_000_000;

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world = new(new GameAccountStore());
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;
    private long _now = Start;

    public StandInBlessTests()
    {
        _world.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Attach(_server);
        // The lambda captures the field and not its value, so later changes to _now are seen at
        // the module's next reading of the clock.
        _server.Module<BlessModule>().Clock = () => _now;
        _server.Start(0);
        _player = _world.SeedPlayer("rue@zomu.test", "secret1", new JsonObject { ["serverId"] = 1, ["name"] = "Rue", ["startCardId"] = 4, ["level"] = 10 });
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"rue@zomu.test\",\"password\":\"secret1\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private List<JsonObject> Altars(int element) => ((JsonArray)_wire.Ask(26, 1, "{\"element\":" + element + "}")["altarList"]!).Select(a => a!.AsObject()).ToList();

    /// <summary>
    /// Asks with element 0, under which the items looked up here are listed; Single fails the test
    /// if an item is absent or listed twice.
    /// </summary>
    private JsonObject Altar(int item) => Altars(0).Single(a => (int)a["itemId"]! == item);

    /// <summary>
    /// Returns the frames in order of arrival and stops at the reply, so the last entry is the
    /// reply and those before it are pushes. A count of one means that nothing was pushed.
    /// </summary>
    private List<(string frame, JsonObject body)> Exchange(int command, string json)
    {
        _wire.Send(26, command, json);
        var frames = new List<(string, JsonObject)>();
        while (true)
        {
            var f = _wire.Next();
            frames.Add((f.Module + "/" + f.Command, (JsonObject)JsonNode.Parse(f.BodyText())!));
            if (f.Module == 26 && f.Command == command) return frames;
        }
    }

    [Fact]
    public void A_built_altar_makes_a_fragment_each_cycle_until_its_stock_is_full()
    {
        Assert.Equal(new[] { 10004, 10005, 10011 }, Altars(1).Select(a => (int)a["itemId"]!));
        // A cycle is 3,600,000 ms, one hour: the altar holds 2 and its next fragment is due an
        // hour after the start.
        Assert.Equal((2, Start + 3_600_000), ((int)Altar(10004)["currStock"]!, (long)Altar(10004)["produceTime"]!));
        // An altar that isn't built has no fragment under way, which shows as a produceTime of 0.
        Assert.Equal(0L, (long)Altar(10005)["produceTime"]!);

        _now = Start + 3_600_000;
        // One cycle takes the stock from 2 to 3, where it is full, and produceTime falls back to 0
        // as for an unbuilt altar.
        Assert.Equal((3, 0L), ((int)Altar(10004)["currStock"]!, (long)Altar(10004)["produceTime"]!));
        // a full altar makes nothing more however long it waits, and the next cycle starts when one is taken
        _now += 10 * 3_600_000;
        Assert.Equal(3, (int)Altar(10004)["currStock"]!);
        Assert.Equal(0, (int)Exchange(3, "{\"itemId\":10004,\"num\":1}")[^1].body["result"]!);
        // The new cycle counts from the moment of taking, not from when the altar filled up: 3 - 1
        // leaves 2, and the next is due one hour from now.
        Assert.Equal((2, _now + 3_600_000), ((int)Altar(10004)["currStock"]!, (long)Altar(10004)["produceTime"]!));
    }

    [Fact]
    public void Building_charges_the_gold_and_an_exchange_the_stones_and_gives_the_fragments()
    {
        var built = Exchange(2, "{\"itemId\":10005}");
        // The push for the gold comes before the reply, so a client knows its new purse when the
        // answer arrives.
        Assert.Equal(new[] { "5/7", "26/2" }, built.Select(f => f.frame));
        Assert.Equal((1, 700), ((int)built[0].body["goodsId"]!, (int)built[0].body["goodsNum"]!));
        Assert.Equal((1, Start + 3_600_000), ((int)Altar(10005)["level"]!, (long)Altar(10005)["produceTime"]!));

        var exchanged = Exchange(3, "{\"itemId\":10004,\"num\":2}");
        // What is paid is pushed first (5/7), then what is gained (5/2), then the reply.
        Assert.Equal(new[] { "5/7", "5/2", "26/3" }, exchanged.Select(f => f.frame));
        Assert.Equal((10601, 50), ((int)exchanged[0].body["goodsId"]!, (int)exchanged[0].body["goodsNum"]!));
        Assert.Equal((10004, 2), ((int)exchanged[1].body["baseId"]!, (int)exchanged[1].body["goodsNum"]!));
        Assert.Equal(0, (int)Altar(10004)["currStock"]!);
    }

    /// <summary>
    /// Each case names the command, its body, the state to set beforehand and the expected result.
    /// Taking 0 and taking 3 from a stock of 2 both give 12, which marks both ends of the range,
    /// and 299 gold and 49 stones each fall short of a price. Altar 10005, not yet built, gives
    /// 471.
    /// </summary>
    [Theory]
    [InlineData(2, "{\"itemId\":10004}", "{\"level\":4}", 10)]
    [InlineData(2, "{\"itemId\":10004}", "{\"vip\":0,\"level\":30,\"altar\":3}", 11)]
    [InlineData(2, "{\"itemId\":10005}", "{\"gold\":299}", 4)]
    [InlineData(3, "{\"itemId\":10004,\"num\":0}", "{}", 12)]
    [InlineData(3, "{\"itemId\":10004,\"num\":3}", "{}", 12)]
    [InlineData(3, "{\"itemId\":10001,\"num\":1}", "{\"stones\":49}", 3)]
    [InlineData(3, "{\"itemId\":10011,\"num\":1}", "{}", 471)]
    [InlineData(3, "{\"itemId\":10005,\"num\":1}", "{}", 471)]
    public void Refusals_change_nothing(int command, string body, string state, int result)
    {
        var given = JsonNode.Parse(state)!.AsObject();
        // A key absent from the state reads as null and its line is skipped, so "{}" leaves the
        // role as seeded. Here "level" is the role's level and "altar" the level of altar 10004.
        _world.Store.Update(_player, p =>
        {
            if (given["level"] is { } level) p.level = (int)level;
            if (given["gold"] is { } gold) p.gold = (int)gold;
            if (given["altar"] is { } altar) p.altars.Single(a => a.itemId == 10004).level = (int)altar;
            if (given["stones"] is { } stones) p.goods.Single(g => g.baseId == 10601).goodsNum = (int)stones;
        });
        // Joined into text because the player's lists are live objects: a kept reference would
        // show any change on both sides of the comparison.
        var goods = string.Join(",", _player.goods.Select(g => g.baseId + "_" + g.goodsNum));
        var altars = string.Join(",", _player.altars.Select(a => a.itemId + "_" + a.level + "_" + a.currStock));

        var frames = Exchange(command, body);

        Assert.Equal((result, 1), ((int)frames[^1].body["result"]!, frames.Count));
        Assert.Equal(goods, string.Join(",", _player.goods.Select(g => g.baseId + "_" + g.goodsNum)));
        Assert.Equal(altars, string.Join(",", _player.altars.Select(a => a.itemId + "_" + a.level + "_" + a.currStock)));
    }
}
