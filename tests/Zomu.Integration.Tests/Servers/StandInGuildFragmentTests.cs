/*
 * Exercises the guild's fragment requests in module 18, where a member asks for pieces of an item
 * (21), others give them (19) and the asker collects them (20), with 17 and 18 reading one's own
 * request and the guild's list. Given pieces wait on the request and reach the asker's bag on
 * collection. Tests compare replies and pushes with the bags in the world's store. Push 10005
 * carries a changed request to members and 10006 the guild's log.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's fragment requests over the wire, with Warden, Sentry and Lamplighter of Lanterns signed in: asking,
/// giving one piece at a time for guild money up to the day's limit, and collecting what was given.
/// </summary>
public sealed class StandInGuildFragmentTests : IDisposable
{
    private const int Union = 18;
    private const long Now = 1_772_622_000_000;
    /// <summary>
    /// The item Lamplighter's seeded request asks for; Warden's bag holds enough of it for the
    /// gifts below.
    /// </summary>
    private const int LamplightersPiece = 10007;

    private readonly SeededStandIn _standIn = new(Now);

    public StandInGuildFragmentTests()
    {
        Warden = _standIn.SignIn("guild@zomu.test", "zomu_guild");
        Sentry = _standIn.SignIn("elder@zomu.test", "zomu_elder");
        Lamplighter = _standIn.SignIn("member@zomu.test", "zomu_member");
    }

    private StandInWire Warden { get; }

    private StandInWire Sentry { get; }

    private StandInWire Lamplighter { get; }

    public void Dispose() => _standIn.Dispose();

    private static JsonObject Ask(StandInWire wire, int command, string body = "{}") => wire.Reply(Union, command, body);

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    /// <summary>
    /// Filters the frames pushed to this member down to one command and keeps their order, so
    /// Assert.Single can also catch a push sent twice.
    /// </summary>
    private static List<JsonObject> Pushed(StandInWire wire, int command, int module = Union) =>
        SeededStandIn.Pushed(wire, module).Where(p => p.command == command).Select(p => p.body).ToList();

    private string GiveTo(string user) => $$"""{"playerId":{{_standIn.Id(user)}},"num":1}""";

    /// <summary>
    /// An item missing from the bag counts as 0, so a stack that was never there compares like an
    /// empty one.
    /// </summary>
    private int Held(string user, int item) => _standIn.World.Store.Read(() => _standIn.Role(user).goods.Find(g => g.baseId == item)?.goodsNum ?? 0);

    [Fact]
    public void The_seeded_requests_are_listed_open_and_each_asker_reads_his_own()
    {
        var list = Ask(Warden, 18)["requestList"]!.AsArray();
        // Order counts here: Lamplighter's request comes first with 3 of 10 pieces, then Sentry's,
        // already full at 10.
        Assert.Equal([(_standIn.Id("member@zomu.test"), 3), (_standIn.Id("elder@zomu.test"), 10)], list.Select(r => ((long)r!["requestPlayerId"]!, (int)r["currNum"]!)));
        Assert.All(list, r => Assert.Equal(10, (int)r!["requestNum"]!));
        Assert.Equal("Lamplighter", (string)list[0]!["playerName"]!);
        Assert.Equal(LamplightersPiece, (int)Ask(Lamplighter, 17)["myGiveVo"]!["requestItem"]!);
        // Warden has no request in the seed, which is why the next test can open one for him.
        Assert.Null(Ask(Warden, 17)["myGiveVo"]);
    }

    [Fact]
    public void A_request_opens_for_eight_hours_reaches_the_members_online_and_is_refused_while_open()
    {
        Assert.Equal(0, Result(Ask(Warden, 21, """{"itemId":10009,"num":3}""")));
        // The request asked for 3 pieces, but the one opened is for 10, so the size does not
        // follow the client's num.
        var pushed = Assert.Single(Pushed(Sentry, 10005))["requestGiveVo"]!;
        Assert.Equal((10009, 10, 0), ((int)pushed["requestItem"]!, (int)pushed["requestNum"]!, (int)pushed["currNum"]!));
        Assert.Equal(Now + (8 * 3_600_000), (long)pushed["endTime"]!);
        // A different item is refused too, because the limit is one open request per member.
        Assert.Equal(1818, Result(Ask(Warden, 21, """{"itemId":10004,"num":10}""")));
        // Sentry has a seeded request of his own, yet item 1 is answered with 472 and not 1818.
        Assert.Equal(472, Result(Ask(Sentry, 21, """{"itemId":1,"num":10}""")));
    }

    [Fact]
    public void A_gift_takes_a_piece_pays_guild_money_counts_the_day_and_is_logged_giver_first()
    {
        var before = Held("guild@zomu.test", LamplightersPiece);
        // the giver's pushes come before the reply: the bag's change, then the day's count
        var frames = Warden.Exchange(Union, 19, GiveTo("member@zomu.test"));
        Assert.Equal(0, Result(frames[^1].body));
        Assert.Equal(before - 1, Held("guild@zomu.test", LamplightersPiece));
        Assert.Equal(10, Held("guild@zomu.test", 7));
        Assert.Contains(frames, f => f.frame == "5/7" && (int)f.body["goodsId"]! == LamplightersPiece);
        // The day's gift count travels as a role parameter of type 6, with its value as text.
        var role = Assert.Single(frames, f => f.frame == "2/10001" && (int)f.body["paramType"]! == 6).body;
        Assert.Equal("1", (string)role["paramValue"]!);
        // The seeded 3 pieces plus this one.
        Assert.Equal(4, (int)Assert.Single(Pushed(Lamplighter, 10005))["requestGiveVo"]!["currNum"]!);
        var logged = Pushed(Sentry, 10006).Single(e => (int)e["noticeId"]! == 6);
        Assert.Equal(["0:Warden", "0:1", "0:Lamplighter"], logged["_paramArr"]!.AsArray().Select(p => (string)p!));
        Assert.Equal(1, (int)Ask(Warden, 2)["giveCount"]!);
    }

    [Theory]
    [InlineData("elder@zomu.test", 1, 1825)]
    [InlineData("member@zomu.test", 2, 1821)]
    [InlineData("guild@zomu.test", 1, 1820)]
    public void A_gift_to_a_full_own_or_many_pieces_request_is_refused(string asker, int num, int code)
    {
        // Sentry's request is full at 10 of 10, Lamplighter's has room but takes one piece at a
        // time, and the last row names the giver himself.
        Assert.Equal(code, Result(Ask(Warden, 19, $$"""{"playerId":{{_standIn.Id(asker)}},"num":{{num}}}""")));
    }

    [Fact]
    public void The_days_gifts_stop_at_the_limit_and_the_asker_collects_what_was_given_once()
    {
        // Five gifts bring the request from 3 to 8 of 10, so the sixth is refused for the day's
        // limit while the request still has room.
        for (var i = 0; i < 5; i++) Assert.Equal(0, Result(Ask(Warden, 19, GiveTo("member@zomu.test"))));
        Assert.Equal(1824, Result(Ask(Warden, 19, GiveTo("member@zomu.test"))));

        // Read after the gifts and before collecting. The rise of 8 covers the 3 seeded and 5 new
        // pieces, which shows that giving alone had not put them in the bag.
        var held = Held("member@zomu.test", LamplightersPiece);
        Assert.Equal(0, Result(Ask(Lamplighter, 20)));
        Assert.Equal(held + 8, Held("member@zomu.test", LamplightersPiece));
        Assert.Equal(8, (int)Ask(Lamplighter, 17)["myGiveVo"]!["receiveNum"]!);
        // With receiveNum already at 8 nothing is left to take, so a repeat is refused and does
        // not pay out twice.
        Assert.Equal(1823, Result(Ask(Lamplighter, 20)));
    }
}
