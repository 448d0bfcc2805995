using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BagStandIn;

/// <summary>
/// The stand-in's prize wheel over the wire: the won slots while its activity runs, spins of slots not yet won, the
/// first free and the next at their price, and refusals that take nothing.
/// </summary>
public sealed class WheelStandInTests : IDisposable
{
    private const string Password = "secret1";
    private static readonly DateTimeOffset Open = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly StandInWire _wire;
    private readonly ManualBattleClock _clock = new(Open.ToUnixTimeMilliseconds());

    public WheelStandInTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock }) { Seed = ServerSeed.Load(ServerSeed.DefaultPath) };
        _world.Attach(_server);
        _server.Start(0);
        Player = _world.SeedPlayer("wil@zomu.test", Password, new JsonObject { ["serverId"] = 1, ["name"] = "Wil", ["diamond"] = 50 });
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, $"{{\"user\":\"wil@zomu.test\",\"password\":\"{Password}\",\"serverId\":1}}")["result"]!);
    }

    private GamePlayer Player { get; }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private static int[] Won(JsonNode reply) => ((JsonArray)reply["receiveTurntable"]!).Select(n => (int)n!).ToArray();

    /// <summary>The frames up to the answer of the command sent.</summary>
    private List<(int module, int command, JsonNode body)> Exchange(int module, int command)
    {
        _wire.Send(module, command, string.Empty);
        var frames = new List<(int, int, JsonNode)>();
        while (true)
        {
            var f = _wire.Next();
            frames.Add((f.Module, f.Command, JsonNode.Parse(f.BodyText())!));
            if (f.Module == module && f.Command == command) return frames;
        }
    }

    [Fact]
    public void Spins_win_each_slot_once_the_first_free_the_next_at_its_price_then_short_then_won_out()
    {
        var state = _wire.Ask(17, 16, string.Empty);
        Assert.Equal((0, 0), ((int)state["error"]!, Won(state).Length));

        var first = Exchange(17, 15);
        var spin = first[^1].body;
        Assert.Equal(0, (int)spin["error"]!);
        var slot = (int)spin["itemsId"]!;
        Assert.Equal([slot], Won(spin));
        Assert.Equal([slot], Player.rouletteWon);
        // the prize's bag push comes before the answer, and no diamonds went
        Assert.True(first.Count > 1);
        Assert.All(first.SkipLast(1), f => Assert.Equal((int)GameModuleId.Bag, f.module));
        var prize = PrizeWheel.Slots[slot - 1];
        Assert.Equal(prize.item == 2 ? 50 + prize.count : 50, Player.diamond);

        // the second spin costs BuyCountCfg row 2's 40 diamonds
        var diamonds = Player.diamond;
        var second = Exchange(17, 15)[^1].body;
        Assert.Equal(0, (int)second["error"]!);
        var next = (int)second["itemsId"]!;
        Assert.NotEqual(slot, next);
        var gained = PrizeWheel.Slots[next - 1].item == 2 ? PrizeWheel.Slots[next - 1].count : 0;
        Assert.Equal(diamonds - 40 + gained, Player.diamond);

        // too few diamonds for the third: refused, nothing taken or won
        _world.Store.Update(Player, p => p.diamond = 10);
        var refused = _wire.Ask(17, 15, string.Empty);
        Assert.Equal(GameResult.DiamondsShort, (int)refused["error"]!);
        Assert.Equal(2, Player.rouletteWon.Count);
        Assert.Equal(10, Player.diamond);

        // every slot won: 2901, the state unchanged
        _world.Store.Update(Player, p => p.rouletteWon = PrizeWheel.Slots.Select(s => s.id).ToList());
        Assert.Equal(PrizeWheel.WonOut, (int)_wire.Ask(17, 15, string.Empty)["error"]!);
        Assert.Equal(PrizeWheel.Slots.Count, Won(_wire.Ask(17, 16, string.Empty)).Length);
    }

    [Fact]
    public void Outside_the_activitys_dates_the_wheel_answers_not_open_and_spins_nothing()
    {
        _clock.Advance(TimeSpan.FromDays(60));
        Assert.Equal(PrizeWheel.NotOpen, (int)_wire.Ask(17, 16, string.Empty)["error"]!);
        Assert.Equal(PrizeWheel.NotOpen, (int)_wire.Ask(17, 15, string.Empty)["error"]!);
        Assert.Empty(Player.rouletteWon);
    }
}
