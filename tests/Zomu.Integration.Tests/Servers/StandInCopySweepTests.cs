/*
 * Checks the stage requests of module 7, and some purchases with diamonds, against an in-process
 * server signed in as an account from the server seed. The expected numbers rest on that account's
 * seeded state, such as its 12 sweep tickets, 200 diamonds and stages already cleared or spent, so
 * a change to the seed can break them. Each test case gets its own server and role from the
 * constructor, sends requests through Ask, and compares result codes, the goods counted by Held
 * and, in one test, the stored stage counts.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's branch entries, sweeps, resets and ticket sales over the wire as the seeded copies@zomu.test:
/// each refused whole with its code, or done whole with its goods pushed before the reply.
/// </summary>
public sealed class StandInCopySweepTests : IDisposable
{
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInCopySweepTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = new ManualBattleClock() });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        // Single throws when the seed has no such account or more than one, so a changed seed
        // fails here and not later in a puzzling count.
        var account = seed.Accounts.Single(a => a.User == "copies@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        // The password is written out here and must match the one in the seed, or the sign-in
        // fails.
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"copies@zomu.test\",\"password\":\"zomu_copies\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private int Held(int item) => _world.Store.Read(() => _player.goods.Find(g => g.baseId == item)?.goodsNum ?? 0);

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    /// <summary>The reply to a request, past the goods pushes that come before it.</summary>
    private JsonObject Ask(int module, int command, string body)
    {
        _wire.Send(module, command, body);
        while (true)
        {
            var f = _wire.Next();
            // Frames before the reply are dropped, so tests see what happened to the goods through
            // Held and not through the pushes.
            if (f.Module == module && f.Command == command) return (JsonObject)JsonNode.Parse(f.BodyText())!;
        }
    }

    [Fact]
    public void A_branch_refresh_lists_every_branch_stage_finished_or_open_and_counts_the_role_s_refreshes()
    {
        // One finished stage makes both statuses show: 102 comes back as 2, the others as 1.
        _world.Store.Update(_player, p => p.copy.finishedList.Add(102));
        var first = Ask(7, 4, string.Empty);
        Assert.Equal(0, Result(first));
        var stages = first["branchs"]!.AsArray().Select(b => ((int)b!["levelId"]!, (int)b["status"]!)).ToList();
        Assert.Equal([(101, 1), (102, 2), (201, 1), (103, 1), (104, 1), (202, 1), (203, 1), (301, 1), (302, 1), (303, 1)], stages);
        Assert.Equal(1, (int)first["refeshNum"]!);
        Assert.Equal(2, (int)Ask(7, 4, string.Empty)["refeshNum"]!);
    }

    [Theory]
    // spent, the stage before never cleared, no row
    [InlineData(101, 754)]
    [InlineData(104, 756)]
    [InlineData(999, 721)]
    [InlineData(103, 0)]
    public void A_branch_entry_needs_a_clear_left_and_the_stage_before_it_cleared(int stage, int result) =>
        Assert.Equal(result, Result(Ask(7, 1, $$"""{"levelId":{{stage}},"type":2,"isSweep":false}""")));

    [Theory]
    // more clears than are left, a branch stage never cleared, a main level not yet cleared
    [InlineData(2, 102, 3, 754)]
    [InlineData(2, 103, 1, 754)]
    [InlineData(1, 13, 1, 721)]
    // twelve sweep tickets held
    [InlineData(1, 5, 10, 0)]
    public void A_sweep_is_refused_whole_unless_the_level_allows_that_many_clears(int type, int level, int times, int result)
    {
        var reply = Ask(7, 5, $$"""{"type":{{type}},"levelId":{{level}},"times":{{times}}}""");
        Assert.Equal(result, Result(reply));
        // A refusal may carry no myReward, which counts as 0. A sweep of 10 gives 10 rewards and
        // costs 10 tickets, leaving 12 - 10 = 2.
        Assert.Equal(result == 0 ? times : 0, ((JsonArray?)reply["myReward"])?.Count ?? 0);
        Assert.Equal(result == 0 ? 12 - times : 12, Held(100));
    }

    [Fact]
    public void Sweeps_short_of_tickets_are_refused_with_the_tickets_code()
    {
        // Two sweeps need two tickets, so holding one gives 755.
        _world.Store.Update(_player, p => p.goods.Find(g => g.baseId == 100)!.goodsNum = 1);
        Assert.Equal(755, Result(Ask(7, 5, """{"type":1,"levelId":5,"times":2}""")));
        // This is item 102, not stage 102. It is emptied only now, so the 755 above came with it
        // in stock; a single sweep has its ticket, and 753 comes from the missing item.
        _world.Store.Update(_player, p => p.goods.Find(g => g.baseId == 102)!.goodsNum = 0);
        Assert.Equal(753, Result(Ask(7, 5, """{"type":1,"levelId":5,"times":1}""")));
        Assert.Equal(1, Held(100));
    }

    [Fact]
    public void A_reset_climbs_the_price_ladder_and_a_sale_short_of_diamonds_is_refused()
    {
        // Stage 101 starts with its clears spent. The reset is sent twice because its price
        // depends on the resets already made; both land in one levelCounts entry.
        Assert.Equal(0, Result(Ask(7, 8, """{"fubenId":101}""")));
        Assert.Equal(0, Result(Ask(7, 8, """{"fubenId":101}""")));
        var entry = _world.Store.Read(() => _player.copy.levelCounts.Single(c => c.levelId == 101));
        Assert.Equal((0, 2), (entry.count, entry.resteTimes));
        // 10 then 20 diamonds of the 200
        Assert.Equal(170, Held(2));
        // Ten cost 100 diamonds and leave 70, too few for the next purchase, which answers 9 and
        // takes nothing. The last one sells ten tickets for 20: 70 - 20 = 50 and 12 + 10 = 22.
        Assert.Equal(0, Result(Ask(13, 4, """{"buyNum":10}""")));
        Assert.Equal((10, 70), (Held(20201), Held(2)));
        Assert.Equal(9, Result(Ask(24, 6, """{"buyNum":10}""")));
        Assert.Equal(0, Result(Ask(7, 9, """{"buyNum":10}""")));
        Assert.Equal((22, 50), (Held(100), Held(2)));
    }
}
