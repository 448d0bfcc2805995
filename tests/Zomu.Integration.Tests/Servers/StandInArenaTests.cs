/*
 * Plays one seeded role against an in-process game server, sending module 9 commands through a
 * wire client and checking the replies and pushes that come back. The constructor seeds the world,
 * attaches it and starts the server before the client connects, because the client needs the port
 * and the login needs the role. Match timing hangs on a manual clock that moves only when a test
 * advances it. Where a state would be slow to reach by play, a test edits the stored role through
 * the world's store instead.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's real-time arena over the wire as the seeded arena@zomu.test meets it: its state, the team's rules,
/// matching on the server clock (the rival a second after the reply, the fight two after that, a leave cancelling it),
/// the daily box, the ranking and shares.
/// </summary>
public sealed class StandInArenaTests : IDisposable
{
    /// <summary>
    /// 12:10 UTC lies inside a match window: a match asked for at this time is accepted, while one
    /// three hours later gets 901.
    /// </summary>
    private static readonly long Noon = new DateTimeOffset(2026, 3, 2, 12, 10, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private readonly ManualBattleClock _clock;
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    /// <summary>
    /// xUnit builds the class through this constructor; the private one lets a test make a second
    /// arena that starts at another time.
    /// </summary>
    public StandInArenaTests() : this(Noon)
    {
    }

    private StandInArenaTests(long start)
    {
        _clock = new ManualBattleClock(start);
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        // Port 0 lets the system choose a free port, so the client below has to take the number
        // from the server after the start.
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "arena@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"arena@zomu.test\",\"password\":\"zomu_arena\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private JsonObject Ask(int command, string body = "") => _wire.Ask(9, command, body);

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    [Fact]
    public void The_seeded_state_carries_every_key_the_team_on_its_cells_and_both_records_as_the_roles()
    {
        var info = Ask(4);
        Assert.Equal((0, 4, 12), (Result(info), (int)info["myDan"]!, (int)info["score"]!));
        Assert.Equal((1, 2, 0), ((int)info["totalWinNum"]!, (int)info["totalFiaureNum"]!, (int)info["totalDrawNum"]!));
        // Four battles today is one short of the five that open the daily box, and the box test
        // relies on that gap.
        Assert.Equal(4, (int)info["dayWinNum"]! + (int)info["dayFiaureNum"]! + (int)info["dayDrawNum"]!);
        Assert.False((bool)info["isGetDailyReward"]!);
        Assert.Equal([0, 1, 2, 3, 4], ((JsonArray)info["cardPoslist"]!).Select(p => (int)p!["index"]!));
        var records = (JsonArray)info["records"]!;
        Assert.Equal(2, records.Count);
        Assert.Equal(_player.guid, (long)records[1]!["winner"]!);
        Assert.All(records, r => Assert.Equal(_player.guid, (long)r!["parts"]![0]!["playerId"]!));
    }

    /// <summary>
    /// Refused with 904 are a card id the role can't field, two cards on cell 0, and one card on
    /// two cells; six cards give 903. A single card on cell 3 is accepted, so cells need not be
    /// filled from 0, and both an empty list and an absent key clear the team.
    /// </summary>
    [Theory]
    [InlineData("""{"cardPoslist":[{"cardId":1,"index":0}]}""", 904)]
    [InlineData("""{"cardPoslist":[{"cardId":5900001,"index":0},{"cardId":5900002,"index":0}]}""", 904)]
    [InlineData("""{"cardPoslist":[{"cardId":5900001,"index":0},{"cardId":5900001,"index":1}]}""", 904)]
    [InlineData("""{"cardPoslist":[{"cardId":5900001,"index":0},{"cardId":5900002,"index":1},{"cardId":5900003,"index":2},{"cardId":5900004,"index":3},{"cardId":5900005,"index":4},{"cardId":5900006,"index":5}]}""", 903)]
    [InlineData("""{"cardPoslist":[{"cardId":5900002,"index":3}]}""", 0)]
    [InlineData("""{"cardPoslist":[]}""", 0)]
    [InlineData("{}", 0)]
    public void A_team_of_owned_cards_on_distinct_cells_is_stored_and_anything_else_refused(string body, int result)
    {
        var before = Ask(4)["cardPoslist"]!.ToJsonString();
        Assert.Equal(result, Result(Ask(2, body)));
        var after = (JsonArray)Ask(4)["cardPoslist"]!;
        // Among the accepted bodies only the one-card team names 5900002, so finding that id means
        // one stored card and its absence means none. Refused bodies that name it never reach this
        // branch.
        if (result != 0) Assert.Equal(before, after.ToJsonString());
        else Assert.Equal(body.Contains("5900002", StringComparison.Ordinal) ? 1 : 0, after.Count);
    }

    [Fact]
    public void A_match_finds_its_rival_a_second_after_the_reply_and_begins_the_fight_two_after_that()
    {
        var reply = Ask(3);
        Assert.Equal(0, Result(reply));
        // The clock hasn't moved since the reply, so a rival pushed here would show that the wait
        // isn't tied to the clock.
        Assert.True(_wire.Quiet());
        _clock.Advance(TimeSpan.FromSeconds(1));
        var match = _wire.Expect(9, 10001);
        Assert.True((long)match["targetId"]! >= 1);
        Assert.Equal((2, 2), ((int)match["mapId"]!, (int)match["weatherId"]!));
        Assert.True(_wire.Quiet());
        _clock.Advance(TimeSpan.FromSeconds(2));
        var init = _wire.Expect(6, 10001);
        Assert.Equal(3, (int)init["battleType"]!);
        Assert.Equal((string)match["targetName"]!, (string)init["enemy"]!["name"]!);
        var ours = (JsonArray)init["ourarmy"]!["cardSVos"]![0]!["cardSVos"]!;
        // Cells 0 to 4 map onto the battlefield three to a column: x is 1 + cell / 3 and y is 4 +
        // cell % 3, so cell 4 stands at (2, 5).
        Assert.Equal([(1, 4), (1, 5), (1, 6), (2, 4), (2, 5)], ours.Select(c => ((int)c!["x"]!, (int)c["y"]!)));
    }

    [Fact]
    public void Leaving_after_the_rival_and_before_the_fight_cancels_the_fight()
    {
        Ask(3);
        _clock.Advance(TimeSpan.FromSeconds(1));
        _wire.Expect(9, 10001);
        Assert.Equal(0, Result(Ask(8)));
        // Five seconds is well past the two after which the fight would begin, so silence here
        // means it was cancelled and not merely still waiting.
        _clock.Advance(TimeSpan.FromSeconds(5));
        Assert.True(_wire.Quiet(200));
        Assert.False(_world.Battles.InBattle(_player));
    }

    [Fact]
    public void A_team_short_of_its_size_is_refused_a_match()
    {
        // Storing a team of one is allowed, so the refusal comes only when the match is asked for.
        Ask(2, """{"cardPoslist":[{"cardId":5900001,"index":0}]}""");
        Assert.Equal(903, Result(Ask(3)));
        _clock.Advance(TimeSpan.FromSeconds(5));
        Assert.True(_wire.Quiet(200));
    }

    [Fact]
    public void The_box_opens_from_the_days_fifth_battle_once_and_its_goods_come_before_the_reply()
    {
        Assert.Equal(905, Result(Ask(5)));
        // One more win lifts the day's battles from four to five, the first count at which the box
        // opens.
        _world.Store.Update(_player, p => p.arena!.dayWinNum++);
        // Sent without waiting for the answer, because the goods pushes arrive ahead of it and are
        // checked first.
        _wire.Send(9, 5, string.Empty);
        // the bag's pushes of the reward's goods come first
        Assert.NotEqual(9, _wire.Next().Module);
        JsonObject reply;
        while (true)
        {
            var f = _wire.Next();
            if (f.Module != 9) continue;
            reply = (JsonObject)JsonNode.Parse(f.BodyText())!;
            break;
        }
        Assert.Equal(0, Result(reply));
        Assert.Equal(3002, (int)reply["resultVo"]!["rewardId"]!);
        Assert.True((bool)Ask(4)["isGetDailyReward"]!);
        Assert.NotEqual(0, Result(Ask(5)));
    }

    [Fact]
    public void A_record_is_shared_once_and_an_unknown_one_is_refused()
    {
        // Gives the first record an id the test knows, since a share finds its record by videoId.
        _world.Store.Update(_player, p => p.arena!.records[0].videoId = "video-1");
        Assert.NotEqual(0, Result(Ask(7, """{"videoId":"none"}""")));
        var shared = Ask(7, """{"videoId":"video-1"}""");
        Assert.Equal((0, "video-1"), (Result(shared), (string)shared["videoId"]!));
        Assert.Equal(906, Result(Ask(7, """{"videoId":"video-1"}""")));
    }

    [Fact]
    public void The_ranking_lists_the_role_among_the_rivals_in_rank_order()
    {
        var rank = Ask(6);
        var ranks = ((JsonArray)rank["ranks"]!).Select(r => r!.AsObject()).ToList();
        Assert.Equal(Enumerable.Range(1, ranks.Count), ranks.Select(r => (int)r["rank"]!));
        Assert.Contains(ranks, r => (long)r["info"]!["playerId"]! == _player.guid);
        // Zip pairs each entry with the one after it, so scores may stay level or fall but not
        // rise; three entries give two pairs to compare.
        Assert.True(ranks.Zip(ranks.Skip(1)).All(p => (int)p.First["score"]! >= (int)p.Second["score"]!));
        Assert.Equal(3, ((JsonArray)rank["preRanks"]!).Count);
    }

    [Fact]
    public void Outside_the_windows_a_match_is_refused_with_901()
    {
        // A second arena with its own server and role, started at 15:10 UTC, beside the one xUnit
        // made at 12:10.
        using var late = new StandInArenaTests(Noon + (long)TimeSpan.FromHours(3).TotalMilliseconds);
        Assert.Equal(901, Result(late.Ask(3)));
    }
}
