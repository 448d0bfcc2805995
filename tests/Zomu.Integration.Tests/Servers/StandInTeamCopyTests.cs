/*
 * Plays co-op rooms on a local game server through two socket clients, one for each seeded role,
 * and checks replies, pushes, tickets and the server's room list. A request goes out through Ask,
 * which reads up to its reply; what the other member should hear is then taken from that member's
 * wire with Expect. Time is a manual clock that moves when a test advances it, so windows and the
 * mate's delays do not depend on real time. The public constructor runs without the automatic team
 * mate; one test builds a second instance with it switched on.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's co-op rooms over the wire, as the seeded coop@zomu.test and coop2@zomu.test meet them with the clock
/// on a Wednesday at 11:00, inside copy 8's window: making, joining, cards, readiness, kicks, leaving, the start
/// pushed to both and the battle each fights with both members' cards. Whatever is refused changes nothing.
/// </summary>
public sealed class StandInTeamCopyTests : IDisposable
{
    /// <summary>Wednesday 2026-03-04 11:00 UTC.</summary>
    public const long Wednesday11 = 1_772_622_000_000;

    /// <summary>
    /// The copy most tests use: at the clock's starting time it takes rooms, while copy 1 is
    /// closed.
    /// </summary>
    private const int Open = 8;
    private const int Module = 25;

    private readonly LocalGameServer _server = new();
    private readonly ManualBattleClock _clock = new(Wednesday11);
    private readonly GameWorld _world;
    private readonly ServerSeed _seed = ServerSeed.Load(ServerSeed.DefaultPath);
    private readonly GamePlayer _coop;
    private readonly GamePlayer _coop2;
    private readonly StandInWire _one;
    private readonly StandInWire _two;

    /// <summary>
    /// xUnit uses this constructor. With the mate off, no third member joins to take a slot or send
    /// pushes the tests do not expect.
    /// </summary>
    public StandInTeamCopyTests() : this(false)
    {
    }

    /// <summary>
    /// The roles are looked up and signed in after ApplySeed, because that is when their accounts
    /// exist; the wires also need the port, which is read after Start.
    /// </summary>
    private StandInTeamCopyTests(bool mate)
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock, TeamMate = mate });
        _world.Seed = _seed;
        _world.Attach(_server);
        _server.Start(0);
        _world.ApplySeed(_seed);
        _coop = Role("coop@zomu.test");
        _coop2 = Role("coop2@zomu.test");
        _one = SignIn("coop@zomu.test", "zomu_coop");
        _two = SignIn("coop2@zomu.test", "zomu_coop2");
    }

    /// <summary>
    /// Some tests have closed _one or _two by now to end a session, so disposing a wire must bear a
    /// second call.
    /// </summary>
    public void Dispose()
    {
        _one.Dispose();
        _two.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private TeamStageModule Rooms => _server.Module<TeamStageModule>();

    /// <summary>
    /// Single makes this fail if the account is missing its role or has more than one.
    /// </summary>
    private GamePlayer Role(string user) => _world.Store.Find(user)!.players.Values.Single();

    /// <summary>The rooms the players made, past the sample room the seeded chat invites to.</summary>
    private List<long> Made() => Rooms.RoomIds().Where(id => id != TeamStageModule.SampleRoom).ToList();

    private StandInWire SignIn(string user, string password)
    {
        var wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, $"{{\"user\":\"{user}\",\"password\":\"{password}\",\"serverId\":1}}")["result"]!);
        return wire;
    }

    /// <summary>The reply to a request, past the pushes that go out before it (the bag's counts).</summary>
    private static JsonObject Ask(StandInWire wire, int command, string body = "{}")
    {
        // Frames read before the reply are dropped. A push that comes ahead of it on the same wire
        // is therefore lost to a later Expect, so a test that needs a push must take it before
        // asking again on that wire.
        wire.Send(Module, command, body);
        while (true)
        {
            var f = wire.Next();
            if (f.Module == Module && f.Command == command) return (JsonObject)JsonNode.Parse(f.BodyText())!;
        }
    }

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    private int Tickets(GamePlayer player) => _server.Module<BagModule>().Bag.Count(player, TeamStageModule.Coupon);

    /// <summary>
    /// Tests pick cards by their place in this list, so its order has to stay the same between
    /// calls.
    /// </summary>
    private List<long> Cards(GamePlayer player) => _world.Cards.List(player).ConvertAll(c => c.cardId);

    private static List<long> MemberIds(JsonObject team) => ((JsonArray)team["teamMembers"]!).Select(m => (long)m!["playerId"]!).ToList();

    /// <summary>
    /// Leaves coop as creator and coop2 as member, with 8 and 9 tickets left of 10 each. The join
    /// push is taken from the creator's wire here, so callers start with it already read.
    /// </summary>
    private long MakeRoomWithBoth()
    {
        var made = Ask(_one, 1, $"{{\"fubenId\":{Open}}}");
        Assert.Equal(0, Result(made));
        var joined = Ask(_two, 2, $"{{\"fubenId\":{Open},\"teamId\":0}}");
        Assert.Equal(0, Result(joined));
        _one.Expect(Module, 10001);
        return (long)joined["teamVo"]!["teamId"]!;
    }

    private void BringCards(StandInWire wire, GamePlayer player, StandInWire other)
    {
        // Passes over the first card and brings the second and third; the push awaited below shows
        // the other member was told.
        var ids = Cards(player).Skip(1).Take(2).ToList();
        Assert.Equal(0, Result(Ask(wire, 5, $"{{\"cards\":[{ids[0]},{ids[1]}]}}")));
        other.Expect(Module, 10004);
    }

    [Fact]
    public void A_room_made_joined_readied_and_started_sends_both_into_a_battle_of_both_members_cards()
    {
        Assert.Equal((0, 0), (Result(Ask(_one, 12)), (int)Ask(_one, 12)["teamCount"]!));

        var made = Ask(_one, 1, $"{{\"fubenId\":{Open}}}");
        Assert.Equal(0, Result(made));
        var room = (JsonObject)made["teamVo"]!;
        // The first room made in a fresh world takes FirstRoomId, and the creator is named by the
        // role's guid.
        Assert.Equal((TeamStageModule.FirstRoomId, _coop.guid, Open), ((long)room["teamId"]!, (long)room["createPlayerId"]!, (int)room["fubenId"]!));
        var own = (JsonObject)room["teamMembers"]![0]!;
        Assert.Equal(("Oriel", 30, false), ((string)own["playerName"]!, (int)own["playerLevel"]!, (bool)own["isReady"]!));
        Assert.Empty((JsonArray)own["rrovideCards"]!);
        // Making a room costs two tickets, 10 to 8, and joining costs one, 10 to 9 further down.
        Assert.Equal((8, 10), (Tickets(_coop), Tickets(_coop2)));

        // room 0 is the copy's first room with a free slot; the creator hears of the newcomer
        var joined = Ask(_two, 2, $"{{\"fubenId\":{Open},\"teamId\":0}}");
        Assert.Equal([_coop.guid, _coop2.guid], MemberIds((JsonObject)joined["teamVo"]!));
        Assert.Equal(_coop2.guid, (long)_one.Expect(Module, 10001)["teamMemberVo"]!["playerId"]!);
        Assert.Equal(9, Tickets(_coop2));

        // ready needs the two cards, and the start every other member ready
        Assert.Equal(TeamStageModule.NeedsTwoCards, Result(Ask(_two, 4)));
        BringCards(_two, _coop2, _one);
        // The creator has no cards yet either, but the other member's readiness is checked first.
        // NeedsTwoCards comes for the same request below, once coop2 is ready.
        Assert.Equal(TeamStageModule.NotAllReady, Result(Ask(_one, 7)));
        var ready = Ask(_two, 4);
        Assert.True((bool)ready["teamMemberVo"]!["isReady"]!);
        Assert.Equal(2, ((JsonArray)ready["teamMemberVo"]!["rrovideCards"]!).Count);
        Assert.True((bool)_one.Expect(Module, 10004)["teamMemberVo"]!["isReady"]!);
        // Both cards are coop2's own, so the refusal comes from being ready: readiness locks the
        // choice.
        Assert.Equal(TeamStageModule.MemberReady, Result(Ask(_two, 5, $"{{\"cards\":[{Cards(_coop2)[3]},{Cards(_coop2)[4]}]}}")));
        Assert.Equal(TeamStageModule.CreatorOnly, Result(Ask(_two, 7)));
        Assert.Equal(TeamStageModule.NeedsTwoCards, Result(Ask(_one, 7)));
        BringCards(_one, _coop, _two);

        Assert.Equal(0, Result(Ask(_one, 7)));
        _one.Expect(Module, 10005);
        _two.Expect(Module, 10005);
        // Starting takes the room off the list, before either member has asked for the battle.
        Assert.Empty(Made());

        // Both members ask for the battle themselves and get their own opening. The captain is the
        // creator in both, and the side holds two cards from each member.
        foreach (var (wire, player, mate) in new[] { (_one, _coop, _coop2), (_two, _coop2, _coop) })
        {
            Assert.Equal(0, (int)wire.Ask(6, 6, "{\"battleType\":10,\"group\":[],\"playerId\":0}")["result"]!);
            var init = wire.Expect(6, 10001);
            Assert.Equal((10, _coop.guid), ((int)init["battleType"]!, (long)init["captainId"]!));
            var ours = ((JsonArray)init["ourarmy"]!["cardSVos"]![0]!["cardSVos"]!).Select(c => ((long)c!["playerId"]!, (long)c["cardId"]!)).ToList();
            Assert.Equal(4, ours.Count);
            Assert.Equal(2, ours.Count(c => c.Item1 == player.guid));
            Assert.Equal(2, ours.Count(c => c.Item1 == mate.guid));
            // The card that opens must belong to the role on this wire, not to its mate.
            Assert.Contains(ours, c => c.Item1 == player.guid && c.Item2 == (long)init["offensiveCardId"]!);
        }

        // the creator wins: its opening card strikes the slime beside it, and the run counts
        var opener = _world.Battles.BattleOf(_coop)!.Acting!.CardId;
        _one.Ask(6, 7, "{\"playerId\":0,\"ourarmy\":null,\"enemy\":null,\"deleteVo\":null}");
        Assert.Equal(0, (int)_one.Ask(6, 2, StandInBattle.Skill(opener, 1, 3, 2))["result"]!);
        _one.Expect(6, 10003);
        Assert.Equal(0, (int)_one.Ask(6, 3, StandInBattle.RoundOver(opener))["result"]!);
        JsonObject end;
        // Reads past the other battle frames until 6/10009. The empty object stands for "not the
        // end yet", so the loop relies on the end's body having at least one field.
        do
        {
            var f = _one.Next();
            end = f.Module == 6 && f.Command == 10009 ? (JsonObject)JsonNode.Parse(f.BodyText())! : new JsonObject();
        }
        while (end.Count == 0);
        Assert.Equal((1, 1), ((int)end["winnerGroup"]!, (int)end["teamCount"]!));
        // The two fight separate battles: the creator's win raises its own count to 1 and leaves
        // coop2's at 0.
        Assert.Equal(1, (int)Ask(_one, 12)["teamCount"]!);
        Assert.Equal(0, (int)Ask(_two, 12)["teamCount"]!);
    }

    [Fact]
    public void A_room_id_past_32_bits_is_joined_whole_and_its_low_half_names_no_room()
    {
        Assert.Equal(0, Result(Ask(_one, 1, $"{{\"fubenId\":{Open}}}")));
        var id = Made().Single();
        // Without an id above 32 bits the rest would prove nothing, since the cast below would not
        // change it.
        Assert.True(id > uint.MaxValue);
        // The cast keeps the low 32 bits, so an id of 4294967297 would be sent as 1. A server that
        // cut ids to that size would find the room here instead of refusing.
        Assert.Equal(TeamStageModule.NoSuchRoom, Result(Ask(_two, 2, $"{{\"fubenId\":0,\"teamId\":{(int)id}}}")));
        Assert.Equal(10, Tickets(_coop2));
        var joined = Ask(_two, 2, $"{{\"fubenId\":0,\"teamId\":{id}}}");
        Assert.Equal(id, (long)joined["teamVo"]!["teamId"]!);
    }

    [Fact]
    public void A_kick_tells_the_kicked_one_and_leaving_or_closing_tells_the_others()
    {
        MakeRoomWithBoth();
        Assert.Equal(TeamStageModule.CreatorOnly, Result(Ask(_two, 10, $"{{\"playerId\":{_coop.guid}}}")));
        // The creator cannot kick itself: its own id is answered as no such member.
        Assert.Equal(TeamStageModule.NoSuchMember, Result(Ask(_one, 10, $"{{\"playerId\":{_coop.guid}}}")));
        var kick = Ask(_one, 10, $"{{\"playerId\":{_coop2.guid}}}");
        Assert.Equal((0, _coop2.guid), (Result(kick), (long)kick["playerId"]!));
        Assert.Equal(_coop2.guid, (long)_two.Expect(Module, 10007)["playerId"]!);
        // The kicked role is already out, so it has nothing to leave, but it may join again
        // straight away.
        Assert.Equal(TeamStageModule.NotInRoom, Result(Ask(_two, 3)));

        Assert.Equal(0, Result(Ask(_two, 2, $"{{\"fubenId\":{Open},\"teamId\":0}}")));
        _one.Expect(Module, 10001);
        Assert.Equal(0, Result(Ask(_two, 3)));
        Assert.Equal(_coop2.guid, (long)_one.Expect(Module, 10002)["playerId"]!);
        // A member's leave keeps the room for the creator; the creator's leave below closes it and
        // sends 10003 instead of 10002.
        Assert.Single(Made());

        Assert.Equal(0, Result(Ask(_two, 2, $"{{\"fubenId\":{Open},\"teamId\":0}}")));
        _one.Expect(Module, 10001);
        Assert.Equal(0, Result(Ask(_one, 3)));
        _two.Expect(Module, 10003);
        Assert.Empty(Made());
        Assert.Equal(TeamStageModule.NotInRoom, Result(Ask(_two, 4)));
    }

    [Theory]
    [InlineData("close", true)]
    [InlineData("close", false)]
    [InlineData("logout", true)]
    [InlineData("logout", false)]
    public void A_session_that_ends_leaves_its_room_as_a_leave_would_and_the_role_makes_a_room_again(string how, bool creator)
    {
        MakeRoomWithBoth();
        var (leaver, stayer) = creator ? (_one, _two) : (_two, _one);
        // A dropped connection and a logout request must end the same way; the logout goes to
        // module 1 and so uses the wire's own Ask.
        if (how == "close") leaver.Dispose();
        else Assert.Equal(0, Result(leaver.Ask(1, 5, string.Empty)));

        if (creator)
        {
            stayer.Expect(Module, 10003);
            Assert.Empty(Made());
        }
        else
        {
            Assert.Equal(_coop2.guid, (long)stayer.Expect(Module, 10002)["playerId"]!);
            // Checked against the server's member list too, so the push alone does not pass for
            // the removal.
            Assert.Equal([_coop.guid], Rooms.Members(Made().Single()));
        }
        var (user, password) = creator ? ("coop@zomu.test", "zomu_coop") : ("coop2@zomu.test", "zomu_coop2");
        using var again = SignIn(user, password);
        // Making a room shows that no membership was left behind. Either role can pay the two
        // tickets, having 8 or 9 left.
        Assert.Equal(0, Result(Ask(again, 1, $"{{\"fubenId\":{Open}}}")));
    }

    [Fact]
    public void A_room_goes_with_the_connection_it_was_joined_on_and_the_roles_other_connection_hears_it_go()
    {
        MakeRoomWithBoth();
        using var again = SignIn("coop2@zomu.test", "zomu_coop2");
        // Membership is the role's, so a second connection of the same role cannot make another
        // room while the first one holds it.
        Assert.Equal(TeamStageModule.AlreadyInRoom, Result(Ask(again, 1, $"{{\"fubenId\":{Open}}}")));

        _two.Dispose();
        // The role's remaining connection hears that the room is gone for it, while the creator
        // hears of a member leaving and keeps the room.
        again.Expect(Module, 10003);
        Assert.Equal(_coop2.guid, (long)_one.Expect(Module, 10002)["playerId"]!);
        Assert.Equal(0, Result(Ask(again, 2, $"{{\"fubenId\":{Open},\"teamId\":0}}")));
    }

    [Fact]
    public void An_invitation_reaches_the_world_chat_as_a_line_whose_link_joins_the_room()
    {
        Assert.Equal(TeamStageModule.NotInRoom, Result(Ask(_one, 8)));
        Assert.Equal(0, Result(Ask(_one, 1, $"{{\"fubenId\":{Open}}}")));
        var id = Made().Single();

        Assert.Equal(0, Result(Ask(_one, 8)));
        var line = _two.Until(3, 1);
        Assert.Equal((ChatModule.RoomNotice, 1, "Oriel"), ((int)line["noticeId"]!, (int)line["type"]!, (string)line["name"]!));
        var link = line["paramString"]!.AsArray().Select(p => (string)p!).ToList();
        // Both parameters carry a two-character prefix before the number: the copy's id first,
        // then the room's. The join below cuts that prefix off and sends the room id with copy 0.
        Assert.Equal(["5:" + Open, "0:" + id], link);

        var joined = Ask(_two, 2, $"{{\"fubenId\":0,\"teamId\":{link[1][2..]}}}");
        Assert.Equal((0, id), (Result(joined), (long)joined["teamVo"]!["teamId"]!));
        // later comers read it in the history
        Assert.Contains(_two.Reply(3, 2, string.Empty)["chatList"]!.AsArray(), l => (int)l!["noticeId"]! == ChatModule.RoomNotice && (string)l["name"]! == "Oriel");
    }

    [Fact]
    public void The_seeded_chats_room_link_joins_the_mates_room_which_starts_once_its_guest_is_ready_and_stands_again()
    {
        // Single relies on the seeded history holding one room invitation.
        var notice = _two.Reply(3, 2, string.Empty)["chatList"]!.AsArray().Single(l => (int)l!["noticeId"]! == ChatModule.RoomNotice)!;
        var link = notice["paramString"]!.AsArray().Select(p => ((string)p!)[2..]).ToList();
        var join = $"{{\"fubenId\":0,\"teamId\":{link[1]}}}";
        // Wednesday 11:00 is outside the copy's evening window
        Assert.Equal(TeamStageModule.CopyClosed, Result(Ask(_two, 2, join)));
        // From 11:00 to 21:00, which lies inside this copy's window.
        _clock.Advance(TimeSpan.FromHours(10));

        var joined = Ask(_two, 2, join);
        Assert.Equal(0, Result(joined));
        var room = (JsonObject)joined["teamVo"]!;
        var mate = Role(TeamStageModule.MateUser).guid;
        Assert.Equal((long.Parse(link[1], System.Globalization.CultureInfo.InvariantCulture), mate, int.Parse(link[0], System.Globalization.CultureInfo.InvariantCulture)),
            ((long)room["teamId"]!, (long)room["createPlayerId"]!, (int)room["fubenId"]!));
        Assert.Equal([mate, _coop2.guid], MemberIds(room));

        var ids = Cards(_coop2).Skip(1).Take(2).ToList();
        Assert.Equal(0, Result(Ask(_two, 5, $"{{\"cards\":[{ids[0]},{ids[1]}]}}")));
        Assert.Equal(0, Result(Ask(_two, 4)));
        // Nothing comes in 100 real milliseconds because the start waits for the manual clock; one
        // second on it then brings the start push.
        Assert.True(_two.Quiet(100));
        _clock.Advance(TimeSpan.FromSeconds(1));
        _two.Expect(Module, 10005);

        // The sample room is back under its own id with the mate alone, so the same link works for
        // the next guest.
        Assert.Equal([mate], Rooms.Members(TeamStageModule.SampleRoom));
        Assert.Equal(0, Result(Ask(_one, 2, join)));
    }

    /// <summary>
    /// Copy 1 is closed at this hour and 99 does not exist. The other three use the open copy and
    /// get their refusal from the role: level 10, one ticket where making costs two, or a room
    /// already joined.
    /// </summary>
    [Theory]
    [InlineData("closed copy", 1, TeamStageModule.CopyClosed)]
    [InlineData("no copy", 99, TeamStageModule.NoSuchCopy)]
    [InlineData("low level", Open, TeamStageModule.LevelTooLow)]
    [InlineData("two tickets short", Open, BagResult.ItemNotEnough)]
    [InlineData("in a room", Open, TeamStageModule.AlreadyInRoom)]
    public void A_refused_room_costs_nothing_and_makes_no_room(string why, int fubenId, int result)
    {
        if (why == "low level") _world.Store.Update(_coop2, p => p.level = 10);
        if (why == "two tickets short") _server.Module<BagModule>().Bag.SetTotal(_coop2, TeamStageModule.Coupon, 1, 0);
        if (why == "in a room") MakeRoomWithBoth();
        // Counted after the set-up, so the ticket spent on joining in the "in a room" case is not
        // taken for a cost of the refusal.
        var tickets = Tickets(_coop2);
        var rooms = Made();
        Assert.Equal(result, Result(Ask(_two, 1, $"{{\"fubenId\":{fubenId}}}")));
        Assert.Equal(tickets, Tickets(_coop2));
        Assert.Equal(rooms, Made());
        _two.AssertNothingPushed();
    }

    [Fact]
    public void A_full_room_turns_a_joiner_away_and_so_does_a_copy_without_rooms()
    {
        // With no room at all the answer is NoSuchRoom; once the copy's one room is full, the same
        // request gets RoomFull.
        Assert.Equal(TeamStageModule.NoSuchRoom, Result(Ask(_two, 2, $"{{\"fubenId\":{Open},\"teamId\":0}}")));
        Assert.Equal(0, Result(Ask(_one, 1, $"{{\"fubenId\":{Open}}}")));
        // the fillers stay connected: a closed connection would take its member out
        var fillers = Enumerable.Range(0, TeamStageModule.RoomSize - 1).Select(Filler).ToList();
        foreach (var filler in fillers) Assert.Equal(0, Result(Ask(filler, 2, $"{{\"fubenId\":{Open},\"teamId\":0}}")));
        Assert.Equal(TeamStageModule.RoomFull, Result(Ask(_two, 2, $"{{\"fubenId\":{Open},\"teamId\":0}}")));
        Assert.Equal(TeamStageModule.RoomFull, Result(Ask(_two, 2, $"{{\"fubenId\":0,\"teamId\":{Made().Single()}}}")));
        // An invitation needs a free slot, even when the creator sends it.
        Assert.Equal(TeamStageModule.RoomFull, Result(Ask(_one, 8)));
        Assert.Equal(10, Tickets(_coop2));
        fillers.ForEach(f => f.Dispose());
    }

    /// <summary>Another co-op player like coop2, signed in; the test disposes its wire.</summary>
    private StandInWire Filler(int i)
    {
        // The copy keeps the new name out of the seed account that the next filler is cloned from.
        var clone = (JsonObject)_seed.Accounts.Single(a => a.User == "coop2@zomu.test").Roles[0].DeepClone();
        clone["name"] = "Filler" + i;
        _world.SeedPlayer($"fill{i}@zomu.test", "pw_fill", clone);
        return SignIn($"fill{i}@zomu.test", "pw_fill");
    }

    /// <summary>
    /// In turn: no card, one card, the same card twice, a card not owned, three cards, and a value
    /// that is not a list.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[CARD]")]
    [InlineData("[CARD,CARD]")]
    [InlineData("[CARD,99]")]
    [InlineData("[CARD,CARD2,CARD3]")]
    [InlineData("\"x\"")]
    public void Cards_are_taken_two_distinct_owned_ones_or_not_at_all(string cards)
    {
        MakeRoomWithBoth();
        var ids = Cards(_coop2);
        // The longer marks are replaced first. If CARD went first, CARD2 would turn into the
        // second card's id followed by a 2, say 57 into 572.
        var body = cards.Replace("CARD3", ids[3].ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("CARD2", ids[2].ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("CARD", ids[1].ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Assert.Equal(TeamStageModule.NeedsTwoCards, Result(Ask(_two, 5, $"{{\"cards\":{body}}}")));
        // The refused choice must not reach the other member either.
        _one.AssertNothingPushed();
    }

    [Fact]
    public void The_team_mate_joins_a_new_room_with_two_cards_and_readies_a_second_later()
    {
        // A second server and world with the mate on; the instance xUnit made stays idle, so
        // everything below goes through t.
        using var t = new StandInTeamCopyTests(true);
        Assert.Equal(0, Result(Ask(t._one, 1, $"{{\"fubenId\":{Open}}}")));
        Assert.True(t._one.Quiet(100));
        // The first second brings the mate in, with its two cards but not ready; the next one
        // makes it ready. Advancing both at once would hide that order.
        t._clock.Advance(TimeSpan.FromSeconds(1));
        var joined = (JsonObject)t._one.Expect(Module, 10001)["teamMemberVo"]!;
        Assert.Equal(("Mate Ivo", false, 2), ((string)joined["playerName"]!, (bool)joined["isReady"]!, ((JsonArray)joined["rrovideCards"]!).Count));
        t._clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True((bool)t._one.Expect(Module, 10004)["teamMemberVo"]!["isReady"]!);

        var cards = t.Cards(t._coop);
        Assert.Equal(0, Result(Ask(t._one, 5, $"{{\"cards\":[{cards[1]},{cards[2]}]}}")));
        // Works with the creator and the mate alone: both have two cards and the other member is
        // ready.
        Assert.Equal(0, Result(Ask(t._one, 7)));
        t._one.Expect(Module, 10005);
        Assert.Equal(0, (int)t._one.Ask(6, 6, "{\"battleType\":10,\"group\":[],\"playerId\":0}")["result"]!);
        var init = t._one.Expect(6, 10001);
        var mate = t.Role(TeamStageModule.MateUser).guid;
        var ours = ((JsonArray)init["ourarmy"]!["cardSVos"]![0]!["cardSVos"]!).Select(c => (long)c!["playerId"]!).ToList();
        Assert.Equal(2, ours.Count(p => p == mate));
        // only our own cards are given turns
        Assert.All(t._world.Battles.BattleOf(t._coop)!.Field.Ours.Where(u => u.Card.playerId == mate), u => Assert.NotEqual(u, t._world.Battles.BattleOf(t._coop)!.Acting));
    }
}
