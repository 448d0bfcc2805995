using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's activity copies over the wire as the seeded copies@zomu.test meets them on Wednesday 2026-03-04 at
/// 10:00: the day's attempts, a level's refusals, the purchase by the ladder up to the VIP allowance, and the sweep of
/// a won level for an attempt and its drops.
/// </summary>
public sealed class StandInActivityCopyTests : IDisposable
{
    private const long Wednesday1000 = 1_772_618_400_000;

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInActivityCopyTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = new ManualBattleClock(Wednesday1000) });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "copies@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"copies@zomu.test\",\"password\":\"zomu_copies\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private JsonObject Ask(int command, string body = "") => _wire.Ask(23, command, body);

    /// <summary>Frames up to and including the first of that module and command; its body.</summary>
    private JsonObject Until(int module, int command)
    {
        while (true)
        {
            var f = _wire.Next();
            if (f.Module == module && f.Command == command) return (JsonObject)JsonNode.Parse(f.BodyText())!;
        }
    }

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    private static int[] Ints(JsonObject reply, string key) => ((JsonArray)reply[key]!).Select(n => (int)n!).ToArray();

    [Fact]
    public void The_seeded_day_holds_two_attempts_of_the_first_type_and_none_of_the_second()
    {
        var info = Ask(1);
        Assert.Equal([2, 0, 3, 3], Ints(info, "currRestCounts"));
        Assert.Equal([0, 0, 0, 0], Ints(info, "buyedFubenCounts"));
    }

    [Theory]
    [InlineData(999, 2401)] // no such level
    [InlineData(7, 2404)] // the weekend copy on a Wednesday
    [InlineData(3, 2405)] // level 20 for a role of 15
    [InlineData(10, 2402)] // big type 2 has no attempt left
    [InlineData(1, 0)]
    public void A_level_is_refused_unknown_closed_too_high_or_without_attempts(int levelId, int result) =>
        Assert.Equal(result, Result(Ask(2, $"{{\"levelId\":{levelId},\"isGiant\":0}}")));

    [Fact]
    public void An_attempt_sells_at_the_first_price_within_the_vip_allowance_and_the_next_is_refused()
    {
        var diamonds = _player.diamond;
        // the diamonds' bag push comes before the reply
        _wire.Send(23, 3, """{"bigFubenType":2}""");
        var bought = Until(23, 3);
        Assert.Equal((0, 2, 1, 1), (Result(bought), (int)bought["biyFubenType"]!, (int)bought["currRestCounts"]!, (int)bought["buyedFubenCounts"]!));
        Assert.Equal(diamonds - 20, _player.diamond);
        // VIP 0 buys one attempt a day
        Assert.Equal(2403, Result(Ask(3, """{"bigFubenType":2}""")));
        Assert.Equal([2, 1, 3, 3], Ints(Ask(1), "currRestCounts"));
    }

    [Fact]
    public void A_won_level_sweeps_for_an_attempt_and_its_drops_and_an_unwon_one_does_not()
    {
        Assert.Empty(Ints(Ask(5), "levels"));
        Assert.Equal(2406, Result(Ask(6, """{"levelId":1}""")));
        _world.Store.Update(_player, p => p.activityCopy!.sweepable.Add(1));
        var gold = _player.gold;
        _wire.Send(23, 6, """{"levelId":1}""");
        Assert.Equal(5000, (int)Until(5, 7)["number"]!);
        Assert.Equal(0, Result(Until(23, 6)));
        Assert.Equal(gold + 5000, _player.gold);
        Assert.Equal([1, 0, 3, 3], Ints(Ask(1), "currRestCounts"));
        Assert.Equal([1], Ints(Ask(5), "levels"));
    }

    [Theory]
    [InlineData("2026-03-03T02:00:00Z", "2026-03-02")] // Tuesday 02:00 is still Monday's day
    [InlineData("2026-03-03T04:00:00Z", "2026-03-03")]
    public void The_server_day_starts_at_four(string instant, string day) =>
        Assert.Equal(DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture), ActivityStageModule.ServerDay(DateTimeOffset.Parse(instant, System.Globalization.CultureInfo.InvariantCulture), 0));
}
