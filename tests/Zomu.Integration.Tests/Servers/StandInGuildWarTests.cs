using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's guild war over the wire, Warden (president of Lanterns) and Lamplighter (a plain member) signed in:
/// the seeded strongholds, target and teams, what only the president may do, what a request must hold, a won attack
/// that wears a stronghold down until it passes to the attacker's guild, and a free stronghold taken by those sent.
/// </summary>
public sealed class StandInGuildWarTests : IDisposable
{
    private const int Union = 18;
    private const long Now = 1_772_622_000_000;

    private readonly SeededStandIn _standIn = new(Now);

    /// <summary>
    /// The two ranks are what the tests need: Warden may give the war orders, and Lamplighter shows
    /// what is refused to a plain member or serves as the one sent out.
    /// </summary>
    public StandInGuildWarTests()
    {
        Warden = _standIn.SignIn("guild@zomu.test", "zomu_guild");
        Lamplighter = _standIn.SignIn("member@zomu.test", "zomu_member");
    }

    private StandInWire Warden { get; }

    private StandInWire Lamplighter { get; }

    public void Dispose() => _standIn.Dispose();

    private static JsonObject Ask(StandInWire wire, int command, string body = "{}") => wire.Reply(Union, command, body);

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    /// <summary>
    /// Picks a stronghold by id. The key storongholdList must keep the wire's spelling, and an id
    /// that is missing or listed twice throws.
    /// </summary>
    private static JsonObject Hold(JsonObject overview, int id) =>
        overview["storongholdList"]!.AsArray().Select(h => h!.AsObject()).Single(h => (int)h["id"]! == id);

    [Fact]
    public void TheSeedHoldsLanternsOneStrongholdTidewatchTwoWithDefendersAndOneFree()
    {
        var overview = Ask(Warden, 39);

        Assert.Equal(0, Result(overview));
        Assert.Equal(1200, (int)overview["reputation"]!);
        // The number of attacks left; three won attacks bring it to 0 in a later test.
        Assert.Equal(3, (int)overview["count"]!);
        Assert.Equal(1001, (int)Hold(overview, 101)["unionId"]!);
        Assert.Equal("Tidewatch", (string)Hold(overview, 102)["unionName"]!);
        Assert.Equal(1002, (int)Hold(overview, 103)["unionId"]!);
        // A guild id of 0 marks a stronghold that nobody holds.
        Assert.Equal(0, (int)Hold(overview, 104)["unionId"]!);
        // Lanterns targets 103 from the seed on, before any request has been sent.
        Assert.Equal([103], overview["storongholdList"]!.AsArray().Where(h => (bool)h!["isActOwner"]!).Select(h => (int)h!["id"]!));
        var warden = overview["memberList"]!.AsArray().Single(m => (long)m!["playerId"]! == _standIn.Id("guild@zomu.test"))!;
        Assert.Equal(3, warden["unionCardList"]!.AsArray().Count);
        // The overview gives the holder, while command 47 gives the defenders of one stronghold
        // with their teams.
        var detail = Ask(Warden, 47, """{"id":102}""");
        Assert.Equal(3, detail["defLists"]!.AsArray().Count);
        Assert.All(detail["defLists"]!.AsArray(), d => Assert.Equal(3, d!["unionCardList"]!.AsArray().Count));
    }

    /// <summary>
    /// The rows with 1801 are orders kept for the president, whatever their body says. Those with
    /// 472 are open to a plain member but carry a body that cannot be met: no cards, a card he does
    /// not own, or an attack on 102, which his guild does not target.
    /// </summary>
    [Theory]
    [InlineData(40, """{"id":102,"players":[1]}""", 1801)]
    [InlineData(42, """{"shopId":1}""", 1801)]
    [InlineData(48, """{"id":102}""", 1801)]
    [InlineData(49, """{"id":101}""", 1801)]
    [InlineData(41, """{"cards":[]}""", 472)]
    [InlineData(41, """{"cards":[999999]}""", 472)]
    [InlineData(45, """{"id":102,"playerId":880111}""", 472)]
    public void AMembersRequestIsRefusedWhereItsRankOrBodyDoesNotAllowIt(int command, string body, int code) =>
        Assert.Equal(code, Result(Ask(Lamplighter, command, body)));

    [Fact]
    public void ThreeWonAttacksPassTheStrongholdToTheAttackersGuild()
    {
        var warden = _standIn.Role("guild@zomu.test");
        var lamplighter = _standIn.Id("member@zomu.test");
        // Sending a member is what prepares the attack; the overview is read next to confirm that
        // 103 is still the target.
        Assert.Equal(0, Result(Ask(Warden, 40, $$"""{"id":103,"players":[{{lamplighter}}]}""")));
        Assert.True((bool)Hold(Ask(Warden, 39), 103)["isActOwner"]!);
        // The module is called in the server's own process, so a won fight can be reported without
        // playing out the battle.
        var union = _standIn.Server.Module<GuildModule>();
        // Stronghold 103 starts at 20000 and a won attack takes 6667, which leaves 13333, then
        // 6666, and the third win uses up the rest.
        for (var won = 1; won <= 3; won++)
        {
            Assert.Equal(0, Result(Ask(Warden, 45, """{"id":103,"playerId":880112}""")));
            // The rival is known once command 45 has opened the attack, so it is read between that
            // request and the report of the win.
            var rival = union.DrillRival(warden)!.Value;
            Assert.Equal(("Gull", "head_2"), (rival.name, rival.icon));
            union.DrillFought(warden, true);
        }
        var after = Ask(Warden, 39);
        Assert.Equal(1001, (int)Hold(after, 103)["unionId"]!);
        Assert.False((bool)Hold(after, 103)["isActOwner"]!);
        // The new holder gets the stronghold at full durability, not at the worn-down value.
        Assert.Equal(20000, (int)Hold(after, 103)["hp"]!);
        Assert.Equal(0, (int)after["count"]!);
        Assert.Equal(472, Result(Ask(Warden, 45, """{"id":102,"playerId":880111}""")));
    }

    [Fact]
    public void MembersSentToAFreeStrongholdTakeItForTheirGuildAndComeBack()
    {
        var lamplighter = _standIn.Id("member@zomu.test");

        // No attack follows: with nobody defending 104, the dispatch itself takes it.
        Assert.Equal(0, Result(Ask(Warden, 40, $$"""{"id":104,"players":[{{lamplighter}}]}""")));

        // Reads on until the push arrives, on the wire of the member who was sent and not of the
        // president who gave the order.
        var told = Lamplighter.Until(Union, 10016);
        Assert.Equal(104, (int)told["StrongHoldSVo"]!["id"]!);
        Assert.Equal(1001, (int)told["StrongHoldSVo"]!["unionId"]!);
        Assert.NotEmpty(told["defplayerlist"]!.AsArray());
        var after = Ask(Warden, 39);
        Assert.Equal(("Lanterns", false, 20000), ((string)Hold(after, 104)["unionName"]!, (bool)Hold(after, 104)["isActOwner"]!, (int)Hold(after, 104)["hp"]!));
        // The member is free to be sent again, because taking a free stronghold ends his dispatch
        // at once.
        Assert.False(after["memberList"]!.AsArray().Single(m => (long)m!["playerId"]! == lamplighter)!["isSend"]!.GetValue<bool>());
        // now the guild's own, it is abandoned rather than dispatched to again
        Assert.Equal(GameResult.NotPossible, Result(Ask(Warden, 40, $$"""{"id":104,"players":[{{lamplighter}}]}""")));
        // Giving the stronghold up sets its holder back to 0, the state it was seeded in.
        Assert.Equal(0, Result(Ask(Warden, 49, """{"id":104}""")));
        Assert.Equal(0, (int)Hold(Ask(Warden, 39), 104)["unionId"]!);
    }

    /// <summary>
    /// Lamplighter moved to Tidewatch and defending with both his cards, Warden's guild targeting stronghold 103 with
    /// Warden dispatched to it, so Warden may attack Lamplighter.
    /// </summary>
    private long LamplighterDefends103()
    {
        var lamplighter = _standIn.Id("member@zomu.test");
        // The move is written into the store in one change, since the same member record must
        // leave 1001 and join 1002 together; between the two steps he would belong to neither
        // guild.
        _standIn.World.Store.ChangeGuilds(all =>
        {
            var member = all.Single(g => g.unionId == 1001).members.Single(m => m.playerId == lamplighter);
            all.Single(g => g.unionId == 1001).members.Remove(member);
            all.Single(g => g.unionId == 1002).members.Add(member);
            return true;
        });
        var cards = string.Join(",", _standIn.Role("member@zomu.test").cards.Select(c => c.cardId));
        // Sent after the move, so the team he sets stands for Tidewatch, the guild that holds 103.
        Assert.Equal(0, Result(Ask(Lamplighter, 41, $$"""{"cards":[{{cards}}]}""")));
        Assert.Equal(0, Result(Ask(Warden, 40, $$"""{"id":103,"players":[{{_standIn.Id("guild@zomu.test")}}]}""")));
        return lamplighter;
    }

    /// <summary>
    /// Enters the battle for an attack that command 45 has already opened. The body leaves playerId
    /// at 0, because the rival comes from that open attack. One card of Warden's is enough to go
    /// in.
    /// </summary>
    private JsonObject EnterWarBattle()
    {
        var ours = _standIn.Role("guild@zomu.test").cards[0].cardId;
        return Warden.Reply(6, 6, $$"""{"battleType":16,"group":[{{ours}}],"playerId":0}""");
    }

    [Fact]
    public void AnAttackIsFoughtAgainstTheDefendersOwnTeamAtTheLevelsItIsKeptAt()
    {
        var lamplighter = LamplighterDefends103();
        Assert.Equal(0, Result(Ask(Warden, 45, $$"""{"id":103,"playerId":{{lamplighter}}}""")));

        Assert.Equal(0, Result(EnterWarBattle()));
        var init = Warden.Expect(6, 10001);

        var enemy = init["enemy"]!;
        Assert.Equal(("Lamplighter", "head_3"), ((string)enemy["name"]!, (string)enemy["icon"]!));
        var waves = enemy["cardSVos"]!.AsArray();
        // The defenders come as a single wave that holds the whole team.
        var defenders = Assert.Single(waves)!["cardSVos"]!.AsArray().Select(c => c!.AsObject()).ToList();
        // Taken from the store as pairs of card and level, so the battle's enemies are compared
        // with what Lamplighter really owns, in the same order.
        var team = _standIn.Role("member@zomu.test").cards.ConvertAll(c => (c.baseId, c.level));
        Assert.Equal(3, team.Count);
        Assert.Equal(team, defenders.Select(c => ((int)c["baseCardId"]!, (int)c["level"]!)));
        // on the map's enemy points, not where the script's stand-in card waits beside our side
        Assert.Equal([(9, 4), (9, 5), (9, 6)], defenders.Select(c => ((int)c["x"]!, (int)c["y"]!)));
        // No card id may stand on both sides, or an id would no longer name a single fighter in
        // the battle.
        var ourIds = init["ourarmy"]!["cardSVos"]!.AsArray().SelectMany(w => w!["cardSVos"]!.AsArray()).Select(c => (long)c!["cardId"]!);
        Assert.Empty(ourIds.Intersect(defenders.Select(c => (long)c["cardId"]!)));
        Assert.Contains(defenders, c => (long)c["maxHp"]! > 420);
    }

    [Fact]
    public void ADefenderWithNoCardLeftIsRefusedAndTheAttackIsKept()
    {
        var lamplighter = LamplighterDefends103();
        // The team was set while he still had cards; emptying them now leaves a defender with
        // nothing to fight with before the attack is asked for.
        _standIn.World.Store.Update(_standIn.Role("member@zomu.test"), p => p.cards.Clear());

        Assert.Equal(GuildModule.NoSuchMember, Result(Ask(Warden, 45, $$"""{"id":103,"playerId":{{lamplighter}}}""")));
        // A refused request uses up no attack, so the count is still 3.
        Assert.Equal(3, (int)Ask(Warden, 39)["count"]!);
    }

    [Fact]
    public void ADefenderWhoseCardsGoBeforeTheBattleBeginsIsRefusedThenAndTheAttackIsGivenBack()
    {
        var lamplighter = LamplighterDefends103();
        Assert.Equal(0, Result(Ask(Warden, 45, $$"""{"id":103,"playerId":{{lamplighter}}}""")));
        // Here the cards go after command 45 was accepted, so the loss is noticed when the battle
        // is entered and not when the attack is opened.
        _standIn.World.Store.Update(_standIn.Role("member@zomu.test"), p => p.cards.Clear());

        Assert.Equal(GameResult.NotPossible, Result(EnterWarBattle()));

        // The refusal must undo the opened attack completely: no battle is running, the count is
        // back at 3, and no rival is left waiting. A leftover rival would tie the next battle to a
        // dead attack.
        Assert.False(_standIn.World.Battles.InBattle(_standIn.Role("guild@zomu.test")));
        Assert.Equal(3, (int)Ask(Warden, 39)["count"]!);
        Assert.Null(_standIn.Server.Module<GuildModule>().DrillRival(_standIn.Role("guild@zomu.test")));
    }

    [Fact]
    public void DroppingATargetBringsBackOnlyTheMembersSentToIt()
    {
        var warden = _standIn.Id("guild@zomu.test");
        var lamplighter = _standIn.Id("member@zomu.test");
        // Two strongholds are targeted with one member at each, so the drop below can be seen to
        // touch one and spare the other.
        Assert.Equal(0, Result(Ask(Warden, 40, $$"""{"id":103,"players":[{{warden}}]}""")));
        Assert.Equal(0, Result(Ask(Warden, 40, $$"""{"id":102,"players":[{{lamplighter}}]}""")));

        Assert.Equal(0, Result(Ask(Warden, 48, """{"id":103}""")));

        // Keyed by player id, so the two members are checked without relying on their order in the
        // list.
        var members = Ask(Warden, 39)["memberList"]!.AsArray().ToDictionary(m => (long)m!["playerId"]!, m => (bool)m!["isSend"]!);
        Assert.False(members[warden]);
        Assert.True(members[lamplighter]);
    }
}
