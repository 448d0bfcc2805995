/*
 * Drives a local game server over its own port with one seeded role, and checks both the replies
 * and the role's ranked record behind them. The constructor builds the world on a temporary
 * players file, attaches it to the server, starts it and signs the role in, so a test begins with
 * an open connection. Tests ask over the wire, set up special cases by writing the record with
 * Store.Update, and read the outcome from a new state reply or from State. The clock moves just
 * when a test advances it, so times are compared to the millisecond.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's ranked arena over the wire: the players around the role's rank, challenges fought as battles that
/// swap ranks, sweeps, rewards, bought fights, likes, shares and the rankings, with their refusals; the state lives in
/// the role's record of the players file.
/// </summary>
public sealed class StandInRankArenaTests : IDisposable
{
    private const int Module = 28;

    private readonly string _file = Path.Combine(Path.GetTempPath(), "zomu-rank-" + Guid.NewGuid().ToString("N") + ".json");
    private readonly ManualBattleClock _clock = new();
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInRankArenaTests()
    {
        _world = new GameWorld(new GameAccountStore(_file), new BattleOptions { Clock = _clock, Seed = 1 }) { Seed = ServerSeed.Load(ServerSeed.DefaultPath) };
        _world.Attach(_server);
        // A fixed seed makes the module's draws repeat from run to run; it is set before the
        // server starts to take requests.
        _server.Module<RankArenaModule>().Random = new Random(3);
        // Port 0 lets the system pick a free port, so _server.Port is read after this call.
        _server.Start(0);
        // The numbers in the tests start from this record: rank 8, five fights and three likes, so
        // one sweep leaves four fights and a win over rank 7 leaves the role at 7.
        _player = _world.SeedPlayer("kai@zomu.test", "secret1", new JsonObject
        {
            ["serverId"] = 1,
            ["name"] = "Kai",
            ["icon"] = "head_2",
            ["startCardId"] = 4,
            ["level"] = 20,
            ["lastPassMainId"] = 1,
            ["cards"] = new JsonArray(new JsonObject { ["baseId"] = 7, ["level"] = 10 }),
            ["rankArena"] = new JsonObject { ["rank"] = 8, ["restBattleCount"] = 5, ["canLike"] = 3 },
        });
        _wire = new StandInWire(_server.Port);
        // The requests that follow are answered for the role signed in here, so a failed login
        // stops the test at once instead of showing up later as an odd reply.
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"kai@zomu.test\",\"password\":\"secret1\",\"serverId\":1}")["result"]!);
    }

    /// <summary>
    /// The connection closes first, then the server and the battles; the file goes last, once this
    /// test's server no longer serves requests that write it. File.Delete does not mind a file that
    /// is not there.
    /// </summary>
    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
        File.Delete(_file);
    }

    private RankArenaModule Arena => _server.Module<RankArenaModule>();

    /// <summary>
    /// Read in the process, without a request. It goes through StateOf and not the bare rankArena
    /// field, so a read after the clock has moved a day gives the new day's fights and likes.
    /// </summary>
    private GameRankArena State => Arena.StateOf(_player);

    private JsonObject Ask(int command, string body = "") => _wire.Ask(Module, command, body);

    /// <summary>
    /// The cast throws when a reply has no result, so such a reply fails the test and is not taken
    /// for 0.
    /// </summary>
    private static int Result(JsonObject reply) => (int)reply["result"]!;

    /// <summary>
    /// Sends a new state request on each call, so a list taken before a fight does not show the
    /// ranks after it.
    /// </summary>
    private List<JsonObject> Roles() => ((JsonArray)Ask(1)["roleList"]!).Select(r => r!.AsObject()).ToList();

    /// <summary>
    /// Works just for ranks the state lists, the top ten and five either side of the role; with the
    /// role at 8 that is 1 to 13, and Single throws for a rank beyond them.
    /// </summary>
    private long IdAt(int rank) => (long)Roles().Single(r => (int)r["rank"]! == rank)["playerId"]!;

    /// <summary>Challenges the player at <paramref name="rank"/> and enters the battle with the role's start card on the fourth start point, beside the rival's card.</summary>
    private JsonObject Challenge(int rank, out long rival)
    {
        rival = IdAt(rank);
        Assert.Equal(0, Result(Ask(3, $"{{\"rank\":{rank},\"playerId\":{rival}}}")));
        var hero = LocalBattle.StartCardId(_player);
        // The positions go into the role's record because the entry request below names the card
        // ids alone, without their places.
        _world.Store.Update(_player, p => p.mCardPosList = [new CardPosition { cardId = hero, index = 3, playerId = p.guid }]);
        Assert.Equal(0, Result(_wire.Ask(6, 6, $"{{\"battleType\":11,\"group\":[{hero}],\"playerId\":0}}")));
        return _wire.Expect(6, 10001);
    }

    [Fact]
    public void The_state_lists_the_top_ten_and_the_players_around_the_role_with_the_role_among_them()
    {
        var reply = Ask(1);
        Assert.Equal((8, 5, 0), ((int)reply["myRank"]!, (int)reply["restBattleCount"]!, (int)reply["buyCounts"]!));
        var roles = Roles();
        // Five either side of rank 8 is 3 to 13; joined with 1 to 10 that makes 1 to 13, with no
        // rank twice.
        Assert.Equal(Enumerable.Range(1, 13), roles.Select(r => (int)r["rank"]!));
        var own = roles.Single(r => (long)r["playerId"]! == _player.guid);
        Assert.Equal((8, "Kai"), ((int)own["rank"]!, (string)own["playerName"]!));
        // The comparison with own is by reference, which holds because own was taken from this
        // same list.
        Assert.All(roles.Where(r => r != own), r => Assert.True(RankArenaSamples.IsSample((long)r["playerId"]!)));
        Assert.True((int)roles[0]["fight"]! > (int)roles[5]["fight"]!, "the better ranked are the stronger samples");
    }

    /// <summary>
    /// The window runs from rank - 5 to rank + 5, is cut at 1 and at 9999, and is joined with 1 to
    /// 10. Rank 30 gives 25 to 35 after a gap, rank 15 gives 10 to 20 with 10 listed once, and rank
    /// 9999 ends the list itself.
    /// </summary>
    [Theory]
    [InlineData(1, "1,2,3,4,5,6,7,8,9,10")]
    [InlineData(9, "1,2,3,4,5,6,7,8,9,10,11,12,13,14")]
    [InlineData(15, "1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20")]
    [InlineData(30, "1,2,3,4,5,6,7,8,9,10,25,26,27,28,29,30,31,32,33,34,35")]
    [InlineData(9999, "1,2,3,4,5,6,7,8,9,10,9994,9995,9996,9997,9998,9999")]
    public void The_players_listed_are_the_top_ten_and_those_five_either_side_of_the_role(int rank, string listed)
    {
        _world.Store.Update(_player, p => p.rankArena!.rank = rank);
        var roles = Roles();
        Assert.Equal(listed, string.Join(",", roles.Select(r => (int)r["rank"]!)));
        // The role stands at its new rank in place of a sample, and the distinct ids below show
        // that nobody is listed at two ranks.
        Assert.Equal(_player.guid, (long)roles.Single(r => (int)r["rank"]! == rank)["playerId"]!);
        Assert.Equal(roles.Count, roles.Select(r => (long)r["playerId"]!).Distinct().Count());
    }

    [Fact]
    public void Records_go_newest_first_at_most_ten_and_seeded_ages_become_times_with_the_role_as_player_0()
    {
        // Twelve records, 1 to 12 hours old, are stored oldest first by the Reverse, so the reply
        // has to turn them round and drop v11 and v12.
        _world.Store.Update(_player, p => p.rankArena!.records = Enumerable.Range(1, 12).Select(h => new GameRankRecord
        {
            ageHours = h,
            winner = h == 1 ? 0 : 770010,
            videoId = "v" + h,
            parts = [new GameRankPart { playerId = 0, name = "Kai" }, new GameRankPart { playerId = 770010 }],
        }).Reverse().ToList());
        var records = ((JsonArray)Ask(1)["records"]!).Select(r => r!.AsObject()).ToList();
        Assert.Equal(Enumerable.Range(1, 10).Select(h => "v" + h), records.Select(r => (string)r["videoId"]!));
        Assert.Equal(Enumerable.Range(1, 10).Select(h => _clock.NowMs - (h * 3_600_000L)), records.Select(r => (long)r["time"]!));
        // Record v1 is stored with 0 both as winner and as first part, and both come back as the
        // role's guid; the sample's 770010 in the next record stays as it is.
        Assert.Equal((_player.guid, _player.guid), ((long)records[0]["winner"]!, (long)records[0]["parts"]![0]!["playerId"]!));
        Assert.Equal(770010, (long)records[1]["winner"]!);
        // the times are worked out once: a later state keeps them
        _clock.Advance(TimeSpan.FromHours(2));
        // Worked out again from the age of one hour, the time would now be two hours later.
        Assert.Equal(records[0]["time"]!.ToJsonString(), Ask(1)["records"]![0]!["time"]!.ToJsonString());
    }

    [Fact]
    public void The_seeded_ranked_player_s_first_state_lists_its_records_newest_first_at_their_ages_on_today_s_clock()
    {
        var account = ServerSeed.Load(ServerSeed.DefaultPath).Accounts.Single(a => a.User == "rank@zomu.test");
        // This role comes from the seed file, and it needs a connection of its own because _wire
        // is signed in as Kai.
        _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        using var wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, "{\"user\":\"rank@zomu.test\",\"password\":\"zomu_rank\",\"serverId\":1}")["result"]!);

        var records = ((JsonArray)wire.Ask(Module, 1, string.Empty)["records"]!).Select(r => r!.AsObject()).ToList();
        Assert.Equal(["rank-v1", "rank-v47", "rank-v49"], records.Select(r => (string)r["videoId"]!));
        // An age of 47 hours becomes now - 169,200,000 ms; the match is exact because the clock
        // stands still between the request and this line.
        Assert.Equal(new[] { 1L, 47, 49 }.Select(h => _clock.NowMs - (h * 3_600_000)), records.Select(r => (long)r["time"]!));
    }

    [Fact]
    public void Records_the_seed_wrote_newest_first_with_their_times_go_newest_first_too()
    {
        var now = _clock.NowMs;
        // Stored as 1, 5 and 3 hours old, so neither the stored order nor its reverse passes: the
        // list has to go by time.
        _world.Store.Update(_player, p => p.rankArena!.records = new[] { 1, 5, 3 }.Select(h => new GameRankRecord
        {
            time = now - (h * 3_600_000L),
            winner = 770010,
            videoId = "v" + h,
            parts = [new GameRankPart { playerId = 0, name = "Kai" }, new GameRankPart { playerId = 770010 }],
        }).ToList());
        // Asked twice, so that a first reply which reorders the stored records cannot leave the
        // second in another order.
        for (var ask = 0; ask < 2; ask++)
            Assert.Equal(["v1", "v3", "v5"], ((JsonArray)Ask(1)["records"]!).Select(r => (string)r!["videoId"]!));
    }

    [Fact]
    public void A_won_challenge_swaps_the_ranks_records_the_fight_with_its_replay_and_owes_one_reward()
    {
        var init = Challenge(7, out var rival);
        Assert.Equal(11, (int)init["battleType"]!);
        Assert.Equal(RankArenaSamples.Name(rival), (string)init["enemy"]!["cardSVos"]![0]!["cardSVos"]![0]!["playerName"]!);

        // One skill and the end of the round decide this battle; the 10009 message must name group
        // 1, the role's side, as the winner.
        var hero = LocalBattle.StartCardId(_player);
        Assert.Equal(0, Result(_wire.Ask(6, 2, StandInBattle.Skill(hero, 1, 3, 4))));
        _wire.Expect(6, 10003);
        Assert.Equal(0, Result(_wire.Ask(6, 3, StandInBattle.RoundOver(hero))));
        Assert.Equal(1, (int)_wire.Expect(6, 10009)["winnerGroup"]!);

        var state = Ask(1);
        // The win takes one of the five fights and swaps 8 with 7, so the rival is now found at 8.
        // In the record the role's part comes first with a change of 1, and the rival's follows
        // with -1.
        Assert.Equal((7, 4), ((int)state["myRank"]!, (int)state["restBattleCount"]!));
        Assert.Equal(rival, IdAt(8));
        var record = Assert.Single((JsonArray)state["records"]!)!;
        Assert.Equal((_player.guid, _world.Battles.LastVideoId, _clock.NowMs), ((long)record["winner"]!, (string?)record["videoId"], (long)record["time"]!));
        Assert.Equal([1, -1], ((JsonArray)record["parts"]!).Select(p => (int)p!["changeRank"]!));

        // the reward comes once, its goods pushed before the reply
        _wire.Send(Module, 5, string.Empty);
        // The claim was sent with Send, so the messages are read one by one: the very next must be
        // the goods of module 5, and the reply comes after it.
        var first = _wire.Next();
        Assert.Equal(5, first.Module);
        var reward = _wire.Expect(Module, 5);
        Assert.Equal(0, Result(reward));
        Assert.Contains((int)reward["dropGroupId"]!, new[] { 521, 522, 523 });
        Assert.True((int)reward["itemNum"]! > 0);
        // One fight owed one reward and the claim above used it up, so a second claim is refused.
        Assert.Equal(RankArenaModule.NoReward, Result(Ask(5)));

        // a record is shared once
        var share = $"{{\"videoId\":\"{(string)record["videoId"]!}\"}}";
        Assert.Equal(0, Result(Ask(8, share)));
        Assert.Equal(RankArenaModule.AlreadyShared, Result(Ask(8, share)));
        Assert.True((bool)Ask(1)["records"]![0]!["isShare"]!);
    }

    [Fact]
    public void A_lost_challenge_keeps_both_ranks_and_is_recorded_as_the_rival_s_win()
    {
        Challenge(7, out var rival);
        // Command 5 naming group 1, the role's side, ends the battle in the rival's favour without
        // a round played.
        Assert.Equal(0, Result(_wire.Ask(6, 5, "{\"groupId\":1}")));
        _wire.Expect(6, 10009);

        Assert.Equal(8, State.rank);
        Assert.Equal(rival, IdAt(7));
        Assert.Equal(rival, State.records.Single().winner);
        // A lost fight owes a reward just as a won one does.
        Assert.Equal(1, State.rewardsDue);
    }

    [Fact]
    public void A_sweep_of_a_lower_player_takes_a_fight_without_a_battle_and_owes_a_reward()
    {
        // Rank 9 stands below the role's 8, which a sweep needs: one of rank 7 is among the
        // refusals. The reply carries the fights left, 5 - 1 = 4.
        var reply = Ask(4, $"{{\"rank\":9,\"playerId\":{IdAt(9)}}}");
        Assert.Equal((0, 4), (Result(reply), (int)reply["restBattleCount"]!));
        Assert.Equal((8, 1), (State.rank, State.rewardsDue));
        Assert.Null(_world.Battles.BattleOf(_player));
    }

    public static TheoryData<string, int, string, int> Refusals => new()
    {
        // what, command, body ({R} stands for the id at rank R), result
        { "a challenge of a player not at the rank named", 3, "{\"rank\":7,\"playerId\":770009}", GameResult.NotPossible },
        { "a challenge of the role's own rank", 3, "{\"rank\":8,\"playerId\":{8}}", GameResult.NotPossible },
        { "a sweep of a better player", 4, "{\"rank\":7,\"playerId\":{7}}", GameResult.NotPossible },
        { "a challenge with an empty body", 3, "", GameResult.NotPossible },
        { "a sweep whose body is no JSON", 4, "{\"rank\":", GameResult.ServerError },
        { "a reward owed nothing", 5, "", RankArenaModule.NoReward },
        { "a share of a record the role lacks", 8, "{\"videoId\":\"nope\"}", GameResult.NoVideo },
        { "a share without a video id", 8, "[]", GameResult.NoVideo },
        { "a like of a stranger", 10, "{\"playerId\":424242}", GameResult.PlayerNotFound },
        { "a like without a body", 10, "", GameResult.PlayerNotFound },
        { "the profile of a stranger", 2, "{\"playerId\":424242}", GameResult.PlayerNotFound },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_request_changes_nothing(string what, int command, string body, int result)
    {
        // Fills the placeholders with ids that are known only once the server runs: in the body
        // for rank 8, {8} becomes the role's own guid. IdAt asks for the state, so whatever that
        // request writes is done before the snapshot below is taken.
        for (var rank = 7; rank <= 8; rank++) body = body.Replace("{" + rank + "}", IdAt(rank).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // The record is compared as text. IncludeFields is needed because the serializer leaves
        // public fields out by default, and a change in one would then go unseen.
        var before = System.Text.Json.JsonSerializer.Serialize(State, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });

        Assert.True(Result(Ask(command, body)) == result, what);

        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(State, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
        Assert.Null(_world.Battles.BattleOf(_player));
    }

    [Fact]
    public void Without_fights_left_challenges_and_sweeps_are_refused_until_one_is_bought_at_the_ladder_s_price()
    {
        _world.Store.Update(_player, p => p.rankArena!.restBattleCount = 0);
        Assert.Equal(RankArenaModule.NoFightsLeft, Result(Ask(3, $"{{\"rank\":7,\"playerId\":{IdAt(7)}}}")));
        Assert.Equal(RankArenaModule.NoFightsLeft, Result(Ask(4, $"{{\"rank\":9,\"playerId\":{IdAt(9)}}}")));

        var diamonds = _player.diamond;
        // The price goes by the number of the purchase: 1 here, and 2 for the refused one below.
        var price = ShopContent.Default.BattleCountsPrice(1)!.Value;
        _wire.Send(Module, 6, string.Empty);
        Assert.Equal(5, _wire.Next().Module);
        var bought = _wire.Expect(Module, 6);
        Assert.Equal((0, 1, 1), (Result(bought), (int)bought["currBattleCounts"]!, (int)bought["currBuyCounts"]!));
        Assert.Equal(diamonds - price, _player.diamond);

        // short of the second purchase's diamonds: refused with the diamonds' code, nothing charged or counted
        _server.Module<BagModule>().PushTotal(_player, GameGoods.Diamonds, ShopContent.Default.BattleCountsPrice(2)!.Value - 1);
        // Reads the message that the new diamond total sends, before the purchase is asked for.
        _wire.Next();
        Assert.Equal(GameResult.DiamondsShort, Result(Ask(6)));
        // Both are still 1 from the first purchase.
        Assert.Equal((1, 1), (State.restBattleCount, State.buyCounts));
    }

    [Fact]
    public void A_new_day_gives_the_day_s_fights_and_likes_again_and_no_purchases()
    {
        _world.Store.Update(_player, p => (p.rankArena!.restBattleCount, p.rankArena.buyCounts, p.rankArena.canLike) = (0, 2, 0));
        // A read on the same day leaves the spent fights at 0, so the refill below comes from the
        // new day and not from reading.
        Assert.Equal(0, State.restBattleCount);
        _clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((RankArenaModule.DailyFights, 0, RankArenaModule.DailyLikes), (State.restBattleCount, State.buyCounts, State.canLike));
        // The rank is no daily count and stays through the change of day.
        Assert.Equal(8, State.rank);
    }

    [Fact]
    public void Likes_raise_a_ranked_player_s_count_until_the_day_s_likes_are_spent()
    {
        var ranking = Ask(7, "{\"serverId\":1}");
        Assert.Equal(3, (int)ranking["can_like"]!);
        var ranks = ((JsonArray)ranking["ranks"]!).Select(r => r!.AsObject()).ToList();
        Assert.Equal(Enumerable.Range(1, RankArenaModule.RankingListed), ranks.Select(r => (int)r["rank"]!));
        var top = (long)ranks[0]["playerId"]!;
        var likes = (int)ranks[0]["like"]!;

        for (var i = 1; i <= 3; i++)
        {
            var like = Ask(10, $"{{\"playerId\":{top}}}");
            // Each like adds one to the player's count and takes one from the role's three: the
            // first gives likes + 1 with 2 left, the third likes + 3 with 0 left.
            Assert.Equal((0, top, likes + i, 3 - i), (Result(like), (long)like["playerId"]!, (int)like["like"]!, (int)like["can_like"]!));
        }
        var refused = Ask(10, $"{{\"playerId\":{top}}}");
        // The refusal still carries the likes left, and the new ranking below shows that it added
        // nothing.
        Assert.Equal((GameResult.NotPossible, 0), (Result(refused), (int)refused["can_like"]!));
        Assert.Equal(likes + 3, (int)Ask(7, "{\"serverId\":1}")["ranks"]![0]!["like"]!);
        // the second server lists players of its own, and an unknown server nobody
        var other = ((JsonArray)Ask(7, "{\"serverId\":2}")["ranks"]!).Select(r => r!.AsObject()).ToList();
        Assert.Equal(RankArenaModule.RankingListed, other.Count);
        Assert.All(other, r => Assert.Equal(RankArenaModule.OtherServerId, (int)r["serverId"]!));
        Assert.DoesNotContain(other, r => (long)r["playerId"]! == top);
        Assert.Empty((JsonArray)Ask(7, "{\"serverId\":3}")["ranks"]!);
    }

    [Fact]
    public void The_profiles_the_server_list_and_the_combat_power_ranking_answer()
    {
        var rival = IdAt(7);
        var profile = Ask(2, $"{{\"playerId\":{rival}}}");
        Assert.Equal((0, RankArenaSamples.Name(rival)), (Result(profile), (string)profile["infoVo"]!["name"]!));
        Assert.Equal(3, ((JsonArray)profile["infoVo"]!["oftenCardList"]!).Count);
        Assert.Equal("Kai", (string)Ask(2, $"{{\"playerId\":{_player.guid}}}")["infoVo"]!["name"]!);

        Assert.Equal(RankArenaModule.LocalServerName, (string)Ask(9)["rankServer"]![0]!["name"]!);

        var power = Ask(11);
        var list = ((JsonArray)power["ranklist"]!).Select(e => e!.AsObject()).ToList();
        // The length of the list is left open; its ranks must run from 1 without a gap.
        Assert.Equal(Enumerable.Range(1, list.Count), list.Select(e => (int)e["rank"]!));
        Assert.True((int)power["myRank"]! >= 1);
        // The order is checked on the sum of each entry's card fighting values. Equal sums may
        // stand in either order, as only the sums are compared.
        var sums = list.ConvertAll(e => ((JsonArray)e["infos"]!).Sum(c => (long)c!["fighting"]!));
        Assert.Equal(sums.OrderByDescending(s => s), sums);
    }

    [Fact]
    public void The_ranked_state_is_kept_in_the_players_file()
    {
        Ask(4, $"{{\"rank\":9,\"playerId\":{IdAt(9)}}}");
        // A second store opened on the same file sees what is on disk and not the server's memory,
        // so the sweep must have been written by the time its reply came.
        var reread = new GameAccountStore(_file).Find("kai@zomu.test")!.players[1].rankArena!;
        Assert.Equal((8, 4, 1), (reread.rank, reread.restBattleCount, reread.rewardsDue));
    }
}
