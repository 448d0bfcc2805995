using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's guild war over the wire, Warden (president of Lanterns) and Lamplighter (a plain member) signed in:
/// the seeded strongholds and teams, what only the president may do, what a request must hold, and a won attack that
/// wears a stronghold down until it passes to the attacker's guild.
/// </summary>
public sealed class StandInGuildWarTests : IDisposable
{
    private const int Union = 18;
    private const long Now = 1_772_622_000_000;

    private readonly SeededStandIn _standIn = new(Now);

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

    private static JsonObject Hold(JsonObject overview, int id) =>
        overview["storongholdList"]!.AsArray().Select(h => h!.AsObject()).Single(h => (int)h["id"]! == id);

    [Fact]
    public void TheSeedHoldsLanternsOneStrongholdTidewatchTwoWithDefendersAndOneFree()
    {
        var overview = Ask(Warden, 39);

        Assert.Equal(0, Result(overview));
        Assert.Equal(1200, (int)overview["reputation"]!);
        Assert.Equal(3, (int)overview["count"]!);
        Assert.Equal(1001, (int)Hold(overview, 101)["unionId"]!);
        Assert.Equal("Tidewatch", (string)Hold(overview, 102)["unionName"]!);
        Assert.Equal(1002, (int)Hold(overview, 103)["unionId"]!);
        Assert.Equal(0, (int)Hold(overview, 104)["unionId"]!);
        var warden = overview["memberList"]!.AsArray().Single(m => (long)m!["playerId"]! == _standIn.Id("guild@zomu.test"))!;
        Assert.Equal(3, warden["unionCardList"]!.AsArray().Count);
        var detail = Ask(Warden, 47, """{"id":102}""");
        Assert.Equal(3, detail["defLists"]!.AsArray().Count);
        Assert.All(detail["defLists"]!.AsArray(), d => Assert.Equal(3, d!["unionCardList"]!.AsArray().Count));
    }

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
        Assert.Equal(0, Result(Ask(Warden, 40, $$"""{"id":103,"players":[{{lamplighter}}]}""")));
        Assert.True((bool)Hold(Ask(Warden, 39), 103)["isActOwner"]!);
        var union = _standIn.Server.Module<UnionModule>();
        for (var won = 1; won <= 3; won++)
        {
            Assert.Equal(0, Result(Ask(Warden, 45, """{"id":103,"playerId":880112}""")));
            Assert.Equal(("Gull", "head_2"), union.DrillRival(warden));
            union.DrillFought(warden, true);
        }
        var after = Ask(Warden, 39);
        Assert.Equal(1001, (int)Hold(after, 103)["unionId"]!);
        Assert.False((bool)Hold(after, 103)["isActOwner"]!);
        Assert.Equal(20000, (int)Hold(after, 103)["hp"]!);
        Assert.Equal(0, (int)after["count"]!);
        Assert.Equal(472, Result(Ask(Warden, 45, """{"id":102,"playerId":880111}""")));
    }
}
