/*
 * Walks one seeded role through the training camp of module 19, using a wire client against an
 * in-process server on a manual clock. The run's progress, its team and the health the cards carry
 * live in the stored role, which tests read over the wire and sometimes edit through the world's
 * store. A wave takes two modules: 19 accepts it, 6 fights it, and the outcome comes back as a
 * push from 19. Commands that hand out or charge goods push frames before their reply, so those
 * tests use Send and Until in place of Ask.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's training camp over the wire as the seeded camp@zomu.test meets it: the run mid-way, the team's
/// rules, a wave fought with the carried state, chests, resets by the VIP limit before the diamonds, potions by kind,
/// and the sweep after a reset.
/// </summary>
public sealed class StandInCampTests : IDisposable
{
    /// <summary>
    /// These three make up the seeded team: the first is dead, the second has 0.4 of its health and
    /// the third all of it.
    /// </summary>
    private const long Fallen = 6000001;
    private const long Low = 6000002;
    private const long Whole = 6000003;

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;
    private readonly ManualBattleClock _clock = new();

    public StandInCampTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "camp@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"camp@zomu.test\",\"password\":\"zomu_camp\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private JsonObject Ask(int command, string body = "") => _wire.Ask(19, command, body);

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    private static JsonObject Card(JsonObject reply, long cardId, string key = "onBattleCards") =>
        (JsonObject)((JsonArray)reply[key]!).Single(c => (long)c!["cardId"]! == cardId)!;

    /// <summary>Frames up to and including the first of that module and command; its body.</summary>
    private JsonObject Until(int module, int command)
    {
        // Frames passed over are lost, so a test that checks an earlier push must read it before
        // calling this.
        while (true)
        {
            var f = _wire.Next();
            if (f.Module == module && f.Command == command) return (JsonObject)JsonNode.Parse(f.BodyText())!;
        }
    }

    [Fact]
    public void The_seeded_run_stands_at_wave_three_with_its_chest_closed_and_a_team_of_three()
    {
        var info = Ask(1);
        Assert.Equal((0, 3, 1, 0), (Result(info), (int)info["currIndex"]!, (int)info["currResetCount"]!, (int)info["currStartIndex"]!));
        Assert.Empty((JsonArray)info["getedBox"]!);
        Assert.False((bool)info["isSystemReset"]!);
        Assert.True((bool)Card(info, Fallen)["isTrainDead"]!);
        Assert.Equal(0.4, (double)Card(info, Low)["trainHp"]!);
        Assert.Equal(1.0, (double)Card(info, Whole)["trainHp"]!);
        Assert.Equal(18, (int)Card(info, Fallen)["level"]!);
    }

    /// <summary>
    /// Nothing is refused here: the repeated 6000002 and the id 99 are dropped, and so is the sixth
    /// of six cards. An empty list and an absent key both empty the team.
    /// </summary>
    [Theory]
    [InlineData("""{"cardIds":[6000002,6000002,99,6000004]}""", new long[] { Low, 6000004 })]
    [InlineData("""{"cardIds":[6000001,6000002,6000003,6000004,6000005,6000006]}""", new long[] { Fallen, Low, Whole, 6000004, 6000005 })]
    [InlineData("""{"cardIds":[]}""", new long[0])]
    [InlineData("{}", new long[0])]
    public void A_team_keeps_up_to_five_distinct_owned_cards_and_what_they_carry(string body, long[] kept)
    {
        var reply = Ask(2, body);
        Assert.Equal(0, Result(reply));
        Assert.Equal(kept, ((JsonArray)reply["onBattleCards"]!).Select(c => (long)c!["cardId"]!));
        if (kept.Contains(Low)) Assert.Equal(0.4, (double)Card(reply, Low)["trainHp"]!);
        // This card wasn't on the seeded team and has no carried damage, so it joins at full
        // health.
        if (kept.Contains(6000004)) Assert.Equal(1.0, (double)Card(reply, 6000004)["trainHp"]!);
    }

    /// <summary>
    /// The run stands at 3, so only 4 is next; it gives 1907 because the seeded team holds a dead
    /// card. Skipping to 5 or repeating 3 gives 1903.
    /// </summary>
    [Theory]
    [InlineData(4, 1907)]
    [InlineData(5, 1903)]
    [InlineData(3, 1903)]
    public void A_wave_is_refused_unless_it_is_the_next_and_the_team_stands(int index, int result) =>
        Assert.Equal(result, Result(Ask(3, $"{{\"index\":{index}}}")));

    [Fact]
    public void A_wave_starts_the_team_as_carried_and_its_end_carries_the_fights_state_back()
    {
        // Leaves the dead card out, since with it on the team the wave would be refused with 1907.
        Ask(2, $"{{\"cardIds\":[{Low},{Whole}]}}");
        Assert.Equal(0, Result(Ask(3, """{"index":4}""")));
        Assert.Equal(0, (int)_wire.Ask(6, 6, $"{{\"battleType\":5,\"group\":[{Low},{Whole}],\"playerId\":0}}")["result"]!);
        var init = _wire.Expect(6, 10001);
        Assert.Equal(5, (int)init["battleType"]!);
        var low = ((JsonArray)init["ourarmy"]!["cardSVos"]![0]!["cardSVos"]!).Single(c => (long)c!["cardId"]! == Low)!;
        // Health is a share of the maximum rounded up to a whole point: with a maxHp of 1001, 0.4
        // becomes 401.
        Assert.Equal((long)Math.Ceiling(0.4 * (long)low["maxHp"]!), (long)low["hp"]!);
        _wire.Send(6, 5, """{"groupId":1}""");
        var pass = Until(19, 10001);
        Assert.Equal((4, false), ((int)pass["index"]!, (bool)pass["isPass"]!));
        // Two decimals, because the share is worked out again from whole points: 401 / 1001 is
        // 0.4006, not exactly 0.4.
        Assert.Equal(0.4, (double)Card(pass, Low)["trainHp"]!, 2);
        // the battle's own reply and end follow
        while (!_wire.Quiet(200))
        {
        }
        // The wave wasn't passed, so the run stays at 3 and wave 4 is still the next.
        Assert.Equal(3, (int)Ask(1)["currIndex"]!);
    }

    [Fact]
    public void A_reached_chest_opens_once_with_its_goods_pushed_first()
    {
        // Chest 5 lies beyond wave 3 and is refused with the same 1905 that a second opening gets
        // further down.
        Assert.Equal(1905, Result(Ask(4, """{"trainIndex":5}""")));
        _wire.Send(19, 4, """{"trainIndex":3}""");
        Assert.Equal(5, _wire.Next().Module);
        var opened = Until(19, 4);
        Assert.Equal((0, 3), (Result(opened), (int)opened["trainIndex"]!));
        Assert.NotEmpty((JsonArray)opened["resultVo"]!["items"]!);
        Assert.Equal(1905, Result(Ask(4, """{"trainIndex":3}""")));
        Assert.Equal(1905, Result(Ask(8)));
        Assert.Equal([3], ((JsonArray)Ask(1)["getedBox"]!).Select(n => (int)n!));
    }

    /// <summary>
    /// 10301 heals a hurt card but gives 1910 on a whole one and 1907 on a dead one. 10306 revives
    /// the dead and gives 1908 on the living, 10307 adds a lasting entry to the card, and a card
    /// outside the team gives 1909.
    /// </summary>
    [Theory]
    [InlineData(10301, Low, 0)]
    [InlineData(10301, Whole, 1910)]
    [InlineData(10302, Whole, 1911)]
    [InlineData(10306, Fallen, 0)]
    [InlineData(10306, Low, 1908)]
    [InlineData(10301, Fallen, 1907)]
    [InlineData(10307, Whole, 0)]
    [InlineData(10308, Whole, 1912)]
    [InlineData(10301, 6000004, 1909)]
    [InlineData(10303, Low, 472)]
    public void A_potion_treats_a_team_card_by_its_kind_and_refuses_what_it_cannot_help(int itemId, long cardId, int result)
    {
        _wire.Send(19, 6, $"{{\"cardId\":{cardId},\"itemId\":{itemId},\"num\":1}}");
        if (result != 0)
        {
            Assert.Equal(result, Result(_wire.Expect(19, 6)));
            return;
        }
        Assert.Equal(5, _wire.Next().Module);
        var used = Until(19, 6);
        Assert.Equal((0, itemId, cardId), (Result(used), (int)used["itemId"]!, (long)used["cardSVo"]!["cardId"]!));
        var card = (JsonObject)used["cardSVo"]!;
        // The potion adds half of full health: 0.4 + 0.5 = 0.9, compared to three decimals because
        // the sum is floating point.
        if (itemId == 10301) Assert.Equal(0.9, (double)card["trainHp"]!, 3);
        if (itemId == 10306) Assert.False((bool)card["isTrainDead"]!);
        if (itemId == 10307) Assert.Equal([10307], ((JsonArray)card["addedBuffItem"]!).Select(n => (int)n!));
    }

    [Fact]
    public void A_reset_at_the_vip_limit_is_refused_before_the_diamonds_are_looked_at()
    {
        _world.Store.Update(_player, p =>
        {
            // Both grounds for refusal hold at once, so 1906 shows which is checked first. With
            // the count put back to 1 and still no diamonds, the answer turns to 9.
            p.training!.currResetCount = 2;
            p.diamond = 0;
        });
        Assert.Equal(1906, Result(Ask(5)));
        _world.Store.Update(_player, p => p.training!.currResetCount = 1);
        Assert.Equal(9, Result(Ask(5)));
    }

    [Fact]
    public void A_reset_starts_the_run_at_its_best_wave_and_the_sweep_clears_what_lies_below()
    {
        // Before the reset the start index is 0, so no waves lie below it to sweep.
        Assert.Equal(1913, Result(Ask(7)));
        _wire.Send(19, 5, string.Empty);
        var reset = Until(19, 5);
        // The best wave, 3, becomes the start index while the current index returns to 0, and the
        // resets used go from 1 to 2.
        Assert.Equal((0, 0, 2, 3), (Result(reset), (int)reset["currIndex"]!, (int)reset["currResetCount"]!, (int)reset["currStartIndex"]!));
        Assert.False((bool)Card(reset, Fallen)["isTrainDead"]!);
        Assert.Equal(1.0, (double)Card(reset, Low)["trainHp"]!);
        // Wave 1 is below the start index of 3 and can't be fought, only swept.
        Assert.Equal(1904, Result(Ask(3, """{"index":1}""")));
        _wire.Send(19, 7, string.Empty);
        var sweep = Until(19, 7);
        // The sweep stops one short of the start index, 3 - 1 = 2, which leaves wave 3 as the next
        // to fight.
        Assert.Equal((0, 2), (Result(sweep), (int)sweep["sweepIndex"]!));
        Assert.Equal(2, (int)Ask(1)["currIndex"]!);
        Assert.Equal(1913, Result(Ask(7)));
    }

    // the clock starts at 22:13 UTC (the seeded role keeps UTC): two hours on is past midnight
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(26, 0)]
    public void The_resets_used_start_again_on_the_roles_next_day(int hoursLater, int usedThen)
    {
        Assert.Equal(1, (int)Ask(1)["currResetCount"]!);
        _world.Store.Update(_player, p => p.training!.currResetCount = 2);
        Assert.Equal(1906, Result(Ask(5)));
        // From 22:13, one hour leads to 23:13 on the same day and keeps the 2; two hours lead to
        // 00:13 and 26 to the day after that, and both give 0.
        _clock.Advance(TimeSpan.FromHours(hoursLater));
        Assert.Equal(usedThen, (int)Ask(1)["currResetCount"]!);
        if (usedThen > 0) return;
        _wire.Send(19, 5, string.Empty);
        // The tuple is evaluated from left to right, so the reset's reply is read before the state
        // is asked for. A count of 1 shows that it was added to 0 and not to yesterday's 2.
        Assert.Equal((0, 1), (Result(Until(19, 5)), (int)Ask(1)["currResetCount"]!));
    }
}
