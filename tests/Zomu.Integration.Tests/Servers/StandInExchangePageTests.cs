using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The custom exchange page over the wire as shop@zomu.test meets it: its three purchases count for the server day that
/// its countdown ends, so the next 04:00 of the servers' clock gives them again, and the first entry of the city on
/// the new day lights the page's dot once more.
/// </summary>
public sealed class StandInExchangePageTests : IDisposable
{
    private const int Activity = 17;

    /// <summary>Monday 2026-03-02 10:00 UTC.</summary>
    private static readonly long Start = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private readonly SeededStandIn _standIn = new(Start);
    private readonly StandInWire _wire;

    public StandInExchangePageTests()
    {
        _wire = _standIn.SignIn("shop@zomu.test", "zomu_shop");
        _standIn.Server.Module<BagModule>().Bag.SetTotal(_standIn.Role("shop@zomu.test"), GameGoods.Diamonds, 1000, 0);
    }

    public void Dispose() => _standIn.Dispose();

    private ManualBattleClock Clock => (ManualBattleClock)_standIn.World.Battles.Clock;

    /// <summary>The body of the next frame of this module and command after a request, past any other; a page's reply is an array.</summary>
    private JsonNode Answer(int module, int command, string body)
    {
        _wire.Send(module, command, body);
        for (var f = _wire.Next(); ; f = _wire.Next())
        {
            if (f.Module == module && f.Command == command) return JsonNode.Parse(f.BodyText())!;
        }
    }

    private string BuyCount() =>
        (string)Answer(Activity, 19, "{\"id\":21,\"extend\":null,\"type\":0}").AsArray().Single(i => (string)i!["name"]! == "BuyCount")!["dic_data"]!;

    /// <summary>A purchase: its reply on 19, or its refusal's result on 22.</summary>
    private int Buy()
    {
        _wire.Send(Activity, 19, "{\"id\":21,\"extend\":\"name_BtnBuy\",\"type\":6}");
        while (true)
        {
            var f = _wire.Next();
            if (f.Module == Activity && f.Command == 19) return 0;
            if (f.Module == Activity && f.Command == 22) return (int)JsonNode.Parse(f.BodyText())!["result"]!;
        }
    }

    /// <summary>The exchange page's dot pushed on entering the city, or none when no dots came before the heartbeat's reply.</summary>
    private bool? DotOnEntry()
    {
        Answer(2, 3, string.Empty);
        _wire.Send(2, 2, string.Empty);
        bool? dot = null;
        for (var f = _wire.Next(); f.Module != 2 || f.Command != 2; f = _wire.Next())
        {
            if (f.Module == Activity && f.Command == 10007) dot = (bool)JsonNode.Parse(f.BodyText())!.AsArray().Single(d => (int)d!["id"]! == 21)!["isRedDot"]!;
        }
        return dot;
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_exchanges_bought_renew_at_the_next_four_oclock_of_the_servers_clock(int secondsFromFour, bool renewed)
    {
        Assert.True(DotOnEntry());
        for (var i = 0; i < CustomPages.MaxBuys; i++) Assert.Equal(0, Buy());
        Assert.Equal(GameResult.NotPossible, Buy());
        Assert.Equal("startCount_3|maxCount_3", BuyCount());

        var four = new DateTimeOffset(2026, 3, 3, 4, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(four, CustomPages.NextReset(Clock.NowMs));
        Clock.Advance(TimeSpan.FromMilliseconds(four - Clock.NowMs + (secondsFromFour * 1000)));

        Assert.Equal(renewed ? "startCount_0|maxCount_3" : "startCount_3|maxCount_3", BuyCount());
        Assert.Equal(renewed ? true : null, DotOnEntry());
        Assert.Equal(renewed ? 0 : GameResult.NotPossible, Buy());
    }
}
