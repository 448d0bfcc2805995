/*
 * Checks the miracle hunt of an in-process game server by sending real requests over a socket and
 * comparing the replies with the state the server holds for the same role. The constructor builds
 * the world on a hand-driven clock, loads the seed, starts the server and logs in, so a test
 * begins with one connection standing at 10:30. Time moves only when a test advances the clock,
 * which makes offers, cool-downs and window edges exact. Ask serves exchanges where the reply
 * comes next, while Send with Until serves those where other frames may arrive first.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's miracle hunt over the wire as the seeded camp@zomu.test meets it at 10:30, inside the first window:
/// searches at the window's cost, the ten-second offer, the escape's cool-down and its clearing, the ranking with a
/// tie, and the status push at a window's edge.
/// </summary>
public sealed class StandInMiracleTests : IDisposable
{
    private static readonly long InWindow = new DateTimeOffset(2026, 3, 2, 10, 30, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>
    /// The same clock goes into the world through its battle options, so advancing it here moves
    /// the hunt's time on the server.
    /// </summary>
    private readonly ManualBattleClock _clock = new(InWindow);
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInMiracleTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "camp@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        // The login has to match the seeded account. If it is refused, the constructor throws and
        // no test of the class runs.
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"camp@zomu.test\",\"password\":\"zomu_camp\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private JsonObject Ask(int command, string body = "") => _wire.Ask(20, command, body);

    /// <summary>Frames up to the one of this command of the hunt (pushes of the bag may come between).</summary>
    private JsonObject Until(int command)
    {
        // The loop has no limit of its own: it ends on a matching frame or when Next throws.
        // Frames it passes over are lost to later checks.
        while (true)
        {
            var f = _wire.Next();
            if (f.Module == 20 && f.Command == command) return (JsonObject)JsonNode.Parse(f.BodyText())!;
        }
    }

    private static int Result(JsonObject reply) => (int?)reply["result"] ?? 0;

    [Fact]
    public void A_search_in_the_window_costs_less_and_an_escape_cools_down_until_cleared()
    {
        var info = Ask(1);
        Assert.True((bool)info["isOpen"]!);
        Assert.Equal((60, 12000, 0L), ((int)info["points"]!, (int)info["hurt"]!, (long)info["cdTime"]!));

        var found = Ask(2);
        Assert.Equal(0, Result(found));
        Assert.True((bool)found["isSearched"]!);
        Assert.Equal(("mon_qiji_boss", "mon_qiji_boss"), ((string)found["bossName"]!, (string)found["bossIcon"]!));
        // The role had 60 points before the search, so a search in this window costs 5.
        Assert.Equal(55, _player.miraclePoints);

        var escape = Ask(3, """{"isKill":false}""");
        Assert.Equal(0, Result(escape));
        // The clock has not moved since the constructor, so the cool-down ends exactly ten
        // seconds, or 10,000 ms, after 10:30. The search that follows is refused and leaves the
        // points at 55.
        Assert.Equal(InWindow + 10_000, (long)escape["cdTime"]!);
        Assert.Equal(MiracleModule.InCooldown, Result(Ask(2)));
        Assert.Equal(55, _player.miraclePoints);
        // the offer is spent: no second choice on it
        Assert.Equal(MiracleModule.NoBossOffered, Result(Ask(3, """{"isKill":true}""")));

        var diamonds = _player.diamond;
        Send(5);
        Assert.Equal(0, Result(Until(5)));
        Assert.Equal(0, _player.miracleCdTime);
        Assert.True(_player.diamond < diamonds);
        Send(2);
        Assert.Equal(0, Result(Until(2)));
    }

    private void Send(int command) => _wire.Send(20, command, string.Empty);

    [Fact]
    public void An_offer_left_past_its_ten_seconds_is_gone_and_a_fight_within_them_enters_the_hunt_battle()
    {
        Ask(2);
        // Thirteen seconds outlast the ten-second offer, while the nine seconds further down stay
        // within it. The second search succeeds without any clearing, because an expired offer
        // starts no cool-down.
        _clock.Advance(TimeSpan.FromSeconds(13));
        Assert.Equal(MiracleModule.NoBossOffered, Result(Ask(3, """{"isKill":true}""")));

        Ask(2);
        _clock.Advance(TimeSpan.FromSeconds(9));
        var fight = Ask(3, """{"isKill":true}""");
        Assert.Equal(0, Result(fight));
        Assert.True((bool)fight["isKill"]!);
        // Choosing the fight leaves the cool-down at zero, unlike the escape, which sets it.
        Assert.Equal(0, _player.miracleCdTime);
    }

    [Fact]
    public void The_ranking_places_the_role_among_the_sample_hunters_with_a_shared_rank()
    {
        var list = (JsonArray)Ask(6)["hurtLists"]!;
        Assert.Equal(5, list.Count);
        // Two hunters share rank 2 and use up places 2 and 3, so the next one, the seeded role, is
        // ranked 4.
        Assert.Equal([1, 2, 2, 4, 5], list.Select(r => (int)r!["rank"]!));
        Assert.Contains(list, r => (long)r!["playerId"]! == _player.guid && (int)r["rank"]! == 4 && (string)r["playerName"]! == "Ranger");
    }

    [Fact]
    public void The_window_edge_pushes_whether_the_hunt_is_open()
    {
        Ask(1);
        // 11:00 is inside the window: no edge, no push
        _clock.Advance(TimeSpan.FromMinutes(30));
        _wire.AssertNothingPushed();
        // This brings the clock to 12:00, past the end of the first window. Six more hours make it
        // 18:00, inside a later one, so the first push says closed and the second open.
        _clock.Advance(TimeSpan.FromMinutes(60));
        Assert.False((bool)Until(10001)["isOpen"]!);
        _clock.Advance(TimeSpan.FromHours(6));
        Assert.True((bool)Until(10001)["isOpen"]!);
    }
}
