/*
 * Runs mining module 13 against a real server on a local port, with a clock that moves when a test
 * advances it. A test sends a command with Ask, then compares the reply with the player's goods
 * and field as the server holds them. Refused wraps a request that must fail and compares the
 * state before and after it. Bosses and projects are driven the same way, except that a boss
 * fight's outcome is reported straight to the module. The indexes fit a field six cells wide,
 * where 5 ends the first row and 11 lies below it.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's mining over the wire as the seeded miner@zomu.test meets it: digs on the server's clock, bombs on
/// rock, on a running dig and on a boss, the reset, the projects and the purchases; every refusal changes nothing.
/// </summary>
public sealed class StandInMiningTests : IDisposable
{
    private const int Mining = 13;

    /// <summary>
    /// Time stands still between calls to Advance, so finish times can be compared exactly and no
    /// test has to wait.
    /// </summary>
    private readonly ManualBattleClock _clock = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    /// <summary>
    /// The order matters: the world gets its clock and seed and is attached before the server
    /// starts, and the player is seeded before the wire logs in with that account. Port 0 lets the
    /// system choose a free port, which is then read back for the connection.
    /// </summary>
    public StandInMiningTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "miner@zomu.test");
        // The player object returned here is the one the tests later read goods and field from,
        // beside what the wire says.
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"miner@zomu.test\",\"password\":\"zomu_miner\",\"serverId\":1}")["result"]!);
    }

    /// <summary>
    /// Closes the client first, then the server it talks to, and the battles last.
    /// </summary>
    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    /// <summary>
    /// Read from the clock at each use, so after an Advance it gives the new time and not the one
    /// the test began with.
    /// </summary>
    private long Now => _clock.NowMs;

    private JsonObject Ask(int command, string body = "") => _wire.Reply(Mining, command, body);

    /// <summary>
    /// Unlike a strict read, a reply without a result counts as 0, a success.
    /// </summary>
    private static int Result(JsonObject reply) => (int?)reply["result"] ?? 0;

    /// <summary>
    /// Asks the server's own bag, so a cost is checked against the goods held and not against a
    /// reply. In these tests id 5 is Power and 2 is diamonds.
    /// </summary>
    private int Held(int id) => _server.Module<BagModule>().Bag.Count(_player, id);

    private GameMining Field => _world.Store.Read(() => _player.mining!);

    /// <summary>
    /// Serializes the whole field to text so that two states compare as one value. IncludeFields is
    /// needed because the serializer passes over public fields by default, and a change in one
    /// would go unnoticed.
    /// </summary>
    private string FieldJson => _world.Store.Read(() => System.Text.Json.JsonSerializer.Serialize(_player.mining, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));

    /// <summary>A refused request answers its code, and leaves the field and the goods as they were.</summary>
    private void Refused(int code, int command, string body = "")
    {
        // Both snapshots are taken before the request is sent. The goods cover Power, bombs,
        // diamonds and the reset item, which are what these commands charge.
        var field = FieldJson;
        var goods = (Held(5), Held(MiningModule.Bomb), Held(2), Held(10702));
        Assert.Equal(code, Result(Ask(command, body)));
        Assert.Equal(field, FieldJson);
        Assert.Equal(goods, (Held(5), Held(MiningModule.Bomb), Held(2), Held(10702)));
    }

    /// <summary>
    /// Sorted, so the tests state which cells are listed and not in what order they were sent.
    /// </summary>
    private static List<int> Indexes(JsonNode? cells) => ((JsonArray)cells!).Select(c => (int)c!["index"]!).Order().ToList();

    [Fact]
    public void The_info_holds_the_seeded_field_its_bosses_projects_and_slots()
    {
        var info = Ask(1);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 13, 14, 15, 20], Indexes(info["miningElementList"]));
        Assert.Equal(2, ((JsonArray)info["miningElementList"]!).Count(c => (int)c!["status"]! == 999));
        Assert.Equal((1, -1, 0), ((int)info["nextBossLv"]!, (int)info["lastIndex"]!, (int)info["count"]!));
        Assert.Equal([1, 2], ((JsonArray)info["hasOpenedSweeps"]!).Select(n => (int)n!));
        var sweep = Assert.Single((JsonArray)info["sweeps"]!)!;
        // The seeded project has already run out, which is why a later test can collect it without
        // moving the clock.
        Assert.True((long)sweep["finishTime"]! <= Now);
    }

    [Fact]
    public void A_dig_costs_a_Power_ends_on_the_server_clock_and_its_reward_reveals_the_neighbours()
    {
        var dig = Ask(2, """{"index":5,"isUseBomb":false}""");
        Assert.Equal(0, Result(dig));
        // A dig at index 5 lasts 5000 ms on the server's clock, and the advance of five seconds
        // below lands exactly on its end.
        Assert.Equal((5, Now + 5000), ((int)dig["index"]!, (long)dig["finishTime"]!));
        Assert.Equal(59, Held(5));
        // one dig at a time, and no reward before its end
        Refused(MiningModule.DigGoing, 2, """{"index":3,"isUseBomb":false}""");
        Refused(MiningModule.DigGoing, 9);

        _clock.Advance(TimeSpan.FromSeconds(5));
        // Counted just before the reward is claimed, so the one mineral gained can come from
        // nothing else.
        var minerals = Held(10104);
        var reward = Ask(9);
        Assert.Equal(0, Result(reward));
        Assert.Equal(5, (int)reward["index"]!);
        // Of the cells beside 5, number 4 is visible already and 11 lies below, so 11 is the one
        // added.
        Assert.Equal([11], Indexes(reward["addMiningElements"]));
        Assert.True(Field.Cell(5)!.isGet);
        Assert.Equal(5, Field.lastIndex);
        Assert.Equal(minerals + 1, Held(10104));
        // The reward can be claimed once: the dig is over, and the cell itself now counts as
        // mined.
        Refused(MiningModule.NoDigGoing, 9);
        Refused(MiningModule.AlreadyMined, 2, """{"index":5,"isUseBomb":false}""");
    }

    /// <summary>
    /// Cells 6 and 7 are rock and a boss, which a plain dig cannot open. 11 is not revealed yet and
    /// 500 is beyond the field. A bomb does not help against the boss through this command, and at
    /// 15 there is no running dig for it to hurry.
    /// </summary>
    [Theory]
    [InlineData(6, false, MiningModule.NothingToDig)]
    [InlineData(7, false, MiningModule.NothingToDig)]
    [InlineData(11, false, MiningModule.IndexError)]
    [InlineData(500, false, MiningModule.IndexError)]
    [InlineData(7, true, MiningModule.NothingToDig)]
    [InlineData(15, true, MiningModule.NoDigGoing)]
    public void A_dig_the_field_does_not_allow_is_refused(int index, bool bomb, int code)
    {
        Ask(1);
        Refused(code, 2, $$"""{"index":{{index}},"isUseBomb":{{(bomb ? "true" : "false")}}}""");
    }

    [Fact]
    public void Bombs_blow_up_rock_and_hurry_a_dig_that_can_be_hurried()
    {
        // A bomb on rock ends at once, so the finish time is Now. It costs one bomb, three down to
        // two, and leaves the 60 Power alone.
        var rock = Ask(2, """{"index":6,"isUseBomb":true}""");
        Assert.Equal((0, Now), (Result(rock), (long)rock["finishTime"]!));
        Assert.Equal((2, 60), (Held(MiningModule.Bomb), Held(5)));
        // The blast still has to be claimed with command 9, and that is when the cell behind the
        // rock appears.
        Assert.Equal([12], Indexes(Ask(9)["addMiningElements"]));

        Assert.Equal(0, Result(Ask(2, """{"index":15,"isUseBomb":false}""")));
        // The second request for the same cell hurries the dig already running: its end moves to
        // Now for one more bomb.
        var hurried = Ask(2, """{"index":15,"isUseBomb":true}""");
        Assert.Equal((0, Now), (Result(hurried), (long)hurried["finishTime"]!));
        Assert.Equal(1, Held(MiningModule.Bomb));
        Assert.Equal(0, Result(Ask(9)));

        // a kind without a bomb cost waits its time out; a cancel stops it
        Assert.Equal(0, Result(Ask(2, """{"index":9,"isUseBomb":false}""")));
        Refused(MiningModule.NothingToDig, 2, """{"index":9,"isUseBomb":true}""");
        // The field cannot be reset while a dig is running, so the cancel has to come first.
        Refused(MiningModule.CannotReset, 5);
        var cancel = Ask(3);
        Assert.Equal((0, 9), (Result(cancel), (int)cancel["index"]!));
        // A cancelled dig leaves no finish time behind, and the cell can be dug again.
        Assert.Equal(0, Field.Cell(9)!.finishTime);
        Refused(MiningModule.NoDigGoing, 3);
    }

    [Fact]
    public void A_boss_blown_up_gives_its_reward_then_pushes_its_fall_and_the_next_level()
    {
        // The boss at 7 costs three bombs, exactly the seeded number. Taking one away leaves two,
        // which is too few, and giving it back makes the attack possible and ends at 0.
        _server.Module<BagModule>().Bag.Change(_player, [(MiningModule.Bomb, -1)], 0, out _);
        Refused(MiningModule.BombsShort, 12, """{"index":7}""");
        Refused(MiningModule.NoBoss, 12, """{"index":8}""");
        _server.Module<BagModule>().Bag.Change(_player, [(MiningModule.Bomb, 1)], 0, out _);

        var frames = _wire.Exchange(Mining, 12, """{"index":7}""");
        Assert.Equal(0, Result(frames[^1].body));
        Assert.NotNull(frames[^1].body["resultVo"]);
        Assert.Equal(0, Held(MiningModule.Bomb));
        // The fall is pushed after the reply, so it is not among the frames of the exchange and
        // has to be read for separately.
        var push = _wire.Until(Mining, 10001);
        Assert.Equal((7, 2), ((int)push["miningIndex"]!, (int)push["nextBossLv"]!));
        // Cells 1, 6, 8 and 13 around the boss are visible already, so its fall reveals nothing
        // new.
        Assert.Empty(Indexes(push["addMiningElements"]));
        Assert.True(Field.Cell(7)!.isGet);
    }

    [Fact]
    public void A_boss_fight_enters_the_boss_battle_and_only_a_won_one_fells_the_boss()
    {
        Assert.Equal(0, Result(Ask(6, """{"index":13}""")));
        Assert.Equal(2, _world.Battles.EnteredMap(_player));
        // Reports a lost fight in place of playing the battle. The boss must stay, so that the
        // second entry below is accepted.
        _server.Module<MiningModule>().BossFought(_player, false);
        Assert.False(Field.Cell(13)!.isGet);

        Assert.Equal(0, Result(Ask(6, """{"index":13}""")));
        _server.Module<MiningModule>().BossFought(_player, true);
        var push = _wire.Until(Mining, 10001);
        Assert.Equal((13, 2), ((int)push["miningIndex"]!, (int)push["nextBossLv"]!));
        // Around 13, cells 7 and 14 are known, which leaves 12 and 19 to be revealed.
        Assert.Equal([12, 19], Indexes(push["addMiningElements"]));
        Refused(MiningModule.NoBoss, 6, """{"index":13}""");
    }

    [Fact]
    public void A_reset_takes_the_item_first_then_diamonds_and_keeps_projects_and_slots()
    {
        var reset = Ask(5);
        Assert.Equal(0, Result(reset));
        var info = reset["miningInfo"]!;
        // A new field shows its first row, six cells, with nothing mined.
        Assert.Equal([0, 1, 2, 3, 4, 5], Indexes(info["miningElementList"]));
        Assert.All((JsonArray)info["miningElementList"]!, c => Assert.False((bool)c!["isGet"]!));
        Assert.Single((JsonArray)info["sweeps"]!);
        // The first reset uses up the single reset item and leaves the 300 diamonds untouched.
        Assert.Equal((0, 300), (Held(10702), Held(2)));

        // With no item left the second reset is paid in diamonds: 300 less 100 is 200.
        Assert.Equal(0, Result(Ask(5)));
        Assert.Equal(200, Held(2));
    }

    [Fact]
    public void Projects_are_collected_started_at_a_reached_depth_hurried_and_their_slots_bought()
    {
        var minerals = Held(10101);
        var collected = Ask(8, """{"index":1}""");
        Assert.Equal(0, Result(collected));
        Assert.Equal(minerals + 8, Held(10101));
        Assert.Empty(Field.sweeps);
        Refused(MiningModule.SweepEmpty, 8, """{"index":1}""");

        // Slot 1 has just been emptied, so it is the project that is refused here; the next
        // request names a valid project but a slot that is not open.
        Refused(MiningModule.SweepIdError, 7, """{"index":1,"sweepId":5}""");
        Refused(MiningModule.SweepNotOpen, 7, """{"index":3,"sweepId":1}""");
        var gold = Held(1);
        var started = Ask(7, """{"index":1,"sweepId":1}""");
        Assert.Equal(0, Result(started));
        // The project runs for two hours, 7,200,000 ms from the moment it is started.
        Assert.Equal((1, 1, Now + 7_200_000), ((int)started["sweepVo"]!["index"]!, (int)started["sweepVo"]!["baseId"]!, (long)started["sweepVo"]!["finishTime"]!));
        Assert.Equal(gold - 1000, Held(1));
        // The slot now holds a running project, so it takes no second one and gives no reward yet.
        Refused(MiningModule.SweepMax, 7, """{"index":1,"sweepId":2}""");
        Refused(MiningModule.SweepNotFinished, 8, """{"index":1}""");

        // 119 whole minutes left at half a diamond each
        _clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(0, Result(Ask(13, """{"index":1}""")));
        // Half of 119 is 59.5 and the half diamond is dropped, so 59 are charged and 241 remain.
        Assert.Equal(300 - 59, Held(2));
        // Hurrying moves the end to the current time instead of collecting, so a second hurry
        // finds it finished and the reward is still claimed with command 8.
        Assert.Equal(Now, Field.sweeps[0].finishTime);
        Refused(MiningModule.DigFinished, 13, """{"index":1}""");
        Assert.Equal(0, Result(Ask(8, """{"index":1}""")));

        Refused(MiningModule.SweepIndexError, 11, """{"index":2}""");
        // Slot 3 costs 500 and 241 are held. With 500 more the purchase succeeds and leaves 241
        // again.
        Refused(GameResult.DiamondsShort, 11, """{"index":3}""");
        _server.Module<BagModule>().Bag.Change(_player, [(2, 500)], 0, out _);
        var bought = Ask(11, """{"index":3}""");
        Assert.Equal((0, 3), (Result(bought), (int)bought["index"]!));
        Assert.Equal(300 - 59, Held(2));
        Assert.Equal([1, 2, 3], Field.hasOpenedSweeps);
        Refused(MiningModule.SweepMax, 11, """{"index":3}""");
    }

    [Fact]
    public void Stamina_and_the_Power_cap_are_bought_at_their_ladders()
    {
        var bought = Ask(10);
        Assert.Equal((0, 1), (Result(bought), (int)bought["count"]!));
        // The first purchase adds 50 Power, 60 to 110, for 10 diamonds.
        Assert.Equal((110, 290), (Held(5), Held(2)));

        // The Power cap is bought through module 2 and not the mining module, so it goes through
        // the wire directly; it takes another 10 diamonds, 290 to 280.
        Assert.Equal(0, (int?)_wire.Reply(2, 5, string.Empty)["result"] ?? 0);
        Assert.Equal((1, 280), (_world.Store.Read(() => _player.buyPowerNum), Held(2)));
    }
}
